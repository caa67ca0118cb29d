namespace Vellmoor.Game;

// Experience, which promotes a soldier, and the life span of those who serve for a time only.
abstract partial class GameUnit
{
    /// <summary>A promoted card's number is this much above that of the card before it.</summary>
    const int PromotionStep = 3;

    static readonly Clip PopulationGain = Sfx.PopulationGrowsGrowth;

    /// <summary>The experience that a promotion takes; 0 for those who do not learn.</summary>
    public float m_MaxExp { get; set; }
    public float m_CurExp { get; set; }

    /// <summary>The life span in seconds, of which <see cref="m_VarTime"/> have passed; 0 for those who stay.</summary>
    public float m_LifeTime { get; set; }
    public float m_VarTime { get; set; }

    float LearningRadius => SoldierKinds.Find(m_Index) is { LearnsFar: true } ? Advisor.RobinHood2.IsOwned ? 12 : 8 : 4;

    /// <summary>Starts a soldier who learns with an empty bar.</summary>
    public IEnumerator<Wait> GrowUpC()
    {
        m_CurExp = 0;
        m_UnitExp?.InitHP();
        m_UnitExp?.UpdateHp(0);
        yield return Wait.Frame;
    }

    public void ExpUpdate(float value)
    {
        if (!IsAlive)
            return;
        var (boost, goldPerPoint) = (GameMgr._AdminMgr.m_ExpBoost, GameMgr._ProductMgr.m_LevelUpBonus);
        if (value > 0 && Advisor.Veteran.IsOwned)
            GameMgr._GoldUI.SetGoldValue(Advisor.Veteran.ValueA, GoldPlace, GoldType.Card);
        if (value > 0 && Advisor.GrowMan.IsOwned)
            value += Advisor.GrowMan.ValueA;
        m_CurExp += value * boost;
        m_UnitPlusExp.ActiveExp(value * boost);
        if (value > 0 && goldPerPoint != 0)
            GameMgr._GoldUI.SetGoldValue((int)(value * goldPerPoint * boost), GoldPlace, GoldType.Card);
        m_UnitExp?.UpdateHp(m_CurExp / m_MaxExp);
        if (m_CurExp < m_MaxExp)
            return;
        GetUnitCard();
        if (m_CardIndex is >= CardNo.MilitiaShield and <= CardNo.MaceM)
            SendPromotedCard(m_CardIndex + PromotionStep);
    }

    public virtual void TimeSet(float time) => (m_LifeTime, m_VarTime) = (time, 0);

    /// <summary>Shows that the life span has changed by some seconds; the caller has changed it.</summary>
    public void UnitLifeUpdate(int value)
    {
        if (value > 0 && Advisor.EmployMaster.IsOwned)
            Empower(Advisor.EmployMaster.ValueA, NewBuff.Permanent);
        m_UnitLife.ActiveLife(value);
    }

    /// <summary>What the cards in force give for a life span that has run out.</summary>
    public void LifeEndCheck()
    {
        var admin = GameMgr._AdminMgr;
        admin.IndexCardUpdate(CardNo.Congregation);
        if (admin.m_Admin270Num > 0)
        {
            GameMgr._PopUI.MaxPopUpdate(admin.m_Admin270Num);
            PopulationGain.Play();
            GameMgr._BEffectMgr.ActivePopBonus(OverHead, admin.m_Admin270Num);
        }
        if (admin.m_Admin273Num > 0)
            SendMercenaryCards(admin.m_Admin273Num);
    }

    static void SendMercenaryCards(int count)
    {
        var numbers = GameMgr._DeckMgr.List_CardDB.Where(card => card.Has(ToolTip.Hired)).Select(card => card.Index).ToList();
        if (numbers.Count == 0)
            return;
        var deck = GameMgr._CurDeck;
        deck.SendFishCard([.. Enumerable.Range(0, count).Select(_ => deck.MakeOneUseCard(Rand.Pick(numbers), Vector3.Zero))], Arrival.MarkedOneUse, cor: true);
    }

    /// <summary>The next card of the chain, with twice this soldier's attack and HP.</summary>
    void SendPromotedCard(int number)
    {
        var record = GameMgr._DeckMgr.List_CardDB[number];
        var card = GameMgr._CurDeck.MakeCard(number, true);
        (card.m_EternalAtk, card.m_EternalHp) = (2 * m_Attack - record.Effect_ValueA, 2 * m_MaxHP - record.Effect_ValueB);
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB) = (record.Effect_ValueA, record.Effect_ValueB);
        if (Advisor.GrowGirl.IsOwned || GameMgr._AdvisorUI.IsTradeMan(number))
            GameMgr._DeckViewMgr.CardUpgradeSystem(card, Advisor.GrowGirl.IsOwned);
        card.m_Info.PopCost = m_PopCost;
        card.Refresh();
        GameMgr._DisplaySystem.FishSendEffect(Position, number, drop: false, delay: 0);
    }
}
