/*
 * Shows the enemy kinds of one map at a time, twelve a page, with the chosen kind's details beside
 * them. The constructor makes one box for each table row; MakeEnemyDBList then sorts the boxes
 * into a list for each map and sets their locks. Choosing a map resets the pager, whose callback
 * PageBtn only shows, hides and places existing boxes. A click on an unlocked box reaches
 * MonsterBoxClick, which fills the details. Kind numbers start one above the indexes of the enemy
 * rows and lock flags, so code that crosses over subtracts one.
 */
namespace Vellmoor.Game;

/// <summary>One enemy kind on the monster page: a dark silhouette until it has been met.</summary>
sealed class MonsterBoxUI : Button
{
    public static readonly Vector2 BoxSize = new(150, 150);

    public MonsterBoxUI(UnitKind kind) : base(Art.Get("ui/panel/paper"))
    {
        Name = $"Monster{kind}";
        Size = BoxSize;
        m_UnitKind = (int)kind;
        Picture = Add(FigureOf(kind.ToString(), BoxSize - new Vector2(24)));
        Obj_Lock = Add(new Image("icon/lock") { Size = new(40, 40), At = new(50, -50) });
        Obj_Outline = Add(new Highlight(BoxSize) { Active = false });
        Clicked = PointerClick;
    }

    /// <summary>
    /// The kind's enum value. Its table row and its EnemyLock flag lie one lower: kind 5 is at
    /// index 4.
    /// </summary>
    public int m_UnitKind { get; }
    /// <summary>
    /// The sort key that MakeEnemyDBList fills in; 0 until then.
    /// </summary>
    public int m_Order { get; set; }
    public int m_MapType { get; set; }
    public Visual Picture { get; }
    public Image Obj_Lock { get; }
    public Highlight Obj_Outline { get; }

    /// <summary>The kind has not been met.</summary>
    public bool m_IsOn { get; private set; }

    public void SetLock(bool value)
    {
        m_IsOn = value;
        Obj_Lock.Active = value;
        Picture.Look = value ? Look.Silhouette : Look.Plain;
    }

    public void PointerClick()
    {
        // The lock picture is also the guard: a kind not yet met gives no details.
        if (Obj_Lock.Active)
            return;
        Mgr.PlaySfx(MonsterDic.OpenClip);
        Mgr._mondic!.MonsterBoxClick(m_UnitKind - 1);
        // Set after MonsterBoxClick, which clears the outline of all boxes when the choice
        // changes; the other way round the new outline would vanish at once.
        Obj_Outline.Active = true;
    }

    /// <summary>A kind's figure, scaled to stand whole in a box, horns and weapons included, and centred in it.</summary>
    public static Visual FigureOf(string name, Vector2 room)
    {
        // A kind without a figure of its own gets a general enemy icon, so callers always receive
        // something to show.
        if (!Figure.IsDefined(name))
            return new Image("icon/enemy") { Size = room, KeepAspect = true };
        var figure = new Figure(name) { FootOffset = 0 };
        var bounds = figure.Rig.Bounds();
        // The smaller ratio wins, so that neither side sticks out. In a room of 126 by 126, a
        // figure 2 wide and 3 high gets min(42, 63) = 42 and becomes 84 by 126.
        figure.UniformScale = Math.Min(room.Y / bounds.Height, room.X / bounds.Width);
        // Moves the middle of the bounds onto the origin. The bounds are measured unscaled, so the
        // centre is scaled too: a centre at height 1.5 with scale 42 moves the figure down by 63.
        figure.At = -bounds.Centre * figure.UniformScale;
        return figure;
    }
}

/// <summary>The monster page of the dictionary: the enemy kinds by map, twelve a page, and one kind's details.</summary>
sealed class MonsterDic : Node
{
    public const int PerPage = 12, Themes = 3;
    public static readonly Clip OpenClip = Sfx.Title.TogglesArrowsEntryToggle;
    static readonly string[] ThemeIcons = ["TitleScene/UI/ForestIcon", "TitleScene/UI/DesertIcon", "TitleScene/UI/BeachIcon"];

    /// <summary>
    /// One list for each map, from 0, while m_MapType counts from 1. A box can stand in several
    /// lists.
    /// </summary>
    readonly List<MonsterBoxUI>[] themeLists = [[], [], []];
    readonly Group grid;

