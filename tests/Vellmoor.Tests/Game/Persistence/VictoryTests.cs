namespace Vellmoor.Tests;

public sealed class VictoryTests : IDisposable
{
    readonly RunDriver game = new();

    GO_Event Sequence => GameMgr._EventMgr.m_GOevent;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AVictoryShowsTheResultBesideTheMarchAndTheDoorOpensThenCloses()
    {
        var door = GameMgr._BuildingMgr.m_CityHall.m_Animator;
        Sequence.GameWinSet();
        // The city is framed first; the result and the march start together.
        game.StepUntil(() => Sequence.m_GameOverUI.Active, withinSeconds: 20);
        Assert.True(Sequence.m_GameOverUI.m_Win);
        Assert.Equal(-470, Sequence.m_GameOverUI.Panel.LocalX);
        var opened = game.StepUntil(() => door.Current == "CityHallDoorOpen", withinSeconds: 10);
        var closed = opened + game.StepUntil(() => door.Current == "CityHallDoorClose", withinSeconds: 10);
        Assert.InRange(opened, 5.4f, 5.6f);
        Assert.InRange(closed, 8.4f, 8.6f);
        AssertNear(new(-2, -1.717f), Sequence.m_WinRecord.m_Sword[0].XY);
        AssertNear(new(3.5f, -1.7f), Sequence.m_WinRecord.m_Gun[1].XY);
    }

    /// <summary>
    /// Beside a win the result stands wholly on the cover at the left of the screen, and the march takes place in the
    /// framed city beyond it: the panel's frame hangs over neither the city nor the strips above and below it.
    /// </summary>
    [Fact]
    public void AWonResultStandsOnItsCoverClearOfTheFramedMarch()
    {
        Sequence.GameWinSet();
        game.StepUntil(() => Sequence.m_GameOverUI.Active, withinSeconds: 20);
        game.StepSeconds(7.5f);

        var screen = Sequence.m_GameOverUI;
        var (frame, cover) = (Clearance.Box(screen.Img_Frame), Clearance.Box(screen.Img_Fade));
        Assert.True(cover.Contains(frame.Min) && cover.Contains(frame.Max), $"the frame {frame} reaches past its cover {cover}");
        var march = Sequence.m_WinRecord;
        Assert.All(new[] { march.m_Sword, march.m_Axe, march.m_Armor, march.m_Gun }.SelectMany(pair => pair), figure =>
            Assert.True(figure.X - FigureHalfWidth > cover.Max.X, $"a marcher at {figure.X} behind the cover to {cover.Max.X}"));
    }

    /// <summary>About half the width of a marching soldier, in world units.</summary>
    const float FigureHalfWidth = 0.35f;

    [Fact]
    public void InEndlessModeTheMarchIsLeftOutAndTheArmyLeaves()
    {
        game.Recruit(CardNo.MilitiaShield);
        GameMgr._NightmareEvent.m_CurNightmare = true;
        Sequence.GameWinSet();
        // The city is framed first; the result and the march start together.
        game.StepUntil(() => Sequence.m_GameOverUI.Active, withinSeconds: 20);
        game.StepSeconds(3.1f);
        Assert.False(Sequence.m_WinRecord.m_Sword[0].Active);
        Assert.All(game.Army, unit => Assert.NotEqual(UnitState.Idle, unit.m_State));
    }

    [Fact]
    public void TheVictoryDialogWaitsForAQuietGameThenFreezesItUntilAChoice()
    {
        game.WaitForDeck();
        var dialog = GameMgr._EventMgr.m_WinEvent;
        var busy = GameMgr._CurDeck.Busy(BusyToken.Pause);
        dialog.SetWinEvent();
        Assert.True(dialog.m_GameWin);
        game.StepSeconds(1);
        Assert.False(dialog.Img_Frame.Active);
        busy.Dispose();
        game.StepSeconds(1.2f);
        Assert.Equal(0, Time.Scale);
        game.Click(dialog.Btn2);
        Assert.True(GameMgr._NightmareEvent.m_CurNightmare);
        Assert.False(dialog.m_GameWin);
        Assert.NotEqual(0, Time.Scale);
    }

    /// <summary>The General's own entry, and those of a run that kept to little, each earned without a pop-up.</summary>
    [Theory]
    [InlineData(true, new[] { 2, 5, 11, 26, 27, 28, 29 })]
    [InlineData(false, new[] { 2, 29 })]
    public void TheVictoryDialogQuietlyEarnsTheLeadersEntryAndThoseOfALeanRun(bool lean, int[] earned)
    {
        game.WaitForDeck();
        if (!lean)
        {
            GameMgr._HeroAbility.ATT_AbilityUseNum = 1;
            GameMgr._DeckMgr.m_UseGuardCheck = GameMgr._GoldUI.m_1000GoldLimit = true;
            game.Grant(Advisor.Veteran);
            game.Grant(Advisor.GrowMan);
            for (var i = 0; i < 3; i++)
                RunDriver.AddWall();
        }
        var locks = SaveData.Profile.AchievmentLock;
        Array.Fill(locks, true);
        GameMgr._EventMgr.m_WinEvent.SetWinEvent();
        Assert.Equal(earned, Enumerable.Range(0, locks.Length).Where(entry => !locks[entry]));
    }

    [Fact]
    public void TheRecorderKeepsFirstAnswersAndWithAnalyticsOffOnlyAdvancesQuests()
    {
        var recorder = GameMgr._Recorder;
        recorder.AddCard(CardNo.House);
        recorder.Dic_FixEvent.TryAdd(3, 1);
        recorder.Dic_FixEvent.TryAdd(3, 0);
        Assert.Empty(recorder.List_CardGetIdx);
        var events = recorder.SendInformation();
        Assert.Equal(["Map", "Leader", "Pollution", "FixEvent", "WaveNum"], events.Select(e => e.Name));
        Assert.Equal("0", events.Single(e => e.Name == "FixEvent").Parameters["3_1"]);
        Assert.Equal("Basic", events[^1].Parameters["0"]);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}");
}
