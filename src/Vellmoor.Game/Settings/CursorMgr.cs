using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>
/// The pointer: its picture for each state, the selection of one of our soldiers by a click, and the click attack on
/// enemies while an attack-mode card runs.
/// </summary>
sealed class CursorMgr : Node, IUpdate
{
    /// <summary>Of the circle around the pointer that finds the enemies a click attack may hit.</summary>
    public const float AttackRadius = 0.35f;

    const int MostAttacksPerWindow = 20;
    const float AttackWindow = 1, AttackExitDelay = 0.5f, GroupReach = 5;

    static readonly string[] Paths =
    [
        "ScreenUI/Cursor_Point", "ScreenUI/Cursor_Click", "ScreenUI/Cursor_Grab", "ScreenUI/Cursor_Attack",
        "ScreenUI/Cursor_Lens", "ScreenUI/Cursor_Mining", "ScreenUI/Cursor_Attack_2", "ScreenUI/Cursor_Mining_2",
    ];

    readonly Sprite?[] textures = [.. Paths.Select(Func.LoadTexture)];
    Routine m_CorAttack;

    public CursorMgr()
    {
        m_CircleCollider = Add(new CircleCollider(AttackRadius) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy, Enabled = false });
        m_CircleCollider.Entered += Enter;
        m_CircleCollider.Stayed += _ => Stay();
        m_CircleCollider.Exited += Exit;
    }

    public CursorState m_CurState { get; private set; }

    /// <summary>The title's pointer, which has no attack mode.</summary>
    public bool m_Title { get; init; }

    public CircleCollider m_CircleCollider { get; }

    /// <summary>The enemies under the pointer, in the order they came.</summary>
    public List<GameUnit> List_GameUnit { get; } = [];

    public int m_Dmg { get; private set; }

    /// <summary>Click attacks in the present window of a second.</summary>
    public int m_AtkNum { get; set; }

    public float m_AtkTime { get; private set; }

    public GameUnit? m_SelectUnit { get; set; }

    static bool AttackMode => InRun && _AdminMgr.m_AttackCheck;

    public void SetCursorState(CursorState state)
    {
        if (state is < CursorState.Point or > CursorState.Mining2)
            return;
        if (state == CursorState.Attack && m_CurState != CursorState.Attack2)
            m_CorAttack.Stop();
        m_CurState = state;
        App.Current.Window.Cursor = textures[(int)state];
    }

    public bool AttackCheck() => AttackMode && m_CurState is CursorState.Attack or CursorState.Attack2;

    public bool MingingCheck() => m_CurState is CursorState.Mining or CursorState.Mining2;

    public void AttackExit()
    {
        m_CorAttack.Stop();
        m_CorAttack = After(Wait.Seconds(AttackExitDelay), () =>
        {
            if (m_CurState is CursorState.Attack or CursorState.Attack2)
                SetCursorState(CursorState.Point);
        });
    }

    public void AttackExit_ByTime()
    {
        m_CorAttack.Stop();
        SetCursorState(CursorState.Point);
    }

    /// <summary>The last attack-mode card has ended.</summary>
    public void AttackModeOff()
    {
        AttackExit_ByTime();
        m_AtkNum = 0;
        m_CircleCollider.Enabled = false;
        List_GameUnit.Clear();
    }

    /// <summary>One click attack on the first enemy under the pointer.</summary>
    public void SetAttack()
    {
        if (Time.Scale == 0 || !AttackMode || List_GameUnit.Count == 0)
            return;
        Sfx.ClickAttack.Play();
        _BEffectMgr.ActiveAtkCardEffect(new(Input.WorldPoint, 0));
        m_Dmg = _AdminMgr.GetSumAtkList();
        var target = List_GameUnit[0];
        if (target.IsDead)
        {
            List_GameUnit.RemoveAt(0);
            if (List_GameUnit.Count == 0)
                return;
            target = List_GameUnit[0];
        }
        target.SetHP(-m_Dmg);
    }

    // Each press and release once, in the frame that brings it: a fixed step may not run in a frame, or run twice.
    // While time stands still nothing is pressed, selected or hit; a release still puts the picture back, so that a
    // button that stops time does not leave the pressed picture up.
    public void Update()
    {
        if (m_CircleCollider.Enabled)
            m_CircleCollider.XY = Input.WorldPoint;
        if (Input.WasReleased())
            Release();
        if (Time.Scale == 0)
            return;
        if (!m_Title && AttackMode && (m_AtkTime += Time.Delta) > AttackWindow)
            (m_AtkTime, m_AtkNum) = (0, 0);
        if (Input.WasPressed())
            Press();
    }

    protected override void SetUp() => SetCursorState(CursorState.Point);

    void Press()
    {
        switch (m_CurState)
        {
            case CursorState.Point:
                SetCursorState(CursorState.Click);
                SelectUnit();
                break;
            case CursorState.Attack or CursorState.Attack2:
                if (m_AtkNum++ < MostAttacksPerWindow)
                    SetAttack();
                SetCursorState(CursorState.Attack2);
                break;
            case CursorState.Mining:
                SetCursorState(CursorState.Mining2);
                break;
        }
    }

    void Release() => SetCursorState(m_CurState switch
    {
        CursorState.Mining2 => CursorState.Mining,
        CursorState.Attack2 => CursorState.Attack,
        CursorState.Click => CursorState.Point,
        var state => state,
    });

    void SelectUnit()
    {
        if (!InRun || Instance.SelectOfCard is not null || _EventMgr.m_GameOver || _PoolMgr.List_OurUnit.Count == 0
            || IsTakenAbove())
            return;
        var unit = Scene.Contacts.At(Input.WorldPoint, ContactLayer.Soldier)
            .Select(hit => hit.Closest<GameUnit>())
            .FirstOrDefault(unit => unit is { IsOurs: true, m_MoveUI: not null } && unit.m_Index != UnitKind.Lurker);
        if (unit is null)
        {
            m_SelectUnit = null;
            return;
        }
        if (m_SelectUnit is not null && m_SelectUnit != unit)
            _PoolMgr.List_OurUnit.ForEach(ours => ours.MoveUISet(false));
        else if (m_SelectUnit == unit)
            OutlineGroup(unit);
        m_SelectUnit = unit;
        unit.MoveUI_On();
    }

    /// <summary>
    /// Whether the press is taken by what is drawn over the soldiers there: a treasure box to pick up, a panel or
    /// button in the world or on the screen. A wall or building behind them that listens to the pointer leaves it to
    /// them.
    /// </summary>
    bool IsTakenAbove()
    {
        for (var node = Scene.Pointer.Top; node is not null; node = node.Parent)
        {
            if (node.TakesPress)
                return node.Closest<Canvas>() is not null || node.Pointer.SortOrder > SortLayer.Field;
        }
        return false;
    }

    /// <summary>A second click on a soldier: the others of its kind at its wall and close by.</summary>
    static void OutlineGroup(GameUnit unit)
    {
        foreach (var comrade in unit.m_Wall?.m_WallUI.List_WallUnit.ToArray() ?? [])
        {
            if (comrade != unit && comrade.m_Index == unit.m_Index)
                comrade.Crowd_On();
        }
        foreach (var ours in _PoolMgr.List_OurUnit.ToArray())
        {
            if (ours != unit && ours.m_Index == unit.m_Index && !ours.m_Outline && Func.DistanceX(ours, unit) < GroupReach)
                ours.Crowd_On();
        }
    }

    void Enter(Collider other)
    {
        if (other.Closest<GameUnit>() is not { IsEnemy: true, IsDead: false } enemy || List_GameUnit.Contains(enemy))
            return;
        SetCursorState(CursorState.Attack);
        List_GameUnit.Add(enemy);
    }

    void Stay()
    {
        if (List_GameUnit.Count > 0 && m_CurState != CursorState.Attack)
            SetCursorState(CursorState.Attack);
    }

    void Exit(Collider other)
    {
        if (other.Closest<GameUnit>() is { } enemy && List_GameUnit.Remove(enemy) && List_GameUnit.Count == 0)
            SetCursorState(CursorState.Point);
    }
}
