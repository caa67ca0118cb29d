namespace Vellmoor.Engine;

/// <summary>The current app's pointer and keys in this frame. Poll them in an update: a fixed step may miss a frame.</summary>
public static class Input
{
    /// <summary>The pointer in canvas units from the screen's centre, y up.</summary>
    public static Vector2 ScreenPoint => State.ScreenPoint;

    public static Vector2 WorldPoint => Scene.Current.Camera.ScreenToWorld(ScreenPoint);

    /// <summary>The pointer from (0, 0) at the screen's bottom left to (1, 1) at its top right.</summary>
    public static Vector2 ScreenFraction => ScreenPoint / Camera.ScreenSize + new Vector2(0.5f);

    public static float Wheel => State.Wheel;

    /// <summary>Whether the topmost thing under the pointer that listens or blocks is on a canvas.</summary>
    public static bool IsOverUi => Scene.Current.Pointer.Top?.Closest<Canvas>() is not null;

    /// <summary>Whether the press under way, or the one ending now, has become somebody's drag.</summary>
    public static bool IsDragging => Scene.Current.Pointer.IsDragging;

    static InputQueue State => App.Current.Input;

    public static bool WasPressed(PointerButton button = PointerButton.Left) => State.WasPressed(button);
    public static bool IsHeld(PointerButton button = PointerButton.Left) => State.IsHeld(button);
    public static bool WasReleased(PointerButton button = PointerButton.Left) => State.WasReleased(button);
    public static bool WasPressed(Key key) => State.WasPressed(key);
    public static bool IsHeld(Key key) => State.IsHeld(key);
    public static bool WasReleased(Key key) => State.WasReleased(key);
}

/// <summary>A node that takes the keyboard while it is the scene's <see cref="Scene.Focus"/>.</summary>
public interface IKeyboardFocus
{
    void OnText(string text);

    /// <summary>A key went down, or repeats.</summary>
    void OnKey(Key key);
}

public sealed partial class App
{
    public InputQueue Input { get; } = new();
}

public sealed partial class Scene
{
    public PointerRouter Pointer => field ??= new(this);
    public IKeyboardFocus? Focus { get; set; }
}
