using Vellmoor.Players;
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Damages real saves (runs of several leaders and maps, their profile and its backup) in their values and in their
/// bytes, one file set at a time, and starts the game on each as a player does (<see cref="DamagedStart"/>). Each must
/// end in a played run or a clear refusal: no stuck screen, no crash, no profile lost and no file written that the next
/// start refuses. The last line is one JSON object with the figures, and an example of each kind of failure with the
/// command that repeats it.
/// </summary>
sealed class MutateCommand : ICommand
{
    const int ExamplesPerKind = 3;

    public string Name => "mutate";
    public string Usage => "[--count 10000] [--seed 1] [--jobs CORES] [--play SECONDS (10)] [--minutes M] [--only N]   (--minutes starts no file after M minutes)";

    public int Run(Arguments arguments)
    {
        var count = arguments.Number("--count", 10_000);
        var seed = arguments.Number("--seed", 1);
        var jobs = arguments.Number("--jobs", Environment.ProcessorCount);
        var playSeconds = arguments.Number("--play", 10);
        var only = arguments.Number("--only", -1);
        var minutes = arguments.Number("--minutes", 0);
        arguments.End();

        // The scripted players tell of every move that misses; only the progress of this command is shown.
        var progress = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            var deadline = minutes > 0 ? DateTime.UtcNow.AddMinutes(minutes) : DateTime.MaxValue;
            return Run(count, seed, jobs, playSeconds, only, deadline, progress);
        }
        finally
        {
            Console.SetError(progress);
        }
    }

    static int Run(int count, int seed, int jobs, int playSeconds, int only, DateTime deadline, TextWriter progress)
    {
        var goldens = SaveGoldens.Cached(seed, progress);
        var trials = only >= 0 ? [only] : Enumerable.Range(0, count).ToArray();
        ConcurrentBag<(int Trial, DamagedOutcome Outcome)> outcomes = [];
        var done = 0;
        Parallel.ForEach(trials, new ParallelOptions { MaxDegreeOfParallelism = jobs }, (trial, loop) =>
        {
            if (DateTime.UtcNow > deadline)
            {
                loop.Stop();
                return;
            }
            var outcome = DamagedStart.Try(goldens, seed * 1_000_003 + trial, playSeconds);
            outcomes.Add((trial, outcome));
            if (only >= 0 || outcome.Failures.Count > 0)
                progress.WriteLine($"#{trial} {Line(outcome)}");
            if (Interlocked.Increment(ref done) % 250 == 0)
                progress.WriteLine($"{done} of {trials.Length}: {outcomes.Count(one => one.Outcome.Failures.Count > 0)} with failures");
        });

        var ordered = outcomes.OrderBy(one => one.Trial).ToList();
        var failures = ordered.SelectMany(one => one.Outcome.Failures.Select(failure => (one.Trial, one.Outcome, failure.Kind, failure.What))).ToList();
        Console.WriteLine(new JsonObject
        {
            ["files"] = ordered.Count,
            ["stopped_at_deadline"] = ordered.Count < trials.Length,
            ["goldens"] = goldens.Count,
            ["by_damage"] = Tally(SaveDamage.Kinds.Select(kind => (kind, ordered.Count(one => one.Outcome.Damage.Kind == kind)))),
            ["by_file"] = Tally(ordered.GroupBy(one => one.Outcome.File.Split(' ')[0]).Select(group => (group.Key, group.Count()))),
            ["played"] = ordered.Count(one => one.Outcome.Played),
            ["refused"] = ordered.Count(one => one.Outcome.Refused),
            ["neither"] = ordered.Count(one => !one.Outcome.Played && !one.Outcome.Refused),
            ["with_failures"] = ordered.Count(one => one.Outcome.Failures.Count > 0),
            ["failures_by_kind"] = Tally(failures.GroupBy(failure => failure.Kind).Select(group => (group.Key, group.Count()))),
            ["faults"] = Tally(failures.GroupBy(failure => $"{failure.Kind}: {Fault(failure.What)}").OrderByDescending(group => group.Count())
                .Select(group => (group.Key, group.Count()))),
            ["examples"] = new JsonObject(failures.GroupBy(failure => $"{failure.Kind}: {Fault(failure.What)}").Select(group =>
                KeyValuePair.Create(group.Key, (JsonNode?)new JsonArray([.. group.Take(ExamplesPerKind).Select(failure =>
                    JsonValue.Create($"./playtest mutate --seed {seed} --only {failure.Trial}: {failure.Outcome.File}, {failure.Outcome.Damage.How}: {failure.What}"))])))),
        }.ToJsonString());
        return failures.Count == 0 ? 0 : 1;
    }

    static string Line(DamagedOutcome outcome) =>
        $"{outcome.File}, {outcome.Damage.How}: {(outcome.Played ? "played" : outcome.Refused ? "refused" : "neither")}" +
        string.Concat(outcome.Failures.Select(failure => $"; {failure.Kind}: {failure.What}"));

    /// <summary>A failure without what differs from one file to the next, so that one fault is counted once.</summary>
    static string Fault(string what)
    {
        var colon = what.IndexOf(": ", StringComparison.Ordinal);
        var head = colon > 0 && what[..colon].Contains(" in ") ? what[..colon] : what;
        return System.Text.RegularExpressions.Regex.Replace(head, @"-?\d+(\.\d+)?", "N");
    }

    static JsonObject Tally(IEnumerable<(string Key, int Count)> counts) =>
        new(counts.Select(count => KeyValuePair.Create(count.Key, (JsonNode?)count.Count)));
}
