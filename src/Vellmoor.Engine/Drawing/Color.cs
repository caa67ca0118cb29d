/*
 * Converts colours between bytes, packed numbers, hex text and float channels, and blends or tints
 * them. Parsed text ends in Bytes, which divides by 255; channels may leave 0 to 1, since only
 * ToHex clamps them.
 */
using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// White underneath, so a Lerp from here to White changes the alpha alone.
    /// </summary>
    public static Color Clear => new(1, 1, 1, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var n))
            return false;
        // Times 17 doubles a hex digit: "#f80" gives 255, 136, 0. Eight digits may make n
        // negative, but Hex masks off the copied sign bits.
        color = digits.Length switch
        {
            3 => Bytes((n >> 8) * 17, (n >> 4 & 15) * 17, (n & 15) * 17),
            6 => Hex(n),
            _ => Hex(n >> 8) with { A = (n & 255) / 255f },
        };
        // Other lengths also took the last arm, so color may be set despite false.
        return digits.Length is 3 or 6 or 8;
    }

    /// <summary>
    /// t is not clamped; beyond 0 to 1 it extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>"#rrggbb", without the alpha.</summary>
    public string ToHex() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    /// <summary>
    /// Clamping first keeps each channel to two hex digits.
    /// </summary>
    static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
