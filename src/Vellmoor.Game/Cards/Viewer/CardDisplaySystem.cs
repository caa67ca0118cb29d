/*
 * Plays short flights of cards and card backs to and between the two piles, and passes zoom
 * requests on to a PileZoom for each pile. GetCardEffect and FishSendEffect take a card from their
 * own ring through Next, place it and run its flight on that card, while ActiveSwapEffect sends
 * out fixed sets of backs. The cards and backs are built hidden in the constructor, shown for a
 * flight and hidden again.
 */
namespace Vellmoor.Game;

/// <summary>Shows what happens to cards in the piles. It only shows: its callers change the piles themselves.</summary>
sealed class CardDisplaySystem : ScreenCanvas
{
    const int RingSize = 5, BacksPerPile = 6;

    /// <summary>
    /// Used as rings, with the card used longest ago in front. Five places mean that a sixth effect
    /// started before the first has ended takes over its card.
    /// </summary>
    readonly Queue<Card> m_GetCard, m_FishCard;
    readonly Image[] CurCard, DropCard;
    Routine swapCooldown;

    public CardDisplaySystem() : base(SortLayer.Cards + 10)
    {
        m_CurCard = Add(new PileZoom(new(-800, -440), new(-700, -390)));
        m_DropCard = Add(new PileZoom(new(850, -440), new(670, -390)));
        (m_GetCard, m_FishCard) = (Ring(), Ring());
        (CurCard, DropCard) = (Backs("piles/draw"), Backs("piles/discard"));
    }

    /// <summary>The zoom displays over the draw pile and the discard pile.</summary>
    public PileZoom m_CurCard { get; }

    public PileZoom m_DropCard { get; }

    public void ActiveCurShow(PileShow num, CardInfo info) => m_CurCard.Show(num, info);

    public void ActiveDropShow(PileShow num, CardInfo info) => m_DropCard.Show(num, info);

    /// <summary>A gained card appears in the middle of the screen and flies to a pile.</summary>
    public void GetCardEffect(int CardIdx, bool drop = false)
    {
        var card = Next(m_GetCard, CardIdx, CurDeck.PresentedScale);
        card.At = Vector2.Zero;
        card.m_CardUI.CardSetTransparent(0);
        // The fade ends before the 0.8 seconds are over that GainedC holds the card in the middle.
        card.CardFadeIn(0.6f);
        // Runs on the card and not on this screen, so that StopRoutines in Next can end this
        // flight alone when the card is needed again.
        card.Run(GainedC(card, drop));
    }

    /// <summary>A small card flies from a world position to a pile.</summary>
    public void FishSendEffect(Vector3 pos, int CardIdx, bool drop, float delay)
    {
        var card = Next(m_FishCard, CardIdx, 0.15f);
        card.XY = pos.XY;
        card.Run(SentC(card, drop, delay));
    }

    /// <summary>Card backs stream between the piles: this many from the draw pile, and this many to it.</summary>
    public void ActiveSwapEffect(int CurNum, int DropNum)
    {
        if (swapCooldown.IsRunning)
            return;
        // Only its running state matters, hence the empty action. A back is done after at most 0.3
        // + 0.3 seconds, so 0.8 keeps a new stream from taking one in flight; calls made meanwhile
        // are dropped, not queued.
        swapCooldown = After(Wait.Seconds(0.8f), () => { });
        // Take stops at the six backs there are, so a count of 10 sends six, and 0 sends none.
        foreach (var back in CurCard.Take(CurNum))
            Run(SwapC(back, toDiscard: true));
        foreach (var back in DropCard.Take(DropNum))
            Run(SwapC(back, toDiscard: false));
    }

    /// <summary>For a developer: an upgrade over each pile in turn. Nothing in the game starts it.</summary>
    public IEnumerator<Wait> TestC()
    {
        const int Shown = 32;
        yield return Wait.Seconds(5);
        ActiveCurShow(PileShow.Upgrade, GameMgr._DeckMgr.Record(Shown));
        yield return Wait.Seconds(5);
        ActiveDropShow(PileShow.Upgrade, GameMgr._DeckMgr.Record(Shown));
    }

