/*
 * Copies the state of the running game out of the static managers into a GameData record whose
 * parts are plain numbers, flags and lists. Fill drives it: it sets the simple fields itself and
 * hands walls, buildings, units, slots, cards and random events to small converters that each
 * return a new record. Objects that refer to one another in play are written as tile or card
 * indices. Order matters inside Fill, as some fields are decided by fields set just before them.
 * The managers are read directly, so a run must be loaded when Fill is called.
 */
namespace Vellmoor.Game;

/// <summary>What a saved run keeps of each manager, and how a record read from disk is checked.</summary>
static partial class SavedRun
{
    /// <summary>
    /// SlotLeft appends the event number and compares the whole file name, so SlotLeft(48) looks
    /// for Event_Illust_Random_48. Pictures renamed away from this pattern would make running
    /// events save a time of 0.
    /// </summary>
    const string EventPicture = "Event_Illust_Random_";

    /// <summary>Refills a record in place from the running game. Each list and sub-record is made anew.</summary>
    public static void Fill(GameData data)
    {
        var (deck, gold, pop, city, products) =
            (GameMgr._CurDeck, GameMgr._GoldUI, GameMgr._PopUI, GameMgr._BuildingMgr, GameMgr._ProductMgr);
        data.Version = SaveData.Version;
        data.m_Time = GameMgr._EventMgr.m_Time;
        // The invariant culture keeps the Gregorian year and the separators whatever the player's
        // system uses; a Thai calendar would otherwise write 2567 for 2024.
        data.Date = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        data.Map = (int)GameMgr._GroundTileMgr.m_MapThema;
        data.LeaderIndex = (int)SaveData.LeaderIndex;
        data.PollutionLevel = SaveData.Profile.m_PollutionLevel;
        data.RepairPlusTime = city.m_RepairPlusTime;
        data.DropPhaseNum = products.m_DropPhaseNum;
        // The target is kept while a drop phase has picks left, and is null otherwise. This is the
        // overload for a bare card, which leaves ToolTipCardNum out, so the next statement copies
        // that separately.
        data.TargetCardInfo = products is { m_DropPhaseNum: > 0, m_TargetCardInfo: { } target } ? CardData.Of(target) : null;
        // A ship's discard turns into the cargo that it shows, which its card would otherwise choose anew.
        data.TargetCardInfo?.ToolTipCardNum = products.m_TargetCardInfo!.ToolTipCardNum;
        // What the picks of a phase have gathered so far, and the stock that they leave for the next card.
        (data.Admin729Num, data.Product720Value_2) = (GameMgr._AdminMgr.m_Admin729Num, products.m_Product720Value_2);
        // The entries are folded into one total, 0 for an empty list; entries of 10 and 5 are
        // saved as 15.
        data.CalculationValue = GameMgr._AdminMgr.List_CalInfo.Sum(sum => sum.value);
        // Must come after TargetCardInfo is set, since a phase without a target saves no uses.
        data.DropPhaseUses = data.TargetCardInfo is null ? 0 : products.m_DropPhaseUses;
        data.ExtendEnable = GameMgr._WallMgr.m_ExtendEnable;
        (data.GoldValue, data.TaxFixValue, data.HuntFixValue) = (gold.m_GoldValue, gold.m_TaxFixValue, gold.m_HuntFixValue);
        GameMgr._HeroAbility.Save(data);
        data.WinLeader = (int)GameMgr._EventMgr.m_GOevent.m_GameOverUI.m_WinLeader;
        (data.BeforeCardType, data.BeforeCardIndex) = ((int)GameMgr.Instance.m_BeforeCardType, GameMgr.Instance.m_BeforeCardIndex);
        (data.PlusDraw, data.ThiefValue) = (deck.m_PlusDraw, deck.m_ThiefValue);

        // Only a running cooldown is kept; otherwise the value of the last save stays, as nothing reads it. What is left,
        // at least a second, is kept less what cards, units and buildings add, which the continued run adds again; so it
        // is less than nothing where they add more than is left, as for a cooldown that a Long Voyage started.
        data.IsDrawActive = deck.m_Corhandle3.IsRunning;
        // With a cooldown of 10 seconds, 4 of them passed and a modifier of 2, this saves 6 - 2 =
        // 4. With a modifier of 8 it saves -2, which must not be clamped, or the continued run
        // would add 8 and wait too long.
        if (data.IsDrawActive)
            data.OnceDrawCoolTime = Math.Max(1, deck.m_DrawParentTime - deck.m_DrawVarTime) - CurDeck.CooldownModifier;
        // The two draw times exclude each other: while a cooldown runs, the time for the next one
        // is written as 0; otherwise it is carried over as it stands.
        data.NextDrawCoolTime = data.IsDrawActive ? 0 : deck.m_OnceDrawCoolTime;
        data.DrawCoolTime = deck.m_DrawCoolTime;
        (data.PopMaxNum, data.PopCurNum, data.SumPopValue) = (pop.m_MaxPopNum, pop.m_CurPopNum, pop.m_SumPopValue);

        // A stone is identified by its first ground tile, so a stone without tiles would throw
        // here and stop the save midway.
        data.List_DisturbStone = city.List_DisturbStone.ConvertAll(stone =>
            new StoneData { TileIndex = stone.List_GroundTile[0].m_Index, Upgrade = stone.m_CardInfo.Upgrade });
        data.List_AdvisorIndex = GameMgr._AdvisorUI.Save();
        data.List_Wall = city.List_AllWall.ConvertAll(WallOf);
        data.List_Building = city.List_Building.ConvertAll(BuildingOf);
        // Hand, draw pile and discard pile keep their order, as ConvertAll goes from first to
        // last. The list's element type picks the fuller Card overload, which adds what the run
        // has changed on each card.
        data.List_Card_Show = deck.ShowCardList.ConvertAll(CardData.Of);
        data.List_Card_Cur = deck.CurCardList.ConvertAll(CardData.Of);
        data.List_Card_Drop = GameMgr._DropDeck.DropCardList.ConvertAll(CardData.Of);
        // A random event's slot is kept with its event; a ransom's, which has no card, as its card's slot; a soul
        // building's, as a slot of the building's card on its tile.
        data.List_SlotData = [.. GameMgr._SlotMgr.List_BSlot.Select(slot => CardOf(slot) is not null ? SlotOf(slot) : SoulSlotOf(slot))
            .OfType<SlotData>()];
        data.List_MeadowData = GameMgr._AdminMgr.List_Meadow.ConvertAll(meadow => new MeadowData(meadow));
        data.List_UnitData = GameMgr._PoolMgr.List_OurUnit.ConvertAll(UnitOf);

        data.Data_RandEvent = RandEventOf();
        data.Data_FixEvent = GameMgr._FixEvent.MakeFixEventData();
        data.Data_Wave = GameMgr._WaveMgr.MakeWaveData();
        GameMgr._RewardUI.NumberBoxes();
        data.List_Box = GameMgr._RewardUI.List_RewardBoxUI.ConvertAll(box =>
            new BoxData { Level = box.m_Level, Pos = S_Vector.Get(box.m_Place), time = box.var_time });
        // The first visitor in the list is the one saved; an empty list gives null, which also
        // clears a visitor left in the record by an earlier save.
        data.Npc_Data = GameMgr._PoolMgr.List_NPC is [var visitor, ..] ? visitor.MakeNPC_Data() : null;
        data.Merchant_Data = GameMgr._RewardUI.SaveMerchant();
        var night = GameMgr._NightmareEvent;
        // The population figure comes from the population manager, the two buff values from the
        // nightmare event.
        data.Data_Night = new() { ExpandBuff = night.m_ExpandBuff, Ad_Bd_BuffValue = night.m_Ad_Bd_BuffValue, NightPop = pop.m_NightPop };
    }

