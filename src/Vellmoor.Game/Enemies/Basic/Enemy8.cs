namespace Vellmoor.Game;

/// <summary>A lizard that throws stunning poison at a soldier with one swing in three.</summary>
sealed class Enemy8 : StrayEnemy
{
    const string Throw = "special_attack";
    const float LongestStagger = 3, ThrowDelay = 1.5f, FlightSeconds = 0.3f;

    static readonly Clip Hiss = Sfx.PoisonThrowerPoison;

    static readonly EnemyKind Kind = new(UnitKind.Enemy8)
    {
        Reach = 2.4f,
        WearsSkins = false,
        Stun = StunGate.Never,
        Clips = [(Throw, ThrowDelay + FlightSeconds)],
        AttackSound = Sfx.PoisonThrowerHiss,
        DeathSound = Sfx.PoisonThrowerRasp,
    };

    readonly Flourish Obj_Poison;

    public Enemy8() : base(Kind) => Obj_Poison = AddFlourish("poison", 0.3f, 1, size: 0.6f);

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        Active = false;
        yield return Wait.Seconds(time + Rand.Range(0, LongestStagger));
        GoToReadyPos();
        TakeField();
        MoveSet();
    }

    // The throw is one of its swings, chosen as the swing begins, rather than a second attack state of its own: it
    // comes as often and does the same, and a stun or a death ends it as it ends any swing.
    protected override string NextSwing() => Rand.OneIn(3) && m_Enemy is not null ? Throw : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Throw ? SpecialAttackC() : base.AttackCheckC();

    /// <summary>Neither shields nor weaknesses change what it takes, and a wound that will not heal stops all healing.</summary>
    protected override void ApplyHP(int value)
    {
        if (value > 0 && m_Buff.BufCheck(BuffIdx.HealDbuff))
            return;
        (value > 0 ? m_UnitHeal : m_UnitDmg).ActiveDmg(int.CreateSaturating(Math.Abs((long)value)));
        m_HP = (int)Math.Min((long)m_HP + value, m_MaxHP);
        if (value < 0 && m_HP > 0)
            HitBlink(ColorType.Red, 1);
    }

    IEnumerator<Wait> SpecialAttackC()
    {
        Hiss.Play();
        yield return Wait.Seconds(ThrowDelay);
        if (m_Enemy is not null)
        {
            Obj_Poison.Show();
            Func.tweens.MoveBy(m_Enemy.XY, FlightSeconds, Obj_Poison);
            After(Wait.Seconds(FlightSeconds), Obj_Poison.Hide);
        }
        yield return Wait.Seconds(FlightSeconds);
        m_AttackRange.RangeOutCheck();
        if (m_Enemy is { } soldier && !soldier.BeAttacked(this))
            soldier.StunSet(1, this);
    }
}
