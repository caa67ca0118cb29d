namespace Vellmoor.Tests;

public sealed class BattleTests
{
    [Fact]
    public void The_measured_battle_stays_full_and_fighting_on_both_sides()
    {
        var battle = new Battle();
        using var game = (RunDriver)battle.Start(0.5f);
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 15 == 0)
                battle.Tend(game);
            game.Step();
        }
        battle.Tend(game);

        var enemies = GameMgr._WaveMgr.List_Enemy.FindAll(enemy => !enemy.IsDead);
        var soldiers = game.Army.Count(unit => !unit.IsDead);
        Assert.False(GameMgr._EventMgr.m_GameOver);
        Assert.Equal((6, 20, 100), (game.Walls.Count, RunDriver.City.List_Building.Count, soldiers));
        Assert.InRange(enemies.Count, 60, 90);
        Assert.All((bool[])[true, false], right =>
            Assert.Contains(enemies, enemy => enemy.X > 0 == right && enemy.m_State == UnitState.Attack));
    }
}
