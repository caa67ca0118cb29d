/*
 * Builds the page of one past game once and refills it for each game chosen. StatisticsSet is the
 * way in: it takes an index in the profile's list of games, or -99 when there are none, and sets
 * the figures, pictures, advisors, buildings and cards. Advisors and buildings are shown a page at
 * a time, with the page numbers kept in the other half of the class, while the cards share one
 * scrolling list. BuildGamePage has to run before anything else here, as it makes the nodes that
 * the rest fills.
 */
namespace Vellmoor.Game;

// The page of one past game.
sealed partial class Statistics
{
    /// <summary>
    /// Sets the order of the lines from top to bottom. Each name is also the end of a text key,
    /// statistics.figure.game for the first, so a new name needs a text and a value in
    /// StatisticsSet.
    /// </summary>
    static readonly string[] Figures = ["game", "wave", "time", "score", "gold", "population", "advisors", "buildings", "cards"];

    readonly Dictionary<string, Label> figureTexts = [];
    Image Img_Player = null!, Img_LevelIcon = null!;
    Label Txt_Level = null!;
    AdvisorIcon[] Arr_AdIcon = [];
    Statis_BuildIcon[] Arr_BuildIcon = [];
    /// <summary>
    /// Grows to the longest list of cards shown so far and does not shrink; icons that a shorter
    /// game leaves over are hidden.
    /// </summary>
    readonly List<Statis_CardIcon> Arr_CardIcon = [];

    /// <summary>The cards of the game shown, in rows of three that scroll when there are more than the page has room for.</summary>
    public ScrollArea CardList { get; private set; } = null!;

    /// <summary>Where a hovered card's face shows, in front of the list and never cut by its edges.</summary>
    Node cardFaces = null!;
    Node advisorArrows = null!, buildArrows = null!;

    /// <summary>Each stands over its list only while the game shown has something in it.</summary>
    Label advisorsHeading = null!, buildingsHeading = null!, cardsHeading = null!;

    public Image Img_MapIcon { get; private set; } = null!;
    public Label Txt_Map { get; private set; } = null!;
    public IReadOnlyList<Statis_BuildIcon> BuildIconList => Arr_BuildIcon;

    /// <summary>Everything that shows a game: hidden while there is none, so that nothing promises figures.</summary>
    public Group Obj_GameDetail { get; private set; } = null!;

    /// <summary>Says, in place of the page, that no game has been finished yet.</summary>
    public Label Txt_NoGames { get; private set; } = null!;

