/*
 * Kills, removes or swallows units in a running game and checks what follows: experience for
 * learners close by, population given back, gold for a killed enemy, and the hold a predator keeps
 * on its prey. Each test posts units, overwrites their fields directly, strikes through SetHP or
 * BeAttacked, and then steps the run where an effect needs time. Predator prepares the straw foes
 * that kill in one blow. Positions and stats must be set before the blow, and counts such as
 * population and gold must be read before it, since the assertions compare with those earlier
 * values.
 */
namespace Vellmoor.Tests;

/// <summary>What a death sets off, and the other ways in which a soldier leaves the field.</summary>
public sealed class DeathTests : ArmyTest
{
    /// <summary>
    /// The cases stand on both sides of strict limits: the shield militia learns at 3.9 but not at
    /// 4.0, the bow militia at 7.9 but not at 8.0. RobinHood2 moves the limit of the bow cards to
    /// 12, which itself is already too far.
    /// </summary>
    [Theory]
    [InlineData(CardNo.MilitiaShield, 3.9f, false, 1)]
    [InlineData(CardNo.MilitiaShield, 4.0f, false, 0)]
    [InlineData(CardNo.MilitiaBow, 7.9f, false, 1)]
    [InlineData(CardNo.MilitiaBow, 8.0f, false, 0)]
    [InlineData(CardNo.MilitiaBow, 11.9f, false, 0)]
    [InlineData(CardNo.MilitiaBow, 11.9f, true, 1)]
    [InlineData(CardNo.BowM2, 7.9f, false, 1)]
    [InlineData(CardNo.BowM2, 11.9f, true, 1)]
    [InlineData(CardNo.BowM2, 12.0f, true, 0)]
    public void AnEnemysDeathTeachesTheLearnersNearIt(int card, float apart, bool robinHood, int learnt)
    {
        if (robinHood)
            Run.Grant(Advisor.RobinHood2);
        var learner = Post(card);
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        learner.X = enemy.X - apart;
        // SetHP takes a change and not a new value, so the negated HP is exactly enough to kill.
        enemy.SetHP(-enemy.m_HP);
        Assert.Equal(learnt, learner.m_CurExp);
    }

    [Fact]
    public void AKillThatPromotesOneLearnerStillTeachesThoseAfterIt()
    {
        var learners = Enumerable.Range(0, 3).Select(_ => Post(CardNo.MilitiaShield)).ToList();
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        foreach (var learner in learners)
            learner.X = enemy.X - 1;
        // One point short of full, so the single point from this kill promotes the first learner.
        // It then leaves the army while the others are still owed theirs, and its removal must not
        // make them miss out.
        learners[0].m_CurExp = learners[0].m_MaxExp - 1;
        enemy.SetHP(-enemy.m_HP);
        Assert.DoesNotContain(learners[0], Run.Army);
        Assert.Equal([1f, 1f], learners.Skip(1).Select(learner => learner.m_CurExp));
    }

    [Theory]
    [InlineData("killed", false)]
    [InlineData("killed", true)]
    [InlineData("taken back", false)]
    [InlineData("taken back", true)]
    [InlineData("run away", false)]
    [InlineData("run away", true)]
    public void ASoldierFreesItsPopulationOnceAndACopyNone(string way, bool copy)
    {
        var soldier = Post(CardNo.SwordM2);
        soldier.m_ShadowUnit = copy;
        var population = GameMgr._PopUI.m_CurPopNum;
        switch (way)
        {
            case "killed":
                soldier.SetHP(GameUnit.KillCode);
                // The second kill and the heal after it reach a soldier already dead: neither may
                // free the population again, and the HP must stay at 0.
                soldier.SetHP(GameUnit.KillCode);
                soldier.SetHP(50);
                Assert.Equal(0, soldier.m_HP);
                break;
            case "taken back":
                soldier.GetUnitCard();
                break;
            default:
                soldier.UnitRunAway(IsOut: true);
                break;
        }
        // Long enough for a fade or a run off the field to end before the population is counted.
        Run.StepSeconds(5);
        Assert.Equal(population - (copy ? 0 : soldier.m_PopCost), GameMgr._PopUI.m_CurPopNum);
        Assert.DoesNotContain(soldier, Run.Army);
    }

