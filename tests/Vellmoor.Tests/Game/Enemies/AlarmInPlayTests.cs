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
}
