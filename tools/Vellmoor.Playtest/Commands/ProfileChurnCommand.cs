namespace Vellmoor.Playtest;

/// <summary>
/// Saves a well-filled profile over and over until it is killed, printing "saving N" as each save begins and "saved N"
/// once it is written. The tests kill it at random moments to show that a save that is cut short never costs the profile.
/// </summary>
sealed class ProfileChurnCommand : ICommand
{
    public const int FinishedGames = 300, CardsPerGame = 25;

    public string Name => "profile-churn";
    public string Usage => "DATA_FOLDER   (saves until it is stopped)";

    public int Run(Arguments arguments)
    {
        var folder = arguments.Required("DATA_FOLDER");
        arguments.End();

        using var app = new App(new AppOptions(Driver.SharedContent, folder));
        var profile = SaveData.Profile;
        // A long career makes each save take long enough for a kill to land in the middle of one.
        if (profile.List_GameRecord.Count == 0)
        {
            for (var game = 0; game < FinishedGames; game++)
            {
                profile.List_GameRecord.Add(new GameRecord
                {
                    WaveNum = game % 30,
                    List_Card = [.. Enumerable.Range(0, CardsPerGame).Select(card => new CardRecord { ATT_Index = card })],
                    List_Building = [new() { Name = "Mill", Description = "Grinds grain into gold." }],
                    List_Advisor = [101, 122],
                });
            }
        }
        for (var save = profile.ClearWaveNum + 1; ; save++)
        {
            profile.ClearWaveNum = save;
            Console.WriteLine($"saving {save}");
            SaveData.Instance.Save();
            Console.WriteLine($"saved {save}");
        }
    }
}
