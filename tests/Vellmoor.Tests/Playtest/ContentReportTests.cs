/*
 * Runs content checks over small sets of files written inside the tests, and holds which entries
 * the resulting report calls broken or incomplete and which checks it did not run.
 * ContentReport.Of takes a content root and the checks to run on it. Tests that need source code
 * as well write a src folder beside content, through Write, under a Driver's data root; the others
 * use a TempContent, and TextReport wraps that for the text check. Expected entries carry file and
 * line, so the line breaks inside the sample strings matter: a row added to a sample moves the
 * numbers below it.
 */
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class ContentReportTests
{
    [Fact]
    public void OnePassNamesEveryBrokenDrawingAndEveryResourceThatTheSourceLacks()
    {
        using var folder = new Driver();
        Write(folder, "content/art/palette.yaml", "ink: \"#000\"");
        Write(folder, "content/art/torn.svg", "<svg>\n<symbol></svg>");
        Write(folder, "content/art/things.svg", """
            <svg><symbol id="whole" viewBox="0 0 9 9"/>
            <symbol id="hollow" viewBox="0 0 9 9"><use href="#nothing"/></symbol></svg>
            """);
        Write(folder, "src/Hut.cs", """
            Add(new SpriteNode("whole"), Art.Get("numbered" + 1));
            Add(new Image("absent"), Texts.Get("unwritten", 3));
            """);

        // Only the content folder is passed in, yet the source check finds src/Hut.cs, which lies
        // beside that folder and not inside it.
        var report = ContentReport.Of(Path.Combine(folder.DataRoot, "content"), [new DrawingCheck(), new SourceCheck()]);

        // Assert.Collection wants exactly one entry for each inspector, in this order, so a false
        // report of "whole" or "numbered" fails the test as surely as a missing one.
        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("art/torn.svg:2:", entry),
            entry => Assert.StartsWith("hollow: art/things.svg:2:", entry),
            entry => Assert.EndsWith("Hut.cs:2: Missing sprite \"absent\"", entry),
            entry => Assert.EndsWith("Hut.cs:2: Missing text \"unwritten\"", entry));
    }

    /// <summary>A card table cut short by an unclosed bracket: told once, where it is, and not again by what lacks the cards.</summary>
    [Fact]
    public void ContentThatDoesNotLoadIsToldOnceByFileAndLineAndNoCheckRunsOnTheRest()
    {
        using var content = new TempContent(("tables/cards/builder.yaml", "- index: 400\n  type: Build\n  mentions: [Cover\n  cost: 35\n"));

        // CardCheck stands before LoadCheck on purpose: a check that needs the cards must be held
        // back even when it is listed ahead of the one that finds the table unreadable.
        var report = ContentReport.Of(content.Store.Root, [new CardCheck(), new LoadCheck(), new FitCheck()]);

        // The filter keeps entries that mention the builder table, and Equal then allows just one
        // of them, so a second complaint about the same table from another check would fail here.
        Assert.Equal(["tables/cards/builder.yaml:3: cannot be read as YAML here"], report.BrokenEntries.Where(entry => entry.Contains("builder")));
        Assert.Equal(["CardCheck", "FitCheck"], report.NotRun);
    }

    /// <summary>A broken figure met by every shot of every language and by each picture that shows it: told once.</summary>
    [Fact]
    public void AFaultThatNamesItsFileAndLineIsToldOnceWhateverMeetsIt()
    {
        using var content = new TempContent();
        var report = ContentReport.Of(content.Store.Root, [new Meeting(
            "figures/boat.yaml:12: on: bone \"awning\" is on \"bot\"",
            "text/de: shot \"merchant-boat\": figures/boat.yaml:12: on: bone \"awning\" is on \"bot\"",
            "Card/illuste/Night_3: figures/boat.yaml:12: on: bone \"awning\" is on \"bot\"",
            "figures/boat.yaml:13: part: nothing is drawn as figure/boat/sail")]);

        Assert.Equal(["figures/boat.yaml:12: on: bone \"awning\" is on \"bot\"", "figures/boat.yaml:13: part: nothing is drawn as figure/boat/sail"],
            report.BrokenEntries);
    }

    /// <summary>
    /// A check that looks at nothing and passes the given strings to the report in their order,
    /// which lets a test choose the exact wording and repetition that the report has to sort out.
    /// </summary>
    sealed class Meeting(params string[] problems) : IContentCheck
    {
        public void Check(ContentReport report)
        {
            foreach (var problem in problems)
                report.Broken(problem);
        }
    }

    [Fact]
    public void EveryClipThatTheSourceNamesInAnyFormIsInTheBankOfItsScene()
    {
        // The banks give the first bank clip 1, the title bank clip 2 and the third bank clips 5
        // and 6, the last pair written as a range.
        using var folder = new Driver();
        Write(folder, "content/sound/recipes/a.yaml", "click:\n  layers:\n    - { wave: wood, pitch: 720, decay: 0.07 }");
        Write(folder, "content/sound/banks/a.yaml", "first:\n  1: click\ntitle:\n  2: click\nthird:\n  5-6: click");
        // Clip(3, 6, 7) names clips 6 and 7, of which 7 is missing. Enumerable.Range(4, 3) runs
        // over 4, 5 and 6, of which 4 is missing. The short form new(3, 5) is found, and
        // DefeatClip = 2 brings no entry.
        Write(folder, "src/Hut.cs", """
            Sound = new(3, 5), Loud = new Clip(3, 6, 7);
            static readonly Clip[] Gates = [.. Enumerable.Range(4, 3).Select(number => new Clip(3, number))];
            const int DefeatClip = 2;
            """);
        // Numbers used under src/Title are looked up in the title bank, though the entries write
        // it as 1. That bank has only clip 2, so OpenClip is found while PlaySfx(1) gives 1:1 and
        // CloseClip gives 1:3; clip 1 of the first bank does not help.
        Write(folder, "src/Title/Menu.cs", "const int OpenClip = 2, CloseClip = 3;\nMgr.PlaySfx(1);");

        var report = ContentReport.Of(Path.Combine(folder.DataRoot, "content"), [new SoundCheck()]);

        // These files define no music, so entries that start with "Missing music" are set aside.
        // The rest come by clip number within a file, not by source line: 3:4 stands on the second
        // line of Hut.cs and 3:7 on the first.
        Assert.Equal(
            ["src/Hut.cs: Missing sound 3:4", "src/Hut.cs: Missing sound 3:7", "src/Title/Menu.cs: Missing sound 1:1",
                "src/Title/Menu.cs: Missing sound 1:3"],
            report.BrokenEntries.Where(entry => !entry.StartsWith("Missing music", StringComparison.Ordinal)));
    }

    /// <summary>What the text check says of these files alone.</summary>
    static ContentReport TextReport(params (string File, string Text)[] files)
    {
        // The content is disposed when this method returns, before the caller sees the report, so
        // callers read nothing from it but its lists of entries.
        using var content = new TempContent(files);
        return ContentReport.Of(content.Store.Root, [new TextCheck()]);
    }

    /// <summary>
    /// Writes a file at a path relative to the Driver's data root, replacing one that is already
    /// there.
    /// </summary>
    static void Write(Driver folder, string file, string text)
    {
        var path = Path.Combine(folder.DataRoot, file);
        // File.WriteAllText does not create folders and would throw for a path such as
        // content/sound/banks without this step. Creating a folder that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void AWordTwiceAroundANumberOrItsUnitIsBroken()
    {
        // In Russian "с" is both the unit for seconds and a preposition, so "120 с с каждой"
        // stumbles although both words are right. The last two Russian rows repeat "на" and "за"
        // too, but with another word between them, and must pass.
        var report = TextReport(
            ("text/en/a.yaml", "a:\n  watch: \"Lose (A) attack for 120 s.\"\n  ignore: \"For 120 s, at each wave one leaves.\"\n  slow: \"Slows by [D]% for 2 s.\"\n  tax: \"Tax +[B] for each [A] of population.\""),
            ("text/ru/a.yaml", "a:\n  watch: \"Атака падает на (A) на 120 с.\"\n  ignore: \"В течение 120 с с каждой волной один уходит.\"\n  slow: \"На 2 с замедляет на [D]%.\"\n  tax: \"Налог +[B] за каждые [A] за стеной.\""));

        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("text/ru/a.yaml:2: watch: \"на (A) на\" reads as one word twice", entry),
            entry => Assert.StartsWith("text/ru/a.yaml:3: ignore: \"с с\" reads as one word twice", entry));
    }

    [Fact]
    public void ATranslationKeepsThePlaceholdersAndTagsOfTheEnglishAndSaysWhatItLacks()
    {
        // French "gold" keeps {0} but loses its bold tags, while German "gold" keeps the tags but
        // turns {0} into {1}. French "wave" changes only the colour inside its tag, from #fff to
        // #f00, and must pass.
        var report = TextReport(
            ("text/en/a.yaml", "a:\n  gold: \"Gain <b>{0}</b> gold\"\n  name: Cheese\n  hall: City Hall\n  wave: \"<color=#fff>Wave</color> {0}\""),
            ("text/fr/a.yaml", "a:\n  gold: \"Gagnez {0} or\"\n  name: Fromage\n  wave: \"<color=#f00>Vague</color> {0}\""),
            ("text/de/a.yaml", "a:\n  gold: \"Erhalte <b>{1}</b> Gold\"\n  extra: Mehr"));

        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("text/de/a.yaml:2: gold: its placeholders differ", entry),
            entry => Assert.StartsWith("text/de/a.yaml:3: extra: there is no English text \"a.extra\"", entry),
            entry => Assert.StartsWith("text/fr/a.yaml:2: gold: its tags differ", entry));
        // German has just "gold" of the four English texts, which leaves three; its "extra" does
        // not count towards the total. A missing text makes a language incomplete, not broken, and
        // the examples come in alphabetical order.
        Assert.Collection(
            report.IncompleteEntries,
            entry => Assert.StartsWith("text/de: 3 of 4 texts are not translated, such as a.hall, a.name, a.wave", entry),
            entry => Assert.StartsWith("text/fr: 1 of 4 texts are not translated, such as a.hall", entry));
    }

    /// <summary>
    /// An English {7} where the translations agree on {0}: the English file is to blame, once, and not each translation;
    /// a translation that agrees with neither is still told.
    /// </summary>
    [Fact]
    public void AnEnglishPlaceholderThatTheTranslationsAgreeAgainstIsBlamedOnTheEnglishFile()
    {
        // French and German agree on {0}, two against the one Polish {1}, and that makes {0} the
        // number that the English {7} is measured against.
        var report = TextReport(
            ("text/en/a.yaml", "a:\n  name: Cheese\n  wave: \"Wave {7}\""),
            ("text/fr/a.yaml", "a:\n  wave: \"Vague {0}\""),
            ("text/de/a.yaml", "a:\n  wave: \"Welle {0}\""),
            ("text/pl/a.yaml", "a:\n  wave: \"Fala {1}\""));

        // French and German differ from the English too, yet bring no entry. The Polish entry is
        // still worded as a difference from the English text.
        Assert.Equal(
            ["text/en/a.yaml:3: wave: its placeholders differ from those that the translations agree on: {0}",
                "text/pl/a.yaml:2: wave: its placeholders differ from the English text's"],
            report.BrokenEntries);
    }

    [Fact]
    public void ATranslationThatWouldShowAnEscapeAsLettersIsBroken()
    {
        // Two layers of escapes apply here, C# first and then YAML. The English \\n reaches YAML
        // as \n and becomes a line break; the German \\\\n reaches it as \\n and becomes a
        // backslash followed by the letter n, which a player would see.
        var report = TextReport(
            ("text/en/a.yaml", "a:\n  rules: \"One rule.\\nAnother.\"\n  hint: \"Press \\\\ to zoom\"\n"),
            ("text/de/a.yaml", "a:\n  rules: \"Eine Regel.\\\\nNoch eine.\"\n  hint: \"Zum Zoomen \\\\ drücken\"\n"));

        // Single also proves that "hint" passes: its \\\\ ends as one backslash before a space,
        // which both languages mean to show.
        var broken = Assert.Single(report.BrokenEntries);
        Assert.StartsWith("text/de/a.yaml:2: rules: it shows \"\\n\" as letters", broken);
    }

    [Fact]
    public void APluralHasTheFormsOfItsLanguageAndAgreesWithAPlaceholderOfTheEnglish()
    {
        // Polish needs three forms, as for 1 kartę, 2 karty and 5 kart, so its "draw" passes and
        // its "few" is one short. Japanese needs one form, and its "draw" may leave the plural out
        // altogether. "loose" agrees with [B], but no [B] is shown beside it.
        var report = TextReport(
            ("text/en/a.yaml", "a:\n  draw: \"Draw [A] [A|card|cards].\"\n  loose: \"Draw [B|card|cards].\"\n  few: \"[A] [A|card].\""),
            ("text/pl/a.yaml", "a:\n  draw: \"Dobierz [A] [A|kartę|karty|kart].\"\n  few: \"[A] [A|karta|karty].\""),
            ("text/ja/a.yaml", "a:\n  draw: \"カードを[A]枚引く。\"\n  few: \"[A][A|枚|枚]。\""));

        // Each translation is counted by the rule of its own language, so a wrong English "few"
        // does not excuse the Japanese and Polish ones.
        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("text/en/a.yaml:3: loose: its plural \"[B|card|cards]\" agrees with [B], which the English text doesn't show", entry),
            entry => Assert.StartsWith("text/en/a.yaml:4: few: its plural \"[A|card]\" needs the 2 forms of English, not 1", entry),
            entry => Assert.StartsWith("text/ja/a.yaml:3: few: its plural \"[A|枚|枚]\" needs the one form of 日本語, not 2", entry),
            entry => Assert.StartsWith("text/pl/a.yaml:3: few: its plural \"[A|karta|karty]\" needs the 3 forms of Polski, not 2", entry));
    }

    /// <summary>
    /// "le conseiller" cannot take a dancer's title, nor "el" any name; the word for a card can, quoted or not, and a name
    /// that is the subject brings its own article, so an advisor, whom events put in as the subject, has a form with it
    /// where the language has articles. Russian quotes a name as a title in every case; Korean writes a particle once,
    /// after a noun, never as "을(를)".
    /// </summary>
    [Fact]
    public void ANamePutInAfterAWordThatMustAgreeWithItIsBroken()
    {
        // The French Wife passes because "called" gives her name with its article, while the
        // Dancer has only "name". The Korean Dancer lacks "called" as well but is not told, Korean
        // having no articles.
        using var content = new TempContent(
            ("text/fr/a.yaml", "a:\n  hire: \"L'engager : gagnez le conseiller [&].\"\n  join: \"L'engager : [&] rejoint vos conseillers.\"\n"
                + "  card: \"Gagnez une carte « [&] » ou des cartes [&].\""),
            ("text/fr/b.yaml", "advisor:\n  Dancer:\n    name: \"Danseuse\"\n  Wife:\n    name: \"Conjointe\"\n    called: \"la conjointe\""),
            ("text/ko/b.yaml", "advisor:\n  Dancer:\n    name: \"무용수\""),
            ("text/es/a.yaml", "a:\n  hire: \"Gana el [&].\"\n  card: \"Gana la carta «[&]».\""),
            ("text/de/a.yaml", "a:\n  card: \"Erhalte die Karte „[&]“.\""),
            ("text/ru/a.yaml", "a:\n  hire: \"Получите советника [&].\"\n  quoted: \"Получите советника «[&]».\""),
            ("text/ko/a.yaml", "a:\n  hire: \"고문 [&]을(를) 얻습니다.\"\n  file: \"{0}(으)로 두었습니다.\"\n  card: \"[&] 카드를 얻습니다.\""));

        var report = ContentReport.Of(content.Store.Root, [new NameAgreementCheck()]);

        // The 19 in the Russian entry is a position counted from zero: eight letters, a space,
        // nine letters and a space come before [&]. The Korean "file" row shows that {0} is held
        // to the particle rule just as [&] is.
        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("text/es/a.yaml:2: hire: \"el [&]\" makes the name", entry),
            entry => Assert.StartsWith("text/fr/a.yaml:2: hire: \"le conseiller [&]\" makes the name", entry),
            entry => Assert.StartsWith("text/fr/b.yaml:3: name: the advisor has no name with its article", entry),
            entry => Assert.StartsWith("text/ko/a.yaml:2: hire: \"[&]을(를)\" writes the particle", entry),
            entry => Assert.StartsWith("text/ko/a.yaml:3: file: \"{0}(으)로\" writes the particle", entry),
            entry => Assert.StartsWith("text/ru/a.yaml:2: hire: the name put in at 19 does not stand in quotes", entry));
    }

    /// <summary>
    /// Two notes on screen for 2 s: 30 letters at 15 a second, 13 Japanese signs at 6.6. Tags are not read, and a row
    /// that no timed note shows may be as long as it likes.
    /// </summary>
    [Fact]
    public void ATimedTutorialNoteLongerThanItsLanguageCanReadInItsTimeIsBroken()
    {
        // Without its tags the English row 3 has 34 characters, and 34 / 15 is 2.3 s, over the
        // limit of 2 s. Row 4 has 24, which take 1.6 s, and passes.
        using var content = new TempContent(
            ("text/en/tutorial.yaml", "tutorial:\n  3: \"Play a <b>Wall</b> card on a marked site.\"\n  4: \"<b>Drag</b> it up, then let go.\"\n"
                + "  11: \"A note that waits for its card may say as much as it needs to.\""),
            ("text/ja/tutorial.yaml", "tutorial:\n  3: \"予定地に<b>城壁</b>カードを使いましょう。\"\n  4: \"上へドラッグ。\""));

        // Only the keys in this list are timed, which is why the long row 11 brings no entry.
        var report = ContentReport.Of(content.Store.Root, [new ReadingTimeCheck([("tutorial.3", 2), ("tutorial.4", 2)])]);

        Assert.Equal(
            ["text/en/tutorial.yaml:2: 3: its 34 characters take 2.3 s to read at 15 a second, and a reader has 2 s before it goes from the screen by itself",
                "text/ja/tutorial.yaml:2: 3: its 17 characters take 2.6 s to read at 6.6 a second, and a reader has 2 s before it goes from the screen by itself"],
            report.BrokenEntries);
    }

    /// <summary>
    /// The last lesson stays 10.5 s, but a newcomer also looks at the zoom that it lifts: 154 letters, which take 10.3 s,
    /// are too many for the 8.5 s left to read them in.
    /// </summary>
    [Fact]
    public void ATutorialNoteLeavesTimeToLookAtWhatItLiftsBesidesReadingIt()
    {
        var words = "Zoom with the magnifier (at 1 you see both walls) and scroll along them. "
            + "Each new city starts with empty walls: man both before the first wave. Good luck!";
        // The list is filled while the Driver is open, and the spread copies every pair, so
        // nothing is drawn from the game's own sequence after the Driver is disposed.
        List<(string, float)> gamesOwn;
        using (new Driver())
            gamesOwn = [.. ReadingTimeCheck.GamesOwn];
        using var content = new TempContent(("text/en/tutorial.yaml", $"tutorial:\n  22: \"{words}\""));

        // Against the full 10.5 s this note would pass, as 157 characters fit at 15 a second; with
        // 8.5 s only 127 do. The test therefore fails if the time for looking at the zoom is no
        // longer taken off.
        var report = ContentReport.Of(content.Store.Root, [new ReadingTimeCheck(gamesOwn)]);

        Assert.Equal(
            ["text/en/tutorial.yaml:2: 22: its 154 characters take 10.3 s to read at 15 a second, and a reader has 8.5 s before it goes from the screen by itself"],
            report.BrokenEntries);
    }

    /// <summary>
    /// A centre line is read in the 3 s before it has faded, a shop line in its 1.5 s: 45 letters and 22 at 15 a second,
    /// 19 Japanese signs at 6.6.
    /// </summary>
    [Fact]
    public void ACentreLineLongerThanItsLanguageCanReadBeforeItFadesIsBroken()
    {
        // Two rows sit on either side of the limit: the centre's Gold has 45 characters, exactly 3
        // s, and passes, while CardFull has 46 and is told as 3.1 s. The shop's gold line, with 22
        // characters, just fits its 1.5 s.
        using var content = new TempContent(
            ("text/en/alarms.yaml", "alarm:\n  centre:\n    Gold: Not enough gold to pay for that card just now\n"
                + "    Repair: No repairs while an enemy is nearer the centre than this\n"
                + "    CardFull: \"Your hand is full: play a card or discard one.\"\n"
                + "  shop:\n    gold: You cannot afford that\n    limit: The merchant will sell no more today"),
            ("text/ja/alarms.yaml", "alarm:\n  centre:\n    Repair: これより中心側に敵がいる間は修理できません\n    CardFull: 手札がいっぱいです"));

        // The times come from the game's own alarms, so a change to how long a line stays on
        // screen can change which rows are told here.
        var report = ContentReport.Of(content.Store.Root, [new ReadingTimeCheck(AlarmMgr.TimedTexts)]);

        Assert.Equal(
            ["text/en/alarms.yaml:4: Repair: its 56 characters take 3.7 s to read at 15 a second, and a reader has 3 s before it goes from the screen by itself",
                "text/en/alarms.yaml:5: CardFull: its 46 characters take 3.1 s to read at 15 a second, and a reader has 3 s before it goes from the screen by itself",
                "text/en/alarms.yaml:8: limit: its 36 characters take 2.4 s to read at 15 a second, and a reader has 1.5 s before it goes from the screen by itself",
                "text/ja/alarms.yaml:3: Repair: its 21 characters take 3.2 s to read at 6.6 a second, and a reader has 3 s before it goes from the screen by itself"],
            report.BrokenEntries);
    }

    [Fact]
    public void LettersThatNoFontDrawsAreBrokenAndAScriptWithoutAnyFontIsUnfinished()
    {
        // The French gate holds two odd characters: a zero-width space, which has nothing to draw
        // and must not be told, and U+10FFFD, a private-use code point that stands for no letter.
        using var content = new TempContent(
            ("text/en/a.yaml", "a:\n  gate: Gate\n  hall: \"<b>City</b> Hall\""),
            ("text/fr/a.yaml", "a:\n  gate: \"Porte\u200b \U0010FFFD\"\n  hall: \"<b>Hôtel</b> de ville\""),
            ("text/th/a.yaml", "a:\n  gate: ประตู"));
        var fonts = new FontFamilies();
        // Hides the Thai block, 0E00 to 0E7F, from the check whatever fonts are installed, so that
        // the result does not depend on whether this machine has a Thai font.
        var withoutThai = (int letter, FontStyle style) => letter is < 0x0e00 or > 0x0e7f && fonts.Draws(letter, style);

        var report = ContentReport.Of(content.Store.Root, [new GlyphCheck(withoutThai)]);

        // One stray character breaks a text, but a script that no font covers leaves its language
        // unfinished, so the Thai gate must not appear among the broken entries.
        Assert.Equal(["text/fr/a.yaml:2: gate: no font on this machine draws \"\U0010FFFD\" (U+10FFFD)"], report.BrokenEntries);
        // Contains, unlike the Equal above, leaves room for other incomplete entries.
        Assert.Contains(report.IncompleteEntries, entry => entry.StartsWith("text/th: no font on this machine has the letter", StringComparison.Ordinal));
    }

    [Fact]
    public void ATextThatOverflowsItsLabelFitsOnlyBelowAReadableSizeOrStrandsALineIsNamedWithItsShot()
    {
        using var content = new TempContent(
            ("text/en/a.yaml", "a:\n  gate: Gate\n  sign: Keep out\n  chief: Chief\n  stand: Walls hold"),
            ("text/fr/a.yaml", "a:\n  gate: Porte de la vieille ville fortifiée du nord\n  sign: Défense absolue d'entrer sans y être invité"),
            ("text/de/a.yaml", "a:\n  gate: Tor\n  sign: Betreten verboten\n  stand: Es Stadtbefestigung hält"),
            ("text/th/a.yaml", "a:\n  gate: ประตู\n  sign: ห้ามเข้า\n  chief: ผู้บัญชาการทหารสูงสุด"));
        // One shot shows labels that fail in different ways, and it has to be looked at in each
        // language, since the English texts fit them all.
        Shot sign = new("sign", game =>
        {
            // Very tall but only 40 wide: there is plenty of room for more lines, so the one way
            // to fail is a single word wider than the box. Thai puts no spaces between words, so
            // the check has to find where they end.
            game.Add(new Label(fontSize: 20) { Size = new(40, 400) }.Bind("a.chief"));
            game.Add(new Label(fontSize: 20) { Size = new(100, 30) }.Bind("a.gate"));
            // This label may shrink from 24 down to 8, so the French text does fit, but at a size
            // that is too small to read.
            game.Add(new Label { Size = new(160, 30) }.FitBetween(8, 24).Bind("a.sign"));
            // An inactive label is not on screen and must not be measured; at 10 by 10 it would
            // otherwise add entries for the same text.
            game.Add(new Label { Size = new(10, 10) }.Bind("a.sign")).Active = false;
            // Wide enough for the long German word but not for "Es" beside it, so "Es" is left
            // alone on the first line.
            game.Add(new Label(fontSize: 20) { Size = new(180, 200) }.Bind("a.stand"));
        });

        var report = ContentReport.Of(content.Store.Root, [new FitCheck([sign])]);

        // The size at which the French sign fits depends on the measured letters, so a pattern
        // accepts any number there while the other entries are held word for word.
        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.Equal("text/de/a.yaml:4: stand: its line \"Es\" stands alone above the rest of its paragraph in its box of 180x200 in the shot \"sign\"", entry),
            entry => Assert.Equal("text/fr/a.yaml:2: gate: it does not fit its box of 100x30 at size 20 in the shot \"sign\"", entry),
            entry => Assert.Matches(@"^text/fr/a\.yaml:3: sign: it fits its box of 160x30 only at size \d+(\.\d)? in the shot", entry),
            entry => Assert.Equal("text/th/a.yaml:4: chief: it cuts a word to fit its box of 40x400 in the shot \"sign\"", entry));
    }

    /// <summary>
    /// A name too wide for a line of an event's button has to be cut, the one way left for a line to end inside a name
    /// that the game puts into a text: each button that it could be put into is told, where it is written.
    /// </summary>
    [Fact]
    public void ANameThatALineEndsInsideIsToldForEachTextThatPutsItIn()
    {
        // Repeated twenty times without a space, the name is wider than a button's line however
        // the text around it breaks.
        var longest = string.Concat(Enumerable.Repeat("หยาดเหงื่อสุจริต", 20));
        // This runs on the content that FindRoot finds and not on a sample, so the number of
        // entries to expect has to be counted from the texts themselves.
        var report = ContentReport.Of(ContentStore.FindRoot(), [new InsertedNameCheck([longest])]);

        var buttons = report.Content.Get<TextLibrary>().In(Language.Thai)
            .Count(text => text.Key.Contains(".button", StringComparison.Ordinal) && text.Value.Text.Contains("[&]", StringComparison.Ordinal));
        // Entries for other languages are left out, because the count above is of Thai texts
        // alone.
        var told = report.BrokenEntries.Where(entry => entry.StartsWith("text/th/", StringComparison.Ordinal)).ToList();
        Assert.Contains($"text/th/story-events.yaml:7: button3: a line of its box of 1010x86 ends inside the name \"{longest}\"", told);
        // Equal counts mean that no button is missed or told twice, and that no Thai text other
        // than a button is told.
        Assert.Equal(buttons, told.Count);
    }
}
