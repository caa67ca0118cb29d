using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class NativeWorkTests
{
    /// <summary>What the process does as it ends: it must not go on to tear the libraries down under the work.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndOfTheProcessWaitsForWorkInFlightHoweverItEnds(bool fails)
    {
        using var held = new ManualResetEventSlim();
        var work = NativeWork.Run(() =>
        {
            held.Wait();
            if (fails)
                throw new InvalidOperationException("painting failed");
        });
        var ended = new ManualResetEventSlim();
        new Thread(() =>
        {
            NativeWork.WaitForAll();
            ended.Set();
        }).Start();

        Assert.False(ended.Wait(TimeSpan.FromMilliseconds(300)));
        held.Set();
        Assert.True(ended.Wait(TimeSpan.FromSeconds(20)));
        // The count drops as the work leaves, a moment before its task is marked as failed.
        Assert.Equal(fails, Record.Exception(work.Wait) is not null);
    }
}
