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
    public Rect RestingBox => Rect.Around(new(LocalX, Rest), FrameSize / Sprite.PixelsPerUnit).Transformed(Parent!.ToWorld);

    /// <summary>Its frame's size in canvas units.</summary>
    protected abstract Vector2 FrameSize { get; }
}