    /// <summary>
    /// The saved position lies half a unit further from the centre than the wall's X: 3 becomes 3.5
    /// and -3 becomes -3.5. Zero counts as the left side and becomes -0.5.
    /// </summary>
    static WallData WallOf(Wall wall) => new()
    {
        TileIndex = wall.m_TileIndex,
        Pos_X = wall.X > 0 ? wall.X + 0.5f : wall.X - 0.5f,
        Level = wall.m_level,
        ValueI = wall.m_WallUI.m_CardHP,
        Cur_HP = wall.m_WallUI.m_HP,
        Repair = wall.m_Repair,
    };

    /// <summary>
    /// The Effect values are read from the building's own card info, while level, timers and stop
    /// state come from the building. All its tiles are saved, in order, and a building without a UI
    /// counts as having no product icon.
    /// </summary>
    static BuildingData BuildingOf(Building building)
    {
        var info = building.m_CardInfo;
        var data = new BuildingData
        {
            Index = building.m_BuildIndex,
            Level = building.Level,
            BuildLevel = building.BuildLevel,
            List_Tile = building.List_GroundTile.ConvertAll(tile => tile.m_Index),
            ValueE = info.Effect_ValueE,
            ValueG = info.Effect_ValueG,
            ValueI = info.Effect_ValueI,
            PrefabIndex = building.m_PrefabIndex,
            pos = S_Vector.Get(building.Position),
            Destroy = building.m_Destroy,
            SaveTime = building.m_SaveTime,
            Stop = building.m_Stop,
            IconOn = building.m_BuildUI?.HasProduct ?? false,
            BuildingCount = building.m_BuildingCount,
            ValueB = info.Effect_ValueB,
        };
        // Each kind of buff gets two parallel lists in which the same position means the same
        // stack: stacks of 5 for 10 seconds and 3 for 4 seconds give values [5, 3] and times [10,
        // 4]. Both lists must keep the same order and length.
        foreach (var (kind, stacks) in building.m_Buff.Dic_BuffSlot)
        {
            data.Dic_Buff[(int)kind] = new S_Buff
            {
                List_Value = stacks.list_bufinfo.ConvertAll(stack => stack.Value),
                List_Time = stacks.list_bufinfo.ConvertAll(stack => stack.time),
            };
        }
        return data;
    }

