namespace Vellmoor.Game;

/// <summary>A bar over a unit's head, which <see cref="BarRows"/> may lift clear of the bars of those beside it.</summary>
abstract class OverheadBar : Canvas
{
    /// <summary>Its height over the unit's feet while no bar beside it is in the way.</summary>
    public float Rest
    {
        get;
        set => LocalY = (field = value) + Lift;
    }

    /// <summary>How far it is lifted over <see cref="Rest"/>, clear of the bars of the units that stand by it.</summary>
    public float Lift
    {
        get;
        set => LocalY = Rest + (field = value);
    }

    /// <summary>Where it would be in the world at rest, frame and all.</summary>
    public Rect RestingBox => BoxAt(Rest);

    /// <summary>Where it is in the world now, frame and all.</summary>
    public Rect Box => BoxAt(LocalY);

    /// <summary>Its frame, and whatever is drawn beside it, around its own place, in canvas units.</summary>
    protected abstract Rect Extent { get; }

    Rect BoxAt(float y)
    {
        var (place, extent) = (new Vector2(LocalX, y), Extent);
        return new Rect(place + extent.Min / Sprite.PixelsPerUnit, place + extent.Max / Sprite.PixelsPerUnit)
            .Transformed(Parent!.ToWorld);
    }
}
