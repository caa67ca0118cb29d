namespace Vellmoor.Game;

sealed partial class VellmoorData
{
    /// <summary>Brings a record that was read from a file up to date, and its values into range.</summary>
    /// <exception cref="DamagedFileException">It lacks what every profile has had.</exception>
    public void LoadDatatFormCheck()
    {
        CompleteArrays();
        LimitSettings();
        LimitProgress();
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
        HotKey = Array.ConvertAll(HotKey, key => Enum.IsDefined(key) ? key : Key.None);
        ZoomLevel = ZoomLevel is >= 0 and <= 3 ? ZoomLevel : 0;

        static float Volume(float stored) => float.IsNaN(stored) ? 1 : Math.Clamp(stored, 0, 1);
    }

    void LimitProgress()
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
        // No game ends with more than these; a record that holds more was not written by play.
        List_GameRecord.RemoveAll(game => game.List_Card.Count > MostCards || game.List_Building.Count > MostBuildings
            || game.List_Advisor.Count > MostAdvisors
            || game.List_Building.Exists(building => new[] { building.Name, building.Description, building.DescriptUpgrade }
                .Any(text => text?.Length > LongestText)));

        static bool IsLeader(int number) => Among<LeaderKind>(number >= 10 ? number - 10 : number) is not null;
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
