using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>
/// Every language loads; a translation has an English original with the same placeholders, the same tags and no
/// backslash that the English lacks; a plural, "[A|card|cards]", has as many forms as its language has and agrees with
/// one of the text's own placeholders; and a language that has been begun says how much of the English it still lacks.
/// An advisor's name as a sentence puts it in ("called") is the one text that English has no need of.
/// A number is kept with its unit by the line breaker, so a text needs no no-break space for it. No word comes twice
/// around a number or its unit.
/// </summary>
sealed partial class TextCheck : IContentCheck
{
    const int ExamplesOfMissing = 3;
    const string CalledSuffix = ".called";

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var english = library.In(Language.English);
        foreach (var language in Languages.All)
        {
            foreach (var (key, entry) in library.In(language))
            {
                if (english.TryGetValue(key, out var original) && PluralFault(entry, original, language) is { } fault)
                    report.Broken(entry.Error(fault).Message);
                if (Doubled().Match(entry.Text) is { Success: true } doubled)
                    report.Broken(entry.Error($"\"{doubled.Value}\" reads as one word twice; put the span of time or the amount elsewhere in the sentence").Message);
            }
        }
        var translations = Languages.All.Where(language => language != Language.English).ToList();
        var faultyOriginals = FaultyOriginals(english, translations.Select(library.In));
        foreach (var (key, (original, agreed)) in faultyOriginals)
            report.Broken(original.Error($"its placeholders differ from those that the translations agree on: {Shown(agreed)}").Message);
        foreach (var language in translations)
        {
            var texts = library.In(language);
            foreach (var (key, entry) in texts)
            {
                if (!english.TryGetValue(key, out var original))
                {
                    if (!key.EndsWith(CalledSuffix, StringComparison.Ordinal))
                        report.Broken(entry.Error($"there is no English text \"{key}\"").Message);
                }
                else if (faultyOriginals.TryGetValue(key, out var blamed) && PlaceholdersOf(entry).SetEquals(blamed.Agreed))
                    continue;
                else if (!PlaceholdersOf(entry).SetEquals(PlaceholdersOf(original)))
                    report.Broken(entry.Error("its placeholders differ from the English text's").Message);
                else if (!TagsOf(entry).SequenceEqual(TagsOf(original)))
                    report.Broken(entry.Error("its tags differ from the English text's").Message);
                else if (EscapesOf(entry).Except(EscapesOf(original)).FirstOrDefault() is { } escape)
                    report.Broken(entry.Error($"it shows \"{escape}\" as letters, which the English text doesn't; write a line break inside double quotes as \\n").Message);
            }
            if (texts.Count == 0)
                continue;
            var missing = english.Keys.Where(key => !texts.ContainsKey(key)).Order(StringComparer.Ordinal).ToList();
            if (missing.Count > 0)
                report.Incomplete($"text/{language.Code}: {missing.Count} of {english.Count} texts are not translated, such as {string.Join(", ", missing.Take(ExamplesOfMissing))}");
        }
    }

    /// <summary>
    /// English texts whose placeholders differ from those that the translations agree on: two or more, and more than half
    /// of those that have the text. Then the fault is the original's, told once, rather than each translation's.
    /// </summary>
    static Dictionary<string, (Entry Original, HashSet<string> Agreed)> FaultyOriginals(
        IReadOnlyDictionary<string, Entry> english, IEnumerable<IReadOnlyDictionary<string, Entry>> translations)
    {
        var sets = translations.SelectMany(texts => texts).Where(pair => english.ContainsKey(pair.Key))
            .GroupBy(pair => pair.Key, pair => PlaceholdersOf(pair.Value));
        Dictionary<string, (Entry, HashSet<string>)> faulty = [];
        foreach (var key in sets)
        {
            var all = key.ToList();
            var common = all.GroupBy(set => string.Join(" ", set.Order(StringComparer.Ordinal))).MaxBy(group => group.Count())!;
            var (agreed, original) = (common.First(), english[key.Key]);
            if (common.Count() >= 2 && common.Count() * 2 > all.Count && !agreed.SetEquals(PlaceholdersOf(original)))
                faulty[key.Key] = (original, agreed);
        }
        return faulty;
    }

    static string Shown(HashSet<string> placeholders) => placeholders.Count == 0 ? "none"
        : string.Join(" ", placeholders.Order(StringComparer.Ordinal).Select(placeholder => placeholder.StartsWith('{') ? placeholder + "}" : placeholder));

    static string? PluralFault(Entry text, Entry original, Language language)
    {
        foreach (Match plural in Plural().Matches(text.Text))
        {
            var (letter, forms) = (plural.Groups["letter"].Value, plural.Groups["forms"].Value.Split('|').Length);
            if (!PlaceholdersOf(original).Contains($"[{letter}]"))
                return $"its plural \"{plural.Value}\" agrees with [{letter}], which the English text doesn't show";
            if (forms != language.PluralForms)
                return $"its plural \"{plural.Value}\" needs the {Forms(language.PluralForms)} of {language.NativeName}, not {forms}";
        }
        return null;

        static string Forms(int count) => count == 1 ? "one form" : $"{count} forms";
    }

    static HashSet<string> PlaceholdersOf(Entry text) => [.. Placeholder().Matches(text.Text).Select(match => match.Value)];

    /// <summary>The tags, in any order, since a translation may move them; a colour counts whatever its value.</summary>
    static List<string> TagsOf(Entry text) => [.. Tag().Matches(text.Text).Select(match => match.Groups["name"].Value).Order(StringComparer.Ordinal)];

    /// <summary>A backslash that survived the file's quoting, which the screen would show as it stands.</summary>
    static HashSet<string> EscapesOf(Entry text) => [.. Escape().Matches(text.Text).Select(match => match.Value)];

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();

    [GeneratedRegex(@"\{\d+|\[[A-Z&]\]")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\[(?<letter>[A-Z])\|(?<forms>[^\]]*)\]")]
    private static partial Regex Plural();

    [GeneratedRegex(@"<(?<name>/?[a-z]+)[^<>]*>")]
    private static partial Regex Tag();

    /// <summary>
    /// A short unit after a number and then a word of the same letters ("120 s s…"), or a short word on both sides of a
    /// number that another number follows ("by 2 by 120 s"): either way a reader meets the same word twice in a row.
    /// </summary>
    [GeneratedRegex(@"(?<=(?:\d|[\])}])%? )(?<unit>\p{L}{1,3}) \k<unit>(?!\p{L})|(?<!\p{L})(?<word>\p{L}{1,3}) (?:\d+|\(\w\)|\[\w\]|\{\d+\})%? \k<word>(?= (?:\d|[(\[{]))")]
    private static partial Regex Doubled();

}
