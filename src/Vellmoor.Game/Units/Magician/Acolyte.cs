namespace Vellmoor.Game;

/// <summary>A novice of the graves. Killed, it raises its card's value D in skeletons at the nearest standing wall.</summary>
sealed class Acolyte() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Acolyte)
    {
        Card = CardNo.Acolyte,
        Spawn = Spawn.AboveTile(1.4f, 1.12f, -0.304f),
        Greeting = Sfx.AcolyteGreet,
        DeathCry = Sfx.AcolyteFall,
        HitSound = Sfx.Sword,
        RecallsAtBrokenWall = true,
    };

    /// <summary>Taken back or fled, it raises none. Its skeletons belong to no necromancer and pay no gold.</summary>
    protected override void OnDeath()
    {
        // They rise just after its death has begun, not just before: it has then given back its population, which the
        // skeletons take with no test against the most, so the count and the garrison come out the same.
        if (GameMgr._BuildingMgr.GetShortestWall(Position) is not { } wall)
            return;
        for (var i = 0; i < Func.Ceil(m_AtkBuf); i++)
            Summoning.Call(CardNo.SkeletonM, wall);
    }
}
