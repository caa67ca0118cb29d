namespace Vellmoor.Game;

// How a pooled figure gets its numbers, from a card or from a wave, before it is shown.
abstract partial class GameUnit
{
    const int MostCardHP = 9999;
    const float TotemSeconds = 600;

    // What a soldier took from its card, and carries back when it returns to the hand.
    public int m_CardIndex { get; set; }
    public bool m_Upgrade { get; set; }
    public int m_PopCost { get; set; }
    public int m_BasicShield { get; set; }
    public int m_EternalAtk { get; set; }
    public int m_EternalHP { get; set; }
    public int m_PlusAtk { get; set; }
    public int m_PlusHP { get; set; }
    public float m_EternalAtkSpd { get; set; }
    public int m_Notoriety { get; set; }
    public int m_Stock { get; set; }
    public int m_InjectionNum { get; set; }

    /// <summary>A copy made by a card effect, which takes no population.</summary>
    public bool m_ShadowUnit { get; set; }

    // Where an enemy comes from, and what it is worth.
    public int m_WaveNum { get; set; }
    public int m_SheetNum { get; set; }
    public float m_WaveTime { get; set; }
    public bool m_Elite { get; set; }
    public int m_Cost { get; set; }

    /// <summary>The unit has been shown at least once.</summary>
    public bool m_Update { get; set; }

    public virtual void CardInfoSet(Card card)
    {
        var info = card.m_Info;
        m_MoveUI ??= Feet.Add(new UnitMoveUI(this) { LocalY = m_UnitDmg.LocalY + 0.3f, LocalZ = -3 });
        (m_SoulPlus, m_SoulPer, m_EternalAtkSpd, m_InjectionNum, m_ShadowUnit) = (0, 1, 0, 0, false);
        (m_CardIndex, m_Notoriety, m_Stock) = (info.Index, info.Sum_ValueK, Math.Max(info.Effect_ValueJ - 1, 0));
        (m_EternalAtk, m_EternalHP, m_PlusAtk, m_PlusHP) = (card.m_EternalAtk, card.m_EternalHp, card.m_PlusAtk, card.m_PlusHP);
        m_BasicShield = info.Effect_ValueE;
        m_MaxExp = info.Has(ToolTip.Promotion) ? (int)info.Effect_ValueF : 0;

        if (!card.m_Upgrade && TakeSquadLeaderCharge())
            card.WithUpgradedCopy(copy => TakeStats(copy, info.Effect_ValueH));
        else
            TakeStats(card, info.Effect_ValueH);
    }

    public void EnemyUnitInfoSet(UnitIndex side, UnitKind kind, int waveNum, int sheetNum, float waveTime, bool elite, bool flip)
    {
        (m_TreasureRandomCheck, m_TreasurePerValue) = (false, 0);
        (m_UnitIndex, m_Index, m_Elite, m_SkelAni.FlipX) = (side, kind, elite, flip);
        (m_WaveNum, m_SheetNum, m_WaveTime) = (waveNum, sheetNum, waveTime);
        // A soul ground adds to this factor, so from nothing it would lower the souls instead.
        m_SoulPer = 1;
    }

    /// <summary>Brings the figure onto the field; an enemy first waits hidden for <paramref name="time"/> seconds.</summary>
    public virtual void ShowEvent(float time)
    {
        (m_HP, m_MaxHP) = (Math.Max(m_HP, 1), Math.Max(m_MaxHP, 1));
        // A unit from the pool shows its own bars again, whatever crowd it last stood in.
        ShareBars(null);
        m_UnitHP?.InitHP();
        ShowHP();
        (UniformScale, m_Update, StunCheck, m_KilledUnit, m_KillUnit) = (1, true, false, null, null);
        StandOnGround();
        m_Buff.BuffInit(this);

        if (IsEnemy)
        {
            WaitHidden();
            return;
        }
        if (IsOurs)
        {
            (m_Sleep, m_Enemy) = (false, null);
            m_AttackRange.AttackRangeSet();
            if (!SaveData.Profile.CallGameData && Advisor.DefenceMan.IsOwned)
                m_Buff.BuffSet(BuffIdx.Shield, Advisor.DefenceMan.ValueA, NewBuff.Permanent);
        }
        (m_Box2d.Enabled, Pos_Save) = (true, Position);
        MoveSpeedUpdate();
    }

    /// <summary>Enemies wear their elite skin at night.</summary>
    public void SkinCheck() => m_SkelAni.Skin = GameMgr._WaveMgr.IsEnemySkin ? Defines.elite : Defines.basic;

    /// <summary>The debuffs that meet an enemy as it comes out.</summary>
    public void BuffInit()
    {
        if (!IsEnemy)
            return;
        var totems = GameMgr._BuildingMgr.List_Totem;
        if (totems.Count > 0 && !m_Buff.m_TotemCheck)
        {
            m_Buff.m_TotemCheck = true;
            if (!m_Elite)
                m_Buff.BuffSet(BuffIdx.AtkDown, -GameMgr._BuildingMgr.GetListValue(totems), TotemSeconds);
        }
        if (Advisor.SavageWarrior.IsOwned)
            m_Buff.BuffSet(BuffIdx.AtkDown, -Advisor.SavageWarrior.ValueA, NewBuff.Permanent);
    }

    /// <summary>A unit that a continued run makes again was saved as it stood, upgraded or not, and spends no charge.</summary>
    static bool TakeSquadLeaderCharge()
    {
        if (SaveData.Profile.CallGameData || GameMgr._AdvisorUI.Ad_SquadLeader is not { } counter
            || counter.m_Value < Advisor.SquadLeader.ValueA)
            return false;
        counter.NumUpdate(0);
        return true;
    }

    void TakeStats(Card card, int valueH)
    {
        var valueD = card.m_Info.Effect_ValueD;
        (m_Upgrade, m_AtkBuf, m_PopCost) = (card.m_Upgrade, valueD, card.m_Info.PopCost);
        m_Attack = card.m_Atk + (m_CardIndex == CardNo.Reaper2 ? valueD * valueH : 0);
        m_Attack2 = 2 * m_Attack;
        m_HP = m_MaxHP = m_CardIndex switch
        {
            CardNo.PredatorM => Math.Clamp(card.m_HP + valueH, 1, MostCardHP),
            CardNo.Moth or CardNo.SkeletonM or CardNo.StoneGolem2 => card.m_HP + BlessByMagicTrees(),
            _ => Math.Min(card.m_HP, MostCardHP),
        };
    }

    int BlessByMagicTrees()
    {
        var bonus = GameMgr._BuildingMgr.GetListValue(GameMgr._BuildingMgr.List_MagicTree);
        if (bonus > 0)
            ShowMaxHPGain(bonus);
        return bonus;
    }

    void WaitHidden()
    {
        m_State = UnitState.Death;
        if (m_Index == UnitKind.B_WeaselShip)
            return;
        var enemies = GameMgr._WaveMgr.List_Enemy;
        if (m_Index != UnitKind.Zombie && !enemies.Contains(this))
            enemies.Add(this);
        OutlineReset();
    }
}
