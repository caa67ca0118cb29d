using System.Runtime.Intrinsics;

namespace Vellmoor.Desktop;

/// <summary>
/// A paint as the shader takes it: pixel = picture × Tint + brightness × Tone + coverage × Fill. Every look is one
/// choice of the three, so a change of look never ends a batch.
/// </summary>
readonly record struct Shade(uint Tint, uint Tone, uint Fill)
{
    static readonly Vector3 Sepia = new(1, 0.84f, 0.62f);
    static readonly Vector3 Shadow = new(0.09f, 0.07f, 0.1f);
    static readonly Vector3 Spectral = new(0.45f, 0.62f, 0.7f);

    public static Shade Of(Color tint, in Look look)
    {
        var colour = new Vector3(tint.R, tint.G, tint.B);
        var (alpha, amount) = (Math.Clamp(tint.A, 0, 1), Math.Clamp(look.Amount, 0, 1));
        var rest = colour * (1 - amount);
        return look.Kind switch
        {
            LookKind.Grey => Mix(alpha, rest, tone: colour * amount),
            LookKind.Sepia => Mix(alpha, rest, tone: colour * Sepia * amount),
            LookKind.Silhouette => Mix(alpha, rest, fill: Shadow * amount),
            LookKind.Bright => Mix(alpha, colour, tone: new(0.12f * amount), fill: new(0.1f * amount)),
            LookKind.WhiteFill => Mix(alpha, rest, fill: colour * amount),
            LookKind.Ghost => Mix(alpha * 0.68f, colour * 0.15f, tone: Spectral, fill: Spectral * 0.45f),
            LookKind.Glow => new(Pack(new(colour * alpha, 0)), 0, 0),
            _ => new(Pack(new(colour * alpha, alpha)), 0, 0),
        };
    }

    /// <summary>The picture's shape in one flat colour.</summary>
    public static Shade Flat(Color color) => Mix(color.A, default, fill: new(color.R, color.G, color.B));

    /// <summary>For the burning shader, which reads a place on the paper and how much is left from the tone.</summary>
    public Shade Burning(Vector2 onPaper, float remaining) => this with { Tone = Pack(new(onPaper, remaining, 0)) };

    public Shade Times(Color color)
    {
        var factor = new Vector4(new Vector3(color.R, color.G, color.B), 1) * color.A;
        return new(Pack(Unpack(Tint) * factor), Pack(Unpack(Tone) * factor), Pack(Unpack(Fill) * factor));
    }

    public static Shade Lerp(Shade from, Shade to, float t) => from == to
        ? from
        : new(Lerp(from.Tint, to.Tint, t), Lerp(from.Tone, to.Tone, t), Lerp(from.Fill, to.Fill, t));

    static uint Lerp(uint from, uint to, float t) => Pack(Vector4.Lerp(Unpack(from), Unpack(to), t));

    static Shade Mix(float alpha, Vector3 tint, Vector3 tone = default, Vector3 fill = default) =>
        new(Pack(new(tint * alpha, alpha)), Pack(new(tone * alpha, 0)), Pack(new(fill * alpha, 0)));

    static uint Pack(Vector4 channels)
    {
        var scaled = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        var bytes = Vector128.ConvertToInt32(scaled.AsVector128());
        return (uint)(bytes[0] | bytes[1] << 8 | bytes[2] << 16 | bytes[3] << 24);
    }

    static Vector4 Unpack(uint bytes) =>
        new Vector4(bytes & 255, bytes >> 8 & 255, bytes >> 16 & 255, bytes >> 24) / 255;
}

/// <summary>A corner as the graphics card takes it: in pixels, y up.</summary>
record struct Corner(Vector2 Pixel, Vector2 InTexture, Shade Shade)
{
    public static Corner Lerp(in Corner from, in Corner to, float t) => new(
        Vector2.Lerp(from.Pixel, to.Pixel, t),
        Vector2.Lerp(from.InTexture, to.InTexture, t),
        Shade.Lerp(from.Shade, to.Shade, t));
}
