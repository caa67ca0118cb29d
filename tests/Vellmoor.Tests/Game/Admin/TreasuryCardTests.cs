namespace Vellmoor.Tests;

/// <summary>Cards that take all the gold that is left once they are paid for.</summary>
public sealed class TreasuryCardTests : IDisposable
{
    readonly RunDriver run = new();

    public TreasuryCardTests() => GameMgr._GoldUI.PauseTaxSystem();

    public void Dispose() => run.Dispose();

    /// <summary>A foe beyond the right wall, a Price on a Head in hand and 333 gold left once it is paid for.</summary>
    (GameUnit Foe, Card Card, int Hp) APriceOnAHeadWith333GoldLeft()
    {
        var foe = run.PutStrawFoe(run.RightWall.X + 3);
        GameMgr._WaveMgr.List_Enemy.Add(foe);
        var card = run.SetHand(CardNo.Assassination)[0];
        run.SetGold(card.m_CurCost + 333);
        return (foe, card, foe.m_HP);
    }

    [Fact]
    public void APriceOnAHeadDealsAShareOfTheGoldLeft()
    {
        var (foe, card, hp) = APriceOnAHeadWith333GoldLeft();

        run.PlayOn(card, foe);
        run.WaitForDeck();

        // An attack skill's value is worked out afresh as it is played: the catalogue's 40 % of 333.
        Assert.Equal((0, hp - 133), (run.Gold, foe.m_HP));
    }

    [Fact]
    public void APriceOnAHeadLetGoWithThePointerOnAnEnemyStrikesIt()
    {
        var (foe, card, hp) = APriceOnAHeadWith333GoldLeft();
        run.BringIntoView(foe.X);

        // The card is held above the pointer: the pointer is on the enemy's body, the card clear above its head.
        run.PickUp(card);
        run.Carry(card, foe.m_Box2d.Bounds.Centre + new Vector2(0, card.Lift));
        Assert.Null(card.m_Unit);
        run.Release();
        run.WaitForDeck();

        Assert.Equal((0, hp - 133), (run.Gold, foe.m_HP));
    }

    [Fact]
    public void MassHiringDealsFreeMercenariesForEachUse()
    {
        var card = run.SetHand(CardNo.MassHiring)[0];
        card.m_Info.Effect_ValueA = 2;
        run.SetGold(1000);
        GameMgr._AdminMgr.m_UseNum = 2;

        run.Play(card);
        run.WaitForDeck();

        Assert.Equal(0, run.Gold);
        Assert.Equal(4, run.Hand.Count);
        Assert.All(run.Hand, hired => Assert.Equal((true, 0), (hired.m_OneUse, hired.m_CurCost)));
    }

    [Theory]
    [InlineData(CardNo.Charity)]
    [InlineData(CardNo.Patronage)]
    [InlineData(CardNo.Charity + 1000)]
    public void AGiftComesBackAsAFreshCopy(int number)
    {
        run.SetPiles([CardNo.Cheese, number], [], []);
        var card = run.Hand[1];
        var (population, upgraded) = (GameMgr._PopUI.m_MaxPopNum, run.Hand[0].m_Upgrade);
        run.SetGold(card.m_CurCost + 50);

        run.Play(card);
        run.WaitForDeck();

        Assert.Equal(0, run.Gold);
        Assert.Contains(run.DiscardPile, copy => copy.m_Info.Number == number);
        if (CardNo.Base(number) == CardNo.Charity)
            Assert.Equal(population + GameMgr._DeckMgr.Record(number).Effect_ValueA, GameMgr._PopUI.m_MaxPopNum);
        else
            Assert.NotEqual(upgraded, run.Hand[0].m_Upgrade);
    }

    [Theory]
    [InlineData(4, 6, 6)]
    [InlineData(8, 6, 7)]
    public void ASpendingSpreeFillsTheHandToItsValue(int hand, int value, int expected)
    {
        var cards = run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, hand - 1), CardNo.ShoppingSpree]);
        cards[^1].m_Info.Effect_ValueA = value;
        run.Play(cards[^1]);
        run.WaitForDeck();
        Assert.Equal(expected, run.Hand.Count);
    }

    [Fact]
    public void TheForgersPressCopiesTheNextCardsUntilItsChargesAreSpent()
    {
        var hand = run.SetHand(CardNo.Counterfeit, CardNo.Counterfeit, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese);
        hand[0].m_Info.Effect_ValueA = 2;
        hand[1].m_Info.Effect_ValueA = 1;
        run.SetGold(1000);
        run.Play(hand[0]);
        run.WaitForDeck();
        run.SetGold(1000);
        run.Play(hand[1]);
        run.WaitForDeck();
        // Each press puts itself back, and the first press copied the second.
        Assert.Equal(3, run.DiscardPile.Count(card => card.Index == CardNo.Counterfeit));
        Assert.Equal(2, GameMgr._AdminMgr.List_Admin279Slot.Count);

        var cheeses = Enumerable.Range(2, 3).Select(i =>
        {
            run.Play(hand[i]);
            run.WaitForDeck();
            return run.DiscardPile.Count(card => card.Index == CardNo.Cheese);
        }).ToList();
        Assert.Equal([3, 4, 5], cheeses);
        Assert.Empty(GameMgr._AdminMgr.List_Admin279Slot);
        Assert.Empty(run.Slots);
    }
}
