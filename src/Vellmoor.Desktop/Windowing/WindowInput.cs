using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>Feeds the window's pointer and keys to an app.</summary>
sealed class WindowInput(InputQueue input)
{
    static readonly (MouseButton Native, PointerButton Button)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    readonly X11Pointer? exact = X11Pointer.Attach();
    readonly HashSet<PointerButton> heldButtons = [];
    readonly List<KeyboardKey> heldKeys = [];
    Vector2? reported;
    bool isOver, wasOnScreen;

    /// <summary>Where the pointer is on the picture, or null while it is outside.</summary>
    public Vector2? Pointer => reported;

    /// <summary>The library forgets at each poll what the last one found, so this is the only place that polls.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        PollButtons();
        PollPointer();
        PollKeys();
    }

    void PollButtons()
    {
        if (exact is not null)
        {
            while (exact.TryTake(out var change))
                Report(change);
            return;
        }
        foreach (var (native, button) in Buttons)
        {
            if (Raylib.IsMouseButtonDown(native) != heldButtons.Contains(button))
                Report(new(button, !heldButtons.Contains(button), Raylib.GetMousePosition()));
        }
    }

    void Report(ButtonChange change)
    {
        MoveTo(change.InWindow);
        if (!change.IsDown && heldButtons.Remove(change.Button))
            input.Release(change.Button);
        else if (change.IsDown && reported is not null && heldButtons.Add(change.Button))
            input.Press(change.Button);
    }

    void PollPointer()
    {
        var position = exact?.Position ?? Raylib.GetMousePosition();
        // The library hears of the pointer's coming and going from crossing events alone, and keeps only whether it is
        // over the window: a pointer that came in and went out between two polls leaves it unchanged. The X server's
        // own crossings tell that, in order. Should an entry be missed, motion over the window still shows that the
        // pointer is there, unless a crossing in the same poll says otherwise.
        var onScreen = Raylib.IsCursorOnScreen();
        if (exact?.TakeCrossing() is { } crossed)
            (isOver, wasOnScreen) = (crossed, onScreen);
        else if (onScreen != wasOnScreen)
            isOver = wasOnScreen = onScreen;
        else if (!isOver && Raylib.GetMouseDelta() != Vector2.Zero)
            isOver = position is { X: >= 0, Y: >= 0 } && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
        MoveTo(isOver || heldButtons.Count > 0 ? position : null);
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.TurnWheel(notches);
    }

    /// <summary>The bars count as outside, but a drag goes on along the picture's edge.</summary>
    void MoveTo(Vector2? inWindow)
    {
        var point = inWindow is { } at ? OnPicture(at) : null;
        if (point == reported)
            return;
        reported = point;
        if (point is null)
            input.LeaveWindow();
        else
            input.MovePointer(point.Value);
    }

    Vector2? OnPicture(Vector2 inWindow)
    {
        var point = Letterbox.ToScreen(inWindow, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var inside = Vector2.Clamp(point, -Camera.ScreenSize / 2, Camera.ScreenSize / 2);
        return point == inside || heldButtons.Count > 0 ? inside : null;
    }

    void PollKeys()
    {
        while (Raylib.GetCharPressed() is not 0 and var letter)
            input.Type(char.ConvertFromUtf32(letter));
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            if (NativeKeys.Of(key) == Key.None)
                continue;
            // A second stroke of a key that we still hold: its release came in between.
            if (heldKeys.Remove(key))
                input.Release(NativeKeys.Of(key));
            heldKeys.Add(key);
            input.Press(NativeKeys.Of(key));
        }
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            var key = heldKeys[i];
            if (!Raylib.IsKeyDown(key))
            {
                heldKeys.RemoveAt(i);
                input.Release(NativeKeys.Of(key));
            }
            else if (Raylib.IsKeyPressedRepeat(key))
                input.Press(NativeKeys.Of(key));
        }
    }
}
