namespace Vellmoor.Game;

/// <summary>Two houses and a wall that fan out, fly to the draw pile, and only then join the deck.</summary>
sealed class ExtendUI : ScreenCanvas
{
    public static readonly IReadOnlyList<int> Cards = [CardNo.House, CardNo.House, CardNo.Wall];

    const float FlightSeconds = 0.5f, SpreadSeconds = 0.3f, Gap = 150, Spread = 50, RestScale = 0.64f;

    public readonly Card[] m_Card;

    public ExtendUI() : base(SortLayer.Cards + 1) => m_Card = [.. Cards.Select(_ => Add(new Card { Active = false }))];

    /// <summary>The point that a card's arc into the draw pile bends towards.</summary>
    public static readonly Vector2 PileArcVia = new(-700, 370);

    /// <summary>A shown card's way from where it lies into the draw pile.</summary>
    public static void FlyToPile(Card card)
    {
        Flight.TurnTo(card, 90, FlightSeconds, real: true);
        Flight.Arc(card, PileArcVia, CurDeck.CurDeckCardPos, FlightSeconds, real: true);
        Flight.Resize(card, 0, FlightSeconds, real: true);
    }

    public void SendExtendCard() => Run(SendExtendCardC());

    /// <summary>Where the card in this place comes to rest when the three have fanned out.</summary>
    public static Vector2 SpreadAt(int place) => new((place - 1) * (Gap + Spread), 0);

    IEnumerator<Wait> SendExtendCardC()
    {
        var deck = GameMgr._CurDeck;
        while (!deck.IsSettled)
            yield return Wait.Frame;
        using var busy = deck.Busy(BusyToken.Extension);
        var spreads = new Routine[m_Card.Length];
        foreach (var (place, card) in m_Card.Index())
        {
            card.FixSetInfo(GameMgr._DeckMgr.Record(Cards[place]));
            (card.At, card.LocalAngle, card.UniformScale) = (new((place - 1) * Gap, 0), 0, RestScale);
            card.Active = card.m_TrailEffect.Active = true;
            spreads[place] = Func.tweens.MoveByLocal_RT(SpreadAt(place), SpreadSeconds, card);
        }
        yield return Wait.Seconds(SpreadSeconds);
        // This routine resumes before the spreads' last step, and the cards would fly from a step short of their places.
        foreach (var (place, card) in m_Card.Index())
        {
            spreads[place].Stop();
            card.At = SpreadAt(place);
        }
        Array.ForEach(m_Card, FlyToPile);
        yield return Wait.Seconds(FlightSeconds);
        foreach (var number in Cards)
            deck.AddCard(number);
        yield return Wait.Seconds(0.2f);
        Array.ForEach(m_Card, card => card.Active = card.m_TrailEffect.Active = false);
    }
}
