/*
 * Checks how long a stun holds a unit, how far it moves it and what ends it. Each test starts a
 * stun with StunSet, steps the run until StunCheck falls, and compares the time that StepUntil
 * returns or the change in X. Enemies are stunned with no attacker, so the code alone decides. A
 * soldier's attacker has its kind and state overwritten before the call, since the outcome depends
 * on them.
 */
namespace Vellmoor.Tests;

/// <summary>Stuns: an enemy is moved by the code that it is given, one of ours by the kind that strikes it.</summary>
public sealed class StunTests : ArmyTest
{
    [Theory]
    [InlineData(StunCode.SmallPush, false, 0.3f, 0.5f)]
    [InlineData(StunCode.SmallPush, true, 0.3f, 0.5f)]
    [InlineData(StunCode.Hop, true, 0.2f, 0.4f)]
    [InlineData(StunCode.BigPush, false, 0.3f, 2.4f)]
    [InlineData(StunCode.BigPush, true, 0.3f, 2.4f)]
    [InlineData(StunCode.Sleep, false, 5, 0)]
    [InlineData(StunCode.Sleep, true, 5, 0)]
    [InlineData(2f, true, 2, 0)]
    public void AnEnemyIsThrownOutwardsOrPutToSleepByTheCode(float code, bool advisors, float seconds, float travel)
    {
        if (advisors)
        {
            Run.Grant(Advisor.PushMan);
            Run.Grant(Advisor.Hypnotist);
        }
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        var x = enemy.X;
        enemy.StunSet(code, null);
        // A sleeper is in the Push state as well, so m_Sleep is what tells it apart. The plain 2f
        // row holds the enemy without that flag.
        Assert.Equal((UnitState.Push, code == StunCode.Sleep), (enemy.m_State, enemy.m_Sleep));

        var lengthened = !advisors ? 1 : code switch
        {
            StunCode.SmallPush or StunCode.BigPush => 1 + Advisor.PushMan.Fraction,
            StunCode.Sleep => 1 + Advisor.Hypnotist.Fraction,
            _ => 1,
        };
        // An advisor stretches the time of a sleep but the distance of a push: with a fraction of
        // 0.5, a sleep of 5 seconds would last 7.5, while a big push would still take 0.3 seconds
        // and go 3.6.
        var (time, distance) = code == StunCode.Sleep ? (seconds * lengthened, 0) : (seconds, travel * lengthened);
        Assert.Equal(time, Run.StepUntil(() => !enemy.StunCheck), 0.05f);
        Assert.Equal(distance, enemy.X - x, 0.08f);
    }

    [Fact]
    public void AnEnemyOnTheCentreLineIsThrownTowardsTheRight()
    {
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        // Zero is the tie between the two sides, and starting there makes the final X equal to the
        // distance travelled.
        enemy.X = 0;
        enemy.StunSet(StunCode.BigPush, null);
        Run.StepUntil(() => !enemy.StunCheck);
        Assert.Equal(2.4f, enemy.X, 0.08f);
    }

    [Fact]
    public void ASecondStunIsRefusedWhileTheFirstRuns()
    {
        var enemy = Run.Spawn(UnitKind.Enemy1, Wall.X + 20);
        var soldier = Post(CardNo.SwordM2);
        enemy.StunSet(1, null);
        soldier.StunSet(1, null);
        Run.StepSeconds(0.5f);
        enemy.StunSet(5, null);
        soldier.StunSet(5, null);
        // Half of the first second is left. Had the second stun been taken, this would read about
        // 5 and the soldier would still be held.
        Assert.Equal(0.5f, Run.StepUntil(() => !enemy.StunCheck), 0.05f);
        Assert.False(soldier.StunCheck);
    }

    [Theory]
    [InlineData((int)UnitKind.Enemy2, (int)UnitState.Idle, 0.3f, 0.7f)]
    [InlineData((int)UnitKind.BigRat, (int)UnitState.Idle, 0.8f, 1.2f)]
    [InlineData((int)UnitKind.LizardGeneral, (int)UnitState.Idle, 1.8f, 2.2f)]
    [InlineData((int)UnitKind.WeaselKing, (int)UnitState.Attack, 0.8f, 1.2f)]
    [InlineData((int)UnitKind.WeaselKing, (int)UnitState.Rush, 2.6f, 3.4f)]
    [InlineData((int)UnitKind.WeaselKing, (int)UnitState.Idle, 0, 0)]
    [InlineData((int)UnitKind.B_LizardHydra, (int)UnitState.Idle, 3.8f, 4.2f)]
    [InlineData((int)UnitKind.Owl, (int)UnitState.Idle, 6.6f, 7.4f)]
    [InlineData((int)UnitKind.D_Fox, (int)UnitState.Idle, 0.8f, 1.2f)]
    [InlineData((int)UnitKind.Enemy4, (int)UnitState.Idle, 0, 0)]
    public void OneOfOursIsThrownAwayFromItsAttackerByItsKind(int kind, int state, float least, float most)
    {
        foreach (var side in (float[])[1, -1, 0])
        {
            var soldier = Post(CardNo.SwordM2);
            var foe = FoeBefore(soldier, side);
            (foe.m_Index, foe.m_State) = ((UnitKind)kind, (UnitState)state);
            var x = soldier.X;
            soldier.StunSet(1, foe);
            Assert.Equal(UnitState.Push, soldier.m_State);
            Run.StepUntil(() => !soldier.StunCheck);
            // A foe on side 1 must send the soldier left, so the sign is turned to count travel
            // away from it as positive. For side 0, a throw to the right counts as positive.
            Assert.InRange((soldier.X - x) * (side > 0 ? -1 : 1), least, most + 0.08f);
            soldier.GetUnitCard();
            foe.SetHP(-foe.m_HP);
        }
    }

    [Fact]
    public void APikemanPullsOneOfOursToHalfAUnitBeforeIt()
    {
        var soldier = Post(CardNo.SwordM2);
        var pike = FoeBefore(soldier, 3);
        (pike.m_Index, pike.m_State) = (UnitKind.B_WeaselPike, UnitState.Attack);
        soldier.StunSet(1, pike);
        Run.StepUntil(() => !soldier.StunCheck);
        // The soldier ends up beside the pike, drawn towards its attacker where the other kinds
        // throw it away.
        Assert.Equal(pike.X - 0.5f, soldier.X, 0.1f);
        Assert.Contains(pike, soldier.m_AttackRange.List_RangeUnit);
    }

    [Theory]
    [InlineData(null, StunCode.Sleep, 5)]
    [InlineData((int)UnitKind.B_Seiren, 3f, 3)]
    [InlineData((int)UnitKind.B_MushroomCrab, 2f, 2)]
    public void OneOfOursSleepsForItsOwnTimeAndAHitWakesIt(int? kind, float time, float seconds)
    {
        // Granted to show that it does not lengthen a soldier's sleep, which still lasts 5
        // seconds.
        Run.Grant(Advisor.Hypnotist);
        var soldier = Post(CardNo.SwordM2);
        var foe = FoeBefore(soldier, 3);
        foe.m_Index = (UnitKind)(kind ?? 1);
        soldier.StunSet(time, kind is null ? null : foe);
        Assert.True(soldier.m_Sleep);
        Assert.Equal(seconds, Run.StepUntil(() => !soldier.StunCheck), 0.05f);

        soldier.StunSet(time, kind is null ? null : foe);
        Run.StepSeconds(0.5f);
        // One point of damage must clear both flags at once, with no step in between.
        soldier.SetHP(-1);
        Assert.Equal((false, false), (soldier.StunCheck, soldier.m_Sleep));
    }
}
