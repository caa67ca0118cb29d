/*
 * Covers scenes and the app around them: the phases of a frame, how nodes come alive and end,
 * scene changes, errors in play, random draws, and placement in the world and on the screen.
 * Probes and small handlers write to one shared Log, whose order the tests compare. Where an error
 * has to be reported instead of thrown at once, a test builds a second App with Strict off.
 */
namespace Vellmoor.Tests;

public sealed class SceneTests : DrivenTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = Driver.Add(new Probe("p", Log));
        var box = probe.Add(new BoxCollider { Mask = 1 });
        // The second box lies on the first at the origin and in the layer that the first one's
        // mask names, which gives the contact at the end of the frame.
        Driver.Add(new BoxCollider { Layer = 1 });
        box.Pointer.Enter += () => Log.Add("pointer");
        box.Entered += _ => Log.Add("contact");
        probe.After(Wait.Frame, () => Log.Add("routine"));
        // Adding the probe has already logged its set-up and switching on, which are not part of
        // the frame under test.
        Log.Clear();

        Driver.MoveTo(Vector2.Zero);
        AssertLog("pointer", "p first", "p fixed", "p update", "routine", "p animate", "p late", "contact");
    }

    [Theory]
    [InlineData(1, Clock.FrameSeconds, 50)]
    [InlineData(1.5f, Clock.FrameSeconds, 75)]
    [InlineData(0, Clock.FrameSeconds, 0)]
    [InlineData(1, 60, 150)]
    public void FixedStepsFollowScaledTimeAndLongFramesAreClamped(float scale, float frameSeconds, int steps)
    {
        Driver.Add(new Probe("p", Log));
        // Thirty frames make one second, which holds 50 fixed steps at scale 1 and 75 at 1.5. A
        // 60-second frame is cut to five fixed steps, a tenth of a second, so 30 of them give 150.
        // Update runs once a frame in every case, even at scale 0.
        Time.Scale = scale;
        for (var frame = 0; frame < 30; frame++)
            Driver.App.Step(frameSeconds);
        Assert.Equal((steps, 30), (Log.Count(call => call == "p fixed"), Log.Count(call => call == "p update")));
    }

    [Fact]
    public void EverySetUpFindsEveryManagerAndComesBeforeAnyFirstStep()
    {
        Driver.Open(scene =>
        {
            // The manager is added after this node, so finding it here shows that set-up waits
            // until the scene is fully built.
            scene.Add(new Probe("a", Log) { WhenSetUp = _ => Assert.NotNull(scene.Find<Probe>()) });
            scene.AddManager(new Probe("b", Log));
            scene.Add(new Probe("asleep", Log) { Active = false });
        });
        Driver.Step();
        Assert.Equal(["a set-up", "a on", "b set-up", "b on", "asleep set-up", "a first", "b first"], Log[..7]);
        // An inactive node is set up with the others but is neither switched on nor given a first
        // step.
        Assert.Single(Log, call => call.StartsWith("asleep"));
    }

    [Fact]
    public void ANodeHandedToAManagerThatIsSetUpLaterComesAliveWithIt()
    {
        var handed = default(Node);
        Driver.Open(scene =>
        {
            var later = new Node();
            // During its own set-up, a moves a new child under a node whose set-up has not come
            // yet. The child must not be lost between the two: it comes alive when its new parent
            // does.
            scene.Add(new Probe("a", Log) { WhenSetUp = a => (handed = a.Add(new Node())).SetParent(later) });
            scene.Add(later);
        });
        Assert.True(handed!.IsLive);
    }

    [Fact]
    public void SwitchingFromWithinCallbacksKeepsThemPairedAndSkipsNoSibling()
    {
        // Switched off during set-up, the node never gets OnEnable, so it must not get OnDisable
        // either.
        Driver.Add(new Probe("shy", Log) { WhenSetUp = probe => probe.Active = false });
        AssertLog("shy set-up");

        var parent = Driver.Add(new Node { Active = false });
        // BringToFront reorders the siblings while the parent is going through them. Next must not
        // be passed over, and pushy must not be switched on twice.
        parent.Add(new Probe("pushy", Log) { WhenEnabled = probe => probe.BringToFront() });
        parent.Add(new Probe("next", Log));
        Log.Clear();
        parent.Active = true;
        AssertLog("pushy on", "next on");
    }

    [Fact]
    public void LeavingASceneWaitsForTheEndOfTheFrameAndEndsAllThatWasInIt()
    {
        // The change is asked for in Update, yet LateUpdate still comes before the old scene is
        // taken down.
        var manager = Driver.Scene.AddManager(new Probe("old", Log) { Updated = () => Driver.App.LoadScene("Next", _ => { }) });
        var routine = manager.After(Wait.Seconds(5), () => { });
        Driver.Step();

        Assert.Equal(["old late", "old off", "old gone"], Log[^3..]);
        Assert.Equal(("Next", false, false), (Driver.Scene.Name, manager.Exists, routine.IsRunning));
        // Its nodes have yet to take their first steps, so the window does not draw it before the next frame.
        Assert.False(Driver.Scene.HasStepped);
        Driver.Step();
        Assert.True(Driver.Scene.HasStepped);
        // Starting a routine under a destroyed node does not throw: it gives back a handle that is
        // not running.
        Assert.False(manager.Add(new Node()).After(Wait.Frame, () => { }).IsRunning);
    }

    [Fact]
    public void InPlayAFailingSetUpOrPauseListenerDoesNotStopTheOthers()
    {
        using var app = new App(Driver.App.Options with { Strict = false });
        var errors = 0;
        app.ErrorReported += _ => errors++;
        app.OpenScene("Test", scene =>
        {
            scene.Add(new Probe("bad", []) { WhenSetUp = _ => Assert.Fail(), Paused = () => Assert.Fail() });
            scene.Add(new Probe("good", Log));
        });
        app.NotifyPause(true);
        // One error comes from the failed set-up and one from the pause. The bad node therefore
        // still hears the pause after its set-up failed.
        Assert.Equal(2, errors);
        AssertLog("good set-up", "good on", "good pause");
    }

    [Fact]
    public void InPlayAnErrorThatEscapesAFrameIsReportedOnceBeforeItEndsTheProgram()
    {
        using var app = new App(Driver.App.Options with { Strict = false });
        var errors = new List<Exception>();
        app.ErrorReported += errors.Add;
        // The scene is built when the frame ends, so the exception leaves Step and not this call.
        app.LoadScene("Broken", _ => throw new InvalidOperationException("no scene"));

        var error = Assert.Throws<InvalidOperationException>(() => app.Step());

        Assert.Same(error, Assert.Single(errors));
        // ReportEscaping returns false for an error already reported, so an outer handler can pass
        // on the same exception without a second report.
        Assert.False(app.ReportEscaping(error));
        Assert.Single(errors);
    }

    [Fact]
    public void ARestartKeepsTheFolderRepeatsTheSeedAndForgetsSingletons()
    {
        // The roll is the first draw of a new game. After the restart LookRandom is drawn from
        // first, and the roll still has to match, so the two generators must not share their
        // state.
        var (folder, roll, list) = (Driver.DataRoot, Rand.Value, Driver.App.Singleton<List<int>>());
        Driver.Restart();
        Driver.App.LookRandom.Next();
        Assert.Equal((folder, roll), (Driver.DataRoot, Rand.Value));
        Assert.NotSame(list, Driver.App.Singleton<List<int>>());
    }

    [Fact]
    public void DrawsFromALentGeneratorFollowItsSeedAndLeaveTheAppsOwnWhereTheyWere()
    {
        var first = Rand.Range(0, 1000);
        Driver.Restart();
        var drawn = new List<int>();
        using (Rand.From(new Random(7)))
        {
            drawn.Add(Rand.Range(0, 1000));
            // Lending null leaves the generator already lent in place, so both draws come from the
            // one seeded with 7.
            using (Rand.From(null))
                drawn.Add(Rand.Range(0, 1000));
        }
        var seeded = new Random(7);
        Assert.Equal([seeded.Next(0, 1000), seeded.Next(0, 1000)], drawn);
        // The restart put the app's generator back to its start, so its next draw equals the first
        // one only if neither lent draw moved it.
        Assert.Equal(first, Rand.Range(0, 1000));
    }

    [Fact]
    public void AGatheredWalkListsTheTreeAsTheWalkYieldsIt()
    {
        var top = Driver.Add(new Node { Name = "top" });
        top.Add(new Node { Name = "a" }).Add(new Node { Name = "a1" }).Add(new Node { Name = "a11" });
        top.Add(new Node { Name = "b" });
        top.Add(new Node { Name = "c" }).Add(new Node { Name = "c1" });
        var gathered = new List<Node>();
        top.GatherDescendants(gathered);
        // Each node comes directly before its own descendants, and siblings keep the order in
        // which they were added.
        Assert.Equal(["a", "a1", "a11", "b", "c", "c1"], gathered.Select(node => node.Name));
        Assert.Equal(Driver.Scene.Root.Descendants(), Gathered(Driver.Scene.Root));

        static List<Node> Gathered(Node root)
        {
            var found = new List<Node>();
            root.GatherDescendants(found);
            return found;
        }
    }

    [Fact]
    public void ANewParentKeepsThePlacementEvenWhenItIsTurnedAndMirrored()
    {
        var node = Show(new Node { At = new(300, -100), LocalAngle = 15, UniformScale = 0.5f });
        // A point away from the node's origin is compared, since the origin alone would miss a
        // wrong angle, scale or mirroring. The new parent turns by 40 degrees and mirrors through
        // its negative X scale.
        var corner = node.PointToWorld(new(200, 300));
        node.SetParent(Driver.Add(new Node { At = new(2, 1), LocalAngle = 40, LocalScale = new(-2, 2) }));
        AssertNear(corner, node.PointToWorld(new(200, 300)));
    }

    [Fact]
    public void TheScreenHasAHundredUnitsToOneAndFollowsTheCameraAtAnyZoom()
    {
        var camera = Driver.Scene.Camera;
        var corner = Show(new Node { At = new(960, 540) });
        AssertNear(new(19.2f, 10.8f), camera.View.Size);
        AssertNear(new(9.6f, 5.4f), corner.XY);

        (camera.X, camera.Size) = (20, 2.7f);
        Driver.MoveTo(corner.At);
        AssertNear(new(24.8f, 2.7f), corner.XY);
        AssertNear(corner.XY, Input.WorldPoint);
        AssertNear(Vector2.One, Input.ScreenFraction);
    }
}
