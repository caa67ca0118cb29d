namespace Vellmoor.Tests;

public sealed class ScientistArmyTests : ArmyTest
{
    const int Cheese = CardNo.Cheese;

    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 9, 1)]
    [InlineData(false, 10, 0)]
    public void ATestRatDrawsItsCardsOnlyWhenItIsPlayedAndAsTheHandHasRoom(bool restoring, int held, int drawn)
    {
        Run.SetPiles([.. Enumerable.Repeat(Cheese, held)], [Cheese, Cheese, Cheese], []);
        var card = Run.Deck.MakeCard(CardNo.Upgraded(CardNo.TestRat), curdeck: false);
        SaveData.Profile.CallGameData = restoring;
        var rat = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        SaveData.Profile.CallGameData = false;
        Run.StepSeconds(2);

        Assert.Equal((UnitKind.TestRat, held + drawn), (rat.m_Index, Run.Hand.Count));
        Assert.InRange(rat.X - Wall.X, 1.1f, 1.5f);
    }

    [Fact]
    public void AMutantCardFieldsAMutantAndLiesInTheDiscardPileAsATestRat()
    {
        Run.SetPiles([CardNo.Upgraded(CardNo.Mutant)], [], []);
        Run.Play(Run.Hand[0]);
        Run.WaitForDeck();

        var mutant = Assert.IsType<Mutant>(Assert.Single(Run.Army));
        Assert.True(mutant.m_Upgrade);
        Assert.Equal([CardNo.Upgraded(CardNo.TestRat)], Run.DiscardPile.Select(card => card.m_Info.Number));
    }
}
