/*
 * Checks the two rows of ground tiles beside the centre and what claims them: wall spots,
 * buildings, spells, blueprints and timed fields. A tile has two numbers: m_Index is signed by
 * side and starts at 1 or -1, while RowPosition counts from 0 within its row. The placement tests
 * give a card its width through Effect_ValueD, let Ground fill the card's List_gTile, and compare
 * that list, whose order matters, with the expected positions. The remaining tests step a run to
 * follow held cards and countdowns.
 */
namespace Vellmoor.Tests;

public sealed class GroundTests : IDisposable
{
    readonly RunDriver run = new();

    static GroundTileMgr Ground => GameMgr._GroundTileMgr;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ANewRunHasSevenFreeTilesAndOneWallSpotOnEachSide()
    {
        // The order counts too: AllTiles yields the left row before the right one, each outward
        // from the centre.
        Assert.Equal([-1, -2, -3, -4, -5, -6, -7, 1, 2, 3, 4, 5, 6, 7], Indices(tile => tile.IsBuildEnable()));
        Assert.Equal([18, 18], Ground.List_StampWallReady);
        // Tile centres lie 0.9 apart and mirror each other: 4 is at 4.8, 5 at 5.7 and 9 at 9.3,
        // hence -9 at -9.3.
        Assert.Equal(-9.3f, Ground.GetTile(-9)!.X, 0.001f);
        // Rows end at 80 and there is no tile 0. int.MinValue has no positive counterpart in int,
        // so a lookup must cope with it without negating it blindly.
        Assert.All([0, 81, -81, int.MinValue], index => Assert.Null(Ground.GetTile(index)));
    }

    [Fact]
    public void ARandomMapIsResolvedAndBringsItsMusic()
    {
        HashSet<(MapThema, int)> seen = [];
        // Tries seeds until three different pairs of map and music have turned up; one map with
        // two tunes would add a wrong pair and fail the comparison.
        for (var seed = 1; seed < 40 && seen.Count < 3; seed++)
        {
            using var other = new RunDriver(new() { Map = MapThema.Random, Seed = seed });
            seen.Add((Func.Instance.m_Mapthema, GameMgr._BgmMgr.m_CurBgmIndex));
        }
        Assert.Equal([(MapThema.Basic, 3), (MapThema.Desert, 5), (MapThema.Beach, 7)], seen.Order());
    }

    [Fact]
    public void WallSpotsOpenInTurnUntilTheSideEndsOrTheLandIsWidened()
    {
        // Neither call may add a spot: 38 would skip 28, and 18 is already open.
        Ground.MakeWallReady(true, 38);
        Ground.MakeWallReady(true, 18);
        Assert.Equal([18, 18], Ground.List_StampWallReady);

        foreach (var right in (bool[])[true, false])
        {
            // Checked at the start of both passes, so finishing the right side alone must not
            // release the achievement; only both sides together do.
            Assert.True(SaveData.Profile.AchievmentLock[37]);
            // The last step, 68, lies past the normal end of the side and is refused, which is why
            // the list below stops at 58. Entries carry no sign, so both sides add the same
            // numbers.
            for (var spot = 28; spot <= 68; spot += 10)
                Ground.MakeWallReady(right, spot);
        }
        Assert.Equal([18, 18, 28, 38, 48, 58, 28, 38, 48, 58], Ground.List_StampWallReady);
        Assert.All(Ground.AllTiles, tile => Assert.True(tile.m_BoxCollider.Enabled));
        Assert.False(SaveData.Profile.AchievmentLock[37]);

        GameMgr._NightmareEvent.m_ExpandBuff = 1;
        // With the land widened by one, the spot refused above is accepted.
        Ground.MakeWallReady(true, 68);
        Assert.Equal(68, Ground.List_StampWallReady[^1]);
    }

