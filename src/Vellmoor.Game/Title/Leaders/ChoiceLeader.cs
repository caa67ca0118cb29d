/*
 * Lays out the leader boxes in two pages and marks the chosen one. A click does not mark its box
 * here: it goes to HeroDescript.HeroSelectBtn, which calls back SetLeader for the marks and
 * ShowPageOf for the page. Turning a page with the arrows changes only which boxes are active, so
 * the choice stands while its box is out of view.
 */
namespace Vellmoor.Game;

/// <summary>One box of the leader choice.</summary>
sealed class LeaderBox : Button
{
    public const float Side = 190;

    public LeaderBox(int index, Action<int> chosen) : base(Art.Get("ui/panel/paper"))
    {
        Name = $"LeaderBox{index}";
        Size = new(Side, Side);
        // The button is its own background, so the colour that Mark sets tints the button itself.
        Img_Background = this;
        Obj_Glow = Add(new Highlight(Size) { Active = false });
        Obj_MiniGlow = Add(new Highlight(Size * 0.9f) { Active = false, Alpha = 0.5f });
        Img_Leader = Add(new Image(LeaderPicture.PathOf(index)) { Size = new(Side - 20, Side - 20), KeepAspect = true });
        Clicked = () => chosen(index);
    }

    public Image Img_Leader { get; }
    public Image Img_Background { get; }
    public Color Color_Background { get; } = Color.White;
    public Highlight Obj_Glow { get; }
    public Highlight Obj_MiniGlow { get; }

    /// <summary>The chosen box in full colour with its glow; the others grey.</summary>
    public void Mark(bool chosen)
    {
        Img_Leader.Look = chosen ? Look.Plain : Collector.Mat_GrayScale;
        Img_Background.Color = chosen ? Color_Background : UiColor.Grey;
        Obj_Glow.Active = chosen;
        if (!chosen)
            Obj_MiniGlow.Active = false;
    }
}

/// <summary>The seven boxes of the leader choice, four to a page: the six leaders and the random one.</summary>
sealed class ChoiceLeader : ScreenCanvas
{
    const int PerPage = 4;
    static readonly Clip PageClip = Sfx.Title.PageSelectionPage;
    const float Step = LeaderBox.Side + 16;

    public ChoiceLeader() : base(SortLayer.Hud + 10)
    {
        Name = nameof(ChoiceLeader);
        Obj_ChoiceLeader = Add(new Group { Name = nameof(Obj_ChoiceLeader), At = new(415, 900) });
        m_LeaderBox = [.. Enumerable.Range(0, LeaderPicture.RandomBox + 1)
            .Select(index => Obj_ChoiceLeader.Add(new LeaderBox(index, box => Scene.Find<HeroDescript>()!.HeroSelectBtn(box))))];
        // Each page's row is centred, so the shorter second page does not lean to one side.
        var onSecond = m_LeaderBox.Length - PerPage;
        // With seven boxes onSecond is 3: the first page runs from -1.5 to 1.5 steps (-309 to
        // 309), the second from -1 to 1 (-206 to 206).
        for (var i = 0; i < m_LeaderBox.Length; i++)
            m_LeaderBox[i].At = new((i % PerPage - ((i < PerPage ? PerPage : onSecond) - 1) / 2f) * Step, 0);
        // Each arrow shows on one page only and is placed by that page's width: this one 1.5 steps
        // and 40 out, at -349, the right one 2 steps and 40, at 452.
        Obj_LeftDir = Obj_ChoiceLeader.Add(new IconButton(Marks.Left, LeftDirBtn)
        {
            At = new(-onSecond / 2f * Step - 40, 0),
            Sound = PageClip,
        });
        Obj_RightDir = Obj_ChoiceLeader.Add(new IconButton(Marks.Right, RightDirBtn)
        {
            At = new(2 * Step + 40, 0),
            Sound = PageClip,
        });
        // Comes last because ShowPage touches the boxes and both arrows.
        LeftDirBtn();
    }

    public Group Obj_ChoiceLeader { get; }
    public LeaderBox[] m_LeaderBox { get; }
    public IconButton Obj_LeftDir { get; }
    public IconButton Obj_RightDir { get; }

    public void SetLeader(int index)
    {
        // An index past the random box leaves the marks as they are; a negative one matches no box
        // and greys them all.
        if (index > LeaderPicture.RandomBox)
            return;
        for (var i = 0; i < m_LeaderBox.Length; i++)
            m_LeaderBox[i].Mark(i == index);
    }

    /// <summary>Turns to the page that holds a box.</summary>
    public void ShowPageOf(int index)
    {
        if (index < PerPage)
            LeftDirBtn();
        else
            RightDirBtn();
    }

    public void RightDirBtn() => ShowPage(second: true);

    public void LeftDirBtn() => ShowPage(second: false);

    void ShowPage(bool second)
    {
        // Reads as (i >= PerPage) == second: box 5 is active on the second page, box 2 on the
        // first.
        for (var i = 0; i < m_LeaderBox.Length; i++)
            m_LeaderBox[i].Active = i >= PerPage == second;
        Obj_RightDir.Active = !second;
        Obj_LeftDir.Active = second;
    }
}
