/*
 * Tests the advisor list of a run led by the scientist: who can be offered, how random grants fall
 * back, what a restore brings back, and how icons fly in, fold away and answer clicks. Each test
 * gets its own run from the field and works on the one advisor UI of the game manager. The run
 * already has a starting advisor, number 130, so a newly granted one is looked for at the end of
 * the list or behind the first entry. Most icon tests step the game's time by hand and then
 * compare positions.
 */
namespace Vellmoor.Tests;

public sealed class AdvisorTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees advisors
    /// granted by another. Dispose ends the run.
    /// </summary>
    readonly RunDriver run = new(new() { Leader = LeaderKind.Scientist, StartingAdvisor = true });

    static AdvisorUI Advisors => GameMgr._AdvisorUI;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheOffersAreTheLeadersUnlockedAdvisorsAndTheCommonOnes()
    {
        Assert.Equal([130], Advisors.List_AdIcon.Select(icon => icon.m_index));
        // Number 130 is missing because it is already owned. The common advisors are 160 to 199,
        // forty in a row, and the lower numbers belong to the leader.
        Assert.Equal([131, 133, 136, .. Enumerable.Range(160, 40)], Advisors.List_AllAdvisor);

        // The lock is opened before the reset, because the reset draws up the lists that are
        // checked next.
        SaveData.Profile.Lock_LeaderCard[11] = false;
        run.Hero.LeaderReset(LeaderKind.General);
        // Only numbers below 160 are compared, which leaves out the common advisors and shows that
        // the scientist's own have gone.
        Assert.Equal([112, 113, 118, 119], Advisors.List_AllAdvisor.Where(index => index < 160));
        Assert.True(Advisor.HouseMaster.IsOwned && Advisor.PowerMaster.IsOwned);
        // A change of leader must take the old leader's cards out of the unlocked ones, and must
        // not list a card twice.
        Assert.All(GameMgr._DeckMgr.List_CardUnlock, card => Assert.NotEqual(LeaderKind.Scientist, GameMgr._DeckMgr.Record(card).Leader));
        Assert.Distinct(GameMgr._DeckMgr.List_CardUnlock);
    }

    [Fact]
    public void RandomGrantsFallBackAsThePoolsRunDry()
    {
        // Leaves a single advisor in the pool. The two random grants that follow add no icon, so
        // the starting advisor is still alone.
        Advisors.List_AllAdvisor.RemoveAll(index => index != (int)Advisor.Recruiter2);
        Advisors.GetRandomAdvisor();
        Advisors.GetSelectTypeRandomAdvisor(CardType.Disturb);
        Assert.Single(Advisors.List_AdIcon);
        Assert.Equal(176, Advisors.GetTypeAdvisorIndex(CardType.Build));

        // These three calls add one icon between them, number 176. Asking again for an advisor
        // already there, or for 200, which lies just past the last common number, leaves the list
        // as it is.
        Advisors.GetSelectTypeRandomAdvisor(CardType.Army);
        Advisors.GetAdvisor(Advisor.Recruiter2);
        Advisors.GetAdvisor(200);
        Assert.Equal([130, 176], Advisors.List_AdIcon.Select(icon => icon.m_index));
        // With 176 taken too, the random index falls back to 160, the first of the common numbers.
        Assert.Equal(160, Advisors.GetAllRandomAdvisorIndex());
    }

    [Fact]
    public void EveryAdvisorCanBeGrantedAndHasItsWordsAndPortrait()
    {
        run.WaitForHand();
        // Pioneer and Detective are left out with one other: they put up a choice of cards that
        // has to be answered, and have a test of their own.
        foreach (var advisor in Enum.GetValues<Advisor>().Except([Advisor.HouseMaster, Advisor.Pioneer, Advisor.Detective]))
        {
            var row = run.Grant(advisor).Row;
            // The pattern finds an opening bracket left in the text, as from a placeholder not
            // filled in, or a bare 0 or 0% between two tags. A value such as 10% does not match,
            // since the 0 must directly follow the tag.
            Assert.DoesNotMatch(@"\[|>0%?<", row.Name + row.Description);
        }
        run.StepSeconds(10);
        Assert.Equal("Tax +<color=#1496C8>25%</color>.", AdvisorTable.Current[Advisor.TaxGirl].Description);
        Assert.False(SaveData.Profile.AchievmentLock[7] || SaveData.Profile.AchievmentLock[8]);

        Advisors.DeleteAllAdviser();
        // Removing the advisors must also undo what they did: the counter shows 0 and the tax
        // interval is back at 5.
        Assert.Equal(("0", 5f), (Advisors.Bar.Txt_AdNum.Text, GameMgr._GoldUI.m_TaxTime));
    }

    [Fact]
    public void ARestoreBringsBackCountersAndSpentUsesButNoGifts()
    {
        run.WaitForHand();
        // Taken before the restore and after the hand is dealt, so that a later difference comes
        // from the restore alone.
        var (cards, cooldown, draws) = (run.Deck.AllCards.Count(), run.Hero.m_CoolTime, run.Deck.m_DrawCardNum);
        AdvisorData[] saved =
        [
            new() { Index = 131 }, new() { Index = 186 }, new() { Index = 191 }, new() { Index = 199 },
            new() { Index = 136, Value = 2 }, new() { Index = 149, GrayScale = true },
        ];
        // The restore runs inside Restoring, so the advisors come back as owned ones and not as
        // fresh grants with their gifts.
        RunDriver.Restoring(() => Advisors.Restore(saved));
        run.StepSeconds(4);

        // Cards and cooldown stay as they were, because those were one-time gifts. The number of
        // cards drawn does go up by one, because that is a lasting effect which has to be applied
        // again.
        Assert.Equal((cards, cooldown, draws + 1), (run.Deck.AllCards.Count(), run.Hero.m_CoolTime, run.Deck.m_DrawCardNum));
        // The first entry is the starting advisor, which was not among the saved ones. Strict
        // comparison also fails on anything extra.
        Assert.Equivalent(saved, Advisors.Save().Skip(1), strict: true);
        Assert.False(Advisors.m_HighPriest);
    }

    [Fact]
    public void AnIconFliesIntoItsRowFoldsAwayAndFindsItsAdvisorOnlyAtTheOrdinaryPace()
    {
        // Numbers 170 to 174 and the starting advisor make six icons, so the next one is the
        // seventh.
        foreach (var advisor in Enumerable.Range(170, 5))
            run.Grant((Advisor)advisor);
        run.Click(Advisors.Bar.Toggle);
        Advisors.GetAdvisor(Advisor.Friend);
        var icon = Advisors.List_AdIcon[^1];
        // The list has just been folded, yet the arriving icon is visible while it flies; two
        // seconds later it is hidden like the others.
        Assert.Same(icon, run.Find<AdvisorIcon>());
        run.StepSeconds(2);
        Assert.False(run.Shows<AdvisorIcon>());

        run.Click(Advisors.Bar.Toggle);
        // The first six fill one row that begins at -150, and the seventh stands alone at 0 in a
        // row 60 lower.
        Assert.Equal((new Vector2(-150, -100), new Vector2(0, -160)), (Advisors.List_AdIcon[0].At, icon.At));
        var figure = Advisors.List_CityAdviser[^1];
        figure.CitizenWin();
        // Puts the figure at a known place, so the camera's arrival there can be told from no
        // movement.
        figure.X = 2;
        var camera = run.Scene.Camera.X;
        // At the accelerated pace a click must leave the camera alone. The running scale and the
        // basic one are set together, here and on the way back.
        Time.Scale = Func.Instance.m_BasicTime = Defines.InGameAccelTime;
        run.Click(icon.Img_Icon.Frame);
        run.StepSeconds(1);
        Assert.Equal(camera, run.Scene.Camera.X, 0.01f);

        Time.Scale = Func.Instance.m_BasicTime = 1;
        run.Click(icon.Img_Icon.Frame);
        Assert.True(run.ShowsText("Old Friend"));
        run.StepSeconds(1);
        Assert.Equal(2, run.Scene.Camera.X, 0.1f);
    }

    [Fact]
    public void AnIconLandsWhenAWindowStopsTimeAndAGrantMadeUnderOneFliesInOnceTimeRuns()
    {
        run.WaitForHand();
        Advisors.GetAdvisor(Advisor.Pioneer);
        var pioneer = Advisors.List_AdIcon[^1];
        run.WaitForChooser();
        run.StepSeconds(1);
        // The chooser is open at this point, yet the icon has finished its flight: upright, at
        // full size and in second place, 30 to the right.
        Assert.Equal((false, 0f, 1f, new Vector2(30, -100)), (pioneer.IsArriving, pioneer.Angle, pioneer.UniformScale, pioneer.At));
        run.AnswerChooser();

        // Time is stopped before the grant, so the icon stays in its arriving state and unseen
        // until time runs again.
        Time.Scale = 0;
        Advisors.GetAdvisor(Advisor.Friend);
        var friend = Advisors.List_AdIcon[^1];
        run.StepSeconds(2);
        Assert.Equal((true, false), (friend.IsArriving, run.Shows<AdvisorIcon>(icon => icon == friend)));
        Time.Scale = 1;
        run.StepSeconds(0.5f);
        Assert.Equal((true, 2.5f), (run.Shows<AdvisorIcon>(icon => icon == friend), friend.UniformScale));
        run.StepSeconds(1.2f);
        Assert.Equal((false, new Vector2(60, -100)), (friend.IsArriving, friend.At));
    }

    [Fact]
    public void ANewPortraitPassesUnderTheNoticesAndTheListMakesRoomForASecondRow()
    {
        run.WaitForHand();
        GameMgr._AlarmMgr.MakeWaveAlarm(3);
        var notice = GameMgr._AlarmMgr.List_LineAlarm[0];
        Advisors.GetAdvisor(Advisor.Friend);
        Assert.True(Stacking.IsAbove(notice.Txt_descript, Advisors.List_AdIcon[^1].Img_Icon.Frame));

        foreach (var advisor in Enumerable.Range(170, 5))
            run.Grant((Advisor)advisor);
        run.StepSeconds(2);
        // Turns a widget's local bounds into world space, so that boxes under different parents
        // can be compared.
        static Rect Box(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);
        // With seven advisors the open list has two rows, and the whole notice must lie below the
        // last icon. Folding the list then sends it back to its usual place.
        Assert.True(Box(notice.Img_Frame).Max.Y < Box(Advisors.List_AdIcon[^1].Img_Icon.Frame).Min.Y);

        run.Click(Advisors.Bar.Toggle);
        run.StepSeconds(1);
        Assert.Equal(LineAlarm.Top, notice.At);
    }

    [Theory]
    [InlineData(nameof(Advisor.Pioneer), 2)]
    [InlineData(nameof(Advisor.Detective), 1)]
    public void AnAdvisorWhoOffersCardsAddsThePickToTheDrawPile(string name, int cards)
    {
        run.WaitForHand();
        var before = run.DrawPile.Count;
        run.Grant(Enum.Parse<Advisor>(name));
        // Two seconds for the chooser to open, and after the answer four more for the cards to
        // reach the draw pile.
        run.StepSeconds(2);
        run.AnswerChooser();
        run.StepSeconds(4);
        Assert.Equal(before + cards, run.DrawPile.Count);
    }

    [Fact]
    public void TheChooserGrantsTheAdvisorThatIsClicked()
    {
        GameMgr._AdChoice.AdChoiceInit();
        // Only portraits inside the chooser count. The second is taken, so a chooser that granted
        // its first offer regardless would fail.
        var offer = run.All<AdvisorPortrait>(portrait => portrait.Closest<AdvisorChoice>() is not null)[1];
        run.Click(offer.Frame);
        Assert.Same(offer.Sprite, Advisors.List_AdIcon[1].Row.Picture);
        Assert.False(GameMgr._AdChoice.IsShown);
    }
}
