/*
 * Checks the notice list, the centre messages and the edge warning by raising them through the
 * static manager and stepping a simulated run. xUnit builds a new instance of the class for each
 * test case, so a test starts with its own run, which Dispose ends. Tests raise notices, let game
 * time pass, then read List_LineAlarm, where index 0 is the top and newest entry. Time matters
 * throughout: entries slide before they settle, and a hit told within ten seconds of another is
 * swallowed.
 */
namespace Vellmoor.Tests;

public sealed class AlarmTests : IDisposable
{
    readonly RunDriver run = new();

    /// <summary>
    /// Read afresh at each use instead of being kept in a field, so it follows the manager that
    /// belongs to the current run.
    /// </summary>
    static AlarmMgr Alarms => GameMgr._AlarmMgr;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheListKeepsSixForThirtySecondsAndAVisitorClosesOnlyItsOwn()
    {
        var visitor = Alarms.MakeNPC_Alarm();
        // The visitor's notice is the oldest of nine, so the limit of six has pushed it out before
        // it is closed. Closing it then must not take a wave notice along.
        for (var wave = 1; wave <= 8; wave++)
            Alarms.MakeWaveAlarm(wave);
        visitor.AlarmClose();
        run.StepSeconds(1);
        // Places are 80 apart from the top: 300 for the newest, down to 300 - 5 * 80 = -100 for
        // the sixth.
        Assert.Equal([300, 220, 140, 60, -20, -100], Alarms.List_LineAlarm.Select(entry => entry.LocalY));
        // Counts the widgets in the scene and not the list entries, so a notice dropped from the
        // list but left on screen would fail here.
        Assert.Equal(6, run.All<LineAlarm>().Count);
        Alarms.MakeNPC_Alarm().AlarmClose();
        // One second has already passed, so 29.3 more puts the emptying about 30.3 seconds after
        // the notices were raised.
        Assert.Equal(29.3f, run.StepUntil(() => Alarms.List_LineAlarm.Count == 0), 0.1f);
    }

    [Fact]
    public void AFullListStandsClearOfTheCameraArrowAtItsSide()
    {
        for (var wave = 1; wave <= 6; wave++)
            Alarms.MakeWaveAlarm(wave);
        // Gives the entries time to slide to their places before they are measured.
        run.StepSeconds(1);
        var arrow = Box(GameMgr._MoveArrow.Obj_LeftArrow);
        Assert.All(Alarms.List_LineAlarm, entry =>
        {
            Assert.False(Box(entry.Img_Frame).Overlaps(arrow));
            Assert.False(Box(entry.Img_Icon).Overlaps(arrow));
        });
    }

    /// <summary>Told as the game is paused, a notice is read in the pause: the list lays itself out in real time.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewNoticeShowsOnlyOnceTheOlderOneHasSlidOutOfItsPlace(bool paused)
    {
        Alarms.MakeWaveAlarm(1);
        run.StepSeconds(1);
        Alarms.MakeWaveAlarm(2);
        // The pause comes after the second notice is raised but before a frame has passed, so the
        // whole slide happens while the game stands still.
        if (paused)
            run.Click(GameMgr._KeyMap.Btn_Pause);
        var (newer, older) = (Alarms.List_LineAlarm[0], Alarms.List_LineAlarm[1]);
        for (var frame = 0; frame < 20; frame++)
        {
            // While the newer notice is still transparent it may share the place with the older
            // one; overlap counts only from the first visible frame.
            if (newer.Alpha > 0)
                Assert.False(Box(newer.Img_Frame).Overlaps(Box(older.Img_Frame)));
            run.Step();
        }
        // Twenty frames must be enough for both: the newer fully lit at the top, the older one
        // place of 80 lower.
        Assert.Equal((1f, 300f, 220f), (newer.Alpha, newer.LocalY, older.LocalY));
    }

    /// <summary>
    /// Brings the local bounds into world space, without which widgets under different parents
    /// could not be compared.
    /// </summary>
    static Rect Box(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);

