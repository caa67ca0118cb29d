namespace Vellmoor.Game;

/// <summary>The first rank of the sword: a recruit with a shield.</summary>
sealed class MilitiaShield() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MilitiaShield)
    {
        Card = CardNo.MilitiaShield,
        Spawn = new(1.4f, -1.45f, -0.3f),
        Greeting = Sfx.ShieldMilitiaGreet,
        DeathCry = Sfx.ShieldMilitiaFall,
        HitSound = Sfx.Sword,
        HasExpBar = true,
        HasCardShield = true,
        RecallsAtBrokenWall = true,
    };
}
