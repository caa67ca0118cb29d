/*
 * Raises the tax, the bounty or the pay for some event, mostly for as long as a slot runs. Simple
 * cards use Hold with a delegate that adds the signed amount it is handed to a counter, so several
 * running slots add up. The others change the state themselves and give the slot a callback that
 * takes back the same amount. RaiseBountyForGood is the exception, as nothing withdraws what it
 * adds.
 */
namespace Vellmoor.Game;

// Cards that raise the tax or the bounty, or make something else pay while their slot runs.
sealed partial class ProductMgr
{
    Effect[] IncomeCards =>
    [
        new(CardNo.TaxHike, TaxHike, Sfx.TaxRateStamp),
        new(CardNo.EarlyCollection, play => play.Hold(play.A, seconds => Gold.TaxTimeUpdate(-seconds)), Sfx.DecreeGavel),
        new(CardNo.IncomeTax, play => play.Hold(play.A, tax => m_Product216ListValue += tax), Sfx.TaxRuleQuill, Sfx.TaxRulePurse),
        new(CardNo.SafetyNet, play => play.Slot(_ => { }), Sfx.WagerDice),
        new(CardNo.Rebate, Rebate, Sfx.RebateStamp),
        new(CardNo.OpenSeason, OpenSeason, Sfx.ContractQuill),
        new(CardNo.WantedPoster, play => play.Hold(play.A, Gold.HuntGoldUpdate), Sfx.LastingIncomeStamp),
        new(CardNo.Poaching, Poaching, Sfx.LoanStamp),
        new(CardNo.Tuition, play => play.Hold(play.A, gold => m_LevelUpBonus += gold), Sfx.LevyStamp),
        new(CardNo.SiteFees, play => play.Hold(play.A, gold => m_Product434Value += gold), Sfx.SiteFeesMasonry),
        new(CardNo.Commission, play => play.Hold(play.A, gold => m_Product468Value += gold), Sfx.CommissionCatapult),
        new(CardNo.Charcoal, play => play.Hold(play.A, gold => m_Product481Value += gold), Sfx.CharcoalIgnite),
        new(CardNo.PowerBill, play => play.Hold(play.A, gold => m_Product516Value += gold), Sfx.PowerBillBrew),
        new(CardNo.ResearchGrant, ResearchGrant, Sfx.ExperimentBrew),
        new(CardNo.DirtyIndustry, DirtyIndustry, Sfx.DirtyIndustryJunk),
        new(CardNo.SummoningFee, play => play.Hold(play.A, gold => m_Product640Value += gold), Sfx.SummoningFeeBones),
        new(CardNo.Funeral, Funeral, Sfx.LastLettersTownBell),
        new(CardNo.CurseTithe, play => play.Hold(play.A, gold => m_Product681Value += gold), Sfx.CurseTitheCurse),
    ];

    /// <summary>
    /// Also called when the slot of Trophy Hunt ends. The update by 0 adds nothing itself but makes
    /// the gold UI take up the new fixed value.
    /// </summary>
    static void RaiseBountyForGood(int gold)
    {
        Gold.m_HuntFixValue += gold;
        Gold.HuntGoldUpdate(0);
    }

    /// <remarks>
    /// The end takes back exactly the factor that the play gave, whether or not the tax is paused by then: tested anew
    /// at the end, a pause that began or ended meanwhile would leave the tax raised, or lowered, for good.
    /// </remarks>
    static void TaxHike(ProductPlay play)
    {
        // A of 25 gives 1.25, while a tax that is paused gets the neutral factor 1.
        var factor = Gold.m_TaxSystem ? 1 + play.A * 0.01f : 1;
        Gold.m_TaxMulti.Apply(factor);
        Gold.TaxTextUpdate();
        play.Work(_ =>
        {
            Gold.m_TaxMulti.Withdraw(factor);
            Gold.TaxTextUpdate();
        });
    }

    static void OpenSeason(ProductPlay play)
    {
        // Worked out once and kept, so the end withdraws the very factor that was applied; A of 50
        // gives 1.5.
        var factor = 1 + play.A * 0.01f;
        Gold.m_HuntBonusMul.Apply(factor);
        Gold.HuntGoldUpdate(0);
        play.Slot(_ =>
        {
            Gold.m_HuntBonusMul.Withdraw(factor);
            Gold.HuntGoldUpdate(0);
        });
    }

    static void Poaching(ProductPlay play)
    {
        // Takes no slot: the bounty rises at once and stays, and the price is a Provocation card
        // sent to the deck.
        RaiseBountyForGood(play.A);
        Deck.SendAddCard([CardNo.Provocation], free: true);
    }

    /// <summary>
    /// The slot removes its own entry when it ends. If the rebate was used up earlier, RemoveAll
    /// simply finds nothing.
    /// </summary>
    void Rebate(ProductPlay play) =>
        List_Product281Slot.Add(play.Slot(record => List_Product281Slot.RemoveAll(slot => slot.m_CardInfo == record)));

    void ResearchGrant(ProductPlay play)
    {
        m_ExperiementGold += play.A;
        play.Work(_ => m_ExperiementGold -= play.A);
    }

    void DirtyIndustry(ProductPlay play)
    {
        GainA(play);
        // Holds 1 rather than A, because this counter tells how many slots leave scrap, not how
        // much gold they bring.
        play.Hold(1, slots => m_Product571Value += slots);
    }

    void Funeral(ProductPlay play)
    {
        list_Funeral.Add(play.A);
        // Removes the first equal amount, which may be another slot's entry, but the sum stays
        // right: ending a 5 in 5, 8, 5 leaves 13.
        play.Slot(_ => list_Funeral.Remove(play.A));
    }
}
