/*
 * Checks the pharaoh, the spider, the scorpion and the fox in a simulated run. Most tests place a
 * boss, set a StrawSoldier within its reach so that it fights, and step time until a clip, a state
 * or a count is reached. The clips recorded by ClipsOf then give the order of its moves, and
 * health, position and the lists of the wave manager give their effects. Some tests set health
 * directly to reach a threshold at once, where SetHP would go through the boss's own rules for
 * damage.
 */
namespace Vellmoor.Tests;

public sealed class DesertBossTests : EnemyTestBase
{
    /// <summary>
    /// FindAll builds a new list at each read, so a later read shows guards raised since, while a
    /// stored list does not.
    /// </summary>
    static List<GameUnit> Guards => Waves.List_Enemy.FindAll(enemy => enemy.m_Index == UnitKind.D_WeaselMummy2);

    [Fact]
    public void ThePharaohNeverStrikesAndRaisesThreeGuardsBehindHimAtOnceThenEveryFifthPause()
    {
        var pharaoh = Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        var clips = ClipsOf(pharaoh);
        run.StepUntil(() => Guards.Count == 3, withinSeconds: 2);
        // The guards stand 0.75, 1.85 and 2.95 units behind him. Adding 0.35 gives even steps of
        // 1.1, and rounding removes the noise of float sums.
        Assert.Equal([1.1f, 2.2f, 3.3f], Guards.Select(guard => MathF.Round(guard.X + 0.35f - pharaoh.X, 2)));
        Assert.Equal("summons", clips[0]);

        run.StepUntil(() => clips.Count(clip => clip == "summons") == 2, withinSeconds: 20);
        // The first and the last clip are the two summonses. Cutting them off leaves the four idle
        // pauses between, so the next summons takes the place of the fifth.
        Assert.Equal([Defines.idle, Defines.idle, Defines.idle, Defines.idle], clips.Skip(1).SkipLast(1));
    }

    [Fact]
    public void ThreeRedrawsLightHisStonesAndHisNextSummonsHealsTheGuardsNearHimInstead()
    {
        var pharaoh = (Enemy_D_Pharaoh)Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        run.StepUntil(() => Guards.Count == 3, withinSeconds: 2);
        run.StepSeconds(5);
        var (near, far) = (Guards.MinBy(guard => guard.X)!, Guards.MaxBy(guard => guard.X)!);
        (near.m_MaxHP, near.m_HP, far.m_HP) = (500, 1, 1);
        // The far guard is moved out of reach of the healing, and the long stun keeps him from
        // walking back into it.
        far.X = pharaoh.X + 3.5f;
        far.StunSet(30, null);

        // Four redraws are made though three are enough, to show that the level stops at 3.
        for (var draw = 1; draw <= 4; draw++)
        {
            pharaoh.SkillStackCheck();
            run.StepSeconds(0.1f);
        }
        Assert.Equal((3, "level3_start"), (pharaoh.SkillLevel, pharaoh.m_SkelAni.ClipOn(1)));
        var clips = ClipsOf(pharaoh);
        run.StepUntil(() => pharaoh.m_SkelAni.Clip == "advanced_summons", withinSeconds: 6);
        Assert.Equal([Defines.idle, Defines.idle, "advanced_summons"], clips);
        run.StepSeconds(4);
        // The near guard rises from 1 to 106, well under the 500 set above, so no limit hides the
        // amount. The far one stays at 1, no guard is added, and the level is spent.
        Assert.Equal((1 + 3 * 35, 1, 3, 0), (near.m_HP, far.m_HP, Guards.Count, pharaoh.SkillLevel));
        Assert.Equal("level0_start", pharaoh.m_SkelAni.ClipOn(1));
    }

    [Fact]
    public void ThePharaohRaisesNobodyOnceTheRunHasEnded()
    {
        var pharaoh = Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        // The run is ended while the summons clip plays and before a guard has risen, so a summons
        // already begun must come to nothing.
        run.StepUntil(() => pharaoh.m_SkelAni.Clip == "summons");
        Waves.EnemyAllStop();
        run.StepSeconds(5);
        Assert.Empty(Guards);
    }

