namespace Vellmoor.Game;

/// <summary>A lizard that no missile reaches, and whose blow finds even the cloaked in a crowd.</summary>
sealed class Enemy_LizardVanguard() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.LizardVanguard)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.43f, Z: -1.102f) { Out = 14 },
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Basic, 2),
        Reach = 2.6f,
        BodyWidth = 0.9f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        IsWarded = true,
        Cleaves = true,
        PoolWait = 1,
        AttackSound = Sfx.LizardVanguardHiss,
        DeathSound = Sfx.LizardVanguardRasp,
    };

    /// <summary>It takes no new target in the middle of a swing.</summary>
    public override void AttackCheck()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State == UnitState.Attack)
            LandBlow();
    }

    protected override bool IsBystander(GameUnit soldier, GameUnit target) => Func.DistanceX(soldier, target) < CleaveWidth;
}
