namespace Vellmoor.Game;

/// <summary>A young toad that fights as a plain rat does. It has no kind of its own, so no wave can bring it.</summary>
sealed class Enemy_BabyToad() : Enemy(Young)
{
    static readonly EnemyKind Young = new(UnitKind.Enemy1)
    {
        Figure = "BabyToad",
        Attack = Defines.attack2,
        AttackSound = Sfx.CommonEnemyZombieSnarl,
        DeathSound = Sfx.CommonEnemyZombieWhimper,
    };
}
