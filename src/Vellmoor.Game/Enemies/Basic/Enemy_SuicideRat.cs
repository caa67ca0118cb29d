namespace Vellmoor.Game;

/// <summary>A rat with a keg, which passes soldiers and blows itself up at the first wall or building.</summary>
sealed class Enemy_SuicideRat() : Enemy(Kind)
{
    const float LeapSeconds = 0.63f, LeapTop = 0.3f, BlastSize = 2.5f, LandingCheck = 0.02f;

    /// <summary>How far from its target's centre it lands.</summary>
    const float Bulk = 0.6f, HallBulk = 1.5f;

    static readonly Clip Blast = Sfx.BombRatJumpsBlowsUp;

    static readonly EnemyKind Kind = new(UnitKind.SuicideRat)
    {
        Aims = EnemyAim.Structures,
        Enters = new(EnemyFamily.Rat, Y: -1.63f, Z: -1.105f),
        Reach = 3,
        Attack = "self-destruction",
        WearsSkins = false,
        Clips = [("self-destruction", LeapSeconds + 0.2f)],
        AttackSound = Sfx.BombRatJumpsLeap,
        DeathSound = Sfx.BuffingLizardHiss,
    };

    bool isBlown;

    protected override Node? Target => m_Wall ?? (Node?)m_Building;

    protected override void OnShown() => isBlown = false;

    /// <summary>The leap starts with the order, not with the clip, and the clip loops until the blast.</summary>
    public override void AttackSet()
    {
        if (m_State is UnitState.Death or UnitState.Push || IsBusy || m_ArriveCheck)
            return;
        Halt(UnitState.Attack);
        _corMove.Stop();
        FaceTarget();
        m_SkelAni.Loop(Values.Attack);
        Restart(ref _corHandle, AttackCheckC());
    }

    protected override void StartEvent() { }

    /// <summary>A loop of the leap decides nothing; a loop of the walk only prunes its targets.</summary>
    public override void CompleteEvent()
    {
        if (m_State is not (UnitState.Attack or UnitState.Death))
            RangeOutAlarm();
    }

    /// <summary>
    /// A hit wakes a sleeper into Attack, where a loop of the leap decides nothing: left at that, it would stand
    /// there for good. So a leap that the sleep broke off goes on, and otherwise it looks about it again.
    /// </summary>
    protected override void OnWoken()
    {
        if (_corHandle.IsPaused)
            _corHandle.Resume();
        else
            RangeOutAlarm();
    }

    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State == UnitState.Attack)
            AttackOrWalk();
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        // Sent off with nothing to leap at, it lights the fuse where it stands.
        if (Target is { } target)
        {
            var landing = target is Building { m_BuildIndex: CardNo.CityHall } hall
                ? hall.X + Outward * HallBulk
                : target.X + (target.X > 0 ? Bulk : -Bulk);
            _corMove = Func.tweens.BezierMove(LeapSeconds, XY, new((X + landing) / 2, LeapTop), new(landing, StandingY), this);
        }
        Kind.AttackSound.Play();
        while (_corMove.IsRunning)
            yield return Wait.Seconds(LandingCheck);
        if (m_State == UnitState.Attack)
            BlowUp();
    }

    /// <summary>One that is killed in time pays a second time.</summary>
    protected override void FadeAway()
    {
        if (isBlown)
        {
            Active = false;
            return;
        }
        GameMgr._GoldUI.GetEnemyGold(this);
        base.FadeAway();
    }

    void BlowUp()
    {
        StrikeStructure();
        Blast.Play();
        GameMgr._BEffectMgr.ActiveBallEffect(Position with { Y = Y + 0.3f }, BlastSize);
        // Thorns on the wall may have killed it, or the City Hall's fall ended the run.
        if (IsDead)
            return;
        (m_HP, isBlown) = (0, true);
        Die();
    }
}
