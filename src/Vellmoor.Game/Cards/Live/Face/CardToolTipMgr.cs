using System.Collections.Immutable;

namespace Vellmoor.Game;

/// <summary>The column of keyword boxes beside a card. It fills them when it is shown, and keeps them on screen.</summary>
sealed class CardToolTipMgr : Node, ILateUpdate
{
    const float BoxWidth = 330, Gap = 6, Zoom = 1.2f, ScreenMargin = 8;

    /// <summary>From the card's middle to the near edge of the column, without and with a companion in between.</summary>
    const float Beside = 206, BeyondCompanion = 476;

    readonly List<Tooltip> boxes = [];
    float height;

    public CardToolTipMgr() => (Active, UniformScale) = (false, Zoom);

    public ImmutableArray<ToolTip> List_ToolTip { get; private set; } = [];

    /// <summary>A keyword's explanation with its values filled in.</summary>
    public static string Explain(ToolTip keyword) => CardInfo.Expand(keyword.Explanation, letter => letter switch
    {
        "A" => Defines.NumberText(ElectricDamage()),
        Defines.Text_F => "",
        _ => "0",
    });

    public void MakeToolTip(ImmutableArray<ToolTip> list) => (List_ToolTip, Active) = (list, false);

    public void Erase() => MakeToolTip([]);

    /// <summary>A value in this keyword's explanation has changed.</summary>
    public void ToolTipUpdate(ToolTip index)
    {
        if (Active && List_ToolTip.Contains(index))
            Fill();
    }

    public void ToolTipActive(bool value)
    {
        Active = value && !List_ToolTip.IsEmpty;
        if (Active)
            Fill();
    }

    public void LateUpdate()
    {
        var card = Closest<Card>()!;
        var view = Scene.Camera.View;
        var (low, high) = (card.PointToLocal(view.Min), card.PointToLocal(view.Max) - new Vector2(ScreenMargin));
        var width = BoxWidth * Zoom;
        var x = Beside + width <= high.X ? Beside
            : -width - (card.ToolTipCard is { Active: true } ? BeyondCompanion : Beside);
        var top = Top(card, high.Y);
        // Beside the panel's close button, the column goes to the card's other side.
        if (x == Beside && ReachesCloseButton(card, x, x + width, top))
            x = -width - (card.ToolTipCard is { Active: true } ? BeyondCompanion : Beside);
        At = new(x, Math.Min(Math.Max(top, low.Y + ScreenMargin + height * Zoom), high.Y));
    }

    bool ReachesCloseButton(Card card, float left, float right, float top)
    {
        if (!card.RewardCheck || card.Closest<Dialog>()?.CloseButton is not { IsLive: true } close)
            return false;
        var box = close.Bounds.Transformed(close.ToWorld);
        var (min, max) = (card.PointToLocal(box.Min), card.PointToLocal(box.Max));
        var across = Math.Min(min.X, max.X) < right && Math.Max(min.X, max.X) > left;
        var level = Math.Min(min.Y, max.Y) < top && Math.Max(min.Y, max.Y) > top - height * Zoom;
        return across && level;
    }

    /// <summary>
    /// The column's top edge: level with the card's, or beside an offer in a row, over the top edge of the smaller
    /// offers around it, as a hand card's notes stand over the lower cards beside it. A column too tall for the room
    /// above them starts under their names instead, so that it leaves those readable either way.
    /// </summary>
    float Top(Card card, float highest)
    {
        if (!card.RewardCheck)
            return Card.Size.Y / 2;
        var over = Card.Size.Y / 2 * Card.OfferScale + Gap + height * Zoom;
        if (over <= highest)
            return over;
        var name = card.m_CardUI.Txt_CardName;
        return card.PointToLocal(name.Bounds.Transformed(name.ToWorld).Min).Y * Card.OfferScale - Gap;
    }

    static int ElectricDamage() => GameMgr.InRun
        ? Func.Ceil(Defines.ElectronicDmg * (1 + GameMgr._BuildingMgr.GetListPerValue(GameMgr._BuildingMgr.List_Pituitary)))
        : Defines.ElectronicDmg;

    void Fill()
    {
        while (boxes.Count < List_ToolTip.Length)
            boxes.Add(Add(new Tooltip(BoxWidth) { Pivot = new(0, 1) }));
        boxes.ForEach(box => box.Active = false);
        height = 0;
        foreach (var (keyword, box) in List_ToolTip.Zip(boxes))
        {
            box.Show(Explain(keyword), keyword.Title);
            box.LocalY = -height;
            height += box.Height + Gap;
        }
    }
}
