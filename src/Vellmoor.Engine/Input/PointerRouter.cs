namespace Vellmoor.Engine;

/// <summary>
/// Sends a scene's pointer events. The topmost node that listens or blocks is the one under the pointer; what it does
/// not listen for goes to its nearest ancestor that does, so a button in a list is clicked and the list is dragged.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>A held pointer may slip this many canvas units and still be no drag.</summary>
    const float DragSlack = 12;

    readonly Scene scene;
    readonly List<PointerEvents> all = [], hovered = [], underPointer = [];
    PointerEvents? pressed, dragged;
    Vector2 dragFrom;

    internal PointerRouter(Scene scene) => this.scene = scene;

    /// <summary>What was under the pointer when this frame began.</summary>
    public Node? Top { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The topmost node at a world point that listens to the pointer or blocks it.</summary>
    public Node? TopAt(Vector2 worldPoint) => TopAt(worldPoint, passedThrough: null);

    /// <summary>The same, as if the pointer passed through this node: what lies under a thing that the pointer carries.</summary>
    public Node? TopAt(Vector2 worldPoint, Node? passedThrough) => TopAt(worldPoint, node => node == passedThrough);

    /// <summary>The same, as if the pointer passed through every node that the test picks.</summary>
    public Node? TopAt(Vector2 worldPoint, Func<Node, bool> passesThrough)
    {
        Node? top = null;
        foreach (var events in all)
        {
            var node = events.Node;
            if (events.IsTouchable && !passesThrough(node) && node.Covers(worldPoint) && Stacking.IsShownAt(node, worldPoint)
                && (top is null || Stacking.IsAbove(node, top)))
            {
                top = node;
            }
        }
        return top;
    }

    /// <summary>
    /// What listens to the pointer as things stand, for asking about many points before anything moves: each point is
    /// tried only on what lies near it. Its answers hold until the next frame.
    /// </summary>
    public StillPointer Still() => new([.. all.Where(events => events.IsTouchable).Select(events => events.Node)]);

    internal PointerEvents Register(Node node)
    {
        all.Add(new PointerEvents(node));
        return all[^1];
    }

    internal void Deliver(InputQueue input)
    {
        all.RemoveAll(static events =>
        {
            events.ForgetLastLife();
            return !events.Node.Exists;
        });
        Top = input.HasPointer ? TopAt(scene.Camera.ScreenToWorld(input.ScreenPoint)) : null;
        Hover();
        if (input.WasPressed(PointerButton.Left))
            Press(input.ScreenPoint);
        Drag(input.ScreenPoint);
        if (input.WasReleased(PointerButton.Left))
            Release();
        if (input.Wheel != 0 && underPointer.Find(events => events.Wheel is not null) is { } wheeled)
            Raise(wheeled, wheeled.Wheel, input.Wheel);
    }

    void Hover()
    {
        underPointer.Clear();
        for (var node = Top; node is not null; node = node.Parent)
        {
            if (node.PointerIfUsed is { Enabled: true } events)
                underPointer.Add(events);
        }
        foreach (var events in hovered)
        {
            if (!events.IsHovered || underPointer.Contains(events))
                continue;
            events.IsHovered = false;
            Raise(events, events.Exit);
        }
        hovered.Clear();
        hovered.AddRange(underPointer);
        foreach (var events in underPointer)
        {
            (var wasHovered, events.IsHovered) = (events.IsHovered, true);
            if (!wasHovered)
                Raise(events, events.Enter);
            Raise(events, events.Over);
        }
    }

    void Press(Vector2 screenPoint)
    {
        if (scene.Focus is Node focus && focus.PointerIfUsed is not { IsHovered: true })
            scene.Focus = null;
        dragFrom = screenPoint;
        dragged = underPointer.Find(events => events.Drag is not null);
        pressed = PressTarget();
        if (pressed is null)
            return;
        pressed.IsPressed = true;
        Raise(pressed, pressed.Down);
    }

    void Drag(Vector2 screenPoint)
    {
        var moved = screenPoint - dragFrom;
        if (dragged is not { Node.IsLive: true } || moved.Length() <= (IsDragging ? 0 : DragSlack))
            return;
        (IsDragging, dragFrom) = (true, screenPoint);
        Raise(dragged, dragged.Drag, moved);
    }

    void Release()
    {
        if (pressed is { IsPressed: true })
        {
            var isClick = pressed == PressTarget() && (!IsDragging || dragged == pressed);
            pressed.IsPressed = false;
            Raise(pressed, pressed.Up);
            if (isClick)
                Raise(pressed, pressed.Click);
        }
        (pressed, dragged, IsDragging) = (null, null, false);
    }

    PointerEvents? PressTarget() => underPointer.Find(events => events.TakesPresses);

    void Raise(PointerEvents events, Action? listeners)
    {
        if (listeners is not null)
            Raise(events, static call => call(), listeners);
    }

    void Raise<T>(PointerEvents events, Action<T>? listeners, T value)
    {
        // An earlier listener of this frame may have ended the node.
        if (listeners is not null && events.Node.Exists && events.Life == events.Node.Life)
            scene.App.Guarded(listeners, value);
    }
}
