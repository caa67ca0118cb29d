using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vellmoor.Game;

// A saved run is checked whole before anything is rebuilt from it, so that a damaged file is a file without a continue
// rather than a battlefield rebuilt halfway. Every value read is held to what play itself can make, and a refusal names
// the field. The check only reads the record, and refuses anything else with a DamagedFileException.
static partial class SavedRun
{
    /// <summary>
    /// Some forty times the longest autosave of whole scripted runs (26 KB), and more than a run at every count below takes
    /// (600 cards alone take 74 KB): a longer file is refused unread.
    /// </summary>
    public const int MostBytes = 1 << 20;

    const int MostPollution = 20, StartWalls = 2, MostWallLevel = 2, TilesASide = 80, MostTilesOfOne = 8;
    const int MostCards = 600, MostUnits = 300, MostSlots = 200, MostEventRows = 200, MostSeeds = 64;

    // A soldier of a long run was seen with 288 stacks of buffs.
    const int MostStacks = 2048;
    // A chest waits 20 seconds of play, and only a death drops one: one for the wave that the death clears, one for one
    // death in ten of those that a treasure hunter struck. Two hundred at once is far beyond what any run's waves can
    // bring, while a longer list takes minutes to restore.
    const int MostChests = 200;
    const int MostBuildingLevel = 10, MostHeroLevel = 100, MostClears = 10_000, MostInjections = 50;

    /// <summary>Far beyond any amount of gold, population, health or attack of a run, and far from overflowing.</summary>
    const int MostAmount = 1_000_000_000;

    /// <summary>A distance or a number of seconds beyond anything on the field or on a clock of a run.</summary>
    const float MostSpan = 1_000_000;

    const float FarthestX = 100, HighestY = 50, NearestWallX = 2;

    /// <summary>More than the longest frame's time at the fastest speed of play.</summary>
    const float AFrameAtMost = 1;

