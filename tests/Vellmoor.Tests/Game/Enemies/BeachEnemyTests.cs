/*
 * Plays beach enemies through a simulated run and checks how they arrive, fight, use their skills
 * and die. A test places an enemy with Call, Afield or run.Spawn, often sets a StrawSoldier or a
 * recruit before it, and moves time on with the run's step methods. ClipsOf gives a list that
 * grows as the enemy starts clips, so it must be taken before the steps that matter. The right
 * wall has a positive X, and enemies on that side advance towards smaller X. UnitState.Death also
 * marks living units that are in flight, diving or halted by the end of the run.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class BeachEnemyTests : EnemyTestBase
{
    /// <summary>The tile of the right row whose centre is nearest to x.</summary>
    static int TileAt(float x)
    {
        // The index within this row is the tile number that Erect takes. Of two tiles equally
        // near, MinBy keeps the first, so the lower index wins.
        var row = GameMgr._GroundTileMgr.Row(true);
        return row.IndexOf(row.MinBy(tile => Math.Abs(tile.X - x))!);
    }

    [Fact]
    public void ARumWeaselFliesInUntouchableAndLandsInsideTheOutermostWall()
    {
        var weasel = Call(UnitKind.B_WeaselRums, right: true);
        // The blow and the stun must come while it is still high in the air, because after the
        // landing they would take effect.
        run.StepUntil(() => weasel.Active && weasel.Y > 3);
        weasel.SetHP(-999);
        weasel.StunSet(5, null);
        Assert.Equal((weasel.m_MaxHP, false, false), (weasel.m_HP, weasel.StunCheck, weasel.m_Box2d.Enabled));
        run.StepUntil(() => weasel.m_State == UnitState.Walk);
        // The landing point lies 2.5 units on the inner side of the wall, and a facing of -1
        // points further inward.
        Assert.Equal(Wall.X - 2.5f, weasel.X, 0.1f);
        Assert.Equal(-1, weasel.Facing);
    }

    [Fact]
    public void ADropsShadowDarkensWhereItWillLandAndIsGoneWhenItLandsOrTheRunEnds()
    {
        var rider = Call(UnitKind.B_WeaselRums, right: true);
        run.StepUntil(() => rider.Active && rider.Y > 3);
        var shadow = rider.m_LandingShadow!;
        Assert.True(shadow.IsLive);
        Assert.Equal(Wall.X - 2.5f, shadow.Position.X, 0.1f);
        Assert.Equal(Defines.GroundLine, shadow.Position.Y, 0.05f);
        // The shadow is read early in the fall and again 0.8 s later, so the comparison shows it
        // darkening while the rider is still on its way down.
        var early = shadow.Alpha;
        run.StepSeconds(0.8f);
        Assert.True(shadow.Alpha > early);
        run.StepUntil(() => rider.m_State == UnitState.Walk);
        Assert.False(shadow.IsLive);

        // A second rider covers the other way a shadow ends: the run stops while the rider is in
        // the air, and one step later the shadow must be gone without any landing.
        var second = Call(UnitKind.B_WeaselRums, right: true);
        run.StepUntil(() => second.Active && second.Y > 3);
        Waves.EnemyAllStop();
        run.Step();
        Assert.False(second.m_LandingShadow!.IsLive);
    }

    /// <summary>
    /// Barrel riders land behind the wall while its garrison looks outward, and the City Hall counts their shots, not
    /// their damage. So they waddle in and fire slowly: after the notice of a new enemy there is time to answer them.
    /// Two riders come together in the waves of their first meeting; the iron one comes alone, later.
    /// </summary>
    [Theory]
    [InlineData(nameof(UnitKind.B_WeaselRums), 2, 14, 6)]
    [InlineData(nameof(UnitKind.B_WeaselIronRums), 1, 15, 10)]
    public void BarrelRidersBehindAnUnmannedWallLeaveTimeToAnswerThemAfterTheirNotice(string name, int count, int wave, float least)
    {
        var kind = Enum.Parse<UnitKind>(name);
        // Kinds are numbered from 1 and this list from 0, hence the minus one. A true entry marks
        // the kind as not met yet, without which the notice awaited below would not come.
        SaveData.Profile.EnemyLock[(int)kind - 1] = true;
        // The index counts from zero, so wave 14 is index 13.
        Waves.m_WaveIndex = wave - 1;
        var riders = Enumerable.Range(0, count).Select(_ => Call(kind, right: true)).ToList();
        run.StepUntil(() => riders[0].m_State == UnitState.Walk);
        run.StepUntil(() => GameMgr._AlarmMgr.List_LineAlarm.Count > 0, withinSeconds: 5);
        // The count begins once the notice is up, so the flight and the landing are not part of
        // the 6 or 10 seconds that the City Hall must stand.
        var standsFor = run.StepUntil(() => GameMgr._EventMgr.m_GameOver, withinSeconds: 60);
        Assert.True(standsFor >= least, $"The City Hall fell {standsFor:F1} s after the notice.");
    }

    [Fact]
    public void OneSoldierFreeAtTheWallMeetsTwoBarrelRidersBeforeTheCityHallFalls()
    {
        // Index 13 is wave 14, the same wave in which the test above sends two of these riders.
        Waves.m_WaveIndex = 13;
        run.Recruit(CardNo.MilitiaShield);
        run.AlarmRightSide();
        Enemy[] riders = [Call(UnitKind.B_WeaselRums, right: true), Call(UnitKind.B_WeaselRums, right: true)];
        // Either outcome ends the wait, and the assertion then tells which one came: both riders
        // dead, or the City Hall fallen.
        run.StepUntil(() => riders.All(rider => !rider.IsAlive) || GameMgr._EventMgr.m_GameOver, withinSeconds: 40);
        Assert.False(GameMgr._EventMgr.m_GameOver);
    }

    [Theory]
    [InlineData(nameof(UnitKind.B_WeaselIronRums), 1)]
    [InlineData(nameof(UnitKind.B_WeaselTank), 1.5f)]
    public void ADropCrushesWhatItLandsOnButTheDisturbanceStoneAndThenPauses(string name, float pause)
    {
        var landing = Wall.X - 2.5f;
        // The farm stands on the tile nearest to the landing point and the stone 2.5 units further
        // in, so that one drop shows both what is crushed and what is spared.
        var (house, stone) = (Erect(CardNo.Farm, TileAt(landing)), Erect(CardNo.DisturbStone, TileAt(landing - 2.5f)));
        var soldier = StrawSoldier.Place(landing);
        soldier.Y = Defines.GroundLine;
        var dropped = Call(Enum.Parse<UnitKind>(name), right: true);
        run.StepUntil(() => dropped.m_State == UnitState.Walk);
        Assert.Equal(landing, dropped.X, 0.1f);
        // The crush gets a tenth of a second to strike before the results are read. The waits
        // below allow for this tenth.
        run.StepSeconds(0.1f);
        Assert.Equal((true, false, 1), (house.m_Destroy, stone.m_Destroy, soldier.Blows));
        var x = dropped.X;
        // Time since the landing is 0.1 + pause - 0.2, so the iron rider must still stand at 0.9 s
        // and have moved by 1.2 s. For the tank the two moments are 1.4 s and 1.7 s.
        run.StepSeconds(pause - 0.2f);
        Assert.Equal(x, dropped.X);
        run.StepSeconds(0.3f);
        Assert.NotEqual(x, dropped.X);
    }

    [Theory]
    [InlineData(nameof(UnitKind.B_WeaselRums), 0)]
    [InlineData(nameof(UnitKind.B_WeaselIronRums), 1)]
    [InlineData(nameof(UnitKind.B_WeaselTank), 1.5f)]
    public void ADroppedKindNeverMetIsAnnouncedThreeSecondsAfterItWalksOff(string name, float pause)
    {
        var kind = Enum.Parse<UnitKind>(name);
        SaveData.Profile.EnemyLock[(int)kind - 1] = true;
        var dropped = Call(kind, right: true);
        run.StepUntil(() => dropped.m_State == UnitState.Walk);
        // The Walk state begins at the landing, before the pause, so the pause is added to the
        // three seconds. For the iron rider there is no notice at 3.9 s and exactly one at 4.1 s.
        run.StepSeconds(pause + 2.9f);
        Assert.Empty(GameMgr._AlarmMgr.List_LineAlarm);
        run.StepSeconds(0.2f);
        Assert.Single(GameMgr._AlarmMgr.List_LineAlarm);
    }

    [Fact]
    public void AtTheEndOfTheRunAMushroomLetsItsPuffPlayOutAndStandsStill()
    {
        var mushroom = (Enemy)Waves.MakeMummy(UnitKind.B_Mushroom, Wall.X + 10, 0)!;
        run.StepUntil(() => mushroom.m_SkelAni.Clip == Defines.attack, withinSeconds: 3);
        // Recording starts when the attack clip is already playing, so an empty list at the end
        // proves that no further clip was started.
        var clips = ClipsOf(mushroom);
        Waves.EnemyAllStop();
        run.StepSeconds(4);
        // The end of the run puts the mushroom into the Death state but leaves its attack clip in
        // place, so the puff is not cut off.
        Assert.Equal((UnitState.Death, Defines.attack), (mushroom.m_State, mushroom.m_SkelAni.Clip));
        Assert.Empty(clips);
    }

    [Fact]
    public void ATankThatDiesInItsLandingPauseStaysDead()
    {
        var tank = Call(UnitKind.B_WeaselTank, right: true);
        run.StepUntil(() => tank.m_State == UnitState.Walk);
        // The tank has only just landed, so this kills it inside its pause of 1.5 s.
        tank.SetHP(-tank.m_MaxHP);
        // This wait outlasts the pause. If the end of the pause still set a dead tank walking, the
        // run or idle clip would show it.
        run.StepSeconds(1.8f);
        Assert.Equal((UnitState.Death, false), (tank.m_State, tank.m_SkelAni.Clip == Defines.run || tank.m_SkelAni.Clip == Defines.idle));
    }

    [Fact]
    public void ATanksBurstIsSixShotsEachStrikingAllWhoStandWithTheTarget()
    {
        var tank = Afield(UnitKind.B_WeaselTank);
        // The bystander stands 0.1 behind the target, close enough to be struck by the same shots.
        var (target, bystander) = (StrawSoldier.Place(tank.X - 1.5f), StrawSoldier.Place(tank.X - 1.6f));
        var clips = ClipsOf(tank);
        // The start of the second attack is the moment to count: the first burst is complete and
        // the second has not struck yet, so six blows are the work of one burst.
        run.StepUntil(() => clips.Count(clip => clip == Defines.attack) == 2, withinSeconds: 10);
        Assert.Equal((6, 6), (target.Blows, bystander.Blows));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnIronRumWeaselGivesWayToStunsOnlyAtTheLowestDifficulty(int level, bool stunned)
    {
        // Only this flag differs between the two cases: at level 0 it is off and the stun holds,
        // at level 1 it is on and the stun is refused.
        Waves.m_Pollution[1] = level >= 1;
        var weasel = Afield(UnitKind.B_WeaselIronRums);
        weasel.StunSet(2, null);
        Assert.Equal(stunned, weasel.StunCheck);
    }

    [Fact]
    public void TheCaptainOrdersAVolleyOnHisSecondSwingAndEveryEighthAfter()
    {
        Erect(CardNo.Farm, 2);
        var captain = Afield(UnitKind.B_WeaselCaptain);
        var clips = ClipsOf(captain);
        StrawSoldier.Place(captain.X - 1);
        // The wait ends as the second order begins, so the recorded list closes with that clip and
        // has no later swings in it.
        run.StepUntil(() => clips.Count(clip => clip == Enemy_B_WeaselCaptain.str_skill3) == 2, withinSeconds: 60);
        // One swing, an order, seven swings and another order make ten, which puts the orders on
        // swings 2 and 10.
        string[] swings = [Defines.attack, Enemy_B_WeaselCaptain.str_skill3, .. Enumerable.Repeat(Defines.attack, 7),
            Enemy_B_WeaselCaptain.str_skill3];
        // Run clips are left out, as steps between the swings would otherwise break up the
        // sequence.
        Assert.Equal(swings, clips.Where(clip => clip != Defines.run));
    }

    [Fact]
    public void TheShipTakesNoDamageAtAllAndSinksWithItsCaptain()
    {
        var captain = (Enemy_B_WeaselCaptain)Afield(UnitKind.B_WeaselCaptain);
        var ship = captain.m_Ship!;
        run.StepUntil(() => ship.IsAnchored, withinSeconds: 30);
        Assert.InRange(ship.X - Wall.X, 7, 9);
        // A small, a smallest and a huge blow are tried, so neither rounding nor a limit on the
        // damage can pass for immunity.
        foreach (var damage in new[] { -99, -1, -9999 })
            ship.SetHP(damage);
        Assert.Equal((ship.m_MaxHP, false), (ship.m_HP, ship.IsDead));
        // The ship is kept out of the list of enemies, so code that goes through that list does
        // not come upon it.
        Assert.DoesNotContain(ship, Waves.List_Enemy);

        // The ship must be dead as soon as this call returns, with no step between. Sinking and
        // going back to the pool then take up to 6 s.
        captain.SetHP(-captain.m_MaxHP);
        Assert.True(ship.IsDead);
        run.StepUntil(() => Waves.PoolOf(UnitKind.B_WeaselShip).Free.Contains(ship), withinSeconds: 6);
    }

    [Fact]
    public void AVolleyBreaksAtMostThreeBuildings()
    {
        // Integer division gives the tiles 0, 0, 3, 3 and 6, placed right, left, right, left and
        // right, so there are five buildings on both sides for at most three balls.
        var buildings = Enumerable.Range(0, 5).Select(tile => Erect(CardNo.Farm, tile / 2 * 3, right: tile % 2 == 0)).ToList();
        var captain = (Enemy_B_WeaselCaptain)Afield(UnitKind.B_WeaselCaptain);
        run.StepUntil(() => captain.m_Ship!.m_State == UnitState.Walk, withinSeconds: 10);
        // The order is given directly while the ship is still sailing in, so the test need not
        // wait for the captain's swings.
        captain.m_Ship!.AttackSet();
        // A ball is known by its node together with its Life. One seen in many frames counts once,
        // while a node that turns up with another Life counts as a new ball.
        HashSet<(Node, int)> balls = [];
        // The balls are looked at after each single frame, because one counts only while its box
        // is enabled and a longer step could miss it.
        for (var frame = 0; frame < 180; frame++)
        {
            run.StepSeconds(Clock.FrameSeconds);
            balls.UnionWith(run.All<CannonBall>().Where(ball => ball.m_Box2D.Enabled).Select(ball => ((Node)ball, ball.Life)));
        }
        Assert.Equal(3, balls.Count);
        // The number of balls is exact but the number of ruins is not, since two balls may come
        // down on the same building.
        Assert.InRange(buildings.Count(building => building.m_Destroy), 1, 3);

        // The order stopped it at sea, and it sails on afterwards.
        var x = captain.m_Ship.X;
        run.StepSeconds(2);
        Assert.True(captain.m_Ship.X < x);
    }

    [Fact]
    public void ArtilleryWalksPastSoldiersWaitsAtTheWallAndFiresOneBallAnOrder()
    {
        Erect(CardNo.Farm, 2);
        var gunner = run.Spawn(UnitKind.B_WeaselArtillery, Wall.X + 5);
        // The soldier stands between the gunner and the wall, so a gunner that stopped for
        // soldiers would never reach the wall without striking him.
        var soldier = StrawSoldier.Place(Wall.X + 3);
        run.StepUntil(() => gunner.m_SkelAni.Clip == Defines.idle, withinSeconds: 15);
        // The cast gives both tuples the same nullable type, so that they can be compared.
        Assert.Equal((0, gunner.m_Wall), (soldier.Blows, (Wall?)Wall));

        HashSet<(Node, int)> balls = [];
        // A single order is followed for 120 frames, counting balls as the volley test does. One
        // ball may appear, and the gunner must be back at idle by the end.
        gunner.AttackSet();
        for (var frame = 0; frame < 120; frame++)
        {
            run.StepSeconds(Clock.FrameSeconds);
            balls.UnionWith(run.All<CannonBall>().Where(ball => ball.m_Box2D.Enabled).Select(ball => ((Node)ball, ball.Life)));
        }
        Assert.Single(balls);
        Assert.Equal(Defines.idle, gunner.m_SkelAni.Clip);
    }

    [Fact]
    public void ArtilleryThatRunsAwayPaysNothingAndIsStillWhenPooled()
    {
        var gunner = Afield(UnitKind.B_WeaselArtillery);
        // The gold is noted before the flight, since leaving by this way must not pay the reward
        // of a kill.
        var gold = run.Gold;
        gunner.UnitRunAway(false);
        // The gunner leaves the list of enemies within the call itself, though it returns to the
        // pool only later.
        Assert.DoesNotContain(gunner, Waves.List_Enemy);
        run.StepUntil(() => Waves.PoolOf(UnitKind.B_WeaselArtillery).Free.Contains(gunner), withinSeconds: 3);
        // The position is read only after the gunner is pooled. Any movement left over from its
        // flight would shift it during the next two seconds.
        var x = gunner.X;
        run.StepSeconds(2);
        Assert.Equal((gold, x), (run.Gold, gunner.X));
    }

    [Fact]
    public void TheKrakenStrikesWithEachArmThenEatsThePlayedCardsAndGivesThemBackAtItsDeath()
    {
        // These two cards are all that the piles hold, so the count of discards at the end
        // accounts for both of them.
        run.SetPiles([CardNo.Vintage, CardNo.Vintage], [], []);
        var kraken = (Enemy_B_Kraken)Afield(UnitKind.B_Kraken);
        var clips = ClipsOf(kraken);
        StrawSoldier.Place(kraken.X - 1.5f);
        // The eat clip has only begun here. The meal itself opens later, and the two cards below
        // are played on either side of that moment.
        run.StepUntil(() => kraken.m_SkelAni.Clip == Enemy_B_Kraken.eat, withinSeconds: 20);
        Assert.Equal([Enemy_B_Kraken.attack_B, Enemy_B_Kraken.attack_A, Enemy_B_Kraken.eat], clips.Where(clip => clip != Defines.run));

        var (early, late) = (run.Hand[0], run.Hand[1]);
        // Played before m_Eating is set, this card goes its usual way to the discard pile. The one
        // played 1.5 s later is eaten.
        run.Deck.CardUseAndDrop(early);
        run.StepSeconds(1.5f);
        Assert.True(kraken.m_Eating);
        run.Deck.CardUseAndDrop(late);
        run.StepSeconds(0.5f);
        Assert.Equal(late, Assert.Single(kraken.List_EatCard));
        Assert.True(Waves.IsFinalBossAtk);

        // Death returns the eaten card, which makes two discards: the early card that was never
        // eaten and the late one given back.
        kraken.SetHP(-kraken.m_MaxHP);
        run.StepSeconds(1);
        Assert.Equal(2, run.DiscardPile.Count);
        Assert.DoesNotContain(kraken, Waves.List_Kraken);
    }

    [Fact]
    public void AWalkOrderClosesTheKrakensMeal()
    {
        var kraken = (Enemy_B_Kraken)Afield(UnitKind.B_Kraken);
        StrawSoldier.Place(kraken.X - 1.5f);
        run.StepUntil(() => kraken.m_Eating, withinSeconds: 20);
        // The order alone must end the meal. No step follows, so both values are read just as the
        // call leaves them.
        kraken.MoveSet();
        Assert.Equal((UnitState.Walk, false), (kraken.m_State, kraken.m_Eating));
    }

    [Fact]
    public void TheCurseShamanCursesEveryThirdAttackAndShrugsOffStuns()
    {
        var shaman = (Enemy_B_CurseShaman)Afield(UnitKind.B_CurseShaman);
        var clips = ClipsOf(shaman);
        StrawSoldier.Place(shaman.X - 1);
        run.StepUntil(() => shaman.m_Eating, withinSeconds: 20);
        // The stun comes while the curse is open, and it must neither take hold nor remove the
        // shaman from the list of cursing shamans.
        shaman.StunSet(3, null);
        Assert.Equal([Defines.attack, Defines.attack, Enemy_B_CurseShaman.skill2], clips.Where(clip => clip != Defines.run));
        Assert.Equal((false, true), (shaman.StunCheck, Waves.List_CurseShaman.Contains(shaman)));
    }

    [Fact]
    public void AShamanTakesTheCardsPlayedInItsCurseAfterAnyEatingKrakenAndGivesThemBackUnchanged()
    {
        run.SetPiles([CardNo.Vintage, CardNo.Vintage], [], []);
        var shaman = (Enemy_B_CurseShaman)Afield(UnitKind.B_CurseShaman);
        var kraken = (Enemy_B_Kraken)Afield(UnitKind.B_Kraken);
        var (first, second) = (run.Hand[0], run.Hand[1]);
        (shaman.m_Eating, kraken.m_Eating) = (true, true);
        // Both are open to cards here, and the kraken goes first although the shaman was placed
        // before it.
        run.Deck.CardUseAndDrop(first);
        run.StepSeconds(0.5f);
        Assert.Equal((first, 0), (Assert.Single(kraken.List_EatCard), shaman.List_EatCard.Count));

        kraken.m_Eating = false;
        // Attack and health are noted before the shaman takes a card, to show that holding one
        // changes neither.
        var (attack, hp) = (shaman.GetDmg(), shaman.m_HP);
        run.Deck.CardUseAndDrop(second);
        run.StepSeconds(0.5f);
        Assert.Equal((second, attack, hp), (Assert.Single(shaman.List_EatCard), shaman.GetDmg(), shaman.m_HP));

        // Only the second card comes back, because the living kraken still holds the first.
        shaman.SetHP(-shaman.m_MaxHP);
        run.StepSeconds(1);
        Assert.Equal([second], run.DiscardPile);
        Assert.DoesNotContain(shaman, Waves.List_CurseShaman);
    }

    [Fact]
    public void TheMushroomCrabClawsThenSingsToSleepAndSowsMushroomsAsItWeakens()
    {
        var crab = (Enemy_B_MushroomCrab)Afield(UnitKind.B_MushroomCrab);
        var clips = ClipsOf(crab);
        StrawSoldier.Place(crab.X - 1.5f);
        // One who stays where he is put, out of reach of the claws.
        var sleeper = run.Recruit(CardNo.SwordM2);
        (sleeper.X, sleeper.m_FixSpeed, sleeper.m_MoveSpeed) = (crab.X - 6, 0, 0);
        // The wait ends as the song starts, so the list holds the claw strokes before it and the
        // song itself, and nothing later.
        run.StepUntil(() => clips.Contains(Enemy_B_MushroomCrab.str_skill), withinSeconds: 30);
        // Even strokes use attack1 and odd ones attack2, counted from zero, which gives 1, 2, 1,
        // 2, 1.
        string[] claws = [.. Enumerable.Range(0, 5).Select(i => i % 2 == 0 ? Enemy_B_MushroomCrab.attack1 : Enemy_B_MushroomCrab.attack2)];
        Assert.Equal([.. claws, Enemy_B_MushroomCrab.str_skill], clips.Where(clip => clip != Defines.run));
        run.StepSeconds(2.5f);
        Assert.True(sleeper.m_Sleep);

        // The shell takes 5 off every hit.
        var hp = crab.m_HP;
        crab.SetHP(-5);
        crab.SetHP(-12);
        // The first blow of 5 is swallowed whole and the second of 12 costs 7.
        Assert.Equal(hp - 7, crab.m_HP);

        clips.Clear();
        // One blow brings the crab down to about 15 per cent of its health, a little above because
        // the shell takes its 5 off this blow as well.
        crab.SetHP(-(int)(crab.m_HP - 0.15f * crab.m_MaxHP));
        // The fourth clip shows that the third sowing is over. What that fourth clip is does not
        // matter, so only the first three are compared.
        run.StepUntil(() => clips.Count(clip => clip != Defines.run) == 4, withinSeconds: 15);
        Assert.Equal(Enumerable.Repeat(Enemy_B_MushroomCrab.str_skill2, 3), clips.Where(clip => clip != Defines.run).Take(3));
        // The three sowings bring nine mushrooms in all, three for each on average.
        run.StepUntil(() => Waves.List_Enemy.Count(enemy => enemy.m_Index == UnitKind.B_Mushroom) == 9, withinSeconds: 20);

        crab.SetHP(-crab.m_MaxHP);
        run.StepSeconds(3);
        // Three seconds after the crab's death all nine mushrooms must be in their attack.
        Assert.Equal(9, Waves.List_Enemy.Count(enemy => enemy is Enemy_B_Mushroom { m_State: UnitState.Attack }));
        Assert.Contains(new BossClearCheck((int)UnitKind.B_MushroomCrab, 1), GameMgr._Recorder.List_BossEnemy);
    }

    [Fact]
    public void TheSirenOpensWithASongThatPutsThoseBeforeHerToSleepAndSingsAgainAfterFiveBlows()
    {
        var siren = Afield(UnitKind.B_Seiren);
        var clips = ClipsOf(siren);
        StrawSoldier.Place(siren.X - 1);
        // The two recruits stand 7.4 and 7.6 units before her, either side of the edge of the
        // song's reach. With no speed they stay there until the second song.
        var (near, far) = (run.Recruit(CardNo.SwordM2), run.Recruit(CardNo.SwordM2));
        (near.X, near.m_FixSpeed, near.m_MoveSpeed) = (siren.X - 7.4f, 0, 0);
        (far.X, far.m_FixSpeed, far.m_MoveSpeed) = (siren.X - 7.6f, 0, 0);
        run.StepUntil(() => clips.Count(clip => clip == Enemy_B_Seiren.str_sing) == 2, withinSeconds: 30);
        // The first song opens the list, so it was not earned by blows. Five attacks then lead to
        // the next one.
        Assert.Equal([Enemy_B_Seiren.str_sing, .. Enumerable.Repeat(Defines.attack, 5), Enemy_B_Seiren.str_sing],
            clips.Where(clip => clip != Defines.run));
        run.StepSeconds(1.3f);
        Assert.Equal((true, false), (near.m_Sleep, far.m_Sleep));
    }

    [Theory]
    [InlineData(nameof(UnitKind.B_LizardWarrior))]
    [InlineData(nameof(UnitKind.B_LizardMarine))]
    public void ASeaLizardLeapsFromTheWaterUntouchableAndWalks1Point4SecondsLater(string name)
    {
        var lizard = Call(Enum.Parse<UnitKind>(name), right: true);
        run.StepUntil(() => lizard.Active);
        var shown = 0f;
        // The stun is tried at the very start of the leap, when the box is still disabled, and it
        // must leave no trace.
        lizard.StunSet(3, null);
        Assert.Equal((UnitState.Jump, false, false), (lizard.m_State, lizard.m_Box2d.Enabled, lizard.StunCheck));
        // The condition also keeps the time: it adds one frame whenever it is asked, which must be
        // once a frame. The sum is above zero from the first call on, so only the Walk state ends
        // the wait.
        run.StepUntil(() => (shown += Clock.FrameSeconds) > 0 && lizard.m_State == UnitState.Walk);
        Assert.Equal(1.4f, shown, 0.1f);
        Assert.Equal(Defines.GroundLine, lizard.Feet.Y, 0.1f);
        // The difference is negative because the lizard lands outside the wall, 1.5 to 3.5 units
        // beyond it.
        Assert.True(Wall.X - lizard.X is > -3.5f and < -1.5f);
    }

    [Fact]
    public void AMarineDivesUnderTheWallAndWalksOnBeyondIt()
    {
        var marine = run.Spawn(UnitKind.B_LizardMarine, Wall.X + 3);
        var wall = WallHP;
        // The dive passes through two states: Jump as it begins, then Death while the marine is
        // under way, though it is alive.
        run.StepUntil(() => marine.m_State == UnitState.Jump, withinSeconds: 10);
        var diveX = marine.X;
        run.StepUntil(() => marine.m_State == UnitState.Death);
        // A blow during the dive must not count, which the full health at the end confirms.
        marine.SetHP(-999);
        run.StepUntil(() => marine.m_State == UnitState.Walk, withinSeconds: 4);
        // It comes up about 2.2 units further in than where it dived, beyond the wall and without
        // having harmed it.
        Assert.Equal(diveX - 2.2f, marine.X, 0.2f);
        Assert.True(marine.X < Wall.X);
        Assert.Equal((marine.m_MaxHP, wall), (marine.m_HP, WallHP));
    }

    [Fact]
    public void AMarinesDiveFallsFromTheFullTopOfItsRise()
    {
        const float top = 0.7f, deep = -5, fall = 0.35f;
        var marine = run.Spawn(UnitKind.B_LizardMarine, Wall.X + 3);
        run.StepUntil(() => marine.m_State == UnitState.Death, withinSeconds: 10);
        // The Death state begins while the marine is still rising, so the test waits for the top.
        // The small margin allows for a rise that ends a rounding error short.
        run.StepUntil(() => marine.Y >= top - 0.0005f, withinSeconds: 1);
        run.Step();
        // The first step of an eased fall that begins at the top.
        Assert.Equal(top + (deep - top) * TweenFunc.Accel(-1, Clock.FrameSeconds / fall), marine.Y, 0.005f);
    }

    [Fact]
    public void AMarineThatMetTheWallWhileFightingDivesWhenItWalksOn()
    {
        var marine = run.Spawn(UnitKind.B_LizardMarine, Wall.X + 3);
        var soldier = StrawSoldier.Place(Wall.X + 2.4f);
        run.StepUntil(() => marine.m_State == UnitState.Attack, withinSeconds: 10);
        // Its fight has brought the wall within its reach.
        (marine.X, soldier.X) = (Wall.X + 1, Wall.X + 0.6f);
        // With the wall now in reach the marine must note it and still go on fighting the soldier,
        // without diving.
        run.StepSeconds(1);
        Assert.Equal((Wall, UnitState.Attack), (marine.m_Wall, marine.m_State));
        // The soldier is taken out by hand, his health and his place in the list alike, so that
        // the marine has nobody left to fight and walks on.
        soldier.m_HP = 0;
        GameMgr._PoolMgr.List_OurUnit.Remove(soldier);
        run.StepUntil(() => marine.m_State == UnitState.Death, withinSeconds: 5);
        run.StepUntil(() => marine.m_State == UnitState.Walk, withinSeconds: 4);
        Assert.True(marine.X < Wall.X);
    }

    [Fact]
    public void TheHydraBitesTwiceThenSpoutsAJetThatThrowsASoldierBack()
    {
        var hydra = Afield(UnitKind.B_LizardHydra);
        var clips = ClipsOf(hydra);
        // His health lets him outlive the bites, and with no attack he does the hydra no harm.
        var soldier = run.Recruit(CardNo.SwordM2);
        (soldier.X, soldier.m_HP, soldier.m_MaxHP, soldier.m_Attack) = (hydra.X - 1.2f, 999, 999, 0);
        run.StepUntil(() => clips.Contains(Defines.fire), withinSeconds: 10);
        Assert.Equal([Defines.attack, Defines.attack, Defines.fire], clips.Where(clip => clip != Defines.run));
        // The position is taken as the spout begins. The jet must carry him about 4 units towards
        // smaller X by the time the push ends.
        var before = soldier.X;
        run.StepUntil(() => soldier.m_State == UnitState.Push, withinSeconds: 2);
        run.StepUntil(() => soldier.m_State != UnitState.Push);
        Assert.Equal(4, before - soldier.X, 0.6f);
    }

    [Fact]
    public void ACrabThrowerHurlsCrabsBeyondItselfThatFightOnAtHalfSpeed()
    {
        var thrower = Afield(UnitKind.B_LizardCrab);
        StrawSoldier.Place(thrower.X - 2);
        run.StepUntil(() => Waves.List_Enemy.Any(enemy => enemy is Enemy_B_Crab), withinSeconds: 10);
        var crab = Waves.List_Enemy.OfType<Enemy_B_Crab>().First();
        // A thrown crab is in the Death state while it flies and starts to walk or fight only when
        // it lands.
        Assert.Equal(UnitState.Death, crab.m_State);
        run.StepUntil(() => crab.m_State is UnitState.Walk or UnitState.Attack, withinSeconds: 3);
        Assert.InRange(thrower.X - crab.X, 2.5f, 4.6f);
        Assert.Equal(0.5f, crab.m_SkelAni.TimeScale);
        // Thrown crabs belong to no wave's list, although they do stand in the list of enemies.
        Assert.DoesNotContain(crab, Waves.List_WaveList.SelectMany(wave => wave));
    }

    [Fact]
    public void ACrabThrowerWhoseSoldierDiesMidSwingThrowsNothingInThatSwingAtTheWallBehindHim()
    {
        var thrower = Call(UnitKind.B_LizardCrab, right: true);
        run.StepUntil(() => thrower.m_Wall == Wall, withinSeconds: 20);
        var soldier = Morsel(thrower);
        var clips = ClipsOf(thrower);
        run.StepUntil(() => thrower.m_Enemy == soldier && clips.Count > 0, withinSeconds: 10);
        // The swing under way is dropped from the list and the next one awaited, so that the
        // soldier dies right at the start of a swing.
        clips.Clear();
        run.StepUntil(() => clips.Count > 0, withinSeconds: 5);
        var crabs = Waves.List_Enemy.Count(enemy => enemy is Enemy_B_Crab);
        soldier.SetHP(-soldier.m_MaxHP);
        Assert.True(soldier.IsDead);
        // The clip's impact time is divided by the playing speed to get real seconds, and 0.05 s
        // more carries the test just past the moment of the throw.
        run.StepSeconds(thrower.m_SkelAni.ImpactOf(Defines.attack) / thrower.m_SkelAni.TimeScale + 0.05f);
        // A count of one shows that the same swing is still playing, so the unchanged number of
        // crabs speaks for that swing.
        Assert.Equal((1, crabs), (clips.Count, Waves.List_Enemy.Count(enemy => enemy is Enemy_B_Crab)));
    }

    [Fact]
    public void ACrabThrowerWhoseStunOutlastsItsRiseLiesStillWhereItLandsAndThenThrowsOverTheWall()
    {
        var thrower = Call(UnitKind.B_LizardCrab, right: true);
        run.StepUntil(() => thrower.m_State == UnitState.Jump);
        thrower.StunSet(3, null);
        // After 2.5 s the stun of 3 s still has half a second to run. The thrower must lie with
        // its clip frozen and must not have thrown yet.
        run.StepSeconds(2.5f);
        Assert.Equal((UnitState.Push, 0f), (thrower.m_State, thrower.m_SkelAni.TimeScale));
        Assert.DoesNotContain(Waves.List_Enemy, enemy => enemy is Enemy_B_Crab);

        run.StepUntil(() => Waves.List_Enemy.Any(enemy => enemy is Enemy_B_Crab), withinSeconds: 5);
        Assert.Equal((UnitState.Attack, Wall), (thrower.m_State, thrower.m_Wall));
    }

    [Fact]
    public void ThePikeWeaselHooksASoldierFromAfarAndDragsHimInFrontOfItself()
    {
        var pike = Afield(UnitKind.B_WeaselPike);
        var clips = ClipsOf(pike);
        // This soldier keeps the pike fighting on the spot, while the prey stands 4 units off, out
        // of its ordinary thrusts.
        StrawSoldier.Place(pike.X - 1);
        var prey = run.Recruit(CardNo.SwordM2);
        (prey.X, prey.m_FixSpeed, prey.m_MoveSpeed, prey.m_HP, prey.m_MaxHP) = (pike.X - 4, 0, 0, 999, 999);
        run.StepUntil(() => clips.Contains(Enemy_B_WeaselPike.str_grab), withinSeconds: 15);
        // The hook is not its first move: two to four ordinary attacks come before it.
        Assert.InRange(clips.Count(clip => clip == Defines.attack), 2, 4);
        run.StepSeconds(1.2f);
        // The prey has no speed of his own, so the way from 4 units to about half a unit is the
        // work of the hook.
        Assert.Equal(pike.X - 0.5f, prey.X, 0.3f);
    }

    [Fact]
    public void TheCommanderOrdersTheGunnersNearHimToFireAsHeArrivesAndTheyRunWhenHeFalls()
    {
        Erect(CardNo.Farm, 2);
        // One gunner is near the place the commander will take, the other far out beyond the
        // opposite wall.
        var (near, far) = (Afield(UnitKind.B_WeaselArtillery), run.Spawn(UnitKind.B_WeaselArtillery, -Wall.X - 25));
        var (nearClips, farClips) = (ClipsOf(near), ClipsOf(far));
        var commander = Call(UnitKind.B_WeaselCommander, right: true);
        run.StepUntil(() => commander.Active);
        // He is set 3 units behind the near gunner as soon as he is active, so his opening order
        // is given from there.
        commander.X = near.X + 3;
        run.StepSeconds(2.2f);
        Assert.Equal((Defines.skill, true, false),
            (commander.m_SkelAni.Clip, nearClips.Contains(Defines.fire), farClips.Contains(Defines.fire)));

        // His death clears both gunners from the list within the call, the far one included,
        // although that one never got his order.
        commander.SetHP(-commander.m_MaxHP);
        Assert.DoesNotContain(Waves.List_Enemy, enemy => enemy.m_Index == UnitKind.B_WeaselArtillery);
        // Past the end of his opening, which his death has cut short.
        run.StepSeconds(1.5f);
        Assert.False(commander.m_AttackRange.m_BoxCollider.Enabled);
        // The skill clip is still the last one started, so the rest of his opening did not set him
        // moving after his death.
        Assert.Equal(Defines.skill, commander.m_SkelAni.Clip);
    }
}
