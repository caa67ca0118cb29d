namespace Vellmoor.Game;

// Turns army cards into soldiers, whether they are played, summoned or restored.
sealed partial class PoolMgr
{
    const float OverloadSeconds = 5;

    /// <summary>Fields a card's soldier at a wall. The caller takes the population.</summary>
    /// <returns>Null for a card that has no soldier.</returns>
    public Soldier? MakeUnit(Card card, Wall wall)
    {
        var soldier = SoldierKinds.OfCard(card.Index) is { } kind ? Field(kind, card, wall) : null;
        // A restored soldier has what these gave it in its saved buffs.
        if (!SaveData.Profile.CallGameData)
            ApplyCardsInForce(card, soldier);
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestFieldUnits, 0);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.Congregation);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.LeanArmy);
        wall.m_card = null;
        if (List_Citizen is [var recruit, ..])
            recruit.CitizenUse();
        return soldier;
    }

    /// <summary>Fields a soldier of any kind with a card's values.</summary>
    public Soldier Field(SoldierKind kind, Card card, Wall wall)
    {
        var soldier = SoldierKinds.Take(kind);
        soldier.PlaceAt(wall);
        List_OurUnit.Add(soldier);
        soldier.CardInfoSet(card);
        soldier.Deploy(card, wall);
        Spend(card);
        return soldier;
    }

    /// <summary>Overloads a unit, which kills it after a time. Run it on that unit, so that it ends with its life.</summary>
    public static IEnumerator<Wait> TimeOutUnit(GameUnit unit, float seconds)
    {
        unit.m_Buff.BuffSet(BuffIdx.Overload, 1, NewBuff.Permanent);
        if (seconds > 0)
        {
            Pool<OverloadEffect>().GetNextObj().EffectSetC(unit.m_HealEffect, seconds);
            yield return Wait.Seconds(seconds);
        }
        unit.KillOutright();
    }

    static void Spend(Card card)
    {
        if (card.m_Info.Has(ToolTip.Stock))
            card.StockUpdate(-1);
        if (!card.m_Info.Has(ToolTip.Notoriety))
            return;
        card.NotorietyUpdate(card.m_Info.Effect_ValueK);
        card.CostInfoUpdate();
        card.CardUpdate();
    }

    static void ApplyCardsInForce(Card card, Soldier? soldier)
    {
        var admin = GameMgr._AdminMgr;
        if (admin.m_Admin590Num_1 > 0)
        {
            card.m_EternalAtk += admin.m_Admin590Num_1;
            card.m_EternalHp += admin.m_Admin590Num_2;
            if (soldier is { IsDead: false })
                soldier._corDeath = soldier.Run(TimeOutUnit(soldier, OverloadSeconds));
        }
        if (admin.m_Admin578Num > 0)
            soldier?.m_Buff.BuffSet(BuffIdx.Bomb, admin.m_Admin578Num, NewBuff.Permanent);
    }
}
