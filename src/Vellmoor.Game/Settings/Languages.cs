namespace Vellmoor.Game;

/// <summary>How each language names itself in the language list, by <see cref="Language"/> number.</summary>
static class LanguageNames
{
    public static readonly (string Label, int FontSize)[] Table =
    [
        ("  한국어 (Korean)", 20), ("  English", 20), ("  Français (French)", 20), ("  日本語 (Japanese)", 18),
        ("  简体中文 (Simplified Chinese)", 14), ("  繁體中文 (Traditional Chinese)", 14), ("  Deutsch (German)", 20),
        ("  Русский (Russian)", 20), ("  Polski (Polish)", 20), ("  Português (Portuguese)", 20),
        ("  Español (Spanish)", 20), ("  Türkçe (Turkish)", 20),
        ("  ไทย (Thai)", 20),
    ];

    public static bool Has(int index) => index >= 0 && index < Table.Length;

    /// <summary>
    /// The label with the English name in its brackets kept whole: a name that takes two lines breaks only before the
    /// brackets ("简体中文" over "(Simplified Chinese)"), never between the words inside them.
    /// </summary>
    public static string Unbroken(string label) => label.IndexOf('(') is >= 0 and var open
        ? label[..open] + label[open..].Replace(' ', '\u00a0')
        : label;
}
