namespace Vellmoor.Game;

// The steps of the restore that replay what was running: slots, fields, units, events, a drop phase, then the accounts.
sealed partial class BuildingMgr
{
    /// <summary>The buffs of a unit that a continued run leaves out: they belong to what was hitting or helping it.</summary>
    public static readonly IReadOnlySet<BuffIdx> UnitBuffsNotKept = new HashSet<BuffIdx>
    {
        BuffIdx.Poison, BuffIdx.Fire, BuffIdx.HealDbuff, BuffIdx.Thorn, BuffIdx.Fetter, BuffIdx.HealBuff, BuffIdx.FriendShip,
        BuffIdx.FireReady, BuffIdx.Working, BuffIdx.Vulnerable, BuffIdx.ElecReturn, BuffIdx.Confusing, BuffIdx.CivilDefense,
    };

    static GameData Saved => GameSaveMgr.Instance.m_GameData;

    /// <summary>Plays each slot's card again on its targets, so that its effect resumes with the time it had left.</summary>
    public void SlotSet()
    {
        var tiles = GameMgr._GroundTileMgr;
        foreach (var slot in Saved.List_SlotData)
        {
            // Its card was played before its picks: what is left is the wait for the gold.
            if (slot.CardIndex == CardNo.Ransom)
            {
                DropPick.OpenRansom(RansomOf(slot), slot.SumTime);
                continue;
            }
            // A soul building's slot names the building's card and its tile.
            if (slot.BuildTileIndex != SlotData.NoTile && tiles.GetTile(slot.BuildTileIndex)?.m_Building is { } giver
                && giver.m_BuildIndex == slot.CardIndex && giver.Kind.FeedsOnSouls)
            {
                SoulBuildings.ReopenSlot(giver, slot.SumTime);
                continue;
            }
            // A slot on a building that is gone by the save has nothing left to work on.
            var worksOn = slot.BuildTileIndex == SlotData.NoTile ? null : tiles.GetTile(slot.BuildTileIndex)?.m_Building;
            if (slot.BuildTileIndex != SlotData.NoTile && worksOn is null)
                continue;
            var carrier = Carrier(slot.CardIndex, slot.Upgrade);
            (carrier.m_Info.Effect_ValueC, carrier.m_Info.Effect_ValueH) = (Func.Ceil(slot.SumTime), slot.ValueH);
            if (slot.ValueA != 0)
                carrier.m_Info.Effect_ValueA = slot.ValueA;
            carrier.m_Info.ToolTipCardNum = slot.ToolTipCard;
            carrier.List_gTile.AddRange(slot.List_TileIndex.Select(tiles.GetTile).OfType<GroundTile>());
            if (worksOn is not null)
                carrier.m_Building = worksOn;
            else if (slot.WallTileIndex != SlotData.NoTile && List_AllWall.Find(wall => wall.m_TileIndex == slot.WallTileIndex
                && (slot.List_TileIndex.Count == 0 || wall.IsRight == slot.List_TileIndex[0] > 0)) is { } wall)
                carrier.List_Wall.Add(wall);

            var running = GameMgr._SlotMgr.List_BSlot.Count;
            if (carrier.Type == CardType.Admin && carrier.Index != CardNo.Resettlement)
                GameMgr._AdminMgr.AdminCardCheck(carrier);
            else if (carrier.Type == CardType.Product)
                ReplayProduct(carrier, slot.Gold);
            carrier.m_Building = null;
            // The slot opens with all the charges of its card, of which later plays had used some.
            if (slot.Charges > 0 && GameMgr._SlotMgr.List_BSlot.Count > running)
                GameMgr._SlotMgr.List_BSlot[^1].Charges = slot.Charges;
        }
    }

    static CardInfo RansomOf(SlotData slot)
    {
        var ransom = GameMgr._DeckMgr.Record(CardNo.Ransom, slot.Upgrade).Clone();
        (ransom.Effect_ValueH, ransom.PopCost, ransom.ToolTipCardNum) = (slot.ValueH, slot.PopCost, slot.ToolTipCard);
        return ransom;
    }

    public void MeadowSet() => Saved.List_MeadowData.ForEach(field => field.Restore(Carrier(field.CardIndex, field.Upgrade)));

