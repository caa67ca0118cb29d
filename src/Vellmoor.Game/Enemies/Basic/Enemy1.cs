namespace Vellmoor.Game;

/// <summary>The plain rat.</summary>
sealed class Enemy1() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.Enemy1)
    {
        Attack = Defines.attack2,
        AttackSound = Sfx.CommonEnemyZombieSnarl,
        DeathSound = Sfx.CommonEnemyZombieWhimper,
    };
}
