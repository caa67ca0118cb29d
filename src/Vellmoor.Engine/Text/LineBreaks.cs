using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Vellmoor.Engine;

/// <summary>
/// Where a line may end: after spaces and the hyphens of compounds, between Chinese characters, and in Japanese, Thai and the other
/// scripts written without spaces between words, between the words that a dictionary finds; never inside one of the
/// game's <see cref="KeptWords"/>, nor inside a name put into the text (<see cref="Joined"/>). Korean breaks between
/// words only.
/// </summary>
static class LineBreaks
{
    const char ZeroWidthSpace = '\u200b';
    const string NeverFirst = ".,:;!?)]}%»”’…、。，．：；！？）］｝％」』】〉》〕・ー～々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶๆฯ";
    const char Joiner = '\u2060';
    const string NeverLast = "([{«“‘+0123456789（［｛「『【〈《〔～〜\u2060";
    const string ThaiTrailingVowels = "ะาำๅ";

    /// <summary>Past this many texts, the word edges found are let go and found again.</summary>
    const int MostRemembered = 4096;

    static readonly ConcurrentDictionary<string, bool[]> WordEdges = new();
    static readonly Lock DictionaryLock = new();
    static BreakIterator? dictionary;
    static KeptWords? keptWords;
    static ContentStore? keptFrom;

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\r' or '\n' or '\u3000' or ZeroWidthSpace;

    /// <summary>
    /// The name as one unit of a text that it is put into: a word joiner between each two of its letters where a line
    /// could end in a script written without spaces (Thai, Chinese, Japanese), so that the breaker of the finished text
    /// finds no edge inside it. Its spaces and dashes still part it, as they part any words. A name written only in the
    /// other scripts needs none and comes back as it is, as does one joined already.
    /// </summary>
    public static string Joined(string name)
    {
        if (!HasDictionaryScript(name) && !HasIdeographs(name))
            return name;
        var joined = new StringBuilder(name.Length * 2);
        joined.Append(name[0]);
        for (var index = 1; index < name.Length; index++)
        {
            if (JoinsBefore(name, index))
                joined.Append(Joiner);
            joined.Append(name[index]);
        }
        return joined.ToString();
    }

    /// <summary>
    /// Whether <see cref="Joined"/> puts a joiner before the index: between two whole letters, neither a space nor a
    /// dash nor the bracket of a tag, of which one at least is of a script that may break inside words.
    /// </summary>
    static bool JoinsBefore(string name, int index)
    {
        var (before, after) = (name[index - 1], name[index]);
        return CanSplitBefore(name, index) && before != Joiner && !IsSpace(before) && !IsSpace(after)
            && before is not ('-' or '–' or '—' or '>') && after != '<'
            && (BreaksInsideWords(before) || BreaksInsideWords(after));
    }

    static bool BreaksInsideWords(char letter) => IsDictionaryScript(letter) || IsIdeographic(letter);

    /// <summary>
    /// Loads the word dictionaries away from the frame, so that the first text laid out in Thai or Japanese does not
    /// wait for them; a text laid out before they are ready waits for the rest.
    /// </summary>
    public static Task Prepare(ContentStore content) => Task.Run(() =>
    {
        WordEdgesIn("กำลังโหลด", content);
        WordEdgesIn("読み込み中", content);
    });

    /// <summary>
    /// Where a line may end in the text, written in the language given: a break before each index that is true. The
    /// language tells Japanese from Chinese, whose characters are the same. The kept words are those of the content
    /// given, or else of the current app's.
    /// </summary>
    public static bool[] Opportunities(string text, Language language, ContentStore? content = null)
    {
        var breaks = new bool[text.Length + 1];
        var words = HasDictionaryScript(text) || language == Language.Japanese && HasIdeographs(text)
            ? WordEdgesIn(text, content)
            : null;
        var kept = words is null && HasIdeographs(text) ? KeptWordsOf(content ?? App.Current.Content).Insides(text) : null;
        var units = (content ?? App.Current.Content).Get<NumberUnits>().For(language);
        for (var index = 1; index < text.Length; index++)
            breaks[index] = CanBreakBefore(text, index, words, units) && kept?[index] != true;
        return breaks;
    }

