namespace Vellmoor.Game;

/// <summary>The house's plain labourer with a cudgel: the Merchant's cheapest fighter.</summary>
sealed class SlaveM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.SlaveM)
    {
        Card = CardNo.SlaveM,
        Spawn = new(1.3f, -1.67f),
        Greeting = Sfx.LabourerGreet,
        DeathCry = Sfx.LabourerFall,
        HitSound = Sfx.ShieldHoofStoneBash,
    };
}