    void BuildGamePage(Group statics)
    {
        Txt_NoGames = statics.Add(new Caption(TextStyle.DarkBody, "statistics.none") { Size = new(900, 120), At = new(0, 60), Active = false });
        var page = Obj_GameDetail = statics.Add(new Group { Name = nameof(Obj_GameDetail) });
        var portrait = page.Add(new Panel(new(320, 320), PanelStyle.Paper) { At = new(-640, 60) });
        Img_Player = portrait.Add(new Image { Size = new(280, 280), KeepAspect = true });
        Img_MapIcon = page.Add(new Image { Size = new(56, 56), At = new(-750, -150) });
        Txt_Map = page.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 44), At = new(-620, -150) });
        Img_LevelIcon = page.Add(new Image("alarm/difficulty") { Size = new(56, 56), At = new(-750, -220), KeepAspect = true });
        Txt_Level = page.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 44), At = new(-620, -220) });
        for (var i = 0; i < Figures.Length; i++)
        {
            // Lines stand 44 apart: the first at 300, the ninth at 300 - 44 * 8 = -52, above the
            // advisors' heading at -120.
            figureTexts[Figures[i]] = page.Add(new Caption(TextStyle.DarkBody with { Size = 25 })
            {
                Size = new(440, 40),
                At = new(-200, 300 - 44 * i),
            });
        }
        advisorsHeading = page.Add(new Caption(TextStyle.DarkSmall, "statistics.advisors") { Size = new(440, 30), At = new(-200, -120) });
        // As many icons as a page holds; turning the page refills these.
        Arr_AdIcon = [.. Enumerable.Range(0, AdvisorIcons).Select(_ => page.Add(new AdvisorIcon { Active = false }))];
        Vellmoor.Engine.Layout.Row(new(-200, -195), 92, Arr_AdIcon);
        advisorArrows = page.Add(new Node { At = new(-200, -195) });
        advisorArrows.Add(new IconButton(Marks.Left, Ad_ListLeftBtn) { Name = "AdvisorsLeft", At = new(-290, 0), UniformScale = 0.7f });
        advisorArrows.Add(new IconButton(Marks.Right, Ad_ListRightBtn) { Name = "AdvisorsRight", At = new(290, 0), UniformScale = 0.7f });
        buildingsHeading = page.Add(new Caption(TextStyle.DarkSmall, "statistics.buildings") { Size = new(440, 30), At = new(-200, -265) });
        Arr_BuildIcon = [.. Enumerable.Range(0, BuildIcons).Select(_ => page.Add(new Statis_BuildIcon { Active = false }))];
        Vellmoor.Engine.Layout.Grid(new(-325, -308), new(Statis_BuildIcon.ChipWidth + 10, Statis_BuildIcon.ChipHeight + 6), 2, Arr_BuildIcon);
        buildArrows = page.Add(new Node { At = new(-200, -356) });
        buildArrows.Add(new IconButton(Marks.Left, Build_ListLeftBtn) { Name = "BuildingsLeft", At = new(-290, 0), UniformScale = 0.7f });
        buildArrows.Add(new IconButton(Marks.Right, Build_ListRightBtn) { Name = "BuildingsRight", At = new(290, 0), UniformScale = 0.7f });
        cardsHeading = page.Add(new Caption(TextStyle.DarkSmall, "statistics.cards") { Size = new(600, 30), At = new(470, 320) });
        // The position is the centre, worked out from the left and top edges: the list is 3 * 215
        // + 24 = 669 wide and 8 * 50 = 400 high, so it stands at 142.5 + 334.5 = 477 and 290 - 200
        // = 90.
        CardList = page.Add(new ScrollArea(new(CardColumns * CardStep.X + CardBar, CardRows * CardStep.Y))
        {
            Name = nameof(CardList),
            At = new(CardListLeft + (CardColumns * CardStep.X + CardBar) / 2, CardListTop - CardRows * CardStep.Y / 2),
        });
        // Each card icon puts its face in this node when it is made, so it has to exist before
        // ShowCards first runs.
        cardFaces = page.Add(new Node { Name = nameof(cardFaces) });
    }

    const int CardColumns = 3, CardRows = 8;
    const float CardListLeft = 142.5f, CardListTop = 290, CardBar = 24;
    static readonly Vector2 CardStep = new(215, 50);

    /// <summary>Lays the cards of the game out in the list, from its top, making the icons that it lacks.</summary>
    void ShowCards(List<CardRecord> cards)
    {
        // The number of icons so far gives the place of the next: with four there, the fifth goes
        // to column 1, row 1, at (322.5, -75). An icon keeps its place for good.
        while (Arr_CardIcon.Count < cards.Count)
        {
            var (column, row) = (Arr_CardIcon.Count % CardColumns, Arr_CardIcon.Count / CardColumns);
            Arr_CardIcon.Add(CardList.Content.Add(new Statis_CardIcon(cardFaces)
            {
                Active = false,
                At = new(CardStep.X * (column + 0.5f), -CardStep.Y * (row + 0.5f)),
            }));
        }
        // Stops at the last card. CardSet makes the icon visible, so icons beyond it stay as the
        // caller left them, hidden.
        foreach (var (card, icon) in cards.Zip(Arr_CardIcon))
            icon.CardSet(card);
        // Rounds up to whole rows: seven cards give (7 + 2) / 3 = 3 rows, 150 high.
        CardList.Content.Height = CardStep.Y * ((cards.Count + CardColumns - 1) / CardColumns);
        CardList.Offset = 0;
    }

    public void StatisticsSet(int index)
    {
        // Comes before the early return below, so the page is visible again even when the same
        // game is chosen.
        ShowGame(index != -99);
        if (index == -99)
        {
            m_Record = null;
            // No real index is -1, so the next game chosen is filled in, whichever it is.
            m_CurIndex = -1;
            m_DateBox.Txt_CurDate.Text = "";
            Img_MapIcon.Active = false;
            Txt_Map.Text = "";
            Img_LevelIcon.Active = false;
            Txt_Level.Text = "0";
            Img_Player.Active = false;
            // The time has its own call here and below, because Template takes whole numbers and
            // the time is already text.
            foreach (var figure in Figures)
                figureTexts[figure].Text = figure == "time" ? Texts.Get("statistics.figure.time", TimeText(0)) : Template(figure, 0, 0);
            HideAll(Arr_AdIcon);
            HideAll(Arr_BuildIcon);
            HideAll(Arr_CardIcon);
            advisorArrows.Active = buildArrows.Active = false;
            return;
        }
        // The game is on the page already. Its advisor and building pages stay where the player
        // left them, also after the window was closed and opened again.
        if (index == m_CurIndex)
            return;
        m_CurIndex = index;
        var record = m_Record = SaveData.Profile.List_GameRecord[index];
        // A game without a theme is shown under the first one, without its icon.
        var map = record.Map is >= 0 and < MapBox.Themes ? record.Map : 0;
        Img_MapIcon.Active = record.Map is >= 0 and < MapBox.Themes;
        if (Img_MapIcon.Active)
            Img_MapIcon.Sprite = Func.LoadSprite(MapIcons[map]);
        Txt_Map.Text = Texts.Get($"title.map.{(MapThema)map}.name");
        Img_LevelIcon.Active = true;
        Txt_Level.Text = Texts.Get("statistics.pollution", record.PollutionLevel);
        var leader = LeaderPicture.FromRecord(record.PlayerNum);
        Img_Player.Active = true;
        if (LeaderPicture.IsLeader(leader))
            Img_Player.Sprite = Func.LoadSprite(LeaderPicture.PathOf(leader));
        // Games are counted from 1 for the player, so index 0 reads as game 1.
        figureTexts["game"].Text = Template("game", index + 1, 0);
        figureTexts["wave"].Text = Template("wave", record.WaveNum, 0);
        figureTexts["time"].Text = Texts.Get("statistics.figure.time", TimeText(record.PlayTime));
        figureTexts["score"].Text = Template("score", record.Score, 0);
        figureTexts["gold"].Text = Template("gold", record.Gold, 0);
        figureTexts["population"].Text = Template("population", record.CurPop, record.MaxPop);
        figureTexts["advisors"].Text = Template("advisors", record.List_Advisor.Count, 0);
        // Counts single buildings, not the groups that the icons show: three alike add 3 here but
        // take one icon.
        figureTexts["buildings"].Text = Template("buildings", record.List_Building.Count, 0);
        figureTexts["cards"].Text = Template("cards", record.List_Card.Count, 0);
        (advisorsHeading.Active, buildingsHeading.Active, cardsHeading.Active) =
            (record.List_Advisor.Count > 0, record.List_Building.Count > 0, record.List_Card.Count > 0);

        m_Ad_PageNum = 0;
        // Pages are numbered from 0, so the last is one less than their count.
        m_Ad_LastPage = Pager.PagesFor(record.List_Advisor.Count, AdvisorIcons) - 1;
        ShowAdvisors();
        buildGroups.Clear();
        // Grouped before the pages are counted, because a page holds BuildIcons groups and not
        // that many buildings.
        buildGroups.AddRange(GroupBuildings(record.List_Building));
        m_Build_PageNum = 0;
        m_Build_LastPage = Pager.PagesFor(buildGroups.Count, BuildIcons) - 1;
        ShowBuildings();
        // Clears what a longer game left: after 20 cards, a game with 5 would otherwise still show
        // 15 old ones.
        HideAll(Arr_CardIcon);
        ShowCards(record.List_Card);
    }

    void ShowGame(bool shown) => (Obj_GameDetail.Active, Txt_NoGames.Active) = (shown, !shown);

    public void Ad_ListRightBtn() => TurnAdvisors(+1);

    public void Ad_ListLeftBtn() => TurnAdvisors(-1);

    public void Build_ListRightBtn() => TurnBuildings(+1);

    public void Build_ListLeftBtn() => TurnBuildings(-1);

    void TurnAdvisors(int step)
    {
        // A step past either end does nothing; the pages do not wrap round. With m_Ad_LastPage at
        // 1, a step right from page 1 would reach 2 and is refused.
        if (m_Record is null || m_Ad_PageNum + step < 0 || m_Ad_PageNum + step > m_Ad_LastPage)
            return;
        m_Ad_PageNum += step;
        ShowAdvisors();
    }

    void TurnBuildings(int step)
    {
        if (m_Record is null || m_Build_PageNum + step < 0 || m_Build_PageNum + step > m_Build_LastPage)
            return;
        m_Build_PageNum += step;
        ShowBuildings();
    }

    void ShowAdvisors()
    {
        // The last page may fill fewer icons than the one before, so all are hidden first. Page 1
        // skips 5 advisors and shows the sixth to the tenth.
        HideAll(Arr_AdIcon);
        foreach (var (advisor, icon) in m_Record!.List_Advisor.Skip(m_Ad_PageNum * AdvisorIcons).Zip(Arr_AdIcon))
        {
            icon.StatisIconSet(advisor);
            icon.UniformScale = 1;
        }
        // With a single page there is nowhere to turn to.
        advisorArrows.Active = m_Ad_LastPage > 0;
    }

    void ShowBuildings()
    {
        // Works as ShowAdvisors does, but over buildGroups, which StatisticsSet has to fill first.
        HideAll(Arr_BuildIcon);
        foreach (var ((first, count), icon) in buildGroups.Skip(m_Build_PageNum * BuildIcons).Zip(Arr_BuildIcon))
            icon.IconSet(first, count);
        buildArrows.Active = m_Build_LastPage > 0;
    }

    static string Template(string figure, int a, int b) => DescriptSetting(Texts.Get($"statistics.figure.{figure}"), a, b);

    static void HideAll(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.Active = false;
            // A card's face hangs under cardFaces and not under its icon, so hiding the icon alone
            // would leave an open face on the page.
            if (node is Statis_CardIcon card)
                card.Obj_InfoBox.Active = false;
        }
    }
}
