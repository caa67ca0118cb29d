/*
 * Tests how a played card becomes a building: the tiles it takes, the wait in game time, the
 * scaffold, the height it stands at, and the special cases of walls, vaults and slums. A test
 * usually aims a card at tiles, hands it to the building manager and steps the run until the
 * building appears in the manager's list. The later tests cover effects that standing buildings or
 * spells have on the city, such as repair time and damage to the cursed. Those put buildings into
 * the manager's lists themselves and then call its update.
 */
namespace Vellmoor.Tests;

public sealed class BuildRoutineTests : IDisposable
{
    readonly RunDriver run = new();

    static BuildingMgr City => GameMgr._BuildingMgr;
    static List<GroundTile> Tiles => GameMgr._GroundTileMgr.List_RTile;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ABuildingStandsOnItsTilesAfterItsWaitOfGameTime()
    {
        var card = Aimed(CardNo.Farm, 2, 3);
        City.Build(card);
        run.Deck.CardUseAndDelete(card);
        Assert.True(Tiles[2].m_BuildingCheck && Tiles[3].m_BuildEnable && run.Shows<BuildEffect>() && run.Shows<HammerEft>());

        // Five seconds of stopped time is more than the whole wait, so a build that ran on real
        // time would be finished here. The full 3.5 seconds must still follow.
        Time.Scale = 0;
        run.StepSeconds(5);
        Time.Scale = 1;
        Assert.Equal(3.5f, run.StepUntil(() => Built(CardNo.Farm) is not null), 0.1f);
        Assert.Equal(4.35f, Built(CardNo.Farm)!.X, 0.01f);
        run.StepSeconds(1);
        Assert.False(run.Shows<BuildEffect>() || run.Shows<HammerEft>());
    }

    [Fact]
    public void SavingWaitsForEveryBuildHoweverItWasStarted()
    {
        var (first, second) = (Aimed(CardNo.House, 0), Aimed(CardNo.House, 1));
        City.Build(first);
        run.StepSeconds(1);
        // The second build is started by its routine directly, a second after the first. Saving
        // must wait 3.5 seconds from here, not the 2.5 that the first one still needs.
        City.Run(City.BuildC(second));
        Assert.Equal(3.5f, run.StepUntil(() => GameSaveMgr.Instance.IsCanSaveState()), 0.1f);
        Assert.Equal(2, City.List_Building.Count);
    }

    [Fact]
    public void TheDesignersCountIncludesUpgradedCardsAndUpgradesEveryFourthBuilding()
    {
        var designer = run.Grant(Advisor.Designer);
        // The first card is upgraded in its own right. Only if it counts does the last one become
        // the fourth and receive the upgrade; otherwise the count would stop at 3.
        int[] cards = [CardNo.Upgraded(CardNo.House), CardNo.House, CardNo.House, CardNo.House];
        foreach (var (tile, number) in cards.Index())
            City.Build(Aimed(number, tile));
        run.StepUntil(() => !City.IsBuilding);
        Assert.Equal([true, false, false, true], City.List_Building.Select(building => building.m_CardInfo.Upgrade));
        Assert.Equal(0, designer.m_Value);
    }

    [Theory]
    [InlineData(CardNo.HogThrower, -1.68f)]
    [InlineData(CardNo.Birdhouse, -1.67f)]
    [InlineData(CardNo.CoastFortress, -2.82f)]
    [InlineData(CardNo.Sewer, -2.98f)]
    public void ABuildingStandsAtItsKindsHeightWhileItsScaffoldKeepsItsOwn(int number, float site)
    {
        City.Build(Aimed(number, 0));
        var scaffold = run.All<BuildEffect>().Single();
        // The scaffold's height is the same for all these kinds, while the finished building takes
        // the height given in the row.
        Assert.Equal((-1.37f, Tiles[0].X), (scaffold.Y, scaffold.X));
        run.StepUntil(() => Built(number) is not null, withinSeconds: 5);
        Assert.Equal(site, Built(number)!.Y, 0.001f);
    }

    [Theory]
    [InlineData(CardNo.OldTrebuchet, new[] { 2 })]
    [InlineData(CardNo.Wall, new[] { 2 })]
    [InlineData(CardNo.Farm, new int[0])]
    public void ACardWithNoKindOrNoTargetBuildsNothingAndTakesNoTile(int number, int[] tiles)
    {
        var card = run.GiveCard(CardNo.House);
        // The number is changed on a card already given, so a kind that cannot be built, or one
        // without a target, still reaches the build call.
        card.m_Info.Index = number;
        card.List_gTile.AddRange(tiles.Select(at => Tiles[at]));
        // The position must be a real number even when the card has no tiles to take it from.
        Assert.True(float.IsFinite(City.ReturnBuildPos(card).X));
        City.Build(card);
        Assert.False(City.IsBuilding || Tiles[2].m_BuildEnable);
    }

    [Fact]
    public void AVaultTakesAllGoldAndASlumSendsItsCardBack()
    {
        var (vault, slum) = (Aimed(CardNo.Vault, 0), Aimed(CardNo.Upgraded(CardNo.Slum), 4));
        City.Build(slum);
        run.Deck.CardUseAndDelete(slum);
        City.Build(vault);
        // Read without any step in between, so the gold is taken when the build starts and not
        // when the vault stands.
        Assert.Equal(0, GameMgr._GoldUI.m_GoldValue);
        // The slum comes back as a card in the draw pile and keeps its upgrade.
        run.StepUntil(() => run.DrawPile.Exists(card => card is { Index: CardNo.Slum, m_Upgrade: true }));
    }

