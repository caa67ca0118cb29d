namespace Vellmoor.Tests;

public sealed class BattleTests
{
    /// <param name="thinned">Half of everything on both fronts, rather than the right front alone.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Half_the_measured_battle_stays_full_and_fighting_on_its_fronts(bool thinned)
    {
        var battle = new Battle();
        using var game = (RunDriver)battle.Start(0.5f, thinned ? Ground.Whole : Ground.Share);
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 15 == 0)
                battle.Tend(game);
            game.Step();
        }
        battle.Tend(game);

        var enemies = GameMgr._WaveMgr.List_Enemy.FindAll(enemy => !enemy.IsDead);
        var soldiers = game.Army.FindAll(unit => !unit.IsDead);
        Assert.False(GameMgr._EventMgr.m_GameOver);
        Assert.Equal((6, 20, 100), (game.Walls.Count, RunDriver.City.List_Building.Count, soldiers.Count));
        Assert.InRange(enemies.Count, 60, 90);
        Assert.All((bool[])[true, false], right =>
        {
            var front = right || thinned;
            Assert.Equal(front, enemies.Exists(enemy => enemy.X > 0 == right && enemy.m_State == UnitState.Attack));
            Assert.Equal(front, soldiers.Exists(unit => unit.X > 0 == right));
            Assert.Equal(front, RunDriver.City.List_Building.Exists(building => building.X > 0 == right));
        });
    }
}
