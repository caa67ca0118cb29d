/*
 * Keeps the advisor icons in a list whose order decides their places in centred rows of six.
 * Adding, clearing and folding all end in IconLineUp, which derives the count, the arrow, the
 * places and the visibility from Icons and IsOpen. An icon that flies in is left alone until it
 * lands and calls IconLineUp itself.
 */
namespace Vellmoor.Game;

/// <summary>The icons of the owned advisors under the gold, and the plate that counts them and folds them away.</summary>
sealed class AdvisorBar : Node
{
    const int PerRow = 6;
    const float Spacing = 60, FirstRow = -100;

    readonly Image Img_Dir;
    readonly Group Tf_Parent;

    public AdvisorBar()
    {
        // Half a full row right of HudCounter.Left, so six icons of 60 begin exactly at that edge.
        At = new(HudCounter.Left + PerRow * Spacing / 2, HudCounter.Top - HudCounter.RowHeight + 12);
        Toggle = Add(new Button(Panel.SpriteOf(PanelStyle.Plate)) { Size = new(150, 48), At = new(0, -42), Clicked = BtnClick });
        Toggle.Add(new Image("icon/advisor") { Size = new(34), At = new(-46, 0) });
        Txt_AdNum = Toggle.Add(new Caption(TextStyle.Number with { Size = 26 }) { Size = new(52, 36), Text = "0", Wrap = false });
        Img_Dir = Toggle.Add(new Image(Marks.Up) { Size = new(26), At = new(46, 0) });
        Tooltip.Attach(Toggle, () => Texts.Get("advisors.bar.text"), () => Texts.Get("advisors.bar.name"));
        Tf_Parent = Add(new Group());
    }

    public Button Toggle { get; }

    public Label Txt_AdNum { get; }

    public List<AdvisorIcon> Icons { get; } = [];

    public bool IsOpen { get; private set; } = true;

    /// <summary>How far the open icons reach below their first row; the notices start that much lower.</summary>
    public float Depth => IsOpen && Icons.Count > PerRow ? Spacing * ((Icons.Count - 1) / PerRow) : 0;

    public AdvisorIcon AddIcon(int index, bool quietly)
    {
        var icon = Tf_Parent.Add(new AdvisorIcon());
        icon.IconSet(index);
        Icons.Add(icon);
        // The first icon opens a folded bar; later ones leave the fold as it is.
        IsOpen |= Icons.Count == 1;
        IconLineUp();
        if (!quietly)
            icon.IconMove(() => PlaceOf(Icons.IndexOf(icon)), IconLineUp);
        return icon;
    }

    public void Clear()
    {
        Icons.ForEach(icon => icon.Destroy());
        Icons.Clear();
        IconLineUp();
    }

    void BtnClick()
    {
        UiSound.Click.Play();
        IsOpen = !IsOpen;
        IconLineUp();
    }

    void IconLineUp()
    {
        (Txt_AdNum.Text, Img_Dir.LocalAngle) = (Defines.NumberText(Icons.Count), IsOpen ? 0 : 180);
        // Places are numbered before the filter, so an arriving icon's place stays empty for it.
        foreach (var (place, icon) in Icons.Index().Where(entry => !entry.Item.IsArriving))
            (icon.At, icon.Active) = (PlaceOf(place), IsOpen);
        // Comes last, as Depth depends on both Icons and IsOpen.
        GameMgr._AlarmMgr.AlarmPosUpdate();
    }

    /// <summary>Each row is centred, the last one too.</summary>
    Vector2 PlaceOf(int place)
    {
        // With 8 icons, place 7 gives row 1, column 1 and two in that row: x = 60 * (1 - 0.5) =
        // 30, y = -100 - 60 = -160.
        var (row, column) = Math.DivRem(place, PerRow);
        var inRow = Math.Min(PerRow, Icons.Count - row * PerRow);
        return new(Spacing * (column - (inRow - 1) / 2f), FirstRow - Spacing * row);
    }
}
