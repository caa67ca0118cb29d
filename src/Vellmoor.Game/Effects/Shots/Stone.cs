/*
 * Runs the stones, seeds and bolts of siege buildings as timed routines on pooled shots. Load
 * comes first, since the rest reads the building, damage and direction that it stores. Each
 * subclass then runs one routine that moves the shot, waits for the move, spends its effect where
 * it landed and ends with Vanish. Meanwhile the sensor calls ColideCheck, which passes each new
 * enemy to Crush.
 */
namespace Vellmoor.Game;

/// <summary>What a siege building throws outward. It hits each enemy in its way once.</summary>
abstract class Stone(string sprite, float radius) : Projectile(sprite, new CircleCollider(radius))
{
    protected const float LandingY = -1.6f, StoneReach = 7.5f, SeedReach = 9.5f, Pace = 0.25f;

    protected static readonly Clip ThrowSound = Sfx.BuildingStoneCatapult;

    /// <summary>
    /// Enemies already hit in this throw, so that a bounce does not hurt them twice; Load empties
    /// it for the next throw.
    /// </summary>
    readonly HashSet<GameUnit> List_Enemy = [];

    protected Building m_Building { get; private set; } = null!;
    protected int m_Damage { get; private set; }

    /// <summary>1 when it flies to the right, else -1.</summary>
    protected int Way { get; set; }

    protected virtual void Crush(GameUnit enemy) => Wound(enemy, m_Damage);

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.IsAlive && List_Enemy.Add(unit))
            Crush(unit);
    }

    /// <summary>
    /// Outward means away from X 0; a building at exactly 0 throws to the left.
    /// </summary>
    protected void Load(Building building)
    {
        (m_Building, m_Damage, Way) = (building, building.m_CardInfo.Effect_ValueA, Sign(building.X > 0));
        List_Enemy.Clear();
    }

    protected void Load(Building building, float outward, float height)
    {
        Load(building);
        Position = new(building.X + outward * Way, building.Y + height, -0.1f);
    }

    /// <summary>Starts the high arc, which is measured from <paramref name="origin"/>.</summary>
    protected Wait Hurl(Vector2 origin, float reach, float pace, bool hits)
    {
        // For a catapult the origin is the stone itself: a reach of 7.5 at a pace of 0.25 gives a
        // span of 1.875, so the sensor comes on after 0.375 seconds and the arc lasts 1.125.
        var endX = X + reach * Way;
        var span = pace * Func.DistanceX(origin.X, endX);
        ThrowSound.Play();
        Trail.Active = true;
        After(Wait.Seconds(0.2f * span), () => m_Box2D.Enabled = hits);
        return Arc(0.6f * span, new((origin.X + endX) / 2, origin.Y + 3.3f), endX, 270);
    }

    /// <summary>
    /// The arc ends at LandingY whatever its control point, so each bounce comes back to the
    /// ground. The wait covers the move, not the spin.
    /// </summary>
    protected Wait Arc(float seconds, Vector2 control, float endX, float spin)
    {
        Tweens.RotationTo(seconds, -Way * spin, this);
        return Wait.For(Tweens.BezierMove(seconds, XY, control, new(endX, LandingY), this));
    }

    /// <summary>
    /// The sensor stays on through the first hop only. The three hops carry the stone 1, 0.6 and
    /// 0.25 further, 1.85 in all.
    /// </summary>
    protected IEnumerator<Wait> BounceC(float fadeSeconds = 0.4f)
    {
        Effects.ActiveDustEffect(Position);
        yield return Arc(0.5f, new(X + 0.5f * Way, Y + 0.4f), X + Way, 350);
        (Trail.Active, m_Box2D.Enabled) = (false, false);
        yield return Arc(0.4f, new(X + 0.3f * Way, Y + 0.3f), X + 0.6f * Way, 200);
        yield return Arc(0.3f, new(X + 0.125f * Way, Y), X + 0.25f * Way, 90);
        yield return Fade(fadeSeconds);
    }

    protected Wait Sprout()
    {
        PoolMgr.Pool<Vine>().GetNextObj().ActiveVine(m_Damage, m_Building.m_CardInfo.Effect_ValueB, new(X, -1.29f));
        return Fade(0.4f);
    }

    protected void SpendFireCharge() => FireCharge.Spend(m_Building, Position, m_Damage);

    /// <summary>
    /// The extra tenth of a second lets the fade finish before the caller goes on to Vanish.
    /// </summary>
    Wait Fade(float seconds)
    {
        Tweens.FadeOut(seconds, 0, Spr_Spear);
        return Wait.Seconds(seconds + 0.1f);
    }
}

sealed class CatapultStone() : Stone("shot/stone", 0.3f)
{
    public void StoneActive(Building building)
    {
        Load(building, -0.5f, 0.3f);
        Run(ThrowC());
    }

    IEnumerator<Wait> ThrowC()
    {
        yield return Hurl(XY, StoneReach, Pace, hits: true);
        SpendFireCharge();
        yield return Wait.For(Run(BounceC()));
        Vanish(0.3f);
    }
}

/// <summary>A seed that harms nobody, and grows a patch of vines where it lands.</summary>
sealed class VineStone() : Stone("shot/seed", 0.2f)
{
    public void VineActive2(Building building)
    {
        Load(building, -0.543f, 3.3f);
        Run(ThrowC());
    }

    IEnumerator<Wait> ThrowC()
    {
        // Measured from the building, not from the seed 0.543 behind it, so the span is 0.25 *
        // 8.957, about 2.24.
        yield return Hurl(m_Building.XY, SeedReach, Pace, hits: false);
        yield return Sprout();
        Vanish(0.3f);
    }
}

/// <summary>A great bolt that pushes back whoever survives it.</summary>
sealed class BallistaArrow : Stone
{
    static readonly Clip ShotSound = Sfx.BuildingBoltZap;

    public BallistaArrow() : base("shot/spear", 0.35f) => Obj_Effect = AddEmitter("dust", shown: false);

    /// <summary>Where it strikes the ground; it goes with the bolt.</summary>
    public Emitter Obj_Effect { get; }

    public void ArrowActive(Building building)
    {
        Load(building, building.X > 0 ? 0.607f : 0.617f, 2.55f);
        (Angle, Spr_Spear.UniformScale, Spr_Spear.Active, Obj_Effect.Active) = (-105 * Way, 1.7f, false, false);
        Run(ShootC());
    }

    protected override void Crush(GameUnit enemy)
    {
        base.Crush(enemy);
        if (!enemy.IsDead)
            enemy.StunSet(StunCode.SmallPush, null);
    }

    IEnumerator<Wait> ShootC()
    {
        yield return Wait.Seconds(0.4f);
        ShotSound.Play();
        (Spr_Spear.Active, Trail.Active, m_Box2D.Enabled) = (true, true, true);
        yield return Wait.For(Tweens.MoveTo(new(9.5f * Way, -2.6f), 0.3f, this));
        // The last stretch of the move is swept at the end of the frame, so the sensor stays on
        // for one more.
        yield return Wait.Frame;
        m_Box2D.Enabled = false;
        (Obj_Effect.Active, Obj_Effect.Angle) = (true, 0);
        SpendFireCharge();
        yield return Wait.Seconds(0.5f);
        Obj_Effect.Active = false;
        Vanish(0.6f);
    }
}
