using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays a scripted run and saves what a player would hear as a WAV file, through the game's own mixer and without a
/// sound device. The last line is one JSON object: the loudness, the longest stretch of silence and when each wave came.
/// </summary>
sealed class ListenCommand : ICommand
{
    /// <summary>Quieter than this, in dB of full scale over half a second, counts as silence.</summary>
    const float Silence = -50;

    public string Name => "listen";
    public string Usage => $"OUT.wav {RunCommand.Options}   (10 waves unless told otherwise)";

    public int Run(Arguments arguments)
    {
        var path = arguments.Required("OUT.wav");
        Recorder? recorder = null;
        var run = RunCommand.Prepare(arguments, game => recorder ??= game.Add(new Recorder()), waves: 10);
        arguments.End();
        var result = run.Play();
        var samples = recorder?.Samples.ToArray() ?? [];
        SoundsCommand.WriteWav(path, samples);

        var (quietest, quietFrom) = LongestSilence(samples);
        Console.WriteLine(new JsonObject
        {
            ["outcome"] = result.Outcome,
            ["seconds"] = Math.Round(samples.Length / (double)Sound.SampleRate, 1),
            ["peak"] = Math.Round(samples.Length == 0 ? 0 : samples.Max(sample => Math.Abs((int)sample)) / (double)short.MaxValue, 3),
            ["rms_db"] = Math.Round(Decibels(samples), 1),
            ["longest_silence_seconds"] = quietest,
            ["longest_silence_at"] = quietFrom,
            ["waves_at"] = new JsonArray([.. recorder?.Waves.Select(second => JsonValue.Create(Math.Round(second, 1))) ?? []]),
            ["boss_music_at"] = new JsonArray([.. recorder?.BossMusic.Select(second => JsonValue.Create(Math.Round(second, 1))) ?? []]),
        }.ToJsonString());
        return result.Errors.Count == 0 ? 0 : 1;
    }

    static double Decibels(ReadOnlySpan<short> samples)
    {
        var energy = 0.0;
        foreach (var sample in samples)
            energy += (double)sample * sample;
        var rms = samples.Length == 0 ? 0 : Math.Sqrt(energy / samples.Length) / short.MaxValue;
        return rms > 0 ? 20 * Math.Log10(rms) : -120;
    }

    /// <returns>Its length and start, in seconds, counted in halves of a second.</returns>
    static (double Seconds, double At) LongestSilence(short[] samples)
    {
        const int Half = Sound.SampleRate / 2;
        var (longest, at, run) = (0, 0, 0);
        for (var start = 0; start + Half <= samples.Length; start += Half)
        {
            run = Decibels(samples.AsSpan(start, Half)) < Silence ? run + 1 : 0;
            if (run > longest)
                (longest, at) = (run, start / Half - run + 1);
        }
        return (longest / 2.0, at / 2.0);
    }

    /// <summary>Mixes the scene's voices after every frame, as the window's speaker does, into memory.</summary>
    sealed class Recorder : Node, ILateUpdate
    {
        readonly ConcurrentDictionary<Sound, PackedSamples> rendered = new();
        readonly Mixer mixer;
        readonly float[] frame = new float[Sound.SampleRate / 30];
        int wave = -1;
        bool isBossPlaying;

        public Recorder() => mixer = new Mixer(sound => rendered.GetOrAdd(sound, static sound => sound.Pack()));

        public List<short> Samples { get; } = [];
        public List<double> Waves { get; } = [];
        public List<double> BossMusic { get; } = [];

        double Now => Samples.Count / (double)Sound.SampleRate;

        public void LateUpdate()
        {
            mixer.Follow(Scene);
            mixer.Fill(frame);
            foreach (var sample in frame)
                Samples.Add((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
            if (GameMgr._WaveMgr.m_WaveIndex != wave)
            {
                wave = GameMgr._WaveMgr.m_WaveIndex;
                Waves.Add(Now);
            }
            var boss = GameMgr._BgmMgr.m_Audio[Track.Boss].IsPlaying;
            if (boss && !isBossPlaying)
                BossMusic.Add(Now);
            isBossPlaying = boss;
        }
    }
}
