namespace Vellmoor.Game;

// What running product cards leave for the rest of the game to read. Each counter is the sum over the running slots.
sealed partial class ProductMgr
{
    /// <summary>Gold for each use of an administration card, and for each one aimed at a wall or a building.</summary>
    public int m_ExperiementGold, m_Product434Value;

    /// <summary>Gold for each product collected, each summons and each treasure box opened.</summary>
    public int m_Product468Value, m_Product640Value, m_Product762Value;

    /// <summary>Gold for each death by fire, each electric charge and each death by curse.</summary>
    public int m_Product481Value, m_Product516Value, m_Product681Value;

    /// <summary>What each death of ours costs, and what each point of experience pays.</summary>
    public int m_InsuranceValue, m_LevelUpBonus;

    /// <summary>How many slots make product cards free, are fed by healing, and leave scrap.</summary>
    public int m_RevivalValue, m_Product353Value, m_Product571Value;

    /// <summary>The discount of every card drawn, and of every army card.</summary>
    public int m_Product613Value, m_Product614Value;

    /// <summary>Seconds added to every redraw cooldown.</summary>
    public int m_Product751Value;

    /// <summary>The running rebates, oldest first. Playing cards uses them up.</summary>
    public readonly List<BonusSlot> List_Product281Slot = [];

    readonly List<int> list_Funeral = [];

    /// <summary>The tax that each labour slot brings, and what was last added to the tax for all of them.</summary>
    int m_Product216ListValue, m_Product216Tax;

    /// <summary>The timed fields that stand on the ground.</summary>
    public int m_Product414Value { get; private set; }

    public void Product414ValueUpdate(int num)
    {
        m_Product414Value += num;
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.LandRent);
    }

    /// <summary>Pays for a death of ours.</summary>
    public void FuneralCheck() => Gold.GainAtCityHall(list_Funeral.Sum(), GoldType.Except);

    /// <summary>Pays for a purse that has just run empty.</summary>
    public void Product262Check() => Gold.GainAtCityHall(GameMgr._SlotMgr.List_BSlot
        .Sum(slot => slot is { m_SlotOver: false, m_CardInfo: { Index: CardNo.SafetyNet } net } ? net.Effect_ValueA : 0));

    /// <summary>Brings the tax on labour up to date, after a slot has begun or ended.</summary>
    public void Product216TaxUpdate()
    {
        var labours = GameMgr._SlotMgr.List_BSlot.Count(slot => slot.m_CardInfo?.Has(ToolTip.Labor) == true);
        var change = m_Product216ListValue * labours - m_Product216Tax;
        m_Product216Tax += change;
        Gold.TaxValueUpdate(change);
    }

    /// <summary>
    /// Pays for an administration card on a wall or a building. Call it only once the card is really played.
    /// </summary>
    public void ProductEffect434Check(Vector3 target) =>
        Gold.SetGoldValue(m_Product434Value, target + new Vector3(0, 1.5f, 0), GoldType.Card);
}
