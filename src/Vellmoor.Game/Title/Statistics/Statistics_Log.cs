/*
 * Fills a page of totals, leader badges and achievements from the saved profile the first time
 * TabBtn runs. The constructor makes a caption for each total, kept in totals under a short key,
 * and a padlock on each badge, kept in Bats by map and leader. TabBtn goes through the game
 * records in stored order, hides the padlocks of the pairs that have won, and writes the results
 * through Set. Only the achievements are set up again on later calls.
 */
using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The totals over all finished games, the badges of cleared maps, and the achievements.</summary>
sealed class Statistics_Log : Node
{
    const string ValueColour = "504632FF";

    readonly Dictionary<string, Label> totals = [];
    /// <summary>
    /// Raised by the first TabBtn; later calls return before the records are read, so the totals
    /// stay as first worked out while this node lives.
    /// </summary>
    bool m_Init;

    public Statistics_Log()
    {
        Txt_Name = Add(new Caption(TextStyle.DarkHeading with { Size = 30 }) { Size = new(620, 46), At = new(-480, 310) });
        Btn_Name = Add(new TextButton("title.name.change", NameBtn) { Name = nameof(Btn_Name), Width = 220, Height = 56, At = new(-40, 310) });
        // The order gives the rows from top to bottom: time at 250, advisors at 250 - 44 * 7 =
        // -58. Set throws on a key that is missing here.
        string[] lines = ["time", "wins", "losses", "streak", "wave", "score", "cards", "advisors"];
        for (var i = 0; i < lines.Length; i++)
            totals[lines[i]] = Add(new Caption(TextStyle.DarkBody with { Size = 25 }) { Size = new(620, 40), At = new(-480, 250 - 44 * i) });
        Bats = new Image[MapBox.Themes, 6];
        for (var theme = 0; theme < MapBox.Themes; theme++)
        {
            Add(new Image(MapIconOf(theme)) { Size = new(48, 48), At = new(-740, -150 - 70 * theme) });
            for (var leader = 0; leader < 6; leader++)
            {
                var badge = Add(new Image($"icon/leader-{((LeaderKind)leader).ToString().ToLowerInvariant()}")
                {
                    Size = new(52, 52),
                    KeepAspect = true,
                    At = new(-660 + 66 * leader, -150 - 70 * theme),
                });
                var padlock = Bats[theme, leader] = badge.Add(new Image("icon/lock") { Size = new(26, 26), At = new(16, -16) });
                // Declared inside the loop so that each tooltip captures its own values; the loop
                // variables are shared and would have run to their ends by then.
                var (kind, land) = ((LeaderKind)leader, $"title.map.{MapBox.ThemeKey(theme)}.name");
                Tooltip.Attach(badge, () => MapBox.HeldNote(kind, held: !padlock.Active), () => Texts.Get(land));
            }
        }
        m_Ach = Add(new Statis_Ach { At = new(380, -20) });
    }

    public Label Txt_Name { get; }

    /// <summary>Opens the box in which the player writes the name shown above.</summary>
    public TextButton Btn_Name { get; }
    public Statis_Ach m_Ach { get; }

    /// <summary>The covers over each leader's badge by map; hidden once that leader has won there.</summary>
    public Image[,] Bats { get; }

    public string Total(string line) => totals[line].PlainText;

    static string MapIconOf(int theme) => theme switch
    {
        0 => "TitleScene/UI/ForestIcon",
        1 => "TitleScene/UI/DesertIcon",
        _ => "TitleScene/UI/BeachIcon",
    };

    public static string ColorString(string value, string colour) => $"<color=#{colour}>{value}</color>";

    public void TabBtn()
    {
        m_Ach.AchInit();
        if (m_Init)
            return;
        m_Init = true;
        var profile = SaveData.Profile;
        var games = profile.List_GameRecord;
        ShowName();
        var (wins, time, streak, longest) = (0, 0f, 0, 0);
        var (bestScore, bestScoreLevel, bestWave, bestWaveLevel) = (0, 0, 0, 0);
        foreach (var game in games)
        {
            time += game.PlayTime;
            if (game.Clear)
            {
                wins++;
                // Win, win, loss, win takes streak through 1, 2, 0, 1 and leaves longest at 2; the
                // increment comes first so that this win counts.
                longest = Math.Max(longest, ++streak);
                var leader = LeaderPicture.FromRecord(game.PlayerNum);
                // A win whose map or leader lies outside the grid still counts in the totals, but
                // indexing Bats with it would throw.
                if (game.Map is >= 0 and < MapBox.Themes && LeaderPicture.IsLeader(leader))
                    Bats[game.Map, leader].Active = false;
            }
            else
            {
                streak = 0;
            }
            // Only a strictly higher score replaces the best, so a tie keeps the pollution level
            // of the earlier record.
            if (game.Score > bestScore)
                (bestScore, bestScoreLevel) = (game.Score, game.PollutionLevel);
            if (game.WaveNum > bestWave)
                (bestWave, bestWaveLevel) = (game.WaveNum, game.PollutionLevel);
        }
        var dictionary = Mgr._titledic!;
        var advisors = Mgr._Adviserdic!;
        Set("time", Statistics.TimeText(time));
        Set("wins", wins.ToString(CultureInfo.InvariantCulture));
        Set("losses", (games.Count - wins).ToString(CultureInfo.InvariantCulture));
        Set("streak", longest.ToString(CultureInfo.InvariantCulture));
        Set("wave", Texts.Get("statistics.all.at-pollution", bestWave, bestWaveLevel));
        Set("score", Texts.Get("statistics.all.at-pollution", bestScore, bestScoreLevel));
        Set("cards", $"{dictionary.List_CardUnlock.Count - dictionary.List_CardLock.Count}/{dictionary.List_CardUnlock.Count}");
        var allAdvisors = advisors.List_TypeAdviser[0].Count;
        // Locked numbers without a row in group 0 are not subtracted: ten rows, three of them
        // locked, and one lock from elsewhere give 7/10.
        Set("advisors", $"{allAdvisors - advisors.List_Lock.Count(number => advisors.List_TypeAdviser[0].Exists(row => row.Index == number))}/{allAdvisors}");
    }

    void ShowName() => Txt_Name.Text = Texts.Get("statistics.all.name") + $"<color=#926F2DFF>{SaveData.Profile.GameID}</color>";

    void NameBtn()
    {
        var box = Scene.Find<MakeIdBox>()!;
        box.Named = ShowName;
        box.Show();
    }

    void Set(string line, string value) => totals[line].Text = Texts.Get($"statistics.all.{line}") + " " + ColorString(value, ValueColour);
}