    /// <exception cref="DamagedFileException">It names the first field that play could not have written so.</exception>
    public static void Check(GameData data)
    {
        Shape(data, nameof(GameData), 0);
        // The title tells a run of another version apart before it checks one; this program writes its own.
        Require(data.Version == SaveData.Version, "Version", data.Version);
        Require(data.Map is >= 0 and <= (int)MapThema.Beach, "Map", data.Map);
        Require(Enum.IsDefined((LeaderKind)data.LeaderIndex), "LeaderIndex", data.LeaderIndex);
        Require(data.PollutionLevel is >= 0 and <= MostPollution, "PollutionLevel", data.PollutionLevel);
        Require(Elapsed(data.m_Time), "m_Time", data.m_Time);
        Amount(data.GoldValue, "GoldValue");
        Amount(data.PopMaxNum, "PopMaxNum");
        Amount(data.PopCurNum, "PopCurNum");
        Amount(data.SumPopValue, "SumPopValue");
        Amount(data.DropPhaseNum, "DropPhaseNum");
        Amount(data.DropPhaseUses, "DropPhaseUses");
        Amount(data.Admin729Num, "Admin729Num");
        Amount(data.Product720Value_2, "Product720Value_2");
        Amount(data.CalculationValue, "CalculationValue");
        Amount(data.PlusDraw, "PlusDraw");
        Amount(data.ThiefValue, "ThiefValue");
        Require(data.HeroLevel is >= 0 and <= MostHeroLevel, "HeroLevel", data.HeroLevel);
        Require(data.HeroPlusLevel is >= 0 and <= MostHeroLevel, "HeroPlusLevel", data.HeroPlusLevel);
        Require(Enum.IsDefined((LeaderKind)data.WinLeader), "WinLeader", data.WinLeader);
        Require(Enum.IsDefined((CardType)data.BeforeCardType), "BeforeCardType", data.BeforeCardType);
        // A card played at the start of a run has no number before it.
        if (data.BeforeCardIndex != 0)
            Card(data.BeforeCardIndex, "BeforeCardIndex");
        // An advisor's cut may take the ability's wait below nothing, which leaves it ready at once.
        foreach (var (value, name) in new[] { (data.RepairPlusTime, "RepairPlusTime"), (data.OnceDrawCoolTime, "OnceDrawCoolTime"),
            (data.NextDrawCoolTime, "NextDrawCoolTime"), (data.DrawCoolTime, "DrawCoolTime"), (data.Hero_CoolTime, "Hero_CoolTime") })
            Require(Seconds(value), name, value);
        // The seconds that the ability's wait has run, and those that cards put on it: each only ever grows.
        Require(Elapsed(data.Hero_SaveTime), "Hero_SaveTime", data.Hero_SaveTime);
        Require(Elapsed(data.Hero_OnceCoolTime), "Hero_OnceCoolTime", data.Hero_OnceCoolTime);

        Walls(data.List_Wall);
        Buildings(data.List_Building);
        Cards(data);
        Stones(data.List_DisturbStone);
        Each(data.List_AdvisorIndex, "List_AdvisorIndex", (advisor, at) =>
        {
            Require(advisor.Index is >= 0 and < AdvisorTable.Count, $"{at}.Index", advisor.Index);
            Require(Elapsed(advisor.StepTime), $"{at}.StepTime", advisor.StepTime);
        });
        // An advisor is hired once.
        Distinct(data.List_AdvisorIndex, "List_AdvisorIndex", advisor => advisor.Index, "Index", "an advisor hired twice");
        Slots(data);
        Each(data.List_MeadowData, "List_MeadowData", (field, at) =>
        {
            Card(field.CardIndex, $"{at}.CardIndex");
            Tiles(field.TileIndex, $"{at}.TileIndex");
        });
        Units(data.List_UnitData);
        Occupants(data);
        Require(data.List_Box.Count <= MostChests, "List_Box", data.List_Box.Count);
        Each(data.List_Box, "List_Box", (box, at) =>
        {
            Require(box.Level is >= RewardBoxUI.Hint and <= RewardBoxUI.Rare, $"{at}.Level", box.Level);
            Place(box.Pos, $"{at}.Pos");
            Require(Elapsed(box.time), $"{at}.time", box.time);
        });
        Waves(data.Data_Wave, data.Map);
        Events(data);
        Require(data.Data_Night.ExpandBuff is >= 0 and < TilesASide, "Data_Night.ExpandBuff", data.Data_Night.ExpandBuff);
        Amount(data.Data_Night.NightPop, "Data_Night.NightPop");
        Require(data.Data_Night.Ad_Bd_BuffValue is >= 0 and <= MostAmount, "Data_Night.Ad_Bd_BuffValue", data.Data_Night.Ad_Bd_BuffValue);
        if (data.Npc_Data is { } visitor)
        {
            Require(visitor.Index is 0 or 1, "Npc_Data.Index", visitor.Index);
            Require(Elapsed(visitor.time), "Npc_Data.time", visitor.time);
        }
        var shop = data.Merchant_Data;
        Require(shop.MerchantState is >= Merchant.Away and <= Merchant.Selling, "Merchant_Data.MerchantState", shop.MerchantState);
        Require(shop.All_CardIndex.Length == MerchantData.Offers, "Merchant_Data.All_CardIndex", shop.All_CardIndex.Length);
        Require(shop.SellCheck.Length == MerchantData.Offers, "Merchant_Data.SellCheck", shop.SellCheck.Length);
        Require(shop.StallSide is >= -1 and <= 1, "Merchant_Data.StallSide", shop.StallSide);
        // A stay saved early is kept short of what it had lasted, by as much as its refund.
        Require(shop.Var_Time is >= -RewardUI.StayRefund and <= MostSpan, "Merchant_Data.Var_Time", shop.Var_Time);
        if (shop.MerchantState == Merchant.Selling || shop.MerchantState == Merchant.Coming && shop.StallSide != 0)
            Each(shop.All_CardIndex, "Merchant_Data.All_CardIndex", Card);
    }

