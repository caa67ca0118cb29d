namespace Vellmoor.Engine;

/// <summary>The tint and look of one stroke.</summary>
public readonly record struct Paint(Color Tint, Look Look = default);

/// <summary>A corner of a textured shape: a local point, and a place in the picture from (0, 0) bottom left to (1, 1).</summary>
public readonly record struct Vertex(Vector2 Point, Vector2 InPicture, Color Tint);

/// <summary>What visuals draw on. The window implements it; the rules never see it.</summary>
public partial interface ISurface
{
    /// <summary>The part of the world that is on screen.</summary>
    Rect View { get; }

    /// <summary>Stretches a part of a sprite (in fractions; see <see cref="Rect.Unit"/>) over a local rectangle.</summary>
    void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint);

    /// <summary>Draws every three vertices as a triangle; without a sprite, in flat colour.</summary>
    void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint);

    /// <summary>Keeps what follows inside a world rectangle, until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect world);

    void PopClip();

    /// <summary>
    /// Draws triangles whose picture is what has been drawn so far in a world rectangle: a reflection or a blur.
    /// A surface without pixels has nothing to show here.
    /// </summary>
    void DrawBackdrop(Rect world, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint) { }

    /// <summary>
    /// Whether visuals that come into view now, and wait for their pictures (see <see cref="Visual.AppearsWhenPainted"/>),
    /// may be drawn in this frame. A surface that paints in the background starts on what they lack, and holds them back
    /// until that is done, for a short while at most.
    /// </summary>
    bool MayAppear(IReadOnlyList<Visual> arriving) => true;

    /// <summary>Gathers what follows into one picture, until the matching <see cref="EndLayer"/>.</summary>
    void BeginLayer() { }

    /// <summary>Draws the gathered picture, so that its parts fade, burn or are outlined together.</summary>
    void EndLayer(in Paint paint) { }
}
