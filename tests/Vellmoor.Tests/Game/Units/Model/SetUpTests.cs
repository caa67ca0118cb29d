/*
 * Checks the state units start with: attack and HP worked out from a card, the upgrade a charged
 * advisor gives a recruit, the debuff a totem puts on enemies, and link numbers for summoners.
 * CardInfoSet and BuffInit are called directly on units already in the field, so each test first
 * overwrites what the earlier setup left. The dummy is the exception to ordinary damage, as its HP
 * never moves.
 */
namespace Vellmoor.Tests;

/// <summary>The numbers that a figure takes from its card or its wave, and the figure that no hit can kill.</summary>
public sealed class SetUpTests : ArmyTest
{
    /// <summary>
    /// PredatorM adds ValueH to its HP, held between 1 and 9999: 3 - 9 gives 1, 9990 + 20 gives
    /// 9999, 30 + 5 gives 35. Reaper2 adds D × H to its attack, 5 + 2 × 3 = 11. SwordM2 uses
    /// neither value, but its 12000 HP is still capped.
    /// </summary>
    [Theory]
    [InlineData(CardNo.PredatorM, 5, 3, 0, -9, 5, 1)]
    [InlineData(CardNo.PredatorM, 5, 9990, 0, 20, 5, 9999)]
    [InlineData(CardNo.PredatorM, 5, 30, 0, 5, 5, 35)]
    [InlineData(CardNo.Reaper2, 5, 30, 2, 3, 11, 30)]
    [InlineData(CardNo.SwordM2, 5, 12000, 2, 3, 5, 9999)]
    public void SomeCardsWorkTheirValuesIntoAttackAndHP(int number, int atk, int hp, int d, int h, int attack, int health)
    {
        var soldier = Post(CardNo.SwordM2);
        var card = Run.Deck.MakeCard(number, curdeck: false);
        (card.m_Atk, card.m_HP, card.m_Info.Effect_ValueD, card.m_Info.Effect_ValueH) = (atk, hp, d, h);
        soldier.CardInfoSet(card);
        Assert.Equal((attack, 2 * attack, health, health), (soldier.m_Attack, soldier.m_Attack2, soldier.m_HP, soldier.m_MaxHP));
        Assert.Equal((number, (float)d), (soldier.m_CardIndex, soldier.m_AtkBuf));
    }

    [Fact]
    public void TheSquadLeadersChargeUpgradesTheNextPlainRecruitOnly()
    {
        Run.Grant(Advisor.SquadLeader);
        var counter = GameMgr._AdvisorUI.Ad_SquadLeader!;
        counter.NumUpdate(Advisor.SquadLeader.ValueA);
        var upgraded = Run.Recruit(CardNo.SwordM2 + 1000);
        // A card numbered 1000 higher is upgraded already, so it leaves the charge for the next
        // plain recruit.
        Assert.Equal(Advisor.SquadLeader.ValueA, counter.m_Value);

        var plain = Run.Recruit(CardNo.SwordM2);
        Assert.Equal((true, 0), (plain.m_Upgrade, counter.m_Value));
        Assert.Equal((upgraded.m_Attack, upgraded.m_MaxHP), (plain.m_Attack, plain.m_MaxHP));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATotemWeakensEachPlainEnemyOnceALife(bool elite, bool weakened)
    {
        GameMgr._BuildingMgr.List_Totem.Add(RunDriver.Erect(CardNo.Totem));
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        enemy.m_Elite = elite;
        // The elite flag is set only after the spawn, so the buffs are cleared and set up again
        // under it. The second BuffInit must add no further debuff, and an elite is marked as
        // checked although it was not weakened.
        enemy.m_Buff.AllBuffOff();
        enemy.BuffInit();
        enemy.BuffInit();
        var debuffs = enemy.m_Buff.Stacks.Count(stack => stack.Index == BuffIdx.AtkDown);
        Assert.Equal((weakened ? 1 : 0, true), (debuffs, enemy.m_Buff.m_TotemCheck));
    }

    [Fact]
    public void ADummyTakesEveryBlowAndKeepsItsHP()
    {
        var dummy = Run.Add(new EnemyDummy(50) { At = new(Wall.X + 20, Defines.GroundLine) });
        var thief = Post(CardNo.SwordM2);
        (thief.m_Index, thief.m_Attack) = (UnitKind.Thief, 7);
        var gold = Run.Gold;
        for (var i = 0; i < 3; i++)
            Assert.False(dummy.BeAttacked(thief));
        dummy.SetHP(-1000);
        // Three blows of 7 pay the thief 21 gold even though the dummy loses no HP.
        Assert.Equal((50, UnitIndex.Enemy, gold + 21), (dummy.m_HP, dummy.m_UnitIndex, Run.Gold));
    }

    [Fact]
    public void SummonersTakeLinkNumbersFromOneAndTheSummonedOfNoneHaveNone()
    {
        // Numbering has to start afresh for each run; an earlier call in the same run would shift
        // both numbers.
        Assert.Equal([1, 2], [GameUnit.NextMotherIndex(), GameUnit.NextMotherIndex()]);
        Assert.Equal(-1, Post(CardNo.SwordM2).m_ChildIndex);
    }
}
