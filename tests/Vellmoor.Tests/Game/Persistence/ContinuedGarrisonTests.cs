namespace Vellmoor.Tests;

public sealed class ContinuedGarrisonTests : ArmyTest
{
    [Fact]
    public void ASoldierOutFightingByABrokenWallComesBackToItsOwnWallWithoutOrders()
    {
        var outer = RunDriver.AddWall(right: true);
        RunDriver.BreakWall(outer);
        var soldier = Post(CardNo.Observer);
        Run.StepSeconds(4);
        (soldier.X, soldier.Pos_Save) = (outer.X - 1, soldier.Position with { X = outer.X - 1 });
        Assert.Equal((Wall, false), (soldier.m_Wall, soldier.m_Buff.BufCheck(BuffIdx.Setback)));
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.Single();
        Assert.Equal((Wall.m_TileIndex, false), (restored.m_Wall!.m_TileIndex, restored.m_Buff.BufCheck(BuffIdx.Setback)));
    }

    [Fact]
    public void ASoldierSavedWhileCrossingToTheOtherSidesWallGoesOnToThatWall()
    {
        var soldier = Post(CardNo.MilitiaShield);
        Run.StepSeconds(4);
        soldier.FightMove(Run.LeftWall, setback: false);
        Run.StepSeconds(0.5f);
        Assert.True(soldier.X > 0);
        var saved = RunPicture.Of();
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.Single();
        Assert.Equal((Run.LeftWall, UnitState.Order), (restored.m_Wall, restored.m_State));
        Assert.Contains(saved, line => line.EndsWith("Order:left", StringComparison.Ordinal));
        Assert.Equal([], ResumeCommand.Without(saved, RunPicture.Of(continued: true)));
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.StepUntil(() => restored.m_State != UnitState.Order, withinSeconds: 30);
        Assert.True(restored.X < 0);
    }

    // The load runs in game time: a stack about to end ends, and a flag bearer made anew pulses once before the pause.
    [Fact]
    public void AContinuedGarrisonDiffersFromItsSaveOnlyByWhatTheLoadingTimeDoes()
    {
        Post(CardNo.FlagM);
        var soldier = Post(CardNo.MilitiaShield);
        Run.StepSeconds(4);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 0.1f);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 16);
        var saved = RunPicture.Of();
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.Single(unit => unit.m_CardIndex == CardNo.MilitiaShield);
        Assert.Equal([3f], restored.m_Buff.Dic_BuffSlot[BuffIdx.AtkUp].list_bufinfo.Select(stack => stack.Value));
        Assert.True(restored.m_Buff.BufCheck(BuffIdx.SpdUp));
        var copy = RunPicture.Of(continued: true);
        var (lost, gained) = (ResumeCommand.Without(saved, copy), ResumeCommand.Without(copy, saved));
        Assert.NotEmpty(gained);
        RunPicture.PairBannerPulses(lost, gained);
        Assert.Equal([], lost.Concat(gained));
    }
}
