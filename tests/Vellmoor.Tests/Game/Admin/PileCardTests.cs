/*
 * Plays cards through the shared test game and checks what they leave in the hand, the piles, the
 * redraw counters and the running slots. Most tests set up the hand or piles, give the tested card
 * with edited values, play it through PlayAndWait or PlayUnder, then count cards by Index or read
 * m_Info. State lives partly in Game and partly in statics reached through GameMgr, so order
 * matters: cards that the play should count, change or discard must be in place before it. Cheese
 * serves mostly as a neutral filler whose count shows what moved.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that work on the hand, the piles and the redraw.</summary>
public sealed class PileCardTests : CardTest
{
    /// <summary>
    /// C is 20 for each card made here, which is why a test that steps 21 seconds expects a timed
    /// slot to have ended. The card goes straight into the hand, so it takes a place there until it
    /// is played.
    /// </summary>
    Card Card(int number, int a = 0, int b = 0) =>
        Give(number, edit: record => (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC) = (a, b, 20));

    /// <summary>
    /// Draws and discards go on after Play returns, so an assertion made before the deck has
    /// settled could read a half-finished hand.
    /// </summary>
    void PlayAndWait(Card card)
    {
        Game.Play(card);
        Game.WaitForDeck();
    }

    /// <summary>
    /// MultiUse carries the number of uses as its A and has to resolve first, because it acts on
    /// the card played after it. The argument is evaluated before the call, so the tested card is
    /// already in the hand when MultiUse is played. With one use no MultiUse is played.
    /// </summary>
    void PlayUnder(int uses, Card card)
    {
        if (uses > 1)
            PlayAndWait(Card(CardNo.MultiUse, a: uses));
        PlayAndWait(card);
    }

    // Eureka draws the square of its uses, but only after an administration card.
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, true, 4)]
    [InlineData(3, true, 9)]
    [InlineData(2, false, 0)]
    public void EurekaDrawsByTheSquareOfItsUses(int uses, bool afterAdministration, int drawn)
    {
        // Ten cards are one more than the largest case draws, so an empty pile cannot cut the
        // count short.
        for (var card = 0; card < 10; card++)
            Game.Deck.MakeCard(CardNo.Cheese, curdeck: true);
        var eureka = Card(CardNo.Eureka, a: 1);
        if (uses > 1)
            PlayAndWait(Card(CardNo.MultiUse, a: uses));
        // The previous card type is set after MultiUse has been played, since that play could
        // otherwise replace it. PlayUnder leaves no room for this step, so the two plays are
        // written out.
        GameMgr.Instance.m_BeforeCardType = afterAdministration ? CardType.Admin : CardType.Build;
        PlayAndWait(eureka);
        Assert.Equal(drawn, Game.Hand.Count(card => card.Index == CardNo.Cheese));
    }

    [Fact]
    public void CalibrationReinforcesTheHandsAttackSkillsUntilTheyAreDiscarded()
    {
        var (skill, plain) = (Game.GiveCard(CardNo.ChainLightning), Game.GiveCard(CardNo.Cheese));
        PlayUnder(2, Card(CardNo.Calibration, a: 3));
        // A 3 under two uses gives 6 on the attack skill's G, while Cheese, which is no attack
        // skill, stays at 0.
        Assert.Equal((6, true, 0), (skill.m_Info.Effect_ValueG, Shows(skill, CardSkillType.Reinforce), plain.m_Info.Effect_ValueG));
        // The drop gets a separate Cheese as its argument, so the skill leaves with the rest of
        // the hand and loses its bonus there.
        GameMgr._CurDeck.AllCardDrop(Game.GiveCard(CardNo.Cheese));
        Game.WaitForDeck();
        Assert.Equal(0, skill.m_Info.Effect_ValueG);
    }

    [Fact]
    public void ABookmarkKeepsAForEachUseOfTheOtherCardsAtTheNextRedraw()
    {
        // ToList fixes the four cards. Without it each enumeration would run GiveCard again and
        // the count below would look at new cards.
        var others = Enumerable.Range(0, 4).Select(_ => Game.GiveCard(CardNo.Cheese)).ToList();
        PlayUnder(2, Card(CardNo.Bookmark, a: 1));
        // A 1 under two uses marks two of the four. The test leaves open which two.
        Assert.Equal(2, others.Count(card => card.m_CantDrop == 1));
    }

    // Army cards come back by A for each use, soul cards by A whatever the uses.
    [Theory]
    [InlineData(CardNo.Revival, CardNo.MilitiaShield, 2)]
    [InlineData(CardNo.SoulRecall, CardNo.EmptyMind, 1)]
    public void CardsOfAKindComeBackFromTheDiscardPile(int number, int kind, int back)
    {
        // Three of the kind lie in the discard pile, one more than the largest case takes back,
        // and the Cheese shows that other kinds stay there.
        Game.SetPiles([], [], [kind, kind, kind, CardNo.Cheese]);
        PlayUnder(2, Card(number, a: 1));
        Assert.Equal((back, 0), (Game.Hand.Count(card => card.Index == kind), Game.Hand.Count(card => card.Index == CardNo.Cheese)));
    }

    [Fact]
    public void SoulSearchFetchesTheFirstSoulCardsOfThePile()
    {
        Game.SetPiles([], [CardNo.Cheese, CardNo.EmptyMind, CardNo.Cheese, CardNo.EmptyMind, CardNo.EmptyMind], []);
        // The soul cards lie at 1, 3 and 4, and two uses must take those at 1 and 3. The reference
        // is taken before the play because drawing shifts the positions.
        var second = Game.DrawPile[3];
        PlayUnder(2, Card(CardNo.SoulSearch, a: 1));
        Assert.Equal(2, Game.Hand.Count(card => card.Index == CardNo.EmptyMind));
        Assert.Contains(second, Game.Hand);
    }

    [Fact]
    public void NoteTakingAddsRedrawsForEveryLaterAdministrationCardWhileItRuns()
    {
        var draws = Game.Deck.m_PlusDraw;
        PlayUnder(2, Card(CardNo.NoteTaking, a: 2));
        // A 2 under two uses makes the counter 4, and NoteTaking itself adds no redraws although
        // it is an administration card.
        Assert.Equal((4, draws), (GameMgr._AdminMgr.m_Admin556Num, Game.Deck.m_PlusDraw));
        // Doctorate earns the 4 redraws and Cheese earns none, so the total grows by 4 and not by
        // 8.
        PlayAndWait(Give(CardNo.Doctorate));
        PlayAndWait(Give(CardNo.Cheese));
        Assert.Equal(draws + 4, Game.Deck.m_PlusDraw);
        Game.StepSeconds(21);
        Assert.Equal(0, GameMgr._AdminMgr.m_Admin556Num);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReassemblyTurnsEachScrapIntoARobotToBePlayedOnce(bool upgraded)
    {
        var scraps = new[] { Game.GiveCard(CardNo.Scrap), Game.GiveCard(CardNo.Scrap) };
        PlayAndWait(Card(CardNo.Upgraded(CardNo.Reassembly, upgraded)));
        // The references from before the play are checked, so the scraps must turn into robots in
        // place, and they take their upgrade from Reassembly.
        Assert.All(scraps, card =>
            Assert.Equal((true, true, upgraded), (GameMgr.IsRobotIndex(card.Index), card.m_OneUse, card.m_Info.Upgrade)));
    }

    [Fact]
    public void SoulSharingGivesItsShareToTheOtherSoulCardsAndSpendsItsOwn()
    {
        var (other, plain) = (Game.GiveCard(CardNo.EmptyMind), Game.GiveCard(CardNo.Cheese));
        var souls = other.m_Info.Effect_ValueH;
        var sharing = Card(CardNo.SoulSharing, a: 50);
        // Exactly half of nine souls would be 4.5, and the gain expected below is 5, so the
        // fraction counts upwards.
        sharing.SoulUp(9);
        PlayAndWait(sharing);
        Assert.Equal((souls + 5, true, 0), (other.m_Info.Effect_ValueH, Shows(other, CardSkillType.Soul), sharing.m_Info.Effect_ValueH));
        Assert.False(Shows(plain, CardSkillType.Soul));
    }

    [Fact]
    public void ExtortionGrowsNotoriousAndDrawsForEachUse()
    {
        Game.SetPiles([], [CardNo.Cheese, CardNo.Cheese, CardNo.Cheese], []);
        var extortion = Give(CardNo.Extortion, edit: record => (record.Effect_ValueA, record.Effect_ValueK) = (1, 5));
        PlayUnder(2, extortion);
        // Each use adds K 5 and draws A 1, giving 10 and 2. The third Cheese stays in the pile, so
        // the pile's size does not limit the draw.
        Assert.Equal((10, 2), (extortion.m_Info.Sum_ValueK, Game.Hand.Count(card => card.Index == CardNo.Cheese)));
    }

    // Sparks come only after an administration card, and only as far as the hand has room.
    [Theory]
    [InlineData(true, 0, 4)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 7, 2)]
    public void InductionBringsSparksAfterAnAdministrationCard(bool afterAdministration, int held, int sparks)
    {
        for (var card = 0; card < held; card++)
            Game.GiveCard(CardNo.Cheese);
        var induction = Card(CardNo.Induction, a: 2);
        PlayAndWait(Card(CardNo.MultiUse, a: 2));
        GameMgr.Instance.m_BeforeCardType = afterAdministration ? CardType.Admin : CardType.Build;
        PlayAndWait(induction);
        // A 2 under two uses asks for 4 sparks. With seven cards held the expected 2 fits a hand
        // of ten in which Induction still takes a place: 10 - 7 - 1.
        Assert.Equal(sparks, Game.Hand.Count(card => card.Index == CardNo.ChainLightning && card.m_OneUse));
    }

    [Fact]
    public void ThrowingTheHandStrikesByItsSizeAndDiscardsTheRest()
    {
        var foe = Game.PutStrawFoe(Game.RightWall.X + 3);
        Game.GiveCard(CardNo.Cheese);
        Game.GiveCard(CardNo.Cheese);
        Game.PlayOn(Card(CardNo.CardThrow, a: 4), foe);
        Game.WaitForDeck();
        // The blow is A 4 times three cards, the two Cheese and CardThrow itself, and the same
        // three end in the discard pile.
        Assert.Equal([12], foe.Blows);
        Assert.Empty(Game.Hand);
        Assert.Equal(3, Game.DiscardPile.Count);
    }

    [Fact]
    public void AlchemyChangesTheOtherCardsKeepingTheirUpgradeAndDroppingTheirBonuses()
    {
        // Both cards are of one kind and differ only in upgrade and in which bonus they hold, so
        // the checks below tell a kept upgrade from a cleared bonus on the same objects.
        var (plain, upgraded) = (Game.GiveCard(CardNo.MilitiaShield), Game.GiveCard(CardNo.Upgraded(CardNo.MilitiaShield)));
        (plain.m_PlusAtk, upgraded.m_EternalHp) = (3, 4);
        // The card is listed as a quest card first, so that its removal from the list by the
        // change can be seen.
        GameMgr._DeckMgr.List_QuestCard.Add(plain);
        PlayAndWait(Card(CardNo.Alchemy));
        Assert.Equal((false, true), (plain.m_Info.Upgrade, upgraded.m_Info.Upgrade));
        Assert.Equal((0, 0), (plain.m_PlusAtk, upgraded.m_EternalHp));
        Assert.True(Shows(plain, CardSkillType.Change) && Shows(upgraded, CardSkillType.Change));
        Assert.DoesNotContain(plain, GameMgr._DeckMgr.List_QuestCard);
    }

    // Upgraded, it brings only cards of the two highest rarities.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ImportsBringOtherLeadersCardsToBePlayedOnce(bool upgraded)
    {
        var imports = Give(CardNo.Upgraded(CardNo.Imports, upgraded), edit: record => (record.Effect_ValueA, record.Effect_ValueJ) = (3, 2));
        PlayAndWait(imports);
        var brought = Game.Hand.FindAll(card => card != imports);
        Assert.Equal(3, brought.Count);
        // The comparison works both ways: the plain run demands a rarity below 3 of each card, not
        // merely that rarer ones are allowed.
        Assert.All(brought, card => Assert.Equal((true, upgraded), (card.m_OneUse, card.m_Info.Rarity >= 3)));
        // J starts at 2 and one play takes one off, while A alone sets how many cards come.
        Assert.Equal(1, imports.m_Info.Effect_ValueJ);
    }

    [Fact]
    public void AKidnappingBurnsAnotherCardForMorePopulationAndGrowsNotorious()
    {
        var other = Game.GiveCard(CardNo.Cheese);
        var room = GameMgr._PopUI.m_MaxPopNum;
        var kidnapping = Give(CardNo.Kidnapping, edit: record => (record.Effect_ValueB, record.Effect_ValueK) = (2, 3));
        PlayAndWait(kidnapping);
        Assert.Equal((room + 2, 3), (GameMgr._PopUI.m_MaxPopNum, kidnapping.m_Info.Sum_ValueK));
        // Only one other card is held, so the choice of what to burn is certain. It must be gone
        // from the piles altogether, not discarded.
        Assert.DoesNotContain(other, Game.Deck.Piles);
    }

    [Fact]
    public void AnOverclockSpendsTheHandOnTheRobotsSpeedAndAttack()
    {
        var (robot, soldier) = (Game.Recruit(CardNo.ScoutRatron), Game.Recruit(CardNo.MilitiaShield));
        Game.GiveCard(CardNo.Cheese);
        Game.GiveCard(CardNo.Cheese);
        PlayUnder(2, Card(CardNo.Overclock, a: 10, b: 5));
        // Two cards held, two uses.
        Assert.Equal(0.2f, robot.m_Buff.GetValue(BuffIdx.SpdUp), 3);
        // Each held card counts once for each use, so 2 x 2 = 4 shares: B 5 percent makes 0.2
        // speed and A 10 percent makes 0.4 attack. Overclock does not count itself.
        Assert.Equal(0.4f, robot.m_Buff.GetValue(BuffIdx.AtkUpPercent), 3);
        Assert.Equal(0f, soldier.m_Buff.GetValue(BuffIdx.SpdUp));
        Assert.Empty(Game.Hand);
        // Two uses strengthen one slot and do not open a second.
        Assert.Single(Game.Slots);
    }

    [Fact]
    public void AnEmptyMindDrawsByItsUsesButNotWhileItHoldsMoreSoulsThanItsB()
    {
        Game.SetPiles([], [CardNo.Cheese, CardNo.Cheese, CardNo.Cheese], []);
        var mind = Card(CardNo.EmptyMind, a: 1, b: 5);
        // Six souls exceed B 5 and block the play, while exactly five allow it, so the limit is
        // inclusive.
        mind.SoulInit(6);
        Assert.False(GameMgr.CardUseEnableCheck(mind));
        mind.SoulInit(5);
        PlayUnder(2, mind);
        Assert.Equal((2, 0), (Game.Hand.Count(card => card.Index == CardNo.Cheese), mind.m_Info.Effect_ValueH));
    }

    [Fact]
    public void ArchivesFetchTheFirstAdministrationCardsInPileOrder()
    {
        foreach (var number in new[] { CardNo.Cheese, CardNo.Reserves, CardNo.Cheese, CardNo.Whip, CardNo.Scouting })
            Game.Deck.MakeCard(number, curdeck: true);
        PlayAndWait(Card(CardNo.Archives, a: 2));
        // A 2 stops before Scouting, and comparing the sequence checks the pile order as well as
        // the choice.
        Assert.Equal([CardNo.Reserves, CardNo.Whip], Game.Hand.Select(card => card.Index));
    }

    [Fact]
    public void APowerSurgeTradesTheHandForOneSparkMoreThanItHeld()
    {
        Game.GiveCard(CardNo.Cheese);
        Game.GiveCard(CardNo.Cheese);
        PlayAndWait(Card(CardNo.PowerSurge));
        // Two cards held make 2 + 1 = 3 sparks, so PowerSurge does not count itself.
        Assert.Equal(3, Game.Hand.Count(card => card.Index == CardNo.ChainLightning && card.m_OneUse && card.m_CurCost == 0));
        Assert.Equal(2, Game.DiscardPile.Count(card => card.Index == CardNo.Cheese));
    }

    [Fact]
    public void CuttingCornersShortensTheRunningWaitAndRaisesThePrice()
    {
        Game.Deck.m_OnceDrawCoolTime = 20;
        Game.Deck.ReDraw(false);
        // One step after the redraw starts lets the shown wait catch up before it is read as the
        // baseline.
        Game.Step();
        var (left, price) = (Game.Deck.text_num, Game.Deck.m_ThiefValue);
        PlayAndWait(Card(CardNo.Shortcut, a: 50, b: 7));
        Game.Step();
        // With 20 left, A 50 should give about 10, and 8 to 11 is accepted because time runs on
        // while the deck settles.
        Assert.InRange(Game.Deck.text_num, left / 2 - 2, left / 2 + 1);
        Assert.Equal(price + 7, Game.Deck.m_ThiefValue);
    }

    [Fact]
    public void ChargedUpgradesKeepAFreeCardFreeAndEndWhenDiscarded()
    {
        var free = Game.GiveCard(CardNo.Whip);
        // A discount equal to the full price makes the cost 0, and CostInfoUpdate has to apply it
        // before Battery upgrades the card and its cost is worked out again.
        free.m_Discount = free.m_Info.MouseCost;
        free.CostInfoUpdate();
        PlayAndWait(Card(CardNo.Battery, a: 1));
        Assert.True(free.m_Info.Upgrade);
        Assert.Equal(0, free.m_CurCost);
        GameMgr._CurDeck.AllCardDrop(Game.GiveCard(CardNo.Cheese));
        Game.WaitForDeck();
        Assert.Contains(free, Game.DiscardPile);
        Assert.False(free.m_Info.Upgrade);
    }

    [Fact]
    public void AMapSendsOneShipAPlayAndKeepsTheRest()
    {
        for (var card = 0; card < 7; card++)
            Game.GiveCard(CardNo.Cheese);
        var map = Card(CardNo.TreasureMap, a: 3);
        PlayAndWait(map);
        // Seven Cheese are taken from the hand; three, the value of A, leave with the ship and 7 -
        // 3 = 4 are kept in H for later plays.
        Assert.Equal(4, map.m_Info.Effect_ValueH);
        Assert.Single(PoolMgr.Pool<TreasureShip>().Children.OfType<TreasureShip>(), ship => ship.Active);
        Assert.DoesNotContain(Game.Deck.Piles, card => card.Index == CardNo.Cheese);
    }

    [Fact]
    public void EveryCopyOfAPlayedCardComesFromTheOldestCloningFirst()
    {
        PlayAndWait(Card(CardNo.Cloning, a: 3));
        // The second Cloning is copied once by the first.
        PlayAndWait(Card(CardNo.Cloning, a: 3));
        PlayAndWait(Give(CardNo.Cheese));
        // The first slot has spent one of its three copies on the second Cloning, so two are left
        // for Cheese and that slot closes. The second slot keeps its full 3.
        Assert.Equal(2, Game.DiscardPile.Count(card => card.Index == CardNo.Cheese && card.m_OneUse));
        Assert.Equal(3, Assert.Single(GameMgr._AdminMgr.List_Admin557Slot).m_Admin557Value);
    }

    [Fact]
    public void AContinuedOverclockOnlyReopensItsSlotAndKeepsTheHand()
    {
        var overclock = Card(CardNo.Overclock, a: 10, b: 5);
        var kept = Game.GiveCard(CardNo.Cheese);
        // The slot is opened directly under Restoring, without playing the card, so Overclock must
        // stay in the hand along with the card that a real play would spend.
        RunDriver.Restoring(() => GameMgr._AdminMgr.AdminCardCheck(overclock));
        Game.WaitForDeck();
        Assert.Contains(kept, Game.Hand);
        Assert.Contains(overclock, Game.Hand);
        Assert.Single(Game.Slots);
    }

    [Fact]
    public void FullSailOnlyLengthensARunningWait()
    {
        Game.Deck.m_OnceDrawCoolTime = 20;
        Game.Deck.ReDraw(false);
        Game.StepSeconds(5);
        var left = Game.Deck.text_num;
        PlayAndWait(Card(CardNo.FullSail, a: 0, b: 10));
        Game.Step();
        // B 10 is added to the time left, and up to two seconds may pass before the reading.
        Assert.InRange(Game.Deck.text_num, left + 8, left + 10);
    }

    [Fact]
    public void TheForeignCardRoutineWaitsForAnIdleDeckAndFillsOnlyTheRoomLeft()
    {
        for (var card = 0; card < 8; card++)
            Game.GiveCard(CardNo.Cheese);
        GameMgr._AdminMgr.Run(GameMgr._AdminMgr.AdminEffect701C(5));
        // The first wait lets the deck become idle, the second of play lets the routine go on and
        // deal, and the second wait lets its cards arrive.
        Game.WaitForDeck();
        Game.StepSeconds(1);
        Game.WaitForDeck();
        Assert.Equal(10, Game.Hand.Count);
        // Five are asked for, but eight held leave room for two. Only the brought cards are marked
        // for one use.
        Assert.Equal(2, Game.Hand.Count(card => card.m_OneUse));
    }
}
