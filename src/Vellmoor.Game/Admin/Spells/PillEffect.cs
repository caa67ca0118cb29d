namespace Vellmoor.Game;

/// <summary>A sickly cloud from a broken pill. The enemies inside it take more from every blow, but only while inside.</summary>
sealed class PillEffect : PooledNode
{
    /// <summary>Longer than any cloud lasts: the cloud itself takes its stacks back.</summary>
    const float StackSeconds = 200;

    const float Width = 3 * Tile;

    readonly Emitter Obj_NewSmoke;
    readonly Dictionary<GameUnit, BufInfo2> stacks = [];

    public PillEffect()
    {
        Obj_NewSmoke = AddEmitter("pill-cloud", shown: false);
        m_Box = AddSensor(new BoxCollider(Width, 2.4f), Sicken, left: KillFire);
        m_Box.LocalY = 0.9f;
    }

    public BoxCollider m_Box { get; }

    /// <summary>The enemies in the cloud, each with its stack.</summary>
    public IReadOnlyCollection<GameUnit> List_Enemy => stacks.Keys;

    /// <summary>How much more they take, as a share.</summary>
    public float m_Per { get; private set; }

    protected override bool StopsAtGameOver => true;

    public void ActivePillEffect(float per, Vector3 position, float time)
    {
        m_Per = per;
        stacks.Clear();
        m_Box.Enabled = false;
        Position = position;
        Run(ThrowPillC(time));
    }

    /// <summary>Takes the cloud's own stack back from a unit that has left it.</summary>
    public void KillFire(GameUnit unit)
    {
        if (unit.m_UnitIndex != UnitIndex.Citizen && stacks.Remove(unit, out var stack))
            unit.m_Buff.Remove(stack);
    }

    protected override void OnLifeEnded()
    {
        m_Box.Enabled = false;
        ClearStacks();
    }

    void Sicken(GameUnit unit)
    {
        if (unit.IsAlive && unit.IsEnemy && !stacks.ContainsKey(unit))
            stacks[unit] = unit.m_Buff.BuffSet(BuffIdx.Vulnerable, m_Per, StackSeconds);
    }

    void ClearStacks()
    {
        foreach (var unit in stacks.Keys.ToArray())
            KillFire(unit);
    }

    IEnumerator<Wait> ThrowPillC(float time)
    {
        (m_Box.Enabled, Obj_NewSmoke.Active) = (true, true);
        foreach (var wait in WhileRestoring())
            yield return wait;
        yield return Wait.Seconds(time - 1);
        Obj_NewSmoke.Stop();
        yield return Wait.Seconds(1);
        m_Box.Enabled = false;
        ClearStacks();
        Obj_NewSmoke.Active = false;
        Release();
    }
}
