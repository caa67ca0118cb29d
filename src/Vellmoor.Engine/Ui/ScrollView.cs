namespace Vellmoor.Engine;

/// <summary>A window on something taller, moved by dragging, flicking, the wheel or its bar. It runs on real time.</summary>
public class ScrollView : Widget, ILateUpdate
{
    const float UnitsPerNotch = 110, ShortestThumb = 56, SpeedKeptPerSecond = 0.02f, SlowestGlide = 20;

    readonly Viewport viewport;
    readonly Action<Vector2> drag;
    float speed, draggedThisFrame;

    public ScrollView(Vector2 size)
    {
        Size = size;
        viewport = Add(new Viewport(this));
        Content = viewport.Add(new Widget { Name = nameof(Content), Pivot = new(0, 1), Size = size });
        Track = Add(new Image());
        Thumb = Track.Add(new Image());
        drag = moved => DragContent(ToLocalHeight(moved));
        Pointer.Wheel += notches => ScrollBy(-notches * UnitsPerNotch);
        Thumb.Pointer.Drag += moved => ScrollBy(-ToLocalHeight(moved) * Range / Math.Max(1, ThumbTravel));
        Track.Pointer.Down += JumpToPointer;
        Arrange();
    }

    /// <summary>Holds what scrolls. Its origin is its top left corner, so children have a negative y. Set its height.</summary>
    public Widget Content { get; }

    /// <summary>The bar along the right edge. It shows once it has a width and there is something to scroll.</summary>
    public Image Track { get; }

    public Image Thumb { get; }

    /// <summary>
    /// How far down from its top edge the content begins to show, so that it passes under a heading that stays
    /// instead of on past it.
    /// </summary>
    public float ClipTop { get; set; }

    /// <summary>Whether the player may scroll.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>How far down the view is: the content's local y.</summary>
    public float Offset
    {
        get => Content.LocalY;
        set => (Content.LocalY, speed) = (Math.Clamp(value, 0, Range), 0);
    }

    float Range => Math.Max(0, Content.Height - Height);
    float ThumbTravel => Track.Height - Thumb.Height;

    /// <summary>Scrolls so that a node of the content is as near to the middle as it can be.</summary>
    public void ScrollTo(Node node) => Offset = -Content.PointToLocal(node.XY).Y - Height / 2;

    public void LateUpdate()
    {
        if (!CanScroll || Input.WasPressed())
            speed = 0;
        else if (Input.IsHeld() && Time.RealDelta > 0)
            speed = draggedThisFrame == 0 ? 0 : (speed + draggedThisFrame / Time.RealDelta) / 2;
        else if (Math.Abs(speed) > SlowestGlide)
            Glide();
        draggedThisFrame = 0;
        Content.LocalY = Math.Clamp(Content.LocalY, 0, Range);
        Arrange();
    }

    void Glide()
    {
        Content.LocalY += speed * Time.RealDelta;
        speed *= MathF.Pow(SpeedKeptPerSecond, Time.RealDelta);
    }

    void Arrange()
    {
        viewport.At = new(Bounds.Min.X, Bounds.Max.Y);
        // Only a view that can move takes a drag. One that cannot would still take the slip of a click on what it holds,
        // and the click would be lost.
        Pointer.Drag = CanScroll && Range > 0 ? drag : null;
        Track.Active = CanScroll && Range > 0 && Track.Width > 0;
        if (!Track.Active)
            return;
        Track.Height = Height;
        Track.At = new(Bounds.Max.X - Track.Width / 2, Bounds.Centre.Y);
        Thumb.Size = new(Track.Width, Math.Min(Height, Math.Max(ShortestThumb, Height * Height / Content.Height)));
        Thumb.LocalY = (0.5f - Offset / Range) * ThumbTravel;
    }

    void DragContent(float distance)
    {
        if (!CanScroll)
            return;
        Content.LocalY = Math.Clamp(Offset + distance, 0, Range);
        draggedThisFrame += distance;
    }

    void ScrollBy(float distance)
    {
        if (CanScroll)
            Offset += distance;
    }

    void JumpToPointer()
    {
        if (!Thumb.Pointer.IsHovered)
            Offset = (0.5f - Track.PointToLocal(Input.WorldPoint).Y / Math.Max(1, ThumbTravel)) * Range;
    }

    float ToLocalHeight(Vector2 onScreen) => onScreen.Y * Scene.Camera.Screen.UniformScale / WorldScale.Y;

    sealed class Viewport(ScrollView view) : Group
    {
        public override Rect? Clip => new Rect(0, -view.Height, view.Width, Math.Max(0, view.Height - view.ClipTop));
    }
}
