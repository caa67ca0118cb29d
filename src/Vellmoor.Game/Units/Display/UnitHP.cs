namespace Vellmoor.Game;

/// <summary>A small bar over a soldier: its HP, its experience or the time that it has left.</summary>
sealed class UnitHP : OverheadBar
{
    public static readonly Color HealthColor = Color.Hex(0x8fd46a);
    public static readonly Color ExpColor = Color.Hex(0xf6d071);
    public static readonly Color LifeColor = Color.Hex(0x8fd0e8);

    /// <summary>
    /// Between a mark and the frame's left end, in canvas units. The mark stands outside the frame: the fill empties toward
    /// the left, and its last seconds would go under it.
    /// </summary>
    const float MarkGap = 1;

    /// <summary>
    /// The least height that a mark keeps on the full-height screen, in pixels: its height at the usual zoom, as the buff
    /// icons keep theirs. Far out it would shrink to a speck that no longer reads as its picture.
    /// </summary>
    public const float LeastMarkPixels = 22;

    readonly Image frame, fill;

    /// <param name="mark">A picture at the bar's left end that tells what it counts.</param>
    public UnitHP(Color color, string? mark = null)
    {
        (SortOrder, UniformScale) = (SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit);
        frame = Add(new Image("unit/bar-frame"));
        fill = Add(new Image("unit/bar-fill") { Color = color });
        if (mark is null)
            return;
        Mark = Add(new Image(mark));
        PlaceMark();
    }

    /// <summary>The picture at its left end, if it has one.</summary>
    public Image? Mark { get; }

    /// <summary>The bar of a hired soldier's time, with its hourglass.</summary>
    public static UnitHP TimeLeft() => new(LifeColor, "unit/bar-hourglass");

    public float Fraction => fill.Fill;

    /// <summary>The frame's size, in canvas units.</summary>
    public Vector2 FrameSize => frame.Size;

    protected override Rect Extent
    {
        get
        {
            var bar = Rect.Around(Vector2.Zero, frame.Size);
            if (Mark is null)
                return bar;
            var beside = Rect.Around(Mark.At, Mark.Size * Mark.UniformScale);
            return new(Vector2.Min(bar.Min, beside.Min), Vector2.Max(bar.Max, beside.Max));
        }
    }

    /// <summary>Keeps the mark at least <see cref="LeastMarkPixels"/> high through this camera, by the frame's left end.</summary>
    public void FitMark(Camera camera)
    {
        if (Mark is null)
            return;
        var worldHeight = Mark.Size.Y * Vector2.TransformNormal(Vector2.UnitY, ToWorld).Length();
        var onScreen = worldHeight * Camera.ScreenSize.Y / (2 * camera.Size);
        // A unit that grows in from nothing keeps its mark's last scale until it has a size.
        if (onScreen <= 0)
            return;
        var scale = Math.Max(1, LeastMarkPixels / onScreen);
        if (scale == Mark.UniformScale)
            return;
        Mark.UniformScale = scale;
        PlaceMark();
    }

    void PlaceMark() => Mark!.LocalX = -(frame.Size.X + Mark.Size.X * Mark.UniformScale) / 2 - MarkGap;

    /// <summary>Shows the bar if the player wants to see bars.</summary>
    public void InitHP() => Active = SaveData.Profile.HPLook;

    public void UpdatePosX(float x) => LocalX = x;

    // The fill is the image's own, which draws at most its whole width: a share above one, as a shield or an overheal
    // gives, shows a full bar rather than one that reaches over a neighbour's.
    public void UpdateHp(float value) => fill.Fill = value;
}
