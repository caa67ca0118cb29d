namespace Vellmoor.Tests;

public sealed class ResultScreenTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.General, Pollution = 3 });

    GameOverUI Screen => GameMgr._EventMgr.m_GOevent.m_GameOverUI;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(50, 2, 61)]
    [InlineData(100, 2, 121)]
    [InlineData(170, 19, 494)]
    [InlineData(100, 0, 100)]
    [InlineData(300, 20, 900)]
    public void TheScoreIsWorkedOutInSinglePrecision(int wavePoints, int pollution, int score) =>
        Assert.Equal(score, GameOverUI.ScoreOf(wavePoints, pollution));

    [Fact]
    public void TheThreeButtonsUnderTheResultReadAtAFairSizeInEveryLanguage()
    {
        TextButton[] buttons = [Screen.Obj_ExpBoostBtn, Screen.Img_RerollBtn, Screen.Img_OKBtn];
        foreach (var language in Languages.All)
        {
            game.Speak(language);
            Assert.All(buttons, button => Assert.True(button.Caption.Fits && button.Caption.FittedSize >= 23,
                $"{language}: {button.Caption.Text} at {button.Caption.FittedSize}"));
        }
        // Side by side, as they stand under the panel, and inside its frame.
        var boxes = buttons.Select(Clearance.Box).OrderBy(box => box.Min.X).ToList();
        Assert.True(boxes[0].Max.X < boxes[1].Min.X && boxes[1].Max.X < boxes[2].Min.X);
        Assert.True(boxes[0].Min.X >= -4.5f + 0.65f && boxes[2].Max.X <= 4.5f - 0.65f);
    }

    /// <summary>
    /// The middle button reads "Back to the result" while the city is looked at: where that takes two lines, they were
    /// laid over the button's rim, the first touching its top edge (English, French, German, Portuguese, Spanish).
    /// </summary>
    [Fact]
    public void TheWayBackFromTheCityIsNamedOnTheFaceOfItsButtonInEveryLanguage()
    {
        game.App.Fonts = Desktop.SystemFonts.Shared;
        GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active && Screen.Img_RerollBtn.Interactable, withinSeconds: 30);
        game.Click(Screen.Img_RerollBtn);
        Assert.False(Screen.Panel.Active);
        var name = Screen.Img_RerollBtn.Caption;
        foreach (var language in Languages.All)
        {
            game.Speak(language);
            Assert.True(name.Fits && name.FittedSize >= 20, $"{language}: {name.Text} at {name.FittedSize}");
            Assert.True(name.MeasuredSize.Y <= ButtonCaptionTests.FaceOf(Screen.Img_RerollBtn),
                $"{language}: \"{name.Text}\" on {name.Lines.Count()} lines, {name.MeasuredSize.Y} high");
        }
    }

    /// <summary>
    /// The city that the result is put aside for is looked along as the field is, by a drag and by the wheel; the result
    /// itself holds the view still, before and after.
    /// </summary>
    [Theory]
    [InlineData("fallen")]
    [InlineData("given up")]
    [InlineData("won")]
    public void TheCityLookedAtAfterTheRunScrollsByDragAndWheel(string end)
    {
        if (end == "won")
        {
            GameMgr._RewardUI.m_RewardWave = 30;
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        }
        else if (end == "given up")
        {
            // The options frame that the run is given up from keeps its hold on the view.
            game.Click(GameMgr._ExitUI.Btn_Option);
            game.Click(GameMgr._ExitUI.m_OptionUI.Btn_GiveUp);
            game.Click(GameMgr._ExitUI.m_OptionUI.Btn_Yes);
        }
        else
            GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active && Screen.Img_RerollBtn.Interactable, withinSeconds: 40);
        var camera = GameMgr._ScreenScroll.m_MainCam;
        float DraggedBy(Vector2 from, Vector2 to)
        {
            var before = camera.X;
            game.MoveTo(from);
            game.DragTo(to, frames: 20);
            game.StepSeconds(1.5f);
            return camera.X - before;
        }

        Assert.Equal(0, DraggedBy(new(300, 100), new(-300, 100)));
        game.Click(Screen.Img_RerollBtn);
        Assert.True(DraggedBy(new(300, 100), new(-300, 100)) > 1);
        Assert.True(DraggedBy(new(-300, 100), new(300, 100)) < -1);

        var x = camera.X;
        game.MoveTo(new Vector2(0, 100));
        game.TurnWheel(-2);
        game.Step();
        Assert.True(camera.X > x + 1);
        // Wheeled on, it stops at the city's end, as a drag does.
        game.TurnWheel(40);
        game.Step();
        var cityEnd = camera.X;
        game.TurnWheel(5);
        game.Step();
        Assert.True(cityEnd < x && camera.X == cityEnd);
        // The view stops where the field's does, with no more of the world beyond it than the widest zoom shows.
        Assert.True(game.Scene.Camera.View.Min.X >= GameMgr._ScreenScroll.m_CameraLeft - 0.01f,
            $"{game.Scene.Camera.View.Min.X} past {GameMgr._ScreenScroll.m_CameraLeft}");

        game.Click(Screen.Img_RerollBtn);
        Assert.True(Screen.Panel.Active);
        Assert.Equal(0, DraggedBy(new(300, 100), new(-300, 100)));
        x = camera.X;
        game.TurnWheel(-2);
        game.Step();
        Assert.Equal(x, camera.X);
    }

    [Fact]
    public void TheLineUnderTheTitleReadsAtAFairSizeInEveryLanguageAndKeepsClearOfTheTitle()
    {
        Caption[] endings = [Screen.Txt_WinEnding, Screen.Txt_LoseEnding];
        foreach (var language in Languages.All)
        {
            game.Speak(language);
            Assert.All(endings, ending => Assert.True(ending.Fits && ending.FittedSize >= 22,
                $"{language}: {ending.Text} at {ending.FittedSize}"));
        }
        Assert.All(endings, ending => Assert.True(Clearance.Box(ending).Max.Y < Clearance.Box(Screen.Txt_WinTitle).Min.Y
            && Clearance.Box(ending).Min.Y > Clearance.Box(Screen.Img_Line).Max.Y));
    }

    [Fact]
    public void NothingIsWrittenOnTheResultBeforeItsRowsFadeIn()
    {
        GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        var early = Screen.Panel.Descendants().OfType<Label>().Where(label => label.IsLive && label.Text.Length > 0 && label.Alpha > 0);
        Assert.Empty(early.Select(label => label.Text));
        // Nor does a line lie alone across the empty panel.
        Assert.All(Screen.Panel.Descendants().OfType<Divider>(), line => Assert.Equal(0, line.Alpha));
        // The frame and the gauge come in with the rows, never before them: an empty frame looks unfinished.
        for (var frames = 0; Screen.Txt_Points.Alpha < 1 && frames < 10 * 30; frames++)
        {
            Assert.Equal(Screen.Txt_WaveNum.Alpha, Screen.Img_Frame.Alpha, 0.01f);
            game.Step();
        }
        Assert.Equal((1f, 1f, 1f), (Screen.Img_Frame.Alpha, Screen.Txt_GaugeValue.Alpha, Screen.Img_Gauge.Alpha));
    }

    public enum Moment { Arrived, HalfBeaten, Beaten, ArrivedAfterAContinue, ArrivedOnTheLastWave }

    /// <summary>
    /// Plays the waves as they come, killing each one on the field, until wave <paramref name="wave"/> has arrived; then
    /// beats none, some or all of it before the city falls or the player gives up. The result counts the waves beaten:
    /// one that is still on the field is not held, however early it is given up, and a continued run counts on from its
    /// save.
    /// </summary>
    [Theory]
    [InlineData(1, Moment.Arrived, false, "0")]
    [InlineData(1, Moment.HalfBeaten, false, "0")]
    [InlineData(3, Moment.HalfBeaten, false, "2")]
    [InlineData(6, Moment.Arrived, true, "5")]
    [InlineData(6, Moment.HalfBeaten, true, "5")]
    [InlineData(6, Moment.Beaten, true, "6")]
    [InlineData(6, Moment.Beaten, false, "6")]
    [InlineData(11, Moment.Arrived, true, "10")]
    [InlineData(6, Moment.ArrivedAfterAContinue, true, "5")]
    [InlineData(3, Moment.ArrivedOnTheLastWave, true, "2")]
    public void TheResultCountsTheWavesTheCityBeatBeforeItFellOrWasGivenUp(int wave, Moment moment, bool giveUp, string held)
    {
        var waves = GameMgr._WaveMgr;
        waves.WaveActive = true;
        waves.WaveStart();
        if (moment == Moment.ArrivedAfterAContinue)
        {
            // Saved in the quiet before the wave, and continued there.
            game.StepUntil(() =>
            {
                KillTheField();
                return waves.m_WaveIndex == wave - 1 && GameMgr._RewardUI.m_RewardWave == wave - 1;
            }, withinSeconds: 60 * wave + 120);
            game.StepUntil(() => GameSaveMgr.Instance.IsFileExist() && GameSaveMgr.Read(GameSaveMgr.Instance.FilePath).Data_Wave.WaveIndex == wave - 1, withinSeconds: 10);
            game.RestartAndContinue();
            GameMgr._KeyMap.SetPause();
            waves = GameMgr._WaveMgr;
        }
        if (moment == Moment.ArrivedOnTheLastWave)
        {
            // The wave before is still on the field when this one arrives, and is beaten after.
            game.StepUntil(() =>
            {
                if (waves.m_WaveIndex < wave - 1)
                    KillTheField();
                return waves.m_WaveIndex == wave && GameMgr._RewardUI.m_RewardWave == wave - 2;
            }, withinSeconds: 60 * wave + 120);
            var before = waves.List_WaveList[0];
            game.StepUntil(() =>
            {
                before.FindAll(IsShown).ForEach(enemy => enemy.KillOutright());
                return GameMgr._RewardUI.m_RewardWave == wave - 1;
            }, withinSeconds: 30);
        }
        game.StepUntil(() =>
        {
            if (waves.m_WaveIndex < wave)
                KillTheField();
            return waves.m_WaveIndex == wave && GameMgr._RewardUI.m_RewardWave == wave - 1;
        }, withinSeconds: 60 * wave + 120);
        var onTheField = waves.List_WaveList[0];
        if (moment == Moment.HalfBeaten)
        {
            game.StepUntil(() => onTheField.Any(IsShown), withinSeconds: 30);
            onTheField.First(IsShown).KillOutright();
            Assert.NotEmpty(onTheField);
        }
        else if (moment == Moment.Beaten)
            game.StepUntil(() => { KillTheField(); return GameMgr._RewardUI.m_RewardWave == wave; }, withinSeconds: 60);
        Assert.Equal(wave, waves.m_WaveIndex);
        if (giveUp)
        {
            var exit = GameMgr._ExitUI;
            game.Click(exit.Btn_Option);
            game.Click(exit.m_OptionUI.Btn_GiveUp);
            game.Click(exit.m_OptionUI.Btn_Yes);
        }
        else
            GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        Assert.Equal(held, Screen.Txt_WaveNum.Text);

        static bool IsShown(GameUnit enemy) => enemy.IsAlive && enemy.Active && enemy.m_State != UnitState.Death;
        void KillTheField() => waves.List_Enemy.FindAll(IsShown).ForEach(enemy => enemy.KillOutright());
    }

    [Fact]
    public void ALossIsScoredRaisesTheLeaderAndIsRecordedOnOK()
    {
        GameRecordsBefore(0);
        GameMgr._RewardUI.m_RewardWave = 12;
        GameSaveMgr.Instance.m_GameData = new();
        GameMgr._WaveMgr.m_WaveIndex = 12;
        game.StepSeconds(3.5f);
        Assert.True(File.Exists(GameSaveMgr.Instance.FilePath));

        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        Assert.Equal(("12", "120 Points", "130%", "156 Points"),
            (Screen.Txt_WaveNum.Text, Screen.Txt_WavePoints.Text, Screen.Txt_ModeBonusPoints.Text, Screen.Txt_Points.Text));
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        // The building points are shown, and the row says that the score leaves them out.
        Assert.True(game.ShowsText(Texts.Get("result.not-scored")));
        Assert.Equal("[ 56 / 300 ]", Screen.Txt_GaugeValue.Text);
        Assert.Equal((56, 1), (SaveData.Profile.Score[1], SaveData.Profile.Level_Hero[1]));
        Assert.Single(Screen.LList_Unlock);
        Assert.False(SaveData.Profile.AchievmentLock[12] || SaveData.Profile.AchievmentLock[0]);
        // The pop-up of the achievement stands clear of the heading.
        var popUp = AchAlarm.Current!;
        Assert.True(popUp.IsShown);
        // Grown in, its line and the achievement's name read in the smallest window, 720 pixels high.
        game.StepSeconds(0.5f);
        var (line, name) = (popUp.Descendants().OfType<Label>().Single(label => label.Key == "achievement.earned"), popUp.Txt_Name);
        Assert.True(line.IsLive && name.IsLive);
        Assert.True(line.FittedSize * 720 / 1080 >= 16, $"the line is {line.FittedSize * 720 / 1080} pixels");
        Assert.True(name.FittedSize * 720 / 1080 >= 20, $"the name is {name.FittedSize * 720 / 1080} pixels");
        var heading = Screen.Txt_LoseTitle;
        var (headingAt, headingHalf) = (Screen.Panel.At + heading.At, heading.Size / 2);
        Assert.True(Math.Abs(popUp.PopUpAt.X - headingAt.X) > 250 + headingHalf.X || Math.Abs(popUp.PopUpAt.Y - headingAt.Y) > 64 + headingHalf.Y);

        game.Click(Screen.Img_OKBtn);
        var record = Assert.Single(SaveData.Profile.List_GameRecord);
        Assert.Equal((1, 12, 156, false), (record.PlayerNum, record.WaveNum, record.Score, record.Clear));
        Assert.False(File.Exists(GameSaveMgr.Instance.FilePath));
        // The General's first level opened three cards, which the unlock screen shows before the title.
        var unlock = Screen.m_CardUnlock;
        game.StepSeconds(0.6f);
        Assert.Equal("GameScene", game.Scene.Name);
        game.StepUntil(() => !unlock.m_SceneLoadCheck, withinSeconds: 20);
        game.Click(unlock.Img_Button);
        game.Step();
        Assert.Equal("TitleScene", game.Scene.Name);
    }

    [Fact]
    public void TheGaugeNamesANewLeadersLevelAsTheAbilityInTheRunDid()
    {
        // A leader who has never gained a level: the ability's plate in the run read "Lv 1".
        Assert.Equal((0, 1), (SaveData.Profile.Level_Hero[1], GameMgr._HeroAbility.GetHeroLevel()));
        GameMgr._RewardUI.m_RewardWave = 3;
        GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 30);
        Assert.Equal((Texts.Get("result.level", 1), Texts.Get("result.level", 2)), (Screen.Txt_Level[0].Text, Screen.Txt_Level[1].Text));
    }

    [Fact]
    public void ALossWithNothingUnlockedGoesStraightToTheTitle()
    {
        GameMgr._EventMgr.GameOver();
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 30);
        Assert.Empty(Screen.LList_Unlock);
        game.Click(Screen.Img_OKBtn);
        game.StepSeconds(0.6f);
        Assert.Equal("TitleScene", game.Scene.Name);
    }

    [Fact]
    public void TheUnlockScreenRevealsEachGroupInTurnAndOKWaitsForEachReveal()
    {
        var unlock = Screen.m_CardUnlock;
        unlock.UnlockViewInit([[230, 236, 238, 0], [107, 0, 0, 0]]);
        unlock.OK_Btn();
        Assert.Single(unlock.LList_Unlock);

        var seconds = game.StepUntil(() => !unlock.m_SceneLoadCheck, withinSeconds: 20);
        Assert.InRange(seconds, 9.6f, 10f);
        Assert.Equal([new(-400, 0), new(0, 0), new(400, 0)], unlock.List_CardPos);
        Assert.Equal([230, 236, 238], unlock.m_Card.Where(card => card.Active).Select(card => card.Index));
        Assert.All(unlock.m_Card.Where(card => card.Active), card => Assert.Equal(0.8f, card.UniformScale, 3));
        Assert.False(unlock.m_AdviserCheck);

        game.Click(unlock.Img_Button);
        unlock.OK_Btn();
        Assert.Empty(unlock.LList_Unlock);
        Assert.True(unlock.m_AdviserCheck);
        Assert.Equal([Vector2.Zero], unlock.List_CardPos);
        var panel = unlock.m_Advisor[0];
        Assert.True(panel.Active);
        Assert.Equal(AdvisorTable.Current[107].Name, panel.Txt_Name.Text);
        // Opaque white until three seconds after the reveal, then clear within about a second.
        game.StepSeconds(2 + 0.5f + 0.5f + 2.9f);
        Assert.Equal(255, unlock.Mat_ColorOnly);
        game.StepSeconds(1.2f);
        Assert.InRange(unlock.Mat_ColorOnly, 1, 10);
        game.StepUntil(() => !unlock.m_SceneLoadCheck, withinSeconds: 5);
        Assert.True(panel.Obj_InfoBox.Active);
        Assert.Equal("GameScene", game.Scene.Name);

        game.Click(unlock.Img_Button);
        game.Step();
        Assert.Equal("TitleScene", game.Scene.Name);
    }

    // One advisor or card opened takes the singular: "Neue Berater" over a single advisor read as a slip.
    [Theory]
    [InlineData(Language.German, new[] { 107 }, "Neuer Berater freigeschaltet")]
    [InlineData(Language.German, new[] { 107, 108 }, "Neue Berater freigeschaltet")]
    [InlineData(Language.German, new[] { 230 }, "Neue Karte freigeschaltet")]
    [InlineData(Language.German, new[] { 230, 236 }, "Neue Karten freigeschaltet")]
    [InlineData(Language.English, new[] { 107 }, "New advisor unlocked")]
    [InlineData(Language.French, new[] { 230 }, "Nouvelle carte débloquée")]
    [InlineData(Language.Russian, new[] { 107, 108 }, "Открыты новые советники")]
    public void TheUnlockTitleAgreesWithHowManyItShows(Language language, int[] numbers, string title)
    {
        game.Speak(language);
        var unlock = Screen.m_CardUnlock;
        unlock.UnlockViewInit([numbers]);
        game.Step();
        Assert.Equal(title, unlock.Txt_Title.Text);
    }

    /// <summary>
    /// A portrait is a square picture: turned white whole, it showed a blank square in a gold frame for three seconds,
    /// like a picture that failed to load. The white takes the sitter's own shape.
    /// </summary>
    [Fact]
    public void AnAdvisorStillWhiteShowsTheSittersShapeNotABlankSquare()
    {
        var unlock = Screen.m_CardUnlock;
        unlock.UnlockViewInit([[107, 0, 0, 0]]);
        game.StepSeconds(2 + 0.5f + 0.5f + 1);
        Assert.Equal(255, unlock.Mat_ColorOnly);
        var white = unlock.m_Advisor[0].Descendants().OfType<Image>()
            .Where(image => image.IsLive && image.Alpha > 0 && image.Look.Kind == LookKind.WhiteFill && image.Look.Amount > 0.5f)
            .ToList();
        var shape = Assert.Single(white);

        var raster = new Vellmoor.Desktop.SpriteRasters(error => throw error).For(shape.Sprite!, new(1));
        using var pixels = raster.Render();
        // A bust: clear above the shoulders and around the head, and filled where the figure is.
        var clear = Enumerable.Range(0, pixels.Width * pixels.Height).Count(i => pixels.GetPixel(i % pixels.Width, i / pixels.Width).Alpha == 0);
        Assert.InRange(clear / (float)(pixels.Width * pixels.Height), 0.25f, 0.9f);
        Assert.All([2, pixels.Width - 3], x => Assert.Equal(0, pixels.GetPixel(x, 2).Alpha));
        Assert.Equal(255, pixels.GetPixel(pixels.Width / 2, pixels.Height * 3 / 4).Alpha);
        Assert.Equal(0, unlock.m_Advisor[0].Descendants().OfType<Image>().Count(image => image.IsLive && image != shape
            && image.Sprite == AdvisorTable.Current[107].Picture && image.Alpha > 0));

        game.StepUntil(() => !unlock.m_SceneLoadCheck, withinSeconds: 10);
        Assert.False(shape.IsLive && shape.Look.Amount > 0.05f);
    }

    [Fact]
    public void TheUnlockScreensCardsCountTheCostThatTheyShow()
    {
        var unlock = Screen.m_CardUnlock;
        unlock.UnlockViewInit([[230, CardNo.PredatorM, CardNo.TrickAttack, 0]]);
        unlock.OK_Btn();
        game.StepUntil(() => !unlock.m_SceneLoadCheck, withinSeconds: 20);
        string Text(int number) => unlock.m_Card.Single(card => card.Active && card.Index == number).m_CardUI.Txt_CardDescript.Text;
        Assert.Contains("(at this cost: -120 HP)", Text(CardNo.PredatorM));
        Assert.Contains("(now 40 damage)", Text(CardNo.TrickAttack));
    }

    [Theory]
    [InlineData(new[] { 201, 202, 203, 204, 205, 206 }, "-400,165 0,165 400,165 -400,-215 0,-215 400,-215")]
    [InlineData(new[] { 201, 202, 203, 204, 205, 206, 207 }, "-600,165 -200,165 200,165 600,165 -400,-215 0,-215 400,-215")]
    [InlineData(new[] { 201, 202, 203, 204 }, "-600,0 -200,0 200,0 600,0")]
    [InlineData(new[] { 101, 102 }, "-320,0 320,0")]
    [InlineData(new[] { 101, 102, 106 }, "-400,0 0,0 400,0")]
    public void GroupsAreLaidOutByTheirSize(int[] group, string places)
    {
        var unlock = Screen.m_CardUnlock;
        unlock.UnlockViewInit([group]);
        Assert.Equal(places, string.Join(' ', unlock.List_CardPos.Select(at => $"{at.X},{at.Y}")));
    }

    [Fact]
    public void AFirstWinAfterLostRunsPlaysTheCreditsAndTheirSkipRecordsTheRun()
    {
        SaveData.Profile.List_GameRecord.Add(new GameRecord { WaveNum = 4 });
        GameMgr._RewardUI.m_RewardWave = 30;
        Screen.Init(win: true);
        Screen.GameOverUISet(win: true);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 30);
        Assert.True(Screen.first_win);

        game.Click(Screen.Img_OKBtn);
        var credits = Assert.IsType<CreditUI>(Screen.m_Credit);
        Assert.True(credits.IsShown);
        Assert.Single(SaveData.Profile.List_GameRecord);
        Assert.False(credits.Img_Btn.Interactable);
        game.StepUntil(() => credits.Img_Btn.Interactable, withinSeconds: 5);

        game.Click(credits.Img_Btn);
        Assert.Equal(2, SaveData.Profile.List_GameRecord.Count);
        Assert.True(SaveData.Profile.List_GameRecord[^1].Clear);
    }

    [Fact]
    public void TheBoostCountsTheScoreTwiceOnceAndOKWaitsForItsGauge()
    {
        GameMgr._RewardUI.m_RewardWave = 5;
        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Assert.Equal(65, SaveData.Profile.Score[1]);
        Assert.False(game.Shows<Label>(label => label == Screen.Txt_DoubledScore));

        game.Click(Screen.Obj_ExpBoostBtn);
        Assert.False(Screen.Obj_ExpBoostBtn.Active);
        Screen.OKBtn();
        Assert.Empty(SaveData.Profile.List_GameRecord);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Assert.Equal(("130 Points", 100 + 30 - 100, 1), (Screen.Txt_Points.Text, SaveData.Profile.Score[1], SaveData.Profile.Level_Hero[1]));
        // The rows above add up to the score, and the score's row shows it doubled.
        Assert.Equal(("50 Points", "130%", "65 × 2"), (Screen.Txt_WavePoints.Text, Screen.Txt_ModeBonusPoints.Text, Screen.Txt_DoubledScore.Text));
        Assert.True(game.Shows<Label>(label => label == Screen.Txt_DoubledScore));
        Assert.False(Screen.Obj_ExpBoostBtn.Active);

        Screen.OKBtn();
        Assert.Equal(65, Assert.Single(SaveData.Profile.List_GameRecord).Score);
    }

    [Theory]
    [InlineData(5, 5, true, 6)]
    [InlineData(4, 6, true, 6)]
    [InlineData(20, 20, true, 20)]
    [InlineData(5, 5, false, 5)]
    public void AClearedRunAtTheCeilingRaisesIt(int played, int ceiling, bool cleared, int after)
    {
        (SaveData.Profile.m_PollutionLevel, SaveData.Profile.m_PollutionMax) = (played, ceiling);
        GameMgr._EventMgr.m_ClearCheck = cleared;
        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Screen.OKBtn();
        Assert.Equal(after, SaveData.Profile.m_PollutionMax);
    }

    static void GameRecordsBefore(int count) => Assert.Equal(count, SaveData.Profile.List_GameRecord.Count);
}
