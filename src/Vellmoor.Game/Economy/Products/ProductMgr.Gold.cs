/*
 * Pays gold at once, from a fixed value, a count or a sum the card keeps in H. GoldCards maps card
 * numbers to handlers, most of them built on GainA, GainShown or GainRecounted. The public methods
 * answer a discard instead of a play: they take the card itself and pay through the gold UI, not
 * through a ProductPlay.
 */
namespace Vellmoor.Game;

// Cards that pay at once, or when they are discarded.
sealed partial class ProductMgr
{
    /// <summary>
    /// CheeseFeast is compared with the gold gained, CheeseForAll with the number of cheeses in
    /// hand.
    /// </summary>
    const int CheeseFeast = 90, FeastHP = 3, CheeseForAll = 5, CheeseForAllAchievement = Achievement.CheeseForAll;

    static readonly Clip LostPurseSound = Sfx.LostPurseCoins, NesteggSound = Sfx.NesteggCoin;

    static Effect[] GoldCards =>
    [
        new(CardNo.Prospector, play => GameMgr._BEffectMgr.NogadaEffect(play.Position, play.Info)),
        new(CardNo.HandTax, play => play.Gain(play.A * Hand.Count), Sfx.HandCoins),
        new(CardNo.Cheese, Cheese, Sfx.PlainGainPurse),
        new(CardNo.Stocktaking, play => play.Gain(play.A * Deck.CurCardList.Count), Sfx.DrawPileCoins),
        new(CardNo.Overtime, Overtime, Sfx.LabourPayPurse),
        new(CardNo.SmallChange, GainA, Sfx.PaidDrawDraw),
        new(CardNo.Vintage, Vintage, Sfx.SavingsPurse),
        new(CardNo.FreshStart, FreshStart, Sfx.SaleTill),
        new(CardNo.PeltSale, play => play.Gain(Func.Ceil(Gold.GetHuntValue() * play.B * 0.01f)), Sfx.ShareBalanceCoins),
        new(CardNo.LeanArmy, play => play.Gain(OurUnits.Count <= play.B ? play.A : 0), Sfx.SpoilsPurse),
        new(CardNo.IdleHands, GainShown, Sfx.IdleHandsPurse),
        new(CardNo.Parade, GainRecounted, Sfx.GarrisonPayPurse),
        new(CardNo.LandRent, play => play.Gain(play.A * GameMgr._ProductMgr.m_Product414Value), Sfx.LandRentCoins),
        new(CardNo.PropertyTax, GainShown, Sfx.PropertyTaxPurse),
        new(CardNo.SellPlans, GainRecounted, Sfx.SellPlansCoins),
        new(CardNo.FollowUpGrant, FollowUpGrant, Sfx.FollowUpGrantCoins),
        new(CardNo.Salvage, GainA, Sfx.SalvageCoins),
        new(CardNo.RobotShow, GainShown),
        new(CardNo.Ward, GainA, Sfx.WardCoins),
        new(CardNo.Inheritance, GainA, Sfx.InheritancePurse),
    ];

    /// <summary>Small Change was discarded.</summary>
    public void ProductEffect68_2(Card card) => Deck.DrawCard_DrawCheck(card.m_Info.Effect_ValueB);

    /// <summary>The Dropped Purse was discarded.</summary>
    public void ProductEffect265(Card card)
    {
        LostPurseSound.Play();
        Gold.GainAtCityHall(card.m_Info.Effect_ValueA);
    }

    /// <summary>The Dwindling Legacy was discarded.</summary>
    public void ProductEffect267(Card card)
    {
        NesteggSound.Play();
        var legacy = card.m_Info;
        Gold.GainAtCityHall(legacy.Effect_ValueA);
        // Lowered after paying and never below zero: A of 50 with B of 20 pays 50, 30, 10 and then
        // nothing.
        legacy.Effect_ValueA = Math.Max(0, legacy.Effect_ValueA - legacy.Effect_ValueB);
        card.CardUpdate();
    }

    static void GainA(ProductPlay play) => play.Gain(play.A);

    /// <summary>Gains the sum that the card works out for its own text.</summary>
    static void GainShown(ProductPlay play) => play.Gain(Math.Max(0, play.H));

    /// <summary>
    /// The card is refreshed first and H read from it afterwards, so the pay matches the state at
    /// this moment rather than an older text.
    /// </summary>
    static void GainRecounted(ProductPlay play)
    {
        play.Card.CardUpdate();
        play.Gain(play.Card.m_Info.Effect_ValueH);
    }

    static void Cheese(ProductPlay play)
    {
        // The pay grows with the square of nothing but the count: six cheeses at A of 15 give 90,
        // which just reaches the feast.
        var cheeses = Hand.Count(card => card.Index == CardNo.Cheese);
        if (cheeses >= CheeseForAll)
            Achievements.Reach(CheeseForAllAchievement);
        var gold = play.A * cheeses;
        // Both conditions must hold: enough gold from this play, and the event's flag.
        if (gold >= CheeseFeast && GameMgr._RandEvent.m_Event58Check)
            OurUnits.ForEach(Feast);
        play.Gain(gold);
    }

    /// <summary>
    /// Current and maximum health rise together, so a wounded unit stays as far below its maximum
    /// as before: 10 of 12 becomes 13 of 15.
    /// </summary>
    static void Feast(GameUnit unit)
    {
        unit.m_PlusHP += FeastHP;
        unit.m_HP += FeastHP;
        unit.m_MaxHP += FeastHP;
        unit.m_HealEffect.EffectActive();
        unit.ShowMaxHPGain(FeastHP);
    }

    static void Overtime(ProductPlay play) =>
        play.Gain(play.A * GameMgr._SlotMgr.List_BSlot.Count(slot => slot.m_CardInfo?.Shows(ToolTip.Labor) == true));

    static void Vintage(ProductPlay play)
    {
        // H is paid before it is set back to A; the other way round, all that had been saved up
        // would be lost.
        GainShown(play);
        play.Card.m_Info.Effect_ValueH = play.A;
        play.Card.CardUpdate();
    }

    static void FreshStart(ProductPlay play)
    {
        // Gaining the negative of the balance empties the purse, so 340 in hand becomes 0 before A
        // is added.
        Gold.GainAtCityHall(-Gold.m_GoldValue);
        GainA(play);
    }

    static void FollowUpGrant(ProductPlay play)
    {
        // Pays nothing unless the card before this one was a product card.
        if (GameMgr.Instance.m_BeforeCardType == CardType.Product)
            GainA(play);
    }
}
