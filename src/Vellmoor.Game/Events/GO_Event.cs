namespace Vellmoor.Game;

/// <summary>
/// The end of a run on screen. Both sequences stop the battlefield and frame the city between letterbox bars; a defeat
/// lets the citizens flee while a few enemies walk in, a victory plays its music and effect.
/// </summary>
sealed partial class GO_Event : ScreenCanvas
{
    const float DefeatZoom = 3, VictoryZoom = 4.5f, FramingSeconds = 1.5f, LongestGlide = 2, GlidePerUnit = 0.1f;
    const float SwarmSeconds = 1.5f, VictoryPause = 2.5f, RunInSeconds = 2.5f, BarHeight = 140, BarRest = 470;
    static readonly Clip DefeatClip = Sfx.RunEndsDefeat, BattleLoopClip = Sfx.BurningGroundLoopedBlaze;

    static readonly (int Kind, bool Right)[] Early = [(1, true), (1, false), (2, true), (2, false), (3, true), (3, false)];

    /// <summary>The defeat swarm by map, then by third of the run, in the order made.</summary>
    static readonly Dictionary<MapThema, (int Kind, bool Right)[][]> Swarms = new()
    {
        [MapThema.Basic] = [Early, [(4, true), (4, false), (5, true), (5, false)], [(17, true), (18, false), (17, false), (18, true)]],
        [MapThema.Desert] = [Early, [(23, true), (23, false), (24, true), (24, false)], [(30, true), (32, false), (30, false), (32, true)]],
        [MapThema.Beach] = [Early, [(40, true), (40, false), (41, true), (41, false)], [(45, true), (45, false), (46, false), (46, true)]],
    };

    readonly Image[] Img_LetterBox;
    List<Canvas> hiddenHud = [];

    public GO_Event() : base(SortLayer.Windows - 1)
    {
        Img_LetterBox = [Bar(-1), Bar(1)];
        Obj_WinEffect = Add(new Emitter("confetti") { LocalY = 560, Active = false });
    }

    public Emitter Obj_WinEffect { get; }

    public GameOverUI m_GameOverUI => field ??= Scene.Add(new GameOverUI());

    /// <summary>The soldiers who march out beside the result of a win.</summary>
    public WinRecord m_WinRecord => field ??= Scene.Add(new WinRecord());

    /// <summary>The framing has begun, and the camera is on its way to the middle.</summary>
    public bool IsFraming { get; private set; }

    /// <summary>Ends the run in defeat.</summary>
    public void GameOverSet1()
    {
        GameMgr._EventMgr.m_GameOver = true;
        Run(DefeatC());
    }

    /// <summary>Ends the run in victory, once the deck is idle.</summary>
    public void GameWinSet()
    {
        GameMgr._EventMgr.m_GameOverEvent?.Invoke();
        Run(VictoryC());
    }

    public void LettereReset() => Array.ForEach(Img_LetterBox, bar => bar.Active = false);

    /// <summary>The enemies of the defeat scene, by the map and the third of the run.</summary>
    public static (int Kind, bool Right)[] SwarmOf(MapThema map, int waveIndex) =>
        Swarms.TryGetValue(map, out var thirds) ? thirds[waveIndex switch { <= 9 => 0, <= 20 => 1, _ => 2 }] : [];

    public void MakeEnemy()
    {
        foreach (var (kind, right) in SwarmOf(GameMgr._GroundTileMgr.m_MapThema, GameMgr._WaveMgr.m_WaveIndex))
            Run(EventUnitActionC(GameMgr._WaveMgr.MakeEvntEnemy((UnitKind)kind, right)));
    }

    Image Bar(int side) => Add(new Dimmer(1)
    {
        Size = new(Camera.ScreenSize.X * 2, BarHeight), LocalY = side * (Camera.ScreenSize.Y + BarHeight) / 2,
        BlocksPointer = false, Active = false,
    });

    static void StopTheField()
    {
        GameMgr._GoldUI.GameOverSet();
        GameMgr._SlotMgr.GameOverSet();
        GameMgr._WaveMgr.GameOverSet();
        GameMgr._BuildingMgr.GameOverSet();
        GameMgr._EnvMgr.GameOverSet();
        GameMgr._AlarmMgr.GameOverSet();
        GameMgr._RewardUI.GameOverSet();
    }