    /// <summary>
    /// The slot's own card wins over its event card. Null means that the slot has neither, and Fill
    /// then tries SoulSlotOf.
    /// </summary>
    static CardInfo? CardOf(BonusSlot slot) => slot.m_CardInfo ?? slot.m_EventCardInfo;

    /// <summary>
    /// A slot is tied to a building or to a wall, not to both: the wall's tile is written when
    /// there is no building. A building is known by its first tile, and one without tiles leaves
    /// both indices at NoTile.
    /// </summary>
    static SlotData SlotOf(BonusSlot slot)
    {
        // Callers must have checked that CardOf is not null, as Fill does before choosing this
        // method.
        var info = CardOf(slot)!;
        return new SlotData
        {
            CardIndex = info.Index,
            SumTime = slot.Remaining,
            Upgrade = info.Upgrade,
            List_TileIndex = [.. slot.List_TileIndex],
            WallTileIndex = slot is { m_Building: null, m_Wall: { } wall } ? wall.m_TileIndex : SlotData.NoTile,
            BuildTileIndex = slot.m_Building is { List_GroundTile: [var first, ..] } ? first.m_Index : SlotData.NoTile,
            ValueH = info.Effect_ValueH,
            Gold = slot.m_Gold,
            ToolTipCard = info.ToolTipCardNum,
            PopCost = slot.HeldPopulation,
            Charges = slot.Charges,
            ValueA = info.Effect_ValueA,
        };
    }

    /// <summary>
    /// Gives null for a slot without a building, on a building without tiles, or on one that does
    /// not feed on souls; Fill drops those nulls through OfType. The building's index stands in the
    /// card field, and the fields not set here keep SlotData's defaults.
    /// </summary>
    static SlotData? SoulSlotOf(BonusSlot slot) => slot.m_Building is { List_GroundTile: [var first, ..] } building
        && building.Kind.FeedsOnSouls
        ? new SlotData { CardIndex = building.m_BuildIndex, SumTime = slot.Remaining, BuildTileIndex = first.m_Index }
        : null;

