namespace Vellmoor.Game;

/// <summary>How each language names itself in the language list, by <see cref="Language"/> number.</summary>
static class LanguageNames
{
    public static readonly (string Label, int FontSize)[] Table =
    [
        ("  한국어(Korean)", 20), ("  English", 20), ("  Français(French)", 20), ("  日本語(Japanese)", 18),
        ("  简体中文(Simplified Chinese)", 14), ("  繁體中文(Traditional Chinese)", 14), ("  Deutsch(German)", 20),
        ("  Русский(Russian)", 20), ("  Polski(Polish)", 20), ("  Português(Portuguese)", 20),
        ("  Español(Spanish)", 20), ("  Türkçe(Turkish)", 20),
        ("  ไทย(Thai)", 20),
    ];

    public static bool Has(int index) => index >= 0 && index < Table.Length;
}
