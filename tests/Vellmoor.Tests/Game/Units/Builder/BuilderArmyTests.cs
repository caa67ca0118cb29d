namespace Vellmoor.Tests;

public sealed class BuilderArmyTests : ArmyTest
{
    [Fact]
    public void PikeratsTakeTheTwoDrillsInTurnAndStandOnGuardWhileAWaveComes()
    {
        var strolling = Run.Recruit(CardNo.Pikerat2);
        Assert.Equal((UnitState.FreeMove, Defines.idle2), (strolling.m_State, strolling.m_SkelAni.Clip));
        Run.StepSeconds(4);
        Run.AlarmRightSide();
        Assert.Equal(Defines.defcon_run2, strolling.m_SkelAni.Clip);
        Run.StepUntil(() => strolling.m_State == UnitState.Idle);
        Assert.Equal(Defines.defcon2, strolling.m_SkelAni.Clip);

        Soldier[] drilled = [Post(CardNo.Pikerat2), Post(CardNo.Pikerat2)];
        Assert.Equal([Defines.defcon, Defines.defcon2], drilled.Select(pikerat => pikerat.m_SkelAni.Clip));
        Run.StepSeconds(3);
        Assert.All(drilled, pikerat => Assert.Equal(UnitState.Idle, pikerat.m_State));

        GameMgr._PoolMgr.TeamUnitFreeCheck();
        Assert.Equal((UnitState.FreeMove, Defines.idle), (drilled[0].m_State, drilled[0].m_SkelAni.Clip));
    }

    [Fact]
    public void EachThrustSlowsTheOrdinaryEnemiesAheadWithinItsReach()
    {
        var pikerat = Post(CardNo.Pikerat2);
        var target = FoeBefore(pikerat, 0.5f);
        Run.StepUntil(() => pikerat.m_State == UnitState.Attack);
        Assert.Equal(-0.3f, target.m_Buff.GetValue(BuffIdx.SpdDown), 0.001f);

        var (elite, beyond, behind) = (FoeBefore(pikerat, 0.6f), FoeBefore(pikerat, 1.4f), FoeBefore(pikerat, -0.5f));
        elite.m_Elite = true;
        var swing = pikerat.m_SkelAni.LengthOf(pikerat.m_SkelAni.Clip!);
        Assert.Equal(swing, Run.StepUntil(() => target.m_Buff.GetValue(BuffIdx.SpdDown) < -0.5f), 0.05f);
        Assert.Single(target.Blows);
        Assert.All([elite, beyond, behind], foe => Assert.False(foe.m_Buff.BufCheck(BuffIdx.SpdDown)));
    }

    [Fact]
    public void ItNeverGoesAfterAnEnemyThatItOnlySeesNorAtItsGarrisonsCall()
    {
        var (pikerat, comrade) = (Post(CardNo.Pikerat2), Post(CardNo.MilitiaShield));
        var post = pikerat.X;
        FoeBefore(pikerat, 3);
        Run.StepUntil(() => comrade.m_State == UnitState.Walk);
        Run.StepSeconds(2);
        Assert.Equal((UnitState.Idle, post, Defines.defcon2), (pikerat.m_State, pikerat.X, pikerat.m_SkelAni.Clip));

        pikerat.X += 1;
        pikerat.BackMoveSet();
        Assert.Equal(Defines.defcon_run2, pikerat.m_SkelAni.Clip);
        Run.StepUntil(() => pikerat.m_State == UnitState.Idle);
        Assert.Equal(Defines.defcon2, pikerat.m_SkelAni.Clip);
        Assert.Equal(pikerat.Pos_Save.X, pikerat.X, 0.01f);
    }
}
