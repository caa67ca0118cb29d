namespace Vellmoor.Game;

/// <summary>
/// A marksman just outside its wall, whose shots land at once. Each use of the leader's ability gives every rifleman
/// then on the field its card's value D as lasting attack; the grant is the ability's own.
/// </summary>
sealed class RifleM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.RifleM)
    {
        MarkedReach = 8,
        Card = CardNo.RifleM,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(1, 1.13f, -0.301f),
        PostOffset = 1,
        Reach = 9,
        Sight = 12,
        Muzzle = new(0.88f, 0.37f),
        SparesTheFallen = true,
        CountsAsRanged = true,
        AdvancesAfterAttack = true,
        CallsGarrison = false,
        OrderCutsStun = false,
        Greeting = Sfx.RiflemanGreet,
        DeathCry = Sfx.RiflemanFall,
        HitSound = Sfx.Musket,
    };

    /// <summary>Told to attack with nothing to aim at, it turns to the field.</summary>
    protected override void StartAttack()
    {
        if (m_Enemy is null)
            FaceOutward();
        base.StartAttack();
    }
}
