/*
 * Holds one panel per leader kind and shows one at a time, with a heading that names the ranking
 * by wave or by score. The leader tabs and the wave and score tabs both end in LeaderBtn, which
 * switches the panels and keeps the leader's number in m_lastNum. The statistics window calls
 * RankOpenBtn when its leaderboard tab is chosen, and TabSet(false) when one of its other tabs is.
 */
namespace Vellmoor.Game;

/// <summary>The leaderboards, by leader. They belong to the game service; without one, each panel says so.</summary>
sealed class RankBoard : Node
{
    public RankBoard()
    {
        Tab_Leader = Add(new TabBar(210, [.. Enum.GetValues<LeaderKind>().Select(leader => $"title.leader.{leader}.name")]) { At = new(0, 320) });
        Tab_Leader.Changed = LeaderBtn;
        // Made from the same enum values in the same order as the tabs, so a tab's number is also
        // its panel's index.
        Obj_LeaderScript = [.. Enum.GetValues<LeaderKind>().Select(leader =>
        {
            var panel = Add(new Panel(new(1200, 520), PanelStyle.Paper) { Active = false, At = new(0, -40) });
            panel.Add(new Image($"icon/leader-{leader.ToString().ToLowerInvariant()}") { Size = new(140, 140), At = new(0, 110), KeepAspect = true });
            panel.Add(new Caption(TextStyle.DarkBody, "statistics.rank.offline") { Size = new(1000, 120), At = new(0, -60) });
            return panel;
        })];
        var kinds = Add(new TabBar(200, "statistics.rank.wave", "statistics.rank.score") { At = new(0, -380) });
        kinds.Changed = kind => ScoreCheck(kind == 1);
        // Inside the board's top edge, above the leader's mark.
        Txt_CurCategory = Add(new Caption(TextStyle.DarkHeading with { Size = 28 }) { Size = new(400, 40), At = new(0, 180) });
        // Comes last, because it writes the heading and, through LeaderBtn, sets the tabs and
        // panels made above.
        ScoreCheck(false);
    }

    public TabBar Tab_Leader { get; }
    public Panel[] Obj_LeaderScript { get; }
    public Label Txt_CurCategory { get; }
    public bool IsScoreCheck { get; private set; }
    public int m_lastNum { get; private set; }

    public void RankOpenBtn()
    {
        TabSet(true);
        LeaderBtn(0);
    }

    public void LeaderBtn(int lnum)
    {
        Tab_Leader.Chosen = lnum;
        for (var i = 0; i < Obj_LeaderScript.Length; i++)
            Obj_LeaderScript[i].Active = i == lnum;
        m_lastNum = lnum;
    }

    public void TabSet(bool value) => Tab_Leader.Active = value;

    public void ScoreCheck(bool value)
    {
        IsScoreCheck = value;
        Txt_CurCategory.Text = Texts.Get(value ? "statistics.rank.score" : "statistics.rank.wave");
        LeaderBtn(m_lastNum);
    }
}
