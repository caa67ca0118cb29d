/*
 * Checks how a card's template becomes the text a player reads: bracketed letters turn into
 * values, plural forms follow the number, and colours wrap a single value. Further tests cover
 * when a text is made again, what copying and resetting a card keep, and how ship cards name
 * another card. The first tests work on bare CardInfo objects or table records. The later ones
 * open a scene through Driver, either the game, where GameMgr._DeckMgr holds the catalogue, or the
 * title menu, where no DeckMgr exists and records come from CardTable.Current.
 */
namespace Vellmoor.Tests;

public sealed class CardInfoTests : DrivenTest
{
    const string Green = Defines.TextColor_Green, End = Defines.TextColor_End;

    /// <summary>
    /// An [F] of 0 falls back to C, so it reads 3 here. [I] shows 0 although the card's value is 9,
    /// as does an unknown letter. The character after the letter is swallowed whatever it is, and a
    /// lone bracket at the end vanishes. In "[[A] x[A" the second bracket is taken as the letter
    /// and gives 0, the A goes as its closing character, and the last [A gives 12.
    /// </summary>
    [Theory]
    [InlineData("[A] gold in [F] s", 0, "12 gold in 3 s")]
    [InlineData("[F] s", 1.5f, "1.5 s")]
    [InlineData("[I][Z]", 0, "00")]
    [InlineData("[A)x [", 0, "12x ")]
    [InlineData("[[A] x[A", 0, "0] x12")]
    [InlineData("<b>[&]</b>", 0, "<b></b>")]
    public void PlaceholdersShowTheValues(string template, float f, string expected)
    {
        var card = new CardInfo { Effect_ValueA = 12, Effect_ValueC = 3, Effect_ValueF = f, Effect_ValueI = 9 };
        card.Description = template;
        Assert.Equal(expected, card.DescriptSetting());
    }

