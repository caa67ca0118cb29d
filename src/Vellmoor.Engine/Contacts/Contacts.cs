using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>A scene's enabled colliders: tells each who enters, stays and leaves, and answers what lies where.</summary>
public sealed class Contacts
{
    readonly App app;
    readonly List<ContactSlot> slots = [];
    readonly PriorityQueue<ContactSlot, int> freeSlots = new();
    readonly OverlapFinder finder = new();
    readonly SlotSet renewed = new();

    // Reports are listed first and raised afterwards, because any handler may add and remove colliders.
    readonly List<Report> exits = [], enters = [], stays = [];
    readonly List<(Collider Listener, Collider Other)> partings = [];
    int capacity;
    bool isShut;

    internal Contacts(App app) => this.app = app;

    enum Change { Enter, Stay, Exit }

    /// <summary>The enabled colliders on these layers that hold a world point.</summary>
    public List<Collider> At(Vector2 point, uint layers = uint.MaxValue) => Find(layers, collider => collider.Covers(point));

    /// <summary>The enabled colliders on these layers that meet a world rectangle.</summary>
    public List<Collider> In(Rect area, uint layers = uint.MaxValue) =>
        Find(layers, collider => collider.Meets(Outline.Of(area, Matrix3x2.Identity, stackalloc Vector2[4])));

    internal List<Collider> Find(uint layers, Func<Collider, bool> test) =>
        [.. slots.Select(slot => slot.Collider).OfType<Collider>().Where(collider => (collider.Layer & layers) != 0 && test(collider))];

    internal ContactSlot Open(Collider collider)
    {
        var slot = freeSlots.Count > 0 ? freeSlots.Dequeue() : AddSlot();
        slot.HandTo(collider);
        return slot;
    }

    /// <summary>Ends all contacts of a collider at once, while both sides are still as their handlers knew them.</summary>
    internal void Close(ContactSlot closing)
    {
        if (isShut)
            return;
        var (collider, first) = (closing.Collider!, partings.Count);
        // Only the slots that it touches or that touch it, in the order of the slots; a crowd closes colliders often.
        var (touches, touchedBy) = (closing.Touching.Words, closing.TouchedBy.Words);
        var (touchesUsed, touchedByUsed) = (closing.Touching.Used, closing.TouchedBy.Used);
        for (var group = 0; group < touchesUsed.Length; group++)
        {
            for (var words = touchesUsed[group] | touchedByUsed[group]; words != 0;)
            {
                var word = SlotSet.TakeLowest(ref words, group);
                for (var either = touches[word] | touchedBy[word]; either != 0;)
                {
                    var slot = slots[SlotSet.TakeLowest(ref either, word)];
                    if (closing.Touching[slot.Index])
                    {
                        partings.Add((collider, slot.Collider!));
                        slot.TouchedBy[closing.Index] = false;
                    }
                    if (slot.Touching[closing.Index])
                    {
                        partings.Add((slot.Collider!, collider));
                        slot.Touching[closing.Index] = false;
                    }
                }
            }
        }
        closing.TouchedBy.Clear();
        closing.HandTo(null);
        freeSlots.Enqueue(closing, closing.Index);

        // A handler that closes another collider uses the list above this call's share, and gives it back.
        for (var i = first; i < partings.Count; i++)
            Raise(Change.Exit, partings[i].Listener, partings[i].Other);
        partings.RemoveRange(first, partings.Count - first);
    }

    /// <summary>The scene is being left: nobody is told anything more.</summary>
    internal void Shut() => isShut = true;

    internal void ReportStays()
    {
        stays.Clear();
        foreach (var slot in slots)
        {
            if (slot.Collider is not { HearsStays: true } listener)
                continue;
            var (touches, used) = (slot.Touching.Words, slot.Touching.Used);
            for (var group = 0; group < used.Length; group++)
            {
                for (var words = used[group]; words != 0;)
                {
                    var word = SlotSet.TakeLowest(ref words, group);
                    List(stays, slot, touches[word], word, listener.StayMask);
                }
            }
        }
        Deliver(Change.Stay, stays);
    }

