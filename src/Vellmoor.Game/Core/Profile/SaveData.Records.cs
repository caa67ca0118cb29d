/*
 * Turns the live state of a run into a GameRecord and appends it to the profile in memory.
 * SaveGameRecord reads the managers directly, so it must run while they still hold the ended run's
 * values. Lists are cut to the limits in VellmoorData and building texts are clipped, and
 * FitInFile then checks the profile as a whole.
 */
namespace Vellmoor.Game;

sealed partial class SaveData
{
    /// <summary>Adds the run that has just ended to the finished games. It does not write the file.</summary>
    public void SaveGameRecord(bool upload)
    {
        var (now, events, deck) = (DateTime.Now, GameMgr._EventMgr, GameMgr._CurDeck);
        // The order matters: Take keeps the first MostCards, so cards in the drop deck are the
        // first to be left out.
        Card[] cards = [.. deck.CurCardList, .. deck.ReadyCardList, .. deck.ShowCardList, .. GameMgr._DropDeck.DropCardList];
        // GameLevel is not set here and keeps its default of -1.
        m_SaveData.List_GameRecord.Add(new GameRecord
        {
            PlayerNum = (int)leaderIndex,
            WaveNum = GameMgr._RewardUI.m_RewardWave,
            PlayTime = events.m_Time,
            Score = events.m_GOevent.m_GameOverUI.m_Score,
            Gold = GameMgr._GoldUI.m_GoldValue,
            CurPop = GameMgr._PopUI.m_CurPopNum,
            MaxPop = GameMgr._PopUI.m_MaxPopNum,
            Clear = events.m_ClearCheck || GameMgr._NightmareEvent.m_CurNightmare,
            Upload = upload,
            Beta = upload,
            PollutionLevel = m_SaveData.m_PollutionLevel,
            Map = (int)GameMgr._GroundTileMgr.m_MapThema,
            Year = now.Year,
            Month = now.Month,
            Day = now.Day,
            Hour = now.Hour,
            Minute = now.Minute,
            Second = now.Second,
            List_Card = [.. cards.Select(card => card.m_CardRecord).Take(VellmoorData.MostCards)],
            List_Building = [.. GameMgr._BuildingMgr.List_Building.Take(VellmoorData.MostBuildings).Select(building => RecordOf(building, events.m_Time))],
            List_Advisor = [.. GameMgr._AdvisorUI.List_AdIcon.Select(icon => icon.m_index).Take(VellmoorData.MostAdvisors)],
        });
        // Runs after the Add, so the new game counts towards the size too.
        if (m_SaveData.FitInFile() is > 0 and var given)
            Log_Controller.Log($"The oldest {given} games gave up their cards and buildings to keep the profile within its size");
    }

    /// <summary>
    /// A null text gives null: its length compares as false, so the slice is never reached.
    /// </summary>
    static string? Clipped(string? text) => text?.Length > VellmoorData.LongestText ? text[..VellmoorData.LongestText] : text;

    static BuildRecord RecordOf(Building building, float playTime)
    {
        var card = building.m_CardInfo;
        // ActiveTime drops the fraction first: a playTime of 300.9 and a StartTime of 120 give
        // 180.
        return new BuildRecord
        {
            Name = Clipped(card.Name),
            Level = card.Level,
            Gold = building.ATT_Gold,
            // An upgraded building holds the upgraded card, so its kept description is the upgraded one.
            Description = card.Level == 1 ? Clipped(card.DescriptSave) : null,
            DescriptUpgrade = card.Level == 1 ? null : Clipped(card.DescriptSave),
            Index = building.m_BuildIndex,
            BuildWave = building.BuildWave,
            LevelUpWave = building.LevelUpWave,
            ActiveTime = (int)playTime - building.StartTime,
        };
    }
}
