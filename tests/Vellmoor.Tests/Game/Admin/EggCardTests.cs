/*
 * Follows an egg from the play of its card to its end: left alone it hatches into another card,
 * and struck once it breaks. Either way the population it holds must come back exactly once. Lay
 * returns the egg with the population before the play and the card's cost, against which the tests
 * compare later counts.
 */
namespace Vellmoor.Tests;

/// <summary>The egg that the enemy breaks, or that hatches into a card.</summary>
public sealed class EggCardTests() : SpellCardTest(gold: 1000)
{
    [Theory]
    [InlineData(CardNo.Egg, "GameScene/Object/Egg_1", CardNo.Egg + 1000)]
    [InlineData(CardNo.Egg + 1000, "GameScene/Object/Egg_2", CardNo.Duck)]
    public void AnEggLeftAloneHatchesIntoItsCard(int number, string picture, int hatched)
    {
        var egg = Lay(number, seconds: 3, out var free, out var pop);
        Assert.Equal(picture, egg.Picture);
        Assert.Equal(free - pop, GameMgr._PopUI.GetCurPopNum());
        run.StepSeconds(3.2f);
        run.WaitForDeck();

        Assert.Contains(run.Deck.AllCards, card => card.m_Info.Number == hatched);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        Assert.True(egg.IsDead);
        // Harming an egg that has already hatched must not return its population a second time.
        egg.SetHP(-1);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }

    [Fact]
    public void TheFirstBlowBreaksTheEggWhichGivesItsPopulationBackOnceAndHatchesNothing()
    {
        var egg = Lay(CardNo.Egg, seconds: 3, out var free, out _);
        var cards = run.Deck.AllCards.Count();
        var foe = run.PutStrawFoe(egg.X + 0.5f);
        Assert.True(egg.BeAttacked(foe));
        egg.SetHP(-1);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        // Runs past the 3 seconds of hatching time, to show that the broken egg yields no card.
        run.StepSeconds(3.5f);
        run.WaitForDeck();
        Assert.Equal(cards, run.Deck.AllCards.Count());
        Assert.Empty(run.Slots);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }

    Egg Lay(int number, int seconds, out int free, out int pop)
    {
        var card = run.SetHand(number)[0];
        card.m_Info.Effect_ValueC = seconds;
        (free, pop) = (GameMgr._PopUI.GetCurPopNum(), card.m_Info.PopCost);
        run.PlayAt(card, 6);
        // The egg in play is the pool's child that is not in its Free list; Single fails if there
        // is none or more than one.
        return PoolMgr.Pool<Egg>().Children.OfType<Egg>().Single(egg => !PoolMgr.Pool<Egg>().Free.Contains(egg));
    }
}
