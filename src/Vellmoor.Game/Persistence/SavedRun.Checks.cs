namespace Vellmoor.Game;

// A saved run is checked whole before anything is rebuilt from it, so that a damaged file is a file without a continue
// rather than a battlefield rebuilt halfway.
static partial class SavedRun
{
    const int MostPollution = 20, StartWalls = 2, MostWallLevel = 2, MostItems = 4096, TilesASide = 80;

    /// <exception cref="DamagedFileException">It names what this game lacks, or lacks what every saved run holds.</exception>
    public static void Check(GameData data)
    {
        Require(data.Version is not null && data.Date is not null, "a version and a date");
        Require(data.Map is >= 0 and <= (int)MapThema.Beach && Enum.IsDefined((LeaderKind)data.LeaderIndex)
            && data.PollutionLevel is >= 0 and <= MostPollution, "a map, a leader and a pollution level");
        Require(data.List_Wall is { Count: >= StartWalls } walls && walls.TrueForAll(IsSound), "the walls");
        Require(Cards(data.List_Card_Show) && Cards(data.List_Card_Cur) && Cards(data.List_Card_Drop)
            && (data.TargetCardInfo is null || IsCard(data.TargetCardInfo.Index)), "known cards");
        Require(List(data.List_Building, IsSound), "known buildings");
        Require(List(data.List_DisturbStone, _ => true), "the stones");
        Require(List(data.List_AdvisorIndex, advisor => advisor.Index is >= 0 and < AdvisorTable.Count), "known advisors");
        Require(List(data.List_SlotData, slot => IsCard(slot.CardIndex) && slot.List_TileIndex is not null), "the slots");
        Require(List(data.List_MeadowData, field => IsCard(field.CardIndex) && field.TileIndex is not null), "the fields");
        Require(List(data.List_UnitData, IsSound), "known units");
        Require(List(data.List_Box, box => box.Pos is not null), "the boxes");
        Require(data.Data_Wave is { List_Seed18: { } seeds } && List(seeds, seed => seed.List_Int is not null), "the waves");
        Require(data.Data_RandEvent is { List_Event: { } rows } && List(rows, IsSound)
            && rows.DistinctBy(row => row.index).Count() == rows.Count, "the random events");
        Require(data.Data_FixEvent is { List_Record: not null } && data.Data_Night is not null, "the story");
        Require(data.Merchant_Data is { All_CardIndex.Length: MerchantData.Offers, SellCheck.Length: MerchantData.Offers } shop
            && (shop.MerchantState != Merchant.Selling || Array.TrueForAll(shop.All_CardIndex, IsCard)), "the merchant");
    }

    static bool IsSound(WallData wall) => wall is { Level: >= 1 and <= MostWallLevel, TileIndex: >= 0 }
        && wall.TileIndex < TilesASide && float.IsFinite(wall.Pos_X) && float.IsFinite(wall.Cur_HP);

    static bool IsSound(BuildingData building) => BuildingKind.Find(building.Index) is { } kind
        && kind.Template == building.PrefabIndex && building.pos is not null && building.List_Tile is { Count: > 0 }
        && building.Dic_Buff is { } buffs && buffs.Values.All(buff => buff is { List_Value: not null, List_Time: not null });

    static bool IsSound(UnitData unit) => IsCard(unit.Index) && SoldierKinds.OfCard(unit.Index) is not null
        && unit.Pos is not null && unit.List_Buff is { } buffs && buffs.TrueForAll(buff => Enum.IsDefined((BuffIdx)buff.index));

    static bool IsSound(RandEventForm row) =>
        row.index >= 0 && row.index < App.Current.Content.Get<RandTable>().Rows.Count && row.SelectBtnIndex >= -1 && row.SelectBtnIndex < RandRow.MostButtons;

    static bool Cards(List<CardData>? cards) => List(cards, card => IsCard(card.Index));

    static bool IsCard(int index) => index is >= 0 and < CardNo.Count && CardTable.Current.Has(index);

    static bool List<T>(List<T>? items, Predicate<T> isSound) where T : class =>
        items is { Count: <= MostItems } && items.TrueForAll(item => item is not null && isSound(item));

    static void Require(bool holds, string expected)
    {
        if (!holds)
            throw new DamagedFileException($"The saved run lacks {expected}.");
    }
}
