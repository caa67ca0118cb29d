using System.Globalization;

namespace Vellmoor.Engine;

public enum Face { Sans, Serif }

/// <summary>A typeface. The language decides which regional forms Chinese characters take.</summary>
public readonly record struct FontStyle(Face Face, bool Bold, Language Language);

public interface IFontMetrics
{
    /// <summary>How wide a piece of one line is at font size 1.</summary>
    float Measure(string text, FontStyle font);

    /// <summary>Runs work that measures with these fonts on another thread.</summary>
    Task InBackground(Action work) => Task.Run(work);
}

/// <summary>Typical letter widths, the same on every machine, for apps that have no window.</summary>
sealed class EstimatedFonts : IFontMetrics
{
    public static readonly EstimatedFonts Shared = new();

    public float Measure(string text, FontStyle font) => text.Sum(Width) * (font.Bold ? 1.06f : 1);

    static float Width(char letter) => letter switch
    {
        ' ' or '\u00a0' or '.' or ',' or ':' or '\'' or '!' or 'i' or 'l' or 'j' or 'I' => 0.27f,
        'f' or 'r' or 't' or '(' or ')' or '-' => 0.37f,
        'm' or 'w' or 'M' or 'W' or '%' => 0.87f,
        >= '\u2e80' => char.IsLowSurrogate(letter) ? 0 : 1,
        _ when char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => 0,
        _ => char.IsUpper(letter) ? 0.66f : 0.58f,
    };
}

/// <summary>A stretch of one line in one style.</summary>
/// <param name="Origin">The left end of its baseline.</param>
/// <param name="Color">The colour that a tag gave it, if any.</param>
public readonly record struct TextRun(string Text, FontStyle Font, float Size, Vector2 Origin, Color? Color);

public partial interface ISurface
{
    /// <summary>Draws the letters of a run in the paint's tint, swollen by <paramref name="spread"/> local units.</summary>
    void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint);
}
