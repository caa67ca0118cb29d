namespace Vellmoor.Game;

// The factory of the enemies that come from the edge of the map.
sealed partial class WaveMgr
{
    /// <summary>As a delay: show it now, as one of the wave that is being prepared.</summary>
    public const float AtOnce = -99;

    /// <summary>As a delay: show it now, as part of no wave.</summary>
    public const float OutsideWaves = -999;

    const int MostScaledClears = 7, GunsPerCommander = 2;

    readonly Dictionary<UnitKind, MemoryPool<Enemy>> pools = [];

    /// <summary>Entry r is of the kind r + 1.</summary>
    public List<EnemyInfo> List_EnemyInfo { get; private set; } = [];

    public MemoryPool<Enemy> PoolOf(UnitKind kind)
    {
        if (!pools.TryGetValue(kind, out var pool))
            pools[kind] = pool = Scene.Add(new MemoryPool<Enemy>(() => EnemyRoster.Create(kind)) { Name = $"Pool_{kind}" });
        return pool;
    }

    /// <param name="index">The kind.</param>
    /// <param name="right">The side.</param>
    /// <param name="time">Seconds after the coming wave's arrival, <see cref="AtOnce"/> or <see cref="OutsideWaves"/>.</param>
    /// <returns>Null for a zombie, a mummy, and a kind that cannot be called in.</returns>
    public GameUnit? MakeEnemy(UnitKind index, bool right, float time)
    {
        if (!SpawnRules.IsMade(index))
            return null;
        var isAtOnce = time is AtOnce or OutsideWaves;
        var delay = isAtOnce || index == UnitKind.SuicideRat ? 0 : time;
        var enemy = TakeEnemy(index, GetReadyPos(index, right), right, m_WaveIndex, delay);
        if (index == UnitKind.Zombie)
        {
            enemy.ShowEvent(delay - 0.1f);
            return null;
        }

        var isMummy = index == UnitKind.D_WeaselMummy1;
        if (time != OutsideWaves || isMummy)
            List_WaveUnit.Add(enemy);
        if (isAtOnce && !isMummy)
            enemy.ShowEvent(0);
        else
            List_ReadyEnemy.Add(enemy);
        MakeCompanions(index, right, isAtOnce ? AtOnce : time);
        return isMummy ? null : enemy;
    }

    public GameUnit? MakeEnemyCard(UnitKind index, bool right) => MakeEnemy(index, right, OutsideWaves);

    public GameUnit? MakeEnemyCard2(UnitKind index, bool right, float time) => MakeEnemy(index, right, time);

    /// <summary>Where a kind waits and enters, by the wall limit of its side as it is now.</summary>
    public Vector3 GetReadyPos(UnitKind kind, bool right) =>
        SpawnRules.ReadyPos(kind, right ? GameMgr._WallMgr.m_RightLimit : GameMgr._WallMgr.m_LeftLimit, right ? 1 : -1);

    /// <summary>
    /// A hidden enemy with its numbers, which belongs to no wave and waits for its <see
    /// cref="GameUnit.ShowEvent"/>.
    /// </summary>
    public Enemy TakeEnemy(UnitKind kind, Vector3 position, bool right, int waveNum, float delay = 0)
    {
        var enemy = PoolOf(kind).GetNextObj(position, active: false);
        enemy.EnemyUnitInfoSet(UnitIndex.Enemy, kind, waveNum, m_SheetNum, delay, SpawnRules.IsElite(kind), right);
        if ((int)kind <= EnemyTable.Count)
            EnemyInfoSet(enemy, (int)kind - 1);
        if (kind == UnitKind.Zombie)
            List_Zombie.Add(enemy);
        enemy.OnMade(List_WaveUnit);
        return enemy;
    }

    public void EnemyInfoSet(GameUnit unit, int row)
    {
        var info = List_EnemyInfo[row];
        (unit.m_Cost, unit.m_MoveSpeed) = (info.Gold, info.MoveSpeed);
        (unit.m_Attack, unit.m_HP) = m_TimerSuicide && unit.m_Index == UnitKind.SuicideRat ? (3000, 9_999_999)
            : m_DemoSet ? (99, 999)
            : Scaled(info, SpawnRules.FamilyOf(unit.m_Index));
        unit.m_MaxHP = unit.m_HP;
    }

    static int Times(int value, float factor) => int.CreateSaturating(value * factor);

    (int Attack, int HP) Scaled(EnemyInfo info, SpawnRules.Family family)
    {
        var attack = Times(info.Atk, m_Pollution[StrongestEnemies] ? 1.3f : m_Pollution[StrongerEnemies] ? 1.1f : 1);
        var hp = Times(info.HP, m_Pollution[ToughestEnemies] ? 1.6f : m_Pollution[TougherEnemies] ? 1.2f : 1);
        var clears = GameMgr._NightmareEvent.m_CurNightmare ? Math.Min(m_ClearNum, MostScaledClears) : 0;
        return (Times(attack, MathF.Pow(family.Attack, clears)), Times(hp, MathF.Pow(family.HP, clears)));
    }

    /// <summary>A commander brings its guns, and a wave's foxes come in pairs, one from each side.</summary>
    void MakeCompanions(UnitKind leader, bool right, float time)
    {
        if (leader == UnitKind.B_WeaselCommander)
        {
            for (var gun = 0; gun < GunsPerCommander; gun++)
                MakeEnemy(UnitKind.B_WeaselArtillery, right, time);
        }
        else if (leader == UnitKind.D_Fox && List_WaveUnit.Count(unit => unit.m_Index == leader) % 2 == 1)
        {
            MakeEnemy(leader, !right, time);
        }
    }
}
