namespace Vellmoor.Game;

/// <summary>The last rank of the mace: it stuns for as long as its card says.</summary>
sealed class ArmorM2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.ArmorM2)
    {
        Card = CardNo.ArmorM2,
        Spawn = Spawn.AboveTile(1.45f, 0.87f, -0.301f),
        PostOffset = 1.45f,
        RedrawsPost = true,
        Speed = 1.2f,
        Reach = 1.5f,
        StunMarkHeight = 0.35f,
        Greeting = Sfx.StunnerGrunt,
        DeathCry = Sfx.StunnerGroan,
    };

    /// <summary>
    /// Only the enemy that this swing struck is stunned, as with the earlier stunners: a target taken up after a miss
    /// would be stunned though nothing struck it, even one that is only in sight.
    /// </summary>
    protected override void OnHit(GameUnit enemy) => enemy.StunSet(m_AtkBuf, this);
}
