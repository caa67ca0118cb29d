/*
 * Builds three boxes in its constructor, hidden until CheatBoxUIActive shows them together.
 * Numbers typed in the main box wait there until its OK button runs CheatBoxOKBtn, which passes
 * the single fields through Take to a handler and then reads wave and sheet as a pair. The
 * handlers for advisors, cards and nights test the range before they call a manager. Other buttons
 * act at once, through the command methods or the close methods here.
 */
namespace Vellmoor.Game;

/// <summary>
/// The developer panel: buttons and number fields that hand out gold, cards and advisors, end units and buildings, and
/// open events and waves on demand. A number that names nothing is left alone, and the game goes on.
/// </summary>
sealed partial class QWEBOXUI : ScreenCanvas
{
    const int ScoreStep = 50, Souls = 20, Hardening = 100, People = 10, WallHit = -1999, Overkill = -99999;
    const int ExpStep = 10, HeroResetSeconds = 100, WallKind = 18;
    /// <summary>
    /// Nights that OpenNight sends to the fixed events instead of the nightmare table.
    /// </summary>
    static readonly int[] TaleNights =
        [NightEvent.RedMoon, NightEvent.LongWatch, NightEvent.FallingStars, NightEvent.ColdWind, NightEvent.BellsBelow];

    readonly Label CardName, AdName;

    /// <summary>
    /// The boxes must come first, because Field, Note and Buttons add their nodes to them. The
    /// get-only properties can be set only here.
    /// </summary>
    public QWEBOXUI() : base(SortLayer.Windows + 80)
    {
        Obj_QWEBox = Add(new Panel(new(1100, 900)) { At = new(-300, 0), Active = false });
        Obj_WaveBox = Add(new Panel(new(560, 420)) { At = new(560, 220), Active = false });
        Obj_SpBox = Add(new Panel(new(560, 500)) { At = new(560, -265), Active = false });
        (IpField_CardNum, CardName) = (Field(Obj_QWEBox, "developer.card", 0, CardIpFieldChanged), Note(0));
        (IpField_AdNum, AdName) = (Field(Obj_QWEBox, "developer.advisor", 1, AdIpFieldChanged), Note(1));
        IpField_BuildingNum = Field(Obj_QWEBox, "developer.building", 2);
        IpField_EventNum = Field(Obj_QWEBox, "developer.story", 3);
        IpField_RandEventNum = Field(Obj_QWEBox, "developer.random", 4);
        IpField_NightEventNum = Field(Obj_QWEBox, "developer.night", 5);
        IpField_WaveNum = Field(Obj_QWEBox, "developer.wave", 6);
        IpField_WaveSheetNum = Field(Obj_QWEBox, "developer.sheet", 7);
        // Below the fields and beside the buttons, where no button covers it.
        Txt_Log = Obj_QWEBox.Add(new Caption(TextStyle.DarkBody) { Size = new(440, 160), At = new(-290, -300) });
        Buttons(Obj_QWEBox, new(230, -200),
        [
            ("developer.ok", CheatBoxOKBtn), ("developer.gold", () => GoldBtn(1000)), ("developer.score", ScoreGetBtn),
            ("developer.level", HeroLevelUp), ("developer.ability", HeroReset), ("developer.close", CheatBoxExit),
        ]);
        Buttons(Obj_WaveBox, new(0, 120),
        [
            ("developer.stop-waves", WaveStopBtn), ("developer.side", WaveDirChange),
            ("developer.kill-foes", AllEnemyKillBtn), ("developer.close", WaveBoxExit),
        ]);
        Obj_WaveBox.Add(new Caption(TextStyle.DarkBody, "developer.enemy") { Size = new(220, 56), At = new(-125, -60), Align = TextAlign.Left });
        Obj_WaveBox.Add(new Panel(new(180, 56), PanelStyle.Inset) { At = new(120, -60) });
        // Built by hand, since Field places its rows for the main box: its row 0 would lie at y
        // 360, outside this box, which is 420 high.
        IpField_EnemyNum = Obj_WaveBox.Add(new TextInput(new(160, 56)) { At = new(120, -60), MaxLength = 3 });
        Obj_WaveBox.Add(new TextButton("developer.spawn", SpawnBtn) { Width = 240, At = new(0, -150) });
        Buttons(Obj_SpBox, new(0, 170),
        [
            ("developer.kill-ours", AllTeamKillBtn), ("developer.grow", GrowUpBtn), ("developer.souls", GetSoulBtn),
            ("developer.harden", ReinforceArmyCard), ("developer.people", PopPlusBtn), ("developer.walls", WallBtn),
            ("developer.fast", TimeAccelBtn), ("developer.save", GameSaveBtn), ("developer.mark", ZombieToggle),
        ]);
        // Sits in the free right-hand cell beside the ninth button, whose place 8 gives column 0,
        // row 4 and so y = 170 - 4 * 84 = -166. A tenth button would land on it, and a change to
        // the button order or spacing must move it too.
        Img_Toggle = Obj_SpBox.Add(new Image("icon/check") { Size = new(48), At = new(40, -166), Active = false });
    }

