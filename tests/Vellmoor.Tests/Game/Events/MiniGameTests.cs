/*
 * Plays the two small games that random events open: the shooting range of event 53 and the ghosts
 * of event 49. Each test opens the event, takes its first answer and then plays by clicks or
 * direct shots. The range keeps its own count of gold and pays it into the run only when it closes
 * by itself.
 */
namespace Vellmoor.Tests;

public class MiniGameTests : EventTest
{
    static RandEvent Events => GameMgr._RandEvent;
    static ShootTraining Range => Events.m_ShootTraining;

    [Fact]
    public void ALandedArrowPaysAtTheEndAndTheRangeGivesTheGameBack()
    {
        var gold = Run.Gold;
        Run.Answer(Run.OpenRandom(53).m_EventBtn[0]);
        Assert.True(Range.IsShown);
        Assert.False(Events.IsShown);
        Assert.Equal(0, Time.Scale);

        var target = WaitForRaisedTarget();
        Run.Click(target.Img_Circle);
        Assert.True(target.m_Shoot);
        Assert.Equal(ShootTraining.Arrows - 1, Range.m_ArrowNum);
        // The hit counts in the range first, while the run's gold stays as it was until the end.
        Run.StepUntil(() => Range.m_Gold > 0, withinSeconds: 1);
        Assert.Equal(gold, Run.Gold);

        Run.StepUntil(() => !Range.IsShown, withinSeconds: 14);
        Assert.Equal(gold + ShootTraining.GoldPerHit, Run.Gold);
        AssertReleased();
    }

    [Fact]
    public void ThirtyArrowsPayAtMostSixHundred()
    {
        var gold = Run.Gold;
        Run.Answer(Run.OpenRandom(53).m_EventBtn[0]);
        // Fires one shot more than there are arrows, so that the extra one must neither push the
        // count below 0 nor pay.
        for (var shot = 0; shot < ShootTraining.Arrows + 1; shot++)
        {
            Range.SpearCall(new(0, 0));
            Run.StepSeconds(0.35f);
        }
        Assert.Equal(0, Range.m_ArrowNum);

        Run.StepUntil(() => !Range.IsShown, withinSeconds: 14);
        Assert.Equal(gold + ShootTraining.Arrows * ShootTraining.GoldPerHit, Run.Gold);
    }

    [Fact]
    public void LeavingTheRangeEarlyForfeitsTheGold()
    {
        var gold = Run.Gold;
        Run.Answer(Run.OpenRandom(53).m_EventBtn[0]);
        Run.Click(WaitForRaisedTarget().Img_Circle);
        Run.StepSeconds(0.5f);
        Run.ClickText("Leave");

        AssertReleased();
        // Gives a late payment time to arrive before the gold is compared.
        Run.StepSeconds(3);
        Assert.Equal(gold, Run.Gold);
    }

    [Fact]
    public void GhostsDriftOverTheCityAndAClickWithinReachCatchesOne()
    {
        Run.Answer(Run.OpenRandom(49).m_EventBtn[0]);
        AssertReleased();
        var ghosts = Run.All<SoulGhost>();
        Assert.Equal(SoulGhost.Released, ghosts.Count);

        Run.StepSeconds(1);
        // Picks a ghost well inside the view, with a wider margin at the bottom, so that the click
        // lands on the field.
        var view = Run.Scene.Camera.View;
        var ghost = ghosts.First(ghost => ghost.X > view.Min.X + 1 && ghost.X < view.Max.X - 1
            && ghost.Y > view.Min.Y + 2 && ghost.Y < view.Max.Y - 1);
        Func.SetTimeScale(0.5f);
        Run.Click(Run.ScreenPointOf(ghost.XY));
        Assert.False(ghost.check_end);

        Func.SetTimeScale(1);
        // The same click catches the ghost at normal speed after failing at half speed. Its
        // position is read again because it drifts.
        Run.Click(Run.ScreenPointOf(ghost.XY));
        Assert.True(ghost.check_end);

        Run.StepSeconds(30);
        Assert.Empty(Run.All<SoulGhost>());
    }

    ShootTarget WaitForRaisedTarget()
    {
        // No frame passes between this wait and the search below, so the target that ended the
        // wait is still raised.
        Run.StepUntil(() => Range.m_ShootTarget.Any(target => target.IsRaised), withinSeconds: 5);
        return Range.m_ShootTarget.First(target => target.IsRaised);
    }
}
