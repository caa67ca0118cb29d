namespace Vellmoor.Playtest;

/// <summary>The result screen of a lost and of a won run, once its gauge has run, the victory march and a continued run.</summary>
sealed class ResultShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("result", game => Result(game, win: false)),
        new("result-win", game => Result(game, win: true)),
        new("result-win-boosted", game => Result(game, win: true, boosted: true)),
        new("victory", Victory),
        new("result-credits", Credits),
        new("unlock-cards", game => Unlock(game, [230, 236, 238, 0], revealed: true)),
        new("unlock-cards-arriving", game => Unlock(game, [230, 236, 238, 0], revealed: false)),
        new("unlock-advisors", game => Unlock(game, [107, 108, 0, 0], revealed: true)),
        new("unlock-one-advisor", game => Unlock(game, [107, 0, 0, 0], revealed: true)),
        new("unlock-advisors-arriving", game => Unlock(game, [107, 108, 0, 0], revealed: false)),
        new("unlock-advisors-white", game => Unlock(game, [107, 108, 0, 0], revealed: false, seconds: 5)),
        new("unlock-advisors-clearing", game => Unlock(game, [107, 108, 0, 0], revealed: false, seconds: 6.6f)),
        new("continued", Continued),
    ];

    /// <summary>A run saved in its third wave and continued after a restart, standing paused.</summary>
    static void Continued(Driver game)
    {
        new RunChoices { Pollution = 3 }.Begin(game.App);
        game.Step();
        RunDriver.Erect(CardNo.House, position: 2);
        RunDriver.AddWall(right: false);
        GameMgr._WaveMgr.m_WaveIndex = 3;
        game.StepSeconds(3.5f);
        // The title would set the profile's language again; the shot goes straight to the continue.
        var (language, fonts) = (game.App.Language, game.App.Fonts);
        game.Restart();
        (game.App.Language, game.App.Fonts) = (language, fonts);
        RunChoices.Continue(game.App);
        game.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        game.Step();
    }

    /// <summary>The march beside the result, as the door figure steps out.</summary>
    static void Victory(Driver game)
    {
        new RunChoices { Pollution = 3 }.Begin(game.App);
        game.Step();
        GameMgr._RewardUI.m_RewardWave = 30;
        var sequence = GameMgr._EventMgr.m_GOevent;
        sequence.GameWinSet();
        game.StepUntil(() => sequence.m_GameOverUI.Active, withinSeconds: 20);
        game.StepSeconds(7.5f);
    }

    /// <summary>The credits that a first win after lost runs rolls before it is recorded.</summary>
    static void Credits(Driver game)
    {
        SaveData.Profile.List_GameRecord.Add(new GameRecord { WaveNum = 4 });
        Result(game, win: true);
        var screen = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        screen.OKBtn();
        game.StepSeconds(12);
    }

    /// <summary>The unlock screen over the result, as a group arrives or once it is shown.</summary>
    static void Unlock(Driver game, int[] group, bool revealed, float seconds = 3.6f)
    {
        Result(game, win: false);
        var unlock = GameMgr._EventMgr.m_GOevent.m_GameOverUI.m_CardUnlock;
        unlock.UnlockViewInit([group]);
        if (revealed)
            game.StepUntil(() => unlock.Img_Button.Interactable, withinSeconds: 20);
        else
            game.StepSeconds(seconds);
    }

    /// <param name="boosted">Doubles the renown once the gauge has run, as its button does.</param>
    static void Result(Driver game, bool win, bool boosted = false)
    {
        new RunChoices { Pollution = 3 }.Begin(game.App);
        game.Step();
        RunDriver.Erect(CardNo.House, position: 2);
        (GameMgr._RewardUI.m_RewardWave, GameMgr._EventMgr.m_Time) = (12, 1234);
        var screen = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        GameMgr._EventMgr.m_GameOver = true;
        screen.Init(win);
        screen.GameOverUISet(win);
        game.StepUntil(() => screen.Img_OKBtn.Interactable, withinSeconds: 20);
        if (boosted)
        {
            screen.ExpBoostBtn();
            game.StepUntil(() => screen.Img_OKBtn.Interactable, withinSeconds: 20);
        }
        game.StepSeconds(0.5f);
    }
}
