/*
 * Fights structures only, and opens with a charge that WallRush tracks. WallRush calls back into
 * RushC to run the charge at a wall, and into PushAside for the soldiers in its way. While the
 * rush is underway IsBusy is true; afterwards AttackCheck strikes whatever wall or building is
 * held.
 */
namespace Vellmoor.Game;

/// <summary>A weasel who fights only walls and buildings, and rams one wall at a run.</summary>
sealed class Enemy_WeaselEngineer : Enemy
{
    const int RamDamage = 100;
    const float RunSeconds = 3, RightGap = 2, LeftGap = 1.5f;

    static readonly Clip Charge = Sfx.WeaselEngineerRush, Impact = Sfx.WallBuildingFallsCollapse;

    static readonly EnemyKind Kind = new(UnitKind.WeaselEngineer)
    {
        ChargeThrows = new(1.5f, 0.2f, 0.8f),
        Throws = new(0.5f, 0.1f),
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Rank = EnemyRank.Elite,
        Pushes = true,
        Sent = new(EnemyBand.Middle, MapThema.Basic, 0),
        Reach = 3,
        BodyWidth = 1.1f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Warns = false,
        Clips = [(Defines.rush, 0)],
        AttackSound = Sfx.WeaselEngineerAnvil,
        DeathSound = Sfx.WeaselEngineerDeath,
    };

    readonly WallRush rush;
    readonly Flourish wake, crash;
    /// <summary>
    /// Soldiers already pushed, so that one who stays in the path is stunned only once; OnShown
    /// empties it for the next life.
    /// </summary>
    readonly HashSet<GameUnit> List_PushUnit = [];

    public Enemy_WeaselEngineer() : base(Kind)
    {
        rush = Add(new WallRush(this, wall => Run(RushC(wall)), PushAside));
        (wake, crash) = (AddFlourish("rush-wake"), AddFlourish("crash", 1.5f, 0.8f, size: 0.7f));
    }

    /// <summary>
    /// A wall comes before a building, and with neither the target is null.
    /// </summary>
    protected override Node? Target => m_Wall ?? (Node?)m_Building;

    protected override bool IsBusy => rush.IsUnderway;

    /// <summary>
    /// Left empty so that a soldier coming into reach does not draw it into a fight.
    /// </summary>
    public override void RangeAlarm(GameUnit unit) { }

    /// <summary>
    /// It strikes its wall, else its building, without looking again: a wall that broke in the swing takes the blow
    /// for nothing.
    /// </summary>
    public override void AttackCheck()
    {
        if (!IsDead)
            StrikeStructure();
    }

    protected override void OnShown()
    {
        rush.Reset();
        List_PushUnit.Clear();
    }

    protected override void FightOn() => AttackOrWalk();

    IEnumerator<Wait> RushC(Wall wall)
    {
        Halt(UnitState.Reload);
        m_SkelAni.Play(Defines.rush);
        wake.Show();
        // It stops short of the wall on its own side: from the right of a wall at 10 it halts at
        // 12, from the left at 8.5.
        _corMove = Func.tweens.MoveBy(new(wall.X + (X > wall.X ? RightGap : -LeftGap), Y), RunSeconds, -1, this);
        // The run is already moving during this first clip; the loop then fills whatever is left
        // of the three seconds.
        yield return Wait.Seconds(m_SkelAni.LengthOf(Defines.rush));
        m_State = UnitState.Rush;
        m_SkelAni.Loop(Defines.rush);
        Charge.Play();
        // The crash waits for the move itself, so the damage comes when the run ends, whatever the
        // clip's length.
        yield return Wait.For(_corMove);
        wake.Hide();
        crash.Show();
        Impact.Play();
        rush.Crash(RamDamage, lean: 0);
    }

    void PushAside(GameUnit soldier)
    {
        if (List_PushUnit.Add(soldier))
            soldier.StunSet(0.5f, this);
    }
}
