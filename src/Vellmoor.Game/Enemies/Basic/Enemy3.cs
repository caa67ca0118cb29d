/*
 * Takes its behaviour from JumpingEnemy and supplies only the values.
 */
namespace Vellmoor.Game;

/// <summary>A rat that leaps walls.</summary>
sealed class Enemy3() : JumpingEnemy(Kind)
{
    /// <summary>
    /// Clips lists the jump, which the kinds of Enemy1 and Enemy2 do not.
    /// </summary>
    static readonly EnemyKind Kind = new(UnitKind.Enemy3)
    {
        Enters = new(EnemyFamily.Rat, Y: -1.65f, Z: -1.102f),
        Sent = new(EnemyBand.Early, null, 2),
        Reach = 1,
        Clips = [(Defines.jump, 0)],
        AttackSound = Sfx.WallJumperSnarl,
        DeathSound = Sfx.WallJumperWhimper,
    };
}
