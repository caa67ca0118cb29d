/*
 * Jumps to two boss waves on the beach map at pollution 20 and checks that the boss and its
 * partner each appear once.
 */
namespace Vellmoor.Tests;

public sealed class BeachWaveTests
{
    [Theory]
    [InlineData(19, nameof(UnitKind.B_WeaselCaptain), nameof(UnitKind.B_WeaselTank))]
    [InlineData(29, nameof(UnitKind.B_Kraken), nameof(UnitKind.B_MushroomCrab))]
    public void AtTheHighestDifficultyABeachBossBringsItsPartner(int wave, string boss, string partner)
    {
        using var run = new RunDriver(new() { Map = MapThema.Beach, Pollution = 20 });
        var waves = GameMgr._WaveMgr;
        // The second argument is the map's first wave sheet, its number times the sheets per map.
        waves.CallCheatWave(wave, (int)MapThema.Beach * WaveTable.SheetsPerMap);
        run.StepSeconds(12);
        Assert.All([boss, partner],
            kind => Assert.Single(waves.List_Enemy, unit => unit.m_Index == Enum.Parse<UnitKind>(kind)));
    }
}
