/*
 * Takes a wall through hits, breaking and repair. BeAttacked works out the damage and what is
 * thrown back, then SetHP hands the damage to ChangeHP, which calls Break when the panel's SetHP
 * returns false. Break and WallRepair are counterparts: both change m_Repair, the collider's
 * layer, the tiles' flags and the wall's place among the intact ones.
 */
namespace Vellmoor.Game;

// Hits, breaking and repair.
sealed partial class Wall
{
    const int BossFactor = 3;
    const float ChipSeconds = 1.1f;
    const float ReflectedFireY = -1.2f;

    readonly Emitter Obj_StoneEffect;

    /// <summary>The timed slots of cards that were played on this wall; they end when it breaks.</summary>
    public List<BonusSlot> List_451Slot { get; } = [];
    public List<BonusSlot> List_450Slot { get; } = [];

    /// <summary>The gold that each hit pays.</summary>
    public int m_Product451Value { get; set; }

    /// <summary>The damage of the last hit.</summary>
    public int m_Damage { get; private set; }

    bool IsBelowHalf => m_WallUI.m_HP < m_WallUI.m_MaxHP / 2;

    /// <summary>
    /// A broken or cloaked wall makes the attacker let go of it, with no alarm, damage or
    /// reflection.
    /// </summary>
    public void BeAttacked(GameUnit attacker)
    {
        if (m_Repair || IsCloaked)
        {
            attacker.m_Wall = null;
            return;
        }
        var isRanged = attacker.IsRangedIn(RangedIn.Walls);
        if (isRanged)
            m_WallUI.EnemyAlarm(attacker);
        else
            ReflectOnto(attacker);
        GameMgr._AlarmMgr.MakeAttackAlarm(this);
        Sfx.StructureHit.Play();

        var strength = attacker.m_Attack + (int)attacker.m_Buff.GetAtkValue();
        // At least 1, even when a debuff outweighs the attack: 10 with -12 gives -2, which becomes
        // 1. This is the figure before any shield.
        m_Damage = Math.Max(1, Collector.IsSpEnemy(attacker.m_Index) == 2 ? strength * BossFactor : strength);
        Shock(attacker, isRanged);
        ShowChips();
        if (!SetHP(-m_Damage))
            attacker.m_Wall = null;
        // Break clears m_Reflect, so the very hit that breaks the wall meets no thorns.
        if (m_Reflect && !isRanged && m_ReflectDmg >= 1)
            attacker.SetHP(-m_ReflectDmg);
    }

    /// <summary>Heals or, with a negative value, damages. A broken wall takes neither.</summary>
    /// <returns>False only when this very change broke the wall.</returns>
    public bool SetHP(int value)
    {
        var stands = GameMgr._WallMgr.m_Strong || m_Repair || ChangeHP(value);
        // Has to follow ChangeHP: a break sets m_Repair, and the cover must then be given up.
        GhostCheck();
        return stands;
    }

    public void WallRepair(float value)
    {
        var (city, walls) = (GameMgr._BuildingMgr, GameMgr._WallMgr);
        m_BoxCollider.Layer = ContactLayer.Wall;
        Smoke();
        // Goes straight to the panel, because the wall's own SetHP ignores changes while m_Repair
        // is set.
        m_WallUI.SetHP(value);
        if (!IsBelowHalf)
            SetState(WallState.Basic);
        m_Repair = false;
        walls.LayWallLine(this);
        Obj_Arrow.Active = false;
        foreach (var tile in List_Tile.Where(tile => !tile.m_BuildingCheck))
            tile.m_BuildEnable = false;
        city.EnlistWall(this);
        walls.WallLimitUpdate(IsRight);
        city.WallUI_DirCheck();
        city.RepairBuildingCheck();
        if (m_FrontWall is { m_Repair: true } front)
            front.m_WallUI.m_RepairUI.SetActive(true);
        GhostCheck();
    }

