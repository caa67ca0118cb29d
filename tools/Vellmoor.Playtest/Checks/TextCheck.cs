using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>Every language loads, and a translation has an English original with the same placeholders.</summary>
sealed partial class TextCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var english = library.In(Language.English);
        foreach (var (key, entry) in Languages.All.SelectMany(library.In))
        {
            if (!english.TryGetValue(key, out var original))
                report.Broken(entry.Error($"there is no English text \"{key}\"").Message);
            else if (!PlaceholdersOf(entry).SetEquals(PlaceholdersOf(original)))
                report.Broken(entry.Error("its placeholders differ from the English text's").Message);
        }
    }

    static HashSet<string> PlaceholdersOf(Entry text) => [.. Placeholder().Matches(text.Text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+|\[[A-Z&]\]")]
    private static partial Regex Placeholder();
}
