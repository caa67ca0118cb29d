namespace Vellmoor.Playtest;

/// <summary>Keeps the watches over one run, and gathers what they find.</summary>
sealed class Watchman(IEnumerable<Watch> watches)
{
    readonly List<(Watch Watch, Dictionary<object, float> Since)> watching = [.. watches.Select(watch => (watch, new Dictionary<object, float>()))];
    readonly HashSet<(Watch, object)> reported = [];

    /// <summary>Every node of the scene at the last look, kept to be filled again at the next.</summary>
    readonly List<Node> nodes = [];

    public List<string> Errors { get; } = [];

    /// <summary>What was worth telling but broke no rule.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Whether a breach that lasts has been found: the run is then stuck.</summary>
    public bool FoundStuck { get; private set; }

    public void Look(float now)
    {
        nodes.Clear();
        Scene.Current.Root.GatherDescendants(nodes);
        foreach (var (watch, since) in watching)
        {
            var found = watch.Finds(nodes).ToList();
            foreach (var key in since.Keys.Except(found.Select(breach => breach.Key)).ToList())
            {
                since.Remove(key);
                reported.Remove((watch, key));
            }
            foreach (var (key, what) in found)
            {
                var start = since.TryAdd(key, now) ? now : since[key];
                if (now - start < watch.Seconds || !reported.Add((watch, key)))
                    continue;
                var breach = $"{watch.Name}: {what}{(watch.Seconds > 0 ? $" for {watch.Seconds:0} s" : "")}";
                if (watch.Notes)
                {
                    Notes.Add(breach);
                    Console.Error.WriteLine($"  note: {breach}");
                    continue;
                }
                Report(breach);
                FoundStuck |= watch.Stalls;
            }
        }
    }

    /// <summary>Reports something that keeps play from going on.</summary>
    public void ReportStuck(string error)
    {
        FoundStuck = true;
        Report(error);
    }

    public void Report(string error)
    {
        Errors.Add(error);
        Console.Error.WriteLine($"  error: {error}");
    }
}
