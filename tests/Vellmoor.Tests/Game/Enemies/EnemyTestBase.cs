namespace Vellmoor.Tests;

/// <summary>A run with an empty field, and the short cuts that the tests of single kinds share.</summary>
public abstract class EnemyTestBase : IDisposable
{
    private protected readonly RunDriver run = new();

    private protected static WaveMgr Waves => GameMgr._WaveMgr;

    private protected Wall Wall => run.RightWall;

    protected float WallHP => Wall.m_WallUI.m_HP;

    public void Dispose()
    {
        run.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An enemy so far out on the right that only what the test places is in its way.</summary>
    private protected Enemy Afield(UnitKind kind) => run.Spawn(kind, Wall.X + 25);

    /// <summary>A real soldier with 1 HP, stunned before the enemy's mouth.</summary>
    private protected Soldier Morsel(Enemy enemy)
    {
        var soldier = run.Recruit(CardNo.SwordM2);
        soldier.StunSet(60, null);
        (soldier.X, soldier.m_HP) = (enemy.X - 1.5f, 1);
        return soldier;
    }

    /// <summary>The clips that it starts on its main track from now on.</summary>
    private protected static List<string> ClipsOf(Enemy enemy)
    {
        List<string> clips = [];
        enemy.m_SkelAni.Started += started => clips.AddRange(started.Track == 0 ? [started.Clip] : []);
        return clips;
    }
}
