using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// Cost, attack and HP, and the counters. They are worked out when someone asks, never frame by frame.
sealed partial class Card
{
    /// <summary>No attack, HP or counter goes above this.</summary>
    public const int Limit = 9999;

    /// <summary>The record against which the face colours its numbers.</summary>
    CardInfo Usual => _DeckMgr.Record(Index, m_Upgrade);

    public void CostInfoUpdate()
    {
        m_CurCost = m_Info.Has(ToolTip.AllGold) ? 0 : Math.Max(CostByType(CommonCost()), 0);
        m_CardUI.ShowCost(m_Info, m_CurCost, Usual.MouseCost);
        if (Index is CardNo.PredatorM or CardNo.TrickAttack)
            CardUpdate();
    }

    /// <summary>Works out attack and HP, and then the cost.</summary>
    public void Refresh()
    {
        if (Type == CardType.Army)
        {
            (m_Atk, m_HP) = (Math.Min(Attack(), Limit), Math.Min(Health(), Limit));
            m_CardUI.ShowStats(m_Atk, m_HP, Usual);
            m_CardUI.Txt_CardPop.Text = Defines.NumberText(m_Info.PopCost);
        }
        CostInfoUpdate();
    }

    /// <summary>Drops what only lasts while the card is in the hand.</summary>
    public void PlusReset()
    {
        m_PlusAtk = m_PlusHP = m_Discount = 0;
        Refresh();
    }

    /// <summary>Adds notoriety. The caller then recomputes the cost.</summary>
    public void NotorietyUpdate(int value)
    {
        if (value > 0 && _RandEvent.m_Event51Check)
            return;
        Notoriety = Math.Clamp(Notoriety + value, 0, Limit);
        m_CardUI.Txt_CardNotoriety.Text = Defines.NumberText(Notoriety);
        _CurDeck.SelectCardUpdate(CardNo.Infamy);
        if (IsInHand)
            Mark(CardSkillType.Notoriety);
    }

    public void StockUpdate(int value)
    {
        J = Math.Min(J + value, Limit);
        if (J == 0 && Advisor.Excavator.IsOwned && !SaveData.Profile.CallGameData)
        {
            m_FixDiscount += Advisor.Excavator.ValueA;
            CostInfoUpdate();
        }
        if (Index == CardNo.Shooter)
            SpecialValueCheck();
        DescriptAndCardToolTipUpdate();
    }

    /// <summary>Adds to the count that keeps the card in the hand; 0 clears it.</summary>
    public void CantDropUpdate(int value)
    {
        m_CantDrop = value == 0 ? 0 : m_CantDrop + value;
        if (value == 0)
            m_CardUI.m_TypeEffect.EffectOff(CardSkillType.Maintenance);
        else if (m_CantDrop > 0)
            Mark(CardSkillType.Maintenance);
        _CurDeck.SelectCardUpdate(CardNo.Patent);
    }

    public void SoulUp(int value)
    {
        if (value > 0)
            Mark(CardSkillType.Soul);
        SoulInit(Math.Min(H + value, Limit));
    }

    /// <summary>Adds one soul, with neither a mark nor a new count on the badge.</summary>
    public void SoulUp()
    {
        H = Math.Min(H + 1, Limit);
        FollowSouls();
    }

    public void SoulInit(int num = 0)
    {
        H = num;
        FollowSouls();
        m_CardUI.ShowCounter(m_Info);
    }

    public void UnitSoulInit() => SoulInit();

    void FollowSouls()
    {
        if (DeckMgr.IsSoulUpdateCard(Index))
            SpecialValueCheck();
        DescriptUpdate();
    }

    static int Reduced(int value, Advisor advisor) => advisor.IsOwned ? Func.Ceil(value * (1 - advisor.Fraction)) : value;

    static int Raised(int value, Advisor advisor) => advisor.IsOwned ? Func.Ceil(value * (1 + advisor.Fraction)) : value;

    static int Bonus(Advisor advisor) => advisor.IsOwned ? advisor.ValueA : 0;

    static int SumOf(List<Building> buildings) => _BuildingMgr.GetListValue(buildings);

    /// <summary>The share that the reward cards of this number give together while they are in the hand.</summary>
    static float ShareInHand(int number) => Hand.Where(card => card.Index == number)
        .Aggregate(0f, (share, card) => share + card.A * PerCent);

    int CommonCost()
    {
        var notoriety = Advisor.BadNameMan.IsOwned ? Func.Ceil(Notoriety * Advisor.BadNameMan.Fraction) : Notoriety;
        var cost = m_Info.MouseCost + notoriety - m_Discount - m_FixDiscount;
        return _BuildingMgr.List_Museum.Count > 0
            ? cost - _CurDeck.GetDiffrenceNum() * SumOf(_BuildingMgr.List_Museum)
            : cost;
    }

    // Each type has its own order of surcharges and percentages.
    int CostByType(int cost) => Type switch
    {
        CardType.Build when IsInHand && Hand.Exists(card => card.Index == CardNo.RewardFreeBuildings) => 0,
        CardType.Build =>
            Reduced(cost, Advisor.Woodcutter2) + _FixEvent.m_BuildPlusPrice - SumOf(_BuildingMgr.List_Carpenter),
        CardType.Army => Reduced(
            cost - _ProductMgr.m_Product614Value - Bonus(Advisor.Clerk) * InDeck(CardType.Army), Advisor.QuarterMaster2),
        CardType.Admin => Reduced(cost + _FixEvent.m_AdminPlusPrice, Advisor.Inventor),
        CardType.Product when _ProductMgr.m_RevivalValue > 0 => 0,
        CardType.Product => Reduced(cost + _FixEvent.m_ProductPlusPrice, Advisor.V_V),
        _ => cost,
    };

    int Attack()
    {
        var attack = A + m_PlusAtk + m_EternalAtk + Bonus(Advisor.Commander2)
            + Academies().Sum(academy => academy.Effect_ValueA)
            + _RandEvent.m_Event41Value + SumOf(_BuildingMgr.List_Armory)
            + (IsRobotIndex(Index) ? Bonus(Advisor.Skynet) : 0);
        attack += Func.Ceil(ShareInHand(CardNo.RewardAttack) * attack);
        return Raised(attack, Advisor.Blacksmith2);
    }

    int Health()
    {
        var health = B + m_PlusHP + m_EternalHp + (Advisor.Commander2.IsOwned ? Advisor.Commander2.ValueB : 0)
            + Academies().Sum(academy => academy.Effect_ValueB)
            + (m_Info.Has(ToolTip.Notoriety) ? Func.Ceil(Notoriety * 0.5f) * Bonus(Advisor.EnemyMan) : 0);
        health += Func.Ceil(ShareInHand(CardNo.RewardHP) * health);
        return Raised(health, Advisor.Trainer2) + SumOf(_BuildingMgr.List_Camp);
    }

    /// <summary>The academies that train this card: only the promoted ranks go there.</summary>
    IEnumerable<CardInfo> Academies() => Index is >= CardNo.SwordM2 and <= CardNo.ArmorM2
        ? _BuildingMgr.List_MilitaryAcademy.Select(academy => academy.m_CardInfo)
        : [];
}
