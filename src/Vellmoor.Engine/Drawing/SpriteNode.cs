namespace Vellmoor.Engine;

/// <summary>A picture in the world, with the origin of its drawing on the node.</summary>
public class SpriteNode(Sprite? sprite = null) : Visual
{
    public SpriteNode(string path) : this(Art.Get(path)) { }

    public Sprite? Sprite { get; set; } = sprite;
    public bool FlipX { get; set; }

    /// <summary>The picture's box in world units, around the node.</summary>
    public Rect Bounds => Sprite is { Bounds: var box }
        ? new Rect(box.Min / Sprite.PixelsPerUnit, box.Max / Sprite.PixelsPerUnit)
        : default;

    public override void Draw(ISurface surface, in Paint paint)
    {
        if (Sprite is not null)
            surface.DrawSprite(Sprite, Rect.Unit, Bounds, FlipX ? Matrix3x2.CreateScale(-1, 1) * ToWorld : ToWorld, paint);
    }
}
