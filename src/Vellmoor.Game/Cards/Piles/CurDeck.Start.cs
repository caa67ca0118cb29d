namespace Vellmoor.Game;

// The deck with which a run begins or goes on.
sealed partial class CurDeck
{
    const int UnrestPollution = 11;
    const float NewRunDelay = 2, ContinuedRunDelay = 0.1f;

    /// <summary>The size of the saved hand, which the first draw of a continued run takes; null in a new run.</summary>
    int? m_LoadDraw;

    public static List<int> StartCards(LeaderKind leader)
    {
        var (soldier, income) = leader switch
        {
            LeaderKind.Merchant => (CardNo.WatchMan, CardNo.SmallChange),
            LeaderKind.General => (CardNo.MilitiaShield, CardNo.WantedPoster),
            LeaderKind.Builder => (CardNo.Pikerat2, CardNo.Lease),
            LeaderKind.Scientist => (CardNo.TestRat, CardNo.DirtyIndustry),
            LeaderKind.Magician => (CardNo.Observer, CardNo.SoulTrade),
            _ => (CardNo.Deckhand, CardNo.Smuggling),
        };
        return
        [
            CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.WatchM, CardNo.House, CardNo.Labour,
            soldier, CardNo.HandTax, income,
        ];
    }

    public void MakeCurDeck()
    {
        if (SaveData.Profile.CallGameData)
        {
            Restore(GameSaveMgr.Instance.m_GameData);
            return;
        }
        StartCards(SaveData.LeaderIndex).ForEach(number => MakeCard(number, curdeck: true));
        if (GameMgr._WaveMgr.m_Pollution[UnrestPollution])
            MakeCard(CardNo.Unrest, curdeck: true);
        Run(FirstDraw(NewRunDelay));
    }

    /// <summary>Rebuilds a saved card, hidden, in one of the piles or in none.</summary>
    public Card LoadCardData(CardData c_data, Pile? Bag)
    {
        var card = GetNewCardObject();
        card.Become(GameMgr._DeckMgr.Record(c_data.Index, c_data.Upgrade));
        RestoreValues(card, c_data);
        RestoreCounters(card, c_data);
        Park(card, Bag == Pile.Discard ? DropDeck.m_DropDeckPos : CurDeckCardPos);
        if (Bag == Pile.Discard)
            GameMgr._DropDeck.RestoreCard(card);
        else if (Bag == Pile.Draw)
            CurCardUpdate(card, add: true, check: true);
        if (DeckMgr.IsDropCheckCard(card.Index))
            card.DescriptAndCardToolTipUpdate(c_data.ToolTipCardNum);
        if (c_data.IsMaintenanceOn)
            card.Mark(CardSkillType.Maintenance);
        if (c_data.LaidAway)
            GameMgr._ProductMgr.List_Product234SaleList.Add(card);
        return card;
    }

    void Restore(GameData saved)
    {
        foreach (var record in saved.List_Card_Show.Concat(saved.List_Card_Cur))
            LoadCardData(record, Pile.Draw);
        foreach (var record in saved.List_Card_Drop)
            LoadCardData(record, Pile.Discard);
        // A card that counts the deck worked out its values as it came back, when the piles held only those before it.
        BuildingMgr.RefreshDeckCards();
        m_LoadDraw = saved.List_Card_Show.Count;
        Run(FirstDraw(ContinuedRunDelay));

        if (saved.PlusDraw > 0)
            PlusNumSet(saved.PlusDraw);
        GameMgr._AllCardView.CardNumUpdate();
        if (saved.ThiefValue != 0)
        {
            m_ThiefValue += saved.ThiefValue;
            UpdateDrawCost();
        }
        // Without a running cooldown the saved remainder is an earlier save's; what waits for the next one is kept apart.
        m_OnceDrawCoolTime = saved.IsDrawActive ? saved.OnceDrawCoolTime : saved.NextDrawCoolTime;
        if (saved.IsDrawActive)
            ReDraw(basic_time: false);
    }

    static void RestoreValues(Card card, CardData saved)
    {
        var info = card.m_Info;
        (info.Effect_ValueA, info.Effect_ValueB, info.Effect_ValueC) = (saved.ValueA, saved.ValueB, saved.ValueC);
        (info.Effect_ValueD, info.Effect_ValueE, info.Effect_ValueG) = (saved.ValueD, saved.ValueE, saved.ValueG);
        (info.Effect_ValueH, info.Effect_ValueI, info.Effect_ValueJ) = (saved.ValueH, saved.ValueI, saved.ValueJ);
        (info.Effect_ValueK, info.PopCost, info.MouseCost) = (saved.ValueK, saved.PopCost, saved.MouseCost);
        (card.m_PlusAtk, card.m_PlusHP, card.m_Discount) = (saved.PlusAtk, saved.PlusHP, saved.Discount);
        (card.m_EternalAtk, card.m_EternalHp, card.m_FixDiscount) = (saved.EternalAtk, saved.EternalHP, saved.FixDiscount);
        (card.m_TypeSkill, card.m_CantDrop, card.m_AlchemistCheck) =
            (saved.TypeSkill, saved.CantDrop, saved.AlchemistCheck);
    }

    static void RestoreCounters(Card card, CardData saved)
    {
        if (card.m_Info.Has(ToolTip.Stock))
            card.StockUpdate(0);
        if (DeckMgr.IsSoulCard(card.Index))
            card.SoulUp(0);
        if (saved.SumValueK > 0)
            card.NotorietyUpdate(saved.SumValueK);
        if (saved.OneUse)
            card.CardSkillSet(CardSkillType.OneSkill);
        card.CostInfoUpdate();
        card.CardUpdate();
        card.Refresh();

        // The update may have put the catalogue's cost back, but a free card stays free.
        if (saved.MouseCost == 0)
        {
            card.m_Info.MouseCost = 0;
            card.CostInfoUpdate();
        }
    }
}
