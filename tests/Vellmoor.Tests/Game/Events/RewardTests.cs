namespace Vellmoor.Tests;

public class RewardTests : EventTest
{
    static RewardListUI List => Rewards.m_RewardList;

    /// <summary>Calls the first wave, kills it as it comes and steps until the wave is counted as cleared.</summary>
    void ClearTheFirstWave()
    {
        var waves = GameMgr._WaveMgr;
        waves.WaveActive = true;
        waves.WaveStart();
        Run.StepUntil(() => waves.m_WaveIndex == 1, withinSeconds: 120);
        Run.StepUntil(() =>
        {
            waves.List_Enemy.FindAll(enemy => enemy.IsAlive).ForEach(enemy => enemy.KillOutright());
            return Rewards.m_RewardWave == 1;
        });
    }

    [Fact]
    public void TheFirstWaveLeavesABoxWithThreeRewardsAndBringsTheMerchant()
    {
        ClearTheFirstWave();

        Assert.Equal(Merchant.Coming, Rewards.m_MerchantState);
        Run.OpenBox(Assert.Single(Rewards.List_RewardBoxUI));
        Assert.Equal((3, 0f, 20), (List.List_Idx.Distinct().Count(), Time.Scale, Rewards.m_TreasureGold));
        Assert.Empty(Rewards.List_RewardBoxUI);
        Assert.Equal("", Outcome(() => Run.Click(List.Tf_ExitBtn)));
    }

    [Theory]
    [InlineData("Gold", "gold+140")]
    [InlineData("Card", "deck+1")]
    [InlineData("House", "deck+1")]
    [InlineData("Delete", "deck-1")]
    [InlineData("Legend", "deck+1")]
    [InlineData("Advisor", "advisors+1")]
    [InlineData("Upgrade", "upgraded+1")]
    [InlineData("Extension", "deck+3")]
    [InlineData("Leader", "level+1")]
    [InlineData("Renovation", "deck+1")]
    [InlineData("Favour", "deck+1")]
    [InlineData("Voucher", "deck+1")]
    public void AnOptionGrantsWhatItSays(string name, string promise)
    {
        var option = Enum.Parse<RewardOption>(name);
        Func.Instance.m_Mapthema = (MapThema)Math.Max(0, option - RewardOption.Renovation);
        GameMgr._WaveMgr.m_WaveIndex = 7;
        Rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        Run.OpenBox(Rewards.List_RewardBoxUI[0]);
        while (!List.List_Idx.Contains(option))
            List.RewardListSet(Rand.Range(RewardBoxUI.Ordinary, RewardBoxUI.Rare + 1));

        Assert.Contains(promise, Outcome(() => Run.Click(List.m_ButtonInfo[(int)option])));
        Assert.True(Rewards.m_CardViewCheck);
        Assert.False(GameMgr._AllCardView.IsLifted);
    }

    [Fact]
    public void ListsDrawFromTheirOwnOptionsAndARerollMakesOneRare()
    {
        GameMgr._HeroAbility.LeaderLevelUpdate(5);
        Assert.Equal([0, 1, 2, 3, 9], Drawn(RewardBoxUI.Ordinary));
        Assert.Equal([4, 5, 6, 7], Drawn(RewardBoxUI.Rare));

        GameMgr._AdvisorUI.GetAdvisor((int)Advisor.Appraiser2);
        Rewards.m_RewardWave = 12;
        Rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        Run.Click(Run.OpenBox(Rewards.List_RewardBoxUI[0]).Obj_RerollBtn);
        Assert.Equal((RewardBoxUI.Rare, 4, false), (List.m_Level, List.List_Idx.Count, List.Obj_RerollBtn.Active));

        static IEnumerable<int> Drawn(int level) => Enumerable.Range(0, 60).SelectMany(_ =>
        {
            List.RewardListSet(level);
            return List.List_Idx.ConvertAll(option => (int)option);
        }).Distinct().Order();
    }

