/*
 * Turns a string into placed glyphs and a width at font size 1. Shape looks in a cache first; on a
 * miss ShapeAnew cuts the text into stretches of one typeface and shapes each from where the last
 * ended. Measure goes the same way, so it also leaves the text cached for drawing.
 */
using System.Globalization;
using System.Text;

namespace Vellmoor.Desktop;

/// <summary>A piece of a line as glyphs, at font size 1.</summary>
sealed record ShapedText(PlacedGlyph[] Glyphs, float Width);

/// <summary>Shapes and measures text with the fonts of this machine. Safe to share between threads.</summary>
sealed class SystemFonts : IFontMetrics
{
    const int MostRemembered = 20_000;

    readonly Lock gate = new();
    readonly FontFamilies families = new();
    readonly Dictionary<(string, FontStyle), ShapedText> shaped = [];

    public static SystemFonts Shared { get; } = new();

    public float Measure(string text, FontStyle font) => Shape(text, font).Width;

    /// <summary>Work in the native text libraries that the process waits for before it ends.</summary>
    public Task InBackground(Action work) => NativeWork.Run(work);

    public ShapedText Shape(string text, FontStyle font)
    {
        // Held while shaping too, since Typeface fills its shaper and glyph cache without a lock
        // of its own.
        lock (gate)
        {
            if (shaped.TryGetValue((text, font), out var known))
                return known;
            if (shaped.Count >= MostRemembered)
                shaped.Clear();
            return shaped[(text, font)] = ShapeAnew(text, font);
        }
    }

    ShapedText ShapeAnew(string text, FontStyle font)
    {
        List<PlacedGlyph> glyphs = [];
        var (pen, stretch, typeface) = (0f, new StringBuilder(), default(Typeface));
        foreach (var letter in text.EnumerateRunes())
        {
            // A combining mark keeps the typeface before it, so e and U+0301 are shaped together;
            // at the start of a text it is looked up.
            var next = typeface is not null && ClingsToPrevious(letter) ? typeface : families.For(letter.Value, font);
            if (next != typeface)
                Flush();
            typeface = next;
            if (Rune.IsControl(letter))
                stretch.Append(' ');
            else if (letter.IsBmp)
                stretch.Append((char)letter.Value);
            else
                stretch.Append(letter.ToString());
        }
        Flush();
        return new ShapedText([.. glyphs], pen);

        void Flush()
        {
            // Needs the typeface of the stretch just ended, so it runs before typeface changes; an
            // empty text has none and keeps width 0.
            pen = typeface?.Shape(stretch.ToString(), pen, glyphs) ?? pen;
            stretch.Clear();
        }
    }

    static bool ClingsToPrevious(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format or UnicodeCategory.Control;
}
