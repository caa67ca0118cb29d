/*
 * Pairs shot names with scripts that drive the running app to one view of the title scene and
 * leave it there. Each script starts with Open, which fills the saved profile through Recorded,
 * builds the scene and lets it settle; the scripts for the maps then go on through ToMaps. From
 * there they click, hover or call a screen's own open method, and step the game's time so that the
 * screen can react before the next action. The profile and the Mgr statics are shared state, so a
 * script that needs other data changes the profile after Open and before it enters the screen that
 * shows it.
 */
namespace Vellmoor.Playtest;

/// <summary>The title screen and its meta screens, on a profile with a few games behind it.</summary>
sealed class TitleShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("title", game => Open(game)),
        new("title-opening", game =>
        {
            // Open steps only 0.1 seconds here, so the 6 seconds that follow run through the
            // opening itself.
            Open(game, opening: true);
            game.StepSeconds(6);
        }),
        new("leaders", game =>
        {
            Open(game);
            game.Click(Mgr._TitleMgr!.Obj_Btn[0]);
            game.StepSeconds(1);
            game.Click(game.Find<LeaderBox>("LeaderBox3"));
            game.StepSeconds(0.6f);
        }),
        new("maps", game =>
        {
            Open(game);
            ToMaps(game);
            game.Click(game.Find<Button>("MapDesert"));
            game.StepSeconds(0.4f);
        }),
        new("maps-badge", game =>
        {
            Open(game);
            ToMaps(game);
            game.Click(game.Find<Button>("MapDesert"));
            game.StepSeconds(0.4f);
            // The pointer only rests on the second badge, without a click, after the desert map
            // has been chosen and given 0.4 seconds.
            game.MoveTo(game.Find<MapBox>().Obj_ClearBats[1]);
            game.StepSeconds(0.3f);
        }),
        new("maps-night", game =>
        {
            Open(game);
            ToMaps(game);
            game.MoveTo(game.Find<MapBox>().Obj_NightTog.Caption);
            game.StepSeconds(0.3f);
        }),
        new("pollution-rules", game =>
        {
            Open(game);
            (SaveData.Profile.m_PollutionMax, SaveData.Profile.m_PollutionLevel) = (20, 20);
            ToMaps(game);
            // The button is found by its displayed text, looked up under the same key, so the
            // search doesn't depend on the wording.
            game.MoveTo(game.Find<TextButton>(button => button.Caption.PlainText == Texts.Get("title.pollution.rules")));
            game.StepSeconds(1);
        }),
        new("pollution-clean", game =>
        {
            Open(game);
            ToMaps(game);
            // Unlike the shot of the rules, this one leaves the pollution values as Open left
            // them.
            game.MoveTo(game.Find<MapBox>().Img_PollutionGauge);
            game.StepSeconds(1);
        }),
        new("dictionary", game =>
        {
            Open(game);
            game.Click(Mgr._TitleMgr!.Obj_Btn[1]);
            game.StepSeconds(0.3f);
        }),
        new("dictionary-card", game =>
        {
            Open(game);
            Mgr._titledic!.DicOpen();
            game.StepSeconds(0.3f);
            // First throws if no card is live, so the dictionary must be open and have had its 0.3
            // seconds before this search.
            game.Click(Mgr._titledic.m_Card.First(card => card.IsLive).m_CardUI.Img_CardBack);
            game.StepSeconds(0.5f);
        }),
        new("dictionary-monsters", game =>
        {
            Open(game);
            Mgr._titledic!.DicOpen();
            game.Click(Mgr._titledic.Tab_DicCategory.Tabs[1]);
            game.StepSeconds(0.3f);
            // Picks the first box whose m_IsOn is false; First throws if there is none.
            game.Click(game.All<MonsterBoxUI>().First(box => !box.m_IsOn));
            game.StepSeconds(0.3f);
        }),
        new("dictionary-advisors", game =>
        {
            Open(game);
            Mgr._titledic!.DicOpen();
            game.Click(Mgr._titledic.Tab_DicCategory.Tabs[2]);
            game.StepSeconds(0.3f);
            game.Click(game.All<AdviserDicIcon>().First(icon => !icon.Obj_Lock.Active));
            game.StepSeconds(0.3f);
        }),
        new("statistics", game =>
        {
            Open(game);
            game.Click(Mgr._TitleMgr!.Obj_Btn[2]);
            game.StepSeconds(0.3f);
        }),
        new("statistics-deck", game =>
        {
            Open(game);
            // The newest game played a deck of 86 cards, most of which lie below the list's fold.
            var deck = CardTable.Current.MakeRecords(upgraded: false).Where(card => card.Rarity > 0).Take(86);
            // Replaces the four cards that Recorded gave the last game. Only the index is set, so
            // the upgrade flag keeps its default. This has to come before the click that opens the
            // statistics.
            SaveData.Profile.List_GameRecord[^1].List_Card = [.. deck.Select(card => new CardRecord { ATT_Index = card.Index })];
            game.Click(Mgr._TitleMgr!.Obj_Btn[2]);
            game.StepSeconds(0.3f);
            var list = Mgr._statistics!.CardList;
            // The pointer goes onto the list first, so that the wheel turns over it.
            game.MoveTo(list);
            game.TurnWheel(-4);
            game.StepSeconds(0.3f);
            // After scrolling, takes the last icon that is both active and reachable by the
            // pointer; an empty result would make the index throw.
            game.MoveTo(game.All<Statis_CardIcon>(icon => icon.Active && game.CanReach(icon))[^1]);
            game.StepSeconds(0.3f);
        }),
        new("statistics-empty", game =>
        {
            Open(game);
            // The records are cleared after Open, because Open adds three of them through
            // Recorded.
            SaveData.Profile.List_GameRecord.Clear();
            game.Click(Mgr._TitleMgr!.Obj_Btn[2]);
            game.StepSeconds(0.3f);
        }),
        new("records", game =>
        {
            Open(game);
            // Opens the screen by its own method instead of the menu button, then switches to the
            // second tab.
            Mgr._statistics!.StatisticsOpen();
            game.Click(Mgr._statistics.Tab_Category.Tabs[1]);
            game.StepSeconds(0.3f);
        }),
        new("records-name", game =>
        {
            Open(game);
            Mgr._statistics!.StatisticsOpen();
            game.Click(Mgr._statistics.Tab_Category.Tabs[1]);
            game.Click(Mgr._statistics.m_Log.Btn_Name);
            game.StepSeconds(0.3f);
        }),
    ];

    /// <summary>
    /// The profile is filled before the scene is built, so the scene finds the records and unlocks
    /// already there. With opening false, m_TitleLoad is true and 2.5 seconds pass; with opening
    /// true, the flag is false and the caller steps on through the opening.
    /// </summary>
    static void Open(Driver game, bool opening = false)
    {
        game.App.MakeCurrent();
        Recorded(SaveData.Profile);
        Mgr.Instance.m_TitleLoad = !opening;
        game.Open(TitleScene.Build, TitleScene.Name);
        game.StepSeconds(opening ? 0.1f : 2.5f);
    }

    /// <summary>From the menu through the leaders' screen to the maps'.</summary>
    static void ToMaps(Driver game)
    {
        // Needs the title menu on screen, so Open must have run. The waits of 1 and 0.7 seconds
        // give each screen time to come up before the next click.
        game.Click(Mgr._TitleMgr!.Obj_Btn[0]);
        game.StepSeconds(1);
        game.Click(Mgr._TitleMgr.Obj_Start);
        game.StepSeconds(0.7f);
    }

    /// <summary>A profile with three past games, some unlocks and a few achievements.</summary>
    static void Recorded(VellmoorData profile)
    {
        // Changes the given profile in place. The game records are appended, so a second call on
        // the same profile would leave six instead of three.
        profile.GameID = "Whiskers";
        (profile.Level_Hero[0], profile.Score[0], profile.Level_Hero[3], profile.Score[3]) = (4, 120, 2, 40);
        // False in these lock tables means unlocked: leader cards 0 to 3 here, then six
        // achievements and the first twelve enemy kinds.
        for (var step = 0; step < 4; step++)
            profile.Lock_LeaderCard[step] = false;
        foreach (var number in new[] { 0, 1, 6, 9, 12, 23 })
            profile.AchievmentLock[number] = false;
        for (var kind = 0; kind < 12; kind++)
            profile.EnemyLock[kind] = false;
        // The games stand oldest first, on days 2, 3 and 4, so the last entry is the newest, which
        // the shot of the long deck relies on.
        profile.List_GameRecord.AddRange(
        [
            Game(0, 0, 14, 1320, false, 2, [385, 201, 230], ["Mill", "Mill", "House"]),
            Game(0, 1, 30, 4210, true, 3, [230, 236, 223, 224, 225, 238], ["Mill", "House", "House", "Market"]),
            Game(3, 2, 22, 2980, false, 4, [505, 506, 514, 520], ["Lab", "Lab", "Lab"]),
        ]);
    }

    /// <summary>
    /// Derives the lesser figures from a few arguments. For 14 waves, score 1320 and day 2, play
    /// time is 861, gold is 188 by integer division, population is 19 of 26, pollution level is 0
    /// and the minute is 10. Even card numbers count as upgraded, so of 385, 201 and 230 only 230
    /// is. A day below 2 would give a negative pollution level.
    /// </summary>
    static GameRecord Game(int leader, int map, int waves, int score, bool won, int day, int[] cards, string[] buildings) => new()
    {
        PlayerNum = leader,
        Map = map,
        WaveNum = waves,
        Score = score,
        Clear = won,
        PlayTime = waves * 61.5f,
        Gold = score / 7,
        CurPop = waves + 5,
        MaxPop = waves + 12,
        PollutionLevel = day - 2,
        Year = 2026,
        Month = 12,
        Day = day,
        Hour = 20,
        Minute = 5 * day,
        List_Card = [.. cards.Select(card => new CardRecord { ATT_Index = card, ATT_Upgrade = card % 2 == 0 })],
        List_Building = [.. buildings.Select(name => new BuildRecord { Name = name, Level = name == "House" ? 2 : 1, Index = Building(name) })],
        List_Advisor = [100, 101, 104, 107, 130, 131, 160],
    };

    /// <summary>
    /// Names not listed fall through to 513, as "Lab" does, so a misspelt name gives no error.
    /// </summary>
    static int Building(string name) => name switch { "Mill" => 3, "House" => 2, "Market" => 5, _ => 513 };
}