    /// <summary>Clears the middle of the screen for the reward list.</summary>
    public void RewardUI_Check()
    {
        foreach (var card in m_GetCard)
            card.Active = false;
    }

    static float Jitter(float min, float max) => App.Current.LookRandom.Range(min, max);

    /// <summary>
    /// The bend of an arc, 700 to 900 to the right of the start and 450 to 650 above it: from
    /// (-850, -457), x falls between -150 and 50 and y between -7 and 193.
    /// </summary>
    static Vector2 HighAbove(Vector2 start) => start + new Vector2(800 + Jitter(-100, 100), 550 + Jitter(-100, 100));

    static Card Next(Queue<Card> ring, int number, float scale)
    {
        var card = ring.Dequeue();
        ring.Enqueue(card);
        // Has to come before the card is dressed anew: a routine left from its last flight would
        // hide it in the middle of the new one.
        card.StopRoutines();
        card.InitCard(id: false);
        card.m_Info.ResetInfo();
        card.Become(GameMgr._DeckMgr.Record(number));
        (card.Active, card.UniformScale, card.LocalAngle) = (false, scale, 0);
        return card;
    }

    static IEnumerator<Wait> GainedC(Card card, bool drop)
    {
        card.Active = card.m_TrailEffect.Active = true;
        yield return Wait.Seconds(0.8f);
        if (drop)
            Flight.ToDiscardPile(card);
        else
            Flight.ToDrawPile(card);
        yield return Wait.Seconds(0.5f);
        card.Active = card.m_TrailEffect.Active = false;
    }

    static IEnumerator<Wait> SentC(Card card, bool drop, float delay)
    {
        // The card stays hidden through the delay but already holds its place in the ring.
        if (delay > 0)
            yield return Wait.Seconds(delay);
        card.Active = card.m_TrailEffect.Active = true;
        Flight.TurnTo(card, drop ? -90 : 90, 0.3f);
        Flight.Arc(card, HighAbove(card.At), drop ? DropDeck.m_DropDeckPos : CurDeck.CurDeckCardPos, 0.3f);
        Flight.Resize(card, 0, 0.5f);
        // Waits for the shrinking, which is the longest of the three moves; turn and arc are over
        // after 0.3 seconds.
        yield return Wait.Seconds(0.5f);
        card.Active = card.m_TrailEffect.Active = false;
    }

    static IEnumerator<Wait> SwapC(Image back, bool toDiscard)
    {
        const float Seconds = 0.2f;
        (back.At, back.LocalAngle) = (toDiscard ? new(-850, -457) : new(860, -450), 0);
        // Each back draws its own pause, which spreads them into a stream instead of one stack.
        yield return Wait.Seconds(Jitter(0.01f, 0.3f));
        back.Active = true;
        // Turns by an amount, not to an angle, so the angle is set to 0 above; otherwise quarter
        // turns would add up from one use to the next.
        Func.tweens.RotationBy(Seconds, toDiscard ? -90 : 90, back);
        if (toDiscard)
            Func.tweens.BezierMoveLocal(Seconds, back.At, HighAbove(back.At), DropDeck.m_DropDeckPos, back);
        else
            Func.tweens.BezierMoveLocal(Seconds, back.At, new(621, Jitter(-200, 200) - 63),
                new(304, Jitter(-100, 200) - 476), CurDeck.CurDeckCardPos, back);
        // Longer than the 0.2 second flight, so the back is hidden only after it has arrived.
        yield return Wait.Seconds(0.3f);
        back.Active = false;
    }

    Queue<Card> Ring() => new(Enumerable.Range(0, RingSize).Select(_ => Add(new Card { Active = false })));

    Image[] Backs(string sprite) => [.. Enumerable.Range(0, BacksPerPile).Select(_ =>
    {
        var back = Add(new Image(sprite) { Active = false, UniformScale = 0.7f });
        back.Add(new Trail { Width = 0.3f, Color = UiColor.Gold with { A = 0.7f } });
        return back;
    })];
}
