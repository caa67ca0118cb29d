namespace Vellmoor.Game;

/// <summary>The coven elder. It never fights; its card puts its value D in one-use candle bearers into the hand.</summary>
sealed class MasterChief() : SupportSoldier(Kind)
{
    const int FullHand = 10;

    static readonly SupportKind Kind = new(UnitKind.MasterChief)
    {
        Card = CardNo.MasterChief,
        Spawn = new(0.9f, Z: -0.3f),
        PostOffset = 0.9f,
        Greeting = Sfx.ChiefGrunt,
        DeathCry = Sfx.ChiefGroan,
        OrderCutsStun = true,
    };

    /// <summary>It notes an enemy within its reach as a fighter would, and does nothing about it.</summary>
    public override void RangeAlarm(GameUnit unit)
    {
        if (!IsDead)
            m_Enemy ??= unit;
    }

    /// <summary>With an enemy noted, or one within reach, it stands as it stood, or walks on where it was going.</summary>
    protected override void Decide()
    {
        if (m_State == UnitState.Idle && FindTarget() || m_State == UnitState.Walk && m_Enemy is null && FindTarget())
            return;
        base.Decide();
    }

    /// <summary>
    /// The hand still holds the card that was played, so a full hand gets none. They are sent a frame later, once that
    /// card has set off for the discard pile, so that they come after it has made room.
    /// </summary>
    protected override void OnPlayed(Card card, Wall wall)
    {
        var deck = GameMgr._CurDeck;
        var count = deck.ShowCardList.Count;
        var bearers = count < FullHand ? card.m_Info.Effect_ValueD : FullHand - count;
        if (bearers < 1)
            return;
        List<Card> cards = [.. Enumerable.Range(0, bearers).Select(_ => deck.MakeCard(CardNo.Observer, curdeck: false))];
        deck.After(Wait.Frame, () => deck.SendFishCard(cards, Arrival.MarkedOneUse, cor: true));
    }
}
