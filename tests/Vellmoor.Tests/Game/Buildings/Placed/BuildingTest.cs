namespace Vellmoor.Tests;

/// <summary>A run whose first hand has been dealt, and whose tax is paused so that gold can be counted.</summary>
public abstract class BuildingTest : IDisposable
{
    protected BuildingTest()
    {
        Run.WaitForHand();
        GameMgr._GoldUI.PauseTaxSystem();
    }

    private protected RunDriver Run { get; } = new();

    protected static int Tax => GameMgr._GoldUI.m_TaxValue;
    protected static int Population => GameMgr._PopUI.m_MaxPopNum;

    public void Dispose() => Run.Dispose();

    private protected static CardInfo Row(int index, bool upgraded = false) => GameMgr._DeckMgr.Record(index, upgraded);

    private protected void Collect(Building building)
    {
        RunDriver.Ripen(building);
        Run.Step();
        building.m_BuildUI!.GoldRewardBtn();
    }
}
