namespace Vellmoor.Game;

/// <summary>
/// Notes what the player used in this run, for usage statistics, and advances the quests that count cards gained.
/// Nothing of it is saved with the run, so a continued run starts a fresh record.
/// </summary>
sealed class RecordingClass : Node
{
    /// <summary>The cards gained this run, each once, in the order first gained; kept only while analytics are on.</summary>
    public List<int> List_CardGetIdx { get; } = [];

    /// <summary>Event number to the button chosen the first time that it was answered.</summary>
    public OrderedDictionary<int, int> Dic_RandEvent { get; } = [];

    public OrderedDictionary<int, int> Dic_FixEvent { get; } = [];

    public List<BossClearCheck> List_BossEnemy { get; } = [];

    static readonly int[] GainQuests =
        [CardNo.QuestGainProducts, CardNo.QuestGainArmy, CardNo.QuestGainBuildings, CardNo.QuestGainAdmin];

    public void AddCard(int index)
    {
        if (DeckMgr.IsAnalyticsOn() && !List_CardGetIdx.Contains(index))
            List_CardGetIdx.Add(index);
        foreach (var quest in GainQuests)
            GameMgr._DeckMgr.QuestCheck(quest, index);
    }

    /// <summary>The usage events of the run, each with its one parameter. Nothing calls it: no service receives them.</summary>
    public List<(string Name, Dictionary<string, object> Parameters)> SendInformation()
    {
        var clear = GameMgr._EventMgr.m_ClearCheck ? "1" : "0";
        var map = GameMgr._GroundTileMgr.m_MapThema.ToString();
        List<(string, Dictionary<string, object>)> events = [];
        void Send(string name, string key, object value) => events.Add((name, new() { [key] = value }));

        List_CardGetIdx.ForEach(card => Send("CardGet", $"{card}", clear));
        GameMgr._AdvisorUI.List_AdIcon.ForEach(icon => Send("AdviserGet", $"{icon.m_index}", clear));
        Send("Map", map, clear);
        Send("Leader", SaveData.LeaderIndex.ToString(), clear);
        Send("Pollution", $"{SaveData.Profile.m_PollutionLevel}", clear);
        foreach (var (number, button) in Dic_RandEvent)
            Send("RandEvent", $"{number}_{button}", clear);
        foreach (var (number, button) in Dic_FixEvent)
            Send("FixEvent", $"{number}_{button}", clear);
        List_BossEnemy.ForEach(boss => Send("WaveBoss", $"{boss.Index}", boss.Clear));
        Send("WaveNum", $"{SaveData.Profile.List_GameRecord.Count}", map);
        return events;
    }
}
