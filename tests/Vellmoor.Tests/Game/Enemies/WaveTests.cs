/*
 * Tests the wave manager from countdown to last kill: waits, gauges, sides, scaling, spawn places,
 * summons, saves and the rounds after wave 30. WaveStart prepares a wave and its countdown,
 * CallNext ends the countdown early through the gauge, and CallCheatWave brings a chosen wave of a
 * chosen sheet. Saves are taken with MakeWaveData and come back through Restore into a second run.
 * The manager is reached through a static, so a test keeps one run alive at a time and disposes
 * the first before it builds the next.
 */
namespace Vellmoor.Tests;

public sealed class WaveTests
{
    /// <summary>
    /// Looked up on each use, so after a second run is built the same name reads whatever manager
    /// GameMgr holds by then.
    /// </summary>
    static WaveMgr Waves => GameMgr._WaveMgr;

    [Fact]
    public void TheFirstWaveWaitsHiddenShowsItsGaugeAndArrivesAfter54Seconds()
    {
        using var run = new RunDriver(new() { Waves = true });
        // 39 s until the gauge and 15 s more until the wave make the 54. In between, the wave's
        // enemies already exist, inactive and on the side that the gauge shows.
        Assert.Equal(39, run.StepUntil(() => run.Shows<WaveAlarm>()), 0.2f);
        var (wave, isRight) = (Waves.List_WaveUnit, Waves.m_WaveAlarm_right.Active);
        Assert.All(wave, enemy => Assert.Equal((false, isRight), (enemy.Active, enemy.X > 0)));

        Assert.Equal(15, run.StepUntil(() => Waves.m_WaveIndex == 1), 0.2f);
        // The units that were waiting are the ones that fight: arrival moves them into the list of
        // enemies and raises the alarm of their side alone.
        Assert.Equal(wave, Waves.List_Enemy);
        Assert.Equal((isRight, !isRight), (Waves.RightAlarmCheck(), Waves.LeftAlarmCheck()));
        Assert.True(run.ShowsText("WAVE 1/30") && run.Shows<LineAlarm>() && !run.Shows<WaveAlarm>());
    }

    /// <summary>
    /// With 7.9 s left on the countdown a first run is paid 35, and one clear doubles that to 70.
    /// The null row stands for a purse that is full.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(1, 70)]
    [InlineData(40, null)]
    public void CallingAWaveEarlyPaysForTheSecondsLeft(int clears, int? bonus)
    {
        using var run = new RunDriver();
        Waves.WaveStart();
        (Waves.m_ClearNum, Waves.b_time) = (clears, Waves.GetWaveAlarmTime() - 7.9f);
        run.Step();
        var (gold, gauge) = (run.Gold, run.Find<WaveAlarm>().Face);
        run.MoveTo(gauge);
        Assert.True(run.ShowsText("Gutter Rat x 2"));
        run.Click(gauge);
        run.Step();
        // The sum binds tighter than ??, so this reads (gold + bonus) ?? 99999: a null bonus makes
        // the whole sum null and leaves the ceiling of 99999 as the expected gold.
        Assert.Equal((1, gold + bonus ?? 99999), (Waves.m_WaveIndex, run.Gold));
    }

    [Theory]
    [InlineData(MapThema.Basic, 0, 52)]
    [InlineData(MapThema.Desert, 4, 47)]
    [InlineData(MapThema.Beach, 20, 37)]
    internal void TheThirtyWavesFollowEachOtherWithTheirWaits(MapThema map, int difficulty, int firstWait)
    {
        using var run = new RunDriver(new() { Map = map, Pollution = difficulty });
        Waves.WaveStart();
        for (var index = 0; index < WaveTable.Waves; index++)
        {
            // Each wave adds a second, waves 11 and 21 add 30 more for themselves alone, and from
            // wave 21 on 5 more stay. From 52, index 10 gives 52 + 10 + 30 = 92, index 20 gives 52
            // + 20 + 30 + 5 = 107, and index 29 gives 86.
            Assert.Equal(firstWait + index + (index is 10 or 20 ? 30 : 0) + (index >= 20 ? 5 : 0), Waves.GetWaveAlarmTime());
            Assert.NotEmpty(Waves.List_WaveUnit);
            Assert.True(Waves.CanBeSaved);
            CallNext(run);
        }
        // A run saved now would come back to a countdown that the sheet has no row for.
        Assert.Equal((30, (int)map, false), (Waves.m_WaveIndex, Waves.m_SheetNum / 3, Waves.CanBeSaved));
    }

