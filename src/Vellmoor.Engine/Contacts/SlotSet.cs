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
}
