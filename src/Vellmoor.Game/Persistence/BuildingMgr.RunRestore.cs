namespace Vellmoor.Game;

// The rebuilding of a continued run. The deck, the start walls and the leader's ability have restored themselves by the
// time that this starts; the rest comes back in a fixed order, since later steps read what earlier ones made. Gold and
// population come last of all, so that what the replayed cards and units took or gave does not remain.
sealed partial class BuildingMgr
{
    const float LoadingSeconds = 2, LoadingBarPerSecond = 0.5f;

    /// <summary>Starts the restore; nothing stops it, and it does not end with the run.</summary>
    public void WallDataLoad() => Run(WallDataLoadC());

    IEnumerator<Wait> WallDataLoadC()
    {
        var data = GameSaveMgr.Instance.m_GameData;
        RestoreRunModifiers(data);
        foreach (var wait in RestoreWalls(data))
            yield return wait;
        RestoreStones(data);
        foreach (var wait in RestoreBuildings(data))
            yield return wait;
        yield return Wait.Frame;

        ReplayRunning(data);
        RestoreRepairs(data);
        ReplayWorld(data);
        // The walls stand as they were saved: each ruin that they shelter offers its repair again.
        RepairBuildingCheck();
        yield return Wait.Frame;

        var start = GameMgr._EventMgr.m_StartEvent;
        foreach (var wait in FillLoadingBar(start))
            yield return wait;
        RestoreBoxes(data);
        EndLoading(start);
    }

    // What lasts for the whole run: fixed taxes and hunts, the fixed events, and what the nightmare left.
    static void RestoreRunModifiers(GameData data)
    {
        GameMgr.Instance.m_Effect = null;
        GameMgr._GoldUI.TaxFixValueUpdate(data.TaxFixValue);
        GameMgr._GoldUI.m_HuntFixValue = data.HuntFixValue;
        GameMgr._FixEvent.FixEventDataLoad(data.Data_FixEvent);
        var night = GameMgr._NightmareEvent;
        if (data.Data_Night.Ad_Bd_BuffValue > 0)
            (night.m_Ad_Bd_BuffValue, night.m_Ad_Bd_Buff) = (data.Data_Night.Ad_Bd_BuffValue, true);
        night.m_ExpandBuff = data.Data_Night.ExpandBuff;
        GameMgr._PopUI.m_NightPop = data.Data_Night.NightPop;
    }

    // The first two walls are the start walls, which stand already.
    IEnumerable<Wait> RestoreWalls(GameData data)
    {
        foreach (var saved in data.List_Wall.Skip(2))
        {
            RestoreWall(saved);
            yield return Wait.Frame;
        }
    }

    void RestoreStones(GameData data)
    {
        foreach (var stone in data.List_DisturbStone)
        {
            if (GameMgr._GroundTileMgr.GetTile(stone.TileIndex) is { } tile)
                BuildDisturbStone(tile, stone.Upgrade);
        }
    }

    IEnumerable<Wait> RestoreBuildings(GameData data)
    {
        foreach (var saved in data.List_Building)
        {
            var building = RestoreBuilding(saved);
            yield return Wait.Frame;
            if (building.m_BuildUI is { } panel)
                ResumeCycle(building, saved, panel);
            yield return Wait.Frame;
            RestoreBuffs(building, saved.Dic_Buff);
            if (saved is { Destroy: true, Stop: false })
                building.BuildingDestroy();
        }
    }

    // A building that had a product waiting when the run was saved comes back with its cycle full; a soul building
    // offers it again as a full count of souls does.
    void ResumeCycle(Building building, BuildingData saved, BuildUI panel)
    {
        if (saved.IconOn && List_SoulBuilding.Contains(building))
        {
            building.m_AdminTime = building.m_CheckTime;
            building.GetSoulCheck(0);
        }
        else if (saved.IconOn)
        {
            building.m_SaveTime = building.m_CheckTime;
        }
        panel.m_GaugeUI.TouchOff();
    }

    // What the cards left running: slots and fields, then the type of the last card played and the advisors.
    void ReplayRunning(GameData data)
    {
        SlotSet();
        MeadowSet();
        (GameMgr.Instance.m_BeforeCardType, GameMgr.Instance.m_BeforeCardIndex) = ((CardType)data.BeforeCardType, data.BeforeCardIndex);
        GameMgr._AdvisorUI.Restore(data.List_AdvisorIndex);
    }

    // Repairs keep the time that cards added to them; the buttons are put back once the walls stand as they were saved.
    void RestoreRepairs(GameData data)
    {
        m_RepairPlusTime += data.RepairPlusTime;
        RepairTimeUpdate();
        foreach (var building in List_Building)
            building.m_RepairUI.Active = false;
        foreach (var wall in List_BrokenWall)
            wall.m_WallUI.m_RepairUI.Active = false;
    }

