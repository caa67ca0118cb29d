namespace Vellmoor.Game;

/// <summary>
/// The stone speaker. It goes up to the enemy and throws a charged stone instead of striking. Its card calls up an
/// upgraded golem for each card in the hand, times its value D, less one, and then discards its value C in cards.
/// </summary>
sealed class Spiritualist() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Spiritualist)
    {
        Card = CardNo.Spiritualist,
        Spawn = new(1.3f, -1.45f, -0.31f),
        Reach = 4,
        Sight = 8,
        Greeting = Sfx.SpiritualistGhost,
        DeathCry = Sfx.SpiritualistFall,
        RecallsAtBrokenWall = true,
    };

    /// <summary>The stone deals the blow, to whatever enemy it meets first.</summary>
    protected override void OnImpact()
    {
        if (m_Enemy is not null)
            PoolMgr.Pool<StoneBullet>().GetNextObj().StoneBulletSet(this, !m_SkelAni.FlipX);
    }

    /// <summary>The hand still holds the card that was played.</summary>
    protected override void OnPlayed(Card card, Wall wall)
    {
        if (card.m_ID == Card.PassingCopyID)
            return;
        var deck = GameMgr._CurDeck;
        var golems = deck.ShowCardList.Count * card.m_Info.Effect_ValueD - 1;
        for (var i = 0; i < golems; i++)
            Summoning.Call(CardNo.StoneGolem2, wall, SummonFee.Quiet, upgraded: true, surprise: false);
        deck.DropCard(card);
    }
}