    /// <summary>
    /// The index counts from 0, so 4 is the fifth wave. 29 is the thirtieth, also a fifth one, but
    /// dry because it is the last.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(29, false)]
    public void ItRainsAfterEveryFifthWaveButTheLast(int index, bool rains)
    {
        using var run = new RunDriver();
        // Set before WaveStart, which prepares the wave that the index names.
        Waves.m_WaveIndex = index;
        Waves.WaveStart();
        CallNext(run);
        Assert.Equal(rains, GameMgr._EnvMgr.m_Rain.m_RainCheck);
    }

    [Fact]
    public void AClearFreesTheSideOfTheOldestWave()
    {
        using var run = new RunDriver();
        // Sides are released in the order in which they were taken. The first release frees the
        // left. The second frees the right that stood alone, while the later AllDir still holds
        // both sides.
        Waves.AlarmDirUpdate(WaveDir.Left);
        Waves.AlarmDirUpdate(WaveDir.Right);
        Waves.SetAlarmFree();
        Assert.Equal((false, true), (Waves.LeftAlarmCheck(), Waves.RightAlarmCheck()));
        Waves.AlarmDirUpdate(WaveDir.AllDir);
        Waves.SetAlarmFree();
        Assert.Equal((true, true), (Waves.LeftAlarmCheck(), Waves.RightAlarmCheck()));
    }

    [Fact]
    public void GreenhollowsDescriptionNamesAWaveThatBringsTheWeaselKing()
    {
        using var run = new RunDriver();
        // Takes the first run of digits in the text as the wave number, counted from 1, hence the
        // wave - 1 below. One of the map's sheets with the king in that wave is enough.
        var wave = int.Parse(System.Text.RegularExpressions.Regex.Match(Texts.Get("title.map.Basic.text"), @"\d+").Value);
        var sheets = Enumerable.Range((int)MapThema.Basic * WaveTable.SheetsPerMap, WaveTable.SheetsPerMap);
        Assert.Contains(sheets, sheet => WaveTable.Current[sheet][wave - 1].Groups.Any(group => group.Enemy == UnitKind.WeaselKing));
    }

    public static TheoryData<int> Sheets => [.. Enumerable.Range(0, WaveTable.SheetCount)];

    [Theory, MemberData(nameof(Sheets))]
    public void EveryWaveOfASheetComesOutAndCanBeKilledToTheLast(int sheet)
    {
        // Whole division finds the map that owns a sheet, since the sheets lie one map after
        // another, SheetsPerMap to each.
        using var run = new RunDriver(new() { Map = (MapThema)(sheet / WaveTable.SheetsPerMap) });
        for (var index = 0; index < WaveTable.Waves; index++)
        {
            Waves.CallCheatWave(index, sheet);
            // Without a started wave there is no reward to stop the clock.
            Waves.List_WaveList.Clear();
            run.StepUntil(() =>
            {
                // Works on a copy, because a death may change the list while it is being walked.
                // The list is read anew on each step, so an enemy that joins late is struck too.
                Waves.List_Enemy.ToList().ForEach(enemy => enemy.SetHP(-enemy.m_MaxHP));
                Time.Scale = 5;
                return Waves.List_Enemy.Count == 0;
            });
        }
    }

