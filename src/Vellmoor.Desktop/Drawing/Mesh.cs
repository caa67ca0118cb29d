using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>Triangles that are drawn with one call, from <paramref name="Start"/> up to the next batch.</summary>
/// <param name="Start">The index of the first corner.</param>
/// <param name="Texture">What the triangles show.</param>
/// <param name="Burns">Whether they take the burning shader.</param>
/// <param name="Capture">Pixels drawn before it, which are copied into a texture first.</param>
readonly record struct Batch(int Start, Texture Texture, bool Burns = false, Capture? Capture = null);

/// <summary>Pixels drawn so far, copied into a texture: the same one that the batch shows.</summary>
readonly record struct Capture(PixelBox Box, Texture Into);

/// <summary>Corners from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
readonly record struct Run(int Start, int End);

/// <summary>The triangles of one pass, in drawing order and gathered into batches.</summary>
sealed class Mesh
{
    readonly List<Batch> batches = [];
    readonly List<Run> crossings = [];
    Corner[] corners = new Corner[4096];

    public int Count { get; private set; }
    public Span<Corner> Corners => corners.AsSpan(0, Count);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// The corners of the shapes that reach past the edge of what they are drawn into, in runs of shapes that follow one
    /// another (see <see cref="MeshRenderer"/>).
    /// </summary>
    public ReadOnlySpan<Run> Crossings => CollectionsMarshal.AsSpan(crossings);

    public int EndOf(int batch) => batch + 1 < batches.Count ? batches[batch + 1].Start : Count;

    /// <summary>Says what the triangles added from now on show.</summary>
    public void Use(Texture texture, bool burns = false, Capture? capture = null)
    {
        if (Batches is [.., var last] && last.Texture == texture && last.Burns == burns && capture is null)
            return;
        batches.Add(new(Count, texture, burns, capture));
    }

    /// <summary>Makes room for more corners, three to a triangle.</summary>
    public Span<Corner> Add(int count)
    {
        if (Count + count > corners.Length)
            Array.Resize(ref corners, (Count + count) * 2);
        Count += count;
        return corners.AsSpan(Count - count, count);
    }

    /// <summary>Adds what lies inside <paramref name="clip"/> of a convex shape of up to four corners.</summary>
    public void AddClipped(ReadOnlySpan<Corner> shape, Rect clip)
    {
        Span<Corner> one = stackalloc Corner[10], other = stackalloc Corner[10];
        var kept = Cut(shape, Vector2.UnitX, clip.Min.X, one);
        kept = Cut(kept, -Vector2.UnitX, -clip.Max.X, other);
        kept = Cut(kept, Vector2.UnitY, clip.Min.Y, one);
        AddConvex(Cut(kept, -Vector2.UnitY, -clip.Max.Y, other));
    }

    /// <param name="shape">The corners, in order round the shape.</param>
    /// <param name="crosses">Whether the shape reaches past the edge of what it is drawn into.</param>
    public void AddConvex(ReadOnlySpan<Corner> shape, bool crosses = false)
    {
        if (crosses && shape.Length >= 3)
        {
            var end = Count + (shape.Length - 2) * 3;
            if (crossings is [.., var last] && last.End == Count)
                crossings[^1] = last with { End = end };
            else
                crossings.Add(new(Count, end));
        }
        for (var i = 2; i < shape.Length; i++)
        {
            var triangle = Add(3);
            (triangle[0], triangle[1], triangle[2]) = (shape[0], shape[i - 1], shape[i]);
        }
    }

    /// <summary>Hands everything from corner <paramref name="start"/> on to another mesh, shifted.</summary>
    public void MoveTail(int start, Mesh to, Vector2 shift)
    {
        var first = batches.Count - 1;
        while (batches[first].Start > start)
            first--;
        for (var batch = first; batch < batches.Count; batch++)
        {
            var moved = corners.AsSpan(Math.Max(start, batches[batch].Start)..EndOf(batch));
            foreach (ref var corner in moved)
                corner.Pixel += shift;
            to.Use(batches[batch].Texture, batches[batch].Burns);
            moved.CopyTo(to.Add(moved.Length));
        }
        CutTo(start);
    }

    public void CutTo(int count)
    {
        Count = count;
        while (batches is [.., var last] && last.Start >= count)
            batches.RemoveAt(batches.Count - 1);
        while (crossings is [.., var run] && run.Start >= count)
            crossings.RemoveAt(crossings.Count - 1);
        if (crossings is [.., var cut] && cut.End > count)
            crossings[^1] = cut with { End = count };
    }

    public static Rect BoundsOf(ReadOnlySpan<Corner> corners)
    {
        var (min, max) = (corners[0].Pixel, corners[0].Pixel);
        foreach (ref readonly var corner in corners)
            (min, max) = (Vector2.MinNative(min, corner.Pixel), Vector2.MaxNative(max, corner.Pixel));
        return new(min, max);
    }

    static Span<Corner> Cut(ReadOnlySpan<Corner> shape, Vector2 inwards, float edge, Span<Corner> kept)
    {
        var count = 0;
        for (var i = 0; i < shape.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            var (depth, nextDepth) = (Vector2.Dot(from.Pixel, inwards) - edge, Vector2.Dot(to.Pixel, inwards) - edge);
            if (depth >= 0)
                kept[count++] = from;
            if (depth * nextDepth < 0)
                kept[count++] = Corner.Lerp(from, to, depth / (depth - nextDepth));
        }
        return kept[..count];
    }
}
