/*
 * Photographs buildings in a freshly begun run. Town sets out a fixed group on both sides and lets
 * it work for a while, whereas Street lines up a few kinds, each next to its upgrade, and frames
 * them. Both place buildings through Erect and pass those with something to show to Ripen.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Playtest;

/// <summary>"city" is a town at work; "city-2" and up walk past every kind, each beside its second level.</summary>
sealed class CityShots : IShots
{
    const int KindsInAStreet = 4, FirstStreetTile = 20;

    /// <summary>
    /// Numbering starts at 2 because "city" is the first: ten kinds would give city-2 and city-3
    /// with four each and city-4 with two. A new kind with a low index shifts the later ones along.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("city", Town),
        .. BuildingKind.All.OrderBy(kind => kind.Index).Chunk(KindsInAStreet)
            .Select((kinds, i) => new Shot($"city-{i + 2}", game => Street(game, kinds))),
    ];

    static void Begin(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.Step();
    }

    static void Town(Driver game)
    {
        Begin(game);
        Erect(CardNo.House);
        Ripen(Erect(CardNo.Farm, 1));
        Erect(CardNo.Granary, 4).BuildingDestroy();
        Erect(CardNo.Upgraded(CardNo.PostGuard), 6);
        Erect(CardNo.Upgraded(CardNo.House), 0, right: false);
        var market = Erect(CardNo.Upgraded(CardNo.Market), 1, right: false);
        Erect(CardNo.Storage, 4, right: false);
        Ripen(Erect(CardNo.MushroomFarm, 5, right: false));
        game.StepSeconds(20);
        game.MoveToWorld(market.Above(0.5f).XY);
        game.StepSeconds(0.5f);
    }

    static void Street(Driver game, BuildingKind[] kinds)
    {
        Begin(game);
        var position = FirstStreetTile;
        foreach (var number in kinds.SelectMany(kind => new[] { kind.Index, CardNo.Upgraded(kind.Index) }))
        {
            var building = Erect(number, position);
            // Moves on by the tiles just covered: after a building of three tiles at 20, the next
            // stands at 23.
            position += building.List_GroundTile.Count;
            if (building.Kind.Product is not null)
                Ripen(building);
        }
        game.StepSeconds(3);
        GameMgr._DarkFow.Active = GameMgr._ScreenScroll.Active = false;
        // The position is now the first tile past the street, so the mean is its middle: 20 and 32
        // give 26.
        game.Scene.Camera.X = GroundTileMgr.TileX(true, (FirstStreetTile + position) / 2);
    }
}