    static void Walls(List<WallData> walls)
    {
        Require(walls.Count >= StartWalls, "List_Wall", walls.Count);
        Require(walls.Count <= 2 * WallSpots, "List_Wall", walls.Count);
        Each(walls, "List_Wall", (wall, at) =>
        {
            Require(wall.Level is >= 1 and <= MostWallLevel, $"{at}.Level", wall.Level);
            Require(IsWallSpot(wall.TileIndex), $"{at}.TileIndex", wall.TileIndex);
            Require(Math.Abs(wall.Pos_X) is >= NearestWallX and <= FarthestX, $"{at}.Pos_X", wall.Pos_X);
            Require(wall.Cur_HP is >= 0 and <= WallUI.HighestHP, $"{at}.Cur_HP", wall.Cur_HP);
            Require(Math.Abs((long)wall.ValueI) <= MostAmount, $"{at}.ValueI", wall.ValueI);
        });
        // The first two are the start walls, right then left; no spot holds two walls.
        Require(walls[0] is { TileIndex: GroundTileMgr.StartWallPosition, Pos_X: > 0 }, "List_Wall[0]", walls[0].TileIndex);
        Require(walls[1] is { TileIndex: GroundTileMgr.StartWallPosition, Pos_X: < 0 }, "List_Wall[1]", walls[1].TileIndex);
        Require(walls.DistinctBy(wall => (wall.Pos_X > 0, wall.TileIndex)).Count() == walls.Count, "List_Wall", "a spot twice");
    }

    static int WallSpots => (TilesASide - GroundTileMgr.StartWallPosition + GroundTileMgr.WallSpacing - 1) / GroundTileMgr.WallSpacing;

    static bool IsWallSpot(long tile) => tile is >= GroundTileMgr.StartWallPosition and < TilesASide
        && (tile - GroundTileMgr.StartWallPosition) % GroundTileMgr.WallSpacing == 0;

    static void Buildings(List<BuildingData> buildings)
    {
        Require(buildings.Count <= 2 * TilesASide, "List_Building", buildings.Count);
        Each(buildings, "List_Building", (building, at) =>
        {
            Require(BuildingKind.Find(building.Index) is { } kind && kind.Template == building.PrefabIndex, $"{at}.Index", building.Index);
            Require(building.Level is >= 1 and <= MostBuildingLevel, $"{at}.Level", building.Level);
            Require(building.BuildLevel is >= 0 and <= MostBuildingLevel, $"{at}.BuildLevel", building.BuildLevel);
            Place(building.pos, $"{at}.pos");
            Require(building.List_Tile.Count is > 0 and <= MostTilesOfOne, $"{at}.List_Tile", building.List_Tile.Count);
            Tiles(building.List_Tile, $"{at}.List_Tile");
            // It stands on the row of its tiles: a building at x 0 or -0 would stand on the left, with none.
            var right = building.pos.x > 0;
            Require(building.List_Tile.TrueForAll(tile => tile > 0 == right), $"{at}.pos.x", building.pos.x);
            // A spire's seconds awake run out within a frame, and may end that frame a little below nothing.
            Require(building.SaveTime is >= -AFrameAtMost and <= MostSpan, $"{at}.SaveTime", building.SaveTime);
            // An elite's blow takes all that is left at once, and may take it below nothing.
            Require(Math.Abs(building.BuildingCount) <= Building.MostHits, $"{at}.BuildingCount", building.BuildingCount);
            Require(Math.Abs((long)building.ValueB) <= MostAmount, $"{at}.ValueB", building.ValueB);
            Require(building.Dic_Buff.Count <= MostStacks, $"{at}.Dic_Buff", building.Dic_Buff.Count);
            foreach (var (index, stacks) in building.Dic_Buff)
            {
                Require(Enum.IsDefined((BuffIdx)index), $"{at}.Dic_Buff", index);
                Require(stacks.List_Value.Count == stacks.List_Time.Count && stacks.List_Value.Count <= MostStacks,
                    $"{at}.Dic_Buff[{index}].List_Time", stacks.List_Time.Count);
                Each(stacks.List_Time, $"{at}.Dic_Buff[{index}].List_Time", (time, where) => Require(Seconds(time), where, time));
            }
        });
    }

