namespace Vellmoor.Game;

/// <summary>A scene's music player: one voice for each <see cref="Track"/>. Its fades and delays run in scaled time.</summary>
sealed class BGMMgr : Node
{
    readonly SoundLibrary library = App.Current.Content.Get<SoundLibrary>();
    readonly Voice[] voices = new Voice[Track.Count];
    Routine _corFade;

    public float m_Volume;
    public int m_CurBgmIndex;

    /// <summary>Blocks the plain, looping and delayed starts, but neither a fade-in nor a resume.</summary>
    public bool Mute;

    public BGMMgr()
    {
        for (var track = 0; track < voices.Length; track++)
            voices[track] = Add(new Voice());
    }

    public IReadOnlyList<Voice> m_Audio => voices;

    /// <summary>Starts a track from its beginning.</summary>
    public void PlaySound(int track, float factor = 1)
    {
        if (Mute)
            return;
        m_CurBgmIndex = track;
        voices[track].Volume = m_Volume * factor;
        Start(track);
    }

    /// <summary>Loops a track. One that is playing goes on unchanged, and without a factor it keeps its volume.</summary>
    public void PlaySoundLoop(int track, float? factor = null)
    {
        if (Mute)
            return;
        m_CurBgmIndex = track;
        var voice = voices[track];
        voice.Loop = true;
        if (!voice.IsPlaying)
            voice.Volume = m_Volume * factor ?? voice.Volume;
        Continue(track);
    }

    public void PlayDelay(float delay, bool loop, int track) => After(Wait.Seconds(delay), () =>
    {
        if (Mute)
            return;
        voices[track].Loop = loop;
        Start(track);
    });

    /// <summary>Has a track made ahead of the others that are not ready, the last cued first.</summary>
    public void Cue(int track)
    {
        if (library.FindTrack(track) is { } sound)
            voices[track].Cue(sound);
    }

    /// <summary>The scene never plays the track: its samples are let go until the next scene.</summary>
    public void WillNotPlay(int track)
    {
        if (library.FindTrack(track) is { } sound)
            Scene.WillNotPlay(sound);
    }

    public void StopSound(int track) => voices[track].Stop();

    public void PauseSound(int track) => voices[track].Pause();

    public void PauseCurBgm() => PauseSound(m_CurBgmIndex);

    public void ResumeCurBgm() => Continue(m_CurBgmIndex);

    public void SoundFadeIn(float seconds, int track)
    {
        m_CurBgmIndex = track;
        voices[track].Loop = true;
        Start(track);
        _corFade = Run(FadeC(voices[track], seconds, rising: true));
    }

    public void SoundFadeOut(float seconds, int track)
    {
        m_CurBgmIndex = track;
        Run(FadeC(voices[track], seconds, rising: false));
    }

    public void StopAllSound()
    {
        _corFade.Stop();
        foreach (var voice in voices)
            voice.Stop();
    }

    public void MuteActive(bool on)
    {
        foreach (var voice in voices)
            voice.Muted = on;
    }

    /// <summary>Applies <see cref="m_Volume"/> to every track.</summary>
    public void SoundPatch()
    {
        foreach (var voice in voices)
            voice.Volume = m_Volume;
    }

    protected override void SetUp()
    {
        m_Volume = SaveData.Profile.AllSoundVolume * SaveData.Profile.BgmVolume;
        SoundPatch();
    }

    void Start(int track)
    {
        if (library.FindTrack(track) is { } sound)
            voices[track].Play(sound);
        else
            Scene.App.ReportMissing("music track", $"{track}");
    }

    /// <summary>A paused track goes on where it was; a stopped one starts.</summary>
    void Continue(int track)
    {
        voices[track].Resume();
        if (!voices[track].IsPlaying)
            Start(track);
    }

    IEnumerator<Wait> FadeC(Voice voice, float seconds, bool rising)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            voice.Volume = m_Volume * (rising ? elapsed / seconds : 1 - elapsed / seconds);
            yield return Wait.Frame;
        }
        if (!rising)
            voice.Stop();
        voice.Volume = m_Volume;
    }
}
