namespace Vellmoor.Tests;

/// <summary>A dealt run whose tax is only paused, with what building tests read and do.</summary>
public abstract class BuildingTest : DealtRunTest
{
    private protected BuildingTest() : base(taxPaused: true) { }

    protected static int Tax => GameMgr._GoldUI.m_TaxValue;
    protected static int Population => GameMgr._PopUI.m_MaxPopNum;

    private protected static CardInfo Row(int index, bool upgraded = false) => GameMgr._DeckMgr.Record(index, upgraded);

    private protected void Collect(Building building)
    {
        RunDriver.Ripen(building);
        Run.Step();
        building.m_BuildUI!.GoldRewardBtn();
    }
}
