namespace Vellmoor.Game;

/// <summary>
/// The other options: HP bars, card numbers, acceleration, card fix and the streaming input, the key panel, the
/// language and the problem report.
/// </summary>
sealed class OthersUI : Group
{
    public const string SupportLink = "support";
    const string MailSubject = "버그 리포트 / 기타 문의사항", MailBody = "이 곳에 내용을 작성해주세요.";

    /// <summary>The language list's entries are drawn larger than the table's sizes, which suit a small label.</summary>
    const float ListScale = 1.3f;

    /// <summary>Below this share of the list's size a name on one line is too small beside the others.</summary>
    const float LeastOneLineShare = 0.9f;

    /// <summary>How much less high than a line's box two lines are, to stay on the button's face clear of its rim.</summary>
    const float TwoLinesInset = 16;

    static readonly float ListEntrySize = LanguageNames.Table.Max(entry => entry.FontSize) * ListScale;

    readonly SetUpUI m_SetUpUI;

    /// <summary>The list's entries, which are given their names when the window first opens.</summary>
    readonly TextButton[] languageButtons;

    bool isNamed, isFitted;

    public OthersUI(SetUpUI setUp)
    {
        m_SetUpUI = setUp;
        Obj_HPLook = Mark("settings.hp-bars", new(-480, 170), HPLookTog);
        Obj_CardNumLook = Mark("settings.card-numbers", new(-480, 100), CardNumLookTog);
        Obj_AccelLook = Mark("settings.acceleration", new(-480, 30), AccelLookTog);
        Obj_CardFixLook = Mark("settings.card-fix", new(-480, -40), CardFixLookTog);
        Obj_CloudInput = Mark("settings.cloud-input", new(-480, -110), CloudInputTog);
        // Their names alone do not say what they do, or that one does nothing yet. The note stands beside the option,
        // clear of the other options and buttons.
        Tooltip.Attach(Obj_CardNumLook, () => Texts.Get("settings.card-numbers-note"), right: true);
        Tooltip.Attach(Obj_CardFixLook, () => Texts.Get("settings.card-fix-note"), right: true);
        Tooltip.Attach(Obj_CloudInput, () => Texts.Get("settings.cloud-input-note"), right: true);

        Add(new Caption(TextStyle.DarkBody, "settings.language") { Size = new(300, 50), At = new(260, 170) });
        Btn_Language = Add(new TextButton(null, ScrollBtn, ButtonStyle.Paper) { Size = new(360, 76), At = new(260, 100) });
        Txt_CurLanguage = Btn_Language.Caption;
        // A name is shrunk rather than broken where a line of some other text could end.
        (Txt_CurLanguage.Wrap, Txt_CurLanguage.SecondLineBelow) = (false, 0);
        Layout.Column(new(260, -70), 96,
            Btn_Keys = Add(new TextButton("settings.keys", KeyMapBtn) { Size = new(360, 76) }),
            Btn_Mail = Add(new TextButton("settings.mail", SendEmailBtn) { Size = new(360, 76), Active = Links.Has(SupportLink) }));

        // The list opens as a page of its own over the window, each language named in its own script.
        // Both overlays belong to the window, so that they cover all of its page.
        Obj_Scroll = setUp.Add(new Group { Active = false });
        Obj_Scroll.Add(new Dimmer(0.5f) { Clicked = ScrollBtn });
        var list = Obj_Scroll.Add(new Dialog("settings.language", new(1040, 620), ScrollBtn));
        languageButtons = [.. LanguageNames.Table.Select((entry, index) =>
        {
            var button = list.Add(new TextButton(null, () => LanguageBtn(index), ButtonStyle.Paper) { Size = new(310, 84) });
            // Every entry starts from the list's one size and shrinks only as far as its own name needs.
            (button.Caption.MaxSize, button.Caption.Language) = (ListEntrySize, (Language)index);
            return button;
        })];
        Layout.Grid(new(-325, 160), new(325, 96), 3, languageButtons);
        // In a run, what a start in another language does to the run stands in the last row, beside its one language.
        Txt_RunNote = list.Add(new Caption(NoteStyle) { Size = new(620, 90), At = new(160, -224), Active = false });

        Obj_KeyMap = setUp.Add(new Group { Active = false });
        Obj_KeyMap.Add(new Dimmer { Clicked = KeyMapCloseBtn });
        m_HotkeyMgr = Obj_KeyMap.Add(new HotKeyMgr(KeyMapCloseBtn));
    }

