/*
 * Carries the blow of an enemy thrower along an arc to what it touches. SpearSet names the thrower
 * and must come before ThrowSpear, because Throw takes the side of its scatter from the thrower
 * and HitStructure ignores contacts without one. Units go through ColideCheck, buildings and walls
 * through HitStructure, and a hit normally ends in SpearDestroy; a shot that comes down without
 * one goes to SpearGroundDestroy. The subclasses change what a hit on a soldier does, how the shot
 * looks and how it ends.
 */
namespace Vellmoor.Game;

/// <summary>How an enemy lobs one kind of shot. Its times are shares of <c>Pace</c> times the distance.</summary>
sealed record EnemyLob(float Pace, float Sky, float Control)
{
    /// <summary>
    /// Throw draws its miss from -0.3 up to this, so a shot lands past its target more often than
    /// short of it.
    /// </summary>
    public float Scatter { get; init; } = 1.8f;
    public float Drop { get; init; } = 0.1f;
    public float MoveShare { get; init; } = 0.5f;
    public float TurnShare { get; init; } = 0.4f;
}

/// <summary>An enemy's lobbed shot, which deals its thrower's blow to soldiers, citizens, buildings and walls.</summary>
abstract class EnemyShot : Projectile
{
    protected const float UsualTilt = 35;

    readonly EnemyLob lob;

    protected EnemyShot(string sprite, Collider shape, EnemyLob lob)
        : base(sprite, shape, ContactLayer.EnemyTargets | ContactLayer.Citizen)
    {
        this.lob = lob;
        // Units can raise this event too, but HitStructure ignores an owner that is neither a
        // Building nor a Wall.
        shape.Entered += other => HitStructure(other.Owner);
    }

    protected virtual bool PassesStones => true;

    public virtual void SpearSet(GameUnit master) => m_Master = master;

    /// <summary><paramref name="right"/> says that the thrower faces left, as <see cref="GameUnit.CurRight"/> does.</summary>
    public virtual void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos) => Throw(right, s_pos, e_pos, new(0, 0.3f), UsualTilt);

    protected void Throw(bool leftward, Vector3 from, Vector3 target, Vector2 lift, float tilt)
    {
        // The sign makes a positive draw land past the target for a thrower on either side of X 0:
        // one at 5 that aims at 2 and draws 1 lands at 1, and one at -5 that aims at -2 lands at
        // -1.
        var beyond = Rand.Range(-0.3f, lob.Scatter) * Sign(m_Master?.X > 0);
        // The with applies to lift alone, before the sum: it turns the sideways part to where the
        // thrower faces, so a lift of 0.3 starts a leftward throw 0.3 further left.
        Vector2 start = from.XY + lift with { X = -lift.X * Sign(leftward) }, end = new(target.X - beyond, from.Y - lob.Drop);
        var span = lob.Pace * Func.DistanceX(start.X, end.X);
        Launch(start, tilt * Sign(leftward));
        if (lob.TurnShare > 0)
            Tweens.RotationTo(lob.TurnShare * span, Sign(leftward) * (140 - 2 * span), this);
        // The middle height grows with the distance. With the weasel's 0.3, 1.6 and 3, a throw
        // over 5 has a span of 1.5, so from a start height of -1 the middle lies at 3 * (-1 + 2.4)
        // = 4.2, and the flight takes half the span, 0.75 seconds.
        FlyArc(lob.MoveShare * span, new((start.X + end.X) / 2, lob.Control * (start.Y + lob.Sky * span)), end);
    }

    protected override void ColideCheck(GameUnit unit)
    {
        // A unit with no health left neither takes the blow nor stops the shot.
        if (unit.m_HP < 1)
            return;
        // Units that are not ours skip HitSoldier, so they are struck and end the shot even when
        // it is a LizardArrow.
        if (unit.IsOurs)
        {
            HitSoldier(unit);
            return;
        }
        Strike(unit);
        SpearDestroy();
    }

    protected virtual void HitSoldier(GameUnit soldier)
    {
        Strike(soldier);
        SpearDestroy();
    }

    /// <summary>The end after a hit.</summary>
    protected virtual void SpearDestroy() => Release();

    protected override void SpearGroundDestroy() => Stick(1.5f);

    void HitStructure(Node? touched)
    {
        if (!IsInFlight || m_Master is not { } thrower)
            return;
        // Cloaked buildings and walls are flown through, and so is a DisturbStone unless the
        // subclass turns PassesStones off, as LizardArrow does.
        if (touched is Building { IsCloaked: false } building && !(PassesStones && building.m_BuildIndex == CardNo.DisturbStone))
            building.BeAttacked(thrower);
        else if (touched is Wall { IsCloaked: false } wall)
            wall.BeAttacked(thrower);
        else
            return;
        // Shown before SpearDestroy, while the shot still holds the place where it struck.
        Effects.ActiveHitEffect(Position);
        SpearDestroy();
    }
}

sealed class WeaselSpear() : EnemyShot("shot/weasel-spear", new BoxCollider(0.14f, 0.6f), new(0.3f, 1.6f, 3) { TurnShare = 0.5f });

