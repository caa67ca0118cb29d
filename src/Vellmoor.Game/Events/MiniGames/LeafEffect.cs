namespace Vellmoor.Game;

/// <summary>An autumn gust: leaves blow through the view, and seeds fall between the walls.</summary>
sealed class LeafEffect : Node, ILateUpdate
{
    const float LingerSeconds = 5, FromWall = 2, WithoutWalls = 10;

    Routine _corhandle;

    public LeafEffect() => Obj_Leaf = Add(new Emitter("leaves") { SortOrder = SortLayer.Foreground, Active = false });

    public Emitter Obj_Leaf { get; }

    /// <param name="time">Unless 0, the leaves are switched back a little after so many seconds.</param>
    public void LeafEffectActive(bool value, float time)
    {
        _corhandle.Stop();
        Obj_Leaf.Active = value;
        if (time != 0)
            _corhandle = After(Wait.Seconds(time + LingerSeconds), () => Obj_Leaf.Active = !value);
    }

    public void MakeSeed(int num)
    {
        var (from, to) = GameMgr._BuildingMgr.List_Wall is [var first, ..] walls
            ? (first.X + FromWall, walls[^1].X - FromWall)
            : (-WithoutWalls, WithoutWalls);
        for (var seed = 0; seed < num; seed++)
            PoolMgr.Pool<SeedSrc>().GetNextObj().MakeSeed(Rand.Range(from, to));
    }

    public void GameOverSet() => _corhandle.Stop();

    public void LateUpdate()
    {
        if (Obj_Leaf.Active)
            Obj_Leaf.XY = new(Scene.Camera.X, Scene.Camera.View.Max.Y + 0.5f);
    }
}
