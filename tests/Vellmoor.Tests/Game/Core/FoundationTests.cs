/*
 * Checks the ground that the rest of the game stands on: the object pool, the speed of time while
 * a card is held, the log file and the error report on screen. The tests use a bare Driver without
 * a dealt run, and open a scene with just the managers they need. Time, the log and the error
 * system are reached through static members, so the managers must be in an open scene before an
 * error is raised for the screen.
 */
namespace Vellmoor.Tests;

public sealed class FoundationTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APoolHandsOutLastInFirstOutAndIgnoresASecondReturn()
    {
        // Three nodes are taken from a pool of two, so the third goes beyond its starting size.
        // The first is then given back twice. A count of 3 shows that the second return was
        // dropped; otherwise one node could be handed to two users.
        var pool = game.Add(new MemoryPool<Node>(() => new Node(), poolSize: 2));
        Node[] taken = [pool.GetNextObj(), pool.GetNextObj(), pool.GetNextObj()];
        foreach (var node in taken.Append(taken[0]))
            pool.AddObj(node);

        Assert.Equal(3, pool.GetListCount());
        Assert.Equal(taken.Reverse(), [pool.GetNextObj(), pool.GetNextObj(), pool.GetNextObj()]);
    }

    [Fact]
    public void HoldingACardSlowsTimeButNeverStartsAStoppedClock()
    {
        // m_BasicTime is the speed that letting go returns to, here 1.5. Holding a card brings
        // 0.2. From 0 the release must change nothing, or it would start a clock that something
        // else had stopped.
        Func.Instance.m_BasicTime = Defines.InGameAccelTime;
        game.Open(scene => scene.AddManager(new TweenFunc()));
        GameMgr.BulletTimeSet(true);
        Assert.Equal(0.2f, Time.Scale);
        GameMgr.BulletTimeSet(false);
        Assert.Equal(1.5f, Time.Scale);
        Time.Scale = 0;
        GameMgr.BulletTimeSet(false);
        Assert.Equal(0, Time.Scale);
    }

    [Theory]
    [InlineData(Log_Controller.LongestFile, true)]
    [InlineData(Log_Controller.LongestFile + 1, false)]
    public void TheLogStartsAnewOnceItIsPastItsLimit(int size, bool isKept)
    {
        Log_Controller.Log("first");
        // Line breaks take one byte each, so the file is exactly at the limit or one byte past it.
        // A kept file reads back as many lines, a new one as the second message alone.
        File.WriteAllText(Log_Controller.s_LogPath, new string('\n', size));
        Log_Controller.Log("second");

        var lines = File.ReadAllLines(Log_Controller.s_LogPath);
        Assert.Matches(@"^\d\d:\d\d:\d\d -- second$", lines[^1]);
        Assert.Equal(isKept, lines.Length > 1);
    }

    [Fact]
    public void OfTwoErrorsInARowBothAreLoggedAndOnlyTheFirstIsShown()
    {
        game.Open(scene =>
        {
            scene.AddManager(new TweenFunc());
            scene.AddManager(new ErSystem());
        });
        Log_Controller.LogToPC(new InvalidOperationException("first"));
        game.StepSeconds(0.5f);
        // Half a second after the first error the report is still up, so this one goes to the log
        // and leaves the label alone. At 2.1 seconds the cool time must be over.
        Log_Controller.LogToPC(new InvalidOperationException("second"));

        Assert.EndsWith("first", game.Find<Label>().Text);
        Assert.Equal(2, File.ReadLines(Log_Controller.s_LogPath).Count(line => line.Contains("LogToPC - ")));
        game.StepSeconds(1.6f);
        Assert.False(Func._ErSystem!.m_CoolTime);
    }

    [Fact]
    public void AnErrorThatNothingCaughtOnAWorkerThreadIsLoggedOnceAndLeavesTheScreenAlone()
    {
        using var played = new Driver(strict: false);
        VellmoorGame.Prepare(played.App);
        played.Open(scene =>
        {
            scene.AddManager(new TweenFunc());
            scene.AddManager(new ErSystem());
        });
        Exception? thrown = null;
        var worker = new Thread(() =>
        {
            try
            {
                throw new InvalidOperationException("no samples");
            }
            catch (Exception error)
            {
                thrown = error;
                played.App.ReportUnhandled(error);
            }
        });
        worker.Start();
        // Join guarantees that thrown is set and the first report finished before the same
        // exception is reported again from this thread.
        worker.Join();
        // Met again as it ends the program.
        played.App.ReportUnhandled(thrown!);

        var logged = File.ReadLines(Log_Controller.s_LogPath).Where(line => line.Contains("LogToPC - ")).ToList();
        Assert.EndsWith(" : no samples", Assert.Single(logged));
        // A cool time that never began shows that the error system put nothing on screen.
        Assert.False(Func._ErSystem!.m_CoolTime);
    }

    [Fact]
    public void ALongTraceIsCutToWhatItsPlateHoldsAtAReadableSize()
    {
        game.Open(scene =>
        {
            scene.AddManager(new TweenFunc());
            scene.AddManager(new ErSystem());
        });
        // Forty lines are more than the plate can hold. The text must keep its beginning and end
        // with an ellipsis on a line of its own, rather than shrink below size 20.
        var trace = string.Join('\n', Enumerable.Range(0, 40).Select(i => $"   at Vellmoor.Game.Deep{i}() in /a/long/path/File{i}.cs:line {i}"));
        Func._ErSystem!.ScreenLog(trace);

        var report = game.Find<Label>();
        var plate = (Widget)report.Parent!;
        Assert.True(report.Fits);
        Assert.True(report.FittedSize >= 20);
        Assert.StartsWith("   at Vellmoor.Game.Deep0()", report.Text);
        Assert.EndsWith("\n…", report.Text);
        var box = plate.Bounds.Transformed(plate.ToWorld);
        Assert.True(game.Scene.Camera.View.Contains(box.Min) && game.Scene.Camera.View.Contains(box.Max));
    }
}
