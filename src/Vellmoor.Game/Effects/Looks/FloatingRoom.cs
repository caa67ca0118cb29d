namespace Vellmoor.Game;

/// <summary>A number that floats over the field for a moment, and the room that it takes there.</summary>
interface IFloatingText
{
    /// <summary>Where it shows, or comes to rest, in world units.</summary>
    Rect Room { get; }

    /// <summary>Still showing, so that a new number keeps clear of it.</summary>
    bool IsShowing { get; }
}

/// <summary>
/// Keeps the numbers that float over the field, of every kind (gold, population, damage, heals, experience, a
/// soldier's gains), from printing over each other: a new one is lifted above any that still shows where it would go.
/// Being in world units, they keep clear of each other at every zoom.
/// </summary>
sealed class FloatingRoom
{
    /// <summary>Between two numbers stacked on one spot, in world units.</summary>
    const float Gap = 0.04f;

    /// <summary>A number no higher than this over its spot; past it, the crowd of numbers is too thick to matter.</summary>
    const int MostSteps = 8;

    readonly List<IFloatingText> shown = [];

    /// <summary>
    /// The rooms of those that show across the same width as the one being placed, read once for all the steps of its
    /// lift: it is only lifted, never moved sideways, so no other can come in its way, and reading a room measures its
    /// text again.
    /// </summary>
    readonly List<Rect> inColumn = [];

    /// <summary>How far to lift a number that would take <paramref name="room"/>, clear of the others that show.</summary>
    public float Lift(IFloatingText text, Rect room)
    {
        // Those that have gone, and this one's last place, make room; a loop, since a number rises at every blow.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (!shown[i].IsShowing || shown[i] == text)
                shown.RemoveAt(i);
        }
        inColumn.Clear();
        foreach (var other in shown)
        {
            var taken = other.Room;
            if (taken.Min.X <= room.Max.X && taken.Max.X >= room.Min.X)
                inColumn.Add(taken);
        }
        var lift = 0f;
        for (var step = 0; step < MostSteps && Crowds(Raised(room, lift)) is { } crowded; step++)
            lift = crowded.Max.Y + Gap - room.Min.Y;
        shown.Add(text);
        return lift;
    }

    /// <summary>Keeps the numbers that come while it shows clear of something that stays over the field a while.</summary>
    public void Keep(IFloatingText standing)
    {
        if (!shown.Contains(standing))
            shown.Add(standing);
    }

    /// <summary>Whether a number that shows, grown since it was placed, now runs into another.</summary>
    public bool IsCrowded(IFloatingText text)
    {
        var room = text.Room;
        foreach (var other in shown)
        {
            if (other != text && other.IsShowing && other.Room.Overlaps(room))
                return true;
        }
        return false;
    }

    /// <summary>The highest-reaching of the numbers in the way, if any is, of those in the column.</summary>
    Rect? Crowds(Rect room)
    {
        Rect? highest = null;
        foreach (var taken in inColumn)
        {
            if (taken.Overlaps(room) && (highest is not { } so || taken.Max.Y > so.Max.Y))
                highest = taken;
        }
        return highest;
    }

    static Rect Raised(Rect room, float lift) => new(room.Min + new Vector2(0, lift), room.Max + new Vector2(0, lift));
}
