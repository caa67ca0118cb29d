namespace Vellmoor.Engine;

/// <summary>A clip that started or came to its end, and the track that it is on.</summary>
public readonly record struct ClipEvent(string Clip, int Track);

/// <summary>
/// A cut-out figure from content/figures. Stepping it only counts time and raises events; it is posed when it is drawn.
/// Unmirrored it faces +x. Under a <see cref="Canvas"/> it is drawn in canvas units, 100 to the world unit.
/// </summary>
public class Figure : Visual, IAnimated
{
    public const string BasicSkin = "basic";

    /// <summary>How long one clip takes to melt into the next. Only the eye sees it.</summary>
    const float BlendSeconds = 0.1f;

    readonly Playback[] tracks = new Playback[2];
    readonly Queue<(bool IsStart, ClipEvent Event)> pending = new(4);
    Playback fading;
    bool isRaising;

    public Figure(string name) => Become(name);

    /// <summary>Raised inside every <see cref="Play"/>; from within a handler, right after that handler returns.</summary>
    public event Action<ClipEvent>? Started;

    /// <summary>Raised once at the end of a clip, and at the end of each round of a looped one.</summary>
    public event Action<ClipEvent>? Completed;

    public FigureRig Rig { get; private set; } = null!;
    public bool FlipX { get; set; }

    /// <summary>The figure's own speed; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Goes on while the game's time is slowed or stopped.</summary>
    public bool RealTime { get; set; }

    /// <summary>How far below the node the feet stand, in world units.</summary>
    public float FootOffset { get; set; }

    /// <summary>From the feet to the top of the head, in world units.</summary>
    public float Height => Rig.Height;

    /// <summary>The clip on track 0. One that has ended stays current, holding its last pose.</summary>
    public string? Clip => ClipOn(0);

    public string Skin
    {
        get;
        set
        {
            if (Rig.HasSkin(value))
                field = value;
            else
                Scene.App.ReportMissing($"skin of {Rig.Name}", value);
        }
    } = BasicSkin;

    public static bool IsDefined(string name) => App.Current.Content.Get<FigureLibrary>().Has(name);

    /// <summary>Turns into another figure, at rest and in its basic skin.</summary>
    public void Become(string name)
    {
        var rig = Scene.App.Content.Get<FigureLibrary>().Find(name);
        if (rig is null)
            Scene.App.ReportMissing("figure", name);
        Rig = rig ?? FigureRig.Empty(name);
        (Name, Skin, FootOffset) = (name, BasicSkin, Rig.FootOffset);
        ClearTracks();
    }

    public string? ClipOn(int track) => tracks[track].Clip?.Name;

    /// <summary>Seconds into the clip on a track, or into its present round.</summary>
    public float TimeOn(int track) => tracks[track].Time;

    public bool HasClip(string clip) => Rig.FindClip(clip) is not null;

    /// <summary>A clip's seconds at time scale 1.</summary>
    public float LengthOf(string clip) => Need(clip).Length;

    /// <summary>Seconds from a clip's start to its blow, shot or release, at time scale 1.</summary>
    public float ImpactOf(string clip) => Need(clip).Impact;

    /// <summary>Plays a clip from its start, even the current one. Track 1 overrides only what its clip moves.</summary>
    public void Play(string clip, bool loop = false, int track = 0)
    {
        if (track == 0)
            fading = tracks[0];
        tracks[track] = new Playback { Clip = Need(clip), Loops = loop, Serial = tracks[track].Serial + 1 };
        Raise(isStart: true, new ClipEvent(clip, track));
    }

    public void Loop(string clip, int track = 0) => Play(clip, loop: true, track);

    /// <summary>Empties a track without an event; what it moved goes back to rest.</summary>
    public void ClearTrack(int track = 0)
    {
        tracks[track] = new Playback { Serial = tracks[track].Serial + 1 };
        fading = default;
    }

    public void ClearTracks()
    {
        ClearTrack(0);
        ClearTrack(1);
    }

    /// <summary>Jumps to a moment of the current clip without an event.</summary>
    public void Seek(float seconds, int track = 0)
    {
        tracks[track].Time = Math.Clamp(seconds, 0, tracks[track].Clip?.Length ?? 0);
        fading = default;
    }

    public void Animate(float scaledSeconds, float realSeconds)
    {
        var seconds = (RealTime ? realSeconds : scaledSeconds) * TimeScale;
        if (seconds <= 0)
            return;
        // Both tracks move before either reports, so a clip that a handler starts is still at its beginning.
        var (first, second) = (tracks[0].Advance(seconds), tracks[1].Advance(seconds));
        if (tracks[0].Time >= BlendSeconds)
            fading = default;
        ReportEnds(0, first);
        ReportEnds(1, second);
    }

    public override bool FadesAsOne => true;

    public override void Draw(ISurface surface, in Paint paint)
    {
        var unit = Closest<Canvas>() is null ? 1 / Sprite.PixelsPerUnit : 1;
        var toWorld = Matrix3x2.CreateScale(FlipX ? -unit : unit, unit)
            * Matrix3x2.CreateTranslation(0, -FootOffset * Sprite.PixelsPerUnit * unit) * ToWorld;
        if (!Rig.Reach.Transformed(toWorld).Overlaps(surface.View))
            return;

        Span<float> channels = stackalloc float[Rig.ChannelCount];
        Rig.Sample(tracks[0].Clip, tracks[0].Time, channels);
        if (fading.Clip is not null && fading.Clip != tracks[0].Clip)
            Rig.Blend(fading.Clip, fading.Time, 1 - tracks[0].Time / BlendSeconds, channels);
        tracks[1].Clip?.Apply(tracks[1].Time, channels);
        Rig.Draw(surface, Skin, channels, toWorld, paint);
    }

    protected override void OnLifeEnded() => ClearTracks();

    FigureClip Need(string name)
    {
        if (Rig.FindClip(name) is { } clip)
            return clip;
        Scene.App.ReportMissing($"clip of {Rig.Name}", name);
        return FigureClip.Still(name);
    }

    void ReportEnds(int track, (int Ends, int Serial) step)
    {
        for (var i = 0; i < step.Ends && tracks[track].Serial == step.Serial; i++)
            Raise(isStart: false, new ClipEvent(tracks[track].Clip!.Name, track));
    }

    void Raise(bool isStart, ClipEvent what)
    {
        pending.Enqueue((isStart, what));
        if (isRaising)
            return;
        isRaising = true;
        try
        {
            while (pending.TryDequeue(out var next))
                (next.IsStart ? Started : Completed)?.Invoke(next.Event);
        }
        finally
        {
            isRaising = false;
            pending.Clear();
        }
    }

    /// <summary>What one track plays. The serial tells one play from the next.</summary>
    struct Playback
    {
        public FigureClip? Clip;
        public float Time;
        public bool Loops;
        public int Serial;
        bool hasEnded;

        public (int Ends, int Serial) Advance(float seconds)
        {
            if (Clip is null || hasEnded)
                return (0, Serial);
            Time += seconds;
            var ends = 0;
            for (; !hasEnded && Time >= Clip.Length - Clock.Tolerance; ends++)
                (Time, hasEnded) = Loops ? (Math.Max(0, Time - Clip.Length), false) : (Clip.Length, true);
            return (ends, Serial);
        }
    }
}
