namespace Vellmoor.Game;

sealed partial class MerchantListUI
{
    const int SoldOutAchievement = Achievement.SoldOut;

    static readonly Clip Handover = Sfx.AnyButtonClick, Till = Sfx.PurchaseTill;

    int m_BuyLimit = MerchantData.Offers;

    int PurchasesLeft => m_BuyLimit - Offers.Count(offer => offer.IsSold);

    /// <summary>
    /// Buys an offer. What is sold, past the limit or beyond the purse is refused without a word, but for one case: the
    /// population market weighs the gold against its price as well, and says so when the gold falls short.
    /// </summary>
    public void CardBtn(int index)
    {
        var offer = Offers[index];
        var refusal = !takesPurchases ? "the stall is still opening"
            : offer.IsSold ? "it is sold"
            : PurchasesLeft <= 0 ? "the merchant sells no more"
            : !CanPay(offer) ? TakesPopulation ? "citizens are short" : "gold is short"
            : null;
        if (refusal is not null)
        {
            GameMgr._KeyMap.RefusedPress("a shop offer", refusal);
            return;
        }
        if (GameMgr._GoldUI.m_GoldValue < offer.Price)
        {
            GameMgr._AlarmMgr.ShopGoldAlarm();
            return;
        }
        Card_AlreadyBuySet(index);
        GameMgr._Recorder.AddCard(m_Cardindex[index]);
        Handover.Play();
        Till.Play();
        Pay(offer.Price);
        for (var copies = offer.Deal == ShopDeal.TwoCopies ? 2 : 1; copies > 0; copies--)
            Deliver(offer);
        if (Offers.All(other => other.IsSold))
        {
            Achievements.Earn(SoldOutAchievement);
            SaveData.Instance.Save();
        }
        CardPriceCheck();
    }

    /// <summary>Shows an offer as sold, without a payment or a card.</summary>
    void Card_AlreadyBuySet(int index)
    {
        if (index == Mystery)
        {
            _corRandomCard.Stop();
            Offers[index].Show(m_Cardindex[index]);
        }
        Offers[index].MarkSold();
        m_Reroll = true;
        ShowTitle();
    }

    bool CanPay(ShopOffer offer) =>
        TakesPopulation ? GameMgr._PopUI.PopNumCheck(offer.Price) : GameMgr._GoldUI.m_GoldValue >= offer.Price;

    void Pay(int price)
    {
        if (TakesPopulation)
            GameMgr._PopUI.MaxPopUpdate(-price);
        else
            GameMgr._GoldUI.SetGoldValue(-price, GoldType.Buy);
    }

    void Deliver(ShopOffer offer)
    {
        var (shown, card) = (offer.Card.m_Info, GameMgr._CurDeck.MakeCard(offer.Card.Index, curdeck: true));
        if (offer.Deal == ShopDeal.Upgrade || (IsBlack && Advisor.TradeMan.IsOwned))
            GameMgr._DeckViewMgr.CardUpgradeSystem(card, false);

        // These cards roll something when they are made; the buyer gets what was on show.
        if (card.Index == CardNo.Calculation)
        {
            (card.m_Info.Effect_ValueC, card.m_Info.Effect_ValueD) = (shown.Effect_ValueC, shown.Effect_ValueD);
            card.DescriptUpdate();
        }
        else if (DeckMgr.IsDropCheckCard(card.Index) && shown.ToolTipCardNum != 0)
        {
            card.DescriptAndCardToolTipUpdate(shown.ToolTipCardNum);
        }
    }

    void ShowTitle()
    {
        var count = $"{PurchasesLeft}/{m_BuyLimit}";
        if (PurchasesLeft == 0)
            count = Func.SetColor(count, Collector.Color_Red);
        Txt_Title.Text = $"{Texts.Get("shop.buy")} ({count})";
    }
}
