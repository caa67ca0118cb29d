using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// A sound's 16-bit samples kept in about half their bytes, and read back exactly as they were, from the first sample
/// onwards, as the mixer plays them.
/// </summary>
/// <remarks>
/// Each block of <see cref="BlockLength"/> samples guesses every sample from the few before it, with the guess of the
/// order (none, the last, the line or the curve through the last two or three) that misses least in that block, and
/// keeps only how far each guess missed: a small number takes a few bits, as the block's width says, and the rare miss
/// too far for that is kept whole. A block begins with its order (2 bits) and width (5 bits).
/// A long piece of music keeps only its first samples so, and has the rest made again as it is read (see
/// <see cref="Streamed"/>).
/// </remarks>
public sealed class PackedSamples
{
    public const int BlockLength = 256;

    const int OrderBits = 2, WidthBits = 5, WidestWidth = 20;

    /// <summary>A miss whose high part reaches this many ones is kept whole, in <see cref="WholeBits"/>.</summary>
    const int FarMiss = 24;

    /// <summary>Enough for any miss: a guess of the third order is at most eight times full scale away.</summary>
    const int WholeBits = 20;

    /// <summary>Zeros past the end, so that a reader may take eight bytes at a time without looking.</summary>
    const int Padding = 8;

    readonly byte[] bytes;

    /// <summary>How many of the samples are packed: all of them, unless the rest are made as they are read.</summary>
    readonly int packedLength;

    readonly Func<ISampleStream>? rest;
    readonly long restBytes;

    PackedSamples(byte[] bytes, int length, int packedLength, Func<ISampleStream>? rest = null, long restBytes = 0) =>
        (this.bytes, Length, this.packedLength, this.rest, this.restBytes) = (bytes, length, packedLength, rest, restBytes);

    public int Length { get; }

    /// <summary>The bytes kept.</summary>
    public long Bytes => bytes.Length + restBytes;

    public static PackedSamples Pack(ReadOnlySpan<short> samples) => Pack(samples, [], samples.Length);

    /// <summary>Packs samples as they are made, each rounded to 16 bits as <see cref="Sound.Render"/> rounds it.</summary>
    public static PackedSamples Pack(ReadOnlySpan<float> made) => Pack([], made, made.Length);

    /// <summary>
    /// Packs the first samples, and has the rest, up to <paramref name="length"/>, made again from a stream each time
    /// they are read, the stream going back to where it began once it reaches the end.
    /// </summary>
    /// <param name="restBytes">What the stream keeps to start from.</param>
    internal static PackedSamples Streamed(
        ReadOnlySpan<float> first, int length, Func<ISampleStream> rest, long restBytes) =>
        new(Pack(first).bytes, length, first.Length, rest, restBytes);

    /// <summary>Packs either the 16-bit samples or those made, rounding them a block at a time.</summary>
    static PackedSamples Pack(ReadOnlySpan<short> whole, ReadOnlySpan<float> made, int length)
    {
        using var writer = new BitWriter(length / 2 + 64);
        Span<int> misses = stackalloc int[BlockLength];
        Span<short> rounded = stackalloc short[BlockLength];
        var (s1, s2, s3) = (0, 0, 0);
        for (var start = 0; start < length; start += BlockLength)
        {
            var size = Math.Min(BlockLength, length - start);
            var block = made.IsEmpty ? whole.Slice(start, size) : Rounded(made.Slice(start, size), rounded);
            var order = BestOrder(block, s1, s2, s3);
            var count = 0;
            foreach (var sample in block)
            {
                misses[count++] = Zigzag(sample - Guess(order, s1, s2, s3));
                (s3, s2, s1) = (s2, s1, sample);
            }
            var width = BestWidth(misses[..count]);
            writer.Write((uint)order, OrderBits);
            writer.Write((uint)width, WidthBits);
            foreach (var miss in misses[..count])
            {
                var high = miss >> width;
                if (high >= FarMiss)
                {
                    writer.Write((1u << FarMiss) - 1, FarMiss);
                    writer.Write((uint)miss, WholeBits);
                    continue;
                }
                // The high part as that many ones and a zero, then the low bits.
                writer.Write(((1u << high) - 1) << 1, high + 1);
                writer.Write((uint)miss & ((1u << width) - 1), width);
            }
        }
        return new PackedSamples(writer.Finish(Padding), length, length);

        static ReadOnlySpan<short> Rounded(ReadOnlySpan<float> made, Span<short> into)
        {
            for (var i = 0; i < made.Length; i++)
                into[i] = Sound.Rounded(made[i]);
            return into[..made.Length];
        }
    }