    /// <summary>
    /// From the base of 45 HP and 13 attack, level 5 makes 45 x 1.2 = 54 and level 17 makes 45 x
    /// 1.6 = 72. One clear gives Enemy4 ten times the HP and three times the attack. In the last
    /// row the HP stops at int.MaxValue instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.LizardAxe, 4, 0, 13, 45)]
    [InlineData(UnitKind.LizardAxe, 5, 0, 13, 54)]
    [InlineData(UnitKind.LizardAxe, 17, 0, 16, 72)]
    [InlineData(UnitKind.Enemy4, 0, 1, 39, 450)]
    [InlineData(UnitKind.LizardAxe, 0, 9, 13 * 128, 45 * 2_097_152)]
    [InlineData(UnitKind.Enemy1, 0, 7, 13 * 16_384, int.MaxValue)]
    internal void DifficultyAndClearsScaleAnEnemy(UnitKind kind, int difficulty, int clears, int attack, int hp)
    {
        using var run = new RunDriver(new() { Pollution = difficulty });
        (Waves.m_ClearNum, GameMgr._NightmareEvent.m_CurNightmare) = (clears, clears > 0);
        // Replaces the kind's base values before the enemy is made, so the expected numbers do not
        // depend on the game's own table.
        Waves.List_EnemyInfo[(int)kind - 1] = new(HP: 45, Atk: 13, Gold: 1, MoveSpeed: 1);
        var enemy = Waves.MakeEnemyCard(kind, right: true)!;
        Assert.Equal((attack, hp), (enemy.m_Attack, enemy.m_MaxHP));
    }

    /// <summary>
    /// A positive delay puts an Enemy4 into the wave and the ready list, AtOnce into the wave and
    /// among the shown, OutsideWaves only among the shown. Some kinds overrule this: the mummy
    /// joins the wave and waits even with OutsideWaves, the fox comes as a pair, the commander
    /// brings others along, and the zombie and the crab join no list.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Enemy4, 12, 1, 1, 0)]
    [InlineData(UnitKind.Enemy4, WaveMgr.AtOnce, 1, 0, 1)]
    [InlineData(UnitKind.Enemy4, WaveMgr.OutsideWaves, 0, 0, 1)]
    [InlineData(UnitKind.Zombie, 20, 0, 0, 0)]
    [InlineData(UnitKind.D_WeaselMummy1, WaveMgr.OutsideWaves, 1, 1, 0)]
    [InlineData(UnitKind.B_WeaselCommander, WaveMgr.OutsideWaves, 2, 0, 3)]
    [InlineData(UnitKind.D_Fox, 0, 2, 2, 0)]
    [InlineData(UnitKind.B_Crab, 0, 0, 0, 0)]
    [InlineData(UnitKind.SuicideRat, 30, 1, 1, 0)]
    internal void TheKindAndTheDelayDecideWhichListsAnEnemyJoins(UnitKind kind,
        float time, int inWave, int ready, int shown)
    {
        using var run = new RunDriver();
        Waves.MakeEnemy(kind, right: false, time);
        Assert.Equal((inWave, ready, shown),
            (Waves.List_WaveUnit.Count, Waves.List_ReadyEnemy.Count, Waves.List_Enemy.Count));
        // A suicide rat runs out as soon as its wave arrives, whatever it was told.
        var delay = time < 0 || kind == UnitKind.SuicideRat ? 0 : time;
        // The ready list is where the delay is kept: its enemies are inactive and carry their own
        // wait in m_WaveTime.
        Assert.All(Waves.List_ReadyEnemy, enemy => Assert.Equal((false, delay), (enemy.Active, enemy.m_WaveTime)));
    }

    [Theory]
    [InlineData(UnitKind.Enemy4, true, 9, 0, -1.64f, -1.102f)]
    [InlineData(UnitKind.B_WeaselRums, false, 12, 0, -1.69f, -0.111f)]
    [InlineData(UnitKind.B_Kraken, true, 14, 0, -1.24f, -1.1f)]
    [InlineData(UnitKind.B_WeaselTank, true, -7.5f, 0, -1.71f, -1.101f)]
    [InlineData(UnitKind.LizardMarine, false, -2.5f, 0.5f, -4.05f, -1.111f)]
    internal void EachKindWaitsAtItsOwnDistanceFromTheWallLimit(UnitKind kind, bool right,
        float outward, float scatter, float y, float z)
    {
        using var run = new RunDriver();
        var limit = right ? GameMgr._WallMgr.m_RightLimit : GameMgr._WallMgr.m_LeftLimit;
        var place = Waves.GetReadyPos(kind, right);
        // The sign turns both sides into one measure, positive outwards. The tank's -7.5 is thus
        // 7.5 inside the right limit, and the marine, with a scatter of 0.5, stands between 2 and
        // 3 inside the left one.
        Assert.InRange((place.X - limit) * (right ? 1 : -1) - outward, -scatter - 0.001f, scatter + 0.001f);
        Assert.Equal(y, place.Y);
        // A little depth of its own, so that a crowd does not flicker.
        Assert.InRange(place.Z - z, 0, 0.001f);
    }

