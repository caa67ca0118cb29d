namespace Vellmoor.Game;

/// <summary>A sellsword who serves for its card's value C in seconds and then walks off.</summary>
sealed class HiredM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.HiredM)
    {
        Card = CardNo.HiredM,
        Spawn = new(1.3f, -1.67f),
        Greeting = Sfx.HirelingGreet,
        DeathCry = Sfx.HirelingFall,
        HitSound = Sfx.DaggerSabreStab,
        HasLifeBar = true,
    };
}
