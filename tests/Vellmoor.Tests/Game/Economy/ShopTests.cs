namespace Vellmoor.Tests;

public sealed class ShopTests : IDisposable
{
    static readonly int[] Wares =
    [
        CardNo.Labour, CardNo.Wall, CardNo.Cheese, CardNo.HandTax,
        CardNo.House, CardNo.WatchM, CardNo.Stocktaking, CardNo.Errand,
    ];

    readonly RunDriver game = new();

    static RewardUI Rewards => GameMgr._RewardUI;
    static MerchantListUI Shop => Rewards.Shop;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A press on the marker while time stands still, or while the pause holds it, is refused in words, as every other
    /// refusal is: the log once gave the time scale as a number, where other refusals named the pause.
    /// </summary>
    [Theory]
    [InlineData(false, "time stands still")]
    [InlineData(true, "the game is paused")]
    public void AMarkerPressedWhileTimeStandsStillSaysWhyInWords(bool paused, string why)
    {
        Rewards.SendMerchant(0);
        game.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        game.WaitForHand();
        if (paused)
            game.Click(GameMgr._KeyMap.Btn_Pause);
        else
            Time.Scale = 0;
        game.Click(game.Find<MerchantIcon>().Marker);
        Assert.False(Shop.IsOpen);
        Assert.EndsWith($"the merchant's marker took no press: {why}", File.ReadLines(Log_Controller.s_LogPath).Last());
    }

    [Theory]
    [InlineData(0, false, typeof(WalkingMerchant)), InlineData(12, false, typeof(WalkingMerchant))]
    [InlineData(15, false, typeof(MerchantBoat)), InlineData(3, true, typeof(MerchantBoat))]
    public void AMerchantComesSellsForTwentySecondsAndLeaves(int wave, bool night, Type kind)
    {
        GameMgr._NightmareEvent.m_CurNightmare = night;
        Rewards.SendMerchant(wave + 1);
        Assert.Equal(Merchant.Away, Rewards.m_MerchantState);
        Rewards.SendMerchant(wave);
        var sailed = game.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        Assert.IsType(kind, game.Find<Merchant>());
        // His notice and his marker come together, as his stall opens: the boat's after his 9 s course and his mooring.
        if (kind == typeof(MerchantBoat))
            Assert.Equal(9.65f, sailed, 0.3f);
        Assert.Single(GameMgr._AlarmMgr.List_LineAlarm, notice => notice is { m_State: AlarmATT.Merchant, Alpha: 1 });
        Assert.True(game.Find<MerchantIcon>().IsLive);

        game.Click(game.Find<MerchantIcon>().Marker);
        game.Click(Shop.Offers[MerchantListUI.WallOffer].Card);
        Assert.False(Shop.Offers[MerchantListUI.WallOffer].IsSold);
        game.StepSeconds(5);
        game.Click(Shop.Offers[MerchantListUI.WallOffer].Card);
        Assert.NotEmpty(game.Deck.GetIndexList(CardNo.Wall));
        Assert.True(Shop.Offers[MerchantListUI.WallOffer].IsSold);
        Assert.Single(Shop.Offers, offer => offer.Deal != ShopDeal.None);
        game.Tap(Key.Escape);

        Assert.Equal(20, game.StepUntil(() => Rewards.m_MerchantState == Merchant.Away), 0.3f);
        game.StepUntil(() => !game.Shows<Merchant>());
    }

    /// <summary>
    /// Two waves cleared in one breath both send him: the second finds him at his stall, which stays open with its
    /// wares and its time, and his gauge at the screen's edge still stands for him.
    /// </summary>
    [Fact]
    public void AMerchantSentWhileHeSellsKeepsHisStall()
    {
        Rewards.SendMerchant(0);
        game.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        game.StepSeconds(5);
        var (wares, stood) = (Shop.Offers.Select(offer => offer.Card.Index).ToList(), Rewards.m_Merchant.var_time);

        Rewards.SendMerchant(3);
        game.Step();

        Assert.Equal(Merchant.Selling, Rewards.m_MerchantState);
        Assert.Equal(wares, Shop.Offers.Select(offer => offer.Card.Index));
        Assert.True(Rewards.m_Merchant.var_time >= stood);
        Assert.Equal(15, game.StepUntil(() => Rewards.m_MerchantState == Merchant.Away), 0.3f);
    }

