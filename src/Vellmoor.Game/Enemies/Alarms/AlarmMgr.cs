namespace Vellmoor.Game;

/// <summary>
/// The run's notices: the list down the left edge, the centre messages, and the warnings at the screen's edges.
/// </summary>
sealed class AlarmMgr : ScreenCanvas
{
    const int RingSize = 8, MostListed = 6;
    const float RowHeight = 80, SlideSeconds = 0.3f;
    const float NewEnemyDelay = 3, AttackCooldown = 10;

    readonly LineAlarm[] m_LineAlarm;
    readonly List<LineAlarm> listed = [];
    readonly Routine[] m_MoveCor = new Routine[MostListed];
    readonly EdgeWarning leftWarning, rightWarning;
    readonly CentreAlarms centre = new();
    int m_ObjIndex;
    bool m_AttackCool;

    // Above the advisors' bar, so that a new advisor's portrait flies in under the notices rather than over their words.
    public AlarmMgr() : base(SortLayer.Hud + 15)
    {
        (leftWarning, rightWarning) = (Add(new EdgeWarning(right: false)), Add(new EdgeWarning(right: true)));
        m_LineAlarm = [.. Enumerable.Range(0, RingSize).Select(_ => Add(new LineAlarm(this)))];
    }

    /// <summary>The entries of the side list, newest first.</summary>
    public IReadOnlyList<LineAlarm> List_LineAlarm => listed;

    public bool m_TxtAlarmOff { get; set; }

    /// <summary>Where the newest entry sits: below the advisors' icons, however many rows of them are open.</summary>
    public Vector2 ListTop => LineAlarm.Top - new Vector2(0, GameMgr._AdvisorUI.Bar.Depth);

    /// <summary>Whether the player may click a notice to go and look.</summary>
    /// <summary>What keeps the notices and the side alarms from taking a click.</summary>
    public const Hindrance Hindrances = Hindrance.Paused | Hindrance.RunOver | Hindrance.Hint;

    public static void LookAt(float x) => GameMgr._ScreenScroll.CameraMoveByAlarm(new(x, 0), 0.3f);

    const string ShopGold = "alarm.shop.gold", ShopLimit = "alarm.shop.limit";

    static string CentreKey(Mid_Alarm message) => $"alarm.centre.{message}";

    /// <summary>What a centre line says, in the player's language.</summary>
    public static string CentreText(Mid_Alarm message) => Texts.Get(CentreKey(message));

    /// <summary>Every text of the centre lines by its key, with the seconds it can be read before it has faded.</summary>
    public static IEnumerable<(string Key, float Seconds)> TimedTexts =>
    [
        .. Enum.GetValues<Mid_Alarm>().Select(message => (CentreKey(message), CentreAlarms.FieldLineSeconds)),
        (ShopGold, CentreAlarms.ShopLineSeconds), (ShopLimit, CentreAlarms.ShopLineSeconds),
    ];

    public void TxtAlarmSet(Mid_Alarm message)
    {
        if (!m_TxtAlarmOff)
            centre.Show(CentreText(message));
    }

    public void ShopGoldAlarm() => centre.ShowInShop(Texts.Get(ShopGold));

    public void ShopBuyNumAlarm() => centre.ShowInShop(Texts.Get(ShopLimit));

    /// <summary>The shop's line, on show or not.</summary>
    public Widget ShopLine => centre.ShopLine;

    /// <summary>Announces an enemy row a little later, if this player has never met it.</summary>
    public void MakeEnemyAlarm(int row) => After(Wait.Seconds(NewEnemyDelay), () =>
    {
        if (row < EnemyTable.Count && GameMgr._MonsterInfoBox.NewEnemyCheck(row))
            AlarmAdd(entry => entry.SetEnemyAlarm(row));
    });

    public void MakeWaveAlarm(int number) => AlarmAdd(entry => entry.SetWaveAlarm(number));

    /// <summary>
    /// Tells of a hit out of sight, at most once in ten seconds. A wall or building that is still hit while its notice
    /// is listed has that one lit again at the top: a siege is one thing that happens, not a new one every ten seconds.
    /// </summary>
    public void MakeAttackAlarm(float x) => MakeAttackAlarm(x, wall: null);

    /// <summary>The same for a wall; one that nobody guards is told as such, since only soldiers will save it.</summary>
    public void MakeAttackAlarm(Wall wall) => MakeAttackAlarm(wall.X, wall.m_WallUI);

