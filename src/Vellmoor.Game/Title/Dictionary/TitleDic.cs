using System.Globalization;

namespace Vellmoor.Game;

/// <summary>
/// The dictionary window and its card page: eight cards a page, filtered by leader, type and rarity, the unlocked ones
/// first. It also holds the title scene's card records, which the locker and the statistics read.
/// </summary>
sealed partial class TitleDic : ScreenCanvas
{
    public const int PerPage = 8, LeaderTabs = 7, Categories = 5, Grades = 5;
    static readonly Clip PageClip = Sfx.Title.PageSelectionPage, OpenClip = Sfx.Title.WindowTabOpen, CloseClip = Sfx.Title.WindowClosedClose, EnlargeClip = Sfx.Title.TogglesArrowsEntryToggle;
    const float SlotScale = 0.5f, ZoomY = 40;

    /// <summary>Cards that the dictionary never shows.</summary>
    static readonly int[] Unlisted = [188, 409];

    static readonly Color Behind = new(0.3f, 0.3f, 0.3f);

    readonly Dialog window;

    public TitleDic() : base(SortLayer.Windows)
    {
        Name = nameof(TitleDic);
        MakeCardDB_List();

        Obj_Dic = Add(new Group { Name = nameof(Obj_Dic), Active = false });
        Obj_Dic.Add(new Dimmer());
        window = Obj_Dic.Add(new Dialog("dictionary.title", new(1720, 980), CloseBtn));
        Tab_DicCategory = window.Add(new TabBar(230, "dictionary.kind.cards", "dictionary.kind.monsters", "dictionary.kind.advisors")
        {
            At = new(0, 395),
        });
        Tab_DicCategory.Changed = KindChosen;
        Tab_Category = window.Add(new TabBar(175, [.. Enumerable.Range(0, LeaderTabs).Select(tab => $"dictionary.leader.{tab}")])
        {
            At = new(0, 325),
        });
        Tab_Category.Changed = LeaderSet;

        Obj_DicCard = window.Add(new Group { Name = nameof(Obj_DicCard) });
        Obj_CategoryScroll = Obj_DicCard.Add(new TabBar(150, [.. Enumerable.Range(0, Categories).Select(tab => $"dictionary.category.{tab}")])
        {
            At = new(-430, 260),
        });
        Obj_CategoryScroll.Changed = index => CategorySet(index);
        // As wide as the category tabs and mirroring them, so that a long rarity name keeps a readable size.
        Obj_GradeScroll = Obj_DicCard.Add(new TabBar(150, [.. Enumerable.Range(0, Grades).Select(tab => $"dictionary.grade.{tab}")])
        {
            At = new(430, 260),
        });
        Obj_GradeScroll.Changed = index => GradeSet(index);
        foreach (var tab in Obj_CategoryScroll.Tabs.Concat(Obj_GradeScroll.Tabs))
            tab.Height = 56;
        m_Card = [.. Enumerable.Range(0, PerPage).Select(slot => Obj_DicCard.Add(new Card { UniformScale = SlotScale, Name = $"DicCard{slot}" }))];
        Vellmoor.Engine.Layout.Grid(new(-330, 68), new(220, 290), 4, m_Card);
        Txt_Empty = Obj_DicCard.Add(new Caption(TextStyle.DarkBody, "dictionary.empty") { Size = new(800, 60), At = new(0, -60) });
        Pager = Obj_DicCard.Add(new Pager(520, ShowPage) { At = new(0, -425) });
        // The spread's two folios are counted but not shown: beside the pager's "page of pages", numbers that run
        // twice as fast only puzzle. The pager alone tells the page, as in the other dictionaries.
        Txt_LeftPageNum = Obj_DicCard.Add(new Caption(TextStyle.DarkSmall) { Size = new(80, 40), At = new(-760, -430), Active = false });
        Txt_RightPageNum = Obj_DicCard.Add(new Caption(TextStyle.DarkSmall) { Size = new(80, 40), At = new(760, -430), Active = false });

        Obj_SelectCardPage = window.Add(new Group { Name = nameof(Obj_SelectCardPage), Active = false });
        Obj_SelectCardPage.Add(new Dimmer { Clicked = CloseCardPage });
        // The enlarged card stands in the window's middle, with the upgrade switch on a plate of its own below it and
        // the arrows and the close button clear of its edges.
        m_SelectCard = Obj_SelectCardPage.Add(new Card { UniformScale = 1, At = new(0, ZoomY), Name = nameof(m_SelectCard) });
        var below = ZoomY - Card.Size.Y / 2 - 50;
        Obj_SelectCardPage.Add(new Panel(new(300, 72), PanelStyle.Plate) { At = new(0, below) });
        Img_ReinforceCheck = Obj_SelectCardPage.Add(new CheckBox("dictionary.upgraded", TextStyle.Body, 190) { At = new(-100, below) });
        Img_ReinforceCheck.Pointer.Click += ReinforceBtn;
        var side = Card.Size.X / 2 + 80;
        Obj_LeftCardBtn = Obj_SelectCardPage.Add(new IconButton(Marks.Left, LeftCardBtn) { Name = nameof(Obj_LeftCardBtn), At = new(-side, ZoomY) });
        Obj_RightCardBtn = Obj_SelectCardPage.Add(new IconButton(Marks.Right, RightCardBtn) { Name = nameof(Obj_RightCardBtn), At = new(side, ZoomY) });
        // Over the right arrow, in its column: nearer the card it would touch the citizens' badge on the corner.
        var close = Obj_SelectCardPage.Add(new IconButton(Marks.Close, CloseCardPage, ButtonStyle.Red)
        {
            At = new(side, ZoomY + Card.Size.Y / 2 - 10),
        });
        // Its keyword boxes leave the arrows, the close button and the switch in sight.
        m_SelectCard.NotesKeepClear.AddRange([Obj_LeftCardBtn, Obj_RightCardBtn, close, Img_ReinforceCheck]);
    }

