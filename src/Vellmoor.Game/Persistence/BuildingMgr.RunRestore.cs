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
        GameMgr.Instance.m_Effect = null;
        GameMgr._GoldUI.TaxFixValueUpdate(data.TaxFixValue);
        GameMgr._GoldUI.m_HuntFixValue = data.HuntFixValue;
        GameMgr._FixEvent.FixEventDataLoad(data.Data_FixEvent);
        var night = GameMgr._NightmareEvent;
        if (data.Data_Night.Ad_Bd_BuffValue > 0)
            (night.m_Ad_Bd_BuffValue, night.m_Ad_Bd_Buff) = (data.Data_Night.Ad_Bd_BuffValue, true);
        night.m_ExpandBuff = data.Data_Night.ExpandBuff;
        GameMgr._PopUI.m_NightPop = data.Data_Night.NightPop;

        foreach (var saved in data.List_Wall.Skip(2))
        {
            RestoreWall(saved);
            yield return Wait.Frame;
        }

        foreach (var stone in data.List_DisturbStone)
        {
            if (GameMgr._GroundTileMgr.GetTile(stone.TileIndex) is { } tile)
                BuildDisturbStone(tile, stone.Upgrade);
        }
        foreach (var saved in data.List_Building)
        {
            var building = RestoreBuilding(saved);
            yield return Wait.Frame;
            if (building.m_BuildUI is { } panel)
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
            yield return Wait.Frame;
            RestoreBuffs(building, saved.Dic_Buff);
            if (saved is { Destroy: true, Stop: false })
                building.BuildingDestroy();
        }
        yield return Wait.Frame;

        SlotSet();
        MeadowSet();
        GameMgr.Instance.m_BeforeCardType = (CardType)data.BeforeCardType;
        GameMgr._AdvisorUI.Restore(data.List_AdvisorIndex);
        m_RepairPlusTime += data.RepairPlusTime;
        RepairTimeUpdate();
        foreach (var building in List_Building)
            building.m_RepairUI.Active = false;
        foreach (var wall in List_BrokenWall)
            wall.m_WallUI.m_RepairUI.Active = false;
        UnitSet();
        RandomEventSet();
        DropPhaseSet();
        WallStateSet();
        Wave_Set();
        GameMgr._RewardUI.RestoreMerchant(data.Merchant_Data);
        if (data.Npc_Data is { } visitor)
            GameMgr._PoolMgr.RestoreNPC(visitor);
        GameMgr._EventMgr.m_Time = data.m_Time;
        yield return Wait.Frame;

        var start = GameMgr._EventMgr.m_StartEvent;
        for (var loading = 0f; loading < LoadingSeconds; loading += Time.RealDelta)
        {
            start.Update_UnitGroup(loading * LoadingBarPerSecond);
            yield return Wait.Frame;
        }

        foreach (var box in data.List_Box)
        {
            GameMgr._RewardUI.LoadRewardBox(box.Level, box.Pos.Set());
            GameMgr._RewardUI.List_RewardBoxUI[^1].var_time = box.time;
        }
        start.m_StEventOff = true;
        GameMgr._HeroAbility.InfoTxtUpdate();
        start.Img_LoadingFade.Active = false;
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
