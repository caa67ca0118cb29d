/*
 * Configures a basic melee enemy through its EnemyKind alone; with nothing overridden, its
 * movement, blows and death come from Enemy.
 */
namespace Vellmoor.Game;

/// <summary>The plain lizard of the desert.</summary>
sealed class Enemy_D_LizardWarrior() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_LizardWarrior)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.6f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Desert, 3),
        Reach = 1.6f,
        BodyWidth = 0.6f,
        PoolWait = 1,
        AttackSound = Sfx.LizardAxemanHiss,
        DeathSound = Sfx.LizardAxemanRasp,
    };
}
