namespace Vellmoor.Engine;

/// <summary>An upright rectangle; y is up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float left, float bottom, float width, float height)
        : this(new Vector2(left, bottom), new Vector2(left + width, bottom + height)) { }

    /// <summary>The whole of a picture, in fractions of its size.</summary>
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The box around both, or null when either is unknown.</summary>
    public static Rect? Union(Rect? a, Rect? b) =>
        a is { } first && b is { } second ? new(Vector2.Min(first.Min, second.Min), Vector2.Max(first.Max, second.Max)) : null;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The smallest upright rectangle around this one after <paramref name="matrix"/> has placed it.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Centre, matrix), size);
    }
}

public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }
}
