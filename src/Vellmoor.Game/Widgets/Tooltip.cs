namespace Vellmoor.Game;

/// <summary>A dark note that is as tall as its heading and text. It never takes the pointer.</summary>
sealed class Tooltip : Panel
{
    const float Padding = 22, Gap = 6, Distance = 8;

    readonly Label heading, body;
    readonly float narrowest;

    public Tooltip(float width = 380) : base(new(width, 0), PanelStyle.Tooltip)
    {
        narrowest = width;
        heading = Add(Paragraph(TextStyle.Heading with { Size = 26 }));
        body = Add(Paragraph(TextStyle.Body with { Size = 23 }));
        Active = false;

        Caption Paragraph(TextStyle style) => new(style) { Width = width - Padding * 2, Align = TextAlign.Top, BestFit = false };
    }

    /// <summary>
    /// Shows a note beside <paramref name="target"/> while the pointer rests on it: above it where it fits, else below, or
    /// to its right, its top level with the target's, when <paramref name="right"/> says so (for a target with neighbours
    /// close above and below). The texts are asked for each time.
    /// </summary>
    public static void Attach(Widget target, Func<string> text, Func<string>? title = null, bool below = false, bool right = false)
    {
        target.Pointer.Enter += () => Shared(target.Scene).ShowBeside(target, text(), title?.Invoke() ?? "", below, right);
        target.Pointer.Exit += () => Shared(target.Scene).Active = false;
    }

    /// <summary>
    /// Shows it where it is. Its <see cref="Widget.Pivot"/> decides which way it grows. A note taller than
    /// <see cref="TallShare"/> of the screen widens by half its width at a time while that wraps fewer of its lines, as far
    /// as the screen's width allows, and always while it is taller than the screen: a long list of rules keeps each rule on
    /// a line of its own, in a script whose lines wrap early as well.
    /// </summary>
    public void Show(string text, string title = "")
    {
        (heading.Text, body.Text) = (title, text);
        LayOut(narrowest);
        var (tall, tallest) = (Camera.ScreenSize.Y * TallShare, Camera.ScreenSize.Y - Distance * 2);
        var widest = Camera.ScreenSize.X - Distance * 2;
        while (Height > tall && Width < widest)
        {
            var (height, width) = (Height, Width);
            LayOut(Math.Min(widest, width + narrowest / 2));
            if (Height < height - 1 || height > tallest)
                continue;
            LayOut(width);
            break;
        }
        Active = true;
    }

    public const float TallShare = 0.5f;

    void LayOut(float width)
    {
        Width = width;
        heading.Width = body.Width = width - Padding * 2;
        var headingHeight = heading.Text == "" ? 0 : heading.MeasuredSize.Y + Gap;
        Height = headingHeight + body.MeasuredSize.Y + Padding * 2;
        heading.At = new(Bounds.Centre.X, Bounds.Max.Y - Padding);
        body.At = heading.At - new Vector2(0, headingHeight);
    }

    static Tooltip Shared(Scene scene) => scene.Find<TopLayer>()?.Tooltip ?? scene.AddManager(new TopLayer()).Tooltip;

    void ShowBeside(Widget target, string text, string title, bool below, bool right)
    {
        Show(text, title);
        Closest<TopLayer>()!.Target = target;
        var box = target.Bounds.Transformed(target.ToWorld);
        Rect onScreen = new(Scene.Camera.WorldToScreen(box.Min), Scene.Camera.WorldToScreen(box.Max));
        var reach = (Camera.ScreenSize - Size) / 2;
        if (right)
        {
            At = Vector2.Clamp(new(onScreen.Max.X + Distance + Width / 2, onScreen.Max.Y - Height / 2), -reach, reach);
            return;
        }
        var above = onScreen.Max.Y + Distance + Height / 2;
        var y = !below && above <= reach.Y ? above : onScreen.Min.Y - Distance - Height / 2;
        At = Vector2.Clamp(new(onScreen.Centre.X, y), -reach, reach);
    }

    /// <summary>Holds the scene's one attached note above everything, and drops it when its target is gone.</summary>
    sealed class TopLayer : ScreenCanvas, ILateUpdate
    {
        public TopLayer() : base(SortLayer.Overlay + 1) => Tooltip = Add(new Tooltip());

        public Tooltip Tooltip { get; }
        public Widget? Target { get; set; }

        public void LateUpdate()
        {
            if (Target is { IsLive: false })
                (Tooltip.Active, Target) = (false, null);
        }
    }
}