    /// <summary>All the samples at once; the mixer reads them with a <see cref="Reader"/> instead.</summary>
    public short[] Unpack()
    {
        var samples = new short[Length];
        var reader = new Reader(this);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = reader.Next();
        return samples;
    }

    /// <summary>Samples made as they are read are the same only as themselves.</summary>
    public bool SameAs(PackedSamples other) => other == this ||
        (rest is null && other.rest is null && Length == other.Length && bytes.AsSpan().SequenceEqual(other.bytes));

    public int HashOfContent()
    {
        if (rest is not null)
            return RuntimeHelpers.GetHashCode(this);
        var hash = new HashCode();
        hash.AddBytes(bytes);
        return HashCode.Combine(hash.ToHashCode(), Length);
    }

    /// <summary>
    /// Reads the samples in order, a block at a time into a buffer of its own. A struct held in its reader's field;
    /// copy it only to read twice. Samples that are not kept packed are made as they are read.
    /// </summary>
    public struct Reader : IDisposable
    {
        readonly byte[] bytes;
        readonly int length, packedLength;
        readonly short[] block = new short[BlockLength];
        readonly SampleFeed? rest;
        int at, inBlock, blockEnd, s1, s2, s3;

        public Reader(PackedSamples packed)
            : this(packed, ahead: false)
        {
        }

        /// <param name="ahead">
        /// Whether the samples that are not kept packed are made ahead of time, on a thread of their own, as a mixer
        /// needs, so that reading never waits; until they are made, <see cref="Next"/> gives silence and stays where it
        /// is.
        /// </param>
        public Reader(PackedSamples packed, bool ahead)
        {
            (bytes, length, packedLength) = (packed.bytes, packed.Length, packed.packedLength);
            rest = packed.rest is null ? null : new SampleFeed(packed.rest(), ahead);
        }

        /// <summary>How many bits have been read.</summary>
        long read;

        /// <summary>How many samples have been read.</summary>
        public readonly int Position => at;

        public readonly bool IsOver => at == length;

        /// <summary>Back to the first sample, once the last has been read.</summary>
        public void Restart() => (read, at, inBlock, blockEnd, s1, s2, s3) = (0, 0, 0, 0, 0, 0, 0);

        /// <summary>The next sample; only while not <see cref="IsOver"/>.</summary>
        public short Next()
        {
            if (at >= packedLength)
                return rest!.TryNext(out var made) ? Made(made) : (short)0;
            if (inBlock == blockEnd)
                ReadBlock();
            at++;
            return block[inBlock++];
        }

        /// <summary>Lets go of what makes the samples that are not kept packed.</summary>
        public readonly void Dispose() => rest?.Close();

        short Made(short sample)
        {
            at++;
            return sample;
        }

        void ReadBlock()
        {
            // The state in locals while the block is read, which the compiler keeps in registers.
            var (read, s1, s2, s3) = (this.read, this.s1, this.s2, this.s3);
            var bits = Window(read);
            var order = (int)(bits >> (64 - OrderBits));
            var width = (int)((bits << OrderBits) >> (64 - WidthBits));
            read += OrderBits + WidthBits;
            var samples = Math.Min(BlockLength, packedLength - at);
            var into = block.AsSpan(0, samples);
            for (var i = 0; i < into.Length; i++)
            {
                bits = Window(read);
                var ones = BitOperations.LeadingZeroCount(~bits);
                int miss;
                if (ones < FarMiss)
                {
                    // The ones, their zero, then the low bits: width is at most 20, so all lie within the window.
                    miss = (ones << width) | (int)((bits << (ones + 1)) >> 1 >> (63 - width));
                    read += ones + 1 + width;
                }
                else
                {
                    miss = (int)((bits << FarMiss) >> (64 - WholeBits));
                    read += FarMiss + WholeBits;
                }
                var sample = (short)(Guess(order, s1, s2, s3) + ((miss >> 1) ^ -(miss & 1)));
                (s3, s2, s1) = (s2, s1, sample);
                into[i] = sample;
            }
            (this.read, this.s1, this.s2, this.s3) = (read, s1, s2, s3);
            (inBlock, blockEnd) = (0, samples);
        }

