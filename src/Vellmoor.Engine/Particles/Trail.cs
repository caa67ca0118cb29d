using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// A streak that thins and fades behind a moving node. Its width is in world units at any scale, and it starts afresh
/// whenever it is shown.
/// </summary>
public class Trail : Ribbon, ILateUpdate
{
    // Newest first.
    readonly List<Vector2> points = [];
    readonly List<float> times = [];

    public Trail() => (Taper, EndTint) = (0, Color.Clear);

    /// <summary>How long a spot that was passed stays part of the trail.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>Goes on fading while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>Forgets the way so far, as before a jump.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    void ILateUpdate.LateUpdate()
    {
        var now = RealTime ? Scene.App.Clock.RealNow : Scene.App.Clock.Now;
        while (times is [.., var oldest] && now - oldest > Seconds)
        {
            times.RemoveAt(times.Count - 1);
            points.RemoveAt(points.Count - 1);
        }
        if (points is [var newest, ..] && (newest == XY || times[0] == now))
        {
            points[0] = XY;
            return;
        }
        points.Insert(0, XY);
        times.Insert(0, now);
    }

    public override void Draw(ISurface surface, in Paint paint) =>
        DrawAlong(CollectionsMarshal.AsSpan(points), surface, Matrix3x2.Identity, paint);

    protected override void OnDisable() => Clear();

    protected override void OnLifeEnded() => Clear();
}
