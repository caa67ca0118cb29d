/*
 * Offers the top cards of the draw pile while time stands still, and has the deck draw the picked
 * ones. CardChoiceActive starts a routine that waits for the deck, then locks scrolling, stops
 * time and fills the slots. Clicks toggle places in List_DrawIdx, and OKBtn undoes the lock and
 * the stop before it hands that list to the deck.
 */
namespace Vellmoor.Game;

/// <summary>A screen that shows the top of the draw pile and lets the player pick cards to draw.</summary>
sealed class CardDraw_UI : ScreenCanvas
{
    /// <summary>The distance between the cards, by how many are shown.</summary>
    static readonly float[] Spacing = [0, 0, 600, 500, 400, 370];

    /// <summary>
    /// The slot and the card at one index belong together, and that index is also the place in the
    /// draw pile that a click picks.
    /// </summary>
    readonly List<CardEvent> slots = [];
    readonly List<Card> m_Card = [];

    /// <summary>The picked places of the draw pile, in the order of their picking.</summary>
    readonly List<int> List_DrawIdx = [];

    int m_max;
    Routine _corhandle;

    public CardDraw_UI() : base(SortLayer.Windows)
    {
        Active = false;
        Add(new Dimmer());
        Add(new Banner("piles.choice.title", 760) { At = new(0, 400) });
        Add(new TextButton("piles.choice.confirm", OKBtn, ButtonStyle.Gold) { At = new(0, -390) });
        foreach (var place in Enumerable.Range(0, Spacing.Length - 1))
        {
            var slot = Add(new CardEvent { Size = Card.Size });
            slot.Pointer.Click += () => CardPointerClick(place);
            slots.Add(slot);
            m_Card.Add(slot.Add(new Card()));
        }
    }

    /// <summary>Opens once the deck has settled, unless the draw pile is empty then.</summary>
    public void CardChoiceActive(int shown, int picks)
    {
        if (shown != 0)
            Restart(ref _corhandle, CardChoiceActiveC(shown, picks));
    }

    void CardPointerClick(int place)
    {
        // Remove succeeds on a picked place, so a second click unpicks it. With m_max at 2 and two
        // places picked, a click on a third changes nothing.
        var picks = !List_DrawIdx.Remove(place) && List_DrawIdx.Count < m_max;
        if (picks)
            List_DrawIdx.Add(place);
        m_Card[place].SetLine(picks ? CardLine.Green : CardLine.Off);
    }

    void OKBtn()
    {
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.CardDraw);
        Func.RunAtBasicTime();
        (GameMgr.Instance.UI_Interaction, Active) = (true, false);
        if (List_DrawIdx.Count == 0)
            return;
        GameMgr._CurDeck.MakeReadyList(List_DrawIdx);
        GameMgr._CurDeck.DrawReadyCard();
    }

    IEnumerator<Wait> CardChoiceActiveC(int shown, int picks)
    {
        var deck = GameMgr._CurDeck;
        while (!deck.IsSettled || Time.Scale == 0 || !Modal.IsPointerFree)
            yield return Wait.Frame;
        // The cap at the slot count also keeps offered.Count a valid index into Spacing.
        List<Card> offered = [.. deck.CurCardList.Take(Math.Min(shown, slots.Count))];
        if (offered.Count == 0)
            yield break;

        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.CardDraw);
        Func.SetTimeScale(0);
        (GameMgr.Instance.UI_Interaction, Active, m_max) = (false, true, picks);
        List_DrawIdx.Clear();
        slots.ForEach(slot => slot.Active = false);
        // The row is centred: three cards at a spacing of 500 stand at -500, 0 and 500, and two at
        // 600 stand at -300 and 300.
        foreach (var (place, card) in offered.Index())
        {
            m_Card[place].FixSetInfo(GameMgr._DeckMgr.Record(card.Index));
            m_Card[place].SetState(CardState.Used);
            m_Card[place].SetLine(CardLine.Off);
            (slots[place].Active, slots[place].LocalX) =
                (true, (place - (offered.Count - 1) / 2f) * Spacing[offered.Count]);
            slots[place].PointerExit();
        }
    }
}
