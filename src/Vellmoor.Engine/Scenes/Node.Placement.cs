/*
 * Keeps a node's placement relative to its parent and derives its placement in the world from it.
 * Setters for world values convert them through the parent and end in the three local properties,
 * each of which calls Moved to mark the node and its descendants stale. The world matrix and depth
 * are cached, and reading ToWorld rebuilds them through Place when stale, parents first. So worldZ
 * may only be read after ToWorld.
 */
namespace Vellmoor.Engine;

// Y is up and angles are degrees, anticlockwise. Z is only a drawing depth: it adds up along the tree, unscaled.
public partial class Node
{
    Vector3 localPosition;
    Vector2 localScale = Vector2.One;
    float localAngle;
    Matrix3x2 toWorld;
    float worldZ;
    bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    /// <summary>A negative x mirrors the node.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    public float LocalAngle
    {
        get => localAngle;
        set
        {
            localAngle = value;
            Moved();
        }
    }

    /// <summary>The local x and y: <c>new Image { At = new(40, -20) }</c>.</summary>
    public Vector2 At
    {
        get => localPosition.XY;
        set => LocalPosition = new(value, localPosition.Z);
    }

    public float LocalX { get => localPosition.X; set => LocalPosition = localPosition with { X = value }; }
    public float LocalY { get => localPosition.Y; set => LocalPosition = localPosition with { Y = value }; }
    public float LocalZ { get => localPosition.Z; set => LocalPosition = localPosition with { Z = value }; }

    /// <summary>The local scale, the same on both axes.</summary>
    public float UniformScale { get => localScale.Y; set => LocalScale = new(value); }

    public Vector3 Position
    {
        // ToWorld comes first because reading it also refreshes worldZ.
        get => new(ToWorld.Translation, worldZ);
        set => LocalPosition = Parent is null ? value : new(Parent.PointToLocal(value.XY), value.Z - Parent.Z);
    }

    /// <summary>The world x and y.</summary>
    public Vector2 XY
    {
        get => ToWorld.Translation;
        set => At = Parent?.PointToLocal(value) ?? value;
    }

    /// <summary>
    /// Goes through the world point, so under a turned parent both local x and y may change.
    /// </summary>
    public float X { get => ToWorld.M31; set => XY = new(value, Y); }
    public float Y { get => ToWorld.M32; set => XY = new(X, value); }
    public float Z { get => Position.Z; set => LocalZ = value - (Parent?.Z ?? 0); }

    public float Angle
    {
        // A mirrored parent reverses the child's turn: parent at 30, local 10 gives 20, and the
        // setter takes 20 back to (20 - 30) * -1 = 10.
        get => Parent is null ? localAngle : Parent.Angle + localAngle * Parent.Handedness;
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    public Vector2 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>
    /// Refers to the node's own field, so a later Place shows through it; copy the matrix to keep
    /// it.
    /// </summary>
    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (isStale)
                Place();
            return ref toWorld;
        }
    }

    int Handedness => ToWorld.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 PointToWorld(Vector2 local) => Vector2.Transform(local, ToWorld);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 PointToLocal(Vector2 world)
    {
        ref readonly var m = ref ToWorld;
        var determinant = m.GetDeterminant();
        if (determinant == 0)
            return Vector2.Zero;
        var offset = world - m.Translation;
        // Applies the inverse matrix. With scale 2 and origin (10, 0), world (14, 6) has offset
        // (4, 6) and gives (8, 12) / 4 = (2, 3).
        return new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / determinant;
    }

    void Place()
    {
        var (sin, cos) = localAngle == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(localAngle));
        // Scales, then turns, then moves, as row vectors are multiplied from the left.
        toWorld = new(
            cos * localScale.X, sin * localScale.X,
            -sin * localScale.Y, cos * localScale.Y,
            localPosition.X, localPosition.Y);
        worldZ = localPosition.Z;
        if (Parent is not null)
        {
            // This refreshes the parent first, so no fresh node sits below a stale one, which the
            // early return in Moved relies on.
            toWorld *= Parent.ToWorld;
            worldZ += Parent.worldZ;
        }
        isStale = false;
    }

    void Moved()
    {
        // Below a stale node everything is stale already.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Moved();
    }
}
