namespace Vellmoor.Game;

/// <summary>Holds its post with a pike. Each thrust slows the ordinary enemies in reach ahead of it.</summary>
sealed class Pikerat2() : GuardingSoldier(Kind)
{
    const float SlowSeconds = 2;

    /// <summary>Two drills, so that a row of pikerats does not move as one. Each new one takes the other drill.</summary>
    static readonly GuardClips[] Drills =
    [
        new(Defines.idle, Defines.run, Defines.attack1, Defines.defcon, Defines.defcon_run),
        new(Defines.idle2, Defines.run2, Defines.attack2, Defines.defcon2, Defines.defcon_run2),
    ];

    static readonly GuardKind Kind = new(UnitKind.Pikerat2, Drills[0])
    {
        Card = CardNo.Pikerat2,
        Spawn = Spawn.AboveTile(1.45f, 1.12f, -0.3f),
        PostOffset = 1.45f,
        Reach = 1.7f,
        OtherAttacks = [Drills[1].Attack],
        OtherClips = [.. Drills.SelectMany(drill => drill.All)],
        Greeting = new(1, 170, 172),
        DeathCry = new(1, 113, 114),
        SwingSound = new(1, 261),
    };

    /// <summary>Its drill; -1 before it is first shown.</summary>
    int m_TypeNum = -1;

    protected override GuardClips Clips => Drills[Math.Max(m_TypeNum, 0)];

    protected override void OnShown()
    {
        var drill = App.Current.Singleton<Drill>();
        m_TypeNum = drill.m_TypeCheck ? 0 : 1;
        drill.m_TypeCheck = !drill.m_TypeCheck;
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
        enemy.m_Buff.BuffSet(BuffIdx.SpdDown, m_AtkBuf * -0.01f, SlowSeconds);
        enemy.HitBlink(ColorType.Red, 1);
        if (enemy.m_State == UnitState.Walk)
            enemy.MoveReCall();
    }

    /// <summary>Which drill the next pikerat takes: the first one of a program takes the second.</summary>
    sealed class Drill
    {
        public bool m_TypeCheck { get; set; }
    }
}
