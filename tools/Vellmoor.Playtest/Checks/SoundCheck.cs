using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>Every music track exists, and so does every clip that the game's source names outright.</summary>
sealed partial class SoundCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var library = report.Content.Get<SoundLibrary>();
        foreach (var track in Enumerable.Range(0, Track.Count).Where(track => library.FindTrack(track) is null))
            report.Broken($"Missing music track {track}");

        var project = Path.GetDirectoryName(report.Content.Root)!;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(project, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match clip in NamedClip().Matches(File.ReadAllText(file)))
            {
                var numbers = clip.Groups["number"].Captures.Select(number => int.Parse(number.Value)).ToList();
                for (var number = numbers[1]; number <= numbers[^1]; number++)
                {
                    if (BanksNumbered(numbers[0]).All(bank => library.FindClip(bank, number) is null))
                        report.Broken($"{Path.GetRelativePath(project, file)}: Missing sound {numbers[0]}:{number}");
                }
            }
        }
    }

    /// <summary>Bank 1 is the main bank of whichever scene plays the clip.</summary>
    static string[] BanksNumbered(int bank) => bank switch
    {
        1 => [SfxMgr.FirstBank, SfxMgr.TitleBank],
        2 => [SfxMgr.SecondBank],
        3 => [SfxMgr.ThirdBank],
        _ => [],
    };

    [GeneratedRegex(@"(?:new Clip|\bClip \w+ =>? new)\((?<number>\d+)(?:, (?<number>\d+)){1,2}\)")]
    private static partial Regex NamedClip();
}
