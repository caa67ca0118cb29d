/*
 * Runs on Enemy's own logic, set apart only by its values.
 */
namespace Vellmoor.Game;

/// <summary>A rat whose blow knocks a soldier back.</summary>
sealed class Enemy2() : Enemy(Kind)
{
    /// <summary>
    /// The last number in Sent, 1, falls between Enemy1's 0 and Enemy3's 2 in the same band.
    /// </summary>
    static readonly EnemyKind Kind = new(UnitKind.Enemy2)
    {
        Throws = new(0.25f, 0.1f),
        Enters = new(EnemyFamily.Rat, Y: -1.7f, Z: -1.101f),
        Sent = new(EnemyBand.Early, null, 1),
        Reach = 1.4f,
        HitStun = 0.3f,
        Warns = false,
        AttackSound = Sfx.BigRatGrowl,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.BigRatGroan,
    };
}
