using System.IO.MemoryMappedFiles;

namespace Vellmoor.Engine;

/// <summary>
/// The working arrays of one synthesising thread, kept from one sound to the next. Making a library then allocates
/// little more than the samples it keeps, and the collector has no large arrays to sweep while the music plays.
/// </summary>
/// <remarks>
/// The large ones are held outside the managed heap, so that the memory they took goes back to the system as soon as
/// they are outgrown or let go: the collector would keep it for the game, which never needs that much at once.
/// </remarks>
sealed unsafe class Scratch
{
    [ThreadStatic]
    static Scratch? ofThisThread;

    Unmanaged finished, unfolded, notes;
    float[] lines = [], wet = [];

    public static Scratch OfThisThread => ofThisThread ??= new Scratch();

    /// <summary>Gives this thread's arrays back, once it has no more sounds to make.</summary>
    public static void Release()
    {
        ofThisThread?.Free();
        ofThisThread = null;
    }

    /// <summary>What a sound ends as, before it is made 16-bit. It lasts until the next sound of this thread.</summary>
    public Span<float> Finished(int length) => finished.Cleared(length);

    /// <summary>A looping recipe before its fold.</summary>
    public Span<float> Unfolded(int length) => unfolded.Cleared(length);

    /// <summary>Every different note of a tune, one after another.</summary>
    public Span<float> Notes(int length) => notes.Cleared(length);

    /// <summary>A room's delay lines, cleared, and room for a stretch of its echoes.</summary>
    public (float[] Lines, float[] Wet) Room(int lines, int stretch)
    {
        Cleared(ref this.lines, lines);
        Cleared(ref wet, stretch);
        return (this.lines, wet);
    }

    void Free()
    {
        finished.Free();
        unfolded.Free();
        notes.Free();
    }

    static void Cleared(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new float[length];
        buffer.AsSpan(0, length).Clear();
    }

    /// <summary>
    /// An array of floats that only this thread uses, in pages of its own that the system takes back whole when it is
    /// freed. A longer one takes the place of the last.
    /// </summary>
    struct Unmanaged
    {
        MemoryMappedFile? pages;
        MemoryMappedViewAccessor? view;
        float* start;
        int length;

        public Span<float> Cleared(int length)
        {
            if (this.length < length)
            {
                Free();
                pages = MemoryMappedFile.CreateNew(null, (long)length * sizeof(float));
                view = pages.CreateViewAccessor();
                byte* first = null;
                view.SafeMemoryMappedViewHandle.AcquirePointer(ref first);
                start = (float*)(first + view.PointerOffset);
                this.length = length;
            }
            var span = new Span<float>(start, length);
            span.Clear();
            return span;
        }

        public void Free()
        {
            if (view is null)
                return;
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            pages!.Dispose();
            (view, pages, length) = (null, null, 0);
            start = null;
        }
    }
}
