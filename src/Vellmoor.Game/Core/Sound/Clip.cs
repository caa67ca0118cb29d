namespace Vellmoor.Game;

/// <summary>
/// An effect clip of bank 1, 2 or 3, or a range of them (both ends included) from which each play picks one. The
/// default value is no clip, and plays nothing.
/// </summary>
readonly record struct Clip(int Bank, int First, int Last)
{
    public Clip(int bank, int number) : this(bank, number, number) { }

    /// <summary>One clip of the range, counted from its first.</summary>
    public Clip this[int index] => index >= 0 && index <= Last - First
        ? new(Bank, First + index)
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"the range holds {Last - First + 1} clips");

    /// <summary>Whether any clip of the range is sounding.</summary>
    public bool IsPlaying => Owner is { } owner && Numbers.Any(number => owner.Copies(number) > 0);

    IEnumerable<int> Numbers => Enumerable.Range(First, Last - First + 1);

    SoundBank? Owner => Bank switch
    {
        1 => Scene.Current.Find<SfxMgr>(),
        2 => Scene.Current.Find<SfxMgr>()?.m_SfxMgr2,
        3 => Scene.Current.Find<SfxMgr>()?.m_SfxMgr3,
        _ => null,
    };

    /// <summary>Plays it once, unless eight copies are sounding already.</summary>
    public void Play(float volume = 1) => Owner?.PlaySfx(Pick(), volume);

    /// <summary>Plays it once, however many copies are sounding, and gives its voice.</summary>
    public Voice? Start(float volume = 1) => Owner?.PlayEffectClip(Pick(), volume);

    public void Loop() => Owner?.PlaySfxLoop(Pick());

    public void Stop()
    {
        for (var number = First; number <= Last; number++)
            Owner?.StopSfx(number);
    }

    int Pick() => App.Current.LookRandom.Next(First, Last + 1);
}