    /// <summary>Fields each saved unit again from its card, then gives it back what it had.</summary>
    public void UnitSet()
    {
        foreach (var saved in Saved.List_UnitData)
        {
            var carrier = Carrier(saved.Index, saved.Upgrade);
            if (!saved.Upgrade && GameMgr._AdminMgr.m_Admin641Num > 0)
                GameMgr._DeckViewMgr.CardUpgradeSystem(carrier, false);
            (carrier.m_PlusAtk, carrier.m_PlusHP, carrier.m_EternalAtk, carrier.m_EternalHp) =
                (saved.PlusAtk, saved.PlusHP, saved.EternalAtk, saved.EternalHP);
            carrier.m_Info.PopCost = saved.PopCost;
            var position = saved.Pos.Set();
            // Its own wall first: one that is out fighting may stand nearer another.
            if ((SavedWall(saved.Wall_TileIndex, position) ?? GetShortestWall(position) ?? GetShortestBrokenWall(position)) is not { } wall
                || GameMgr._PoolMgr.MakeUnit(carrier, wall) is not { } unit)
                continue;
            unit.Position = position;
            RestoreUnit(unit, saved);
        }
        Necromancer.RelinkSkeletons(GameMgr._PoolMgr.List_OurUnit);
    }

    /// <summary>
    /// A unit's wall as the saved run holds it: the wall's tile index, which both sides share, negated when the wall stands
    /// on the other side of the City Hall from the unit, as it does for one that crosses over to it. 0 for none.
    /// </summary>
    public static int SavedWallTile(Wall? wall, Vector3 position) =>
        wall is null ? 0 : wall.IsRight == position.X > 0 ? wall.m_TileIndex : -wall.m_TileIndex;

    static Wall? SavedWall(int tile, Vector3 position) => GameMgr._BuildingMgr.List_AllWall.Find(wall =>
        wall.m_TileIndex == Math.Abs(tile) && wall.IsRight == (position.X > 0 != tile < 0));

    static void RestoreUnit(GameUnit unit, UnitData saved)
    {
        (unit.m_HP, unit.m_MaxHP, unit.m_Attack) = (saved.HP, saved.MaxHP, saved.Attack);
        unit.ShowHP();
        (unit.m_ShadowUnit, unit.m_VarTime, unit.m_LifeTime) = (saved.ShadowUnit, saved.VarTime, saved.LifeTime);
        // What the card spent on fielding it, the unit had spent already.
        (unit.m_Notoriety, unit.m_Stock) = (saved.Notoriety, saved.Stock);
        if (saved.MotherIndex != 0)
            unit.m_MotherIndex = saved.MotherIndex;
        if (saved.ChildIndex != 0)
            unit.m_ChildIndex = saved.ChildIndex;
        unit.m_UnitTimer?.UpdateHp(saved.LifeTime > 0 ? 1 - saved.VarTime / saved.LifeTime : 1);
        if (saved.InjectionNum > 0)
        {
            unit.m_InjectionNum = saved.InjectionNum;
            var grown = MathF.Pow(1.3f, saved.InjectionNum);
            unit.LocalScale = new(unit.LocalScale.X * grown, unit.LocalScale.Y * grown);
            // Its saved height is that of its origin, which earlier versions lifted by too much or too little.
            unit.Y += Defines.GroundLine - unit.Feet.Y;
        }
        if (unit.m_MaxExp > 0)
        {
            unit.m_CurExp = saved.CurExp;
            unit.m_UnitExp?.UpdateHp(saved.CurExp / unit.m_MaxExp);
        }
        unit.m_Slot?.var_time = saved.EventVarTime;
        foreach (var buff in saved.List_Buff)
            RestoreBuff(unit, buff, saved.Wall_TileIndex);
    }

    static void RestoreBuff(GameUnit unit, BuffData saved, int wallTile)
    {
        var kind = (BuffIdx)saved.index;
        if (UnitBuffsNotKept.Contains(kind))
            return;
        switch (kind)
        {
            case BuffIdx.Overload:
                unit.Run(PoolMgr.TimeOutUnit(unit, 5));
                return;
            case BuffIdx.Order or BuffIdx.Setback:
                if (SavedWall(wallTile, unit.Position) is { } master)
                    unit.FightMove(master, kind == BuffIdx.Setback);
                return;
        }
        // A life timer counts up to its value, so what was left of the life is the whole of it now.
        var value = kind == BuffIdx.Timer ? saved.time : saved.value;
        unit.m_Buff.BuffSet(kind, value, saved.time).m_ID = saved.ID;
        unit.m_Buff.m_ArrID = saved.ID;
        if (kind is BuffIdx.SpdUp or BuffIdx.SpdDown)
        {
            unit.MoveSpeedUpdate();
            unit.MoveReCall();
        }
    }

    /// <summary>The random events' marks, and the event slots that were running, with an end that undoes each.</summary>
    public void RandomEventSet() => GameMgr._RandEvent.RestoreState(Saved.Data_RandEvent);

