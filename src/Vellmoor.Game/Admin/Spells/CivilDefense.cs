namespace Vellmoor.Game;

/// <summary>
/// A lookout raised for a while on a building or a wall. Every second it throws a spear at the leftmost enemy within
/// its reach; it comes down early with the building or the wall that carries it.
/// </summary>
sealed class CivilDefense : PooledNode, IUpdate
{
    /// <summary>How far along the ground it reaches.</summary>
    public const float Reach = 6;

    public CivilDefense() => AddSprite("spell/lookout");

    public float m_AttackRange { get; } = Reach;

    /// <summary>1 watches only the right, -1 only the left, 0 both sides.</summary>
    public int m_Dir { get; } = 0;

    public List<GameUnit> List_RangeUnit { get; } = [];
    public GameUnit? m_Target { get; private set; }
    public int m_Dmg { get; private set; }
    public Building? m_Building { get; private set; }
    public Wall? m_Wall { get; private set; }
    public float m_PosX { get; private set; }
    public float m_PosY { get; private set; }

    public void AttackRangeSet(float pos_x, float pos_y, int dmg, float time, Building building) =>
        Raise(pos_x, pos_y, dmg, time, building, null);

    public void AttackRangeSet(float pos_x, float pos_y, int dmg, float time, Wall wall) =>
        Raise(pos_x, pos_y, dmg, time, null, wall);

    public void Update()
    {
        var waves = GameMgr._WaveMgr;
        foreach (var enemy in waves.List_Enemy)
            Watch(enemy, hides: SpawnRules.IsDiver(enemy.m_Index));
        foreach (var zombie in waves.List_Zombie)
            Watch(zombie, hides: false);
        List_RangeUnit.RemoveAll(unit => unit.IsDead || unit.m_HP < 1 || !IsOnItsSide(unit));
    }

    /// <summary>The leftmost unit in reach; the earlier one of two that stand level.</summary>
    public void SetTarget() => m_Target = List_RangeUnit.Count == 0 ? null : List_RangeUnit.Aggregate((leftmost, unit) => unit.X < leftmost.X ? unit : leftmost);

    protected override void OnLifeEnded()
    {
        List_RangeUnit.Clear();
        (m_Target, m_Building, m_Wall) = (null, null, null);
    }

    void Raise(float pos_x, float pos_y, int dmg, float time, Building? building, Wall? wall)
    {
        (m_Building, m_Wall) = (building, wall);
        List_RangeUnit.Clear();
        (m_PosX, m_PosY, m_Dmg) = (pos_x, pos_y, dmg);
        Position = new(pos_x, pos_y, -0.2f);
        Run(TowerC(time));
    }

    bool IsOnItsSide(GameUnit unit) => m_Dir switch
    {
        1 => unit.X > m_PosX,
        -1 => unit.X < m_PosX,
        _ => true,
    };

    void Watch(GameUnit unit, bool hides)
    {
        if (!IsOnItsSide(unit))
            return;
        var edge = unit.m_Box2d.Width * (unit.X > m_PosX ? -1 : 1);
        var distance = Math.Abs(unit.X + edge - m_PosX);
        if (!unit.Active || unit.IsDead || List_RangeUnit.Contains(unit))
        {
            if (distance > m_AttackRange)
                List_RangeUnit.Remove(unit);
            return;
        }
        if (distance < m_AttackRange && (!hides || unit.m_Box2d.Enabled))
            List_RangeUnit.Add(unit);
    }

    IEnumerator<Wait> TowerC(float time)
    {
        yield return Wait.Frame;
        foreach (var wait in WhileRestoring())
            yield return wait;
        for (var elapsed = 0; elapsed < time; elapsed++)
        {
            if (m_Building is { m_Destroy: true } || m_Wall is { m_Repair: true })
                break;
            SetTarget();
            if (m_Target is { } target)
            {
                var spear = PoolMgr.Pool<WatchSpear>().GetNextObj();
                spear.SpearSet(this);
                Vector3 from = new(m_PosX, m_PosY, -0.1f);
                spear.Position = from;
                spear.ThrowSpear_Pg(from, target.Position);
            }
            yield return Wait.Seconds(1);
        }
        Release();
    }
}
