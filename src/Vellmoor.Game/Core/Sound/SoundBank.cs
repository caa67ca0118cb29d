namespace Vellmoor.Game;

/// <summary>Effect clips by number, and the thirty voices that play them in turn.</summary>
abstract class SoundBank : Node
{
    public const int SourceCount = 30;
    const int MostCopies = 8;

    readonly string bank;
    readonly SoundLibrary library = App.Current.Content.Get<SoundLibrary>();
    readonly Voice[] sources = new Voice[SourceCount];
    int m_CurIndex;

    public float m_Volume;
    public bool Mute;

    /// <param name="bank">Its name in content/sound/banks.</param>
    protected SoundBank(string bank)
    {
        this.bank = bank;
        for (var i = 0; i < SourceCount; i++)
            sources[i] = Add(new Voice());
    }

    public IReadOnlyList<Voice> PlaySource => sources;

    /// <summary>The banks that stop, pause and change volume together with this one.</summary>
    IEnumerable<SoundBank> Secondaries => Children.OfType<SoundBank>();

    IEnumerable<Voice> AllSources => sources.Concat(Secondaries.SelectMany(secondary => secondary.sources));

    /// <summary>Plays a clip once, unless eight copies of it are sounding already.</summary>
    public void PlaySfx(int clip, float factor = 1)
    {
        if (Copies(clip) < MostCopies)
            PlayEffectClip(clip, factor);
    }

    /// <summary>Plays a clip once, however many copies are sounding.</summary>
    public Voice? PlayEffectClip(int clip, float factor = 1) => Start(clip, factor, loop: false);

    public Voice? Ref_PlaySfx(int clip) => PlayEffectClip(clip);

    public void voidPlaySfx(int clip) => PlayEffectClip(clip);

    /// <summary>Loops until it is stopped, or until its voice comes round again thirty plays later.</summary>
    public void PlaySfxLoop(int clip) => Start(clip, 1, loop: true);

    public void StopSfx(int clip)
    {
        var sound = Find(clip);
        foreach (var source in sources)
        {
            if (source.Sound == sound)
                source.Stop();
        }
    }

    /// <summary>How many voices are playing a clip.</summary>
    public int Copies(int clip)
    {
        var (sound, copies) = (library.FindClip(bank, clip), 0);
        foreach (var source in sources)
            copies += source.IsPlaying && source.Sound == sound ? 1 : 0;
        return copies;
    }

    public void StopAllSfx()
    {
        foreach (var source in AllSources)
            source.Stop();
    }

    public void PauseAllSfx()
    {
        foreach (var source in AllSources)
            source.Pause();
    }

    public void ResumeAllSfx()
    {
        foreach (var source in AllSources)
            source.Resume();
    }

    /// <summary>Applies <see cref="m_Volume"/> to what is sounding, and hands it on to the secondary banks.</summary>
    public void SoundPatch()
    {
        foreach (var secondary in Secondaries)
            secondary.m_Volume = m_Volume;
        foreach (var source in AllSources)
            source.Volume = m_Volume;
    }

    protected override void SetUp() => m_Volume = SaveData.Profile.AllSoundVolume * SaveData.Profile.SfxVolume;

    Voice? Start(int clip, float factor, bool loop)
    {
        if (SaveData.Instance.IsGameLoading || Mute || Find(clip) is not { } sound)
            return null;
        var source = sources[m_CurIndex];
        m_CurIndex = (m_CurIndex + 1) % SourceCount;
        (source.Volume, source.Loop) = (m_Volume * factor, loop);
        source.Play(sound);
        return source;
    }

    Sound? Find(int clip)
    {
        var sound = library.FindClip(bank, clip);
        if (sound is null)
            Scene.App.ReportMissing("sound", $"{bank}/{clip}");
        return sound;
    }
}