    public Group Obj_Dic { get; }
    public TabBar Tab_DicCategory { get; }
    public TabBar Tab_Category { get; }
    public Group Obj_DicCard { get; }
    public TabBar Obj_CategoryScroll { get; }
    public TabBar Obj_GradeScroll { get; }
    public Card[] m_Card { get; }
    public Label Txt_Empty { get; }
    public Pager Pager { get; }
    public Label Txt_LeftPageNum { get; }
    public Label Txt_RightPageNum { get; }
    public Group Obj_SelectCardPage { get; }
    public Card m_SelectCard { get; }
    public CheckBox Img_ReinforceCheck { get; }
    public IconButton Obj_LeftCardBtn { get; }
    public IconButton Obj_RightCardBtn { get; }

    public bool IsOpen => Obj_Dic.Active;

    /// <summary>-1 all leaders, 0 neutral cards, 1 to 6 a leader's (the card's leader value).</summary>
    public int m_LeaderIndex { get; private set; } = -1;

    /// <summary>0 all types, 1 to 4 a card type.</summary>
    public int m_CategoryIndex { get; private set; } = -1;

    /// <summary>0 all rarities, 1 to 4 one.</summary>
    public int m_Grade { get; private set; } = -1;

    public int m_PageNum => List_CurCard.Count == 0 ? 0 : Pager.Pages;
    public int m_SelectPageNum => Pager.Page;
    public int m_CardIndex { get; private set; }

    /// <summary>The card numbers of the selection, in the order shown.</summary>
    public List<int> List_CurCard { get; } = [];

    protected override void SetUp()
    {
        window.Add(Mgr._mondic!.Obj_MonsterDic);
        window.Add(Mgr._Adviserdic!.Obj_AdviserDic);
        Obj_SelectCardPage.BringToFront();
        foreach (var card in m_Card)
            card.SetState(CardState.Dic);
        m_SelectCard.SetState(CardState.Used);
    }

    /// <summary>The page that the dictionary opens on is dressed while it is closed, so that its pictures are painted ahead.</summary>
    protected override void FirstStep() => FillPage([.. Selection(0, 0, 0)], 1);

    public void DicOpen()
    {
        DicCategoryBtn(0);
        ShowCardPage(false);
        // The other pages go first: while the advisors' page shows, the leader tabs choose its advisors, not cards.
        Mgr._mondic!.Obj_MonsterDic.Active = false;
        Mgr._Adviserdic!.Obj_AdviserDic.Active = false;
        m_LeaderIndex = -1;
        Obj_Dic.Active = true;
        (m_CategoryIndex, m_Grade) = (0, 0);
        Obj_CategoryScroll.Chosen = 0;
        GradeSet(-99);
        Tab_Category.Active = true;
        Tab_Category.Chosen = 0;
        LeaderSet(0);
        Obj_DicCard.Active = true;
        Mgr.PlaySfx(OpenClip);
    }

