using Vellmoor.Players;
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays every leader on every map over several seeds, side by side on all cores, and prints how often each won, a
/// table and a last JSON line. It is how the game's numbers are judged: the same player on every cell.
/// </summary>
sealed class BalanceCommand : ICommand
{
    public string Name => "balance";

    public string Usage => "[--seeds 5] [--first-seed 1] [--player skilled] [--pollution 0] [--waves N] [--jobs CORES] [--leader L] [--map M] [--cards] " +
        "[--minutes M]   (--minutes starts no run after M minutes)";

    public int Run(Arguments arguments)
    {
        var (seeds, pollution, waves) = (arguments.Number("--seeds", 5), arguments.Number("--pollution", 0), arguments.Number("--waves", 0));
        var (firstSeed, minutes) = (arguments.Number("--first-seed", 1), arguments.Number("--minutes", 0));
        var jobs = arguments.Number("--jobs", Environment.ProcessorCount);
        var playerName = arguments.Option("--player") ?? "skilled";
        var byCard = arguments.Flag("--cards");
        LeaderKind[] leaders = arguments.Option("--leader") is { } leader ? [Enum.Parse<LeaderKind>(leader, true)] : Enum.GetValues<LeaderKind>();
        MapThema[] maps = arguments.Option("--map") is { } map ? [Enum.Parse<MapThema>(map, true)] : [MapThema.Basic, MapThema.Desert, MapThema.Beach];
        arguments.End();
        if (seeds < 1 || firstSeed < 1 || jobs < 1 || minutes < 0 || pollution is < 0 or > 20 || Player.All(1).All(player => player.Name != playerName))
            throw new UsageException("The seeds, first seed and jobs must be 1 or more, the minutes not negative, the pollution 0 to 20, and the player one that exists.");
        var deadline = minutes > 0 ? DateTime.UtcNow.AddMinutes(minutes) : DateTime.MaxValue;

        // A seed at a time over every cell, handed out in order, so that a set stopped early has played whole rounds.
        List<RunChoices> runs = [.. from s in Enumerable.Range(firstSeed, seeds) from l in leaders from m in maps
                                    select new RunChoices { Leader = l, Map = m, Seed = s, Pollution = pollution }];
        var results = new ConcurrentBag<(RunChoices Choices, RunResult Result)>();
        var progress = Console.Error;
        // Each run reports as it goes; side by side that is noise, so only the progress is written.
        Console.SetError(TextWriter.Null);
        try
        {
            Parallel.ForEach(Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = jobs }, choices =>
            {
                // A set given a time plays what it has started to the end, and reports on what it played.
                if (DateTime.UtcNow > deadline)
                    return;
                var player = Player.All(choices.Seed).First(player => player.Name == playerName);
                var result = new ScriptedRun(choices, player) { Waves = waves }.Play();
                results.Add((choices, result));
                lock (progress)
                    progress.WriteLine($"{results.Count}/{runs.Count} {choices.Leader} on {choices.Map}, seed {choices.Seed}: {result.Outcome} at wave {result.Wave}, " +
                        $"visitors heard {result.Visitors.Heard} of {result.Visitors.Came}");
            });
        }
        finally
        {
            Console.SetError(progress);
        }
        if (byCard)
            ReportCards([.. results]);
        return Report(playerName, pollution, [.. results]);
    }

    /// <summary>
    /// For each card that was held: in how many runs it was held and played, how often it was played, at what share of
    /// the turns that held it it could have been played, and how often the runs that played it were won against
    /// those of the same leaders that did not. A card held often but never played is told apart by that share: one
    /// seldom playable asks for more than the city has (its cost or its room), unless cards of its kind that ask as much
    /// were played, one often playable was passed over by the player, and one that is never played by design (it pays
    /// when discarded, say) is told as such.
    /// </summary>
    static void ReportCards(List<(RunChoices Choices, RunResult Result)> results)
    {
        foreach (var line in CardLines(results))
            Console.WriteLine(line);
    }

    public static IEnumerable<string> CardLines(List<(RunChoices Choices, RunResult Result)> results)
    {
        static double WinShare(IEnumerable<(RunChoices Choices, RunResult Result)> runs) =>
            runs.Select(run => run.Result.Outcome == RunResult.Won ? 1.0 : 0).DefaultIfEmpty(double.NaN).Average();
        // The runs come in the order that they ended, which differs from one measure to the next: what a card is called
        // and asks is taken alike from all of them, its numbers as the least gold that it asked in any.
        var names = results.SelectMany(run => run.Result.Names).GroupBy(name => name.Key)
            .ToDictionary(name => name.Key, name => name.Select(seen => seen.Value).Order(StringComparer.Ordinal).First());
        var numbers = results.SelectMany(run => run.Result.Numbers).GroupBy(card => card.Key)
            .ToDictionary(card => card.Key, card => card.Select(seen => seen.Value).OrderBy(seen => seen.Gold).ThenBy(seen => seen.Population).ThenBy(seen => seen.Kind).First());
        var played = results.SelectMany(run => run.Result.Played.Keys).ToHashSet();
        // A card seldom outlined is told apart from its numbers only by cards that ask the same and were played: one
        // that costs what a soldier costs is outlined green for the moment the gold is there, and then spent at once.
        List<string> LikeCardsPlayed(int card) => numbers.TryGetValue(card, out var own)
            ? [.. from other in played.Order() where other != card && numbers.TryGetValue(other, out var its) && own.IsLike(its) select names.GetValueOrDefault(other, $"{other}")]
            : [];
        yield return $"{"card",5} {"name",-24} {"held",5} {"played",6} {"plays",6} {"playable",8} {"won with",9} {"without",8}";
        var unplayed = new List<string>();
        foreach (var card in results.SelectMany(run => run.Result.Held.Keys.Concat(run.Result.Played.Keys)).Distinct().Order())
        {
            var held = results.Where(run => run.Result.Held.ContainsKey(card)).ToList();
            var (with, peers) = (results.Where(run => run.Result.Played.ContainsKey(card)).ToList(), results.Where(run => !run.Result.Played.ContainsKey(card)));
            var leaders = with.Select(run => run.Choices.Leader).ToHashSet();
            var turns = held.Sum(run => run.Result.Held[card]);
            var playable = turns == 0 ? double.NaN : (double)held.Sum(run => run.Result.Playable.GetValueOrDefault(card)) / turns;
            var name = names.GetValueOrDefault(card, "");
            yield return $"{card,5} {name,-24} {held.Count,5} {with.Count,6} {with.Sum(run => run.Result.Played[card]),6} {playable,8:P0} " +
                $"{WinShare(with),9:P0} {WinShare(peers.Where(run => leaders.Contains(run.Choices.Leader))),8:P0}";
            if (with.Count == 0 && held.Count >= UnplayedRuns)
                unplayed.Add($"{card} {name}: held in {held.Count} runs, never played, " +
                    $"playable at {playable * 100:0}% of its turns " + (results.Any(run => run.Result.Unplayable.Contains(card)) ? "(not playable by design)"
                        : playable >= SeldomPlayable ? "(the player passed it over)"
                        : LikeCardsPlayed(card) is [_, ..] like ? $"(not its numbers: cards of its kind and cost were played, as {string.Join(" and ", like.Take(2))})"
                        : "(its numbers)"));
        }
        yield return unplayed.Count == 0 ? "Every card held in several runs was played." : "Held but never played:";
        foreach (var line in unplayed)
            yield return $"  {line}";
    }

    /// <summary>A card held in this many runs and never played is listed.</summary>
    const int UnplayedRuns = 3;

    /// <summary>Below this share of its turns in the hand a card could seldom be played at all.</summary>
    const double SeldomPlayable = 0.1;

    static int Report(string playerName, int pollution, List<(RunChoices Choices, RunResult Result)> results)
    {
        var cells = (from run in results
                     group run by (run.Choices.Leader, run.Choices.Map) into cell
                     orderby cell.Key.Leader, cell.Key.Map
                     select new
                     {
                         cell.Key.Leader,
                         cell.Key.Map,
                         Won = cell.Count(run => run.Result.Outcome == RunResult.Won),
                         Runs = cell.Count(),
                         MeanWave = cell.Average(run => run.Result.Wave),
                     }).ToList();
        Console.WriteLine($"{"leader",-10} {"map",-7} {"won",7} {"wave",6}");
        foreach (var cell in cells)
            Console.WriteLine($"{cell.Leader,-10} {cell.Map,-7} {cell.Won,3}/{cell.Runs,-3} {cell.MeanWave,6:0.0}");

        var errors = results.SelectMany(run => run.Result.Errors.Select(error =>
            $"{run.Choices.Leader} on {run.Choices.Map}, seed {run.Choices.Seed}: {error}")).ToList();
        var stuck = results.Count(run => run.Result.Outcome == RunResult.Stuck);
        Console.WriteLine(new JsonObject
        {
            ["player"] = playerName,
            ["pollution"] = pollution,
            ["runs"] = results.Count,
            ["won"] = results.Count(run => run.Result.Outcome == RunResult.Won),
            ["stuck"] = stuck,
            ["visitors"] = results.Sum(run => run.Result.Visitors.Came),
            ["visitors_heard"] = results.Sum(run => run.Result.Visitors.Heard),
            ["cells"] = new JsonArray([.. cells.Select(cell => (JsonNode)new JsonObject
            {
                ["leader"] = cell.Leader.ToString(),
                ["map"] = cell.Map.ToString(),
                ["won"] = cell.Won,
                ["runs"] = cell.Runs,
                ["mean_wave"] = Math.Round(cell.MeanWave, 1),
            })]),
            ["errors"] = new JsonArray([.. errors.Select(error => (JsonNode)JsonValue.Create(error))]),
        }.ToJsonString());
        return errors.Count == 0 && stuck == 0 ? 0 : 1;
    }
}
