namespace Vellmoor.Game;

/// <summary>A brass frame with a coloured fill and, if it is given a text, a number on top.</summary>
abstract class Meter : Image
{
    protected Meter(string drawing, Vector2 size, Vector2 barSize, Color color, float fontSize) : base(drawing)
    {
        Size = size;
        Bar = Add(new Image(drawing + "-fill") { Size = barSize, Color = color });
        Caption = Add(new Caption(TextStyle.Number with { Size = fontSize }));
    }

    /// <summary>The coloured part: set or tween its <see cref="Image.Fill"/>.</summary>
    public Image Bar { get; }

    public Label Caption { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => Bar.Fill; set => Bar.Fill = value; }
}

/// <summary>A bar that fills from the left. Its rim thins with its height, so it also serves over a unit's head.</summary>
sealed class Gauge(Vector2 size, Color color)
    : Meter("ui/gauge", size, size - new Vector2(Math.Min(16, size.Y * 0.46f)), color, size.Y * 0.62f);

/// <summary>A ring that fills clockwise, with room in its middle for an icon or a number.</summary>
sealed class Dial : Meter
{
    public Dial(float diameter, Color color) : base("ui/dial", new(diameter), new(diameter), color, diameter * 0.26f) =>
        Bar.FillMode = FillMode.Clockwise;
}
