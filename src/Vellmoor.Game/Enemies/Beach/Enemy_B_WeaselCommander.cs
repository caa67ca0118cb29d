namespace Vellmoor.Game;

/// <summary>
/// The officer of the artillery weasels. He orders them to fire as he arrives and every sixth swing after, while any
/// of them is on the field and a building stands; his own swing strikes three times. When he falls, they all run.
/// </summary>
sealed class Enemy_B_WeaselCommander : Enemy
{
    const int SwingsBetweenOrders = 5, BlowsPerSwing = 3, FirstFireNum = 4;
    const float MarchSeconds = 2, OrderSeconds = 1.35f, BlowGap = 0.1f, OrderReach = 10;

    static readonly Clip Bugle = Sfx.CommanderOrder;

    static readonly EnemyKind Kind = new(UnitKind.B_WeaselCommander)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.655f, Z: -1.101f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Middle, MapThema.Beach, 1),
        Reach = 1.6f,
        BodyWidth = 0.7f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Clips = [(Defines.skill, 0), (Defines.attack, (BlowsPerSwing - 1) * BlowGap)],
        AttackSound = Sfx.CommanderSlash,
        DeathSound = Sfx.CommanderGroan,
    };

    int m_FireNum;

    public Enemy_B_WeaselCommander() : base(Kind) { }

    static bool HasGunners => Waves.List_Enemy.Exists(enemy => enemy.m_Index == UnitKind.B_WeaselArtillery);

    protected override void OnShown() => m_FireNum = FirstFireNum;

    /// <summary>He marches in, orders a shot, and only then looks about him.</summary>
    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        yield return WalkInBlind(MarchSeconds);
        Perform(Defines.skill, Bugle);
        Order();
        yield return Wait.Seconds(OrderSeconds);
        EndOpening();
    }

    protected override string NextSwing()
    {
        if (m_FireNum++ < SwingsBetweenOrders)
            return Defines.attack;
        m_FireNum = 0;
        return HasGunners && GameMgr._BuildingMgr.List_SurvieBuilding.Count > 0 ? Defines.skill : Defines.attack;
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        if (m_SkelAni.Clip == Defines.skill)
        {
            Bugle.Play();
            Order();
            yield break;
        }
        Values.AttackSound.Play();
        yield return Wait.Seconds(m_AtkDelay);
        for (var blow = 0; blow < BlowsPerSwing; blow++)
        {
            AttackCheck();
            yield return Wait.Seconds(BlowGap);
        }
    }

    /// <summary>Every gunner on the field runs, on either side.</summary>
    protected override void OnDeath()
    {
        foreach (var gunner in Waves.List_Enemy.FindAll(enemy => enemy.m_Index == UnitKind.B_WeaselArtillery))
            gunner.UnitRunAway(false);
    }

    void Order()
    {
        var gunners = new List<GameUnit>();
        using (var near = EnemiesWithin(OrderReach))
        {
            foreach (var enemy in near)
            {
                if (enemy.m_Index == UnitKind.B_WeaselArtillery)
                    gunners.Add(enemy);
            }
        }
        foreach (var gunner in gunners)
            gunner.AttackSet();
    }
}
