namespace Vellmoor.Game;

// Being hit, falling, and hiding from the enemy.
partial class Building
{
    const float HitEffectSeconds = 1, HitEffectY = -1.6f, SlowSeconds = 1;

    /// <summary>The enemies that it slows while it is cloaked.</summary>
    readonly List<GameUnit> List_Enemy = [];

    Routine m_CorAdEffect;
    CoverUpTile? m_CoverEffect;
    bool m_OriginGhost;

    public bool m_Ghost { get; private set; }

    /// <summary>Enemies neither aim at it nor hit it.</summary>
    public bool IsCloaked => m_Ghost;

    public bool IsGhost() => m_Ghost;

    public virtual void BeAttacked(GameUnit unit)
    {
        if (IsStone || m_BuildingCount < 1)
            return;
        if (IsCloaked)
        {
            unit.m_Building = null;
            return;
        }
        for (var i = 0; Advisor.ReflectMan.IsOwned && i < Advisor.ReflectMan.ValueA; i++)
            GameMgr._AdminMgr.ElectronicStack(unit);
        ShowHit();
        m_BuildingCount -= unit.m_Elite || unit.m_Index == UnitKind.SuicideRat ? MostHits : 1;
        m_BuildHP.GaugeUpdate(m_BuildingCount);
        for (var i = 0; unit.m_Index == UnitKind.B_Mushroom && i < Tiles; i++)
            GameMgr._WaveMgr.MakeZombie(X);
        if (m_BuildingCount > 0)
            return;
        BuildingDestroy();
        unit.m_Building = null;
    }

    /// <summary>Takes up the hits that a saved run kept of a standing building, which only a repair makes whole.</summary>
    public void KeepHits(int left)
    {
        m_BuildingCount = Math.Clamp(left, 1, MostHits);
        m_BuildHP.GaugeUpdate(m_BuildingCount);
    }

    /// <summary>It falls and burns, and can be repaired while a wall stands further out.</summary>
    public void BuildingDestroy()
    {
        if (m_Destroy)
            return;
        Sfx.StructureFalls.Play();
        m_BuildingDmg.ActiveParticle();
        BuildingStop(demolish: false);
        GameMgr._TutorialMgr.STutoActiveCheck(BuildingMgr.RepairHint, this);
        City.RepairBuildingCheck(this);
    }

    /// <summary>Covers or uncovers it, unless its kind is always covered.</summary>
    public void GhostImgSet(bool act)
    {
        if (m_OriginGhost)
            return;
        m_Ghost = act;
        GhostCheck();
    }

    void CloakForGood()
    {
        GhostImgSet(true);
        m_OriginGhost = true;
    }

    void GhostCheck()
    {
        ShowTint();
        if (!IsCloaked)
        {
            DropCover();
            StopSlowing();
        }
        else if (m_CoverEffect is null)
        {
            m_CoverEffect = PoolMgr.Pool<CoverUpTile>().GetNextObj();
            m_CoverEffect.CoverUpSet(Position, Tiles);
        }
        if (Advisor.ClockingGirl.IsOwned)
            m_BuildInfo.BuildInfoUpdate();
        GameMgr._AdminMgr.IndexCardUpdate([CardNo.SecretLedgers, CardNo.GhostTown]);
    }

    void DropCover()
    {
        m_CoverEffect?.CoverUpOff();
        m_CoverEffect = null;
    }

    void ShowHit()
    {
        GameMgr._AlarmMgr.MakeAttackAlarm(X);
        Sfx.StructureHit.Play();
        var (x, y) = (X + Rand.Range(-0.2f * Tiles, 0.2f * Tiles), HitEffectY + Rand.Range(-0.2f, 0.2f));
        var chips = PoolMgr.Pool<BuildingHitEffect>().GetNextObj(x, y, 0);
        chips.After(Wait.Seconds(HitEffectSeconds), () => MemoryPool.Return(chips));
    }

    void StartSlowing(GameUnit enemy)
    {
        if (!IsCloaked || !Advisor.ClockingMan.IsOwned || List_Enemy.Contains(enemy))
            return;
        List_Enemy.Add(enemy);
        if (!m_CorAdEffect.IsRunning)
            m_CorAdEffect = Run(SlowingAura.RenewC(List_Enemy, () => -Advisor.ClockingMan.Fraction, SlowSeconds));
    }

    void StopSlowing()
    {
        m_CorAdEffect.Stop();
        List_Enemy.Clear();
    }
}