        /// <summary>At least the next 57 bits, from the highest down. The padding lets it read past the last byte.</summary>
        readonly ulong Window(long bit) =>
            BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan((int)(bit >> 3), sizeof(ulong))) << (int)(bit & 7);
    }

    static int Guess(int order, int s1, int s2, int s3) => order switch
    {
        0 => 0,
        1 => s1,
        2 => 2 * s1 - s2,
        _ => 3 * s1 - 3 * s2 + s3,
    };

    static int Zigzag(int miss) => (miss << 1) ^ (miss >> 31);

    static int BestOrder(ReadOnlySpan<short> block, int s1, int s2, int s3)
    {
        Span<long> missed = stackalloc long[4];
        foreach (var sample in block)
        {
            for (var order = 0; order < 4; order++)
                missed[order] += Math.Abs(sample - Guess(order, s1, s2, s3));
            (s3, s2, s1) = (s2, s1, sample);
        }
        var best = 0;
        for (var order = 1; order < 4; order++)
        {
            if (missed[order] < missed[best])
                best = order;
        }
        return best;
    }

    /// <summary>The width that keeps the block in the fewest bits, tried about the one that its mean miss suggests.</summary>
    static int BestWidth(ReadOnlySpan<int> misses)
    {
        long sum = 0;
        foreach (var miss in misses)
            sum += miss;
        var mean = sum / Math.Max(1, misses.Length);
        var guess = mean == 0 ? 0 : BitOperations.Log2((ulong)mean);
        var (best, fewest) = (0, long.MaxValue);
        for (var width = Math.Max(0, guess - 2); width <= Math.Min(WidestWidth, guess + 2); width++)
        {
            long cost = 0;
            foreach (var miss in misses)
            {
                var high = miss >> width;
                cost += high >= FarMiss ? FarMiss + WholeBits : high + 1 + width;
            }
            if (cost < fewest)
                (best, fewest) = (width, cost);
        }
        return best;
    }

    /// <summary>
    /// Bits from the highest down, into a buffer that grows as needed. It lies outside the managed heap and goes back to
    /// the system when the writer is disposed: made for every sound, such buffers would pile up among the collector's
    /// large objects until its next full collection, beside the samples kept.
    /// </summary>
    unsafe ref struct BitWriter(int capacity) : IDisposable
    {
        byte* bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(16, capacity));
        int capacity = Math.Max(16, capacity), length;
        ulong pending;
        int pendingBits;

        /// <summary>The low <paramref name="n"/> bits of <paramref name="value"/>, at most 32.</summary>
        public void Write(uint value, int n)
        {
            if (n == 0)
                return;
            pending = (pending << n) | (value & (uint)((1ul << n) - 1));
            pendingBits += n;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public byte[] Finish(int padding)
        {
            if (pendingBits > 0)
                Put((byte)(pending << (8 - pendingBits)));
            pendingBits = 0;
            var finished = new byte[length + padding];
            new ReadOnlySpan<byte>(bytes, length).CopyTo(finished);
            return finished;
        }

        public void Dispose()
        {
            NativeMemory.Free(bytes);
            bytes = null;
        }

        void Put(byte value)
        {
            if (length == capacity)
                bytes = (byte*)NativeMemory.Realloc(bytes, (nuint)(capacity *= 2));
            bytes[length++] = value;
        }
    }
}
