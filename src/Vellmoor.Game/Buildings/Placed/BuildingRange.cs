namespace Vellmoor.Game;

/// <summary>Keeps the list of the units within a building's reach, measured along x.</summary>
sealed class BuildingRange : Node, IUpdate
{
    float m_PosX;

    /// <summary>Until it is set, it lists our own units.</summary>
    bool m_EnemyCheck;

    /// <summary>The one side on which it looks; 0 for both.</summary>
    int m_Dir;

    public float m_AttackRange { get; set; }

    /// <summary>In the order in which they came. Only this class changes it.</summary>
    public List<GameUnit> List_RangeUnit { get; } = [];

    public GameUnit? m_Target { get; private set; }

    /// <summary>Looks for enemies as far as the building's reach marks go.</summary>
    public void AttackRangeSet(Building building)
    {
        List_RangeUnit.Clear();
        (m_PosX, m_EnemyCheck) = (building.X, true);
        m_AttackRange = (building.Tiles / 2f + ArrangeLine.ReachInTiles(building.m_CardInfo)) * GroundTile.Width;
    }

    public void AttackRangeSet(Building building, bool right)
    {
        m_Dir = right ? 1 : -1;
        AttackRangeSet(building);
    }

    /// <summary>Aims at the leftmost unit, on either side of the city. With none in reach, the last target stays.</summary>
    public void SetTarget() => m_Target = List_RangeUnit.MinBy(unit => unit.X) ?? m_Target;

    public void Update()
    {
        // Every frame asks of every unit whether it is listed: the listed ones carry this look's mark.
        var listed = GameUnit.NewMark();
        foreach (var unit in List_RangeUnit)
            unit.ReachMark = listed;
        if (m_EnemyCheck)
        {
            Scan(GameMgr._WaveMgr.List_Enemy, listed);
            Scan(GameMgr._WaveMgr.List_Zombie, listed);
        }
        else
        {
            Scan(GameMgr._PoolMgr.List_OurUnit, listed);
        }
        for (var i = List_RangeUnit.Count - 1; i >= 0; i--)
        {
            if (List_RangeUnit[i] is var unit && (!unit.IsAlive || !unit.Active || (unit.X - m_PosX) * m_Dir < 0))
                List_RangeUnit.RemoveAt(i);
        }
    }

    /// <summary>
    /// These dive or burrow, and cannot be picked up meanwhile. The same test serves the zombies' list: none of them
    /// dives, so it passes over none of them, and one test for both lists cannot drift apart.
    /// </summary>
    static bool IsSubmerged(GameUnit unit) => !unit.m_Box2d.Enabled && SpawnRules.IsDiver(unit.m_Index);

    void Scan(List<GameUnit> units, long listed)
    {
        foreach (var unit in units)
        {
            if (m_Dir != 0 && (unit.X - m_PosX) * m_Dir <= 0)
                continue;
            var distance = DistanceTo(unit);
            if (distance > m_AttackRange)
            {
                if (unit.ReachMark == listed)
                {
                    unit.ReachMark = GameUnit.NoMark;
                    List_RangeUnit.Drop(unit);
                }
            }
            else if (distance < m_AttackRange && unit is { Active: true, IsDead: false }
                && !IsSubmerged(unit) && unit.ReachMark != listed)
            {
                unit.ReachMark = listed;
                List_RangeUnit.Add(unit);
            }
        }
    }

    /// <summary>An enemy counts as one body's width nearer.</summary>
    float DistanceTo(GameUnit unit) => Math.Abs(Math.Abs(unit.X - m_PosX) - (m_EnemyCheck ? unit.m_Box2d.Width : 0));
}