    [Theory]
    [InlineData((int)ShopDeal.HalfPrice, 0, 1.2f, 30, 1, false)]
    [InlineData((int)ShopDeal.HalfPrice, 0, 0.5f, 13, 1, false)]
    [InlineData((int)ShopDeal.TwoCopies, 2, -1, 0, 2, false)]
    [InlineData((int)ShopDeal.Upgrade, 7, 1.2f, 180, 1, true)]
    public void ADealKeepsThroughAChangeOfPrices(int deal, int place, float factor, int price, int copies, bool upgraded)
    {
        OpenShop(new() { SpecialNum = deal, SpecialCardIndex = place });
        Rewards.m_discount = factor;
        Shop.CardPriceUpdate();
        var before = game.DrawPile.Count;
        Shop.CardBtn(place);
        Assert.Equal(1000 - price, game.Gold);
        Assert.Equal(Enumerable.Repeat(Shop.Offers[place].Card.Index, copies),
            game.DrawPile.Skip(before).Select(card => card.Index));
        Assert.Equal(upgraded, Shop.Offers[place].Card.m_Info.Upgrade);
    }

    [Theory]
    [InlineData((int)ShopDeal.HalfPrice)]
    [InlineData((int)ShopDeal.TwoCopies)]
    [InlineData((int)ShopDeal.Upgrade)]
    public void ADealsSealLeavesTheCardsCornersReadable(int deal)
    {
        // The fifth ware is a soldier: a population cost above, attack and HP below.
        const int place = 5;
        OpenShop(new() { SpecialNum = deal, SpecialCardIndex = place });
        Shop.RightPageBtn();
        game.StepSeconds(0.5f);
        var offer = Shop.Offers[place];
        var face = offer.Card.m_CardUI;
        Assert.True(offer.Badge.IsLive && face.Img_CardPop.IsLive);
        var seal = Clearance.Box(offer.Badge);
        var marks = new Dictionary<string, Image>
        {
            ["cost"] = face.Img_CardCost, ["population"] = face.Img_CardPop, ["stock"] = face.Img_PlusNum,
            ["attack"] = face.Img_CardAtk, ["HP"] = face.Img_CardShield,
        };
        foreach (var (name, mark) in marks.Where(mark => mark.Value.IsLive))
            Assert.False(seal.Overlaps(Clearance.Box(mark)), $"the seal covers the {name}");
    }

    /// <summary>The hidden upgraded ware is titled in the player's language.</summary>
    [Theory]
    [InlineData(Language.Russian, "(уровень 2)")]
    [InlineData(Language.French, "(Niv. 2)")]
    public void TheHiddenUpgradedWareIsTitledInThePlayersLanguage(Language language, string level)
    {
        game.Speak(language);
        OpenShop(new() { SpecialNum = (int)ShopDeal.Upgrade, SpecialCardIndex = MerchantListUI.Mystery });
        Shop.RightPageBtn();
        game.StepSeconds(0.5f);
        var title = Shop.Offers[MerchantListUI.Mystery].Card.m_CardUI.Txt_CardName.PlainText;
        Assert.Equal($"{CardUI.Unknown}{level}", title);
    }

    [Fact]
    public void ThePopulationMarketAsksForNoGoldAndKeepsToItsLimit()
    {
        game.WaitForHand();
        // The dearest card there costs 4, and the gold is weighed against that number too.
        game.SetGold(4);
        GameMgr._PopUI.MaxPopUpdate(15);
        var market = Rewards.m_Merchant.m_MarketUI;
        game.Deck.Hold(BusyToken.Shop);
        market.B_ListPopUp(2, forPopulation: true);
        market.CardPriceUpdate();
        game.StepSeconds(0.6f);
        foreach (var place in new[] { 0, MerchantListUI.Mystery, 2 })
            market.CardBtn(place);
        Assert.Equal(20 - market.Offers[0].Card.m_Info.Rarity - 1, GameMgr._PopUI.m_MaxPopNum);
        Assert.Equal(4, game.Gold);
        Assert.False(market.Offers[2].IsSold);
        Assert.False(GameMgr._AlarmMgr.ShopLine.IsLive, "the limit is kept without a word");
        Assert.All(market.Offers, offer => Assert.NotEqual(LeaderKind.General, offer.Card.m_Info.Leader));
        market.BoxExitBtn();
        Assert.True(game.Deck.IsAtRest);
    }

