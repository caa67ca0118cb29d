/*
 * Checks administration cards that act on buildings and walls. Most tests hand the card straight
 * to AdminCardCheck, with its target put into m_Building or List_Wall, so neither hand nor payment
 * plays a part. They then step just past the card's seconds in Effect_ValueC and compare tiles,
 * population, attack or the list of buildings with values noted before. Remodels go on after their
 * slot ends: the new building needs time of its own, so those tests wait for IsBuilding to turn
 * false.
 */
namespace Vellmoor.Tests;

/// <summary>Covers, the wave's delay, the work and attack of buildings, their copies and their rebuilding.</summary>
public sealed class BuildingCardTests() : SpellCardTest(gold: 3000)
{
    [Fact]
    public void ABuildingUnderTwoCoversStaysCoveredUntilTheLaterEnds()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        // The Tarpaulin covers the farm for 4 seconds and the Blackout everything for 2, so the
        // farm lies under both and the walls under one.
        var (tarpaulin, blackout) = (run.SetHand(CardNo.Tarpaulin)[0], run.Deck.MakeCard(CardNo.Blackout, curdeck: false));
        (tarpaulin.m_Info.Effect_ValueC, blackout.m_Info.Effect_ValueC) = (4, 2);
        run.PlayOn(tarpaulin, farm);
        GameMgr._AdminMgr.AdminCardCheck(blackout);
        Assert.True(farm.IsGhost());
        Assert.All(run.Walls, wall => Assert.True(wall.IsGhost()));

