namespace Vellmoor.Game;

/// <summary>The lesser mummy, which a grave caller raises and a wave may bring. It shambles in a gait of its own.</summary>
sealed class Enemy_D_WeaselMummy1() : Mummy(Kind, Sfx.MummyRises)
{
    const float SlumpSeconds = 1.1f;

    static readonly string[] Arr_Run = [Defines.run, "run2", "run3", "run4", "run5"];

    static readonly EnemyKind Kind = new(UnitKind.D_WeaselMummy1)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        PoolWait = SlumpSeconds + 2,
        AttackSound = Sfx.MummyMoan,
        DeathSound = Sfx.MummyMoan308,
        Clips = [(str_summon, 0), (str_summon_end, 0), ("run2", 0), ("run3", 0), ("run4", 0), ("run5", 0), (Defines.die, SlumpSeconds)],
    };

    protected override string WalkClip => Arr_Run[Rand.Range(0, Arr_Run.Length)];

    /// <summary>It crumples before it fades.</summary>
    protected override void FadeAway()
    {
        GameMgr._BEffectMgr.AcitveDeathEffect(Position);
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Play(Defines.die);
        After(Wait.Seconds(SlumpSeconds), () =>
        {
            m_SkelAni.TimeScale = 0;
            Func.tweens.FadeOut(0.5f, 0, m_SkelAni);
        });
    }
}
