using Vellmoor.Players;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays short runs of the skilled player one after another in one process, each with another leader and map, and after
/// each measures what is left: the managed heap after a full blocking collection, the resident size, and how many of the
/// finished runs' programs are still reachable. Memory is level when the last runs leave no more behind than the first.
/// The last line is one JSON object.
/// </summary>
sealed class MemoryCommand : ICommand
{
    /// <summary>
    /// How much more the last runs' heap may be than the first runs'. What a run may leave behind for good is the
    /// content that it was the first to meet: figures, their parts and pictures, kept by name and so bounded by the
    /// game's content. Runs of three waves meet new figures for a long time (about 40 of the 370 after twenty runs),
    /// and twenty such runs add under a megabyte that way. A finished run that stays reachable keeps about 2 MB, and
    /// any node of it keeps its whole program, which the count of reachable runs shows at once.
    /// </summary>
    const double MarginBytes = 2 << 20;

    const int Compared = 5;

    public string Name => "memory";
    public string Usage => "[--runs 20] [--waves 3]";

    public int Run(Arguments arguments)
    {
        var (runs, waves) = (arguments.Number("--runs", 20), arguments.Number("--waves", 3));
        arguments.End();
        if (runs < 2 * Compared || waves < 1)
            throw new UsageException($"It needs at least {2 * Compared} runs and 1 wave.");

        var leaders = Enum.GetValues<LeaderKind>();
        MapThema[] maps = [MapThema.Basic, MapThema.Desert, MapThema.Beach];
        List<WeakReference<App>> apps = [];
        List<Reading> readings = [];
        var errors = new List<string>();
        var progress = Console.Error;
        for (var run = 0; run < runs; run++)
        {
            // Over one round of the leaders the maps turn once, so that eighteen runs meet every pair.
            var choices = new RunChoices
            {
                Leader = leaders[run % leaders.Length],
                Map = maps[(run + run / leaders.Length) % maps.Length],
                Seed = run + 1,
            };
            var result = Play(choices, waves, apps, progress);
            errors.AddRange(result.Errors.Select(error => $"run {run + 1}, {choices.Leader} on {choices.Map}: {error}"));
            var reading = Measure(apps);
            readings.Add(reading);
            Console.WriteLine($"run {run + 1,2} {choices.Leader,-10} {choices.Map,-7} {result.Outcome,-7} wave {result.Wave,2}: " +
                $"heap {Megabytes(reading.HeapBytes),6:0.0} MB, resident {Megabytes(reading.ResidentBytes),6:0.0} MB, " +
                $"runs still reachable {reading.AppsAlive}");
        }

        var first = readings.Take(Compared).Average(reading => reading.HeapBytes);
        var last = readings.TakeLast(Compared).Average(reading => reading.HeapBytes);
        var level = last <= first + MarginBytes && readings.All(reading => reading.AppsAlive == 0);
        Console.WriteLine(new JsonObject
        {
            ["runs"] = runs,
            ["waves"] = waves,
            ["heap_mb"] = new JsonArray([.. readings.Select(reading => (JsonNode)Math.Round(Megabytes(reading.HeapBytes), 1))]),
            ["resident_mb"] = new JsonArray([.. readings.Select(reading => (JsonNode)Math.Round(Megabytes(reading.ResidentBytes), 1))]),
            ["runs_reachable"] = new JsonArray([.. readings.Select(reading => (JsonNode)reading.AppsAlive)]),
            ["first_heap_mb"] = Math.Round(Megabytes(first), 1),
            ["last_heap_mb"] = Math.Round(Megabytes(last), 1),
            ["margin_mb"] = Math.Round(Megabytes(MarginBytes), 1),
            ["level"] = level,
            ["errors"] = new JsonArray([.. errors.Select(error => (JsonNode)JsonValue.Create(error))]),
        }.ToJsonString());
        return level && errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays one run, keeping only a weak hold on its program so that what is measured after it is what it left.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static RunResult Play(RunChoices choices, int waves, List<WeakReference<App>> apps, TextWriter progress)
    {
        // A run reports as it goes; over many runs that is noise, so only the lines below are written.
        Console.SetError(TextWriter.Null);
        try
        {
            var seen = false;
            return new ScriptedRun(choices, new SkilledPlayer())
            {
                Waves = waves,
                BetweenLooks = game =>
                {
                    if (!seen)
                        apps.Add(new(game.App));
                    seen = true;
                },
            }.Play();
        }
        finally
        {
            Console.SetError(progress);
        }
    }

    sealed record Reading(long HeapBytes, long ResidentBytes, int AppsAlive);

    static Reading Measure(List<WeakReference<App>> apps)
    {
        // Finalisers can free what holds others, so collect on both sides of them.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return new(GC.GetTotalMemory(forceFullCollection: false), process.WorkingSet64, apps.Count(app => app.TryGetTarget(out _)));
    }

    static double Megabytes(double bytes) => bytes / (1 << 20);
}
