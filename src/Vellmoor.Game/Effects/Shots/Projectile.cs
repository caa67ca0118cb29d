namespace Vellmoor.Game;

/// <summary>
/// Anything that is shot or thrown. It is drawn at its size in the world, and its sensor is on only while it can
/// still hit. Long ones point up at angle 0, unless they fly level.
/// </summary>
abstract class Projectile : PooledNode
{
    protected const float StuckY = -1.7f;

    protected static readonly Clip HitSound = Sfx.ArrowHit;

    protected Projectile(string sprite, Collider shape, uint mask = ContactLayer.Enemy)
    {
        Trail = Add(new Trail { Width = 0.07f, Seconds = 0.18f, Alpha = 0.6f, SortOrder = PropOrder - 1, Active = false });
        Spr_Spear = AddSprite(sprite);
        m_Box2D = AddSensor(shape, ColideCheck, mask);
        (shape.Swept, shape.Layer) = (true, mask == ContactLayer.Enemy ? ContactLayer.Shot : ContactLayer.EnemyShot);
    }

    public Trail Trail { get; }

    /// <summary>Shows the trail; one delegate for each shot, which its pool uses again and again.</summary>
    Action? showTrail;

    Flight? flight;
    public SpriteNode Spr_Spear { get; }
    public Collider m_Box2D { get; }
    public GameUnit? m_Master { get; protected set; }
    public Vector2 m_EndPos { get; protected set; }

    protected bool IsInFlight => Active && m_Box2D.Enabled;

    /// <summary>A unit has entered the sensor.</summary>
    protected virtual void ColideCheck(GameUnit unit) { }

    /// <summary>The flight has come to its end.</summary>
    protected virtual void SpearGroundDestroy() => Stick(2);

    /// <summary>An upgraded shooter's shots grow with it.</summary>
    protected void Arm(GameUnit shooter) =>
        (m_Master, LocalScale) = (shooter, shooter.m_Upgrade ? Vector2.Abs(shooter.LocalScale) : Vector2.One);

    /// <param name="trailDelay">When its trail shows; a shot without a trail has none.</param>
    protected void Launch(Vector2 from, float angle, float? trailDelay = 0.2f)
    {
        (XY, Angle, m_Box2D.Enabled) = (from, angle, true);
        if (trailDelay is { } delay)
            After(Wait.Seconds(delay), showTrail ??= () => Trail.Active = true);
    }

    protected void FlyArc(float seconds, Vector2 control, Vector2 end)
    {
        m_EndPos = end;
        Fly(Tweens.BezierMove(seconds, XY, control, end, this));
    }

    protected void FlyStraight(float seconds, Vector2 end, int easing = 0)
    {
        m_EndPos = end;
        Fly(Tweens.MoveBy(end, seconds, easing, this));
    }

    /// <summary>Comes down once <paramref name="move"/> has ended.</summary>
    void Fly(Routine move)
    {
        flight = flight is { IsBusy: false } ? flight : new Flight(this);
        Run(flight.After(move));
    }

    /// <summary>Deals the shooter's blow. A shooter forgets whom it has killed.</summary>
    protected void Strike(GameUnit unit)
    {
        Effects.ActiveHitEffect(Position with { X = float.Lerp(X, unit.X, 0.5f) });
        if (m_Master is not { } shooter || !unit.BeAttacked(shooter))
            return;
        shooter.m_AttackRange.List_RangeUnit.Remove(unit);
        if (shooter.m_Enemy == unit)
            shooter.m_Enemy = null;
    }

    /// <summary>Deals damage that has no attacker.</summary>
    protected void Wound(GameUnit unit, int damage)
    {
        Effects.ActiveHitEffect(Position);
        unit.SetHP(-damage);
    }

    /// <summary>Stops where it is, and hurts nobody any more.</summary>
    protected void Halt()
    {
        StopRoutines();
        m_Box2D.Enabled = false;
    }

    protected void Stick(float fadeSeconds)
    {
        // Only the point goes into the ground.
        Spr_Spear.LocalY = m_Box2D is BoxCollider shaft ? -0.4f * shaft.Height : 0;
        FadeAway(fadeSeconds);
    }

    /// <summary>Hurts nobody any more, fades where it goes, and is free again once it has faded.</summary>
    protected void FadeAway(float seconds)
    {
        Halt();
        Tweens.FadeOut(seconds, 0, Spr_Spear);
        ReleaseAfter(seconds);
    }

    /// <summary>Gives way to a burst of particles, if it has one, and is free again some time later.</summary>
    protected void Vanish(float seconds, Node? burst = null)
    {
        Halt();
        Spr_Spear.Active = false;
        burst?.Active = true;
        ReleaseAfter(seconds);
    }

    protected override void OnLifeEnded()
    {
        (m_Master, m_Box2D.Enabled, Trail.Active) = (null, false, false);
        (Spr_Spear.Active, Spr_Spear.Color, Spr_Spear.LocalY, LocalScale) = (true, Color.White, 0, Vector2.One);
    }

    /// <summary>
    /// Waits out a flight's move, and a frame more, then brings the shot down; one for each shot, since a battle looses
    /// hundreds of them a second.
    /// </summary>
    sealed class Flight(Projectile shot) : RoutineSteps
    {
        Routine move;
        int stage;

        public Flight After(Routine move)
        {
            Begin();
            (this.move, stage) = (move, 0);
            return this;
        }

        public override bool MoveNext()
        {
            switch (stage++)
            {
                case 0 when move.IsRunning:
                    Current = Wait.For(move);
                    return true;
                case 1:
                    // The last stretch of the way is still to be swept, at the end of this frame.
                    Current = Wait.Frame;
                    return true;
                default:
                    shot.SpearGroundDestroy();
                    return false;
            }
        }
    }
}

/// <summary>The fire charges that a building can hold; each sets one of its shots' landing places alight.</summary>
static class FireCharge
{
    /// <summary>Spends a charge as a percentage of the shot's damage.</summary>
    public static void Spend(Building building, Vector3 at, int damage) =>
        Spend(building, at, charge => Func.Ceil(charge * (Defines.FireDmg * damage * 0.01f)));

    public static void Spend(Building building, Vector3 at, Func<float, int> fireDamage)
    {
        if (building.m_Buff.BufCheck(BuffIdx.FireReady))
            Ignition.Kindle(fireDamage(building.m_Buff.PopFireReady()), at);
    }
}
