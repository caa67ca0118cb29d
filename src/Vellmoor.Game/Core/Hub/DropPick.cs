/*
 * While a drop phase runs, GameMgr.CardUse sends each released card to Take instead of playing it.
 * The effects that wait have left queues, counters and sums in AdminMgr and ProductMgr, and each
 * pick uses these up. At most one of the takers changes the card; putting aside, trading up and
 * adding up costs then happen independently of that. The last pick closes the phase and runs the
 * effect stored in GameMgr.m_Effect.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>A card that is picked in a drop phase: the waiting effects work on it, and it is discarded unpaid.</summary>
static class DropPick
{
    const int HighestRaritySlot = CardInfo.HighestRarity - 1, TradeUpRerolls = 2;

    static readonly Clip RansomSound = Sfx.RansomCoinShower;

    /// <summary>Of these, only the first that is waiting gets the card.</summary>
    static readonly Func<Card, bool>[] Takers = [Transship, Refit, Resupply, HoldToRansom, Bribe, Streamline, Trade];

    public static void Take(Card card)
    {
        // Any stops at the first taker that returns true, so the order of the array decides which
        // effect comes first. A taker returns true once its waiting use is spent, even if the card
        // had no use for it.
        _ = Takers.Any(takes => takes(card));
        PutAside(card);
        TradeUp(card);
        // Comes after the takers, so a cost that Bribe or Streamline has just lowered counts at
        // its new value.
        Calculate(card);
        // Lowered only after the takers have run: during the last pick they still read 1, which
        // HoldToRansom relies on.
        if (--_ProductMgr.m_DropPhaseNum == 0)
            ClosePhase();
        _CurDeck.CardMustDrop(card);
    }

    static void ClosePhase()
    {
        _CurDeck.ShowLineCheck(CardLine.Green);
        _ProductMgr.m_TargetCardInfo = null;
        _ProductMgr.m_Product234Value = 0;
        _AdminMgr.ForgetDropPhase();
        (var waiting, Instance.m_Effect) = (Instance.m_Effect, null);
        // The field is emptied before the call, so the effect can open a new drop phase and store
        // its own follow-up without losing it.
        waiting?.Invoke();
    }

    /// <summary>
    /// Null means that nothing is waiting, which keeps it apart from a queued 0.
    /// </summary>
    static int? TakeFirst(List<int> queue)
    {
        if (queue is not [var first, ..])
            return null;
        queue.RemoveAt(0);
        return first;
    }

    static bool Transship(Card card)
    {
        if (TakeFirst(_AdminMgr.List_Admin729) is null)
            return false;
        if (IsNumUseCard(card.Index))
        {
            // The stock is added to the sum before it is taken from the card: a card with 3 left
            // adds 3 and goes to 0. The next card played picks the sum up in
            // TakeTransshippedStock.
            _AdminMgr.m_Admin729Num += card.m_Info.Effect_ValueJ;
            card.StockUpdate(-card.m_Info.Effect_ValueJ);
        }
        return true;
    }

    static bool Refit(Card card)
    {
        if (_AdminMgr.m_Admin714Num < 1)
            return false;
        _AdminMgr.m_Admin714Num--;
        card.SetInfo(_DeckMgr.Record(card.Index));
        return true;
    }

    static bool Resupply(Card card)
    {
        if (_AdminMgr.m_Admin738Num < 1)
            return false;
        _AdminMgr.m_Admin738Num--;
        if (IsNumUseCard(card.Index))
            card.StockUpdate(_AdminMgr.m_Admin738Value);
        return true;
    }

    static bool HoldToRansom(Card card)
    {
        if (_ProductMgr.m_CardInfo720 is not { } ransom)
            return false;
        _ProductMgr.m_Product720Value_2 += card.m_Info.Sum_ValueK;
        // More picks are to come, so only the sum grows. Value A is applied at the last one: picks
        // worth 3 and 4 with a value A of 10 make 70 gold.
        if (_ProductMgr.m_DropPhaseNum > 1)
            return true;
        var gold = _ProductMgr.m_Product720Value_2 * ransom.Effect_ValueA;
        (ransom.Effect_ValueH, _ProductMgr.m_Product720Value_2, _ProductMgr.m_CardInfo720) = (gold, 0, null);
        OpenRansom(ransom, _DeckMgr.Record(CardNo.Ransom).Effect_ValueC);
        return true;
    }

    /// <summary>
    /// The wait for a ransom whose picks are made: its value H is the gold, and its end gives back the workers that it
    /// holds. A continued run opens it again with the seconds that it had left.
    /// </summary>
    public static BonusSlot OpenRansom(CardInfo ransom, float seconds)
    {
        // Gold and workers are read now and captured by the callback, so later changes to the info
        // do not alter what is paid out.
        var (listed, gold, workers) = (_DeckMgr.Record(CardNo.Ransom), ransom.Effect_ValueH, ransom.PopCost);
        return _SlotMgr.EventSlotSet(listed.Name, ransom.DescriptSetting(), seconds, listed.Picture.Path,
            () => CollectRansom(gold, workers), ransom);
    }

    static void CollectRansom(int gold, int workers)
    {
        RansomSound.Start();
        _PopUI.SetPopNum(-workers);
        // The advisor's fraction is added on top and the result rounded up: 70 gold with a
        // fraction of 0.25 gives 87.5, so 88.
        _GoldUI.GainAtCityHall(Func.Ceil((1 + Advisor.Farmer2.Fraction) * gold));
    }

    static bool Bribe(Card card) => Cheapen(card, _AdminMgr.List_Admin719, amount => card.NotorietyUpdate(-amount));

    static bool Streamline(Card card) => Cheapen(card, _ProductMgr.List_Product565, amount => card.m_FixDiscount += amount);

    static bool Cheapen(Card card, List<int> queue, Action<int> lower)
    {
        if (TakeFirst(queue) is not { } amount)
            return false;
        // The amount must be applied first, because the two updates after it show the new cost.
        lower(amount);
        card.CostInfoUpdate();
        card.CardUpdate();
        return true;
    }

    static bool Trade(Card card)
    {
        var admin = _AdminMgr;
        // The queues are asked in this order and the first that holds a number ends the search, so
        // one pick uses up one trade.
        var cargo = TakeFirst(admin.List_Admin702) ?? TakeFirst(admin.List_Admin703) ?? TakeFirst(admin.List_Admin704)
            ?? TakeFirst(admin.List_Admin705) ?? TakeFirst(admin.List_Admin706);
        if (cargo is not { } number)
            return false;
        card.Become(_DeckMgr.Record(number, card.m_Info.Upgrade || Advisor.TradeMan.IsOwned));
        return true;
    }

    static void PutAside(Card card)
    {
        if (_ProductMgr.m_Product234Value == 0)
            return;
        _ProductMgr.m_Product234Value--;
        _ProductMgr.List_Product234SaleList.Add(card);
    }

    static void TradeUp(Card card)
    {
        if (TakeFirst(_AdminMgr.List_Admin229) is not { } steps)
            return;
        // Card rarities count from 1 and the slots from 0, hence the minus one. Rarity 2 with 1
        // step gives slot 2, which is rarity 3; the clamp holds the result at the highest.
        var rarity = Math.Clamp(card.m_Info.Rarity + steps - 1, 0, HighestRaritySlot);
        var number = _DeckMgr.GetRarityRandomIndex(rarity);
        // Tries to avoid handing back the card just discarded, but gives up after two more draws,
        // so the same card remains possible.
        for (var i = 0; i < TradeUpRerolls && number == card.Index; i++)
            number = _DeckMgr.GetRarityRandomIndex(rarity);
        _CurDeck.SendFishCard([_CurDeck.MakeOneUseCard(number)], Arrival.MarkedOneUse, cor: true);
    }

    static void Calculate(Card card)
    {
        foreach (var sum in _AdminMgr.List_CalInfo.ToArray())
        {
            sum.value += card.m_CurCost;
            // The sum is judged only at its last pick, and both limits count as inside. With
            // limits 5 and 8, costs of 2 and 4 make 6 and earn the upgrade; outside them the entry
            // goes without a reward.
            if (--sum.drop_num > 0)
                continue;
            _AdminMgr.List_CalInfo.Remove(sum);
            if (sum.value >= sum.min && sum.value <= sum.max)
                _AdminMgr.RandomCardUpgrade(sum.reward);
        }
    }
}
