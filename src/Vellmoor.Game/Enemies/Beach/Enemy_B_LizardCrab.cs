namespace Vellmoor.Game;

/// <summary>A lizard that rises out of the sea and strikes nothing itself: each swing hurls a live crab at its target.</summary>
sealed class Enemy_B_LizardCrab() : Enemy(Kind)
{
    const float ThrowFrom = 0.3f, ThrowNearest = 3.5f, ThrowFarthest = 4.5f, CrabLandingY = -1.65f, FlightSeconds = 0.5f;

    static readonly EnemyKind Kind = new(UnitKind.B_LizardCrab)
    {
        Ranged = RangedIn.Pursuit,
        Enters = new(EnemyFamily.Lizard, Y: -4.19f, Z: -1.111f) { Out = EnemyEntry.InTheWater },
        Sent = new(EnemyBand.Late, MapThema.Beach, 0),
        Reach = 5,
        StandingY = -1.69f,
        Clips = [(str_out, 0)],
        AttackSound = Sfx.CrabThrowerSwish,
        DeathSound = Sfx.CrabThrowerRasp,
    };

    /// <summary>Above this it is still in the air, and is set down before it walks.</summary>
    const float Airborne = -1;

    /// <summary>It may be stunned as it rises, and then walks once it is down.</summary>
    protected override bool IsBusy => false;

    public override void MoveSet()
    {
        if (IsDead || StunCheck)
            return;
        _corMove.Stop();
        if (Y > Airborne)
            Y = ShoreY;
        base.MoveSet();
    }

    protected override IEnumerator<Wait> ShowEventC(float time) => RiseFromSeaC(time);

    /// <summary>
    /// A stun that outlasted the rise has held it on the shore: it goes for what is in reach, or walks. One that ended
    /// sooner leaves the rise to land it.
    /// </summary>
    protected override void Recover()
    {
        if (m_State != UnitState.Jump)
            base.Recover();
        else if (m_Box2d.Enabled)
        {
            m_State = UnitState.Walk;
            FightOn();
        }
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        // A soldier's death takes him out of the box, which lets him go before this looks: the swing aimed at him
        // ends with him, and is not turned on the wall behind.
        var aimed = m_Enemy;
        yield return Wait.Seconds(m_AtkDelay);
        if (aimed is { IsDead: true })
            m_Enemy = null;
        else if (Target is null)
            RangeOutAlarm();
        else if (m_Enemy is { } soldier && !m_AttackRange.InBoxCheck(soldier))
        {
            m_AttackRange.List_AttackUnit.Remove(soldier);
            m_Enemy = null;
        }
        else if (m_Building is { m_Destroy: true })
            m_Building = null;
        else if (m_Wall is { m_Repair: true })
            m_Wall = null;
        else
            Hurl();
    }

    void Hurl()
    {
        Values.AttackSound.Play();
        if (Waves.MakeMummy(UnitKind.B_Crab, X, m_WaveNum) is not Enemy_B_Crab crab)
            return;
        var reach = Rand.Range(ThrowNearest, ThrowFarthest);
        crab.ThrowEvent(new(X + Facing * ThrowFrom, Y, Z), new(X + Facing * reach, CrabLandingY, Z), FlightSeconds);
    }
}