    /// <summary>
    /// The counts 1, 2, 5 and 21 tell the plural rules apart: 21 takes the plural in English, the
    /// form of 5 in Polish and the form of 1 in Russian.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "1 random card of your deck is upgraded", "2 random cards of your deck are upgraded",
        "5 random cards of your deck are upgraded", "21 random cards of your deck are upgraded")]
    [InlineData(Language.Polish, "1 losowa karta talii zostanie ulepszona", "2 losowe karty talii zostaną ulepszone",
        "5 losowych kart talii zostanie ulepszonych", "21 losowych kart talii zostanie ulepszonych")]
    [InlineData(Language.Russian, "1 случайная карта колоды улучшится", "2 случайные карты колоды улучшатся",
        "5 случайных карт колоды улучшатся", "21 случайная карта колоды улучшится")]
    public void ACardTextAgreesWithTheNumberItShows(Language language, params string[] expected)
    {
        // The language is set before the records are made, so the template comes in the language
        // under test.
        Texts.Language = language;
        var research = CardTable.Current.MakeRecords(upgraded: false)[CardNo.Research];

        var shown = new[] { 1, 2, 5, 21 }.Select(count =>
        {
            research.Effect_ValueA = count;
            return research.DescriptSetting();
        });

        Assert.All(shown.Zip(expected), pair => Assert.Contains(pair.Second, pair.First));
        // The query above is lazy and sets the values while Assert.All walks it, which leaves
        // Effect_ValueA at 21; that is why the coloured text is compared with the last expected
        // one.
        var highlighted = research.ColorSetting(research.Description, "A", TextColor.Green);
        Assert.Contains(expected[3], highlighted.Replace(Green, "").Replace(End, ""));
    }

    /// <summary>
    /// 1.5 takes the plural. A plural with a single form shows that form whatever the value, even
    /// for an unknown letter. Without a closing bracket, [A| is read as a plain placeholder with
    /// the bar as its third character, so 1 is followed by the rest of the text.
    /// </summary>
    [Theory]
    [InlineData("[A] [A|card|cards], [F] [F|second|seconds]", "1 card, 1.5 seconds")]
    [InlineData("[A|one|other] [Z|left]", "one left")]
    [InlineData("[A|unclosed", "1unclosed")]
    public void APluralTakesTheFormOfItsLetterAndABrokenOneReadsAsAPlaceholder(string template, string expected)
    {
        var card = new CardInfo { Description = template, Effect_ValueA = 1, Effect_ValueF = 1.5f };
        Assert.Equal(expected, card.DescriptSetting());
    }

    /// <summary>
    /// ColorSave colours the placeholder but leaves it unresolved, so the plural must also stay
    /// whole to be settled once the value is known.
    /// </summary>
    [Fact]
    public void APluralIsKeptWhereItsLetterIsKeptAsAPlaceholder() =>
        Assert.Equal($"{Green}[A]{End} [A|card|cards]", CardInfo.ColorSave("[A] [A|card|cards]", ("A", TextColor.Green)));

    [Fact]
    public void ATextIsMadeAgainOnceItsTemplateOrAnyOfItsValuesChanges()
    {
        var card = new CardInfo { Description = "A[A] B[B] C[C] D[D] E[E] F[F] G[G] H[H] J[J] K[K]" };
        var text = card.DescriptSetting();
        Assert.Same(text, card.DescriptSetting());

        (string Shown, Action<CardInfo> Change)[] changes =
        [
            ("A1", c => c.Effect_ValueA = 1), ("B2", c => c.Effect_ValueB = 2), ("C3", c => c.Effect_ValueC = 3),
            ("D4", c => c.Effect_ValueD = 4), ("E5", c => c.Effect_ValueE = 5), ("F0.5", c => c.Effect_ValueF = 0.5f),
            ("G6", c => c.Effect_ValueG = 6), ("H7", c => c.Effect_ValueH = 7), ("J8", c => c.Effect_ValueJ = 8),
            ("K9", c => c.Effect_ValueK = 9), ("K9!", c => c.Description += "!"),
        ];
        foreach (var (shown, change) in changes)
        {
            change(card);
            Assert.Contains(shown, card.DescriptSetting());
        }
        Assert.Equal("A1 B2 C3 D4 E5 F0.5 G6 H7 J8 K9!", card.DescriptSetting());
    }

    [Fact]
    public void OneValueCanBeReplacedOrHighlighted()
    {
        var card = new CardInfo { Description = "[A]/[B]/[F]", Effect_ValueA = 1, Effect_ValueB = 2, Effect_ValueF = 0.5f };

        // The 7 stands in for B in this one text only; the lines below still read 2 from the card.
        Assert.Equal("1/7/0.5", card.DescriptSetting(7, "B"));
        Assert.Equal($"{Green}1{End}/2/0.5", card.ColorSetting(card.Description, "A", TextColor.Green));
        // TextColor.None removes the value from the text in ColorSetting, whereas in ColorSave
        // below it leaves the placeholder as it was.
        Assert.Equal("/2/0.5", card.ColorSetting(card.Description, "A", TextColor.None));
        Assert.Equal($"1/2/{Green}0.5{End}", card.FloatColorSetting(card.Description, "F", TextColor.Green));
        Assert.Equal($"{Green}[A]{End}/[B]/[F]",
            CardInfo.ColorSave(card.Description, ("A", TextColor.Green), ("B", TextColor.None)));
    }

    /// <summary>
    /// The list has to begin with a comma: the ids that give two keywords in the first row give
    /// none without it. A text with no ids gives an empty list, not an error.
    /// </summary>
    [Theory]
    [InlineData(",6,13,", new[] { ToolTip.Labor, ToolTip.SingleUse })]
    [InlineData(",0,41", new[] { ToolTip.Stock })]
    [InlineData("6,13,", new ToolTip[0])]
    [InlineData("-", new ToolTip[0])]
    internal void AListOfIdsGivesKeywords(string text, ToolTip[] expected) =>
        Assert.Equal(expected, CardInfo.GetToolTipNum(text).ToArray());

    [Fact]
    public void ACopyDropsNotorietyAndTakingOverARecordAlsoDropsItsBonuses()
    {
        var card = new CardInfo
        {
            Index = CardNo.Smuggling, LeaderIndex = 6, MouseCost = 5, List_EffectType = [ToolTip.Notoriety],
            Effect_ValueG = 2, Effect_ValueH = 3, Effect_ValueI = 4, Sum_ValueK = 8, QuestClear = true,
        };
        var (copy, taken) = (new CardInfo(card), new CardInfo());
        taken.SetInfo(card);
        // The card is reset only after both others were filled from it, so their summaries also
        // show that they hold values of their own.
        card.ResetInfo();

        Assert.Equal((CardNo.Smuggling, 6, 5, 2, 3, 4, 0, true, false), Summary(copy));
        Assert.Equal((CardNo.Smuggling, 0, 5, 0, 3, 0, 0, false, false), Summary(taken));
        Assert.Equal((0, 6, 5, 0, 0, 0, 0, true, false), Summary(card));

        static (int, int, int, int, int, int, int, bool, bool) Summary(CardInfo c) => (c.Index, c.LeaderIndex, c.MouseCost,
            c.Effect_ValueG, c.Effect_ValueH, c.Effect_ValueI, c.Sum_ValueK, c.Has(ToolTip.Notoriety), c.QuestClear);
    }

    [Fact]
    public void AShipNamesANewForeignCardEachTimeUnlessItIsRestored()
    {
        Driver.Open(GameScene.Build, GameScene.Name);
        var catalogue = GameMgr._DeckMgr;
        // The ship is a copy, so the catalogue's record keeps its own description; with [&] alone
        // the whole text is the companion's name.
        var ship = new CardInfo(catalogue.Record(CardNo.ArmyShip, upgraded: true)) { Description = "[&]" };

        var names = Enumerable.Range(0, 20).Select(_ =>
        {
            // The order matters: DescriptSetting draws the companion and stores its number in
            // ToolTipCardNum, which the lookup then reads.
            var (text, companion) = (ship.DescriptSetting(), catalogue.Record(ship.ToolTipCardNum));
            Assert.Equal(companion.Name, text);
            Assert.True(companion is { Type: CardType.Army, Rarity: >= 3, Leader: not (null or LeaderKind.Merchant) });
            return text;
        }).ToHashSet();

        // Twenty draws must give more than one name, so this text is drawn anew and not kept like
        // that of other cards.
        Assert.True(names.Count > 1);
        Assert.Equal(catalogue.Record(CardNo.MaceM).Name, ship.DescriptSetting_LoadCard(CardNo.MaceM));
        Assert.Equal(CardNo.MaceM, ship.ToolTipCardNum);
    }

    /// <summary>
    /// For the rows with "any" the companion only has to belong to a leader; the others also fix
    /// its type. An upgraded ship must name a card of rarity 3 or more and a plain ship one below
    /// that.
    /// </summary>
    [Theory]
    [InlineData(CardNo.TradeShip, "any")]
    [InlineData(CardNo.ProductShip, nameof(CardType.Product))]
    [InlineData(CardNo.ArmyShip, nameof(CardType.Army))]
    [InlineData(CardNo.BuildShip, nameof(CardType.Build))]
    [InlineData(CardNo.AdminShip, nameof(CardType.Admin))]
    [InlineData(CardNo.Privateer, "any")]
    public void InTheTitlesDictionaryAShipNamesALeadersCardOfItsKind(int number, string type)
    {
        Driver.OpenTitleMenu();
        Assert.Null(Driver.Scene.Find<DeckMgr>());
        foreach (var upgraded in new[] { false, true })
        {
            var ship = CardTable.Current.MakeRecord(number, upgraded);
            var text = ship.DescriptSetting();
            var companion = CardTable.Current.MakeRecord(ship.ToolTipCardNum);

            Assert.Contains($" {companion.Name}", text);
            Assert.True(companion.Leader is not null && (type == "any" || companion.Type.ToString() == type), $"{text} ({companion.Index})");
            Assert.Equal(upgraded, companion.Rarity >= 3);
        }
    }

    [Fact]
    public void ACardExplainsTheGarrisonOnlyWhenItsTextSpeaksOfTheUnitsAtAWall()
    {
        Driver.Open(GameScene.Build, GameScene.Name);
        var catalogue = GameMgr._DeckMgr;
        string[] words = ["unit", "soldier", "garrison", "others at its wall"];

        // Collects the cards that show the garrison note while their text has none of the words,
        // from both the plain and the upgraded list. The search is for parts of words in any case,
        // so "Units" counts as "unit". A card that has the words but not the note is not reported.
        var silent = catalogue.List_CardDB.Concat(catalogue.List_CardUpDB)
            .Where(card => card.Shows(ToolTip.Garrison))
            .Where(card => !words.Any(word => card.Description.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .Select(card => card.Name);

        Assert.Empty(silent);
    }
}
