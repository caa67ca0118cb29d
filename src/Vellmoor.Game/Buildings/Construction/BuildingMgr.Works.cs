/*
 * Takes effect objects from the shared pools of PoolMgr, places them at a site and starts them.
 * ShowWorks joins the hammers with the scaffold and its sound; smoke and bees are asked for
 * separately. The objects must find their way back to their pools: smoke is returned here, while
 * HammerEft returns itself.
 */
namespace Vellmoor.Game;

// What is seen around a building site: hammers, scaffolds, smoke, and the beehive's swarms.
sealed partial class BuildingMgr
{
    const int LargestScaffold = 4;
    const float ScaffoldDrop = 0.5f;
    const float SmokeSeconds = 2;

    static readonly Clip ConstructionSound = Sfx.BuiltRepairedUpgradedConstruction;

    public void HammerEffect(int size, Vector3 position) =>
        PoolMgr.Pool<HammerEft>().GetNextObj(position with { Z = 0 }, Vector2.One).HammerActive(size);

    public void MakeBuildEffect(Vector3 position, int size, bool smoke = true)
    {
        ConstructionSound.Play();
        PoolMgr.Pool<BuildEffect>().GetNextObj(position, Vector2.One).EffectActive(size, smoke);
    }

    public void SmokeEffect(Vector3 position)
    {
        var smoke = PoolMgr.Pool<BuildSmoke>().GetNextObj(position with { Z = 0 });
        // The smoke has no end of its own here, so without this timer it would stay out of its
        // pool.
        smoke.After(Wait.Seconds(SmokeSeconds), () => MemoryPool.Return(smoke));
    }

    /// <summary>
    /// Shares one swarm with Bee2Active: the effect that is not wanted gets a time of 0.
    /// </summary>
    public void BeeActive(Vector3 position, float stunTime) =>
        PoolMgr.Pool<BeeMgr>().GetNextObj().BeeActive(position, stunTime, 0);

    public void Bee2Active(Vector3 position, float confusionTime) =>
        PoolMgr.Pool<BeeMgr>().GetNextObj().BeeActive(position, 0, confusionTime);

    void ShowWorks(Vector3 position, int width, bool scaffoldAtHeight)
    {
        HammerEffect(width, position);
        // A site 6 tiles wide still gets a scaffold of 4, while the hammers receive the full 6. At
        // y -2 the scaffold is placed at -2.5, or at -2 when scaffoldAtHeight is set.
        MakeBuildEffect(position - new Vector3(0, scaffoldAtHeight ? 0 : ScaffoldDrop, 0), Math.Min(width, LargestScaffold));
    }
}

/// <summary>The cloud of dust in which a building or a wall changes its look.</summary>
sealed class BuildSmoke : Emitter
{
    public BuildSmoke() : base("building-dust") => SortOrder = SortLayer.Effects;
}

static partial class Sfx
{
    /// <summary>Something has been built, repaired or upgraded.</summary>
    public static Clip Built => BuiltRepairedUpgradedBuilt;

    public static Clip StructureHit => WallBuildingStruckWallHit;
    public static Clip StructureFalls => WallBuildingFallsCollapse;
}
