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
        var outcomes = Trials(trials, jobs, deadline, progress, (trial, made) =>
        {
            var outcome = DamagedStart.Try(goldens, seed * 1_000_003 + trial, playSeconds, made);
            if (only >= 0 || outcome.Failures.Count > 0)
                progress.WriteLine($"#{trial} {Line(outcome)}");
            return outcome;
        });

        var ordered = outcomes;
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
            ["refused_and_told"] = ordered.Count(one => one.Outcome.Refused && one.Outcome.Told),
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

    /// <summary>
    /// Runs the trials on so many threads. One that takes longer than a player would ever wait is a freeze: it is
    /// counted so and left to itself, and another thread takes its place.
    /// </summary>
    static List<(int Trial, DamagedOutcome Outcome)> Trials(int[] trials, int jobs, DateTime deadline, TextWriter progress,
        Func<int, Action<string, Damage>, DamagedOutcome> run)
    {
        const int freezeSeconds = 90;
        ConcurrentDictionary<int, DamagedOutcome> outcomes = new();
        ConcurrentDictionary<int, (string File, Damage Damage)> made = new();
        ConcurrentDictionary<int, DateTime> running = new();
        var (next, done, active) = (-1, 0, 0);
        void Work()
        {
            for (int at; (at = Interlocked.Increment(ref next)) < trials.Length && DateTime.UtcNow < deadline;)
            {
                var trial = trials[at];
                running[trial] = DateTime.UtcNow;
                var outcome = run(trial, (file, damage) => made[trial] = (file, damage));
                // A trial taken for frozen has had its place given to another thread.
                if (!running.TryRemove(trial, out _))
                    return;
                outcomes[trial] = outcome;
                if (Interlocked.Increment(ref done) % 250 == 0)
                    progress.WriteLine($"{done} of {trials.Length}: {outcomes.Values.Count(one => one.Failures.Count > 0)} with failures");
            }
            Interlocked.Decrement(ref active);
        }
        void Start()
        {
            Interlocked.Increment(ref active);
            new Thread(Work) { IsBackground = true }.Start();
        }
        for (var i = 0; i < jobs; i++)
            Start();
        while (Volatile.Read(ref active) > 0)
        {
            Thread.Sleep(500);
            foreach (var (trial, since) in running)
            {
                if (DateTime.UtcNow - since < TimeSpan.FromSeconds(freezeSeconds) || !running.TryRemove(trial, out _))
                    continue;
                var (file, damage) = made.GetValueOrDefault(trial, ("(not yet damaged)", new("freeze", "")));
                outcomes[trial] = new(file, damage, false, false, [("freeze", $"no end within {freezeSeconds} s of real time")]);
                progress.WriteLine($"#{trial} {Line(outcomes[trial])}");
                Interlocked.Decrement(ref active);
                Start();
            }
        }
        return [.. outcomes.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value))];
    }

    static string Line(DamagedOutcome outcome) =>
        $"{outcome.File}, {outcome.Damage.How}: {(outcome.Played ? "played" : outcome.Refused ? "refused" : "neither")}" +
        string.Concat(outcome.Failures.Select(failure => $"; {failure.Kind}: {failure.What}"));

    /// <summary>A failure without what differs from one file to the next, so that one fault is counted once.</summary>
    static string Fault(string what)
    {
        // An exception goes by its type and method, a watch's breach by the watch.
        var colon = what.IndexOf(": ", StringComparison.Ordinal);
        var head = colon > 0 ? what[..colon] : what;
        return System.Text.RegularExpressions.Regex.Replace(head, @"-?\d+(\.\d+)?", "N");
    }

    static JsonObject Tally(IEnumerable<(string Key, int Count)> counts) =>
        new(counts.Select(count => KeyValuePair.Create(count.Key, (JsonNode?)count.Count)));
}
