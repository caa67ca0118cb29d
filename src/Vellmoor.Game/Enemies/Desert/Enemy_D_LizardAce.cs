namespace Vellmoor.Game;

/// <summary>A lizard whose blows leave the ground burning under a soldier who survives them.</summary>
sealed class Enemy_D_LizardAce() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_LizardAce)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.57f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Desert, 0),
        Reach = 1.6f,
        BodyWidth = 0.6f,
        AttackSound = Sfx.FireLizardIgnite,
        DeathSound = Sfx.FireLizardRasp,
    };

    /// <summary>One who is running away takes only the parting blow: it is gone before the ground catches.</summary>
    protected override void OnHit(GameUnit soldier)
    {
        if (m_AttackRange.m_RunUnit != soldier)
            Ignition.Kindle((int)Defines.FireDmg * PooledNode.EnemyFireFactor, soldier.Position);
    }
}
