namespace Vellmoor.Engine;

/// <summary>
/// What the pointer does to one node: <c>box.Pointer.Down += Grab;</c>. The node is found by its
/// <see cref="Node.Covers"/>, at any time scale. Only the left button raises events.
/// </summary>
public sealed class PointerEvents
{
    internal PointerEvents(Node node) => (Node, Life) = (node, node.Life);

    /// <summary>The pointer came onto the node, or onto a listening node below it in the tree.</summary>
    public Action? Enter { get; set; }

    /// <summary>Every frame from <see cref="Enter"/> to <see cref="Exit"/>.</summary>
    public Action? Over { get; set; }

    /// <summary>Also comes when the node is hidden or covered under a still pointer.</summary>
    public Action? Exit { get; set; }

    public Action? Down { get; set; }

    /// <summary>The press that began on this node ended, wherever the pointer is by then.</summary>
    public Action? Up { get; set; }

    /// <summary>After <see cref="Up"/>, when the pointer is still on the node and nothing else was dragged.</summary>
    public Action? Click { get; set; }

    /// <summary>The held pointer moved by this much, in screen canvas units.</summary>
    public Action<Vector2>? Drag { get; set; }

    public Action<float>? Wheel { get; set; }

    /// <summary>When false, the pointer passes through the node.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Keeps the pointer from what lies behind, and presses from the node's ancestors, even without listeners.</summary>
    public bool Blocks { get; set; }

    /// <summary>The rank of a collider outside any group. Unset, it is that of the nearest picture up the tree, or 0.</summary>
    public int? SortOrder { get; set; }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    internal Node Node { get; }
    internal int Life { get; private set; }
    internal bool TakesPresses => Blocks || (Down ?? Up ?? Click) is not null;

    internal bool IsTouchable =>
        Enabled && Node.IsLive && (TakesPresses || (Enter ?? Over ?? Exit) is not null || Drag is not null || Wheel is not null);

    /// <summary>A hover or press from a pooled node's last life must not end in its next.</summary>
    internal void ForgetLastLife()
    {
        if (Life != Node.Life || !Node.Exists)
            (Life, IsHovered, IsPressed) = (Node.Life, false, false);
    }
}

public partial class Node
{
    public PointerEvents Pointer => PointerIfUsed ??= Scene.Pointer.Register(this);

    /// <summary><see cref="PointerEvents.Blocks"/>, for object initialisers.</summary>
    public bool BlocksPointer { get => PointerIfUsed?.Blocks ?? false; set => Pointer.Blocks = value; }

    internal PointerEvents? PointerIfUsed { get; private set; }

    /// <summary>Whether a press on the node does something: it listens for one and is enabled.</summary>
    public bool TakesPress => PointerIfUsed is { Enabled: true } pointer && (pointer.Down ?? pointer.Up ?? pointer.Click) is not null;
}
