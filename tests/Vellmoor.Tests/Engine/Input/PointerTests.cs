/*
 * Feeds pointer and key input through a driver and checks which nodes hear it, in what order, and
 * which node counts as topmost. Listen writes a node's events to the inherited log under a short
 * name, and AssertLog compares what has been logged since its last call. The last two tests
 * compare Still(), a second way of finding the topmost node, with the router, and check that each
 * node type keeps its shape and its box in step.
 */
namespace Vellmoor.Tests;

public sealed class PointerTests : DrivenTest
{
    static readonly Vector2 Centre = Vector2.Zero, Away = new(800, 400);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WidgetsAndCollidersHearTheSameEventsWhileTimeStandsStill(bool isWidget)
    {
        Time.Scale = 0;
        var node = Listen("n", isWidget ? Show(Square()) : (Node)Driver.Add(new BoxCollider()));
        var overs = 0;
        node.Pointer.Over += () => overs++;
        Driver.Step();
        AssertLog();

        Driver.Click(node);
        Driver.Click(PointerButton.Right);
        AssertLog("n enter", "n down", "n up", "n click");
        // Over is raised repeatedly while the pointer stays, unlike the logged events, and the two
        // clicks take five such frames. The right button adds nothing to the log.
        Assert.Equal((5, isWidget), (overs, Input.IsOverUi));

        Driver.DragTo(Away);
        AssertLog("n down", "n exit", "n up");
    }

    [Fact]
    public void PressesFedWithinOneFrameAreEachDeliveredOnceAndAtTheirOwnPlace()
    {
        Listen("n", Show(Square()));
        var input = Driver.App.Input;
        foreach (var point in new[] { Centre, Away })
        {
            input.MovePointer(point);
            input.Press(PointerButton.Left);
            input.Release(PointerButton.Left);
            input.Press(Key.Q);
            input.Release(Key.Q);
        }
        var polled = new List<bool[]>();
        for (var frame = 0; frame < 8; frame++)
        {
            Driver.Step();
            polled.Add([Input.WasPressed(), Input.WasReleased(), Input.WasPressed(Key.Q), Input.WasReleased(Key.Q)]);
        }
        AssertLog("n enter", "n down", "n up", "n click", "n exit");
        // Each query is true on exactly two of the eight frames, so queued presses are spread out
        // and not merged. The second press falls at Away, where no node hears it, hence the single
        // click above.
        Assert.All([0, 1, 2, 3], query => Assert.Equal(2, polled.Count(frame => frame[query])));
        Assert.False(Input.IsHeld() || Input.IsHeld(Key.Q));
    }

    [Fact]
    public void TheTopmostGoesBySortOrderThenZThenTheTree()
    {
        var parent = Show(Square());
        // The sprite's box has z 9 and still beats the one at -1, since sort order is weighed
        // first; between plain boxes the lower z wins. A child comes before its parent, and a
        // later sibling before both.
        Node[] topFirst =
        [
            Driver.Add(new ScreenCanvas(SortLayer.Windows)).Add(new BoxCollider(100, 100)),
            Show(Square()),
            parent.Add(Square()),
            parent,
            Driver.Add(new SpriteNode { SortOrder = 5, LocalZ = 9 }).Add(new BoxCollider()),
            Driver.Add(new BoxCollider { LocalZ = -1 }),
            Driver.Add(new BoxCollider()),
        ];
        // This square neither blocks nor listens, so TopAt must pass over it throughout.
        Show(Square());
        foreach (var node in topFirst)
            node.BlocksPointer = true;
        foreach (var node in topFirst)
        {
            Assert.Same(node, Driver.Scene.Pointer.TopAt(Centre));
            // Switching off the node just found uncovers the next in the list.
            node.Pointer.Enabled = false;
        }
        Assert.Null(Driver.Scene.Pointer.TopAt(Centre));
    }

    [Fact]
    public void ADimmerShieldsWhatIsBehindItUntilItIsTransparent()
    {
        var box = Listen("box", Driver.Add(new BoxCollider()));
        Driver.MoveTo(box);
        var dimmer = Show(new Dimmer());
        Driver.Click();
        AssertLog("box enter", "box exit");
        Assert.Contains("covered by /Camera/Screen/ScreenCanvas/Dimmer", Assert.Throws<DriverException>(() => Driver.Click(box)).Message);

        // The pointer has not moved, so the next frame has to find the box by itself.
        dimmer.Alpha = 0;
        Driver.Step();
        AssertLog("box enter");
    }

