namespace Vellmoor.Game;

/// <summary>A dear company blade, hired for its card's value C in seconds.</summary>
sealed class GoldCompany() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.GoldCompany)
    {
        Card = CardNo.GoldCompany,
        Spawn = new(1.4f, -1.67f),
        Greeting = Sfx.GoldCompanyGrunt,
        DeathCry = Sfx.GoldCompanyGroan,
        HitSound = Sfx.Sword,
        HasLifeBar = true,
    };
}
