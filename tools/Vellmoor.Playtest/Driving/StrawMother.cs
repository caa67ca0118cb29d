namespace Vellmoor.Playtest;

/// <summary>Stands in for the boss that lays eggs or throws spores.</summary>
sealed class StrawMother : ISporeBearer, IEggLayer
{
    public int m_WaveNum => 0;
    public List<Spore> List_Spore { get; } = [];
    public List<GameUnit> List_SpiderWave { get; } = [];
}
