namespace Vellmoor.Engine;

/// <summary>
/// A shape that notices others, placed and scaled like any node. It is heard on its <see cref="Layer"/> and hears the
/// layers in its <see cref="Mask"/>; hearing goes one way, so a body that only needs to be found has no mask.
/// </summary>
public abstract class Collider : Node
{
    /// <summary>The other collider came into touch. Raised at the end of the frame, after that frame's exits.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Raised in every fixed step for each collider that has entered and not yet left.</summary>
    public event Action<Collider>? Stayed;

    /// <summary>
    /// Follows every <see cref="Entered"/> once: at the end of the frame when the two moved apart, and at once, within
    /// the call, when either is switched off, deactivated, pooled or destroyed.
    /// </summary>
    public event Action<Collider>? Exited;

    /// <summary>What the collider belongs to: its parent unless set. <c>if (other.Owner is Wall wall)</c>.</summary>
    public Node? Owner { get => field ?? Parent; set; }

    /// <summary>The centre of the shape, in local units.</summary>
    public Vector2 Offset { get; set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshOpen();
        }
    } = true;

    /// <summary>The bits on which others hear this collider. A change makes all its contacts begin anew.</summary>
    public uint Layer
    {
        get;
        set
        {
            if (field != value)
                Slot?.IsRenewed = true;
            field = value;
        }
    }

    /// <summary>The layers whose colliders raise this one's events.</summary>
    public uint Mask { get; set; }

    /// <summary>
    /// Of the layers in <see cref="Mask"/>, those whose colliders raise <see cref="Stayed"/>: a listener that only cares
    /// how long some of its contacts last is not told of the others in every step.
    /// </summary>
    public uint StayMask { get; set; } = uint.MaxValue;

    /// <summary>
    /// Also touches all that it passed since the last frame, nearest first. For shots that could skip a body. The
    /// frame in which it is switched on or taken from its pool is not swept, so it may be placed freely then.
    /// </summary>
    public bool Swept { get; set; }

    /// <summary>The upright box around the shape, in the world.</summary>
    public Rect Bounds => MeasureBounds(ToWorld);

    /// <summary>Its place in the scene's contacts while it is enabled and live.</summary>
    internal ContactSlot? Slot { get; private set; }

    internal bool HearsStays => Stayed is not null;

    /// <summary>Whether <see cref="Bounds"/> is the very shape, so that no finer test is needed.</summary>
    internal virtual bool FillsBounds => false;

    internal abstract int CornerCount { get; }

    /// <summary>Whether <paramref name="other"/> has entered and not yet left.</summary>
    public bool IsTouching(Collider other) => Slot is not null && other.Slot is not null && Slot.Touching[other.Slot.Index];

    /// <summary>Whether the two shapes meet where they stand now, whatever their layers and switches.</summary>
    public bool Overlaps(Collider other) => Meets(other, Vector2.Zero);

    /// <summary>The enabled colliders on these layers that meet this one's shape now.</summary>
    public List<Collider> FindOverlaps(uint layers) => Scene.Contacts.Find(layers, other => other != this && Overlaps(other));

    public override bool Covers(Vector2 worldPoint)
    {
        if (!Enabled)
            return false;
        var outline = Trace(stackalloc Vector2[CornerCount]);
        // A point clear of the upright box around the shape lies outside it, and most points asked about are far off.
        var box = outline.Bounds;
        return new Rect(box.Min - new Vector2(BoundsSlack), box.Max + new Vector2(BoundsSlack)).Contains(worldPoint) && outline.Meets(new Outline([worldPoint], 0));
    }

    /// <summary>Room beyond the box for rounding, so that the box never turns away a point that the shape would take.</summary>
    const float BoundsSlack = 1e-3f;

    public override Rect? CoverBox => Bounds;

    internal bool Meets(Outline outline) => Trace(stackalloc Vector2[CornerCount]).Meets(outline);

    /// <summary>Whether the shapes met at any point of the <paramref name="travel"/> that brought this one here.</summary>
    internal bool Meets(Collider other, Vector2 travel) =>
        Trace(stackalloc Vector2[CornerCount]).MetOnTheWay(other.Trace(stackalloc Vector2[other.CornerCount]), travel);

    internal void RaiseEntered(Collider other) => Entered?.Invoke(other);

    internal void RaiseStayed(Collider other) => Stayed?.Invoke(other);

    internal void RaiseExited(Collider other) => Exited?.Invoke(other);

    /// <summary>The shape in the world, written into <paramref name="corners"/>.</summary>
    internal abstract Outline Trace(Span<Vector2> corners);

    private protected virtual Rect MeasureBounds(in Matrix3x2 toWorld) => Trace(stackalloc Vector2[CornerCount]).Bounds;

    protected override void OnEnable() => RefreshOpen();

    protected override void OnDisable() => RefreshOpen();

    protected override void OnLifeEnded()
    {
        Close();
        RefreshOpen();
    }

    void RefreshOpen()
    {
        if (Enabled && IsLive)
            Slot ??= Scene.Contacts.Open(this);
        else
            Close();
    }

    void Close()
    {
        if (Slot is not { } slot)
            return;
        Slot = null;
        Scene.Contacts.Close(slot);
    }
}
