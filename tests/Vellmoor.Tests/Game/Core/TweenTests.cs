/*
 * Runs each kind of tween on an image or a label, steps the game past chosen moments and compares
 * the target with worked positions, angles, alphas or texts. All tests share one TweenFunc set up
 * by the constructor and a target that starts at (3, 4, 5). Several tests are about handles: a T_
 * call can be given an ended walk to serve again, while a Routine kept after its tween has ended
 * must have no power over later ones.
 */
namespace Vellmoor.Tests;

public sealed class TweenTests : IDisposable
{
    readonly Driver game = new();
    readonly TweenFunc tweens;
    readonly Image target;

    public TweenTests()
    {
        game.Open(scene => scene.AddManager(new TweenFunc()));
        tweens = Func.tweens;
        target = game.Add(new Image { LocalPosition = new(3, 4, 5) });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Level 0 returns the passed share as it is, even beyond 1, while the other levels tried at
    /// 1.25 stop at 1. Negative levels start slowly: at 0.5, level -1 gives 0.5² = 0.25 and level
    /// -2 gives 0.5³ = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0, 1.25f, 1.25f)]
    [InlineData(1, 1.25f, 1)]
    [InlineData(-1, 1.25f, 1)]
    [InlineData(2, 0.5f, 0.5f)]
    [InlineData(-1, 0.5f, 0.25f)]
    [InlineData(-2, 0.5f, 0.125f)]
    public void Easing(int level, float passed, float covered) => Assert.Equal(covered, TweenFunc.Accel(level, passed), 1e-5f);

    [Fact]
    public void MoveToGoesByAnOffsetAndMoveByToAPoint()
    {
        tweens.MoveTo(new(1, 0), 2, target);
        game.StepSeconds(1);
        Assert.Equal(3.5f, target.X, 0.001f);
        game.StepSeconds(1.1f);
        Assert.Equal(new(4, 4, 5), target.Position);

        // Here (1, 0) is the place to end at, not a distance: x goes from 4 to 1 and y to 0, while
        // z keeps its 5. A duration of 0 gets there within the call.
        tweens.MoveBy(new(1, 0), 0, target);
        Assert.Equal(new(1, 0, 5), target.Position);
    }

    [Fact]
    public void OnlyRealTimeTweensGoOnWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        game.Step();
        tweens.FadeOut(0.5f, 0, target);
        tweens.T_MoveByPosX(9, 0.5f, target);
        tweens.ScaleTo_RT(0.5f, 2, target);
        game.StepSeconds(1);
        // Alpha and x keep their starting values because their tweens wait on scaled time; only
        // the _RT scaling reaches its goal.
        Assert.Equal((1f, 3f, new Vector2(2)), (target.Alpha, target.X, target.LocalScale));
    }

    [Fact]
    public void AFadeOutHeadsForNothingAndThenJumpsToItsRate()
    {
        // The second argument is the rate taken at the end: alpha sinks towards 0 for the whole
        // second and is then set to 1.
        tweens.FadeOut(1, 1, target);
        game.StepSeconds(0.9f);
        Assert.Equal(0.1f, target.Alpha, 0.01f);
        game.StepSeconds(0.2f);
        Assert.Equal(1, target.Alpha);
    }

    [Fact]
    public void TurningToAnAngleStartsFromTheNearerSideOfZero()
    {
        target.Angle = 350;
        tweens.RotationBy(1, 10, target);
        game.StepSeconds(0.5f);
        // 350 is taken as -10, so halfway to 10 lies 0. Turning down from 350 itself would pass
        // 180 here.
        Assert.Equal(0, target.Angle, 0.01f);
    }

    [Fact]
    public void AStaleHandleStopsNoLaterTweenAndAStoppedWalkStaysWhereItIs()
    {
        var finished = tweens.T_MoveByPosX(4, 0.1f, target);
        game.StepUntil(() => finished.end);
        var walk = tweens.T_MoveTo_Loop_PosX(2, 1, target);
        // The first tween has already ended at 4, so setting its flag again must leave the walk
        // running: one second at speed 2 gives the 6 expected below.
        finished.end = true;
        game.StepSeconds(1);
        walk.end = true;
        game.StepSeconds(1);
        Assert.Equal(6, target.X, 0.001f);
    }

    [Fact]
    public void AWalkThatServesAgainMovesOnceAFrameAndOnlyAnEndedOneServes()
    {
        // Stopped and started again in one frame, while the ended walk is still listed, and again after it was let go.
        var walk = tweens.T_MoveTo_Loop_PosX(1, 1, target);
        for (var frame = 0; frame < 20; frame++)
        {
            walk.end = true;
            walk = tweens.T_MoveTo_Loop_PosX(1, 1, target, walk);
            // Steps one frame and two by turns, 30 in all over the 20 rounds. If a replaced walk
            // still moved the target too, x would pass 3 plus 30 frames' worth.
            game.Step(frame % 2 + 1);
        }
        Assert.Equal(3 + 30 * Clock.FrameSeconds, target.X, 0.001f);

        walk.end = true;
        game.Step(2);
        var again = tweens.T_MoveByPosX(0, 1, target, walk);
        // The walk behind again is still running, so neither call may take it over, whether for
        // another image or for the same one.
        var (elsewhere, beside) = (tweens.T_MoveByPosX(9, 1, game.Add(new Image()), again), tweens.T_MoveByPosX(0, 1, target, again));
        Assert.Equal((false, false), (elsewhere == again, beside == again));
        (again.end, beside.end) = (true, true);
        var back = tweens.T_MoveByPosX(-1, 30 * Clock.FrameSeconds, target, again);
        game.Step(31);
        Assert.Equal((-1f, true), (target.X, back.end));
    }

