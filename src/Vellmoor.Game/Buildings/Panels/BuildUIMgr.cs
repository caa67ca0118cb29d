namespace Vellmoor.Game;

/// <summary>The layer of all the panels over buildings and walls: 100 panel units to the world unit.</summary>
sealed class BuildUIMgr : Canvas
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
}