    /// <summary>Opens a card reward of so many offers, every one of them the given card, with none under the pointer.</summary>
    List<Card> Offer(CardInfo shown, int offers)
    {
        Rewards.GetCardReward(CardType.Random, upgrade: false, rarity: 0, offers);
        var chooser = Rewards.m_RewardCardUI;
        Run.StepUntil(() => chooser.IsShown);
        var offered = chooser.Offered.ToList();
        foreach (var card in offered)
        {
            card.FixSetInfo(shown);
            card.Reward_PointerExit();
        }
        return offered;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AHoveredCardsKeywordNotesLeaveTheOtherCardsAndTheTitleInSight(int count, bool wordiest)
    {
        Run.App.Fonts = Desktop.SystemFonts.Shared;
        var offered = Offer(Clearance.Annotated(wordiest), count);
        foreach (var card in offered)
        {
            Run.MoveTo(card);
            Run.Step();
            Clearance.AssertNotesClear(Run, card, offered);
        }
    }

    [Theory]
    [InlineData(3, Language.English)]
    [InlineData(3, Language.German)]
    [InlineData(3, Language.Thai)]
    [InlineData(4, Language.English)]
    [InlineData(4, Language.German)]
    [InlineData(4, Language.Thai)]
    public void TheKeywordNotesOfAnOfferReadAsLargeAsTheHandsOwnAndLeaveEveryCardInSight(int offers, Language language)
    {
        Run.SpeakInSystemFonts(language);
        var shown = Clearance.Annotated(wordiest: true);
        var held = Run.GiveCard(shown.Index);
        Run.MoveTo(held.m_Collider);
        Run.StepSeconds(0.3f);
        var handNote = Clearance.NoteSize(held);
        Run.MoveTo(Vector2.Zero);

        var offered = Offer(shown, offers);
        var skip = Clearance.Box(Rewards.m_RewardCardUI.Obj_SkipBtn);
        foreach (var card in offered)
        {
            Run.MoveTo(card);
            Run.Step();
            Clearance.AssertNotesClear(Run, card, offered);
            Assert.True(Clearance.NoteSize(card) >= handNote * 0.99f, $"{offered.IndexOf(card)}: the notes are drawn at {Clearance.NoteSize(card):0.0000}, the hand's at {handNote:0.0000}");
            Assert.DoesNotContain(Notes(card), note => note.Overlaps(skip));
        }

        static IEnumerable<Rect> Notes(Card card) => card.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive).Select(Clearance.Box);

        // Every note is as wide as the next: the width says the size on screen.
    }

