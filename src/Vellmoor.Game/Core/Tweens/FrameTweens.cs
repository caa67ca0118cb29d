namespace Vellmoor.Game;

/// <summary>A tween that the engine advances once a frame. The record is its handle and is never used twice.</summary>
class TweenInfo(Node target, float time, bool ahead, Action<float> show)
{
    readonly int life = target.Life;
    float save_time;

    /// <summary>Finished or stopped. Set it to stop the tween where it is.</summary>
    public bool end { get => field || !target.Exists || target.Life != life; set; }

    public void Advance()
    {
        if (end)
            return;
        if (save_time >= time)
        {
            show(1);
            end = true;
            return;
        }
        var shown = save_time;
        save_time += Time.Delta;
        show(Math.Min((ahead ? save_time : shown) / time, 1));
    }
}

enum MoveAxes { Both = 0, X = 1, EndlessX = 3 }

sealed class MoveInfo(Node target, float time, Action<float> show) : TweenInfo(target, time, ahead: true, show)
{
    public required MoveAxes posXY { get; init; }
    public required Vector2 end_pos { get; init; }
}

sealed class BezierInfo(Node target, float time, Action<float> show) : TweenInfo(target, time, ahead: true, show);

// The per-frame tweens, by which units walk and shots fly. They count scaled time and start with the next update.
sealed partial class TweenFunc : IUpdate
{
    // Where two tweens write the same thing, the later list wins.
    readonly List<TweenInfo> turnsAndCurves = [], fades = [], moves = [];

    /// <summary>Moves TO a world point.</summary>
    public MoveInfo T_MoveBy(Vector2 end, float time, Node obj)
    {
        var start = obj.XY;
        return Start(moves, new MoveInfo(obj, time, t => obj.XY = BezierCurve(t, start, end)) { posXY = MoveAxes.Both, end_pos = end });
    }

    /// <summary>Moves TO a world x.</summary>
    public MoveInfo T_MoveByPosX(float x, float time, Node obj)
    {
        var start = obj.X;
        return Start(moves, new MoveInfo(obj, time, t => obj.X = float.Lerp(start, x, t)) { posXY = MoveAxes.X, end_pos = new(x, obj.Y) });
    }

    /// <summary>Moves along x by <paramref name="offset"/> every <paramref name="time"/> seconds until it is stopped.</summary>
    public MoveInfo T_MoveTo_Loop_PosX(float offset, float time, Node obj) =>
        Start(moves, new MoveInfo(obj, float.PositiveInfinity, _ => obj.X += offset / time * Time.Delta)
        {
            posXY = MoveAxes.EndlessX,
            end_pos = new(offset, 0),
            end = time <= 0,
        });

    public BezierInfo T_BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, Node obj) =>
        Start(turnsAndCurves, new BezierInfo(obj, time, t => obj.XY = BezierCurve(t, p0, p1, p2)));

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
