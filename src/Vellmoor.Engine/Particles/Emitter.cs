namespace Vellmoor.Engine;

/// <summary>
/// Shows a preset of content/effects: <c>Add(new Emitter("fire"))</c>. It starts whenever it is shown. Its colour tints
/// the effect and its scale sizes it; on a canvas it looks as large as in the world. Particles are only made when the
/// emitter is drawn, so with no window it merely keeps time.
/// </summary>
public class Emitter : Visual, IAnimated
{
    Stream[] streams = [];
    double now, startedAt, stoppedAt, drawnAt;
    bool hasPlayed;
    Vector2? lastDrawnPlace;

    /// <summary>Where in the keeping order this emitter starts, so that a crowd's emitters keep different particles.</summary>
    float crowdPhase;

    /// <summary>The frame in which the crowds last noted this emitter.</summary>
    long notedInFrame = -1;

    /// <summary>The largest factors that its particles have been born with since it last changed preset.</summary>
    float largestSize, largestSpeed;

    public Emitter(string preset) => Use(preset);

    public EffectPreset Preset { get; private set; } = null!;
    public bool AutoPlay { get; set; } = true;

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <inheritdoc cref="EffectPreset.Loops"/>
    public bool Loops { get; set; }

    /// <inheritdoc cref="EffectPreset.Duration"/>
    public float Duration { get; set; }

    /// <inheritdoc cref="EffectPreset.IsLocal"/>
    public bool IsLocal { get; set; }

    /// <summary>The box in which particles are born; a burning field is a fire with a wide area and a higher density.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Multiplies the number of particles. Set it before playing.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Multiplies the size of the particles born from now on.</summary>
    public float SizeFactor { get; set; } = 1;

    /// <summary>Multiplies the speed of the particles born from now on.</summary>
    public float SpeedFactor { get; set; } = 1;

    /// <summary>
    /// Draws fewer of its particles where more emitters of its preset and colour stand close around it, as the same look
    /// on every soldier of a crowd does, so that the crowd shows about as many as a few of them would, spread over all.
    /// Each keeps its first particles, so that a look shown on one of them still shows at once.
    /// </summary>
    public bool SharesInCrowds { get; set; }

    /// <summary>Emitting, or its last particles may still be seen.</summary>
    public bool IsPlaying => hasPlayed && now < EmitsUntil + Preset.Afterglow;

    double EmitsUntil => Loops ? stoppedAt : Math.Min(stoppedAt, startedAt + Duration);

    /// <summary>Changes to another preset and takes over its settings. Nothing shows until the next start.</summary>
    public void Use(string preset)
    {
        Preset = EffectLibrary.Get(preset);
        (largestSize, largestSpeed) = (0, 0);
        (Loops, Duration, IsLocal, Area) = (Preset.Loops, Preset.Duration, Preset.IsLocal, Preset.Area);
        (streams, hasPlayed) = ([], false);
    }

    /// <summary>Starts the effect anew; particles that are already out stay.</summary>
    public void Play()
    {
        (hasPlayed, startedAt, stoppedAt) = (true, now, double.PositiveInfinity);
        if (SharesInCrowds && IsLive)
            crowdPhase = Scene.App.LookRandom.NextSingle();
        foreach (var stream in streams)
            stream.Born = 0;
    }

    /// <summary>Emits no more; particles that are out live to their end.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, now);

    /// <summary>Stops, and removes every particle.</summary>
    public void Clear()
    {
        (hasPlayed, lastDrawnPlace) = (false, null);
        foreach (var stream in streams)
            stream.Particles.Clear();
    }

    /// <summary>Jumps ahead, as for snow that is already falling when it is first seen.</summary>
    public void Skip(float seconds) => now += seconds;

    void IAnimated.Animate(float scaledSeconds, float realSeconds) => now += RealTime ? realSeconds : scaledSeconds;

