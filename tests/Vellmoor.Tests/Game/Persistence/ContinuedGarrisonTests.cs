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
}
