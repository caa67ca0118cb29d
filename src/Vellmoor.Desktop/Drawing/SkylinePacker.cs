using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// Hands out rectangles of an area, each set where its top comes lowest on what was handed out before. Pictures of
/// mixed sizes fill nearly nine tenths of the area so, against some two thirds in rows of like height.
/// </summary>
sealed class SkylinePacker(PixelBox area)
{
    /// <summary>The top of what has been handed out, from left to right: each step runs on to the next one's X.</summary>
    readonly List<(int X, int Top)> steps = [(0, 0)];

    public PixelBox? Take(int width, int height)
    {
        if (width > area.Width || height > area.Height)
            return null;
        var line = CollectionsMarshal.AsSpan(steps);
        var (best, bestX, bestTop) = (-1, 0, int.MaxValue);
        for (var i = 0; i < line.Length && line[i].X + width <= area.Width; i++)
        {
            var (x, top) = (line[i].X, 0);
            for (var j = i; j < line.Length && line[j].X < x + width; j++)
                top = Math.Max(top, line[j].Top);
            if (top + height <= area.Height && top + height < bestTop)
                (best, bestX, bestTop) = (i, x, top + height);
        }
        if (best < 0)
            return null;
        Raise(best, bestX + width, bestTop);
        return new(area.X + bestX, area.Y + bestTop - height, width, height);
    }

    public void Clear()
    {
        steps.Clear();
        steps.Add((0, 0));
    }

    /// <summary>Sets the top from the step at <paramref name="first"/> up to <paramref name="end"/>.</summary>
    void Raise(int first, int end, int top)
    {
        var after = first;
        while (after + 1 < steps.Count && steps[after + 1].X <= end)
            after++;
        // The step that <paramref name="end"/> falls in goes on beyond it at its own height.
        var rest = (X: end, steps[after].Top);
        steps.RemoveRange(first + 1, after - first);
        steps[first] = (steps[first].X, top);
        if (end < area.Width && (first + 1 == steps.Count || steps[first + 1].X > end))
            steps.Insert(first + 1, rest);
        if (first + 1 < steps.Count && steps[first + 1].Top == top)
            steps.RemoveAt(first + 1);
        if (first > 0 && steps[first - 1].Top == top)
            steps.RemoveAt(first);
    }
}
