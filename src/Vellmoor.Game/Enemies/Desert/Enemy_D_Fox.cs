namespace Vellmoor.Game;

/// <summary>
/// The mirage fox comes with a partner. Its blows strike the soldiers who stand with its prey. When a partner falls it
/// howls, heals fully, grows half again as strong, runs half again as fast, and roars at our soldiers as it rushes them.
/// </summary>
sealed class Enemy_D_Fox : Boss
{
    const float HowlLock = 2, AngryWindUp = 0.75f, SlashShown = 0.2f, RoarReach = 3, RoarSeconds = 5, RageSpeed = 1.5f;
    const string str_angry_skin = "angry", str_howling = "howling", str_rush = "angery_attack1", str_angry = "angery_attack2", str_angry_run = "angery_run";

    static readonly Clip Snarl = Sfx.FoxSnarl, Growl = Sfx.RageGrowl, Charge = Sfx.RageRush, Howl = Sfx.RageHowls;

    static readonly BossKind Kind = new(UnitKind.D_Fox)
    {
        Throws = new(0.5f, 0.1f, 0.8f),
        Enters = new(EnemyFamily.Lizard, Y: -1.69f, Z: -1.101f),
        BossPartner = UnitKind.D_Spider,
        Rank = EnemyRank.Boss,
        IsFinal = true,
        Reach = 2.4f,
        BodyWidth = 1.6f,
        Attack = Defines.attack1,
        Cleaves = true,
        PoolWait = 1,
        MusicIn = 1,
        DeathSound = Sfx.RageDies,
        Clips = [(Defines.attack2, SlashShown), (str_howling, HowlLock), (str_rush, AngryWindUp), (str_angry, AngryWindUp), (str_angry_run, 0)],
    };

    readonly Flourish Obj_Atk1Effect, Obj_Effect;

    bool m_AngryMode, m_HowlingCheck, m_RushCheck;

    public Enemy_D_Fox() : base(Kind) =>
        (Obj_Atk1Effect, Obj_Effect) = (AddFlourish("slash", 0.81f, 1.1f), AddFlourish("roar", 1.2f, 1.3f, size: 1.5f));

    public bool IsRaging => m_AngryMode;

    protected override string WalkClip => m_AngryMode ? str_angry_run : Defines.run;

    protected override float Pace => (m_AngryMode ? RageSpeed : 1) * base.Pace;

    /// <summary>Its partner has fallen.</summary>
    public void RageMode()
    {
        m_AngryMode = true;
        _corHandle.Stop();
        StopWalk();
        m_HealEffect.PowerEffectActive();
        if (!Waves.IsEnemySkin)
            m_SkelAni.Skin = str_angry_skin;
        m_SkelAni.Play(str_howling);
        SetHP(m_MaxHP);
        m_Buff.BuffSet(BuffIdx.AtkUp, (int)(m_Attack * 0.5f), NewBuff.Permanent);
        Howl.Play();
        Run(HowlingCheckC());
    }

    public override void AttackSet()
    {
        if (!m_HowlingCheck)
        {
            base.AttackSet();
            return;
        }
        if (m_State is UnitState.Death or UnitState.Push)
            return;
        Halt(UnitState.Attack);
        FaceTarget();
    }

    public override void CompleteEvent()
    {
        Obj_Effect.Hide();
        base.CompleteEvent();
    }

    protected override void OnShown() => (m_AngryMode, m_HowlingCheck, m_RushCheck) = (false, false, false);

    protected override string NextSwing()
    {
        var first = Rand.Range(0, 2) == 0;
        if (!m_AngryMode)
            return first ? Defines.attack1 : Defines.attack2;
        m_RushCheck = first;
        return first ? str_rush : str_angry;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip switch
    {
        null or str_howling => Enumerable.Empty<Wait>().GetEnumerator(),
        _ when !m_AngryMode => SlashC(),
        str_rush => AngryC(rush: true),
        _ => AngryC(rush: false),
    };

    /// <summary>A rush stuns whoever it leaves standing.</summary>
    protected override void OnHit(GameUnit soldier)
    {
        if (m_RushCheck)
            soldier.StunSet(0.3f, this);
    }

    protected override void OnDeath()
    {
        foreach (var partner in Waves.List_Enemy.OfType<Enemy_D_Fox>().Where(fox => fox != this && !fox.IsDead).ToArray())
            partner.RageMode();
        base.OnDeath();
    }

    IEnumerator<Wait> SlashC()
    {
        Snarl.Play();
        Obj_Atk1Effect.Hide();
        yield return Wait.Seconds(Math.Max(0, m_AtkDelay - SlashShown));
        Obj_Atk1Effect.Show();
        yield return Wait.Seconds(SlashShown);
        AttackCheck();
    }

    IEnumerator<Wait> AngryC(bool rush)
    {
        (rush ? Charge : Growl).Play();
        yield return Wait.Seconds(AngryWindUp);
        if (rush)
        {
            Obj_Effect.Show();
            var weakening = -5 - 5 * Waves.m_ClearNum;
            using var near = SoldiersWithin(RoarReach);
            foreach (var soldier in near)
            {
                if (IsAhead(soldier))
                    soldier.m_Buff.BuffSet(BuffIdx.AtkDown, weakening, RoarSeconds);
            }
        }
        AttackCheck();
    }

    /// <summary>
    /// While it howls, an order to attack turns it but starts no swing. Once the howl is over it walks on, or, if such an
    /// order has left it standing, looks again for something to fight.
    /// </summary>
    IEnumerator<Wait> HowlingCheckC()
    {
        m_HowlingCheck = true;
        yield return Wait.Seconds(HowlLock);
        m_HowlingCheck = false;
        if (m_State == UnitState.Attack && m_SkelAni.Clip is str_howling or null)
            RangeOutAlarm();
        else if (m_State is not (UnitState.Attack or UnitState.Death))
            MoveSet();
    }
}
