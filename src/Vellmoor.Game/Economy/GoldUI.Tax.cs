/*
 * Works out what one tax tick pays and runs the loop that pays it. Base tax, advisors and
 * multiplier meet in TaxTextUpdate, which stores the result in m_ShowTaxValue, and AnnounceTax
 * passes a changed figure on to the quest and the cards that depend on it. TaxResume starts the
 * TaxSystem loop, which waits, recomputes and pays at the City Hall. PauseTaxSystem only holds
 * that loop and counts its callers, while TaxPauseAllTime ends it until TaxResume starts a new
 * one.
 */
namespace Vellmoor.Game;

// The city's tax, paid every few seconds.
sealed partial class GoldUI
{
    const int HighestTax = 999, SlowTaxPollution = 3;
    const float ShortestTaxPeriod = 1;

    static readonly int[] TaxCards = [CardNo.TaxHoliday, CardNo.GoldenSpear, CardNo.RewardTaxShare];

    Routine taxRoutine, timedPause;
    int m_TaxLockNum;
    int? m_SaveTaxValue;

    public Label Txt_Tax { get; }
    public int m_TaxValue { get; private set; } = 5;

    /// <summary>The part of the tax that was gained for good, and is saved with the run.</summary>
    public int m_TaxFixValue { get; private set; }

    public Multiplier m_TaxMulti { get; } = new();

    /// <summary>What each tick pays, as last computed.</summary>
    public int m_ShowTaxValue { get; private set; }

    public float m_TaxTime { get; private set; } = 5;
    public bool m_TaxSystem { get; private set; } = true;

    int BaseTax => m_TaxValue + m_TaxFixValue;

    float TaxPeriod => Math.Max(ShortestTaxPeriod,
        m_TaxTime + (GameMgr._WaveMgr.m_Pollution[SlowTaxPollution] ? 1 : 0) - Per(Advisor.TaxCollector2, 1));

    /// <summary>
    /// A negative cost is a cut: with a base tax of 5, -5 passes and -6 fails. Multiplier and
    /// advisors are left out.
    /// </summary>
    public bool TaxEnableCheck(int cost) => cost + BaseTax >= 0;

    public void TaxValueUpdate(int value)
    {
        m_TaxValue += value;
        TaxTextUpdate();
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.GoldenSpear);
    }

    public void TaxFixValueUpdate(int value)
    {
        // The floor keeps the base tax from going below zero: with m_TaxValue 5 and nothing fixed,
        // a change of -8 stores -5.
        m_TaxFixValue = Math.Max(m_TaxFixValue + value, -m_TaxValue);
        TaxValueUpdate(0);
    }

    /// <summary>
    /// Felt from the next tick on, as the loop reads TaxPeriod when a wait begins.
    /// </summary>
    public void TaxTimeUpdate(float value) => m_TaxTime += value;

    public int GetCurTaxValue()
    {
        if (m_ShowTaxValue != m_TaxMulti.Value * BaseTax)
            TaxTextUpdate();
        return m_ShowTaxValue;
    }

    /// <summary>Recomputes the tax of one tick, and shows it.</summary>
    public void TaxTextUpdate()
    {
        var tax = BaseTax
            + Per(Advisor.LandOwner2, GameMgr._BuildingMgr.List_Building.Count)
            + Per(Advisor.LawMaster, GameMgr._AdvisorUI.List_AdIcon.Count)
            + Per(Advisor.EmployGirl, GameMgr._PoolMgr.List_OurUnit.Count(unit => unit.m_UnitTimer is not null));
        // The advisor's fraction is added to the multiplier, not multiplied with it: a tax of 10
        // at 1.5 and 0.25 gives 17.5, so 18.
        m_ShowTaxValue = Math.Clamp(Func.Ceil(tax * (m_TaxMulti.Value + Advisor.TaxGirl.Fraction)), 0, HighestTax);
        if (m_ShowTaxValue != m_SaveTaxValue)
            AnnounceTax();
        Txt_Tax.Text = $"+{(m_TaxSystem ? m_ShowTaxValue : 0)}";
    }

    /// <summary>Pauses nest: the tax flows again after as many resumes.</summary>
    public void PauseTaxSystem()
    {
        m_TaxLockNum++;
        taxRoutine.Pause();
    }

    public void PauseTaxSystem(float time)
    {
        PauseTaxSystem();
        timedPause = After(Wait.Seconds(time), ResumeTaxSystem);
    }

    public void ResumeTaxSystem()
    {
        if (--m_TaxLockNum == 0)
            taxRoutine.Resume();
    }

    public void TaxPauseAllTime()
    {
        taxRoutine.Stop();
        timedPause.Stop();
        (m_TaxSystem, Txt_Tax.Text) = (false, "+0");
    }

    public void TaxResume()
    {
        m_TaxSystem = true;
        Restart(ref taxRoutine, TaxSystem());
    }

    static int Per(Advisor advisor, int count) => advisor.IsOwned ? advisor.ValueA * count : 0;

    void AnnounceTax()
    {
        // The first figure has nothing to compare with and counts as no rise; later, 5 to 8
        // reports 3.
        var rise = m_ShowTaxValue - (m_SaveTaxValue ?? m_ShowTaxValue);
        m_SaveTaxValue = m_ShowTaxValue;
        if (rise > 0)
            GameMgr._DeckMgr.QuestCheck(CardNo.QuestRaiseTax, rise);
        foreach (var number in TaxCards)
            GameMgr._CurDeck.SelectCardUpdate(number);
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
        {
            if (slot.m_CardInfo is not { Index: CardNo.TaxHoliday } holiday)
                continue;
            holiday.Effect_ValueH = m_ShowTaxValue * holiday.Effect_ValueA;
            slot.DescriptUpdate();
        }
    }

    IEnumerator<Wait> TaxSystem()
    {
        while (!GameMgr._EventMgr.m_GameOver)
        {
            yield return Wait.Seconds(TaxPeriod);
            // Recomputed after the wait, so that changes made during it count in this payment.
            TaxTextUpdate();
            GainAtCityHall(m_ShowTaxValue, GoldType.Tax);
        }
    }
}
