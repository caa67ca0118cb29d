/*
 * Adds no behaviour of its own: one static table of values goes to Enemy, whose code decides how
 * it walks and strikes.
 */
namespace Vellmoor.Game;

/// <summary>The plain weasel of the desert.</summary>
sealed class Enemy_D_WeaselWarrior() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_WeaselWarrior)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.61f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Desert, 0),
        Reach = 1.4f,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = 0.4f,
        DeathSound = Sfx.WeaselWhimper,
    };
}