    /// <summary>
    /// Whether a line may end before the index. Japanese is broken between phrases, of which the dictionary finds only
    /// the words: see <see cref="EndsJapanesePhrase"/>.
    /// </summary>
    static bool CanBreakBefore(string text, int index, bool[]? words, NumberUnits.Of units)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (before == '\n')
            return true;
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return MayPartAtSpace(text, index) && !JoinsNumberAndUnit(text, index, units)
                && !EndsOneLetterWord(text, index, units);
        if (!CanSplitBefore(text, index) || IsNeverFirst(text, index) || NeverLast.Contains(before))
            return false;
        if (before is '-' or '–' or '—')
            return index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after) && !(before == '-' && JoinsParticle(text, index));
        if (IsDictionaryScript(before) && IsDictionaryScript(after))
            return words![index];
        if (words is not null && IsIdeographic(before) && char.IsLetter(before) && !EndsJapanesePhrase(text, index)
            && !StartsJoined(text, index))
            return false;
        return (IsIdeographic(before) || IsIdeographic(after)) && (words is null || words[index]);
    }

    /// <summary>Particles of more than <see cref="ShortPart"/> letters that a hyphen joins to the word before them.</summary>
    static readonly string[] LongParticles = ["либо", "нибудь", "таки"];

    /// <summary>Up to this many letters, a part of a hyphenated word is a particle or a short word that keeps to it.</summary>
    const int ShortPart = 3;

    /// <summary>
    /// Whether the hyphen before the index joins a word and a particle or a short word, which a line keeps whole: the
    /// "что-то", "кое-где" and "из-за" of Russian, the "celle-ci" of French, the "contrate-o" of Portuguese. A hyphen
    /// between two longer words ("well-kept", "Мастер-строитель") may still end a line.
    /// </summary>
    static bool JoinsParticle(string text, int index)
    {
        var (start, end) = (index - 1, index);
        while (start > 0 && IsWordLetter(text[start - 1]))
            start--;
        while (end < text.Length && IsWordLetter(text[end]))
            end++;
        var second = text[index..end];
        return index - 1 - start <= ShortPart || second.Length <= ShortPart
            || LongParticles.Contains(second, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Whether a word that no line is wide enough for may part at the spaces before the index: where a line could end
    /// but for a number's unit.
    /// </summary>
    public static bool PartsAtSpace(string text, int index) =>
        IsSpace(text[index - 1]) && !IsSpace(text[index]) && MayPartAtSpace(text, index);

    static bool MayPartAtSpace(string text, int index) =>
        !IsNeverFirst(text, index) && !(index > 1 && text[index - 2] == '«');

    /// <summary>
    /// Whether the letter at the index may not open a line. A percent sign that closes a number ("10 %") may not; one
    /// written before its number, as Turkish writes "%30", belongs to the number that follows it.
    /// </summary>
    static bool IsNeverFirst(string text, int index) =>
        NeverFirst.Contains(text[index]) && !(text[index] == '%' && NumberAt(text, index + 1) is not null);

    /// <summary>
    /// Whether the spaces before the index stand between a number and its unit, which a line keeps together: the unit
    /// after the number ("10 gold", "[A] ทอง", "10 золота"), with the "de" that Spanish and Portuguese put before it
    /// ("30 de oro"), or, where the number ends its phrase, the word before it ("Lv 5", "Niv. 5", "ได้รับทอง 10."). Any
    /// other word after a number may begin the next line ("Bounty +1 | while it is"), which leaves no short word
    /// stranded before the pair. A placeholder that a number takes the place of counts as one.
    /// </summary>
    static bool JoinsNumberAndUnit(string text, int index, NumberUnits.Of units)
    {
        var spaces = SpacesBefore(text, index);
        if (spaces == 0 || text[index - 1] != ' ')
            return false;
        if (NumberEndsAt(text, spaces) && (units.StartsAt(text, index) || CountsAUnitAt(text, index, units)))
            return true;
        if (CountingWordEndsAt(text, spaces) && units.StartsAt(text, index))
            return true;
        if (!EndsWord(text, spaces) || NumberAt(text, index) is not { } end)
            return false;
        while (end < text.Length && text[end] == ' ')
            end++;
        return end == text.Length || !IsWordLetter(text[end]) && text[end] != '%';
    }

    /// <summary>
    /// Whether the spaces before the index follow a word of one letter in an alphabet (the "o", "i", "w" of Polish, the
    /// "в", "с", "и" of Russian), which a line keeps with the word after it. The unit of a number ("15 с") ends its
    /// phrase instead, and stays free; a preposition after a number ("+[A] к атаке") keeps to its word as any does.
    /// </summary>
    static bool EndsOneLetterWord(string text, int index, NumberUnits.Of units)
    {
        var end = SpacesBefore(text, index);
        if (end == 0 || !char.IsLetter(text[end - 1]) || text[end - 1] >= '\u0530')
            return false;
        var start = end - 1;
        if (start == 0)
            return true;
        if (OpensQuote.Contains(text[start - 1]))
            return true;
        if (text[start - 1] != ' ')
            return false;
        var before = SpacesBefore(text, start);
        return before == 0 || !NumberEndsAt(text, before) || !units.StartsAt(text, start);
    }

    const string OpensQuote = "„«“‘(\"";

    /// <summary>Where the spaces that end just before the index begin.</summary>
    static int SpacesBefore(string text, int index)
    {
        var spaces = index - 1;
        while (spaces > 0 && text[spaces - 1] == ' ')
            spaces--;
        return spaces;
    }

    const string Counting = "de";

    /// <summary>Whether the "de" that joins a number to its unit begins at the index, and a unit follows it.</summary>
    static bool CountsAUnitAt(string text, int index, NumberUnits.Of units)
    {
        var after = index + Counting.Length;
        if (after >= text.Length || text[after] != ' ' || string.CompareOrdinal(text, index, Counting, 0, Counting.Length) != 0)
            return false;
        while (after < text.Length && text[after] == ' ')
            after++;
        return units.StartsAt(text, after);
    }

    /// <summary>Whether the "de" that joins a number to its unit ends just before the index, as in "30 de".</summary>
    static bool CountingWordEndsAt(string text, int end)
    {
        var start = end - Counting.Length;
        if (start < 2 || text[start - 1] != ' ' || string.CompareOrdinal(text, start, Counting, 0, Counting.Length) != 0)
            return false;
        var spaces = SpacesBefore(text, start);
        return spaces > 0 && NumberEndsAt(text, spaces);
    }

    /// <summary>Whether a word, or an abbreviation such as "Niv.", ends just before the index.</summary>
    static bool EndsWord(string text, int end) =>
        IsWordLetter(text[end - 1]) || end > 1 && text[end - 1] == '.' && IsWordLetter(text[end - 2]);

    /// <summary>A letter, or a mark such as a Thai tone mark that a word may end with.</summary>
    internal static bool IsWordLetter(char letter) => char.IsLetter(letter)
        || char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    const string Signs = "+-−±×";

    /// <summary>Where the number that starts at the index ends, with a sign before it and a percent after it.</summary>
    static int? NumberAt(string text, int start)
    {
        var at = start < text.Length && Signs.Contains(text[start]) ? start + 1 : start;
        var end = PlaceholderAt(text, at) ?? DigitsAt(text, at);
        if (end is not { } found)
            return null;
        return found < text.Length && text[found] == '%' ? found + 1 : found;
    }

    static int? DigitsAt(string text, int start)
    {
        var end = start;
        while (end < text.Length && (char.IsAsciiDigit(text[end])
            || text[end] is '.' or ',' && end > start && end + 1 < text.Length && char.IsAsciiDigit(text[end + 1])))
            end++;
        return end > start ? end : null;
    }

    /// <summary>"[A]" of a card's text, or "{0}" of a formatted one.</summary>
    static int? PlaceholderAt(string text, int start)
    {
        if (start + 2 < text.Length && text[start] == '[' && char.IsAsciiLetterUpper(text[start + 1]) && text[start + 2] == ']')
            return start + 3;
        if (start + 2 < text.Length && text[start] == '{' && char.IsAsciiDigit(text[start + 1]))
            return text.IndexOf('}', start + 2) is var close and > 0 ? close + 1 : null;
        return null;
    }

    /// <summary>Whether a number, or a placeholder for one, ends just before the index.</summary>
    static bool NumberEndsAt(string text, int end) =>
        char.IsAsciiDigit(text[end - 1])
        || end > 2 && text[end - 1] == ']' && text[end - 3] == '[' && char.IsAsciiLetterUpper(text[end - 2])
        || text[end - 1] == '}' && text.LastIndexOf('{', end - 1) is var open and >= 0 && open + 1 < end - 1
            && char.IsAsciiDigit(text[open + 1]);

    /// <summary>Whether a word too long for any line may be cut here without tearing a character apart.</summary>
    public static bool CanSplitBefore(string text, int index) =>
        !char.IsLowSurrogate(text[index])
        && char.GetUnicodeCategory(text[index]) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.Format)
        && !ThaiTrailingVowels.Contains(text[index])
        && !IsThaiLeadingVowel(text[index - 1]);

    static bool IsIdeographic(char letter) =>
        letter is >= '\u2e80' and <= '\u312f' or >= '\u3190' and <= '\u9fff' or >= '\uf900' and <= '\ufaff'
            or >= '\uff00' and <= '\uffef';

    static bool HasIdeographs(string text) => text.AsSpan().IndexOfAnyInRange('\u2e80', '\u9fff') >= 0
        || text.AsSpan().IndexOfAnyInRange('\uf900', '\uffef') >= 0;

    /// <summary>
    /// Whether a Japanese phrase may end after the letter before the index, where the dictionary finds a word ending.
    /// The kana after a word, its particles and the ending of a verb (敵を, 駆け抜けて), stay on its line; so does the
    /// next kanji of a compound (攻撃力, 城壁予定地), which the dictionary reads as words of their own; and so does a
    /// number after the word that it counts (帯電3, 最大人口+3), as it does with the word after it (3秒). After a
    /// particle, a number may begin the next line (につき|4ゴールド).
    /// </summary>
    static bool EndsJapanesePhrase(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsHiragana(after) || IsKanji(before) && IsKanji(after))
            return false;
        return IsHiragana(before) || NumberAt(text, index) is null;
    }

    /// <summary>
    /// Whether letters joined into one word begin at the index, as a name put into the text does. A name is a word of
    /// its own, which a Japanese phrase does not run into, though it begin in kana (いとこたちの移住).
    /// </summary>
    static bool StartsJoined(string text, int index)
    {
        if (text[index - 1] == Joiner)
            return false;
        var next = index + 1;
        while (next < text.Length && text[next] != Joiner && !CanSplitBefore(text, next))
            next++;
        return next < text.Length && text[next] == Joiner;
    }

    static bool IsHiragana(char letter) => letter is >= '\u3041' and <= '\u309f';

    static bool IsKanji(char letter) => letter is >= '\u4e00' and <= '\u9fff' or >= '\u3400' and <= '\u4dbf' or '々';

    static bool IsThaiLeadingVowel(char letter) => letter is >= 'เ' and <= 'ไ';

    /// <summary>Thai, Lao, Burmese and Khmer, which leave no space between words.</summary>
    static bool IsDictionaryScript(char letter) =>
        letter is >= '\u0e00' and <= '\u0eff' or >= '\u1000' and <= '\u109f' or >= '\u1780' and <= '\u17ff';

    static bool HasDictionaryScript(string text) => text.AsSpan().IndexOfAnyInRange('\u0e00', '\u0eff') >= 0
        || text.AsSpan().IndexOfAnyInRange('\u1000', '\u109f') >= 0
        || text.AsSpan().IndexOfAnyInRange('\u1780', '\u17ff') >= 0;

    /// <summary>
    /// The edges between the words of the text, as the dictionary finds them and the kept words leave them; remembered
    /// by text. The kept words are read from the content given, or else from the current app's.
    /// </summary>
    static bool[] WordEdgesIn(string text, ContentStore? content)
    {
        KeptWordsOf(content ?? App.Current.Content);
        if (WordEdges.TryGetValue(text, out var known))
            return known;
        bool[] edges;
        lock (DictionaryLock)
            edges = keptWords!.WordEdges(text, (from, to, found) => FindWordsAroundJoined(text, from, to, found));
        if (WordEdges.Count >= MostRemembered)
            WordEdges.Clear();
        return WordEdges[text] = edges;
    }

    /// <summary>
    /// Marks the word edges from one index of the text to another. Letters joined by word joiners, as a name put into
    /// the text is (<see cref="Joined"/>), stand as one word: an edge on either side and none inside, and the
    /// dictionary reads the text around them as if they stood apart, as it does around a kept word.
    /// </summary>
    static void FindWordsAroundJoined(string text, int from, int to, bool[] edges)
    {
        for (var joiner = text.IndexOf(Joiner, from, to - from); joiner >= 0;
            joiner = from < to ? text.IndexOf(Joiner, from, to - from) : -1)
        {
            var start = Math.Max(joiner - 1, from);
            while (start > from && !CanSplitBefore(text, start))
                start--;
            var end = joiner + 1;
            while (end < to && (text[end - 1] == Joiner || !CanSplitBefore(text, end)))
                end++;
            FindWords(text, from, start, edges);
            (edges[start], edges[end], from) = (true, true, end);
        }
        FindWords(text, from, to, edges);
    }

    /// <summary>
    /// Marks the word edges that the dictionary finds from one index of the text to another. A stretch without a letter
    /// of a script that it reads, or a Chinese character, has no edge that a break looks at, and the dictionary is not
    /// loaded for it: a text such as a language's name, kept whole, needs none.
    /// </summary>
    static void FindWords(string text, int from, int to, bool[] edges)
    {
        if (to <= from || !HasDictionaryScript(text[from..to]) && !HasIdeographs(text[from..to]))
            return;
        dictionary ??= BreakIterator.GetWordInstance(new UCultureInfo("th"));
        dictionary.SetText(text[from..to]);
        for (var edge = dictionary.First(); edge != BreakIterator.Done; edge = dictionary.Next())
            edges[from + edge] = true;
    }

    /// <summary>
    /// The kept words of the content store. Those of another store, such as a new app's, are taken up and the edges
    /// found with the last store's words, which may differ, forgotten.
    /// </summary>
    static KeptWords KeptWordsOf(ContentStore store)
    {
        if (ReferenceEquals(store, keptFrom))
            return keptWords!;
        lock (DictionaryLock)
        {
            if (!ReferenceEquals(store, keptFrom))
            {
                keptWords = store.Get<KeptWords>();
                keptFrom = store;
                WordEdges.Clear();
            }
            return keptWords!;
        }
    }
}
