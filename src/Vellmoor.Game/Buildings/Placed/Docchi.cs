/*
 * Carries a launched hedgehog from its perch on the ramp to its return to the pool. DocchiStart
 * resets it and runs DocchiThrowC, which winds up, calls Launch and marks the landing. Touch deals
 * the damage and picks what follows from m_Ground: DocchiCrashC after a strike in the air,
 * DocchiRunC after one on the ground. The collider is off between strikes, and _corMove and
 * _corRotate hold the current movement and turn, so that a new one can replace the old.
 */
namespace Vellmoor.Game;

/// <summary>The hedgehog that a ramp launches. It strikes in the air, lies where it lands, and strikes once more.</summary>
sealed class Docchi : Node
{
    const float GroundY = -1.7f, PerchY = -0.43f, FlightSeconds = 1.3f;
    const float Slowing = -0.2f, SlowSeconds = 5;

    static readonly Clip Strike = Sfx.RollingBladeHitsAxe, Curl = Sfx.RollingBladeDropsSwish, Thud = Sfx.RollingBladeLandsStomp;

    readonly Group body;
    readonly Figure figure;
    readonly Trail Obj_Trail;
    Building m_Building = null!;
    Routine _corMove, _corRotate;

    public Docchi()
    {
        Obj_Trail = Add(new Trail { LocalY = 0.2f, Width = 0.25f, Color = UiColor.Parchment with { A = 0.5f } });
        body = Add(new Group());
        figure = body.Add(new Figure(nameof(Docchi)) { FootOffset = 0 });
        m_Collider = Add(new CircleCollider(0.3f) { Offset = new(0, 0.2f), Layer = ContactLayer.Area, Mask = ContactLayer.Enemy });
        m_Collider.Entered += Touch;
    }

    public bool m_Ground { get; private set; }

    /// <summary>The circle that strikes; it is on from the wind-up until the hedgehog has struck.</summary>
    public CircleCollider m_Collider { get; }

    int Outward => m_Building.Outward;
    static TweenFunc Tweens => Func.tweens;

    /// <param name="num">0 for the first of a launch, 1 for the second of an upgraded ramp.</param>
    public void DocchiStart(Building building, int num)
    {
        GameMgr._PoolMgr.List_Docchi.Add(this);
        (m_Building, m_Ground, m_Collider.Enabled, Obj_Trail.Active) = (building, false, false, false);
        (body.Alpha, body.LocalScale) = (0, new(Outward, 1));
        figure.Loop("idle");
        // On an upgraded ramp the first sits 0.26 behind the second, which takes the building's
        // own x: for a building at 5 that faces right, they start at 4.74 and 5.
        var setBack = num > 0 ? 0 : building.m_CardInfo.Upgrade ? 0.26f : 0.14f;
        Position = new(building.X - setBack * Outward, PerchY, 0);
        Run(DocchiThrowC(isSecond: num > 0));
    }

    /// <summary>
    /// The body is stopped separately, because fades and scalings are run on it and not on this
    /// node.
    /// </summary>
    public void GameOverSet()
    {
        StopRoutines();
        body.StopRoutines();
    }

    void Touch(Collider other)
    {
        // The collider is switched off below, so a second enemy met in the same moment is passed
        // over and each strike hits one.
        if (other.Owner is not GameUnit { IsEnemy: true, IsAlive: true } enemy || !m_Collider.Enabled)
            return;
        Strike.Play();
        enemy.SetHP(-m_Building.ValueA);
        m_Building.SpendFireCharge(Position);
        // Life is asked again after the damage, which may have killed the enemy. An elite takes
        // the damage but is neither slowed nor stunned.
        if (enemy is { m_Elite: false, IsAlive: true })
        {
            enemy.m_Buff.BuffSet(BuffIdx.SpdDown, Slowing, SlowSeconds);
            enemy.StunSet(StunCode.Hop, null);
            if (enemy.m_State == UnitState.Walk)
                enemy.MoveReCall();
        }
        m_Collider.Enabled = false;
        Run(m_Ground ? DocchiRunC() : DocchiCrashC());
    }

    /// <summary>
    /// Stops the former movement, so that two never pull at the position together. Turn does the
    /// same for the angle.
    /// </summary>
    void Move(Routine move)
    {
        _corMove.Stop();
        _corMove = move;
    }

