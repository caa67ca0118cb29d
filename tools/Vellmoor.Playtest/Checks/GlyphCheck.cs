using System.Globalization;
using System.Text;
using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>
/// Every letter of every language's texts is drawn by some font of this machine, found as the window finds it. A
/// language whose script no font here covers at all is unfinished rather than broken: the machine lacks it, not the
/// text.
/// </summary>
/// <param name="draws">Whether a letter has a glyph; the machine's fonts unless given.</param>
sealed class GlyphCheck(Func<int, FontStyle, bool>? draws) : IContentCheck
{
    public GlyphCheck() : this(null) { }

    /// <summary>A letter of each language's own script, which any font meant for it has.</summary>
    static readonly Dictionary<Language, char> ScriptLetters = new()
    {
        [Language.Korean] = '한', [Language.Japanese] = 'あ', [Language.Chinese] = '说', [Language.Taiwan] = '說',
        [Language.Russian] = 'Ж', [Language.Polish] = 'ł', [Language.Turkish] = 'ğ', [Language.Thai] = 'ก',
    };

    readonly Func<int, FontStyle, bool> draws = draws ?? new FontFamilies().Draws;

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        foreach (var language in Languages.All)
        {
            var texts = library.In(language);
            if (texts.Count == 0)
                continue;
            var style = new FontStyle(Face.Sans, Bold: false, language);
            var letter = ScriptLetters.GetValueOrDefault(language, 'a');
            if (!draws(letter, style))
            {
                report.Incomplete($"text/{language.Code}: no font on this machine has the letter {letter}, so its glyphs are not checked");
                continue;
            }
            foreach (var (key, entry) in texts)
            {
                var lacking = RichText.Strip(entry.Text).EnumerateRunes()
                    .Where(rune => IsDrawn(rune) && !draws(rune.Value, style)).Distinct().ToList();
                if (lacking.Count > 0)
                    report.Broken(entry.Error($"no font on this machine draws {string.Join(", ", lacking.Select(Name))}").Message);
            }
        }
    }

    /// <summary>Spaces, line breaks and the invisible marks that guide breaking need no glyph.</summary>
    static bool IsDrawn(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;

    static string Name(Rune rune) => $"\"{rune}\" (U+{rune.Value:X4})";
}
