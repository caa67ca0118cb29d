namespace Vellmoor.Game;

/// <summary>The second rank of the mace: it stuns whatever its blow lands on.</summary>
sealed class MaceM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MaceM)
    {
        Card = CardNo.MaceM,
        Spawn = new(1.4f, Z: -0.3f),
        Greeting = Sfx.MaceSoldierGrunt,
        DeathCry = Sfx.MaceSoldierGroan,
        HitSound = Sfx.BluntWeaponBlow,
        HasExpBar = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnHit(GameUnit enemy) => enemy.StunSet(1, this);
}