    [Fact]
    public void AtTheHighestDifficultyAPairOfFoxesBringsOneSpiderIntoItsWave()
    {
        using var run = new RunDriver(new() { Map = MapThema.Desert, Pollution = 20 });
        // The expected two foxes and one spider show that the extra spider comes once for the
        // pair, not once for each fox. The wave then counts as coming from both sides.
        Waves.CallCheatWave(29, 4);
        Assert.Equal([2, 1],
            new[] { UnitKind.D_Fox, UnitKind.D_Spider }.Select(kind => Waves.List_WaveUnit.Count(unit => unit.m_Index == kind)));
        Assert.Equal(WaveDir.AllDir, Waves.m_CurWaveDir);
    }

    [Fact]
    public void ASummonsForgetsItsLastLifeAndHasAPlaceToBeSentBackTo()
    {
        using var run = new RunDriver();
        // The mushroom must be alive before it is marked and killed. The 3 s give it time to
        // return to its pool, and the next call must hand out the same object with both marks
        // cleared.
        var mushroom = Waves.MakeMummy(UnitKind.B_Mushroom, 15, 0)!;
        run.StepUntil(() => mushroom.IsAlive);
        (mushroom.m_TreasureRandomCheck, mushroom.m_Elite) = (true, true);
        mushroom.SetHP(-mushroom.m_MaxHP);
        run.StepSeconds(3);
        Assert.Same(mushroom, Waves.MakeMummy(UnitKind.B_Mushroom, 15, 0));
        Assert.False(mushroom.m_TreasureRandomCheck || mushroom.m_Elite);
        // These two kinds still need a position to be put away at, and get one 9 outside the left
        // limit.
        Assert.All([UnitKind.B_Crab, UnitKind.D_WeaselMummy2],
            kind => Assert.Equal(GameMgr._WallMgr.m_LeftLimit - 9, Waves.GetReadyPos(kind, false).X));
    }

    [Fact]
    public void SummonsRiseBehindTheirMakersAndTheDefeatSceneGetsFiguresThatNeverFight()
    {
        using var run = new RunDriver(new() { Map = MapThema.Desert });
        Waves.MakeMummy(UnitKind.D_WeaselMummy1, run.PutStrawFoe(20));
        // The overload that takes a position returns null although it does make a mummy, so both
        // are fetched from the end of the list of enemies, in the order in which they were made.
        Assert.Null(Waves.MakeMummy(UnitKind.D_WeaselMummy1, -20, 3));
        var (first, second) = (Waves.List_Enemy[^2], Waves.List_Enemy[^1]);
        // The first rises 1.65 to 2.65 further out than its maker at 20, the second 0.35 to the
        // right of the -20 asked for. Each new one lies 0.001 deeper, so that the two do not share
        // a depth.
        Assert.InRange(first.X, 21.65f, 22.65f);
        Assert.Equal(-19.65f, second.X, 0.001f);
        Assert.Equal(0.001f, second.Z - first.Z, 0.0001f);
        Assert.Equal(3, second.m_WaveNum);
        Assert.False(first.Active || second.Active);
        Assert.Empty(Waves.List_WaveUnit);
        // The coffin opens after 1.5 s, and a shown enemy takes up to 2.5 s more to step out.
        Assert.InRange(run.StepUntil(() => second.Active), 1.5f, 4.1f);

        // A young spider starts high up, at 13, and keeps the wave number that it was given.
        var young = Waves.MakeSpiderBaby(5, right: true, w_num: 2);
        Assert.Equal((13f, 2), (young.Y, young.m_WaveNum));

        // ToList makes the two figures once, so the checks below see the same objects. They are
        // kept in a list of their own, right at 8 and left at -8, and stay out of the list of
        // enemies.
        var puppets = new[] { (UnitKind.B_LizardWarrior, true), (UnitKind.B_LizardHydra, false) }
            .Select(figure => Waves.MakeEvntEnemy(figure.Item1, figure.Item2)).ToList();
        Assert.Equal(puppets, Waves.List_Event);
        Assert.Equal([8f, -8f], puppets.Select(puppet => puppet.X));
        Assert.DoesNotContain(puppets[0], Waves.List_Enemy);
    }

