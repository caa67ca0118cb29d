namespace Vellmoor.Game;

/// <summary>
/// A tween that the engine advances once a frame. The record is its handle; only a walk is used again, by the node
/// that it moved, for that node's next walk once it is over.
/// </summary>
class TweenInfo(Node target, float time, bool ahead, Action<float>? show = null)
{
    int life = target.Life;
    float time = time, save_time;

    protected Node Target => target;

    /// <summary>In its engine's list, where it stays until the update after its end.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Finished or stopped. Set it to stop the tween where it is.</summary>
    public bool end { get => field || !target.Exists || target.Life != life; set; }

    public void Advance()
    {
        if (end)
            return;
        if (save_time >= time)
        {
            Show(1);
            end = true;
            return;
        }
        var shown = save_time;
        save_time += Time.Delta;
        Show(Math.Min((ahead ? save_time : shown) / time, 1));
    }

    /// <summary>Applies one moment; the kinds that units and shots use by the hundred do it themselves, with no delegate.</summary>
    protected virtual void Show(float t) => show!(t);

    /// <summary>Begins again from the start, as a new tween of the same node would.</summary>
    protected void Renew(float time) => (this.time, save_time, life, end) = (time, 0, target.Life, false);
}

enum MoveAxes { Both = 0, X = 1, EndlessX = 3 }

/// <summary>A walk: to a point, to an x, or on along x at a speed until it is stopped.</summary>
sealed class MoveInfo : TweenInfo
{
    Vector2 start;

    /// <summary>The units a second of an endless walk.</summary>
    float speed;

    MoveInfo(Node target, float time, MoveAxes axes, Vector2 start, Vector2 end, float speed = 0) : base(target, time, ahead: true) =>
        (posXY, this.start, end_pos, this.speed) = (axes, start, end, speed);

    public MoveAxes posXY { get; private set; }

    /// <summary>Where it goes; for an endless walk, its offset a period.</summary>
    public Vector2 end_pos { get; private set; }

    public static MoveInfo To(Node target, float time, Vector2 end) => new(target, time, MoveAxes.Both, target.XY, end);

    /// <param name="over">
    /// The node's last walk, which serves again if it is over: units walk anew by the hundred a second.
    /// </param>
    public static MoveInfo ToX(Node target, float time, float x, MoveInfo? over = null) =>
        Again(over, target, time, MoveAxes.X, new(target.X, 0), new(x, target.Y))
        ?? new(target, time, MoveAxes.X, new(target.X, 0), new(x, target.Y));

    public static MoveInfo OnX(Node target, float offset, float time, MoveInfo? over = null)
    {
        var walk = Again(over, target, float.PositiveInfinity, MoveAxes.EndlessX, default, new(offset, 0), offset / time)
            ?? new(target, float.PositiveInfinity, MoveAxes.EndlessX, default, new(offset, 0), offset / time);
        walk.end = time <= 0;
        return walk;
    }

    static MoveInfo? Again(MoveInfo? over, Node target, float time, MoveAxes axes, Vector2 start, Vector2 end, float speed = 0)
    {
        if (over is not { end: true } || over.Target != target)
            return null;
        over.Renew(time);
        (over.posXY, over.start, over.end_pos, over.speed) = (axes, start, end, speed);
        return over;
    }

    protected override void Show(float t)
    {
        switch (posXY)
        {
            case MoveAxes.Both:
                Target.XY = TweenFunc.BezierCurve(t, start, end_pos);
                break;
            case MoveAxes.X:
                Target.X = float.Lerp(start.X, end_pos.X, t);
                break;
            default:
                Target.X += speed * Time.Delta;
                break;
        }
    }
}

/// <summary>A flight along a curve of three points.</summary>
sealed class BezierInfo(Node target, float time, Vector2 p0, Vector2 p1, Vector2 p2) : TweenInfo(target, time, ahead: true)
{
    protected override void Show(float t) => Target.XY = TweenFunc.BezierCurve(t, p0, p1, p2);
}

// The per-frame tweens, by which units walk and shots fly. They count scaled time and start with the next update.
sealed partial class TweenFunc : IUpdate
{
    // Where two tweens write the same thing, the later list wins.
    readonly List<TweenInfo> turnsAndCurves = [], fades = [], moves = [];

    /// <summary>Moves TO a world point.</summary>
    public MoveInfo T_MoveBy(Vector2 end, float time, Node obj) => Start(moves, MoveInfo.To(obj, time, end));

    /// <summary>Moves TO a world x.</summary>
    /// <param name="over">The node's last walk, used again if it is over.</param>
    public MoveInfo T_MoveByPosX(float x, float time, Node obj, MoveInfo? over = null) =>
        Start(moves, MoveInfo.ToX(obj, time, x, over));

    /// <summary>Moves along x by <paramref name="offset"/> every <paramref name="time"/> seconds until it is stopped.</summary>
    public MoveInfo T_MoveTo_Loop_PosX(float offset, float time, Node obj, MoveInfo? over = null) =>
        Start(moves, MoveInfo.OnX(obj, offset, time, over));

    public BezierInfo T_BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, Node obj) =>
        Start(turnsAndCurves, new BezierInfo(obj, time, p0, p1, p2));

    /// <summary>Turns BY an angle.</summary>
    public TweenInfo T_RotationTo(float time, float angle, Node obj)
    {
        var start = obj.Angle;
        return Start(turnsAndCurves, new TweenInfo(obj, time, ahead: false, t => obj.Angle = start + angle * t));
    }

    /// <summary>Fades a figure in, and takes its tint off.</summary>
    public TweenInfo T_FadeIn(float time, float rate, Visual target)
    {
        var start = target.Alpha;
        return Start(fades, new TweenInfo(target, time, ahead: false, t => target.Color = Color.White with { A = float.Lerp(start, rate, t) }));
    }

    public TweenInfo T_FadeOut(float time, float rate, Visual target)
    {
        var start = target.Alpha;
        return Start(fades, new TweenInfo(target, time, ahead: false, t => ShowFadeOut(target, start, rate, t)));
    }

    public void Update()
    {
        Advance(turnsAndCurves);
        Advance(fades);
        Advance(moves);
    }

    /// <summary>A tween used again may still be listed, at its place, from before its end.</summary>
    static T Start<T>(List<TweenInfo> list, T tween) where T : TweenInfo
    {
        if (tween.IsListed)
            return tween;
        list.Add(tween);
        tween.IsListed = true;
        return tween;
    }

    static void Advance(List<TweenInfo> tweens)
    {
        foreach (var tween in tweens)
            tween.Advance();
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.end)
                tween.IsListed = false;
            else
                tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
