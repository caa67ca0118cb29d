namespace Vellmoor.Engine;

/// <summary>A rectangle on a canvas. By itself it draws nothing.</summary>
public class Widget : Visual
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            OnResized();
        }
    }

    /// <summary>Where in the rectangle the node's origin lies, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }
    public Rect Bounds => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public override bool Covers(Vector2 worldPoint) =>
        ToWorld.GetDeterminant() != 0 && Bounds.Contains(PointToLocal(worldPoint));

    public override Rect? CoverBox => Bounds.Transformed(ToWorld);

    public override void Draw(ISurface surface, in Paint paint) { }

    /// <summary>The place to fit the widget's parts to its new size.</summary>
    protected virtual void OnResized() { }
}
