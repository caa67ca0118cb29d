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
        target.Run(OverC(time, show, real, ahead));

    // Its own method rather than a local one, so that a tween allocates no closure besides its iterator.
    static IEnumerator<Wait> OverC(float time, Action<float> show, bool real, bool ahead)
    {
        for (var passed = ahead ? Tick(real) : 0; passed < time; passed += Tick(real))
        {
            show(passed / time);
            yield return Wait.Frame;
        }
        show(1);
    }

    static float Tick(bool real) => real ? Time.RealDelta : Time.Delta;

    /// <summary>A fade-out heads for 0 whatever its final value is, and jumps there at the end.</summary>
    static void ShowFadeOut(Visual target, float from, float final, float fraction)
    {
        var alpha = fraction < 1 ? from - fraction * from : final;
        target.Color = (target is Figure ? Color.White : target.Color) with { A = alpha };
    }
}
