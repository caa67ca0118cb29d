namespace Vellmoor.Tests;

/// <summary>The key bindings' note, which says that no key acts, beside the box of each row.</summary>
public sealed class KeyNoteTests : DrivenTest
{
    [Theory]
    [MemberData(nameof(OptionTests.HardestToSet), MemberType = typeof(OptionTests))]
    public void TheKeyNoteHidesNoRowOfTheTitlesKeyWindow(Language language)
    {
        Driver.SpeakInSystemFonts(language);
        Driver.OpenTitleMenu();
        var window = Driver.Scene.Find<TitleMgr>()!.Obj_OptionUI;
        Driver.ClickText(Texts.Get("title.menu.options"));
        Driver.Click(window.Tabs.Tabs[2]);
        Driver.Click(window.m_OthersUI.Btn_Keys);
        AssertKeyNoteHidesNoRow(Driver, window.m_OthersUI.m_HotkeyMgr);
    }

    /// <summary>
    /// Beside the box of the first, a middle and the last row, the note hides no row, neither its name nor its box, nor
    /// Apply and Reset, and lies wholly off the window's frame or wholly inside it.
    /// </summary>
    internal static void AssertKeyNoteHidesNoRow(Driver driver, HotKeyMgr keys)
    {
        var frame = Clearance.Box(keys.Descendants().OfType<Dialog>().First());
        var buttons = keys.Descendants().OfType<TextButton>().Where(button => button.IsLive).ToList();
        foreach (var row in new[] { keys.m_HotKeys[0], keys.m_HotKeys[4], keys.m_HotKeys[^1] })
        {
            driver.MoveTo(row.Img_Back);
            Assert.True(driver.ShowsText(Texts.Get("settings.key-note")));
            var what = $"the note beside {row.Txt_Slot.Text}";
            List<Node> rows =
                [.. keys.m_HotKeys.Select(other => other.Txt_Slot), .. keys.m_HotKeys.Where(other => other != row)];
            Clearance.AssertClear(driver, what, [.. rows, .. buttons], frame);
        }
    }
}
