using System.Diagnostics;
using System.Runtime;
using System.Text.Json.Nodes;
using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>A busy scene to measure.</summary>
interface IWorkload
{
    string Name { get; }

    /// <summary>A game with the scene set up and running.</summary>
    /// <param name="size">1 for the whole of it, 0.5 for half.</param>
    /// <param name="ground">Where a smaller scene stands.</param>
    Driver Start(float size, Ground ground = Ground.Share);

    /// <summary>Keeps the scene as busy as it began, between measured frames.</summary>
    void Tend(Driver game) { }

    /// <summary>Brings into view what has not been seen yet, to find out whether its first frames stall.</summary>
    void ShowNew(Driver game) { }

    /// <summary>Opens panels that have not been open yet, to find out whether their first frames stall.</summary>
    void OpenNew(Driver game) { }
}

/// <summary>Where a smaller scene stands.</summary>
enum Ground
{
    /// <summary>On its share of the ground, as crowded as the whole scene: half of it is half of its places.</summary>
    Share,

    /// <summary>Over all of the ground, thinned out: half of it keeps every other one of its places.</summary>
    Whole,
}

/// <summary>Measures stepping, drawing, starting and memory, and prints one JSON line.</summary>
sealed class BenchCommand : ICommand
{
    const int WarmUpSteps = 900, Steps = 1800, WarmUpFrames = 30, Frames = 450, FirstSightFrames = 30, FloorFrames = 150;

    /// <summary>
    /// The most frames to wait for the pictures that a new scene paints in the background: measured beside them, the
    /// drawing would be timed against a painter that has the same cores and soon stops.
    /// </summary>
    const int MostPaintingFrames = 900;

    /// <summary>
    /// The most frames to draw, <see cref="WarmUpFrames"/> at a time, while the runtime is still compiling again,
    /// optimised, the code that the first frames made hot.
    /// </summary>
    const int MostSettlingFrames = 900;

    /// <summary>Compiling within a block of warm-up frames below which the code is taken to have settled.</summary>
    static readonly TimeSpan SettledCompiling = TimeSpan.FromMilliseconds(10);

    /// <summary>Runs of each size, taken by turns, so that the machine's other work weighs on both alike.</summary>
    const int Rounds = 2;

    /// <summary>Frames between two visits of <see cref="IWorkload.Tend"/>.</summary>
    const int TendEvery = 15;

    const string DefaultWorkload = "battle";

    public string Name => "bench";
    public string Usage =>
        $"[--only steps|draw|start] [{string.Join(" | ", Discovery.All<IWorkload>().Select(workload => workload.Name))}]";

    public int Run(Arguments arguments)
    {
        var only = arguments.Option("--only");
        var (name, workloads) = (arguments.Next(), Discovery.All<IWorkload>());
        arguments.End();
        if (only is not (null or "steps" or "draw" or "start"))
            throw new UsageException($"--only takes steps, draw or start, not \"{only}\".");
        var workload = workloads.Find(workload => workload.Name == (name ?? DefaultWorkload))
            ?? throw new UsageException($"There is no workload \"{name}\".");

        var figures = new JsonObject { ["workload"] = workload.Name };
        if (only is null or "steps")
            MeasureSteps(workload, figures);
        if (only is null or "draw")
            MeasureDrawing(workload, figures);
        if (only is null or "start")
        {
            Console.Error.WriteLine("Starting the game");
            figures["title_seconds"] = StartCommand.Measure();
        }
        // The start is timed in a process of its own.
        figures["peak_mb"] ??= PeakMegabytes();
        Console.WriteLine(figures.ToJsonString());
        return 0;
    }

    static long PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    static void MeasureSteps(IWorkload workload, JsonObject figures)
    {
        Console.Error.WriteLine("Stepping");
        // The first run only gives the compiler time to optimise.
        StepsOf(workload, 1);
        var (wholes, halves, thinned) = (new List<Timings>(), new List<Timings>(), new List<Timings>());
        for (var round = 0; round < Rounds; round++)
        {
            wholes.Add(StepsOf(workload, 1));
            halves.Add(StepsOf(workload, 0.5f));
            thinned.Add(StepsOf(workload, 0.5f, Ground.Whole));
        }
        var (whole, half, thin) = (Timings.Pooled(wholes), Timings.Pooled(halves), Timings.Pooled(thinned));
        figures["step_mean_ms"] = Math.Round(whole.Mean, 3);
        figures["step_p99_ms"] = Math.Round(whole.P99, 3);
        figures["step_median_ms"] = Math.Round(whole.Median, 3);
        // Medians, since the machine's other work lands in a few frames and would weigh on one size more than the other.
        figures["growth"] = Math.Round(whole.Median / half.Median, 2);
        figures["crowding"] = Math.Round(whole.Median / thin.Median, 2);
        figures["bytes_per_frame"] = whole.Bytes;
    }

