namespace Vellmoor.Game;

/// <summary>The plain lizard.</summary>
sealed class Enemy_LizardAxe() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.LizardAxe)
    {
        Reach = 1.6f,
        BodyWidth = 0.6f,
        PoolWait = 1,
        AttackSound = Sfx.LizardAxemanHiss,
        DeathSound = Sfx.LizardAxemanRasp,
    };
}
