/*
 * Plays clicks through a RunDriver run and reads what came of them from the CursorMgr, the straw
 * foe's list of blows and the soldiers' own flags. A test sets up its foe or soldiers first, then
 * moves the pointer and clicks, because a click lands wherever the pointer stands. xUnit builds a
 * new instance for each test, so no run is shared, and Dispose ends it.
 */
namespace Vellmoor.Tests;

/// <summary>The pointer's pictures, the selection of soldiers by a click and the click attack.</summary>
public sealed class CursorTests : IDisposable
{
    readonly RunDriver run = new();

    static CursorMgr Cursor => GameMgr._CursorMgr;

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachAttackClickDealsTheSumOfTheRunningCardsAtMostTwentyTimesASecond()
    {
        var foe = run.PutStrawFoe(3);
        // Two modes run side by side, of 3 and 5, so one click must deal 3 + 5 = 8.
        GameMgr._AdminMgr.AttackModeStart(3);
        GameMgr._AdminMgr.AttackModeStart(5);
        run.MoveToWorld(foe.m_Box2d.Bounds.Centre);
        Assert.Equal((CursorState.Attack, true), (Cursor.m_CurState, Cursor.AttackCheck()));
        Assert.Equal("ScreenUI/Cursor_Attack", run.App.Window.Cursor!.Path);

        run.Click();
        run.Click();
        Assert.Equal([8, 8], foe.Blows);
        // Sets the count of blows to the limit by hand: the next click adds none, and after a
        // second of game time clicks land again.
        Cursor.m_AtkNum = 20;
        run.Click();
        Assert.Equal(2, foe.Blows.Count);
        run.StepSeconds(1);
        run.Click();
        Assert.Equal(3, foe.Blows.Count);

        GameMgr._AdminMgr.AttackModeEnd(3);
        GameMgr._AdminMgr.AttackModeEnd(5);
        Assert.Equal((CursorState.Point, false, 0), (Cursor.m_CurState, Cursor.m_CircleCollider.Enabled, Cursor.List_GameUnit.Count));
        // The pointer has not moved and still stands on the foe, so only the end of both modes can
        // explain the missing blow.
        run.Click();
        Assert.Equal(3, foe.Blows.Count);
    }

    [Fact]
    public void TheAttackModeCardHurtsWhatThePointerClicksForItsSeconds()
    {
        var foe = run.PutStrawFoe(3);
        var card = run.GiveCard(CardNo.CursorStrike);
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueC) = (6, 10);
        // The two values set above must come back: 6 as the blow, 10 as the seconds that the mode
        // lasts.
        run.Play(card);
        Assert.True(GameMgr._AdminMgr.m_AttackCheck);
        run.MoveToWorld(foe.m_Box2d.Bounds.Centre);
        run.Click();
        Assert.Equal([6], foe.Blows);

        run.StepSeconds(10.5f);
        Assert.Equal((false, CursorState.Point), (GameMgr._AdminMgr.m_AttackCheck, Cursor.m_CurState));
        run.Click();
        Assert.Equal([6], foe.Blows);
    }

    [Fact]
    public void ASecondClickOnASoldierOutlinesItsKindAtItsWall()
    {
        Soldier[] guards = [run.Recruit(CardNo.MilitiaShield), run.Recruit(CardNo.MilitiaShield), run.Recruit(CardNo.MilitiaShield)];
        var archer = run.Recruit(CardNo.BowM2);
        run.StepSeconds(3);
        var picked = guards[0];

        // Slowed as under a held card, a frame often has no fixed step; the click counts all the same.
        Func.SetTimeScale(0.2f);
        // The first click only selects; the outline of the whole kind needs a second click on the
        // same soldier.
        ClickOn(picked);
        Assert.Equal((picked, true), (Cursor.m_SelectUnit, picked.m_MoveUI!.Active));
        Assert.False(guards[1].m_Outline);
        Func.SetTimeScale(1.5f);
        ClickOn(picked);
        Assert.All(guards, guard => Assert.True(guard.m_Outline));
        Assert.False(archer.m_Outline);

        run.MoveToWorld(new(-3, 3));
        run.Click();
        Assert.Null(Cursor.m_SelectUnit);
    }

    [Fact]
    public void NothingIsSelectedWhileTimeStandsStill()
    {
        var guard = run.Recruit(CardNo.MilitiaShield);
        run.StepSeconds(3);
        run.Click(GameMgr._KeyMap.Btn_Pause);
        ClickOn(guard);
        Assert.Null(Cursor.m_SelectUnit);
        Assert.Equal(CursorState.Point, Cursor.m_CurState);
    }

    [Fact]
    public void AClickOnAnAmbusherSelectsNothing()
    {
        var ambusher = run.Recruit(CardNo.Lurker);
        run.StepSeconds(2);
        ClickOn(ambusher);
        Assert.Equal((null, false), (Cursor.m_SelectUnit, ambusher.m_MoveUI!.Active));
    }

    [Fact]
    public void ABoxDroppedAmongAGarrisonTakesTheClickWhereASoldierStandsAndSelectsNoOne()
    {
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        var garrison = Enumerable.Range(0, 6).Select(i => run.Recruit(i % 2 == 0 ? CardNo.MilitiaShield : CardNo.BowM2)).ToList();
        run.StepSeconds(4);
        var soldier = garrison.MaxBy(soldier => soldier.X)!;
        var rewards = GameMgr._RewardUI;
        rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(soldier.X, 0, 0));
        GameMgr._ScreenScroll.CameraMoveBy(new(soldier.X, 0), 0.05f);
        run.StepSeconds(1);
        var (box, body) = (rewards.List_RewardBoxUI[0].m_Box2d.Bounds, soldier.m_Box2d.Bounds);
        // The overlap of the two boxes runs from the larger of their minimums to the smaller of
        // their maximums. Without a real overlap the click would meet only one of them and prove
        // nothing about which comes first.
        var both = new Rect(Vector2.Max(box.Min, body.Min), Vector2.Min(box.Max, body.Max));
        Assert.True(both.Width > 0 && both.Height > 0);

        run.MoveToWorld(both.Centre);
        run.Click();
        run.StepSeconds(0.5f);
        Assert.Equal((true, 0), (rewards.m_RewardList.IsShown, rewards.List_RewardBoxUI.Count));
        Assert.Null(Cursor.m_SelectUnit);
        Assert.DoesNotContain(garrison, ours => ours.m_MoveUI!.Active || ours.m_Outline);
    }

    /// <summary>
    /// Reads the unit's box at the moment of the call, so a soldier that has walked is still hit in
    /// the middle.
    /// </summary>
    void ClickOn(GameUnit unit)
    {
        run.MoveToWorld(unit.m_Box2d.Bounds.Centre);
        run.Click();
    }
}
