namespace Vellmoor.Tests;

/// <summary>The title screen's continue button and new-game warning, over a run saved in wave 2.</summary>
public sealed class SavedRunTitleTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Scientist, Map = MapThema.Desert, Pollution = 2 });

    public void Dispose() => game.Dispose();

    TitleMgr Title => game.Scene.Find<TitleMgr>()!;

    /// <returns>The gold saved.</returns>
    int SaveInWaveTwoAndLeave()
    {
        game.WaitForDeck();
        GameMgr._WaveMgr.m_WaveIndex = 2;
        game.StepSeconds(3.5f);
        var gold = RecordFile.Load<GameData>(GameSaveMgr.Instance.FilePath).GoldValue;
        game.Restart();
        VellmoorGame.Prepare(game.App);
        game.OpenTitleMenu();
        return gold;
    }

    [Fact]
    public void TheContinueButtonResumesTheSavedRunPaused()
    {
        var gold = SaveInWaveTwoAndLeave();
        Assert.True(Title.Obj_Btn[TitleMgr.Continue].Active);
        // One clear first choice: continue is the only gold button of the menu.
        Assert.Equal([TitleMgr.Continue], GoldButtons());
        // With continue in it, the menu column still keeps clear of the motto and its plaque under the logo.
        var boxes = Title.Obj_Btn.Select(Box).Prepend(Box(Title.Img_MottoBand)).ToList();
        for (var i = 0; i < boxes.Count; i++)
            Assert.DoesNotContain(boxes.Skip(i + 1), other => other.Overlaps(boxes[i]));
        // Nor does the top button crowd the plaque: they stand as far apart as two buttons of the column.
        var continueTop = Box(Title.Obj_Btn[TitleMgr.Continue]).Max.Y;
        var gap = Box(Title.Obj_Btn[0]).Max.Y - continueTop - Box(Title.Obj_Btn[0]).Height;
        Assert.True(Box(Title.Img_MottoBand).Min.Y - continueTop >= gap, $"{Box(Title.Img_MottoBand).Min.Y - continueTop} above continue");

        game.ClickText(Texts.Get("title.menu.continue"));
        game.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);

        Assert.Equal(GameScene.Name, game.Scene.Name);
        Assert.Equal((LeaderKind.Scientist, MapThema.Desert, 2), (SaveData.LeaderIndex, Func.Instance.m_Mapthema, SaveData.Profile.m_PollutionLevel));
        Assert.Equal((gold, 2), (game.Gold, GameMgr._WaveMgr.m_WaveIndex));
        Assert.True(GameMgr._KeyMap.m_Pause);
        Assert.Equal(0, Time.Scale);
    }

    IEnumerable<int> GoldButtons() =>
        Enumerable.Range(0, Title.Obj_Btn.Length).Where(i => Title.Obj_Btn[i].Active && Title.Obj_Btn[i].Style == ButtonStyle.Gold);

    static Rect Box(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);

    [Fact]
    public void ANewGameOverASavedRunAsksFirstAndYesDeletesTheRun()
    {
        SaveInWaveTwoAndLeave();
        game.ClickText(Texts.Get("title.menu.start"));
        Assert.True(Title.Obj_NewLandWarning.Active);
        game.ClickText(Texts.Get("title.no"));
        Assert.True(File.Exists(GameSaveMgr.Instance.FilePath));

        game.ClickText(Texts.Get("title.menu.start"));
        game.ClickText(Texts.Get("title.yes"));

        Assert.False(File.Exists(GameSaveMgr.Instance.FilePath));
        Assert.False(Title.Obj_NewLandWarning.Active);
        Assert.False(Title.Obj_Btn[TitleMgr.Continue].Active);
        Assert.Equal([TitleMgr.NewGame], GoldButtons());
        Assert.True(Title.Obj_Fade.Active);
    }
}
