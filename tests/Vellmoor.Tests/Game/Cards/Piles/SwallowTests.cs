namespace Vellmoor.Tests;

/// <summary>The sea monsters that eat the cards that are played near them.</summary>
public sealed class SwallowTests : DeckTest
{
    [Fact]
    public void AnEatingKrakenGoesFirstGrowsStrongerAndGivesTheCardBackWhenItDies()
    {
        Run.SetPiles([CardNo.Vintage, CardNo.Vintage, Cheese], [], []);
        // Far out, where nothing comes into its reach to end the meal.
        var kraken = Run.Spawn<Enemy_B_Kraken>(UnitKind.B_Kraken, 40);
        kraken.m_Eating = true;
        var shaman = Run.Spawn<Enemy_B_CurseShaman>(UnitKind.B_CurseShaman, -40);
        shaman.m_Eating = true;
        var (played, picked) = (Run.Hand[0], Run.Hand[1]);
        Array.ForEach([played, picked], card => (card.m_Info.Effect_ValueH, card.m_Info.Effect_ValueB) = (10, 15));
        kraken.m_HP = kraken.m_MaxHP / 2;

        Deck.CardUseAndDrop(played);
        Run.StepSeconds(1);
        Assert.Equal((played, kraken.m_MaxHP / 2 + kraken.m_MaxHP / 10, 5f),
            (Assert.Single(kraken.List_EatCard), kraken.m_HP, kraken.m_Buff.GetValue(BuffIdx.AtkUp)));
        Assert.Empty(shaman.List_EatCard);

        // A picked card counts as discarded, but one that is eaten never reaches the pile.
        kraken.m_Eating = false;
        Deck.CardMustDrop(picked);
        Run.StepSeconds(1);
        Assert.Equal((picked, shaman.m_MaxHP), (Assert.Single(shaman.List_EatCard), shaman.m_HP));
        Assert.DoesNotContain(Deck.AllCards, card => card.Index == CardNo.Vintage);

        // As the monster's own death will: out where it is, and back to the pile.
        foreach (var card in kraken.List_EatCard.Concat(shaman.List_EatCard))
        {
            card.Active = true;
            Deck.KrakenCardDrop(card);
        }
        AssertPiles(1, 0, 2);
        Assert.All(Run.DiscardPile, card => Assert.Equal(10, card.m_Info.Effect_ValueH));
    }
}