    static void Cards(GameData data)
    {
        Require(data.List_Card_Show.Count <= CurDeck.HandLimit, "List_Card_Show", data.List_Card_Show.Count);
        var piles = data.List_Card_Cur.Count + data.List_Card_Drop.Count;
        Require(piles <= MostCards, "List_Card_Cur", piles);
        foreach (var (pile, name) in new[] { (data.List_Card_Show, "List_Card_Show"), (data.List_Card_Cur, "List_Card_Cur"),
            (data.List_Card_Drop, "List_Card_Drop") })
            Each(pile, name, CardOf);
        if (data.TargetCardInfo is { } target)
            CardOf(target, "TargetCardInfo");
    }

    static void CardOf(CardData card, string at)
    {
        Card(card.Index, $"{at}.Index");
        foreach (var (value, name) in new[] { (card.ValueA, "ValueA"), (card.ValueB, "ValueB"), (card.ValueC, "ValueC"),
            (card.ValueD, "ValueD"), (card.ValueE, "ValueE"), (card.ValueG, "ValueG"), (card.ValueH, "ValueH"), (card.ValueI, "ValueI"),
            (card.ValueJ, "ValueJ"), (card.ValueK, "ValueK"), (card.SumValueK, "SumValueK"), (card.PopCost, "PopCost"),
            (card.PlusAtk, "PlusAtk"), (card.PlusHP, "PlusHP"), (card.EternalAtk, "EternalAtk"), (card.EternalHP, "EternalHP"),
            (card.Discount, "Discount"), (card.FixDiscount, "FixDiscount"), (card.MouseCost, "MouseCost"), (card.CantDrop, "CantDrop") })
            Require(Math.Abs((long)value) <= MostAmount, $"{at}.{name}", value);
    }

    static void Stones(List<StoneData> stones)
    {
        Require(stones.Count <= 2 * TilesASide, "List_DisturbStone", stones.Count);
        Each(stones, "List_DisturbStone", (stone, at) => Require(IsTile(stone.TileIndex), $"{at}.TileIndex", stone.TileIndex));
    }

    static void Slots(GameData data)
    {
        Require(data.List_SlotData.Count <= MostSlots, "List_SlotData", data.List_SlotData.Count);
        Each(data.List_SlotData, "List_SlotData", (slot, at) =>
        {
            Card(slot.CardIndex, $"{at}.CardIndex");
            Require(Seconds(slot.SumTime), $"{at}.SumTime", slot.SumTime);
            Require(slot.List_TileIndex.Count <= 2 * TilesASide, $"{at}.List_TileIndex", slot.List_TileIndex.Count);
            Tiles(slot.List_TileIndex, $"{at}.List_TileIndex");
            Require(slot.WallTileIndex == SlotData.NoTile || IsWallSpot(slot.WallTileIndex), $"{at}.WallTileIndex", slot.WallTileIndex);
            // The building that a slot works on may be gone by the save: the restore drops such a slot.
            Require(slot.BuildTileIndex == SlotData.NoTile || IsTile(slot.BuildTileIndex), $"{at}.BuildTileIndex", slot.BuildTileIndex);
            Amount(slot.Gold, $"{at}.Gold");
            Amount(slot.PopCost, $"{at}.PopCost");
            Amount(slot.Charges, $"{at}.Charges");
            Require(Math.Abs((long)slot.ValueA) <= MostAmount, $"{at}.ValueA", slot.ValueA);
            Require(Math.Abs((long)slot.ValueH) <= MostAmount, $"{at}.ValueH", slot.ValueH);
        });
    }

