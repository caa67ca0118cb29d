using System.Reflection;

namespace Vellmoor.Playtest;

/// <summary>Something that must hold for the content. It runs with a strict app as the current one.</summary>
interface IContentCheck
{
    void Check(ContentReport report);
}

/// <summary>What the checks work on, and what they found.</summary>
sealed partial class ContentReport
{
    ContentReport(string root) => Content = new(root) { OnBrokenEntry = error => Broken(error.Message) };

    public ContentStore Content { get; }

    /// <summary>A game on that content, fresh for each check and with an empty scene.</summary>
    public Driver Game { get; private set; } = null!;

    public SortedSet<string> BrokenEntries { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> IncompleteEntries { get; } = new(StringComparer.Ordinal);

    /// <summary>How long each check that ran took.</summary>
    public Dictionary<string, TimeSpan> Durations { get; } = [];

    /// <summary>The checks left out because some content would not load.</summary>
    public List<string> NotRun { get; } = [];

    public static ContentReport Of(string root, IEnumerable<IContentCheck> checks)
    {
        var report = new ContentReport(root);
        // Loading comes first, since what another check has loaded is not loaded again. The game does not start on
        // content that does not load, and what the other checks would find then (cards without rows, texts of no card,
        // shots that play a run without them) is only that one fault again, many times over.
        var loadFailed = false;
        foreach (var check in checks.OrderBy(check => check is not LoadCheck))
        {
            if (loadFailed)
            {
                report.NotRun.Add(check.GetType().Name);
                continue;
            }
            using var game = report.Game = new Driver(content: report.Content);
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            report.Try(check.GetType().Name, () => check.Check(report));
            report.Durations[check.GetType().Name] = System.Diagnostics.Stopwatch.GetElapsedTime(started);
            loadFailed = check is LoadCheck && report.BrokenEntries.Count > 0;
        }
        return report;
    }

    /// <summary>Something is wrong, or is referred to and missing.</summary>
    /// <remarks>
    /// A fault that names its file and line is told once, however many shots, pictures or languages meet it: told again
    /// behind another subject, it is left out.
    /// </remarks>
    public void Broken(string problem)
    {
        var fault = Located().Match(problem) is { Success: true } located ? problem[located.Index..] : problem;
        lock (BrokenEntries)
        {
            if (faults.Add(fault))
                BrokenEntries.Add(problem);
        }
    }

    readonly HashSet<string> faults = [];

    /// <summary>Where a file and line are named: "figures/merchants.yaml:12: ".</summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"(?<![\w./-])[\w./-]+\.\w+:\d+: ")]
    private static partial System.Text.RegularExpressions.Regex Located();

    /// <summary>Something works but is unfinished, such as a text that is not translated yet.</summary>
    public void Incomplete(string problem)
    {
        lock (IncompleteEntries)
            IncompleteEntries.Add(problem);
    }

    /// <summary>Notes whatever <paramref name="use"/> throws as broken, so that the check goes on to the next subject.</summary>
    public void Try(string subject, Action use)
    {
        try
        {
            use();
        }
        catch (Exception thrown)
        {
            var error = thrown is TargetInvocationException { InnerException: { } inner } ? inner : thrown;
            Broken($"{subject}: {(error is ContentException ? error.Message : error)}");
        }
    }
}
