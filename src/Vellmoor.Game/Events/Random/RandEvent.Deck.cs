/*
 * Holds the random-event answers that change, copy, burn or add cards, as steps for the Choices
 * table. Most work on Deck.Piles and then ask the deck or the card to redraw, because changing a
 * card's data does not by itself lay out the hand. Two pairs share state: AnyArmyCardOfDeck leaves
 * its pick in the button for GiveUpShownCard, and ArmCards raises a bonus that DisarmCards clears
 * when the slot ends.
 */
namespace Vellmoor.Game;

// The answers that act on the cards.
sealed partial class RandEvent
{
    static void ProductsToArmy(RandBtn _)
    {
        // The matches are fixed in an array first, since SetInfo changes the very cards whose type
        // the filter tests. Catalogue is asked anew for each card.
        foreach (var card in Deck.Piles.Where(card => card.Type == CardType.Product).ToArray())
            card.SetInfo(Catalogue.Record(Catalogue.GetKindIndex(CardType.Army)));
        Deck.SetCardPosNow(all: true);
        Deck.ShowLineCheck(CardLine.Green);
    }

    static void UnlessTimeBomb(RandBtn button)
    {
        // DisableForGold only shows the event row's own refusal text, so it serves for a missing
        // bomb too.
        if (Deck.GetIndexList(CardNo.TimeBomb).Count == 0)
            button.DisableForGold();
    }

    static void DeleteTimeBombs(RandBtn _)
    {
        Deck.DeleteCard(CardNo.TimeBomb);
        Deck.SetCardPosNow(all: true);
    }

    static void UpgradeArmyCard(RandBtn _)
    {
        Card[] plain = [.. Deck.Piles.Where(card => card.Type == CardType.Army && !card.m_Upgrade)];
        if (plain.Length > 0)
            UpgradeInPlace(Rand.Pick(plain));
    }

    /// <summary>A twin of any card of the deck, with all that it has gained, forged and sent to the draw pile.</summary>
    static void CopyRandomCard(RandBtn _)
    {
        Card[] all = [.. Deck.Piles];
        if (all.Length == 0)
            return;
        var source = Rand.Pick(all);
        var copy = Deck.CopyCard(source);
        if (source.m_OneUse)
            copy.CardSkillSet(CardSkillType.OneSkill);
        copy.Refresh();
        (copy.LocalAngle, copy.UniformScale, copy.Position) = (0, 0.7f, Vector3.Zero);
        copy.Active = true;
        Deck.SendCraftCard(copy);
        // The copy may be of any type, so all four kinds are checked for it.
        foreach (var kind in (int[])[ProductQuest, ArmyQuest, BuildQuest, AdminQuest])
            Catalogue.QuestCheck(kind, copy.Index);
    }

    /// <summary>
    /// Tests the gold at the click, so it also serves a button without a Bar. At a price of 100, 99
    /// gold gives no card and costs nothing, while exactly 100 is enough.
    /// </summary>
    static RandStep IfAffordable(int number) => button =>
    {
        if (Gold < button.m_EffectValue)
            return;
        GainCards(number, 1, AdminQuest);
        PayValue(button);
    };

    /// <summary>The coin: the right call burns a card and upgrades another; either way the tossing stops.</summary>
    static RandStep TossFor(bool crown) => _ =>
    {
        if (Events.m_Event23Check == crown)
            CoinPrize();
    };

    static void CoinPrize()
    {
        List<Card> cards = [.. Deck.CurCardList, .. Deck.ShowCardList, .. GameMgr._DropDeck.DropCardList];
        if (cards.Count == 0)
            return;
        var burnt = Rand.Pick(cards);
        Burn(burnt);
        // Taken out so that the upgrade cannot fall on the burnt card. A deck of one card
        // therefore loses it and gains nothing.
        cards.Remove(burnt);
        cards.RemoveAll(card => card.m_Info.Upgrade);
        if (cards.Count == 0)
            return;
        var lucky = Rand.Pick(cards);
        Chooser.CardUpgradeSystem(lucky, true);
        Deck.ShowUpgrade(lucky, CardSkillType.Upgrade);
        if (lucky.IsInHand)
            Deck.SetCardPosNow(all: true);
        Deck.ShowLineCheck(CardLine.Green);
    }

    /// <summary>Picks an army card of the deck to show; with none, the button shows nothing.</summary>
    static void AnyArmyCardOfDeck(RandBtn button)
    {
        Card[] army = [.. Deck.CurCardList, .. Deck.ShowCardList, .. GameMgr._DropDeck.DropCardList];
        army = [.. army.Where(card => card.Type == CardType.Army)];
        if (army.Length == 0)
            return;
        button.m_DeckPick = Rand.Pick(army);
        button.PreviewCard(button.m_DeckPick.m_Info.Number);
    }

    /// <summary>The very card that was shown leaves the deck, if it is still there.</summary>
    static void GiveUpShownCard(RandBtn button)
    {
        // The deck can change between preview and click, hence the second look; a null pick ends
        // here too.
        if (button.m_DeckPick is { } card && Deck.Piles.Contains(card))
            Burn(card);
    }

    static void ArmCards(RandBtn button)
    {
        Events.m_Event41Value += ArmedAttack;
        foreach (var card in Deck.ShowCardList.Where(card => card.Type == CardType.Army))
            card.Mark(CardSkillType.Reinforce);
        Deck.AllDeckRefresh();
    }

    static void DisarmCards()
    {
        Events.m_Event41Value = 0;
        Deck.AllDeckRefresh();
    }

    /// <summary>
    /// Raises the lasting values, by 3 attack and 12 health, in every pile; no slot takes them
    /// back.
    /// </summary>
    static void StrengthenRobots(RandBtn _)
    {
        foreach (var card in Deck.Piles.Where(card => GameMgr.IsRobotIndex(card.Index)))
        {
            (card.m_EternalAtk, card.m_EternalHp) = (card.m_EternalAtk + RobotAttack, card.m_EternalHp + RobotHealth);
            card.Refresh();
            if (card.IsInHand)
                card.Mark(CardSkillType.Reinforce);
        }
    }

    static void Deserters(RandBtn button)
    {
        GameMgr._DisplaySystem.GetCardEffect(CardNo.Desertion, drop: false);
        for (var copy = 0; copy < 2; copy++)
            Deck.MakeCard(CardNo.Desertion, curdeck: true);
        Purse.m_HuntFixValue += button.m_EffectValue;
        Purse.HuntGoldUpdate(0);
    }

    static void OfferQuests(RandBtn _)
    {
        Chooser.m_ChoiceCheck = true;
        Chooser.SetCardView(3, (int)OfferDestination.DrawPile, free: true, CardType.Quest, CardSkillType.None);
    }

    /// <summary>Every cheese leaves the deck; those in the hand burn one by one.</summary>
    static void DeleteCheese(RandBtn _)
    {
        foreach (var card in Deck.GetIndexList(CardNo.Cheese))
        {
            if (card.IsInHand)
                Deck.CallCardDelete(card);
            else
                Deck.CardUseAndDelete(card);
        }
    }
}
