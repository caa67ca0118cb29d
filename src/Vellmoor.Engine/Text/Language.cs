namespace Vellmoor.Engine;

/// <summary>The languages of the game. Profiles store these numbers.</summary>
public enum Language
{
    Korean, English, French, Japanese, Chinese, Taiwan, German, Russian, Polish, Portuguese, Spanish, Turkish, Thai,
}

public static class Languages
{
    static readonly (string Code, string NativeName)[] Table =
    [
        ("ko", "한국어"), ("en", "English"), ("fr", "Français"), ("ja", "日本語"), ("zh-Hans", "简体中文"),
        ("zh-Hant", "繁體中文"), ("de", "Deutsch"), ("ru", "Русский"), ("pl", "Polski"), ("pt", "Português"),
        ("es", "Español"), ("tr", "Türkçe"), ("th", "ไทย"),
    ];

    public static IReadOnlyList<Language> All { get; } = Enum.GetValues<Language>();

    extension(Language language)
    {
        /// <summary>Its language tag, which is also its folder under content/text.</summary>
        public string Code => Table[(int)language].Code;

        public string NativeName => Table[(int)language].NativeName;

        /// <summary>Whether a noun after this number takes its singular: French counts nothing as one too.</summary>
        public bool TakesSingular(int count) => count == 1 || (language == Language.French && count == 0);

        /// <summary>
        /// How many forms a word that agrees with a number has: English one and other; Polish and Russian one, few
        /// and many; languages that do not mark the plural, one.
        /// </summary>
        public int PluralForms => language switch
        {
            Language.Polish or Language.Russian => 3,
            Language.Korean or Language.Japanese or Language.Chinese or Language.Taiwan or Language.Thai
                or Language.Turkish => 1,
            _ => 2,
        };

        /// <summary>
        /// Which of the <see cref="PluralForms"/> agrees with a number, counting from 0. A fraction takes English's
        /// other; in Polish and Russian the few form, which is how "1,5" is said there.
        /// </summary>
        public int PluralForm(double number)
        {
            var whole = Math.Abs(number);
            var isWhole = whole == Math.Floor(whole);
            var (ones, tens) = (whole % 10, whole % 100);
            return language switch
            {
                _ when language.PluralForms == 1 => 0,
                Language.French or Language.Portuguese => whole < 2 ? 0 : 1,
                Language.Polish or Language.Russian when !isWhole => 1,
                Language.Polish when whole == 1 => 0,
                Language.Russian when ones == 1 && tens != 11 => 0,
                Language.Polish or Language.Russian => ones is >= 2 and <= 4 && tens is < 12 or > 14 ? 1 : 2,
                _ => whole == 1 && isWhole ? 0 : 1,
            };
        }
    }

    /// <summary>The language of a locale such as "pt_BR.UTF-8" or "zh-Hant-HK"; English for any that we lack.</summary>
    public static Language FromLocale(string locale)
    {
        var parts = locale.ToLowerInvariant().Split('_', '-', '.', '@');
        if (parts[0] != "zh")
            return All.FirstOrDefault(language => language.Code == parts[0], Language.English);
        var isTraditional = !parts.Contains("hans") && parts.Any(part => part is "hant" or "tw" or "hk" or "mo");
        return isTraditional ? Language.Taiwan : Language.Chinese;
    }
}
