namespace Vellmoor.Game;

/// <summary>
/// A lizard mage whose blast strikes a crowd. Once in its life, below half of its HP, it sinks into the sand, leaving
/// the ground burning, and rises again on the other side of the city.
/// </summary>
sealed class Enemy_D_LizardSandmage : Enemy, IUpdate
{
    const float Flash = 0.15f, Sinking = 1, Hidden = 1.5f, Rising = 1, Inward = 6.5f, FireStep = 0.9f, FireSeconds = 5;
    const string str_start = "teleportation_start", str_end = "teleportation_end";

    static readonly Clip BlastSound = Sfx.SandMageGust, VanishSound = Sfx.SandMageVanishes;

    static readonly EnemyKind Kind = new(UnitKind.D_LizardSandmage)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.62f, Z: -1.111f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Desert, 0),
        Reach = 2.4f,
        BodyWidth = 0.7f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Cleaves = true,
        PoolWait = 1,
        DeathSound = Sfx.SandMageWhimper,
        Clips = [(str_start, 0), (str_end, 0)],
    };

    readonly Flourish Obj_Effect, Obj_SkillEffect;

    /// <summary>Its HP has been below half, however much it has been healed since; the teleport waits for its next swing.</summary>
    bool isTeleportDue, m_Teleported;

    public Enemy_D_LizardSandmage() : base(Kind) =>
        (Obj_Effect, Obj_SkillEffect) = (AddFlourish("magic-burst", 1.2f, 0.9f), AddFlourish("dust", size: 2.5f));

    /// <summary>Its blast falls on a building before a wall, and picks no new soldier from those in reach.</summary>
    public override void AttackCheck()
    {
        if (IsDead)
            return;
        m_AttackRange.RangeOutCheck();
        if (!IsSwinging)
            return;
        if (m_Enemy is null && m_Building is { } building)
            building.BeAttacked(this);
        else
            LandBlow();
    }

    public override void CompleteEvent()
    {
        Obj_Effect.Hide();
        base.CompleteEvent();
    }

    /// <summary>Half of its HP is not yet low enough: one less is.</summary>
    public void Update()
    {
        if (m_EnemyHP!.Active && !m_Teleported && m_MaxHP * 0.5f > m_HP)
            isTeleportDue = true;
    }

    protected override void OnShown() => isTeleportDue = m_Teleported = false;

    protected override string NextSwing()
    {
        if (!isTeleportDue || m_Teleported)
            return Defines.attack;
        (isTeleportDue, m_Teleported) = (false, true);
        return str_start;
    }

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack && m_SkelAni.Clip == str_start)
            Restart(ref _corHandle, MoveOtherSideC(right: X <= 0));
        else
            base.StartEvent();
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return Wait.Seconds(Math.Max(0, m_AtkDelay - Flash));
        BlastSound.Play();
        Obj_Effect.Show();
        yield return Wait.Seconds(Flash);
        AttackCheck();
    }

    IEnumerator<Wait> MoveOtherSideC(bool right)
    {
        Obj_SkillEffect.Hide();
        GoAcross();
        VanishSound.Play();
        yield return Wait.Seconds(Sinking);
        m_SkelAni.Visible = false;
        Obj_SkillEffect.Show();
        yield return Wait.Seconds(Hidden);
        foreach (var offset in (float[])[0, -FireStep, FireStep])
            PoolMgr.Pool<Ignition>().GetNextObj()
                .BowIgnitionActive(2 * PooledNode.EnemyFireFactor, new(X + offset, -1.2f, -1), FireSeconds);
        X = InsideSide(right, Inward);
        m_SkelAni.Visible = true;
        FaceCentre();
        m_SkelAni.Play(str_end);
        yield return Wait.Seconds(Rising);
        ReturnToField();
    }
}
