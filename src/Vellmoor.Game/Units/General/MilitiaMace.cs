namespace Vellmoor.Game;

/// <summary>The first rank of the mace: a recruit with a club.</summary>
sealed class MilitiaMace() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MilitiaMace)
    {
        Card = CardNo.MilitiaMace,
        Spawn = new(1.4f, -1.41f, -0.3f),
        Greeting = Sfx.MaceMilitiaGreet,
        DeathCry = Sfx.MaceMilitiaFall,
        SwingSound = Sfx.BluntWeaponBlow,
        HasExpBar = true,
        HasCardShield = true,
        RecallsAtBrokenWall = true,
    };
}
