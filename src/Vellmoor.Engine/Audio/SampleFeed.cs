namespace Vellmoor.Engine;

/// <summary>Samples made in order as they are played, a stretch at a time, going back to where they began at the end.</summary>
interface ISampleStream
{
    /// <summary>The most samples that <see cref="Next"/> makes at once.</summary>
    const int MostAtOnce = Room.Stretch;

    /// <summary>Makes the next samples into the start of <paramref name="into"/>, and says how many: at least one.</summary>
    int Next(Span<short> into);
}

/// <summary>
/// Reads a stream's samples in order: made on the reading thread as they are read, or ahead of it, for a mixer that
/// must never wait, on a thread that makes the streams of every mixer.
/// </summary>
sealed class SampleFeed
{
    /// <summary>About a second and a half made ahead, which a busy machine's pauses stay well within.</summary>
    const int Ahead = 1 << 16;

    static readonly List<SampleFeed> Fed = [];
    static Thread? maker;

    readonly ISampleStream stream;
    readonly short[] made;
    readonly short[]? stretch;
    int next, count;

    /// <summary>Ahead of time only: written by the maker, and read, by the reader.</summary>
    long written, read;

    volatile bool isClosed;

    public SampleFeed(ISampleStream stream, bool ahead)
    {
        this.stream = stream;
        made = new short[ahead ? Ahead : ISampleStream.MostAtOnce];
        if (!ahead)
            return;
        stretch = new short[ISampleStream.MostAtOnce];
        lock (Fed)
        {
            Fed.Add(this);
            maker ??= StartMaker();
        }
    }

    bool IsAhead => stretch is not null;

    /// <summary>The next sample; made ahead of time, false until the maker has made it.</summary>
    public bool TryNext(out short sample)
    {
        if (!IsAhead)
        {
            if (next == count)
                (next, count) = (0, stream.Next(made));
            sample = made[next++];
            return true;
        }
        if (read == Volatile.Read(ref written))
        {
            sample = 0;
            return false;
        }
        sample = made[read & (Ahead - 1)];
        Volatile.Write(ref read, read + 1);
        return true;
    }

    /// <summary>Nothing more will be read: the maker lets the stream go.</summary>
    public void Close() => isClosed = true;

    /// <summary>Makes a stretch if there is room for one.</summary>
    bool MakeAhead()
    {
        if (Ahead - (written - Volatile.Read(ref read)) < ISampleStream.MostAtOnce)
            return false;
        var length = stream.Next(stretch);
        for (var i = 0; i < length; i++)
            made[(written + i) & (Ahead - 1)] = stretch![i];
        Volatile.Write(ref written, written + length);
        return true;
    }

    static Thread StartMaker()
    {
        var thread = new Thread(Make) { Name = "Music maker", IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>A stretch of each open stream in turn, while any has room; then a look again a little later.</summary>
    static void Make()
    {
        List<SampleFeed> open = [];
        while (true)
        {
            lock (Fed)
            {
                Fed.RemoveAll(static feed => feed.isClosed);
                open.Clear();
                open.AddRange(Fed);
            }
            var madeAny = false;
            foreach (var feed in open)
                madeAny |= feed.MakeAhead();
            if (!madeAny)
                Thread.Sleep(10);
        }
    }
}
