namespace Vellmoor.Game;

// Cards that spend their stock or gain notoriety.
sealed partial class ProductMgr
{
    Effect[] VoyageCards =>
    [
        new(CardNo.Smuggling, Notorious(WorkForA), Sfx.SmugglingSneak, Sfx.SmugglingCoinShower),
        new(CardNo.Rations, FromStock(GainA), Sfx.RationsSplash),
        new(CardNo.FireSale, FireSale, Sfx.FireSaleCoins),
        new(CardNo.TradeRoute, FromStock(TradeRoute), Sfx.TradeRouteWheels, Sfx.TradeRouteCoinShower),
        new(CardNo.Cargo, FromStock(play => play.Gain(play.A * play.Info.Effect_ValueJ)), Sfx.CargoPurse),
        new(CardNo.AdvancePay, FromStock(AdvancePay), Sfx.AdvancePayGulp),
        new(CardNo.LongVoyage, FromStock(LongVoyage), Sfx.LongVoyageClock, Sfx.LongVoyageCoins),
        new(CardNo.Demurrage, FromStock(play => play.Gain(play.A * Deck.text_num))),
        new(CardNo.Plunder, Notorious(play => play.Hold(play.A, gold => m_Product762Value += gold)), Sfx.PlunderChestOpen),
        new(CardNo.PressGang, Notorious(PressGang), Sfx.PressGangSneak),
    ];

    static Action<ProductPlay> FromStock(Action<ProductPlay> effect) => play =>
    {
        play.Card.StockUpdate(-1);
        effect(play);
    };

    static Action<ProductPlay> Notorious(Action<ProductPlay> effect) => play =>
    {
        // A continued run replays the slot on a stand-in that carries the seconds left, which a refresh of the card would
        // set back to the whole labour; the card itself gained its notoriety when it was played.
        if (!SaveData.Profile.CallGameData)
        {
            play.Card.NotorietyUpdate(play.Info.Effect_ValueK);
            play.Card.CostInfoUpdate();
            play.Card.CardUpdate();
        }
        effect(play);
    };

    static void StartRedrawWait()
    {
        if (!Deck.IsCoolingDown)
            Deck.ReDraw(basic_time: false);
    }

    static void FireSale(ProductPlay play)
    {
        var sold = 0;
        foreach (var card in Hand.FindAll(card => GameMgr.IsNumUseCard(card.Index)))
        {
            sold += card.m_Info.Effect_ValueJ;
            card.StockUpdate(-card.m_Info.Effect_ValueJ);
            card.Mark(CardSkillType.Reinforce);
        }
        play.Gain(play.A * sold);
    }

    static void TradeRoute(ProductPlay play)
    {
        WorkForA(play);
        play.Card.m_Info.Effect_ValueA += play.B;
        play.Card.CardUpdate();
    }

    static void AdvancePay(ProductPlay play)
    {
        GainA(play);
        Deck.m_OnceDrawCoolTime += play.B;
        StartRedrawWait();
    }

    static void PressGang(ProductPlay play)
    {
        GameMgr._PopUI.MaxPopUpdate(-play.B);
        GainA(play);
    }

    void LongVoyage(ProductPlay play)
    {
        m_Product751Value += play.B;
        // A continued run has the redraw's cooldown back as it was saved: running, or run out while the voyage went on.
        if (!SaveData.Profile.CallGameData)
            StartRedrawWait();
        play.Work(_ =>
        {
            m_Product751Value -= play.B;
            StartRedrawWait();
            Harvest(play.A);
        });
    }
}
