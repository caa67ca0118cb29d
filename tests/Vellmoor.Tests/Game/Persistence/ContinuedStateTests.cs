namespace Vellmoor.Tests;

/// <summary>What a player sees of the run after a Continue, played up to a save and compared with what was saved.</summary>
public sealed class ContinuedStateTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Navigator, Pollution = 3 });

    public void Dispose() => game.Dispose();

    /// <summary>Moves the run on to a wave, as its countdown would, and lets the autosave write it.</summary>
    void ReachWave(int index)
    {
        GameMgr._WaveMgr.m_WaveIndex = index;
        GameMgr._WaveMgr.WaveTxtUpdate();
        game.StepSeconds(3.5f);
        Assert.Equal(index, GameSaveMgr.Instance.m_GameData.Data_Wave.WaveIndex);
    }

    /// <summary>Saves the run as it stands now, as the autosave does at a quiet moment.</summary>
    static void Save()
    {
        var written = false;
        GameSaveMgr.Instance.Written += Wrote;
        GameSaveMgr.Instance.GameDataSave();
        GameSaveMgr.Instance.Written -= Wrote;
        Assert.True(written, "the run was not quiet enough to be saved");

        void Wrote() => written = true;
    }

    void ContinueAndUnpause()
    {
        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        game.Step();
    }

    /// <summary>Plays the hand's first card of this number, in a drop phase as a discard.</summary>
    Card PlayFromHand(int number)
    {
        game.WaitForHand();
        var card = game.Hand.First(card => card.Index == number);
        if (GameMgr.IsDropPhase)
            game.DropAt(card, game.Scene.Camera.X);
        else
            game.Play(card);
        game.WaitForDeck();
        return card;
    }

    /// <summary>Plays a card that asks for discards, then makes them, saving and continuing after as many as are given.</summary>
    void DiscardThroughAContinue(int opener, int[] picks, int picksBeforeSave, Action<Card>? beforePick = null,
        Action<Card>? beforeOpening = null)
    {
        game.SetGold(2000);
        game.SetHand([opener, .. picks]);
        ReachWave(3);
        beforeOpening?.Invoke(game.Hand[0]);
        PlayFromHand(opener);
        for (var i = 0; i <= picks.Length; i++)
        {
            if (i == picksBeforeSave)
            {
                Save();
                ContinueAndUnpause();
            }
            if (i == picks.Length)
                break;
            var pick = game.Hand.First(card => card.Index == picks[i]);
            beforePick?.Invoke(pick);
            PlayFromHand(picks[i]);
        }
    }

    [Fact]
    public void ARedrawAfterAContinueWaitsItsOwnCooldownThoughAnEarlierSaveCaughtOneRunning()
    {
        game.WaitForHand();
        ReachWave(3);
        game.ClickRedraw();
        game.WaitForDeck();
        Save();
        Assert.True(GameSaveMgr.Instance.m_GameData.IsDrawActive);
        game.StepUntil(() => game.Deck.m_DrawFree, withinSeconds: 20);
        Save();

        ContinueAndUnpause();
        Assert.True(game.Deck.m_DrawFree);
        game.ClickRedraw();
        game.Step();
        Assert.Equal(15, game.Deck.text_num);
    }

    /// <summary>
    /// A Long Voyage lengthens the redraw's cooldown while its slot runs, and starts one of its own length when none runs.
    /// A Continue replays its slot: the cooldown goes on with the seconds it had left, and one that had run out stays out.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(12, 0)]
    public void ALongVoyageKeepsTheRedrawsCooldownAsItWasThroughAContinue(float waited, int left)
    {
        game.SetHand(CardNo.LongVoyage);
        ReachWave(3);
        game.Play(game.Hand[0]);
        game.WaitForDeck();
        Assert.Equal(8, game.Deck.text_num);
        game.StepSeconds(waited);
        Save();

        ContinueAndUnpause();
        Assert.Single(game.Slots, slot => slot.m_CardInfo?.Index == CardNo.LongVoyage);
        Assert.Equal((left, left == 0), (game.Deck.text_num, game.Deck.m_DrawFree));
    }

    /// <summary>What changes the length of the next redraw's cooldown, and the cards it draws, is the same after a Continue.</summary>
    [Theory]
    [InlineData("advisor")]
    [InlineData("shelter")]
    [InlineData("wait owed")]
    public void TheNextRedrawIsAsLongAndDrawsAsManyAfterAContinue(string change)
    {
        game.WaitForHand();
        ReachWave(3);
        switch (change)
        {
            case "advisor": game.Grant(Advisor.Silent2); break;
            case "shelter": RunDriver.Erect(CardNo.Shelter, position: 2); break;
            // As a Courier discarded between cooldowns leaves it.
            case "wait owed": game.Deck.m_OnceDrawCoolTime = -4; break;
        }
        var deck = game.Deck;
        var (length, draws) = (deck.m_DrawCoolTime + deck.m_OnceDrawCoolTime + CurDeck.CooldownModifier, deck.GetDrawCardNum());
        Save();

        ContinueAndUnpause();
        game.WaitForHand();
        Assert.Equal(draws, game.Deck.GetDrawCardNum());
        game.ClickRedraw();
        game.Step();
        Assert.Equal(length, game.Deck.m_DrawParentTime);
    }

    /// <summary>
    /// The stock that a Transshipment's discards give up goes to the next stock card played, whether the run was saved
    /// between its discards or after them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TransshippedStockReachesTheNextStockCardThroughAContinue(int picksBeforeSave)
    {
        var given = 0;
        DiscardThroughAContinue(CardNo.Transshipment, [CardNo.FullSail, CardNo.Imports], picksBeforeSave,
            pick => given += pick.m_Info.Effect_ValueJ);
        Assert.False(GameMgr.IsDropPhase);
        Assert.Equal(given, GameMgr._AdminMgr.m_Admin729Num);
        var next = game.GiveCard(CardNo.FullSail);
        var stock = next.m_Info.Effect_ValueJ;
        PlayFromHand(CardNo.FullSail);
        Assert.Equal((stock + given - 1, 0), (next.m_Info.Effect_ValueJ, GameMgr._AdminMgr.m_Admin729Num));
    }

    /// <summary>A ransom pays for the notoriety of all its discards, those made before a Continue too.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARansomSavedBetweenItsDiscardsPaysForAllOfThem(int picksBeforeSave)
    {
        var notoriety = 0;
        DiscardThroughAContinue(CardNo.Ransom, [CardNo.Cheese, CardNo.Cheese], picksBeforeSave, pick =>
        {
            pick.NotorietyUpdate(notoriety == 0 ? 3 : 5);
            notoriety += pick.m_Info.Sum_ValueK;
        });
        var slot = Assert.Single(game.Slots);
        Assert.Equal(8, notoriety);
        Assert.Equal(notoriety * GameMgr._DeckMgr.Record(CardNo.Ransom).Effect_ValueA, slot.m_EventCardInfo!.Effect_ValueH);
    }

    /// <summary>A Calculation counts the costs of its discards made before a Continue in its sum.</summary>
    [Fact]
    public void ACalculationSavedBetweenItsDiscardsCountsThemAll()
    {
        game.Deck.MakeCard(CardNo.Whip, curdeck: true);
        var target = 0;
        DiscardThroughAContinue(CardNo.Calculation, [CardNo.House, CardNo.House], picksBeforeSave: 1, pick =>
        {
            // The first pick costs the least the sum may come to, the second nothing.
            target = target == 0 ? GameMgr._AdminMgr.List_CalInfo.Single().min : 0;
            pick.m_Discount = pick.m_Info.MouseCost - target;
            pick.CostInfoUpdate();
            Assert.Equal(target, pick.m_CurCost);
        });
        Assert.Empty(GameMgr._AdminMgr.List_CalInfo);
        Assert.Single(game.Deck.Piles, card => card.m_Info.Upgrade);
    }

    /// <summary>A card laid away is free when it is next drawn, though the run was continued between.</summary>
    [Fact]
    public void ACardLaidAwayIsFreeWhenDrawnAfterAContinue()
    {
        game.SetPiles(hand: [CardNo.Layaway, CardNo.House], draw: [], discard: []);
        game.SetGold(2000);
        ReachWave(3);
        PlayFromHand(CardNo.Layaway);
        PlayFromHand(CardNo.House);
        Save();

        ContinueAndUnpause();
        game.WaitForHand();
        Assert.Empty(game.Hand);
        game.ClickRedraw();
        game.WaitForDeck();
        Assert.Equal(0, game.Hand.Single(card => card.Index == CardNo.House).m_CurCost);
    }

    /// <summary>A ship saved before its discard turns it into the cargo that it showed.</summary>
    [Fact]
    public void AShipSavedBeforeItsDiscardBringsTheCargoItShowed()
    {
        DiscardThroughAContinue(CardNo.TradeShip, [CardNo.Cheese], picksBeforeSave: 0,
            beforeOpening: ship => ship.DescriptAndCardToolTipUpdate(CardNo.Whip));
        Assert.Single(game.DiscardPile, card => card.Index == CardNo.Whip);
    }

    /// <summary>A card used twice asks for twice the discards and gives twice its reward, also across a Continue.</summary>
    [Fact]
    public void ACardUsedTwiceGivesTwiceItsRewardForDiscardsMadeAcrossAContinue()
    {
        game.SetGold(2000);
        game.SetHand(CardNo.MultiUse, CardNo.Resettlement, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese);
        ReachWave(3);
        PlayFromHand(CardNo.MultiUse);
        var (most, more) = (GameMgr._PopUI.m_MaxPopNum, 2 * GameMgr._DeckMgr.Record(CardNo.Resettlement).Effect_ValueB);
        PlayFromHand(CardNo.Resettlement);
        Assert.Equal(4, GameMgr._ProductMgr.m_DropPhaseNum);
        PlayFromHand(CardNo.Cheese);
        Save();

        ContinueAndUnpause();
        for (var i = 0; i < 3; i++)
            PlayFromHand(CardNo.Cheese);
        Assert.False(GameMgr.IsDropPhase);
        Assert.Equal(most + more, GameMgr._PopUI.m_MaxPopNum);
    }

    /// <summary>A building that took hits in a wave falls as much sooner after a Continue as before it.</summary>
    [Fact]
    public void ABuildingKeepsTheHitsItHasTakenThroughAContinue()
    {
        game.WaitForHand();
        ReachWave(3);
        var house = RunDriver.Erect(CardNo.House, position: 4);
        var rat = game.Spawn(UnitKind.Enemy1, 20);
        house.BeAttacked(rat);
        house.BeAttacked(rat);
        rat.SetHP(-rat.m_HP);
        game.StepUntil(() => GameMgr._WaveMgr.List_Enemy.Count == 0);
        Save();

        ContinueAndUnpause();
        var restored = Assert.Single(RunDriver.City.List_Building);
        Assert.Equal((Building.MostHits - 2, (Building.MostHits - 2f) / Building.MostHits),
            (restored.m_BuildingCount, restored.m_BuildHP.m_CurHP / (float)restored.m_BuildHP.m_MaxHP));
    }

    /// <summary>A slot that a number of later plays use up keeps the uses it has left through a Continue.</summary>
    [Theory]
    [InlineData(CardNo.Rebate)]
    [InlineData(CardNo.Counterfeit)]
    [InlineData(CardNo.Cloning)]
    public void ASlotKeepsTheUsesThatPlaysHaveLeftItThroughAContinue(int number)
    {
        game.SetGold(2000);
        game.SetHand(number, CardNo.Cheese, CardNo.Cheese);
        ReachWave(3);
        PlayFromHand(number);
        var uses = Uses(Assert.Single(game.Slots));
        PlayFromHand(CardNo.Cheese);
        Assert.Equal(uses - 1, Uses(Assert.Single(game.Slots)));
        Save();

        ContinueAndUnpause();
        Assert.Equal(uses - 1, Uses(Assert.Single(game.Slots)));

        static int Uses(BonusSlot slot) => slot.m_Product281Value + slot.m_Admin279Value + slot.m_Admin557Value;
    }

    /// <summary>A vault raised a level pays out after a Continue the gold that its level put in, as well as its deposit.</summary>
    [Fact]
    public void AVaultKeepsTheGoldThatItsLevelPutInThroughAContinue()
    {
        game.WaitForHand();
        ReachWave(3);
        game.Grant(Advisor.Architect2);
        var vault = RunDriver.Erect(CardNo.Vault, position: 4, valueG: 200);
        game.SetGold(500);
        game.PlayOn(game.GiveCard(CardNo.Vault), vault);
        game.WaitForDeck();
        var payout = vault.ValueB;
        Assert.True(payout > 500, $"pays {payout}");
        Save();

        ContinueAndUnpause();
        Assert.Equal(payout, Assert.Single(RunDriver.City.List_Building).ValueB);
    }

    /// <summary>A Trade Route that earlier plays made richer pays as much at the end of its work after a Continue.</summary>
    [Fact]
    public void ATradeRouteAtWorkPaysWhatItHadGrownToThroughAContinue()
    {
        game.SetGold(2000);
        game.SetHand(CardNo.TradeRoute);
        ReachWave(3);
        // As two earlier plays leave it.
        var route = game.Hand[0];
        route.m_Info.Effect_ValueA += 2 * route.m_Info.Effect_ValueB;
        var pays = route.m_Info.Effect_ValueA;
        PlayFromHand(CardNo.TradeRoute);
        Save();

        ContinueAndUnpause();
        var slot = Assert.Single(game.Slots);
        Assert.Equal(pays, slot.m_CardInfo!.Effect_ValueA);
        GameMgr._GoldUI.TaxPauseAllTime();
        var gold = game.Gold;
        game.StepUntil(() => game.Slots.Count == 0, withinSeconds: 30);
        game.StepSeconds(1);
        Assert.Equal(gold + pays, game.Gold);
    }

    /// <summary>A Lookout counts the cards played while it watches, those before a Continue too.</summary>
    [Fact]
    public void ALookoutKeepsCountOfTheCardsPlayedBeforeAContinue()
    {
        game.SetGold(2000);
        game.SetHand(CardNo.Lookout, CardNo.Cheese);
        ReachWave(3);
        PlayFromHand(CardNo.Lookout);
        PlayFromHand(CardNo.Cheese);
        Assert.Equal(1, Assert.Single(game.Slots).m_CardInfo!.Effect_ValueA);
        Save();

        ContinueAndUnpause();
        Assert.Equal(1, Assert.Single(game.Slots).m_CardInfo!.Effect_ValueA);
    }

    /// <summary>The advisor who rewards playing a card like the last one knows after a Continue which card that was.</summary>
    [Fact]
    public void TheLastCardPlayedIsKnownAfterAContinue()
    {
        game.Grant(Advisor.LinkMan);
        game.SetHand(CardNo.Cheese, CardNo.Cheese);
        ReachWave(3);
        PlayFromHand(CardNo.Cheese);
        Save();

        ContinueAndUnpause();
        GameMgr._GoldUI.TaxPauseAllTime();
        var gold = game.Gold;
        // A cheese pays for each cheese in the hand, here itself alone.
        PlayFromHand(CardNo.Cheese);
        Assert.Equal(GameMgr._DeckMgr.Record(CardNo.Cheese).Effect_ValueA + Advisor.LinkMan.ValueA, game.Gold - gold);
    }

    /// <summary>The hand comes back in its order, left to right, and the draw pile in its own.</summary>
    [Fact]
    public void TheHandAndTheDrawPileKeepTheirOrderThroughAContinue()
    {
        game.SetPiles(hand: [CardNo.House, CardNo.Cheese, CardNo.Labour, CardNo.WatchM, CardNo.HandTax],
            draw: [CardNo.Farm, CardNo.Whip, CardNo.Plague], discard: []);
        ReachWave(3);
        var (hand, draw) = (Order(game.Hand), game.DrawPile.Select(card => card.Index).ToList());
        Save();

        ContinueAndUnpause();
        game.WaitForHand();
        Assert.Equal(hand, Order(game.Hand));
        Assert.Equal(draw, game.DrawPile.Select(card => card.Index));

        static List<int> Order(List<Card> hand) => [.. hand.OrderBy(card => card.m_SavePos.X).Select(card => card.Index)];
    }

    /// <summary>
    /// A treasure ship that sails in brings its box after a Continue too: the wave's save waits until the box has landed,
    /// as a save taken meanwhile would hold neither the ship nor the box.
    /// </summary>
    [Fact]
    public void AWavesSaveWaitsForTheBoxThatATreasureShipBrings()
    {
        game.WaitForHand();
        ReachWave(3);
        GameMgr._WaveMgr.m_WaveIndex = 4;
        PoolMgr.Pool<TreasureShip>().GetNextObj().TreasureShipActive(elite: false);
        game.StepUntil(() => GameMgr._RewardUI.List_RewardBoxUI.Count == 1, withinSeconds: 20);
        game.StepSeconds(3.5f);
        Assert.Equal(4, GameSaveMgr.Instance.m_GameData.Data_Wave.WaveIndex);

        game.RestartAndContinue();
        Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
    }
}
