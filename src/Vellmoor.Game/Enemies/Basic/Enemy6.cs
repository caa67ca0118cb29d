namespace Vellmoor.Game;

/// <summary>
/// A lizard that strikes everyone in reach at once, and rouses the enemies around it every eight seconds.
/// </summary>
sealed class Enemy6 : StrayEnemy
{
    const float FirstBeat = 5, Beat = 8, Radius = 3.5f, Might = 5, Haste = 0.1f, BuffSeconds = 5;

    static readonly EnemyKind Kind = new(UnitKind.Enemy6)
    {
        Reach = 3.4f,
        BodyWidth = 1,
        Walk = Defines.run2,
        WearsSkins = false,
        HasBar = true,
        Stun = StunGate.Never,
        AttackSound = Sfx.BuffingLizardHiss,
        SoundDelay = EnemyKind.AtHit,
    };

    // Its body goes back to its pool after its fall, as every enemy's does: left lying for good, each one would keep
    // a figure and its routines alive for the rest of the run.
    readonly Flourish Tf_AtkEffect;

    public Enemy6() : base(Kind, new AttackRange2()) => Tf_AtkEffect = AddFlourish("dust", 1.7f, size: 2);

    protected override Node? Target => m_AttackRange.List_AttackUnit.FirstOrDefault() ?? base.Target;

    public override void RangeAlarm(GameUnit unit) => AttackSet();

    public override void AttackCheck()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State != UnitState.Attack || Target is null)
            return;
        Tf_AtkEffect.Show();
        if (m_AttackRange.List_AttackUnit.Count == 0)
            StrikeStructure();
        foreach (var soldier in m_AttackRange.List_AttackUnit.ToArray().Where(soldier => !soldier.IsDead))
            soldier.BeAttacked(this);
    }

    protected override void FightOn() => AttackOrWalk();

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        Active = false;
        yield return Wait.Seconds(time);
        yield return Wait.Seconds(Waves.m_AltarTime + Rand.Range(0f, 1f));
        GoToReadyPos();
        TakeField();
        MoveSet();
        yield return Wait.Seconds(FirstBeat);
        while (true)
        {
            using (var near = EnemiesWithin(Radius))
            {
                foreach (var enemy in near)
                    Rouse(enemy);
            }
            yield return Wait.Seconds(Beat);
        }
    }

    static void Rouse(GameUnit enemy)
    {
        enemy.Empower(Might, BuffSeconds);
        enemy.m_Buff.BuffSet(BuffIdx.SpdUp, Haste, BuffSeconds);
    }
}
