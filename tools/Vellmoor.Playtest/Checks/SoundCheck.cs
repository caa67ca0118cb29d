using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>
/// Every music track exists, and so does every clip that the game's source names by number: as a clip or a range of
/// clips, as a building's or product's sound, as a run of clips made in a loop, and as a number of a scene's main bank.
/// </summary>
sealed partial class SoundCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var library = report.Content.Get<SoundLibrary>();
        foreach (var track in Enumerable.Range(0, Track.Count).Where(track => library.FindTrack(track) is null))
            report.Broken($"Missing music track {track}");

        var project = Path.GetDirectoryName(report.Content.Root)!;
        var source = Path.Combine(project, "src");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var inTitle = Path.GetRelativePath(source, file).Split(Path.DirectorySeparatorChar).Contains("Title");
            foreach (var (bank, number) in Named(text))
            {
                var banks = BanksNumbered(bank, inTitle);
                if (banks.All(name => library.FindClip(name, number) is null))
                    report.Broken($"{Path.GetRelativePath(project, file)}: Missing sound {bank}:{number}");
            }
        }
    }

    /// <summary>Bank 1 is the main bank of whichever scene plays the clip: the title's own, in the title's code.</summary>
    static string[] BanksNumbered(int bank, bool inTitle) => bank switch
    {
        1 when inTitle => [SfxMgr.TitleBank],
        1 => [SfxMgr.FirstBank, SfxMgr.TitleBank],
        2 => [SfxMgr.SecondBank],
        3 => [SfxMgr.ThirdBank],
        _ => [],
    };

    static IEnumerable<(int Bank, int Number)> Named(string text)
    {
        foreach (Match clip in NamedClip().Matches(text))
        {
            var numbers = clip.Groups["number"].Captures.Select(number => int.Parse(number.Value)).ToList();
            for (var number = numbers[1]; number <= numbers[^1]; number++)
                yield return (numbers[0], number);
        }
        foreach (Match run in ClipRun().Matches(text))
        {
            var (first, count) = (int.Parse(run.Groups["first"].Value), int.Parse(run.Groups["count"].Value));
            for (var number = first; number < first + count; number++)
                yield return (int.Parse(run.Groups["bank"].Value), number);
        }
        foreach (Match constant in MainBankNumber().Matches(text))
            yield return (1, int.Parse(constant.Groups["number"].Value));
    }

    [GeneratedRegex(@"(?:new Clip|\bClip\?? \w+ =>? new|\bSound = new)\((?<number>\d+)(?:, (?<number>\d+)){1,2}\)")]
    private static partial Regex NamedClip();

    [GeneratedRegex(@"Enumerable\.Range\((?<first>\d+), (?<count>\d+)\)\.Select\(\w+ => new Clip\((?<bank>\d+), \w+\)\)")]
    private static partial Regex ClipRun();

    /// <summary>A scene's main bank is also played by number, often through a constant named for the clip.</summary>
    [GeneratedRegex(@"(?:PlaySfx\(|\w+Clip = )(?<number>\d+)\b")]
    private static partial Regex MainBankNumber();
}