    [Theory]
    [InlineData(nameof(UnitKind.D_Spider))]
    [InlineData(nameof(UnitKind.D_SpiderBaby))]
    public void TheSpiderAndHerYoungAreAnnouncedAsTheyComeIntoSightAndNotAsTheyLand(string announced)
    {
        // Both entries are set, so the kind under test is the only one of the two not met yet, and
        // a single notice must be its own.
        foreach (var kind in (UnitKind[])[UnitKind.D_Spider, UnitKind.D_SpiderBaby])
            SaveData.Profile.EnemyLock[(int)kind - 1] = kind.ToString() == announced;
        var spider = RunDriver.Call(UnitKind.D_Spider, right: true);
        run.StepUntil(() => spider.Active);
        // The three seconds count from her appearance: no notice at 2.9 s, one at 3.1 s. Her box
        // is still disabled then, so she has not landed.
        run.StepSeconds(2.9f);
        Assert.Empty(GameMgr._AlarmMgr.List_LineAlarm);
        run.StepSeconds(0.2f);
        Assert.Equal((1, false), (GameMgr._AlarmMgr.List_LineAlarm.Count, spider.m_Box2d.Enabled));
    }

    [Fact]
    public void TheSpiderDropsWithFourYoungLaysEggsAt70And40PerCentAndCrossesEachTime()
    {
        var spider = (Enemy_D_Spider)RunDriver.Call(UnitKind.D_Spider, right: true);
        run.StepUntil(() => spider.Active);
        // She hangs in the Death state while she drops, which is why the blow below costs her
        // nothing.
        Assert.Equal((13, UnitState.Death), (spider.Y, spider.m_State));
        Assert.Equal([-2.5f, -2, 2, 2.5f],
            spider.List_SpiderWave.Select(young => MathF.Round(young.X - spider.X, 2)).Order());
        spider.SetHP(-100);
        run.StepUntil(() => spider.m_State == UnitState.Walk, withinSeconds: 3.4f);
        Assert.Equal(spider.m_MaxHP, spider.m_HP);

        spider.X = Wall.X + 6;
        // She has been moved by hand, so her walk is called again from the new place.
        spider.MoveReCall();
        var soldier = StrawSoldier.Place(spider.X - 1.5f);
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 10);
        // 65 per cent is just under the first threshold of 70, so her next move is to lay eggs.
        spider.m_HP = (int)(spider.m_MaxHP * 0.65f);
        run.StepUntil(() => spider.m_SkelAni.Clip == "spawning2", withinSeconds: 5);
        run.StepSeconds(4.2f);
        Assert.Equal(5, PoolMgr.Pool<SpiderEgg>().Children.Count(egg => egg.Active));
        Assert.Equal(17, PoolMgr.Pool<Ignition>().Children.Count(fire => fire.Active));
        Assert.Equal(1, spider.Clutches);

        // Her health is noted before the crossing, since the crossing heals her by 1000, or up to
        // her maximum if that is nearer.
        var hp = spider.m_HP;
        // The Death state here is the crossing itself, which ends on the other side of the City
        // Hall, at negative X.
        run.StepUntil(() => spider.m_State == UnitState.Death, withinSeconds: 3);
        run.StepUntil(() => spider.X < 0, withinSeconds: 8);
        Assert.Equal(Math.Min(hp + 1000, spider.m_MaxHP), spider.m_HP);
        // The four young that dropped with her are joined by five more, as many as the eggs she
        // laid.
        Assert.Equal(4 + 5, spider.List_SpiderWave.Count);
        run.StepUntil(() => spider.m_State is UnitState.Walk or UnitState.Attack, withinSeconds: 4);

