/*
 * Shows the advisors in a grid of twelve icons, filtered by leader tab and type, with the chosen
 * one's details beside it. The constructor sorts the table's rows into lists by type and collects
 * the numbers still locked. A new leader or type leads to PageBtn, which rebuilds the filtered
 * list and resets the pager; the pager calls back into ShowPage, which dresses the icons. A click
 * on an unlocked icon opens its details through RightPageSet. Pages count from 0 here but from 1
 * in the pager, so each crossing between the two adds or subtracts one.
 */
namespace Vellmoor.Game;

/// <summary>One advisor on the advisor page: grey and chained while a leader's unlock step holds it back.</summary>
sealed class AdviserDicIcon : Button
{
    public AdviserDicIcon() : base(Art.Get("ui/panel/paper"))
    {
        Size = new(150, 150);
        // The button is its own frame, so the hover handlers below tint the button's own paper.
        Img_Frame = this;
        Img_Adviser = Add(new Image { Size = new(126, 126), KeepAspect = true });
        Obj_Lock = Add(new Image("icon/lock") { Size = new(40, 40), At = new(50, -50) });
        Pointer.Enter += () => Img_Frame.Color = Color.Bytes(233, 233, 233);
        Pointer.Exit += () => Img_Frame.Color = Color.White;
        Clicked = IconBtn;
    }

    public Image Img_Frame { get; }
    public Image Img_Adviser { get; }
    public Image Obj_Lock { get; }
    public int m_Index { get; private set; }

    /// <summary>
    /// The same icons are dressed again for each page, so look, colour and lock are set in both
    /// cases; otherwise a grey picture would carry over to an unlocked advisor.
    /// </summary>
    public void SetInfo(AdvisorRow row, bool locked)
    {
        Active = true;
        m_Index = row.Index;
        Name = $"Advisor{row.Index}";
        Img_Adviser.Sprite = row.Picture;
        Img_Adviser.Look = locked ? Collector.Mat_GrayScale : Look.Plain;
        Img_Adviser.Color = locked ? Collector.Color_Gray : Color.White;
        Obj_Lock.Active = locked;
    }

    public void IconBtn()
    {
        // The lock picture doubles as the locked state: while it is active, a click does nothing.
        if (Obj_Lock.Active)
            return;
        Mgr.PlaySfx(AdviserDic.OpenClip);
        Mgr._Adviserdic!.RightPageSet(m_Index);
    }
}

/// <summary>The advisor page of the dictionary: advisors 100 to 199 by leader tab and type, and one advisor's details.</summary>
sealed class AdviserDic : Node
{
    public const int PerPage = 12, Categories = 5;
    public static readonly Clip OpenClip = Sfx.Title.TogglesArrowsEntryToggle;
    static readonly Clip PageClip = Sfx.Title.PageSelectionPage;

    /// <summary>
    /// The rows of the current leader tab and type, over all their pages. PageBtn refills this one
    /// list in place, so whoever holds Shown sees the new selection.
    /// </summary>
    readonly List<AdvisorRow> shown = [];

