/*
 * Fires one pooled ball in several ways: each fire method calls Load to reset what the last use
 * left, then sets its own circle or owner and starts the flight. While the circle is on, buildings
 * reach Wreck and units reach ColideCheck, which gathers them in List_GameUnit or, for a fortress
 * ball, wounds them at once. The landing runs FireEndC, which deals the gathered blows and ends in
 * Explode or, for the fortress, in RollOn.
 */
namespace Vellmoor.Game;

/// <summary>The ball of mortars, bombardments, the coastal fortress and the enemy's artillery.</summary>
sealed class CannonBall : Projectile
{
    const float LandingY = -1.6f, SkyY = 9, BlastRadius = 0.54f;

    static readonly Clip BoomSound = Sfx.ShellBombExplosion;

    readonly Emitter Obj_Trail, Obj_RedTrail;
    /// <summary>
    /// Units touched while the circle was on, each held once, so that one which leaves and comes
    /// back still takes a single blow.
    /// </summary>
    readonly List<GameUnit> List_GameUnit = [];
    Building? m_Building;
    int m_Dmg;

    public CannonBall() : base("shot/cannonball", new CircleCollider())
    {
        (Obj_Trail, Obj_RedTrail, Trail.Visible) = (AddEmitter("smoke-wake"), AddEmitter("fire-wake"), false);
        (Obj_Trail.SortOrder, Obj_RedTrail.SortOrder, Obj_RedTrail.UniformScale) = (PropOrder - 1, PropOrder - 1, 2);
        m_Box2D.Entered += other => Wreck(other.Owner as Building);
    }

    protected override bool StopsAtGameOver => true;

    CircleCollider m_Cir => (CircleCollider)m_Box2D;

    /// <summary>An enemy's ball, which destroys the first ordinary building that it touches.</summary>
    public void BallFire(Vector3 s, Vector3 e)
    {
        // Load must run first: it sets the circle to enemies at full blast size, which the next
        // line narrows to buildings.
        Load(s.XY, 0, isLive: true);
        (m_Cir.Mask, m_Cir.Radius, Spr_Spear.UniformScale) = (ContactLayer.Building, 0.17f, 1.4f);
        Lob(FlightTime(0.1f, e), SkyY, e.X);
    }

    public void TeamBallFire(Vector3 s, Vector3 e, GameUnit unit)
    {
        // No damage is loaded, since FireEndC takes the blow from m_Master when that is set. The
        // circle stays off until the landing, so enemies passed on the way are not gathered.
        Load(s.XY, 0, isLive: false);
        m_Master = unit;
        Lob(Math.Max(FlightTime(0.2f, e), 1.5f), SkyY, e.X, Rand.Range(-2f, 2f));
    }

    public void TeamBallFire(Vector3 s, Vector3 e, int dmg)
    {
        Load(s.XY, dmg, isLive: false);
        // The flight is held between 1 and 2 seconds: a target 3 away gives about 0.6, raised to
        // 1, and one 15 away gives about 3, cut to 2. The stray of up to 2 either way moves the
        // landing but not the time.
        Lob(Math.Clamp(FlightTime(0.2f, e), 1, 2), SkyY, e.X, Rand.Range(-2f, 2f));
    }

    public void AreaFire(Vector3 s, int dmg)
    {
        // The circle is on for the whole fall, so enemies touched on the way down are gathered
        // too, yet hurt only after the landing.
        Load(new(s.X, 10), dmg, isLive: true);
        (Obj_Trail.Active, Obj_RedTrail.Active) = (false, true);
        FlyStraight(1, new(s.X, LandingY), easing: -1);
    }

    /// <summary>A ball that hurts all it touches and rolls on instead of bursting.</summary>
    public void FortressFire(Vector3 s, Vector3 e, float height, Building building)
    {
        Load(s.XY, building.m_CardInfo.Effect_ValueA, isLive: true);
        // Set after Load, which clears it. From here on ColideCheck wounds on contact and FireEndC
        // rolls the ball on.
        m_Building = building;
        Lob(Math.Clamp(FlightTime(0.15f, e), 1, 2), height, e.X);
    }

    public override void GameOverSet()
    {
        base.GameOverSet();
        Active = false;
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (m_Building is not null)
            Wound(unit, m_Dmg);
        else if (!List_GameUnit.Contains(unit))
            List_GameUnit.Add(unit);
    }

    protected override void SpearGroundDestroy() => Run(FireEndC());

    void Load(Vector2 from, int damage, bool isLive)
    {
        List_GameUnit.Clear();
        (Position, m_Dmg, m_Building, Spr_Spear.UniformScale) = (new(from, -2), damage, null, 1);
        (m_Cir.Mask, m_Cir.Radius, m_Cir.Enabled) = (ContactLayer.Enemy, BlastRadius, isLive);
        (Obj_Trail.Active, Obj_RedTrail.Active) = (true, false);
    }

    /// <summary>
    /// Measured from the ball's own X, so Load must have placed it at its start beforehand.
    /// </summary>
    float FlightTime(float pace, Vector3 end) => pace * Func.DistanceX(X, end.X) + Rand.Range(-0.1f, 0.1f);

    void Lob(float seconds, float height, float x, float stray = 0) =>
        FlyArc(seconds, new((X + x) / 2, height), new(x + stray, LandingY));

    void Wreck(Building? building)
    {
        // A missing owner, a destroyed building, a DisturbStone and the CityHall do not stop the
        // ball.
        if (!IsInFlight || building is not { m_Destroy: false, m_BuildIndex: not (CardNo.DisturbStone or CardNo.CityHall) })
            return;
        Explode();
        building.BuildingDestroy();
    }

    IEnumerator<Wait> FireEndC()
    {
        m_Cir.Enabled = true;
        // Contacts report at the end of the frame in which the circle comes on: one frame gathers all that it covers.
        yield return Wait.Frame;
        yield return Wait.Seconds(0.1f);
        // A copy is walked, because a List that changes during foreach throws.
        foreach (var enemy in List_GameUnit.ToArray())
        {
            if (m_Master is null)
                enemy.SetHP(-m_Dmg);
            else
                enemy.BeAttacked(m_Master);
        }
        if (m_Building is null)
            Explode();
        else
            RollOn(m_Building);
    }

    void Explode()
    {
        BoomSound.Play();
        Effects.AcitveCannonBoomEffect(Position);
        Obj_Trail.Stop();
        Obj_RedTrail.Stop();
        Vanish(1.5f);
    }

    void RollOn(Building fortress)
    {
        FireCharge.Spend(fortress, Position, m_Dmg);
        Obj_Trail.Stop();
        PoolMgr.Pool<CannonBallEffect>().GetNextObj().Effect(Position);
        var way = Sign(X > 0);
        // It rolls away from X 0: a ball that lands at 2 ends at 3.5, and one at -2 ends at -3.5.
        Tweens.BezierMove(0.6f, XY, new(X + 0.75f * way, Y + 0.4f), new(X + 1.5f * way, Y), this);
        Tweens.RotationTo(1, 270 * way, this);
        Tweens.FadeOut(1, 0, Spr_Spear);
        ReleaseAfter(1);
    }
}
