namespace Vellmoor.Tests;

/// <summary>The earlier kinds, which no card or rule fields any more but which still serve when shown.</summary>
public sealed class EarlierArmyTests : ArmyTest
{
    /// <summary>One that keeps its post, since its side is alarmed.</summary>
    Soldier Field(UnitKind unit)
    {
        if (!GameMgr._WaveMgr.RightAlarmCheck())
            Run.AlarmRightSide();
        return Run.Recruit(SoldierKinds.Of(unit));
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(1.2f, false)]
    public void ADruidHandsItsVineFromAHeldTargetToTheLastMovingEnemyOfTheChainBesideIt(float apart, bool handsOn)
    {
        var druid = Field(UnitKind.Druid);
        var held = FoeBefore(druid, 0.2f);
        held.m_MoveSpeed = 0;
        Run.Step();
        var (next, last) = (FoeBefore(druid, 0.2f + apart), FoeBefore(druid, 0.2f + 2 * apart));
        (next.m_MoveSpeed, last.m_MoveSpeed) = (1, 1);
        GameMgr._WaveMgr.List_Enemy.AddRange([held, next, last]);

        var target = handsOn ? last : held;
        Run.StepUntil(() => target.Blows.Count > 0, withinSeconds: 6);
        Assert.Equal(druid.m_Attack, target.Blows[0]);
        Assert.True(target.m_Buff.BufCheck(BuffIdx.Fetter));
        Assert.Equal(0, target.m_MoveSpeed);
        Assert.Empty(next.Blows);
    }
}