    [Fact]
    public void APressRisesToTheNearestListenerButNotPastAPanel()
    {
        var outer = Listen("outer", Show(Square()));
        var icon = outer.Add(Square());
        icon.Pointer.Enter += () => Log.Add("icon enter");
        Driver.Click(Centre);
        AssertLog("icon enter", "outer enter", "outer down", "outer up", "outer click");

        // As a blocker the icon keeps the press from outer, although it has no listener for
        // presses itself.
        icon.BlocksPointer = true;
        Driver.Click();
        AssertLog();
    }

    [Fact]
    public void ANodeHiddenWhileHeldIsStillReleasedButAPooledOneIsNot()
    {
        var node = Listen("n", Show(Square()));
        Driver.Press(node);
        node.Active = false;
        Driver.Release();
        AssertLog("n enter", "n down", "n exit", "n up");

        node.Active = true;
        Driver.Press(node);
        // Unlike hiding, this drops the hold with neither exit nor up. The node is still under the
        // pointer, so it is entered afresh.
        node.EndLife();
        Driver.Release();
        AssertLog("n enter", "n down", "n enter");

        // Destroying the node in its own up handler must end the press there, with no click after
        // it.
        node.Pointer.Up += node.Destroy;
        Driver.Click();
        Driver.Step();
        AssertLog("n down", "n up");
    }

    [Fact]
    public void AStillPointerFindsWhatTheRouterFindsAtEveryPoint()
    {
        // Tilted, stretched and overlapping shapes of each kind, and a box whose caption takes the pointer beyond it.
        Listen("tilted", Show(new Widget { Size = new(300, 80), LocalAngle = 0.6f, LocalScale = new(1.5f, 0.7f) }));
        Listen("check", Show(new CheckBox { At = new(-200, 120) })).Caption.Text = "Keep cards in place";
        Listen("circle", Driver.Add(new CircleCollider(0.8f) { At = new(1.2f, -0.4f) }));
        Listen("capsule", Driver.Add(new CapsuleCollider(0.4f, 2) { LocalAngle = -0.9f, At = new(-1, 0.5f) }));
        Listen("polygon", Driver.Add(new PolygonCollider(new(0, 0), new(2, 0.3f), new(0.7f, 1.6f)) { LocalScale = new(-1, 1.3f) }));
        Listen("blocker", Show(Square())).Pointer.Blocks = true;
        Driver.Step();

        var (pointer, still) = (Driver.Scene.Pointer, Driver.Scene.Pointer.Still());
        var found = new HashSet<Node>();
        for (var x = -640f; x <= 640; x += 7.3f)
        {
            for (var y = -360f; y <= 360; y += 7.3f)
            {
                var point = Driver.Scene.Camera.ScreenToWorld(new(x, y));
                Assert.Same(pointer.TopAt(point), still.TopAt(point));
                if (pointer.TopAt(point) is { } top)
                    found.Add(top);
            }
        }
        // The comparison also passes where both find nothing, so this makes sure that each of the
        // six nodes was on top somewhere.
        Assert.Equal(6, found.Count);
    }

    [Fact]
    public void EveryNodeThatTakesThePointerBeyondItsShapeWidensItsBoxToMatch()
    {
        // DeclaringType names the class whose override is in force. A kind that overrides Covers
        // but inherits CoverBox gives two different classes and is listed, as is the reverse.
        var kinds = from assembly in new[] { typeof(Node).Assembly, typeof(GameMgr).Assembly }
                    from kind in assembly.GetTypes()
                    where kind.IsSubclassOf(typeof(Node))
                    let covers = kind.GetMethod(nameof(Node.Covers))!.DeclaringType
                    let box = kind.GetProperty(nameof(Node.CoverBox))!.DeclaringType
                    where covers != box
                    select kind.Name;
        Assert.Empty(kinds);
    }

    static Widget Square() => new() { Size = new(100) };

    T Listen<T>(string name, T node) where T : Node
    {
        node.Pointer.Enter += () => Log.Add($"{name} enter");
        node.Pointer.Exit += () => Log.Add($"{name} exit");
        node.Pointer.Down += () => Log.Add($"{name} down");
        node.Pointer.Up += () => Log.Add($"{name} up");
        node.Pointer.Click += () => Log.Add($"{name} click");
        return node;
    }
}