    /// <summary>Set in the scene: the developer keys do nothing.</summary>
    public bool CheatOff;

    public TextInput IpField_CardNum { get; }
    public TextInput IpField_AdNum { get; }
    public TextInput IpField_BuildingNum { get; }
    public TextInput IpField_EventNum { get; }
    public TextInput IpField_RandEventNum { get; }
    public TextInput IpField_NightEventNum { get; }
    public TextInput IpField_WaveNum { get; }
    public TextInput IpField_WaveSheetNum { get; }

    /// <summary>The enemy kind that the wave box's spawn button brings.</summary>
    public TextInput IpField_EnemyNum { get; }
    public Image Img_Toggle { get; }

    /// <summary>The line that the panel's buttons write.</summary>
    public Label Txt_Log { get; }
    public Node Obj_WaveBox { get; }
    public Node Obj_QWEBox { get; }
    public Node Obj_SpBox { get; }

    /// <summary>The developer spawn buttons of the waves bring enemies on the right.</summary>
    public bool m_WaveRight { get; private set; } = true;

    /// <summary>Added to the run's score.</summary>
    public int m_CheatScore { get; private set; }

    public bool IsOpen => Obj_QWEBox.Active || Obj_WaveBox.Active || Obj_SpBox.Active;

    public void CheatBoxUIActive() => Obj_QWEBox.Active = Obj_WaveBox.Active = Obj_SpBox.Active = true;

    public void WaveBoxExit() => Obj_WaveBox.Active = false;

    /// <summary>
    /// Leaves the wave box open, which has its own close button, so IsOpen can still be true
    /// afterwards.
    /// </summary>
    public void CheatBoxExit() => Obj_QWEBox.Active = Obj_SpBox.Active = false;

    public void Log(string text) => Txt_Log.Text = text;

    public void CBtn(Node node) => node.Active = !node.Active;

    public void GoldBtn(int amount) => GameMgr._GoldUI.SetGoldValue(amount, GoldType.Except);

    /// <summary>Carries out the filled fields in order, emptying each; one that holds no number stops there.</summary>
    public void CheatBoxOKBtn()
    {
        // The first Take that returns false ends the chain. With advisor 3 and card "x", the
        // advisor is handled and its field emptied, "x" stays in place, and the building, event
        // and wave fields are not read.
        if (!Take(IpField_AdNum, GiveAdvisor) || !Take(IpField_CardNum, GiveCard)
            || !Take(IpField_BuildingNum, BreakBuilding) || !Take(IpField_EventNum, GameMgr._FixEvent.EventCall)
            || !Take(IpField_RandEventNum, number => GameMgr._RandEvent.EventCall(number))
            || !Take(IpField_NightEventNum, OpenNight))
            return;
        // Wave and sheet are of use only together, so if either is blank or no number, both keep
        // their text.
        if (IpField_WaveNum.Text == "" || IpField_WaveSheetNum.Text == ""
            || !int.TryParse(IpField_WaveNum.Text, out var wave) || !int.TryParse(IpField_WaveSheetNum.Text, out var sheet))
            return;
        // Emptied before the range test, so a pair outside the table is used up without calling a
        // wave.
        IpField_WaveNum.Text = IpField_WaveSheetNum.Text = "";
        if (wave is >= 0 and < WaveTable.Waves && sheet is >= 0 and < WaveTable.SheetCount)
            GameMgr._WaveMgr.CallCheatWave(wave, sheet);
    }

