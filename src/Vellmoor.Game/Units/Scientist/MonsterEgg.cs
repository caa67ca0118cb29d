namespace Vellmoor.Game;

/// <summary>
/// Something stirring in a cracked shell: it fights with its card's value E as a lasting shield. It never hatches on
/// the field; its card changes into the monster's in the hand.
/// </summary>
sealed class MonsterEgg() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MonsterEgg)
    {
        Card = CardNo.MonsterEgg,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.MonsterEggCrack,
        DeathCry = Sfx.MonsterEggSplat,
        HitSound = Sfx.BluntWeaponBlow,
        HasCardShield = true,
        RecallsAtBrokenWall = true,
    };
}
