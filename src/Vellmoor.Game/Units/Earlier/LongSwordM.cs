namespace Vellmoor.Game;

/// <summary>The long sword: each blow cleaves the first two enemies in reach.</summary>
sealed class LongSwordM() : Soldier(Kind)
{
    const int Cleaves = 2;

    static readonly SoldierKind Kind = new(UnitKind.LongSword)
    {
        Greeting = Sfx.OldLongSwordMGreet,
        DeathCry = Sfx.OldLongSwordMFall,
        HitSound = Sfx.Sword,
    };

    public override void AttackCheck() => StrikeFirstInReach(Cleaves);
}