    static Timings StepsOf(IWorkload workload, float size, Ground ground = Ground.Share)
    {
        using var game = workload.Start(size, ground);
        for (var i = 0; i < WarmUpSteps; i++)
            StepTended(workload, game, i);
        return Timings.Of(Steps, () => game.Step(), i => Tended(workload, game, i));
    }

    static void MeasureDrawing(IWorkload workload, JsonObject figures)
    {
        Console.Error.WriteLine("Drawing");
        using var screen = VirtualScreen.ForThisProcess();
        using var game = workload.Start(1);
        using var window = new GameWindow(game.App);
        // A player's game holds every clip, and every track that its scene may play, once they are made, so the battle
        // is drawn with them all made, as a sound device would have them, also where there is none.
        using var ownSamples = window.Samples is null ? new SampleCache(game.App.Content.Get<SoundLibrary>()) : null;
        AwaitSounds(window.Samples ?? ownSamples!, game);
        var (drawCalls, busiest, lastFrame) = (0, default(DrawnShapes), TimeSpan.Zero);
        Timings.Of(WarmUpFrames, Frame, Between);
        for (var i = 0; i < MostPaintingFrames && window.IsPaintingAhead; i++)
        {
            Between(i);
            Frame();
        }
        // Then until the runtime has stopped compiling again the code that the first frames made hot, which it does on a
        // thread of its own beside the card's and soon stops too: a player's game has done so on the title and in the
        // first seconds of a battle.
        var settling = 0;
        do
        {
            var compiling = JitInfo.GetCompilationTime();
            Timings.Of(WarmUpFrames, Frame, Between);
            settling += WarmUpFrames;
            if (JitInfo.GetCompilationTime() - compiling < SettledCompiling)
                break;
        }
        while (settling < MostSettlingFrames);
        figures["settling_frames"] = settling;
        busiest = default;
        var compiled = JitInfo.GetCompilationTime();
        var frames = Timings.Of(Frames, Frame, Between);
        figures["compiling_ms"] = CompilingSince(ref compiled);
        var battle = busiest;
        figures["draw_calls"] = drawCalls;
        figures["fps"] = Math.Round(1000 / frames.Mean, 1);
        figures["frame_median_ms"] = Math.Round(frames.Median, 1);
        figures["frame_p99_ms"] = Math.Round(frames.P99, 1);
        figures["drawn_bytes_per_frame"] = frames.Bytes;
        // A collection lands in one frame, which it makes one of the slowest.
        figures["frame_collections"] = frames.Collections;

        workload.ShowNew(game);
        figures["first_sight_ms"] = Math.Round(Timings.Of(FirstSightFrames, Frame, _ => Spare()).Longest, 1);
        figures["first_sight_compiling_ms"] = CompilingSince(ref compiled);
        workload.OpenNew(game);
        figures["first_panel_ms"] = Math.Round(Timings.Of(FirstSightFrames, Frame, _ => Spare()).Longest, 1);
        figures["first_panel_compiling_ms"] = CompilingSince(ref compiled);

        // Last, since the bare loop leaves the library's state as it likes, and its own shaders and buffers are no
        // part of what the game holds.
        figures["peak_mb"] = PeakMegabytes();
        // What of it the collector holds, what of that is the managed heap, and what of that the samples of the sounds,
        // the tracks among them.
        var (collector, samples) = (GC.GetGCMemoryInfo(), window.Samples ?? ownSamples!);
        figures["committed_mb"] = collector.TotalCommittedBytes >> 20;
        figures["heap_mb"] = collector.HeapSizeBytes >> 20;
        figures["samples_mb"] = samples.HeldBytes >> 20;
        figures["tracks_mb"] = TrackBytes(samples, game) >> 20;
        // The bare loop draws into the window too, after all of the game's last frame.
        window.Present();
        figures["floor_ms"] = Math.Round(DrawingFloor.Measure(battle, FloorFrames), 1);
        figures["floor_quads"] = (int)battle.Quads;
        figures["floor_layers"] = battle.Layers(new(0, 0, window.Size.Width, window.Size.Height));
        figures["floor_quad_pixels"] = (int)battle.PixelsOfAQuad;
        figures["mix_block_us"] = Math.Round(MixBlockMicroseconds(window.Samples ?? ownSamples!, game), 1);

        void Frame()
        {
            var started = Stopwatch.GetTimestamp();
            window.PlayFrame(Clock.FrameSeconds);
            lastFrame = Stopwatch.GetElapsedTime(started);
            drawCalls = Math.Max(drawCalls, window.DrawCalls);
            if (window.Drawn.QuadPixels + window.Drawn.LayerPixels > busiest.QuadPixels + busiest.LayerPixels)
                busiest = window.Drawn;
        }

        // The player's moves come between frames.
        void Between(int frame)
        {
            Tended(workload, game, frame);
            Spare();
        }

        // So does the time that a frame leaves before the next is due, which the window uses as it does when it plays.
        void Spare() => window.UseSpareTime(TimeSpan.FromSeconds(Clock.FrameSeconds) - lastFrame);
    }

