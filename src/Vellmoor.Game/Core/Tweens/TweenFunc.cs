namespace Vellmoor.Game;

/// <summary>
/// The scene's tween engine. Mind the names: <c>MoveTo</c> and <c>RotationTo</c> go BY an amount, <c>MoveBy</c> and
/// <c>RotationBy</c> TO a value. A tween ends quietly when its target is destroyed or returns to its pool.
/// </summary>
sealed partial class TweenFunc : Node
{
    /// <summary>While set, scale tweens end at once and touch nothing.</summary>
    public bool ScaleToCheck { get; set; }

    /// <summary>The base time scale, which bullet time and the pile viewer go back to.</summary>
    public float SaveTimeScale { get; set; } = Func.Instance.m_BasicTime;

    /// <summary>Tweens whose routine has ended, to be used again.</summary>
    readonly Stack<Tween> spareTweens = new();

    /// <summary>Easing. Level 0 is even; higher levels start fast and slow down, lower ones start slowly.</summary>
    public static float Accel(int level, float value) => level switch
    {
        0 => value,
        _ when value >= 1 => 1,
        > 0 => MathF.Pow(MathF.Sin(value * (MathF.PI / 2)), level),
        _ => MathF.Pow(value, 1 - level),
    };

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1) => (1 - t) * p0 + t * p1;

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        BezierCurve(t, BezierCurve(t, p0, p1), BezierCurve(t, p1, p2));

    public static Vector2 BezierCurve2(float rate, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var t = Math.Clamp(rate, 0, 1);
        return BezierCurve(t, BezierCurve(t, p0, p1, p2), BezierCurve(t, p1, p2, p3));
    }

    public static float AngleSet(float angle) => angle > 0 ? angle % 360 : angle;

    /// <summary>
    /// Any other timed change: calls <paramref name="show"/> every frame with the fraction of the time that has passed,
    /// and last with exactly 1.
    /// </summary>
    /// <param name="target">The node that changes; the tween ends with its life.</param>
    /// <param name="time">The duration in seconds.</param>
    /// <param name="show">Applies one moment.</param>
    /// <param name="real">Counts real time, and so goes on while the game is paused.</param>
    /// <param name="ahead">Moves already in the first step, instead of showing the start.</param>
    public Routine Over(Node target, float time, Action<float> show, bool real = false, bool ahead = false) =>
        Take(target, time, real, ahead)?.Shows(show).Start() ?? default;

    /// <summary>
    /// A spare tween for <paramref name="target"/>, to be given its change and started; none for a node that is gone,
    /// whose routines never start.
    /// </summary>
    /// <remarks>
    /// Tweens that a battle starts by the hundred a second (walks, arcs, turns and fades) are written out as changes of a
    /// <see cref="Tween"/>, so that they allocate nothing: no closure, no delegate, no iterator.
    /// </remarks>
    Tween? Take(Node target, float time, bool real = false, bool ahead = false)
    {
        if (!target.Exists)
            return null;
        var tween = spareTweens.Count > 0 ? spareTweens.Pop() : new Tween(spareTweens);
        tween.Begin(target, time, real, ahead);
        return tween;
    }

    static float Tick(bool real) => real ? Time.RealDelta : Time.Delta;

    /// <summary>A fade-out heads for 0 whatever its final value is, and jumps there at the end.</summary>
    internal static void ShowFadeOut(Visual target, float from, float final, float fraction)
    {
        var alpha = fraction < 1 ? from - fraction * from : final;
        target.Color = (target is Figure ? Color.White : target.Color) with { A = alpha };
    }
}

/// <summary>
/// One timed change, stepped by its node's routines once a frame: it shows the fraction of the time that has passed,
/// and last exactly 1. It goes back to its tween engine's spares when its routine ends, since a battle starts hundreds
/// of them a second.
/// </summary>
sealed class Tween(Stack<Tween> spares) : IFrameStep
{
    enum Change { Shown, Point, X, Angle, Alpha, FadeOut }

    Change change;
    Node target = null!;
    Action<float>? show;
    Vector2 p0, p1, p2, p3;
    int points, accel;
    float from, to, time, passed;
    bool real, ahead, started;

    public void Begin(Node target, float time, bool real, bool ahead) =>
        (this.target, this.time, this.real, this.ahead, started) = (target, time, real, ahead, false);

    public Routine Start() => target.Run(this);

    public Tween Shows(Action<float> show)
    {
        (change, this.show) = (Change.Shown, show);
        return this;
    }

    /// <summary>Moves the node's world point along a curve of two, three or four points, eased by <see cref="TweenFunc.Accel"/>.</summary>
    public Tween Moves(int accel, Vector2 p0, Vector2 p1) => Moves(accel, 2, p0, p1, default, default);

    public Tween Moves(int accel, Vector2 p0, Vector2 p1, Vector2 p2) => Moves(accel, 3, p0, p1, p2, default);

    public Tween Moves(int accel, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => Moves(accel, 4, p0, p1, p2, p3);

    public Tween MovesX(float from, float to) => Sets(Change.X, from, to);

    public Tween Turns(float from, float to) => Sets(Change.Angle, from, to);

    /// <summary>Changes a visual's alpha.</summary>
    public Tween Fades(float from, float to) => Sets(Change.Alpha, from, to);

    /// <summary>As <see cref="TweenFunc.ShowFadeOut"/>.</summary>
    public Tween FadesOut(float from, float final) => Sets(Change.FadeOut, from, final);

    Tween Sets(Change change, float from, float to)
    {
        (this.change, this.from, this.to) = (change, from, to);
        return this;
    }

    Tween Moves(int accel, int points, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        (change, this.accel, this.points) = (Change.Point, accel, points);
        (this.p0, this.p1, this.p2, this.p3) = (p0, p1, p2, p3);
        return this;
    }

    public bool Step()
    {
        passed = started ? passed + Tick() : ahead ? Tick() : 0;
        started = true;
        if (passed < time)
        {
            Show(passed / time);
            return true;
        }
        Show(1);
        return false;
    }

    public void Ended()
    {
        (target, show) = (null!, null);
        spares.Push(this);
    }

    float Tick() => real ? Time.RealDelta : Time.Delta;

    void Show(float t)
    {
        switch (change)
        {
            case Change.Shown:
                show!(t);
                break;
            case Change.Point:
                var along = TweenFunc.Accel(accel, t);
                target.XY = points switch
                {
                    2 => TweenFunc.BezierCurve(along, p0, p1),
                    3 => TweenFunc.BezierCurve(along, p0, p1, p2),
                    _ => TweenFunc.BezierCurve2(along, p0, p1, p2, p3),
                };
                break;
            case Change.X:
                target.X = float.Lerp(from, to, t);
                break;
            case Change.Angle:
                target.Angle = float.Lerp(from, to, t);
                break;
            case Change.Alpha:
                ((Visual)target).Alpha = float.Lerp(from, to, t);
                break;
            case Change.FadeOut:
                TweenFunc.ShowFadeOut((Visual)target, from, to, t);
                break;
        }
    }
}
