using System.Text.RegularExpressions;

namespace Vellmoor.Engine;

/// <summary>One thing written in a line of music, with its start and length in bars.</summary>
readonly record struct Mark(string Text, float Start, float Length);

/// <summary>
/// Reads lines of music. Bars are parted by "|" and shared equally among their marks; "-" holds the mark before it
/// and "." is a rest. Keys are counted in semitones, with middle C at 60.
/// </summary>
static partial class Notation
{
    const string Letters = "C D EF G A B";
    const int LowestRoot = 41;

    public static (List<Mark> Marks, int Bars) Read(Entry line)
    {
        var bars = line.Text.Split('|');
        List<Mark> marks = [];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var words = bars[bar].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                throw line.Error($"bar {bar + 1} is empty");
            var length = 1f / words.Length;
            for (var i = 0; i < words.Length; i++)
            {
                if (words[i] == "-" && marks.Count > 0)
                    marks[^1] = marks[^1] with { Length = marks[^1].Length + length };
                else
                    marks.Add(new Mark(words[i], bar + i * length, length));
            }
        }
        marks.RemoveAll(mark => mark.Text == ".");
        return (marks, bars.Length);
    }

    /// <summary>The pitch of a note ("F#4"), or of a degree of the chord (1, 3, 5, 8, 10 and so on up).</summary>
    public static float Hertz(string note, string chord, Entry line)
    {
        var key = int.TryParse(note, out var degree) ? ChordKey(chord, degree, line) : NoteKey(note, line);
        return 440 * Layer.Semitones(key - 69);
    }

    static int NoteKey(string note, Entry line) => NotePattern().Match(note) is { Success: true } match
        ? PitchClass(match) + 12 * (match.Groups["octave"].Value[0] - '0' + 1)
        : throw line.Error($"\"{note}\" is not a note");

    static int ChordKey(string chord, int degree, Entry line)
    {
        if (ChordPattern().Match(chord) is not { Success: true } match)
            throw line.Error($"\"{chord}\" is not a chord");
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        var interval = step switch
        {
            0 => 0,
            2 => match.Groups["minor"].Success ? 3 : 4,
            4 => 7,
            _ => throw line.Error($"a chord has no degree {degree}"),
        };
        return LowestRoot + (PitchClass(match) + 48 - LowestRoot) % 12 + 12 * octaves + interval;
    }

    static int PitchClass(Match match) =>
        Letters.IndexOf(match.Value[0]) + match.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^[A-G](?<sign>[#b])?(?<octave>[1-7])$")]
    private static partial Regex NotePattern();

    [GeneratedRegex("^[A-G](?<sign>[#b])?(?<minor>m)?$")]
    private static partial Regex ChordPattern();
}