    /// <summary>The bytes of the music tracks held, each shared copy once.</summary>
    static long TrackBytes(SampleCache samples, Driver game) => game.App.Content.Get<SoundLibrary>().Tracks
        .Where(samples.Holds).Select(samples.Find).OfType<PackedSamples>().Distinct().Sum(track => track.Bytes);

    /// <summary>
    /// The milliseconds that the runtime has spent compiling, on any thread, since <paramref name="since"/>, which it
    /// moves on to now. Compiling on other threads takes cores from the software graphics card.
    /// </summary>
    static double CompilingSince(ref TimeSpan since)
    {
        var (before, now) = (since, since = JitInfo.GetCompilationTime());
        return Math.Round((now - before).TotalMilliseconds);
    }

    /// <summary>
    /// The median time that the mixer takes to fill a device's block of a crowded battle: its music and
    /// <see cref="MixedVoices"/> clips at once, each looping, so that as many sound in every block.
    /// </summary>
    static double MixBlockMicroseconds(SampleCache samples, Driver game)
    {
        var library = game.App.Content.Get<SoundLibrary>();
        var mixer = new Mixer(samples.Find, ahead: true);
        var clips = library.Clips.Where(samples.Holds).OrderByDescending(clip => clip.Seconds).Take(MixedVoices);
        var track = library.Tracks.First(samples.Holds);
        List<Voice> voices = [.. clips.Append(track).Select(sound =>
        {
            var voice = game.Add(new Voice { Loop = true, Volume = 0.05f });
            voice.Play(sound);
            return voice;
        })];
        mixer.Follow(game.Scene);
        var block = new float[MixBlock];
        var taken = new double[MixBlocks];
        for (var i = -MixBlocks / 4; i < MixBlocks; i++)
        {
            var started = Stopwatch.GetTimestamp();
            mixer.Fill(block);
            if (i >= 0)
                taken[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        }
        foreach (var voice in voices)
            voice.Destroy();
        Array.Sort(taken);
        return taken[taken.Length / 2];
    }

    const int MixedVoices = 32, MixBlock = 1024, MixBlocks = 2000;

    static void AwaitSounds(SampleCache samples, Driver game)
    {
        Console.Error.WriteLine("Making the sounds");
        var library = game.App.Content.Get<SoundLibrary>();
        samples.Follow(game.Scene);
        foreach (var sound in library.Tracks.Concat(library.Clips).Where(samples.Keeps))
        {
            while (samples.Find(sound) is null)
                Thread.Sleep(20);
        }
    }

    static void StepTended(IWorkload workload, Driver game, int frame)
    {
        Tended(workload, game, frame);
        game.Step();
    }

    static void Tended(IWorkload workload, Driver game, int frame)
    {
        if (frame % TendEvery == 0)
            workload.Tend(game);
    }

    /// <summary>
    /// The milliseconds that something takes, the bytes that it allocates each time, and the collections that came
    /// while it ran.
    /// </summary>
    sealed class Timings(double[] taken, long allocated, int collections = 0)
    {
        readonly double[] taken = taken, sorted = [.. taken.Order()];
        readonly long allocated = allocated;

        public int Collections { get; } = collections;

        public double Mean => taken.Average();
        public double Median => sorted[sorted.Length / 2];
        public double P99 => sorted[sorted.Length * 99 / 100];
        public double Longest => sorted[^1];
        public long Bytes => allocated / taken.Length;

        public static Timings Pooled(List<Timings> runs) =>
            new([.. runs.SelectMany(run => run.taken)], runs.Sum(run => run.allocated));

        /// <param name="between">Runs before each time, unmeasured.</param>
        public static Timings Of(int times, Action action, Action<int> between)
        {
            var taken = new double[times];
            var (allocated, collections) = (0L, 0);
            for (var i = 0; i < times; i++)
            {
                between(i);
                var (start, bytes, collected) =
                    (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
                action();
                taken[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                collections += GC.CollectionCount(0) - collected;
            }
            return new(taken, allocated, collections);
        }
    }
}
