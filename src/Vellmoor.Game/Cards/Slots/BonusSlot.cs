namespace Vellmoor.Game;

/// <summary>
/// One running timed effect. Others cancel it with <see cref="m_SlotOver"/>, or hurry it by changing its two times.
/// It is pooled, so whoever keeps one lets go of it when it ends.
/// </summary>
sealed partial class BonusSlot : Group
{
    static readonly Clip EndSound = Sfx.TimedSlotEndsSlotDone;

    /// <summary>The slot's own copy of its card's record; null for an event.</summary>
    public CardInfo? m_CardInfo;

    /// <summary>The seconds in all, and those that have passed.</summary>
    public float sum_time, var_time;

    /// <summary>Set it to end the slot without its callback.</summary>
    public bool m_SlotOver;

    /// <summary>The charges left to a slot of one of these cards, which later plays use up.</summary>
    public int m_Product281Value, m_Admin557Value, m_Admin279Value;

    /// <summary>The charges left, whichever of those cards it runs for.</summary>
    public int Charges
    {
        get => m_Product281Value + m_Admin557Value + m_Admin279Value;
        set
        {
            if (m_Product281Value > 0)
                m_Product281Value = value;
            else if (m_Admin557Value > 0)
                m_Admin557Value = value;
            else if (m_Admin279Value > 0)
                m_Admin279Value = value;
        }
    }

    // What the card was aimed at and the gold that it holds, for the saved run.
    public readonly List<int> List_TileIndex = [];
    public Building? m_Building;
    public Wall? m_Wall;
    public int m_Gold;

    Action? m_Effect;

    /// <summary>
    /// For an event that a card set going (a ransom), that card's record: the population that it holds until its end
    /// gives it back, and what a saved run keeps of it.
    /// </summary>
    public CardInfo? m_EventCardInfo;

    public bool m_EventSlotCheck => m_CardInfo is null;

    /// <summary>The population that the slot holds while it runs.</summary>
    public int HeldPopulation => (m_CardInfo ?? m_EventCardInfo)?.PopCost ?? 0;
    public float Remaining => sum_time - var_time;

    /// <summary>The path of an event's picture, by which a saved run tells the events apart; null for a card.</summary>
    public string? EventPicture { get; private set; }

    public void SlotSet(Card card) => Begin(card, null, Describe);

    public void SlotSet(Card card, EffectActive? ef)
    {
        List_TileIndex.AddRange(card.List_gTile.Select(tile => tile.m_Index));
        m_Building = card.m_Building;
        m_Wall = m_Building is null ? card.List_Wall.FirstOrDefault() : null;
        (m_Product281Value, m_Admin557Value, m_Admin279Value) =
            (Charges(CardNo.Rebate), Charges(CardNo.Cloning), Charges(CardNo.Counterfeit));
        Begin(card, ef, info => info.Type == CardType.Quest ? card.m_CardUI.Txt_CardDescript.Text : Describe(info));

        int Charges(int number) => card.Index == number ? card.m_Info.Effect_ValueA : 0;
    }

    public void SlotSet(Card card, int value, string letter, EffectActive? ef) =>
        Begin(card, ef, info => info.DescriptSetting(value, letter));

    public void EventSlotSet(string title, string script, float time, string ill_source, Action? ef, CardInfo? opener = null)
    {
        (m_CardInfo, m_Effect, sum_time, EventPicture, m_EventCardInfo) = (null, ef, time, ill_source, opener);
        Dress(title, script, Func.LoadSprite(ill_source), HeldPopulation, Collector.m_Col_SlotBlue);
        Run(SlotActiveC());
    }

    /// <summary>Writes the description anew from the card's present values.</summary>
    public void DescriptUpdate() => Description = m_CardInfo is null ? Description : Describe(m_CardInfo);

    protected override void OnLifeEnded()
    {
        (m_Effect, m_Building, m_Wall, EventPicture, m_EventCardInfo) = (null, null, null, null, null);
        m_Product281Value = m_Admin557Value = m_Admin279Value = m_Gold = 0;
        List_TileIndex.Clear();
    }

    /// <summary>A card that names a companion keeps the one that it promised.</summary>
    static string Describe(CardInfo info) => info.DescriptSetting_LoadCard(info.ToolTipCardNum);

    static void StrengthenLabourers()
    {
        foreach (var labourer in GameMgr._PoolMgr.List_OurUnit.FindAll(unit => unit.m_Index == UnitKind.SlaveM))
        {
            var gain = (int)labourer.m_AtkBuf;
            labourer.m_PlusHP += gain;
            labourer.m_HP += gain;
            labourer.m_MaxHP += gain;
            labourer.m_HealEffect.EffectActive();
            labourer.m_UnitHeal.ActiveDmg(gain);
        }
    }

    void Begin(Card card, EffectActive? ef, Func<CardInfo, string> describe)
    {
        var info = m_CardInfo = new CardInfo(card.m_Info);
        m_Effect = ef is null ? null : () => ef(info);
        sum_time = info.Effect_ValueC;
        Dress(info.Name, describe(info), info.Picture, info.PopCost, ColorOf(info.Type));
        Run(SlotActiveC());
    }

    IEnumerator<Wait> SlotActiveC()
    {
        (m_SlotOver, var_time) = (false, 0.0001f);
        if (m_CardInfo is not null)
            GameMgr._ProductMgr.Product216TaxUpdate();
        while (var_time < sum_time && !m_SlotOver)
        {
            // While a saved run is being put back, its slots keep the time that they had left.
            if (!SaveData.Profile.CallGameData)
                var_time += Time.Delta * (m_CardInfo?.Has(ToolTip.Labor) == true ? GameMgr._AdminMgr.GetAdmin25Value() : 1);
            ShowTime();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        if (!GameMgr._EventMgr.m_GameOver)
        {
            if (m_CardInfo?.Shows(ToolTip.Labor) == true)
                StrengthenLabourers();
            if (!m_SlotOver)
                m_Effect?.Invoke();
            EndSound.Play();
        }
        GameMgr._SlotMgr.Remove(this);
    }
}
