/*
 * Hands the discovered checks to ContentReport.Of, then prints the failures to standard output and
 * the summary to standard error, so the list can be piped alone.
 */
namespace Vellmoor.Playtest;

/// <summary>Loads all content and runs every check; lists what is broken or missing.</summary>
sealed class ContentCommand : ICommand
{
    public string Name => "content";
    public string Usage => "[--incomplete]   (also fail on what is only unfinished)";

    public int Run(Arguments arguments)
    {
        var listsIncomplete = arguments.Flag("--incomplete");
        // Must follow Flag, as it rejects whatever is left; a mistyped option then stops the
        // command before any content loads.
        arguments.End();
        var report = ContentReport.Of(ContentStore.FindRoot(), Discovery.All<IContentCheck>());
        // This list also sets the exit code: with 0 broken and 5 incomplete entries the command
        // returns 0, or 1 under --incomplete.
        List<string> failures = [.. report.BrokenEntries, .. listsIncomplete ? report.IncompleteEntries : []];
        failures.ForEach(Console.WriteLine);
        Console.Error.WriteLine($"Content: {report.BrokenEntries.Count} broken, {report.IncompleteEntries.Count} incomplete");
        var slowest = report.Durations.OrderByDescending(pair => pair.Value).Take(3)
            .Select(pair => $"{pair.Key} {pair.Value.TotalSeconds:0} s");
        Console.Error.WriteLine($"Slowest checks: {string.Join(", ", slowest)}");
        if (report.NotRun.Count > 0)
            Console.Error.WriteLine($"Not checked until all content loads: {string.Join(", ", report.NotRun)}");
        return failures.Count == 0 ? 0 : 1;
    }
}
