namespace Vellmoor.Playtest;

sealed partial class RunDriver
{
    /// <summary>An enemy of no wave. It plays its entrance at the edge of the map, and then goes on from x.</summary>
    public Enemy Spawn(UnitKind kind, float x)
    {
        var enemy = Call(kind, x > 0);
        StepUntil(() => enemy.m_State is UnitState.Walk or UnitState.Attack, withinSeconds: 20);
        enemy.X = x;
        enemy.MoveReCall();
        return enemy;
    }

    /// <summary>An enemy of no wave, whose entrance begins in the next frame.</summary>
    public static Enemy Call(UnitKind kind, bool right)
    {
        var waves = GameMgr._WaveMgr;
        var enemy = waves.TakeEnemy(kind, waves.GetReadyPos(kind, right), right, waves.m_WaveIndex);
        enemy.ShowEvent(WaveMgr.AtOnce);
        // A crab comes only by a throw: this one is thrown where it stands.
        if (enemy is Enemy_B_Crab crab)
            crab.ThrowEvent(crab.Position, crab.Position, 0.1f);
        return enemy;
    }

    public T Spawn<T>(UnitKind kind, float x) where T : Enemy => (T)Spawn(kind, x);
}
