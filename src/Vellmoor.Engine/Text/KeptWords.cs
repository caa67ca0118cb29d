namespace Vellmoor.Engine;

/// <summary>
/// The game's own words of the languages broken by a dictionary, from each language's kept-together.txt. A line never
/// ends inside one of them (จั่วใหม่, 引き直し), and the dictionary reads the text on either side of one as if the word
/// stood apart, so that a name it does not know (เวลมัวร์) does not lead it to misread its neighbours. A line that ends with "-" is a
/// prefix (ความ-, นัก-) that a line keeps with the word after it.
/// </summary>
public sealed class KeptWords : IContent<KeptWords>
{
    const string FileName = "kept-together.txt";

    /// <summary>By their first two letters, longest first.</summary>
    readonly Dictionary<int, string[]> byStart;

    readonly string[] prefixes;

    KeptWords(IReadOnlyCollection<string> lines)
    {
        byStart = lines.Where(line => !line.EndsWith('-')).Distinct().GroupBy(word => Start(word, 0))
            .ToDictionary(same => same.Key, same => same.OrderByDescending(word => word.Length).ToArray());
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
        foreach (var (start, end) in Occurrences(text))
        {
            findWords(from, start, edges);
            (edges[start], edges[end], from) = (true, true, end);
        }
        findWords(from, text.Length, edges);
        KeepPrefixes(text, edges);
        return edges;
    }

    /// <summary>Where the kept words stand in the text, from the first; one that starts inside another is not one.</summary>
    IEnumerable<(int Start, int End)> Occurrences(string text)
    {
        for (var start = 0; start < text.Length - 1; start++)
        {
            if (!byStart.TryGetValue(Start(text, start), out var words) || start > 0 && !LineBreaks.CanSplitBefore(text, start))
                continue;
            foreach (var word in words)
            {
                var end = start + word.Length;
                if (!text.AsSpan(start).StartsWith(word, StringComparison.Ordinal)
                    || end < text.Length && !LineBreaks.CanSplitBefore(text, end))
                    continue;
                yield return (start, end);
                start = end - 1;
                break;
            }
        }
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
