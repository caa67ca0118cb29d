namespace Vellmoor.Game;

/// <summary>
/// A druid. Each swing first grows a vine under its target and then strikes. A target that already stands still hands
/// the vine to a moving enemy beside it.
/// </summary>
abstract class VineSoldier(SoldierKind kind) : Soldier(kind)
{
    /// <summary>From the vine to the blow, at attack speed 1.</summary>
    const float StrikeAfterVine = 0.35f;

    const float VineSeconds = 1;
    const float Beside = 1;

    /// <summary>The vine's slow in per cent; at 0 it holds the enemy fast instead.</summary>
    protected abstract float VineSlow { get; }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return WindUp();
        if (m_Enemy is { IsDead: false } target)
        {
            if (target.m_MoveSpeed == 0)
                m_Enemy = target = MovingNeighbour(target);
            PoolMgr.Pool<DruidVine>().GetNextObj().VineSet(target, VineSeconds, VineSlow);
        }
        yield return AtAttackSpeed(StrikeAfterVine);
        AttackCheck();
    }

    /// <summary>The last moving enemy in the line whose each step lies within one of the one before.</summary>
    static GameUnit MovingNeighbour(GameUnit held)
    {
        var chosen = held;
        foreach (var enemy in GameMgr._WaveMgr.List_Enemy)
        {
            if (enemy != held && enemy.m_MoveSpeed != 0 && !enemy.IsDead && Func.DistanceX(enemy, chosen) < Beside)
                chosen = enemy;
        }
        return chosen;
    }
}