    /// <summary>
    /// Positions are RowPosition values. A result starts with the hovered tile and forms one
    /// gapless block around it, shifted away from taken tiles and the row's end. Width 4 on tile 2
    /// with 5 taken gives block 1 to 4 on both sides, listed 2, 3, 1, 4 on the left but 2, 3, 4, 1
    /// on the right. With 3, 4 and 5 taken only 0 to 2 remain, so nothing is chosen. Width 6 gets
    /// nothing even on a free row.
    /// </summary>
    [Theory]
    [InlineData(2, 79, true, new int[0], new[] { 79, 78 })]
    [InlineData(2, 79, true, new[] { 78 }, new int[0])]
    [InlineData(3, 0, true, new int[0], new[] { 0, 1, 2 })]
    [InlineData(3, 4, false, new int[0], new[] { 4, 5, 3 })]
    [InlineData(4, 2, true, new[] { 3, 4, 5 }, new int[0])]
    [InlineData(4, 2, false, new[] { 5 }, new[] { 2, 3, 1, 4 })]
    [InlineData(4, 2, true, new[] { 5 }, new[] { 2, 3, 4, 1 })]
    [InlineData(5, 5, true, new[] { 7 }, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(5, 5, true, new[] { 1, 7 }, new int[0])]
    [InlineData(6, 9, true, new int[0], new int[0])]
    public void ABuildingTakesTheFirstRunOfFreeTiles(int width, int hovered, bool right, int[] taken, int[] expected)
    {
        var (card, row) = (CardOfWidth(CardNo.House, width), Ground.Row(right));
        foreach (var tile in row)
        {
            // A new run has just seven free tiles a side, so the whole row is opened before the
            // taken ones are closed.
            tile.m_BoxCollider.Enabled = true;
            tile.BuildEnable(!taken.Contains(tile.RowPosition));
        }
        Assert.Equal(expected.Length > 0, Ground.TileEnterCheck(card, row[hovered]));
        Assert.Equal(expected, card.List_gTile.Select(tile => tile.RowPosition));
        // The card keeps its tiles in search order, whereas the lit boxes are read along the row,
        // so the expectation is sorted first.
        Assert.Equal(expected.Order(), row.Where(tile => tile.Img_SelectBox.Active).Select(tile => tile.RowPosition));
    }

    /// <summary>
    /// Nothing is freed beforehand: width 5 on position 8 takes 7 to 11, which lie beyond the seven
    /// free tiles. The row's end still counts, as width 3 on position 79 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 79, new[] { 79, 78 })]
    [InlineData(3, 79, new int[0])]
    [InlineData(3, 0, new[] { 0, 1, 2 })]
    [InlineData(5, 8, new[] { 8, 7, 9, 10, 11 })]
    [InlineData(6, 8, new int[0])]
    [InlineData(7, 3, new[] { 3, 4, 5, 6, 2, 1, 0 })]
    [InlineData(7, 77, new int[0])]
    public void ASpellTakesItsTilesWhateverStandsOnThem(int width, int hovered, int[] expected)
    {
        var card = CardOfWidth(CardNo.FireWall, width);
        Ground.AllTileEnterCheck(card, Ground.List_RTile[hovered]);
        Assert.Equal(expected, card.List_gTile.Select(tile => tile.RowPosition));
    }

    [Fact]
    public void MarkersShowOnlyWhereTheBuildingFits()
    {
        Ground.List_LTile.ForEach(tile => tile.BuildEnable(false));
        // With tile 3 closed, 1 and 2 are too short a run for width 3, while 4 to 7 hold it, and
        // the whole run is marked, not just the possible starting tiles.
        Ground.GetTile(3)!.BuildEnable(false);
        Ground.ActiveBuildableTile(true, 3);
        Assert.Equal([4, 5, 6, 7], Indices(tile => tile.Obj_Buildable.Active));
        Ground.ActiveBuildableTile(false);
        Assert.Empty(Indices(tile => tile.Obj_Buildable.Active));
    }

    [Fact]
    public void TheBlueprintFollowsAHeldCardWithoutAGapAndCentresOnTheTileUnderIt()
    {
        run.WaitForHand();
        var card = run.SetHand(CardNo.House)[0];
        (card.m_Info.Effect_ValueD, GameMgr._GoldUI.m_GoldValue) = (3, 1000);
        run.PickUp(card);
        run.Carry(card, new(3, 1));
        // Small steps take the card across tile borders, and the blueprint must be valid at each
        // of them, so a change of tile may not drop it for a moment.
        for (var x = 300; x <= 570; x += 30)
        {
            run.MoveTo(new Vector2(x, 0));
            Assert.True(Ground.BluePrintCheck());
        }
        run.Step(10);
        Assert.Equal([5, 6, 4], card.List_gTile.Select(tile => tile.m_Index));
        Assert.Equal(5.7f, Ground.Spr_BlueBuilding.X, 0.01f);

        // Moving off the tiles must withdraw the blueprint and clear the selection boxes.
        run.MoveTo(new Vector2(0, 0));
        run.Step(10);
        Assert.False(Ground.BluePrintCheck());
        Assert.Empty(Indices(tile => tile.Img_SelectBox.Active));
    }

    [Fact]
    public void ACardThatRestsOnATileDoesNotHideTheHeldOne()
    {
        run.WaitForHand();
        var hand = run.SetHand(CardNo.House, CardNo.Pasture);
        hand[1].XY = new(4.8f, 5);
        run.Step(3);
        run.PickUp(hand[0]);
        // Placed again because the steps and the pick-up in between may have moved it; it has to
        // lie over tile 4 when the held card arrives.
        hand[1].XY = new(4.8f, 5);
        run.Carry(hand[0], new(4.8f, 1));
        Assert.Equal(4, hand[0].List_gTile[0].m_Index);
        Assert.Empty(hand[1].List_gTile);
    }

    [Fact]
    public void EveryCardThatIsAimedAtTheGroundHasItsBlueprint()
    {
        // Scans card numbers 0 to 799 and keeps those that either ground check accepts, so a new
        // ground card without blueprint art fails here.
        var aimed = Enumerable.Range(0, 800).Where(card => Ground.GroundTileCheck(card) || Ground.AdminBuildTileCheck(card));
        Assert.All(aimed.Select(Blueprints.Of), blueprint => Assert.NotNull(Art.Find(blueprint.Path)));
    }

    [Fact]
    public void EveryBlueprintShowsItsBuildingFacingTheWayItWillStand()
    {
        var card = run.GiveCard(CardNo.House);
        var kinds = BuildingKind.All.Where(kind => GameMgr._DeckMgr.Record(kind.Index) is { Type: CardType.Build, Rarity: > 0 });
        // Two cases per kind cover both sides and both levels: the plain building on the right,
        // the upgraded one on the left.
        foreach (var (kind, right, upgraded) in kinds.SelectMany(kind => new[] { (kind, true, false), (kind, false, true) }))
        {
            card.Become(GameMgr._DeckMgr.Record(kind.Index, upgraded));
            card.m_Upgrade = upgraded;
            card.List_gTile.Clear();
            card.List_gTile.Add(Ground.Row(right)[2]);
            Ground.ShowUpBluePrint(card);
            // The real building, erected at the same position and side, is the reference: a
            // negative body scale means it is mirrored, and the blueprint's FlipX must agree.
            var building = RunDriver.Erect(kind.Index + (upgraded ? CardNo.UpgradeOffset : 0), position: 2, right);
            var (picture, name) = (Ground.Spr_BlueBuilding, $"{kind.Index} on the {(right ? "right" : "left")}");
            Assert.True(picture.Sprite != Art.Get(Func.FallbackSprite), $"{name} has no picture");
            Assert.True(picture.FlipX == building.Body.LocalScale.X < 0, $"{name} faces the other way");
            Ground.ShowOffBluePrint();
            // Frees position 2 for the next kind.
            building.Demolish();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFieldCountsDownFiresOnceAndGivesBackTheTilesThatAreStillSheltered(bool wallFalls)
    {
        var (card, fired) = (CardOfWidth(CardNo.Picnic, 2), 0);
        card.m_Info.Effect_ValueC = 10;
        Ground.TileEnterCheck(card, Ground.GetTile(2)!);
        var field = PoolMgr.Pool<Picnic>().GetNextObj();
        // The callback is what returns the field to its pool, as an owner would, so firing twice
        // would also return it twice.
        field.MeadowPosSet(card, _ =>
        {
            fired++;
            MemoryPool.Return(field);
        });
        run.Step();
        // One step into a count of 10 the label already reads 9, so it rounds down.
        Assert.Equal("9s", field.m_Timer.Txt.Text);
        Assert.Equal([2, 3], new MeadowData(GameMgr._AdminMgr.List_Meadow.Single()).TileIndex);
        Assert.False(Ground.GetTile(3)!.IsBuildEnable());

        if (wallFalls)
            RunDriver.BreakWall(run.RightWall);
        // The count runs its full 10 seconds whether or not the wall falls; the wall only decides
        // what becomes of the tiles.
        Assert.Equal(10, run.StepUntil(() => fired > 0), 0.1f);
        run.Step(5);
        Assert.Equal(1, fired);
        Assert.Empty(GameMgr._AdminMgr.List_Meadow);
        // Both tiles lose their building mark, but they become buildable again only while the wall
        // stands.
        Assert.All(field.List_GroundTile, tile => Assert.Equal((!wallFalls, false), (tile.IsBuildEnable(), tile.m_BuildingCheck)));
    }

    [Fact]
    public void ASavedPastureResumesItsCountOnItsTilesAndPays()
    {
        // There is no tile 500, so restoring must drop it and keep the other two.
        var (carrier, saved) = (run.GiveCard(CardNo.House), new MeadowData { CardIndex = CardNo.Pasture, TileIndex = [-2, -3, 500] });
        var pasture = GameMgr._DeckMgr.List_CardDB[CardNo.Pasture];
        // m_CurTime is time already served, which leaves one second to run.
        saved.m_CurTime = pasture.Effect_ValueC - 1;
        saved.Restore(carrier);
        Assert.Equal([-2, -3], GameMgr._AdminMgr.List_Meadow.Single().List_GroundTile.Select(tile => tile.m_Index));

        var gold = GameMgr._GoldUI.m_GoldValue;
        Assert.Equal(1, run.StepUntil(() => Ground.GetTile(-2)!.IsBuildEnable()), 0.1f);
        Assert.Equal(gold + pasture.Effect_ValueA, GameMgr._GoldUI.m_GoldValue);
    }

    [Fact]
    public void ACoverUpIsOneToFourTilesWide()
    {
        // Widths are held to the range 1 to 4: 5 becomes 4, 0 becomes 1, and 3 stays.
        foreach (var (width, covered) in ((int, int)[])[(5, 4), (0, 1), (3, 3)])
        {
            var cover = PoolMgr.Pool<CoverUpTile>().GetNextObj();
            cover.CoverUpSet(default, width);
            Assert.Equal(covered, cover.TilesCovered);
            cover.CoverUpOff();
        }
    }

    static IEnumerable<int> Indices(Func<GroundTile, bool> where) => Ground.AllTiles.Where(where).Select(tile => tile.m_Index);

    Card CardOfWidth(int number, int width)
    {
        var card = run.GiveCard(number);
        // Effect_ValueD is the width that the tile checks use, so one card number can stand for
        // any size.
        card.m_Info.Effect_ValueD = width;
        return card;
    }
}