    [Fact]
    public void TheHandleOfAnEndedTweenStopsNoneOfTheTweensStartedAfterIt()
    {
        var (stopped, finished) = (tweens.FadeOut(1, 1, target), tweens.MoveTo(new(1, 0), 0.1f, target));
        stopped.Stop();
        game.StepSeconds(0.2f);
        // One started from within another's last moment, and others after both have ended.
        var inner = default(Routine);
        // The callback starts inner when t reaches 1, while outer is still finishing, so inner
        // must not share a handle that stopping outer would hit.
        var outer = tweens.Over(target, 0.1f, t => inner = t == 1 ? tweens.MoveByPosX(10, 1, target) : inner);
        game.StepSeconds(0.2f);
        var fade = tweens.FadeIn(1, 0, target);
        foreach (var ended in new[] { stopped, finished, outer })
            ended.Stop();
        game.StepSeconds(1);
        // x reaches 10 and alpha 0 only if inner and fade ran to their ends despite the three
        // stops.
        Assert.Equal((false, false, 10f, 0f), (inner.IsRunning, fade.IsRunning, target.X, target.Alpha));
    }

    [Fact]
    public void NothingStartedInOneUseOfAPooledNodeReachesTheNext()
    {
        var pool = game.Add(new MemoryPool<Image>(() => new Image()));
        var first = pool.GetNextObj(0, 0, 0);
        tweens.T_MoveTo_Loop_PosX(1, 1, first);
        tweens.FadeOut(1, 0, first);
        MemoryPool.Return(first);

        // The pool has to hand out the same image, or the test would prove nothing. A surviving
        // walk would carry x from 7 to 9, and a surviving fade would take alpha to 0.
        Assert.Same(first, pool.GetNextObj(7, 0, 0));
        game.StepSeconds(2);
        Assert.Equal((7f, 1f), (first.X, first.Alpha));
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedOnTheWayEndsQuietly()
    {
        Func<Image, Routine>[] starts =
        [
            image => tweens.BezierMove(1, Vector2.Zero, Vector2.One, new(2, 0), image),
            image => tweens.BezierMove(1, Vector2.Zero, Vector2.One, new(2, 0), new Vector2(3, 1), image),
            image => tweens.FadeOut(1, 1, image),
            image => tweens.ColorTo(1, Color.White, image),
            image => tweens.ImageFillAmount(1, 0, image),
            image => tweens.ScaleTo(1, 2, image),
            image => tweens.RotationTo(1, 90, image),
        ];
        foreach (var start in starts)
        {
            var image = game.Add(new Image());
            var tween = start(image);
            // Two frames leave each one-second tween well short of its end, so it is the loss of
            // the image that ends it.
            game.Step(2);
            image.Destroy();
            game.Step(2);
            Assert.False(tween.IsRunning);
        }
    }

    /// <summary>
    /// Tags take no part in what is read, even an empty pair or one left open, but a "&lt;" that
    /// begins no tag is shown. The last row has letters with combining marks, which must appear
    /// together with their base.
    /// </summary>
    [Theory]
    [InlineData("a<color=#f00>bc</color>", "abc")]
    [InlineData("a<color=#f00></color>b", "ab")]
    [InlineData("The <b>draw</b>.", "The draw.")]
    [InlineData("1 < 2 <color=#f00>x", "1 < 2 x")]
    [InlineData("ทหารใหม่ถือกระบอง", "ทหารใหม่ถือกระบอง")]
    public void TypingShowsTheTextLetterByLetterWithItsTagsWholeAndBrokenOnesAsTheyStand(string text, string read)
    {
        var label = game.Add(new Label());
        var typing = tweens.TypingEffect_RT2(text, 0.015f, label);
        // Read before any frame is stepped: the first letter has to be there as soon as typing
        // starts.
        List<string> seen = [label.PlainText];
        game.StepUntil(() =>
        {
            seen.Add(label.PlainText);
            return !typing.IsRunning;
        });
        Assert.Equal((text, read), (label.Text, label.PlainText));
        Assert.Equal(System.Globalization.StringInfo.GetNextTextElement(read), seen[0]);
        // Each step shows more of the text, and never half of a letter with its marks.
        Assert.All(seen, shown => Assert.True(read.StartsWith(shown, StringComparison.Ordinal)
            && System.Globalization.StringInfo.ParseCombiningCharacters(read).Append(read.Length).Contains(shown.Length), shown));
    }

    [Fact]
    public void ATextThatFitsItselfToItsBoxTypesOutAtTheSizeAndOnTheLinesThatItEndsWith()
    {
        var label = game.Add(new Label { Size = new(300, 80) }.FitBetween(12, 40));
        var typing = tweens.TypingEffect_RT2("A wall with no soldiers falls within seconds: post one on each side.", 0.015f, label);
        List<(float Size, string Lines)> layouts = [];
        game.StepUntil(() =>
        {
            layouts.Add((label.FittedSize, string.Join(" | ", label.Lines)));
            return !typing.IsRunning;
        });
        // Unless the text has to shrink below the largest size, the comparison of sizes would show
        // nothing.
        Assert.True(label.FittedSize < 40, "the whole text is shrunk to fit");
        // Size and line breaks must equal the final ones from the first frame on, so no word jumps
        // to another line as letters arrive.
        Assert.All(layouts, layout => Assert.Equal((label.FittedSize, string.Join(" | ", label.Lines)), layout));
    }
}