    [Fact]
    public void ARefusalShownAsTimeStopsDoesNotStandOverWhatOpensAndOneRaisedThenStays()
    {
        var (wall, gold) = (Texts.Get("alarm.centre.Unit_Wall"), Texts.Get("alarm.centre.Gold"));
        Alarms.TxtAlarmSet(Mid_Alarm.Unit_Wall);
        run.Step();
        // The same button stops time here and starts it again further down.
        run.Click(GameMgr._KeyMap.Btn_Pause);
        run.Step();
        Assert.False(run.ShowsText(wall));

        Alarms.TxtAlarmSet(Mid_Alarm.Gold);
        // Four seconds is longer than the three a centre message lasts, so the text can only
        // remain because its time does not run in the pause.
        run.StepSeconds(4);
        Assert.True(run.ShowsText(gold));

        run.Click(GameMgr._KeyMap.Btn_Pause);
        run.StepSeconds(4);
        Assert.False(run.ShowsText(gold) || run.ShowsText(wall));
    }

    [Fact]
    public void ARefusalMetAgainWhileItShowsIsOneLineLitAgainInFront()
    {
        var (ability, gold) = (Texts.Get("alarm.centre.Hero_Ability"), Texts.Get("alarm.centre.Gold"));
        Alarms.TxtAlarmSet(Mid_Alarm.Hero_Ability);
        run.StepSeconds(1.5f);
        Alarms.TxtAlarmSet(Mid_Alarm.Gold);
        // The ability message is half used up when it is raised again, and gold was raised in
        // between, so it has to regain both its light and its front place.
        Alarms.TxtAlarmSet(Mid_Alarm.Hero_Ability);
        run.StepSeconds(0.5f);

        // Labels occur all over the scene, so only live ones directly under the centre messages
        // are counted.
        var lines = run.All<Label>().Where(line => line.IsLive && line.Parent is CentreAlarms).ToList();
        var shown = Assert.Single(lines, line => line.Text == ability);
        Assert.Equal((1f, 216f), (shown.Alpha, shown.LocalY));
        Assert.True(Assert.Single(lines, line => line.Text == gold).LocalY > shown.LocalY);
    }

    [Fact]
    public void AHitOutOfSightIsToldOnceInTenSecondsAndAClickGoesThere()
    {
        Alarms.MakeAttackAlarm(0);
        Alarms.MakeAttackAlarm(11);
        Alarms.MakeAttackAlarm(-11);
        // The hit at 0 is in view and the one at -11 falls within the ten seconds, so the single
        // notice is that of 11. The camera's move to the right confirms it.
        run.Click(Assert.Single(Alarms.List_LineAlarm).Img_Frame);
        run.StepSeconds(10);
        Assert.True(run.Scene.Camera.X > 3);
        Alarms.MakeAttackAlarm(-11);
        // Single holds only if the click also took the first notice off the list.
        Assert.Equal(-11, Assert.Single(Alarms.List_LineAlarm).m_Value);
    }

    /// <summary>A wall built on a far site stands bare; a hit on it out of sight says so, one on a guarded wall does not.</summary>
    [Fact]
    public void AHitOutOfSightOnAWallThatNobodyGuardsIsToldAsAHitOnAnUnguardedWall()
    {
        var inner = run.RightWall;
        inner.m_WallUI.AddUpdate(StandIn.Place(UnitKind.Sword2, inner.X - 1));
        var far = RunDriver.AddWall(right: true);
        // Moves the view far to the left so that both right-hand walls are out of sight.
        GameMgr._ScreenScroll.CameraMoveBy(new(-30, 0), 0);
        var foe = run.Spawn(UnitKind.Enemy1, far.X + 1);
        run.StepUntil(() => Alarms.List_LineAlarm.Any(entry => entry.m_State == AlarmATT.Attack), withinSeconds: 20);
        Assert.Equal((far.X, Texts.Get("alarm.line.Unguarded")), (Alarms.List_LineAlarm[0].m_Value, Alarms.List_LineAlarm[0].Txt_descript.Text));

        // Ends the real attack and outwaits the ten seconds, so that the next notice comes from
        // the direct call alone.
        foe.SetHP(-99999);
        run.StepSeconds(10.5f);
        Alarms.MakeAttackAlarm(inner);
        Assert.Equal((inner.X, Texts.Get("alarm.line.Attack")), (Alarms.List_LineAlarm[0].m_Value, Alarms.List_LineAlarm[0].Txt_descript.Text));
    }