    public CheckBox Obj_HPLook { get; }
    public CheckBox Obj_CardNumLook { get; }
    public CheckBox Obj_AccelLook { get; }
    public CheckBox Obj_CardFixLook { get; }
    public CheckBox Obj_CloudInput { get; }
    public TextButton Btn_Language { get; }
    public Label Txt_CurLanguage { get; }
    public TextButton Btn_Keys { get; }
    public TextButton Btn_Mail { get; }
    public Group Obj_Scroll { get; }
    public Group Obj_KeyMap { get; }
    public HotKeyMgr m_HotkeyMgr { get; }

    /// <summary>Under the list in a run, before a language is chosen: what the start in it does to the run.</summary>
    public Label Txt_RunNote { get; }

    /// <summary>A warning, in the red of the dictionary's skills.</summary>
    public static readonly TextStyle NoteStyle = TextStyle.DarkBody with { Color = UiColor.Crimson };

    public bool m_HPLook { get; private set; } = true;
    public bool m_CardNumLook { get; private set; }
    public bool m_AceelLook { get; private set; }
    public bool m_CardFixLook { get; private set; }
    public bool m_CloudInput { get; private set; }

    public void HPLookTog() => Flip(Obj_HPLook, m_HPLook = !m_HPLook);

    public void CardNumLookTog() => Flip(Obj_CardNumLook, m_CardNumLook = !m_CardNumLook);

    /// <summary>Only the base changes: time that the frame or the pause has stopped stays stopped.</summary>
    public void AccelLookTog()
    {
        m_AceelLook = !m_AceelLook;
        SetBase(m_AceelLook);
        Flip(Obj_AccelLook, m_AceelLook);
    }

    /// <summary>The card-fix option is only a mark: nothing reads it, and applying does not write it.</summary>
    public void CardFixLookTog()
    {
        m_CardFixLook = !m_CardFixLook;
        Obj_CardFixLook.IsOn = m_CardFixLook;
    }

    public void CloudInputTog() => Flip(Obj_CloudInput, m_CloudInput = !m_CloudInput);

    public void OthersApply()
    {
        var profile = SaveData.Profile;
        (profile.HPLook, profile.CardNumLook, profile.CloudInput, profile.AccelCheck) =
            (m_HPLook, m_CardNumLook, m_CloudInput, m_AceelLook);
        SetBase(profile.AccelCheck);
        // The card-number option is only recorded: our cards carry no number label, so there is none to hide.
        if (GameMgr.InRun)
            GameMgr._PoolMgr.HPLookUpdate();
        SaveData.Instance.Save();
    }

    public void KeyMapBtn()
    {
        SetUpUI.ClickSound();
        Obj_KeyMap.Active = true;
        SaveData.Instance.Save();
    }

    public void KeyMapCloseBtn()
    {
        Obj_KeyMap.Active = false;
        (SetUpUI.InTitle ? Sfx.TitleClick : Sfx.OptionClose).Play();
        m_HotkeyMgr.CancelClick();
    }

    public void ScrollBtn()
    {
        SetUpUI.ToggleSound();
        if (!Obj_Scroll.Active)
        {
            FitLanguageNames();
            Txt_RunNote.Text = RunNote(GameSaveMgr.Instance.CanSaveBehindFrame()) ?? "";
            Txt_RunNote.Active = Txt_RunNote.Text.Length > 0;
        }
        Obj_Scroll.Active = !Obj_Scroll.Active;
    }

    /// <summary>
    /// Names the list's languages, each in its own script, and lays the names out on a worker, once, as the tab that
    /// opens the list first shows: laying them out takes a quarter of a second, which the frame that opens the list
    /// would otherwise spend. Until then the hidden list holds no name, so that a scene where the tab is never shown, as
    /// in most battles, opens none of the fonts of the scripts that only the list shows, which would hold some 8 MB.
    /// </summary>
    public void NameLanguages()
    {
        if (isNamed)
            return;
        isNamed = true;
        foreach (var (button, entry) in languageButtons.Zip(LanguageNames.Table))
            button.Caption.Text = LanguageNames.Unbroken(entry.Label.Trim());
        Label.LayOutAhead(languageButtons.Select(button => button.Caption));
    }

