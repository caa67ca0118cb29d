namespace Vellmoor.Game;

/// <summary>
/// A tin miner that never fights. Now and then it walks from its post inside the wall to a spot near the wall and
/// digs there for its attack in gold, which it keeps until it breaks down and pays it all.
/// </summary>
sealed class MiningRatron() : ErrandSoldier(Kind)
{
    /// <summary>How far to either side of its wall it digs.</summary>
    const float SpotSpread = 1.8f;

    /// <summary>A trip taken up again goes beyond the wall, so far out, give or take the spread.</summary>
    const float ResumedDistance = 2, ResumedSpread = 0.8f;

    static readonly SoldierKind Kind = new(UnitKind.MiningRatron)
    {
        BreakdownSeconds = 1.5f,
        Card = CardNo.MiningRatron,
        Spawn = new(0.9f, -1.45f),
        PostOffset = -0.9f,
        PostSpread = 0.2f,
        StunMarkHeight = 0.15f,
        Greeting = Sfx.MiningRobotRobot,
        DeathCry = Sfx.MiningRobotPowerDown,
        IsRobot = true,
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    static readonly Clip MiningSound = Sfx.MiningPickaxe;

    float m_TrasPosX;

    /// <summary>The gold that it has mined. It is the sum of its Mining buff, so that a saved run keeps it too.</summary>
    int m_MiningGold => (int)m_Buff.GetValue(BuffIdx.Mining);

    protected override float? ErrandX => m_HealCheck ? m_TrasPosX : null;
    protected override float ErrandReach => 0.05f;
    protected override float ErrandPace => 0.3f;
    protected override float CoolDownSeconds => m_AtkBuf;
    protected override float ScanSeconds => m_AtkBuf - 0.5f;
    protected override bool OrdersDropErrand => false;
    protected override bool WakingDropsErrand => false;

    float WallX => m_Wall?.X ?? X;

    /// <summary>It sets out only on a trip; enemies never make it attack.</summary>
    public override void AttackSet()
    {
        if (m_HealCheck)
            base.AttackSet();
    }

    public override void BackMoveSet()
    {
        if (m_State != UnitState.Reload)
            base.BackMoveSet();
    }

    public override void MoveSet(GameUnit unit) { }

    /// <summary>An enemy that the garrison pointed out to it changes nothing: it only ever goes back to its post.</summary>
    protected override void Decide() => BackMoveSet();

    protected override void StartEvent() { }

    /// <summary>A trip that an order, a stun or a push cut short is taken up again once it stands idle.</summary>
    public override void CompleteEvent()
    {
        if (m_State == UnitState.Idle && m_HealCheck && !m_HealReady)
        {
            m_TrasPosX = WallX + (WallX > 0 ? 1 : -1) * ResumedDistance + Rand.Range(-ResumedSpread, ResumedSpread);
            AttackSet();
        }
        base.CompleteEvent();
    }

    protected override bool FindErrand()
    {
        m_TrasPosX = WallX + Rand.Range(-SpotSpread, SpotSpread);
        return true;
    }

    protected override void Work()
    {
        PlayOnce(Defines.attack);
        Restart(ref _corHandle, MineC());
    }

    /// <summary>Whatever it was doing, it gets up and goes back to its post.</summary>
    protected override UnitState Recover(UnitState before) => UnitState.Walk;

    protected override void OnBreakDown() =>
        GameMgr._GoldUI.SetGoldValue(m_MiningGold, OverHead, GoldType.Except);

    IEnumerator<Wait> MineC()
    {
        yield return WindUp();
        MiningSound.Play();
        EndErrand();
        m_State = UnitState.Attack;
        m_Buff.BuffSet(BuffIdx.Mining, GetDmg(), NewBuff.Permanent);
    }
}
