namespace Vellmoor.Game;

// One blow from one figure to another: who really takes it, how hard it is, and what it costs the attacker.
abstract partial class GameUnit
{
    const float ChargerExposure = 3.6f;
    const float ShieldCover = 1;
    const float RageRadius = 1.5f;

    static readonly Clip ThornSound = Sfx.ThornsStab;

    /// <summary>The damage of the last blow taken, before shields and multipliers.</summary>
    public int m_Damage { get; set; }

    /// <summary>The last one who struck this soldier in this life.</summary>
    public GameUnit? m_KilledUnit { get; set; }

    /// <summary>The prey that a toad or an anaconda is eating.</summary>
    public GameUnit? m_KillUnit { get; set; }

    /// <summary>A treasure hunter has marked this enemy: with <see cref="m_TreasurePerValue"/> per cent it drops a box.</summary>
    public bool m_TreasureRandomCheck { get; set; }
    public int m_TreasurePerValue { get; set; }

    /// <summary>An enemy whose kind counts as striking from afar in the given rule; none of ours ever does.</summary>
    public bool IsRangedIn(RangedIn rule) => EnemyRoster.Of(m_Index) is { } kind && kind.Ranged.HasFlag(rule);

    /// <summary>The damage of one blow of this figure, as things stand.</summary>
    public int GetDmg()
    {
        var damage = (long)m_Attack + (int)m_Buff.GetAtkValue();
        if (m_Buff.BufCheck(BuffIdx.Curse) && Advisor.CurseMan.IsOwned)
            damage += Advisor.CurseMan.ValueA;
        return m_Buff.BufCheck(BuffIdx.AtkUpPercent)
            ? Func.Ceil(damage * m_Buff.GetValue(BuffIdx.AtkUpPercent))
            : int.CreateSaturating(damage);
    }

    /// <summary>Takes one blow. The attacker may be dead by now, as a shooter can be.</summary>
    /// <returns>Whether this figure has no HP left.</returns>
    public virtual bool BeAttacked(GameUnit unit)
    {
        if (!IsOurs)
            TakeBlowAsEnemy(unit);
        else if (m_Index == UnitKind.HeavyCavarly && Func.DistanceX(this, unit) > ChargerExposure)
            return false;
        else if (FindShieldBearer() is { } bearer)
            bearer.BeAttacked(unit);
        else
            TakeBlowAsSoldier(unit);
        return m_HP < 1;
    }

    GameUnit? FindShieldBearer()
    {
        if (m_Index == UnitKind.Shield)
            return null;
        foreach (var other in GameMgr._PoolMgr.List_OurUnit)
        {
            if (other.m_Index == UnitKind.Shield && !other.IsDead && Func.DistanceX(this, other) < ShieldCover)
                return other;
        }
        return null;
    }

    void TakeBlowAsSoldier(GameUnit attacker)
    {
        (m_KilledUnit, m_Damage) = (attacker, attacker.GetDmg());
        Notice(attacker);
        if (attacker is { m_Index: UnitKind.Anaconda, m_State: UnitState.Attack2 })
            m_Damage = m_MaxHP;
        m_Damage = Math.Max(m_Damage, 1);

        if (m_Wall is { m_Repair: false, m_WallUI: { m_SoulActive: true, List_WallUnit.Count: > 0 } garrison })
            garrison.SoulSetHP(m_Damage, this);
        else
            SetHP(-m_Damage);

        if (attacker.m_Index == UnitKind.Enemy7 && !IsAlive)
            attacker.m_KillUnit = this;
        if (attacker.m_Enemy is { IsAlive: false })
            attacker.m_Enemy = null;
        if (m_HP < 1)
            EnrageComrades();
        Retaliate(attacker);
        attacker.DrainLife(m_Damage);
    }

    void Notice(GameUnit attacker)
    {
        var seen = m_AttackRange.List_RangeUnit;
        if (seen.Contains(attacker))
            return;
        seen.Add(attacker);
        if (!attacker.IsRangedIn(RangedIn.Garrisons))
        {
            if (m_State == UnitState.Idle)
                RangeOutAlarm();
        }
        else if (m_State is UnitState.Idle or UnitState.FreeMove or UnitState.Death)
        {
            m_Wall?.m_WallUI.EnemyAlarm(attacker);
        }
    }

    void EnrageComrades()
    {
        foreach (var other in GameMgr._PoolMgr.List_OurUnit)
        {
            if (other.m_Index == UnitKind.Axe && !other.IsDead && Func.DistanceX(this, other) < RageRadius)
                other.RageSet();
        }
    }

    void Retaliate(GameUnit attacker)
    {
        if (m_Buff.BufCheck(BuffIdx.Thorn) && !attacker.IsRangedIn(RangedIn.Thorns))
        {
            ThornSound.Play();
            attacker.SetHP(-(int)m_Buff.GetValue(BuffIdx.Thorn));
        }
        if (m_Buff.BufCheck(BuffIdx.CurseReflect) && attacker.IsAlive)
            attacker.m_Buff.BuffSet(BuffIdx.Curse, m_Buff.GetValue(BuffIdx.CurseReflect), NewBuff.Permanent);
        if (m_Buff.BufCheck(BuffIdx.ShieldThorn) && m_Buff.BufCheck(BuffIdx.Shield))
            attacker.SetHP(-(int)m_Buff.GetValue(BuffIdx.Shield));
    }

    void TakeBlowAsEnemy(GameUnit attacker)
    {
        if (attacker.m_Index == UnitKind.TreasureHunter)
            (m_TreasureRandomCheck, m_TreasurePerValue) = (true, attacker.m_TreasurePerValue);
        m_Damage = attacker.Empowered(Math.Max(attacker.GetDmg(), 0));
        SetHP(-m_Damage);

        if (m_HP < 1 || attacker.m_Enemy is { IsDead: true })
            attacker.m_Enemy = null;
        attacker.DrainLife(m_Damage);
        if (attacker.m_Index == UnitKind.Thief)
            GameMgr._GoldUI.SetGoldValue(m_Damage, OverHead, GoldType.Enemy);
        if (IsOwlWithoutPrey && GameMgr.IsCloseUnit(attacker) && m_AttackRange.DistanceCheck(attacker) && !attacker.m_Ghost)
            m_Enemy = attacker;
        if (attacker.m_Index == UnitKind.VampireWarrior)
            attacker.SetHP(Func.Ceil(m_Damage * attacker.m_AtkBuf * 0.01f));
    }

    bool IsOwlWithoutPrey =>
        this is { m_Index: UnitKind.Owl, m_State: UnitState.Attack, m_Enemy: null, m_AttackRange.List_AttackUnit.Count: 0 };

    int Empowered(int damage) => m_Index switch
    {
        UnitKind.Axe when m_State == UnitState.Attack2 => damage * 3,
        UnitKind.MadWarrior when m_HP <= m_MaxHP * 0.5f => damage + Func.Ceil(damage * m_AtkBuf * 0.01f),
        _ => damage,
    };

    void DrainLife(int damage)
    {
        if (m_Buff.BufCheck(BuffIdx.Vampire))
            SetHP(Math.Max(Func.Ceil(damage * m_Buff.GetValue(BuffIdx.Vampire) * 0.01f), 1));
    }
}
