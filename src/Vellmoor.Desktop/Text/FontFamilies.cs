/*
 * Resolves a code point and a style to a typeface in three steps: an ordered list of preferred
 * families, then the system's own match for the character, then a last resort. Both searches open
 * their fonts through one method, so a family and weight found by either is reused by the other.
 * The caches are plain dictionaries without a lock, so calls must not overlap.
 */
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>Picks the system font for a letter: the families that we prefer for its script, or else any that has it.</summary>
sealed class FontFamilies
{
    static readonly string[] Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    static readonly string[] Serif = ["Noto Serif", "Georgia", "DejaVu Serif", .. Sans];

    /// <summary>By language: what follows "Noto Sans" or "Noto Serif", then the families of Windows and macOS.</summary>
    static readonly Dictionary<Language, (string Noto, string[] Others)> Scripts = new()
    {
        [Language.Korean] = ("CJK KR", ["Malgun Gothic", "Apple SD Gothic Neo"]),
        [Language.Japanese] = ("CJK JP", ["Yu Gothic UI", "Hiragino Sans"]),
        [Language.Chinese] = ("CJK SC", ["Microsoft YaHei", "PingFang SC"]),
        [Language.Taiwan] = ("CJK TC", ["Microsoft JhengHei", "PingFang TC"]),
        [Language.Thai] = ("Thai", ["Leelawadee UI", "Thonburi"]),
    };

    /// <summary>
    /// A null value records a family that could not be opened, so it is looked up only once per
    /// weight.
    /// </summary>
    readonly Dictionary<(string Family, bool Bold), Typeface?> byFamily = [];
    readonly FontFiles files = new();
    /// <summary>
    /// The style is part of the key because its language can change the font chosen for the same
    /// code point.
    /// </summary>
    readonly Dictionary<(int CodePoint, FontStyle Style), Typeface> byLetter = [];
    readonly Typeface lastResort = new(SKTypeface.Default);

    public Typeface For(int codePoint, FontStyle style)
    {
        if (!byLetter.TryGetValue((codePoint, style), out var typeface))
            typeface = byLetter[(codePoint, style)] = Preferred(codePoint, style) ?? Any(codePoint, style) ?? lastResort;
        return typeface;
    }

    /// <summary>Whether some font of this machine draws the letter, rather than the empty last resort.</summary>
    public bool Draws(int codePoint, FontStyle style) => (Preferred(codePoint, style) ?? Any(codePoint, style)) is not null;

    Typeface? Preferred(int codePoint, FontStyle style)
    {
        var (noto, others) = Scripts[ScriptOf(codePoint, style.Language)];
        // General families come first, so a Latin letter rarely reaches the script's own fonts.
        // The query below is lazy: families after the first that has the letter are not opened.
        string[] families =
            [.. style.Face == Face.Serif ? Serif : Sans, $"Noto {style.Face} {noto}", $"Noto Sans {noto}", .. others];
        return families.Select(family => Open(family, style.Bold)).FirstOrDefault(typeface => typeface?.Has(codePoint) == true);
    }

    Typeface? Any(int codePoint, FontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, Weight(style.Bold), [style.Language.Code], codePoint) is { } face
            ? Open(face.FamilyName, style.Bold)
            : null;

    Typeface? Open(string family, bool bold)
    {
        if (byFamily.TryGetValue((family, bold), out var known))
            return known;
        var face = files.FromCollection(family, bold) ?? SKFontManager.Default.MatchFamily(family, Weight(bold));
        return byFamily[(family, bold)] = face is null ? null : new Typeface(face);
    }

    /// <summary>
    /// The letter's range outranks the language: U+AC00 in Japanese text gives Korean, while U+4E00
    /// gives Japanese there and Chinese in English text. Each language returned needs an entry in
    /// Scripts, or the lookup throws.
    /// </summary>
    static Language ScriptOf(int codePoint, Language language) => codePoint switch
    {
        >= 0x0e00 and <= 0x0e7f => Language.Thai,
        >= 0xac00 and <= 0xd7af => Language.Korean,
        _ when language is Language.Korean or Language.Japanese or Language.Taiwan => language,
        _ => Language.Chinese,
    };

    static SKFontStyle Weight(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
