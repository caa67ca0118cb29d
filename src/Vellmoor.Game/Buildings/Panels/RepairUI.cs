namespace Vellmoor.Game;

/// <summary>
/// The button over a fallen building or a broken wall that repairs it when it is held. In canvas units. While an enemy
/// has got past what it repairs it stands grey and its note says why, though a press is still told so as well.
/// </summary>
sealed class RepairUI : Node, IUpdate
{
    const int WallWidth = 3;
    const float DrainRate = 0.5f;

    readonly Dial m_GaugeUI;
    Building? m_Building;
    Wall? m_Wall;
    HammerEft? m_HammerEffect;
    Routine m_Corhandle;
    float m_FixTime;
    readonly Action showNote;

    public RepairUI()
    {
        m_GaugeUI = Add(new Dial(112, UiColor.Green) { Active = false, Value = 0 });
        m_GaugeUI.Caption.At = new(0, 76);
        Button = Add(new IconButton("icon/hammer", null, ButtonStyle.Gold));
        // A press alone only starts the work: the note says how long to hold, and comes back when a press ends too soon.
        showNote = Tooltip.Attach(Button, () => IsBlocked
            ? AlarmMgr.CentreText(Mid_Alarm.Repair)
            : Texts.Get("building.repair-hold", Func.Ceil(m_FixTime)));
        Button.Pointer.Down += () =>
        {
            Tooltip.Hide(Button);
            PointerDown();
        };
        Button.Pointer.Up += () =>
        {
            PointerUp();
            if (Active && Button.Pointer.IsHovered)
                showNote();
        };
    }

    public IconButton Button { get; }

    /// <summary>The scaffold that rises while the button is held; null until the first press.</summary>
    public BuildEffect? m_BuildEffect { get; private set; }
    public bool m_ButtonDown { get; private set; }

    /// <summary>The seconds of work done so far.</summary>
    public float m_Time { get; private set; }

    Node Target => (Node?)m_Building ?? m_Wall!;

    /// <summary>Nothing can be repaired now: an enemy has got past it, towards the City Hall.</summary>
    public bool IsBlocked => !Button.Interactable;

    public void Init(Building building) => m_Building = building;

    public void Init(Wall wall) => m_Wall = wall;

    /// <summary>
    /// Takes up the present repair time. True also shows the button anew, unless the city has fallen and nothing can
    /// be repaired; false hides nothing.
    /// </summary>
    public void SetActive(bool act)
    {
        m_FixTime = Defines.RepairTime;
        if (!act || GameMgr._EventMgr.m_GameOver)
            return;
        Active = true;
        ShowProgress(0);
        Update();
    }

    /// <summary>Greys the hammer while an enemy stands past it, and lets a note under the pointer follow.</summary>
    public void Update()
    {
        var blocked = HasIntruder();
        if (blocked == IsBlocked)
            return;
        Button.Interactable = !blocked;
        if (Button.Pointer is { IsHovered: true, IsPressed: false })
            showNote();
    }

    const string LogName = "a repair hammer";

    public void PointerDown()
    {
        if (GameMgr._KeyMap.Refuses(LogName, Hindrance.RunOver))
            return;
        GameMgr._TutorialMgr.STutoExit(BuildingMgr.RepairHint, this);
        if (RefuseForIntruder())
            return;
        m_ButtonDown = m_GaugeUI.Active = true;
        RepairUp();
        if (TakeInstantRepair())
            Finish(m_Wall?.m_WallUI.m_MaxHP);
        else
            Restart(ref m_Corhandle, ButtonDownC());
    }

    public void PointerUp()
    {
        m_ButtonDown = false;
        Restart(ref m_Corhandle, GaugeDownC());
        m_HammerEffect?.HammerOff();
    }

    public void RepairBtn() => Active &= m_Building is null;

    public void GameOverSet()
    {
        m_Corhandle.Stop();
        Active = false;
    }

    /// <summary>The scaffold and the hammers are fetched for the first repair, and kept for the next.</summary>
    void RepairUp()
    {
        var (site, width) = (Target.Position with { Z = 0 }, m_Building?.m_CardInfo.Effect_ValueD ?? WallWidth);
        if (m_BuildEffect is null || m_HammerEffect is null)
        {
            m_BuildEffect = PoolMgr.Pool<BuildEffect>().GetNextObj(site, Vector2.One);
            m_BuildEffect.RepairActive(m_Building is null ? WallWidth : BuildingMgr.ReturnBuildSize(m_Building.m_CardInfo));
            m_HammerEffect = PoolMgr.Pool<HammerEft>().GetNextObj(site, Vector2.One);
            m_HammerEffect.m_PoolCheck = true;
        }
        m_BuildEffect.BoneUp();
        m_HammerEffect.HammerActive(width);
    }

    static bool TakeInstantRepair()
    {
        if (!Advisor.Repairman2.IsOwned || GameMgr._AdvisorUI.Ad_RepairMan2 is not { } repairman
            || repairman.m_Value < Advisor.Repairman2.ValueA)
            return false;
        repairman.NumUpdate(0);
        return true;
    }

    /// <summary>Nothing is repaired while an enemy has got past it; the player is told so.</summary>
    bool RefuseForIntruder()
    {
        var isBlocked = HasIntruder();
        if (!isBlocked)
            return false;
        GameMgr._KeyMap.RefusedPress(LogName, "an enemy has got past it");
        GameMgr._AlarmMgr.TxtAlarmSet(Mid_Alarm.Repair);
        return isBlocked;
    }

    // Asked every frame while the hammer shows, so it walks the lists without building anything.
    bool HasIntruder()
    {
        var x = Target.X;
        return IsPast(GameMgr._WaveMgr.List_Enemy, x) || IsPast(GameMgr._WaveMgr.List_Zombie, x);

        static bool IsPast(List<GameUnit> foes, float x)
        {
            foreach (var foe in foes)
            {
                if (foe is { Active: true, IsDead: false } && foe.X * x > 0 && Math.Abs(foe.X) < Math.Abs(x))
                    return true;
            }
            return false;
        }
    }

    void Finish(float? wallHP)
    {
        m_Corhandle.Stop();
        Sfx.Built.Play();
        m_Building?.BuildRepair();
        m_Wall?.WallRepair(wallHP ?? 0);
        Active = m_ButtonDown = m_GaugeUI.Active = false;
        m_BuildEffect?.BoneDown();
        m_HammerEffect?.HammerOff();
    }

    void ShowProgress(float seconds)
    {
        m_Time = seconds;
        m_GaugeUI.Caption.Text = Texts.Get("clock.seconds", (int)seconds);
        m_GaugeUI.Value = seconds / m_FixTime;
    }

    IEnumerator<Wait> ButtonDownC()
    {
        while (Active && m_Time < m_FixTime)
        {
            ShowProgress(m_Time + Time.Delta);
            yield return Wait.Frame;
        }
        if (Active && !RefuseForIntruder())
            Finish(m_Wall?.m_WallUI.m_MaxSum);
        else
            PointerUp();
    }

    IEnumerator<Wait> GaugeDownC()
    {
        while (m_Time > 0)
        {
            ShowProgress(Math.Max(0, m_Time - Time.Delta * DrainRate));
            yield return Wait.Frame;
        }
        m_GaugeUI.Active = false;
        m_BuildEffect?.BoneDown();
    }
}
