/*
 * Opens and closes the window and switches its three pages, of which one is active at a time.
 * StatisticsOpen starts on the game page and hands the profile's games to the date box, which
 * chooses the newest and calls back into StatisticsSet; each tab button then shows its page and
 * starts what that page needs. The record, index and page numbers kept here are written by the
 * half of the class that fills the game page. The static helpers format times and figures and
 * group buildings.
 */
using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The statistics window: one past game, the totals over all games, and the leaderboards.</summary>
sealed partial class Statistics : ScreenCanvas
{
    /// <summary>
    /// Both the number of icons made and the size of a page, so the two cannot drift apart.
    /// </summary>
    public const int AdvisorIcons = 5, BuildIcons = 6;
    /// <summary>The window's sounds in the title sound bank.</summary>
    public static readonly Clip HoverClip = Sfx.Title.IconHoveredTick, ChooseClip = Sfx.Title.PageSelectionPage, OpenClip = Sfx.Title.WindowTabOpen, CloseClip = Sfx.Title.WindowClosedClose, ListClip = Sfx.Title.TogglesArrowsEntryToggle;

    /// <summary>
    /// Indexed by the map number in a game's record, so the order matters.
    /// </summary>
    static readonly string[] MapIcons = ["TitleScene/UI/ForestIcon", "TitleScene/UI/DesertIcon", "TitleScene/UI/BeachIcon"];

    /// <summary>The buildings of the game shown, one entry per name and level, with how many there were.</summary>
    readonly List<(BuildRecord First, int Count)> buildGroups = [];

    public Statistics() : base(SortLayer.Windows)
    {
        Name = nameof(Statistics);
        Obj_Main = Add(new Group { Name = nameof(Obj_Main), Active = false });
        Obj_Main.Add(new Dimmer());
        var window = Obj_Main.Add(new Dialog("statistics.title", new(1720, 980), CloseBtn));
        Tab_Category = window.Add(new TabBar(260, "statistics.tab.game", "statistics.tab.all", "statistics.tab.rank") { At = new(0, 395) });
        // Any number other than 0 or 1 opens the leaderboards.
        Tab_Category.Changed = tab => (tab switch { 0 => (Action)GameStaticsBtn, 1 => AllGameStaticsBtn, _ => GameRankBtn })();

        Obj_GameStatics = window.Add(new Group { Name = nameof(Obj_GameStatics) });
        BuildGamePage(Obj_GameStatics);
        Obj_AllStatics = window.Add(new Group { Name = nameof(Obj_AllStatics), Active = false });
        m_Log = Obj_AllStatics.Add(new Statistics_Log());
        Obj_RankBoard = window.Add(new Group { Name = nameof(Obj_RankBoard), Active = false });
        m_RankBoard = Obj_RankBoard.Add(new RankBoard());
        // Has to follow BuildGamePage, which makes Obj_GameDetail. As a child of that group, the
        // date box is hidden with it when there are no games.
        m_DateBox = Obj_GameDetail.Add(new Statis_DateBox { At = new(-560, 300) });
    }

    public Group Obj_Main { get; }
    public TabBar Tab_Category { get; }
    public Group Obj_GameStatics { get; }
    public Group Obj_AllStatics { get; }
    public Group Obj_RankBoard { get; }
    public Statistics_Log m_Log { get; }
    public RankBoard m_RankBoard { get; }
    public Statis_DateBox m_DateBox { get; }

    public bool IsOpen => Obj_Main.Active;

    /// <summary>The game shown.</summary>
    public GameRecord? m_Record { get; private set; }

    /// <summary>
    /// The index of m_Record in the profile's list, or -1 for none. StatisticsSet skips an index
    /// equal to this one, so it must change together with the record.
    /// </summary>
    public int m_CurIndex { get; private set; } = -1;
    public int m_Ad_PageNum { get; private set; }
    public int m_Ad_LastPage { get; private set; }
    public int m_Build_PageNum { get; private set; }
    public int m_Build_LastPage { get; private set; }

    public void StatisticsOpen()
    {
        Tab_Category.Chosen = 0;
        Mgr.PlaySfx(OpenClip);
        ShowPage(Obj_GameStatics);
        var games = SaveData.Profile.List_GameRecord;
        // With at least one game this also fills the page, through PastBoxBtn and StatisticsSet.
        // With none it chooses nothing, which is why the empty page is asked for below.
        m_DateBox.Init(games);
        Obj_Main.Active = true;
        if (games.Count == 0)
            StatisticsSet(-99);
    }

    public void CloseBtn()
    {
        Mgr.PlaySfx(CloseClip);
        // Only hides the window; the chosen game and its page numbers stay for the next opening.
        Obj_Main.Active = false;
    }

    public void GameStaticsBtn()
    {
        Tab_Category.Chosen = 0;
        m_RankBoard.TabSet(false);
        Mgr.PlaySfx(OpenClip);
        ShowPage(Obj_GameStatics);
    }

    public void AllGameStaticsBtn()
    {
        Tab_Category.Chosen = 1;
        m_RankBoard.TabSet(false);
        Mgr.PlaySfx(OpenClip);
        ShowPage(Obj_AllStatics);
        m_Log.TabBtn();
    }

    public void GameRankBtn()
    {
        Tab_Category.Chosen = 2;
        Mgr.PlaySfx(OpenClip);
        ShowPage(Obj_RankBoard);
        // Brings back the leader tabs that the other two tab buttons hide, and starts at the first
        // leader.
        m_RankBoard.RankOpenBtn();
    }

    void ShowPage(Group page)
    {
        foreach (var each in new[] { Obj_GameStatics, Obj_AllStatics, Obj_RankBoard })
            each.Active = each == page;
    }

    /// <summary>A play time as hours, minutes and seconds, each of at least two digits.</summary>
    public static string TimeText(float seconds)
    {
        // Drops the fraction: 3725.9 becomes 3725, which is 1 hour, 125 / 60 = 2 minutes and 5
        // seconds, so 01:02:05. Hours do not roll over into days; 100 hours read 100:00:00.
        var whole = (int)seconds;
        return $"{whole / 3600:00}:{whole % 3600 / 60:00}:{whole % 60:00}";
    }

    /// <summary>Fills a figure template: "[A]" takes the first value and "[B]" the second.</summary>
    public static string DescriptSetting(string template, int a, int b) =>
        template.Replace("[A]", a.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[B]", b.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Groups a game's buildings by name and level, in the order in which they first appear.</summary>
    public static List<(BuildRecord First, int Count)> GroupBuildings(IEnumerable<BuildRecord> buildings)
    {
        var groups = new List<(BuildRecord First, int Count)>();
        // Maps a name and level to the group's index in the list, which stays valid because groups
        // are only added at the end.
        var places = new Dictionary<(string?, int), int>();
        foreach (var building in buildings)
        {
            if (places.TryGetValue((building.Name, building.Level), out var at))
            {
                // The entry is a value, so it is replaced whole. A at level 1, B at level 1, A at
                // level 1 and A at level 2 give A twice, B once, then the other A once.
                groups[at] = (groups[at].First, groups[at].Count + 1);
                continue;
            }
            places.Add((building.Name, building.Level), groups.Count);
            groups.Add((building, 1));
        }
        return groups;
    }
}
