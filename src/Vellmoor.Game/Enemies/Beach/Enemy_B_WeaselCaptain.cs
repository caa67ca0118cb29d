namespace Vellmoor.Game;

/// <summary>
/// A boss whose pistol strikes twice a swing, among all who stand with its target, and whose ship shells the city on
/// its second swing and every eighth after. The ship sinks when he dies.
/// </summary>
sealed class Enemy_B_WeaselCaptain : Boss
{
    public const string str_skill3 = "skill3";

    /// <summary>The counter starts high, so that the second swing is already an order.</summary>
    const int FirstFireNum = 6, SwingsBetweenOrders = 7;

    const float SoundDelay = 0.05f, SecondShot = 0.2f, OrderSoundDelay = 0.02f, OrderToShip = 0.95f, OrderEffectDelay = 0.15f;

    static readonly Clip Swing = Sfx.CaptainSword, Order = Sfx.CaptainOrder;

    static readonly BossKind Kind = new(UnitKind.B_WeaselCaptain)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.8f, Z: -1.102f),
        BossPartner = UnitKind.B_WeaselTank,
        Rank = EnemyRank.Boss,
        Reach = 2.4f,
        BodyWidth = 1,
        Cleaves = true,
        MusicIn = 1,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [(str_skill3, OrderSoundDelay + OrderToShip + OrderEffectDelay), (Defines.attack, 0)],
        AttackSound = Swing,
        DeathSound = Sfx.CaptainDeathRoar,
    };

    readonly Flourish Obj_ShotEffect, Obj_SkillEffect;

    int m_FireNum;

    public Enemy_B_WeaselCaptain() : base(Kind) =>
        (Obj_ShotEffect, Obj_SkillEffect) = (AddFlourish("muzzle-flash", 1.29f, 1.1f), AddFlourish("bellow", 0.6f, 1.6f));

    /// <summary>The ship that he called in this life.</summary>
    public Enemy_B_WeaselShip? m_Ship { get; private set; }

    protected override void OnShown() => m_FireNum = FirstFireNum;

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        m_Ship = (Enemy_B_WeaselShip)Waves.TakeEnemy(UnitKind.B_WeaselShip,
            Waves.GetReadyPos(UnitKind.B_WeaselShip, X > 0), X > 0, m_WaveNum);
        m_Ship.ShowEvent(Enemy_B_WeaselShip.Delay);
        GoToReadyPos();
        TakeField();
        MoveSet();
    }

    /// <summary>Every swing counts, whatever began it; an order needs a building to aim at.</summary>
    protected override string NextSwing()
    {
        if (m_FireNum++ < SwingsBetweenOrders || GameMgr._BuildingMgr.List_SurvieBuilding.Count == 0)
            return Defines.attack;
        m_FireNum = 0;
        return str_skill3;
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        Obj_ShotEffect.Hide();
        Obj_SkillEffect.Hide();
        return m_SkelAni.Clip == str_skill3 && m_Ship is { } ship ? OrderC(ship) : SwingC();
    }

    protected override void OnDeath()
    {
        m_Ship?.Sink();
        base.OnDeath();
    }

    IEnumerator<Wait> OrderC(Enemy_B_WeaselShip ship)
    {
        yield return Wait.Seconds(OrderSoundDelay);
        Order.Play();
        yield return Wait.Seconds(OrderToShip);
        ship.AttackSet();
        yield return Wait.Seconds(OrderEffectDelay);
        Obj_SkillEffect.Show();
    }

    IEnumerator<Wait> SwingC()
    {
        yield return Wait.Seconds(SoundDelay);
        Swing.Play();
        yield return Wait.Seconds(m_AtkDelay - SoundDelay);
        AttackCheck();
        yield return Wait.Seconds(SecondShot);
        Obj_ShotEffect.Show();
        AttackCheck();
    }
}
