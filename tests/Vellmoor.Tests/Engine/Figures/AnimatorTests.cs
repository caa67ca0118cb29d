/*
 * Plays keyed states on an animator and checks the poses, calls and follow-on states as a driver
 * steps time forward. The constructor puts the animator and a box collider into one game; each
 * test declares states, plays one, and reads the result off the box, the animator or the log that
 * the states' calls write to.
 */
namespace Vellmoor.Tests;

public sealed class AnimatorTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> log = [];
    readonly Animator animator;
    readonly BoxCollider box;

    public AnimatorTests() => (animator, box) = (game.Add(new Animator()), game.Add(new BoxCollider()));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStateTakesItsFirstPoseAtOnceBlendsItsKeysAndHoldsTheLast()
    {
        animator.State("Bash", 1).MoveX(box, (0, 2), (1, 4)).Switch(box, (0, false), (0.5f, true));
        animator.Play("Bash");
        Assert.Equal((2, false), (box.X, box.Enabled));

        game.StepSeconds(0.5f);
        Assert.Equal(3, box.X, 3);
        Assert.True(box.Enabled);

        game.StepSeconds(1);
        Assert.Equal((4, "Bash", false), (box.X, animator.Current, animator.IsPlaying));
    }

    [Theory]
    [InlineData(1, 1, false, 2)]
    [InlineData(50, 1, false, 100)]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 0, true, 2)]
    public void EveryRoundMakesEachCallOnceInOrder(float speed, float timeScale, bool realTime, int rounds)
    {
        (animator.Speed, animator.RealTime, Time.Scale) = (speed, realTime, timeScale);
        // The calls are declared out of time order, so "middle end" shows that they run by their
        // times. One second at speed 50 gives 50 / 0.5 = 100 rounds; a zero time scale gives none
        // unless RealTime is set.
        animator.Loop("Buzz", 0.5f).Call(0.5f, () => log.Add("end")).Call(0.25f, () => log.Add("middle")).AutoPlay();
        game.StepSeconds(1);
        Assert.Equal(Enumerable.Repeat("middle end", rounds), log.Chunk(2).Select(round => string.Join(' ', round)));
    }

    [Fact]
    public void ACallThatPlaysAnotherStateEndsItsOwn()
    {
        animator.Loop("In", 1).Call(0.5f, () => animator.Play("Unload")).Call(0.5f, () => log.Add("never"));
        animator.State("Unload", 0.5f).Call(0, () => log.Add("unloading")).Then("Out");
        animator.State("Out", 1).Call(1, animator.EndLife);
        animator.Play("In");
        // In gives way at 0.5 s, Unload lasts until 1 s and Out is halfway at 1.5 s. The next
        // second passes Out's call at 1, which leaves no current state.
        game.StepSeconds(1.5f);
        Assert.Equal(["unloading"], log);
        Assert.Equal("Out", animator.Current);
        game.StepSeconds(1);
        Assert.Null(animator.Current);
    }

    [Fact]
    public void ADisabledAnimatorLeavesItsNodesAloneAndAnUnknownStateIsReported()
    {
        animator.Loop("Turn", 1).Turn(box, (0, 0), (1, 90));
        (animator.Enabled, box.LocalAngle) = (false, 100);
        animator.Play("Turn");
        game.Step(5);
        Assert.Equal(100, box.LocalAngle);
        Assert.Throws<ContentException>(() => animator.Play("Fly"));
    }
}
