namespace Vellmoor.Game;

/// <summary>
/// The key panel: a key for each of the profile's slots, captured from the keyboard. The bindings are kept and shown
/// only; nothing in play acts on them.
/// </summary>
sealed class HotKeyMgr : Group, IUpdate
{
    /// <summary>The keys that a row takes, in the order in which a frame's releases are tested.</summary>
    public static readonly Key[] Accepted =
    [
        Key.BackQuote,
        Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8, Key.Keypad9,
        Key.Keypad0,
        Key.Minus, Key.Plus, Key.Tab,
        Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.P,
        Key.LeftBracket, Key.RightBracket, Key.Backslash,
        Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L,
        Key.Semicolon, Key.DoubleQuote,
        Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N, Key.M,
        Key.Comma, Key.Quote,
        Key.LeftControl, Key.LeftAlt, Key.Space, Key.RightAlt, Key.RightControl,
    ];

    /// <summary>The rows' defaults, slot by slot. No action is bound to any slot, so the rows are only numbered.</summary>
    static readonly Key[] Defaults = [Key.A, Key.D, Key.Q, Key.E, Key.W, Key.Space, Key.R, Key.Tab, Key.P];

    public static readonly Color Color_Basic = Color.Bytes(148, 148, 148);

    public HotKeyMgr(Action close)
    {
        var page = Add(new Dialog("settings.keys", new(900, 860), close));
        m_HotKeys = [.. Defaults.Select((key, slot) => page.Add(new HotKey(this, slot, key) { At = new(0, 300 - 68 * slot) }))];
        Layout.Row(new(0, -370), 300,
            page.Add(new TextButton("settings.apply", ApplyBtn, ButtonStyle.Green)),
            page.Add(new TextButton("settings.reset", InitBtn)));
        Obj_Saved = page.Add(new SavedNote(700) { LocalY = -302 });
        foreach (var row in m_HotKeys)
        {
            row.KeyCheck();
            // An editable key would otherwise promise that it acts. The note stands outside the page, clear of the rows.
            Tooltip.Attach(row.Img_Back, () => Texts.Get("settings.key-note"), right: true);
        }
    }

    public IReadOnlyList<HotKey> m_HotKeys { get; }

    /// <summary>Says that the keys were saved, since in play no key acts on them.</summary>
    public SavedNote Obj_Saved { get; }

    public HotKey? m_SelectKey { get; private set; }

    /// <summary>A row waits for a key.</summary>
    public bool m_Update { get; private set; }

    public void KeySelect(HotKey row)
    {
        CancelClick();
        row.Img_Back.Color = Color_Basic;
        AllKeyLock(row);
    }

    public void AllKeyLock(HotKey row) => (m_SelectKey, m_Update) = (row, true);

    public void CancelClick()
    {
        m_Update = false;
        foreach (var row in m_HotKeys)
            row.Img_Back.Color = Collector.Color_White;
    }

    public void ApplyBtn()
    {
        CancelClick();
        foreach (var row in m_HotKeys)
            row.KeySave();
        SaveData.Instance.Save();
        Obj_Saved.Show();
        if (!GameMgr.InRun)
            return;
        GameMgr._HeroAbility.HotKeyUpdate();
        GameMgr._TransMgr.HotKeyUpdate();
    }

    public void InitBtn()
    {
        CancelClick();
        foreach (var row in m_HotKeys)
            row.KeyApply(row.m_KeyCode);
        ApplyBtn();
    }

    /// <summary>Gives the key to the waiting row, and takes it from any other row that had it.</summary>
    public void OverLapCheck(Key key)
    {
        m_SelectKey!.KeyApply(key);
        foreach (var row in m_HotKeys)
        {
            if (row != m_SelectKey && row.m_SaveKey == key)
                row.KeyApply(Key.None);
        }
    }

    public void Update()
    {
        if (!m_Update || m_SelectKey is null)
            return;
        foreach (var key in Accepted)
        {
            if (Input.WasReleased(key))
            {
                OverLapCheck(key);
                return;
            }
        }
    }

    public static string KeyName(Key key) => key == Key.BackQuote ? "~" : key.ToString();
}

/// <summary>One row of the key panel, bound to one slot of the profile.</summary>
sealed class HotKey : Widget
{
    public HotKey(HotKeyMgr owner, int slot, Key key)
    {
        (KeySaveNum, m_KeyCode, Size) = (slot, key, new(760, 60));
        Txt_Slot = Add(new Caption(TextStyle.DarkBody) { Size = new(420, 50), At = new(-150, 0), Align = TextAlign.Left })
            .Bind("settings.key-slot", slot + 1);
        Img_Back = Add(new Button(Panel.SpriteOf(PanelStyle.Well)) { Size = new(260, 56), At = new(240, 0), Clicked = () => owner.KeySelect(this) });
        Txt_Key = Img_Back.Add(new Caption(TextStyle.Body) { Size = new(230, 46) });
    }

    /// <summary>The profile's slot.</summary>
    public int KeySaveNum { get; }

    /// <summary>The row's caption, which names its slot.</summary>
    public Label Txt_Slot { get; }

    /// <summary>The row's default, which the reset restores.</summary>
    public Key m_KeyCode { get; }

    /// <summary>The key shown, written to the profile on apply.</summary>
    public Key m_SaveKey { get; private set; }

    public Button Img_Back { get; }
    public Label Txt_Key { get; }

    public void KeyCheck() => KeyApply(SaveData.Profile.HotKey[KeySaveNum]);

    public void KetTxtSet(Key key) => Txt_Key.Text = HotKeyMgr.KeyName(key);

    public void KeyApply(Key key)
    {
        m_SaveKey = key;
        KetTxtSet(key);
    }

    public void KeySave() => SaveData.Profile.HotKey[KeySaveNum] = m_SaveKey;
}