    [Fact]
    public void AnAnacondaGrowsOnItsPreyAndASecondPreyDiesTheOrdinaryWay()
    {
        GameMgr._WaveMgr.m_ClearNum = 2;
        var (prey, next) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        // Only the maximum is raised. The snake ends with its own 100 HP plus these 300, so a meal
        // is measured by the prey's m_MaxHP.
        prey.m_MaxHP = 300;
        var snake = Predator(prey, UnitKind.Anaconda);
        prey.BeAttacked(snake);
        // The same snake strikes again while it still holds its first prey. The second victim must
        // not replace that one in m_KillUnit, nor add to what the snake gains.
        next.BeAttacked(Predator(next, UnitKind.Anaconda, snake));
        Assert.Same(prey, snake.m_KillUnit);
        Run.StepSeconds(1.2f);
        Assert.Equal((11f, 100 + 300), (snake.m_Buff.GetValue(BuffIdx.AtkUp), snake.m_HP));
    }

    [Fact]
    public void ASoldierOfTheSamePoolIsNotEatenByItsFormerLifesKiller()
    {
        var soldier = Post(CardNo.SwordM2);
        var snake = Predator(soldier, UnitKind.Anaconda);
        soldier.BeAttacked(snake);
        Run.StepSeconds(2);
        // Cleared by hand, so that anything found here at the end can only come from the soldier's
        // second life.
        snake.m_KillUnit = null;
        var hp = snake.m_HP;

        var again = Post(CardNo.SwordM2);
        // The pool must hand back the very same object, or the test would prove nothing about
        // marks left over from the former life.
        Assert.Same(soldier, again);
        Assert.False(again.IsPredatorUnit());
        again.SetHP(GameUnit.KillCode);
        Run.StepSeconds(2);
        Assert.Equal((null, hp), (snake.m_KillUnit, snake.m_HP));
    }

    [Fact]
    public void AToadSwallowsItsPreyWhole()
    {
        var prey = Post(CardNo.SwordM2);
        var toad = Predator(prey, UnitKind.Enemy7);
        prey.BeAttacked(toad);
        Assert.Same(prey, toad.m_KillUnit);
        Run.StepSeconds(0.5f);
        // Within half a second the prey has been drawn to the toad's own position and shrunk to
        // less than a fifth of its scale.
        Assert.Equal(toad.X, prey.X, 0.05f);
        Assert.True(prey.m_SkelAni.UniformScale < 0.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void ACardWithoutHPStillMakesASoldierThatAHealCannotKill(int hp)
    {
        var card = Run.Deck.MakeCard(CardNo.SwordM2, curdeck: false);
        card.m_HP = hp;
        var soldier = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // Both 0 and -4 are raised to 1, for the maximum as well as the current HP. The heal of 5
        // therefore has no room and must leave 1, not pull the soldier down to the card's figure.
        Assert.Equal((1, 1), (soldier.m_HP, soldier.m_MaxHP));
        soldier.Heal(5);
        Assert.Equal((1, false), (soldier.m_HP, soldier.IsDead));
        Assert.Equal(1, soldier.m_UnitHP!.Fraction);
    }

    /// <summary>A foe of the kind that eats its kill, with HP to spare, that strikes hard enough to kill.</summary>
    StrawFoe Predator(GameUnit prey, UnitKind kind, StrawFoe? same = null)
    {
        // The foe is made with 1000 HP and then lowered to 100, which leaves it room to gain from
        // a meal. A foe passed in as same is reset to these figures too.
        var foe = same ?? FoeBefore(prey, hp: 1000);
        (foe.m_Index, foe.m_Attack, foe.m_HP) = (kind, 10_000, 100);
        return foe;
    }

    [Fact]
    public void AKilledSoldierFadesForSixTenthsBeforeItsPlaceIsFreedAndAKilledEnemyPays()
    {
        var soldier = Post(CardNo.SwordM2);
        var population = GameMgr._PopUI.m_CurPopNum;
        soldier.SetHP(GameUnit.KillCode);
        Run.StepSeconds(0.5f);
        Assert.Equal(population, GameMgr._PopUI.m_CurPopNum);
        // The two steps add up to 0.65 s, so the place is still taken at 0.5 s and free just after
        // 0.6 s.
        Run.StepSeconds(0.15f);
        Assert.Equal(population - soldier.m_PopCost, GameMgr._PopUI.m_CurPopNum);

        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        var gold = Run.Gold;
        // With a cost of 0 the last assertion would hold even if the kill paid nothing.
        Assert.NotEqual(0, enemy.m_Cost);
        enemy.SetHP(-enemy.m_HP);
        Assert.Equal(gold + enemy.m_Cost, Run.Gold);
    }
}
