namespace Vellmoor.Game;

/// <summary>The run's pools of units, shots, spells and props, and the lists of who is on the field.</summary>
sealed partial class PoolMgr : Node
{
    readonly Dictionary<Type, MemoryPool> pools = [];

    public PoolMgr() => Add(new BarRows());

    /// <summary>The pool of one class, made on first use: <c>PoolMgr.Pool&lt;BowArrow&gt;().GetNextObj(at)</c>.</summary>
    public static MemoryPool<T> Pool<T>() where T : Node, new()
    {
        var registry = GameMgr._PoolMgr;
        if (!registry.pools.TryGetValue(typeof(T), out var pool))
            registry.pools[typeof(T)] = pool = registry.Add(new MemoryPool<T>(() => new T()) { Name = $"Pool_{typeof(T).Name}" });
        return (MemoryPool<T>)pool;
    }
}
