namespace Vellmoor.Game;

/// <summary>
/// A final boss that swallows the first soldier whom a strike kills, and breathes a curse as it weakens.
/// </summary>
sealed class Enemy_Anaconda : Boss
{
    const float BreathDelay = 0.95f, CurseDelay = 0.2f, BreathLength = 5.5f;

    static readonly Clip Hiss = Sfx.AnacondaArrivesBreath, Gulp = Sfx.AnacondaArrivesSwallows;

    static readonly BossKind Kind = new(UnitKind.Anaconda)
    {
        Devours = true,
        Enters = new(EnemyFamily.Lizard, Y: -1.57f, Z: -1.111f),
        BossPartner = UnitKind.Enemy9,
        Rank = EnemyRank.Boss,
        Reach = 5,
        BodyWidth = 3,
        IsFinal = true,
        Cleaves = true,
        MusicIn = 1,
        Roar = Sfx.AnacondaArrivesHiss,
        Clips = [(str_atkend, 0), (str_eat, 0), (Defines.fire, BreathDelay + CurseDelay)],
        AttackSound = Sfx.AnacondaArrivesStrikes,
        DeathSound = Sfx.AnacondaArrivesDies,
    };

    readonly Flourish Obj_Effect;

    public Enemy_Anaconda() : base(Kind) => Obj_Effect = AddFlourish("curse-breath", 1.6f, 1.6f);

    /// <summary>The strike cuts its clip short with one of two endings.</summary>
    public override void AttackCheck()
    {
        var army = GameMgr._PoolMgr.List_OurUnit.ToList();
        base.AttackCheck();
        if (m_State != UnitState.Attack)
            return;
        // A prey still in mind whose swallow has ended kept this strike's dead from being eaten: the swing ends plainly.
        var hadPrey = m_KillUnit is not null;
        var eats = Swallow();
        if (eats)
            Gulp.Play();
        m_SkelAni.Play(eats || !hadPrey && army.Exists(soldier => soldier.m_HP < 1) ? str_eat : str_atkend);
    }

    protected override string NextSwing() => TakeHealthMark() ? Defines.fire : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Defines.fire ? BreathC() : base.AttackCheckC();

    protected override void StartEvent()
    {
        if (!IsEndingSwing)
            base.StartEvent();
    }

    IEnumerator<Wait> BreathC()
    {
        Obj_Effect.Hide();
        yield return Wait.Seconds(BreathDelay);
        Obj_Effect.Show();
        Hiss.Play();
        yield return Wait.Seconds(CurseDelay);
        using var near = SoldiersWithin(BreathLength);
        foreach (var soldier in near)
        {
            if (!IsAhead(soldier))
                continue;
            soldier.m_Buff.BuffSet(BuffIdx.Curse, 1 + 5 * Waves.m_ClearNum, NewBuff.Permanent);
            if (soldier is { m_State: not UnitState.Attack, m_Enemy: null })
                soldier.MoveSet(this);
        }
    }
}
