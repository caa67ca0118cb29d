/*
 * Takes the picked card away by burning it, laying it in a grave, swapping it or returning it to
 * the hand. Burning serves deletion, sale and sacrifice alike, with the reward passed in as an
 * action. Each operation calls Finish to close the chooser before the card is deleted or sent on
 * its way.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The operations that take the picked card out of the deck or move it.
sealed partial class DeckViewMgr
{
    const float BurnSeconds = 0.75f, GraveFlightSeconds = 0.5f;
    const int SacrificeGold = 30, SacrificePopulation = 5;

    static void PaySale(CardInfo sold, Vector3 seller) =>
        _GoldUI.SetGoldValue(sold.Price, new(seller.X, seller.Y + 1.2f, 0), GoldType.Card);

    static void RewardSacrifice(int rarity)
    {
        // A rarity outside 1 to 4 brings no reward.
        switch (rarity)
        {
            case 1:
                _GoldUI.GainAtCityHall(SacrificeGold, GoldType.Event);
                break;
            case 2:
                _HeroAbility.HeroAbilityLevelUp();
                break;
            case 3:
                _PopUI.MaxPopUpdate(SacrificePopulation);
                break;
            case 4:
                _AdvisorUI.GetAllRandomAdvisor();
                break;
        }
    }

    static void Delete(Card card)
    {
        Deck.DeleteCard(card, burn: false);
        Deck.SetCardPosNow(all: true);
    }

    IEnumerator<Wait> BurnC(Card card, Action<CardInfo> reward)
    {
        // The reward is worked out after the card has been deleted, so it reads this copy of the
        // record.
        var info = card.m_Info.Clone();
        card.CardBurn_RT(BurnSeconds, true);
        Sfx.CardBurnt.Play();
        yield return Wait.RealSeconds(BurnSeconds);
        Finish();
        Delete(card);
        reward(info);
        Deck.ShowLineCheck(CardLine.Green);
    }

    IEnumerator<Wait> CardSavingC(Card card, Building grave)
    {
        Deck.ShowCardUpdate(card, add: false, check: true);
        Deck.CurCardUpdate(card, add: false, check: true);
        _DropDeck.DropCardUpdate(card, add: false, check: true, use_drop: false);
        grave.List_Card.Add(card);
        Finish();
        // Finish has just released the chooser's hold on the deck, so it is taken again for the
        // flight. It ends with the routine, by the early exit as well.
        using var busy = Deck.Busy(BusyToken.Chooser);
        Deck.ShowCardLock(true);
        card.SetParent(Deck.Tf_Hand);
        card.m_TrailEffect.Active = true;
        Flight.ArcInWorld(card, (card.XY + grave.XY) / 2 + new Vector2(0, 4), grave.XY, GraveFlightSeconds);
        Flight.Resize(card, CurDeck.PiledScale, GraveFlightSeconds);
        Flight.TurnTo(card, grave.X > card.X ? -120 : 120, 0.4f);
        yield return Wait.For(card.Cor_Move);
        Deck.ShowCardLock(false);
        card.Active = card.m_TrailEffect.Active = false;
        // A grave over its limit gives back its oldest card: with room for 3, a fourth sends the
        // first one out.
        if (grave.List_Card.Count <= grave.m_CardInfo.Effect_ValueA)
            yield break;
        var oldest = grave.List_Card[0];
        grave.List_Card.RemoveAt(0);
        Deck.SendFishCard([oldest], Arrival.AsMade, cor: false);
    }

    void Swap(Card card)
    {
        _AdminMgr.Type_Admin263 = card.Type;
        UiSound.Close.Play();
        Finish();
        // The offer that follows can then not be cancelled; closing that offer clears the flag.
        m_CardSwapCheck2 = true;
        Delete(card);
    }

    void Mine(Card card)
    {
        Finish();
        Deck.DropToShow(card);
    }
}
