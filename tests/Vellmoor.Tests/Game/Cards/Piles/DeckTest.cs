namespace Vellmoor.Tests;

/// <summary>A run without tax, so that every change of the gold is the deck's doing.</summary>
public abstract class DeckTest : IDisposable
{
    protected const int Cheese = CardNo.Cheese, House = CardNo.House, Watch = CardNo.WatchM, Plague = CardNo.Plague;

    protected DeckTest() => GameMgr._GoldUI.TaxPauseAllTime();

    private protected RunDriver Run { get; } = new();
    private protected CurDeck Deck => Run.Deck;
    protected static ref int Gold => ref GameMgr._GoldUI.m_GoldValue;

    public void Dispose() => Run.Dispose();

    protected static int[] Many(int count, int number = Cheese) => [.. Enumerable.Repeat(number, count)];

    private protected static int[] Numbers(IEnumerable<Card> cards) => [.. cards.Select(card => card.m_Info.Number)];

    /// <summary>Lets the deck settle, then checks the piles, their counters and that the hand is fanned and usable.</summary>
    protected void AssertPiles(int hand, int draw, int discard)
    {
        Run.WaitForDeck();
        Assert.Equal((hand, draw, discard), (Run.Hand.Count, Run.DrawPile.Count, Run.DiscardPile.Count));
        Assert.Equal(($"{draw}", $"{discard}"), (Deck.Tm_CardNum.Text, GameMgr._DropDeck.Tm_DropCardNum.Text));
        Assert.Equal($"{hand + draw + discard}", GameMgr._AllCardView.Txt_CardNum.Text);
        Assert.Empty(Deck.ReadyCardList);
        Assert.Distinct(Deck.AllCards);
        Assert.All(Run.DrawPile.Concat(Run.DiscardPile), card => Assert.False(card.Active));
        Assert.All(Run.Hand, (card, place) =>
        {
            Assert.Equal((true, CardState.Show), (card.IsLive, card.m_State));
            Assert.Equal(0, Vector2.Distance(Fan.Slot(place + 1, hand).At, card.At), 0.1f);
            Assert.Equal(Card.RestScale, card.UniformScale, 0.001f);
        });
    }
}