    static void Units(List<UnitData> units)
    {
        Require(units.Count <= MostUnits, "List_UnitData", units.Count);
        Each(units, "List_UnitData", (unit, at) =>
        {
            Card(unit.Index, $"{at}.Index");
            Require(SoldierKinds.OfCard(unit.Index) is not null, $"{at}.Index", unit.Index);
            Place(unit.Pos, $"{at}.Pos");
            Require(unit.Wall_TileIndex == 0 || IsWallSpot(Math.Abs((long)unit.Wall_TileIndex)), $"{at}.Wall_TileIndex", unit.Wall_TileIndex);
            // A soldier who falls as the run is saved is still on the roster, below 0. No heal passes the most it can
            // hold: what raises that most (an overheal, training, a feast) raises it before or with the heal.
            Require(unit.MaxHP is > 0 and <= MostAmount, $"{at}.MaxHP", unit.MaxHP);
            Require(unit.HP >= -MostAmount && unit.HP <= unit.MaxHP, $"{at}.HP", $"{unit.HP} of {unit.MaxHP}");
            Amount(unit.Attack, $"{at}.Attack");
            Amount(unit.PopCost, $"{at}.PopCost");
            Require(unit.InjectionNum is >= 0 and <= MostInjections, $"{at}.InjectionNum", unit.InjectionNum);
            foreach (var (value, name) in new[] { (unit.EternalAtk, "EternalAtk"), (unit.EternalHP, "EternalHP"),
                (unit.PlusAtk, "PlusAtk"), (unit.PlusHP, "PlusHP"), (unit.Notoriety, "Notoriety"), (unit.Stock, "Stock") })
                Require(Math.Abs((long)value) <= MostAmount, $"{at}.{name}", value);
            Require(Seconds(unit.CurExp), $"{at}.CurExp", unit.CurExp);
            // What lengthens a stay below the time served adds the rest to the whole span, so none of these is below nothing.
            foreach (var (value, name) in new[] { (unit.VarTime, "VarTime"), (unit.LifeTime, "LifeTime"), (unit.EventVarTime, "EventVarTime") })
                Require(Elapsed(value), $"{at}.{name}", value);
            Require(unit.List_Buff.Count <= MostStacks, $"{at}.List_Buff", unit.List_Buff.Count);
            Each(unit.List_Buff, $"{at}.List_Buff", (buff, where) =>
            {
                Require(Enum.IsDefined((BuffIdx)buff.index), $"{where}.index", buff.index);
                Require(Math.Abs(buff.value) <= MostSpan, $"{where}.value", buff.value);
                Require(Math.Abs(buff.time) <= MostSpan, $"{where}.time", buff.time);
            });
        });
        // Each summoner has a number of its own, by which its summons find it again; the others have none.
        var numbers = new HashSet<int>();
        Each(units, "List_UnitData", (unit, at) =>
            Require(unit.MotherIndex == 0 || numbers.Add(unit.MotherIndex), $"{at}.MotherIndex", $"{unit.MotherIndex}, a summoner's number twice"));
    }

