namespace Vellmoor.Game;

// Cards that grow while they are in the hand.
sealed partial class CurDeck
{
    /// <summary>Gives every soul card of the hand these souls, unless a ward is there too.</summary>
    public void SoulCardCheck(int souls)
    {
        if (ShowCardList.Exists(card => card.Index == CardNo.Ward))
            return;
        // Every death comes here; a hand without a soul card gathers nothing.
        if (ShowCardList.Exists(IsSoulCard))
        {
            foreach (var card in ShowCardList.FindAll(IsSoulCard))
            {
                card.SoulUp(souls);
                card.GreenLineCheck();
            }
        }
        SelectCardUpdate(CardNo.SoulAuction);
    }

    static bool IsSoulCard(Card card) => DeckMgr.IsSoulCard(card.Index);

    /// <summary>Turns every changing card of the hand into its next form.</summary>
    public void TransCardCheck()
    {
        foreach (var card in ShowCardList.FindAll(card => GameMgr.TransCardCheck(card.Index)))
        {
            RewardChange();
            Transform(card);
        }
        SetCardPosNow(all: true);
    }

    /// <summary>Shows, in whichever pile it lies, that a card has just been upgraded.</summary>
    public void ShowUpgrade(Card card, CardSkillType mark)
    {
        if (card.IsInHand)
        {
            card.Mark(mark);
            ShowLineCheck(CardLine.Green);
        }
        else if (CurCardList.Contains(card))
        {
            GameMgr._DisplaySystem.ActiveCurShow(PileShow.Upgrade, card.m_Info);
        }
        else
        {
            GameMgr._DisplaySystem.ActiveDropShow(PileShow.Upgrade, card.m_Info);
        }
    }

    static void RewardChange()
    {
        if (Advisor.Transformer.IsOwned && GameMgr._AdvisorUI.SearchAdvisor(Advisor.Transformer) is { } icon)
        {
            var isDue = icon.m_Value + 1 >= Advisor.Transformer.ValueB;
            icon.NumUpdate(isDue ? 0 : icon.m_Value + 1);
            if (isDue)
                GameMgr._PopUI.MaxPopUpdate(1);
        }
        if (GameMgr._AdminMgr.m_Admin566Value > 0)
            GameMgr._HeroAbility.m_SaveTime += GameMgr._AdminMgr.m_Admin566Value;
        var city = GameMgr._BuildingMgr;
        if (city.List_BioLab.Count > 0)
            GameMgr._GoldUI.GainAtCityHall(city.GetListValue(city.List_BioLab), GoldType.Except);
    }

    static void Transform(Card card)
    {
        var (wasArmy, oneUse, stays, discount) =
            (card.Type == CardType.Army, card.m_OneUse, card.m_CantDrop, card.m_FixDiscount);
        var bonuses = (card.m_PlusAtk, card.m_PlusHP, card.m_EternalAtk, card.m_EternalHp);

        var next = card.Index == CardNo.Scrap ? CardNo.Salvage : card.Index + 1;
        card.Become(GameMgr._DeckMgr.Record(next, card.m_Info.Upgrade));
        if (wasArmy)
            (card.m_PlusAtk, card.m_PlusHP, card.m_EternalAtk, card.m_EternalHp) = bonuses;
        card.m_FixDiscount = discount;
        card.Refresh();
        if (stays != 0)
        {
            card.m_CantDrop = 0;
            card.CantDropUpdate(stays);
        }
        if (oneUse)
            card.CardSkillSet(CardSkillType.OneSkill);
        card.SetState(CardState.Show);
        card.GreenLineCheck();
        card.Mark(CardSkillType.Change);
    }
}
