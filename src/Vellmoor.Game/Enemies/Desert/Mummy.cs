namespace Vellmoor.Game;

/// <summary>
/// A weasel mummy. It shows where it was put, with no wait, climbs out for three seconds that no order, stun or change
/// of pace breaks off, and then fights as any other enemy. A climb broken off would leave it standing half out of the
/// ground, its fight never begun.
/// </summary>
abstract class Mummy(EnemyKind kind, Clip riseSound) : Enemy(kind)
{
    protected const string str_summon = "summon", str_summon_end = "summon_end";

    const float ClimbSeconds = 2, StandSeconds = 1;

    bool m_MoveRecallLock;

    protected override bool IsBusy => m_MoveRecallLock || base.IsBusy;

    public override void MoveReCall()
    {
        if (!m_MoveRecallLock)
            base.MoveReCall();
    }

    protected override void OnShown() => m_MoveRecallLock = true;

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        TakeField();
        riseSound.Play();
        m_SkelAni.Play(str_summon);
        yield return Wait.Seconds(ClimbSeconds);
        m_SkelAni.Play(str_summon_end);
        yield return Wait.Seconds(StandSeconds);
        m_MoveRecallLock = false;
        // A wall or soldier that it met while climbing reports itself only once, so it turns on that.
        FightOn();
    }
}
