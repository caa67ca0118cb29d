namespace Vellmoor.Game;

/// <summary>A pirate with a hooked pike, who every fifth swing drags a soldier 2.5 to 5 ahead in front of himself.</summary>
sealed class Enemy_B_WeaselPike : Enemy
{
    public const string str_grab = "grab";

    const int SwingsPerGrab = 4;
    const float NearestHook = 2.5f, FarthestHook = 5, PullDelay = 0.3f, PullSeconds = 0.2f;

    static readonly Clip Hook = Sfx.PikeWeaselGrab;

    static readonly EnemyKind Kind = new(UnitKind.B_WeaselPike)
    {
        StunLook = StunLook.Pull,
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -1.101f),
        Pushes = true,
        Sent = new(EnemyBand.Middle, MapThema.Beach, 3),
        Reach = 1.5f,
        Clips = [(str_grab, PullDelay)],
        AttackSound = Sfx.PikeWeaselStab,
        DeathSound = Sfx.PikeWeaselWhimper,
    };

    readonly WeaselPike m_Pike;

    GameUnit? m_Unit;
    int m_PikeNum;

    public Enemy_B_WeaselPike() : base(Kind) => m_Pike = Add(new WeaselPike());

    protected override void OnShown()
    {
        (m_Unit, m_PikeNum) = (null, Rand.Range(0, 3));
        m_Pike.Active = false;
    }

    /// <summary>Every fifth swing looks for a soldier to hook, among all of ours, whatever it is fighting.</summary>
    protected override string NextSwing()
    {
        if (m_PikeNum++ < SwingsPerGrab)
            return Defines.attack;
        m_PikeNum = 0;
        m_Unit = GameMgr._PoolMgr.List_OurUnit.Find(IsHookable);
        return m_Unit is not null && Func.DistanceX(this, m_Unit) < FarthestHook ? str_grab : Defines.attack;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == str_grab ? GrabC() : base.AttackCheckC();

    /// <summary>Nearer the centre than it, on its side, and not already thrown about.</summary>
    bool IsHookable(GameUnit soldier) =>
        (X > 0 ? soldier.X > 0 && soldier.X < X : soldier.X < 0 && soldier.X > X)
        && Func.DistanceX(this, soldier) is >= NearestHook and <= FarthestHook
        && soldier.m_State != UnitState.Push;

    IEnumerator<Wait> GrabC()
    {
        Hook.Play();
        yield return Wait.Seconds(m_AtkDelay);
        if (m_Unit is not { m_State: not UnitState.Death } prey)
            yield break;
        Face(prey.X);
        m_Pike.PikeSetting(Facing < 0, prey.XY);
        yield return Wait.Seconds(PullDelay);
        prey.StunSet(PullSeconds, this);
    }
}
