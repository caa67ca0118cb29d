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

    /// <summary>Emitting, or its last particles may still be seen.</summary>
    public bool IsPlaying => hasPlayed && now < EmitsUntil + Preset.Afterglow;

    double EmitsUntil => Loops ? stoppedAt : Math.Min(stoppedAt, startedAt + Duration);

    /// <summary>Changes to another preset and takes over its settings. Nothing shows until the next start.</summary>
    public void Use(string preset)
    {
        Preset = EffectLibrary.Get(preset);
        (Loops, Duration, IsLocal, Area) = (Preset.Loops, Preset.Duration, Preset.IsLocal, Preset.Area);
        (streams, hasPlayed) = ([], false);
    }

    /// <summary>Starts the effect anew; particles that are already out stay.</summary>
    public void Play()
    {
        (hasPlayed, startedAt, stoppedAt) = (true, now, double.PositiveInfinity);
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
        var space = Matrix3x2.CreateScale(Closest<Canvas>() is null ? 1 : Sprite.PixelsPerUnit) * ToWorld;
        foreach (var stream in streams)
        {
            Emit(stream, space);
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

    /// <summary>Makes the particles that have come due since the last drawing and are still alive: burst, then flow.</summary>
    void Emit(Stream stream, in Matrix3x2 space)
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
            var born = stream.Born < burst ? begin : begin + (stream.Born - burst) / (double)rate;
            var birthplace = stream.Born < burst ? space : space with { Translation = PlaceAt(born, space.Translation) };
            stream.Particles.Add(new Particle(spray, this, stream.Born, born, birthplace));
        }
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
