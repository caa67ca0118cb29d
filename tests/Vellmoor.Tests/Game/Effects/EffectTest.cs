namespace Vellmoor.Tests;

/// <summary>A run in which a test fires shots and sets hazards on the empty ground far to the right.</summary>
public abstract class EffectTest : ArmyTest
{
    protected const float Field = 30;

    private protected static BEffectMgr Effects => GameMgr._BEffectMgr;

    protected static Vector3 Ground(float x) => new(x, Defines.GroundLine, 0);

    private protected static T Take<T>() where T : Node, new() => PoolMgr.Pool<T>().GetNextObj();

    private protected static bool IsFree<T>(T node) where T : Node, new() => PoolMgr.Pool<T>().Free.Contains(node);

    /// <summary>A unit that stands still and deals 5 with each blow. No shot can touch it.</summary>
    private protected StrawFoe Shooter(float x = Field)
    {
        var shooter = Run.PutStrawFoe(x);
        (shooter.m_Attack, shooter.m_AtkBuf, shooter.m_Box2d.Enabled) = (5, 3.9f, false);
        return shooter;
    }

    private protected List<StrawFoe> Row(float from, int count, float step = 0.5f) =>
        [.. Enumerable.Range(0, count).Select(place => Run.PutStrawFoe(from + place * step))];
}
