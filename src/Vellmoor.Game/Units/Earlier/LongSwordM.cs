namespace Vellmoor.Game;

/// <summary>The long sword: each blow cleaves the first two enemies in reach.</summary>
sealed class LongSwordM() : Soldier(Kind)
{
    const int Cleaves = 2;

    static readonly SoldierKind Kind = new(UnitKind.LongSword)
    {
        Greeting = new(1, 392, 394),
        DeathCry = new(1, 389, 391),
        HitSound = new(1, 261),
    };

    public override void AttackCheck() => StrikeFirstInReach(Cleaves);
}
