namespace Vellmoor.Game;

/// <summary>A tween that the engine advances once a frame. The record is its handle and is never used twice.</summary>
class TweenInfo(Node target, float time, bool ahead, Action<float>? show = null)
{
    readonly int life = target.Life;
    float save_time;

    protected Node Target => target;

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
}

enum MoveAxes { Both = 0, X = 1, EndlessX = 3 }

/// <summary>A walk: to a point, to an x, or on along x at a speed until it is stopped.</summary>
sealed class MoveInfo : TweenInfo
{
    readonly Vector2 start;

    /// <summary>The units a second of an endless walk.</summary>
    readonly float speed;

    MoveInfo(Node target, float time, MoveAxes axes, Vector2 start, Vector2 end, float speed = 0) : base(target, time, ahead: true) =>
        (posXY, this.start, end_pos, this.speed) = (axes, start, end, speed);

    public MoveAxes posXY { get; }

    /// <summary>Where it goes; for an endless walk, its offset a period.</summary>
    public Vector2 end_pos { get; }

    public static MoveInfo To(Node target, float time, Vector2 end) => new(target, time, MoveAxes.Both, target.XY, end);

    public static MoveInfo ToX(Node target, float time, float x) =>
        new(target, time, MoveAxes.X, new(target.X, 0), new(x, target.Y));

    public static MoveInfo OnX(Node target, float offset, float time) =>
        new(target, float.PositiveInfinity, MoveAxes.EndlessX, default, new(offset, 0), offset / time) { end = time <= 0 };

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
    public MoveInfo T_MoveByPosX(float x, float time, Node obj) => Start(moves, MoveInfo.ToX(obj, time, x));

    /// <summary>Moves along x by <paramref name="offset"/> every <paramref name="time"/> seconds until it is stopped.</summary>
    public MoveInfo T_MoveTo_Loop_PosX(float offset, float time, Node obj) =>
        Start(moves, MoveInfo.OnX(obj, offset, time));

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

    static T Start<T>(List<TweenInfo> list, T tween) where T : TweenInfo
    {
        list.Add(tween);
        return tween;
    }

    static void Advance(List<TweenInfo> tweens)
    {
        foreach (var tween in tweens)
            tween.Advance();
        tweens.RemoveAll(static tween => tween.end);
    }
}
