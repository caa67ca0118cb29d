namespace Vellmoor.Game;

/// <summary>The world canvas under which the large HP bars of bosses are made.</summary>
sealed class UnitCanvasMgr : Canvas
{
    public UnitCanvasMgr() => (SortOrder, UniformScale) = (SortLayer.WorldUi + 10, 1 / Sprite.PixelsPerUnit);

    /// <summary>The parent of every bar.</summary>
    public Node Tf => this;
}

/// <summary>The world canvas under which the icons of visiting characters are made.</summary>
sealed class UnitUIMgr : Canvas
{
    public UnitUIMgr() => (SortOrder, UniformScale) = (SortLayer.WorldUi + 12, 1 / Sprite.PixelsPerUnit);

    /// <summary>The parent of every icon.</summary>
    public Node Tf => this;
}
