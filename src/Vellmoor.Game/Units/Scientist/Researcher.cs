namespace Vellmoor.Game;

/// <summary>
/// Stands just outside its wall and fires a short laser ahead. While it serves, its card's value D is added to the
/// damage of every attack administration card.
/// </summary>
sealed class Researcher() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.Researcher)
    {
        MarkedReach = 6,
        Card = CardNo.Researcher,
        IsClose = false,
        IsLong = true,
        Spawn = new(0.9f),
        PostOffset = 0.9f,
        Reach = 9,
        Sight = 12,
        Greeting = Sfx.ResearcherGreet,
        DeathCry = Sfx.ResearcherFall,
        HitSound = Sfx.ResearcherShotRay,
        AimsOnce = true,
    };

    protected override void Shoot(GameUnit target) =>
        PoolMgr.Pool<LaserBullet>().GetNextObj().LaserBulletSet(this, right: !m_SkelAni.FlipX);

    /// <summary>It counts from the moment it shows until it dies, is taken back or has run off.</summary>
    protected override void OnShown()
    {
        GameMgr._PoolMgr.List_Researcher.Add(this);
        GameMgr._CurDeck.SpecialValueUpdate(CardType.Admin);
    }

    protected override void OnGone()
    {
        GameMgr._PoolMgr.List_Researcher.Remove(this);
        GameMgr._CurDeck.SpecialValueUpdate(CardType.Admin);
    }
}
