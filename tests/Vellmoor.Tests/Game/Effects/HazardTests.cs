/*
 * Starts fires, bombs, traps, bees, boulders and other hazards from their pools and checks whom
 * they hurt, how often and when they end. A test places straw foes or a soldier at chosen
 * distances, takes a hazard with Take, starts it and steps the run; blows, stuns, buffs and health
 * then hold the result. Where the hazard's end matters, IsFree tells that it has gone back to its
 * pool.
 */
namespace Vellmoor.Tests;

public class HazardTests : EffectTest
{
    [Fact]
    public void AFireBurnsOnceASecondAndTakesItsBuffBack()
    {
        // The foe with 1 hp dies inside the fire while it still burns, and the one a whole unit
        // away must stay unhurt.
        var (inside, dying, outside) = (Run.PutStrawFoe(Field), Run.PutStrawFoe(Field + 0.1f, hp: 1), Run.PutStrawFoe(Field + 1));
        var fire = Take<Ignition>();
        fire.BowIgnitionActive(5, Ground(Field), 3);
        Run.Step(2);
        Assert.True(inside.m_Buff.BufCheck(BuffIdx.Fire));

        Assert.InRange(Run.StepUntil(() => IsFree(fire)), 3.45f, 3.65f);
        Assert.Equal([5, 5, 5], inside.Blows);
        Assert.True(dying.IsDead);
        Assert.Empty(outside.Blows);
        Assert.False(inside.m_Buff.BufCheck(BuffIdx.Fire));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0)]
    public void ABombReachesEveryEnemyInItsBoxAtAnySpeedOfTime(float scale)
    {
        // The foes stand at 29, 30, 31 and 32 with the bomb at 30, so its box reaches one unit to
        // either side but not two.
        var foes = Row(Field - 1, 4, step: 1);
        // At a scale of 0 game time stands still, so the blow must not hang on a timer.
        Time.Scale = scale;
        Take<BombBox>().BombBoxSet(Field, 7);
        Run.Step(2);

        Assert.Equal([7, 7, 7, 0], foes.Select(foe => foe.Blows.Sum()));
    }

    [Fact]
    public void ATrapAndAFallingBallEachHurtOnce()
    {
        var (trapped, bombed) = (Run.PutStrawFoe(Field), Run.PutStrawFoe(Field + 3));
        Take<Trap>().TrapSet(Ground(Field), true, 4);
        Take<CannonBall>().AreaFire(bombed.Position, 9);
        Run.StepSeconds(3);

        // Single throws unless there was exactly one blow, which is what proves that each hazard
        // hurts once.
        Assert.Equal((4, 9), (trapped.Blows.Single(), bombed.Blows.Single()));
    }

    [Fact]
    public void BeesPassAnEliteAndConfuseTheNextEnemy()
    {
        var foes = Row(Wall.X + 2, 2, step: 3);
        foes[0].m_Elite = true;
        var swarm = Take<BeeMgr>();
        swarm.BeeActive(Ground(Wall.X), 0, 20);
        Run.StepUntil(() => IsFree(swarm), 6);

        Assert.Equal([false, true], foes.Select(foe => foe.m_Buff.BufCheck(BuffIdx.Confusing)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoffinLetsNobodyOutAfterTheRunHasEnded(bool isOver)
    {
        var (mummy, coffin) = (Run.Add(new StrawFoe()), Take<Coffin>());
        coffin.DoorActive(Field, mummy, 0);
        GameMgr._EventMgr.m_GameOver = isOver;
        Run.StepUntil(() => IsFree(coffin), 5);

        Assert.Equal(!isOver, mummy.m_Box2d.Enabled);
    }

    [Fact]
    public void NothingHatchesAfterTheRunHasEnded()
    {
        var (mother, spore, egg) = (new StrawMother(), Take<Spore>(), Take<SpiderEgg>());
        spore.SporeActive(mother, new(Field, 0, 0), false);
        egg.EggActive(Ground(Field), false, mother);
        GameMgr._EventMgr.m_GameOver = true;
        Run.StepUntil(() => IsFree(spore) && IsFree(egg), 20);

        Assert.Empty(GameMgr._WaveMgr.List_Enemy);
    }

    [Fact]
    public void ABoulderAStormAndStingingBeesReachThoseBelowThem()
    {
        var (crushed, struck, stung) = (Run.PutStrawFoe(Field), Run.PutStrawFoe(Field + 5), Run.PutStrawFoe(Wall.X + 4));
        Take<DropStone>().DropStoneActive(crushed.Position, 12000);
        Take<ElectricEffect>().ElectricActive(3, struck.Position, 2);
        Take<BeeMgr>().BeeActive(Ground(Wall.X), 2, 0);
        Run.StepSeconds(5);

        // A boulder of 12000 lands as one blow cut down to the largest damage allowed.
        Assert.Equal([Defines.MaximumDamage], crushed.Blows);
        Assert.Equal([3, 3], struck.Blows);
        // The stuns shorten as the swarm's two seconds run out, from nearly 2 at first to under
        // 0.2 at the last.
        Assert.InRange(stung.Stuns[0], 1.8f, 2);
        Assert.InRange(stung.Stuns[^1], 0.1f, 0.2f);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(-2, true)]
    [InlineData(3.2f, false)]
    public void TheSpidersBreathBurnsAtMiddleDistance(float distance, bool burns)
    {
        var soldier = Post(CardNo.MilitiaShield);
        (soldier.m_MaxHP, soldier.m_HP) = (100, 100);
        var spider = Shooter(soldier.X + distance);
        spider.Add(new SpiderFire(spider)).FireActive(true, true);
        Run.StepSeconds(0.7f);

        Assert.Equal(burns, soldier.m_HP < 100);
    }
}