    /// <summary>Each puff that reaches a building lets one zombie out of every tile of it, rising at the zombies' height.</summary>
    [Fact]
    public void AMushroomsPuffLetsAZombieOutOfEveryTileOfTheBuildingThatItReaches()
    {
        using var run = new RunDriver(new() { Map = MapThema.Beach });
        var factory = RunDriver.Erect(CardNo.Factory, position: 4);
        Waves.MakeMummy(UnitKind.B_Mushroom, factory.X + 1, 0);
        // Stops at the first step that has a zombie in it. Finding three right then, one for each
        // of the factory's tiles, shows that they come out together.
        run.StepUntil(() => Waves.List_Zombie.Count > 0, withinSeconds: 5);
        Assert.Equal((3, 3), (factory.Tiles, Waves.List_Zombie.Count));
        Assert.All(Waves.List_Zombie, zombie =>
        {
            Assert.InRange(zombie.X, factory.X, factory.X + 0.5f);
            Assert.Equal((-1.55f, true), (zombie.Y, zombie.Active));
        });
    }

    [Fact]
    public void AContinuedRunKeepsItsCountdownAndItsStageOfThePlague()
    {
        // Declared outside the block, so that the save outlives the run that made it and the
        // second run starts after the first has ended.
        WaveData saved;
        using (var run = new RunDriver())
        {
            (Waves.m_WaveIndex, GameMgr._RandEvent.m_PlagueCheck, GameMgr._RandEvent.m_PlagueNum) = (10, true, 1);
            Waves.WaveStart();
            // Starting the wave at index 10 lets 12 zombies out and moves the plague from stage 1
            // to 2.
            Assert.Equal((12, 2), (Waves.List_Zombie.Count, GameMgr._RandEvent.m_PlagueNum));
            Waves.b_time = 20;
            saved = Waves.MakeWaveData();
        }
        using var again = new RunDriver(new() { Seed = 2 });
        (GameMgr._RandEvent.m_PlagueCheck, GameMgr._RandEvent.m_PlagueNum) = (true, 2);
        // The stage is already 2 when the save is loaded. Loading has to bring the 12 zombies back
        // without moving the stage on to 3, and RandNum must come from the save, as this run has
        // another seed.
        Restore(saved);
        Assert.Equal((12, 2), (Waves.List_Zombie.Count, GameMgr._RandEvent.m_PlagueNum));
        // 82 is 52 + 30. The run was put at index 10 without playing ten waves, so the wait has
        // not yet grown by its second a wave. The next one is then 52 + 1 = 53.
        Assert.Equal((82, saved.RandNum), (Waves.GetWaveAlarmTime(), Waves.RandNum));
        Assert.Equal(20, Waves.b_time, 0.1f);
        CallNext(again);
        Assert.Equal(53, Waves.GetWaveAlarmTime());
    }

    /// <summary>A run is saved only with the field clear: the gauges that the clear showed at once show after a Continue.</summary>
    [Fact]
    public void TheGaugesThatAWaveClearShowedAtOnceStillShowInTheContinuedRun()
    {
        WaveData saved;
        using (var run = new RunDriver())
        {
            // Wave 1 has to come and be cleared first, since it is the reward for the clear that
            // brings the next gauge forward.
            Waves.WaveStart();
            CallNext(run);
            GameMgr._RewardUI.SetReward(true, RewardBoxUI.Ordinary, 0);
            run.StepSeconds(2);
            Assert.True(run.Shows<WaveAlarm>());
            saved = Waves.MakeWaveData();
        }
        using var again = new RunDriver();
        Restore(saved);
        GameMgr._KeyMap.SetPause();
        // A single step is all that it gets, so the gauge has to show straight away and not after
        // a wait.
        again.Step();
        Assert.True(again.Shows<WaveAlarm>());
    }

