/*
 * Opens the draw or discard pile through SetCurDeckView and reads the outcome from the viewer
 * itself: m_NormalCheck says whether it opened, Grid holds the cards and their places, and
 * Txt_Empty carries the message for an empty list. A call at a wrong moment is refused without an
 * exception, so the tests look at the flag after it. Tabs are switched with CategoryBtn, which
 * ignores clicks while a layout is settling, so steps of time stand between the clicks. FadeImgBtn
 * puts an enlarged card back and DeckViewOff closes the viewer.
 */
namespace Vellmoor.Tests;

/// <summary>The pile viewer: when it opens, how it lays out and filters a pile, and what it gives back on closing.</summary>
public sealed class PileViewerTests : IDisposable
{
    readonly RunDriver run = new(new());

    static DeckViewMgr Viewer => GameMgr._DeckViewMgr;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Makes the same call before the deal, straight after a redraw click, and once the lock is off
    /// and the deck at rest. That the last one opens shows the first two were refused because of
    /// the moment, not the pile.
    /// </summary>
    [Fact]
    public void NoPileOpensBeforeTheFirstHandIsDealtNorWhileTheDeckDraws()
    {
        Viewer.SetCurDeckView(Pile.Draw);
        Assert.False(Viewer.m_NormalCheck);

        run.WaitForHand();
        run.SetGold(1000);
        run.ClickRedraw();
        Viewer.SetCurDeckView(Pile.Draw);
        Assert.False(Viewer.m_NormalCheck);

        run.StepUntil(() => !Viewer.m_DeckViewLock && GameMgr._CurDeck.IsAtRest, withinSeconds: 10);
        Viewer.SetCurDeckView(Pile.Draw);
        Assert.True(Viewer.m_NormalCheck);
    }

    /// <summary>
    /// The conditions are picked out of the text, so the last row meets both StartsWith and
    /// EndsWith: it pauses the game and holds the deck. It shows that a pause excuses the stopped
    /// clock but not a busy deck.
    /// </summary>
    [Theory]
    [InlineData("a hand card is picked up", false)]
    [InlineData("a card is on its way", false)]
    [InlineData("time is stopped", false)]
    [InlineData("the game is paused", true)]
    [InlineData("the game is paused while a card is on its way", false)]
    public void APileOpensOnlyOverAnIdleDeckOrAGamePausedWithNothingElseUnderWay(string moment, bool opens)
    {
        run.WaitForHand();
        var deck = GameMgr._CurDeck;
        if (moment.StartsWith("the game is paused"))
            GameMgr._KeyMap.SetPause();
        if (moment.EndsWith("a card is on its way"))
            deck.Hold(BusyToken.CardFlyIn);
        if (moment == "a hand card is picked up")
            GameMgr.Instance.SelectOfShowCardID = deck.ShowCardList[0].m_ID;
        if (moment == "time is stopped")
            Func.SetTimeScale(0);

        Viewer.SetCurDeckView(Pile.Discard);
        Assert.Equal(opens, Viewer.m_NormalCheck);
        if (!opens)
            return;
        run.WaitForChooser();
        // The pause is still on when the viewer closes, so closing must leave the clock at 0
        // instead of starting it.
        Viewer.DeckViewOff();
        Assert.Equal(0, Time.Scale);
    }

    [Theory]
    [InlineData(8, 2, false)]
    [InlineData(9, 3, true)]
    [InlineData(12, 3, true)]
    [InlineData(13, 4, true)]
    public void APileIsLaidOutInRowsOfFourThatScrollFromTheNinthCardOn(int count, int rows, bool scrolls)
    {
        run.SetPiles([CardNo.Cheese], [.. Enumerable.Repeat(CardNo.House, count)], []);
        Viewer.SetCurDeckView(Pile.Draw);
        var cards = run.WaitForChooser();

        Assert.Equal(rows, cards.Select(card => card.At.Y).Distinct().Count());
        // Columns lie 320 apart, and a short last row fills from the left: with 13 cards the last
        // one stands alone at 500.
        Assert.All(cards.Chunk(4), row => Assert.Equal(new float[] { 500, 820, 1140, 1460 }[..row.Length], row.Select(card => card.At.X)));
        Assert.Equal(scrolls, Viewer.Grid.Scroll.CanScroll);
        // A row takes 500, but the content is never lower than 1500: two rows and three rows both
        // give 1500, four give 2000. Eight and nine cards thus have the same height and still
        // differ in CanScroll.
        Assert.Equal(Math.Max(1500, 500 * rows), Viewer.Grid.Scroll.Content.Height);
        Assert.All(cards, card => Assert.Equal(CardState.View, card.m_State));
    }

