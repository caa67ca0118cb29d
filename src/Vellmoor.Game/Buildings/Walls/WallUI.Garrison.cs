namespace Vellmoor.Game;

// Who stands at the wall, and how a fight and its damage spread among them.
sealed partial class WallUI
{
    const float GarrisonRadius = 4.5f;
    const int SoulChainPasses = 4;

    int soulChains;

    // The alarms under way, one inside the other, and for each the comrades it calls.
    int alarmDepth;
    readonly List<List<GameUnit>> followerLists = [];

    /// <summary>The garrison, as it was last refreshed.</summary>
    public List<GameUnit> List_WallUnit { get; } = [];

    public GarrisonLabels Labels { get; }

    /// <summary>While set, the garrison shares the damage that any of its units takes.</summary>
    public bool m_SoulActive => soulChains > 0;

    public void UpdateList()
    {
        List_WallUnit.Clear();
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit)
        {
            if (StandsHere(unit) && !unit.IsDead)
                List_WallUnit.Add(unit);
        }
    }

    /// <summary>Nobody living stands at the wall, as of now.</summary>
    public bool IsUnguarded()
    {
        UpdateList();
        return List_WallUnit.Count == 0;
    }

    /// <summary>Refreshes the garrison and its counts, which include the dying and those about to appear.</summary>
    public void UpdateUnitNum()
    {
        UpdateList();
        Labels.Show(GameMgr._PoolMgr.List_OurUnit.Where(StandsHere).Select(unit => unit.m_Index));
        m_Wall.Obj_Arrow.LocalY = Math.Max(TargetArrow.LowestY, HeightOverWall(Labels.Top));
        DirCheck();
    }

    /// <summary>An army card has put this unit at the wall.</summary>
    public void AddUpdate(GameUnit unit)
    {
        unit.m_Wall = m_Wall;
        UpdateList();
    }

    /// <summary>One of ours goes for an enemy; the comrades who have nothing to do follow.</summary>
    public void CloseEnemyAlarm(GameUnit? enemy, GameUnit me)
    {
        // Each who follows raises the alarm again and may recruit the rest first. Setting off moves nobody and kills
        // nobody, so the garrison that the first alarm of a chain found holds for all of it.
        if (alarmDepth == 0)
            UpdateList();
        if (enemy is not { IsEnemy: true })
            return;
        var followers = Followers();
        foreach (var unit in List_WallUnit)
        {
            if (unit != me && IsFreeToJoin(unit))
                followers.Add(unit);
        }
        alarmDepth++;
        try
        {
            foreach (var unit in followers)
            {
                if (!IsFreeToJoin(unit))
                    continue;
                unit.m_AttackRange.List_RangeUnit.Add(enemy);
                unit.MoveSet(enemy);
                unit.m_Enemy = enemy;
            }
        }
        finally
        {
            alarmDepth--;
            followers.Clear();
        }
    }

    /// <summary>An enemy shoots at the wall or its garrison; those who fight at close quarters take note.</summary>
    public void EnemyAlarm(GameUnit enemy)
    {
        if (alarmDepth == 0)
            UpdateList();
        if (!enemy.IsEnemy)
            return;
        var closeFighters = Followers();
        foreach (var unit in List_WallUnit)
        {
            if (GameMgr.IsCloseUnit(unit.m_Index))
                closeFighters.Add(unit);
        }
        // Those who set off raise alarms of their own, within this one.
        alarmDepth++;
        try
        {
            foreach (var unit in closeFighters)
            {
                if (!unit.m_AttackRange.List_RangeUnit.Holds(enemy))
                    unit.m_AttackRange.List_RangeUnit.Add(enemy);
                if (unit.m_State is UnitState.Idle or UnitState.FreeMove)
                    unit.MoveSet(enemy);
            }
        }
        finally
        {
            alarmDepth--;
            closeFighters.Clear();
        }
    }

    /// <summary>The list kept for the alarm that is about to begin, at its depth.</summary>
    List<GameUnit> Followers()
    {
        if (alarmDepth == followerLists.Count)
            followerLists.Add([]);
        return followerLists[alarmDepth];
    }

    public void SoulTimeActive(float time)
    {
        UpdateUnitNum();
        List_WallUnit.ForEach(unit => unit.m_HealEffect.SoulChainEffectActive(time));
        soulChains++;
        After(Wait.Seconds(time), () => soulChains--);
    }

    /// <summary>Shares damage out without killing anyone; what nobody can bear falls on its target.</summary>
    public void SoulSetHP(int dmg, GameUnit target)
    {
        var garrison = List_WallUnit.ToArray();
        var absorbed = 0;
        if (garrison.Length > 0)
        {
            var share = Math.Max(1, dmg / garrison.Length);
            var quota = share == 1 ? dmg : dmg - dmg % garrison.Length;
            for (var turn = 0; absorbed < quota && turn < SoulChainPasses * garrison.Length; turn++)
            {
                var unit = garrison[turn % garrison.Length];
                if (unit.m_HP <= share)
                    continue;
                unit.SetHP(-share);
                absorbed += share;
            }
        }
        if (dmg != absorbed)
            target.SetHP(absorbed - dmg);
    }

    /// <summary>Selects the garrison's soldiers of one kind.</summary>
    public void IconClick(UnitKind kind)
    {
        if (List_WallUnit.FindAll(unit => unit.m_Index == kind) is not [var first, .. var others])
            return;
        GameMgr._CursorMgr.m_SelectUnit = first;
        first.MoveUI_On();
        others.ForEach(unit => unit.Crowd_On());
    }

    static bool IsFreeToJoin(GameUnit unit) => DeckMgr.IsAtkUnit(unit.m_Index) && unit is
    {
        m_State: UnitState.Idle or UnitState.Walk or UnitState.FreeMove,
        m_AttackRange.List_RangeUnit.Count: 0,
        m_Enemy: null,
    };

    bool StandsHere(GameUnit unit) => unit.m_Index < 0 && Func.DistanceX(unit, m_Wall) < GarrisonRadius;
}
