namespace Vellmoor.Game;

/// <summary>
/// Asks whether a new run should begin with the tutorial, and begins it. The answer, with the state of the box's
/// toggle, is kept in the profile.
/// </summary>
sealed class TutorialBox : Group
{
    public TutorialBox()
    {
        Active = false;
        Add(new Dimmer());
        var page = Add(new Dialog("title.tutorial-box.title", new(820, 460)));
        page.Add(new Caption(TextStyle.DarkBody, "title.tutorial-box.question") { Size = new(660, 150), At = new(0, 50) });
        Toggle = page.Add(new CheckBox("title.tutorial-box.toggle") { At = new(-200, -50) });
        Toggle.Changed = _ => m_Toggle = Toggle.IsOn;
        Layout.Row(new(0, -150), 300,
            page.Add(new TextButton("title.tutorial-box.yes", YesBtn)),
            page.Add(new TextButton("title.tutorial-box.no", NoBtn, ButtonStyle.Red)));
    }

    public CheckBox Toggle { get; }

    public bool m_Toggle { get; private set; }

    public void ToggleBtn()
    {
        m_Toggle = !m_Toggle;
        Toggle.IsOn = m_Toggle;
    }

    public void YesBtn() => Answer(tutorialOff: false);

    public void NoBtn() => Answer(tutorialOff: true);

    void Answer(bool tutorialOff)
    {
        if (!IsLive)
            return;
        SaveData.Profile.TutorialSkip = m_Toggle;
        SaveData.Instance.Save();
        Func.Instance.SceneLoad = true;
        Mgr.PlaySfx(TitleMgr.ClickClip);
        Func.Instance.TutorialOff = tutorialOff;
        Mgr._TitleMgr?.StartScript();
        Active = false;
    }
}
