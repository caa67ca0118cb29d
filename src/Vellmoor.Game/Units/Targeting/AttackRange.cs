namespace Vellmoor.Game;

/// <summary>
/// The box by which a unit finds its targets. A soldier's box is its sight, with its reach inside; an enemy's box is
/// its reach, and also finds the wall or building in its way.
/// </summary>
partial class AttackRange : Node
{
    /// <summary>Tall enough to meet bodies in mid-jump and flyers.</summary>
    const float BoxHeight = 6;

    const float RecheckSeconds = 0.1f;

    Routine _corhandle;
    Recheck? recheck;

    /// <summary>Where <see cref="ListSort"/> sorts from, and its comparison, made once rather than at every shot.</summary>
    float sortX;

    Comparison<GameUnit>? byNearestAhead;

    public GameUnit m_Master { get; private set; } = null!;
    public BoxCollider m_BoxCollider { get; private set; } = null!;

    /// <summary>The reach, as a full width.</summary>
    public float m_AttackRange { get; set; }

    /// <summary>The sight, as a full width.</summary>
    public float m_MoveRange { get; set; }

    /// <summary>The unit walks up to what it sees.</summary>
    public bool m_MoveCheck { get; set; }

    /// <summary>Half the reach, with its bonus.</summary>
    public float AtkRange { get; protected set; }

    /// <summary>The enemies that a soldier has seen.</summary>
    public List<GameUnit> List_RangeUnit { get; } = [];

    /// <summary>The foes within reach.</summary>
    public List<GameUnit> List_AttackUnit { get; } = [];

    /// <summary>A retreating soldier to whom this enemy owes a parting blow.</summary>
    public GameUnit? m_RunUnit { get; set; }

    bool KnowsAnyone => List_RangeUnit.Count > 0 || List_AttackUnit.Count > 0;

    /// <summary>Makes the box for its owner; once, when the owner is made.</summary>
    public virtual void Build(GameUnit master)
    {
        m_Master = master;
        (m_AttackRange, m_MoveRange, m_MoveCheck) = (master.Template.Reach, master.Template.Sight, master.Template.Sight > 0);
        m_BoxCollider = Add(new BoxCollider(m_AttackRange, BoxHeight)
        {
            LocalY = BoxHeight / 2 - 1,
            Enabled = false,
            Layer = ContactLayer.TargetBox,
            Mask = master.m_UnitIndex switch
            {
                UnitIndex.Team => ContactLayer.Enemy,
                UnitIndex.Enemy => ContactLayer.EnemyTargets,
                _ => default,
            },
        });
        m_BoxCollider.Entered += other => OnEntered(other.Owner!);
        m_BoxCollider.Exited += other => OnLeft(other.Owner!);
    }

    /// <summary>Opens the box as the unit enters the field, with no targets.</summary>
    public void AttackRangeSet()
    {
        List_RangeUnit.Clear();
        List_AttackUnit.Clear();
        (m_RunUnit, m_Master.m_Wall, m_Master.m_Building) = (null, null, null);
        m_BoxCollider.Enabled = true;
        AttackBoxSet();
    }

    public virtual void AttackBoxSet()
    {
        if (m_Master.m_Index == UnitKind.B_WeaselArtillery)
        {
            // A battery does not line up on one spot.
            (AtkRange, BoxWidth) = (m_AttackRange / 2, m_AttackRange + Rand.Range(-2, 2));
            return;
        }
        Widen(GameMgr.IsLongUnit(m_Master.m_CardIndex) ? m_AttackRange * Advisor.RobinHood2.Fraction : 0);
    }

    public virtual bool InBoxCheck(GameUnit unit) => Reaches(unit, GiantsReach(unit) ?? unit.m_Box2d.Size.X / 2);

    /// <summary>The reach of a wide blow.</summary>
    public bool KnightBoxCheck(GameUnit unit) => Reaches(unit, GiantsReach(unit) ?? unit.m_Box2d.Size.X * 0.8f);

    /// <summary>Whether the two reaches meet.</summary>
    public bool DistanceCheck(GameUnit unit) =>
        Func.DistanceX(unit, m_Master) <= (unit.m_AttackRange.m_AttackRange + m_AttackRange) / 2;

    /// <summary>Puts the units in reach in the order in which a shooter at x takes them: left before right, then by distance.</summary>
    public void ListSort(float x)
    {
        sortX = x;
        List_AttackUnit.Sort(byNearestAhead ??= (a, b) =>
            (a.X >= sortX, Func.DistanceX(a.X, sortX)).CompareTo((b.X >= sortX, Func.DistanceX(b.X, sortX))));
    }

    public void See(GameUnit unit)
    {
        if (!List_RangeUnit.Holds(unit))
            List_RangeUnit.Add(unit);
    }

    /// <summary>Drops the targets that have fallen, fled or vanished.</summary>
    public virtual void RangeOutCheck()
    {
        if (m_Master.IsOurs)
            PruneForSoldier();
        else if (m_Master.IsEnemy)
            PruneForEnemy();
    }

    protected float BoxWidth { set => m_BoxCollider.Size = new(value, BoxHeight); }

    protected void Widen(float extra) =>
        (AtkRange, BoxWidth) = ((extra + m_AttackRange) / 2, extra + (m_MoveCheck ? m_MoveRange : m_AttackRange));

    protected bool Reaches(GameUnit unit, float bulk) =>
        Func.DistanceX(unit, m_Master) <= AtkRange * m_Master.LocalScale.X + bulk;

    protected void TakeIntoReach(GameUnit unit)
    {
        if (!List_AttackUnit.Holds(unit))
            List_AttackUnit.Add(unit);
        Alarm(unit);
    }

    protected void Alarm(GameUnit unit)
    {
        if (m_Master.m_State != UnitState.Attack)
            m_Master.RangeAlarm(unit);
    }

    protected virtual void OnEntered(Node other)
    {
        if (m_Master.IsDead)
            return;
        if (m_Master.IsEnemy)
            EnemyMeets(other);
        else if (other is GameUnit unit)
            SoldierMeets(unit);
        if (KnowsAnyone && !m_Master.IsDead && !_corhandle.IsRunning)
        {
            recheck = recheck is { IsBusy: false } ? recheck : new Recheck(this);
            _corhandle = Run(recheck.Anew());
        }
    }

    protected virtual void OnLeft(Node other)
    {
        if (m_Master.IsEnemy)
            EnemyLoses(other);
        else if (other is GameUnit unit)
            SoldierLoses(unit);
        if (!KnowsAnyone)
            _corhandle.Stop();
    }

    protected static void DropFallen(List<GameUnit> units) => units.DropFallen();

    static float? GiantsReach(GameUnit unit) => EnemyRoster.Of(unit.m_Index)?.BodyHalfWidth;

    void LetGoOf(GameUnit unit)
    {
        if (m_Master.m_Enemy == unit)
            m_Master.m_Enemy = null;
    }

    /// <summary>
    /// Looks again at those in reach every <see cref="RecheckSeconds"/> while there are any; one for each range, since
    /// a crowd starts one at nearly every meeting.
    /// </summary>
    sealed class Recheck(AttackRange range) : RoutineSteps
    {
        public Recheck Anew()
        {
            Begin();
            return this;
        }

        public override bool MoveNext()
        {
            var master = range.m_Master;
            if (master.IsDead || !range.KnowsAnyone)
                return false;
            if (master.IsEnemy)
                range.RecheckForEnemy();
            else if (master.m_State != UnitState.Push)
                range.RecheckForSoldier();
            Current = Wait.Seconds(RecheckSeconds);
            return true;
        }
    }
}
