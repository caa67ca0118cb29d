namespace Vellmoor.Playtest;

/// <summary>An error as the player sees it over a run: the red report, and the notice of a save below it.</summary>
sealed class ErrorShots : IShots
{
    public IEnumerable<Shot> Shots => [new("error-report", Report)];

    // A real trace: a dozen frames, and paths and names with no space to break them at.
    static readonly string LongTrace = "System.NullReferenceException: Object reference not set to an instance of an object.\n"
        + string.Join("\n", Enumerable.Range(0, 30).Select(i =>
            $"   at Vellmoor.Game.WaveMgr.SpawnC{i}(Vellmoor.Game.EnemySpawnerRowWithAVeryLongGenericName`1[System.Collections.Generic.Dictionary`2]) in /home/player/source/vellmoor/src/Vellmoor.Game/Enemies/WaveMgr.Spawning.cs:line {88 + i}"));

    static void Report(Driver game)
    {
        game.DealFirstHand();
        var reporter = Func._ErSystem!;
        reporter.SaveError(LongTrace);
        reporter.SaveLog();
        game.StepSeconds(0.3f);
    }
}