    /// <summary>Raises the frame's exits, then its enters; a swept collider's in the order in which it met them.</summary>
    internal void ReportChanges()
    {
        finder.Find(CollectionsMarshal.AsSpan(slots));
        exits.Clear();
        enters.Clear();
        renewed.Clear();
        foreach (var slot in slots)
        {
            if (slot.IsRenewed)
                (renewed[slot.Index], slot.IsRenewed) = (true, false);
        }
        foreach (var slot in slots)
            ListChanges(slot);
        enters.Sort();
        Deliver(Change.Exit, exits);
        Deliver(Change.Enter, enters);
    }

    ContactSlot AddSlot()
    {
        var slot = new ContactSlot(slots.Count);
        slots.Add(slot);
        finder.Add(slot);
        var isFull = slots.Count > capacity;
        if (isFull)
        {
            capacity += SlotSet.WordBits;
            finder.Reserve(capacity);
            renewed.Reserve(capacity);
        }
        foreach (var grown in isFull ? slots : [slot])
        {
            grown.Touching.Reserve(capacity);
            grown.TouchedBy.Reserve(capacity);
        }
        return slot;
    }

    void ListChanges(ContactSlot slot)
    {
        var (before, others, isRenewed) = (slot.Touching.Words, renewed.Words, renewed[slot.Index]);
        var now = finder.Found.WordsOf(slot.Index);
        // Only the words in which it touched or found any: the rest hold no change.
        var touchedUsed = slot.Touching.Used;
        var foundUsed = finder.Found.UsedOf(slot.Index);
        for (var group = 0; group < touchedUsed.Length; group++)
        {
            for (var words = touchedUsed[group] | foundUsed[group]; words != 0;)
            {
                var word = SlotSet.TakeLowest(ref words, group);
                slot.Touching.Forget(word);
                var kept = isRenewed ? 0 : before[word] & now[word] & ~others[word];
                if (before[word] != kept)
                    List(exits, slot, before[word] & ~kept, word);
                if (now[word] != kept)
                    List(enters, slot, now[word] & ~kept, word);
            }
        }
    }

    void List(List<Report> reports, ContactSlot listener, ulong others, int word, uint layers = uint.MaxValue)
    {
        while (others != 0)
        {
            var other = slots[SlotSet.TakeLowest(ref others, word)];
            if (layers != uint.MaxValue && (other.Collider!.Layer & layers) == 0)
                continue;
            var moment = listener.Travel == other.Travel ? 0 : listener.MomentOfMeeting(other);
            reports.Add(new Report(listener, other, listener.Tenancy + other.Tenancy, moment, reports.Count));
        }
    }

    void Deliver(Change change, List<Report> reports)
    {
        foreach (var report in reports)
        {
            if (!report.StillHolds)
                continue;
            var touches = change != Change.Exit;
            report.Listener.Touching[report.Other.Index] = touches;
            report.Other.TouchedBy[report.Listener.Index] = touches;
            Raise(change, report.Listener.Collider!, report.Other.Collider!);
        }
    }

    void Raise(Change change, Collider listener, Collider other)
    {
        try
        {
            if (change == Change.Enter)
                listener.RaiseEntered(other);
            else if (change == Change.Stay)
                listener.RaiseStayed(other);
            else
                listener.RaiseExited(other);
        }
        catch (Exception error) when (!app.Options.Strict)
        {
            app.Report(error);
        }
    }

    readonly record struct Report(ContactSlot Listener, ContactSlot Other, int Tenancies, float Moment, int Order)
        : IComparable<Report>
    {
        /// <summary>Tenancies only grow, so their sum is the same only while neither slot has changed hands.</summary>
        public bool StillHolds => Listener.Tenancy + Other.Tenancy == Tenancies;

        public int CompareTo(Report other) => Moment == other.Moment ? Order - other.Order : Moment.CompareTo(other.Moment);
    }
}
