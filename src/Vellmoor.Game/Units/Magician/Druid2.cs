namespace Vellmoor.Game;

/// <summary>The briar druid. Its vine slows its target by its card's value D in per cent for 2 s.</summary>
sealed class Druid2() : VineSoldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Druid2)
    {
        MarkedReach = 6,
        Card = CardNo.Druid2,
        IsLong = true,
        Spawn = Spawn.AboveTile(1.4f, 1.12f),
        Greeting = Sfx.DruidGreet,
        DeathCry = Sfx.DruidFall,
        Attack = "attack_back_up2",
        CallsGarrison = false,
    };

    protected override float VineSlow => m_AtkBuf;
}
