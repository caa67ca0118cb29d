/*
 * Checks the two displays that show a changed card, one over the draw pile and one over the
 * discard pile. Each runs on its own timer, and an order to a busy one swaps the face it shows.
 */
namespace Vellmoor.Tests;

public sealed class CardDisplayTests : IDisposable
{
    readonly RunDriver game = new();

    static CardDisplaySystem Display => GameMgr._DisplaySystem;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABusyPileDisplayOnlyTakesTheNewestFaceAndTheTwoSidesPlayAtOnce()
    {
        var deck = GameMgr._DeckMgr;
        Display.ActiveCurShow(PileShow.Upgrade, deck.Record(CardNo.House));
        Display.ActiveDropShow(PileShow.Delete, deck.Record(CardNo.Wall));
        Assert.True(Display.m_CurCard.IsShowing && Display.m_DropCard.IsShowing);

        game.StepSeconds(1);
        Display.ActiveCurShow(PileShow.Delete, deck.Record(CardNo.Wall + 1000));
        Assert.Equal((CardNo.Wall, true), (Display.m_CurCard.Shown.Index, Display.m_CurCard.Shown.Upgrade));
        // At 1.5 seconds the discard side is done; the other must be by 2.5, even with its new
        // face.
        game.StepSeconds(0.5f);
        Assert.False(Display.m_DropCard.IsShowing);
        game.StepSeconds(1);
        Assert.False(Display.m_CurCard.IsShowing);
    }

    [Fact]
    public void TheTestRoutineShowsAnUpgradeOverEachPileInTurn()
    {
        Display.Run(Display.TestC());
        // The routine shows the first side after about 5 seconds and the second after about 10,
        // when the first has ended.
        game.StepSeconds(5.1f);
        Assert.Equal((true, false), (Display.m_CurCard.IsShowing, Display.m_DropCard.IsShowing));
        game.StepSeconds(5);
        Assert.Equal((false, true), (Display.m_CurCard.IsShowing, Display.m_DropCard.IsShowing));
        Assert.Equal(32, Display.m_DropCard.Shown.Index);
    }
}