        spider.m_HP = (int)(spider.m_MaxHP * 0.3f);
        // She has changed sides and now advances towards greater X, so the soldier goes on her
        // other side. Her 30 per cent is under the second threshold of 40.
        StrawSoldier.Place(spider.X + 1.5f);
        run.StepUntil(() => spider.Clutches == 2, withinSeconds: 25);
        run.StepUntil(() => spider.X > 0 && spider.m_State != UnitState.Death, withinSeconds: 15);
        spider.SetHP(-spider.m_MaxHP);
        Assert.Contains(GameMgr._Recorder.List_BossEnemy, record => record.Index == (int)UnitKind.D_Spider);
    }

    [Fact]
    public void AfterEightEndlessClearsTheSpidersCrossingHealFillsHerUpInsteadOfWoundingHer()
    {
        var spider = (Enemy_D_Spider)RunDriver.Call(UnitKind.D_Spider, right: true);
        run.StepUntil(() => spider.m_State == UnitState.Walk, withinSeconds: 6);
        spider.X = Wall.X + 6;
        spider.MoveReCall();
        StrawSoldier.Place(spider.X - 1.5f);
        (spider.m_HP, Waves.m_ClearNum) = ((int)(spider.m_MaxHP * 0.65f), 8);
        run.StepUntil(() => spider.Clutches == 1, withinSeconds: 10);
        run.StepUntil(() => spider.X < 0, withinSeconds: 12);
        // She began at 65 per cent, so a full bar shows that the heal still adds health with eight
        // clears behind it, and stops at the maximum.
        Assert.Equal(spider.m_MaxHP, spider.m_HP);
    }

    [Fact]
    public void TheScorpionStrikesAndFiresByTurnsAndItsSeventhAttackMakesItInvincibleUntilARedraw()
    {
        var scorpion = (Enemy_D_Scorpion)Afield(UnitKind.D_Scorpion);
        StrawSoldier.Place(scorpion.X - 1.5f);
        var (clips, volleys) = (ClipsOf(scorpion), 0);
        // Volleys are counted apart because they play on track 1, and the list from ClipsOf does
        // not contain them.
        scorpion.m_SkelAni.Started += started => volleys += started.Clip == "weasel_fire" ? 1 : 0;
        run.StepUntil(() => clips.Count == 7, withinSeconds: 15);
        Assert.Equal([Defines.attack, Defines.attack, Defines.attack, Defines.attack, Defines.attack, Defines.attack, "backup_skill2"], clips);
        // Three volleys in six attacks fit a volley with every second attack.
        Assert.Equal(3, volleys);
        run.StepSeconds(0.4f);
        Assert.Contains(scorpion, Waves.List_Scorpion);
        var hp = scorpion.m_HP;
        scorpion.SetHP(-100);
        Assert.Equal((true, hp), (scorpion.m_Invincibility, scorpion.m_HP));

        // A redraw costs gold and needs a hand on the table, so both are seen to before the click.
        run.SetGold(500);
        run.WaitForHand();
        run.ClickRedraw();
        run.StepSeconds(0.1f);
        scorpion.SetHP(-100);
        Assert.Equal((false, hp - 100), (scorpion.m_Invincibility, scorpion.m_HP));
    }

    [Fact]
    public void AScorpionKilledInTheMiddleOfAVolleyCanFireInItsNextLife()
    {
        var scorpion = Afield(UnitKind.D_Scorpion);
        var soldier = StrawSoldier.Place(scorpion.X - 1.5f);
        // The scorpion is killed with the volley clip still on track 1, the moment at which a
        // firing state could be carried over into its next life.
        run.StepUntil(() => scorpion.m_SkelAni.ClipOn(1) == "weasel_fire");
        scorpion.SetHP(-scorpion.m_MaxHP);
        run.StepUntil(() => Waves.PoolOf(UnitKind.D_Scorpion).Free.Contains(scorpion), withinSeconds: 5);

        // The pool must hand out the same object again, or the test would say nothing about a
        // second life.
        Assert.Same(scorpion, Afield(UnitKind.D_Scorpion));
        soldier.X = scorpion.X - 1.5f;
        var blows = soldier.Blows;
        run.StepSeconds(6);
        // Too few blows would mean that its volleys stay away, too many that an old volley runs
        // beside the new ones.
        Assert.InRange(soldier.Blows - blows, 3, 10);
    }

    [Fact]
    public void ABlowOnTheScorpionGrowsWithACurseOnHealingAndNothingElse()
    {
        var scorpion = Afield(UnitKind.D_Scorpion);
        scorpion.m_Buff.BuffSet(BuffIdx.HealDbuff, 20, NewBuff.Permanent);
        scorpion.m_Buff.BuffSet(BuffIdx.Shield, 50, NewBuff.Permanent);
        scorpion.m_Buff.BuffSet(BuffIdx.Vulnerable, 5, NewBuff.Permanent);
        var hp = scorpion.m_HP;
        scorpion.SetHP(-100);
        // The curse of 20 turns 100 into 120. The shield of 50 and the vulnerability of 5 leave no
        // mark on the result.
        Assert.Equal(hp - 120, scorpion.m_HP);
    }

    [Fact]
    public void WhenOneFoxFallsTheOtherHowlsHealsAndRages()
    {
        var (fallen, fox) = (Afield(UnitKind.D_Fox), (Enemy_D_Fox)run.Spawn(UnitKind.D_Fox, Wall.X + 35));
        (fox.m_HP, fox.m_Attack) = (10, 30);
        var pace = fox.m_MoveSpeed;
        var x = fox.X;
        fallen.SetHP(-fallen.m_MaxHP);
        run.StepSeconds(0.1f);
        // The survivor goes from 10 to full health, and its attack of 30 grows by half to 45.
        Assert.Equal((true, "howling", fox.m_MaxHP, 45), (fox.IsRaging, fox.m_SkelAni.Clip, fox.m_HP, fox.GetDmg()));
        Assert.Equal(x, fox.X, 0.01f);
        // Two seconds let the howl pass, so the distance measured over the next second is running
        // only, at one and a half times the old pace.
        run.StepSeconds(2);
        x = fox.X;
        run.StepSeconds(1);
        Assert.Equal(1.5f * pace, x - fox.X, 0.05f);
        Assert.Equal("angery_run", fox.m_SkelAni.Clip);
    }

    [Fact]
    public void AFoxThatMeetsASoldierWhileItHowlsFightsOnceTheHowlIsOver()
    {
        var (fallen, fox) = (Afield(UnitKind.D_Fox), (Enemy_D_Fox)run.Spawn(UnitKind.D_Fox, Wall.X + 35));
        fallen.SetHP(-fallen.m_MaxHP);
        run.StepSeconds(0.5f);
        var soldier = StrawSoldier.Place(fox.X - 1);
        run.StepSeconds(0.1f);
        // Meeting the soldier changes the state at once but not the clip, so the first bite has to
        // wait for the howl to end.
        Assert.Equal((UnitState.Attack, "howling"), (fox.m_State, fox.m_SkelAni.Clip));
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 3);
        Assert.StartsWith("angery_attack", fox.m_SkelAni.Clip);
    }

    [Fact]
    public void AFoxWhoseHowlEndsBeforeTheLockStillFightsASoldierMetDuringTheLock()
    {
        var (fallen, fox) = (Afield(UnitKind.D_Fox), (Enemy_D_Fox)run.Spawn(UnitKind.D_Fox, Wall.X + 35));
        fallen.SetHP(-fallen.m_MaxHP);
        // A howl played twice as fast is over long before the lock: nothing of the clip is left to end the wait.
        fox.m_SkelAni.TimeScale = 2;
        run.StepSeconds(1.3f);
        // The normal speed is restored before the soldier comes, so only the howl was shortened
        // and not the fight.
        fox.m_SkelAni.TimeScale = 1;
        var soldier = StrawSoldier.Place(fox.X - 1);
        run.StepSeconds(0.1f);
        Assert.Equal(UnitState.Attack, fox.m_State);
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 3);
    }

    [Fact]
    public void NoStunOrPushMovesAFox()
    {
        var fox = Afield(UnitKind.D_Fox);
        // The first value is a plain stun of one second. The others are codes passed through the
        // same parameter, for pushes, a hop and sleep.
        foreach (var stun in (float[])[1, StunCode.SmallPush, StunCode.Hop, StunCode.BigPush, StunCode.Sleep])
            fox.StunSet(stun, null);
        run.StepSeconds(0.1f);
        Assert.Equal((false, false, UnitState.Walk), (fox.StunCheck, fox.m_Sleep, fox.m_State));
    }
}