    /// <summary>
    /// Opens a pending drop phase again on its card, outside every pile, with what its picks had gathered; and gives back
    /// the stock that picks left for the next card, which outlasts the phase.
    /// </summary>
    public void DropPhaseSet()
    {
        var (admin, products) = (GameMgr._AdminMgr, GameMgr._ProductMgr);
        admin.m_Admin729Num = Saved.Admin729Num;
        if (Saved is not { DropPhaseNum: > 0, TargetCardInfo: { } target })
            return;
        var card = GameMgr._CurDeck.LoadCardData(target, null);
        if (card.Type == CardType.Product)
            products.ProductEffect(card);
        else if (card.Type == CardType.Admin)
            admin.ReplayDropPhase(card, Math.Max(1, Saved.DropPhaseUses));
        else
            return;
        products.m_DropPhaseNum = Saved.DropPhaseNum;
        if (products.m_CardInfo720 is not null)
            products.m_Product720Value_2 = Saved.Product720Value_2;
        if (admin.List_CalInfo is [.., var sum])
            sum.value = Saved.CalculationValue;
    }

    /// <summary>Walls' health, then population and gold, after every replay that could have changed them.</summary>
    public void WallStateSet()
    {
        var data = Saved;
        for (var i = 0; i < data.List_Wall.Count && i < List_AllWall.Count; i++)
        {
            var (saved, wall) = (data.List_Wall[i], List_AllWall[i]);
            if (saved.TileIndex != wall.m_TileIndex)
                continue;
            wall.m_WallUI.m_HP = saved.Cur_HP;
            if (saved.Repair)
                wall.SetHP(-(int)(wall.m_WallUI.m_MaxSum * 2));
            else
                wall.m_WallUI.SetHP(0);
        }
        GameMgr._WallMgr.m_ExtendEnable = data.ExtendEnable;
        var pop = GameMgr._PopUI;
        (pop.m_MaxPopNum, pop.m_SumPopValue) = (data.PopMaxNum, data.SumPopValue);
        pop.m_CurPopNum = PopulationInUse(data.PopCurNum);
        pop.SetPopText();
        List_TaxOffice.ForEach(office => office.BuildEffect36());
        var gold = GameMgr._GoldUI;
        gold.m_GoldValue = data.GoldValue;
        gold.UpdateGoldTxt();
        gold.HuntGoldUpdate(0);
        GameMgr._CurDeck.m_DrawCoolTime = data.DrawCoolTime;
    }

    /// <summary>
    /// The saved population in use, held within what the restored run holds: no less than its soldiers take, no more than
    /// they, whatever else stands on the field, and the work of its slots and of a card waiting for its discards take. A
    /// soldier who had fallen but not yet left the field when the run was saved is not restored, and gives his back so.
    /// </summary>
    static int PopulationInUse(int saved)
    {
        static int Holds(GameUnit unit) => unit.m_ShadowUnit ? 0 : unit.m_PopCost;
        var onRoster = GameMgr._PoolMgr.List_OurUnit.Where(unit => !unit.IsDead).Sum(Holds);
        var onField = Scene.Current.Root.Descendants().OfType<GameUnit>().Where(unit => unit is not Enemy && unit.IsLive).Sum(Holds);
        var working = GameMgr._SlotMgr.List_BSlot.Where(slot => !slot.m_SlotOver).Sum(slot => slot.HeldPopulation)
            + (GameMgr.IsDropPhase ? GameMgr._ProductMgr.m_TargetCardInfo?.PopCost ?? 0 : 0);
        return Math.Max(Math.Min(saved, onField + working), onRoster);
    }

    public void Wave_Set()
    {
        if (Saved.Data_Wave.CurNightmare)
            GameMgr._EventMgr.m_GOevent.m_GameOverUI.m_WinLeader = (LeaderKind)Saved.WinLeader;
        GameMgr._WaveMgr.WaveDataLoad(Saved.Data_Wave);
    }

    static void ReplayProduct(Card carrier, int slotGold)
    {
        var gold = GameMgr._GoldUI;
        switch (carrier.Index)
        {
            case CardNo.WarBonds:
                var balance = gold.m_GoldValue;
                gold.m_GoldValue = slotGold;
                GameMgr._ProductMgr.ProductEffect(carrier);
                gold.m_GoldValue = balance;
                gold.UpdateGoldTxt();
                break;
            case CardNo.OddJobs:
                GameMgr._ProductMgr.ProductEffect220_Call(carrier);
                break;
            default:
                GameMgr._ProductMgr.ProductEffect(carrier);
                break;
        }
    }
}