    /// <summary>Closes the enlarged card if it is open, else the dictionary: one Escape, one step back.</summary>
    public void StepBack()
    {
        if (Obj_SelectCardPage.Active)
            CloseCardPage();
        else
            CloseBtn();
    }

    public void CloseCardPage() => ShowCardPage(false);

    /// <summary>The page's cards sort above its dimmer, so they are darkened with it while a card is enlarged.</summary>
    void ShowCardPage(bool shown)
    {
        Obj_SelectCardPage.Active = shown;
        Obj_DicCard.Color = shown ? Behind : Color.White;
    }

    public void CloseBtn()
    {
        ShowCardPage(false);
        Obj_Dic.Active = false;
        Mgr._mondic!.Obj_MonsterDic.Active = false;
        Mgr._Adviserdic!.Obj_AdviserDic.Active = false;
        Mgr.PlaySfx(CloseClip);
    }

    public void DicCategoryBtn(int index) => Tab_DicCategory.Chosen = index;

    /// <summary>Hides the leader tabs, which the monster page has no use for.</summary>
    public void CardDicOff() => Tab_Category.Active = false;

    public void DicOff()
    {
        Obj_DicCard.Active = false;
        Mgr.PlaySfx(PageClip);
    }

    public void LeaderSet(int index)
    {
        Tab_Category.Chosen = index;
        if (Mgr._Adviserdic is { IsShown: true } advisors)
        {
            advisors.ShowLeader(index);
            return;
        }
        m_LeaderIndex = index;
        CategorySet(-99);
    }

    public void GradeSet(int index)
    {
        if (index != -99 && index == m_Grade)
            return;
        if (index != -99)
            m_Grade = index;
        Obj_GradeScroll.Chosen = m_Grade;
        CategorySet(-99);
    }

    public void CategorySet(int index)
    {
        if (index != -99 && index == m_CategoryIndex)
            return;
        Mgr.PlaySfx(PageClip);
        if (index != -99)
            m_CategoryIndex = index;
        Obj_CategoryScroll.Chosen = m_CategoryIndex;
        List_CurCard.Clear();
        List_CurCard.AddRange(Selection(m_LeaderIndex, m_CategoryIndex, m_Grade));
        Pager.Reset(List_CurCard.Count, PerPage);
    }

    /// <summary>The unlocked cards of the selection in table order, then the locked ones in unlock order.</summary>
    public IEnumerable<int> Selection(int leader, int category, int grade)
    {
        bool Fits(int number)
        {
            var record = List_CardDB[number];
            return (leader == -1 || record.LeaderIndex == leader)
                && (category is < 1 or > 4 || (int)record.Type == category)
                && (grade == 0 || record.Rarity == grade);
        }
        var locked = List_CardLock.Where(Fits).ToList();
        return List_CardUnlock.Where(number => Fits(number) && !locked.Contains(number)).Concat(locked);
    }

    /// <summary>Shows page <paramref name="page"/> of the selection, from 1.</summary>
    void ShowPage(int page)
    {
        Mgr.PlaySfx(PageClip);
        FillPage(List_CurCard, page);
        Txt_Empty.Active = List_CurCard.Count == 0;
        Txt_LeftPageNum.Text = (2 * page - 1).ToString(CultureInfo.InvariantCulture);
        Txt_RightPageNum.Text = (2 * page).ToString(CultureInfo.InvariantCulture);
    }

    void FillPage(List<int> cards, int page)
    {
        var first = (page - 1) * PerPage;
        for (var slot = 0; slot < PerPage; slot++)
        {
            var card = m_Card[slot];
            card.Active = first + slot < cards.Count;
            if (!card.Active)
                continue;
            var number = cards[first + slot];
            card.SetInfo_ForStatis(List_CardDB[number], false);
            card.CardLockSet(List_CardLock.Contains(number));
        }
    }

    public void LeftDirBtn() => Pager.Turn(-1);

    public void RightDirBtn() => Pager.Turn(+1);

    void KindChosen(int kind)
    {
        switch (kind)
        {
            case 0:
                DicOpen();
                break;
            case 1:
                DicOff();
                Mgr._mondic!.MonsterDicBtn();
                break;
            default:
                DicOff();
                Mgr._Adviserdic!.TabBtn();
                break;
        }
        Tab_DicCategory.Chosen = kind;
    }
}
