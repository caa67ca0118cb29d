namespace Vellmoor.Tests;

/// <summary>The program is killed for real while it writes its profile or its saved run, again and again.</summary>
public sealed class SaveInterruptionTests
{
    // Enough kills to land a few inside a write; `./playtest kills` makes a hundred.
    const int KillsInsideAWrite = 3, MostKills = 30;

    [Fact]
    public void KillingTheProgramInTheMiddleOfASaveNeverCostsTheProfile() =>
        AssertSound(SaveKills.Profile(MostKills, new Random(7), enough: KillsInsideAWrite));

    [Fact, Trait("Speed", "Slow")]
    public void KillingTheProgramInTheMiddleOfASaveLeavesTheLastSavedRunOrTheNewOne() =>
        AssertSound(SaveKills.SavedRun(MostKills, new Random(7), enough: KillsInsideAWrite));

    static void AssertSound(KillResult result)
    {
        Assert.Empty(result.Failures);
        Assert.Equal(KillsInsideAWrite, result.InsideAWrite);
    }
}
