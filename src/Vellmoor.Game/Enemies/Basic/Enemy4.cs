/*
 * Overrides nothing in Enemy, unlike Enemy5 of the same family.
 */
namespace Vellmoor.Game;

/// <summary>The plain weasel.</summary>
sealed class Enemy4() : Enemy(Kind)
{
    /// <summary>
    /// Shares its band and map theme with Enemy5; only the last number in Sent differs, 0 against
    /// 1.
    /// </summary>
    static readonly EnemyKind Kind = new(UnitKind.Enemy4)
    {
        BoltHeight = 0.5f,
        Enters = new(EnemyFamily.Weasel, Y: -1.64f, Z: -1.102f),
        Sent = new(EnemyBand.Middle, MapThema.Basic, 0),
        Reach = 1.4f,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = 0.4f,
        DeathSound = Sfx.WeaselWhimper,
    };
}
