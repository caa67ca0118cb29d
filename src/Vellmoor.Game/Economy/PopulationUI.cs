namespace Vellmoor.Game;

/// <summary>The population account: how much is in use, and how much there is.</summary>
sealed class PopulationUI : ScreenCanvas
{
    public const int InsMaxPopNum = 5;

    /// <summary>What <see cref="Ad_PopCheck"/> answers for a cost of nothing.</summary>
    public const int NoLimit = -1;

    const int BigCity = 100, BigCityAchievement = Achievement.BigCity;

    static readonly Clip Growth = Sfx.PopulationGrowsGrowth;

    /// <summary>In use. It exceeds the maximum when that has fallen since.</summary>
    public int m_CurPopNum;

    public int m_MaxPopNum = InsMaxPopNum;

    /// <summary>All changes of the maximum, before the multiplier and the cap.</summary>
    public int m_SumPopValue = InsMaxPopNum;

    public float m_PopMulValue = 1;

    /// <summary>Raises the cap, from the next change of the maximum on.</summary>
    public int m_NightPop;

    // Behind the gold counters, whose notes reach under this one.
    public PopulationUI() : base(GoldUI.Order - 1) =>
        Tf = Add(new HudCounter("icon/population", 488, 186, "economy.population"));

    /// <summary>The counter; the tutorial lifts it over its dimmer.</summary>
    public HudCounter Tf { get; }

    public Label Txt_PopNum => Tf.Number;

    int Cap => Defines.MaximumUnitNum + m_NightPop;

    /// <summary>The FREE population, which may be negative.</summary>
    public int GetCurPopNum() => m_MaxPopNum - m_CurPopNum;

    /// <summary>Takes population, or gives it back when negative.</summary>
    public void SetPopNum(int value)
    {
        m_CurPopNum += value;
        GameMgr._CurDeck.ShowLineCheck(CardLine.Green);
        SetPopText();
    }

    public void SetPopText()
    {
        if (m_MaxPopNum >= BigCity)
            Achievements.Earn(BigCityAchievement);
        var free = GetCurPopNum() < 0 ? "<color=#FF0000FF>0</color>" : Defines.NumberText(GetCurPopNum());
        Txt_PopNum.Text = $"{free}/{Math.Clamp(m_MaxPopNum, 0, Cap)}";
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.IdleHands);
    }

    public void MaxPopUpdate(int num) => ChangeMaximum(num, countsForQuest: true, Growth);

    public void MaxPopUpdate_NoSound(int num) => ChangeMaximum(num, countsForQuest: true);

    /// <summary>Without sound and without quest progress.</summary>
    public void MaxPopUpdate_NQC(int num) => ChangeMaximum(num, countsForQuest: false);

    /// <summary>Whether a cost fits into the free population; a negative one is tested against the maximum.</summary>
    public bool PopNumCheck(int value) => value == 0 || (value > 0 ? value <= GetCurPopNum() : m_MaxPopNum + value >= 0);

    /// <summary>How many times a cost fits into the free population.</summary>
    /// <remarks>
    /// A population already overdrawn allows none: divided as it stands, a shortfall of three over a cost of two would
    /// come to minus one, which reads as no limit at all.
    /// </remarks>
    public int Ad_PopCheck(int value) => value == 0 ? NoLimit : Math.Max(0, GetCurPopNum()) / value;

    protected override void SetUp() => SetPopNum(0);

    void ChangeMaximum(int num, bool countsForQuest, Clip sound = default)
    {
        if (num > 0)
        {
            if (m_MaxPopNum == Cap)
                return;
            if (countsForQuest)
                GameMgr._DeckMgr.QuestCheck(CardNo.QuestGrowPopulation, num);
            sound.Start();
        }
        m_SumPopValue = Math.Max(0, m_SumPopValue + num);
        m_MaxPopNum = Math.Min((int)(m_PopMulValue * m_SumPopValue), Cap);
        SetPopText();
        GameMgr._CurDeck.ShowLineCheck(CardLine.Green);
        foreach (var office in GameMgr._BuildingMgr.List_TaxOffice)
            office.BuildEffect36();
    }
}