    /// <summary>
    /// Its prices are in population, yet a price beyond the gold is refused all the same, and that refusal is said.
    /// </summary>
    [Fact]
    public void ThePopulationMarketRefusesACardDearerInNumberThanTheGoldAndSaysSo()
    {
        game.WaitForHand();
        GameMgr._PopUI.MaxPopUpdate(15);
        var building = RunDriver.Erect(CardNo.BlackMarket);
        RunDriver.Ripen(building);
        game.Step();
        building.m_BuildUI!.GoldRewardBtn();
        var market = Rewards.Market;
        game.StepUntil(() => market.IsOpen);
        game.StepSeconds(0.6f);
        var offer = market.Offers.First(offer => offer.Price > 1);
        game.SetGold(offer.Price - 1);
        var (population, pile) = (GameMgr._PopUI.m_MaxPopNum, game.DrawPile.Count);

        game.Click(offer.Card);
        var refusal = Texts.Get("alarm.shop.gold");
        Assert.True(game.ShowsText(refusal));
        Assert.Equal((false, population, pile), (offer.IsSold, GameMgr._PopUI.m_MaxPopNum, game.DrawPile.Count));
        game.StepSeconds(2);
        Assert.False(game.ShowsText(refusal));

        game.SetGold(offer.Price);
        game.Click(offer.Card);
        Assert.True(offer.IsSold);
        Assert.Equal((population - offer.Price, offer.Price), (GameMgr._PopUI.m_MaxPopNum, game.Gold));
        Assert.False(game.ShowsText(refusal));
    }

    /// <summary>The refusal, said over a hovered offer, covers no offer, price, note, title or button, nor is it covered.</summary>
    [Theory]
    [InlineData(Language.English), InlineData(Language.German), InlineData(Language.Korean)]
    public void ARefusalInTheShopLeavesEveryOfferAndItsNotesReadable(Language language)
    {
        WithTheRerollIn(language);
        game.Deck.Hold(BusyToken.Shop);
        var market = Rewards.Market;
        market.B_ListPopUp(3, forPopulation: true);
        foreach (var offer in market.Offers.Take(4))
            offer.Show(Clearance.Annotated(wordiest: true).Index);
        market.CardPriceUpdate();
        game.SetGold(0);
        game.StepSeconds(0.6f);
        var line = GameMgr._AlarmMgr.ShopLine;
        var dialog = market.Descendants().OfType<Dialog>().Single();
        var text = line.Descendants().OfType<Label>().Single();
        foreach (var (i, offer) in market.Offers.Take(4).Index())
        {
            game.MoveTo(offer.Card);
            game.Step();
            game.Click(offer.Card);
            game.Step();
            Assert.True(line.IsLive, $"offer {i}: no refusal");
            Assert.True(text.Fits, $"offer {i}: the refusal does not fit its plate");
            var plate = Clearance.Box(line);
            Assert.True(game.Scene.Camera.View.Contains(plate.Min) && game.Scene.Camera.View.Contains(plate.Max));
            foreach (var (j, other) in market.Offers.Take(4).Index())
                Assert.False(Clearance.Drawn(other).Any(plate.Overlaps), $"offer {i}: the refusal {plate} covers offer {j}");
            Widget[] controls = [dialog.Title, .. dialog.Descendants().OfType<Button>().Where(button => button.IsLive)];
            foreach (var control in controls)
                Assert.False(Clearance.Box(control).Overlaps(plate), $"offer {i}: the refusal {plate} covers the {control.Name}");
            game.StepSeconds(2);
            Assert.False(line.IsLive);
        }
        // The other refusal that the shop can say takes the same plate.
        GameMgr._AlarmMgr.ShopBuyNumAlarm();
        game.Step();
        Assert.True(game.ShowsText(Texts.Get("alarm.shop.limit")) && text.Fits);
    }

