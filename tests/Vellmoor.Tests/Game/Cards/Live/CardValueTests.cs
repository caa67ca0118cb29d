/*
 * Checks the numbers and texts that a card shows, and what it keeps when its record is replaced by
 * an upgrade, a transmutation or a return to an earlier form. A test writes the records involved,
 * gives a card, changes its fields and then compares the stored values with the labels. Writing a
 * field does not by itself redraw the card, so many tests call an update or refresh before they
 * read. Card.m_Info holds the card's own numbers, which can move away from those of the catalogue
 * record.
 */
namespace Vellmoor.Tests;

public sealed class CardValueTests : CardTest
{
    /// <summary>
    /// The cost is 5 plus notoriety minus discount, and stops at zero: 5 + 3 - 20 shows 0. The
    /// colour compares the result with the plain cost: white when equal, red above it, green below.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "5", "#ffffff")]
    [InlineData(3, 0, "8", "#ff0000")]
    [InlineData(0, 2, "3", "#32fa32")]
    [InlineData(3, 20, "0", "#32fa32")]
    public void TheCostFollowsNotorietyAndDiscounts(int notoriety, int discount, string shown, string colour)
    {
        var card = Give(CardNo.Pirate2, cost: 5);
        card.NotorietyUpdate(notoriety);
        card.m_Discount = discount;
        card.CostInfoUpdate();
        var label = card.m_CardUI.Txt_CardCost;
        Assert.Equal((shown, shown, colour), ($"{card.m_CurCost}", label.Text, label.Color.ToHex()));
    }

    [Fact]
    public void HeldRewardsRaiseAttackAndMakeOnlyHeldBuildingsFree()
    {
        // The values act as percentages. Together 10 and 15 lift an attack of 10 to a little over
        // 12, and the expected 13 shows that the fraction is not cut off.
        Give(CardNo.RewardAttack, edit: record => record.Effect_ValueA = 10);
        Give(CardNo.Upgraded(CardNo.RewardAttack), edit: record => record.Effect_ValueA = 15);
        Give(CardNo.RewardFreeBuildings);
        var soldier = Give(CardNo.WatchM, edit: record => record.Effect_ValueA = 10);
        var (held, piled) = (Give(CardNo.House, 40), Game.Deck.MakeCard(CardNo.House, curdeck: true));
        // The rewards affect cards all over the deck, so every pile is refreshed before reading.
        // The held House becomes free, while its twin in the draw pile keeps its cost of 40.
        Game.Deck.AllDeckRefresh();
        Assert.Equal((13, 0, 40), (soldier.m_Atk, held.m_CurCost, piled.m_CurCost));

        // The percentages apply to the lasting bonus too: 9010 raised by a quarter passes 11000,
        // and the label stops at 9999.
        soldier.m_EternalAtk = 9000;
        soldier.Refresh();
        Assert.Equal(("9999", Collector.m_Col_Green), (soldier.m_CardUI.Txt_CardAtk.Text, soldier.m_CardUI.Txt_CardAtk.Color));
    }

    // With A 30, B 2 and D 3, a cost of 20, 100 gold, two cards of cost 45 beside it and three in the draw pile.
    [Theory]
    [InlineData(CardNo.HandTax, 90)]
    [InlineData(CardNo.Cheese, 30)]
    [InlineData(CardNo.Stocktaking, 90)]
    [InlineData(CardNo.Clearance, 26)]
    [InlineData(CardNo.Vintage, 30)]
    [InlineData(CardNo.IdleHands, 150)]
    [InlineData(CardNo.Parade, 60)]
    [InlineData(CardNo.Recycling, 30)]
    [InlineData(CardNo.Nobless, 3)]
    [InlineData(CardNo.PredatorM, -60)]
    [InlineData(CardNo.TrickAttack, 0)]
    [InlineData(CardNo.CardThrow, 90)]
    [InlineData(CardNo.ScrapRain, 30)]
    [InlineData(CardNo.Assassination, 30)]
    public void ValuesFollowTheRun(int number, int expected)
    {
        // These two and the tested card make a hand of three, so HandTax at 30 a card gives 90.
        Give(CardNo.WatchM, 45);
        Give(CardNo.WatchM, 45);
        foreach (var piled in new[] { CardNo.Scrap, CardNo.Labour, CardNo.House })
            Game.Deck.MakeCard(piled, curdeck: true);
        // Making the description just the placeholder leaves the computed number as the whole
        // text, so the label can be compared directly.
        var card = Give(number, 20, record =>
        {
            (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueD, record.Effect_ValueE) = (30, 2, 3, 0);
            (record.Effect_ValueH, record.Description) = (0, "[H]");
        });
        card.CardUpdate();
        Assert.Equal($"{expected}", card.m_CardUI.Txt_CardDescript.Text);
    }

