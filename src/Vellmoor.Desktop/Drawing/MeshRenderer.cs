using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>Sends meshes to the graphics card, one call a batch.</summary>
/// <remarks>
/// Software OpenGL takes a call's triangles a thousand corners at a time, and sends all of such a stretch through its
/// clipping stage if any corner of it lies past the edge of the target, which costs it more for each triangle than
/// the rest of its work on the game's thread. So a batch is drawn as a list of stretches in one call: those of shapes
/// that reach past the edge (<see cref="Mesh.Crossings"/>), and those of the shapes between them. The triangles, and
/// their order, are the same.
/// </remarks>
sealed unsafe partial class MeshRenderer
{
    const int Float = 0x1406, Byte = 0x1401, Triangles = 0x0004;

    /// <summary>A third of the triangles of a crowded battle, three corners to a triangle.</summary>
    const int CornersAPart = 4096 * 3;

    /// <summary>
    /// The fewest drawing threads with which what comes before a copy is handed over whole rather than in parts (see
    /// <see cref="HandsOverInParts"/>).
    /// </summary>
    public const int WholeFromThreads = 6;

    readonly ShaderProgram looks = new(Shaders.Looks), burn = new(Shaders.Burn);
    readonly uint vertexArray = Rlgl.LoadVertexArray();
    /// <summary>The batches that <see cref="Draw"/> left for <see cref="Finish"/>, from the first corner of the buffer.</summary>
    readonly List<Batch> rest = [];
    /// <summary>The corners of the buffer, since <see cref="BeginFrame"/>, of shapes that reach past the edge.</summary>
    readonly List<Run> crossings = [];
    /// <summary>The first corners and the counts of the stretches of one call.</summary>
    readonly List<int> firsts = [], counts = [];
    uint buffer, restFramebuffer;
    int capacity, used, restEnd;
    PixelBox restViewport;

