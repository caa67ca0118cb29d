/*
 * Plays product cards in a driven run and checks the exact gold, tax, hunt value or population
 * that they leave, both while their slots run and after they end. Most tests start from Quiet,
 * which stops the taxes so that sums come out exact, play through PlayAndWait, and finish with
 * EndSlots, which runs the slots out through the game's own steps. Expected amounts are mostly
 * taken from the card records through Value, so rebalancing a card seldom breaks a test. The
 * game's state is static, so GameMgr always speaks of the run made or continued last.
 */
namespace Vellmoor.Tests;

public sealed class ProductTests
{
    static GoldUI Gold => GameMgr._GoldUI;
    static ProductMgr Products => GameMgr._ProductMgr;

    /// <summary>How many times its value A a card pays in the setting of the card trials.</summary>
    [Theory]
    [InlineData(CardNo.Labour, 1), InlineData(CardNo.HandTax, 5), InlineData(CardNo.Stocktaking, 4)]
    [InlineData(CardNo.TaxHoliday, 5), InlineData(CardNo.Turnover, 8), InlineData(CardNo.LostPurse, 1)]
    [InlineData(CardNo.Nestegg, 1), InlineData(CardNo.Layoff, 1), InlineData(CardNo.LeanArmy, 1)]
    [InlineData(CardNo.IdleHands, 23), InlineData(CardNo.Parade, 3), InlineData(CardNo.Pasture, 1)]
    [InlineData(CardNo.PropertyTax, 2), InlineData(CardNo.SellBricks, 10), InlineData(CardNo.SellPlans, 3)]
    [InlineData(CardNo.Publication, 3), InlineData(CardNo.Specimens, 2), InlineData(CardNo.Recycling, 1)]
    [InlineData(CardNo.Downgrade, 1), InlineData(CardNo.SoulTrade, 3), InlineData(CardNo.Congregation, 2)]
    [InlineData(CardNo.SoulAuction, 3), InlineData(CardNo.DevilsDeal, 2), InlineData(CardNo.Exemption, 2)]
    [InlineData(CardNo.FireSale, 3), InlineData(CardNo.TradeRoute, 1), InlineData(CardNo.Cargo, 3)]
    public void ACardPaysForWhatItCounts(int number, int times) => CardTrial.Run(number, game =>
    {
        // The card's own cost has already left the starting gold, so a card listed with 1 must end
        // at the start, less its cost, plus value A once.
        var record = GameMgr._DeckMgr.Record(number);
        Assert.Equal(CardTrial.StartGold - record.MouseCost + record.Effect_ValueA * times, game.Gold);
    });

    [Fact]
    public void EveryCardThatTakesPopulationGivesItBack()
    {
        using var game = Quiet();
        // Plain and upgraded records are both tried. Exhibition is left out because it is played
        // on a building; the test of shut buildings covers it.
        var takers = GameMgr._DeckMgr.List_CardDB.Concat(GameMgr._DeckMgr.List_CardUpDB)
            .Where(card => card is { Type: CardType.Product, PopCost: > 0 } && card.Index != CardNo.Exhibition);
        foreach (var record in takers)
        {
            game.SetGold(500);
            // The two cheeses give cards that ask for discards something to drop; the loop below
            // answers until no such phase is left.
            game.Play(game.SetHand(CardNo.Cheese, CardNo.Cheese, record.Number)[2]);
            while (new DropPhaseAnswer().Answer(game)) { }
            // The card number stands on both sides only so that a failure names the card. One run
            // serves the whole list, so the zero checked at the end of a round is also the next
            // one's starting point.
            Assert.Equal((record.Number, record.PopCost), (record.Number, GameMgr._PopUI.m_CurPopNum));
            EndSlots(game);
            Assert.Equal((record.Number, 0), (record.Number, GameMgr._PopUI.m_CurPopNum));
        }
    }

    [Fact]
    public void BondsEmptyThePurseWhichTheSockRefillsAndLaterPayAMultiple()
    {
        using var game = Quiet();
        // The order matters: the sock has to be in place before the bonds take the purse. The
        // bonds then hold 1000 in the second slot, and the purse shows only what the sock paid.
        var hand = game.SetHand(CardNo.SafetyNet, CardNo.WarBonds);
        game.SetGold(1000);
        hand.ForEach(card => PlayAndWait(game, card));
        var sock = Value(CardNo.SafetyNet);
        Assert.Equal((sock, 1000), (game.Gold, game.Slots[1].m_Gold));
        EndSlots(game);
        Assert.Equal(sock + 1000 * Value(CardNo.WarBonds), game.Gold);
    }

    [Fact]
    public void BondsSavedWhileTheyRunStillPayOnTheirOwnStakeAndLeaveThePurseAsItWas()
    {
        using var game = Quiet();
        game.SetGold(1000);
        PlayAndWait(game, game.SetHand(CardNo.WarBonds)[0]);
        // A purse that differs from the stake shows which of the two the restored slot pays on:
        // 1000 times the multiple, not 40 times.
        game.SetGold(40);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        // The pause made by Quiet belongs to the run before the restart, so the taxes are stopped
        // again before exact sums are compared.
        Gold.PauseTaxSystem();

        Assert.Equal((40, 1000), (game.Gold, Assert.Single(game.Slots).m_Gold));
        EndSlots(game);
        Assert.Equal(40 + 1000 * Value(CardNo.WarBonds), game.Gold);
    }