    static void Waves(WaveData wave, int map)
    {
        // A sheet of the run's map, or -1 until the first wave that comes chooses one.
        var sheets = map * WaveTable.SheetsPerMap;
        Require(wave.SheetNum == -1 || wave.SheetNum >= sheets && wave.SheetNum < sheets + WaveTable.SheetsPerMap, "Data_Wave.SheetNum", wave.SheetNum);
        Require(wave.WaveIndex is >= 0 and <= WaveTable.Waves, "Data_Wave.WaveIndex", wave.WaveIndex);
        Require(wave.ClearNum is >= 0 and <= MostClears, "Data_Wave.ClearNum", wave.ClearNum);
        // The waves rewarded go on counting through endless mode.
        Require(wave.RewardWave >= 0 && wave.RewardWave <= (WaveTable.Waves + 1) * (wave.ClearNum + 1L), "Data_Wave.RewardWave", wave.RewardWave);
        Require(wave.RandNum is 0 or 1, "Data_Wave.RandNum", wave.RandNum);
        foreach (var (value, name) in new[] { (wave.b_time, "b_time"), (wave.Fix_WaveTime, "Fix_WaveTime"),
            (wave.AltarTime, "AltarTime"), (wave.BasicWaveTime, "BasicWaveTime") })
            Require(Seconds(value), $"Data_Wave.{name}", value);
        Require(wave.List_Seed18.Count <= MostSeeds, "Data_Wave.List_Seed18", wave.List_Seed18.Count);
        Each(wave.List_Seed18, "Data_Wave.List_Seed18", (seeds, at) =>
            Require(seeds.List_Int.Count <= MostSeeds, $"{at}.List_Int", seeds.List_Int.Count));
    }

    static void Events(GameData data)
    {
        var rows = data.Data_RandEvent.List_Event;
        var known = App.Current.Content.Get<RandTable>().Rows.Count;
        Require(rows.Count <= MostEventRows, "Data_RandEvent.List_Event", rows.Count);
        Each(rows, "Data_RandEvent.List_Event", (row, at) =>
        {
            Require(row.index >= 0 && row.index < known, $"{at}.index", row.index);
            Require(row.SelectBtnIndex >= -1 && row.SelectBtnIndex < RandRow.MostButtons, $"{at}.SelectBtnIndex", row.SelectBtnIndex);
        });
        Require(rows.DistinctBy(row => row.index).Count() == rows.Count, "Data_RandEvent.List_Event", "an event twice");
        Amount(data.Data_RandEvent.PlagueNum, "Data_RandEvent.PlagueNum");
        Require(data.Data_RandEvent.ExpBoost is >= 0 and <= 100, "Data_RandEvent.ExpBoost", data.Data_RandEvent.ExpBoost);
        var story = data.Data_FixEvent.List_Record;
        var stories = App.Current.Content.Get<StoryTable>().Rows.Count;
        Require(story.Count <= MostEventRows, "Data_FixEvent.List_Record", story.Count);
        // The story events asked for, each once.
        Each(story, "Data_FixEvent.List_Record", (index, at) => Require(index >= 0 && index < stories, at, index));
        Distinct(story, "Data_FixEvent.List_Record", index => index, null, "an event asked for twice");
    }

    /// <summary>
    /// A tile holds one thing at most: a building, a stone or a field takes its tiles for itself, and a building's own
    /// tiles lie side by side on its row.
    /// </summary>
    static void Occupants(GameData data)
    {
        var taken = new HashSet<int>();
        void Take(List<int> tiles, string at) =>
            Each(tiles, at, (tile, where) => Require(taken.Add(tile), where, $"{tile}, a tile that something else holds"));
        Each(data.List_Building, "List_Building", (building, at) =>
        {
            Take(building.List_Tile, $"{at}.List_Tile");
            var rows = building.List_Tile.ConvertAll(Math.Abs);
            Require(rows.Max() - rows.Min() == rows.Count - 1, $"{at}.List_Tile", "tiles apart");
        });
        Each(data.List_DisturbStone, "List_DisturbStone", (stone, at) =>
            Require(taken.Add(stone.TileIndex), $"{at}.TileIndex", $"{stone.TileIndex}, a tile that something else holds"));
        Each(data.List_MeadowData, "List_MeadowData", (field, at) => Take(field.TileIndex, $"{at}.TileIndex"));
    }

    /// <summary>Refuses the first item whose key an earlier item has, naming it.</summary>
    static void Distinct<T, TKey>(IReadOnlyList<T> items, string name, Func<T, TKey> key, string? field, string what)
    {
        var seen = new HashSet<TKey>();
        Each(items, name, (item, at) => Require(seen.Add(key(item)), field is null ? at : $"{at}.{field}", what));
    }

