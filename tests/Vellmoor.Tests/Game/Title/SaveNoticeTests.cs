namespace Vellmoor.Tests;

public sealed class SaveNoticeTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose()
    {
        game.Dispose();
        File.Delete(game.DataRoot);
    }

    [Theory]
    [InlineData("the data folder")]
    [InlineData("the save folder")]
    public void WhereNothingCanBeWrittenTheGameStartsAndPlaysAndSaysSoOnce(string blocked)
    {
        // Neither can be made: a file stands where the folder should, as good as a read-only disk or one out of inodes.
        if (blocked == "the data folder")
            Directory.Delete(game.DataRoot, recursive: true);
        File.WriteAllText(blocked == "the data folder" ? game.DataRoot : Path.Combine(game.DataRoot, "SaveFile"), "");

        game.OpenTitleMenu();
        var notice = game.Find<SaveNotice>();
        Assert.True(notice.IsShown);
        Assert.Contains(Path.Combine(game.DataRoot, "SaveFile"), notice.Txt_Descript.PlainText);
        Assert.False(Mgr._TitleMgr!.Obj_Btn[TitleMgr.Continue].Active);
        game.Click(game.Find<TextButton>(button => button.Caption.PlainText == Texts.Get("title.unsaved.ok")));
        Assert.False(notice.IsShown);
        game.OpenTitleAfterRun();
        Assert.False(game.Find<SaveNotice>().IsShown);

        // The strict game throws at the first error: the run plays and tries its autosave without one.
        game.DealFirstHand();
        game.StepSeconds(5);
        GameSaveMgr.Instance.GameDataSave();
        Assert.False(Func._ErSystem!.m_CoolTime);
    }

    [Fact]
    public void WhatWasPressedForTheOpeningOrBesideTheNoticeLeavesItUpAndEscapeThenClosesItAlone()
    {
        File.WriteAllText(Path.Combine(game.DataRoot, "SaveFile"), "");
        game.Open(TitleScene.Build, TitleScene.Name);
        game.Step();
        var (notice, title) = (game.Find<SaveNotice>(), Mgr._TitleMgr!);
        // Escape skips the opening, and the mouse goes down on it as it fades, on what will be the notice's shade.
        game.Tap(Key.Escape);
        game.MoveTo(new Vector2(-800, 400));
        game.Press();
        game.StepUntil(() => !Mgr._Opening!.IsShown);
        // One more Escape for the opening, which has just gone: the notice comes up in that frame and takes nothing.
        game.Tap(Key.Escape);
        Assert.True(notice.IsShown);
        Assert.False(title.Obj_ExitWarning.Active);
        game.Release();
        game.Step();
        Assert.True(notice.IsShown);
        // Nor does a click for the title that lands beside it: it closes by its button or by Escape.
        game.Click();
        Assert.True(notice.IsShown);

        // Read, it closes with Escape, and only the next Escape asks whether to leave.
        game.Tap(Key.Escape);
        Assert.False(notice.IsShown);
        Assert.False(title.Obj_ExitWarning.Active);
        game.Tap(Key.Escape);
        Assert.True(title.Obj_ExitWarning.Active);
    }
}
