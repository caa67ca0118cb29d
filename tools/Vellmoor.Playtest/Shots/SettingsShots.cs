/*
 * Reaches the pause, option and settings screens by clicking through them as a player would. The
 * helpers build on one another: Settings calls Options, which calls Run, which begins a new run,
 * so a shot calls just one of them and then adds its own clicks. The paused shots start effects
 * first and step only briefly, so that the pause catches them halfway.
 */
namespace Vellmoor.Playtest;

/// <summary>The pause, the option frame and the settings window of a run.</summary>
sealed class SettingsShots : IShots
{
    /// <summary>
    /// Looked up at each use and not stored, because every shot begins its own run and the window
    /// must be that run's.
    /// </summary>
    static OptionUI Frame => GameMgr._ExitUI.m_OptionUI;
    static OthersUI Others => Frame.m_SetUpUI.m_OthersUI;

    public IEnumerable<Shot> Shots =>
    [
        new("paused", game =>
        {
            Run(game);
            game.Click(GameMgr._KeyMap.Btn_Pause);
        }),
        new("paused-numbers", game =>
        {
            // A hand of Cheese played at the widest zoom stacks its gold and citizens high over the City Hall.
            Run(game);
            GameMgr._ScreenScroll.ShowZoom(1);
            var hall = GameMgr._GoldUI.Pos_CityHall;
            // Six rounds without a step between them, so all twelve numbers start in the same
            // frame at the same spot.
            for (var cheese = 0; cheese < 6; cheese++)
            {
                GameMgr._BEffectMgr.ActiveGoldBonus(hall, 30);
                GameMgr._BEffectMgr.ActivePopBonus(hall, 6);
            }
            // Long enough for the numbers to appear and short enough to pause while they are still
            // under way.
            game.StepSeconds(0.45f);
            game.Click(GameMgr._KeyMap.Btn_Pause);
        }),
        new("paused-merchant", game =>
        {
            // The boat merchant docked at the City Hall while the gold of three Cheeses rises through the banner's place.
            Run(game);
            GameMgr._ScreenScroll.ShowZoom(1);
            GameMgr._RewardUI.SendMerchant(15);
            // Waits for the merchant's icon before the gold is raised, since the boat's arrival
            // takes time and the numbers would otherwise have run on before it.
            game.StepUntil(() => game.Shows<MerchantIcon>());
            var hall = GameMgr._GoldUI.Pos_CityHall;
            for (var cheese = 0; cheese < 3; cheese++)
                GameMgr._BEffectMgr.ActiveGoldBonus(hall, 30);
            game.StepSeconds(0.1f);
            game.Click(GameMgr._KeyMap.Btn_Pause);
        }),
        new("paused-refusals", game =>
        {
            // Paused as a wave's banner shows, with three refusals raised.
            Run(game);
            game.StepSeconds(1);
            game.Find<WaveCounter>().Announce(3);
            game.StepSeconds(0.4f);
            game.Click(GameMgr._KeyMap.Btn_Pause);
            // Raised after the click on pause, so the alarms and the 0.4 seconds that follow run
            // while the game is paused.
            foreach (var refusal in (Mid_Alarm[])[Mid_Alarm.Pop, Mid_Alarm.Gold, Mid_Alarm.Repair])
                GameMgr._AlarmMgr.TxtAlarmSet(refusal);
            game.StepSeconds(0.4f);
        }),
        new("options", Options),
        new("give-up", game =>
        {
            Options(game);
            game.Click(Frame.Btn_GiveUp);
        }),
        new("settings", game => Settings(game, tab: 0)),
        new("settings-screen", game => Settings(game, tab: 1)),
        new("settings-game", game => Settings(game, tab: 2)),
        new("settings-note", game =>
        {
            Settings(game, tab: 2);
            // The pointer rests on the caption and does not click, so the note is shown and the
            // setting is left as it was.
            game.MoveTo(Others.Obj_CardFixLook.Caption);
        }),
        new("settings-note-long", game =>
        {
            Settings(game, tab: 2);
            game.MoveTo(Others.Obj_CloudInput.Caption);
        }),
        new("settings-languages", game =>
        {
            Settings(game, tab: 2);
            game.Click(Others.Btn_Language);
        }),
        new("settings-keys", game =>
        {
            Settings(game, tab: 2);
            game.Click(Others.Btn_Keys);
            // The key rows belong to the window that the click before opens, so the order matters.
            // The click on the third row is the last, leaving that row as the one just chosen.
            game.Click(Others.m_HotkeyMgr.m_HotKeys[2].Img_Back);
        }),
    ];

    static void Run(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.Step();
    }

    static void Options(Driver game)
    {
        Run(game);
        game.Click(GameMgr._ExitUI.Btn_Option);
    }

    /// <summary>
    /// Begins the run and opens the option frame itself, so callers must not do so first.
    /// </summary>
    static void Settings(Driver game, int tab)
    {
        Options(game);
        game.Click(Frame.Btn_SetUp);
        // Tab 0 is not clicked: its shot shows the window just as it opens.
        if (tab != 0)
            game.Click(Frame.m_SetUpUI.Tabs.Tabs[tab]);
    }
}