    public override void Draw(ISurface surface, in Paint paint)
    {
        if (!IsPlaying)
            return;
        if (streams.Length == 0)
        {
            streams = new Stream[Preset.Sprays.Count];
            for (var i = 0; i < streams.Length; i++)
                streams[i] = new Stream(Preset.Sprays[i], Density);
        }
        var isOnCanvas = Closest<Canvas>() is not null;
        var space = Matrix3x2.CreateScale(isOnCanvas ? Sprite.PixelsPerUnit : 1) * ToWorld;
        (largestSize, largestSpeed) = (Math.Max(largestSize, Math.Abs(SizeFactor)), Math.Max(largestSpeed, Math.Abs(SpeedFactor)));
        // Noted in its crowd even out of sight, so that a crowd coming back into sight shares what is due at once.
        var share = SharesInCrowds ? ShareInCrowd(space) : 1;
        // Particles that move with the emitter can only be where it can reach: one out of sight keeps its time, and those
        // due are made once it is in sight again, as for one that has not been drawn.
        if (IsLocal && !isOnCanvas && IsOutOf(surface.View, space))
            return;
        foreach (var stream in streams)
        {
            Emit(stream, space, share);
            stream.DropEnded(now);
            foreach (var particle in stream.Particles)
                particle.Draw(surface, now, IsLocal ? space : null, paint);
        }
        (drawnAt, lastDrawnPlace) = (now, space.Translation);
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLifeEnded() => Clear();

    /// <summary>Whether none of its particles can show in <paramref name="view"/>, all of them moving with the emitter.</summary>
    bool IsOutOf(Rect view, in Matrix3x2 space)
    {
        var reach = 0f;
        foreach (var stream in streams)
            reach = Math.Max(reach, stream.Spray.Reach(largestSize, largestSpeed));
        reach += (Area / 2).Length();
        var scale = Math.Max(new Vector2(space.M11, space.M12).Length(), new Vector2(space.M21, space.M22).Length());
        return !Rect.Around(space.Translation, new Vector2(2 * reach * scale + SightMargin)).Overlaps(view);
    }

    /// <summary>World units past the reach worked out, for the edges of soft pictures.</summary>
    const float SightMargin = 1;

    float ShareInCrowd(in Matrix3x2 space)
    {
        var frame = Scene.App.Clock.Frame;
        var around = LookCrowds.Reach * new Vector2(space.M11, space.M12).Length();
        var share = Scene.LookCrowds.ShareAt(Preset, Color, space.Translation, around, frame, notedInFrame == frame);
        notedInFrame = frame;
        return share;
    }

    /// <summary>
    /// Makes the particles that have come due since the last drawing and are still alive: burst, then flow. Of them it
    /// keeps <paramref name="share"/>, each particle's number deciding for it, so that those kept come evenly.
    /// </summary>
    void Emit(Stream stream, in Matrix3x2 space, float share)
    {
        var spray = stream.Spray;
        var (begin, rate) = (startedAt + spray.Delay, spray.Rate * Density);
        if (now < begin || stoppedAt < begin)
            return;
        var burst = (long)MathF.Ceiling(spray.Burst * Density);
        var due = burst + (long)Math.Ceiling((Math.Min(now, EmitsUntil + spray.Delay) - begin) * rate);
        var missed = now - spray.Life.Max - begin;
        if (missed > 0)
            stream.Born = Math.Max(stream.Born, burst + (long)(missed * rate));
        for (; stream.Born < due; stream.Born++)
        {
            if (share < 1 && !IsKept(stream.Born, share))
                continue;
            var born = stream.Born < burst ? begin : begin + (stream.Born - burst) / (double)rate;
            var birthplace = stream.Born < burst ? space : space with { Translation = PlaceAt(born, space.Translation) };
            stream.Particles.Add(new Particle(spray, this, stream.Born, born, birthplace));
        }
    }

    /// <summary>
    /// Whether a particle is kept where <paramref name="share"/> of them are. The first always is; the rest go by a
    /// sequence that halves its steps as it goes (0, 1/2, 1/4, 3/4 and so on), started at this emitter's own place in
    /// it, so that any share keeps particles evenly through time and a crowd's emitters each keep different ones.
    /// </summary>
    bool IsKept(long number, float share)
    {
        if (number == 0)
            return true;
        var bits = (uint)number;
        bits = ((bits >> 1) & 0x55555555) | ((bits & 0x55555555) << 1);
        bits = ((bits >> 2) & 0x33333333) | ((bits & 0x33333333) << 2);
        bits = ((bits >> 4) & 0x0f0f0f0f) | ((bits & 0x0f0f0f0f) << 4);
        bits = ((bits >> 8) & 0x00ff00ff) | ((bits & 0x00ff00ff) << 8);
        bits = (bits >> 16) | (bits << 16);
        var place = bits / 4294967296.0 + crowdPhase;
        return place - Math.Floor(place) < share;
    }

    /// <summary>Where the emitter was between two drawings, so that a fast one leaves an even wake.</summary>
    Vector2 PlaceAt(double time, Vector2 present) => lastDrawnPlace is { } last && drawnAt >= startedAt && time > drawnAt
        ? Vector2.Lerp(last, present, (float)((time - drawnAt) / (now - drawnAt)))
        : present;

    /// <summary>The living particles of one spray, oldest first.</summary>
    /// <param name="density">The emitter's, which says how many of the spray's particles can be alive at once.</param>
    sealed class Stream(Spray spray, float density)
    {
        /// <summary>Room made at the start past which the list grows as it needs.</summary>
        const int MostRoom = 256;

        public Spray Spray => spray;

        /// <summary>Made with room for all that can be alive at once, so that a new effect does not grow it as they come.</summary>
        public List<Particle> Particles { get; } = new((int)Math.Clamp(
            MathF.Ceiling(spray.Burst * density) + MathF.Ceiling(spray.Rate * density * spray.Life.Max) + 1, 1, MostRoom));
        public long Born { get; set; }

        public void DropEnded(double now)
        {
            var kept = 0;
            for (var i = 0; i < Particles.Count; i++)
            {
                if (!Particles[i].IsOver(now))
                    Particles[kept++] = Particles[i];
            }
            Particles.RemoveRange(kept, Particles.Count - kept);
        }
    }
}
