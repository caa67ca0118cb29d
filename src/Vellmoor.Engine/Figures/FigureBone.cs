namespace Vellmoor.Engine;

/// <summary>A joint of a figure, which may carry one part. Measured as in its drawings: y down, angles clockwise.</summary>
sealed record FigureBone(string Name)
{
    public const int Channels = (int)BoneChannel.As + 1;

    public string? On { get; init; }
    public Vector2 At { get; init; }
    public float Angle { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Alpha { get; init; } = 1;

    /// <summary>The name that its drawings go by: both legs are of kind "leg".</summary>
    public string Kind { get; init; } = Name;

    /// <summary>On the far side of the body, and so a shade darker.</summary>
    public bool IsFar { get; init; }

    /// <summary>Circles (x, y, radius) that may bear on the ground.</summary>
    public Vector3[] Touches { get; init; } = [];

    public static BoneChannel KindOf(int channel) => (BoneChannel)(channel % Channels);

    public float RestValue(BoneChannel channel) => channel switch
    {
        BoneChannel.Scale => 1,
        BoneChannel.Alpha => Alpha,
        _ => 0,
    };

    /// <summary>The bone's place on its parent, moved by its own channels.</summary>
    public Matrix3x2 Place(ReadOnlySpan<float> own)
    {
        var squash = own[(int)BoneChannel.Squash];
        var place = Matrix3x2.CreateScale(Scale * new Vector2(1 + squash, 1 - squash) * own[(int)BoneChannel.Scale])
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle + own[(int)BoneChannel.Angle]));
        place.Translation = At + new Vector2(own[(int)BoneChannel.X], own[(int)BoneChannel.Y]);
        return place;
    }

    /// <summary>This bone with whatever an entry says about it.</summary>
    public FigureBone With(Entry entry)
    {
        entry.Allow("on", "at", "angle", "scale", "alpha", "kind", "far", "touches", "behind", "part");
        return this with
        {
            On = entry.Find("on")?.Text ?? On,
            At = entry.Find("at")?.Vector2 ?? At,
            Angle = entry.Find("angle")?.Float ?? Angle,
            Scale = entry.Find("scale") is { } scale ? scale.IsScalar ? new(scale.Float) : scale.Vector2 : Scale,
            Alpha = entry.Find("alpha")?.Float ?? Alpha,
            Kind = entry.Find("kind")?.Text ?? Kind,
            IsFar = entry.Find("far")?.Bool ?? IsFar,
            Touches = entry.Find("touches")?.Items.Select(Circle).ToArray() ?? Touches,
        };
    }

    static Vector3 Circle(Entry entry) => entry.Items is [var x, var y, var radius]
        ? new(x.Float, y.Float, radius.Float)
        : throw entry.Error("expected [x, y, radius]");
}
