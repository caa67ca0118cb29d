namespace Vellmoor.Game;

/// <summary>
/// A zealot. Curses do not take on it, and when one of ours dies nearer than 5 it gains its card's value D in attack
/// for 10 s. The curses are written with the rule that it bends.
/// </summary>
sealed class WarriorM() : Soldier(Kind)
{
    const float GriefSeconds = 10;

    static readonly SoldierKind Kind = new(UnitKind.WarriorM)
    {
        Card = CardNo.WarriorM,
        Spawn = new(1.4f, Z: -0.3f),
        PostOffset = 1.4f,
        Greeting = Sfx.WarriorGrunt,
        DeathCry = Sfx.WarriorGroan,
        HitSound = Sfx.ShieldHoofStoneBash,
        HitVolume = 0.4f,
        TakesRushOrders = false,
    };

    protected override void Mourn() => Empower(m_AtkBuf, GriefSeconds);
}
