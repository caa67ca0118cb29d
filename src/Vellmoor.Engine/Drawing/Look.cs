namespace Vellmoor.Engine;

public enum LookKind { Plain, Grey, Sepia, Silhouette, Bright, WhiteFill, Ghost, Outline, Burn, Glow }

/// <summary>How a picture is shaded. Looks are values, so no two objects ever share one by accident.</summary>
public readonly record struct Look(LookKind Kind, float Amount = 1, Color Color = default)
{
    /// <summary>Whether it goes by the shape of the whole object, and so cannot be given to each part by itself.</summary>
    public bool NeedsWholeShape => Kind is LookKind.Ghost or LookKind.Outline or LookKind.Burn;

    public static Look Plain => default;
    public static Look Grey => new(LookKind.Grey);
    public static Look Sepia => new(LookKind.Sepia);
    public static Look Silhouette => new(LookKind.Silhouette);
    public static Look Bright => new(LookKind.Bright);
    public static Look WhiteFill => new(LookKind.WhiteFill);
    public static Look Ghost => new(LookKind.Ghost);

    /// <summary>Adds the picture's light to what lies behind it.</summary>
    public static Look Glow => new(LookKind.Glow);

    public static Look Outline(Color color) => new(LookKind.Outline, Color: color);

    /// <summary>Burning paper: whole at 1, gone at 0.</summary>
    public static Look Burn(float remaining) => new(LookKind.Burn, remaining);
}
