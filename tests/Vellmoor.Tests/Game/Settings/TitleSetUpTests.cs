/*
 * Opens the settings window and the key map inside it by clicks, then taps Escape three times to
 * check that each press undoes one layer: the key map, the window, and last the exit warning comes
 * up.
 */
namespace Vellmoor.Tests;

/// <summary>The settings window in the title scene, where it handles Escape itself.</summary>
public sealed class TitleSetUpTests : DrivenTest
{
    [Fact]
    public void TheTitlesSettingsButtonOpensTheWindowAndEscapeClosesItOneLevelAPress()
    {
        Driver.OpenTitleMenu();
        var title = Driver.Scene.Find<TitleMgr>()!;
        var window = title.Obj_OptionUI;
        Driver.ClickText(Texts.Get("title.menu.options"));
        Assert.True(window.Active);
        window.Tabs.Tabs[2].Clicked!();
        Driver.Click(window.m_OthersUI.Btn_Keys);
        Assert.True(window.m_OthersUI.Obj_KeyMap.Active);

        Driver.Tap(Key.Escape);
        Assert.Equal((true, false), (window.Active, window.m_OthersUI.Obj_KeyMap.Active));
        Driver.Tap(Key.Escape);
        // The Escape that closes the window must not raise the exit warning as well.
        Assert.Equal((false, false), (window.Active, title.Obj_ExitWarning.Active));
        Driver.Tap(Key.Escape);
        Assert.True(title.Obj_ExitWarning.Active);
    }
}
