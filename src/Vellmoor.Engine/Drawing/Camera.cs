namespace Vellmoor.Engine;

/// <summary>The 16:9 view on the world, and the screen that canvases hang on.</summary>
public sealed class Camera : Node
{
    public const float DefaultSize = 5.4f;

    public Camera()
    {
        Screen = Add(new Node { Name = nameof(Screen) });
        Size = DefaultSize;
    }

    /// <summary>The screen's size in canvas units, whatever the window's.</summary>
    public static Vector2 ScreenSize => new(1920, 1080);

    /// <summary>Follows the view at any zoom: its children are placed in canvas units from the centre, y up.</summary>
    public Node Screen { get; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// A band of sort orders, both ends included, that the camera leaves out: nothing drawn at them shows or takes the
    /// pointer, whatever it and its parents say, so that a scene can set a whole layer aside at once.
    /// </summary>
    public (int From, int To)? HiddenOrders { get; set; }

    /// <summary>Whether what is drawn at this sort order is left out.</summary>
    public bool Hides(int order) => HiddenOrders is var (from, to) && order >= from && order <= to;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Screen.UniformScale = value * 2 / ScreenSize.Y;
        }
    }

    public Rect View => Rect.Around(XY, ScreenSize * Screen.UniformScale);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Screen.PointToWorld(screenPoint);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Screen.PointToLocal(worldPoint);
}