    [Fact]
    public void AWallRisesOnItsSlotAndIsLinkedToTheWallBehindEvenIfThatBrokeMeanwhile()
    {
        var card = run.GiveCard(CardNo.Wall);
        // A wall is aimed at a free slot next to an outer wall, not at ground tiles.
        var slot = card.m_WallReady = RunDriver.FreeSlot(right: true);
        card.m_Info.Effect_ValueI = 7;
        City.Build(card);
        // The wall behind falls while the new one is still rising; the link must be made all the
        // same.
        RunDriver.BreakWall(run.RightWall);
        run.StepUntil(() => !City.IsBuilding);

        var wall = run.Walls[^1];
        Assert.Equal(slot.X - 0.2f, wall.X, 0.01f);
        Assert.Equal((wall, null), (run.RightWall.m_FrontWall, run.LeftWall.m_FrontWall));
        // The card gives 7 HP on top of a wall's usual amount, which is read from the untouched
        // left wall.
        Assert.Equal((7, run.LeftWall.m_WallUI.m_HP + 7), (wall.m_WallUI.m_CardHP, wall.m_WallUI.m_HP));
        Assert.Equal(28, RunDriver.FreeSlot(right: true).m_TileIndex);
    }

    [Fact]
    public void ASlotLightsOnlyNextToAnIntactWall()
    {
        RunDriver.BreakWall(run.RightWall);
        GameMgr._WallMgr.List_WallReady.ForEach(slot => slot.WallHighlight(true));
        // Both slots are asked to light, but the one beside the broken right wall refuses.
        Assert.Equal((true, false), (RunDriver.FreeSlot(right: false).IsHighlighted, RunDriver.FreeSlot(right: true).IsHighlighted));
    }

    [Fact]
    public void ANewSpellOfInvincibilityReplacesTheRunningOne()
    {
        City.ActiveInvicibility(5);
        run.StepSeconds(1);
        // Four seconds of the first spell are left. Ending after 2 shows that the new spell
        // neither adds to the old one nor yields to it.
        City.ActiveInvicibility(2);
        Assert.Equal(2, run.StepUntil(() => !City.m_Invincibility), 0.1f);
    }

    [Fact]
    public void TheFactorsOfTheRepairTimeMultiply()
    {
        var stations = (Raise(CardNo.FireStation, 0, 20), Raise(CardNo.FireStation, 3, 20));
        // The list is filled by hand, so that each station counts exactly once.
        City.List_FireStation.Clear();
        City.List_FireStation.AddRange(stations.Item1, stations.Item2);
        City.m_RepairPlusTime = 0.5f;
        City.RepairTimeUpdate();
        // Two stations of 20 and a surcharge of a half give 3 * 0.8 * 0.8 * 1.5 = 2.88. Adding the
        // two reductions first would give 2.7.
        Assert.Equal(3 * 0.8f * 0.8f * 1.5f, Defines.RepairTime, 0.001f);
    }

    [Fact]
    public void APurificationPlantHurtsOnlyTheCursedAtOnceAndThenEverySecond()
    {
        var plant = Raise(CardNo.PurificationPlant, 0, 2);
        // Stopped until both foes are in place, so the first harm comes at a known moment.
        Running(plant, false);
        var (cursed, clean) = (StandIn.Place(UnitKind.Enemy1, 12), StandIn.Place(UnitKind.Enemy1, 13));
        GameMgr._WaveMgr.List_Enemy.AddRange(cursed, clean);
        cursed.m_Buff.BuffSet(BuffIdx.Curse, 1, NewBuff.Permanent);
        Running(plant, true);
        run.StepSeconds(1.5f);
        Running(plant, false);
        run.StepSeconds(1);
        // The cursed foe loses 2 at once and 2 after a second, from 10 to 6. The second after the
        // stop takes nothing more.
        Assert.Equal((6, 10), (cursed.m_HP, clean.m_HP));

        // Sets whether the plant is listed and then calls the check, which starts or ends the harm
        // accordingly.
        static void Running(Building plant, bool stands)
        {
            City.List_PurificationPlant.Clear();
            if (stands)
                City.List_PurificationPlant.Add(plant);
            City.PurificationCheck();
        }
    }

    /// <summary>
    /// Gives null until a building of the kind stands, so tests use it as the condition to wait
    /// for.
    /// </summary>
    static Building? Built(int kind) => City.List_Building.Find(building => building.m_BuildIndex == kind);

    /// <summary>
    /// Puts the target tiles on the card as if the player had aimed it; without tiles the card has
    /// no target.
    /// </summary>
    Card Aimed(int number, params int[] tiles)
    {
        var card = run.GiveCard(number);
        card.List_gTile.AddRange(tiles.Select(at => Tiles[at]));
        return card;
    }

    Building Raise(int kind, int tile, int valueA)
    {
        City.Build(Aimed(kind, tile));
        run.StepUntil(() => !City.IsBuilding);
        // Set once the building stands, and only on its own card info, so effects already worked
        // out need their update called afterwards.
        City.List_Building[^1].m_CardInfo.Effect_ValueA = valueA;
        return City.List_Building[^1];
    }
}
