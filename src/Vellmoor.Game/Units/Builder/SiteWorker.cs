namespace Vellmoor.Game;

/// <summary>
/// One of the Builder's crew who works on the wall line rather than fighting: it sprints to the job, and neither a
/// wave's arrival nor the end of a clip calls it away while it works there.
/// </summary>
abstract class SiteWorker(SoldierKind kind) : ErrandSoldier(kind)
{
    protected override float ErrandPace => 0.3f;

    /// <summary>It is no fighter: an enemy that it is sent after changes nothing.</summary>
    public override void MoveSet(GameUnit unit) { }

    public override void BackMoveSet()
    {
        if (m_State != UnitState.Reload)
            base.BackMoveSet();
    }

    /// <summary>
    /// Whatever it is doing and whatever it was handed, it goes back to its post, or stands anew there; on the way to
    /// a job or at work the walk back is refused.
    /// </summary>
    protected override void Decide() => BackMoveSet();

    /// <summary>Plays its one swing at its attack speed.</summary>
    /// <returns>The seconds until the tool comes down.</returns>
    protected float Swing()
    {
        PlayOnce(Defines.attack);
        AtkSpeedUpdate();
        return m_AtkDelay / m_AtkSpeed;
    }

    /// <summary>Its attack with the attack buffs, in whole points.</summary>
    protected int WorkValue => m_Attack + (int)m_Buff.GetAtkValue();
}
