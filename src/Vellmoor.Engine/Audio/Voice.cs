namespace Vellmoor.Engine;

/// <summary>
/// Plays one sound at a time, in real time whatever the time scale, and falls silent with its scene. It only keeps
/// the state, so it behaves the same with or without a device; a <see cref="Mixer"/> makes it heard.
/// </summary>
public sealed class Voice : Node, IAnimated
{
    public Voice() => Scene.Voices.Add(this);

    /// <summary>What is or was last played.</summary>
    public Sound? Sound { get; private set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public bool Loop { get; set; }
    public bool Muted { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the sound.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Changes whenever what was sounding is cut off.</summary>
    internal int Take { get; private set; }

    /// <summary>Started, and not yet picked up by the mixer. A clip shorter than a frame is over by then.</summary>
    internal bool IsUnheard { get; set; }

    /// <summary>Starts a sound from its beginning.</summary>
    public void Play(Sound sound)
    {
        Stop();
        (Sound, IsPlaying, IsUnheard) = (sound, true, true);
    }

    /// <summary>
    /// Has a sound's samples made next, as a play that is not yet heard would, so that a later play is heard from its
    /// first moment. Of sounds cued together, the last is made first. Without a sound device it does nothing.
    /// </summary>
    public void Cue(Sound sound)
    {
        Scene.Cues.Remove(sound);
        Scene.Cues.Add(sound);
    }

    public void Stop() => (IsPlaying, IsPaused, IsUnheard, Elapsed, Take) = (false, false, false, 0, Take + 1);

    public void Pause()
    {
        if (IsPlaying)
            (IsPlaying, IsPaused) = (false, true);
    }

    /// <summary>Goes on from where it was paused; does nothing to a voice that is not paused.</summary>
    public void Resume()
    {
        if (IsPaused)
            (IsPlaying, IsPaused) = (true, false);
    }

    void IAnimated.Animate(float scaledSeconds, float realSeconds)
    {
        if (!IsPlaying)
            return;
        Elapsed += realSeconds;
        if (Loop)
            Elapsed %= Sound!.Seconds;
        else if (Elapsed >= Sound!.Seconds)
            (IsPlaying, Elapsed) = (false, 0);
    }

    protected override void OnDestroy()
    {
        Stop();
        Scene.Voices.Remove(this);
    }
}

public sealed partial class Scene
{
    internal List<Voice> Voices { get; } = [];

    /// <summary>Sounds to be made ahead of their play, in the order cued; each is there once.</summary>
    internal List<Sound> Cues { get; } = [];

    /// <summary>Sounds that this scene never plays; see <see cref="WillNotPlay"/>.</summary>
    internal HashSet<Sound> Unplayed { get; } = [];

    /// <summary>
    /// Says that this scene never plays a sound, so that its samples need not be kept while the scene is on: they are
    /// made again, in the background, for the next scene. Only for a sound that a later scene cannot need at once.
    /// Playing it anyway has it made, as a sound not yet ready is.
    /// </summary>
    public void WillNotPlay(Sound sound) => Unplayed.Add(sound);

    public bool MayPlay(Sound sound) => !Unplayed.Contains(sound);
}
