using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>A set of contact slots, one bit each, so that a crowd is compared 64 colliders at a time.</summary>
sealed class SlotSet
{
    public const int WordBits = 64;

    ulong[] words = [];

    public ulong[] Words => words;

    public bool this[int slot]
    {
        get => (words[slot / WordBits] >> slot & 1) != 0;
        set => words[slot / WordBits] = value ? words[slot / WordBits] | 1UL << slot : words[slot / WordBits] & ~(1UL << slot);
    }

    /// <summary>Removes the lowest slot from <paramref name="bits"/>, a copy of one word, and returns it.</summary>
    public static int TakeLowest(ref ulong bits, int word)
    {
        var slot = word * WordBits + BitOperations.TrailingZeroCount(bits);
        bits &= bits - 1;
        return slot;
    }

    public void Reserve(int slots) => Array.Resize(ref words, (slots + WordBits - 1) / WordBits);

    public void Clear() => Array.Clear(words);

    public void Include(SlotSet other) => Combine<Or>(words, other.words);

    public void Exclude(SlotSet other) => Combine<AndNot>(words, other.words);

    public void KeepOnly(SlotSet other) => Combine<And>(words, other.words);

    /// <summary>Every listener combines whole sets several times a pass, so the words go a vector at a time.</summary>
    static void Combine<TOp>(ulong[] mine, ulong[] theirs)
        where TOp : struct, IWordOp
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var many = MemoryMarshal.Cast<ulong, Vector<ulong>>(mine.AsSpan());
            var others = MemoryMarshal.Cast<ulong, Vector<ulong>>(theirs.AsSpan(0, mine.Length));
            for (var v = 0; v < many.Length; v++)
                many[v] = TOp.Of(many[v], others[v]);
            i = many.Length * Vector<ulong>.Count;
        }
        for (; i < mine.Length; i++)
            mine[i] = TOp.Of(mine[i], theirs[i]);
    }

    interface IWordOp
    {
        static abstract ulong Of(ulong mine, ulong theirs);
        static abstract Vector<ulong> Of(Vector<ulong> mine, Vector<ulong> theirs);
    }

    readonly struct Or : IWordOp
    {
        public static ulong Of(ulong mine, ulong theirs) => mine | theirs;
        public static Vector<ulong> Of(Vector<ulong> mine, Vector<ulong> theirs) => mine | theirs;
    }

    readonly struct AndNot : IWordOp
    {
        public static ulong Of(ulong mine, ulong theirs) => mine & ~theirs;
        public static Vector<ulong> Of(Vector<ulong> mine, Vector<ulong> theirs) => Vector.AndNot(mine, theirs);
    }

    readonly struct And : IWordOp
    {
        public static ulong Of(ulong mine, ulong theirs) => mine & theirs;
        public static Vector<ulong> Of(Vector<ulong> mine, Vector<ulong> theirs) => mine & theirs;
    }
}
