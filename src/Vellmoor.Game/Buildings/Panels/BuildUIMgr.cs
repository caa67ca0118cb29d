namespace Vellmoor.Game;

/// <summary>The layer of all the panels over buildings and walls: 100 panel units to the world unit.</summary>
sealed class BuildUIMgr : Canvas
{
    /// <summary>Over the HUD, so that no counter or button hides part of a note; under the hand.</summary>
    const int NoteOrder = SortLayer.Hud + 30;

    /// <summary>Over the bars and badges of the units that stand by, so that no badge hides a panel's button.</summary>
    const int PanelOrder = SortLayer.WorldUi + 1;

    Canvas? notes;

    public BuildUIMgr() => (SortOrder, UniformScale) = (PanelOrder, 1 / Sprite.PixelsPerUnit);

    /// <summary>Where the notes about buildings hang: the same units as this layer, drawn over the HUD.</summary>
    public Canvas Notes => notes ??= Scene.Add(Canvas.InWorld(NoteOrder));
}