    public MeshRenderer()
    {
        // The library skips a mode that it believes is set, and it remembers that from any earlier window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Whether what comes before a copy is set to work in parts as it is handed over, so that the card draws the first
    /// while the next is handed over. Software OpenGL draws a picture in squares of 64 pixels, each square on one
    /// thread, and finishes every square of a part before it starts on the next. Where a crowd stands, its figures
    /// drawn over each other a hundred times, one square holds nearly a whole thread's share of a frame on fourteen
    /// threads, and the other threads wait for it at the end of every part. On a few threads such a square is a small
    /// part of each one's share, and the parts let the card begin sooner.
    /// </summary>
    public bool HandsOverInParts { get; set; } = Display.DrawingThreadCount < WholeFromThreads;

    /// <summary>The calls made since <see cref="BeginFrame"/>, with those left for <see cref="Finish"/>.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(int corners)
    {
        Finish();
        (used, DrawCalls) = (0, 0);
        crossings.Clear();
        Rlgl.EnableVertexArray(vertexArray);
        if (corners > capacity)
            Reserve(corners * 2);
    }

    /// <summary>Whether the last frame's drawing from its first copy on is still to come, in <see cref="Finish"/>.</summary>
    public bool IsUnfinished => rest.Count > 0;

    /// <param name="leavesCopies">
    /// Whether to stop before the first copy of what has been drawn, leaving it and what follows to
    /// <see cref="Finish"/>: the copy waits for the graphics card to draw all that comes before it, and the caller can
    /// do other work meanwhile.
    /// </param>
    public void Draw(Mesh mesh, uint framebuffer, PixelBox viewport, bool leavesCopies = false)
    {
        Finish();
        fixed (Corner* corners = mesh.Corners)
            Rlgl.UpdateVertexBuffer(buffer, corners, mesh.Count * sizeof(Corner), used * sizeof(Corner));
        Use(framebuffer, viewport);
        foreach (var run in mesh.Crossings)
            crossings.Add(new(used + run.Start, used + run.End));
        var batches = mesh.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i] with { Start = used + batches[i].Start };
            if (batch.Capture is not null && leavesCopies)
            {
                (restFramebuffer, restViewport, restEnd) = (framebuffer, viewport, used + mesh.Count);
                for (var j = i; j < batches.Length; j++)
                    rest.Add(batches[j] with { Start = used + batches[j].Start });
                DrawCalls += rest.Count;
                break;
            }
            DrawCalls += DrawBatch(batch, used + mesh.EndOf(i), framebuffer, viewport, inParts: leavesCopies && HandsOverInParts);
        }
        used += mesh.Count;
    }

    /// <summary>Draws what <see cref="Draw"/> left for later, if anything: the vertices are on the card already.</summary>
    public void Finish()
    {
        if (rest.Count == 0)
            return;
        Rlgl.EnableVertexArray(vertexArray);
        Use(restFramebuffer, restViewport);
        for (var i = 0; i < rest.Count; i++)
            DrawBatch(rest[i], i + 1 < rest.Count ? rest[i + 1].Start : restEnd, restFramebuffer, restViewport);
        rest.Clear();
    }

    static void Use(uint framebuffer, PixelBox viewport)
    {
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableFramebuffer(framebuffer);
    }

    /// <returns>The calls that it took.</returns>
    /// <param name="inParts">
    /// Whether to set the card to work every <see cref="CornersAPart"/> corners: software OpenGL starts on what it has
    /// been given only when told to, and so draws the first part while the next is handed over.
    /// </param>
    int DrawBatch(Batch batch, int end, uint framebuffer, PixelBox viewport, bool inParts = false)
    {
        if (batch.Capture is var (box, into))
        {
            var inTarget = box with { X = box.X + viewport.X, Y = box.Y + viewport.Y };
            Framebuffers.Copy(framebuffer, inTarget, into.Framebuffer, box.X, box.Y);
            Rlgl.EnableFramebuffer(framebuffer);
        }
        (batch.Burns ? burn : looks).Use(viewport.Size);
        Rlgl.EnableTexture(batch.Texture.Id);
        var (part, calls) = (inParts ? CornersAPart : end - batch.Start, 0);
        for (var start = batch.Start; start < end; start += part, calls++)
        {
            DrawStretches(start, Math.Min(start + part, end));
            if (inParts)
                Framebuffers.Flush();
        }
        return calls;
    }

    /// <summary>Draws the triangles of corners <paramref name="from"/> up to <paramref name="to"/> with one call.</summary>
    void DrawStretches(int from, int to)
    {
        firsts.Clear();
        counts.Clear();
        var at = from;
        for (var i = FirstCrossingAfter(from); i < crossings.Count && crossings[i].Start < to; i++)
        {
            var (start, end) = (Math.Max(crossings[i].Start, from), Math.Min(crossings[i].End, to));
            Stretch(at, start);
            Stretch(start, end);
            at = end;
        }
        Stretch(at, to);
        if (firsts.Count == 1)
            Rlgl.DrawVertexArray(firsts[0], counts[0]);
        else if (firsts.Count > 1)
        {
            fixed (int* first = CollectionsMarshal.AsSpan(firsts), count = CollectionsMarshal.AsSpan(counts))
                MultiDrawArrays(Triangles, first, count, firsts.Count);
        }

        void Stretch(int start, int end)
        {
            if (end <= start)
                return;
            firsts.Add(start);
            counts.Add(end - start);
        }
    }

    /// <summary>The index of the first run of <see cref="crossings"/> that ends after <paramref name="corner"/>.</summary>
    int FirstCrossingAfter(int corner)
    {
        var (low, high) = (0, crossings.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (crossings[middle].End <= corner)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glMultiDrawArrays")]
    private static partial void MultiDrawArrays(int mode, int* firsts, int* counts, int drawCount);

    void Reserve(int corners)
    {
        if (capacity > 0)
            Rlgl.UnloadVertexBuffer(buffer);
        capacity = corners;
        buffer = Rlgl.LoadVertexBuffer(null, corners * sizeof(Corner), true);
        var offset = 0;
        for (uint attribute = 0; attribute < 5; attribute++)
        {
            // Two points of two floats, then the three colours of the shade.
            var isPoint = attribute < 2;
            Rlgl.SetVertexAttribute(attribute, isPoint ? 2 : 4, isPoint ? Float : Byte, !isPoint, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += isPoint ? sizeof(Vector2) : sizeof(uint);
        }
    }

    sealed class ShaderProgram
    {
        readonly Shader shader;
        readonly int targetSize;

        public ShaderProgram(string fragments)
        {
            shader = Raylib.LoadShaderFromMemory(Shaders.Corners, fragments);
            targetSize = Raylib.GetShaderLocation(shader, nameof(targetSize));
            if (targetSize < 0)
                throw new NoDisplayException("The graphics driver could not build the game's shaders.");
        }

        public void Use(Vector2 size)
        {
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniform(targetSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        }
    }
}