    [Fact]
    public void TheCardThatAnOfferNamesStandsWholeOnScreenBesideEveryOfferOfFour()
    {
        var named = GameMgr._DeckMgr.List_CardDB.First(card => card.ToolTipCardNum != 0);
        var offered = Offer(named, 4);
        var view = Run.Scene.Camera.View;
        foreach (var card in offered)
        {
            Run.MoveTo(card);
            Run.Step();
            var companion = Clearance.Box(Assert.IsType<Card>(card.ToolTipCard).m_CardUI.Img_CardBack);
            Assert.True(card.ToolTipCard.IsLive && view.Contains(companion.Min) && view.Contains(companion.Max),
                $"{offered.IndexOf(card)}: the named card at {companion} is cut by the screen's edge");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneCardOptionShowsItsCardBesideTheListUnderThePointer(bool four)
    {
        Func.Instance.m_Mapthema = MapThema.Desert;
        if (four)
            GameMgr._AdvisorUI.GetAdvisor((int)Advisor.Appraiser2);
        Rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        Run.OpenBox(Rewards.List_RewardBoxUI[0]);
        while (List.List_Idx.IndexOf(RewardOption.Favour) is not (0 or 1))
            List.RewardListSet(RewardBoxUI.Ordinary);
        Run.Step(40);
        var option = List.m_ButtonInfo[(int)RewardOption.Favour];
        var panel = Clearance.Box(List.Descendants().OfType<Panel>().First(panel => panel is not Tooltip));

        Run.MoveTo(option);
        Assert.True(option.m_Card.IsLive);
        Assert.Equal(CardNo.Blessing, option.m_Card.m_Info.Index);
        var card = Clearance.Box(option.m_Card.Descendants().OfType<Widget>().First(part => part.IsLive && part.Bounds.Width > 0));
        var view = Run.Scene.Camera.View;
        Assert.False(card.Overlaps(panel), $"the card {card} lies on the list {panel}");
        Assert.True(view.Contains(card.Min) && view.Contains(card.Max), $"the card {card} is off screen");

        Run.MoveTo(List.Tf_ExitBtn);
        Assert.False(option.m_Card.IsLive);
    }

    [Fact]
    public void TheOpeningLockKeepsTheOptionsFromClicksFor35Frames()
    {
        Rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(4, 0, 0));
        Run.OpenBox(Rewards.List_RewardBoxUI[0]);
        var option = List.m_ButtonInfo[(int)List.List_Idx[0]];
        Run.MoveTo(option);
        Assert.True(option.Obj_ButtonInfo.Active);

        List.OpenInit();
        Assert.False(option.Obj_ButtonInfo.Active);
        // The pointer takes a few frames to get there.
        Run.Step(20);
        Run.Click(option);
        // Taking an option would have closed the list.
        Assert.True(List.IsShown);
        Assert.False(option.Interactable);
        Run.Step(15);
        Assert.All(List.m_ButtonInfo, button => Assert.True(button.Interactable));
    }

    /// <summary>
    /// A click on a new card is taken through the slip of a quick click: the row does not scroll, and so takes no drag
    /// from it. It used to be lost.
    /// </summary>
    [Fact]
    public void ANewCardTakesAClickThroughASlip()
    {
        Rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        Rewards.GetCardBtn();
        var chooser = GameMgr._DeckViewMgr;
        Run.StepUntil(() => chooser.Grid.Active);
        Run.StepSeconds(1);
        var card = chooser.Grid.Cards[1];
        var at = Run.ScreenPointOf(card.XY);
        Run.MoveTo(at);
        Run.Press();
        Run.MoveTo(at + new Vector2(20, 10));
        Run.Release();
        Run.StepSeconds(1);
        Assert.Equal(card, chooser.m_SelectCard);
    }

    [Fact]
    public void CancellingTheChooserLeadsBackToTheListAndToTheSameCards()
    {
        Rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        Rewards.GetCardBtn();
        var offer = Run.WaitForChooser().ConvertAll(card => card.Index);
        Run.Chooser.CancelBtn();
        Assert.Equal((true, 0f), (List.IsShown, Time.Scale));

        Rewards.GetCardBtn();
        Assert.Equal(offer, Run.WaitForChooser().ConvertAll(card => card.Index));
        Assert.Equal("deck+1", Outcome(() => { }));
    }

    /// <summary>
    /// A chooser asked for by the list may open in a pause, and its cancel brings the list back there: closing that
    /// list leaves time stopped under the Paused banner, for the pause to give back. It used to give time back itself,
    /// and the run went on under the banner.
    /// </summary>
    [Fact]
    public void AListClosedInAPauseLeavesTimeStopped()
    {
        Rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        // A card on its way holds the deck, and the chooser waits for it; meanwhile the player pauses.
        Run.Deck.Hold(BusyToken.Shop);
        Rewards.CardDeleteBtn();
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.Deck.Release(BusyToken.Shop);
        Run.WaitForChooser();
        Run.Chooser.CancelBtn();
        Assert.True(List.IsShown);

        Run.Click(List.Tf_ExitBtn);
        Run.StepSeconds(0.5f);
        Assert.Equal((false, true, 0f), (List.IsShown, GameMgr._KeyMap.m_Pause, Time.Scale));
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
    }

    [Fact]
    public void TheRenovationCountsOnceForTheAdministrationQuest()
    {
        var quest = Run.GiveCard(CardNo.QuestGainAdmin);
        quest.m_Info.Effect_ValueA = 9;
        Rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        Outcome(Rewards.OnlyExtensionBtn);
        Assert.Equal(1, quest.m_Info.Effect_ValueH);
    }

    [Fact]
    public void BoxesOutOfSightShowAGaugeAndTheFifthToExpireEarnsAnHonour()
    {
        for (var box = 0; box < 5; box++)
            Rewards.TreasureHunterBox(-30);
        Run.StepSeconds(20);
        Assert.True(Rewards.m_TreasureAlarm_Left.Active && SaveData.Profile.AchievmentLock[24]);
        Run.StepSeconds(0.5f);
        Assert.Empty(Rewards.List_RewardBoxUI);
        Assert.False(Rewards.m_TreasureAlarm_Left.Active || SaveData.Profile.AchievmentLock[24]);
    }

    /// <summary>
    /// The gauge of a box out of sight drains where its hand stands: the gold left is the way the hand has still to go,
    /// so that a player who reads either one reads the same time left.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(13)]
    public void ABoxsEdgeGaugeDrainsFromItsHand(float waited)
    {
        Rewards.TreasureHunterBox(-30);
        Run.StepSeconds(waited);
        var gauge = Rewards.m_TreasureAlarm_Left;
        var before = HandAngle(gauge);
        Run.StepSeconds(0.5f);
        var (hand, gold) = (HandAngle(gauge), new DialFill(gauge.Face.Bar.Sprite!));
        new ScenePainter().Draw(Run.Scene, gold);
        var ahead = MathF.Sign(Turn(hand - before));

        Assert.Equal((true, false), (gold.Covers(gauge, hand + ahead * 0.2f), gold.Covers(gauge, hand - ahead * 0.2f)));

        static float Turn(float radians) => MathF.IEEERemainder(radians, MathF.Tau);
    }

    static Vector2 CentreOf(Widget widget) => widget.Bounds.Transformed(widget.ToWorld).Centre;

    static float HandAngle(TreasureAlarm gauge)
    {
        var hand = gauge.Descendants().OfType<Image>().Single(image => image.Sprite == Art.Get("alarm/hand"));
        var arm = CentreOf(hand) - CentreOf(gauge.Face);
        return MathF.Atan2(arm.Y, arm.X);
    }

    /// <summary>Keeps the triangles that a dial's coloured part is drawn with, in world points.</summary>
    sealed class DialFill(Sprite fill) : ISurface
    {
        readonly List<Vector2> points = [];

        public Rect View => new(-1e5f, -1e5f, 2e5f, 2e5f);

        /// <summary>Whether the fill reaches a point two thirds out from the middle at this angle.</summary>
        public bool Covers(TreasureAlarm gauge, float angle)
        {
            var (centre, reach) = (CentreOf(gauge.Face), gauge.Face.Bounds.Transformed(gauge.Face.ToWorld).Width / 3);
            var point = centre + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            return points.Chunk(3).Any(corner => Inside(point, corner[0], corner[1], corner[2]));
        }

        static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        {
            static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var (ab, bc, ca) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
            return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        }

        public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint) { }

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
        {
            if (sprite != fill)
                return;
            foreach (var vertex in vertices)
                points.Add(Vector2.Transform(vertex.Point, toWorld));
        }

        public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint) { }

