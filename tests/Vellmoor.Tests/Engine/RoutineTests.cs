/*
 * Steps an App directly, without a Driver, and checks through a shared log that routines on an
 * inactive node still start at once and wake in the order they were started.
 */
namespace Vellmoor.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly App app = new(new AppOptions(new ContentStore(ContentStore.FindRoot()), Path.GetTempPath()) { Strict = true });
    readonly List<string> log = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_first_step_runs_in_the_start_call_and_waiters_resume_in_start_order()
    {
        var node = app.Scene.Add(new Node { Active = false });
        node.Run(Steps("a"));
        node.Run(Steps("b"));
        Assert.Equal(["a starts", "b starts"], log);

        // A frame is a thirtieth of a second, so the one-second waits end in the 30th step and 29
        // steps add nothing.
        for (var frame = 0; frame < 29; frame++)
            app.Step();
        Assert.Equal(2, log.Count);
        app.Step();
        Assert.Equal(["a ends", "b ends"], log[2..]);
    }

    IEnumerator<Wait> Steps(string name)
    {
        log.Add($"{name} starts");
        yield return Wait.Seconds(1);
        log.Add($"{name} ends");
    }
}
