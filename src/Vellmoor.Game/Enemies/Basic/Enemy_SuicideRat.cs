namespace Vellmoor.Game;

/// <summary>A rat with a keg, which passes soldiers and blows itself up at the first wall or building.</summary>
sealed class Enemy_SuicideRat() : Enemy(Kind)
{
    const float LeapSeconds = 0.63f, LeapTop = 0.3f, BlastSize = 2.5f;

    /// <summary>How far from its target's centre it lands.</summary>
    const float Bulk = 0.6f, HallBulk = 1.5f;

    static readonly Clip Blast = Sfx.BombRatJumpsBlowsUp;

    static readonly EnemyKind Kind = new(UnitKind.SuicideRat)
    {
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

    protected override IEnumerator<Wait> AttackCheckC()
    {
        var landing = Target is Building { m_BuildIndex: CardNo.CityHall } hall
            ? hall.X + Outward * HallBulk
            : Target!.X + (Target.X > 0 ? Bulk : -Bulk);
        _corMove.Stop();
        _corMove = Func.tweens.BezierMove(LeapSeconds, XY, new((X + landing) / 2, LeapTop), new(landing, StandingY), this);
        Kind.AttackSound.Play();
        while (_corMove.IsRunning)
            yield return Wait.Frame;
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
