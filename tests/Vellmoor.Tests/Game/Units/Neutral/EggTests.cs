/*
 * Plays an egg card and follows the two ends it can have: its slot runs out and a card hatches, or
 * an enemy breaks it and none comes. Lay plays the card and returns both the egg on the field and
 * the slot that times it, and the tests then push the slot's clock or send an enemy. Every test
 * gets a new RunDriver from the constructor, and Dispose ends it.
 */
namespace Vellmoor.Tests;

/// <summary>The egg that a card lays as a decoy: it holds population, and hatches into a card unless it is broken.</summary>
public sealed class EggTests : IDisposable
{
    readonly RunDriver run = new();

    public EggTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        run.SetGold(1000);
    }

    public void Dispose() => run.Dispose();

    static int Population => GameMgr._PopUI.m_CurPopNum;

    [Theory]
    [InlineData(false, 1121)]
    [InlineData(true, CardNo.Duck)]
    public void AnEggThatLastsItsTimeGivesItsPopulationBackAndHatchesACard(bool upgraded, int hatched)
    {
        var (egg, slot) = Lay(upgraded);
        Assert.Equal((UnitState.Idle, 1, 1), (egg.m_State, egg.m_HP, Population));
        Assert.Equal(upgraded ? "GameScene/Object/Egg_2" : "GameScene/Object/Egg_1", egg.Picture);
        Assert.Equal(Defines.GroundLine, egg.Y);

        // var_time counts up to sum_time, so this leaves the egg 0.05 seconds.
        slot.var_time = slot.sum_time - 0.05f;
        run.StepSeconds(0.5f);
        Assert.Equal(0, Population);
        // The hatched card flies to the draw pile.
        run.StepUntil(() => run.DrawPile.Exists(card => card.m_Info.Number == hatched), withinSeconds: 3);
        Assert.True(egg is { Active: false, IsDead: true });

        // An enemy that still aims at it cannot break it and free its population again.
        egg.BeAttacked(run.PutStrawFoe(egg.X + 0.5f));
        Assert.Equal(0, Population);
    }

    [Fact]
    public void AnEnemyStopsAtTheEggAndBreaksItWithOneBlowAndNoCardComes()
    {
        var (egg, slot) = Lay(upgraded: true);
        egg.X = run.RightWall.X + 3;
        // Healing cannot lift it above 1 HP, which is why a blow of 1 is enough to break it.
        egg.SetHP(50);
        Assert.Equal(1, egg.m_HP);

        var enemy = run.Spawn(UnitKind.Enemy1, egg.X + 4);
        enemy.m_Attack = 1;
        run.StepUntil(() => egg.IsDead, withinSeconds: 20);
        Assert.True(enemy.X > egg.X);
        Assert.Equal((0, false), (Population, egg.Active));

        // A hit on the broken egg must not give its population back a second time, which would
        // take the count below 0.
        egg.SetHP(-100);
        run.StepUntil(() => !run.Slots.Contains(slot), withinSeconds: 1);
        Assert.Equal(0, Population);
        Assert.DoesNotContain(run.DrawPile, card => card.Index is CardNo.Duck or CardNo.Egg);
    }

    (Egg, BonusSlot) Lay(bool upgraded)
    {
        var card = run.SetHand(CardNo.Upgraded(CardNo.Egg, upgraded))[0];
        run.PlayAt(card, run.RightWall.X - 3);
        run.WaitForDeck();
        var slot = Assert.Single(run.Slots, slot => slot.m_CardInfo?.Index == CardNo.Egg);
        var egg = Assert.Single(run.All<Egg>());
        return (egg, slot);
    }
}
