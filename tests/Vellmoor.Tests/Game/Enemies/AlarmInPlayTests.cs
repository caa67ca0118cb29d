namespace Vellmoor.Tests;

/// <summary>The notices as a run raises them, from a new city's start.</summary>
public sealed class AlarmInPlayTests
{
    [Fact]
    public void AWallBesiegedOutOfSightIsOneNoticeThatStaysWhileTheSiegeLasts()
    {
        // A new city opens on the City Hall; the nearest zoom leaves both walls out of sight.
        using var run = new RunDriver(new RunChoices { Waves = true, Opening = true });
        var (waves, alarms) = (GameMgr._WaveMgr, GameMgr._AlarmMgr);
        run.StepSeconds(5);
        run.Click(GameMgr._ScreenScroll.Obj_ZoomSlot.ZoomButton);
        Assert.All(run.Walls, wall => Assert.NotEqual(ScreenScroll.InView, GameMgr._ScreenScroll.InCameraCheck(wall.X)));
        waves.b_time = waves.GetWaveAlarmTime() - 1;
        var wall = run.Walls.First();
        run.StepUntil(() => alarms.List_LineAlarm.Any(entry => entry.m_State == AlarmATT.Attack), withinSeconds: 90);

        var hp = wall.m_WallUI.m_HP;
        for (var second = 0; second < 40; second++)
        {
            run.StepSeconds(1);
            var told = alarms.List_LineAlarm.Where(entry => entry.m_State == AlarmATT.Attack).GroupBy(entry => entry.m_Value);
            Assert.All(told, place => Assert.Single(place));
            Assert.Single(told);
        }
        Assert.True(wall.m_WallUI.m_HP < hp - 20, "the wall was not under attack all along");
    }

    /// <summary>
    /// A garrison of hires that thins away while the player looks at the other wall is told: one notice for the wall,
    /// lit again as the next one leaves, and a click on it goes there. One that leaves in sight is seen going.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiredSoldiersLeavingAWallOutOfSightAreTold(bool outOfSight)
    {
        using var run = new RunDriver();
        run.WaitForHand();
        var (alarms, wall) = (GameMgr._AlarmMgr, run.RightWall);
        var hires = Enumerable.Range(1, 2).Select(stay =>
        {
            var soldier = run.Recruit(CardNo.HiredM, wall);
            soldier.m_VarTime = soldier.m_LifeTime - stay * 5;
            return soldier;
        }).ToList();
        var staying = run.Recruit(CardNo.MilitiaShield, wall);
        GameMgr._ScreenScroll.CameraMoveBy(new(outOfSight ? run.LeftWall.X : wall.X, run.Scene.Camera.Y), 0);
        run.StepSeconds(6);

        var told = alarms.List_LineAlarm.Where(entry => entry.m_State == AlarmATT.Hired).ToList();
        Assert.Equal(outOfSight ? 1 : 0, told.Count);
        run.StepSeconds(5);
        Assert.All(hires, hire => Assert.DoesNotContain(hire, GameMgr._PoolMgr.List_OurUnit));
        Assert.Contains(staying, GameMgr._PoolMgr.List_OurUnit);
        if (!outOfSight)
        {
            Assert.DoesNotContain(alarms.List_LineAlarm, entry => entry.m_State == AlarmATT.Hired);
            return;
        }
        var entry = Assert.Single(alarms.List_LineAlarm, entry => entry.m_State == AlarmATT.Hired);
        Assert.Equal((wall.X, Texts.Get("alarm.line.Hired")), (entry.m_Value, entry.Txt_descript.Text));
        run.Click(entry.Img_Frame);
        run.StepSeconds(1);
        Assert.Equal(ScreenScroll.InView, GameMgr._ScreenScroll.InCameraCheck(wall.X));
    }
}
