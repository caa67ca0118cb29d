namespace Vellmoor.Game;

/// <summary>
/// Lies in wait where it was put, hidden from the enemies, and strikes whatever walks into its reach. It never moves:
/// no order, stroll, chase or walk back, and in a flight it fades where it lies.
/// </summary>
sealed class Lurker() : Soldier(Kind)
{
    const float FadeSeconds = 3;
    const float PooledAfter = 3.5f;

    static readonly SoldierKind Kind = new(UnitKind.Lurker)
    {
        AnswersAlarms = false,
        Card = CardNo.Lurker,
        IsClose = false,
        Spawn = new(1, Y: -1.45f, Z: -0.3f),
        Run = Defines.idle,
        Reach = 1.6f,
        Greeting = Sfx.AmbusherGreet,
        DeathCry = Sfx.AmbusherFall,
        HitSound = Sfx.Sword,
        WandersWhenIdle = false,
    };

    /// <summary>1 to 2 outside its wall, with none of the usual spread toward the city.</summary>
    protected override Vector3 Scatter(int side) => new(side * Rand.Range(0f, 1f), 0, 0);

    protected override void OnShown() => m_Ghost = true;

    public override void FightMove(Wall wall, bool setback) { }

    public override void FreeMove() { }

    public override void MoveReCall() { }

    public override void MoveSet() { }

    public override void MoveSet(GameUnit unit) { }

    public override void BackMoveSet() { }

    /// <summary>The quake of a weasel king or an engineer and an owl's swoop pass it by.</summary>
    public override void StunSet(float time, GameUnit? unit)
    {
        if (unit?.m_Index is not (UnitKind.WeaselKing or UnitKind.WeaselEngineer or UnitKind.Owl))
            base.StunSet(time, unit);
    }

    protected override void Decide()
    {
        if (m_State is not (UnitState.Idle or UnitState.Attack))
            return;
        if (FindTarget())
            AttackSet();
        else
            IdleSet(0);
    }

    protected override void Flee(bool IsOut)
    {
        if (IsOut)
            RunOff(X, FadeSeconds, fades: true, lingers: PooledAfter - FadeSeconds);
        else
            Vanish();
    }
}
