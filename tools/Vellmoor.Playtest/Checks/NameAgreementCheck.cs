using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>
/// A name that the game puts into a text stands where no word around it has to agree with it, since the text is written
/// once for every name: a dancer and a mason are both advisors. Where the language marks gender with an article, no
/// article stands right before a name, nor an article and a noun, as in "le conseiller [&amp;]", which a woman's title
/// cannot follow; only the word for a card may, as in "la carte « [&amp;] »", for it is the card's gender that the
/// article takes. Where the language marks case on the name (Polish, Russian), the name always stands in quotes, as a
/// title that keeps its own form. In Korean no particle after a name or a number is written in both its forms, as
/// "을(를)": the one that it takes is not known when the text is written. The name of an advisor whom an event brings
/// stands in the sentence as its subject, so a language that marks gender with an article gives every advisor the form
/// with its article as well ("called": "le chiffonnier"), which the game puts in there.
/// </summary>
sealed partial class NameAgreementCheck : IContentCheck
{
    /// <summary>The articles of the languages that mark gender with one, and their word for a card or cards.</summary>
    static readonly Dictionary<Language, (string Articles, string Card)> Gendered = new()
    {
        [Language.French] = ("le|la|les|un|une|des|du|au|aux|ce|cet|cette", "cartes?"),
        [Language.Spanish] = ("el|la|los|las|un|una|al|del", "cartas?"),
        [Language.Portuguese] = ("o|a|os|as|um|uma|ao|do|da|no|na", "cartas?"),
        [Language.German] = ("der|die|das|den|dem|des|ein|eine|einen|einem|einer", "karten?"),
    };

    static readonly Language[] NamesDeclined = [Language.Polish, Language.Russian];

    const string Name = "[&]";
    const string AdvisorName = @"^advisor\.(\w+)\.name$";

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        foreach (var language in Languages.All)
        {
            var beforeName = Gendered.TryGetValue(language, out var words) ? AgreeingBefore(words) : null;
            var texts = library.In(language);
            if (beforeName is not null)
            {
                foreach (var (key, entry) in texts)
                {
                    if (Regex.Match(key, AdvisorName) is { Success: true } advisor && !texts.ContainsKey($"advisor.{advisor.Groups[1].Value}.called"))
                        report.Broken(entry.Error("the advisor has no name with its article (\"called\") for the sentences that an event puts it in").Message);
                }
            }
            foreach (var entry in texts.Values)
            {
                var text = entry.Text;
                if (beforeName?.Match(text) is { Success: true } agreeing)
                    report.Broken(entry.Error($"\"{agreeing.Value}\" makes the name that is put in agree with its article").Message);
                else if (NamesDeclined.Contains(language) && Unquoted(text) is { } at)
                    report.Broken(entry.Error($"the name put in at {at} does not stand in quotes, so it shows in a case that the text may not want").Message);
                else if (language == Language.Korean && BothParticles().Match(text) is { Success: true } both)
                    report.Broken(entry.Error($"\"{both.Value}\" writes the particle after what is put in both ways; put a noun after it or set it apart").Message);
            }
        }
    }

    /// <summary>An article, or an article and a noun other than the word for a card, right before a name put in.</summary>
    static Regex AgreeingBefore((string Articles, string Card) words) => new(
        $@"(?<![\p{{L}}'])(?:(?:{words.Articles})\s+|l')(?:(?!(?:{words.Card})\b)\p{{L}}[\p{{L}}-]*\s+)?[«„“""]?\s?\[&\]",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>Where a name is put in with no quote mark on either side of it, or null.</summary>
    static int? Unquoted(string text)
    {
        for (var at = text.IndexOf(Name, StringComparison.Ordinal); at >= 0; at = text.IndexOf(Name, at + 1, StringComparison.Ordinal))
        {
            var end = at + Name.Length;
            if (at == 0 || end == text.Length || !IsQuote(text[at - 1]) || !IsQuote(text[end]))
                return at;
        }
        return null;
    }

    static bool IsQuote(char letter) => letter is '«' or '»' or '„' or '“' or '”' or '"';

    /// <summary>A placeholder followed by a particle in its two forms: "[&amp;]을(를)", "{0}(으)로".</summary>
    [GeneratedRegex(@"(\[&\]|\{\d+\}|\[[A-Z]\])(을\(를\)|를\(을\)|이\(가\)|가\(이\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|\((으|이)\)[가-힣])")]
    private static partial Regex BothParticles();
}
