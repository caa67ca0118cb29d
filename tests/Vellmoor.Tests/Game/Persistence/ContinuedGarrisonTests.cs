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

    /// <summary>Soldiers that do something now and then for those around them or for themselves, by card.</summary>
    public static TheoryData<int> Pulsing => [CardNo.FlagM, CardNo.Instructor, CardNo.Bard, CardNo.Director, CardNo.MiningRatron, CardNo.MedicM2];

    /// <summary>
    /// The load runs in game time, and what a soldier does now and then it does on its own clock, which is not saved:
    /// made anew, it waits a whole round of that clock, so that the load gives nobody a boost, a dig, a drill or a heal
    /// that they did not have at the save. Only a stack about to end ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pulsing))]
    public void AContinuedGarrisonDiffersFromItsSaveOnlyByWhatTheLoadingTimeDoes(int giver)
    {
        // The soldier first, so that it is made again before the giver, which then finds it at once.
        var soldier = Post(CardNo.MilitiaShield);
        Post(giver);
        Run.StepSeconds(4);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 0.1f);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 16);
        soldier.SetHP(-soldier.m_MaxHP / 2);
        var (saved, experience) = (RunPicture.Of(), soldier.m_CurExp);
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.Single(unit => unit.m_CardIndex == CardNo.MilitiaShield);
        Assert.Equal(experience, restored.m_CurExp);
        Assert.Contains(3f, restored.m_Buff.Dic_BuffSlot[BuffIdx.AtkUp].list_bufinfo.Select(stack => stack.Value));
        var copy = RunPicture.Of(continued: true);
        var (lost, gained) = (ResumeCommand.Without(saved, copy), ResumeCommand.Without(copy, saved));
        Assert.True(lost.Count + gained.Count == 0,
            string.Join('\n', lost.Select(line => $"lost {line}").Concat(gained.Select(line => $"gained {line}"))));
    }
}