    // Their texts say "this one included": shown out of the hand (the draw pile, a list of cards to remove), such a card
    // counts itself with the hand, as it would once drawn, and never reads "(0 gold)". Two soldiers and a Cheese are held.
    [Theory]
    [InlineData(CardNo.HandTax, true, 120)]
    [InlineData(CardNo.HandTax, false, 120)]
    [InlineData(CardNo.Cheese, true, 30)]
    [InlineData(CardNo.Cheese, false, 60)]
    [InlineData(CardNo.CardThrow, false, 120)]
    public void ACardThatCountsTheHandCountsItselfOnceWhereverItIsShown(int number, bool held, int expected)
    {
        Give(CardNo.WatchM, 45);
        Give(CardNo.WatchM, 45);
        // A held Cheese under test is itself the one Cheese that should be in the hand, so another
        // is added in every other case.
        if (number != CardNo.Cheese || !held)
            Give(CardNo.Cheese);
        Write(number, 20, record => (record.Effect_ValueA, record.Effect_ValueH, record.Description) = (30, 0, "[H]"));
        // HandTax gives 120 either way: three others plus itself, at 30 each. Cheese gives 30 when
        // held, being the only one, and 60 from the draw pile, where it adds itself to the one in
        // the hand.
        var card = held ? Game.GiveCard(number) : Game.Deck.MakeCard(number, curdeck: true);
        card.CardUpdate();
        Assert.Equal($"{expected}", card.m_CardUI.Txt_CardDescript.Text);
    }

    [Theory]
    [InlineData(CardNo.OldCompounding, 21)]
    [InlineData(CardNo.OldGrowingCard, 54)]
    [InlineData(CardNo.OldGrowingProduct, 14)]
    [InlineData(CardNo.Labour, 50)]
    public void AnUpgradeKeepsTheCardAndWhatItHasGathered(int number, int expected)
    {
        // The card starts at 10 and is then set to 14, so it has gathered 4 by the time it is
        // upgraded.
        var card = Give(number, edit: record => record.Effect_ValueA = 10);
        var id = card.m_ID;
        (card.m_Info.Effect_ValueA, card.m_FixDiscount) = (14, 5);
        // The upgraded record brings 50. Labour simply takes it, OldGrowingCard adds its gathered
        // 4 for 54, OldGrowingProduct stays at 14, and OldCompounding's 21 matches 14 raised by 50
        // percent. The fixed discount survives in each case: 20 - 5 = 15.
        card.SetUpgradeInfo(Write(CardNo.Upgraded(number), 20, record => record.Effect_ValueA = 50));
        Assert.Equal((expected, id, 15), (card.m_Info.Effect_ValueA, card.m_ID, card.m_CurCost));
        Assert.Equal(Collector.m_Col_Green, card.m_CardUI.Txt_CardName.Color);
    }

    [Theory]
    [InlineData(7, 9)]
    [InlineData(Card.Limit - 1, Card.Limit)]
    public void AnUpgradedSoulCardAddsItsSoulsToTheUpgradedOnesUpToTheCountersLimit(int souls, int expected)
    {
        var card = Give(CardNo.SoulTrade);
        card.SoulInit(souls);
        // The upgraded record starts with 2 souls of its own, so 7 becomes 9. One below the limit
        // plus 2 would pass it, and stays at the limit instead.
        Write(CardNo.Upgraded(CardNo.SoulTrade), edit: record => record.Effect_ValueH = 2);
        GameMgr._DeckViewMgr.CardUpgradeSystem(card, r_check: true);
        Assert.Equal((true, expected, Defines.NumberText(expected)),
            (card.m_Upgrade, card.m_Info.Effect_ValueH, card.m_CardUI.Txt_PlusNum.Text));
    }