/// <summary>An arrow that flies on through every soldier whom it does not kill.</summary>
sealed class LizardArrow : EnemyShot
{
    const string Plain = "GameScene/Unit/Enemy/LizardBow/Lizard_Arrow", Burning = "GameScene/Unit/Enemy/Desert_LizardArcher/arrow";

    /// <summary>
    /// ThrowSpear picks a row by num, which must be 0 to 3; any other index throws.
    /// </summary>
    static readonly (float Tilt, Vector2 Lift)[] Arcs =
        [(35, new(0.3f, 1.6f)), (45, new(0.4f, 1.45f)), (25, new(0.2f, 1.75f)), (35, new(0.4f, 1.3f))];

    readonly Emitter Obj_Fire;

    public LizardArrow() : base(Plain, new BoxCollider(0.12f, 0.5f), new(0.3f, 2, 3)) => Obj_Fire = AddEmitter("fire-wake");

    protected override bool PassesStones => false;

    public override void SpearSet(GameUnit master) => SpearSet(master, master.m_Index);

    /// <summary>
    /// The kind given here sets the picture and the flame, while the fire lit on landing goes by
    /// the master's own m_Index.
    /// </summary>
    public void SpearSet(GameUnit master, UnitKind kind)
    {
        (m_Master, Obj_Fire.Active) = (master, kind == UnitKind.D_LizardArcher);
        Spr_Spear.Sprite = Func.LoadSprite(Obj_Fire.Active ? Burning : Plain);
    }

    /// <inheritdoc cref="EnemyShot.ThrowSpear"/>
    public void ThrowSpear(bool right, int num, Vector3 s_pos, Vector3 e_pos) => Throw(right, s_pos, e_pos, Arcs[num].Lift, Arcs[num].Tilt);

    protected override void HitSoldier(GameUnit soldier)
    {
        Strike(soldier);
        // A soldier left with 1 health or more lets the arrow fly on, so one arrow can strike
        // several; a kill ends it.
        if (soldier.m_HP < 1)
            SpearDestroy();
    }

    protected override void SpearGroundDestroy()
    {
        Obj_Fire.Stop();
        if (m_Master?.m_Index == UnitKind.D_LizardArcher)
            Ignition.Kindle(2 * EnemyFireFactor, Position);
        base.SpearGroundDestroy();
    }
}

sealed class SpitterBall() : EnemyShot(ByDay, new CircleCollider(0.15f), Flight)
{
    const string ByDay = "GameScene/Unit/Enemy/Spitter/Spitter_Ball", ByNight = "GameScene/Unit/Enemy/Spitter/Spitter_Ball2";

    static readonly EnemyLob Flight = new(0.4f, 1.7f, 2.3f) { Scatter = 1.6f, MoveShare = 0.6f, TurnShare = 0 };
    static readonly Clip SplatSound = Sfx.SpitBallBurstsSplat;

    /// <summary>
    /// The picture is chosen at each use, since a pooled ball may last have flown under the other
    /// setting.
    /// </summary>
    public override void SpearSet(GameUnit master) =>
        (m_Master, Spr_Spear.Sprite) = (master, Func.LoadSprite(GameMgr._NightmareEvent.m_CurNightmare ? ByNight : ByDay));

    protected override void SpearDestroy()
    {
        Splat();
        Vanish(0.5f);
    }

    protected override void SpearGroundDestroy()
    {
        Splat();
        Stick(1);
    }

    void Splat()
    {
        SplatSound.Play();
        Effects.ActiveBallEffect(Position);
    }
}

/// <summary>A fire pot that strikes every soldier near the place where it bursts.</summary>
sealed class Grenade : EnemyShot
{
    const float BlastReach = 1;

    readonly Emitter wick;

    public Grenade() : base("shot/grenade", new CircleCollider(0.15f), new(0.3f, 2, 2) { Drop = 0.5f }) =>
        (wick = Spr_Spear.Add(AddEmitter("fire-wake"))).LocalY = 0.26f;

    public override void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos)
    {
        // Lit again for each throw, because Burst puts it out.
        wick.Active = true;
        Throw(right, s_pos, e_pos, Vector2.Zero, UsualTilt);
    }

    /// <summary>
    /// There is no Strike here: the soldier touched is left to Burst, and a blow of his own would
    /// hurt him twice.
    /// </summary>
    protected override void HitSoldier(GameUnit soldier) => SpearDestroy();

    /// <summary>One that lands without a hit bursts all the same, and its shell fades where it lies.</summary>
    protected override void SpearGroundDestroy()
    {
        Burst();
        FadeAway(1.5f);
    }

    protected override void SpearDestroy()
    {
        Burst();
        Release();
    }

    void Burst()
    {
        wick.Active = false;
        // Only the distance along X counts, whatever the height: a burst at 3 reaches a soldier at
        // 3.9 but not one at 4. FindAll makes a new list, so a soldier who leaves List_OurUnit
        // when struck does not upset the loop.
        foreach (var soldier in GameMgr._PoolMgr.List_OurUnit.FindAll(unit => Func.DistanceX(unit, this) < BlastReach))
            soldier.BeAttacked(m_Master!);
        Effects.ActiveGrenadeEffect(Position);
    }
}
