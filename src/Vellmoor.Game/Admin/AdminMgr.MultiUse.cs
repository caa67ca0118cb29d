namespace Vellmoor.Game;

// The count by which the next administration card is used several times, and the card that raises it.
sealed partial class AdminMgr
{
    const int MostUses = 9999, MostMultiUseSlots = 16;

    /// <summary>How often the next administration card is used.</summary>
    public int m_UseNum = 1;

    /// <summary>The slots that show a pending multi-use.</summary>
    public readonly List<BonusSlot> List_Admin526 = [];

    Effect[] MultiUseCards => [new(CardNo.MultiUse, MultiplyUses, Sfx.MultiUsePortal) { Uses = Uses.Kept }];

    /// <summary>Ends the slots of a multi-use that is being spent. Each counts as a card played.</summary>
    public void UseNumSlotInit()
    {
        List_Admin526.ForEach(_ => PayExperimentGold());
        CancelMultiUseSlots();
    }

    static void PayExperimentGold()
    {
        if (GameMgr._ProductMgr.m_ExperiementGold is > 0 and var gold)
            Gold.GainAtCityHall(gold);
    }

    void CancelMultiUseSlots()
    {
        List_Admin526.ForEach(slot => slot.m_SlotOver = true);
        List_Admin526.Clear();
    }

    void EndMultiUse()
    {
        UseNumSlotInit();
        m_UseNum = 1;
    }

    /// <summary>The uses that cannot be paid for stay for the next card.</summary>
    void RepeatIfDue(Card card)
    {
        if (m_UseNum <= 1)
            return;
        UseNumSlotInit();
        m_UseNum--;
        if (GameMgr.CardUseEnableCheck(card))
            GameMgr.ReAdminUse(card);
    }

    void MultiplyUses(AdminPlay play)
    {
        if (AdminPlay.IsReplay)
        {
            OpenSlot();
            m_UseNum = Math.Min(List_Admin526.Count * play.A, MostUses);
            return;
        }
        var count = 1;
        if (m_UseNum > 1)
        {
            CancelMultiUseSlots();
            count = GameMgr.RePayCheck(play.Info.PopCost, play.Card.m_CurCost, m_UseNum);
        }
        m_UseNum = Math.Min(count * play.A, MostUses);
        for (var use = 0; use < count; use++)
        {
            PayExperimentGold();
            if (use < MostMultiUseSlots)
                OpenSlot();
        }
        Log_Controller.Log($"양손잡이 스택 : {m_UseNum}");

        void OpenSlot() => play.ListedSlot(List_Admin526, _ => m_UseNum = 1);
    }
}