    // Units, events, the drop phase, walls' health with population and gold, the wave, merchant, visitor and clock.
    void ReplayWorld(GameData data)
    {
        UnitSet();
        RandomEventSet();
        DropPhaseSet();
        WallStateSet();
        Wave_Set();
        GameMgr._RewardUI.RestoreMerchant(data.Merchant_Data);
        if (data.Npc_Data is { } visitor)
            GameMgr._PoolMgr.RestoreNPC(visitor);
        GameMgr._EventMgr.m_Time = data.m_Time;
    }

    // The loading bar, which fills over two seconds while the restored field settles.
    static IEnumerable<Wait> FillLoadingBar(StartEvent start)
    {
        for (var loading = 0f; loading < LoadingSeconds; loading += Time.RealDelta)
        {
            start.Update_UnitGroup(loading * LoadingBarPerSecond);
            yield return Wait.Frame;
        }
    }

    static void RestoreBoxes(GameData data)
    {
        foreach (var box in data.List_Box)
            GameMgr._RewardUI.RestoreRewardBox(box.Level, box.Pos.Set(), box.time);
    }

    // The veil lifts on a paused game, and the leader's text and the property tax's card show what was restored.
    static void EndLoading(StartEvent start)
    {
        start.m_StEventOff = true;
        GameMgr._HeroAbility.InfoTxtUpdate();
        start.Img_LoadingFade.Active = false;
        // The walls have set the view's limits by now.
        GameMgr._ScreenScroll.LimitUpdate();
        GameMgr._ScreenScroll.ShowKeptView();
        GameMgr._KeyMap.SetPause();
        SaveData.Instance.IsGameLoading = false;
        SaveData.Profile.CallGameData = false;
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.PropertyTax);
    }

    void RestoreWall(WallData saved)
    {
        var wall = GameMgr._WallMgr.SetWall(saved.Pos_X > 0, saved.Pos_X, saved.TileIndex, saved.Level);
        saved.RestoreHP(wall);
        if (GetShortestWallReady(wall.X) is { } slot)
            GameMgr._WallMgr.RemoveWallReady(slot);
    }

    Building RestoreBuilding(BuildingData saved)
    {
        var position = saved.pos.Set();
        var row = GameMgr._GroundTileMgr.Row(position.X > 0);
        List<GroundTile> tiles = [.. row.Where(tile => saved.List_Tile.Contains(tile.m_Index))];
        tiles.ForEach(tile => tile.BuildEnable(false));
        var building = Place(BuildingKind.Find(saved.Index)!, position);
        building.BuildEffect(saved.Level > 1, tiles, saved.ValueE, saved.ValueG, saved.ValueI);
        for (var level = 2; saved.Index == CardNo.Landmark && level < saved.BuildLevel; level++)
            building.BuildingLevelUp();
        List_Building.Add(building);
        building.m_SaveTime = saved.SaveTime;
        if (!saved.Destroy && saved.BuildingCount > 0)
            building.KeepHits(saved.BuildingCount);
        // Its set-up works the payout out from the deposit alone.
        if (building.Kind.HoldsDeposit && saved.ValueB > building.ValueB)
        {
            building.m_CardInfo.Effect_ValueB = saved.ValueB;
            building.m_BuildInfo.BuildInfoUpdate();
        }
        return building;
    }

    void RestoreBuffs(Building building, Dictionary<int, S_Buff> buffs)
    {
        foreach (var (kind, stacks) in buffs)
        {
            switch ((BuffIdx)kind)
            {
                case BuffIdx.AtkUp:
                    stacks.List_Value.ForEach(value => building.m_Buff.BuffSet(BuffIdx.AtkUp, value, NewBuff.Permanent));
                    break;
                // Charges and speed come back as they were saved; the running slots of the cards that gave them are
                // replayed with the other slots, and only reopen.
                case BuffIdx.FireReady:
                    stacks.List_Value.ForEach(value => building.m_Buff.BuffSet(BuffIdx.FireReady, value, NewBuff.Permanent));
                    break;
                case BuffIdx.Working:
                    for (var i = 0; i < stacks.List_Value.Count; i++)
                        AdminMgr.Hurry(building, stacks.List_Value[i], stacks.List_Time[i]);
                    break;
            }
        }
    }

    /// <summary>The card on which a restored effect is played again. It stays in the deck's pool.</summary>
    internal static Card Carrier(int index, bool upgraded, Building? building = null)
    {
        var pool = GameMgr._CurDeck.Pool_Card;
        if (pool.GetListCount() == 0)
            pool.MakeAddObj();
        var carrier = pool.Free[0];
        carrier.Become(GameMgr._DeckMgr.Record(index, upgraded));
        // An upgraded record keeps a card's bonuses, and the carrier's last user may have left some on it.
        (carrier.m_PlusAtk, carrier.m_PlusHP, carrier.m_EternalAtk, carrier.m_EternalHp) = (0, 0, 0, 0);
        carrier.List_gTile.Clear();
        carrier.List_Wall.Clear();
        carrier.m_Building = building;
        return carrier;
    }
}
