namespace Vellmoor.Tests;

/// <summary>
/// A run with gold to spare and an idle deck, in which spells are tried on straw foes that the waves count as
/// enemies, and their objects are watched going back to their pools.
/// </summary>
public abstract class SpellCardTest : IDisposable
{
    private protected readonly RunDriver run = new();

    protected SpellCardTest(int gold = 2000)
    {
        GameMgr._GoldUI.PauseTaxSystem();
        run.SetGold(gold);
        run.WaitForDeck();
    }

    public void Dispose() => run.Dispose();

    private protected StrawFoe Foe(float x, int hp = StrawFoe.Plenty)
    {
        var foe = run.PutStrawFoe(x, hp);
        GameMgr._WaveMgr.List_Enemy.Add(foe);
        return foe;
    }

    private protected static T Take<T>() where T : Node, new() => PoolMgr.Pool<T>().GetNextObj();

    /// <summary>The objects of the pool that are in use.</summary>
    private protected static IEnumerable<T> Busy<T>() where T : Node, new() =>
        PoolMgr.Pool<T>() is var pool ? pool.Children.OfType<T>().Where(node => !pool.Free.Contains(node)) : [];

    private protected static bool IsBack<T>() where T : Node, new() => !Busy<T>().Any();

    /// <summary>Saves the run in its first wave with no enemy about, and plays on from the save, paused and untaxed.</summary>
    private protected void SaveAndContinue()
    {
        GameMgr._WaveMgr.m_WaveIndex = 1;
        GameMgr._WaveMgr.List_Enemy.Clear();
        GameSaveMgr.Instance.GameDataSave();
        run.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        GameMgr._GoldUI.PauseTaxSystem();
    }
}
