/*
 * Checks when, and in what order, colliders report that others enter, stay in or leave them. A
 * test adds colliders, changes them, steps the driven game and compares the log. Listen makes a
 * collider that looks for the Body layer and logs "+name" and "-name", and AddBody puts something
 * on that layer for it to find. Other tests compare the reports with direct overlap queries, or
 * measure what a crowd allocates.
 */
namespace Vellmoor.Tests;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// Each layer is one bit, so that a mask can join several of them.
    /// </summary>
    const uint Body = 1, Ruin = 2, Shot = 4;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the game and the log start fresh and
    /// Dispose ends that game.
    /// </summary>
    readonly Driver game = new();
    readonly List<string> log = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EntersAndExitsComeAtAnyTimeScaleAndStaysOnlyInFixedSteps()
    {
        var (area, rat) = (Listen(new BoxCollider(2, 2)), AddBody("rat", 0));
        var stays = 0;
        area.Stayed += _ => stays++;
        Time.Scale = 0;
        game.Step(3);
        Assert.Equal(["+rat"], log);
        Assert.Equal(0, stays);

        Time.Scale = 1;
        // One second at normal speed gives 50 stays, which makes a fixed step 0.02 seconds.
        game.StepSeconds(1);
        Assert.Equal(50, stays);

        (Time.Scale, rat.X) = (0, 5);
        // Time stands still again, so no fixed step runs, and the exit has to come from the frame
        // alone.
        game.Step();
        Assert.Equal(["+rat", "-rat"], log);
    }

    [Fact]
    public void AStayMaskKeepsTheStaysOfOtherLayersButNotTheirEntersAndExits()
    {
        var area = Listen(new BoxCollider(2, 2) { StayMask = Shot });
        // This has to follow Listen, which sets the mask to Body and would overwrite a mask given
        // earlier.
        area.Mask |= Shot;
        var (rat, bolt) = (AddBody("rat", 0), game.Add(new BoxCollider { Name = "bolt", Layer = Shot }));
        var stayed = new List<string>();
        area.Stayed += other => stayed.Add($"{other}");
        game.StepSeconds(0.1f);
        Assert.Equal(["+rat", "+bolt"], log);
        Assert.NotEmpty(stayed);
        Assert.All(stayed, other => Assert.Equal("bolt", other));

        (rat.X, bolt.X) = (5, 5);
        game.Step();
        Assert.Equal(["+rat", "+bolt", "-rat", "-bolt"], log);
    }

    [Fact]
    public void AFrameReportsItsExitsBeforeItsEnters()
    {
        var area = Listen(new BoxCollider());
        // The one to be entered later is added first, so that reporting in order of adding would
        // put its enter ahead of the exit and fail.
        _ = (AddBody("next", 3), AddBody("last", 0));
        game.Step();
        area.X = 3;
        game.Step();
        Assert.Equal(["+last", "-last", "+next"], log);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void TakingAColliderAwayTellsBothSidesAtOnce(string how)
    {
        // Both colliders are on the Body layer and look for it, so each hears of the other and a
        // parting gives two reports.
        Listen(new BoxCollider { Layer = Body, Name = "area" });
        var holder = game.Add(new Node());
        var rat = holder.Add(Listen(new BoxCollider { Layer = Body, Name = "rat" }));
        game.Step();
        log.Clear();

        if (how == "destroy")
            holder.Destroy();
        (rat.Enabled, holder.Active) = (how != "switch off", how != "hide");
        // Read before the next step, since the reports must come with the change itself. They are
        // sorted because either side may be told first.
        Assert.Equal(["-area", "-rat"], log.Order());
        game.Step();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void AnObjectThatIsReusedWithinAFrameLeavesAndEntersAgain()
    {
        Listen(new BoxCollider());
        var rat = AddBody("rat", 0);
        game.Step();
        // The rat does not move, but ending its life makes the next frame report an exit and a new
        // enter. Switching it off and on again below, with no frame between, must do the same.
        rat.EndLife();
        game.Step();
        rat.Active = false;
        rat.Active = true;
        game.Step();
        Assert.Equal(["+rat", "-rat", "+rat", "-rat", "+rat"], log);
    }

    [Fact]
    public void AChangeOfLayerReportsWhatAlreadyOverlaps()
    {
        var range = Listen(new BoxCollider());
        var wall = AddBody("wall", 0);
        // In turn: the mask misses the layer, so nothing; the layer now matches, so an enter; the
        // layer changes while still matched, so an exit and an enter; nothing changes, so nothing;
        // the empty mask brings an exit.
        foreach (var (layer, mask) in new[] { (Ruin, Body), (Body, Body), (Ruin, Body | Ruin), (Ruin, Body | Ruin), (Ruin, 0u) })
        {
            (wall.Layer, range.Mask) = (layer, mask);
            game.Step();
            log.Add("|");
        }
        Assert.Equal("| +wall | -wall +wall | | -wall |", string.Join(' ', log));
    }

    [Fact]
    public void HandlersMayRemoveAndAddCollidersAndNoReportReachesTheWrongOne()
    {
        var area = Listen(new BoxCollider());
        var (first, second) = (AddBody("first", 0), AddBody("second", 0));
        // Listen's own handler was attached earlier, so "+first" is logged before this one acts.
        // The second body is then destroyed before its turn and must not be named, and the many
        // new colliders must not disturb the reports still to come. Only the one summoned at 0
        // touches the area.
        area.Entered += other =>
        {
            if (other != first)
                return;
            second.Destroy();
            AddBody("far", 50);
            for (var i = 0; i < 200; i++)
                AddBody("crowd", 60);
            AddBody("summoned", 0);
        };
        game.Step(2);
        Assert.Equal(["+first", "+summoned"], log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ASweptShotMeetsWhatItPassedNearestFirstButNotWhatLiesBeforeItsLaunch(int direction)
    {
        var shot = Listen(new CircleCollider(0.05f) { Layer = Shot, Swept = true, X = -20 * direction });
        _ = (AddBody("behind", -10 * direction), AddBody("far", 4 * direction), AddBody("near", direction));
        var shield = game.Add(new CapsuleCollider(0.1f, 1) { Mask = Shot, X = 2.5f * direction });
        shield.Entered += _ => log.Add("blocked");
        game.Step();

        // Ending the life breaks the path, so the move from -20 to 0 is not swept and the body at
        // -10 goes unreported. The next move, from 0 to 6, is swept and passes 1, 2.5 and 4 in
        // that order.
        shot.EndLife();
        shot.X = 0;
        game.Step();
        shot.X = 6 * direction;
        game.Step();
        Assert.Equal(["+near", "blocked", "+far"], log);
    }

    /// <summary>
    /// The probe reaches 0.05 each way. At (0.6, 0.6) it lies 0.85 along the turned box, within its
    /// half length of 1, while (0.6, -0.6) is as far out across its thin side. The capsule's second
    /// point would meet a plain 1 by 2 box but misses the rounded end, and the hollow's second
    /// point lies in the notch, which a convex outline would fill.
    /// </summary>
    [Theory]
    [InlineData("turned box", 0.6f, 0.6f, true)]
    [InlineData("turned box", 0.6f, -0.6f, false)]
    [InlineData("mirrored box", -2.9f, 0, true)]
    [InlineData("mirrored box", 2, 0, false)]
    [InlineData("circle", 0.55f, 0, true)]
    [InlineData("circle", 0.5f, 0.5f, false)]
    [InlineData("capsule", 0, 1.02f, true)]
    [InlineData("capsule", 0.48f, 0.98f, false)]
    [InlineData("hollow", -0.8f, 0, true)]
    [InlineData("hollow", 0, 0.5f, false)]
    public void ShapesTurnAndScaleWithTheirNode(string kind, float x, float y, bool meets)
    {
        // The offset of 1 is scaled by -2 with the node, so the mirrored box is centred at -2. The
        // circle's radius becomes 2.7 times 0.2, or 0.54.
        var shape = Listen(kind switch
        {
            "turned box" => new BoxCollider(2, 0.2f) { LocalAngle = 45 },
            "mirrored box" => new BoxCollider { Offset = new(1, 0), LocalScale = new(-2, 1) },
            "circle" => new CircleCollider(2.7f) { UniformScale = 0.2f },
            "capsule" => new CapsuleCollider(1, 2),
            _ => new PolygonCollider(new(-1, -1), new(1, -1), new(1, 1), new(0, -0.5f), new(-1, 1)),
        });
        var probe = game.Add(new BoxCollider(0.1f, 0.1f) { Layer = Body, At = new(x, y) });
        game.Step();
        Assert.Equal(meets, shape.IsTouching(probe));
        // The kept contacts and a direct query must agree.
        Assert.Equal(meets, shape.FindOverlaps(Body).Contains(probe));
    }

    [Fact]
    public void ABoxOnTheScreenMeetsTheWorldUnderItAndTakesThePointerOnlyWhileEnabled()
    {
        var card = game.Add(new ScreenCanvas(0)).Add(Listen(new BoxCollider(377, 553) { At = new(500, 0), Layer = Shot }));
        _ = (AddBody("home", 5), AddBody("wall", 35));
        // Moved before the first step, so the card on the screen lies over the wall at 35 and
        // never over the body at 5.
        game.Scene.Camera.X = 30;
        game.Step();
        Assert.Equal(["+wall"], log);
        Assert.Equal([card], game.Scene.Contacts.At(new(36.8f, 0)));
        // The card is on the Shot layer, so the mask leaves the two bodies.
        Assert.Equal(2, game.Scene.Contacts.In(new Rect(0, 0, 40, 1), Body).Count);
        card.Enabled = false;
        Assert.False(card.Covers(card.XY));
    }

    [Fact]
    public void LeavingTheSceneReportsNothing()
    {
        Listen(new BoxCollider());
        AddBody("rat", 0);
        game.Step();
        // The rat still overlaps when its scene is replaced, and no exit may be logged for that.
        game.Open(_ => { });
        Assert.Equal(["+rat"], log);
    }

    [Fact]
    public void InAChurningCrowdTheReportsAlwaysAddUpToTheTrueOverlaps()
    {
        var random = new Random(7);
        // Holds the pairs of listener and other that have entered and not left. Add returns false
        // for a second enter and Remove for an exit without one, so either fails at once.
        HashSet<(Collider, Collider)> told = [];
        // More than four words of slots, so that whole sets are combined both a vector and a word at a time.
        var crowd = Enumerable.Range(0, 300)
            .Select(i => game.Add<Collider>(i % 4 == 0 ? new CircleCollider(1) : new BoxCollider(1 + i % 7, 1))).ToList();
        foreach (var collider in crowd)
        {
            collider.Mask = (uint)random.Next(4);
            collider.Entered += other => Assert.True(told.Add((collider, other)));
            collider.Exited += other => Assert.True(told.Remove((collider, other)));
        }
        for (var frame = 0; frame < 40; frame++)
        {
            // About a third of the crowd moves each frame, and one in five of those ends up
            // disabled, so enters and exits come from changes of place, layer and enabling
            // together.
            foreach (var collider in crowd.Where(_ => random.Next(3) == 0))
            {
                collider.At = new(random.Range(-50f, 50f), random.Range(-2f, 2f));
                (collider.Enabled, collider.Layer) = (random.Next(5) > 0, (uint)random.Next(4));
            }
            game.Step();
            // The truth is worked out afresh by asking each enabled collider what it overlaps
            // under its own mask.
            Assert.True(told.SetEquals(
                from one in crowd where one.Enabled from other in one.FindOverlaps(one.Mask) select (one, other)));
        }
    }

    [Fact]
    public void ABattleOf350AllocatesNothing()
    {
        var fighters = Enumerable.Range(0, 350).Select(i =>
        {
            var fighter = game.Add(new Node());
            // Sides alternate. An even fighter's body is on layer 1 and its wide box looks for 2;
            // an odd one's body is on 2 and looks for 1.
            fighter.Add(new BoxCollider(0.6f, 1) { Layer = 1u << i % 2 });
            fighter.Add(new BoxCollider(12, 2) { Mask = 2u >> i % 2 });
            return fighter;
        }).ToArray();
        // A first march outside the count lets buffers grow and code be compiled.
        March();
        // On a loaded machine the runtime now and then charges this thread with a block of its own (8 KiB, seen once
        // in a full run); the battle is the same every march, so what it allocates shows in the least of three.
        var least = Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            March();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.InRange(least, 0, 1000);

        // The sway goes through one full turn in 60 frames, so each march starts where the last
        // left off and repeats the same contacts.
        void March()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                for (var i = 0; i < fighters.Length; i++)
                    fighters[i].X = i / 25f + MathF.Sin(i + frame * MathF.Tau / 60);
                game.Step();
            }
        }
    }

    /// <summary>
    /// Overwrites the collider's mask, so a test that needs another sets it afterwards. The
    /// handlers are attached before the collider joins the game, so no report is missed.
    /// </summary>
    Collider Listen(Collider collider)
    {
        collider.Mask = Body;
        collider.Entered += other => log.Add($"+{other}");
        collider.Exited += other => log.Add($"-{other}");
        return game.Add(collider);
    }

    BoxCollider AddBody(string name, float x) => game.Add(new BoxCollider { Name = name, Layer = Body, X = x });
}