    [Fact]
    public void ThePileIsSortedByNumberAndCardsOfOneNumberKeepTheirOrderInThePileAndInTheirTab()
    {
        run.SetPiles([CardNo.Cheese], [CardNo.Wall, CardNo.MaceM, CardNo.Farm, CardNo.MaceM, CardNo.House, CardNo.MaceM], []);
        // Copies of one number look alike by Index, so the card objects in pile order are kept to
        // show that sorting does not shuffle them.
        var maces = GameMgr._CurDeck.CurCardList.FindAll(card => card.Index == CardNo.MaceM);
        Viewer.SetCurDeckView(Pile.Draw);
        var cards = run.WaitForChooser();

        Assert.Equal(cards.Select(card => card.Index).Order(), cards.Select(card => card.Index));
        Assert.Equal(maces, cards.FindAll(card => card.Index == CardNo.MaceM));
        Viewer.CategoryBtn(4);
        run.WaitForChooser();
        Assert.Equal(maces, cards.FindAll(card => card.Active));
    }

    /// <summary>
    /// A layout first settles and then comes to rest. At 0.3 seconds it is settling and the click
    /// is ignored, so three cards remain. Once IsSettling is over a click counts even though the
    /// grid is not yet still, and one card is left.
    /// </summary>
    [Fact]
    public void ATabTakesNoClickJustAfterALayoutNorOnTheTabShownAndSaysWhenItIsEmpty()
    {
        run.SetPiles([CardNo.Cheese], [CardNo.Wall, CardNo.MaceM, CardNo.Farm], []);
        Viewer.SetCurDeckView(Pile.Draw);
        run.StepSeconds(0.3f);
        Viewer.CategoryBtn(4);
        Assert.Equal(3, ShownCount());

        run.StepUntil(() => !Viewer.Grid.IsSettling);
        Assert.False(Viewer.Grid.IsStill);
        Viewer.CategoryBtn(4);
        Assert.Equal(1, ShownCount());
        run.WaitForChooser();
        // Tab 4 is already shown, so this click must not set off another layout.
        Viewer.CategoryBtn(4);
        Assert.False(Viewer.Grid.IsSettling);

        run.StepSeconds(0.4f);
        // None of the three cards belongs to tab 2, so the message appears. Going back to tab 0
        // must bring all three back and hide it again.
        Viewer.CategoryBtn(2);
        Assert.Equal((0, true), (ShownCount(), Viewer.Txt_Empty.Active));
        run.StepSeconds(0.4f);
        Viewer.CategoryBtn(0);
        Assert.Equal((3, false), (ShownCount(), Viewer.Txt_Empty.Active));

        static int ShownCount() => Viewer.Grid.Cards.Count(card => card.Active);
    }

    [Fact]
    public void AnEmptyPileSaysSoInEveryTab()
    {
        run.SetPiles([CardNo.Cheese], [CardNo.Wall], []);
        Viewer.SetCurDeckView(Pile.Discard);
        run.WaitForChooser();
        Assert.Equal(("viewer.empty.discard", true), (Viewer.Txt_Empty.Key, Viewer.Txt_Empty.Active));
        // The whole pile is empty, so changing the tab must keep the message that names the pile.
        Viewer.CategoryBtn(3);
        Assert.Equal("viewer.empty.discard", Viewer.Txt_Empty.Key);
    }

    [Fact]
    public void AnEnlargedCardComesToRestBeforeItCanBePutBack()
    {
        run.SetPiles([CardNo.Cheese], [CardNo.Wall, CardNo.MaceM], []);
        Viewer.SetCurDeckView(Pile.Draw);
        var card = run.WaitForChooser()[1];
        run.Click(card.m_Collider);

        var seconds = run.StepUntil(() => Viewer.Grid.IsStill);
        // The movement lasts 0.22 seconds, and the wait advances in steps, so up to 0.05 seconds
        // more is accepted.
        Assert.InRange(seconds, 0.22f, 0.22f + 1.5f / 30);
        Assert.Equal(1.1f, card.UniformScale, 0.001f);
        Assert.False(Viewer.CloseButton.Active);

        // Only after the card has come to rest is it put back. It then shrinks from 1.1 to 0.6,
        // and the close button, hidden meanwhile, returns.
        Viewer.FadeImgBtn();
        run.StepUntil(() => Viewer.Grid.IsStill);
        Assert.Equal((null, true, 0.6f), (Viewer.m_SelectCard, Viewer.CloseButton.Active, card.UniformScale));
        Viewer.DeckViewOff();
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
    }
}
