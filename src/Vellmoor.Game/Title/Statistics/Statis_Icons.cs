using System.Globalization;

namespace Vellmoor.Game;

/// <summary>One kind of building that stood at a game's end, with how many of it there were.</summary>
sealed class Statis_BuildIcon : Panel
{
    public const float ChipWidth = 240, ChipHeight = 42;

    // The name takes one line at the left; how many stood sits apart at the right, so the name keeps its size.
    public Statis_BuildIcon() : base(new(ChipWidth, ChipHeight), PanelStyle.Well)
    {
        Txt_Name = Add(new Caption(TextStyle.Small with { Color = Color.White })
        {
            Size = new(ChipWidth - 66, ChipHeight - 6),
            At = new(-20, 0),
            Align = TextAlign.Left,
        });
        Txt_Num = Add(new Caption(TextStyle.Small with { Color = Collector.Color_Gold, Bold = true })
        {
            Size = new(46, ChipHeight - 6),
            At = new(ChipWidth / 2 - 30, 0),
            Align = TextAlign.Right,
        });
        Tooltip.Attach(this, () => Txt_Descript, () => Txt_InfoName);
        Pointer.Enter += () =>
        {
            Txt_Name.Color = Collector.Color_Gold;
            Mgr.PlaySfx(Statistics.HoverClip);
        };
        Pointer.Exit += () => Txt_Name.Color = NameColor;
    }

    public Label Txt_Name { get; }

    /// <summary>"x 3" beside the name when the kind stood more than once; empty for one.</summary>
    public Label Txt_Num { get; }
    public string Txt_InfoName { get; private set; } = "";
    public string Txt_Descript { get; private set; } = "";
    public int m_level { get; private set; }
    public int m_Num { get; private set; }

    Color NameColor => m_level == 1 ? Color.White : Collector.m_Col_Green;

    public void IconSet(BuildRecord info, int count)
    {
        var dictionary = Mgr._titledic!;
        var valid = info.Index >= 0 && info.Index < dictionary.List_CardDB.Count;
        (m_level, m_Num) = (info.Level, count);
        var name = valid ? dictionary.List_CardDB[info.Index].Name : info.Name ?? "";
        Txt_InfoName = $"{Texts.Whole(name)}  {Texts.Get("statistics.level", info.Level)}";
        Txt_Name.Text = name;
        Txt_Num.Text = count > 1 ? string.Create(CultureInfo.InvariantCulture, $"x {count}") : "";
        Txt_Name.Color = NameColor;
        Txt_Descript = valid
            ? (info.Level == 1 ? dictionary.List_CardDB : dictionary.List_CardUpDB)[info.Index].DescriptSetting().Replace("\\n", "\n", StringComparison.Ordinal)
            : "";
        Active = true;
    }
}

/// <summary>
/// One card that a game played, whose face shows while it is hovered. The face shows on a layer of its own, so that a list
/// that scrolls does not cut it at its edges.
/// </summary>
sealed class Statis_CardIcon : Panel
{
    const float FaceOffset = 190, LowestFaceBelow = -100;

    readonly Node faces;

    static readonly string[] TypeMarks =
        ["", "TitleScene/UI/Card_Product", "TitleScene/UI/Card_Army", "TitleScene/UI/Card_Build", "TitleScene/UI/Card_Admin",
         "TitleScene/UI/Card_Disturb", "TitleScene/UI/Card_Quest"];

    /// <param name="faces">Where its card's face shows.</param>
    public Statis_CardIcon(Node faces) : base(new(205, 44), PanelStyle.Well)
    {
        this.faces = faces;
        Img_CardType = Add(new Image { Size = new(32, 32), At = new(-82, 0), KeepAspect = true });
        Txt_Name = Add(new Caption(TextStyle.Small with { Color = Color.White }) { Size = new(150, 36), At = new(16, 0) });
        Obj_InfoBox = faces.Add(new Node { Active = false });
        m_Card = Obj_InfoBox.Add(new Card { UniformScale = 0.55f });
        Pointer.Enter += () => Hover(true);
        Pointer.Exit += () => Hover(false);
    }

    public Image Img_CardType { get; }
    public Label Txt_Name { get; }
    public Node Obj_InfoBox { get; }
    public Card m_Card { get; }
    public bool m_Upgrade { get; private set; }
    public int Number { get; private set; }

    /// <summary>The card's number names a card, whose face then shows on hovering.</summary>
    public bool IsKnown { get; private set; }

    public void CardSet(CardRecord record)
    {
        var dictionary = Mgr._titledic!;
        m_Upgrade = record.ATT_Upgrade;
        Number = record.ATT_Index;
        Active = true;
        // A number that names no card, as a damaged profile may hold, leaves the icon blank rather than as last shown.
        (Txt_Name.Text, Img_CardType.Active) = ("", false);
        IsKnown = record.ATT_Index >= 0 && record.ATT_Index < dictionary.List_CardDB.Count;
        if (!IsKnown)
            return;
        var info = (m_Upgrade ? dictionary.List_CardUpDB : dictionary.List_CardDB)[record.ATT_Index];
        var type = (int)info.Type;
        if (type is >= 1 and < 7)
            (Img_CardType.Sprite, Img_CardType.Active) = (Func.LoadSprite(TypeMarks[type]), true);
        Txt_Name.Text = dictionary.List_CardDB[record.ATT_Index].Name;
        Txt_Name.Color = m_Upgrade ? Collector.m_Col_Green : Color.White;
        m_Card.SetInfo_ForStatis(info, m_Upgrade);
    }

    void Hover(bool on)
    {
        if (on)
        {
            Mgr.PlaySfx(Statistics.HoverClip);
            // Low icons show their card above them, where the list has scrolled them to.
            var at = faces.PointToLocal(XY);
            Obj_InfoBox.At = at + new Vector2(0, at.Y < LowestFaceBelow ? FaceOffset : -FaceOffset);
        }
        Txt_Name.Color = on ? Collector.Color_Gold : m_Upgrade ? Collector.m_Col_Green : Color.White;
        Obj_InfoBox.Active = on && IsKnown;
    }
}
