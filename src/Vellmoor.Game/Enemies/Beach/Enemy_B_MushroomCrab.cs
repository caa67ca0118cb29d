namespace Vellmoor.Game;

/// <summary>
/// A boss with a grove on its back. Its claws strike all who stand with the target; below 70, 40 and 20 per cent it
/// sows three spores that grow into mushrooms, and every sixth attack is a cloud that puts the soldiers before it to
/// sleep. A shell of 5 blunts every hit.
/// </summary>
sealed class Enemy_B_MushroomCrab : Boss, ISporeBearer
{
    public const string attack1 = "attack1", attack2 = "attack2", str_skill = "skill", str_skill2 = "skill2";

    const int SporesPerRelease = 3, AttacksBeforeCloud = 5, ShellStrength = 5;
    const float SporeDelay = 1.1f, CloudDelay = 1.35f, CloudSpread = 1, CloudFade = 0.5f, CloudReach = 8.5f, SleepSeconds = 10;

    static readonly Clip Spores = Sfx.SporesFumes, Lullaby = Sfx.SleepCloudLullaby;

    static readonly BossKind Kind = new(UnitKind.B_MushroomCrab)
    {
        StunLook = StunLook.Sleep,
        Enters = new(EnemyFamily.Lizard, Y: -0.45f, Z: -1.1f) { Out = 14 },
        BossPartner = UnitKind.B_Kraken,
        Rank = EnemyRank.Boss,
        Reach = 3,
        BodyWidth = 2.6f,
        BodyHeight = 4,
        Attack = attack1,
        IsFinal = true,
        Cleaves = true,
        MusicIn = 1,
        MusicBack = 1,
        Footsteps = (Sfx.MushroomCrabStepsStomp[0], Sfx.MushroomCrabStepsStomp[1]),
        Clips = [(attack2, 0), (str_skill2, SporeDelay), (str_skill, CloudDelay)],
        AttackSound = Sfx.MushroomCrabTrap,
        DeathSound = Sfx.MushroomCrabDeathRoar,
    };

    readonly Flourish Obj_SleepEffect;

    /// <summary>Which claw strikes next. It carries over from one life to the next.</summary>
    bool m_AtkMotionSwitch;

    int m_SkillNum;

    public Enemy_B_MushroomCrab() : base(Kind) => Obj_SleepEffect = AddFlourish("sleep", 3, 1.5f, size: 3);

    public List<Spore> List_Spore { get; } = [];

    protected override void OnShown()
    {
        m_SkillNum = 0;
        List_Spore.Clear();
    }

    protected override void OnEntered()
    {
        base.OnEntered();
        m_Buff.BuffSet(BuffIdx.Shield, ShellStrength, NewBuff.Permanent);
    }

    /// <summary>A spore release at each health mark passed, a cloud every sixth other attack, and the claws between.</summary>
    protected override string NextSwing()
    {
        if (TakeHealthMark())
            return str_skill2;
        if (m_SkillNum++ >= AttacksBeforeCloud)
        {
            m_SkillNum = 0;
            return str_skill;
        }
        m_AtkMotionSwitch = !m_AtkMotionSwitch;
        return m_AtkMotionSwitch ? attack1 : attack2;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip switch
    {
        str_skill2 => SowC(),
        str_skill => CloudC(),
        _ => base.AttackCheckC(),
    };

    /// <summary>Spores in the air fall with it and grow nothing.</summary>
    protected override void OnDeath()
    {
        List_Spore.ForEach(spore => spore.SporeKill());
        List_Spore.Clear();
        base.OnDeath();
    }

    IEnumerator<Wait> SowC()
    {
        yield return Wait.Seconds(SporeDelay);
        Spores.Play();
        var right = Facing > 0;
        for (var i = 0; i < SporesPerRelease; i++)
        {
            var x = right ? X - Rand.Range(0.2f, 0.9f) : X + Rand.Range(0.3f, 0.8f);
            var spore = PoolMgr.Pool<Spore>().GetNextObj();
            spore.SporeActive(this, new(x, Rand.Range(1.5f, 1.7f), 0), right);
            List_Spore.Add(spore);
        }
    }

    IEnumerator<Wait> CloudC()
    {
        Lullaby.Play();
        yield return Wait.Seconds(CloudDelay);
        // A new swing must not cut the cloud short, nor its death: it is the wave manager's to finish.
        Waves.Run(SleepEffectC(Facing, X));
    }

    IEnumerator<Wait> SleepEffectC(int facing, float x)
    {
        Obj_SleepEffect.Show();
        yield return Wait.Seconds(CloudSpread);
        foreach (var soldier in GameMgr._PoolMgr.List_OurUnit.ToArray())
        {
            if ((soldier.X - x) * facing > 0 && Func.DistanceX(soldier.X, x) < CloudReach)
                soldier.StunSet(SleepSeconds, this);
        }
        yield return Wait.Seconds(CloudFade);
        Obj_SleepEffect.Hide();
    }
}
