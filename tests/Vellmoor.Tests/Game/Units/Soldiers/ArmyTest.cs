namespace Vellmoor.Tests;

/// <summary>A run without waves, in which a test recruits soldiers at the right wall and sets straw foes before them.</summary>
public abstract class ArmyTest : IDisposable
{
    private protected RunDriver Run { get; } = new();
    private protected Wall Wall => Run.RightWall;

    public void Dispose() => Run.Dispose();

    /// <summary>A soldier that keeps its post, since its side is alarmed.</summary>
    private protected Soldier Post(int card)
    {
        if (!GameMgr._WaveMgr.RightAlarmCheck())
            Run.AlarmRightSide();
        return Run.Recruit(card);
    }

    private protected StrawFoe FoeBefore(GameUnit soldier, float distance = 0.6f, int hp = 10000) =>
        Run.PutStrawFoe(soldier.X + distance, hp);
}
