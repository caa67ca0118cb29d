/*
 * Covers what a node can run: coroutines that yield a Wait, timers made by After, and frame steps
 * given to Run or Park. The tests start them on one shared node, step the Driver frame by frame
 * and compare the Log through AssertLog, which looks only at entries added since its last call.
 * The order of entries matters as much as their presence, because routines take their turns in the
 * order they were started.
 */
namespace Vellmoor.Tests;

public sealed class RoutineTests : DrivenTest
{
    readonly Node node;

    public RoutineTests() => node = Driver.Add(new Node());

    [Fact]
    public void TheFirstStepRunsInTheStartCallAndWaitersResumeInStartOrder()
    {
        // An inactive node still runs its routines, so switching a node off is not a way to stop
        // them.
        node.Active = false;
        node.Run(Steps("a", Wait.Seconds(1)));
        node.Run(Steps("b", Wait.Seconds(1)));
        AssertLog("a starts", "b starts");

        Driver.Step(29);
        AssertLog();
        Driver.Step();
        AssertLog("a wakes", "a cleans up", "b wakes", "b cleans up");
    }

    [Theory]
    [InlineData(0, false, 0, 1)]
    [InlineData(-3, false, 1, 1)]
    [InlineData(1, true, 0, 30)]
    [InlineData(1, false, 1.5f, 20)]
    [InlineData(1, false, 0.2f, 150)]
    [InlineData(0.00001f, false, 0, null)]
    public void AWaitLastsAsLongAsItsClockSays(float seconds, bool isReal, float scale, int? frames)
    {
        // The scale slows or stops only the game's clock. One second takes 30 frames at scale 1,
        // 20 at 1.5 and 150 at 0.2, while a real second takes 30 even at scale 0. A wait of zero
        // or less ends in the next frame whatever the scale, but the smallest positive one never
        // ends on a stopped clock, so wokeIn stays null through all 200 frames.
        Time.Scale = scale;
        long? wokeIn = null;
        node.After(isReal ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), () => wokeIn = Time.Frame);
        Driver.Step(200);
        Assert.Equal(frames, wokeIn);
    }

    [Fact]
    public void ATimerWakesAtItsPlaceAmongTheRoutinesAsARoutineOfOneWaitWould()
    {
        var opened = false;
        node.Run(Steps("a", Wait.Seconds(0.1f)));
        node.After(Wait.Seconds(0.1f), () => Log.Add("timer"));
        // Stopped before its time comes, so its action must not run and its neighbours must keep
        // their places.
        var stopped = node.After(Wait.Seconds(0.1f), () => Log.Add("stopped timer"));
        node.After(Wait.Until(() => opened), () => Log.Add("opened"));
        node.Run(Steps("b", Wait.Seconds(0.1f)));
        stopped.Stop();
        AssertLog("a starts", "b starts");

        // A tenth of a second is three frames: two steps pass in silence and the third wakes a,
        // the timer and b in start order.
        Driver.Step(2);
        AssertLog();
        Driver.Step();
        AssertLog("a wakes", "a cleans up", "timer", "b wakes", "b cleans up");
        Assert.False(stopped.IsRunning);

        // A timer started again from its own action takes a new place, after the routines started before it.
        Routine again = default;
        // The outer timer fires in the first frame and starts the inner one, which takes its place
        // behind c. As c needs 1.5 frames, both wake in the second frame, c first.
        again = node.After(Wait.Frame, () => again = node.After(Wait.Frame, () => Log.Add("again")));
        node.Run(Steps("c", Wait.Seconds(0.05f)));
        opened = true;
        Driver.Step(2);
        AssertLog("c starts", "opened", "c wakes", "c cleans up", "again");
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void ARoutineStartedWithinAFrameSleepsThroughTheRestOfIt()
    {
        // Update comes before the routines' turn in a frame, so without this rule the timer would
        // fire in the frame that started it. A new timer starts every frame, yet the second step
        // logs a single "woke", from the first of them. The probe's own calls go to a throwaway
        // list.
        Driver.Add(new Probe("p", []) { Updated = () => node.After(Wait.Frame, () => Log.Add("woke")) });
        Driver.Step();
        AssertLog();
        Driver.Step();
        AssertLog("woke");
    }

    [Fact]
    public void StoppingCleansUpOnceAndAStaleHandleReachesNothing()
    {
        var first = node.Run(Steps("a", Wait.Frame));
        first.Stop();
        Driver.Step();
        var second = node.Run(Steps("b", Wait.Frame));
        // The first routine has ended, so its handle must leave the second one alone even though
        // both ran on the same node. A default handle, which never had a routine, accepts Stop as
        // well.
        first.Stop();
        first.Pause();
        default(Routine).Stop();
        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));
        Driver.Step();
        AssertLog("a starts", "a cleans up", "b starts", "b wakes", "b cleans up");
    }

    [Fact]
    public void ARoutineThatReplacesItselfFinishesItsStep()
    {
        Routine handle = default;
        handle = node.Run(Replacing());
        Driver.Step(3);
        AssertLog("next starts", "rest of the step");
        Assert.True(handle.IsRunning);

        IEnumerator<Wait> Replacing()
        {
            yield return Wait.Frame;
            // Restart stops the routine that is executing this very line. The code runs on to its
            // next yield and is not resumed after it, while handle already stands for the new
            // routine, whose nine-second wait keeps it running.
            node.Restart(ref handle, Steps("next", Wait.Seconds(9)));
            Log.Add("rest of the step");
            yield return Wait.Frame;
            Log.Add("never");
        }
    }

    [Fact]
    public void APauseKeepsTheRemainingWait()
    {
        var routine = node.After(Wait.Seconds(1), () => { });
        Driver.Step(10);
        routine.Pause();
        Driver.StepSeconds(5);
        routine.Resume();
        // Ten of the 30 frames have passed before the pause and the five paused seconds count for
        // nothing, so 20 frames are left.
        Assert.Equal(20 * Clock.FrameSeconds, Driver.StepUntil(() => !routine.IsRunning));
    }

    [Fact]
    public void TheEndOfALifeStopsTheRoutinesOfTheNodeAndItsParts()
    {
        // The routine belongs to a child node, yet ending the parent's life must stop it and run
        // its finally block.
        node.Add(new Node()).Run(Steps("part", Wait.Frame));
        node.EndLife();
        Driver.Step();
        AssertLog("part starts", "part cleans up");
    }

    [Fact]
    public void AnExceptionFailsATestButInPlayEndsThatRoutineOnly()
    {
        node.After(Wait.Frame, () => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(() => Driver.Step());

        // With Strict off an exception goes to ErrorReported instead of out of Step. The second
        // timer still runs in the same frame, and the further step shows that the broken one is
        // not tried again.
        using var app = new App(Driver.App.Options with { Strict = false });
        app.ErrorReported += error => Log.Add(error.Message);
        app.Scene.Root.After(Wait.Frame, () => throw new InvalidOperationException("broken"));
        app.Scene.Root.After(Wait.Frame, () => Log.Add("sound"));
        app.Step();
        app.Step();
        AssertLog("broken", "sound");
    }

    [Fact]
    public void AFrameStepRunsAtItsStartAndOnceAFrameInItsPlaceAmongTheRoutines()
    {
        node.Run(Steps("a", Wait.Frame));
        var counter = node.Run(new Counting(Log, 3));
        node.Run(Steps("b", Wait.Frame));
        AssertLog("a starts", "step 1", "b starts");

        Driver.Step();
        // A paused frame step is skipped, not queued: the frame under pause adds no "step", and
        // the count goes on with step 3 after Resume.
        counter.Pause();
        Driver.Step();
        counter.Resume();
        Driver.Step(5);
        AssertLog("a wakes", "a cleans up", "step 2", "b wakes", "b cleans up", "step 3", "ended");
        Assert.False(counter.IsRunning);

        var stopped = node.Run(new Counting(Log, 9));
        // Stopping from outside calls Ended just as running out of steps does, so clean-up can
        // live there alone.
        stopped.Stop();
        Driver.Step();
        AssertLog("step 1", "ended");
    }

    [Fact]
    public void AParkedRoutineStepsOnlyWhenWokenAtItsPlaceInThisFrameOrElseTheNext()
    {
        Routine parked = default;
        var (wakeEarly, wakeLate) = (false, false);
        node.Run(Every("early", () => wakeEarly));
        // Park differs from Run in that the start call makes no step, so nothing is logged until a
        // Wake. It stands between early and late so that one wakes it before its turn in the frame
        // and the other after.
        parked = node.Park(new Counting(Log, 2));
        node.Run(Every("late", () => wakeLate));
        AssertLog("early behind", "late behind");
        Driver.Step();
        AssertLog("early ahead", "late behind");

        // Early wakes it while its turn is still ahead, so step 1 comes in the same frame. In the
        // next frame late wakes it after its turn has passed, so step 2 has to wait for the third.
        wakeEarly = true;
        Driver.Step();
        (wakeEarly, wakeLate) = (false, true);
        Driver.Step();
        wakeLate = false;
        Driver.Step();
        AssertLog(
            "early ahead", "step 1", "late behind",
            "early ahead", "late behind",
            "early ahead", "step 2", "ended", "late behind");
        Assert.False(parked.IsRunning);

        // One woken in the frame of its start waits for the next; a stop ends it unstepped.
        var fresh = node.Park(new Counting(Log, 9));
        fresh.Wake();
        node.Park(new Counting(Log, 9)).Stop();
        AssertLog("ended");
        Driver.Step();
        AssertLog("early behind", "late behind", "step 1");

        IEnumerator<Wait> Every(string name, Func<bool> wakes)
        {
            while (true)
            {
                Log.Add($"{name} {(parked.IsAhead ? "ahead" : "behind")}");
                if (wakes())
                    parked.Wake();
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// A frame step that logs its count and asks for another turn until it has made the given
    /// number: with 3, the third Step returns false, which ends the routine and brings the call to
    /// Ended.
    /// </summary>
    sealed class Counting(List<string> log, int steps) : IFrameStep
    {
        int made;

        public bool Step()
        {
            log.Add($"step {++made}");
            return made < steps;
        }

        public void Ended() => log.Add("ended");
    }

    /// <summary>
    /// The finally block logs "cleans up" both when the steps run to their end and when the routine
    /// is stopped during its wait. A stopped one therefore shows "cleans up" without "wakes".
    /// </summary>
    IEnumerator<Wait> Steps(string name, Wait wait)
    {
        try
        {
            Log.Add($"{name} starts");
            yield return wait;
            Log.Add($"{name} wakes");
        }
        finally
        {
            Log.Add($"{name} cleans up");
        }
    }
}