        run.StepSeconds(2.5f);
        Assert.True(farm.IsGhost());
        Assert.All(run.Walls, wall => Assert.False(wall.IsGhost()));
        run.StepSeconds(2);
        Assert.False(farm.IsGhost());
        // Covers are counted on each tile. A count other than 0 would mean that a cover was taken
        // off too seldom or too often.
        Assert.All(GameMgr._GroundTileMgr.AllTiles, tile => Assert.Equal(0, tile.m_CoverUpNum));
    }

    [Fact]
    public void TheWaveWaitsSoLongForEachCoveredBuildingAndWall()
    {
        var covered = new[] { RunDriver.Erect(CardNo.Farm, position: 2), RunDriver.Erect(CardNo.House, position: 3, right: false) };
        // Only tiles without a building, so that the wall is covered in its own right and not by
        // way of what stands on it.
        var wallTiles = GameMgr._GroundTileMgr.AllTiles.Where(tile => tile.m_Wall == run.RightWall && tile.m_Building is null);
        List<GroundTile> tiles = [.. covered.SelectMany(building => building.List_GroundTile), .. wallTiles];
        // The count goes up first, then CoverUpTiles is told of the tiles.
        tiles.ForEach(tile => tile.m_CoverUpNum++);
        GameMgr._AdminMgr.CoverUpTiles(tiles);
        var card = run.SetHand(CardNo.GhostTown)[0];
        card.m_Info.Effect_ValueA = 5;
        card.SpecialValueCheck();
        var waves = GameMgr._WaveMgr;
        // Farm, house and wall make three covers at 5 seconds each, so both times grow by 15. The
        // m_UseNum of 2 doesn't double it.
        var (wait, alarm) = (waves.m_AltarTime, waves.m_AlarmTime);
        GameMgr._AdminMgr.m_UseNum = 2;
        GameMgr._AdminMgr.AdminCardCheck(card);
        Assert.Equal((wait + 15, alarm + 15), (waves.m_AltarTime, waves.m_AlarmTime));
    }

    /// <summary>
    /// A wall of level 2 is copied as the card 1000 above the plain one and a wall of level 1 as
    /// the plain card, while a building gives a card of its own number.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Farm + 1000, 1, CardNo.Farm + 1000)]
    [InlineData(CardNo.Wall, 2, CardNo.Wall + 1000)]
    [InlineData(CardNo.Wall, 1, CardNo.Wall)]
    public void AfterItsTimeTheDrawPileHasOneMoreCardOfTheBuildingOrWall(int standing, int level, int copy)
    {
        var card = run.Deck.MakeCard(CardNo.Blueprint, curdeck: false);
        card.m_Info.Effect_ValueC = 2;
        if (standing == CardNo.Wall)
        {
            card.List_Wall.Add(RunDriver.AddWall(level: level));
        }
        else
        {
            card.m_Building = RunDriver.Erect(standing, position: 2);
        }
        // Noted before the card runs, as the pile may already hold such cards.
        var (free, copies) = (GameMgr._PopUI.GetCurPopNum(), Copies(copy));
        GameMgr._AdminMgr.AdminCardCheck(card);
        // The population is held only while the slot runs and is free again once the copy is
        // there.
        Assert.Equal(free - card.m_Info.PopCost, GameMgr._PopUI.GetCurPopNum());
        run.StepSeconds(2.2f);
        Assert.Equal(copies + 1, Copies(copy));
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }

    [Fact]
    public void AttackForGoodCostsRoomAndAttackForAWhileComesOffAgain()
    {
        var tower = RunDriver.Erect(CardNo.PostGuard, position: 2);
        var (crew, shot) = (run.Deck.MakeCard(CardNo.Garrisoning, curdeck: false), run.Deck.MakeCard(CardNo.Overcharge, curdeck: false));
        crew.m_Building = shot.m_Building = tower;
        (crew.m_Info.Effect_ValueA, crew.m_Info.Effect_ValueB, shot.m_Info.Effect_ValueA, shot.m_Info.Effect_ValueC) = (2, 1, 30, 3);
        var room = GameMgr._PopUI.m_MaxPopNum;
        GameMgr._AdminMgr.m_UseNum = 2;
        GameMgr._AdminMgr.AdminCardCheck(crew);
        // Set again for the second card, so that it counts twice whatever the first has left of
        // it.
        GameMgr._AdminMgr.m_UseNum = 2;
        GameMgr._AdminMgr.AdminCardCheck(shot);

        Assert.Equal(4, tower.m_Buff.GetValue(BuffIdx.AtkUp));
        // The lasting attack is also written to the building's own card: 2 for each of two uses.
        // Room falls by 1 for each use.
        Assert.Equal(4, tower.m_CardInfo.Effect_ValueI);
        Assert.Equal(room - 2, GameMgr._PopUI.m_MaxPopNum);
        Assert.Equal(60, tower.m_VarAtkValue);
        // Past the 3 seconds of the Overcharge: its 60 is gone, while the 4 from the Garrisoning
        // stay.
        run.StepSeconds(3.2f);
        Assert.Equal(0, tower.m_VarAtkValue);
        Assert.Equal(4, tower.m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void ARemodelledBuildingIsRebuiltAsAnotherOfItsWidthOnItsTiles()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        // Copied while the farm stands, so that the comparison doesn't depend on the farm's own
        // list once it is destroyed.
        var tiles = farm.List_GroundTile.ToList();
        var unlocked = GameMgr._DeckMgr.List_CardUnlock;
        // Takes out the other candidates, so that the Library added next is the one building the
        // farm can turn into.
        unlocked.RemoveAll(number => GameMgr._DeckMgr.Record(number) is { Type: CardType.Build, Effect_ValueD: 3 });
        unlocked.Add(CardNo.Library);
        var free = GameMgr._PopUI.GetCurPopNum();
        PlayRemodel(farm, seconds: 2);
        Assert.NotNull(farm.Md_Effect);
        run.StepSeconds(2.2f);
        // The slot has ended, but the building goes up over time. The limit makes the test fail
        // rather than wait for ever.
        run.StepUntil(() => !GameMgr._BuildingMgr.IsBuilding, withinSeconds: 20);

        var library = Assert.Single(GameMgr._BuildingMgr.List_Building, building => building.m_BuildIndex == CardNo.Library);
        Assert.Equal(tiles, library.List_GroundTile);
        Assert.True(farm.m_Destroy);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }

    [Fact]
    public void EachOfTwoRemodelsRebuildsOnItsOwnTilesAndTheRunCanBeSaved()
    {
        // The card that rebuilds goes back to the pool when it is done; the next remodel's card may be that one.
        var farms = new[] { RunDriver.Erect(CardNo.Farm, position: 2), RunDriver.Erect(CardNo.Farm, position: 2, right: false) };
        var unlocked = GameMgr._DeckMgr.List_CardUnlock;
        unlocked.RemoveAll(number => GameMgr._DeckMgr.Record(number) is { Type: CardType.Build, Effect_ValueD: 3 });
        unlocked.Add(CardNo.Library);
        foreach (var farm in farms)
        {
            var tiles = farm.List_GroundTile.ToList();
            PlayRemodel(farm, seconds: 1);
            run.StepSeconds(1.2f);
            run.StepUntil(() => !GameMgr._BuildingMgr.IsBuilding, withinSeconds: 20);
            // By the second round both sides have a Library, so the side has to match as well for
            // there to be just one.
            var library = Assert.Single(GameMgr._BuildingMgr.List_Building,
                building => building.m_BuildIndex == CardNo.Library && building.IsRight == farm.IsRight);
            Assert.Equal(tiles, library.List_GroundTile);
            Assert.Equal(farm.X, library.X, 0.01f);
        }
        var saved = new GameData();
        // A run in which both remodels are done has to give data that passes the check of saved
        // runs.
        SavedRun.Fill(saved);
        SavedRun.Check(saved);
    }

    [Fact]
    public void WithNothingToBecomeTheScaffoldComesDownOnceTheLastSlotHasEnded()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        // Leaves no building to turn into, so the farm has to outlive both remodels.
        GameMgr._DeckMgr.List_CardUnlock.RemoveAll(number => GameMgr._DeckMgr.Record(number) is { Type: CardType.Build, Effect_ValueD: 3 });
        PlayRemodel(farm, seconds: 2);
        PlayRemodel(farm, seconds: 4);
        run.StepSeconds(2.2f);
        // The slot of 2 seconds is over and that of 4 still runs, so the scaffold has to stay: it
        // belongs to the building and not to one slot.
        Assert.Single(farm.List_460Slot);
        Assert.NotNull(farm.Md_Effect);
        run.StepSeconds(2);
        Assert.Empty(farm.List_460Slot);
        Assert.Null(farm.Md_Effect);
        Assert.False(farm.m_Destroy);
    }

    [Fact]
    public void ABuildingDestroyedDuringItsRemodelGivesThePopulationBackAndIsNotRebuilt()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        var (free, count) = (GameMgr._PopUI.GetCurPopNum(), GameMgr._BuildingMgr.List_Building.Count);
        PlayRemodel(farm, seconds: 10);
        farm.BuildingDestroy();
        // Far short of the 10 seconds of the remodel, so the slot ends because the building is
        // gone and not by its time.
        run.StepSeconds(0.2f);
        Assert.Empty(run.Slots);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        run.StepSeconds(5);
        Assert.False(GameMgr._BuildingMgr.IsBuilding);
        // An upper bound only: no building may have been added, whether or not the destroyed one
        // is still listed.
        Assert.True(GameMgr._BuildingMgr.List_Building.Count <= count);
    }

    void PlayRemodel(Building building, int seconds)
    {
        // Made outside the draw pile, so the remodel card doesn't change what Copies would count.
        var card = run.Deck.MakeCard(CardNo.Remodel, curdeck: false);
        (card.m_Info.Effect_ValueC, card.m_Building) = (seconds, building);
        GameMgr._AdminMgr.AdminCardCheck(card);
    }

    int Copies(int number) => run.Deck.CurCardList.Count(card => card.m_Info.Number == number);
}