    public MonsterDic()
    {
        Obj_MonsterDic = new Group { Name = nameof(Obj_MonsterDic), Active = false };
        Add(Obj_MonsterDic);
        Tab_MapCategory = Obj_MonsterDic.Add(new TabBar(230, "title.map.Basic.name", "title.map.Desert.name", "title.map.Beach.name")
        {
            At = new(0, 325),
        });
        Tab_MapCategory.Changed = MapBtn;
        grid = Obj_MonsterDic.Add(new Group { At = new(-390, 0) });
        m_MonsterBox = [.. EnemyTable.Current.Rows.Select(row => grid.Add(new MonsterBoxUI(row.Kind) { Active = false }))];
        Pager = Obj_MonsterDic.Add(new Pager(460, PageBtn) { At = new(-390, -300) });

        // Until a monster is chosen its page invites the choice, so that the grid does not stand beside an empty half.
        Obj_RightHint = Obj_MonsterDic.Add(new Panel(new(620, 660), PanelStyle.Paper) { At = new(480, -90) });
        Obj_RightHint.Add(new Caption(TextStyle.DarkBody, "dictionary.monster.choose") { Size = new(520, 200) });
        Obj_RightPage = Obj_MonsterDic.Add(new Panel(new(620, 660), PanelStyle.Paper) { Name = nameof(Obj_RightPage), At = new(480, -90), Active = false });
        Img_RightTop = Obj_RightPage.Add(new Image("ui/panel/plate") { Size = new(560, 240), At = new(0, 200) });
        Img_MapIcon = Obj_RightPage.Add(new Image { Size = new(56, 56), At = new(-240, 280) });
        Txt_Name = Obj_RightPage.Add(new Caption(TextStyle.DarkHeading) { Size = new(540, 48), At = new(0, 40) });
        Txt_Atk = Obj_RightPage.Add(new Caption(TextStyle.DarkBody) { Size = new(170, 40), At = new(-185, -10) });
        Txt_HP = Obj_RightPage.Add(new Caption(TextStyle.DarkBody) { Size = new(170, 40), At = new(0, -10) });
        Txt_Gold = Obj_RightPage.Add(new Caption(TextStyle.DarkBody) { Size = new(170, 40), At = new(185, -10) });
        Txt_Skill = Obj_RightPage.Add(new Caption(TextStyle.DarkBody with { Color = UiColor.Crimson }) { Size = new(540, 70), At = new(0, -80) });
        Txt_Descript = Obj_RightPage.Add(new Caption(TextStyle.DarkSmall) { Size = new(540, 190), At = new(0, -220) });
        Obj_RightBox = Obj_RightPage.Add(new Group { At = new(0, 200) });
        // The lists must be filled before MapBtn, which takes the pager's page count from them.
        MakeEnemyDBList();
        MapBtn(0);
    }

    public Group Obj_MonsterDic { get; }
    public TabBar Tab_MapCategory { get; }
    public MonsterBoxUI[] m_MonsterBox { get; private set; }
    public Pager Pager { get; }
    public Panel Obj_RightPage { get; }
    public Panel Obj_RightHint { get; }
    public Image Img_RightTop { get; }
    public Image Img_MapIcon { get; }
    public Label Txt_Name { get; }
    public Label Txt_Skill { get; }
    public Label Txt_Descript { get; }
    public Label Txt_Atk { get; }
    public Label Txt_HP { get; }
    public Label Txt_Gold { get; }
    public Group Obj_RightBox { get; }

    /// <summary>Every kind shows as met, for a developer's look.</summary>
    public bool m_UnLock { get; set; }

    /// <summary>
    /// The table index, from 0, of the kind whose details are shown; -1 while none is chosen.
    /// </summary>
    public int m_CurIndex { get; private set; } = -1;

    /// <summary>The map shown: 1 Basic, 2 Desert, 3 Beach.</summary>
    public int m_MapType { get; private set; } = 1;

    public int m_SelectPageNum => Pager.Page;

    public IReadOnlyList<MonsterBoxUI> ThemeList(int theme) => themeLists[theme];

