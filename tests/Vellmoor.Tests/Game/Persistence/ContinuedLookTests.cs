namespace Vellmoor.Tests;

/// <summary>What a player sees of a run is the same after it is continued: the town and the chosen zoom.</summary>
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

    static List<(float X, string? Picture)> Town() => [.. GameMgr._BuildingMgr.List_Building
        .Where(building => building.m_BuildIndex == CardNo.House)
        .Select(building => (building.X, building.Body.Picture?.Path))
        .OrderBy(house => house.X)];
}
