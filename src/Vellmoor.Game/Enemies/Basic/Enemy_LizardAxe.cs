/*
 * Describes a lizard wholly by the values in Kind; it overrides nothing, so Enemy supplies all of
 * its movement, fighting and death.
 */
namespace Vellmoor.Game;

/// <summary>The plain lizard.</summary>
sealed class Enemy_LizardAxe() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.LizardAxe)
    {
        BoltHeight = 0.7f,
        Enters = new(EnemyFamily.Lizard, Y: -1.6f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Basic, 0),
        Reach = 1.6f,
        BodyWidth = 0.6f,
        PoolWait = 1,
        AttackSound = Sfx.LizardAxemanHiss,
        DeathSound = Sfx.LizardAxemanRasp,
    };
}
