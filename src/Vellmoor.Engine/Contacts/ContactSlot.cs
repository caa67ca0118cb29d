namespace Vellmoor.Engine;

/// <summary>What the contact pass keeps about one enabled collider. Slots are handed on as colliders come and go.</summary>
sealed class ContactSlot(int index)
{
    Vector2? lastCentre;

    public int Index => index;
    public Collider? Collider { get; private set; }

    /// <summary>Counts the slot's holders, so that a report meant for one never reaches the next.</summary>
    public int Tenancy { get; private set; }

    /// <summary>Those whose entry this collider has been told of.</summary>
    public SlotSet Touching { get; } = new();

    /// <summary>Those that have been told of this collider's entry: the other way round of <see cref="Touching"/>.</summary>
    public SlotSet TouchedBy { get; } = new();

    /// <summary>Its layer changed since the last pass.</summary>
    public bool IsRenewed { get; set; }

    public bool IsListening { get; private set; }
    public Rect Bounds { get; private set; }

    /// <summary>How far a swept collider has moved since the last pass.</summary>
    public Vector2 Travel { get; private set; }

    /// <summary>The box around the collider's whole way.</summary>
    public Rect Reach { get; private set; }

    public void HandTo(Collider? collider)
    {
        (Collider, lastCentre, IsRenewed, IsListening) = (collider, null, false, false);
        Tenancy++;
        Touching.Clear();
    }

    /// <summary>Takes the collider's place for this pass. False when it has none that can be compared.</summary>
    public bool Measure(Collider collider)
    {
        var bounds = collider.Bounds;
        var isSomewhere = float.IsFinite(bounds.Width + bounds.Height);
        IsListening = isSomewhere && collider.Mask != 0;
        if (!isSomewhere)
            return false;
        (Bounds, Reach, Travel) = (bounds, bounds, Vector2.Zero);
        if (collider.Swept && lastCentre is { } from)
        {
            Travel = bounds.Centre - from;
            Reach = new Rect(Vector2.Min(bounds.Min, bounds.Min - Travel), Vector2.Max(bounds.Max, bounds.Max - Travel));
        }
        lastCentre = collider.Swept ? bounds.Centre : null;
        return true;
    }

    /// <summary>How far through the frame, from 0 to 1, the boxes of the two first met.</summary>
    public float MomentOfMeeting(ContactSlot other)
    {
        var travel = Travel - other.Travel;
        var (mine, theirs) = (Bounds, other.Bounds);
        return Math.Max(
            Along(travel.X, mine.Max.X - theirs.Min.X, mine.Min.X - theirs.Max.X),
            Along(travel.Y, mine.Max.Y - theirs.Min.Y, mine.Min.Y - theirs.Max.Y));

        static float Along(float travel, float depthForward, float depthBack) =>
            travel == 0 ? 0 : Math.Max(0, 1 - (travel > 0 ? depthForward : depthBack) / travel);
    }
}