    /// <summary>
    /// A child index of -1 is written as 0, and a unit without a slot gets an event time of 0.
    /// Scale keeps the X part alone, so a unit scaled unevenly would not come back the same.
    /// </summary>
    static UnitData UnitOf(GameUnit unit)
    {
        var data = new UnitData
        {
            HP = unit.m_HP,
            MaxHP = unit.m_MaxHP,
            Attack = unit.m_Attack,
            CurExp = unit.m_CurExp,
            EternalAtk = unit.m_EternalAtk,
            EternalHP = unit.m_EternalHP,
            PlusAtk = unit.m_PlusAtk,
            PlusHP = unit.m_PlusHP,
            PopCost = unit.m_PopCost,
            Notoriety = unit.m_Notoriety,
            Stock = unit.m_Stock,
            InjectionNum = unit.m_InjectionNum,
            MotherIndex = unit.m_MotherIndex,
            ChildIndex = unit.m_ChildIndex == -1 ? 0 : unit.m_ChildIndex,
            Index = unit.m_CardIndex,
            Upgrade = unit.m_Upgrade,
            ShadowUnit = unit.m_ShadowUnit,
            VarTime = unit.m_VarTime,
            LifeTime = unit.m_LifeTime,
            EventVarTime = unit.m_Slot?.var_time ?? 0,
            Scale = unit.LocalScale.X,
            Pos = S_Vector.Get(unit.Position),
            Wall_TileIndex = BuildingMgr.SavedWallTile(unit.m_Wall, unit.Position),
        };
        var buffs = unit.m_Buff;
        // Unlike a building's, a unit's buffs go into one flat list, with the kind repeated on
        // each stack and the stack's ID kept.
        foreach (var (kind, stacks) in buffs.Dic_BuffSlot)
        {
            foreach (var stack in stacks.list_bufinfo)
            {
                // A Timer buff's remaining time is its value less the time counted so far, as 30 -
                // 12 = 18; the other kinds carry their remaining time in the stack.
                var left = kind == BuffIdx.Timer ? buffs.GetValue(BuffIdx.Timer) - buffs.m_VarTime : stack.time;
                data.List_Buff.Add(new BuffData { index = (int)kind, value = stack.Value, time = left, ID = stack.m_ID });
            }
        }
        return data;
    }

    /// <summary>
    /// The flags are gathered first, and the times are then looked up for the events whose flags
    /// are set. Times of events that are not running keep the new record's defaults.
    /// </summary>
    static RandEventData RandEventOf()
    {
        var (events, admin) = (GameMgr._RandEvent, GameMgr._AdminMgr);
        // Two effects share the slot with picture 42, and Event41Value tells them apart. With 20
        // seconds left and a multiplier of 2, a value of 0 saves ExpBoost 2 and ExpBoostTime 20,
        // while a value above 0 saves ExpBoost 1 and Event41Time 20.
        var boost = SlotLeft(42);
        var data = new RandEventData
        {
            List_Event = events.list_Event,
            PlagueNum = events.m_PlagueNum,
            SnowingCheck = events.m_SnowingCheck,
            SnowTime = events.m_SnowingTime,
            SandStormCheck = GameMgr._PoolMgr.m_SandStormCheck,
            SandTime = events.m_SandTime,
            AuroraCheck1 = events.m_AuroraCheck1,
            AuroraCheck2 = events.m_AuroraCheck,
            PirateCheck = events.m_PirateLifeCheck,
            LandSlide = events.m_LandSlide,
            // Cards raise the multiplier too: only the event's own slot shows that the event's share is running.
            ExpBoost = boost is null || events.m_Event41Value > 0 ? 1 : (int)admin.m_ExpBoost,
            Event41Value = events.m_Event41Value,
            Event48Check = events.m_Event48Check,
            Event51Check = events.m_Event51Check,
            Event52Check = events.m_Event52_Gold > 0,
            Event56Check = events.m_Event56Check,
            Event57_0Check = events.m_Event57_0Check,
            Event57_1Check = events.m_Event57_1Check,
            Event58Check = events.m_Event58Check,
            Event59Check = events.m_Event59Check,
            FloodCheck = events.m_FloodCheck,
            PlagueCheck = events.m_PlagueCheck,
        };
        // A flag whose slot is not found still gets a time, 0, here and in the checks below.
        if (data.AuroraCheck1)
            data.AuroraTime1 = SlotLeft(33) ?? 0;
        // Both aurora flags read picture 33, so when both are set they save the same time.
        if (data.AuroraCheck2)
            data.AuroraTime2 = SlotLeft(33) ?? 0;
        if (data.PirateCheck)
            data.PirateTime = SlotLeft(34) ?? 0;
        if (data.ExpBoost > 1)
            data.ExpBoostTime = boost ?? 0;
        if (data.Event41Value > 0)
            data.Event41Time = boost ?? 0;
        if (data.Event48Check)
            data.Event48Time = SlotLeft(48) ?? 0;
        if (data.Event51Check)
            data.Event51Time = SlotLeft(51) ?? 0;
        // The check was itself derived from gold above 0, so the time and the gold are saved
        // together or not at all.
        if (data.Event52Check)
            (data.Event52Time, data.Event52_Gold) = (SlotLeft(52) ?? 0, events.m_Event52_Gold);
        if (data.Event56Check)
            data.Event56Time = SlotLeft(56) ?? 0;
        // The two variants of event 57 share one picture, and so one saved time.
        if (data.Event57_0Check || data.Event57_1Check)
            data.Event57Time = SlotLeft(57) ?? 0;
        if (data.Event58Check)
            data.Event58Time = SlotLeft(58) ?? 0;
        return data;
    }