    /// <summary>Glides to the middle, at most two seconds; returns how long it takes.</summary>
    float Centre()
    {
        IsFraming = true;
        GameMgr._BgmMgr.StopAllSound();
        GameMgr._CursorMgr.SetCursorState(CursorState.Point);
        Func.SetTimeScale(1);
        var scroll = GameMgr._ScreenScroll;
        scroll.ScreenScrollLock(-1);
        var seconds = Math.Min(GlidePerUnit * MathF.Abs(scroll.m_MainCam.X), LongestGlide);
        if (seconds > 0)
            scroll.CameraMoveBy(Vector2.Zero, seconds);
        return seconds;
    }

    void Frame(float zoom)
    {
        hiddenHud = [.. Parent!.Children.OfType<Canvas>()
            .Where(canvas => canvas != this && canvas is { Visible: true, SortOrder: >= SortLayer.Hud and < SortLayer.Windows })];
        hiddenHud.ForEach(canvas => canvas.Visible = false);
        // The city without the play's overlays: the soldiers' bars and buffs, the walls' panels and the numbers and
        // marks over the field, whatever shows them now or later.
        Scene.Camera.HiddenOrders = (SortLayer.WorldUi, SortLayer.Hud - 1);
        GameMgr._CurDeck.Visible = false;
        GameMgr._ScreenScroll.CameraZoom(zoom, FramingSeconds);
        foreach (var (side, bar) in Img_LetterBox.Index())
        {
            bar.Active = true;
            Func.tweens.MoveByLocal_RT(new(0, (side == 0 ? -1 : 1) * BarRest), FramingSeconds, bar);
        }
    }

    IEnumerator<Wait> DefeatC()
    {
        // A card carried as the city falls goes back to the hand: let go over the ending, it would still be played.
        GameMgr._KeyMap.KeyCardReset();
        GameMgr._BgmMgr.StopAllSound();
        StopTheField();
        GameMgr._SfxMgr.StopSfx(BattleLoopClip.First);
        yield return Wait.RealSeconds(Centre());
        Frame(DefeatZoom);
        yield return Wait.RealSeconds(FramingSeconds);
        GameMgr._PoolMgr.AllRunCitizen();
        MakeEnemy();
        yield return Wait.RealSeconds(SwarmSeconds);
        GameMgr._SfxMgr.PlaySfx(DefeatClip.First);
        m_GameOverUI.Init(false);
        m_GameOverUI.GameOverUISet(false);
    }

    IEnumerator<Wait> VictoryC()
    {
        var deck = GameMgr._CurDeck;
        while (Time.Scale == 0 || !deck.IsFree)
            yield return Wait.Frame;
        StopTheField();
        Obj_WinEffect.Active = !GameMgr._NightmareEvent.m_CurNightmare;
        (GameMgr.Instance.UI_Interaction, GameMgr._EventMgr.m_GameOver) = (false, true);
        yield return Wait.RealSeconds(Centre());
        GameMgr._BgmMgr.PlaySoundLoop(Track.Victory);
        Frame(VictoryZoom);
        yield return Wait.RealSeconds(VictoryPause);
        m_GameOverUI.Init(true);
        m_GameOverUI.GameOverUISet(true);
        m_WinRecord.WinMovieStart();
    }

    IEnumerator<Wait> EventUnitActionC(GameUnit unit)
    {
        unit.m_SkelAni.Skin = GameMgr._WaveMgr.IsEnemySkin ? "elite" : "basic";
        (unit.m_SkelAni.Visible, unit.m_SkelAni.TimeScale, unit.m_SkelAni.Color) = (true, 1, Color.White);
        var spread = Rand.Range(-0.5f, 1);
        var x = unit.X > 0 ? RunInSeconds + spread : -RunInSeconds - spread;
        unit.m_SkelAni.Loop("run");
        Func.tweens.MoveBy(new(x, unit.Y), RunInSeconds, unit);
        yield return Wait.RealSeconds(RunInSeconds);
        unit.m_SkelAni.Loop("idle");
    }
}
