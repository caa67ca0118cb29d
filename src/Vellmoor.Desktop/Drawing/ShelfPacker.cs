using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>Hands out rectangles of an area, in rows of like height.</summary>
sealed class ShelfPacker(PixelBox area)
{
    const int HeightStep = 8;

    readonly List<PixelBox> shelves = [];

    /// <summary>The part of the area that holds everything handed out.</summary>
    public PixelBox Used { get; private set; } = area with { Width = 0, Height = 0 };

    /// <summary>The rows, each as far as it has been handed out: together they hold everything, and less besides.</summary>
    public ReadOnlySpan<PixelBox> Shelves => CollectionsMarshal.AsSpan(shelves);

    public PixelBox? Take(int width, int height)
    {
        if (width > area.Width)
            return null;
        var canGrow = Used.Height + height <= area.Height;
        var tallest = canGrow ? height * 3 / 2 + HeightStep : int.MaxValue;
        foreach (ref var shelf in CollectionsMarshal.AsSpan(shelves))
        {
            if (shelf.Height < height || shelf.Height > tallest || shelf.Width + width > area.Width)
                continue;
            shelf = shelf with { Width = shelf.Width + width };
            Used = Used with { Width = Math.Max(Used.Width, shelf.Width) };
            return new(shelf.X + shelf.Width - width, shelf.Y, width, height);
        }
        if (!canGrow)
            return null;
        var rounded = Math.Min((height + HeightStep - 1) / HeightStep * HeightStep, area.Height - Used.Height);
        shelves.Add(new(area.X, area.Y + Used.Height, width, rounded));
        Used = Used with { Width = Math.Max(Used.Width, width), Height = Used.Height + rounded };
        return shelves[^1] with { Height = height };
    }

    public void Clear()
    {
        shelves.Clear();
        Used = area with { Width = 0, Height = 0 };
    }
}
