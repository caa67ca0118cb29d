namespace Vellmoor.Engine;

/// <summary>
/// The words that count or measure a number, from each language's units.txt: "10 gold", "3 cards", "[C] s". A line keeps
/// a number with its unit, and with nothing else that follows it: "+1 while it is" may part after the number. A line
/// that ends with "-" is a stem, which any word that begins with it matches ("złot-" for "złota" and "złoto", "ทอง-"
/// for the Thai that runs on after it without a space); the others match a whole word. Case is not looked at.
/// </summary>
public sealed class NumberUnits : IContent<NumberUnits>
{
    const string FileName = "units.txt";

    readonly Dictionary<Language, Of> byLanguage;

    NumberUnits(Dictionary<Language, Of> byLanguage) => this.byLanguage = byLanguage;

    public static NumberUnits Load(ContentStore content) => new(Languages.All.ToDictionary(language => language,
        language => new Of(content.Files($"text/{language.Code}", FileName)
            .Where(file => Path.GetDirectoryName(file)?.Replace('\\', '/') == $"text/{language.Code}")
            .SelectMany(file => content.ReadText(file).Split('\n'))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToList())));

    /// <summary>The units of one language; none for a language without its file.</summary>
    public Of For(Language language) => byLanguage.TryGetValue(language, out var units) ? units : Of.None;

    public sealed class Of
    {
        public static readonly Of None = new([]);

        readonly HashSet<string> words;
        readonly string[] stems;

        internal Of(IReadOnlyCollection<string> lines)
        {
            words = new(lines.Where(line => !line.EndsWith('-')), StringComparer.OrdinalIgnoreCase);
            stems = [.. lines.Where(line => line.EndsWith('-') && line.Length > 1).Select(line => line[..^1])];
        }

        /// <summary>Whether the word that begins at the index of the text is a unit.</summary>
        public bool StartsAt(string text, int index)
        {
            var end = index;
            while (end < text.Length && IsWordLetter(text, end))
                end++;
            if (end == index)
                return false;
            var word = text.AsSpan(index, end - index);
            if (words.GetAlternateLookup<ReadOnlySpan<char>>().Contains(word))
                return true;
            foreach (var stem in stems)
            {
                if (word.StartsWith(stem, StringComparison.OrdinalIgnoreCase))
                    return true;
            }
            return false;
        }

        /// <summary>A letter, a mark such as a Thai tone mark, or an apostrophe inside a word ("d'or").</summary>
        static bool IsWordLetter(string text, int index) => LineBreaks.IsWordLetter(text[index])
            || text[index] is '\'' or '’' && index > 0 && index + 1 < text.Length && char.IsLetter(text[index - 1])
                && char.IsLetter(text[index + 1]);
    }
}
