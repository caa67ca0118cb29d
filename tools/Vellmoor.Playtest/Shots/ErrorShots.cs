namespace Vellmoor.Playtest;

/// <summary>An error as the player sees it over a run: the red report, and the notice of a save below it.</summary>
sealed class ErrorShots : IShots
{
    public IEnumerable<Shot> Shots => [new("error-report", Report)];

    static void Report(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepUntil(() => GameMgr._CurDeck.ShowCardList.Count > 0 && GameMgr._CurDeck.IsSettled);
        var reporter = Func._ErSystem!;
        reporter.SaveError("   at Vellmoor.Game.WaveMgr.SpawnC() in WaveMgr.Spawning.cs:line 88\n"
            + "   at Vellmoor.Engine.Routine.Step() : Object reference not set to an instance of an object.");
        reporter.SaveLog();
        game.StepSeconds(0.3f);
    }
}
