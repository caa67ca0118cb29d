/*
 * Plays cards that open a discard phase, then drops cards to answer it and checks what becomes of
 * them. The product manager counts the discards still owed, while the admin manager holds what
 * each effect has pending. Both should be back at zero or empty once the last discard is made. The
 * order matters: the asking card is played first, and while discards are owed the next dropped
 * cards pay for them. Two tests also cover a phase that is picked up again from saved state.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that ask for discards, and what becomes of the cards discarded.</summary>
public sealed class DiscardCardTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;
    static ProductMgr Products => GameMgr._ProductMgr;

    /// <summary>
    /// Effect_ValueJ, the stock, starts at 3 for every card made here, so a ship that has been
    /// played once shows 2.
    /// </summary>
    Card Card(int number, int a = 0, int b = 0) =>
        Give(number, edit: record => (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueJ) = (a, b, 3));

    void PlayAndWait(Card card)
    {
        Game.Play(card);
        Game.WaitForDeck();
    }

    /// <summary>
    /// Drops the card at the camera's position, the same gesture as a play; it counts as a discard
    /// because a phase is open.
    /// </summary>
    void Discard(Card card)
    {
        Game.DropAt(card, Game.Scene.Camera.X);
        Game.WaitForDeck();
    }

    // The red outlines alone leave a newcomer to think that the card discards by itself.
    [Fact]
    public void TheLineOverTheHandCountsTheDiscardsOwedUntilTheLastAlsoInAContinuedRun()
    {
        // Looked up anew on each call, since the restart in the middle of the test may replace the
        // prompt.
        static DiscardPrompt Prompt() => GameMgr._CurDeck.m_DiscardPrompt;
        Assert.False(Prompt().Active);
        PlayAndWait(Card(CardNo.Resettlement, a: 3, b: 1));
        Assert.Equal((true, "Discard 3 cards: play them from your hand"), (Prompt().Active, Prompt().Owed.Text));
        Discard(Game.GiveCard(CardNo.Cheese));
        // Saved with one of three discards made, so the continued run must ask for 2 and not for 3
        // again.
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        Assert.Equal((true, "Discard 2 cards: play them from your hand"), (Prompt().Active, Prompt().Owed.Text));
        Discard(Game.GiveCard(CardNo.Cheese));
        Assert.Equal((true, "Discard 1 card: play it from your hand"), (Prompt().Active, Prompt().Owed.Text));
        Discard(Game.GiveCard(CardNo.Cheese));
        Assert.False(Prompt().Active);
    }

    [Fact]
    public void AShipTurnsTheNextDiscardIntoItsCargoAndCanBeContinued()
    {
        var ship = Card(CardNo.TradeShip);
        // Sets the cargo to a known card in place of whatever the ship holds.
        ship.DescriptAndCardToolTipUpdate(CardNo.Whip);
        PlayAndWait(ship);
        Assert.Equal((1, CardNo.TradeShip, 2), (Products.m_DropPhaseNum, Products.m_TargetCardInfo?.Index, ship.m_Info.Effect_ValueJ));
        var discarded = Game.GiveCard(CardNo.Cheese);
        Discard(discarded);
        // The discarded card object itself is turned into the cargo; no second card is made, and
        // it still ends in the discard pile.
        Assert.Equal((0, CardNo.Whip), (Products.m_DropPhaseNum, discarded.Index));
        Assert.Contains(discarded, Game.DiscardPile);
    }

    // The ships of one type choose their cargo of that type; an upgraded discard takes the upgraded cargo.
    [Theory]
    [InlineData(CardNo.ProductShip, (int)CardType.Product, false)]
    [InlineData(CardNo.ArmyShip, (int)CardType.Army, true)]
    [InlineData(CardNo.BuildShip, (int)CardType.Build, false)]
    [InlineData(CardNo.AdminShip, (int)CardType.Admin, true)]
    public void AShipOfATypeTurnsTheDiscardIntoItsCargo(int number, int type, bool upgraded)
    {
        var ship = Card(number);
        // The cargo is chosen when the ship is made, so it is read here and not fixed by the test.
        var cargo = ship.m_Info.ToolTipCardNum;
        PlayAndWait(ship);
        var discarded = Game.GiveCard(CardNo.Upgraded(CardNo.Whip, upgraded));
        Discard(discarded);
        // Base strips an upgrade from the cargo's number, because the upgrade has to follow the
        // discarded card and not the ship.
        Assert.Equal((CardNo.Base(cargo), (CardType)type, upgraded), (discarded.Index, discarded.Type, discarded.m_Info.Upgrade));
        Assert.Equal(2, ship.m_Info.Effect_ValueJ);
    }

    [Fact]
    public void ABribeTakesItsNotorietyFromEachOfItsDiscards()
    {
        PlayAndWait(Card(CardNo.Bribe, a: 3, b: 2));
        // Each owed discard has its own entry in the list, and both counts go down together.
        Assert.Equal((2, 2), (Products.m_DropPhaseNum, Admin.List_Admin719.Count));
        var notorious = Game.GiveCard(CardNo.Privateer);
        notorious.NotorietyUpdate(5);
        Discard(notorious);
        var plain = Game.GiveCard(CardNo.Privateer);
        Discard(plain);
        // The bribe takes 3 from each: 5 becomes 2, and the card without notoriety stays at 0
        // instead of going below.
        Assert.Equal((2, 0), (notorious.m_Info.Sum_ValueK, plain.m_Info.Sum_ValueK));
        Assert.Equal((0, 0), (Products.m_DropPhaseNum, Admin.List_Admin719.Count));
    }

    // Two discarded stock cards of 3 and 4 leave 7 for the next card played, which only a stock card takes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TransshippedStockGoesToTheNextCardIfItIsAStockCard(bool stocked)
    {
        PlayAndWait(Card(CardNo.Transshipment, b: 2));
        foreach (var (number, stock) in new[] { (CardNo.FullSail, 3), (CardNo.Imports, 4) })
        {
            var card = Give(number, edit: record => record.Effect_ValueJ = stock);
            Discard(card);
            Assert.Equal(0, card.m_Info.Effect_ValueJ);
        }
        Assert.Equal(7, Admin.m_Admin729Num);
        var next = stocked ? Give(CardNo.FullSail, edit: record => (record.Effect_ValueA, record.Effect_ValueJ) = (0, 1)) : Give(CardNo.Cheese);
        PlayAndWait(next);
        // The stock card starts with 1, gains 7 and spends 1 on its own play, which leaves 7. A
        // card without stock gets nothing, and the 7 is gone all the same.
        Assert.Equal((stocked ? 7 : 0, 0), (next.m_Info.Effect_ValueJ, Admin.m_Admin729Num));
    }

    [Fact]
    public void ResupplyStocksOnlyItsOwnDiscardsAndJettisonAddsDraws()
    {
        PlayAndWait(Card(CardNo.Resupply, a: 2, b: 1));
        var stocked = Give(CardNo.FullSail, edit: record => record.Effect_ValueJ = 3);
        Discard(stocked);
        // The discard's stock of 3 gains A, 2, and the one owed entry is used up. The Jettison's
        // discard below therefore adds draws without being restocked.
        Assert.Equal((5, 0), (stocked.m_Info.Effect_ValueJ, Admin.m_Admin738Num));
        var draws = Game.Deck.m_PlusDraw;
        PlayAndWait(Card(CardNo.Jettison, a: 4, b: 1));
        Discard(Game.GiveCard(CardNo.Cheese));
        Assert.Equal((draws + 4, 0), (Game.Deck.m_PlusDraw, Products.m_DropPhaseNum));
    }

    // Costs of two discards against a target of 10 to 20.
    [Theory]
    [InlineData(8, 9, 1)]
    [InlineData(8, 15, 0)]
    public void ASumWithinItsRangeWinsUpgrades(int first, int second, int upgrades)
    {
        // Gives the reward a card that it can upgrade.
        Game.Deck.MakeCard(CardNo.Whip, curdeck: true);
        var sum = Give(CardNo.Calculation, edit: record =>
            (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC, record.Effect_ValueD) = (2, 1, 10, 20));
        PlayAndWait(sum);
        foreach (var cost in new[] { first, second })
            Discard(Give(CardNo.Reserves, cost));
        // 8 + 9 = 17 lies between 10 and 20 and wins one upgrade; 8 + 15 = 23 does not. The noted
        // costs are cleared in both cases.
        Assert.Equal(upgrades, Game.Deck.Piles.Count(card => card.m_Info.Upgrade));
        Assert.Empty(Admin.List_CalInfo);
    }

    [Fact]
    public void ARechargeAsksNoMoreThanTheHandHoldsAndBringsOrdinaryBatteries()
    {
        Game.GiveCard(CardNo.Cheese);
        PlayAndWait(Card(CardNo.Recharge, a: 2, b: 3));
        Assert.Equal(2, Products.m_DropPhaseNum);
        Discard(Game.Hand.Single(card => card.Index == CardNo.Cheese));
        // Two discards are owed and the hand had a single Cheese, so another is given to pay the
        // second. One battery comes for each discard.
        Discard(Game.GiveCard(CardNo.Cheese));
        Game.WaitForDeck();
        var batteries = Game.Hand.FindAll(card => card.Index == CardNo.Battery);
        Assert.Equal(2, batteries.Count);
        Assert.All(batteries, battery => Assert.False(battery.m_OneUse));
    }

    [Fact]
    public void ShoreLeaveTakesBackOnlyAsManySoldiersAsTheHandHasRoomFor()
    {
        for (var soldier = 0; soldier < 5; soldier++)
            Game.Recruit(CardNo.MilitiaShield);
        // Nine cards and the leave itself fill the hand to ten; playing the leave frees a single
        // place, though the card would take 3 of the five soldiers.
        for (var card = 0; card < 9; card++)
            Game.GiveCard(CardNo.Cheese);
        var leave = Card(CardNo.ShoreLeave, a: 3, b: 1);
        Game.PlayOn(leave, Game.RightWall);
        Game.WaitForDeck();
        Discard(Game.Hand.First(card => card.Index == CardNo.Cheese));
        // The deck can be idle before the soldier has reached the hand, so the test waits for the
        // card itself.
        Game.StepUntil(() => Game.Hand.Any(card => card.Index == CardNo.MilitiaShield));
        Game.WaitForDeck();
        // The soldiers come as soon as the deck is idle, before the discard: the hand of nine has room for one.
        Assert.Equal((4, 1), (Game.Army.Count(unit => unit.Active && !unit.IsDead), Game.Hand.Count(card => card.Index == CardNo.MilitiaShield)));
    }

    [Fact]
    public void AContinuedPhaseRegistersOnlyTheDiscardsThatWereLeft()
    {
        var refit = Card(CardNo.Refit, b: 3);
        // The saved count of 1 stands for a phase with two of its three discards already made.
        // Restoring the card must take this number and not its own 3.
        GameSaveMgr.Instance.m_GameData.DropPhaseNum = 1;
        RunDriver.Restoring(() => Admin.AdminCardCheck(refit));
        Assert.Equal((1, 1), (Products.m_DropPhaseNum, Admin.m_Admin714Num));
        var upgraded = Game.GiveCard(CardNo.Whip + 1000);
        Discard(upgraded);
        // Losing its upgrade shows that the restored entry still works on the discard and is not
        // just a number.
        Assert.False(upgraded.m_Info.Upgrade);
        Assert.Equal((0, 0), (Products.m_DropPhaseNum, Admin.m_Admin714Num));
    }
}
