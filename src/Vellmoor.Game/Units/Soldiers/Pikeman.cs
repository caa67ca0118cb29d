namespace Vellmoor.Game;

/// <summary>
/// A guard with a pike. It has two drills, so that a row of them does not move as one: each new one of a kind takes
/// the other drill, the first of a program the second. Each thrust slows the ordinary enemies in reach ahead of it.
/// </summary>
abstract class Pikeman(GuardKind kind) : GuardingSoldier(kind)
{
    const float SlowSeconds = 2;

    protected static readonly GuardClips[] Drills =
    [
        new(Defines.idle, Defines.run, Defines.attack1, Defines.defcon, Defines.defcon_run),
        new(Defines.idle2, Defines.run2, Defines.attack2, Defines.defcon2, Defines.defcon_run2),
    ];

    /// <summary>Its drill; -1 before it is first shown.</summary>
    int m_TypeNum = -1;

    protected override GuardClips Clips => Drills[Math.Max(m_TypeNum, 0)];

    /// <summary>The share by which a thrust slows; negative.</summary>
    protected abstract float Slowing { get; }

    protected override void OnShown()
    {
        var firstDrill = App.Current.Singleton<NextDrill>().FirstDrill;
        m_TypeNum = firstDrill.Remove(GetType()) ? 0 : 1;
        if (m_TypeNum == 1)
            firstDrill.Add(GetType());
    }

    /// <summary>The slow comes with every thrust, even one that finds no target left to strike.</summary>
    protected override void StartEvent()
    {
        base.StartEvent();
        if (m_State != UnitState.Attack)
            return;
        foreach (var enemy in m_AttackRange.List_AttackUnit.ToArray())
        {
            if (enemy is { IsAlive: true, m_Elite: false } && (enemy.X - X) * Facing > 0)
                Slow(enemy);
        }
    }

    void Slow(GameUnit enemy)
    {
        enemy.m_Buff.BuffSet(BuffIdx.SpdDown, Slowing, SlowSeconds);
        enemy.HitBlink(ColorType.Red, 1);
        if (enemy.m_State == UnitState.Walk)
            enemy.MoveReCall();
    }

    /// <summary>The kinds whose next one takes the first drill.</summary>
    sealed class NextDrill
    {
        public HashSet<Type> FirstDrill { get; } = [];
    }
}
