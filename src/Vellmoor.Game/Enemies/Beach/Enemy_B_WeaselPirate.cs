/*
 * Adds no behaviour to Enemy: it only hands the base constructor one static Kind, shared by its
 * instances, with reach, entrance and sounds.
 */
namespace Vellmoor.Game;

/// <summary>The plain weasel of the beach.</summary>
sealed class Enemy_B_WeaselPirate() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.B_WeaselPirate)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Beach, 2),
        Reach = 1.4f,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.WeaselWhimper,
    };
}
