namespace Vellmoor.Game;

sealed partial class VellmoorData
{
    /// <summary>Brings a record that was read from a file up to date, and its values into range.</summary>
    /// <returns>Each finished game that play could not have written, left out, with the field that shows it.</returns>
    /// <exception cref="DamagedFileException">It lacks what every profile has had.</exception>
    public List<string> LoadDatatFormCheck()
    {
        CompleteArrays();
        LimitSettings();
        return LimitProgress();
    }

    void CompleteArrays()
    {
        GameSaveData = null;
        EnemyLock = Padded(EnemyLock ?? throw new DamagedFileException("No monster dictionary."), EnemyKinds, true);
        HotKey = Padded(HotKey ?? KeysEndingIn(Key.BackQuote), HotKeys, Key.None);
        CardLock = Padded(CardLock, CardLocks, false);
        Score = Padded(Score, LeaderSlots, 0);
        Level_Hero = Padded(Level_Hero, LeaderSlots, 0);
        AchievmentLock = Padded(AchievmentLock, Achievements, true);
        // A profile from before there were leader locks had everything open, and keeps it so.
        Lock_Leader = Padded(Lock_Leader, LeaderSlots, Lock_Leader is not null);
        Lock_LeaderCard = Padded(Lock_LeaderCard, UnlockSteps, Lock_LeaderCard is not null);
    }

    void LimitSettings()
    {
        var fresh = new VellmoorData();
        LanguageIndex = Among<Language>(LanguageIndex) ?? (int)Language.English;
        LoadLanguageIndex = Among<Language>(LoadLanguageIndex) ?? LanguageIndex;
        SelectLeaderIndex = SelectLeaderIndex is >= 0 and <= RandomLeader ? SelectLeaderIndex : fresh.SelectLeaderIndex;
        MapSelectSave = Among<MapThema>(MapSelectSave) ?? fresh.MapSelectSave;
        LevelSelectSave = Among<GameLevel>(LevelSelectSave) is >= 0 ? LevelSelectSave : fresh.LevelSelectSave;
        (AllSoundVolume, BgmVolume, SfxVolume) = (Volume(AllSoundVolume), Volume(BgmVolume), Volume(SfxVolume));
        // The key panel gives a key to one slot at a time, taking it from any other that had it.
        var bound = new HashSet<Key>();
        HotKey = Array.ConvertAll(HotKey, key => Enum.IsDefined(key) && (key == Key.None || bound.Add(key)) ? key : Key.None);
        ZoomLevel = ZoomLevel is >= 0 and <= 3 ? ZoomLevel : 0;
        RunViewX = float.IsFinite(RunViewX) ? RunViewX : 0;

        static float Volume(float stored) => float.IsNaN(stored) ? 1 : Math.Clamp(stored, 0, 1);
    }

    List<string> LimitProgress()
    {
        m_PollutionLevel = Math.Clamp(m_PollutionLevel, 0, HighestPollution);
        m_PollutionMax = Math.Clamp(m_PollutionMax, 0, HighestPollution);
        Score = Array.ConvertAll(Score, experience => Math.Max(experience, 0));
        Level_Hero = Array.ConvertAll(Level_Hero, level => Math.Clamp(level, 0, Defines.LeaderExp.Length - 1));

        List_GameRecord ??= [];
        List_GameRecord.RemoveAll(game => game is null || !IsLeader(game.PlayerNum) || Among<MapThema>(game.Map) is null);
        foreach (var game in List_GameRecord)
        {
            game.PollutionLevel = Math.Clamp(game.PollutionLevel, 0, HighestPollution);
            game.PlayTime = float.IsFinite(game.PlayTime) ? Math.Max(game.PlayTime, 0) : 0;
            game.List_Card ??= [];
            game.List_Advisor ??= [];
            (game.List_Building ??= []).RemoveAll(building => building is null);
        }
        List<string> leftOut = [];
        for (var at = List_GameRecord.Count - 1; at >= 0; at--)
        {
            if (NotPlayed(List_GameRecord[at]) is not { } why)
                continue;
            leftOut.Insert(0, $"List_GameRecord[{at}].{why}");
            List_GameRecord.RemoveAt(at);
        }
        return leftOut;

        static bool IsLeader(int number) => Among<LeaderKind>(number >= 10 ? number - 10 : number) is not null;
    }

    /// <summary>What in a finished game no game ends with, or null for a game that play can leave.</summary>
    static string? NotPlayed(GameRecord game)
    {
        if (game.List_Card.Count > MostCards)
            return $"List_Card holds {game.List_Card.Count} cards";
        if (game.List_Building.Count > MostBuildings)
            return $"List_Building holds {game.List_Building.Count} buildings";
        if (game.List_Advisor.Count > MostAdvisors)
            return $"List_Advisor holds {game.List_Advisor.Count} advisors";
        if (game.List_Building.FindIndex(building => new[] { building.Name, building.Description, building.DescriptUpgrade }
            .Any(text => text?.Length > LongestText)) is var wordy and >= 0)
            return $"List_Building[{wordy}] has a text of more than {LongestText} characters";
        // An advisor is hired once in a run.
        var held = new HashSet<int>();
        if (game.List_Advisor.FindIndex(advisor => !held.Add(advisor)) is var twice and >= 0)
            return $"List_Advisor[{twice}] = {game.List_Advisor[twice]}, an advisor held twice";
        return null;
    }

    /// <summary>
    /// Keeps the file within <see cref="LargestFile"/>: the oldest games forget their cards, buildings and advisors, and
    /// past some tens of thousands of games the oldest go altogether.
    /// </summary>
    /// <returns>How many games had to give something up.</returns>
    public int FitInFile()
    {
        var (given, room) = (0, LargestFile - LargestFile / 20);
        for (var excess = NrbfWriter.Write(this).Length - room; excess > 0; excess = NrbfWriter.Write(this).Length - room)
        {
            // Each pass frees about as much as the file is over, judged by the games' own sizes.
            for (var freed = 0L; freed < excess && List_GameRecord.Count > 1; given++)
            {
                if (List_GameRecord.Find(game => game.List_Card.Count + game.List_Building.Count + game.List_Advisor.Count > 0) is { } detailed)
                {
                    freed += NrbfWriter.Write(detailed).Length;
                    (detailed.List_Card, detailed.List_Building, detailed.List_Advisor) = ([], [], []);
                    freed -= NrbfWriter.Write(detailed).Length;
                }
                else
                {
                    freed += NrbfWriter.Write(List_GameRecord[0]).Length;
                    List_GameRecord.RemoveAt(0);
                }
            }
            if (List_GameRecord.Count <= 1)
                break;
        }
        return given;
    }

    static int? Among<TEnum>(int number) where TEnum : struct, Enum => Enum.IsDefined(typeof(TEnum), number) ? number : null;

    static T[] Padded<T>(T[]? stored, int length, T filler) =>
        [.. (stored ?? []).Concat(Enumerable.Repeat(filler, length)).Take(length)];
}
