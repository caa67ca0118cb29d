namespace Vellmoor.Game;

/// <summary>What a pool of any kind can do.</summary>
abstract class MemoryPool : Node
{
    /// <summary>Gives a node back to the pool that made it, and puts it under that pool again.</summary>
    public static void Return(Node node) => Homes(node.Scene).Of[node].TakeBack(node);

    private protected static PoolHomes Homes(Scene scene) => scene.Find<PoolHomes>() ?? scene.Register(new PoolHomes());

    private protected abstract void TakeBack(Node node);

    private protected sealed class PoolHomes
    {
        public Dictionary<Node, MemoryPool> Of { get; } = [];
    }
}

/// <summary>
/// Hands out copies of one template, last in, first out, and makes more when it runs dry. A copy that comes back has
/// its life ended: none of its routines or tweens reach its next use.
/// </summary>
/// <param name="template">Makes one copy.</param>
/// <param name="poolSize">How many copies to make when the scene sets the pool up.</param>
sealed class MemoryPool<T>(Func<T> template, int poolSize = 0) : MemoryPool where T : Node
{
    readonly List<T> ObjList = [];

    /// <summary>When set, the pool is filled ahead only on this map.</summary>
    public MapThema? m_MapThema { get; init; }

    /// <summary>The free copies; the last is handed out next.</summary>
    public IReadOnlyList<T> Free => ObjList;

    public int GetListCount() => ObjList.Count;

    /// <summary>An upright, active copy, wherever it last was.</summary>
    public T GetNextObj() => HandOut(Take(), active: true);

    public T GetNextObj(Vector3 position, bool active = true)
    {
        var copy = Take();
        copy.Position = position;
        return HandOut(copy, active);
    }

    public T GetNextObj(float x, float y, float z, bool active = true) => GetNextObj(new Vector3(x, y, z), active);

    /// <summary>A copy at a point; it keeps its depth.</summary>
    public T GetNextObj(Vector2 point)
    {
        var copy = Take();
        copy.XY = point;
        return HandOut(copy, active: true);
    }

    public T GetNextObj(Vector3 position, Vector2 scale)
    {
        var copy = Take();
        (copy.Position, copy.LocalScale) = (position, scale);
        return HandOut(copy, active: true);
    }

    public T GetNextObj(Vector3 position, float angle)
    {
        var copy = Take();
        copy.Position = position;
        return HandOut(copy, active: true, angle);
    }

    /// <summary>Takes a copy back and leaves it under its present parent. A second return is ignored.</summary>
    public void AddObj(T copy)
    {
        if (ObjList.Contains(copy))
            return;
        ObjList.Add(copy);
        copy.Active = false;
        copy.EndLife();
    }

    /// <summary>Takes back a copy that was attached to something else while in use.</summary>
    public void AddObjTf(T copy)
    {
        copy.SetParent(this);
        AddObj(copy);
    }

    public void MakeAddObj()
    {
        var copy = template();
        copy.Active = false;
        Homes(Scene).Of.Add(copy, this);
        ObjList.Add(Add(copy));
    }

    protected override void SetUp()
    {
        if (m_MapThema is { } map && map != Func.Instance.m_Mapthema)
            return;
        while (ObjList.Count < poolSize)
            MakeAddObj();
    }

    private protected override void TakeBack(Node node) => AddObjTf((T)node);

    static T HandOut(T copy, bool active, float angle = 0)
    {
        copy.Angle = angle;
        copy.Active = active;
        return copy;
    }

    T Take()
    {
        if (ObjList.Count == 0)
            MakeAddObj();
        var copy = ObjList[^1];
        ObjList.RemoveAt(ObjList.Count - 1);
        return copy;
    }
}
