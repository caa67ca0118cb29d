namespace Vellmoor.Game;

/// <summary>The layer of all the panels over buildings and walls: 100 panel units to the world unit.</summary>
sealed class BuildUIMgr : Canvas
{
    public BuildUIMgr() => (SortOrder, UniformScale) = (SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit);
}
