namespace Vellmoor.Playtest;

/// <summary>
/// Saves a well-filled run over and over until it is killed, printing "saving N" as each save begins and "saved N" once
/// it is written, N being the wave index saved. The tests kill it at random moments to show that a save that is cut
/// short leaves the last saved run or the new one.
/// </summary>
sealed class RunChurnCommand : ICommand
{
    public const int Buildings = 12, CardsInDeck = 400;

    public string Name => "run-churn";
    public string Usage => "DATA_FOLDER   (saves until it is stopped)";

    public int Run(Arguments arguments)
    {
        var folder = arguments.Required("DATA_FOLDER");
        arguments.End();

        var app = new App(new AppOptions(Driver.SharedContent, folder));
        new RunChoices().Begin(app);
        app.Step();
        // A large deck and a full street make each save take long enough for a kill to land in the middle of one.
        for (var card = 0; card < CardsInDeck; card++)
            GameMgr._CurDeck.MakeCard(CardNo.Cheese, curdeck: true);
        for (var building = 0; building < Buildings; building++)
            RunDriver.Erect(CardNo.House, position: 2 + building * 2, right: building % 2 == 0);
        var saves = GameSaveMgr.Instance;
        for (var frame = 0; !saves.IsCanSaveState(); frame++)
        {
            if (frame > 600)
                throw new DriverException("The run never became quiet enough to be saved.");
            app.Step();
        }
        for (var wave = 1; ; wave++)
        {
            GameMgr._WaveMgr.m_WaveIndex = wave % 29 + 1;
            Console.WriteLine($"saving {GameMgr._WaveMgr.m_WaveIndex}");
            saves.GameDataSave();
            Console.WriteLine($"saved {GameMgr._WaveMgr.m_WaveIndex}");
        }
    }
}