    /// <summary>
    /// A saved run that has lost the seeds of its difficulty's extras, or holds more than two for a wave, still gets two
    /// extras in every wave, where it lost its waves altogether before.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AContinuedRunWithoutTheSeedsOfAWaveStillBringsItsTwoExtras(int seedsLeft)
    {
        using var run = new RunDriver(new() { Pollution = 18 });
        const int index = 3;
        // There are index + 1 entries, so that the restored wave at index 3 finds one of its own;
        // the other case has no entry at all.
        List<SeedClass> seeds = seedsLeft == 0 ? [] : [.. Enumerable.Range(0, index + 1).Select(_ => new SeedClass())];
        seeds.ForEach(entry => entry.SeedSet(seedsLeft, 0, 4));
        Restore(new() { WaveIndex = index, SheetNum = 0, BasicWaveTime = 52, List_Seed18 = seeds });
        // Two extras are expected on top of the sheet's own groups in both cases: none may be
        // missing without seeds, and five seeds must not bring five.
        Assert.Equal(WaveTable.Current[0][index].Groups.Sum(group => group.Num) + 2, Waves.List_WaveUnit.Count);
        CallNext(run);
        Assert.Equal(index + 1, Waves.m_WaveIndex);
    }

    [Fact]
    public void AfterTheLastWaveOnlyTheFinalTimerRuns()
    {
        using var run = new RunDriver();
        // An index equal to the number of waves means that all 30 have come, so what appears now
        // is from the final timer: one rat on each side, the right one first, with an attack of
        // 3000 each.
        Restore(new() { WaveIndex = WaveTable.Waves });
        Time.Scale = 60;
        run.StepUntil(() => Waves.List_Enemy.Count == 2, withinSeconds: 11);
        Assert.Equal([(true, 3000), (false, 3000)], Waves.List_Enemy.Select(rat => (rat.X > 0, rat.m_Attack)));
    }

    [Fact]
    public void GoingOnStartsACycleOfDoubledWaves()
    {
        using var run = new RunDriver();
        GameMgr._NightmareEvent.NightmareSetting();
        // The count goes on at 31 of 60 with a wait of 30 s. Night_Rand tells whether the four
        // enemies are spread over both sides or come from one, which the test counts by the sign
        // of X.
        Assert.Equal(("WAVE 31/60", 30), (Waves.Txt_WaveTxt.Text, Waves.GetWaveAlarmTime()));
        Assert.Equal(4, Waves.List_WaveUnit.Count);
        Assert.Equal(Waves.Night_Rand ? 2 : 1, Waves.List_WaveUnit.DistinctBy(enemy => enemy.X > 0).Count());
    }

    [Fact]
    public void TheNightFrameStopsTimeAndBarsTheLastChoiceOnce()
    {
        using var run = new RunDriver();
        var night = GameMgr._NightmareEvent;
        // Written once, before the loop. The first opening finds the last choice barred and uses
        // the bar up, so the second opening offers both buttons.
        night.Dic_EventChoice[night.m_NightmareDB.Rows[3].Condition_ValueA] = 4;
        foreach (var isBarred in new[] { true, false })
        {
            night.EventInfoSet(3, 4);
            Assert.Equal([true, !isBarred], night.m_Btn.Select(button => button.Btn_mine.Interactable));
            Assert.True(Time.Scale == 0 && run.ShowsText("cost 20% more"));
            night.EventFrameExit();
            // Leaving the frame has to undo both holds, the stopped clock and the deck's busy
            // token, or the run would stay stuck.
            Assert.Equal((1, false), (Time.Scale, run.Deck.CorNumCheck(BusyToken.NightEvent)));
        }
    }

    /// <summary>
    /// Needs a wave prepared by WaveStart or Restore. It uses the left gauge whichever side the
    /// wave comes from, and notes the index first, so that it can tell within 0.1 s that the call
    /// went through.
    /// </summary>
    static void CallNext(RunDriver run)
    {
        var index = Waves.m_WaveIndex;
        Waves.m_WaveAlarm_left.AlarmClickActive();
        run.StepUntil(() => Waves.m_WaveIndex > index, withinSeconds: 0.1f);
    }

    /// <summary>
    /// Loads the save inside RunDriver.Restoring and not by a bare call, so tests should come this
    /// way as well.
    /// </summary>
    static void Restore(WaveData saved)
    {
        RunDriver.Restoring(() => Waves.WaveDataLoad(saved));
    }
}
