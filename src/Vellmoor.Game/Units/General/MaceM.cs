namespace Vellmoor.Game;

/// <summary>The second rank of the mace: it stuns whatever its blow lands on.</summary>
sealed class MaceM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MaceM)
    {
        Card = CardNo.MaceM,
        Spawn = new(1.4f, Z: -0.3f),
        Greeting = new(3, 387, 389),
        DeathCry = new(3, 390, 391),
        HitSound = new(1, 151),
        HasExpBar = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnHit(GameUnit enemy) => enemy.StunSet(1, this);
}