    void MakeAttackAlarm(float x, WallUI? wall)
    {
        var view = GameMgr._ScreenScroll;
        if (m_AttackCool || (x >= view.GetCameraLeftLimit() && x <= view.GetCameraRightLimit()))
            return;
        var unguarded = wall is not null && wall.IsUnguarded();
        AlarmAdd(entry => entry.SetAttackAlarm(x, unguarded), entry => entry.m_State == AlarmATT.Attack && entry.m_Value == x);
        m_AttackCool = true;
        After(Wait.Seconds(AttackCooldown), () => m_AttackCool = false);
    }

    public void MakeTreasureAlarm(float x, int level) => AlarmAdd(entry => entry.SetTreasureAlarm(x, level));

    public void MakeMerchantAlarm(float x) => AlarmAdd(entry => entry.SetMerchantAlarm(x));

    public void MakeBuildingAlarm(Building building) =>
        AlarmAdd(entry => entry.SetBuildingAlarm(building), entry => entry.m_Building == building);

    public AlarmTicket MakeNPC_Alarm() => new(AlarmAdd(entry => entry.SetNPC_Alarm()));

    public void AlarmDelete(AlarmATT kind) =>
        listed.FindAll(entry => entry.m_State == kind).ForEach(entry => entry.AlarmClose());

    public void AlarmDelete(Building building) => listed.Find(entry => entry.m_Building == building)?.AlarmClose();

    /// <summary>
    /// Closes the oldest treasure entry that points at x. A box that expires takes its entry along, which would otherwise
    /// outlive it and lead the player to an empty spot; another box's entry stays.
    /// </summary>
    public void TreasureAlarmDelete(float x) =>
        listed.FindLast(entry => entry.m_State == AlarmATT.Treasure && entry.m_Value == x)?.AlarmClose();

    /// <summary>Clicks the newest entry.</summary>
    public void AlarmClick()
    {
        if (Time.Scale != 0 && !GameMgr._EventMgr.m_WinEvent.m_GameWin)
            listed.FirstOrDefault()?.AlarmClick();
    }

    /// <summary>Counts a blow towards the warning of the side on which it fell out of sight.</summary>
    public void WarningAtkCheck(GameUnit attacker)
    {
        leftWarning.Count(attacker);
        rightWarning.Count(attacker);
    }

    /// <summary>Takes an entry off the list, and closes the gap.</summary>
    public void Unlist(LineAlarm entry)
    {
        listed.Remove(entry);
        AlarmPosUpdate();
    }

    public void GameOverSet()
    {
        listed.ForEach(entry => entry.Active = false);
        foreach (var node in (Node[])[this, .. Descendants(), centre, .. centre.Descendants()])
            node.StopRoutines();
        centre.HideAll();
    }

    protected override void SetUp() => Scene.Add(centre);

    /// <param name="sameThing">Finds a listed entry that already tells of this; that one is used again.</param>
    LineAlarm AlarmAdd(Action<LineAlarm> fill, Predicate<LineAlarm>? sameThing = null)
    {
        var entry = sameThing is null ? null : listed.Find(sameThing);
        if (entry is null)
        {
            entry = m_LineAlarm[m_ObjIndex];
            m_ObjIndex = (m_ObjIndex + 1) % RingSize;
        }
        listed.Remove(entry);
        listed.Insert(0, entry);
        fill(entry);
        if (listed.Count > 1)
            entry.ShowAfter(SlideSeconds);
        if (listed.Count > MostListed)
        {
            listed[MostListed].AlarmFadeOut(real: true);
            listed.RemoveAt(MostListed);
        }
        AlarmPosUpdate();
        return entry;
    }

    /// <summary>
    /// Slides the entries to their places, after the list or the room above it has changed. The list lays itself out in
    /// real time: told while time stands still, in a pause or as a continued run comes back paused, a notice is read at
    /// once in its own row, rather than waiting unseen until the game runs.
    /// </summary>
    public void AlarmPosUpdate()
    {
        foreach (var slide in m_MoveCor)
            slide.Stop();
        for (var row = 0; row < listed.Count; row++)
            m_MoveCor[row] =
                Func.tweens.MoveByLocal_RT(ListTop - new Vector2(0, RowHeight * row), SlideSeconds, listed[row]);
    }
}

/// <summary>Lets a visitor close its own entry, unless the list has reused that for something else.</summary>
sealed class AlarmTicket(LineAlarm entry)
{
    readonly int life = entry.Life;

    public void AlarmClose()
    {
        if (entry.Life == life)
            entry.AlarmClose();
    }
}
