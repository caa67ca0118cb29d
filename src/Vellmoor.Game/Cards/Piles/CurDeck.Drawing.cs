namespace Vellmoor.Game;

/// <summary>What a draw does to its cards.</summary>
enum DrawType
{
    /// <summary>Nothing, but the saved-up extra draws may join it.</summary>
    Redraw = -1,
    Plain = 0,

    /// <summary>They are upgraded until they reach the discard pile.</summary>
    Upgraded = 1,
    HalfPrice = 3,

    /// <summary>Their costs are paid out as gold.</summary>
    Auction = CardNo.AuctionHouse,
}

// Draws: from the request, over the reshuffle, to the last card in the hand.
sealed partial class CurDeck
{
    /// <summary>The seconds that a draw waits after each kind of step.</summary>
    sealed record DrawPace(float ToHand, float ToDiscard, float Reshuffle, float RanDry);

    static readonly DrawPace Brisk = new(0.1f, 0.75f, 0.6f, 0.2f), Leisurely = new(0.15f, 1.2f, 1, 0.5f);

    /// <summary>The requested draws that a redraw calls off while they still wait.</summary>
    readonly List<Routine> List_corDrawCheck = [];

    /// <summary>Extra cards for the coming redraws.</summary>
    public int m_PlusDraw { get; private set; }

    int CardsLeft => CurCardList.Count + DropCardList.Count;

    public void PlusNumSet(int num)
    {
        m_PlusDraw += num;
        Obj_DrawBtn.ShowExtraDraws(m_PlusDraw);
    }

    /// <summary>
    /// How effects ask for cards: drawn once the deck is free, and only as many as the hand has room for.
    /// </summary>
    public Routine DrawCard_CorCheck(int num, DrawType type = DrawType.Plain) => num <= 0 ? default : When(() => IsFree, () =>
    {
        if (HandRoom > 0)
            DrawCard(num, type);
    });

    public void DrawCardSkill_CorCheck(int num, DrawType type) => DrawCard_CorCheck(num, type);

    public void DrawCard_Discount(int num) => DrawCard_CorCheck(num, DrawType.HalfPrice);

    /// <summary>A request that the next redraw calls off.</summary>
    public void DrawCard_DrawCheck(int num) => List_corDrawCheck.Add(DrawCard_CorCheck(num));

    /// <summary>Draws as soon as the deck is idle, even under a held card.</summary>
    public void DrawCard(int num, DrawType type) => InTurn(CorCheck, DrawCurDeckC(num, type));

    /// <summary>Brings the cards that were put on the drawing list into the hand.</summary>
    public void DrawReadyCard()
    {
        if (ReadyCardList.Count > 0)
            InTurn(() => IsSettled && IsTimeAtBase, DrawReadyDeckC());
    }

    /// <summary>Flies the whole discard pile back into the draw pile, and gives the last of the flights.</summary>
    public Routine DeckSwap()
    {
        Routine last = default;
        foreach (var card in DropCardList.ToArray())
            last = card.Run(CardDropToCur(card));
        return last;
    }

    IEnumerator<Wait> DrawCurDeckC(int num, DrawType type)
    {
        if (!SwapDrawCheck())
            m_CurDeckState = CurDeckState.Draw;
        GameMgr.BulletTimeSet(false);

        var count = CountDraw(num, type);
        if (count > 0)
        {
            ShowCardLock(true);
            MakeDrawList(count, type);
            var deal = new Deal(count);
            foreach (var wait in DealC(deal, Brisk))
                yield return wait;
            if (deal.Owed > 0)
            {
                m_CurDeckState = CurDeckState.SwapDraw;
                DrawCard(deal.Owed, type);
                yield break;
            }
            yield return Wait.Seconds(0.2f);
        }

        var tutorial = GameMgr._TutorialMgr;
        var isTaught = count > 0 && !tutorial.m_TutorialOff;
        EndDraw(unlock: !isTaught);
        if (isTaught && !tutorial.m_TutorialCheck[0])
            tutorial.RunTutorial(0);
        m_CurDeckState = CurDeckState.Stand;
        RedrawOutlines();
        yield return Wait.For(Refan());
    }

    IEnumerator<Wait> DrawReadyDeckC()
    {
        ShowCardLock(true);
        ReadyListTypeCheck(DrawType.Plain);
        if (ReadyCardList.Count == 0)
        {
            ShowCardLock(false);
        }
        else
        {
            var deal = new Deal(ReadyCardList.Count);
            foreach (var wait in DealC(deal, Leisurely))
                yield return wait;
            if (deal.Owed > 0)
                DrawCard(deal.Owed, DrawType.Plain);
            else
                EndDraw(unlock: true);
        }
        RedrawOutlines();
    }

    /// <summary>How many cards a draw gets. A redraw spends as many of the extra draws as fit.</summary>
    int CountDraw(int num, DrawType type)
    {
        var most = Math.Min(HandRoom, CardsLeft);
        var count = Math.Clamp(num, 0, most);
        var extra = type == DrawType.Redraw ? Math.Clamp(m_PlusDraw, 0, most - count) : 0;
        PlusNumSet(-extra);
        return count + extra;
    }

    /// <summary>Sends the drawing list out card by card. When it runs dry, the discard pile is shuffled back.</summary>
    IEnumerable<Wait> DealC(Deal deal, DrawPace pace)
    {
        for (; deal.Owed > 0 && ReadyCardList.Count > 0; deal.Owed--)
        {
            var fits = HandRoom > 0;
            if (fits)
                CardSend(ShowCardList.Count + 1, ReadyCardList);
            else
                ReadyCardList[0].Run(CardCurToDrop(ReadyCardList[0]));
            yield return Wait.Seconds(fits ? pace.ToHand : pace.ToDiscard);
            SetCardPos(all: fits);
        }
        if (deal.Owed > 0)
            yield return Wait.Seconds(DeckSwap().IsRunning ? pace.Reshuffle : pace.RanDry);
    }

    void EndDraw(bool unlock)
    {
        GameMgr._DeckViewMgr.m_DeckViewLock = m_DrawBtnCheck = false;
        if (unlock)
            ShowCardLock(false);
    }

    IEnumerator<Wait> CardDropToCur(Card card)
    {
        using var busy = Busy();
        CurCardUpdate(card, add: true, check: false);
        GameMgr._DropDeck.DropCardUpdate(card, add: false, check: true, use_drop: false);
        yield return Wait.Seconds(0.1f);

        card.Active = card.m_TrailEffect.Active = true;
        card.UniformScale = PiledScale;
        Sfx.CardAway.Play();
        Flight.TurnTo(card, 90, 0.15f);
        Vector2 up = new(621, Rand.Range(-200f, 200f) - 63), down = new(304, Rand.Range(-100f, 200f) - 476);
        Flight.Swoop(card, up, down, CurDeckCardPos, 0.2f);
        yield return Wait.Seconds(0.25f);
        Land(card, CurDeckCardPos);
    }

    sealed class Deal(int count)
    {
        public int Owed { get; set; } = count;
    }
}
