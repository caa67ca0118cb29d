namespace Vellmoor.Game;

/// <summary>A rat that spits one ball a swing.</summary>
sealed class Enemy_Spitter() : SpittingEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.Spitter)
    {
        Aims = EnemyAim.Lookouts,
        Ranged = RangedIn.All,
        Enters = new(EnemyFamily.Rat, Y: -1.67f, Z: -1.105f),
        Sent = new(EnemyBand.Early, null, 3),
        Reach = 8,
        Idle = Panting,
        PoolWait = 1,
        AttackSound = Sfx.SpitterSpit,
        DeathSound = Sfx.SpitterRasp,
    };

    protected override void ThrowSpear(Vector3 aim) => Spit(Muzzle with { X = X + Facing * 0.1f }, aim);

    /// <summary>A stun costs it the swing that it had begun.</summary>
    protected override void Recover()
    {
        if (m_State == UnitState.Attack)
            AttackSet();
        else
            base.Recover();
    }
}
