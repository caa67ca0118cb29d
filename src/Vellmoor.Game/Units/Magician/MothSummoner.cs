namespace Vellmoor.Game;

/// <summary>
/// A lamp keeper. It stands before its wall and lets a moth of light go at each swing, which strikes the first enemy in
/// its way; its card also calls up its value D in dusk moths.
/// </summary>
sealed class MothSummoner() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.MothSummoner)
    {
        MarkedReach = 6,
        Card = CardNo.MothSummoner,
        IsClose = false,
        IsLong = true,
        Spawn = new(0.9f),
        PostOffset = 0.9f,
        Reach = 12,
        Sight = 14,
        Greeting = Sfx.MothSummonerGreet,
        DeathCry = Sfx.MothSummonerFall,
        HitSound = Sfx.Bow,
        AimsOnce = true,
        OrderCutsStun = true,
    };

    protected override void OnShown() => GameMgr._CurDeck.SpecialValueUpdate(CardType.Admin);

    protected override void OnPlayed(Card card, Wall wall)
    {
        for (var i = 0; i < card.m_Info.Effect_ValueD; i++)
            Summoning.Call(CardNo.Moth, wall, SummonFee.Quiet);
    }

    protected override void Shoot(GameUnit target) => PoolMgr.Pool<MothBullet>().GetNextObj().MothBulletSet(this, !m_SkelAni.FlipX);
}
