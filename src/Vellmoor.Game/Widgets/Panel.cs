namespace Vellmoor.Game;

enum PanelStyle
{
    /// <summary>A page in a wooden frame with brass corners, 160 or more each way. Keep 60 clear of its edge.</summary>
    Parchment,

    /// <summary>The same frame around dark wood.</summary>
    Wood,

    /// <summary>A small dark plaque with a brass rim, for the HUD.</summary>
    Plate,

    /// <summary>A small loose sheet.</summary>
    Paper,

    /// <summary>A sunken field on parchment.</summary>
    Inset,

    /// <summary>A sunken field on wood.</summary>
    Well,

    Tooltip,
}

/// <summary>A backing for other widgets. The pointer does not get through it, unless it is only a sunken field.</summary>
class Panel : Image
{
    public Panel(Vector2 size, PanelStyle style = PanelStyle.Parchment) : base(SpriteOf(style))
    {
        Size = size;
        if (style is not (PanelStyle.Inset or PanelStyle.Well or PanelStyle.Tooltip))
            BlocksPointer = true;
    }

    public static Sprite SpriteOf(PanelStyle style) => Art.Get($"ui/panel/{style.ToString().ToLowerInvariant()}");
}

/// <summary>A window: a framed panel with its title on a banner, and a close button if there is a way to close it.</summary>
class Dialog : Panel
{
    /// <param name="titleKey">Null leaves the banner empty, for a <see cref="Title"/> that is set later.</param>
    public Dialog(string? titleKey, Vector2 size, Action? close = null, PanelStyle style = PanelStyle.Parchment)
        : base(size, style)
    {
        var top = size.Y / 2;
        Title = Add(new Banner(titleKey, Math.Clamp(size.X - 200, 320, 680)) { At = new(0, top - 24) }).Caption;
        CloseButton = Add(new IconButton(Marks.Close, close, ButtonStyle.Red)
        {
            Name = nameof(CloseButton),
            At = new(size.X / 2 - 26, top - 26),
            Active = close is not null,
        });
    }

    /// <summary>How far in from its edge the frame reaches, and the ornaments in its corners, with room to spare.</summary>
    public const float Rim = 36, Corner = 70;

    public Label Title { get; }
    public IconButton CloseButton { get; }

    /// <summary>
    /// What lies inside its frame, in the world: where what belongs to the window may go, clear of its <see cref="Corners"/>.
    /// </summary>
    public Rect Inside => new Rect(Bounds.Min + new Vector2(Rim), Bounds.Max - new Vector2(Rim)).Transformed(ToWorld);

    /// <summary>The ornaments in its corners, in the world.</summary>
    public IEnumerable<Rect> Corners
    {
        get
        {
            var (low, high, reach) = (Bounds.Min, Bounds.Max, new Vector2(Corner));
            foreach (var corner in new[] { low, high, new(low.X, high.Y), new(high.X, low.Y) })
            {
                var inward = Vector2.Clamp(Bounds.Centre - corner, -reach, reach);
                var ornament = new Rect(Vector2.Min(corner, corner + inward), Vector2.Max(corner, corner + inward));
                yield return ornament.Transformed(ToWorld);
            }
        }
    }
}

/// <summary>A heading on a ribbon.</summary>
sealed class Banner : Image
{
    /// <summary>How far in from each end the heading keeps: past the diamonds on the ribbon, with a gap.</summary>
    const float Inset = 90;

    public Banner(string? key, float width = 560) : base("ui/banner")
    {
        Width = width;
        Caption = Add(new Caption(TextStyle.Title with { Size = 38 }, key) { Size = new(width - 2 * Inset, 58), At = new(0, 9) });
    }

    public Label Caption { get; }
}

/// <summary>An ornamental rule between the parts of a panel.</summary>
sealed class Divider : Image
{
    public Divider(float width) : base("ui/divider") => Width = width;
}

/// <summary>A glowing frame around what is chosen or pointed out.</summary>
sealed class Highlight : Image
{
    public Highlight(Vector2 around) : base("ui/highlight") => Size = around + new Vector2(20);
}

/// <summary>Darkens the whole screen and keeps the pointer from all behind it, for as long as its alpha is above 0.</summary>
sealed class Dimmer : Button
{
    public Dimmer(float alpha = 0.7f)
    {
        // Oversized, so that no sliver of the screen stays open when its parent is nudged.
        Size = Camera.ScreenSize * 2;
        Color = Color.Hex(0x120b14) with { A = alpha };
        BlocksPointer = true;
    }
}
