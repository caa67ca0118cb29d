namespace Vellmoor.Game;

/// <summary>
/// A scorpion with a gun. It keeps a round of eight: strike and volley by turns, and in place of the fourth strike it
/// digs in and turns invincible for fifteen seconds, or until the player redraws. Its HP follows a rule of its own.
/// </summary>
sealed class Enemy_D_Scorpion : Boss
{
    const int StrikesBeforeSkill = 3, Arrows = 3, ArrowArc = 3;
    const float GunDelay = 0.05f, Aim = 1.15f, Reload = 0.1f, DigIn = 0.3f, Invincible = 15, LookFades = 1.5f;
    const float Watch = 15;
    const string str_skill = "backup_skill2", str_fire = "weasel_fire";

    static readonly Clip SkillSound = Sfx.ScorpionClawDigs, GunSound = Sfx.ScorpionClawGun;

    static readonly BossKind Kind = new(UnitKind.D_Scorpion)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.52f, Z: -1.111f),
        BossPartner = UnitKind.D_Pharaoh,
        Rank = EnemyRank.Elite,
        Reach = 2.2f,
        BodyWidth = 1.6f,
        // To the top of the gun on its tail, so that its bar rides above it.
        BodyHeight = 2.2f,
        Cleaves = true,
        HitStun = 0.3f,
        AttackSound = Sfx.ScorpionClawTrap,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.ScorpionClawDies,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [(Defines.attack, GunDelay + Aim + Reload), (str_skill, DigIn), (str_fire, 0)],
    };

    int m_AtkNumCheck, m_AtkNumCheck2;

    bool m_FireCheck;

    Routine watchdog;

    public Enemy_D_Scorpion() : base(Kind) { }

    public bool m_Invincibility { get; private set; }

    /// <summary>The start of its volley on the second track must not be taken for the start of a swing.</summary>
    protected override bool HearsBothTracks => true;

    /// <summary>Ends its invincibility; the look takes a moment to fade.</summary>
    public void InvincibilityKill()
    {
        m_Invincibility = false;
        Restart(ref _corFade, FadeLookC());
    }

    public override void RangeAlarm(GameUnit unit) => AttackSet();

    public override void AttackSet()
    {
        if (m_State == UnitState.Death)
            return;
        Halt(UnitState.Attack);
        FaceTarget();
        m_SkelAni.TimeScale = 1;
        if (++m_AtkNumCheck == 2)
        {
            m_AtkNumCheck = 0;
            m_SkelAni.Play(Defines.attack);
            _corFreeFunc = Run(GunAniStartC());
        }
        else if (m_AtkNumCheck2 >= StrikesBeforeSkill)
        {
            m_AtkNumCheck2 = 0;
            m_SkelAni.Play(str_skill);
        }
        else
        {
            m_AtkNumCheck2++;
            m_SkelAni.Play(Defines.attack);
        }
    }

    public override void CompleteEvent()
    {
        Restart(ref watchdog, WatchC());
        if (!m_FireCheck && m_State != UnitState.Death)
            RangeOutAlarm();
    }

    protected override void StartEvent()
    {
        Restart(ref watchdog, WatchC());
        if (m_State != UnitState.Attack || m_FireCheck)
            return;
        if (m_AttackRange.List_AttackUnit.Count > 0 || m_Wall is not null || m_Building is not null)
            Restart(ref _corHandle, AttackCheckC());
        else
            MoveSet();
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        if (m_SkelAni.Clip != str_skill)
            return base.AttackCheckC();
        return DigInC();
    }

    /// <summary>No blow lands while it is invincible; otherwise only a curse on healing adds to one.</summary>
    protected override void ApplyHP(int value)
    {
        if (value < 0 && m_Invincibility)
            return;
        if (value < 0 && m_Buff.BufCheck(BuffIdx.HealDbuff))
            value = (int)MathF.Ceiling(value * (1 + 0.01f * m_Buff.GetValue(BuffIdx.HealDbuff)));
        PlainHpCheck(value);
    }

    /// <summary>A scorpion that died in the middle of a volley must be able to fire in its next life.</summary>
    protected override void OnShown() => (m_AtkNumCheck, m_AtkNumCheck2, m_FireCheck, m_Invincibility) = (0, 0, false, false);

    protected override void OnEntered()
    {
        Waves.List_Scorpion.Add(this);
        Restart(ref watchdog, WatchC());
        base.OnEntered();
    }

    protected override void OnDeath()
    {
        Waves.List_Scorpion.Remove(this);
        base.OnDeath();
    }

    IEnumerator<Wait> DigInC()
    {
        SkillSound.Play();
        yield return Wait.Seconds(DigIn);
        Restart(ref _corFade, InvincibilityC());
    }

    IEnumerator<Wait> InvincibilityC()
    {
        m_Invincibility = true;
        m_HealEffect.InvincibilityEffect(Invincible + LookFades);
        yield return Wait.Seconds(Invincible);
        InvincibilityKill();
    }

    IEnumerator<Wait> FadeLookC()
    {
        m_HealEffect.InvincibilityEffect(LookFades);
        yield return Wait.Seconds(LookFades);
    }

    IEnumerator<Wait> GunAniStartC()
    {
        yield return Wait.Seconds(GunDelay);
        m_FireCheck = true;
        m_SkelAni.Play(str_fire, track: 1);
        GunSound.Play();
        yield return Wait.Seconds(Aim);
        if (m_State == UnitState.Attack && (m_Enemy ?? m_Building ?? (Node?)m_Wall) is { } target)
        {
            var muzzle = new Vector3(X, Y + 0.2f, -0.1f);
            for (var arrow = 0; arrow < Arrows; arrow++)
            {
                var shot = PoolMgr.Pool<LizardArrow>().GetNextObj(muzzle);
                shot.SpearSet(this, m_Index);
                shot.ThrowSpear(CurRight, ArrowArc, muzzle, target.Position);
            }
        }
        yield return Wait.Seconds(Reload);
        m_FireCheck = false;
    }

    /// <summary>Sets its round going again if it has stood for a long while with no clip starting or ending.</summary>
    IEnumerator<Wait> WatchC()
    {
        yield return Wait.Seconds(Watch);
        if (m_State != UnitState.Death)
            CompleteEvent();
    }
}
