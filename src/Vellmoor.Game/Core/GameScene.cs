namespace Vellmoor.Game;

/// <summary>The scene of one run.</summary>
static class GameScene
{
    public const string Name = "GameScene";

    public static void Load() => App.Current.LoadScene(Name, Build);

    /// <summary>The managers, in the order in which they are set up and take their first step.</summary>
    public static void Build(Scene scene)
    {
        scene.AddManager(new TweenFunc());
        scene.AddManager(new ErSystem());
        scene.AddManager(new BGMMgr());
        scene.AddManager(new SfxMgr());
        scene.AddManager(new EventMgr());
        scene.AddManager(new RecordingClass());
        scene.AddManager(new GameTransMgr());
        scene.AddManager(new CursorMgr());
        scene.AddManager(new KeyMap());
        scene.AddManager(new UnitCanvasMgr());
        scene.AddManager(new UnitUIMgr());
        scene.AddManager(new PoolMgr());
        scene.AddManager(new BEffectMgr());
        scene.AddManager(new AlarmMgr());
        scene.AddManager(new WaveMgr());
        scene.AddManager(new NightmareEvent());
        scene.AddManager(new DeckMgr());
        scene.AddManager(new AdvisorUI());
        scene.AddManager(new GoldUI());
        scene.AddManager(new PopulationUI());
        scene.AddManager(new ProductMgr());
        scene.AddManager(new AdminMgr());
        scene.AddManager(new DisturbMgr());
        scene.AddManager(new ScreenScroll());
        scene.AddManager(new EnvMgr());
        scene.AddManager(new DarkFowSys());
        scene.AddManager(new BuildUIMgr());
        scene.AddManager(new BuildingMgr());
        scene.AddManager(new WallMgr());
        scene.AddManager(new GroundTileMgr());
        scene.AddManager(new SlotMgr());
        scene.AddManager(new DropDeck());
        scene.AddManager(new CurDeck());
        scene.AddManager(new AllCardView());
        scene.AddManager(new ActCardBox());
        scene.AddManager(new CardDisplaySystem());
        scene.AddManager(new HeroAbility());
        scene.AddManager(new MoveArrowUI());
        scene.AddManager(new RewardUI());
        scene.AddManager(new AdvisorChoice());
        scene.AddManager(new DeckViewMgr());
        scene.AddManager(new EventFrame());
        scene.AddManager(new RandEvent());
        scene.AddManager(new MonsterInfoBox());
        scene.AddManager(new ExitButtonUI());
        scene.AddManager(new TutorialMgr());
        // Not over a window: under the counter it would lie on the window's picture. An event that is on its way, as one
        // that a visitor brings, is waited for too, so that its pop-up does not grow in only to step away.
        scene.AddManager(new AchAlarm
        {
            PopUpAt = AchAlarm.UnderCounter,
            Waits = () => !GameMgr._EventMgr.m_GameOver && (Time.Scale == 0 || GameMgr._RandEvent.IsOnItsWay),
        });
        // Last, once the deck and the waves are set up.
        scene.Add(new ExpectedKinds());
    }
}