    public AdviserDic()
    {
        Obj_AdviserDic = new Group { Name = nameof(Obj_AdviserDic), Active = false };
        Add(Obj_AdviserDic);
        Obj_CategoryScroll = Obj_AdviserDic.Add(new TabBar(150, [.. Enumerable.Range(0, Categories).Select(tab => $"dictionary.category.{tab}")])
        {
            At = new(-430, 260),
        });
        foreach (var tab in Obj_CategoryScroll.Tabs)
            tab.Height = 56;
        Obj_CategoryScroll.Changed = category =>
        {
            // CategoryBtn only notes the type; PageBtn then builds the list from it, so the order
            // matters.
            CategoryBtn(category);
            PageBtn(0);
        };
        m_AdIcons = [.. Enumerable.Range(0, PerPage).Select(_ => Obj_AdviserDic.Add(new AdviserDicIcon { Active = false }))];
        Vellmoor.Engine.Layout.Grid(new(-630, 120), new(160, 160), 4, m_AdIcons);
        Txt_Empty = Obj_AdviserDic.Add(new Caption(TextStyle.DarkBody, "dictionary.empty") { Size = new(600, 60), At = new(-390, -60) });
        Pager = Obj_AdviserDic.Add(new Pager(460, page => ShowPage(page - 1)) { At = new(-390, -340) });

        // Until an advisor is chosen its page invites the choice, as the monster page does.
        Obj_RightHint = Obj_AdviserDic.Add(new Panel(new(620, 640), PanelStyle.Paper) { At = new(480, -90) });
        Obj_RightHint.Add(new Caption(TextStyle.DarkBody, "dictionary.advisor.choose") { Size = new(520, 200) });
        Obj_RightPage = Obj_AdviserDic.Add(new Panel(new(620, 640), PanelStyle.Paper) { Name = nameof(Obj_RightPage), At = new(480, -90), Active = false });
        Img_AdSelect = Obj_RightPage.Add(new Image { Size = new(220, 220), KeepAspect = true, At = new(0, 170) });
        Txt_AdName = Obj_RightPage.Add(new Caption(TextStyle.DarkHeading) { Size = new(540, 48), At = new(0, 20) });
        Txt_AdvType = Obj_RightPage.Add(new Caption(TextStyle.DarkSmall) { Size = new(540, 36), At = new(0, -25) });
        Txt_AdDescript = Obj_RightPage.Add(new Caption(TextStyle.DarkBody) { Size = new(540, 220), At = new(0, -175), Align = TextAlign.Top });

        // Rows whose Id is no defined enum value are left out. A row of type 3 goes into elements
        // 0 and 3; one whose type lies outside 1 to 4 goes into element 0 alone.
        foreach (var row in AdvisorTable.Current.Offered.Where(row => Enum.IsDefined(row.Id)))
        {
            List_TypeAdviser[0].Add(row);
            if ((int)row.Type is >= 1 and <= 4)
                List_TypeAdviser[(int)row.Type].Add(row);
        }
        // With the test unlock List_Lock stays empty, so no advisor is shown as locked. Anything
        // added to the constructor below this return would be skipped too.
        if (Defines.TestUnlock)
            return;
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            var grid = Defines.UnlocksOf(leader);
            for (var step = 0; step < grid.Length; step++)
            {
                // The flags lie in one flat array, ten places to a leader: leader value 2, step 3
                // is element 23. A set flag means that the step is still locked. A step can also
                // hold numbers that are not advisors, hence the filter.
                if (SaveData.Profile.Lock_LeaderCard[(int)leader * 10 + step])
                    List_Lock.AddRange(grid[step].Where(UnlockIcon.IsAdvisor));
            }
        }
    }

    public Group Obj_AdviserDic { get; }
    public TabBar Obj_CategoryScroll { get; }
    public AdviserDicIcon[] m_AdIcons { get; }
    public Label Txt_Empty { get; }
    public Pager Pager { get; }
    public Panel Obj_RightPage { get; }
    public Panel Obj_RightHint { get; }
    public Image Img_AdSelect { get; }
    public Label Txt_AdName { get; }
    public Label Txt_AdvType { get; }
    public Label Txt_AdDescript { get; }

    /// <summary>Element 0: every advisor in number order; element t: those of type t.</summary>
    public List<AdvisorRow>[] List_TypeAdviser { get; } = [[], [], [], [], []];

    /// <summary>The advisors that a leader's unlock steps still hold back.</summary>
    public List<int> List_Lock { get; } = [];

    /// <summary>
    /// The chosen leader tab, numbered as TabOf does: 0 for advisors without a leader, otherwise
    /// the leader's value plus one.
    /// </summary>
    public int m_LeaderIndex { get; private set; }
    public int m_CategoryIndex { get; private set; }

    /// <summary>The page shown, from 0.</summary>
    public int m_SelectPageNum { get; private set; }

    /// <summary>The last page, from 0.</summary>
    public int m_PageNum => Pager.Pages - 1;

    /// <summary>
    /// The table number of the advisor whose details were shown last, 0 before the first choice.
    /// </summary>
    public int m_AdIndex { get; private set; }
    public bool IsShown => Obj_AdviserDic.Active;
    public IReadOnlyList<AdvisorRow> Shown => shown;

    /// <summary>The leader tab of an advisor: 0 for every leader's, 1 to 6 for one leader's.</summary>
    public static int TabOf(AdvisorRow row) => row.Leader is { } leader ? (int)leader + 1 : 0;

    /// <summary>The page that the tab opens on is dressed while it is hidden, so that its pictures are painted ahead.</summary>
    protected override void FirstStep() => FillPage(List_TypeAdviser[0].Where(row => TabOf(row) == 0).ToList(), 0);

    public void TabBtn()
    {
        var cards = Mgr._titledic!;
        cards.Tab_Category.Active = true;
        Mgr._mondic!.Obj_MonsterDic.Active = false;
        // The page must be active before LeaderSet below: that method asks IsShown to decide
        // whether the leader tab filters advisors or cards.
        Obj_AdviserDic.Active = true;
        (Obj_RightPage.Active, Obj_RightHint.Active) = (false, true);
        // Reset before LeaderSet, which comes back through ShowLeader to PageBtn and filters by
        // this type.
        m_CategoryIndex = 0;
        Obj_CategoryScroll.Chosen = 0;
        cards.LeaderSet(0);
    }

    /// <summary>The card page's leader tabs, while this page is shown.</summary>
    public void ShowLeader(int index)
    {
        m_LeaderIndex = index;
        PageBtn(0);
    }

    public void CategoryBtn(int num) => m_CategoryIndex = num;

    /// <summary>Shows page <paramref name="num"/>, from 0.</summary>
    public void PageBtn(int num)
    {
        shown.Clear();
        // Both filters apply: type 2 with leader tab 0 lists the type 2 advisors that belong to no
        // single leader.
        shown.AddRange(List_TypeAdviser[m_CategoryIndex].Where(row => TabOf(row) == m_LeaderIndex));
        // Reset clamps the page and calls ShowPage itself, so the icons need no further call. With
        // 14 advisors there are two pages, and asking for page 5 shows page 1, the last one.
        Pager.Reset(shown.Count, PerPage, num + 1);
    }

    public void PageLeftBtn() => Pager.Turn(-1);

    public void PageRightBtn() => Pager.Turn(+1);

    /// <summary>
    /// Runs only as the pager's callback. An empty selection still counts as one page, so this also
    /// runs then, hiding the icons and showing the empty text.
    /// </summary>
    void ShowPage(int num)
    {
        m_SelectPageNum = num;
        Mgr.PlaySfx(PageClip);
        FillPage(shown, num);
        Txt_Empty.Active = shown.Count == 0;
    }

    void FillPage(List<AdvisorRow> rows, int num)
    {
        // A short last page fills only its first slots, so all icons are hidden first and SetInfo
        // shows the ones in use.
        foreach (var icon in m_AdIcons)
            icon.Active = false;
        // Page 1 of 14 rows skips 12 and puts the last two into slots 0 and 1.
        foreach (var (row, slot) in rows.Skip(num * PerPage).Take(PerPage).Select((row, slot) => (row, slot)))
            m_AdIcons[slot].SetInfo(row, List_Lock.Contains(row.Index));
    }

    /// <summary>
    /// Takes the advisor's table number, not its slot on the page; the icon passes the m_Index that
    /// SetInfo stored.
    /// </summary>
    public void RightPageSet(int num)
    {
        (Obj_RightPage.Active, Obj_RightHint.Active) = (true, false);
        var row = AdvisorTable.Current[num];
        m_AdIndex = num;
        Img_AdSelect.Sprite = row.Picture;
        Txt_AdName.Text = row.Name;
        Txt_AdDescript.Text = row.Description;
        // The type's name comes from the same texts as the category tabs.
        Txt_AdvType.Text = Texts.Get($"dictionary.category.{(int)row.Type}");
    }
}
