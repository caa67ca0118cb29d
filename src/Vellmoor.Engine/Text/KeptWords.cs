namespace Vellmoor.Engine;

/// <summary>
/// The game's own words of the languages broken by a dictionary, from each language's kept-together.txt: a line that
/// falls inside one of them moves it whole to the next line, wherever the dictionary sees two words in it.
/// </summary>
public sealed class KeptWords : IContent<KeptWords>
{
    const string FileName = "kept-together.txt";

    /// <summary>By their first two letters, longest first.</summary>
    readonly Dictionary<int, string[]> byStart;

    KeptWords(IEnumerable<string> words) => byStart = words.Distinct().GroupBy(word => Start(word, 0))
        .ToDictionary(same => same.Key, same => same.OrderByDescending(word => word.Length).ToArray());

    static int Start(string text, int index) => text[index] << 16 | text[index + 1];

    public static KeptWords Load(ContentStore content) => new(content.Files("text", FileName)
        .SelectMany(file => content.ReadText(file).Split('\n'))
        .Select(line => line.Trim())
        .Where(line => line.Length > 1 && !line.StartsWith('#')));

    /// <summary>Takes away the line breaks that fall inside a kept word of the text.</summary>
    public void Join(string text, bool[] breaks)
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
                Array.Fill(breaks, false, start + 1, word.Length - 1);
                break;
            }
        }
    }
}
