namespace Vellmoor.Game;

/// <summary>
/// The pharaoh never strikes. Where something stands in his way he waits, and every fifth pause raises three tomb
/// guards behind him. The player's redraws light the three stones of his collar; when all three glow, his next summons
/// heals the guards around him instead.
/// </summary>
sealed class Enemy_D_Pharaoh : Boss
{
    const int IdlesPerSummon = 5, MostGuards = 50, Guards = 3, TopLevel = 3;
    const float GuardSpacing = 1.1f, HealReach = 3, WatchSeconds = 12, ChargeLock = 0.68f;
    const float SummonDelay = 1.5f, HealDelay = 1, AuraShrink = 0.3f;
    const string str_walking = "walking", str_summons = "summons", str_advanced = "advanced_summons";

    /// <summary>On the second track: how many stones glow, by the skill level that each clip shows.</summary>
    static readonly string[] LevelClips = ["level0_start", "level1_start", "level2_start", "level3_start"];

    static readonly Clip Procession = Sfx.HeWalksProcession, SummonSound = Sfx.PharaohSummonsSummon, HealSound = Sfx.PharaohSummonsHeals;

    static readonly BossKind Kind = new(UnitKind.D_Pharaoh)
    {
        BodyHalfWidth = 2.25f,
        Enters = new(EnemyFamily.Weasel, Y: -1.55f, Z: -1.101f),
        BossPartner = UnitKind.D_Scorpion,
        Rank = EnemyRank.Boss,
        Walk = str_walking,
        Reach = 2.5f,
        BodyWidth = 4.5f,
        // To the tip of his crown, so that his bar rides above it.
        BodyHeight = 3.2f,
        DeathSound = Sfx.PharaohDiesDeathRoar,
        MusicIn = 1,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [(str_summons, SummonDelay + 0.3f), (str_advanced, 2 * HealDelay), .. LevelClips.Select(clip => (clip, ChargeLock))],
    };

    readonly Flourish Obj_SkillEffect;

    int m_IdleCheck, m_SummonNum, m_SummonSaveNum;

    bool m_SummonCheck, m_CompBlock;

    public Enemy_D_Pharaoh() : base(Kind) => Obj_SkillEffect = AddFlourish("heal", height: 1, size: 3);

    /// <summary>How many of his stones glow: 0 to 3.</summary>
    public int SkillLevel => m_CardIndex;

    /// <summary>His charge shows on the second track, and its end moves him on as the end of a pause does.</summary>
    protected override bool HearsBothTracks => true;

    /// <summary>A redraw charges him by one level, up to the third.</summary>
    public void SkillStackCheck()
    {
        var level = m_CardIndex;
        if (level >= TopLevel)
            return;
        m_CompBlock = true;
        m_SkelAni.Play(LevelClips[level + 1], track: 1);
        if (level + 1 == TopLevel)
            (m_SummonCheck, m_IdleCheck) = (true, IdlesPerSummon - 2);
        Restart(ref _corStun, CompAddDelayC());
        m_CardIndex = level + 1;
    }

    public override void MoveSet()
    {
        base.MoveSet();
        if (m_State != UnitState.Walk)
            return;
        Procession.Stop();
        Procession.Loop();
    }

    public override void RangeAlarm(GameUnit unit)
    {
        if (m_State != UnitState.Attack)
            base.RangeAlarm(unit);
    }

    public override void AttackSet()
    {
        if (m_State is UnitState.Idle or UnitState.Death or UnitState.Push)
            return;
        Halt(UnitState.Attack);
        FaceTarget();
        if (m_IdleCheck < IdlesPerSummon)
        {
            (m_IdleCheck, m_State) = (m_IdleCheck + 1, UnitState.Idle);
            m_SkelAni.Play(Defines.idle);
            return;
        }
        m_IdleCheck = 0;
        if (m_SummonCheck)
        {
            m_SummonCheck = false;
            m_SkelAni.Play(str_advanced);
            m_SkelAni.Play(LevelClips[0], track: 1);
            m_CompBlock = true;
            Restart(ref _corStun, CompAddDelayC());
            _corFreeFunc = Run(Summon1CoolTimeC(advanced: true));
        }
        else
        {
            m_IdleCheck = 1;
            m_SkelAni.Play(str_summons);
            _corFreeFunc = Run(Summon1CoolTimeC(advanced: false));
        }
    }

    public override void CompleteEvent()
    {
        if (!m_CompBlock && m_State != UnitState.Death)
            RangeOutAlarm();
    }

    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State == UnitState.Idle)
            m_State = UnitState.Attack;
        if (m_State == UnitState.Attack)
            FightOn();
    }

    protected override void StartEvent()
    {
        if (LevelClips.Contains(m_SkelAni.ClipOn(1)))
            return;
        if (m_State == UnitState.Attack && Target is null)
            MoveSet();
    }

    protected override void OnShown()
    {
        (m_SummonCheck, m_CompBlock, m_IdleCheck, m_CardIndex) = (false, false, IdlesPerSummon, 0);
        (m_SummonNum, m_SummonSaveNum) = (1, 0);
        m_SkelAni.ClearTrack(1);
    }

    protected override void OnEntered()
    {
        Waves.m_Pharaoh = this;
        Run(WatchC());
        base.OnEntered();
    }

    protected override void OnWithdrawn() => Procession.Stop();

    IEnumerator<Wait> Summon1CoolTimeC(bool advanced)
    {
        Procession.Stop();
        m_SummonNum++;
        if (advanced)
        {
            yield return Wait.Seconds(HealDelay);
            Obj_SkillEffect.Show();
            Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: true);
            yield return Wait.Seconds(HealDelay);
            HealSound.Play();
            // The pulses go on even if he falls in the middle of them.
            Waves.Run(HealC());
            m_CardIndex = 0;
            yield break;
        }
        yield return Wait.Seconds(SummonDelay);
        SummonSound.Play();
        if (Waves.List_Enemy.Count(enemy => enemy.m_Index == UnitKind.D_WeaselMummy2) >= MostGuards)
        {
            yield return Wait.Seconds(0.2f);
            yield break;
        }
        for (var guard = 1; guard <= Guards; guard++)
        {
            Waves.MakeMummy(UnitKind.D_WeaselMummy2, X + Outward * GuardSpacing * guard, m_WaveNum);
            yield return Wait.Seconds(0.1f);
        }
    }

    IEnumerator<Wait> HealC()
    {
        Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: true);
        yield return Wait.Seconds(HealDelay);
        Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: false);
        yield return Wait.Seconds(HealDelay);
        var size = Obj_SkillEffect.LocalScale;
        Func.tweens.Over(Obj_SkillEffect, AuraShrink, t => Obj_SkillEffect.LocalScale = size * (1 - t));
        foreach (var guard in Enemy_D_WeaselMummy2.Near(this, HealReach))
            guard.m_HealEffect.AllEffectOff();
        yield return Wait.Seconds(AuraShrink + 0.05f);
        Obj_SkillEffect.Hide();
    }

    IEnumerator<Wait> CompAddDelayC()
    {
        yield return Wait.Seconds(ChargeLock);
        m_CompBlock = false;
        if (m_State != UnitState.Death && m_SkelAni.Clip is not (str_summons or str_advanced))
            CompleteEvent();
    }

    /// <summary>Starts his cycle again if a lost order has left him standing with no summons for twelve seconds.</summary>
    IEnumerator<Wait> WatchC()
    {
        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);
            if (m_SummonNum == m_SummonSaveNum)
            {
                m_CompBlock = false;
                CompleteEvent();
            }
            else
                m_SummonSaveNum = m_SummonNum;
        }
    }
}
