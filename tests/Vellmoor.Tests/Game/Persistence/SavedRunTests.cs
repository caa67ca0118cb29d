namespace Vellmoor.Tests;

public sealed class SavedRunTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Builder, Pollution = 3 });

    string FilePath => GameSaveMgr.Instance.FilePath;
    string LogText => File.ReadAllText(Path.Combine(game.DataRoot, "Log", "VellmoorLog.txt"));

    public void Dispose() => game.Dispose();

    /// <summary>Moves the run on to a wave, as its countdown would, and lets the autosave look at it.</summary>
    void ReachWave(int index)
    {
        GameMgr._WaveMgr.m_WaveIndex = index;
        GameMgr._WaveMgr.WaveTxtUpdate();
        game.StepSeconds(3.5f);
    }

    /// <summary>A run in its third wave with the walking merchant at his stall.</summary>
    RewardUI SellingMerchant()
    {
        game.WaitForDeck();
        ReachWave(3);
        var rewards = GameMgr._RewardUI;
        rewards.SendMerchant(0);
        game.StepUntil(() => rewards.m_MerchantState == Merchant.Selling, withinSeconds: 30);
        return rewards;
    }

    /// <summary>Continues the saved run and finds the merchant selling where he stood.</summary>
    void AssertContinuedSellingAt(float stood)
    {
        Assert.True(RunChoices.Continue(game.App));
        game.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        Assert.Equal((Merchant.Selling, stood), (GameMgr._RewardUI.m_MerchantState, GameMgr._RewardUI.m_Merchant.X));
    }

    [Fact]
    public void AContinuedRunComesBackAsItWasSavedAndStandsPaused()
    {
        game.WaitForDeck();
        RunDriver.Erect(CardNo.House, position: 2);
        RunDriver.Erect(CardNo.House + 1000, position: 4, right: false);
        var wall = RunDriver.AddWall(right: true, level: 2);
        wall.SetHP(-7);
        var soldier = game.Recruit(CardNo.MilitiaShield);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 60);
        soldier.m_Buff.BuffSet(BuffIdx.Poison, 1, 60);
        // What the card would carry back to the hand.
        (soldier.m_Notoriety, soldier.m_Stock) = (5, 2);
        game.Grant(Advisor.Recruiter2);
        game.GiveCard(CardNo.Cheese + 1000).m_PlusAtk = 4;
        game.Play(game.GiveCard(CardNo.SafetyNet));
        game.WaitForDeck();
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(4, 0, 0));
        GameMgr._RewardUI.SendMerchant(0);
        game.SetGold(321);
        GameMgr._WaveMgr.b_time = 17;
        ReachWave(3);
        Assert.True(File.Exists(FilePath));
        // Taken with the snapshot, so that no tax or timer comes between them.
        var (before, timers) = (RunPicture.Of(), RunPicture.Timers());
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(string.Join('\n', before), string.Join('\n', RunPicture.Of()));
        foreach (var (timer, seconds) in RunPicture.Timers())
            Assert.InRange(seconds, timers[timer] - 3, timers[timer] + 3);
        Assert.True(GameMgr._KeyMap.m_Pause);
        Assert.Equal(0, Time.Scale);
        Assert.False(SaveData.Instance.IsGameLoading);
        Assert.DoesNotContain(game.Army[0].m_Buff.Stacks, stack => stack.Index == BuffIdx.Poison);
        Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
    }

    [Fact]
    public void AMarchSavedNearItsEndLooksTheSameAfterAContinueWhateverPostTheContinueDraws()
    {
        game.WaitForDeck();
        ReachWave(3);
        var soldier = game.Recruit(CardNo.MilitiaShield);
        var wall = soldier.m_Wall!;
        soldier.FightMove(wall, false);
        // Its post at the far edge of the spread, and far enough for an order still under way, seen from the middle of
        // the spread; the continue draws the post anew, nearer the middle.
        var middle = wall.X + (wall.X > 0 ? 1 : -1) * soldier.Traits.PostOffset;
        var spread = soldier.Traits.PostSpread;
        soldier.Pos_Save = soldier.Pos_Save with { X = middle + spread };
        soldier.X = middle - (RunPicture.LoadingSlack * soldier.m_MoveSpeed - spread + 0.02f);
        var before = RunPicture.Of();
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(before.Where(line => line.StartsWith("unit ")), RunPicture.Of(continued: true).Where(line => line.StartsWith("unit ")));
    }

    [Fact]
    public void AHiredSoldierSavedWithFourSecondsLeftServesFourSecondsMore()
    {
        game.WaitForDeck();
        ReachWave(3);
        var hired = game.Recruit(CardNo.HiredM);
        hired.m_VarTime = hired.m_LifeTime - 4;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        var restored = game.Army.Single(unit => unit.m_Index == UnitKind.HiredM);
        Assert.Equal(4 / restored.m_LifeTime, restored.m_UnitTimer!.Fraction, 0.01f);
        Assert.InRange(game.StepUntil(() => !restored.IsAlive, withinSeconds: 6), 3.5f, 4.6f);
    }

    [Theory]
    [InlineData(10, 5.65f)]
    [InlineData(32, 0)]
    public void ASummonedOakComesBackWithTheLifeItHadLeft(int souls, float lived)
    {
        game.WaitForDeck();
        ReachWave(3);
        var card = game.Deck.MakeCard(CardNo.Ent, curdeck: false);
        card.m_Info.Effect_ValueH = souls;
        var ent = GameMgr._PoolMgr.MakeUnit(card, RunDriver.AddWall(right: true, level: 2))!;
        game.StepSeconds(lived);
        var left = ent.m_Buff.GetValue(BuffIdx.Timer) - ent.m_Buff.m_VarTime;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        var restored = Assert.Single(game.Army, unit => unit.m_Index == UnitKind.Ent);
        Assert.Equal(restored.m_MaxHP, restored.m_HP);
        Assert.InRange(game.StepUntil(() => !restored.IsAlive, withinSeconds: 40), left - 0.5f, left + 0.5f);
    }

    /// <summary>
    /// A bakery whose product waited at the save has it waiting after the continue, and taking it then lowers the
    /// hand's costs once; its next cycle counts from there.
    /// </summary>
    [Fact]
    public void ABakerysWaitingProductWaitsThroughAContinueAndIsTakenOnce()
    {
        game.SetPiles([CardNo.House, CardNo.House], [], []);
        ReachWave(3);
        var bakery = RunDriver.Erect(CardNo.Bakery, position: 2);
        bakery.m_SaveTime = bakery.m_CheckTime - 0.5f;
        game.StepSeconds(1);
        Assert.True(bakery.m_BuildUI!.HasProduct);
        var costs = game.Hand.Select(card => card.m_CurCost).ToList();
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        game.StepSeconds(0.5f);
        var restored = RunDriver.City.List_Building.Single();
        Assert.True(restored.m_BuildUI!.HasProduct);
        Assert.Equal(costs, game.Hand.Select(card => card.m_CurCost));
        game.Click(restored.m_BuildUI.m_GoldObj);
        game.StepSeconds(1);
        Assert.False(restored.m_BuildUI.HasProduct);
        Assert.All(game.Hand, card => Assert.True(card.m_CurCost < costs[0]));
        var lowered = game.Hand.Select(card => card.m_CurCost).ToList();
        game.StepSeconds(1);
        Assert.Equal(lowered, game.Hand.Select(card => card.m_CurCost));
        Assert.InRange(restored.GetProductTime(), restored.m_CheckTime - 2.5f, restored.m_CheckTime - 0.5f);
    }

    [Fact]
    public void ACycleASecondFromFullKeepsThatSecondThroughTheLoadAndFillsOnceTheRunGoesOn()
    {
        game.WaitForDeck();
        ReachWave(3);
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        farm.m_SaveTime = farm.m_CheckTime - 1;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        var restored = RunDriver.City.List_Building.Single();
        Assert.False(restored.m_BuildUI!.HasProduct);
        Assert.Equal(1, restored.GetProductTime(), 0.1f);
        GameMgr._KeyMap.SetPause();
        game.StepSeconds(1.2f);
        Assert.True(restored.m_BuildUI!.HasProduct);
    }

    /// <summary>The countdowns that the player reads: the redraw's, the leader's ability, the next wave and a visitor's stay.</summary>
    static (int Redraw, float Ability, float Wave, float Visitor) Countdowns() => (GameMgr._CurDeck.text_num,
        GameMgr._HeroAbility.m_SaveTime, GameMgr._WaveMgr.b_time, GameMgr._PoolMgr.List_NPC.Single().var_time);

    [Fact]
    public void TheCountdownsShowAfterTheLoadWhatTheyShowedAtTheSaveAndRunOnOnlyWithPlay()
    {
        game.WaitForHand();
        ReachWave(3);
        game.ClickRedraw();
        GameMgr._HeroAbility.CoolTimeBoxCall(0);
        GameMgr._WaveMgr.b_time = 5;
        GameMgr._PoolMgr.MakeNPC(RandomEvent.RecruitingFair);
        game.StepSeconds(4);
        var saved = Countdowns();
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        game.Step();
        var restored = Countdowns();
        Assert.Equal(saved.Redraw, restored.Redraw);
        Assert.Equal(saved.Ability, restored.Ability, 0.1f);
        Assert.Equal(saved.Wave, restored.Wave, 0.1f);
        Assert.Equal(saved.Visitor, restored.Visitor, 0.1f);
        GameMgr._KeyMap.SetPause();
        game.StepSeconds(saved.Redraw - 0.5f);
        Assert.False(game.Deck.m_DrawFree);
        game.StepSeconds(1);
        Assert.True(game.Deck.m_DrawFree);
    }

    [Fact]
    public void EveryBuildingClockComesBackAsItWasSavedHoweverManyBuildingsAreRebuiltAndHoweverFastTheyWork()
    {
        game.WaitForDeck();
        ReachWave(3);
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        AdminMgr.Hurry(farm, 50, 40);
        foreach (var position in new[] { 5, 6, 8 })
            RunDriver.Erect(CardNo.House, position: position);
        foreach (var position in new[] { 2, 4, 6, 8 })
            RunDriver.Erect(CardNo.House, position: position, right: false);
        var spire = RunDriver.Erect(CardNo.Ziggurat, position: 10, right: false);
        (farm.m_SaveTime, spire.m_SaveTime) = (5, 12);
        var timers = RunPicture.Timers();
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        // The frame that ends the restore still runs before the pause holds it.
        var restored = RunPicture.Timers();
        foreach (var (timer, seconds) in timers.Where(timer => timer.Key.StartsWith("building", StringComparison.Ordinal)))
            Assert.InRange(restored[timer], seconds - 0.1f, seconds + 0.1f);
        Assert.Equal(1.5f, RunDriver.City.List_Building.Single(building => building.m_BuildIndex == CardNo.Farm).m_AccelTime);
    }

    [Fact]
    public void TheSlotsOfAShrineAnAltarAndATotemComeBackWithTheirTimeAndWhatTheyHold()
    {
        game.WaitForDeck();
        ReachWave(3);
        var givers = new[] { (CardNo.Shrine, 2), (CardNo.Altar, 5), (CardNo.Totem, 8) }
            .Select(giver => RunDriver.Erect(giver.Item1, position: giver.Item2)).ToList();
        foreach (var giver in givers)
        {
            RunDriver.Ripen(giver);
            game.Step();
            giver.m_BuildUI!.GoldRewardBtn();
        }
        game.StepSeconds(1);
        var city = RunDriver.City;
        var (slots, quicker) = (Slots(), city.m_AltarValue);
        Assert.Equal(3, slots.Count);
        Assert.True(quicker > 0 && city.m_Invincibility);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        city = RunDriver.City;
        Assert.Equal(slots.Select(slot => slot.Name), Slots().Select(slot => slot.Name));
        Assert.All(slots.Zip(Slots()), pair => Assert.Equal(pair.First.Left, pair.Second.Left, 0.1f));
        Assert.Equal(quicker, city.m_AltarValue);
        Assert.True(city.m_Invincibility);
        GameMgr._KeyMap.SetPause();
        game.StepSeconds(slots.Max(slot => slot.Left) + 1);
        Assert.Empty(Slots());
        Assert.Equal(0, city.m_AltarValue);

        static List<(string Name, float Left)> Slots() =>
            [.. GameMgr._SlotMgr.List_BSlot.Select(slot => (RunPicture.SlotName(slot), slot.Remaining)).Order()];
    }

    [Fact]
    public void ATreasureBoxLyingAtTheSaveLiesInSightWhereItWasWhileTheContinuedRunStandsPausedAndKeepsItsTime()
    {
        game.WaitForDeck();
        ReachWave(3);
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(4, 0, 0));
        game.StepSeconds(3);
        var lying = Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
        var (where, waited) = (lying.Position, lying.var_time);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        var box = Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
        Assert.True(GameMgr._KeyMap.m_Pause);
        // Drawn as it lay, not faded out above the ground waiting for the clock to let it fall again.
        Assert.Equal(where, box.Position);
        Assert.Equal(1, ((Visual)box.m_Spr.Parent!).Alpha);
        GameMgr._KeyMap.SetPause();
        Assert.InRange(game.StepUntil(() => GameMgr._RewardUI.List_RewardBoxUI.Count == 0, withinSeconds: 20),
            RewardBoxUI.m_RemainTime - waited - 0.5f, RewardBoxUI.m_RemainTime - waited + 0.5f);
    }

    /// <summary>
    /// A box saved while it still falls is kept where it lands, to the bit: its place also decides what it holds, which
    /// must not hang on a step of its fall.
    /// </summary>
    [Fact]
    public void ABoxSavedWhileItFallsIsKeptWhereItLands()
    {
        game.WaitForDeck();
        ReachWave(3);
        GameMgr._RewardUI.TreasureHunterBox(3.21f);
        game.Step(3);
        var falling = Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
        GameSaveMgr.Instance.GameDataSave();
        game.StepSeconds(1);

        var saved = Assert.Single(RecordFile.Load<GameData>(FilePath).List_Box).Pos.Set();
        Assert.Equal(falling.Position, saved);
        Assert.Equal(falling.m_Place, saved);
    }

    [Fact]
    public void AMerchantSavedAMomentBeforeHePacksUpIsStillSellingWhenTheRunGoesOn()
    {
        var rewards = SellingMerchant();
        rewards.m_Merchant.var_time = 19.5f;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        rewards = GameMgr._RewardUI;
        Assert.Equal(Merchant.Selling, rewards.m_MerchantState);
        GameMgr._KeyMap.SetPause();
        Assert.InRange(game.StepUntil(() => rewards.m_MerchantState == Merchant.Away, withinSeconds: 2), 0.3f, 0.7f);
    }

    /// <summary>
    /// "The merchant is here" is listed while he sells, after a Continue too, on foot or by boat: at once in the paused
    /// run if he was at his stall, and once he reaches it if he was still on his way, as in the run that was saved.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(15, true)]
    [InlineData(15, false)]
    public void AMerchantIsToldInTheNoticesAfterAContinueWhileHeSells(int wave, bool atHisStall)
    {
        game.WaitForDeck();
        ReachWave(wave);
        GameMgr._RewardUI.SendMerchant(wave);
        if (atHisStall)
            game.StepUntil(() => GameMgr._RewardUI.m_MerchantState == Merchant.Selling, withinSeconds: 30);
        Assert.Equal(atHisStall, IsToldOfMerchant());
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        Assert.True(GameMgr._KeyMap.m_Pause);
        Assert.Equal(atHisStall, IsToldOfMerchant());
        GameMgr._KeyMap.SetPause();
        game.StepUntil(() => GameMgr._RewardUI.m_MerchantState == Merchant.Selling, withinSeconds: 30);
        Assert.True(IsToldOfMerchant());

        static bool IsToldOfMerchant() => GameMgr._AlarmMgr.List_LineAlarm.Any(entry => entry.m_State == AlarmATT.Merchant);
    }

    /// <summary>
    /// What waits for the player when the run is saved is told again after a Continue, and every notice of it can be read
    /// while the run stands paused, each in its own row: the box's used to wait unseen for time to run before it showed.
    /// </summary>
    [Fact]
    public void EveryNoticeOfWhatWaitsShowsInItsOwnRowWhileTheContinuedRunStandsPaused()
    {
        game.WaitForDeck();
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        ReachWave(3);
        GameMgr._RewardUI.SendMerchant(3);
        GameMgr._PoolMgr.MakeReconNPC(2);
        game.StepUntil(() => GameMgr._RewardUI.m_MerchantState == Merchant.Selling && farm.m_BuildUI!.HasProduct
            && GameMgr._PoolMgr.List_NPC is [{ m_NPCIcon.Active: true }], withinSeconds: 60);
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(4, 0, 0));
        game.StepSeconds(1);
        var told = Told();
        Assert.Equal([AlarmATT.Treasure, AlarmATT.Merchant, AlarmATT.Building, AlarmATT.NPC], told.Order());
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        Assert.True(GameMgr._KeyMap.m_Pause);
        game.StepSeconds(1);
        Assert.Equal(told.Order(), Told().Order());
        var list = GameMgr._AlarmMgr;
        Assert.All(list.List_LineAlarm.Index(), row =>
            Assert.Equal((1f, list.ListTop.Y - (80 * row.Index)), (row.Item.Alpha, row.Item.LocalY)));

        static List<AlarmATT> Told() => [.. GameMgr._AlarmMgr.List_LineAlarm.Select(entry => entry.m_State)];
    }

    /// <summary>A merchant at his stall stands there again, on the same side of the City Hall, at every continue.</summary>
    [Fact]
    public void AMerchantAtHisStallStandsWhereHeStoodWhenTheRunIsContinued()
    {
        var rewards = SellingMerchant();
        var stood = rewards.m_Merchant.X;
        GameSaveMgr.Instance.GameDataSave();

        // The shipped game is not seeded: each continued program's generator stands elsewhere.
        for (var draws = 1; draws <= 3; draws++)
        {
            game.Restart();
            for (var draw = 0; draw < draws; draw++)
                game.App.Random.Next();
            AssertContinuedSellingAt(stood);
        }
    }

    /// <summary>His shop shuffles its mystery card while it is open, and the one left showing is what the run keeps.</summary>
    [Fact]
    public void AMerchantWhoseShopWasLookedAtStandsWhereHeStoodWhenTheRunIsContinued()
    {
        var rewards = SellingMerchant();
        var stood = rewards.m_Merchant.X;
        for (var look = 0; look < 8; look++)
        {
            rewards.Shop.IconBtn();
            game.StepSeconds(0.55f);
            rewards.Shop.BoxExitBtn();
            game.Step();
            Assert.Equal(Math.Sign(stood), rewards.Shop.StallSide);
        }
        GameSaveMgr.Instance.GameDataSave();

        game.Restart();
        AssertContinuedSellingAt(stood);
    }

    /// <summary>
    /// The Negotiator's reroll draws all the merchant's wares anew, which used to send him to the other side of the City
    /// Hall at the next Continue; he keeps the side where the player saw him. A run saved before his side was kept has
    /// none, and continues with him where his wares put him.
    /// </summary>
    [Fact]
    public void AMerchantWhoseWaresWereRerolledStandsWhereHeStoodWhenTheRunIsContinued()
    {
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Negotiatior);
        var rewards = SellingMerchant();
        var (shop, stood) = (rewards.Shop, rewards.m_Merchant.X);
        shop.IconBtn();
        game.StepSeconds(0.55f);
        shop.RerollBtn();
        // Drawn again as the reroll draws, until these wares alone would have put him on the other side.
        for (var draw = 0; draw < 50 && shop.SideOfWares() == Math.Sign(stood); draw++)
            shop.SellCardSetting(isReset: true);
        Assert.NotEqual(Math.Sign(stood), shop.SideOfWares());
        Assert.Equal(Math.Sign(stood), shop.StallSide);
        shop.BoxExitBtn();
        game.Step();
        GameSaveMgr.Instance.GameDataSave();
        var saved = GameSaveMgr.Instance.m_GameData;

        game.Restart();
        AssertContinuedSellingAt(stood);

        saved.Merchant_Data.StallSide = 0;
        game.Restart();
        RunChoices.Resume(game.App, saved);
        game.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        Assert.Equal((Merchant.Selling, -stood), (GameMgr._RewardUI.m_MerchantState, GameMgr._RewardUI.m_Merchant.X));
    }

    [Fact]
    public void ABuildingShutByACardIsStillShutWhenTheRunContinuesAndOpensWhenItsSlotEnds()
    {
        game.WaitForDeck();
        ReachWave(3);
        var house = RunDriver.Erect(CardNo.House, position: 2);
        game.PlayOn(game.GiveCard(CardNo.Lease), house);
        // The save waits for the played card to settle.
        game.StepSeconds(1);
        var left = GameMgr._SlotMgr.List_BSlot.Single().Remaining;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        var (slot, shut) = (GameMgr._SlotMgr.List_BSlot.Single(), RunDriver.City.List_Building.Single(building => building.m_Stop));
        Assert.Equal(left, slot.Remaining, 0.1f);
        game.StepUntil(() => !shut.m_Stop, withinSeconds: left + 1);
    }

    // One wall is down when the shop is built and one is built after it; with the shop down, the second went down
    // before the shop did and was repaired after.
    [Theory]
    [InlineData(false, "0/195 broken", "175/195 standing")]
    [InlineData(true, "0/150 broken", "150/150 standing")]
    public void WallsKeepTheStrengthOfAMasonryShopThroughAContinue(bool shopDown, string outerHP, string laterHP)
    {
        game.WaitForDeck();
        ReachWave(3);
        var outer = RunDriver.AddWall(right: true);
        RunDriver.BreakWall(outer);
        var shop = RunDriver.Erect(CardNo.MasonryShop, position: 2);
        var later = RunDriver.AddWall(right: false);
        later.SetHP(-20);
        if (shopDown)
        {
            RunDriver.BreakWall(later);
            shop.BuildingDestroy();
            later.WallRepair(later.m_WallUI.m_MaxSum);
        }
        var before = Walls();
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        Assert.Equal(before, Walls());
        Assert.Equal([outerHP, laterHP], before.TakeLast(2).Select(line => line[(line.IndexOf("hp ", StringComparison.Ordinal) + 3)..]));
    }

    // The stonemason raises the walls that stand at his grant, the broken one too, and not a wall built after it. The
    // broken one is also raised to level 2, as an event raises them, and stays broken.
    [Fact]
    public void WallsKeepWhatAStonemasonOrALevelGaveThemThroughAContinue()
    {
        game.WaitForDeck();
        ReachWave(3);
        var broken = RunDriver.AddWall(right: true);
        RunDriver.BreakWall(broken);
        broken.SetLevel(2);
        broken.SetState(WallState.Stop);
        game.Grant(Advisor.Stonemason);
        var later = RunDriver.AddWall(right: false);
        var before = Walls();
        Assert.Equal(Advisor.Stonemason.ValueA, broken.m_WallUI.m_MaxHP - later.m_WallUI.m_MaxHP - LevelTwoGain);
        Assert.Equal(0, broken.m_WallUI.m_HP);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(before, Walls());
    }

    /// <summary>
    /// The loading bar's seconds are played, so a slot that ends in them, as a scaffold at a hurt wall, mends it in the
    /// continued run as it would have in the saved one; the resume check sees the walls as the restore put them back. A
    /// mender made anew waits out a rest first, and mends nothing in those seconds.
    /// </summary>
    [Fact]
    public void AWallMendedWhileAContinueLoadsIsComparedAsTheRestorePutItBack()
    {
        game.WaitForDeck();
        ReachWave(3);
        var wall = GameMgr._BuildingMgr.List_AllWall[0];
        wall.SetHP(-20);
        // A scaffold saved in the frame that it is done mends the wall in the copy while it loads.
        game.PlayOn(game.GiveCard(CardNo.Scaffolding), wall);
        game.WaitForDeck();
        var slot = Assert.Single(GameMgr._SlotMgr.List_BSlot);
        slot.var_time = slot.sum_time;
        game.Step();
        var (before, clock, hurt) = (Walls(), GameMgr._EventMgr.m_Time, wall.m_WallUI.m_HP);
        GameSaveMgr.Instance.GameDataSave();

        game.Restart();
        Assert.True(RunChoices.Continue(game.App));
        var picture = ResumeCommand.Continued(game.App, clock);

        Assert.NotNull(picture);
        Assert.Equal(before, picture.Where(line => line.StartsWith("wall ", StringComparison.Ordinal)));
        Assert.True(GameMgr._BuildingMgr.List_AllWall[0].m_WallUI.m_HP > hurt, "nothing mended the wall while the copy loaded");
    }

    /// <summary>
    /// A Labour saved in the frame of its end pays its gold and gives back its worker in the copy while it loads, and in
    /// the first program a moment after the save. The resume check takes out that pay and only that: gold restored
    /// wrong beside it still shows.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(7)]
    public void TheResumeCheckTakesOutOnlyWhatASlotsEndPaysWhileTheCopyLoads(int restoredWrongBy)
    {
        game.WaitForDeck();
        ReachWave(3);
        game.Play(game.GiveCard(CardNo.Labour));
        game.WaitForDeck();
        var slot = Assert.Single(GameMgr._SlotMgr.List_BSlot);
        slot.var_time = slot.sum_time;
        game.Step();
        var (saved, timers, clock, gold) = (RunPicture.Of(), RunPicture.Timers(), GameMgr._EventMgr.m_Time, GameMgr._GoldUI.m_GoldValue);
        GameSaveMgr.Instance.GameDataSave();
        var record = GameSaveMgr.Read(FilePath);
        record.GoldValue += restoredWrongBy;
        RecordFile.Save(FilePath, record);

        game.Restart();
        Assert.True(RunChoices.Continue(game.App));
        var picture = ResumeCommand.Continued(game.App, clock)!;

        Assert.Empty(GameMgr._SlotMgr.List_BSlot);
        Assert.True(GameMgr._GoldUI.m_GoldValue > gold + restoredWrongBy, "the Labour paid nothing while the copy loaded");
        var differences = ResumeCommand.Differences(saved, timers, picture);
        if (restoredWrongBy == 0)
            Assert.Empty(differences);
        else
            Assert.Equal([$"lost \"{saved[0]}\"", $"gained \"{saved[0].Replace($"gold {gold},", $"gold {gold + restoredWrongBy},")}\""], differences);
    }

    [Fact]
    public void ATeachersLevelsAreNotGivenAgainByAContinue()
    {
        game.WaitForDeck();
        ReachWave(3);
        game.Grant(Advisor.Teacher);
        var level = GameMgr._HeroAbility.m_LeaderLevel;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(level, GameMgr._HeroAbility.m_LeaderLevel);
    }

    /// <summary>
    /// A run saved by the build before the walking merchant's side was kept has no such member in its merchant's record:
    /// it is read as 0, and the run goes on, not set aside as damaged.
    /// </summary>
    [Fact]
    public void ARunSavedBeforeAFieldWasAddedContinues()
    {
        SellingMerchant();
        GameSaveMgr.Instance.GameDataSave();
        var bytes = File.ReadAllBytes(FilePath);
        var merchant = NrbfReader.Members(bytes).Single(pair => pair.Key.EndsWith(nameof(MerchantData), StringComparison.Ordinal));
        Assert.Contains(nameof(MerchantData.StallSide), merchant.Value);
        var older = new Dictionary<string, string[]> { [merchant.Key] = [.. merchant.Value.Where(member => member != nameof(MerchantData.StallSide))] };
        File.WriteAllBytes(FilePath, NrbfWriter.Write(GameSaveMgr.Read(FilePath), older));

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();

        Assert.True(GameMgr.InRun);
        Assert.Equal(3, GameMgr._WaveMgr.m_WaveIndex);
        Assert.Equal(Merchant.Selling, GameMgr._RewardUI.m_MerchantState);
        Assert.DoesNotContain("손상", LogText);
    }

    /// <summary>
    /// A run saved by a build from before the slots' citizens, the advisors' steps and the merchant's side were kept
    /// (a General at wave 2) continues: a field added to the records without being listed as added would set it aside.
    /// </summary>
    [Fact]
    public void ARunSavedByAnEarlierBuildContinues()
    {
        using (var saved = typeof(SavedRunTests).Assembly.GetManifestResourceStream("run-before-added-fields.dat")!)
        using (var file = File.Create(FilePath))
            saved.CopyTo(file);

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();

        Assert.True(GameMgr.InRun);
        Assert.Equal(2, GameMgr._WaveMgr.m_WaveIndex);
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void APatentInTheDiscardPileStillCountsTheHeldCardsOfTheHandAfterAContinue()
    {
        game.SetPiles(hand: [CardNo.House, CardNo.Cheese], draw: [CardNo.Labour], discard: [CardNo.Patent]);
        game.Hand[0].CantDropUpdate(1);
        var patent = Assert.Single(game.DiscardPile);
        var share = patent.m_Info.Effect_ValueA;
        Assert.Equal(share, patent.m_Info.Effect_ValueH);
        ReachWave(3);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        game.WaitForHand();

        Assert.Single(game.Hand, card => card.m_CantDrop == 1);
        Assert.Equal(share, Assert.Single(game.DiscardPile).m_Info.Effect_ValueH);
    }

    /// <summary>
    /// A card that counts the deck, in the draw or the discard pile before cards that only it counts, counts the whole
    /// deck after a continue, as it did when the run was saved. With the hand empty no first draw comes to work it out.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Museum, "draw")]
    [InlineData(CardNo.Museum, "discard")]
    [InlineData(CardNo.SellPlans, "discard")]
    public void ACardThatCountsTheDeckCountsItWholeAfterAContinue(int counter, string pile)
    {
        int[] others = [CardNo.Labour, CardNo.House, CardNo.Farm, CardNo.Fetter, CardNo.ForcedMarch];
        if (pile == "draw")
            game.SetPiles(hand: [], draw: [counter], discard: [CardNo.Cheese, .. others]);
        else
            game.SetPiles(hand: [], draw: [CardNo.Cheese], discard: [counter, .. others]);
        // As the gold's and the deck's changes keep them in play.
        GameMgr._CurDeck.Piles.ToList().ForEach(card => card.CardUpdate());
        var worth = Values(GameMgr._CurDeck.Piles.Single(card => card.Index == counter));
        ReachWave(3);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(worth, Values(GameMgr._CurDeck.Piles.Single(card => card.Index == counter)));

        static string Values(Card card) => string.Join(' ', card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB,
            card.m_Info.Effect_ValueD, card.m_Info.Effect_ValueH, card.m_Info.Effect_ValueJ);
    }

    /// <summary>A Calculation in the discard pile shows the same sum after a Continue as before it.</summary>
    [Fact]
    public void ACalculationInTheDiscardPileKeepsItsSumAfterAContinue()
    {
        game.SetPiles(hand: [], draw: [CardNo.Cheese], discard: [CardNo.Calculation]);
        var calculation = GameMgr._DropDeck.DropCardList.Single(card => card.Index == CardNo.Calculation);
        // A sum that no roll of the card's range gives, so that a second roll cannot land on it by chance.
        (calculation.m_Info.Effect_ValueC, calculation.m_Info.Effect_ValueD) = (1, 2);
        calculation.DescriptUpdate();
        var shown = calculation.m_Info.DescriptSave;
        ReachWave(3);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        var continued = GameMgr._DropDeck.DropCardList.Single(card => card.Index == CardNo.Calculation);
        Assert.Equal((1, 2, shown), (continued.m_Info.Effect_ValueC, continued.m_Info.Effect_ValueD, continued.m_Info.DescriptSave));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void ALandmarkComesBackAtTheLevelItHadClimbedTo(int level)
    {
        game.WaitForDeck();
        ReachWave(3);
        var landmark = RunDriver.Erect(CardNo.Landmark, position: 2);
        while (landmark.Level < level)
            landmark.BuildingLevelUp();
        landmark.InfoUpdate();
        var before = (landmark.Level, landmark.ValueA, landmark.m_CardInfo.Upgrade, GameMgr._GoldUI.m_TaxValue);
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        var back = RunDriver.City.List_Building.Single(building => building.m_BuildIndex == CardNo.Landmark);
        Assert.Equal(before, (back.Level, back.ValueA, back.m_CardInfo.Upgrade, GameMgr._GoldUI.m_TaxValue));
    }

    static int LevelTwoGain =>
        GameMgr._DeckMgr.Record(CardNo.Wall, true).Effect_ValueA - GameMgr._DeckMgr.Record(CardNo.Wall).Effect_ValueA;

    static List<string> Walls() => [.. RunPicture.Of(continued: true).Where(line => line.StartsWith("wall ", StringComparison.Ordinal))];

    [Fact]
    public void AContinuedCountdownIsAsLongAsTheSavedOne()
    {
        game.WaitForDeck();
        ReachWave(3);
        RunDriver.Erect(CardNo.BathHouse, position: 2);
        RunDriver.Erect(CardNo.BathHouse + 1000, position: 6, right: false);
        var waves = GameMgr._WaveMgr;
        var length = waves.GetWaveAlarmTime();
        waves.b_time = length - 5;
        GameSaveMgr.Instance.GameDataSave();

        game.RestartAndContinue();

        Assert.Equal(length, GameMgr._WaveMgr.GetWaveAlarmTime(), 0.01f);
    }

    [Fact]
    public void TheAutosaveWritesOnceAWaveAndNeverInTheFirstOrAfterTheLast()
    {
        ReachWave(0);
        Assert.False(File.Exists(FilePath));
        ReachWave(2);
        var first = File.GetLastWriteTimeUtc(FilePath);
        game.SetGold(999);
        ReachWave(2);
        Assert.NotEqual(999, RecordFile.Load<GameData>(FilePath).GoldValue);

        // A busy moment puts the save off until the game is quiet again.
        var enemy = game.PutStrawFoe(30);
        ReachWave(3);
        Assert.Equal(2, RecordFile.Load<GameData>(FilePath).Data_Wave.WaveIndex);
        enemy.KillOutright();
        game.StepSeconds(3.5f);
        var onFile = RecordFile.Load<GameData>(FilePath);
        Assert.Equal(3, onFile.Data_Wave.WaveIndex);
        Assert.InRange(onFile.GoldValue, 999, 1100);

        ReachWave(WaveTable.Waves);
        Assert.Equal(3, RecordFile.Load<GameData>(FilePath).Data_Wave.WaveIndex);
        Assert.True(File.GetLastWriteTimeUtc(FilePath) >= first);
    }

    [Fact]
    public void ANewRunInTheSameProgramSavesItsOwnFirstWave()
    {
        ReachWave(2);
        new RunChoices { Leader = LeaderKind.Magician }.Begin(game.App);
        game.Step();
        ReachWave(2);
        Assert.Equal((int)LeaderKind.Magician, RecordFile.Load<GameData>(FilePath).LeaderIndex);
    }

    [Fact]
    public void AMultiplierRaisedByCardsAloneIsNotSavedAsTheEventsBoost()
    {
        GameMgr._AdminMgr.m_ExpBoost = 2;
        ReachWave(1);
        Assert.Equal(1, RecordFile.Load<GameData>(FilePath).Data_RandEvent.ExpBoost);
    }

    public static TheoryData<string> Damage =>
        ["random", "truncated", "foreign", "old version", "unknown card", "unknown building", "one wall", "a field of a later build"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrForeignFileOffersNoContinueAndTheNextRunStillSaves(string damage)
    {
        ReachWave(2);
        var bytes = File.ReadAllBytes(FilePath);
        var saved = RecordFile.Load<GameData>(FilePath);
        switch (damage)
        {
            case "random":
                new Random(3).NextBytes(bytes);
                break;
            case "truncated":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "foreign":
                bytes = NrbfWriter.Write(new VellmoorData());
                break;
            case "old version":
                saved.Version = "1.0.7000_1";
                break;
            case "unknown card":
                saved.List_Card_Cur.Add(new CardData { Index = Enumerable.Range(0, CardNo.Count).First(i => !CardTable.Current.Has(i)) });
                break;
            case "unknown building":
                saved.List_Building.Add(new BuildingData { Index = CardNo.House, PrefabIndex = -5, List_Tile = [3] });
                break;
            case "one wall":
                saved.List_Wall.RemoveAt(1);
                break;
            case "a field of a later build":
                var name = System.Text.Encoding.UTF8.GetBytes(nameof(MerchantData.StallSide));
                bytes[bytes.AsSpan().IndexOf(name) + name.Length - 1] ^= 1;
                break;
        }
        if (damage is "old version" or "unknown card" or "unknown building" or "one wall")
            bytes = NrbfWriter.Write(saved);
        File.WriteAllBytes(FilePath, bytes);
        game.Restart();

        Assert.False(RunChoices.Continue(game.App));
        Assert.False(File.Exists(FilePath));
        Assert.Single(LogText.Split('\n'), line => line.Contains(damage == "old version" ? "버전이 일치하지 않습니다" : "손상되었습니다"));

        new RunChoices().Begin(game.App);
        game.Step();
        ReachWave(1);
        Assert.True(File.Exists(FilePath));
    }
}
