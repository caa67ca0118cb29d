namespace Vellmoor.Game;

// Cards that raise the tax or the bounty, or make something else pay while their slot runs.
sealed partial class ProductMgr
{
    Effect[] IncomeCards =>
    [
        new(CardNo.TaxHike, TaxHike, new(3, 46)),
        new(CardNo.EarlyCollection, play => play.Hold(play.A, seconds => Gold.TaxTimeUpdate(-seconds)), new(3, 47)),
        new(CardNo.IncomeTax, play => play.Hold(play.A, tax => m_Product216ListValue += tax), new(3, 50), new(3, 51)),
        new(CardNo.SafetyNet, play => play.Slot(_ => { }), new(2, 88)),
        new(CardNo.Rebate, Rebate, new(2, 17)),
        new(CardNo.OpenSeason, OpenSeason, new(2, 98)),
        new(CardNo.WantedPoster, play => play.Hold(play.A, Gold.HuntGoldUpdate), new(3, 264)),
        new(CardNo.Poaching, Poaching, new(2, 104)),
        new(CardNo.Tuition, play => play.Hold(play.A, gold => m_LevelUpBonus += gold), new(3, 212)),
        new(CardNo.SiteFees, play => play.Hold(play.A, gold => m_Product434Value += gold), new(3, 234)),
        new(CardNo.Commission, play => play.Hold(play.A, gold => m_Product468Value += gold), new(3, 256)),
        new(CardNo.Charcoal, play => play.Hold(play.A, gold => m_Product481Value += gold), new(2, 141)),
        new(CardNo.PowerBill, play => play.Hold(play.A, gold => m_Product516Value += gold), new(2, 186)),
        new(CardNo.ResearchGrant, ResearchGrant, new(2, 189)),
        new(CardNo.DirtyIndustry, DirtyIndustry, new(2, 239)),
        new(CardNo.SummoningFee, play => play.Hold(play.A, gold => m_Product640Value += gold), new(1, 180)),
        new(CardNo.Funeral, Funeral, new(1, 239)),
        new(CardNo.CurseTithe, play => play.Hold(play.A, gold => m_Product681Value += gold), new(1, 381)),
    ];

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
        RaiseBountyForGood(play.A);
        Deck.SendAddCard([CardNo.Provocation], free: true);
    }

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
        play.Hold(1, slots => m_Product571Value += slots);
    }

    void Funeral(ProductPlay play)
    {
        list_Funeral.Add(play.A);
        play.Slot(_ => list_Funeral.Remove(play.A));
    }
}
