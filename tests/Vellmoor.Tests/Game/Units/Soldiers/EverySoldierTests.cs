/*
 * Takes each kind in SoldierKinds.All through two scenarios: a full life of recruiting, combat,
 * death and reuse, and a run of random mishaps after which it must come to rest again. Both alarm
 * the right side first and then recruit through RecruitAlone, which switches off the life
 * countdown and kills the rest of the army. With only one soldier left, population counts and
 * blows on the foe can be put down to it.
 */
namespace Vellmoor.Tests;

/// <summary>What holds for every kind; a new class is taken in by itself.</summary>
public sealed class EverySoldierTests : ArmyTest
{
    public static TheoryData<string> Kinds => [.. SoldierKinds.All.Select(kind => kind.Unit.ToString())];

    [Theory, MemberData(nameof(Kinds))]
    public void FightsDiesFreesItsPopulationAndComesBackClean(string name)
    {
        var kind = SoldierKinds.Of(Enum.Parse<UnitKind>(name));
        Run.AlarmRightSide();
        var soldier = RecruitAlone(kind, upgraded: true);
        Assert.Same(Wall, soldier.m_Wall);
        Assert.Equal(Defines.GroundLine, soldier.Feet.Y, 0.001f);

        // A fire crew's blow is the ground that it sets alight, some way ahead of it.
        var foe = Run.PutStrawFoe(kind switch
        {
            FireKind fire => soldier.X + fire.FireAhead,
            { Sight: > 0 } => Math.Max(soldier.X + 0.6f, Wall.X + 2),
            _ => soldier.X + kind.Reach / 2,
        });
        if (kind.Fights)
            Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 12);
        else
            Run.StepSeconds(2);

        // A stun of 30 seconds outlasts the waits below, which end after eight at most, so any
        // part of it that survived death would show in the StunCheck of the reused soldier.
        soldier.StunSet(30, null);
        soldier.KillOutright();
        foe.SetHP(-foe.m_HP);
        Assert.DoesNotContain(soldier, Run.Army);
        // Whatever joined the army during the fight holds population too, and the count could not
        // reach zero while it lived.
        KillAllBut(null);
        Run.StepUntil(() => !soldier.Active, withinSeconds: 4);
        Run.StepUntil(() => GameMgr._PopUI.m_CurPopNum == 0, withinSeconds: 4);

        // Recruited without the upgrade this time, so an m_Upgrade left over from the first life
        // would be caught. Assert.Same proves that the checks look at a reused object and not at a
        // new one.
        var next = RecruitAlone(kind, upgraded: false);
        Assert.Same(soldier, next);
        Assert.True(next is { IsAlive: true, StunCheck: false, m_Enemy: null, m_Upgrade: false, m_SkelAni.TimeScale: 1 });
        Assert.Equal(next.m_MaxHP, next.m_HP);
        Run.StepSeconds(0.6f);
        // Leaving is the second way out, and it must free the population just as death did.
        next.UnitRunAway(IsOut: true);
        Run.StepUntil(() => !next.Active, withinSeconds: 4);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void NoMixOfOrdersStunsAndFoesLeavesItStuck(string name)
    {
        Run.AlarmRightSide();
        var soldier = RecruitAlone(SoldierKinds.Of(Enum.Parse<UnitKind>(name)), upgraded: false);
        (soldier.m_HP, soldier.m_MaxHP, soldier.m_LifeTime) = (9999, 9999, soldier.m_LifeTime * 1000);
        List<StrawFoe> foes = [];
        Action[] mishaps =
        [
            () => soldier.StunSet(0.5f, null),
            () => soldier.StunSet(StunCode.Sleep, null),
            () => soldier.SetHP(-1),
            () => soldier.FightMove(Wall, setback: Rand.OneIn(2)),
            soldier.BackMoveSet,
            () => foes.Add(Run.PutStrawFoe(soldier.X + Rand.Range(-2f, 7f), hp: 30)),
            () => foes.ForEach(foe => foe.SetHP(-foe.m_HP)),
        ];
        for (var i = 0; i < 80; i++)
        {
            Rand.Pick(mishaps)();
            Run.Step(Rand.Range(0, 20));
        }
        // The last mishap kills the foes that are left, so that entry must stay at the end of the
        // array; with foes about, the soldier might go on fighting instead of settling.
        mishaps[^1]();

        // Workers come and go, but each is back at its post now and then.
        Run.StepUntil(() => soldier.m_State is UnitState.Idle or UnitState.Defense && !soldier.StunCheck, withinSeconds: 40);
        Assert.NotEqual(0, soldier.m_SkelAni.TimeScale);
    }

    Soldier RecruitAlone(SoldierKind kind, bool upgraded)
    {
        var soldier = Run.Recruit(kind, upgraded);
        // Those that live by a countdown are given the time to show what they do.
        soldier.m_Buff.BuffOff(BuffIdx.Timer);
        KillAllBut(soldier);
        return soldier;
    }

    /// <summary>
    /// FindAll returns a list of its own, so a death may take a unit out of Run.Army while the loop
    /// runs. Null spares nobody.
    /// </summary>
    void KillAllBut(Soldier? kept) => Run.Army.FindAll(unit => unit != kept).ForEach(unit => unit.KillOutright());
}
