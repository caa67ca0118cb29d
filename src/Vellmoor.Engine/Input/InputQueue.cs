namespace Vellmoor.Engine;

/// <summary>
/// Takes what the window or a test feeds in and hands it to the game at the start of a frame. A frame takes at most
/// one press or release of a pointer button, and leaves the rest for the next: so even the quickest click is seen as
/// a press and then a release, each once and at its own place, by listeners and by code that polls.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<PointerChange> pointerChanges = new();
    readonly Queue<KeyChange> keyChanges = new();
    readonly HashSet<PointerButton> heldButtons = [];
    readonly HashSet<Key> heldKeys = [], pressedKeys = [], releasedKeys = [];
    PointerButton? pressedButton, releasedButton;

    enum Change { Move, Leave, Press, Release, Wheel, Type }

    /// <summary>Where the pointer is or last was: canvas units from the screen's centre, y up.</summary>
    public Vector2 ScreenPoint { get; private set; }

    /// <summary>False before the pointer first moves, and while it is outside the window.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>This frame's notches; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>Whether everything that was fed in has been delivered.</summary>
    public bool IsIdle => pointerChanges.Count + keyChanges.Count == 0;

    public void MovePointer(Vector2 screenPoint) => pointerChanges.Enqueue(new(Change.Move, screenPoint));
    public void LeaveWindow() => pointerChanges.Enqueue(new(Change.Leave));
    public void Press(PointerButton button) => pointerChanges.Enqueue(new(Change.Press, Button: button));
    public void Release(PointerButton button) => pointerChanges.Enqueue(new(Change.Release, Button: button));
    public void TurnWheel(float notches) => pointerChanges.Enqueue(new(Change.Wheel, new(0, notches)));

    /// <summary>Pressing a key that is held is a repeat, which only text inputs hear.</summary>
    public void Press(Key key) => keyChanges.Enqueue(new(Change.Press, key));

    public void Release(Key key) => keyChanges.Enqueue(new(Change.Release, key));
    public void Type(string text) => keyChanges.Enqueue(new(Change.Type, Text: text));

    public bool WasPressed(PointerButton button) => pressedButton == button;
    public bool IsHeld(PointerButton button) => heldButtons.Contains(button);
    public bool WasReleased(PointerButton button) => releasedButton == button;
    public bool WasPressed(Key key) => pressedKeys.Contains(key);
    public bool IsHeld(Key key) => heldKeys.Contains(key);
    public bool WasReleased(Key key) => releasedKeys.Contains(key);

    internal void Deliver(Scene scene)
    {
        TakePointerChanges();
        scene.Pointer.Deliver(this);
        TakeKeyChanges(scene);
    }

    void TakePointerChanges()
    {
        (pressedButton, releasedButton, Wheel) = (null, null, 0);
        while (pressedButton is null && releasedButton is null && pointerChanges.TryDequeue(out var next))
        {
            switch (next.Change)
            {
                case Change.Move:
                    (ScreenPoint, HasPointer) = (next.Value, true);
                    break;
                case Change.Leave:
                    HasPointer = false;
                    break;
                case Change.Wheel:
                    Wheel += next.Value.Y;
                    break;
                case Change.Press when heldButtons.Add(next.Button):
                    pressedButton = next.Button;
                    break;
                case Change.Release when heldButtons.Remove(next.Button):
                    releasedButton = next.Button;
                    break;
            }
        }
    }

    void TakeKeyChanges(Scene scene)
    {
        pressedKeys.Clear();
        releasedKeys.Clear();
        // A key that came up in this frame goes down again in the next, or the two strokes would count as one.
        while (keyChanges.TryPeek(out var next) && !releasedKeys.Contains(next.Key))
        {
            keyChanges.Dequeue();
            var focus = scene.Focus is Node { IsLive: true } ? scene.Focus : null;
            switch (next.Change)
            {
                case Change.Type when focus is not null:
                    scene.App.Guarded(focus.OnText, next.Text);
                    break;
                case Change.Press:
                    if (heldKeys.Add(next.Key))
                        pressedKeys.Add(next.Key);
                    if (focus is not null)
                        scene.App.Guarded(focus.OnKey, next.Key);
                    break;
                case Change.Release when heldKeys.Remove(next.Key):
                    releasedKeys.Add(next.Key);
                    break;
            }
        }
    }

    readonly record struct PointerChange(Change Change, Vector2 Value = default, PointerButton Button = default);

    readonly record struct KeyChange(Change Change, Key Key = Key.None, string Text = "");
}