    void Turn(Routine turn)
    {
        _corRotate.Stop();
        _corRotate = turn;
    }

    /// <summary>
    /// The first leaves the ramp after about 0.7 + 0.3 + 0.2 + 0.38 = 1.58 seconds, the second 0.7
    /// later.
    /// </summary>
    IEnumerator<Wait> DocchiThrowC(bool isSecond)
    {
        if (isSecond)
            yield return Wait.Seconds(0.7f);
        Tweens.FadeIn(1, 1, body);
        yield return Wait.Seconds(0.7f);

        Curl.Play();
        Vector2 rolled = new(X, !isSecond && m_Building.m_CardInfo.Upgrade ? -1.35f : -1.4f);
        Move(Tweens.MoveBy(rolled, 0.5f, this));
        figure.Play("roll3");
        m_Building.Body.Play("level1_throw");
        yield return Wait.Seconds(0.3f);
        figure.Loop("roll2");
        yield return Wait.Seconds(0.2f);

        // The next movement is reckoned from XY, so the roll is first brought to its exact end.
        TweenFunc.Finish(_corMove, this, rolled);
        m_Collider.Enabled = true;
        Move(Tweens.MoveBy(XY + new Vector2(-0.08f * Outward, -0.05f), 0.3f, 1, this));
        Tweens.ScaleTo(0.2f, new Vector2(Outward, 0.67f), body);
        Turn(Tweens.RotationTo(0.2f, -20 * Outward, this));
        yield return Wait.Seconds(0.38f);

        Launch();
        yield return Wait.Seconds(FlightSeconds);
        // A strike in the air does not stop this routine, so the thud and the reload still come
        // when the planned flight is over. If nothing was struck, the collider is still on and the
        // ground strike is ready.
        m_Ground = true;
        Thud.Play();
        m_Building.m_BuildUI!.BuildReload();
        yield return Wait.Seconds(0.4f);
        Obj_Trail.Active = false;
    }

    /// <summary>
    /// Aims about 8 units outward, give or take 1, by way of a point some 6 units up. The flight
    /// lasts as long as the caller's wait, so m_Ground turns true at the landing.
    /// </summary>
    void Launch()
    {
        Obj_Trail.Active = true;
        Tweens.ScaleTo(0.1f, new Vector2(Outward, 1), body);
        Turn(Tweens.RotationTo(FlightSeconds, -Rand.Range(280, 340), this));
        Vector2 via = new(X + 4 * Outward + Rand.Range(-1f, 1f), Y + 6 + Rand.Range(-1f, 1f));
        Move(Tweens.BezierMove(FlightSeconds, XY, via, new Vector2(X + 8 * Outward + Rand.Range(-1f, 1f), GroundY), this));
    }

    IEnumerator<Wait> DocchiCrashC()
    {
        _corRotate.Stop();
        Vector2 via = new(X - Outward, (Y + GroundY) / 2), landing = new(X - 1.5f * Outward, GroundY);
        // The fall takes half a second for each unit of height: from 4 units above the ground, 2
        // seconds. It ends 1.5 units back towards the building.
        Move(Tweens.BezierMove((Y - GroundY) / 2, XY, via, landing, this));
        yield return Wait.Until(() => !_corMove.IsRunning);
        // Only now can it strike again, and with m_Ground set, Touch will send it to DocchiRunC.
        m_Collider.Enabled = m_Ground = true;
    }

    IEnumerator<Wait> DocchiRunC()
    {
        if (GameMgr._EventMgr.m_GameOver)
            yield break;
        figure.Play("roll");
        body.LocalScale = new(-Outward, 1);
        Turn(Tweens.RotationBy(0.1f, 0, this));
        yield return Wait.Seconds(0.3f);
        // It faces inward and runs back 2 units; run and fade both last the 1 second that is
        // waited before it leaves the list and goes to the pool.
        Move(Tweens.MoveBy(new(X - 2 * Outward, Y), 1, this));
        Tweens.FadeOut(1, 0, body);
        yield return Wait.Seconds(1);
        GameMgr._PoolMgr.List_Docchi.Remove(this);
        MemoryPool.Return(this);
    }
}
