using System.Buffers;

namespace Vellmoor.Engine;

/// <summary>
/// The game's own words that a line keeps whole, from each language's kept-together.txt: terms of the languages broken
/// by a dictionary (จั่วใหม่, 引き直し), and the units that follow the numbers of a Chinese text (金币, 生命值). A line
/// never ends inside one of them, and the dictionary reads the text on either side of one as if the word stood apart,
/// so that a name it does not know (เวลมัวร์) does not lead it to misread its neighbours. A line that ends with "-" is
/// a prefix (ความ-, นัก-) that a line keeps with the word after it.
/// </summary>
public sealed class KeptWords : IContent<KeptWords>
{
    const string FileName = "kept-together.txt";

    /// <summary>By their first two letters, longest first.</summary>
    readonly Dictionary<int, string[]> byStart;

    /// <summary>The letters that a kept word begins with, so that a text without any is passed over at once.</summary>
    readonly SearchValues<char> firstLetters;

    readonly string[] prefixes;

    KeptWords(IReadOnlyCollection<string> lines)
    {
        byStart = lines.Where(line => !line.EndsWith('-')).Distinct().GroupBy(word => Start(word, 0))
            .ToDictionary(same => same.Key, same => same.OrderByDescending(word => word.Length).ToArray());
        firstLetters = SearchValues.Create([.. byStart.Keys.Select(start => (char)(start >> 16)).Distinct()]);
        prefixes = [.. lines.Where(line => line.EndsWith('-')).Select(line => line[..^1]).Distinct()];
    }

    static int Start(string text, int index) => text[index] << 16 | text[index + 1];

    public static KeptWords Load(ContentStore content) => new(content.Files("text", FileName)
        .SelectMany(file => content.ReadText(file).Split('\n'))
        .Select(line => line.Trim())
        .Where(line => line.Length > 1 && !line.StartsWith('#'))
        .ToList());

    /// <summary>
    /// The edges between the words of the text: where the dictionary finds them in the stretches between the kept
    /// words, and on either side of each kept word, but not after a prefix.
    /// </summary>
    /// <param name="findWords">Marks the word edges that the dictionary finds between two indices of the text.</param>
    public bool[] WordEdges(string text, Action<int, int, bool[]> findWords)
    {
        var edges = new bool[text.Length + 1];
        var from = 0;
        foreach (var (start, end) in Occurrences(text, findWords))
        {
            findWords(from, start, edges);
            (edges[start], edges[end], from) = (true, true, end);
        }
        findWords(from, text.Length, edges);
        KeepPrefixes(text, edges);
        return edges;
    }

    /// <summary>
    /// Where a line may not end for a kept word that goes on past it: true at each index inside one; null where the
    /// text holds none. This is for the units of a Chinese text, read without the dictionary.
    /// </summary>
    public bool[]? Insides(string text)
    {
        bool[]? inside = null;
        foreach (var (start, end) in Occurrences(text, findWords: null))
            Array.Fill(inside ??= new bool[text.Length + 1], true, start + 1, end - start - 1);
        return inside;
    }

    /// <summary>
    /// Where the kept words stand in the text, from the first. Two that overlap, as เวลารอพลัง and พลังผู้นำ do in
    /// เวลารอพลังผู้นำ, stand as one stretch, every edge inside which lies inside one of them; but only where the
    /// letters that they share are a word of each, as the dictionary reads each alone. In กำแพงขึ้น ("the wall up")
    /// แพงขึ้น ("dearer") does not stand, for แพง is no word of กำแพง. Without a dictionary, every overlap is one
    /// stretch. Two kept words that only touch stay two.
    /// </summary>
    /// <param name="findWords">The dictionary, as for <see cref="WordEdges"/>; or null.</param>
    IEnumerable<(int Start, int End)> Occurrences(string text, Action<int, int, bool[]>? findWords)
    {
        var (runStart, last) = (-1, (Start: -1, End: -1));
        for (var start = NextFirstLetter(text, 0); start >= 0; start = NextFirstLetter(text, start + 1))
        {
            if (LongestAt(text, start) is not { } end)
                continue;
            if (start < last.End)
            {
                if (end > last.End && (findWords is null || ShareAWord(text, last, (start, end), findWords)))
                    last = (start, end);
                continue;
            }
            if (runStart >= 0)
                yield return (runStart, last.End);
            (runStart, last) = (start, (start, end));
        }
        if (runStart >= 0)
            yield return (runStart, last.End);
    }

    /// <summary>
    /// Whether the letters that two overlapping words share, the end of the first and the start of the second, are a
    /// word of each as the dictionary reads it alone.
    /// </summary>
    static bool ShareAWord(string text, (int Start, int End) first, (int Start, int End) second,
        Action<int, int, bool[]> findWords)
    {
        var firstEdges = new bool[text.Length + 1];
        findWords(first.Start, first.End, firstEdges);
        var secondEdges = new bool[text.Length + 1];
        findWords(second.Start, second.End, secondEdges);
        return firstEdges[second.Start] && secondEdges[first.End];
    }

    /// <summary>Where the longest kept word that starts at the index ends, if one does, whole letters on both sides.</summary>
    int? LongestAt(string text, int start)
    {
        if (!byStart.TryGetValue(Start(text, start), out var words) || start > 0 && !LineBreaks.CanSplitBefore(text, start))
            return null;
        foreach (var word in words)
        {
            var end = start + word.Length;
            if (text.AsSpan(start).StartsWith(word, StringComparison.Ordinal)
                && (end == text.Length || LineBreaks.CanSplitBefore(text, end)))
                return end;
        }
        return null;
    }

    /// <summary>The first index from this one at which a kept word could begin, or -1.</summary>
    int NextFirstLetter(string text, int from)
    {
        var found = from < text.Length - 1 ? text.AsSpan(from, text.Length - 1 - from).IndexOfAny(firstLetters) : -1;
        return found < 0 ? -1 : from + found;
    }

    void KeepPrefixes(string text, bool[] edges)
    {
        foreach (var prefix in prefixes)
        {
            for (var start = text.IndexOf(prefix, StringComparison.Ordinal); start >= 0;
                start = text.IndexOf(prefix, start + 1, StringComparison.Ordinal))
            {
                var end = start + prefix.Length;
                if ((start == 0 || edges[start]) && end < text.Length && edges[end] && char.IsLetter(text[end]))
                    edges[end] = false;
            }
        }
    }
}