    static void Tiles(List<int> tiles, string at) => Each(tiles, at, (tile, where) => Require(IsTile(tile), where, tile));

    /// <summary>A signed tile index: 1 and up on the right, -1 and down on the left.</summary>
    static bool IsTile(int tile) => tile is not 0 and >= -TilesASide and <= TilesASide;

    static void Card(int index, string at) => Require(index is >= 0 and < CardNo.Count && CardTable.Current.Has(index), at, index);

    static void Place(S_Vector at, string name)
    {
        Require(Math.Abs(at.x) <= FarthestX, $"{name}.x", at.x);
        Require(Math.Abs(at.y) <= HighestY, $"{name}.y", at.y);
        Require(Math.Abs(at.z) <= HighestY, $"{name}.z", at.z);
    }

    static void Amount(int value, string name) => Require(value is >= 0 and <= MostAmount, name, value);

    static bool Seconds(float value) => value is >= -MostSpan and <= MostSpan;

    /// <summary>
    /// A clock that counts up from nothing: the run's, a chest's, a visitor's, an advisor's step, a soldier's stay. One
    /// below would hold what it times for as long, a chest on the field, a visitor's countdown far past its stay or a
    /// hired soldier on the field for good.
    /// </summary>
    static bool Elapsed(float value) => value is >= 0 and <= MostSpan;

    static void Each<T>(IReadOnlyList<T> items, string name, Action<T, string> check)
    {
        for (var i = 0; i < items.Count; i++)
            check(items[i], $"{name}[{i}]");
    }

    static void Require(bool holds, string field, object? value)
    {
        if (!holds)
            throw new DamagedFileException($"The saved run holds {field} = {value}, which play cannot make.");
    }

    // The reader makes what the file holds, nulls included. Before any value is looked at, the record is walked whole:
    // no null where the game always writes something, no list longer than any run makes, every number finite and far from
    // overflowing, and every boolean 0 or 1.
    const int MostItems = 4096, Deepest = 16;
    static readonly NullabilityInfoContext Nullability = new();
    static readonly Dictionary<Type, (FieldInfo Field, bool MayBeNull)[]> FieldsOf = [];

    static void Shape(object? value, string at, int depth)
    {
        Require(depth <= Deepest, at, "nested too deep");
        switch (value)
        {
            case null:
                throw new DamagedFileException($"The saved run lacks {at}.");
            case float number:
                Require(float.IsFinite(number), at, number);
                return;
            case bool flag:
                Require(Unsafe.As<bool, byte>(ref flag) <= 1, at, Unsafe.As<bool, byte>(ref flag));
                return;
            case int number:
                // No count, index or amount of a run comes near overflowing; below, each is held to its own range.
                Require(Math.Abs((long)number) <= MostAmount, at, number);
                return;
            case string:
                return;
            case IDictionary pairs:
                Require(pairs.Count <= MostItems, at, pairs.Count);
                foreach (DictionaryEntry pair in pairs)
                    Shape(pair.Value, $"{at}[{pair.Key}]", depth + 1);
                return;
            case IList items:
                Require(items.Count <= MostItems, at, items.Count);
                for (var i = 0; i < items.Count; i++)
                    Shape(items[i], $"{at}[{i}]", depth + 1);
                return;
        }
        foreach (var (field, mayBeNull) in Fields(value.GetType()))
        {
            var member = field.GetValue(value);
            if (member is not null || !mayBeNull)
                Shape(member, $"{at}.{field.Name}", depth + 1);
        }
    }

    static (FieldInfo, bool)[] Fields(Type type)
    {
        lock (FieldsOf)
        {
            if (!FieldsOf.TryGetValue(type, out var fields))
            {
                fields = [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Select(field => (field, Nullability.Create(field).ReadState == NullabilityState.Nullable))];
                FieldsOf[type] = fields;
            }
            return fields;
        }
    }
}