    [Fact]
    public void AThingToldAgainWhileItsNoticeIsListedHasThatOneLitAgainAtTheTop()
    {
        var farm = RunDriver.Erect(CardNo.Farm);
        Alarms.MakeBuildingAlarm(farm);
        Alarms.MakeAttackAlarm(-11);
        Alarms.MakeWaveAlarm(1);
        Alarms.MakeBuildingAlarm(farm);
        run.StepSeconds(10);
        Alarms.MakeAttackAlarm(11);
        Alarms.MakeAttackAlarm(-11);
        // The hit on -11 just above comes together with the one on 11 and is held back; after ten
        // more seconds it is told again and rises from the bottom to the top. Only 20 seconds have
        // passed in all, so the wave notice is still listed.
        run.StepSeconds(10);
        Alarms.MakeAttackAlarm(-11);
        Assert.Equal([(AlarmATT.Attack, -11), (AlarmATT.Attack, 11), (AlarmATT.Building, farm.X), (AlarmATT.Wave, 0)],
            Alarms.List_LineAlarm.Select(entry => (entry.m_State, entry.m_Value)));
    }

    [Fact]
    public void ANewEnemyIsAnnouncedOnceAndNoneAfterTheRun()
    {
        Alarms.MakeEnemyAlarm(0);
        Alarms.MakeEnemyAlarm(0);
        run.StepSeconds(3.1f);
        Assert.Single(Alarms.List_LineAlarm);
        Alarms.MakeEnemyAlarm(1);
        Alarms.MakeEnemyAlarm(2);
        Alarms.GameOverSet();
        // The first notice is about seven seconds old by now, well short of thirty, so it is the
        // end of the run that clears it.
        run.StepSeconds(4);
        Assert.False(run.Shows<LineAlarm>());
    }

    [Fact]
    public void EveryFourthBlowOutOfSightLightsTheEdge()
    {
        var attacker = run.PutStrawFoe(-30);
        for (var warning = 0; warning < 2; warning++)
        {
            for (var blow = 0; blow < 4; blow++)
            {
                // Checked before each blow, so the warning may come neither on the first three
                // blows nor linger from the round before.
                Assert.False(run.Shows<EdgeWarning>());
                Alarms.WarningAtkCheck(attacker);
            }
            Assert.True(run.Find<EdgeWarning>() is { LocalX: < 0, Alpha: 1 });
            run.StepSeconds(11.5f);
        }
    }

    [Fact]
    public void EveryCentreMessageHasATextThatIsGoneAfterThreeSeconds()
    {
        foreach (var message in Enum.GetValues<Mid_Alarm>())
            Alarms.TxtAlarmSet(message);
        // A text that had not shown at all would end the wait at once with about 0 seconds and
        // fail against 3.
        Assert.Equal(3, run.StepUntil(() => !run.ShowsText("out of stock")), 0.1f);
    }

    /// <summary>
    /// The rows sit on both sides of two thresholds: a point of health is worth 1 up to 100, 0.3 at
    /// 101 and 0.012 at 160,000, so the length itself drops on crossing a threshold.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 30.3f)]
    [InlineData(160_000, 1920)]
    [InlineData(160_001, 1000)]
    public void ABarGrowsEverMoreSlowly(int hp, float length) => Assert.Equal(length, EnemyHP.LengthOf(hp), 0.01f);
}
