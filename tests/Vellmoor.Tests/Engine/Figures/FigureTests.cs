/*
 * Plays, draws and checks small figures made from content held in the test itself: a few symbols,
 * a plan of two bones, and a figure that adds a clip and a skin. The constructor logs the figure's
 * Started and Completed events for AssertLog to compare. The class is also its own ISurface, so
 * drawing a figure to it records each sprite and its place, which AssertTip and the colour test
 * read back. Tests that need other figures append them to the same text and load a separate store.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Tests;

public sealed class FigureTests : IDisposable, ISurface
{
    /// <summary>
    /// The balls differ only in radius, so r="5", "4" or "3" in the markup tells which was drawn.
    /// The post takes the coat colour, and so does the cup through it, but a ball does not.
    /// </summary>
    const string Drawings = """
        <svg>
          <symbol id="figure/post" viewBox="-5 -50 10 50"><path d="M0 0V-50" stroke="var(--coat)"/></symbol>
          <symbol id="figure/tip/ball" viewBox="-5 -5 10 10"><circle r="5"/></symbol>
          <symbol id="figure/tip/ball.lit" viewBox="-5 -5 10 10"><circle r="4"/></symbol>
          <symbol id="figure/tip/ball.bright" viewBox="-5 -5 10 10"><circle r="3"/></symbol>
          <symbol id="figure/tip/cup" viewBox="-5 -50 10 50"><use href="#figure/post"/></symbol>
        </svg>
        """;

    const string Kit = """
        pole:
          bones:
            post: { part: post, touches: [[0, 0, 0], [0, -50, 5]] }
            tip: { on: post, at: [0, -50], part: ball }
          clips:
            sway: { length: 0.5, keys: { post: [-10, 10] } }
            reach: { keys: { tip.x: { .5: 100 }, tip.as: { .5: lit, .6: usual } } }
            topple: { keys: { post: { 1: 180 } } }
            blink: { length: 0.04 }
        """;

    const string Figures = """
        pole:
          plan: pole
          feet: 0.2
          clips: { attack: { from: reach, length: 2, impact: 0.4 } }
          skins: { elite: { parts: { tip: none }, colours: { coat: "#ff0000" } } }
        """;

    readonly TempContent content = ContentWith(Figures);
    readonly Driver driver;
    readonly Figure figure;
    readonly List<string> log = [];
    readonly List<(string Path, Vector2 At)> drawn = [];
    readonly List<Sprite> sprites = [];

    public FigureTests()
    {
        driver = new Driver(content: content.Store);
        figure = driver.Add(new Figure("pole"));
        figure.Started += started => log.Add($"start {started.Clip}");
        figure.Completed += ended => log.Add($"end {ended.Clip}");
    }

    Rect ISurface.View => Rect.Around(default, new(1000));

    public void Dispose()
    {
        driver.Dispose();
        content.Dispose();
    }

    [Fact]
    public void EveryPlayStartsInsideTheCallAndASingleClipCompletesOnceAndStaysCurrent()
    {
        figure.Play("reach");
        driver.Step(20);
        // The second play starts the clip over: 29 more frames, 49 since the first play, still
        // bring no end, and the 30th does.
        figure.Play("reach");
        AssertLog("start reach", "start reach");

        driver.Step(29);
        AssertLog();
        driver.Step();
        AssertLog("end reach");
        driver.StepSeconds(3);
        AssertLog();
        Assert.Equal("reach", figure.Clip);
    }

    [Fact]
    public void APlayFromAHandlerStartsAfterThatHandlerAndEndsTheOldLoop()
    {
        figure.Completed += _ =>
        {
            figure.Play("attack");
            log.Add($"handler sees {figure.Clip}");
        };
        figure.Loop("blink");
        // One step of 0.1 s holds two whole rounds of the 0.04 s blink, yet only one end is
        // logged, since the handler's play replaces the loop. Clip names attack at once, but
        // Started waits until the handler returns, and none of the step's leftover time goes to
        // attack.
        driver.App.Step(0.1f);

        AssertLog("start blink", "end blink", "handler sees attack", "start attack");
        Assert.Equal(0, figure.TimeOn(0));
    }

    [Theory]
    [InlineData("sway", 1, 1, false, 6)]
    [InlineData("sway", 2, 1.5f, false, 18)]
    [InlineData("sway", 0, 1, false, 0)]
    [InlineData("sway", 1, 0, false, 0)]
    [InlineData("sway", 1, 0, true, 6)]
    [InlineData("blink", 2, 1, false, 150)]
    public void ALoopCompletesEachRoundAtItsOwnPace(string clip, float own, float game, bool realTime, int rounds)
    {
        (figure.TimeScale, Time.Scale, figure.RealTime) = (own, game, realTime);
        // The rounds are 3 s times both scales, over the clip's length: sway at 2 and 1.5 gives 9
        // / 0.5 = 18. RealTime leaves out the game's scale, so a stopped game still gives 6.
        figure.Loop(clip);
        driver.StepSeconds(3);
        Assert.Equal(rounds, log.Count(line => line == $"end {clip}"));
    }

    [Fact]
    public void ARetimedClipShowsItsBlowAtTheImpactMirroredAndOnItsFeet()
    {
        Assert.Equal((2, 0.4f), (figure.LengthOf("attack"), figure.ImpactOf("attack")));
        figure.Play("attack");
        // The pose that reach has at .5 comes at 0.4 in attack. The tip is then 100 drawing units
        // out, which is 1 in the world, and 50 up less the 0.2 of feet: (1, 0.3).
        figure.Seek(0.4f);
        AssertTip("figure/tip/ball.lit", 1, 0.3f);

        figure.FlipX = true;
        AssertTip("figure/tip/ball.lit", -1, 0.3f);
        driver.Add(new Canvas()).Add(figure);
        AssertTip("figure/tip/ball.lit", -100, 30);
    }

    [Fact]
    public void TheSecondTrackMovesOnlyItsOwnBonesAndTheLowestPointRestsOnTheGround()
    {
        figure.FootOffset = 0;
        figure.Play("topple");
        driver.StepSeconds(1);
        figure.Play("reach", track: 1);
        driver.StepSeconds(0.5f);
        // The post is upside down by now, so reach's 100 to the right lands at -1. The lowest
        // touch is the one at the tip, whose radius of 5 holds the tip at 0.05.
        AssertTip("figure/tip/ball.lit", -1, 0.05f);

        // This cuts reach off halfway, so no end is logged for it, and the figure is upright again
        // with its usual ball.
        figure.EndLife();
        driver.StepSeconds(1);
        AssertTip("figure/tip/ball", 0, 0.5f);
        AssertLog("start topple", "end topple", "start reach");
    }

    [Fact]
    public void ASkinSwapsPartsAndColoursAndWhatIsMissingIsReported()
    {
        Assert.Matches("#0000ff.*circle", figure.Rig.Markup());
        Assert.Contains("#ff0000", figure.Rig.Markup("elite"));
        Assert.DoesNotContain("circle", figure.Rig.Markup("elite"));

        Assert.Throws<ContentException>(() => figure.Skin = "gala");
        Assert.Throws<ContentException>(() => figure.Play("waltz"));
        Assert.Throws<ContentException>(() => new Figure("nobody"));
    }

    [Fact]
    public void FiguresOfOnePlanEachShowTheDrawingsThatItsClipsAskFor()
    {
        // The beacon's own sway asks for a drawing first, so the plan's "lit" has another number among its drawings.
        using var both = ContentWith($"{Figures}\nbeacon: {{ plan: pole, clips: {{ sway: {{ keys: {{ tip.as: bright }} }} }} }}");
        var library = both.Store.Get<FigureLibrary>();
        var (pole, beacon) = (library.Find("pole")!, library.Find("beacon")!);

        Assert.Contains("r=\"4\"", pole.Markup(clip: "reach", seconds: 0.5f));
        Assert.Contains("r=\"4\"", beacon.Markup(clip: "reach", seconds: 0.5f));
        Assert.Contains("r=\"3\"", beacon.Markup(clip: "sway"));
        // By 0.9 s the key at .6 has passed, and "usual" has put the figure's own part back.
        Assert.Contains("r=\"5\"", beacon.Markup(clip: "reach", seconds: 0.9f));
    }

    [Fact]
    public void PartsInTheSameColoursAreOneSpriteAndEachPaintsItsOwnColours()
    {
        using var both = ContentWith($$"""
            {{Figures}}
            red: { plan: pole, colours: { coat: "#ff0000" } }
            cup: { plan: pole, parts: { tip: cup } }
            red-cup: { like: red, parts: { tip: cup } }
            """);
        using var game = new Driver(content: both.Store);
        foreach (var name in (string[])["pole", "red", "cup", "red-cup"])
            game.Add(new Figure(name)).Draw(this, new Paint(Color.White));

        // Each figure draws its post and then its tip, so even places hold posts and odd ones
        // tips.
        var (posts, tips) = (sprites.Where((_, i) => i % 2 == 0).ToList(), sprites.Where((_, i) => i % 2 == 1).ToList());
        Assert.Equal(["#0000ff", "#ff0000", "#0000ff", "#ff0000"], posts.Select(post => Colour(post)));
        Assert.Equal(["", "", "#0000ff", "#ff0000"], tips.Select(tip => Colour(tip)));
        // Pole and cup share the blue post, red and red-cup the red one. Pole and red also share
        // the ball, which has no coat, while the cup needs a sprite for each colour: 2 posts and 3
        // tips.
        Assert.Equal(2, posts.Distinct().Count());
        Assert.Equal(3, tips.Distinct().Count());

        static string Colour(Sprite sprite) => Regex.Match(sprite.ToSvg(), "#[0-9a-f]{6}").Value;
    }

    [Fact]
    public void SteppingAndReplayingAllocateNothing()
    {
        // The shared figure would not do here, because its handlers build log strings, which would
        // be counted.
        var busy = new Figure("pole");
        busy.Completed += _ => busy.Play("blink");
        busy.Play("blink");
        // One second runs past blink's 0.04 s, so the handler and its replay have already run once
        // and allocations made only on first use fall before the count.
        busy.Animate(1, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            busy.Animate(Clock.FrameSeconds, Clock.FrameSeconds);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("{ like: pole, clips: { attack: sway } }", "looks the same as pole")]
    [InlineData("{ like: other }", "made from itself")]
    [InlineData("{ plan: pole, parts: { tip: cube } }", "nothing is drawn as figure/tip/cube")]
    [InlineData("{ plan: pole, skins: { elite: { parts: { hat: ball } } } }", "no such bone")]
    [InlineData("{ plan: pole, clips: { attack: swing } }", "no clip \"swing\"")]
    [InlineData("{ plan: pole, clips: { reach: { impact: 3 } } }", "impact within")]
    [InlineData("{ plan: pole, clips: { wave: { keys: { tip.z: 1 } } } }", "no such bone or channel")]
    [InlineData("{ plan: pole, bones: { post: { on: tip } } }", "missing or on itself")]
    public void TheCheckNamesABrokenFigureWithItsLine(string other, string problem)
    {
        using var broken = ContentWith($"{Figures}\nother: {other}");
        new ContentStore(broken.Store.Root) { OnBrokenEntry = error => log.Add(error.Message) }.Get<FigureLibrary>()
            .Check(error => log.Add(error.Message));
        Assert.StartsWith("figures/all.yaml:6:", Assert.Single(log));
        Assert.Contains(problem, log[0]);
    }

    [Fact]
    public void ABoneOnAMissingOneIsNamedWhereItsParentIsGiven()
    {
        using var broken = ContentWith($"{Figures}\nother:\n  plan: pole\n  bones:\n    tip: {{ on: knob }}");
        new ContentStore(broken.Store.Root) { OnBrokenEntry = error => log.Add(error.Message) }.Get<FigureLibrary>();
        Assert.StartsWith("figures/all.yaml:9: on: bone \"tip\" is on \"knob\"", Assert.Single(log));
    }

    [Fact]
    public void APartThatIsDrawnNowhereStopsTheFiguresAsTheyLoadNotWhenItIsFirstDrawn()
    {
        using var broken = ContentWith($"{Figures}\nother:\n  plan: pole\n  skins: {{ elite: {{ parts: {{ tip: cube }} }} }}");
        var loading = broken.Store.LoadAll(typeof(FigureTests).Assembly);
        var error = Assert.Throws<ContentException>(() => ContentStore.Await(loading.Where(kind => kind.Kind == typeof(FigureLibrary))));
        Assert.StartsWith("figures/all.yaml:8: tip: nothing is drawn as figure/tip/cube", error.Message);
    }

    static TempContent ContentWith(string figures) => new(
        ("art/palette.yaml", "coat: \"#0000ff\""), ("art/parts.svg", Drawings),
        ("figures/kit/pole.yaml", Kit), ("figures/all.yaml", figures));

    /// <summary>
    /// Emptying the log makes each call cover only what happened since the last one; with no
    /// arguments it asserts that nothing did.
    /// </summary>
    void AssertLog(params string[] expected)
    {
        Assert.Equal(expected, log);
        log.Clear();
    }

    void AssertTip(string path, float x, float y)
    {
        // The tip is drawn after the post, so the last record is this call's tip, even though
        // records of earlier draws stay in the list.
        figure.Draw(this, new Paint(Color.White));
        Assert.Equal(path, drawn[^1].Path);
        Assert.True(Vector2.Distance(new(x, y), drawn[^1].At) < 0.01f, $"The tip is at {drawn[^1].At}");
    }

    void ISurface.DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint)
    {
        drawn.Add((sprite.Path, toWorld.Translation));
        sprites.Add(sprite);
    }

    void ISurface.DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint) { }

    void ISurface.DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint) { }

    void ISurface.PushClip(Rect world) { }

    void ISurface.PopClip() { }
}