    /// <summary>The seconds left of the last event slot that shows this event's picture; null when none does.</summary>
    static float? SlotLeft(int eventIndex)
    {
        float? left = null;
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
        {
            // The folder is cut off, and the rest must match in full, so event 5 does not match
            // picture 51. The loop goes on after a hit, which lets a later slot replace an earlier
            // one.
            if (slot.m_EventSlotCheck && Path.GetFileName(slot.EventPicture) == EventPicture + eventIndex)
                left = slot.Remaining;
        }
        return left;
    }
}

sealed partial class CardData
{
    /// <summary>A card in the hand or a pile, with what the run has done to it.</summary>
    public static CardData Of(Card card)
    {
        // Starts from the bare record and then overwrites it, so the order matters: the card's own
        // upgrade must replace the one from its info. IsMaintenanceOn is not stored on the card
        // but follows from m_CantDrop being above 0.
        var data = Of(card.m_Info);
        (data.Upgrade, data.OneUse) = (card.m_Upgrade, card.m_OneUse);
        (data.PlusAtk, data.PlusHP, data.EternalAtk, data.EternalHP) = (card.m_PlusAtk, card.m_PlusHP, card.m_EternalAtk, card.m_EternalHp);
        (data.Discount, data.FixDiscount, data.MouseCost) = (card.m_Discount, card.m_FixDiscount, card.m_Info.MouseCost);
        (data.TypeSkill, data.CantDrop, data.ToolTipCardNum) = (card.m_TypeSkill, card.m_CantDrop, card.m_Info.ToolTipCardNum);
        (data.AlchemistCheck, data.IsMaintenanceOn) = (card.m_AlchemistCheck, card.m_CantDrop > 0);
        // Being laid away is not a field of the card; it is found by looking for this card in the
        // product manager's sale list.
        data.LaidAway = GameMgr._ProductMgr.List_Product234SaleList.Contains(card);
        return data;
    }

    /// <summary>A bare card record: it costs no gold and carries no bonus.</summary>
    public static CardData Of(CardInfo info) => new()
    {
        Index = info.Index,
        Upgrade = info.Upgrade,
        ValueA = info.Effect_ValueA,
        ValueB = info.Effect_ValueB,
        ValueC = info.Effect_ValueC,
        ValueD = info.Effect_ValueD,
        ValueE = info.Effect_ValueE,
        ValueG = info.Effect_ValueG,
        ValueH = info.Effect_ValueH,
        ValueI = info.Effect_ValueI,
        ValueJ = info.Effect_ValueJ,
        ValueK = info.Effect_ValueK,
        SumValueK = info.Sum_ValueK,
        PopCost = info.PopCost,
    };
}
