namespace Vellmoor.Engine;

/// <summary>
/// An object of a scene. Pictures, colliders, widgets and the game's own classes all derive from it and are put
/// together as parents and children. A constructor builds the node's own parts; whatever needs other nodes belongs in
/// <see cref="SetUp"/> or <see cref="FirstStep"/>.
/// </summary>
public partial class Node
{
    static readonly List<Node> NoChildren = [];

    List<Node> children = NoChildren;
    bool hasEntered, isSetUp, isEnabled;

    public Scene Scene { get; } = App.Current.Scene;
    public string Name { get => field ?? GetType().Name; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>False once the node has been destroyed or its scene left.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The node's own switch. An inactive node and its children are not drawn, touched or updated.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    /// <summary>In the scene and active, as are all its ancestors.</summary>
    public bool IsLive { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The place among its siblings. On a canvas, later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Appends a child, which keeps its local placement.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        if (children == NoChildren)
            children = [];
        children.Add(child);
        child.Moved();
        if (hasEntered && Exists && !child.hasEntered)
            child.Enter();
        else
            child.RefreshLive();
        // What is added to a node that is gone goes with it, or its routines would run on unseen.
        if (!Exists)
            child.Destroy();
        return child;
    }

    /// <summary>Moves under another parent and stays where it is on screen. The same parent changes nothing.</summary>
    public void SetParent(Node parent)
    {
        if (parent == Parent)
            return;
        var (position, angle, scale) = (Position, Angle, WorldScale);
        parent.Add(this);
        var outer = parent.WorldScale;
        if (outer.X != 0 && outer.Y != 0)
            LocalScale = scale / outer;
        (Position, Angle) = (position, angle);
    }

    /// <summary>The nearest <typeparamref name="T"/> among this node and its ancestors.</summary>
    public T? Closest<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node is T found)
                return found;
        }
        return null;
    }

    /// <summary>Adds everything below this node to the list in the order of <see cref="Descendants"/>, with nothing made on the way.</summary>
    public void GatherDescendants(List<Node> found)
    {
        foreach (var child in children)
        {
            found.Add(child);
            child.GatherDescendants(found);
        }
    }

    /// <summary>Everything below this node, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        // One stack rather than an iterator for each level, which made a walk of a large scene cost its size times its depth.
        var pending = new Stack<Node>();
        PushChildren(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            PushChildren(node);
        }

        void PushChildren(Node parent)
        {
            for (var i = parent.children.Count - 1; i >= 0; i--)
                pending.Push(parent.children[i]);
        }
    }

    /// <summary>Whether the pointer at this world point is on the node itself.</summary>
    public virtual bool Covers(Vector2 worldPoint) => false;

    /// <summary>
    /// An upright box in the world outside which <see cref="Covers"/> holds nowhere, or null where none is known. A node
    /// that covers more than its own shape widens its box to match.
    /// </summary>
    public virtual Rect? CoverBox => null;

    /// <summary>Takes the node and its children out of the scene for good, and ends their routines.</summary>
    public void Destroy()
    {
        if (!Exists)
            return;
        Active = false;
        Parent?.children.Remove(this);
        End();
    }

    public override string ToString() => Name;

    /// <summary>Once, on joining the scene, active or not, after its children. Every manager is registered by then.</summary>
    protected virtual void SetUp() { }

    /// <summary>Once, before the node's first update, and after every set-up of the scene.</summary>
    protected virtual void FirstStep() { }

    /// <summary>Whenever <see cref="IsLive"/> turns true.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Whenever <see cref="IsLive"/> turns false.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Joins the scene without yet setting anything up.</summary>
    internal void Arrive()
    {
        hasEntered = true;
        Scene.Join(this);
        IsLive = Active && (Parent?.IsLive ?? true);
        if (IsLive)
            Scene.AwaitFirstStep(this);
    }

    /// <summary>Joins the scene. The parts are set up before the whole.</summary>
    internal void Enter()
    {
        if (hasEntered || !Exists)
        {
            // It may have been moved under a parent that only joins now.
            RefreshLive();
            return;
        }
        Arrive();
        EnterChildren();
        Scene.App.Guarded(static node => node.SetUp(), this);
        isSetUp = true;
        AnnounceLive();
    }

    internal void EnterChildren()
    {
        // Set-ups may add or reorder children, so walk a copy.
        foreach (var child in children.ToArray())
            child.Enter();
    }

    internal void TakeFirstStep()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        FirstStep();
    }

    void RefreshLive()
    {
        var live = hasEntered && Exists && Active && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return;
        IsLive = live;
        if (live && !HasStarted)
            Scene.AwaitFirstStep(this);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshLive();
            // A callback has reordered the children: start again, so that none is skipped.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
        AnnounceLive();
    }

    /// <summary>Keeps the two callbacks in turn, and after the set-up, whatever they and the children's switch.</summary>
    void AnnounceLive()
    {
        if (!isSetUp || isEnabled == IsLive)
            return;
        isEnabled = IsLive;
        if (isEnabled)
            OnEnable();
        else
            OnDisable();
    }

    void End()
    {
        Exists = false;
        StopRoutines();
        foreach (var child in children.ToArray())
            child.End();
        if (hasEntered)
            OnDestroy();
    }
}
