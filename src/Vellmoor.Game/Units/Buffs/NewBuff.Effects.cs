namespace Vellmoor.Game;

// The passing of time, and the few kinds whose effect the holder carries out itself.
sealed partial class NewBuff
{
    Routine _corCurse;

    void OnApplied(BufInfo2 stack, bool isFirst)
    {
        switch (stack.Index)
        {
            case BuffIdx.Electronic when GameMgr._ProductMgr.m_Product516Value != 0:
                GameMgr._GoldUI.SetGoldValue(GameMgr._ProductMgr.m_Product516Value, Position, GoldType.Card);
                break;
            case BuffIdx.Confusing when isFirst && m_Master is not null:
                PoolMgr.Pool<ConfusingEffect>().GetNextObj().ConfusingSet(m_Master, stack.time);
                break;
            case BuffIdx.Curse when m_Master is not null:
                PoolMgr.Pool<CurseEffect>().GetNextObj().CurseEffectSet(m_Master);
                if (isFirst)
                    _corCurse = Run(CurseC(m_Master));
                break;
            case BuffIdx.Timer:
                m_VarTime = 0;
                break;
            case BuffIdx.CurseReflect when isFirst && m_Wall is not null:
                ShowCurseReflect(m_Wall);
                break;
            case BuffIdx.FireReflect when isFirst && m_Wall is not null:
                m_Wall.Img_Wall.Look = Collector.Mat_FireReflectBuilding;
                break;
        }
    }

    void OnKindGone(BuffIdx idx)
    {
        if (idx == BuffIdx.Curse)
            _corCurse.Stop();
        if (idx is not (BuffIdx.CurseReflect or BuffIdx.FireReflect) || m_Wall is null)
            return;
        // The wall goes on showing the one of the two that it still has, not the look of the one that has ended.
        if (BufCheck(BuffIdx.CurseReflect))
            ShowCurseReflect(m_Wall);
        else if (BufCheck(BuffIdx.FireReflect))
            (m_Wall.Img_Wall.Look, m_Wall.Obj_Ghost.Active) = (Collector.Mat_FireReflectBuilding, false);
        else
            ClearWallLook();
    }

    static void ShowCurseReflect(Wall wall) => (wall.Img_Wall.Look, wall.Obj_Ghost.Active) = (Collector.Mat_GhostBuilding, true);

    void ClearWallLook()
    {
        if (m_Wall is not null)
            (m_Wall.Img_Wall.Look, m_Wall.Obj_Ghost.Active) = (Collector.Mat_SprDefault, false);
    }

    /// <summary>
    /// One step of a stack's clock: when it is given, and then once a frame, at the place among the scene's routines
    /// that its start gave it. It counts its own seconds down; a Timer counts the holder's up to its duration.
    /// </summary>
    /// <returns>Whether the stack goes on; one that has run out, or outlived the game, is removed here.</returns>
    internal bool Tick(BufInfo2 stack)
    {
        var isCountdown = stack.Index == BuffIdx.Timer;
        if (stack.Clock.HasStarted)
        {
            if (isCountdown)
            {
                PosSetting();
                // A life holds while a continued run is put back, as a hired soldier's term does.
                if (!SaveData.Profile.CallGameData)
                    m_VarTime += Time.Delta;
            }
            else
            {
                stack.time -= Time.Delta;
            }
        }
        else if (stack.time == Permanent)
        {
            return false;
        }
        stack.Clock.HasStarted = true;
        return stack.time > (isCountdown ? m_VarTime : 0) && !GameMgr._EventMgr.m_GameOver || RunOut(stack);
    }

    /// <summary>The end of a stack whose countdown it shared: at its own place among the routines, as if it had counted.</summary>
    internal bool RunOut(BufInfo2 stack)
    {
        Remove(stack);
        if (m_Master is not null)
            OnRunOut(stack, m_Master);
        return false;
    }

    void OnRunOut(BufInfo2 stack, GameUnit unit)
    {
        var gain = (int)stack.Value;
        switch (stack.Index)
        {
            case BuffIdx.Fight:
                (unit.m_PlusAtk, unit.m_Attack) = (unit.m_PlusAtk + gain, unit.m_Attack + gain);
                unit.ShowAttackGain(gain);
                unit.m_HealEffect.PowerEffectActive();
                break;
            case BuffIdx.Training:
                (unit.m_PlusHP, unit.m_HP, unit.m_MaxHP) = (unit.m_PlusHP + gain, unit.m_HP + gain, unit.m_MaxHP + gain);
                unit.m_HealEffect.EffectActive();
                unit.ShowMaxHPGain(gain);
                break;
            case BuffIdx.Timer:
                unit.OutLineSet(false);
                PoolMgr.Pool<TimerOutEffect>().GetNextObj().TimerOutEffectSet(unit);
                unit.KillOutright();
                break;
            case BuffIdx.Confusing when !BufCheck(BuffIdx.Confusing):
                GameMgr._AdminMgr.ConfusingStop(unit);
                break;
        }
    }

    IEnumerator<Wait> CurseC(GameUnit cursed)
    {
        while (true)
        {
            yield return Wait.Seconds(Math.Max(Defines.CurseTime - GameMgr._BuildingMgr.m_AltarValue, 1));
            var wasAlive = !cursed.IsDead;
            cursed.SetHP(-(int)(GetValue(BuffIdx.Curse) * (GameMgr._RandEvent.m_Event48Check ? 2 : 1)));
            if (wasAlive && cursed.IsDead && GameMgr._ProductMgr.m_Product681Value is var bounty and not 0)
                GameMgr._GoldUI.SetGoldValue(bounty, new(cursed.X, cursed.Y + 1, 0), GoldType.Card);
        }
    }
}
