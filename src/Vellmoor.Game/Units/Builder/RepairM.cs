namespace Vellmoor.Game;

/// <summary>
/// Keeps the walls near it whole: once it is rested, it runs to a damaged wall within reach, adds its attack to that
/// wall's HP with one blow of its mallet, and walks back to its post.
/// </summary>
sealed class RepairM() : SiteWorker(Kind)
{
    const float Radius = 3.5f;

    static readonly SoldierKind Kind = new(UnitKind.RepairM)
    {
        AnswersAlarms = false,
        Card = CardNo.RepairM,
        IsClose = false,
        Spawn = new(-1.4f, Y: -1.45f, Z: -0.3f),
        PostOffset = -1,
        PostSpread = 0.2f,
        StunMarkHeight = 0.15f,
        Greeting = Sfx.WallRepairerGreet,
        DeathCry = Sfx.WallRepairerFall,
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    static readonly Clip MendSound = Sfx.WallRepairHammer;

    Wall? m_HealUnit;

    /// <summary>Counts the swings, so that a late blow can tell whether the mender is still in it.</summary>
    int m_Swings;

    protected override float? ErrandX => m_HealUnit is { m_Repair: false } wall ? wall.X : null;

    protected override bool FindErrand() => (m_HealUnit = GameMgr._BuildingMgr.List_Wall
        .Find(wall => Func.DistanceX(wall.X, X) < Radius && wall.m_WallUI.m_HP < wall.m_WallUI.m_MaxSum)) is not null;

    /// <summary>
    /// The rest starts with the swing. The blow is timed on the wall, so that it lands whatever becomes of the mender;
    /// only a mender still in that swing takes up its work again.
    /// </summary>
    protected override void Work()
    {
        var (wall, swing, amount) = (m_HealUnit!, ++m_Swings, WorkValue);
        EndErrand();
        wall.After(Wait.Seconds(Swing()), () =>
        {
            MendSound.Play();
            var isInSwing = swing == m_Swings && m_State == UnitState.Reload && IsAlive;
            if (isInSwing)
                m_State = UnitState.Attack;
            if (!wall.m_Repair)
            {
                GameMgr._BEffectMgr.MiniSmokeEffect(wall.Position);
                wall.SetHP(amount);
            }
            else if (isInSwing)
                CompleteEvent();
        });
    }

    protected override UnitState Recover(UnitState before)
    {
        EndErrand();
        return UnitState.Attack;
    }
}
