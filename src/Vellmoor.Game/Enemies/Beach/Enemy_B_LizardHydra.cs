namespace Vellmoor.Game;

/// <summary>A lizard whose every third swing is a jet of water that knocks the first soldier in its way back.</summary>
sealed class Enemy_B_LizardHydra : Enemy
{
    const int SwingsPerShot = 3;
    const float ShotDelay = 1.2f;

    static readonly Clip Bite = Sfx.HydraBite, Spout = Sfx.HydraWaterShot;

    static readonly EnemyKind Kind = new(UnitKind.B_LizardHydra)
    {
        Throws = new(2, 0.1f, 1),
        Enters = new(EnemyFamily.Lizard, Y: -1.69f, Z: -1.102f) { Out = 14 },
        Pushes = true,
        Sent = new(EnemyBand.Late, MapThema.Beach, 1),
        Reach = 1.8f,
        BodyWidth = 0.7f,
        Clips = [(Defines.fire, ShotDelay)],
        AttackSound = Bite,
        DeathSound = Sfx.HydraRasp,
    };

    readonly Flourish Obj_WaterShot;

    int m_FireNum;

    public Enemy_B_LizardHydra() : base(Kind) => Obj_WaterShot = AddFlourish("splash", 0.8f, 0.65f);

    protected override void OnShown()
    {
        m_FireNum = 0;
        Obj_WaterShot.Hide();
    }

    /// <summary>Every swing counts, whatever it is aimed at.</summary>
    protected override string NextSwing() => ++m_FireNum % SwingsPerShot == 0 ? Defines.fire : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Defines.fire ? SpoutC() : base.AttackCheckC();

    /// <summary>The jet hurts no wall or building, but it flies whatever the swing was aimed at.</summary>
    IEnumerator<Wait> SpoutC()
    {
        Spout.Play();
        Obj_WaterShot.Hide();
        yield return Wait.Seconds(ShotDelay);
        Obj_WaterShot.Show();
        PoolMgr.Pool<WaterBall>().GetNextObj().Fire(Position, Facing > 0, this);
    }
}