    /// <summary>
    /// True means go on, which covers a blank field as well as a number carried out; false means
    /// the text is no number.
    /// </summary>
    static bool Take(TextInput field, Action<int> act)
    {
        if (field.Text == "")
            return true;
        if (!int.TryParse(field.Text, out var number))
            return false;
        // Emptied before the action runs, so a number that the handler turns down is cleared as
        // well.
        field.Text = "";
        act(number);
        return true;
    }

    /// <summary>
    /// Entry 0 of the card list is left out: with 50 entries, 1 to 49 are accepted.
    /// </summary>
    static bool IsCard(int number) => number >= 1 && number < GameMgr._DeckMgr.List_CardDB.Count;

    /// <summary>
    /// Advisors count from 0, unlike cards. The enum test also turns down numbers below Count that
    /// have no advisor defined.
    /// </summary>
    static bool IsAdvisor(int number) => number >= 0 && number < AdvisorTable.Count && Enum.IsDefined((Advisor)number);

    static void GiveAdvisor(int number)
    {
        if (IsAdvisor(number))
            GameMgr._AdvisorUI.GetAdvisor(number);
    }

    static void GiveCard(int number)
    {
        if (IsCard(number))
            GameMgr._CurDeck.AddCard(number);
    }

    static void BreakBuilding(int kind)
    {
        var buildings = GameMgr._BuildingMgr;
        // Walls are kept in a list of their own and are treated differently: one press hits just
        // the last wall, while any other kind loses all its buildings.
        if (kind == WallKind)
        {
            // The pattern does not match an empty list, so with no walls nothing happens.
            if (buildings.List_Wall is [.., var last])
                last.SetHP(WallHit);
            return;
        }
        // Copied first, so that buildings may leave the list while they are destroyed.
        foreach (var building in buildings.List_Building.Where(building => building.m_BuildIndex == kind).ToArray())
            building.BuildingDestroy();
    }

    static void OpenNight(int index)
    {
        var rows = GameMgr._NightmareEvent.m_NightmareDB.Rows.Count;
        // Tested before the row range, so these nights open whatever the size of the table.
        if (TaleNights.Contains(index))
            GameMgr._FixEvent.NightEventCall(index, 0);
        else if (index >= 0 && index + 1 < rows)
            GameMgr._NightmareEvent.EventCall(index, index + 1, 0);
    }

    TextInput Field(Node box, string key, int row, Action<string>? changed = null)
    {
        // Rows run down from 360 in steps of 72, so row 7 lies at -144. Note uses the same formula
        // to stay level with its field; change both together.
        var y = 360 - row * 72;
        box.Add(new Caption(TextStyle.DarkBody, key) { Size = new(260, 56), At = new(-330, y), Align = TextAlign.Left });
        box.Add(new Panel(new(220, 56), PanelStyle.Inset) { At = new(-90, y) });
        return box.Add(new TextInput(new(200, 56)) { At = new(-90, y), MaxLength = 6, Changed = changed });
    }

    Label Note(int row) =>
        Obj_QWEBox.Add(new Caption(TextStyle.DarkBody) { Size = new(400, 56), At = new(230, 360 - row * 72), Text = "-" });

    /// <summary>
    /// Fills two columns from left to right, then down, so the order of the array decides the
    /// layout. The point given is the middle of the top row.
    /// </summary>
    static void Buttons(Node box, Vector2 first, (string Key, Action Clicked)[] buttons)
    {
        foreach (var (place, (key, clicked)) in buttons.Index())
        {
            // For example, place 3 gives column 1, row 1: 130 to the right of the given point and
            // 84 below it.
            var (column, row) = (place % 2, place / 2);
            box.Add(new TextButton(key, clicked) { Width = 240, At = first + new Vector2(column * 260 - 130, -row * 84) });
        }
    }
}