    [Fact]
    public void AMarketSellsFromItsOwnCounterAndLeavesTheMerchantsOffersAlone()
    {
        OpenShop(new() { SpecialCardIndex = 4 });
        Shop.BoxExitBtn();
        var market = RunDriver.Erect(CardNo.Market);
        RunDriver.Ripen(market);
        game.Step();
        market.m_BuildUI!.GoldRewardBtn();
        game.StepUntil(() => Rewards.Market.IsOpen);
        Assert.False(Shop.IsOpen);
        Rewards.Market.BoxExitBtn();

        Assert.Equal(Wares[..7], Shop.Offers.Take(7).Select(offer => offer.Card.Index));
        Assert.Equal(ShopDeal.HalfPrice, Shop.Offers[4].Deal);
        Assert.True(game.Deck.IsAtRest);
    }

    [Fact]
    public void ASavedVisitComesBackWithItsOffersAndItsTime()
    {
        OpenShop(new() { Var_Time = 12, SpecialCardIndex = 4 });
        Shop.CardBtn(2);
        var saved = Rewards.SaveMerchant();

        using var later = new RunDriver();
        Rewards.RestoreMerchant(saved);
        Assert.Equal(Wares[..7], Shop.Offers.Take(7).Select(offer => offer.Card.Index));
        Assert.Equal((true, true, ShopDeal.HalfPrice), (Shop.Offers[2].IsSold, Shop.m_Reroll, Shop.Offers[4].Deal));
        later.StepSeconds(0.2f);
        Assert.Equal(7.7f, later.StepUntil(() => Rewards.m_MerchantState == Merchant.Away), 0.3f);
    }

    /// <summary>
    /// A run saved while a merchant is still on his way brings him back with the wares that he was carrying, on the
    /// same side, rather than with a new lot drawn when the run is continued.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(15)]
    public void AVisitSavedOnItsWayComesBackWithTheSameWares(int wave)
    {
        game.WaitForHand();
        Rewards.SendMerchant(wave);
        Assert.Equal(Merchant.Coming, Rewards.m_MerchantState);
        var saved = Rewards.SaveMerchant();
        game.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        var (wares, side, stall) = (Offered(), Shop.StallSide, game.Find<Merchant>().X);

        using var later = new RunDriver();
        later.WaitForHand();
        later.StepSeconds(2);
        // The continued run has taken its own course, and its dice stand elsewhere.
        Rand.Range(0, 100);
        GameMgr._WaveMgr.m_WaveIndex = wave;
        Rewards.RestoreMerchant(saved);
        later.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        Assert.Equal(wares, Offered());
        Assert.Equal(side, Shop.StallSide);
        Assert.Equal(stall, later.Find<Merchant>().X, 0.01f);

        static int[] Offered() => [.. Shop.Offers.Take(MerchantListUI.Mystery).Select(offer => offer.Card.Index)];
    }

    [Fact]
    public void AStayOfMoreThanTwoHundredSecondsCountsDownInFull()
    {
        OpenShop(new() { Var_Time = -280 });
        Shop.BoxExitBtn();
        game.StepSeconds(0.5f);
        Assert.Equal("299s", game.Find<MerchantIcon>().Txt.Text);
    }

    [Fact]
    public void TheMerchantRefusesWhatTheGoldCannotPayWithoutAWord()
    {
        OpenShop(new());
        var offer = Shop.Offers[0];
        game.SetGold(offer.Price - 1);
        game.Click(offer.Card);
        Assert.Equal((false, offer.Price - 1), (offer.IsSold, game.Gold));
        Assert.False(GameMgr._AlarmMgr.ShopLine.IsLive);
    }

    [Fact]
    public void BuyingEverythingIsAnAchievement()
    {
        OpenShop(new());
        Assert.True(SaveData.Profile.AchievmentLock[23]);
        for (var place = 0; place < Wares.Length; place++)
            Shop.CardBtn(place);
        Assert.False(SaveData.Profile.AchievmentLock[23]);
    }

    public enum Stall { Merchant, Market, BlackMarket, PopulationMarket }

