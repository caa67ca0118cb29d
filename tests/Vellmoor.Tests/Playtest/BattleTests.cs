namespace Vellmoor.Tests;

public sealed class BattleTests
{
    /// <param name="thinned">Half of everything on both fronts, rather than the right front alone.</param>
    [Theory, Trait("Speed", "Slow")]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    public void TheMeasuredBattleKeepsEachFrontAlikeFullAndFighting(float size, bool thinned)
    {
        var battle = new Battle();
        using var game = (RunDriver)battle.Start(size, thinned ? Ground.Whole : Ground.Share);
        var kindsSeen = new[] { new HashSet<UnitKind>(), new HashSet<UnitKind>() };
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 15 == 0)
                battle.Tend(game);
            game.Step();
            foreach (var enemy in GameMgr._WaveMgr.List_Enemy.Where(enemy => !enemy.IsDead))
                kindsSeen[enemy.X > 0 ? 0 : 1].Add(enemy.m_Index);
        }
        battle.Tend(game);

        var bothFronts = size == 1 || thinned;
        // Thinned, the 75 enemies split 38 to the right front, which takes what does not divide evenly, and 37 to the left.
        var soldiersAFront = thinned ? 50 : 100;
        int EnemiesOn(bool right) => thinned ? (right ? 38 : 37) : 75;
        var enemies = GameMgr._WaveMgr.List_Enemy.FindAll(enemy => !enemy.IsDead);
        var soldiers = game.Army.FindAll(unit => !unit.IsDead);
        Assert.False(GameMgr._EventMgr.m_GameOver);
        Assert.Equal((6, bothFronts ? 40 * size : 20), (game.Walls.Count, RunDriver.City.List_Building.Count));
        Assert.All((bool[])[true, false], right =>
        {
            var front = right || bothFronts;
            Assert.Equal(front ? soldiersAFront : 0, soldiers.Count(unit => unit.X > 0 == right));
            // Those just called are not on the field yet.
            Assert.InRange(enemies.Count(enemy => enemy.X > 0 == right), front ? EnemiesOn(right) * 4 / 5 : 0, front ? EnemiesOn(right) : 0);
            Assert.Equal(front, enemies.Exists(enemy => enemy.X > 0 == right && enemy.m_State == UnitState.Attack));
            Assert.Equal(front ? 20 * (bothFronts ? size : 1) : 0, RunDriver.City.List_Building.Count(building => building.X > 0 == right));
        });
        // Each front meets every kind of enemy, not one kind on one side and another on the other.
        Assert.True(kindsSeen[0].Count >= 10, string.Join(", ", kindsSeen[0]));
        if (bothFronts)
            Assert.Equal(kindsSeen[0].Order(), kindsSeen[1].Order());
    }
}
