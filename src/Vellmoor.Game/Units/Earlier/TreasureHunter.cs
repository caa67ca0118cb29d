namespace Vellmoor.Game;

/// <summary>An earlier fortune seeker with a cutlass: each enemy that it strikes may drop a treasure box when it dies.</summary>
sealed class TreasureHunter() : Soldier(Kind)
{
    const int TreasurePercent = 10;

    static readonly SoldierKind Kind = new(UnitKind.TreasureHunter)
    {
        Spawn = new(1.3f),
        Greeting = Sfx.OldTreasureHunterGreet,
        DeathCry = Sfx.OldTreasureHunterFall,
        HitSound = Sfx.Pistol20,
    };

    protected override void OnShown() => m_TreasurePerValue = TreasurePercent;
}
