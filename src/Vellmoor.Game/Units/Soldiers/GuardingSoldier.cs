namespace Vellmoor.Game;

/// <summary>The clips of a soldier that stands guard: at ease while it strolls, on guard at its post.</summary>
/// <param name="StanceRun">How it walks back to its post after a fight.</param>
readonly record struct GuardClips(string Idle, string Run, string Attack, string Stance, string StanceRun)
{
    public string[] All => [Idle, Run, Attack, Stance, StanceRun];
}

/// <summary>The values of a kind that holds its post. Its other clips start with the two of its guard.</summary>
sealed record GuardKind : SoldierKind
{
    public GuardKind(UnitKind unit, GuardClips clips) : base(unit)
    {
        (Clips, Idle, Run, Attack) = (clips, clips.Idle, clips.Run, clips.Attack);
        (OtherClips, OrderCutsStun) = ([clips.Stance, clips.StanceRun], false);
    }

    public GuardClips Clips { get; }

    /// <summary>It goes after an enemy that it only sees, as a fighter does, and takes up its guard only at its post.</summary>
    public bool Chases { get; init; }
}

/// <summary>
/// A soldier who holds its post. It strikes what comes within its reach and, unless its kind <see cref="GuardKind.Chases"/>,
/// never goes after an enemy that it only sees; when nothing is in reach it stays where it is. Back at its post, or on
/// a side that a wave is coming to, it takes up its guard stance.
/// </summary>
abstract class GuardingSoldier(GuardKind kind) : Soldier(kind)
{
    /// <summary>It rests in its plain idle, as on a stroll, rather than on guard.</summary>
    bool m_FreeCheck;

    /// <summary>It walks in its plain run, rather than the guarded one.</summary>
    bool m_FreeRun;

    protected virtual GuardClips Clips => kind.Clips;

    protected override string IdleClip => m_FreeCheck ? Clips.Idle : Stance;

    /// <summary>The stance that it takes up now; asked each time that it goes on guard.</summary>
    protected virtual string Stance => Clips.Stance;
    protected override string RunClip => m_FreeRun ? Clips.Run : Clips.StanceRun;

    /// <summary>Whatever its drill, a walk straight on and a flight go in the common run.</summary>
    protected override string PlainRunClip => Defines.run;

    public override void ShowEvent(float time)
    {
        (m_FreeCheck, m_FreeRun) = (true, true);
        base.ShowEvent(time);
    }

    /// <summary>On a quiet side it strolls at ease; on one that a wave is coming to, it stands on guard.</summary>
    public override void FreeMove()
    {
        if (m_State != UnitState.Idle)
            return;
        (m_FreeCheck, m_FreeRun) = (true, true);
        base.FreeMove();
        if (m_State == UnitState.Idle)
            StandGuard();
    }

    /// <summary>
    /// A call to go for an enemy only makes it decide again where it stands, unless it chases; then it goes in its
    /// guarded run.
    /// </summary>
    public override void MoveSet(GameUnit unit)
    {
        if (!kind.Chases)
        {
            CompleteEvent();
            return;
        }
        if (IsFreeToMove)
            m_FreeRun = false;
        base.MoveSet(unit);
    }

    protected override string NextAttackClip() => Clips.Attack;

    protected override void Decide()
    {
        if (kind.Chases)
        {
            base.Decide();
            return;
        }
        switch (m_State)
        {
            case UnitState.Walk when m_Enemy is not null:
                BackMoveSet();
                break;
            case UnitState.Idle or UnitState.Walk or UnitState.Attack when FindTarget():
                AttackSet();
                break;
            case UnitState.Idle:
                IdleSet(0);
                break;
            case UnitState.Walk or UnitState.Attack:
                BackMoveSet();
                break;
        }
    }

    protected override IEnumerator<Wait> FightMoveC()
    {
        (m_FreeCheck, m_FreeRun) = (false, true);
        return base.FightMoveC();
    }

    protected override IEnumerator<Wait> BackMoveSetC(UnitState onTheWay)
    {
        (m_FreeCheck, m_FreeRun) = (false, false);
        return base.BackMoveSetC(onTheWay);
    }

    void StandGuard()
    {
        m_FreeCheck = false;
        Loop(IdleClip);
    }
}
