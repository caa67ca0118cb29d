namespace Vellmoor.Game;

enum CardLine
{
    Off,

    /// <summary>It can be played now.</summary>
    Green,

    /// <summary>It is held.</summary>
    Blue,

    /// <summary>It can be picked to be discarded.</summary>
    Red,
}

/// <summary>The pulsing glow around a card.</summary>
sealed class CardOutline : Image, IUpdate
{
    const float HeldSpeed = 5, PulsesPerSecond = 0.6f;

    float phase;

    public CardOutline() : base("Card/outline") => Active = false;

    public CardLine Line { get; private set; }

    public void Play(CardLine line)
    {
        if (line == Line)
            return;
        (Line, Active) = (line, line != CardLine.Off);
        Color = Color.Hex(line switch { CardLine.Blue => 0x6cc8ff, CardLine.Red => 0xff5340, _ => 0x9ff06e });
    }

    public void Update()
    {
        phase = (phase + Time.Delta * PulsesPerSecond * (Line == CardLine.Blue ? HeldSpeed : 1)) % 1;
        Alpha = 0.86f + 0.14f * MathF.Cos(phase * MathF.Tau);
    }
}