    bool ChangeHP(int value)
    {
        // Paid before the shield is counted, so a hit that is fully absorbed still pays.
        if (value < 0 && m_Product451Value > 0)
            GameMgr._GoldUI.SetGoldValue(m_Product451Value, new(X + (IsRight ? 0.3f : 0), Y + 0.4f, 0), GoldType.Card);
        // A shield of 4 turns -10 into -6. One of 15 would give +5, and the cap at 0 keeps a hit
        // from healing.
        if (value < 0)
            value = Math.Min(0, value + (int)m_Buff.GetValue(BuffIdx.Shield));
        var stands = m_WallUI.SetHP(value);
        SetState(IsBelowHalf ? WallState.Damage : WallState.Basic);
        if (stands)
            m_WallUI.HP_OnCheck();
        else
            Break();
        return stands;
    }

    void Break()
    {
        var city = GameMgr._BuildingMgr;
        EndSlots(List_451Slot);
        EndSlots(List_450Slot);
        m_Buff.AllBuffOff();
        m_BoxCollider.Layer = ContactLayer.Ruin;
        Smoke();
        m_WallUI.UnitSetBack();
        m_Reflect = Img_Thorn.Active = false;
        Sfx.StructureFalls.Play();
        SetState(WallState.Stop);
        m_WallUI.m_RepairUI.SetActive(true);
        m_WallUI.UI_Active(false);
        // An outer wall can only be repaired while the one behind it stands.
        if (m_FrontWall is { m_Repair: true } front)
            front.m_WallUI.m_RepairUI.Active = false;

        // Looks up the wall and its inner neighbour by index among the intact walls, so it must
        // run before EnlistBrokenWall.
        GameMgr._WallMgr.WallLineCheck(city.GetIndexFromWallList(this));
        city.EnlistBrokenWall(this);
        Highlight(false);
        city.WallBreakAlarm(this);
        m_Repair = true;
        // True locks a tile here: WallTileAdd clears the flag to unlock it, and WallRepair clears
        // it again on tiles without a building.
        if (!city.IsWallGround(X))
            List_Tile.ForEach(tile => tile.m_BuildEnable = true);
        GameMgr._TutorialMgr.STutoActiveCheck(BuildingMgr.RepairHint, this);
        city.RepairBuildingCheck();
    }

    static void EndSlots(List<BonusSlot> slots)
    {
        slots.ForEach(slot => slot.var_time += slot.sum_time);
        slots.Clear();
    }

    void ReflectOnto(GameUnit attacker)
    {
        if (m_Buff.BufCheck(BuffIdx.CurseReflect))
            attacker.m_Buff.BuffSet(BuffIdx.Curse, m_Buff.GetValue(BuffIdx.CurseReflect), NewBuff.Permanent);
        if (m_Buff.BufCheck(BuffIdx.FireReflect))
        {
            var damage = (int)(Defines.FireDmg * m_Buff.GetValue(BuffIdx.FireReflect));
            PoolMgr.Pool<Ignition>().GetNextObj().BowIgnitionActive(damage, new(attacker.X, ReflectedFireY, 0), Defines.FireTime);
        }
    }

    void Shock(GameUnit attacker, bool isRanged)
    {
        // The advisor's part ignores range: with a ValueA of 2, a close hit on a wall with
        // ElecReturn gives 3 stacks and a ranged one 2.
        var stacks = (m_Buff.BufCheck(BuffIdx.ElecReturn) && !isRanged ? 1 : 0)
            + (Advisor.ReflectMan.IsOwned ? Advisor.ReflectMan.ValueA : 0);
        for (var i = 0; i < stacks; i++)
            GameMgr._AdminMgr.ElectronicStack(attacker);
    }

    void ShowChips()
    {
        // A hit while the chips still fly does not prolong them; they end 1.1 seconds after the
        // hit that started them.
        if (Obj_StoneEffect.Active)
            return;
        Obj_StoneEffect.Active = true;
        After(Wait.Seconds(ChipSeconds), () => Obj_StoneEffect.Active = false);
    }
}
