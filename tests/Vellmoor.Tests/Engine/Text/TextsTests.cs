/*
 * Checks how texts are looked up by dotted key from YAML files per language, filled with values,
 * and shown by labels bound to them. Each test gets its own content store and a driver built on
 * it, and the static Texts calls then answer from that driver's content. Tests switch
 * Texts.Language and read the result back, either directly or through a label. The faulty cases
 * expect an exception from the default driver, and a reported error from one built with strict
 * off.
 */
namespace Vellmoor.Tests;

public sealed class TextsTests : IDisposable
{
    /// <summary>
    /// Korean and French leave out most keys, so lookups there must fall back to English. The two
    /// French files both define hud.wave, on different lines, so that the clash can be located.
    /// </summary>
    readonly TempContent content = new(
        ("text/en/hud.yaml", "hud: { wave: 'Wave {0} of {1}', tips: [Build, Fight] }"),
        ("text/en/score.yaml", "score: { points: '{0} Points', points-one: '{0} Point', waves: '{0} waves' }"),
        ("text/en/cards/army.yaml", "card: { 385: { name: Gate Guard } }"),
        ("text/ko/hud.yaml", "hud: { wave: '{1} 중 {0}' }"),
        ("text/fr/a.yaml", "hud: { wave: Vague }"),
        ("text/fr/b.yaml", "hud:\n  wave: Vague"),
        ("text/en/gift.yaml", "gift: { got: 'Gain {0} now', alone: '{0}' }"),
        ("text/th/gift.yaml", "gift: { got: 'ได้ {0} ทันที', alone: '{0}' }"));

    readonly Driver game;

    public TextsTests() => game = new(content: content.Store);

    /// <summary>
    /// The driver goes first, since it was built on the content's store.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void ABoundLabelFollowsTheLanguageAndFallsBackToEnglish()
    {
        // Korean puts {1} before {0}, so the same two values, 4.5 and 30, come out as "30 중 4.5".
        var (wave, name, changes) = (new Label().Bind("hud.wave", 4.5f, 30), new Label { Key = "card.385.name" }, 0);
        game.App.LanguageChanged += () => changes++;
        Assert.Equal("Wave 4.5 of 30", wave.Text);

        Texts.Language = Language.Korean;
        // Setting the language already in use raises no event, hence one change is counted for two
        // assignments.
        Texts.Language = Language.Korean;
        Assert.Equal(("30 중 4.5", "Gate Guard", "Fight", 1), (wave.Text, name.Text, Texts.Get("hud.tips.1"), changes));

        // Assigning Text directly ends the binding: the later switch to English leaves "mine"
        // alone.
        wave.Text = "mine";
        Texts.Language = Language.English;
        Assert.Equal("mine", wave.Text);
    }

    /// <summary>
    /// A name given to a text is put in whole: a line that runs out inside it moves it to the next. A text that is
    /// nothing but the name breaks it as a name shown on its own does, between its words.
    /// </summary>
    [Fact]
    public void ANameGivenToATextIsPutInWholeUnlessItIsTheWholeText()
    {
        const string name = "หยาดเหงื่อสุจริต";
        Texts.Language = Language.Thai;
        var sentence = new Label("", 10) { Width = 80 }.Bind("gift.got", name);
        var alone = new Label("", 10) { Width = 60 }.Bind("gift.alone", name);
        Assert.Equal(("ได้|หยาดเหงื่อสุจริต|ทันที", "หยาดเหงื่อ|สุจริต"), (Lines(sentence), Lines(alone)));

        // Drops the zero-width word joiners, so that the lines compare as they read.
        static string Lines(Label label) => string.Join('|', label.Lines).Replace("\u2060", "");
    }

    [Fact]
    public void APlaceholderThatATranslationCopiedIsBlamedOnTheEnglishAndEachFaultIsToldOnce()
    {
        // {7} is wrong in both languages and is blamed on the English line; {1} is wrong only in
        // the German, so that file is named.
        using var faulty = new TempContent(
            ("text/en/a.yaml", "a:\n  gold: '{7} gold'\n  wave: 'Wave {0}'"),
            ("text/de/a.yaml", "a:\n  gold: '{7} Gold'\n  wave: 'Welle {1}'"));
        using var shipped = new Driver(content: faulty.Store, strict: false);
        List<string> told = [];
        shipped.App.ErrorReported += error => told.Add(error.Message);
        Texts.Language = Language.German;

        // Three rounds of three faulty lookups must still yield three messages, not nine.
        for (var frame = 0; frame < 3; frame++)
            _ = (Texts.Get("a.gold", 5), Texts.Get("a.wave", 5), Texts.Get("a.tax"));

        Assert.Collection(told,
            message => Assert.StartsWith("text/en/a.yaml:2: gold: its placeholders do not match the 1 values given", message),
            message => Assert.StartsWith("text/de/a.yaml:3: wave: its placeholders do not match", message),
            message => Assert.Equal("Missing text \"a.tax\"", message));
    }

    [Fact]
    public void MissingTextsMissingValuesAndTextsWrittenTwiceAreReported()
    {
        // "hud" holds other keys and is no text itself: Find gives null, while Get throws for a
        // missing key.
        Assert.Null(Texts.Find("hud"));
        Assert.Contains("hud.gold", Assert.Throws<ContentException>(() => Texts.Get("hud.gold")).Message);
        Assert.StartsWith("text/en/hud.yaml:1", Assert.Throws<ContentException>(() => Texts.Get("hud.wave", 1)).Message);

        Texts.Language = Language.French;
        // The clash surfaces when the text is asked for, not when the language is set, and names
        // the second file.
        Assert.StartsWith("text/fr/b.yaml:2", Assert.Throws<ContentException>(() => Texts.Get("hud.wave")).Message);
    }

    [Theory]
    [InlineData(Language.English, "score.points", 1, "1 Point")]
    [InlineData(Language.English, "score.points", 0, "0 Points")]
    [InlineData(Language.English, "score.points", 21, "21 Points")]
    [InlineData(Language.English, "score.waves", 1, "1 waves")]
    [InlineData(Language.Korean, "score.points", 1, "1 Point")]
    public void ACountTakesTheSingularWhereItsLanguageDoes(Language language, string key, int count, string text)
    {
        Texts.Language = language;
        Assert.Equal(text, Texts.Count(key, count));
        // Of the counts 0 to 29, French takes the singular for 0 and 1, but Russian for 1 alone,
        // not 21.
        Assert.Equal(("1", "0 1", "1"), (Singular(Language.English), Singular(Language.French), Singular(Language.Russian)));

        static string Singular(Language language) => string.Join(' ', Enumerable.Range(0, 30).Where(count => language.TakesSingular(count)));
    }

    /// <summary>
    /// Either separator works and an encoding suffix is ignored. In zh-Hans-HK the script decides,
    /// not the region; an unsupported or empty locale gives English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", Language.Korean)]
    [InlineData("pt-BR", Language.Portuguese)]
    [InlineData("zh_CN", Language.Chinese)]
    [InlineData("zh_TW.UTF-8", Language.Taiwan)]
    [InlineData("zh-Hans-HK", Language.Chinese)]
    [InlineData("it_IT", Language.English)]
    [InlineData("", Language.English)]
    public void ALocaleGivesItsLanguage(string locale, Language language) => Assert.Equal(language, Languages.FromLocale(locale));
}
