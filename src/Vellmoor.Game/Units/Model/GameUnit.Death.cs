using System.Buffers;

namespace Vellmoor.Game;

// What a death sets off: souls for all, rewards for an enemy, and for a soldier the grief of advisors, cards and comrades.
abstract partial class GameUnit
{
    const int PoliceDamage = 5;
    const float MourningRadius = 5;

    /// <summary>When above 0, multiplies the souls that this death gives.</summary>
    public float m_SoulPer { get; set; }

    public int m_SoulPlus { get; set; }

    /// <summary>Where a soldier's gold numbers rise.</summary>
    Vector3 GoldPlace => new(X, Y + 0.3f, 0);

    /// <summary>Every death routine calls this once, at its start.</summary>
    public virtual void UnitDeathCheck()
    {
        _corStun.Stop();
        if (IsOurs && Advisor.Police.IsOwned)
            StrikeRandomEnemy();
        ReleaseSouls();
        if (IsOurs)
            Avenge();

        var escapes = m_Buff.BufCheck(BuffIdx.Escape);
        m_Buff.AllBuffOff();
        m_State = UnitState.Death;
        SwitchCollidersOff();

        if (IsEnemy)
            RewardKill();
        else if (IsOurs)
            Bury(escapes);
    }

    static void StrikeRandomEnemy()
    {
        var waves = GameMgr._WaveMgr;
        var enemies = waves.List_Enemy.Count > 0 ? waves.List_Enemy : waves.List_Zombie;
        if (enemies.Count == 0)
            return;
        var struck = Rand.Pick(enemies);
        struck.SetHP(-PoliceDamage);
        PoolMgr.Pool<BlueThunder>().GetNextObj().BlueThunderSet(struck.Position);
    }

    void ReleaseSouls()
    {
        var buildings = GameMgr._BuildingMgr;
        var souls = m_SoulPlus + 1 + buildings.GetListValue(buildings.List_Temple);
        if (m_SoulPer > 0)
            souls = (int)(souls * m_SoulPer);
        if (souls < 0)
            souls = 1;
        GameMgr._CurDeck.SoulCardCheck(souls);
        buildings.SoulBuildingCheck(souls);
    }

    void Avenge()
    {
        if (m_Buff.BufCheck(BuffIdx.Bomb))
            Explode(BuffIdx.Bomb);
        if (m_Buff.BufCheck(BuffIdx.Curse) && Advisor.Avenger.IsOwned)
            Explode(BuffIdx.Curse);
        if (GameMgr._AdminMgr.m_Admin542Num > 0)
            GameMgr._HeroAbility.m_SaveTime += GameMgr._AdminMgr.m_Admin542Num;
        if (m_Wall is not null && m_Buff.BufCheck(BuffIdx.Rage))
        {
            var rage = (int)m_Buff.GetValue(BuffIdx.Rage);
            foreach (var comrade in m_Wall.m_WallUI.List_WallUnit)
                comrade.Empower(rage, NewBuff.Permanent);
        }
        foreach (var card in GameMgr._CurDeck.GetIndexList(CardNo.Inheritance))
        {
            card.m_FixDiscount += card.m_Info.Effect_ValueB;
            card.m_Info.Effect_ValueH += card.m_Info.Effect_ValueB;
            card.CardUpdate();
            card.CostInfoUpdate();
        }
        // The army as it was, on a lent array: in a battle someone dies every few frames.
        var army = GameMgr._PoolMgr.List_OurUnit;
        var (snapshot, count) = (ArrayPool<GameUnit>.Shared.Rent(army.Count), army.Count);
        army.CopyTo(snapshot);
        try
        {
            foreach (var other in snapshot.AsSpan(0, count))
            {
                if (other != this && Func.DistanceX(this, other) < MourningRadius)
                    other.Mourn();
            }
        }
        finally
        {
            ArrayPool<GameUnit>.Shared.Return(snapshot, clearArray: true);
        }
    }

    void Explode(BuffIdx charge)
    {
        PoolMgr.Pool<BombBox>().GetNextObj().EnemyBombBoxSet(X, (int)m_Buff.GetValue(charge));
        PoolMgr.Pool<ExplosionEffect>().GetNextObj().EffectSet(X);
    }

    /// <summary>One of our units within five has died in battle.</summary>
    protected virtual void Mourn() { }

    /// <summary>Heals, with the heal look.</summary>
    public void Heal(int amount)
    {
        SetHP(amount);
        m_HealEffect.EffectActive();
    }

    /// <summary>Raises the attack for a time, with the power look.</summary>
    public void Empower(float attack, float seconds)
    {
        m_Buff.Give(BuffIdx.AtkUp, attack, seconds);
        m_HealEffect.PowerEffectActive();
    }

    void RewardKill()
    {
        foreach (var house in GameMgr._BuildingMgr.List_SecurityHouse)
            house.BuildEffect309_Call();
        TeachOnlookers();
        var rewards = GameMgr._RewardUI;
        if (m_TreasureRandomCheck && Rand.Percent(m_TreasurePerValue))
            rewards.TreasureHunterBox(X);
        m_HealEffect.AllEffectOff();
        GameMgr._GoldUI.GetEnemyGold(this);
        OutlineReset();
        rewards.EnemyDeathCheck();
        if (EnemyRoster.Of(m_Index) is { IsOutsideWave: true })
            return;
        GameMgr._WaveMgr.ListIncludeCheck(this);
        rewards.RewardCheck(this);
    }

    /// <summary>
    /// Every soldier who learns and stood near gains a point. A promotion takes its soldier off the list while it is
    /// walked, so the walk goes over a copy, in a borrowed array rather than a new one for every kill.
    /// </summary>
    void TeachOnlookers()
    {
        var ours = GameMgr._PoolMgr.List_OurUnit;
        var count = ours.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<GameUnit>.Shared.Rent(count);
        ours.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var soldier = copy[i];
                if (soldier.m_MaxExp != 0 && Func.DistanceX(this, soldier) < soldier.LearningRadius)
                    soldier.ExpUpdate(1);
            }
        }
        finally
        {
            ArrayPool<GameUnit>.Shared.Return(copy, clearArray: true);
        }
    }

    void Bury(bool escapes)
    {
        var (gold, products) = (GameMgr._GoldUI, GameMgr._ProductMgr);
        if (escapes)
            GameMgr._AdminMgr.EscapeGetUnitCard(this);
        _corExp.Stop();
        m_HP = 0;
        if (products.m_InsuranceValue != 0)
            gold.SetGoldValue(-products.m_InsuranceValue, GoldPlace, GoldType.Except);
        EndSlotsThatNeedNoLosses();
        if (GameMgr._AdminMgr.m_Admin374Num != 0)
            GameMgr._CurDeck.PlusNumSet(GameMgr._AdminMgr.m_Admin374Num);
        StopWalk();
        LeaveRoster();
        products.FuneralCheck();
        m_SkelAni.TimeScale = 0;
        if (Advisor.Gravekeeper.IsOwned)
            gold.SetGoldValue(Advisor.Gravekeeper.ValueA, gold.Pos_CityHall, GoldType.Except);
    }

    static void EndSlotsThatNeedNoLosses()
    {
        foreach (var slot in GameMgr._SlotMgr.List_BSlot.ToArray())
        {
            if (slot is not { m_SlotOver: false, m_CardInfo: { Index: CardNo.Peacetime or CardNo.Inspection or CardNo.QuietWatch } card })
                continue;
            slot.m_SlotOver = true;
            GameMgr._PopUI.SetPopNum(-card.PopCost);
        }
    }
}