    [Theory]
    [InlineData(true, 43)]
    [InlineData(false, 40)]
    public void ATemporaryUpgradeEndsWithTheRightCost(bool byDiscard, int cost)
    {
        // The plain record is written as well, because the card falls back to its cost of 50 when
        // the upgrade ends.
        Write(CardNo.Pirate2, 50, record => record.List_EffectType = [ToolTip.Notoriety]);
        var card = Give(CardNo.Upgraded(CardNo.Pirate2), 30, record => record.List_EffectType = [ToolTip.Notoriety]);
        (card.m_TypeSkill, card.m_FixDiscount, card.m_EternalAtk) = (Card.TemporaryUpgrade, 10, 4);
        card.NotorietyUpdate(3);

        (byDiscard ? card.DropCheck : (Action)card.UnUpgrade)();

        // Both ways keep the fixed discount of 10, but only the discard keeps the notoriety of 3:
        // 50 + 3 - 10 = 43, against 50 - 10 = 40. The lasting attack of 4 is added to the restored
        // record's value.
        Assert.Equal((false, cost, $"{cost}"), (card.m_Upgrade, card.m_CurCost, card.m_CardUI.Txt_CardCost.Text));
        Assert.Equal(card.m_Info.Effect_ValueA + 4, card.m_Atk);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondFormTurnsBackAtTheDiscardPileWithItsBonuses(bool upgraded)
    {
        var card = Give(CardNo.Upgraded(CardNo.Mutant, upgraded));
        var id = card.m_ID;
        (card.m_EternalHp, card.m_FixDiscount) = (6, 2);
        // Reaching the discard pile turns Mutant into TestRat at the same upgrade level, with the
        // lasting health and the discount carried over.
        card.DropCheck();
        Assert.Equal((CardNo.Upgraded(CardNo.TestRat, upgraded), 6, 2), (card.m_Info.Number, card.m_EternalHp, card.m_FixDiscount));
        // The upgraded card keeps its id through the change, whereas the plain one gets a new id.
        Assert.Equal(upgraded, card.m_ID == id);
    }

    [Fact]
    public void ATransmutedCardKeepsItsIdAndPlaceOnlyThatOnce()
    {
        var card = Give(CardNo.Cheese);
        var before = (card.m_ID, card.m_SavePos);
        // The flag tells the next change of record to keep the id and the saved position. A plain
        // change made under it also marks the card as single-use.
        card.m_AlchemistChange = true;
        card.SetInfo(Write(CardNo.Renovation));
        Assert.Equal(before, (card.m_ID, card.m_SavePos));
        Assert.True(card.m_OneUse && Shows(card, CardSkillType.OneSkill));

        card.m_AlchemistChange = true;
        // An upgrade made under the flag takes the single-use mark away again.
        card.SetUpgradeInfo(Write(CardNo.Upgraded(CardNo.Renovation)));
        Assert.False(card.m_OneUse || Shows(card, CardSkillType.OneSkill));
        // The flag is not set anew, so this change gives a fresh id, which proves that the
        // previous one used the flag up.
        card.SetInfo(Write(CardNo.Cheese));
        Assert.NotEqual(before.m_ID, card.m_ID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStockAdvisorsGiveTheirBonusesInPlayButNotWhileARunIsRestored(bool restoring)
    {
        Game.Grant(Advisor.StockMan);
        Game.Grant(Advisor.Excavator);
        // Read from the record before the card exists, to tell the record's own stock from what
        // the advisor adds to the card.
        var stock = GameMgr._DeckMgr.Record(CardNo.Imports).Effect_ValueJ;

        SaveData.Profile.CallGameData = restoring;
        var card = Give(CardNo.Imports);
        var given = card.m_Info.Effect_ValueJ;
        // Takes the stock down to zero while the restoring flag still has its tested value,
        // because the discount depends on that flag as well.
        card.StockUpdate(-given);
        // The profile is static, so the flag is cleared before the assertion, where a failure
        // would otherwise carry it into later tests.
        SaveData.Profile.CallGameData = false;

        var (extra, discount) = restoring ? (0, 0) : (Advisor.StockMan.ValueA, Advisor.Excavator.ValueA);
        Assert.Equal((stock + extra, discount), (given, card.m_FixDiscount));
    }

    [Fact]
    public void AQuietSoulIsCountedButNeitherMarkedNorShownOnTheBadge()
    {
        var card = Give(CardNo.SoulLevy, edit: record => (record.Effect_ValueA, record.Description) = (3, "[B]"));
        // Two souls at 3 each make the text read 6.
        card.SoulUp(2);
        Assert.Equal(("2", "6", true), (card.m_CardUI.Txt_PlusNum.Text, card.m_Info.DescriptSave, Shows(card, CardSkillType.Soul)));

        // Lets the mark from the first gain run out; otherwise it would still show after the quiet
        // one.
        Game.StepSeconds(1.2f);
        // Without an argument the soul is counted quietly: the text moves on to 3 times 3, while
        // the badge keeps its 2.
        card.SoulUp();
        Assert.Equal(("2", "9", false), (card.m_CardUI.Txt_PlusNum.Text, card.m_Info.DescriptSave, Shows(card, CardSkillType.Soul)));
        card.UnitSoulInit();
        Assert.Equal(("0", "0"), (card.m_CardUI.Txt_PlusNum.Text, card.m_Info.DescriptSave));
    }

    [Fact]
    public void ACleanStartIgnoresATransmutationAndAQuietRecordChangesNothingShown()
    {
        var card = Give(CardNo.Cheese);
        var (id, text) = (card.m_ID, card.m_CardUI.Txt_CardName.Text);
        // Only the record behind the card changes; the name on its face and its id stay as they
        // were.
        card.SetInfoHide(Write(CardNo.Labour));
        Assert.Equal((CardNo.Labour, text, id), (card.Index, card.m_CardUI.Txt_CardName.Text, card.m_ID));

        // With this flag set, an ordinary change of record would keep the id. A clean start must
        // drop the flag and give a new id all the same.
        card.m_AlchemistChange = true;
        card.InitPerfect();
        Assert.False(card.m_AlchemistChange);
        Assert.NotEqual(id, card.m_ID);
    }

    [Fact]
    public void TheCompanionIsAlwaysTheCardThatTheTextNames()
    {
        var card = Give(CardNo.TradeShip, edit: record => record.Description = "[&]");
        // Text and companion are compared after each update, so they must agree every time and not
        // just on the first.
        for (var i = 0; i < 5; i++)
        {
            card.CardUpdate();
            Assert.Equal(card.m_Info.DescriptSave, card.ToolTipCard!.m_Info.Name);
        }
    }
}
