namespace Vellmoor.Game;

/// <summary>How one kind of shot is lobbed.</summary>
/// <param name="Tilt">Degrees from upright at the start.</param>
/// <param name="Turn">Degrees that it turns on the way, less two for each second of flight; 0 for none.</param>
/// <param name="Pace">Seconds of flight for each unit of distance.</param>
sealed record Lob(float Tilt, float Turn, float Pace)
{
    public static readonly Lob High = new(25, 150, 0.3f);

    /// <summary>The most that it lands beyond its target, in fair weather and in rain or a sandstorm.</summary>
    public (float Fair, float Foul) Scatter { get; init; } = (1.3f, 2.6f);

    public float TurnShare { get; init; } = 1;
    public float LandingY { get; init; } = -1.7f;

    public float LandingX(float from, float target, float scatterFactor = 1)
    {
        var isFoul = GameMgr._PoolMgr.m_SandStormCheck || GameMgr._EnvMgr.m_Rain.m_RainCheck;
        var beyond = Rand.Range(-0.3f, isFoul ? Scatter.Foul : Scatter.Fair) * scatterFactor;
        return from > target ? target - beyond : target + beyond;
    }
}

/// <summary>A shot of ours that flies an arc, sticks where it misses, and may glance off a shield.</summary>
abstract class ArcingShot(string sprite, Collider shape) : Projectile(sprite, shape)
{
    protected const float HandDrop = 0.3f;

    /// <summary>The seconds of a bounce off a shield, and the range of its spin in degrees.</summary>
    protected virtual (float Seconds, int LeastSpin, int MostSpin) Bounce => (0.7f, 70, 99);

    public virtual void SpearShieldDestroy()
    {
        if (!IsInFlight)
            return;
        var (seconds, least, most) = Bounce;
        FadeAway(seconds);
        Trail.Active = false;
        // A spark where it strikes the shield, so that the player sees the shield take the blow.
        Effects.ActiveHitEffect(Position);
        var toRight = Rand.OneIn(2);
        var isWide = toRight == X > 0;
        var shift = isWide ? Sign(toRight) * 0.75f : toRight ? 0.65f : -0.5f;
        var rise = isWide ? Rand.Range(0.5f, 0.7f) : Rand.Range(0.3f, 0.6f);
        Tweens.BezierMove(seconds, XY, new(X + shift, Y), new(X + shift, Y + rise), this);
        Tweens.RotationTo(seconds, -Sign(toRight) * Rand.Range(least, most + 1), this);
    }

    protected void Throw(Lob lob, bool leftward, Vector2 from, float landingX)
    {
        Launch(from, Sign(leftward) * lob.Tilt);
        var distance = Func.DistanceX(from.X, landingX);
        var seconds = lob.Pace * distance;
        if (lob.Turn != 0)
            Tweens.RotationTo(seconds * lob.TurnShare, Sign(leftward) * (lob.Turn - 2 * seconds), this);
        FlyArc(seconds, new((from.X + landingX) / 2, distance * 0.5f + 0.3f), new(landingX, lob.LandingY));
    }

    /// <summary>The high throw of watchmen and fire archers, whose aim an advisor steadies.</summary>
    protected void ThrowHigh(bool leftward, Vector3 from, Vector3 target) => Throw(Lob.High, leftward,
        new(from.X, from.Y - HandDrop), Lob.High.LandingX(from.X, target.X, Advisor.Watch.IsOwned ? 0.5f : 1));

    /// <summary>A flat shot from a tower, which keeps its height the longer the greater <paramref name="lift"/> is.</summary>
    protected void ShootDown(Vector3 from, Vector3 target, float lift)
    {
        var way = Sign(from.X < target.X);
        Vector2 start = new(from.X + 0.15f * way, from.Y), end = new(target.X, StuckY), middle = (start + end) / 2;
        var seconds = 0.12f * Func.DistanceX(start.X, end.X);
        Launch(start, -90 * way, trailDelay: 0);
        Tweens.RotationTo(seconds, way * (2 * seconds - 50), this);
        FlyArc(seconds, middle + (middle - start) * new Vector2(0.9f, -lift), end);
    }
}
