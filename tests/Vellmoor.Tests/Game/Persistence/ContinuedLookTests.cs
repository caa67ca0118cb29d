namespace Vellmoor.Tests;

/// <summary>What a player sees of a run is the same after it is continued: the town, the chosen zoom, what a box holds.</summary>
public sealed class ContinuedLookTests : IDisposable
{
    readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void HousesKeepTheirLookAndTheViewItsZoomWhenTheRunIsContinued()
    {
        for (var position = 0; position < 12; position += 2)
        {
            RunDriver.Erect(CardNo.House, position, right: true);
            RunDriver.Erect(CardNo.House, position, right: false);
        }
        var scroll = GameMgr._ScreenScroll;
        run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        Assert.Equal(1, scroll.ZoomLevel);
        var town = Town();
        // Both looks are there to be kept.
        Assert.Equal(2, town.Select(house => house.Picture).Distinct().Count());
        run.StepSeconds(4);
        Assert.True(GameSaveMgr.Instance.IsCanSaveState());
        GameSaveMgr.Instance.GameDataSave();

        // The shipped game is not seeded: the continued program's generator stands elsewhere.
        run.Restart();
        run.App.Random.Next();
        Assert.True(RunChoices.Continue(run.App));
        run.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        Assert.Equal(town, Town());
        Assert.Equal((1, 7.5f), (GameMgr._ScreenScroll.ZoomLevel, run.Scene.Camera.Size));
    }

    /// <summary>The view of a continued run stands still once it is unpaused, as long as the player does not move it.</summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(1, 6f)]
    [InlineData(1, -9f)]
    public void TheViewOfAContinuedRunHoldsStillAfterTheUnpause(int zoom, float x)
    {
        run.WaitForDeck();
        var scroll = GameMgr._ScreenScroll;
        while (scroll.ZoomLevel != zoom)
            run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        scroll.CameraMoveBy(new(x, 0), 0);
        run.StepSeconds(4);
        GameSaveMgr.Instance.GameDataSave();

        run.Restart();
        Assert.True(RunChoices.Continue(run.App));
        run.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        run.StepSeconds(1);
        if (GameMgr._KeyMap.m_Pause)
            GameMgr._KeyMap.SetPause();
        Assert.False(GameMgr._KeyMap.m_Pause);
        var camera = run.Scene.Camera;
        var seen = new List<float>();
        for (var step = 0; step < 20; step++)
        {
            run.StepSeconds(0.1f);
            seen.Add(camera.X);
        }
        Assert.All(seen, at => Assert.Equal(seen[0], at, 3));
    }

    /// <summary>
    /// A continue looks where the view looked when the run was saved, or when the player then left it through the
    /// frame; a kept place that no view of the town could show, as a damaged setting gives, looks at the City Hall.
    /// </summary>
    [Theory]
    [InlineData(-6f, false, -6f)]
    [InlineData(-9f, true, 3f)]
    [InlineData(6f, false, 0f, float.NaN)]
    [InlineData(6f, false, 0f, 1e6f)]
    public void AContinuedRunLooksWhereTheViewLookedWhenItWasLeft(float savedAt, bool leftByFrame, float shown, float damaged = 0)
    {
        run.WaitForDeck();
        var scroll = GameMgr._ScreenScroll;
        while (scroll.ZoomLevel != 1)
            run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        scroll.CameraMoveBy(new(savedAt, 0), 0);
        run.StepSeconds(4);
        Assert.True(GameSaveMgr.Instance.IsCanSaveState());
        GameSaveMgr.Instance.GameDataSave();
        if (leftByFrame)
        {
            scroll.CameraMoveBy(new(shown, 0), 0);
            run.Step();
            GameMgr._ExitUI.OptionFrameOn(pressed: true);
            GameMgr._ExitUI.m_OptionUI.GameExitBtn();
            GameMgr._ExitUI.m_OptionUI.YesBtn();
        }
        if (damaged != 0)
        {
            SaveData.Profile.RunViewX = damaged;
            SaveData.Instance.Save();
        }

        run.Restart();
        Assert.True(RunChoices.Continue(run.App));
        run.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        Assert.Equal(shown, run.Scene.Camera.X, 2);
    }

    [Fact]
    public void ABoxWhoseListWasSeenOffersTheSameRewardsRerollAndCardsWhenTheRunIsContinued()
    {
        run.WaitForDeck();
        var rewards = GameMgr._RewardUI;
        // A count of clears that lets the ordinary list be rerolled, and four options, one of them often an advisor.
        (rewards.m_RewardWave, GameMgr._WaveMgr.m_WaveIndex) = (12, 3);
        run.Grant(Advisor.Appraiser2);
        rewards.LoadRewardBox(RewardBoxUI.Ordinary, new(3.21f, 0, 0));
        run.StepSeconds(1);
        Assert.True(GameSaveMgr.Instance.IsCanSaveState());
        GameSaveMgr.Instance.GameDataSave();
        var seen = Look();

        // The shipped game is not seeded: the continued program's generator stands elsewhere.
        run.Restart();
        run.App.Random.Next();
        Assert.True(RunChoices.Continue(run.App));
        run.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        GameMgr._KeyMap.SetPause();
        Assert.Equal(seen, Look());
    }

    [Fact]
    public void BoxesThatShipsLandTogetherAtTheCityHallOfferListsOfTheirOwnAndKeepThemWhenTheRunIsContinued()
    {
        run.WaitForDeck();
        var rewards = GameMgr._RewardUI;
        GameMgr._WaveMgr.m_WaveIndex = 3;
        rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        rewards.CheatRewardBox(RewardBoxUI.Ordinary);
        run.StepSeconds(1);
        Assert.True(GameSaveMgr.Instance.IsCanSaveState());
        GameSaveMgr.Instance.GameDataSave();
        var seen = Lists();
        Assert.NotEqual(seen[0], seen[1]);

        run.Restart();
        Assert.True(RunChoices.Continue(run.App));
        run.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        GameMgr._KeyMap.SetPause();
        Assert.Equal(seen, Lists());

        // Each box in turn, from the one lying on top; what its list draws next tells its generator apart from another's.
        List<string> Lists() => [.. Enumerable.Range(0, 2).Select(_ =>
        {
            var list = run.OpenBox(GameMgr._RewardUI.List_RewardBoxUI[^1]);
            var shown = $"{string.Join(" ", list.List_Idx)} / {list.m_Draws.Next()}";
            run.Click(list.Tf_ExitBtn);
            run.StepSeconds(1);
            return shown;
        })];
    }

    /// <summary>Opens the one box, and tells its options, its advisor, the rare list of its reroll and the cards offered.</summary>
    string Look()
    {
        var rewards = GameMgr._RewardUI;
        var list = run.OpenBox(Assert.Single(rewards.List_RewardBoxUI));
        var shown = Shown(list);
        run.Click(list.Obj_RerollBtn);
        var rerolled = Shown(list);
        rewards.GetCardBtn();
        var offered = string.Join(" ", run.WaitForChooser().Select(card => card.m_Info.Number));
        return $"{shown} / {rerolled} / {offered}";

        static string Shown(RewardListUI list) => string.Join(" ", list.List_Idx.Select(option =>
            option == RewardOption.Advisor ? $"{option}:{list.m_ButtonInfo[(int)option].m_index}" : $"{option}"));
    }

    static List<(float X, string? Picture)> Town() => [.. GameMgr._BuildingMgr.List_Building
        .Where(building => building.m_BuildIndex == CardNo.House)
        .Select(building => (building.X, building.Body.Picture?.Path))
        .OrderBy(house => house.X)];
}