    [Theory]
    [InlineData(CardNo.TaxHike), InlineData(CardNo.OpenSeason)]
    public void OverlappingMultipliersLeaveNoTrace(int number)
    {
        using var game = Quiet();
        Gold.HuntGoldUpdate(5);
        var hand = game.SetHand(number, number);
        (hand[0].m_Info.Effect_ValueA, hand[1].m_Info.Effect_ValueA) = (15, 75);
        hand.ForEach(card => PlayAndWait(game, card));
        // The theory runs one card that raises the tax and one that raises the hunt value, both
        // from 5; the larger figure is the raised one. With both copies running it reads 11, and
        // once they end both must be back at exactly 5.
        Assert.Equal(11, Math.Max(Gold.GetCurTaxValue(), Gold.GetHuntValue()));
        EndSlots(game);
        Assert.Equal((5, 5), (Gold.GetCurTaxValue(), Gold.GetHuntValue()));
    }

    [Fact]
    public void TheWageLevyFollowsTheLabourUnderWay()
    {
        using var game = Quiet();
        game.SetHand(CardNo.Labour, CardNo.IncomeTax, CardNo.Labour).ForEach(card => PlayAndWait(game, card));
        Assert.Equal(5 + 2 * Value(CardNo.IncomeTax), Gold.GetCurTaxValue());
        // The first slot to end is one of the two labours, so the levy loses one share and keeps
        // the other. It counts labour begun before it as well as after it.
        game.StepUntil(() => game.Slots.Count == 2);
        Assert.Equal(5 + Value(CardNo.IncomeTax), Gold.GetCurTaxValue());
        EndSlots(game);
        Assert.Equal(5, Gold.GetCurTaxValue());
    }

    [Fact]
    public void BothRebatesRefundACardThatTakesAllGold()
    {
        using var game = Quiet();
        var hand = game.SetHand(CardNo.Rebate, CardNo.Rebate, CardNo.FreshStart);
        PlayAndWait(game, hand[0]);
        PlayAndWait(game, hand[1]);
        game.SetGold(200);
        PlayAndWait(game, hand[2]);
        // The fresh start takes the 200 gold, each rebate returns 100 of it, and the card's own
        // payment comes on top.
        Assert.Equal(Value(CardNo.FreshStart) + 2 * 100, game.Gold);
        EndSlots(game);
        Assert.Empty(Products.List_Product281Slot);
    }

    [Theory]
    [InlineData(CardNo.LongStudy, 50), InlineData(CardNo.Speculation, 150)]
    public void AStudyGrowsWithEachUseOfTheAbility(int number, int rate)
    {
        using var game = Quiet();
        // The two cards state their rate differently, 50 as an increase and 150 as a whole factor,
        // yet both grow by half at each use. The ability count goes from 1 to 3 while the card
        // works, so two uses count: 100, 150, 225. The use made before the play adds nothing.
        var study = game.GiveCard(number);
        (study.m_Info.Effect_ValueA, study.m_Info.Effect_ValueB) = (100, rate);
        GameMgr._HeroAbility.ATT_AbilityUseNum = 1;
        PlayAndWait(game, study);
        GameMgr._HeroAbility.ATT_AbilityUseNum = 3;
        game.SetGold(0);
        EndSlots(game);
        Assert.Equal(225, game.Gold);
    }

