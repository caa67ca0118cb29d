namespace Vellmoor.Tests;

/// <summary>A run whose first hand is dealt and whose tax stands still, so that gold moves only as a test makes it.</summary>
public abstract class DealtRunTest : IDisposable
{
    protected DealtRunTest()
    {
        Run.WaitForHand();
        GameMgr._GoldUI.TaxPauseAllTime();
    }

    private protected RunDriver Run { get; } = new();

    public void Dispose() => Run.Dispose();
}
