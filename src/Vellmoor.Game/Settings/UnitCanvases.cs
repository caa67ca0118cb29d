namespace Vellmoor.Game;

/// <summary>The world canvas under which the large HP bars of bosses are made.</summary>
/// <remarks>
/// Nothing is made under it: each large bar hangs on its own enemy's feet, at the world-interface layer, so it follows
/// its enemy without a step of its own and goes with it into its pool, and the rows of bars keep clear of each other.
/// No rule reads the canvas; it holds only the place that the bars already have.
/// </remarks>
sealed class UnitCanvasMgr : Canvas
{
    public UnitCanvasMgr() => (SortOrder, UniformScale) = (SortLayer.WorldUi + 10, 1 / Sprite.PixelsPerUnit);

    /// <summary>The parent of every bar.</summary>
    public Node Tf => this;
}

/// <summary>The world canvas under which the icons of visiting characters are made.</summary>
/// <remarks>
/// Nothing is made under it: a visitor's icon hangs on the visitor, as the large bars hang on their enemies, and no
/// rule reads the canvas.
/// </remarks>
sealed class UnitUIMgr : Canvas
{
    public UnitUIMgr() => (SortOrder, UniformScale) = (SortLayer.WorldUi + 12, 1 / Sprite.PixelsPerUnit);

    /// <summary>The parent of every icon.</summary>
    public Node Tf => this;
}
