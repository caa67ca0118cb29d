namespace Vellmoor.Engine;

/// <summary>The side from which an image fills. The round ones start at twelve o'clock.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>
/// A picture stretched over a widget, in nine slices when its sprite has a border. Without a sprite it is a flat colour.
/// </summary>
public class Image : Widget
{
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Image(string path) : this(Art.Get(path)) { }

    /// <summary>An image that has no size yet takes the sprite's.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (Size == Vector2.Zero)
                SetNativeSize();
        }
    }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>How much is drawn, from 0 to 1.</summary>
    public float Fill { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>
    /// Pictures that the image may be given later, such as those of the choices a panel offers. They are painted ahead
    /// at this image's size, so that the frame that first shows one need not wait for it.
    /// </summary>
    public IReadOnlyList<Sprite> Upcoming { get; set; } = [];

    public void SetNativeSize() => Size = Sprite?.Size ?? Size;

    public override void Draw(ISurface surface, in Paint paint) => Draw(surface, Sprite, paint);

    public override void DrawUpcoming(ISurface surface, in Paint paint)
    {
        foreach (var sprite in Upcoming)
            Draw(surface, sprite, paint);
    }

    void Draw(ISurface surface, Sprite? sprite, in Paint paint)
    {
        if (Fill == 0 || Width <= 0 || Height <= 0)
            return;
        var box = KeepAspect && sprite is { Size: var native }
            ? Rect.Around(Bounds.Centre, native * Math.Min(Width / native.X, Height / native.Y))
            : Bounds;
        if (Fill < 1 && FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(surface, sprite, box, paint);
        else if (sprite is null)
            DrawFlat(surface, Filled(box), paint);
        else
            DrawSlices(surface, sprite, box, paint);
    }

    Rect Filled(Rect box)
    {
        var empty = box.Size * (1 - Fill);
        return FillMode switch
        {
            FillMode.FromRight => box with { Min = box.Min + empty with { Y = 0 } },
            FillMode.FromBottom => box with { Max = box.Max - empty with { X = 0 } },
            FillMode.FromTop => box with { Min = box.Min + empty with { X = 0 } },
            _ => box with { Max = box.Max - empty with { Y = 0 } },
        };
    }

    void DrawFlat(ISurface surface, Rect box, in Paint paint)
    {
        Vertex first = Corner(0, 0), third = Corner(1, 1);
        surface.DrawTriangles(null, [first, Corner(1, 0), third, first, third, Corner(0, 1)], ToWorld, paint);

        Vertex Corner(float x, float y) => VertexAt(box, new(x, y));
    }

    void DrawSlices(ISurface surface, Sprite sprite, Rect box, in Paint paint)
    {
        Vector2 low = new(sprite.Border.Left, sprite.Border.Bottom), high = new(sprite.Border.Right, sprite.Border.Top);
        // Where the edges do not fit they all shrink alike, so that corners stay round.
        var room = box.Size / (low + high);
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> lines = [box.Min, box.Min + low * shrink, box.Max - high * shrink, box.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        var filled = Filled(box);
        for (var i = 0; i < 9; i++)
        {
            Rect slice = Cell(lines, i), part = Cell(cuts, i);
            Rect shown = new(Vector2.Max(slice.Min, filled.Min), Vector2.Min(slice.Max, filled.Max));
            if (shown.Width <= 0 || shown.Height <= 0)
                continue;
            var scale = part.Size / slice.Size;
            Rect shownPart = new(part.Min + (shown.Min - slice.Min) * scale, part.Max - (slice.Max - shown.Max) * scale);
            surface.DrawSprite(sprite, shownPart, shown, ToWorld, paint);
        }

        static Rect Cell(ReadOnlySpan<Vector2> grid, int i) =>
            new(new(grid[i % 3].X, grid[i / 3].Y), new(grid[i % 3 + 1].X, grid[i / 3 + 1].Y));
    }

    /// <summary>A fan of eighths, which meet the rectangle at its corners and the middles of its sides.</summary>
    void DrawSector(ISurface surface, Sprite? sprite, Rect box, in Paint paint)
    {
        const int Eighths = 8;
        Span<Vertex> fan = stackalloc Vertex[Eighths * 3];
        var count = 0;
        for (var eighth = 0; eighth < Fill * Eighths; eighth++)
        {
            fan[count++] = VertexAt(box, new(0.5f));
            fan[count++] = Rim((float)eighth / Eighths);
            fan[count++] = Rim(Math.Min(Fill, (eighth + 1f) / Eighths));
        }
        surface.DrawTriangles(sprite, fan[..count], ToWorld, paint);

        Vertex Rim(float turns)
        {
            var (x, y) = MathF.SinCos(turns * (FillMode == FillMode.Clockwise ? MathF.Tau : -MathF.Tau));
            return VertexAt(box, new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
        }
    }

    static Vertex VertexAt(Rect box, Vector2 fraction) => new(box.Min + box.Size * fraction, fraction, Color.White);
}
