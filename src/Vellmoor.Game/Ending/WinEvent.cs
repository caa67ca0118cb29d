/*
 * Fills a two-button dialog from the final story row and shows it over a darkened screen.
 * SetWinEvent marks the run as won, records achievements and starts OpenC, which waits for a calm
 * moment, fades the dialog in and then stops time. Either button goes through Close, which undoes
 * the stop and the scroll lock, before handing over to the victory or to endless mode. The mark
 * m_GameWin is also read elsewhere: AlarmMgr ignores clicks on its newest entry while it is set.
 */
namespace Vellmoor.Game;

/// <summary>
/// A victory dialog built from the final story event: victory or endless mode. Nothing opens it, as the final story
/// event offers the same two outcomes itself. It also holds the mark of a run that is won while its victory plays.
/// </summary>
sealed class WinEvent : ScreenCanvas
{
    const int FinalStory = Story.LastWave;
    /// <summary>
    /// FadeSeconds times both fades and the wait after them, so time is not stopped before they
    /// end.
    /// </summary>
    const float FadeSeconds = 1, CoverAlpha = 0.4f;

    public WinEvent() : base(SortLayer.Windows + 1)
    {
        Img_Fade = Add(new Image { Size = new(1920, 1080), Color = Color.Black with { A = 0 }, Active = false });
        Img_Frame = Add(new Dialog(null, new(1000, 560)) { Active = false });
        (Txt_Title, Img_TitleFrame) = (Img_Frame.Title, Img_Frame);
        Txt_Descript = Img_Frame.Add(new Caption(TextStyle.DarkBody) { Size = new(860, 260), LocalY = 20 });
        Img_Btn1 = Img_Frame.Add(new TextButton(null, BtnClick1, ButtonStyle.Gold) { Size = new(360, 80), At = new(-200, -190) });
        Img_Btn2 = Img_Frame.Add(new TextButton(null, BtnClick2, ButtonStyle.Red) { Size = new(360, 80), At = new(200, -190) });
        (Txt_Btn1, Txt_Btn2, Btn2) = (Img_Btn1.Caption, Img_Btn2.Caption, Img_Btn2);
        foreach (var button in (TextButton[])[Img_Btn1, Img_Btn2])
            button.ClickRefused = () => GameMgr._KeyMap.RefusedPress("the victory's answer", "its window is still opening");
    }

    public Image Img_Fade { get; }
    public Dialog Img_Frame { get; }
    public Label Txt_Title { get; }
    public Image Img_TitleFrame { get; }
    public Caption Txt_Descript { get; }
    public TextButton Img_Btn1 { get; }
    public TextButton Img_Btn2 { get; }
    public Label Txt_Btn1 { get; }
    public Label Txt_Btn2 { get; }
    /// <summary>
    /// The same object as Img_Btn2, so switching one switches the other.
    /// </summary>
    public TextButton Btn2 { get; }

    /// <summary>A victory has been chosen: the City Hall takes no more hits, and the side alarms answer no clicks.</summary>
    public bool m_GameWin { get; set; }

    public void SetWinEvent()
    {
        m_GameWin = true;
        // Runs before either button can be pressed, so a player who goes on to endless mode has
        // these achievements too.
        EarnQuietly();
        var row = GameMgr._FixEvent.m_FixEventDB.Rows[FinalStory];
        Txt_Title.Text = row.Name;
        // The script holds a backslash followed by an n as two characters; they become a real line
        // break here.
        Txt_Descript.Text = row.Script.Replace("\\n", "\n");
        (Txt_Btn1.Text, Txt_Btn2.Text, Txt_Btn2.Color) = (row.ButtonText(0), row.ButtonText(1), Collector.Color_Basic);
        Run(OpenC());
    }

    /// <summary>The victory.</summary>
    public void BtnClick1()
    {
        Close();
        GameMgr._EventMgr.m_GOevent.GameWinSet();
    }

    /// <summary>Endless mode.</summary>
    public void BtnClick2()
    {
        Close();
        GameMgr._NightmareEvent.NightmareSetting();
    }

    IEnumerator<Wait> OpenC()
    {
        var deck = GameMgr._CurDeck;
        // Holds the dialog back while the game is paused or the deck is busy; m_GameWin is already
        // true during this wait.
        while (Time.Scale == 0 || !deck.IsFree)
            yield return Wait.Frame;
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.Victory);
        (Img_Fade.Active, Img_Frame.Active, Img_Frame.Alpha) = (true, true, 0);
        GameMgr.Instance.UI_Interaction = false;
        // The buttons stay shut until the fade is over, since an early click would run Close first
        // and OpenC would then stop time with no dialog left to restart it.
        Img_Btn1.Interactable = Btn2.Interactable = false;
        Func.tweens.FadeIn(FadeSeconds, CoverAlpha, Img_Fade);
        Func.tweens.FadeIn(FadeSeconds, 1, Img_Frame);
        yield return Wait.Seconds(FadeSeconds);
        Func.SetTimeScale(0);
        Img_Btn1.Interactable = Btn2.Interactable = true;
    }

    void Close()
    {
        // Must match OpenC: time runs again, and the scroll lock is released under the same
        // ScrollLock.Victory it was taken with.
        Func.RunAtBasicTime();
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Victory);
        Img_Fade.Active = Img_Frame.Active = false;
    }

    /// <summary>What a won run earns without a pop-up.</summary>
    static void EarnQuietly()
    {
        // False means earned. Only false is written here, so winning again takes nothing away.
        var locks = SaveData.Profile.AchievmentLock;
        void Earn(int number) => locks[number] = false;
        // A leader index outside 0 to 5 earns no honour, which keeps the lookup within the six
        // expected entries.
        if ((int)SaveData.LeaderIndex is >= 0 and < 6 and var leader)
            Earn(Story.LeaderHonours[leader]);
        if (GameMgr._HeroAbility.ATT_AbilityUseNum == 0)
            Earn(Achievement.HandsOff);
        if (!GameMgr._DeckMgr.m_UseGuardCheck)
            Earn(Achievement.NoGuardNeeded);
        if (GameMgr._AdvisorUI.List_AdIcon.Count <= 1)
            Earn(Achievement.AloneAtTheTable);
        // Four walls still count, five do not.
        if (GameMgr._BuildingMgr.List_AllWall.Count <= 4)
            Earn(Achievement.ThinWalls);
        if (!GameMgr._GoldUI.m_1000GoldLimit)
            Earn(Achievement.ModestMeans);
        if (!GameMgr._CurDeck.m_NoPayDraw)
            Earn(Achievement.MakeDo);
    }
}
