/*
 * Makes new cards from a picked or offered one and sends them to the hand or the draw pile.
 * NewCopy builds the common base; Gain adds what a lasting card keeps, and OneUseCopy what a card
 * for one use keeps. The operations make their cards first, then call Finish to close the chooser,
 * and only then send the cards off. ChangeInto is the exception: it makes no card, but gives an
 * existing one a new record.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The operations that make new cards from the picked one.
sealed partial class DeckViewMgr
{
    static void CopyBonuses(Card source, Card copy)
    {
        (copy.m_PlusAtk, copy.m_PlusHP) = (source.m_PlusAtk, source.m_PlusHP);
        (copy.m_EternalAtk, copy.m_EternalHp) = (source.m_EternalAtk, source.m_EternalHp);
    }

    /// <summary>A hidden card in no pile, with a record and with the source's souls or growth, bonuses and cost.</summary>
    static Card NewCopy(Card source, Action<Card> setRecord)
    {
        // The record must be set first: the type is read from it, and the values copied below
        // would be lost if it came later. The cost is the source's too, even where setRecord gave
        // an upgraded record.
        var copy = Deck.GetNewCardObject();
        setRecord(copy);
        copy.SetNewID();
        if (DeckMgr.IsSoulCard(source.Index))
            copy.SoulInit(source.m_Info.Effect_ValueH);
        else if (copy.Type == CardType.Build)
            copy.m_Info.Effect_ValueE = source.m_Info.Effect_ValueE;
        CopyBonuses(source, copy);
        (copy.m_Discount, copy.m_Info.MouseCost) = (source.m_Discount, source.m_Info.MouseCost);
        Deck.Park(copy, Vector2.Zero);
        (copy.LocalAngle, copy.UniformScale) = (0, CurDeck.PresentedScale);
        copy.SetState(CardState.Used);
        return copy;
    }

    /// <summary>A copy that joins the deck for good, and so counts as a card gained.</summary>
    static Card Gain(Card source)
    {
        // A source with index 0 is gained as a Cheese card, and the recorder counts it under that
        // number.
        var number = source.Index == 0 ? CardNo.Cheese : source.Index;
        _Recorder.AddCard(number);
        var copy = NewCopy(source, card => card.Become(_DeckMgr.Record(number, source.m_Upgrade)));
        // The fresh record holds only starting values, so what the source has gathered is written
        // over it before the card's text and cost are brought up to date.
        var (to, from) = (copy.m_Info, source.m_Info);
        (to.Effect_ValueA, to.Effect_ValueB, to.Effect_ValueC) = (from.Effect_ValueA, from.Effect_ValueB, from.Effect_ValueC);
        (to.Effect_ValueJ, to.Effect_ValueK, to.Sum_ValueK) = (from.Effect_ValueJ, from.Effect_ValueK, from.Sum_ValueK);
        if (number == CardNo.Calculation)
            to.Effect_ValueD = from.Effect_ValueD;
        if (source.m_OneUse)
            copy.CardSkillSet(CardSkillType.OneSkill);
        copy.CardUpdate();
        copy.Refresh();
        copy.m_CardUI.Show(to, greenName: copy.m_Upgrade);
        if (DeckMgr.IsDropCheckCard(number))
            copy.DescriptAndCardToolTipUpdate(from.ToolTipCardNum);
        return copy;
    }

    static Card OneUseCopy(Card source, bool upgraded)
    {
        var copy = NewCopy(source, card =>
        {
            // A quest copy takes its upgrade state and its progress from the source, so the
            // upgraded argument has no effect on it.
            if (source.Type == CardType.Quest)
            {
                card.SetInfoQuest(source.m_Info);
                (card.m_Upgrade, card.m_Info.QuestClear) = (source.m_Upgrade, source.m_Info.QuestClear);
            }
            else if (upgraded)
                card.SetUpgradeInfo(_DeckMgr.Record(source.Index, upgraded: true));
            else
                card.SetInfo(source.m_Info);
        });
        if (source.m_Info.Effect_ValueJ != 0)
        {
            copy.m_Info.Effect_ValueJ = source.m_Info.Effect_ValueJ;
            copy.StockUpdate(0);
        }
        copy.CardUpdate();
        copy.Refresh();
        return copy;
    }

    static void AddPioneerCopies(int number)
    {
        // Counts from 1 because the taken card is itself the first copy: a ValueA of 3 adds two
        // more.
        for (var copies = 1; copies < Advisor.Pioneer.ValueA; copies++)
        {
            _DeckMgr.QuestCheck(CardNo.QuestGainBuildings, number);
            Deck.MakeCard(number, curdeck: true);
        }
    }

    void TakeOffered(Card offered, CardOffer offer)
    {
        var card = Gain(offered);
        if (offer.Free)
        {
            // The discount equals the card's own cost, so a card that costs 2 gets a discount of 2
            // and comes to nothing.
            card.m_Discount = card.m_Info.MouseCost;
            card.CostInfoUpdate();
        }
        Finish();
        if (offer.Destination == OfferDestination.HandForOneUse)
            Deck.SendFishCard([card], Arrival.OneUse, cor: true);
        else if (offer.Destination == OfferDestination.Hand)
            Deck.SendFishCard([card], Arrival.AsMade, cor: true);
        else
            Deck.SendAddCard(card, wait: true);
        if (offer.Destination == OfferDestination.Pioneer)
            AddPioneerCopies(card.Index);
    }

    void ChangeInto(Card offered, Card target)
    {
        // The target gets the plain record of the offered card's number, so nothing gathered on
        // either card is carried over.
        target.SetInfo(_DeckMgr.Record(offered.Index));
        Finish();
    }

    void Copy(Card source)
    {
        var copy = Gain(source);
        copy.m_CardUI.CardSetTransparent(0);
        Finish();
        Deck.SendCraftCard(copy);
    }

    void CopyForOneUse(Card source, ChooserRequest request)
    {
        var upgraded = source.m_Upgrade || request.UpgradesCopies;
        // The list is filled here, before Finish, so each copy is made while the chooser is still
        // open. A Value of 0 gives an empty list.
        List<Card> copies = [.. Enumerable.Range(0, request.Value).Select(_ => OneUseCopy(source, upgraded))];
        Finish();
        Deck.SendFishCard(copies, Arrival.MarkedOneUse, cor: true);
    }
}