    /// <summary>
    /// Over every offer of both pages, with the advisor's reroll shown, the notes stay inside the stall's frame and as
    /// large as in the hand, and leave the other offers' prices, the title, every button of the stall and the deck
    /// counter in sight. The stall is too full to leave them room beside every offer: they may lie over one other.
    /// Cards that ask for discards carry the longest note of all in some languages.
    /// </summary>
    [Theory]
    [InlineData(Stall.Merchant, false, Language.English)]
    [InlineData(Stall.Merchant, true, Language.English)]
    [InlineData(Stall.Merchant, false, Language.German)]
    [InlineData(Stall.Merchant, true, Language.German)]
    [InlineData(Stall.Market, true, Language.German)]
    [InlineData(Stall.Merchant, true, Language.Thai)]
    [InlineData(Stall.Merchant, true, Language.Korean)]
    [InlineData(Stall.Merchant, true, Language.French)]
    [InlineData(Stall.Merchant, true, Language.Japanese)]
    [InlineData(Stall.Merchant, true, Language.Chinese)]
    [InlineData(Stall.Merchant, true, Language.Taiwan)]
    [InlineData(Stall.Merchant, true, Language.Russian)]
    [InlineData(Stall.Merchant, true, Language.Polish)]
    [InlineData(Stall.Merchant, true, Language.Portuguese)]
    [InlineData(Stall.Merchant, true, Language.Spanish)]
    [InlineData(Stall.Merchant, true, Language.Turkish)]
    [InlineData(Stall.Market, true, Language.English)]
    [InlineData(Stall.BlackMarket, false, Language.German)]
    [InlineData(Stall.PopulationMarket, false, Language.Thai)]
    [InlineData(Stall.PopulationMarket, true, Language.Thai)]
    [InlineData(Stall.Merchant, true, Language.German, CardNo.Ransom)]
    [InlineData(Stall.Merchant, true, Language.German, CardNo.ShoreLeave)]
    [InlineData(Stall.Merchant, true, Language.French, CardNo.Ransom)]
    [InlineData(Stall.Merchant, true, Language.Russian, CardNo.Ransom)]
    public void AHoveredOffersKeywordNotesLeaveTheRestOfTheStallClear(Stall stall, bool wordiest, Language language, int card = 0)
    {
        game.SpeakInSystemFonts(language);
        game.WaitForHand();
        var annotated = card != 0 ? card : Clearance.Annotated(wordiest).Index;
        var held = game.GiveCard(annotated);
        game.MoveTo(held.m_Collider);
        game.StepSeconds(0.3f);
        var handNote = Clearance.NoteSize(held);
        game.MoveTo(Vector2.Zero);
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Negotiatior);
        var shop = Open(stall);
        var dialog = shop.Descendants().OfType<Dialog>().Single();
        Assert.True(shop.Descendants().OfType<TextButton>().Single().IsLive, "no reroll");
        for (var page = 0; page < 2; page++)
        {
            if (page == 1)
                shop.RightPageBtn();
            var shown = shop.Offers.Where(offer => offer.IsLive).ToList();
            foreach (var offer in shown.Where(offer => offer != shop.Offers[MerchantListUI.Mystery]))
            {
                offer.Show(annotated);
                offer.Card.Reward_PointerExit();
            }
            foreach (var offer in shown.Where(offer => offer != shop.Offers[MerchantListUI.Mystery]))
            {
                var name = $"{stall} offer {shop.Offers.ToList().IndexOf(offer)}";
                game.MoveTo(offer.Card);
                game.Step();
                Clearance.AssertNotesClear(game, offer.Card, shown.Select(other => other.Card), mayCover: 1);
                var notes = offer.Card.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive)
                    .Select(Clearance.Box).ToList();
                Assert.True(Clearance.NoteSize(offer.Card) >= handNote * 0.99f,
                    $"{name}: the notes are drawn at {Clearance.NoteSize(offer.Card):0.0000}, the hand's at {handNote:0.0000}");
                Widget[] inSight =
                [
                    .. shown.Select(priced => (Widget)priced.PriceLabel.Parent!),
                    .. dialog.Descendants().OfType<Button>().Where(button => button.IsLive),
                    GameMgr._AllCardView.Tf,
                ];
                foreach (var widget in inSight)
                    Assert.False(notes.Any(Clearance.Box(widget).Overlaps), $"{name}: a note covers the {widget.Name}");
            }
        }
    }

    /// <summary>
    /// A card that names another shows that one beside it on every offer, inside the stall's frame, with its notes clear
    /// of it: beside the first offer it turns to the right rather than leave the stall. The two may lie over one other
    /// offer each.
    /// </summary>
    [Theory]
    [InlineData(Language.English), InlineData(Language.German)]
    public void AnOffersCompanionAndItsNotesStayInsideTheStallClearOfEachOther(Language language)
    {
        game.SpeakInSystemFonts(language);
        OpenShop(new());
        var named = GameMgr._DeckMgr.List_CardDB.Where(card => card.ToolTipCardNum != 0).MaxBy(card => card.List_Tooltip.Length)!;
        var shown = Shop.Offers.Take(4).ToList();
        foreach (var offer in shown)
        {
            offer.Show(named.Index);
            offer.Card.Reward_PointerExit();
        }
        var inside = Shop.Descendants().OfType<Dialog>().Single().Inside;
        foreach (var (i, offer) in shown.Index())
        {
            game.MoveTo(offer.Card);
            game.Step();
            var companion = offer.Card.ToolTipCard!;
            Assert.True(companion.IsLive, $"offer {i}: no companion");
            var face = Clearance.Box(companion.m_CardUI.Img_CardBack);
            Assert.True(inside.Contains(face.Min) && inside.Contains(face.Max), $"offer {i}: the companion {face} leaves the stall {inside}");
            Assert.False(face.Overlaps(Clearance.Box(offer.Card.m_CardUI.Img_CardBack)), $"offer {i}: the companion covers its card");
            var notes = offer.Card.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive).Select(Clearance.Box);
            Assert.DoesNotContain(notes, face.Overlaps);
            Clearance.AssertNotesClear(game, offer.Card, shown.Select(other => other.Card), mayCover: 2);
        }
    }

    /// <summary>
    /// The note of the advisor's reroll, in every language, hangs under its button, where it is read as the button's,
    /// and leaves the stall's title beside it readable.
    /// </summary>
    [Theory, MemberData(nameof(ShopNoteTests.EveryLanguage), MemberType = typeof(ShopNoteTests))]
    public void TheRerollsNoteHangsUnderItsButtonClearOfTheStallsTitle(Language language)
    {
        WithTheRerollIn(language);
        var shop = Open(Stall.Merchant);
        var reroll = shop.Descendants().OfType<TextButton>().Single();
        game.MoveTo(reroll);
        game.StepSeconds(0.3f);

        var note = Clearance.Box(game.All<Tooltip>().Single(tooltip => tooltip.IsLive));
        var title = Clearance.Box(shop.Descendants().OfType<Banner>().Single(banner => banner.IsLive));
        Assert.False(note.Overlaps(title), $"the note {note} covers the title {title}");
        var button = Clearance.Box(reroll);
        Assert.True(note.Max.Y <= button.Min.Y + 0.01f && note.Min.X < button.Max.X && note.Max.X > button.Min.X,
            $"the note {note} is not under its button {button}");
    }

    /// <summary>A run in the language, drawn with the system's fonts, with the advisor who adds the reroll.</summary>
    void WithTheRerollIn(Language language)
    {
        game.SpeakInSystemFonts(language);
        game.WaitForHand();
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Negotiatior);
    }

    MerchantListUI Open(Stall stall)
    {
        if (stall == Stall.Merchant)
        {
            OpenShop(new());
            return Shop;
        }
        game.Deck.Hold(BusyToken.Shop);
        var market = Rewards.Market;
        if (stall == Stall.Market)
            market.ListPopUp(3);
        else
            market.B_ListPopUp(3, forPopulation: stall == Stall.PopulationMarket);
        game.StepSeconds(0.6f);
        return market;
    }

    [Fact]
    public void AnOffersTextCountsTheCostThatItsFaceShows()
    {
        // Cheap Trick costs 40: 80 damage less 1 for each gold. The ogre costs 120: 1 HP less for each gold.
        OpenShop(new() { SpecialNum = (int)ShopDeal.HalfPrice, SpecialCardIndex = 7 },
            [CardNo.TrickAttack, CardNo.PredatorM, .. Wares[2..]]);
        Assert.Contains("(now 40 damage)", Shop.Offers[0].Card.m_CardUI.Txt_CardDescript.Text);
        Assert.Contains("(at this cost: -120 HP)", Shop.Offers[1].Card.m_CardUI.Txt_CardDescript.Text);
    }

    /// <summary>
    /// The caravan guard counts the draw pile. Its offer kept the count of the moment the wares were laid out, "(now +3)"
    /// beside a pile of six, while the same card in the hand followed the pile; so did the other wares that count.
    /// </summary>
    [Fact]
    public void AnOffersValueFollowsTheRunWhileItShows()
    {
        OpenShop(new(), [CardNo.MerchantGuard, CardNo.Stocktaking, .. Wares[2..]]);
        var (guard, stock) = (Shop.Offers[0].Card, Shop.Offers[1].Card);
        var deck = GameMgr._CurDeck;
        foreach (var _ in Enumerable.Range(0, 3))
            deck.MakeCard(CardNo.Errand, curdeck: true);
        game.Step();

        var pile = deck.CurCardList.Count;
        Assert.Contains($"(now +{guard.m_Info.Effect_ValueD * pile})", guard.m_CardUI.Txt_CardDescript.PlainText);
        Assert.Contains($"({stock.m_Info.Effect_ValueA * pile} gold)", stock.m_CardUI.Txt_CardDescript.PlainText);

        // A card shown again as something else no longer follows.
        Shop.Offers[0].ShowHidden(CardNo.MerchantGuard, first: false);
        deck.MakeCard(CardNo.Errand, curdeck: true);
        Assert.DoesNotContain("(now", guard.m_CardUI.Txt_CardDescript.PlainText);
    }

    [Fact]
    public void AnOffersCountFollowsTheDrawPileThatABuyOrAVisitLaterChanged()
    {
        // The Caravan Guard counts the draw pile: each card bought goes into it.
        OpenShop(new(), [CardNo.MerchantGuard, .. Wares[1..]]);
        var guard = Shop.Offers[0].Card.m_CardUI.Txt_CardDescript;
        Assert.Contains($"(now +{game.DrawPile.Count})", guard.Text);
        Shop.CardBtn(MerchantListUI.WallOffer);
        Assert.Contains($"(now +{game.DrawPile.Count})", guard.Text);

        Shop.BoxExitBtn();
        game.SetPiles([], Many(12, CardNo.Cheese), []);
        Shop.IconBtn();
        Assert.Contains("(now +12)", guard.Text);

        static int[] Many(int count, int number) => [.. Enumerable.Repeat(number, count)];
    }

    void OpenShop(MerchantData visit, int[]? wares = null)
    {
        game.WaitForHand();
        (visit.MerchantState, visit.All_CardIndex, visit.Type_RandomCard) =
            (Merchant.Selling, wares ?? Wares, (int)CardType.Product);
        Rewards.RestoreMerchant(visit);
        game.StepUntil(() => Rewards.m_MerchantState == Merchant.Selling);
        Shop.IconBtn();
        game.StepSeconds(0.6f);
        game.SetGold(1000);
    }
}

