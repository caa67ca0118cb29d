namespace Vellmoor.Tests;

/// <summary>What holds for every kind that has a class.</summary>
public sealed class EnemyRosterTests
{
    /// <summary>Those that do the city no harm when they meet it alone.</summary>
    static readonly UnitKind[] Harmless = [UnitKind.B_WeaselArtillery, UnitKind.B_Mushroom];

    /// <summary>The ship cannot be hurt, and these two have no place at the edge of the map to come from.</summary>
    static readonly UnitKind[] Apart = [UnitKind.B_WeaselShip, UnitKind.Enemy6, UnitKind.Enemy8];

    public static TheoryData<string> Kinds =>
        [.. EnemyRoster.Kinds.Select(kind => kind.Index).Except(Apart).Select(kind => $"{kind}")];

    [Theory, MemberData(nameof(Kinds))]
    public void AnEnemyArrivesAttacksDiesPaysAndReturnsClean(string name)
    {
        using var run = new RunDriver();
        var (kind, waves) = (Enum.Parse<UnitKind>(name), GameMgr._WaveMgr);
        var enemy = run.Spawn(kind, run.RightWall.X + 4);
        var fullHP = enemy.m_MaxHP;
        StrawSoldier.Place(run.RightWall.X - 4);
        if (!Harmless.Contains(kind))
            run.StepUntil(() => enemy.m_State == UnitState.Attack, withinSeconds: 40);

        enemy.m_Buff.BuffSet(BuffIdx.AtkUp, 3, NewBuff.Permanent);
        enemy.StunSet(30, null);
        var gold = 0;
        run.StepUntil(() =>
        {
            gold = run.Gold;
            enemy.SetHP(-fullHP * 10);
            return enemy.m_HP < 1;
        });
        Assert.True(run.Gold > gold);
        Assert.DoesNotContain(enemy, waves.List_Enemy.Concat(waves.List_Zombie));
        run.StepUntil(() => waves.PoolOf(kind).Free.Contains(enemy), withinSeconds: 10);
        Assert.True(GameMgr._EventMgr.m_EnemyKillNum > 0);

        Assert.Same(enemy, run.Spawn(kind, run.LeftWall.X - 12));
        Assert.Equal((fullHP, false, false, 1),
            (enemy.m_HP, enemy.StunCheck, enemy.m_Buff.Stacks.Any(stack => stack.Value == 3), enemy.Facing));
        Assert.Equal((Color.White, true), (enemy.m_SkelAni.Color, enemy.m_Box2d.Enabled));
        Assert.Equal(Defines.GroundLine, enemy.Feet.Y, 0.2f);

        // A mushroom stands in the puff that it was making; every other kind in its idle.
        var stoppedIn = kind == UnitKind.B_Mushroom ? enemy.m_SkelAni.Clip : enemy.Values.Idle;
        waves.EnemyAllStop();
        var place = enemy.XY;
        run.StepSeconds(5);
        Assert.Equal((place, UnitState.Death, stoppedIn), (enemy.XY, enemy.m_State, enemy.m_SkelAni.Clip));
    }
}
