namespace Vellmoor.Game;

/// <summary>The first druid, whose vine holds its target fast for a second before the blow.</summary>
sealed class Druid() : VineSoldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Druid)
    {
        Greeting = Sfx.OldDruidGreet,
        DeathCry = Sfx.OldDruidFall,
        Attack = "attack_back_up2",
        CallsGarrison = false,
    };

    protected override float VineSlow => 0;
}