    /// <summary>
    /// Lets a name that one line holds only far smaller than the others take two: its own over the English one, which
    /// is the one place where such a name may break ("简体中文" over "(Simplified Chinese)"). It waits until the list is
    /// opened, rather than holding back the title with the names' layout.
    /// </summary>
    void FitLanguageNames()
    {
        NameLanguages();
        if (isFitted)
            return;
        isFitted = true;
        foreach (var name in languageButtons.Select(button => button.Caption))
        {
            if (name.FittedSize < ListEntrySize * LeastOneLineShare && name.Text.IndexOf('(') is > 0 and var english)
                (name.Text, name.Size) = (name.Text.Insert(english, "\n"), name.Size - new Vector2(0, TwoLinesInset));
        }
    }

    /// <summary>
    /// Saves the choice and shows the notice, which ends the program once closed; the title scene puts the language in
    /// force at the next start. A run stopped where nothing is in motion is written as it stands first, so that it goes on
    /// from there; one stopped in a battle goes back to its last save, as the list and the notice say.
    /// </summary>
    public void LanguageBtn(int index)
    {
        Obj_Scroll.Active = false;
        m_SetUpUI.SetAlarm(RunNote(GameSaveMgr.Instance.SaveBehindFrame()));
        SaveData.Profile.LoadLanguageIndex = index;
        LanguageBtnSet(false);
        SaveData.Instance.Save();
    }

    /// <summary>What ending the program does to the run: null in the title, or where the run is kept as it stands.</summary>
    /// <param name="kept">The run is, or can be, written as it stands.</param>
    static string? RunNote(bool kept)
    {
        if (!GameMgr.InRun || kept)
            return null;
        var saves = GameSaveMgr.Instance;
        if (!saves.IsRunSaved())
            return Texts.Get("settings.language-run-lost");
        var wave = saves.m_GameData.Data_Wave;
        return Texts.Get("settings.language-run-back", wave.WaveIndex + WaveTable.Waves * wave.ClearNum);
    }

    /// <param name="init">Shows the language in force, rather than the one chosen for the next start.</param>
    public void LanguageBtnSet(bool init)
    {
        var profile = SaveData.Profile;
        var index = init ? profile.LanguageIndex : profile.LoadLanguageIndex;
        if (LanguageNames.Has(index))
        {
            var (label, size) = LanguageNames.Table[index];
            (Txt_CurLanguage.Text, Txt_CurLanguage.MaxSize) = (label, size * ListScale);
            Txt_CurLanguage.Language = (Language)index;
        }
    }

    /// <summary>Opens a mail to the support address, with the machine's description in its body.</summary>
    public void SendEmailBtn()
    {
        var platform = App.Current.Platform;
        var body = $"{MailBody}\n\n\n\n________Device Model : {platform.DeviceModel}\n\nDevice OS : {platform.OperatingSystemName}\n\n________";
        Links.Mail(SupportLink, MailSubject, body);
    }

    protected override void FirstStep()
    {
        LanguageBtnSet(true);
        var profile = SaveData.Profile;
        (m_HPLook, m_CardNumLook, m_AceelLook, m_CardFixLook, m_CloudInput) =
            (profile.HPLook, profile.CardNumLook, profile.AccelCheck, profile.CardFixCheck, profile.CloudInput);
        (Obj_HPLook.IsOn, Obj_CardNumLook.IsOn, Obj_AccelLook.IsOn, Obj_CardFixLook.IsOn, Obj_CloudInput.IsOn) =
            (m_HPLook, m_CardNumLook, m_AceelLook, m_CardFixLook, m_CloudInput);
        SetBase(profile.AccelCheck);
    }

    static void SetBase(bool accelerated)
    {
        Func.Instance.m_BasicTime = accelerated ? Defines.InGameAccelTime : 1;
        if (GameMgr.InRun)
            Func.tweens.SaveTimeScale = Func.Instance.m_BasicTime;
    }

    void Flip(CheckBox mark, bool on)
    {
        SetUpUI.ToggleSound();
        mark.IsOn = on;
        OthersApply();
    }

    CheckBox Mark(string key, Vector2 at, Action toggled) =>
        Add(new CheckBox(key, captionWidth: 440) { At = at, Changed = _ => toggled() });
}
