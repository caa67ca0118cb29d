namespace Vellmoor.Tests;

/// <summary>The settings window in the title scene, where it handles Escape itself.</summary>
public sealed class TitleSetUpTests : DrivenTest
{
    [Fact]
    public void EscapeClosesTheKeyPanelAndThenTheWindow()
    {
        Driver.Open(TitleScene.Build, TitleScene.Name);
        // A first launch plays the opening; skip it, as a player would.
        Driver.Step();
        Driver.Tap(Key.Escape);
        Driver.StepSeconds(1.2f);
        var window = Show(new SetUpUI());
        Driver.Step();
        window.ActiveBtn();
        window.Tabs.Tabs[2].Clicked!();
        Driver.Click(window.m_OthersUI.Btn_Keys);
        Assert.True(window.m_OthersUI.Obj_KeyMap.Active);

        Driver.Tap(Key.Escape);
        Assert.Equal((true, false), (window.Active, window.m_OthersUI.Obj_KeyMap.Active));
        Driver.Tap(Key.Escape);
        Assert.False(window.Active);
    }
}
