namespace Vellmoor.Engine;

/// <summary>
/// A set of contact slots, one bit each, so that a crowd is compared 64 colliders at a time. A second level of bits
/// marks the words that may hold any, so that a collider touching a few of a crowd is walked and cleared in a few words.
/// </summary>
sealed class SlotSet
{
    public const int WordBits = 64;

    ulong[] words = [];

    /// <summary>A bit for each word that has held a slot since it was cleared or forgotten; the others are empty.</summary>
    ulong[] used = [];

    public ulong[] Words => words;

    /// <summary>The words that may hold slots, by groups of <see cref="WordBits"/>: see <see cref="TakeLowest"/>.</summary>
    public ulong[] Used => used;

    public bool this[int slot]
    {
        get => (words[slot / WordBits] >> slot & 1) != 0;
        set
        {
            var word = slot / WordBits;
            if (!value)
            {
                words[word] &= ~(1UL << slot);
                return;
            }
            words[word] |= 1UL << slot;
            used[word / WordBits] |= 1UL << word;
        }
    }

    /// <summary>Removes the lowest slot from <paramref name="bits"/>, a copy of one word, and returns it.</summary>
    public static int TakeLowest(ref ulong bits, int word)
    {
        var slot = word * WordBits + BitOperations.TrailingZeroCount(bits);
        bits &= bits - 1;
        return slot;
    }

    public void Reserve(int slots)
    {
        Array.Resize(ref words, (slots + WordBits - 1) / WordBits);
        Array.Resize(ref used, (words.Length + WordBits - 1) / WordBits);
    }

    public void Clear() => Clear(words, used);

    /// <summary>Empties the words from the first marked to the last of each group, at once.</summary>
    public static void Clear(Span<ulong> words, Span<ulong> used)
    {
        for (var group = 0; group < used.Length; group++)
        {
            if (used[group] is not (var bits and not 0))
                continue;
            var (first, last) = (BitOperations.TrailingZeroCount(bits), WordBits - 1 - BitOperations.LeadingZeroCount(bits));
            words.Slice(group * WordBits + first, last - first + 1).Clear();
            used[group] = 0;
        }
    }

    /// <summary>Takes a word that has emptied out of <see cref="Used"/>.</summary>
    public void Forget(int word)
    {
        if (words[word] == 0)
            used[word / WordBits] &= ~(1UL << word);
    }
}

/// <summary>
/// A slot set for every slot, row after row in one array, with the marks of their words likewise, so that a sweep across
/// a crowd reaches any slot's row without following a reference.
/// </summary>
sealed class SlotRows
{
    ulong[] words = [], used = [];
    int rows, stride, usedStride;

    public void Reserve(int slots)
    {
        var newStride = (slots + SlotSet.WordBits - 1) / SlotSet.WordBits;
        var newUsedStride = (newStride + SlotSet.WordBits - 1) / SlotSet.WordBits;
        var (newWords, newUsed) = (new ulong[slots * newStride], new ulong[slots * newUsedStride]);
        for (var row = 0; row < rows; row++)
        {
            WordsOf(row).CopyTo(newWords.AsSpan(row * newStride));
            UsedOf(row).CopyTo(newUsed.AsSpan(row * newUsedStride));
        }
        (words, used, rows, stride, usedStride) = (newWords, newUsed, slots, newStride, newUsedStride);
    }

    /// <summary>The words of one row, to be read as a <see cref="SlotSet"/>'s.</summary>
    public Span<ulong> WordsOf(int row) => words.AsSpan(row * stride, stride);

    /// <summary>The marks of one row's words that may hold slots, as in <see cref="SlotSet.Used"/>.</summary>
    public Span<ulong> UsedOf(int row) => used.AsSpan(row * usedStride, usedStride);

    public void Add(int row, int slot)
    {
        var word = slot / SlotSet.WordBits;
        words[row * stride + word] |= 1UL << slot;
        used[row * usedStride + word / SlotSet.WordBits] |= 1UL << word;
    }

    public void Remove(int row, int slot) => words[row * stride + slot / SlotSet.WordBits] &= ~(1UL << slot);

    public void Clear(int row) => SlotSet.Clear(WordsOf(row), UsedOf(row));
}
