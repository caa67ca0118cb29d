/*
 * Runs the weather and lighting effects on simulated time: torches, snow, rain, water storms, fog,
 * sand, darkness and night. Most tests start an effect through Env, often restart it before it has
 * ended, and measure with StepUntil how long it lasts, so that a leftover timer or fade from the
 * first start would show as a wrong duration.
 */
namespace Vellmoor.Tests;

public sealed class WeatherTests : IDisposable
{
    readonly RunDriver run = new();

    static EnvMgr Env => GameMgr._EnvMgr;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TorchLightFallsAndRisesUndisturbedBySnow()
    {
        Env.ActiveSnowEffect(5);
        // Seconds add up from row to row: the light is at 0.075 and falling at 0, dark at 30, full
        // at 90 and dark again at 150, a steady 0.0025 per second.
        foreach (var (seconds, alpha) in ((int, float)[])[(0, 0.075f), (30, 0), (60, 0.15f), (60, 0)])
        {
            run.StepSeconds(seconds);
            Assert.Equal(alpha, Env.Col_Torch.A, 0.002f);
        }
    }

    [Fact]
    public void ANewSnowfallReplacesTheOldAndIsSeenInFull()
    {
        Env.ActiveSnowEffect(1);
        run.StepSeconds(2);
        Env.ActiveSnowEffect(20);
        Env.ActiveSnowEffect(6);
        run.StepSeconds(1);
        Assert.All(Env.Obj_SnowEffect.Children.Cast<Emitter>(), emitter => Assert.Equal(1, emitter.Alpha));
        // One second has passed, so a snowfall of 6 lasts about 7.5 in all; the replaced one of 20
        // would have run far longer.
        Assert.Equal(6.5f, run.StepUntil(() => !Env.Obj_SnowEffect.Active), 0.12f);
    }

    [Fact]
    public void ANewShowerReplacesTheOldAndLeavesTheMapsMusicCurrent()
    {
        Env.RainActive();
        run.StepSeconds(25);
        Env.RainActive();
        Env.GameOverSet();
        var music = GameMgr._BgmMgr;
        Assert.Equal((Track.Basic, true), (music.m_CurBgmIndex, music.m_Audio[Track.Rain].IsPlaying));
        // Counted from the second shower. Had the first one's timer survived, its 25 seconds
        // already served could end the rain as early as 6 seconds from here.
        Assert.InRange(run.StepUntil(() => !Env.m_Rain.m_RainCheck), 31, 41.1f);
        Assert.False(music.m_Audio[Track.Rain].IsPlaying);
    }

    [Fact]
    public void EveryWaterStormEndsAfterThreeSeconds()
    {
        // The storms are started together, so none may be lost or cut short when many overlap.
        for (var i = 0; i < 21; i++)
            Env.ActiveWaterStorm(i, -2, 0);
        Assert.Equal(3, run.StepUntil(() => !run.Shows<Emitter>(emitter => emitter.Preset.Name == "water-storm")), 0.1f);
    }

    [Fact]
    public void FogShownAgainDriftsAtItsOwnSpeedOutlastsTheOldFadeAndWraps()
    {
        var (fog, layer) = (Env.m_FogSystem, Env.m_FogSystem.Poison);
        fog.PoisonFogSet(0.4f);
        // This fade is still under way or just over when the fog is set again, and it must not dim
        // or switch off the new fog.
        fog.PoisonFogOff(1);
        run.StepSeconds(2);
        fog.PoisonFogSet(0.4f);
        var bank = layer.Spr_Fog.First(bank => bank.Active);
        var start = bank.X;
        run.StepSeconds(5);
        // 10 units in 5 seconds is 2 per second; a drift added twice by the second start would
        // cover more.
        Assert.Equal(10, bank.X - start, 0.1f);
        Assert.Equal((true, 0.4f), (bank.IsLive, bank.Alpha));

        run.StepSeconds(40);
        // Another 40 seconds at that speed would be 80 units, so the bank must have wrapped to be
        // inside the limit.
        Assert.True(bank.X < GameMgr._ScreenScroll.m_RightLimit);
        fog.PoisonFogOff(5);
        // The layer goes 2 seconds after the 5 asked for, just as the sandstorm's 10 become 12.
        Assert.Equal(7, run.StepUntil(() => !layer.Active), 0.1f);
    }

    [Fact]
    public void ASandstormEndsByItsOwnTimer()
    {
        Env.m_FogSystem.SandStormSet();
        Env.m_FogSystem.SandStormOff(10);
        Assert.Equal(12, run.StepUntil(() => !Env.m_FogSystem.Sand.Active), 0.15f);
    }

    [Fact]
    public void ANewWallPushesBackTheDarknessOfItsSide()
    {
        var wall = RunDriver.AddWall(right: true);
        run.StepSeconds(0.8f);
        Assert.Equal(wall.X + 5, GameMgr._DarkFow.Tf_RightFow.X, 0.01f);
        // The left side has no new wall, so its darkness stays where it was.
        Assert.Equal(-13.8f, GameMgr._DarkFow.Tf_LeftFow.X, 0.01f);
    }

    [Fact]
    public void NightChangesTheLookTheEnemiesAndTheMusic()
    {
        run.Add(new NightActSet()).ActSet();
        run.StepSeconds(5.1f);
        Assert.True(GameMgr._WaveMgr.IsEnemySkin);
        Assert.All(run.All<Band>(), band => Assert.Equal(band.Plan.Night, band.Color));
        // Night must be the sole track playing, so the map's own music has to have stopped by now.
        Assert.Equal([Track.Night], Enumerable.Range(0, Track.Count).Where(track => GameMgr._BgmMgr.m_Audio[track].IsPlaying));
    }
}
