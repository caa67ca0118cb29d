namespace Vellmoor.Playtest;

sealed partial class RunDriver
{
    public static BuildingMgr City => GameMgr._BuildingMgr;

    /// <summary>Raises a building at once, with its inner edge on the given position of a row.</summary>
    public static Building Erect(int number, int position = 0, bool right = true, int valueG = 0)
    {
        var index = CardNo.Base(number);
        var kind = BuildingKind.Find(index)!;
        var tiles = GameMgr._GroundTileMgr.Row(right).GetRange(position, Math.Max(1, GameMgr._DeckMgr.Record(index).Effect_ValueD));
        tiles.ForEach(tile => tile.BuildEnable(false));
        var building = City.Place(kind, new(tiles.Average(tile => tile.X), kind.Height, -1));
        building.BuildEffect(upgrade: number != index, tiles, valueG: valueG);
        if (index != CardNo.DisturbStone)
            City.List_Building.Add(building);
        return building;
    }

    /// <summary>Fills a building's cycle, so that in the next frame its icon appears or its weapon is loaded.</summary>
    public static void Ripen(Building building)
    {
        if (building.Kind.FeedsOnSouls)
            building.GetSoulCheck((int)building.m_CheckTime);
        else
            building.m_SaveTime = building.m_CheckTime;
    }
}
