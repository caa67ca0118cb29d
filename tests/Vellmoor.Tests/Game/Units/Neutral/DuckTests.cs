/*
 * Fields a duck and checks that it clears an achievement lock, that a stun, push or sleep does not
 * disturb it, and that its bar and buff icons swap sides as it faces about but stay put when it
 * runs away. Each test posts the duck, steps the game through Run, and reads the duck's state or
 * the blows its enemy has taken.
 */
namespace Vellmoor.Tests;

public sealed class DuckTests : ArmyTest
{
    const int DuckAchievement = 22;

    [Fact]
    public void TheFirstDuckFieldedEarnsItsAchievement()
    {
        SaveData.Profile.AchievmentLock[DuckAchievement] = true;
        Post(CardNo.WatchM);
        // Another card must leave the lock shut, so that opening it below can only be the duck's
        // doing.
        Assert.True(SaveData.Profile.AchievmentLock[DuckAchievement]);
        Post(CardNo.Duck);
        Assert.False(SaveData.Profile.AchievmentLock[DuckAchievement]);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(StunCode.BigPush)]
    [InlineData(StunCode.Sleep)]
    public void NoStunKnockBackOrSleepTouchesIt(float stun)
    {
        var duck = Post(CardNo.Duck);
        var foe = FoeBefore(duck);
        Run.StepUntil(() => foe.Blows.Count > 0);
        var (state, x, y) = (duck.m_State, duck.X, duck.Y);

        duck.StunSet(stun, foe);
        Run.StepSeconds(0.1f);
        Assert.Equal((state, x, y, false, false, 1f), (duck.m_State, duck.X, duck.Y, duck.StunCheck, duck.m_Sleep, duck.m_SkelAni.TimeScale));
        // Counted afresh after the stun, so that a blow struck before it cannot pass for one
        // struck after.
        var blows = foe.Blows.Count;
        Run.StepSeconds(3);
        Assert.True(foe.Blows.Count > blows);
    }

    [Fact]
    public void ItsBarAndBuffIconsMoveToTheSideItFaces()
    {
        var duck = Post(CardNo.Duck);
        Assert.False(duck.m_SkelAni.FlipX);
        Assert.Equal((0.126f, 0.35f), (duck.m_UnitHP!.LocalX, duck.m_Buff.LocalX));

        duck.Face(duck.X - 1);
        Assert.Equal((-0.126f, -0.35f), (duck.m_UnitHP.LocalX, duck.m_Buff.LocalX));
        duck.FaceOutward();
        Assert.Equal((0.126f, 0.35f), (duck.m_UnitHP.LocalX, duck.m_Buff.LocalX));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItsBarAndBuffIconsStayWhereTheyWereAsItTurnsToRunAway(bool isOut)
    {
        var duck = Post(CardNo.Duck);
        // Faces it against the way it will run, so that running has to turn it: with isOut true it
        // first looks towards X - 1.
        duck.Face(duck.X + (isOut ? -1 : 1));
        var (bar, buffs, flipped) = (duck.m_UnitHP!.LocalX, duck.m_Buff.LocalX, duck.m_SkelAni.FlipX);

        duck.UnitRunAway(isOut);
        Assert.Equal((bar, buffs, !flipped), (duck.m_UnitHP.LocalX, duck.m_Buff.LocalX, duck.m_SkelAni.FlipX));
    }
}
