/*
 * Builds the shots of the maps by pairing a map and a name with a small staging method. All of
 * them go through On, which begins a fresh run on that map, lets the staging method change it and
 * then steps on before the shot is complete. The staging methods therefore work on the GameMgr
 * managers of the run just begun, and whatever they start has a further 6.5 seconds to play out.
 */
namespace Vellmoor.Playtest;

/// <summary>Each map at rest, near, wide and at its far end; the night; and the weather.</summary>
sealed class MapShots : IShots
{
    static readonly MapThema[] Maps = [MapThema.Basic, MapThema.Desert, MapThema.Beach];

    public IEnumerable<Shot> Shots =>
    [
        .. Maps.SelectMany(Views),
        On(MapThema.Basic, "night", Night),
        On(MapThema.Basic, "rain", _ => GameMgr._EnvMgr.RainActive()),
        On(MapThema.Basic, "snow", _ => GameMgr._EnvMgr.ActiveSnowEffect(60)),
        On(MapThema.Basic, "poison-fog", _ => GameMgr._EnvMgr.m_FogSystem.PoisonFogSet(FogSystem.UsualAlpha)),
        On(MapThema.Desert, "sandstorm", _ => GameMgr._EnvMgr.m_FogSystem.SandStormSet()),
        On(MapThema.Desert, "desert-night", Night),
        On(MapThema.Beach, "beach-night", Night),
        On(MapThema.Beach, "small-life", SmallLife),
        On(MapThema.Basic, "blueprint", HoldHouse),
        .. Maps.Select(map => On(map, $"{map.ToString().ToLowerInvariant()}-ruin", BreakTheLeftWall)),
        .. Maps.Select(map => On(map, $"{map.ToString().ToLowerInvariant()}-far-ruin", BreakTheThirdLeftWall)),
    ];

    /// <summary>Two more walls raised on the left and the outermost fallen, as a long run leaves them.</summary>
    static void BreakTheThirdLeftWall(Driver game)
    {
        // The walls and building sites are read only after these four seconds, on top of the
        // single step in On.
        game.StepSeconds(4);
        var walls = GameMgr._WallMgr;
        for (var raised = 0; raised < 2; raised++)
        {
            // Each pass takes the leftmost site still in the list. It has to be removed after its
            // wall is set, or the second pass would pick the same site again.
            var site = walls.List_WallReady.MinBy(site => site.X)!;
            walls.SetWall(right: false, site.X - 0.3f, site.m_TileIndex, level: 1);
            walls.RemoveWallReady(site);
        }
        game.StepSeconds(1);
        // Looked up after both walls are raised, so the smallest X belongs to the outermost of
        // them and not to the wall the run began with.
        var outer = GameMgr._BuildingMgr.List_Wall.MinBy(wall => wall.X)!;
        outer.SetHP(-99999);
        GameMgr._ScreenScroll.CameraSizeUpdate(3.5f);
        GameMgr._ScreenScroll.CameraMoveBy(new(outer.X + 2, 0), 0);
    }

    /// <summary>The left wall fallen, with the view on it: what each land leaves of a wall.</summary>
    static void BreakTheLeftWall(Driver game)
    {
        game.StepSeconds(4);
        var wall = GameMgr._BuildingMgr.List_Wall.MinBy(wall => wall.X)!;
        wall.SetHP(-99999);
        GameMgr._ScreenScroll.CameraSizeUpdate(3.5f);
        // Centres the view two units to the right of the wall, on its inner side.
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X + 2, 0), 0);
    }

    /// <summary>
    /// Yields four shots for a map, named from its enum value in lower case: Basic gives basic,
    /// basic-near, basic-wide and basic-end.
    /// </summary>
    static IEnumerable<Shot> Views(MapThema map)
    {
        var name = map.ToString().ToLowerInvariant();
        yield return On(map, name, _ => { });
        yield return On(map, $"{name}-near", _ => GameMgr._ScreenScroll.CameraSizeUpdate(3.5f));
        yield return On(map, $"{name}-wide", _ => Look(9, 7.5f));
        yield return On(map, $"{name}-end", _ =>
        {
            // The limit is widened and LimitUpdate called before the view is sent to -100, a point
            // beyond even the new limit of -67.8.
            GameMgr._WallMgr.m_LeftLimit = -67.8f;
            GameMgr._ScreenScroll.LimitUpdate();
            Look(-100, 8);
        });
    }

    /// <summary>
    /// The single step after Begin lets the new run take its first frame before the stage touches
    /// its managers. The closing 6.5 seconds come on top of the time a stage steps itself.
    /// </summary>
    static Shot On(MapThema map, string name, Action<Driver> stage) => new(name, game =>
    {
        new RunChoices { Map = map }.Begin(game.App);
        game.Step();
        stage(game);
        game.StepSeconds(6.5f);
    });

    static void Look(float x, float size)
    {
        GameMgr._ScreenScroll.CameraSizeUpdate(size);
        GameMgr._ScreenScroll.CameraMoveBy(new(x, 0), 0);
    }

    static void Night(Driver game) => GameMgr._GroundTileMgr.Landscape.NightFall();

    static void HoldHouse(Driver game)
    {
        game.StepSeconds(4);
        // Presses a building card and slides it over the field with no release, so it is still
        // held while On steps on. First throws if the hand has no such card.
        game.Press(GameMgr._CurDeck.ShowCardList.First(card => card.Type == CardType.Build).m_Collider);
        game.SlideTo(new(480, 200));
    }

    static void SmallLife(Driver game)
    {
        game.StepSeconds(8);
        PoolMgr.Pool<TreasureShip>().GetNextObj().TreasureShipActive(elite: false);
        GameMgr._GroundTileMgr.ActiveBuildableTile(true, 1);
        foreach (var x in (float[])[-5, 3])
            PoolMgr.Pool<Frog>().GetNextObj().FrogBorn(x);
        game.Add(new SeedSrc { At = new(1, 2.5f) });
        game.Add(new Butterfly { At = new(-2, 2) }).m_SkelAni.Loop("move");
        game.Add(new CoverUpTile()).CoverUpSet(new(-7, 0, 0), 3);
        // Timed against On: the storm starts six seconds from here and On steps 6.5, so it is
        // about half a second old in the shot.
        game.Scene.Root.After(Wait.Seconds(6), () => GameMgr._EnvMgr.ActiveWaterStorm(7, -2.6f, 0));
        (Meadow, float)[] fields = [(new(), -4.4f), (new Picnic(), 3.4f), (new Forest(), 5.2f), (new HistoricSite(), 7.4f)];
        foreach (var (field, x) in fields)
        {
            game.Add(field).At = new(x, Defines.GroundLine);
            field.m_MaxTime = 30;
        }
    }
}
