namespace Vellmoor.Game;

/// <summary>An earlier fortune seeker with a cutlass: each enemy that it strikes may drop a treasure box when it dies.</summary>
sealed class TreasureHunter() : Soldier(Kind)
{
    const int TreasurePercent = 10;

    static readonly SoldierKind Kind = new(UnitKind.TreasureHunter)
    {
        Spawn = new(1.3f),
        Greeting = new(2, 15, 17),
        DeathCry = new(1, 12, 14),
        HitSound = new(2, 20, 21),
    };

    protected override void OnShown() => m_TreasurePerValue = TreasurePercent;
}