    [Fact]
    public void OddJobsPayEvenWhenTheirCardHasBurnt()
    {
        using var game = Quiet();
        var jobs = game.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.OddJobs)[2];
        jobs.CardSkillSet(CardSkillType.OneSkill);
        game.Play(jobs);
        game.StepSeconds(2);
        while (new DropPhaseAnswer().Answer(game)) { }
        game.SetGold(0);
        var record = GameMgr._DeckMgr.Record(CardNo.OddJobs);
        // StepUntil returns the seconds that it stepped, so this checks both the amount, value B,
        // and the wait for it, value C.
        Assert.Equal(record.Effect_ValueC, game.StepUntil(() => game.Gold == record.Effect_ValueB), 0.3f);
    }

    [Fact]
    public void ARestoredProvenMethodOwesOneDiscountForEachDiscardLeft()
    {
        using var game = Quiet();
        game.Play(game.SetHand(CardNo.House, CardNo.House, CardNo.Streamline)[2]);
        Assert.Equal((CardNo.Streamline, 2), (Products.m_TargetCardInfo?.Index, Products.List_Product565.Count));

        // From here a load is imitated by hand: the live state is wiped, the saved data says one
        // discard is left, and the loading flag is set. ProductEffect must then take its count
        // from the save, giving one discount rather than the two of a fresh play.
        Products.List_Product565.Clear();
        Products.m_DropPhaseNum = 0;
        (GameSaveMgr.Instance.m_GameData.DropPhaseNum, SaveData.Instance.IsGameLoading) = (1, true);
        Products.ProductEffect(game.Deck.MakeCard(CardNo.Streamline, curdeck: false));
        Assert.Equal([Value(CardNo.Streamline)], Products.List_Product565);
        Assert.Equal(1, Products.m_DropPhaseNum);
    }

    [Fact]
    public void SitePermitsPayOnlyForACardThatIsReallyPlayed()
    {
        using var game = Quiet();
        var hand = game.SetHand(CardNo.SiteFees, CardNo.FirstAid);
        PlayAndWait(game, hand[0]);
        hand[1].m_Info.MouseCost = 100;
        hand[1].CostInfoUpdate();
        game.PickUp(hand[1]);
        game.Carry(hand[1], new(game.RightWall.X, -1.3f));
        // The gold falls short only once the card is in the air, so the refusal comes at the
        // release. An unchanged 99 shows that neither the cost was taken nor the fee paid; with
        // 100 the cost uses up the purse and the fee alone remains.
        game.SetGold(99);
        game.Release();
        Assert.Equal(99, game.Gold);

        game.SetGold(100);
        game.WaitForDeck();
        game.Play(hand[1]);
        Assert.Equal(Value(CardNo.SiteFees), game.Gold);
    }

    [Theory]
    [InlineData(CardNo.Lease), InlineData(CardNo.Exhibition)]
    public void AShutBuildingComesBackWithItsPopulation(int number)
    {
        using var game = Quiet();
        var house = RunDriver.Erect(CardNo.House);
        // Read once the house stands, so it includes the room that the house adds; while the house
        // is shut, only the base maximum is left.
        var housed = GameMgr._PopUI.m_MaxPopNum;
        game.PlayOn(game.GiveCard(number), house);
        Assert.Equal((true, PopulationUI.InsMaxPopNum), (house.m_Stop, GameMgr._PopUI.m_MaxPopNum));
        EndSlots(game);
        Assert.Equal((false, housed), (house.m_Stop, GameMgr._PopUI.GetCurPopNum()));
    }

    [Fact]
    public void AMineralPaysForTwentyClicksASecondWhileItStands()
    {
        using var game = Quiet();
        var mineral = PoolMgr.Pool<Mineral>().GetNextObj(4, -1.36f, -1.5f);
        mineral.MineralSet(3, 10);
        game.SetGold(0);
        // The first click, 0.6 from the centre, misses and the second, at 0.4, hits, so only 3
        // gold comes in.
        game.Click(game.ScreenPointOf(mineral.XY + new Vector2(0.6f, 0)));
        game.Click(game.ScreenPointOf(mineral.XY + new Vector2(0.4f, 0)));
        Assert.Equal(3, game.Gold);
        for (var i = 0; i < 25; i++)
            mineral.MouseClick();
        // Twenty paid clicks make 60: the one on the screen and 19 of the 25 here, the other six
        // being over the limit. After a second has passed, clicks pay again.
        Assert.Equal(60, game.Gold);
        game.StepSeconds(1);
        mineral.MouseClick();
        Assert.Equal(63, game.Gold);
        Assert.Equal(9.8f, game.StepUntil(() => !mineral.Active), 0.15f);
    }

    static int Value(int number) => GameMgr._DeckMgr.Record(number).Effect_ValueA;

    [Theory]
    [InlineData(CardNo.Census), InlineData(CardNo.Smuggling), InlineData(CardNo.Plunder)]
    public void AWorkingSlotSavedHalfwayComesBackWithTheSecondsItHadLeft(int number)
    {
        using var game = new RunDriver(new RunChoices { Leader = LeaderKind.Navigator });
        game.WaitForDeck();
        PlayAndWait(game, game.GiveCard(number));
        game.StepSeconds(6);
        var left = Assert.Single(game.Slots).Remaining;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        var back = Assert.Single(game.Slots);
        // The restored card carries the time left in value C, rounded up to whole seconds: 12.4
        // left comes back as 13.
        Assert.Equal((number, (int)MathF.Ceiling(left)), (back.m_CardInfo!.Index, back.m_CardInfo.Effect_ValueC));
    }

    /// <summary>
    /// A run whose taxes are stopped, so that gold moves only through what the test does. The
    /// caller disposes of it.
    /// </summary>
    static RunDriver Quiet()
    {
        var game = new RunDriver();
        Gold.PauseTaxSystem();
        return game;
    }

    static void PlayAndWait(RunDriver game, Card card)
    {
        game.Play(card);
        game.WaitForDeck();
    }

    /// <summary>
    /// Sets each slot's elapsed time to its full length and then steps until none is left, so
    /// payments and returned population come from the normal ending, without the wait.
    /// </summary>
    static void EndSlots(RunDriver game)
    {
        game.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        game.StepUntil(() => game.Slots.Count == 0);
    }
}
