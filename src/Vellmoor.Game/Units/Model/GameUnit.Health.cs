namespace Vellmoor.Game;

// What a change of HP does on either side. These rules never start a death; the kind's SetHP does that afterwards.
abstract partial class GameUnit
{
    /// <summary>Given to <see cref="SetHP"/>, it kills a soldier outright unless its invincibility look is on.</summary>
    public const int KillCode = -99999;

    const float PersistenceDelay = 0.2f;
    const float BlinkSeconds = 0.05f;

    Blink? blink;

    /// <summary>The HP rule of our units.</summary>
    public void HP_Check(int value)
    {
        if (value >= 0)
        {
            ChangeSoldierHP(Healing(value));
            return;
        }
        if (m_HealEffect.Obj_Invincibility.Active)
            return;
        if (value == KillCode)
        {
            m_HP = 0;
            ShowHP();
            return;
        }
        WakeUp();
        if (m_HealEffect.Obj_Shield.Active)
        {
            m_HealEffect.ShielEffectActive(false);
            return;
        }

        var change = Weighed(value, 1 + Share(BuffIdx.HealDbuff) - Share(BuffIdx.HealBuff));
        if (change < 0 && m_Buff.BufCheck(BuffIdx.Persistence))
            DelayC(PersistenceDelay, () => SetHP((int)m_Buff.GetValue(BuffIdx.Persistence)));
        m_UnitDmg.ActiveDmg(-change);
        if (m_HP > 0)
            HitBlink(ColorType.Red, 1);
        ChangeSoldierHP(change);
    }

    /// <summary>The HP rule of enemies.</summary>
    public void EnemyHpCheck(int value)
    {
        if (value > 0)
        {
            m_UnitHeal.ActiveDmg(value);
            ChangeHP(value);
            return;
        }
        if (value < 0)
            WakeUp();
        var vulnerability = Defines.VulenarableValue * m_Buff.GetValue(BuffIdx.Vulnerable) * 0.01f;
        var change = Weighed(value, 1 + Share(BuffIdx.HealDbuff) + vulnerability);
        m_UnitDmg.ActiveDmg(-change);
        ChangeHP(change);
        if (change < 0 && m_HP > 0)
            HitBlink(ColorType.Red, 1);
    }

    /// <summary>Kills a soldier through every protection.</summary>
    public void KillOutright()
    {
        m_HealEffect.Obj_Invincibility.Active = false;
        foreach (var guard in (BuffIdx[])[BuffIdx.HealDbuff, BuffIdx.HealBuff, BuffIdx.Invincibility, BuffIdx.Shield, BuffIdx.Persistence])
            m_Buff.BuffOff(guard);
        SetHP(KillCode);
    }

    public Routine DelayC(float time, Action action) => After(Wait.Seconds(time), action);

    public virtual void HitBlink(ColorType type, int time)
    {
        // Stopped first, so that the unit's blink is free to be run again.
        _corBlink.Stop();
        blink = blink is { IsBusy: false } ? blink : new Blink(this);
        Restart(ref _corBlink, blink.Begin(type switch
        {
            ColorType.Green => Collector.m_Col_Green,
            ColorType.Red => Collector.Color_Red,
            ColorType.Blue => Collector.Color_Blue,
            _ => Collector.Color_Basic,
        }, time));
    }

    /// <summary>Brings the HP bar up to date.</summary>
    public void ShowHP() => m_UnitHP?.UpdateHp((float)m_HP / m_MaxHP);

    public void ShowMaxHPGain(int value) => NewText().ActiveMaxHP_UpEffect(value, m_UnitHeal.Position, this);

    public void ShowMaxHPLoss(int value) => NewText().ActiveMaxHP_DownEffect(value, m_UnitHeal.Position, this);

    public void ShowAttackGain(int value) => NewText().ActiveAtk_UpEffect(value, m_UnitHeal.Position, this);

    /// <summary>A hit has ended this unit's sleep early; it is in the state Attack and about to decide anew.</summary>
    protected virtual void OnWoken() { }

    static UnitDmg NewText() => PoolMgr.Pool<UnitDmg>().GetNextObj();

    float Share(BuffIdx percentBuff) => m_Buff.GetValue(percentBuff) * 0.01f;

    /// <summary>Damage after its multiplier and the shield. It is negative, so rounding up drops the fraction.</summary>
    int Weighed(int damage, float multiplier)
    {
        var weighed = Math.Max(Func.Ceil(damage * multiplier), -int.MaxValue);
        return (int)Math.Min((long)weighed + (int)m_Buff.GetValue(BuffIdx.Shield), 0);
    }

    int Healing(int value)
    {
        if (GameMgr._ProductMgr.m_Product353Value > 0)
            CountHealing((int)Math.Min(value, (long)m_MaxHP - m_HP));
        var wasHurt = m_HP < m_MaxHP;
        var overHeal = (int)m_Buff.GetValue(BuffIdx.OverHeal);
        m_MaxHP = int.CreateSaturating((long)m_MaxHP + overHeal);
        value = int.CreateSaturating((long)value + overHeal);
        if (wasHurt && Advisor.CureMan.IsOwned)
            m_Buff.BuffSet(BuffIdx.AtkUp, Advisor.CureMan.ValueA, Advisor.CureMan.ValueB);
        m_UnitHeal.ActiveDmg(value);
        return value;
    }

    static void CountHealing(int healed)
    {
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
        {
            if (slot is not { m_SlotOver: false, m_CardInfo: { Index: CardNo.DoctorsFees } card })
                continue;
            card.Effect_ValueH += card.Effect_ValueA * healed;
            slot.DescriptUpdate();
        }
    }

    void ChangeSoldierHP(int change)
    {
        ChangeHP(change);
        if (m_HP < 1 && m_Buff.BufCheck(BuffIdx.Invincibility))
            m_HP = 1;
        ShowHP();
    }

    protected void ChangeHP(int change) => m_HP = (int)Math.Clamp((long)m_HP + change, int.MinValue, m_MaxHP);

    void WakeUp()
    {
        if (!m_Sleep || !_corStun.IsRunning)
            return;
        _corStun.Stop();
        (StunCheck, m_Sleep, m_State, m_SkelAni.TimeScale) = (false, false, UnitState.Attack, 1);
        OnWoken();
        CompleteEvent();
    }

    /// <summary>
    /// Tints the figure <c>count</c> times for <see cref="BlinkSeconds"/>, with as long between; one for each unit,
    /// since every blow that lands starts one.
    /// </summary>
    sealed class Blink(GameUnit unit) : RoutineSteps
    {
        Color color;
        int count, done;
        bool isTinted;

        public Blink Begin(Color color, int count)
        {
            Begin();
            (this.color, this.count, done, isTinted) = (color, count, 0, false);
            return this;
        }

        public override bool MoveNext()
        {
            if (isTinted)
            {
                (unit.m_SkelAni.Color, isTinted) = (Collector.Color_Basic, false);
                done++;
            }
            else if (done < count)
            {
                (unit.m_SkelAni.Color, isTinted) = (color, true);
            }
            else
            {
                return false;
            }
            Current = Wait.Seconds(BlinkSeconds);
            return true;
        }
    }
}
