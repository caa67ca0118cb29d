namespace Vellmoor.Game;

/// <summary>The layer of all the panels over buildings and walls: 100 panel units to the world unit.</summary>
sealed class BuildUIMgr : Canvas, ILateUpdate
{
    /// <summary>Over the HUD, so that no counter or button hides part of a note; under the hand.</summary>
    const int NoteOrder = SortLayer.Hud + 30;

    /// <summary>Over the bars and badges of the units that stand by, so that no badge hides a panel's button.</summary>
    const int PanelOrder = SortLayer.WorldUi + 1;

    Canvas? notes, overCard;

    public BuildUIMgr() => (SortOrder, UniformScale) = (PanelOrder, 1 / Sprite.PixelsPerUnit);

    /// <summary>Where the notes about buildings hang: the same units as this layer, drawn over the HUD.</summary>
    public Canvas Notes => notes ??= Scene.Add(Canvas.InWorld(NoteOrder));

    /// <summary>Where a panel goes while a carried card lies over it: the same units as this layer, drawn over the card.</summary>
    public Canvas OverCard(Card card)
    {
        overCard ??= Scene.Add(Canvas.InWorld(PanelOrder));
        overCard.SortOrder = Stacking.LayerOf(card) + 1;
        return overCard;
    }

    public bool IsOverCard(Node panel) => overCard is not null && panel.Parent == overCard;

    /// <summary>
    /// A building's note shows while the pointer is on the building, and so while a card is carried onto it, when the
    /// card lies over the note. The player reads the note to choose the building, so the notes are drawn over the
    /// carried card until it is let go.
    /// </summary>
    void ILateUpdate.LateUpdate()
    {
        if (notes is not null)
        {
            notes.SortOrder = GameMgr.Instance.SelectOfCard is { m_ClickCheck: true } card
                ? Math.Max(NoteOrder, Stacking.LayerOf(card) + 1)
                : NoteOrder;
        }
    }
}
