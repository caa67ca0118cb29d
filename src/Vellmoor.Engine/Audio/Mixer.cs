namespace Vellmoor.Engine;

/// <summary>
/// Turns what a scene's voices are doing into one mono signal. The game's thread calls <see cref="Follow"/> and the
/// sound's own thread calls <see cref="Fill"/>. Every change of volume is a short ramp, so that nothing clicks.
/// </summary>
/// <remarks>
/// <see cref="Fill"/> never waits for the game: it takes what <see cref="Follow"/> last left only when the game is not
/// in the middle of leaving it, and mixes with no lock held. It allocates nothing once it has seen the most voices.
/// </remarks>
/// <param name="samplesOf">A sound's samples, or null while they are not ready.</param>
/// <param name="ahead">
/// Whether the music that is made as it plays is made ahead of the mixing, on a thread of its own, as a sound device
/// needs; otherwise as it is mixed, as in a recording.
/// </param>
public sealed class Mixer(Func<Sound, PackedSamples?> samplesOf, bool ahead = false)
{
    /// <summary>A crowded battle is turned down so that it stays under this.</summary>
    public const float Ceiling = 0.9f;

    const float RampStep = 1f / (0.01f * Sound.SampleRate);
    const float Recovery = 1f / (0.3f * Sound.SampleRate);
    const int EndFade = 128;

    /// <summary>The game's list: what it has picked up and how each should sound.</summary>
    readonly List<Channel> channels = [];

    /// <summary>The sound thread's copy of <see cref="channels"/>, mixed without the lock.</summary>
    readonly List<Channel> playing = [];

    readonly Lock gate = new();
    float limiterGain = 1;
    volatile bool isHeld;

    /// <summary>Gives silence, and keeps every sound where it is.</summary>
    public bool IsHeld { get => isHeld; set => isHeld = value; }

    public void Follow(Scene scene)
    {
        lock (gate)
        {
            foreach (var channel in channels.Where(static channel => channel.IsOver))
                channel.Dispose();
            channels.RemoveAll(static channel => channel.IsOver);
            // Asking is enough: a sound that is not ready is made next, and stays asked for until it is.
            foreach (var sound in scene.Cues)
                _ = samplesOf(sound);
            scene.Cues.Clear();
            foreach (var voice in scene.Voices)
            {
                if (voice.IsUnheard)
                    PickUp(voice);
            }
            foreach (var channel in channels)
                channel.Follow();
        }
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        if (isHeld)
            return;
        // While the game is following, the voices sound as they did a moment ago rather than a block late.
        if (gate.TryEnter())
        {
            try
            {
                playing.Clear();
                playing.AddRange(channels);
                foreach (var channel in playing)
                    channel.TakeOrders();
            }
            finally
            {
                gate.Exit();
            }
        }
        foreach (var channel in playing)
            channel.AddTo(output);
        foreach (ref var sample in output)
        {
            limiterGain = Math.Min(limiterGain + (1 - limiterGain) * Recovery, Ceiling / Math.Abs(sample));
            sample *= limiterGain;
        }
    }

    void PickUp(Voice voice)
    {
        var samples = samplesOf(voice.Sound!);
        if (samples is not null)
            channels.Add(new Channel(voice, samples, ahead));
        voice.IsUnheard = samples is null && (voice.IsPlaying || voice.IsPaused);
    }

    /// <summary>
    /// One take of one voice. It outlasts the take by the moment that it needs to fade. The game writes its orders
    /// and the sound thread takes them, so that the two never share a field while mixing.
    /// </summary>
    sealed class Channel(Voice voice, PackedSamples samples, bool ahead) : IDisposable
    {
        readonly int take = voice.Take;

        // Written by the game, under the mixer's lock.
        float orderedTarget;
        bool orderedLoop, orderedHold, orderedCut;

        // The sound thread's own.
        float gain = voice.Loop ? 0 : Audible(voice), target;
        bool loop, isHeld;
        volatile bool isCut;
        volatile int position;

        /// <summary>Where the samples are read, one after another, as they are mixed.</summary>
        PackedSamples.Reader reader = new(samples, ahead);

        /// <summary>Read by the game; once true it stays so, since the channel then adds nothing.</summary>
        public bool IsOver => position == samples.Length || (isCut && gain == 0);

        public void Follow()
        {
            orderedCut = voice.Take != take;
            orderedHold = orderedCut || voice.IsPaused;
            (orderedTarget, orderedLoop) = orderedCut ? (0, orderedLoop) : (Audible(voice), voice.Loop);
        }

        public void TakeOrders() => (target, loop, isHeld, isCut) = (orderedTarget, orderedLoop, orderedHold, orderedCut);

        public void AddTo(Span<float> output)
        {
            var length = samples.Length;
            foreach (ref var sample in output)
            {
                if (reader.IsOver || (isHeld && gain == 0))
                    break;
                gain = Math.Abs(target - gain) <= RampStep ? target : gain + MathF.CopySign(RampStep, target - gain);
                var ending = loop ? 1 : Math.Min(1, (length - reader.Position) / (float)EndFade);
                sample += reader.Next() * gain * ending / short.MaxValue;
                if (loop && reader.IsOver)
                    reader.Restart();
            }
            position = reader.Position;
        }

        public void Dispose() => reader.Dispose();

        static float Audible(Voice voice) => voice.Muted || voice.IsPaused ? 0 : voice.Volume;
    }
}