        public void PushClip(Rect world) { }

        public void PopClip() { }
    }

    /// <summary>
    /// A boss's rare box and the wave's own box often fall on the same far side: the side's one gauge stands for the rare
    /// one, whichever fell first, and its press looks there, so that a newcomer knows that the best box waits.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARareBoxOutOfSightKeepsItsSidesGaugeBeforeAnOrdinaryOne(bool rareFirst)
    {
        int[] levels = rareFirst ? [RewardBoxUI.Rare, RewardBoxUI.Ordinary] : [RewardBoxUI.Ordinary, RewardBoxUI.Rare];
        foreach (var (i, level) in levels.Index())
            Rewards.LoadRewardBox(level, new(level == RewardBoxUI.Rare ? -30 : -24 - i, 0, 0));
        Run.StepSeconds(1);
        var gauge = Rewards.m_TreasureAlarm_Left;
        Assert.Equal((true, TreasureAlarm.RareBox), (gauge.Active, gauge.m_level));

        Run.Click(gauge.Face);
        Run.StepUntil(() => GameMgr._ScreenScroll.InCameraCheck(-30) == ScreenScroll.InView, withinSeconds: 3);
    }

    [Fact]
    public void AMerchantInViewLeavesTheGaugeOfABoxOutOfSightAndItsPressStillLooksThere()
    {
        // The merchant comes after the box, so that his stall is looked after later in each frame.
        Rewards.TreasureHunterBox(-30);
        Run.StepSeconds(1);
        Rewards.m_Merchant.Merchant_Call(0);
        Run.StepSeconds(1);
        var gauge = Rewards.m_TreasureAlarm_Left;
        Assert.Equal(ScreenScroll.InView, GameMgr._ScreenScroll.InCameraCheck(Rewards.m_Merchant.X));
        Assert.Equal((true, TreasureAlarm.NormalBox), (gauge.Active, gauge.m_level));

        Run.Click(gauge.Face);
        Run.StepSeconds(1);
        Assert.True(GameMgr._ScreenScroll.m_MainCam.X < -5);
    }

    [Fact]
    public void ABoxThatExpiresTakesItsNoticeAlongAndLeavesTheOthersNotice()
    {
        ClearTheFirstWave();
        var first = Assert.Single(Rewards.List_RewardBoxUI);
        Assert.Equal(first.X, Assert.Single(TreasureNotices()).m_Value);
        Run.StepSeconds(10);
        Rewards.TreasureHunterBox(first.X + 4);

        Run.StepUntil(() => !first.IsLive, withinSeconds: 11);
        Assert.Equal(first.X + 4, Assert.Single(TreasureNotices()).m_Value);
        Assert.Empty(Watch.All.Single(watch => watch.Name == "notice").FindNow());
        Run.StepUntil(() => Rewards.List_RewardBoxUI.Count == 0, withinSeconds: 11);
        Assert.Empty(TreasureNotices());
        Assert.False(Run.ShowsText("Treasure has dropped"));

        static List<LineAlarm> TreasureNotices() =>
            [.. GameMgr._AlarmMgr.List_LineAlarm.Where(entry => entry.m_State == AlarmATT.Treasure)];
    }

    [Theory]
    [InlineData(RewardBoxUI.Ordinary, "ShowUp", "FadeInOut")]
    [InlineData(RewardBoxUI.Rare, "ShowUp2", "FadeInOut2")]
    public void EachLevelOfBoxShowsUpAndBlinksInItsOwnWay(int level, string showUp, string blink)
    {
        Rewards.CheatRewardBox(level);
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        Assert.Equal(showUp, box.m_Animator.Current);
        Run.StepSeconds(RewardBoxUI.m_RemainTime - 4);
        Assert.Equal(blink, box.m_Animator.Current);
    }

    /// <summary>
    /// A box pressed while the deck is busy stays where it lies, whole and taking no second press, until its list can
    /// open; one whose list cannot open within a few seconds of play has its press given back, and its click pays once
    /// however often it is pressed. It used to go at the press, with its list waiting out of sight: a list that never
    /// came left nothing on the field. The press is a hand's: down on the box as it drops in, up a few frames later.
    /// </summary>
    [Fact]
    public void ABoxPressedWhileTheDeckIsBusyStaysInSightUntilItsListOpens()
    {
        GameMgr._ProductMgr.m_Product762Value = 15;
        Rewards.LoadRewardBox(RewardBoxUI.Rare, new(2, 0, 0));
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.05f);
        Run.StepSeconds(0.1f);
        Run.Deck.Hold(BusyToken.Shop);
        var gold = Run.Gold;
        Run.Press(box.m_Box2d);
        Run.Step(6);
        Run.Release();
        Run.StepSeconds(1);
        Assert.Equal((false, true, true, false),
            (List.IsShown, box.IsLive, Rewards.List_RewardBoxUI.Contains(box), box.m_Box2d.TakesPress));

        Run.StepSeconds(RewardBoxUI.m_RemainTime);
        Assert.Equal((false, true, true), (List.IsShown, box.IsLive, box.m_Box2d.TakesPress));
        Assert.Contains(GameMgr._AlarmMgr.List_LineAlarm, entry => entry.m_State == AlarmATT.Treasure);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath),
            line => line.EndsWith($"a treasure box's list could not open: the deck's tokens {(int)BusyToken.Shop}"));

        Run.Deck.Release(BusyToken.Shop);
        Rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        Run.Click(box.m_Box2d);
        Run.StepSeconds(1);
        Assert.Equal((true, RewardBoxUI.Rare, gold + 15), (List.IsShown, List.m_Level, Run.Gold));
        Assert.Equal(RewardBoxUI.Ordinary, Assert.Single(Rewards.List_RewardBoxUI).m_Level);
    }

    /// <summary>
    /// A redraw that reshuffles, with a card gained on top, keeps the deck busy for longer than the box waits for a
    /// hold that does not end; its cards come one after another, so the list opens once the last has landed. The press
    /// used to be given back in the middle of such a redraw, and the box then ran out in front of a player who waited.
    /// </summary>
    [Fact]
    public void ABoxPressedDuringALongRedrawOpensItsListOnceTheCardsHaveLanded()
    {
        Rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(2, 0, 0));
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.05f);
        Run.StepSeconds(0.5f);
        var card = Run.Deck.Busy();
        Run.Click(box.m_Box2d);
        card = BusyFromCardToCard(card);
        Assert.Equal((false, false), (List.IsShown, box.m_Box2d.TakesPress));
        card.Dispose();

        Run.StepSeconds(0.5f);
        Assert.Equal((true, false), (List.IsShown, box.IsLive));
        Assert.DoesNotContain(File.ReadLines(Log_Controller.s_LogPath), line => line.Contains("could not open"));
    }

    /// <summary>A box whose time runs out fades where it lay, taking no click, and the game's log says so.</summary>
    [Fact]
    public void ABoxLeftUnopenedFadesAwayWhereItLay()
    {
        Rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(2, 0, 0));
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.05f);
        Run.StepSeconds(0.5f);
        box.var_time = RewardBoxUI.m_RemainTime - 0.05f;
        Run.StepSeconds(0.2f);
        Assert.Empty(Rewards.List_RewardBoxUI);
        Assert.Equal((true, false), (box.IsLive, box.m_Box2d.TakesPress));
        Assert.DoesNotContain(GameMgr._AlarmMgr.List_LineAlarm, entry => entry.m_State == AlarmATT.Treasure);

        Run.StepSeconds(1);
        Assert.False(box.IsLive);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath), line => line.EndsWith("a treasure box went unopened"));
    }

    [Theory]
    [InlineData("in its last moment")]
    [InlineData("while it drops in")]
    [InlineData("as the next wave arrives")]
    public void AClickedBoxOpensItsListWhateverElseHappensInThatFrame(string moment)
    {
        var waves = GameMgr._WaveMgr;
        waves.WaveActive = true;
        waves.WaveStart();
        Rewards.LoadRewardBox(RewardBoxUI.Rare, new(2, 0, 0));
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.05f);
        Run.StepSeconds(moment == "while it drops in" ? 0.1f : 0.5f);
        if (moment == "in its last moment")
            box.var_time = RewardBoxUI.m_RemainTime - 0.1f;
        if (moment == "as the next wave arrives")
            waves.b_time = waves.GetWaveAlarmTime() - 0.04f;
        var wave = waves.m_WaveIndex;

        Run.Click(box.m_Box2d);
        Run.StepSeconds(1);
        Assert.Equal((true, RewardBoxUI.Rare, 0f), (List.IsShown, List.m_Level, Time.Scale));
        Assert.Empty(Rewards.List_RewardBoxUI);
        Assert.Equal(moment == "as the next wave arrives" ? wave + 1 : wave, waves.m_WaveIndex);
    }

    [Fact]
    public void TwoBoxesClickedWhileTheDeckIsBusyOpenTheirListsInTurn()
    {
        Rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(0, 0, 0));
        Rewards.LoadRewardBox(RewardBoxUI.Rare, new(3, 0, 0));
        GameMgr._ScreenScroll.CameraMoveBy(new(1.5f, 0), 0.05f);
        Run.StepSeconds(0.5f);
        Run.Deck.Hold(BusyToken.Shop);
        Rewards.List_RewardBoxUI.ToList().ForEach(box => Run.Click(box.m_Box2d));
        Run.Deck.Release(BusyToken.Shop);

        Run.StepSeconds(1);
        Assert.Equal((true, RewardBoxUI.Ordinary), (List.IsShown, List.m_Level));
        Run.Click(List.Tf_ExitBtn);
        Run.StepSeconds(1);
        Assert.Equal((true, RewardBoxUI.Rare), (List.IsShown, List.m_Level));
        Assert.Empty(Rewards.List_RewardBoxUI);
    }

    /// <summary>
    /// A click is taken as the button comes up. A box pressed in its last moment used to go while the button was down,
    /// and vanished under the pointer with no list; it waits for the release now, however long that takes.
    /// </summary>
    [Fact]
    public void ABoxPressedInItsLastMomentWaitsForTheReleaseAndOpensItsList()
    {
        Rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(0, 0, 0));
        var box = Assert.Single(Rewards.List_RewardBoxUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.05f);
        Run.StepSeconds(0.5f);
        Run.MoveTo(box.m_Box2d);
        box.var_time = RewardBoxUI.m_RemainTime - 0.001f;
        Run.Press();
        Run.StepSeconds(0.3f);
        Assert.True(box.Active);
        Run.Release();

        Run.StepSeconds(1);
        Assert.Equal((true, 0f), (List.IsShown, Time.Scale));
        Assert.Empty(Rewards.List_RewardBoxUI);
        Assert.DoesNotContain(GameMgr._AlarmMgr.List_LineAlarm, entry => entry.m_State == AlarmATT.Treasure);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheLastEventComesWithTheLastGroupAndWithoutABox(int others)
    {
        var groups = GameMgr._WaveMgr.List_WaveList;
        groups.Clear();
        for (var other = 0; other < others; other++)
            groups.Add([Run.PutStrawFoe(20)]);
        ClearWave(29);
        for (var other = 0; other < others; other++)
        {
            Assert.False(Frame.IsPending);
            groups.RemoveAt(0);
            ClearWave(28);
        }
        AwaitStory();
        Assert.Equal((true, Story.LastWave), (Frame.IsShown, Frame.m_CurIndex));
        Assert.Equal((others, others + 1), (Rewards.List_RewardBoxUI.Count, Rewards.m_RewardWave));
    }

    [Fact]
    public void TheCardPanelOffersWhatASmallPoolHoldsAndGivesTheCardTaken()
    {
        var pool = GameMgr._DeckMgr.List_Army[0];
        pool.RemoveRange(2, pool.Count - 2);
        Rewards.GetCardReward(CardType.Army, upgrade: true, rarity: 0, card_num: 4);
        Assert.Equal(pool.Order(), Rewards.m_RewardCardUI.m_Cardindex.Order());
        Assert.Equal("deck+1 upgraded+1", Outcome(() => Run.AnswerEvent()));

        Rewards.GetCardReward(CardType.Random, upgrade: false, rarity: 0, RewardCardUI.UsualCount);
        Assert.Equal("", Outcome(() => Run.Click(Rewards.m_RewardCardUI.Obj_SkipBtn)));
    }
}


public class RewardNoteTests : EventTest
{
    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.English, true)]
    [InlineData(Language.German, false)]
    [InlineData(Language.French, true)]
    [InlineData(Language.Russian, false)]
    public void EveryNoteOfTheTreasureListLeavesTheFrameAndTheOtherOptionsClear(Language language, bool four)
    {
        Run.Speak(language);
        if (four)
            GameMgr._AdvisorUI.GetAdvisor((int)Advisor.Appraiser2);
        Rewards.m_RewardWave = 12;
        Rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        var list = Run.OpenBox(Rewards.List_RewardBoxUI[0]);
        var frame = Clearance.Box(list.Descendants().OfType<Panel>().First(panel => panel is not Tooltip));
        var options = Run.All<ButtonInfoUI>();
        // The banner is left out: its box takes in the empty corners beside its tails, which the exit's note passes close by.
        List<Node> all = [.. options, list.Tf_ExitBtn, list.Obj_RerollBtn];
        foreach (var target in options.Cast<Widget>().Append(list.Tf_ExitBtn).Append(list.Obj_RerollBtn))
        {
            Run.MoveTo(target);
            Clearance.AssertClear(Run, target.Name, all.Where(node => node != target), frame);
        }
    }
}