    public void MakeEnemyDBList()
    {
        var work = new List<MonsterBoxUI>();
        foreach (var row in EnemyTable.Current.Rows)
        {
            // Rows are matched to boxes by kind number; a row without a box is skipped.
            if (m_MonsterBox.FirstOrDefault(box => box.m_UnitKind == row.Index) is not { } box)
                continue;
            (box.m_Order, box.m_MapType) = (row.Order + row.Type * 100, row.Type);
            work.Add(box);
            for (var theme = 0; theme < Themes; theme++)
            {
                // Type 0 belongs to all maps and enters each list; type 2 enters only the list at
                // index 1.
                if (row.Type == 0 || row.Type == theme + 1)
                    themeLists[theme].Add(box);
            }
        }
        foreach (var box in m_MonsterBox)
            box.SetLock(!m_UnLock && SaveData.Profile.EnemyLock[box.m_UnitKind - 1]);
        // The key is type times 100 plus the row's order, so type 2 with order 5 gives 205. Type 0
        // comes first, and the maps stay apart as long as the orders stay below 100.
        m_MonsterBox = [.. work.OrderBy(box => box.m_Order)];
        foreach (var list in themeLists)
            list.Sort((a, b) => a.m_Order.CompareTo(b.m_Order));
    }

    public void MonsterDicBtn()
    {
        Mgr._Adviserdic!.Obj_AdviserDic.Active = false;
        // Forgets the last choice. Otherwise a click on that same kind would be ignored by
        // MonsterBoxClick while the details are hidden.
        m_CurIndex = -1;
        foreach (var box in m_MonsterBox)
            box.Obj_Outline.Active = false;
        Mgr._titledic!.CardDicOff();
        Obj_MonsterDic.Active = true;
        (Obj_RightPage.Active, Obj_RightHint.Active) = (false, true);
    }

    public void MapBtn(int index)
    {
        // Set before the pager is reset, because Reset calls PageBtn at once, and that picks its
        // list by this value.
        m_MapType = index + 1;
        Tab_MapCategory.Chosen = index;
        Pager.Reset(themeLists[index].Count, PerPage);
    }

    public void PageBtn(int num)
    {
        // All boxes are hidden, not just this map's, since the ones on view may come from the map
        // shown before.
        foreach (var box in m_MonsterBox)
            box.Active = false;
        // Pages count from 1 here: page 2 skips the first 12 boxes.
        var shown = themeLists[m_MapType - 1].Skip((num - 1) * PerPage).Take(PerPage).ToList();
        foreach (var box in shown)
            box.Active = true;
        // Placed anew each time, because a box shared by several maps can have a different slot in
        // each.
        Vellmoor.Engine.Layout.Grid(new(-240, 185), new(160, 160), 4, shown);
    }

    public void PageLeftBtn() => Pager.Turn(-1);

    public void PageRightBtn() => Pager.Turn(+1);

    /// <summary>
    /// Takes the table index, from 0, not the kind number.
    /// </summary>
    public void MonsterBoxClick(int index)
    {
        // The same kind again changes nothing, which also spares building its figure anew.
        if (index == m_CurIndex)
            return;
        (Obj_RightPage.Active, Obj_RightHint.Active) = (true, false);
        m_CurIndex = index;
        foreach (var box in m_MonsterBox)
            box.Obj_Outline.Active = false;
        var row = EnemyTable.Current.Rows[index];
        Txt_Name.Text = row.Name;
        Txt_Skill.Text = row.Skill;
        Txt_Descript.Text = row.Description;
        Txt_Atk.Text = Texts.Get("dictionary.monster.attack", row.AttackDamage);
        Txt_HP.Text = Texts.Get("dictionary.monster.hp", row.HitPoint);
        Txt_Gold.Text = Texts.Get("dictionary.monster.gold", row.Reward);
        var rank = Collector.IsSpEnemy(row.Kind);
        // Rank 1 turns the plate violet and rank 2 red, while any rank above 0 changes the name's
        // colour.
        Img_RightTop.Color = rank switch { 1 => UiColor.Violet, 2 => UiColor.Red, _ => Color.White };
        Txt_Name.Color = rank > 0 ? Collector.Color_Red : UiColor.Crimson;
        // A kind of type 0 has no single map, so its icon is hidden; this also keeps the index
        // type - 1 from falling below 0.
        Img_MapIcon.Active = row.Type >= 1;
        if (row.Type >= 1)
            Img_MapIcon.Sprite = Func.LoadSprite(ThemeIcons[row.Type - 1]);
        // The old figure must go before the new one is added. The loop runs over a copy, so
        // destroying a child cannot disturb the enumeration.
        foreach (var child in Obj_RightBox.Children.ToList())
            child.Destroy();
        Obj_RightBox.Add(MonsterBoxUI.FigureOf(row.Kind.ToString(), new(420, 210)));
    }
}
