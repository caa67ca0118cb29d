/*
 * Plays administration cards and compares gold, the use counter m_UseNum, the multi-use slots in
 * List_Admin526 and the running slots. A multi-use raises the counter for the card after it, and
 * once that card is done the counter is back at 1 and the list empty. The save tests note what a
 * slot holds, save, restart and read the same values again through Held or Scaled. The last tests
 * replay cards inside RunDriver.Restoring, where they take effect without payment.
 */
namespace Vellmoor.Tests;

/// <summary>What all administration cards share: several uses, their payment, and the replay of a saved run.</summary>
public sealed class AdminFrameTests : CardTest
{
    /// <summary>
    /// Read anew at each access, so that it is the manager of the moment after a restart too.
    /// </summary>
    static AdminMgr Admin => GameMgr._AdminMgr;

    /// <summary>
    /// A is the number of uses and C the seconds its slots run, long enough to outlast the play of
    /// the next card.
    /// </summary>
    Card MultiUse(int uses) =>
        Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (uses, 30));

    void PlayAndWait(Card card)
    {
        Game.Play(card);
        Game.WaitForDeck();
    }

    // A multi-use of 3, then a card of cost 10 that scales by its uses, with so much gold left after its own payment.
    [Theory]
    [InlineData(25, 3)]
    [InlineData(5, 1)]
    public void FurtherUsesArePaidAtOnceAsFarAsTheGoldGoes(int left, int uses)
    {
        // With 25 left, two further uses at 10 each leave 5 and the attack grows by 3. With 5 left
        // no further use can be paid, so the 5 stay and it grows by 1.
        var (multi, reserves) = (MultiUse(3), Give(CardNo.Reserves, 10, record => record.Effect_ValueA = 1));
        var drawn = Game.Deck.MakeCard(CardNo.WatchM, curdeck: true);
        var attack = drawn.m_Atk;
        PlayAndWait(multi);
        // Set after the multi-use is played, so that only the payments of the second card are
        // measured.
        Gold = 10 + left;
        PlayAndWait(reserves);
        Assert.Equal((left - 10 * (uses - 1), attack + uses), (Gold, drawn.m_Atk));
        Assert.Equal((1, 0), (Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    [Fact]
    public void ACardWithoutTheFrameIsPlayedAgainForEachUseAndKeepsNoPopulation()
    {
        // Two plays at 10 take the 100 gold to 80 and count as 2 in ATT_Play, while the population
        // of 1 is given back.
        var multi = MultiUse(2);
        var redraw = Give(CardNo.Reshuffle, 10, record => record.PopCost = 1);
        PlayAndWait(multi);
        PlayAndWait(redraw);
        Assert.Equal((80, 2, 0), (Gold, redraw.m_CardRecord.ATT_Play, GameMgr._PopUI.m_CurPopNum));
        Assert.Equal((1, 0), (Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    /// <summary>
    /// Four uses are pending, yet the wall rises one level and 10 gold is paid once. The uses are
    /// dropped, not kept for the next card.
    /// </summary>
    [Fact]
    public void AnEpilogueOnlyCardIsUsedOnceAndClearsThePendingUses()
    {
        var wall = Game.RightWall;
        var (multi, renovation) = (MultiUse(4), Give(CardNo.Renovation, 10));
        var level = wall.m_level;
        PlayAndWait(multi);
        Game.PlayOn(renovation, wall);
        Game.WaitForDeck();
        Assert.Equal((level + 1, 90, 1, 0), (wall.m_level, Gold, Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    /// <summary>
    /// One payment of 10 leaves 90, and the one slot still running is the card's own, as those of
    /// the multi-use are gone. The stock in J falls from 1 to 0, after which the card can't be
    /// used.
    /// </summary>
    [Fact]
    public void ASingleUseCardDropsAPendingMultiUseUnpaidAndSpendsItsLastStock()
    {
        PlayAndWait(MultiUse(3));
        var calm = Give(CardNo.CalmSeas, 10, record => (record.Effect_ValueC, record.Effect_ValueJ) = (30, 1));
        PlayAndWait(calm);
        Assert.Equal((90, 1, 1, 0), (Gold, Game.Slots.Count, Admin.m_UseNum, Admin.List_Admin526.Count));
        Assert.Equal(0, calm.m_Info.Effect_ValueJ);
        Assert.False(GameMgr.CardUseEnableCheck(calm));
    }

    [Fact]
    public void ExperimentGoldComesWithEachDispatchAndEachMultiUseSlotSpent()
    {
        GameMgr._ProductMgr.m_ExperiementGold = 5;
        // The multi-use grants it for its own slot too.
        PlayAndWait(MultiUse(2));
        // Two grants of 5 on top of the 100 at the start; the Doctorate then brings two more.
        Assert.Equal(110, Gold);
        PlayAndWait(Give(CardNo.Doctorate));
        Assert.Equal(120, Gold);
    }

    // Under a multi-use of 3, a stock card spends one of its stock, and a notoriety card grows by its K once, the
    // Extortion once for each use; a card is in the hand beside it and an enemy on the field for those that ask.
    [Theory]
    [InlineData(CardNo.Imports, 1, 0)]
    [InlineData(CardNo.TradeShip, 1, 0)]
    [InlineData(CardNo.ProductShip, 1, 0)]
    [InlineData(CardNo.ArmyShip, 1, 0)]
    [InlineData(CardNo.BuildShip, 1, 0)]
    [InlineData(CardNo.AdminShip, 1, 0)]
    [InlineData(CardNo.PikeTrap, 1, 0)]
    [InlineData(CardNo.Colonists, 1, 0)]
    [InlineData(CardNo.Broadside, 1, 0)]
    [InlineData(CardNo.ShoreLeave, 1, 0)]
    [InlineData(CardNo.CalmSeas, 1, 0)]
    [InlineData(CardNo.Limes, 1, 0)]
    [InlineData(CardNo.FullSail, 1, 0)]
    [InlineData(CardNo.Lookout, 1, 0)]
    [InlineData(CardNo.Shipbuilding, 1, 0)]
    [InlineData(CardNo.TreasureFleet, 1, 0)]
    [InlineData(CardNo.Expedition, 1, 0)]
    [InlineData(CardNo.Privateer, 0, 2)]
    [InlineData(CardNo.Kidnapping, 0, 2)]
    [InlineData(CardNo.Extortion, 0, 6)]
    [InlineData(CardNo.Sniper, 0, 2)]
    [InlineData(CardNo.Grog, 0, 2)]
    [InlineData(CardNo.Infamy, 0, 2)]
    public void StockIsSpentAndNotorietyGainedOncePerPlayWhateverTheUses(int number, int spent, int gained)
    {
        Game.Spawn(UnitKind.Enemy4, Game.RightWall.X + 3);
        PlayAndWait(MultiUse(3));
        // Enough for all three uses, so that a case can't pass merely because the further uses
        // were not affordable.
        Gold = 1000;
        Game.GiveCard(CardNo.Scrap);
        // J is the stock and K the growth: Extortion gains 3 times 2, the other notoriety cards 2.
        var card = Give(number, 1, record => (record.Effect_ValueJ, record.Effect_ValueK, record.Effect_ValueC) = (5, 2, 30));
        // Taken before the play, so that the check sees the gain alone, whatever sum the card
        // starts with.
        var notoriety = card.m_Info.Sum_ValueK;
        PlayAndWait(card);
        Assert.Equal((spent, gained, 1), (5 - card.m_Info.Effect_ValueJ, card.m_Info.Sum_ValueK - notoriety, Admin.m_UseNum));
    }

    // A run saved while one of these slots runs continues with it once: the same count and the same citizens held,
    // for the seconds that were left rounded up, and nothing of either once it has ended.
    [Theory]
    [InlineData(CardNo.SupplyChain)]
    [InlineData(CardNo.Amplifier)]
    [InlineData(CardNo.ChainReaction)]
    [InlineData(CardNo.Autopsy)]
    [InlineData(CardNo.Automation)]
    [InlineData(CardNo.Catalyst)]
    [InlineData(CardNo.SelfDestruct)]
    [InlineData(CardNo.Overload)]
    [InlineData(CardNo.NoteTaking)]
    [InlineData(CardNo.Cloning)]
    [InlineData(CardNo.SoulKeeping)]
    [InlineData(CardNo.GreaterSummoning)]
    [InlineData(CardNo.Research)]
    [InlineData(CardNo.Meditation)]
    [InlineData(CardNo.Judgement)]
    [InlineData(CardNo.Doom)]
    [InlineData(CardNo.LieLow)]
    [InlineData(CardNo.Colonists)]
    [InlineData(CardNo.CalmSeas)]
    [InlineData(CardNo.Lookout)]
    [InlineData(CardNo.Shipbuilding)]
    [InlineData(CardNo.TreasureFleet)]
    [InlineData(CardNo.Expedition)]
    public void ASavedSlotComesBackOnceWithWhatItHeld(int number)
    {
        Gold = 5000;
        // The population in use before the card, to which it has to return when the slot ends.
        var idle = GameMgr._PopUI.m_CurPopNum;
        PlayAndWait(Game.GiveCard(number));
        // Lets the slot run a little, so that the time left is a fraction and the rounding is put
        // to the test: 9.7 seconds would come back as 10.
        Game.StepSeconds(0.3f);
        var slot = Assert.Single(Game.Slots);
        var (held, used, left) = (Held(number), GameMgr._PopUI.m_CurPopNum, slot.Remaining);
        // Guards against an empty comparison. Cards without a counter in Held give 0 there and
        // have to show their hold by the population instead.
        Assert.True(held > 0 || used > idle);
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();
        // At normal speed, so that the seconds stepped below run the slot down one for one.
        Time.Scale = 1;

        var back = Assert.Single(Game.Slots);
        Assert.Equal((number, (int)MathF.Ceiling(left)), (back.m_CardInfo!.Index, back.m_CardInfo.Effect_ValueC));
        Assert.Equal((held, used), (Held(number), GameMgr._PopUI.m_CurPopNum));
        // Rounding up adds less than a second to what was left, so 1.5 more is past the end of the
        // slot.
        Game.StepSeconds(left + 1.5f);
        Assert.Empty(Game.Slots);
        Assert.Equal((0f, idle), (Held(number), GameMgr._PopUI.m_CurPopNum));
    }

    // One slot that holds the whole of a multi-use's amount comes back with all of it.
    [Theory]
    [InlineData(CardNo.NoteTaking)]
    [InlineData(CardNo.SelfDestruct)]
    [InlineData(CardNo.Overload)]
    [InlineData(CardNo.BurningWall)]
    [InlineData(CardNo.CursedWall)]
    [InlineData(CardNo.ScrapArmour)]
    public void ASavedSlotOfSeveralUsesComesBackWithAllOfThem(int number)
    {
        Gold = 5000;
        PlayAndWait(MultiUse(3));
        // Scrap Armour counts the scraps in the hand, so both have to be there before it is
        // played.
        Game.GiveCard(CardNo.Scrap);
        Game.GiveCard(CardNo.Scrap);
        Game.PlayOn(Game.GiveCard(number), Game.RightWall);
        Game.WaitForDeck();
        var held = Scaled(number);
        // The whole amount of three uses has to be there before the save, or the comparison after
        // it would prove little. Compared to three decimals, as the amounts are floats.
        Assert.Equal(3 * PerUse(number), held, 3);
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();

        Assert.Equal(held, Scaled(number), 3);
    }

    /// <summary>What one use holds, with the two scraps that the hand has for Scrap Armour.</summary>
    static float PerUse(int number) => GameMgr._DeckMgr.Record(number) is var record && number == CardNo.Overload
        ? record.Effect_ValueA + record.Effect_ValueB
        : record.Effect_ValueA * (number == CardNo.ScrapArmour ? 2 : 1);

    /// <summary>
    /// The wall cards keep their amount as a buff on walls. Summing over all walls shows both a
    /// lost amount and one laid on a wall too many.
    /// </summary>
    static float Scaled(int number) => number switch
    {
        CardNo.BurningWall => GameMgr._BuildingMgr.List_AllWall.Sum(wall => wall.m_Buff.GetValue(BuffIdx.FireReflect)),
        CardNo.CursedWall => GameMgr._BuildingMgr.List_AllWall.Sum(wall => wall.m_Buff.GetValue(BuffIdx.CurseReflect)),
        CardNo.ScrapArmour => GameMgr._BuildingMgr.List_AllWall.Sum(wall => wall.m_Buff.GetValue(BuffIdx.Shield)),
        _ => Held(number),
    };

    /// <summary>
    /// Reads what a running card has put into the manager: a number, the length of a list, or 1 for
    /// a flag that is set. A card that falls through to 0 is judged by its population.
    /// </summary>
    static float Held(int number) => number switch
    {
        CardNo.SupplyChain => Admin.m_Admin469Num,
        CardNo.Amplifier => Admin.GetAmpValue(),
        CardNo.ChainReaction => Admin.List_Admin507.Count,
        CardNo.Autopsy => Admin.m_Admin542Num,
        CardNo.Automation => Admin.m_Admin543Num,
        CardNo.Catalyst => Admin.m_Admin566Value,
        CardNo.SelfDestruct => Admin.m_Admin578Num,
        CardNo.Overload => Admin.m_Admin590Num_1 + Admin.m_Admin590Num_2,
        CardNo.NoteTaking => Admin.m_Admin556Num,
        CardNo.Cloning => Admin.List_Admin557Slot.Count,
        CardNo.SoulKeeping => Admin.m_Admin608Num,
        CardNo.GreaterSummoning => Admin.m_Admin641Num,
        CardNo.LieLow => Admin.m_Admin722Check ? 1 : 0,
        CardNo.CalmSeas => Admin.List_Admin742Slot.Count,
        _ => 0,
    };

    [Fact]
    public void AContinuedRunGetsBackItsMultiUseSlotsAndCountWithoutMultiplyingOrPaying()
    {
        var multi = MultiUse(3);
        var whip = Give(CardNo.Whip, 10, record => (record.Effect_ValueA, record.Effect_ValueC) = (2, 30));
        RunDriver.Restoring(() =>
        {
            // One call for each saved slot. Each adds its 3 uses, which makes 9 in 3 slots.
            for (var slot = 0; slot < 3; slot++)
                Admin.AdminCardCheck(multi);
            Admin.AdminCardCheck(whip);
        });
        // The Whip restored after them still counts 2, not 2 for each of the 9 uses, its cost of
        // 10 is not taken from the 100, and the uses stay pending for the next card played.
        Assert.Equal((9, 3, 100, 2), (Admin.m_UseNum, Admin.List_Admin526.Count, Gold, Admin.GetAdmin25Value()));
    }

    [Fact]
    public void AContinuedDropPhaseOwesOnlyWhatWasLeftAndLeavesNothingForTheNext()
    {
        var trade = Give(CardNo.TradeUp, edit: record => (record.Effect_ValueA, record.Effect_ValueB) = (3, 1));
        // Has to be in the saved data before the card is replayed: the phase then owes this 1 and
        // not the 3 of the card's A.
        GameSaveMgr.Instance.m_GameData.DropPhaseNum = 1;
        RunDriver.Restoring(() => Admin.AdminCardCheck(trade));
        Assert.Equal((1, 1), (GameMgr._ProductMgr.m_DropPhaseNum, Admin.List_Admin229.Count));
        // One dropped card settles the one that was owed and ends the phase, so nothing is carried
        // into a later one.
        Game.DropAt(Game.GiveCard(CardNo.Cheese), Game.Scene.Camera.X);
        Game.WaitForDeck();
        Assert.Equal((0, 0), (GameMgr._ProductMgr.m_DropPhaseNum, Admin.List_Admin229.Count));
    }
}
