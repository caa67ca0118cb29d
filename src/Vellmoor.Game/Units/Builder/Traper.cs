namespace Vellmoor.Game;

/// <summary>
/// Lays jaw traps on the field outside its wall: whenever it is rested it runs out, sets one with a blow that hurts
/// the first enemy to step on it by its attack, and walks back. A trap that it was kept from setting waits for it.
/// </summary>
sealed class Traper() : SiteWorker(Kind)
{
    const float SpotOffset = 2, SpotSpread = 0.8f;

    static readonly SoldierKind Kind = new(UnitKind.Traper)
    {
        AnswersAlarms = false,
        MarkedInside = true,
        Card = CardNo.Traper,
        IsClose = false,
        Spawn = new(-1.2f, Y: -1.45f, Z: -0.3f),
        PostOffset = -1.4f,
        PostSpread = 0.2f,
        Idle = Defines.idle2,
        StunMarkHeight = 0.15f,
        Greeting = Sfx.TrapLayerGreet,
        DeathCry = Sfx.TrapLayerFall,
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    float m_TrasPosX;

    protected override float? ErrandX => m_TrasPosX;

    protected override float ErrandReach => 0.05f;

    protected override float CoolDownSeconds => m_AtkBuf;

    protected override bool OrdersDropErrand => false;

    /// <summary>Always: there is ground outside every wall, whole or broken.</summary>
    protected override bool FindErrand()
    {
        PickSpot();
        return true;
    }

    /// <summary>A stun, an order or a death before the blow cancels the trap, and only a laid one starts the rest.</summary>
    protected override void Work() => Restart(ref _corHandle, SetTrapC(Swing()));

    public override void CompleteEvent()
    {
        if (m_State == UnitState.Idle && m_HealCheck && !m_HealReady)
        {
            PickSpot();
            AttackSet();
        }
        base.CompleteEvent();
    }

    /// <summary>It gets up and walks back to its post, with the trap that it was about to set still to be set.</summary>
    protected override UnitState Recover(UnitState before) => UnitState.Walk;

    protected override void OnWoken() { }

    void PickSpot() => m_TrasPosX = m_Wall!.X + (m_Wall.X > 0 ? 1 : -1) * SpotOffset + Rand.Range(-SpotSpread, SpotSpread);

    IEnumerator<Wait> SetTrapC(float delay)
    {
        yield return Wait.Seconds(delay);
        m_State = UnitState.Attack;
        EndErrand();
        PoolMgr.Pool<Trap>().GetNextObj().TrapSet(Position, right: !m_SkelAni.FlipX, WorkValue);
    }
}
