namespace Vellmoor.Tests;

public sealed class FloatingRoomTests
{
    /// <summary>
    /// A column's nearest free height, found by leaping over the stacks in its way, is the one that trying every height
    /// over and under each box, one by one, finds cheapest: over many random columns of stacked, touching, overlapping,
    /// flat and upside-down boxes, under a floor or none, with the view's edges cutting through them. Where two free
    /// heights cost the same, or none is free, it leaves the choice to the one-by-one search.
    /// </summary>
    [Fact]
    public void TheNearestFreeHeightOfAColumnIsTheCheapestThatTryingEachHeightFinds()
    {
        var random = new Random(2027);
        var (column, found, unfound) = (new FloatingRoom.Column(), 0, 0);
        for (var trial = 0; trial < 20_000; trial++)
        {
            // Heights on a grid of eighths, so that edges meet exactly, as a stack's rows do.
            float Height() => random.Next(-24, 48) / 8f;
            var boxes = new List<Rect>();
            for (var (count, y) = (random.Next(0, 40), Height()); boxes.Count < count; y += random.Next(-2, 4) / 8f)
            {
                var bottom = random.Next(4) == 0 ? Height() : y;
                var height = random.Next(-1, 6) / 8f;
                boxes.Add(new(new(-1, bottom), new(1, bottom + height)));
            }
            var foot = Height();
            var room = new Rect(new(-0.3f, foot), new(0.3f, foot + random.Next(1, 6) / 8f));
            var view = new Rect(new(-10, Height() - 3), new(10, Height() + 3));
            var lowest = random.Next(3) == 0 ? foot + Height() / 4 : float.NegativeInfinity;

            column.Fill(boxes, room);
            var free = column.NearestFree(room, view, lowest);

            var expected = OneByOne(boxes, room, view, lowest);
            if (expected != free)
                Assert.Fail($"trial {trial}: {free} for {expected}, {room} in {view} over {lowest}, boxes {string.Join(" ", boxes)}");
            found += free is null ? 0 : 1;
            unfound += expected is null && boxes.Count > 0 ? 1 : 0;
        }
        // Both kinds of answer came up often enough to be tried.
        Assert.InRange(found, 5_000, 19_000);
        Assert.True(unfound > 1_000, $"{unfound} columns with no single cheapest free height");
    }

    /// <summary>Every height over and under each box tried, as the search did before it leapt.</summary>
    static float? OneByOne(List<Rect> boxes, Rect room, Rect view, float lowest)
    {
        var free = new List<float>();
        foreach (var box in boxes)
        {
            foreach (var lift in (ReadOnlySpan<float>)[box.Max.Y + FloatingRoom.Gap - room.Min.Y, box.Min.Y - FloatingRoom.Gap - room.Max.Y])
            {
                var (foot, head) = (room.Min.Y + lift, room.Max.Y + lift);
                if (foot >= view.Min.Y && head <= view.Max.Y && foot >= lowest && !free.Contains(lift)
                    && !boxes.Exists(other => other.Min.Y <= head && other.Max.Y >= foot))
                    free.Add(lift);
            }
        }
        if (free.Count == 0)
            return null;
        var cheapest = free.Min(FloatingRoom.CostOf);
        var at = free.FindAll(lift => FloatingRoom.CostOf(lift) == cheapest);
        return at.Count == 1 ? at[0] : null;
    }
}
