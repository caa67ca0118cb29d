namespace Vellmoor.Engine;

/// <summary>The root of some user interface. Its children are placed in canvas units and drawn in tree order.</summary>
public class Canvas : Group
{
    /// <summary>A canvas to add to a world object, with 100 canvas units to the world unit.</summary>
    public static Canvas InWorld(int sortOrder) => new() { SortOrder = sortOrder, UniformScale = 1 / Sprite.PixelsPerUnit };
}

/// <summary>
/// A layer over the whole screen: 1920 by 1080, with its origin in the centre. Add it with <see cref="Scene.Add"/>.
/// It follows the camera, so what is on it has a world position too and can meet the world's colliders.
/// </summary>
public class ScreenCanvas : Canvas
{
    public ScreenCanvas(int sortOrder) => SortOrder = sortOrder;
}
