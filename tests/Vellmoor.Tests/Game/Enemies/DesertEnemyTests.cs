namespace Vellmoor.Tests;

public sealed class DesertEnemyTests : EnemyTestBase
{
    [Fact]
    public void A_flame_dancer_burns_the_ground_under_a_survivor_but_not_under_a_wall()
    {
        var dancer = Afield(UnitKind.D_LizardAce);
        var soldier = StrawSoldier.Place(dancer.X - 1);
        run.StepUntil(() => soldier.Blows > 0);
        run.StepSeconds(0.1f);
        var fire = PoolMgr.Pool<Ignition>().Children.OfType<Ignition>().Single(fire => fire.Active);
        Assert.Equal((soldier.X, 1), (fire.X, fire.m_Dmg));
    }

    [Fact]
    public void A_mummy_that_met_a_wall_while_it_rose_strikes_it_instead_of_walking_through()
    {
        var hp = WallHP;
        Waves.MakeMummy(UnitKind.D_WeaselMummy2, Wall.X + 1.2f, 1);
        var mummy = Waves.List_Enemy.OfType<Enemy_D_WeaselMummy2>().Single();
        run.StepSeconds(1.5f + 2.9f);
        Assert.Equal(hp, WallHP);
        Assert.Equal(Wall.X + 0.85f, mummy.X, 0.01f);
        run.StepUntil(() => WallHP < hp, withinSeconds: 3);
        Assert.Equal(UnitState.Attack, mummy.m_State);
        Assert.True(mummy.X > Wall.X);
    }

    [Fact]
    public void A_coffin_shows_no_mummy_once_the_run_is_over()
    {
        Waves.MakeMummy(UnitKind.D_WeaselMummy1, Wall.X + 6, 1);
        var mummy = Waves.List_Enemy.OfType<Enemy_D_WeaselMummy1>().Single();
        GameMgr._EventMgr.GameOver();
        run.StepSeconds(6);
        Assert.False(mummy.Active);
    }
}
