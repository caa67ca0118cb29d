namespace Vellmoor.Tests;

/// <summary>A run whose first hand is dealt and whose tax stands still, so that gold moves only as a test makes it.</summary>
public abstract class DealtRunTest : IDisposable
{
    /// <param name="taxPaused">
    /// The tax only paused, as a card or a building pauses it, rather than switched off for the run, so that what it
    /// would pay can still be read.
    /// </param>
    private protected DealtRunTest(bool taxPaused = false)
    {
        Run.WaitForHand();
        if (taxPaused)
            GameMgr._GoldUI.PauseTaxSystem();
        else
            GameMgr._GoldUI.TaxPauseAllTime();
    }

    private protected RunDriver Run { get; } = new();

    public void Dispose() => Run.Dispose();
}
