namespace Vellmoor.Engine;

/// <summary>
/// Turns what a scene's voices are doing into one mono signal. The game's thread calls <see cref="Follow"/> and the
/// device's calls <see cref="Fill"/>. Every change of volume is a short ramp, so that nothing clicks.
/// </summary>
/// <param name="samplesOf">A sound's samples, or null while they are not ready.</param>
public sealed class Mixer(Func<Sound, short[]?> samplesOf)
{
    /// <summary>A crowded battle is turned down so that it stays under this.</summary>
    public const float Ceiling = 0.9f;

    const float RampStep = 1f / (0.01f * Sound.SampleRate);
    const float Recovery = 1f / (0.3f * Sound.SampleRate);
    const int EndFade = 128;

    readonly List<Channel> channels = [];
    readonly Lock gate = new();
    float limiterGain = 1;

    /// <summary>Gives silence, and keeps every sound where it is.</summary>
    public bool IsHeld { get; set; }

    public void Follow(Scene scene)
    {
        lock (gate)
        {
            channels.RemoveAll(static channel => channel.IsOver);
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
        if (IsHeld)
            return;
        lock (gate)
        {
            foreach (var channel in channels)
                channel.AddTo(output);
        }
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
            channels.Add(new Channel(voice, samples));
        voice.IsUnheard = samples is null && (voice.IsPlaying || voice.IsPaused);
    }

    /// <summary>One take of one voice. It outlasts the take by the moment that it needs to fade.</summary>
    sealed class Channel(Voice voice, short[] samples)
    {
        readonly int take = voice.Take;
        float gain = voice.Loop ? 0 : Audible(voice), target;
        bool loop, isHeld, isCut;
        int position;

        public bool IsOver => position == samples.Length || (isCut && gain == 0);

        public void Follow()
        {
            isCut = voice.Take != take;
            isHeld = isCut || voice.IsPaused;
            (target, loop) = isCut ? (0, loop) : (Audible(voice), voice.Loop);
        }

        public void AddTo(Span<float> output)
        {
            foreach (ref var sample in output)
            {
                if (position == samples.Length || (isHeld && gain == 0))
                    return;
                gain = Math.Abs(target - gain) <= RampStep ? target : gain + MathF.CopySign(RampStep, target - gain);
                var ending = loop ? 1 : Math.Min(1, (samples.Length - position) / (float)EndFade);
                sample += samples[position++] * gain * ending / short.MaxValue;
                if (loop && position == samples.Length)
                    position = 0;
            }
        }

        static float Audible(Voice voice) => voice.Muted || voice.IsPaused ? 0 : voice.Volume;
    }
}
