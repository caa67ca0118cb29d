/*
 * Adds no behaviour to Enemy, only the values its constructor receives.
 */
namespace Vellmoor.Game;

/// <summary>The plain rat.</summary>
sealed class Enemy1() : Enemy(Kind)
{
    /// <summary>
    /// Static because a base constructor's argument cannot read instance members, so all Enemy1
    /// objects share it.
    /// </summary>
    static readonly EnemyKind Kind = new(UnitKind.Enemy1)
    {
        Enters = new(EnemyFamily.Rat, Y: -1.51f, Z: -1.105f),
        Sent = new(EnemyBand.Early, null, 0),
        Attack = Defines.attack2,
        AttackSound = Sfx.CommonEnemyZombieSnarl,
        DeathSound = Sfx.CommonEnemyZombieWhimper,
    };
}
