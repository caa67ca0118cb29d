namespace Vellmoor.Game;

/// <summary>
/// The briar druid. Each swing first grows a vine under its target, which slows it by its card's value D in per cent
/// for 2 s, and then strikes. A target that already stands still hands the vine to a moving enemy beside it.
/// </summary>
sealed class Druid2() : Soldier(Kind)
{
    const string Attack = "attack_back_up2";

    /// <summary>From the vine to the blow, at attack speed 1.</summary>
    const float StrikeAfterVine = 0.35f;

    const float Beside = 1;

    static readonly SoldierKind Kind = new(UnitKind.Druid2)
    {
        Card = CardNo.Druid2,
        Spawn = Spawn.AboveTile(1.4f, 1.12f),
        Greeting = new(2, 383, 385),
        DeathCry = new(2, 386, 387),
        Attack = Attack,
        CallsGarrison = false,
    };

    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return WindUp();
        if (m_Enemy is { IsDead: false } target)
        {
            if (target.m_MoveSpeed == 0)
                m_Enemy = target = MovingNeighbour(target);
            PoolMgr.Pool<DruidVine>().GetNextObj().VineSet(target, 1, m_AtkBuf);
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