public sealed class ShopNoteTests : IDisposable
{
    readonly RunDriver game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<Language> EveryLanguage => [.. Languages.All];

    /// <summary>
    /// In every language, the reroll's note lies inside the stall's frame, clear of its corners, or wholly off the stall,
    /// and hides no offer, price or title, nor what the stall leaves lit over its dimmer: the counters of gold and
    /// population, and the deck's.
    /// </summary>
    [Theory, MemberData(nameof(EveryLanguage))]
    public void TheNewWaresNoteLeavesEveryOfferAndWhatIsLitClear(Language language)
    {
        game.SpeakInSystemFonts(language);
        GameMgr._AdvisorUI.GetAdvisor((int)Advisor.Negotiatior);
        GameMgr._CurDeck.Hold(BusyToken.Shop);
        var market = GameMgr._RewardUI.Market;
        market.ListPopUp(3);
        game.StepSeconds(1);
        var reroll = market.Descendants().OfType<TextButton>().Single(button => button.IsLive);
        game.MoveTo(reroll);
        var stall = market.Descendants().OfType<Dialog>().Single();
        Node[] lit = [.. GameMgr._GoldUI.Descendants().OfType<HudCounter>(), GameMgr._PopUI.Tf, GameMgr._AllCardView.Tf];
        Clearance.AssertClear(game, "new wares", [.. market.Offers, .. lit, stall.Title.Closest<Banner>()!],
            Clearance.Box(stall), Dialog.Rim / Sprite.PixelsPerUnit);
        var note = Clearance.Box(game.All<Tooltip>().Single(tooltip => tooltip.IsLive));
        Assert.DoesNotContain(stall.Corners, note.Overlaps);
    }
}
