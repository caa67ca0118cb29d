namespace Vellmoor.Game;

// PENDING: delete this class, and its use in EnemyRoster, when every kind has its own.
/// <summary>A plain weasel with the numbers of a kind that has no class yet.</summary>
sealed class StandInEnemy(UnitKind index) : Enemy(new(index)
{
    Figure = nameof(UnitKind.Enemy4),
    HasBar = SpawnRules.IsElite(index),
})
{
    public override void WallJump() => AttackSet();

    /// <summary>A battery's box sets it a target but gives no order.</summary>
    public override void CompleteEvent()
    {
        base.CompleteEvent();
        if (m_State == UnitState.Walk && Target is not null)
            AttackSet();
    }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(m_Index == UnitKind.Zombie ? 0 : time);
        Y = StandingY;
        TakeField();
        MoveSet();
    }
}
