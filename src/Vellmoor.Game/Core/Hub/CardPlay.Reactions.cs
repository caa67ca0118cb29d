/*
 * These steps surround the payment and effect of a card. Play calls React before Pay, while the
 * gold and the hand are still as the player left them, and FollowUp after CarryOut, when the card
 * has left the hand. React goes through the advisors and then, by way of TellSlots, through the
 * running slots. Copies made there wait in the list copies until FollowUp passes them to the drop
 * deck. The order matters, because refunds, copies and the comparison with the previous card all
 * depend on values that the rest of the play changes.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The advisors, slots and buildings that answer every play, before the card is paid and after it has worked.
sealed partial class CardPlay
{
    const float CopyFlightDelay = 0.5f;

    /// <summary>
    /// FindAll builds a new list, so a caller may end slots while it walks the result. An empty
    /// slot has no card info and never matches.
    /// </summary>
    static IEnumerable<BonusSlot> SlotsOf(int number) =>
        _SlotMgr.List_BSlot.FindAll(slot => slot.m_CardInfo?.Index == number);

    /// <summary>
    /// PopCost goes in with a minus sign, the reverse of what PlayArmy does when it takes
    /// population. The slot must still hold its card info.
    /// </summary>
    static void EndAndFreeWorkers(BonusSlot slot)
    {
        _PopUI.SetPopNum(-slot.m_CardInfo!.PopCost);
        slot.m_SlotOver = true;
    }

    /// <summary>Uses one charge of each slot. A slot that has none left ends.</summary>
    static void UseCharges(List<BonusSlot> slots, Charges charges, Action<BonusSlot> use)
    {
        // The loop walks a copy, because ended slots are removed from the list on the way.
        foreach (var slot in slots.ToArray())
        {
            if (charges(slot) > 0)
            {
                use(slot);
                // The delegate returns a reference, so this lowers the field in the slot itself.
                // With 2 charges the slot keeps 1 and stays; with 1 it drops to 0 and ends in this
                // same play.
                charges(slot)--;
            }
            if (charges(slot) > 0)
                continue;
            slot.m_SlotOver = true;
            slots.Remove(slot);
        }
    }

    /// <summary>
    /// Counts plays up to value B, then starts again at 0 and adds value A to the altar time. With
    /// a value B of 3, the third play from 0 pays out.
    /// </summary>
    static void WindClown()
    {
        if (_AdvisorUI.Ad_Clown is not { } clown)
            return;
        clown.NumUpdate(clown.m_Value + 1);
        if (clown.m_Value < Advisor.Clown.ValueB)
            return;
        clown.NumUpdate(0);
        _WaveMgr.m_AltarTime += Advisor.Clown.ValueA;
    }

    static void StrengthenBlackBeards()
    {
        foreach (var unit in _PoolMgr.List_OurUnit.Where(unit => unit.m_Index == UnitKind.BlackBeard))
        {
            // The cast cuts off the fraction, so a buff of 2.9 gives 2. The same gain goes to the
            // bonus, the maximum and the current health, which leaves the missing health
            // unchanged.
            var gain = (int)unit.m_AtkBuf;
            unit.m_HealEffect.EffectActive();
            (unit.m_PlusHP, unit.m_MaxHP, unit.m_HP) = (unit.m_PlusHP + gain, unit.m_MaxHP + gain, unit.m_HP + gain);
            unit.ShowMaxHPGain(gain);
        }
    }

    /// <summary>
    /// Ends what lasts only until the next card is played. The flag and the list are cleared
    /// afterwards, so that a later play does not give the same workers back twice.
    /// </summary>
    static void BreakCalm()
    {
        if (_AdminMgr.m_Admin722Check)
        {
            foreach (var slot in SlotsOf(CardNo.LieLow))
                EndAndFreeWorkers(slot);
            _AdminMgr.m_Admin722Check = false;
        }
        foreach (var slot in _AdminMgr.List_Admin742Slot.ToArray())
            EndAndFreeWorkers(slot);
        _AdminMgr.List_Admin742Slot.Clear();
    }

    static void FeedChainReactions()
    {
        if (_AdminMgr.List_Admin507.Count == 0)
            return;
        _AdminMgr.List_Admin507.ForEach(chain => chain.UseNum++);
        _AdminMgr.AdminEffect507_Call();
        foreach (var slot in SlotsOf(CardNo.ChainReaction))
        {
            var info = slot.m_CardInfo!;
            // The count G goes up before it is multiplied. With A at 2 and G at 3, G becomes 4 and
            // H becomes 8.
            info.Effect_ValueH = info.Effect_ValueA * ++info.Effect_ValueG;
            slot.DescriptUpdate();
        }
    }

    static void CountForStaff()
    {
        if (_AdvisorUI.Ad_Staff is not { } staff)
            return;
        // The current play is not yet in the counter, hence the minus one. With a value A of 5,
        // the counter goes from 0 to 4 over four plays, and the fifth draws and resets it.
        var isDue = staff.m_Value >= Advisor.Staff2.ValueA - 1;
        if (isDue)
            _CurDeck.DrawCard_CorCheck(Advisor.Staff2.ValueB);
        staff.NumUpdate(isDue ? 0 : staff.m_Value + 1);
    }

    void React()
    {
        // The previous index is still that of the play before, since Play overwrites it only after
        // the card has been carried out.
        if (Advisor.LinkMan.IsOwned && number == Instance.m_BeforeCardIndex)
            GiveGold(Advisor.LinkMan.ValueA);
        WindClown();
        TakeTransshippedStock();
        // The leader's counter rises only for army cards and stops at value A.
        if (type == CardType.Army && _AdvisorUI.Ad_SquadLeader is { } leader && leader.m_Value < Advisor.SquadLeader.ValueA)
            leader.NumUpdate(leader.m_Value + 1);
        if (Advisor.Worker2.IsOwned)
            DiscountAnotherCard(Advisor.Worker2.ValueA);
        if (Advisor.Mechanic.IsOwned)
            _BuildingMgr.BuilidngTimeDecrease(Advisor.Mechanic.ValueA);
        if (IsNumUseCard(number))
            _PoolMgr.List_CannonArea.ToList().ForEach(area => area.CannonCall());
        if (IsNotorietyCard(number))
            StrengthenBlackBeards();
        TellSlots();
        if (!IsAdmin)
            return;
        foreach (var sewer in _BuildingMgr.List_Sewer.ToArray())
            sewer.BuildEffect524(sewer.m_CardInfo.Effect_ValueA);
    }

    void TellSlots()
    {
        foreach (var slot in SlotsOf(CardNo.Sniper))
            EndAndFreeWorkers(slot);
        foreach (var slot in SlotsOf(CardNo.Lookout))
            slot.m_CardInfo!.Effect_ValueA++;
        card.CantDropUpdate(0);
        BreakCalm();
        if (IsAdmin)
            FeedChainReactions();
        if (IsAdmin && _AdminMgr.m_Admin556Num > 0)
            _CurDeck.PlusNumSet(_AdminMgr.m_Admin556Num);
        // The copies and refunds come before Pay and CarryOut, so they see the card and the gold
        // as they were when it was released.
        CloneFromTheOldest();
        UseCharges(_ProductMgr.List_Product281Slot, slot => ref slot.m_Product281Value, Refund);
        // The copy is marked one-use only if the card itself is, whereas a Cloning copy is marked
        // in any case.
        UseCharges(_AdminMgr.List_Admin279Slot, slot => ref slot.m_Admin279Value, _ => ParkCopy(card.m_OneUse));
    }

    /// <summary>
    /// One pass for each running Cloning, each on the oldest, which makes a copy while it has charges and ends when it
    /// has none: the copies all come from the oldest slot first.
    /// </summary>
    void CloneFromTheOldest()
    {
        var slots = _AdminMgr.List_Admin557Slot;
        // The first slot is charged until it is empty. Two slots with 3 charges each give two
        // copies, both taken from the first, which is left with 1.
        for (var pass = 0; pass < slots.Count; pass++)
        {
            var oldest = slots[0];
            if (oldest.m_Admin557Value > 0)
            {
                ParkCopy(oneUse: true);
                oldest.m_Admin557Value--;
            }
            if (oldest.m_Admin557Value > 0)
                continue;
            oldest.m_SlotOver = true;
            slots.RemoveAt(0);
        }
    }

    void TakeTransshippedStock()
    {
        if (_AdminMgr.m_Admin729Num > 0 && IsNumUseCard(number))
        {
            card.StockUpdate(_AdminMgr.m_Admin729Num);
            card.DescriptAndCardToolTipUpdate(card.m_Info.ToolTipCardNum);
        }
        // Cleared by every play that gets this far, so stock gathered in a drop phase can go only
        // to the next card played.
        _AdminMgr.m_Admin729Num = 0;
    }

    void DiscountAnotherCard(int discount)
    {
        // The played card is still in the hand here and must not discount itself. If it is the
        // only one, nothing happens.
        if (Hand.FindAll(other => other != card) is not [_, ..] others)
            return;
        var lucky = Rand.Pick(others);
        lucky.m_Discount += discount;
        lucky.Mark(CardSkillType.Reinforce);
        lucky.CostInfoUpdate();
    }

    void Refund(BonusSlot rebate)
    {
        var costsAll = card.m_Info.Has(ToolTip.AllGold);
        var price = costsAll ? _GoldUI.m_GoldValue : card.m_CurCost;
        // Value B is a percentage, and the result is rounded up: 50 percent of a price of 25 is
        // 12.5, which gives back 13.
        var refund = Func.Ceil(rebate.m_CardInfo!.Effect_ValueB * PerCent * price);
        // A card that takes all the gold would take its own refund too.
        if (costsAll)
            _GoldUI.SetGoldValue_L(refund, _GoldUI.Pos_CityHall, GoldType.Card);
        else
            GiveGold(refund);
    }

    /// <summary>Copies the card as it is before its effect; the copy waits unseen until the play is over.</summary>
    void ParkCopy(bool oneUse)
    {
        var copy = _CurDeck.CopyCard(card);
        _CurDeck.Park(copy, DropDeck.m_DropDeckPos);
        copy.SetState(CardState.Used);
        if (oneUse)
            copy.CardSkillSet(CardSkillType.OneSkill);
        copies.Add(copy);
    }

    void FollowUp()
    {
        CountForStaff();
        foreach (var copy in copies)
        {
            _DropDeck.DropCardUpdate(copy, add: true, check: true, use_drop: false);
            // The flight starts from the position noted at the start of the play, since the card
            // itself may be deleted by now.
            _DisplaySystem.FishSendEffect(position, copy.Index, true, CopyFlightDelay);
        }
        // Only an administration card brings scrap, and only if the hand has room once the card
        // has left it.
        if (!IsAdmin || _CurDeck.HandRoom == 0)
            return;
        for (var i = 0; i < _ProductMgr.m_Product571Value; i++)
        {
            _CurDeck.MakeCard(CardNo.Scrap, curdeck: true);
            _DisplaySystem.GetCardEffect(CardNo.Scrap, false);
        }
    }

    /// <summary>
    /// A Func cannot return a reference, so this delegate is needed for UseCharges to lower a
    /// different field for each kind of slot.
    /// </summary>
    delegate ref int Charges(BonusSlot slot);
}
