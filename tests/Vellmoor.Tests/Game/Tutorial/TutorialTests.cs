namespace Vellmoor.Tests;

public sealed class TutorialTests
{
    /// <summary>Waits for the first lesson's note to come up, and gives it.</summary>
    static TutoBox FirstNote(RunDriver run)
    {
        run.StepUntil(() => TutorialWalk.LessonNote is not null, withinSeconds: 20);
        return GameMgr._TutorialMgr.TutoBoxArr[0];
    }

    static RunDriver StartTutorial(
        LeaderKind leader = LeaderKind.General, MapThema map = MapThema.Basic, int pollution = 0, bool startingAdvisor = false) =>
        new(new()
        {
            Leader = leader,
            Map = map,
            Pollution = pollution,
            Waves = true,
            Opening = true,
            Events = true,
            Tutorial = true,
            StartingAdvisor = startingAdvisor,
        });

    /// <summary>A city that falls while a lesson is up ends as any other: no veil or note over the ending and its result.</summary>
    [Fact]
    public void ARunThatFallsDuringALessonEndsWithoutTheLessonOverItsResult()
    {
        using var run = StartTutorial();
        FirstNote(run);
        GameMgr._EventMgr.GameOver();
        var screen = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        run.StepUntil(() => screen.Active && screen.Img_OKBtn.Interactable, withinSeconds: 30);

        Assert.Empty(run.All<TutoBox>());
        Assert.False(run.Shows<TutorialFade>());
        Assert.True(run.CanReach(screen.Img_OKBtn));
    }

    [Theory]
    [InlineData(LeaderKind.General, true)]
    [InlineData(LeaderKind.General, false)]
    [InlineData(LeaderKind.Merchant, true)]
    [InlineData(LeaderKind.Merchant, false)]
    [InlineData(LeaderKind.Builder, true)]
    [InlineData(LeaderKind.Builder, false)]
    [InlineData(LeaderKind.Scientist, true)]
    [InlineData(LeaderKind.Scientist, false)]
    [InlineData(LeaderKind.Magician, true)]
    [InlineData(LeaderKind.Magician, false)]
    [InlineData(LeaderKind.Navigator, true)]
    [InlineData(LeaderKind.Navigator, false)]
    internal void EveryLeaderGoesThroughAllSeventeenLessonsAndThenPlaysANormalRun(LeaderKind leader, bool clickOn)
    {
        using var run = StartTutorial(leader);
        var tutorial = GameMgr._TutorialMgr;
        Assert.False(tutorial.m_TutorialOff);
        var (lessons, scroll) = (new List<int>(), GameMgr._ScreenScroll);

        run.PlayTutorial(clickOn, lesson =>
        {
            lessons.Add(lesson);
            Assert.Equal(ScreenScroll.DefaultZoom, scroll.ZoomLevel);
        });

        Assert.Equal(Enumerable.Range(0, TutorialMgr.StepCount), lessons);
        Assert.True(tutorial.m_TutorialOff);
        Assert.True(tutorial.m_TutoRunCheck);
        Assert.DoesNotContain(tutorial.Tf_Tuto.Children, child => child is not PointingHand);
        Assert.False(tutorial.Img_Fade.Active);
        Assert.All(run.Hand, card => Assert.Equal(CardState.Show, card.m_State));
        Assert.False(GameMgr._ScreenScroll.LockCheck());
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
        Assert.False(GameMgr._HeroAbility.m_Lock);
        Assert.False(run.Deck.m_DrawBtnCheck);
        // The three cards were played where the lessons asked.
        Assert.Contains(GameMgr._PoolMgr.List_OurUnit, unit => GameMgr._BuildingMgr.List_Wall[1].m_WallUI.List_WallUnit.Contains(unit));
        Assert.Contains(GameMgr._BuildingMgr.List_Building, building => building.m_BuildIndex == CardNo.House);
        // The view stays as the last note left it, at the zoom that the button shows, with both walls in sight as the
        // note asks for a soldier on each.
        run.StepSeconds(1);
        Assert.Equal(ScreenScroll.SizeOf(scroll.ZoomLevel), run.Scene.Camera.Size);
        Assert.Equal("Camera2", scroll.Obj_ZoomSlot.ZoomButton.Icon.Sprite?.Path);
        Assert.All(GameMgr._BuildingMgr.List_Wall, wall => Assert.Equal(ScreenScroll.InView, scroll.InCameraCheck(wall.X)));
    }

    [Theory]
    [InlineData(MapThema.Desert, LeaderKind.Builder)]
    [InlineData(MapThema.Beach, LeaderKind.Navigator)]
    internal void TheLessonsReachTheirEndOnTheOtherMapsWithTheSoldierAndTheHouseInPlace(MapThema map, LeaderKind leader)
    {
        using var run = StartTutorial(leader, map);
        var tutorial = GameMgr._TutorialMgr;

        run.PlayTutorial(clickOn: true);

        Assert.True(tutorial.m_TutorialOff);
        Assert.Contains(GameMgr._PoolMgr.List_OurUnit, unit => GameMgr._BuildingMgr.List_Wall[1].m_WallUI.List_WallUnit.Contains(unit));
        Assert.Contains(GameMgr._BuildingMgr.List_Building, building => building.m_BuildIndex == CardNo.House);
    }

    [Theory]
    [InlineData(MapThema.Basic, 0)]
    [InlineData(MapThema.Desert, 20)]
    [InlineData(MapThema.Beach, 20)]
    internal void TheSoldierLessonSendsHimToTheSideThatTheWholeFirstWaveComesFrom(MapThema map, int pollution)
    {
        using var run = StartTutorial(map: map, pollution: pollution);
        var waves = GameMgr._WaveMgr;

        run.WalkTutorialTo(7);

        // The note says the enemies come from the right and asks for the soldier on the right wall.
        Assert.True(GameMgr._BuildingMgr.List_Wall[1].X > 0);
        Assert.False(waves.m_WaveAlarm_left.Active);
        // Its enemies wait beyond the edge that they will march in from.
        Assert.NotEmpty(waves.List_WaveUnit);
        Assert.All(waves.List_WaveUnit, enemy => Assert.True(enemy.X > 0, $"{enemy.m_Index} at {enemy.X}"));
    }

    /// <summary>
    /// The last lesson says what stands as it ends: the sentry holds the right wall, where the first wave comes, and the
    /// left wall has nobody. A slow reader at a short countdown who does as it says, a redraw and a soldier sent left,
    /// has both walls manned before that wave strikes. It used to ask for both walls to be manned before the first wave,
    /// with only Cheese in the hand and that wave already on its way.
    /// </summary>
    [Fact]
    internal void TheLastLessonAsksForASoldierOnTheEmptyWallAndOneRedrawBringsHimBeforeTheFirstWave()
    {
        using var run = StartTutorial(pollution: 14);
        var waves = GameMgr._WaveMgr;
        run.PlayTutorial(clickOn: false, lesson =>
        {
            if (lesson != TutorialMgr.StepCount - 1)
                return;
            Assert.Equal((0, 1), (run.LeftWall.m_WallUI.List_WallUnit.Count, run.RightWall.m_WallUI.List_WallUnit.Count));
            Assert.Equal(0, waves.m_WaveIndex);
            Assert.Contains(Texts.Get("tutorial.22"), TutorialWalk.LessonNote!.Txt_Descript.Text);
        });
        run.WaitForDeck();
        Assert.DoesNotContain(run.Hand, card => card.m_Info.Type == CardType.Army);

        run.ClickRedraw();
        run.WaitForDeck();
        run.PlayOn(run.Hand.First(card => card.m_Info.Type == CardType.Army), run.LeftWall);
        Assert.NotEmpty(run.LeftWall.m_WallUI.List_WallUnit);
        Assert.Equal(0, waves.m_WaveIndex);
        Assert.True(waves.m_WaveAlarm_right.Active && !waves.m_WaveAlarm_left.Active);
    }

    /// <summary>
    /// The lesson's card let go with the pointer on one of the screen's controls, dimmed under the veil, goes back to be
    /// played again without a word: the house said there was no free ground, with the free plots marked, when it was
    /// let go on the ability's level. Played where the lesson asks, it moves the lesson on.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(11)]
    internal void TheLessonsCardLetGoOnAControlOfTheScreenGoesBackWithoutAWord(int lesson)
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(lesson);
        run.StepSeconds(1);
        var ability = GameMgr._HeroAbility.Tf;
        Widget[] controls =
        [
            ability.Txt_Level, ability.Img_Frame, GameMgr._CurDeck.Obj_DrawBtn.Txt_Redraw, GameMgr._GoldUI.Txt_Gold,
            (Widget)GameMgr._DropDeck.Tm_DropCardNum.Parent!, GameMgr._KeyMap.Btn_Pause,
        ];
        var lines = Enum.GetValues<Mid_Alarm>().Select(message => Texts.Get($"alarm.centre.{message}")).ToList();
        foreach (var control in controls)
        {
            var card = TutorialWalk.OfferedCard!;
            run.Press(card.m_Collider);
            run.SlideTo(run.ScreenPointOf(Clearance.Box(control).Centre), frames: 4);
            run.Step(3);
            run.Release();
            run.Step(2);
            Assert.False(lines.Any(run.ShowsText), $"a message when the card was let go on {control.Name ?? control.GetType().Name}");
            Assert.Equal((lesson, CardState.Tuto), (GameMgr._TutorialMgr.m_CurTutoNum, card.m_State));
        }
        run.PlayTutorial(clickOn: true);
        Assert.True(GameMgr._TutorialMgr.m_TutorialOff);
    }

    /// <summary>
    /// The lesson's own note is no control of the screen: it grows faint under the carried card, and the first Cheese
    /// let go with the pointer on it is played there and moves the lesson on, as it is anywhere over the field. It went
    /// back to the hand without a word.
    /// </summary>
    [Fact]
    internal void TheFirstCheeseLetGoOnTheLessonsNoteIsPlayed()
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(2);
        run.StepSeconds(1);
        var (note, card) = (TutorialWalk.LessonNote!, TutorialWalk.OfferedCard!);
        run.Press(card.m_Collider);
        run.SlideTo(run.ScreenPointOf(Clearance.Box(note).Centre), frames: 4);
        run.Step(3);
        run.Release();
        run.Step(2);
        Assert.Equal((CardState.Used, false), (card.m_State, note.IsLive));
        run.StepSeconds(3);
        Assert.True(GameMgr._TutorialMgr.m_CurTutoNum > 2, $"the lesson stays at {GameMgr._TutorialMgr.m_CurTutoNum}");
    }

    [Fact]
    internal void ANoteGrowsFaintUnderACarriedCardOrThePointerAndComesBackAfter()
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(2);
        var (note, card) = (TutorialWalk.LessonNote!, TutorialWalk.OfferedCard!);
        run.StepSeconds(1);
        Assert.Equal(1, note.Alpha);

        run.Press(card.m_Collider);
        run.SlideTo(run.ScreenPointOf(Clearance.Box(note).Centre));
        run.StepSeconds(Modal.QuietSeconds / 2);
        Assert.True(note.Alpha < 0.5f, $"{note.Alpha}");
        Assert.Equal(note.Alpha, note.Txt_Descript.Alpha);
        run.SlideTo(new(0, -520));
        run.StepSeconds(Modal.QuietSeconds / 2);
        Assert.Equal(1, note.Alpha);
    }

    [Fact]
    internal void ANoteThatShowsUnderThePointerWhereTheLastWasClickedAwayStaysClearUntilThePointerMoves()
    {
        // Lessons 4 and 5 stand in the same place: a click on the one leaves the pointer over the next.
        using var run = StartTutorial();
        run.WalkTutorialTo(4);
        var tutorial = GameMgr._TutorialMgr;
        var centre = run.ScreenPointOf(Clearance.Box(tutorial.TutoBoxArr[4]).Centre);
        run.StepSeconds(2.5f);
        run.Click(centre);
        run.StepUntil(() => tutorial.m_CurTutoNum == 5 && tutorial.TutoBoxArr[5].Active, withinSeconds: 2);
        var next = tutorial.TutoBoxArr[5];
        Assert.True(Clearance.Box(next).Contains(run.Scene.Camera.ScreenToWorld(centre)));
        run.StepSeconds(1);
        Assert.Equal(1, next.Alpha);

        // Once the pointer moves over it, the note makes way as before.
        run.SlideTo(centre + new Vector2(30, 0));
        run.StepSeconds(Modal.QuietSeconds / 2);
        Assert.True(next.Alpha < 0.5f, $"{next.Alpha}");
    }

    [Fact]
    internal void InJapaneseTheNotesTakeFixedTextSizesThatReadAsLargeAsTheOthersAndFit()
    {
        float[] english, japanese, hints;
        using (StartTutorial())
            english = Sizes(GameMgr._TutorialMgr.TutoBoxArr);
        using (new RunDriver(
            new() { Waves = true, Opening = true, Events = true, Tutorial = true },
            beforeStart: app => { app.Language = Language.Japanese; SaveData.Profile.LanguageIndex = SaveData.Profile.LoadLanguageIndex = 3; }))
        {
            var tutorial = GameMgr._TutorialMgr;
            japanese = Sizes(tutorial.TutoBoxArr);
            hints = Sizes(tutorial.TutoBoxArr2);
            // Each note's own text, at its fixed size, stays inside the note.
            int[] rows = [.. Enumerable.Range(0, TutorialMgr.StepCount - 1), 22];
            foreach (var (box, row) in tutorial.TutoBoxArr.Zip(rows).Concat([(tutorial.TutoBoxArr2[0], 18), (tutorial.TutoBoxArr2[1], 19), (tutorial.TutoBoxArr2[3], 16), (tutorial.TutoBoxArr2[4], 21)]))
            {
                box.DescriptSet(Texts.Get($"tutorial.{row}"));
                Assert.True(box.Txt_Descript.Fits, $"row {row} at {box.Txt_Descript.FittedSize}");
            }
        }

        Assert.All(english, size => Assert.Equal(0, size));
        // Written as 20, 18 and 25 on a scale whose body text is 20; ours is 27.
        Assert.Equal([0, 27, 24, 27, 27, 34, 27, 27, 27, 27, 27, 0, 27, 27, 24, 27, 24], japanese);
        Assert.Equal([27, 27, 0, 27, 27], hints);

        // A fixed size, or 0 for a note whose text is fitted to its box.
        static float[] Sizes(TutoBox[] boxes) =>
            [.. boxes.Select(box => box.Txt_Descript.BestFit ? 0 : box.Txt_Descript.FontSize)];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    internal void TheGarrisonLessonEndedByAClickKeepsTheLeftArrowAndByItselfHidesIt(bool byClick)
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.WalkTutorialTo(8);
        var panel = GameMgr._BuildingMgr.List_Wall[1].m_WallUI;
        Assert.True(panel.Obj_LeftDir.Active);
        Assert.False(panel.Obj_LeftDir.Interactable);

        if (byClick)
            run.StepUntil(() => { run.Click(TutorialWalk.OpenVeil); return tutorial.m_CurTutoNum == 9; }, withinSeconds: 10);
        else
            run.StepUntil(() => tutorial.m_CurTutoNum == 9, withinSeconds: 40);

        Assert.Equal(byClick, panel.Obj_LeftDir.Active);
        Assert.True(panel.Obj_LeftDir.Interactable);
        Assert.NotSame(tutorial.Tf_Tuto, panel.Obj_UI.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    internal void TheWallPanelThatTheLessonsOpenedClosesAfterThemAsWhenThePointerLeavesIt(bool pointerOnTheWall)
    {
        using var run = StartTutorial();
        var wall = GameMgr._BuildingMgr.List_Wall[1];
        var panel = wall.m_WallUI;
        run.WalkTutorialTo(TutorialMgr.StepCount - 1);
        Assert.True(panel.Obj_UI.Active);

        // The last note is clicked away where the player then rests the pointer.
        run.StepUntil(() => GameMgr._TutorialMgr.FadeImgBtnCheck, withinSeconds: 10);
        run.Click(pointerOnTheWall ? run.ScreenPointOf(wall.m_BoxCollider.Bounds.Centre) : TutorialWalk.OpenVeil);
        run.StepUntil(() => GameMgr._TutorialMgr.m_TutorialOff, withinSeconds: 5);
        run.StepSeconds(2);
        Assert.Equal(pointerOnTheWall, panel.Obj_UI.Active);

        run.LookAway();
        run.StepSeconds(2);
        Assert.False(panel.Obj_UI.Active || panel.Obj_Flag.Active);
    }

    [Theory]
    [InlineData(MapThema.Basic)]
    [InlineData(MapThema.Desert)]
    [InlineData(MapThema.Beach)]
    internal void NoNoteCoversThePanelOfAWallThatShowsItsGarrisonOrItsStrengthNorTheAdvisorsUnderTheGold(MapThema map)
    {
        // As every run begins: with the leader's own advisor in the bar under the gold.
        using var run = StartTutorial(map: map, startingAdvisor: true);
        var covered = new List<string>();
        var advisors = GameMgr._AdvisorUI.Bar;

        run.PlayTutorial(clickOn: true, lesson =>
        {
            // Where the lesson moves the camera, it has arrived by now.
            run.StepSeconds(0.6f);
            var note = LessonNote(lesson);
            var box = note.Bounds.Transformed(note.ToWorld);
            foreach (var wall in GameMgr._BuildingMgr.List_Wall)
            {
                if (wall.m_WallUI.ShownBox is { } panel && panel.Overlaps(box))
                    covered.Add($"lesson {lesson} over the wall at {wall.X}");
            }
            if (Clearance.Drawn(advisors).Any(box.Overlaps))
                covered.Add($"lesson {lesson} over the advisors");
        });

        Assert.Empty(covered);

        static TutoBox LessonNote(int lesson) => GameMgr._TutorialMgr.TutoBoxArr[lesson];
    }

    [Theory]
    [InlineData(MapThema.Basic, LeaderKind.General)]
    [InlineData(MapThema.Desert, LeaderKind.Merchant)]
    [InlineData(MapThema.Beach, LeaderKind.Navigator)]
    internal void TheWindowThatALessonLeavesOpenInTheVeilStopsAboveTheButtonsInTheBottomCorners(MapThema map, LeaderKind leader)
    {
        // Half lit and cut by the frame, the draw button's ribbon and the alarms read as broken; none is what the
        // field's lessons are about.
        using var run = StartTutorial(leader, map);
        var frame = GameMgr._TutorialMgr.Img_Fade.Descendants().OfType<Highlight>().Single();
        var crossed = new List<string>();
        var opened = 0;
        run.PlayTutorial(clickOn: true, lesson =>
        {
            run.StepSeconds(0.6f);
            if (!frame.IsLive)
                return;
            opened++;
            var window = Clearance.Box(frame);
            foreach (var corner in (Node[])[GameMgr._HeroAbility.Tf, GameMgr._CurDeck.Obj_DrawBtn,
                GameMgr._WaveMgr.m_WaveAlarm_left, GameMgr._WaveMgr.m_WaveAlarm_right])
            {
                if (corner.Parent != GameMgr._TutorialMgr.Tf_Tuto && Clearance.Drawn(corner).Any(window.Overlaps))
                    crossed.Add($"lesson {lesson} over {corner.GetType().Name}");
            }
        });

        Assert.True(opened >= 4, $"only {opened} lessons opened the veil");
        Assert.Empty(crossed);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    [InlineData(Language.Thai)]
    internal void TheRedrawButtonsOwnNoteStandsClearOfTheLessonsThatTeachTheButton(Language language)
    {
        using var run = new RunDriver(
            new() { Waves = true, Opening = true, Events = true, Tutorial = true }, beforeStart: app => app.Language = language);
        var button = run.Deck.Obj_DrawBtn;

        // A newcomer reads of the button and points at it.
        foreach (var lesson in new[] { 13, 14 })
        {
            run.WalkTutorialTo(lesson);
            run.SlideTo(run.ScreenPointOf(Clearance.Box(button.Img_FadeBack).Centre));
            run.Step(2);

            var (hover, note) = (button.Obj_InfoBox, GameMgr._TutorialMgr.TutoBoxArr[lesson]);
            Assert.True(hover.Active && note.Active);
            var (box, over) = (note.Bounds.Transformed(note.ToWorld), hover.Bounds.Transformed(hover.ToWorld));
            Assert.False(box.Overlaps(over), $"lesson {lesson}'s note at {box} over the button's note at {over}");
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    internal void TheLineThatSaysWhyALessonCardWasRefusedStandsClearOfTheNote(int lesson)
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(lesson);
        var card = TutorialWalk.OfferedCard!;
        // Over the City Hall: no wall there, nor a free plot.
        run.Drag(card.m_Collider, run.ScreenPointOf(new(0, RunDriver.FieldHeight - card.Lift)));
        run.Step(2);

        var line = Assert.Single(run.Find<CentreAlarms>().Children.OfType<Label>(), label => label.Active);
        var note = GameMgr._TutorialMgr.TutoBoxArr[lesson];
        Assert.True(note.Active);
        Assert.False(line.Bounds.Transformed(line.ToWorld).Overlaps(note.Bounds.Transformed(note.ToWorld)),
            $"\"{line.Text}\" over the note");
    }

    [Fact]
    internal void TheRingOfTheZoomLessonGoesRoundTheMagnifierAndItsNumber()
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(TutorialMgr.StepCount - 1);
        run.StepSeconds(0.6f);
        var panel = GameMgr._ScreenScroll.Obj_ZoomSlot;
        var ring = panel.Obj_ZoomHighlight;
        Assert.True(ring.Visible);

        // The tutorial lifts the ring above its veil, so all three are compared on the screen.
        var box = ring.Bounds.Transformed(ring.ToWorld);
        var number = Assert.Single(panel.Descendants().OfType<Label>(), label => label.Text == "2");
        foreach (var (name, inside) in ((string, Rect)[])[
            ("magnifier", panel.ZoomButton.Bounds.Transformed(panel.ZoomButton.ToWorld)),
            ("number", Rect.Around(Vector2.Zero, number.MeasuredSize).Transformed(number.ToWorld))])
        {
            Assert.True(box.Contains(inside.Min) && box.Contains(inside.Max), $"the ring cuts the {name}");
        }
    }

    [Fact]
    internal void TheTitleBoxAnswersOnlyWhileItIsShownAndBeginsTheRunAsAsked()
    {
        using var game = new Driver();
        game.Open(TitleScene.Build, TitleScene.Name);
        game.Step();
        var box = Mgr._TitleMgr!.Obj_TutorialBox;
        box.YesBtn();
        Assert.False(Func.Instance.SceneLoad);

        box.Active = true;
        box.ToggleBtn();
        game.Click(box.Toggle);
        Assert.False(box.m_Toggle);
        game.ClickText("Teach me");
        Assert.False(Func.Instance.TutorialOff);
        Assert.True(Func.Instance.SceneLoad);
        Assert.False(SaveData.Profile.TutorialSkip);
        Assert.False(box.Active);
        game.StepUntil(() => game.Scene.Name == GameScene.Name, withinSeconds: 10);
        game.StepUntil(() => GameMgr._TutorialMgr.m_CurTutoNum == 0, withinSeconds: 20);
    }

    [Fact]
    internal void AContinuedRunAndARunWithoutTheTutorialTeachNothingAndHintNothing()
    {
        using var run = new RunDriver(new() { Waves = true, Opening = true, Events = true });
        var tutorial = GameMgr._TutorialMgr;
        Assert.True(tutorial.m_TutorialOff);
        Assert.True(tutorial.m_STutoOff);
        run.StepSeconds(8);
        Assert.Equal(-1, tutorial.m_CurTutoNum);
        Assert.False(tutorial.STutoActiveCheck(TutorialMgr.RepairHint, GameMgr._BuildingMgr.List_Wall[1]));
        Assert.DoesNotContain(tutorial.TutoBoxArr.Concat(tutorial.TutoBoxArr2), box => box.Active);
    }

    [Fact]
    internal void AFirstClickFinishesTheNoteASecondMovesOnAndACardLessonWaitsForItsCard()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        var note = FirstNote(run);
        Assert.True(note.IsTyping);
        Assert.False(run.CanReach(run.Hand[0].m_Collider));

        run.Click(TutorialWalk.OpenVeil);
        Assert.Equal(note.str_Descript, note.Txt_Descript.Text);
        Assert.True(note.Obj_Arrow.Active);
        Assert.Equal(0, tutorial.m_CurTutoNum);
        run.Click(TutorialWalk.OpenVeil);
        Assert.False(note.Active);
        run.StepUntil(() => tutorial.TutoBoxArr[1].Active, withinSeconds: 2);

        run.WalkTutorialTo(2);
        run.Click(TutorialWalk.OpenVeil);
        run.StepSeconds(40);
        Assert.Equal(2, tutorial.m_CurTutoNum);
        Assert.True(tutorial.TutoBoxArr[2].Active);
        Assert.False(tutorial.TutoBoxArr[2].Obj_Arrow.Active);
        // Until the card is played, the first wave does not come.
        Assert.Empty(GameMgr._WaveMgr.List_Enemy);
    }

    [Fact]
    internal void AClickOnTheNoteItselfFinishesItAndMovesOnAsOneOnTheVeilDoes()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        var note = FirstNote(run);

        run.Click(note);
        Assert.Equal(note.str_Descript, note.Txt_Descript.Text);
        run.Click(note);
        Assert.False(note.Active);
        run.StepUntil(() => tutorial.TutoBoxArr[1].Active, withinSeconds: 2);

        // At a card lesson the note only finishes its text; the card on it is still the one to play.
        run.WalkTutorialTo(2);
        run.Click(tutorial.TutoBoxArr[2]);
        run.StepSeconds(2);
        Assert.Equal(2, tutorial.m_CurTutoNum);
        Assert.True(tutorial.TutoBoxArr[2].Active);
        run.PlayTutorial(clickOn: true);
        Assert.True(tutorial.m_TutorialOff);
    }

    [Fact]
    internal void WhileTheLessonsRunTheGameCannotBePausedSavedOrViewed()
    {
        using var run = StartTutorial();
        run.WalkTutorialTo(4);
        GameMgr._KeyMap.SetPause();
        Assert.False(GameMgr._KeyMap.m_Pause);
        Assert.False(GameSaveMgr.Instance.IsCanSaveState());
        Assert.True(GameMgr._HeroAbility.m_Lock);
    }

    /// <summary>
    /// A note that closes by itself shows it: a line along its foot drains over the note's time on screen, 8.5 s for the
    /// wall sites, and is empty as the note goes. One that waits half a minute for its click has none.
    /// </summary>
    [Fact]
    internal void TheNotesThatCloseByThemselvesShowTheirTimeRunningOut()
    {
        using var run = StartTutorial();
        var notes = GameMgr._TutorialMgr.TutoBoxArr;
        run.WalkTutorialTo(10);
        Assert.False(notes[10].Img_Closing.IsLive);

        run.WalkTutorialTo(12);
        var line = notes[12].Img_Closing;
        Assert.True(line.IsLive);
        Assert.InRange(line.Fill, 0.9f, 0.95f);
        run.StepSeconds(4);
        Assert.InRange(line.Fill, 0.43f, 0.49f);
        run.StepUntil(() => !notes[12].Active, withinSeconds: 5);
        Assert.InRange(line.Fill, 0, 0.01f);
    }

    [Fact]
    internal void AWallBrokenDuringTheLessonsWaitsForThemAndThenHintsAtTheRepairForEightSeconds()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.WalkTutorialTo(12);
        var wall = GameMgr._BuildingMgr.List_Wall[1];
        RunDriver.BreakWall(wall);
        Assert.True(tutorial.m_STutoActCheck);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        // The lessons go on by themselves, with the hint waiting.
        run.StepUntil(() => tutorial.m_CurTutoNum == 13, withinSeconds: 15);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));

        run.PlayTutorial(clickOn: true);
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.RepairHint), withinSeconds: Modal.QuietSeconds + 1);
        Assert.Equal(0, Time.Scale);
        Assert.True(tutorial.m_OptionCheck);
        var button = wall.m_WallUI.m_RepairUI;
        var (parent, place) = (button.Parent, button.SiblingIndex);
        run.StepSeconds(1);
        Assert.Same(tutorial.Tf_Tuto, button.Parent);
        Assert.InRange(tutorial.TutoBoxArr2[TutorialMgr.RepairHint].Img_Closing.Fill, 0.86f, 0.88f);

        run.StepSeconds(7.5f);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.Same(parent, button.Parent);
        Assert.Equal(place, button.SiblingIndex);
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
        Assert.False(tutorial.m_OptionCheck || tutorial.m_STutoActCheck);
        Assert.False(GameMgr._ScreenScroll.LockCheck());
        // A hint comes once a run.
        Assert.False(tutorial.STutoActiveCheck(TutorialMgr.RepairHint, wall));
    }

    [Fact]
    internal void ARepairPressedWhileTheRepairHintWaitsForTheLessonsLeavesTheirVeilAndClockAlone()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.WalkTutorialTo(12);
        var wall = GameMgr._BuildingMgr.List_Wall[1];
        RunDriver.BreakWall(wall);
        run.StepUntil(() => tutorial.m_CurTutoNum == 14, withinSeconds: 20);
        Assert.Equal(0, Time.Scale);

        wall.m_WallUI.m_RepairUI.PointerDown();
        Assert.True(tutorial.Img_Fade.Active);
        Assert.Equal(0, Time.Scale);
        Assert.False(tutorial.m_STutoActCheck);
        run.PlayTutorial(clickOn: true);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
    }

    [Fact]
    internal void TheFirstTreasureBoxStopsTimeUntilItIsClicked()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.PlayTutorial(clickOn: true);
        GameMgr._RewardUI.SetReward(true, RewardBoxUI.Ordinary, 1);
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.TreasureHint), withinSeconds: 5);
        Assert.Equal(0, Time.Scale);
        Assert.Equal(TutorialFade.HintAlpha, tutorial.Img_Fade.Alpha);
        var hand = run.Hand.ToList();
        run.Deck.DrawCurDeck();
        run.StepSeconds(1);
        Assert.Equal(hand, run.Hand);

        var box = GameMgr._RewardUI.List_RewardBoxUI[0];
        run.Click(box.m_Box2d);
        Assert.False(tutorial.IsHintShown(TutorialMgr.TreasureHint));
        Assert.False(tutorial.m_STutoActCheck);
        Assert.True(run.Shows<RewardListUI>(list => list.IsLive));
    }

    /// <summary>
    /// The visitor's hint stops time and waits for its marker. A box pressed meanwhile would go at once and its list wait
    /// behind the hint, out of sight, as if the box were lost: the press is not taken, and the box waits to be opened.
    /// </summary>
    [Fact]
    internal void ATreasureBoxClickedWhileTheVisitorHintStandsStaysToBeOpenedAfterIt()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.PlayTutorial(clickOn: true);
        GameMgr._RewardUI.TreasureHunterBox(3);
        run.StepSeconds(1);
        var box = GameMgr._RewardUI.List_RewardBoxUI[0];
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.VisitorHint), withinSeconds: 10);

        run.Click(box.m_Box2d);
        run.StepSeconds(1);
        Assert.True(box.IsLive);
        Assert.Equal([box], GameMgr._RewardUI.List_RewardBoxUI);
        Assert.True(tutorial.IsHintShown(TutorialMgr.VisitorHint));

        run.Click(run.Find<NPCIcon>().Marker);
        run.StepUntil(() => GameMgr._RandEvent.IsShown);
        run.AnswerEvent();
        run.StepUntil(() => Modal.IsGameIdle);
        Assert.True(box.IsLive);
        run.Click(box.m_Box2d);
        run.StepUntil(() => run.Shows<RewardListUI>(list => list.IsLive), withinSeconds: 1);
    }

    /// <summary>
    /// The box's hint, raised while a card flies, takes the stage once it lands. A visitor pressed in between would
    /// leave at once, and its window wait behind the hint until the box was opened: the press is not taken.
    /// </summary>
    [Fact]
    internal void AVisitorPressedWhileTheBoxHintWaitsForItsMomentStaysToBeHeard()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.PlayTutorial(clickOn: true);
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        run.StepUntil(() => run.Shows<NPCIcon>(), withinSeconds: 10);
        tutorial.STutoExit(TutorialMgr.VisitorHint, null);
        run.Deck.Hold(BusyToken.CardFlyIn);
        GameMgr._RewardUI.SetReward(true, RewardBoxUI.Ordinary, 1);
        Assert.True(tutorial.m_STutoActCheck);

        run.Click(run.Find<NPCIcon>().Marker);
        Assert.True(run.Shows<NPCIcon>());
        Assert.False(GameMgr._RandEvent.IsOnItsWay);
        run.Deck.Release(BusyToken.CardFlyIn);
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.TreasureHint), withinSeconds: 1);
        run.Click(GameMgr._RewardUI.List_RewardBoxUI[0].m_Box2d);
        GameMgr._RewardUI.BoxExit();
        run.StepUntil(() => Modal.IsGameIdle);
        run.Click(run.Find<NPCIcon>().Marker);
        run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 0.5f);
    }

    [Fact]
    internal void TheMerchantHintEndsUnseenWhenTheMerchantHasLeftBeforeItsMoment()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.WalkTutorialTo(5);
        var halo = new Group { Active = false };
        var icon = run.Add(new Group());
        icon.Add(halo);
        Assert.True(tutorial.STutoActiveCheck(TutorialMgr.MerchantHint, halo));
        icon.Active = false;
        run.PlayTutorial(clickOn: true);
        run.StepSeconds(1);
        Assert.False(tutorial.m_STutoActCheck);
        Assert.False(tutorial.IsHintShown(TutorialMgr.MerchantHint));
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
        run.Click(GameMgr._KeyMap.Btn_Pause);
        Assert.True(GameMgr._KeyMap.m_Pause);
    }

    /// <summary>Plays the lessons through and puts a soldier card in the hand, with the camera on the first wall.</summary>
    static (RunDriver Run, Card Card, Wall Wall) AfterTheLessonsWithASoldier()
    {
        var run = StartTutorial();
        run.PlayTutorial(clickOn: true);
        var card = run.GiveCard(CardNo.WatchM);
        var wall = GameMgr._BuildingMgr.List_Wall[0];
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X / 2, 0), 0);
        run.Step();
        return (run, card, wall);
    }

    static void Raise(int hint)
    {
        if (hint == TutorialMgr.VisitorHint)
        {
            GameMgr._RandEvent.m_Ready = true;
            GameMgr._PoolMgr.MakeNPC(0);
        }
        else if (hint == TutorialMgr.MerchantHint)
        {
            GameMgr._RewardUI.SendMerchant(0);
        }
        else
        {
            GameMgr._RewardUI.SetReward(true, RewardBoxUI.Ordinary, 1);
        }
    }

    static void ClickWhatTheHintIsAbout(RunDriver run, int hint)
    {
        if (hint == TutorialMgr.VisitorHint)
        {
            run.Click(run.Find<NPCIcon>().Marker);
            run.StepUntil(() => GameMgr._RandEvent.IsShown);
        }
        else if (hint == TutorialMgr.MerchantHint)
        {
            run.Click(run.Find<MerchantIcon>().Marker);
            Assert.True(GameMgr._RewardUI.Shop.IsOpen);
        }
        else
        {
            run.Click(GameMgr._RewardUI.List_RewardBoxUI[0].m_Box2d);
            Assert.True(run.Shows<RewardListUI>(list => list.IsLive));
        }
        Assert.False(GameMgr._TutorialMgr.IsHintShown(hint));
    }

    /// <summary>Hints that come by themselves in play, whatever the player's hands are doing at that moment.</summary>
    public static TheoryData<int> HintsThatComeInPlay => [TutorialMgr.VisitorHint, TutorialMgr.TreasureHint];

    [Theory]
    [MemberData(nameof(HintsThatComeInPlay))]
    internal void AHintThatComesWhileACardIsHeldWaitsForItsDrop(int hint)
    {
        var (run, card, wall) = AfterTheLessonsWithASoldier();
        using var _ = run;
        var tutorial = GameMgr._TutorialMgr;
        var garrison = wall.m_WallUI.List_WallUnit.Count;
        run.PickUp(card);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight + 4));

        Raise(hint);
        // Held, time crawls: the visitor takes a while to come out.
        run.StepUntil(() => tutorial.m_STutoActCheck, withinSeconds: 60);
        run.StepSeconds(2);
        Assert.False(tutorial.IsHintShown(hint));
        Assert.True(card.m_ClickCheck);

        run.Carry(card, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(card.IsInHand);
        Assert.Equal(garrison + 1, wall.m_WallUI.List_WallUnit.Count);

        run.StepUntil(() => tutorial.IsHintShown(hint), withinSeconds: 5);
        Assert.Equal(0, Time.Scale);
        Assert.Null(GameMgr.Instance.SelectOfCard);
        ClickWhatTheHintIsAbout(run, hint);
    }

    [Theory]
    [MemberData(nameof(HintsThatComeInPlay))]
    internal void AHintThatComesWhileTheFieldIsDraggedLetsTheDragEndFirst(int hint)
    {
        var (run, _, _) = AfterTheLessonsWithASoldier();
        using var __ = run;
        var (tutorial, camera) = (GameMgr._TutorialMgr, run.Scene.Camera);
        run.MoveTo(new Vector2(300, 380));
        run.Press();

        Raise(hint);
        run.StepUntil(() => tutorial.m_STutoActCheck, withinSeconds: 60);
        run.StepSeconds(2);
        Assert.False(tutorial.IsHintShown(hint));
        var before = camera.X;
        run.SlideTo(new Vector2(-300, 380));
        run.Step();
        run.Release();
        // The drag moved the view, as it does with no hint to come.
        Assert.True(camera.X > before + 2, $"the view went from {before} to {camera.X}");

        run.StepUntil(() => tutorial.IsHintShown(hint), withinSeconds: 10);
        ClickWhatTheHintIsAbout(run, hint);
    }

    [Fact]
    internal void AHintWaitsWhileACardIsRaisedAndForTheNextCardReachedForAfterADrop()
    {
        var (run, card, wall) = AfterTheLessonsWithASoldier();
        using var __ = run;
        var tutorial = GameMgr._TutorialMgr;
        var next = run.GiveCard(CardNo.WatchM);
        run.StepSeconds(1);
        run.MoveTo(card.m_Collider);
        Assert.True(card.m_MouseCheck);

        Raise(TutorialMgr.VisitorHint);
        run.StepUntil(() => tutorial.m_STutoActCheck, withinSeconds: 60);
        run.StepSeconds(3);
        Assert.False(tutorial.IsHintShown(TutorialMgr.VisitorHint));
        Assert.True(card.m_MouseCheck);

        // The card is played, and the player reaches for the next one at once: that drag is not cut short either.
        run.PickUp(card);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(card.IsInHand);
        run.StepSeconds(Modal.QuietSeconds / 2);
        run.MoveTo(next.m_Collider);
        run.StepSeconds(2);
        Assert.False(tutorial.IsHintShown(TutorialMgr.VisitorHint));
        run.PickUp(next);
        Assert.True(next.m_ClickCheck);
        run.Carry(next, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(next.IsInHand);

        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.VisitorHint), withinSeconds: 10);
        Assert.Equal(0, Time.Scale);
        ClickWhatTheHintIsAbout(run, TutorialMgr.VisitorHint);
    }

    /// <summary>
    /// After a drop the pointer crosses the field to the hand, taking this long, and halting this long half-way.
    /// </summary>
    public static TheoryData<float, float> Reaches => new()
    {
        { 1.7f, 0 },
        { 3, 0 },
        { 1.7f, Modal.QuietSeconds / 2 },
    };

    /// <summary>
    /// A player drops a card at a wall and reaches for the next one, which takes him a second or two: the treasure hint
    /// that waited for the drop waits for the reach too, and the next card is picked up and played.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reaches))]
    internal void AHintWaitsForThePointerOnItsWayToTheNextCard(float reachSeconds, float haltSeconds)
    {
        var (run, card, wall) = AfterTheLessonsWithASoldier();
        using var __ = run;
        var tutorial = GameMgr._TutorialMgr;
        var next = run.GiveCard(CardNo.WatchM);
        run.PickUp(card);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight + 4));
        Raise(TutorialMgr.TreasureHint);
        run.StepUntil(() => tutorial.m_STutoActCheck, withinSeconds: 60);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(card.IsInHand);

        run.ReachFor(next, reachSeconds, haltSeconds);
        Assert.False(tutorial.IsHintShown(TutorialMgr.TreasureHint));
        run.Press();
        Assert.True(next.m_ClickCheck);
        run.Carry(next, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(next.IsInHand);

        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.TreasureHint), withinSeconds: 5);
        ClickWhatTheHintIsAbout(run, TutorialMgr.TreasureHint);
    }

    /// <summary>What stays for a while and leaves: a visitor, a treasure box, the merchant.</summary>
    public static TheoryData<int> HintsOfWhatStays => [TutorialMgr.VisitorHint, TutorialMgr.TreasureHint, TutorialMgr.MerchantHint];

    /// <summary>
    /// The thing comes while a card is carried about: its stay waits for the hint that teaches it, which shows with all
    /// the seconds left that the thing had when it came.
    /// </summary>
    [Theory]
    [MemberData(nameof(HintsOfWhatStays))]
    internal void AStayWaitsWhileItsHintWaits(int hint)
    {
        var (run, card, wall) = AfterTheLessonsWithASoldier();
        using var __ = run;
        var tutorial = GameMgr._TutorialMgr;
        run.PickUp(card);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight + 4));
        Raise(hint);
        run.StepUntil(() => tutorial.m_STutoActCheck, withinSeconds: 200);
        var stayed = StayOf(hint);
        // Held, time crawls at a fifth: four seconds of play.
        run.StepSeconds(20);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        run.StepUntil(() => tutorial.IsHintShown(hint), withinSeconds: 5);

        Assert.InRange(StayOf(hint), stayed, stayed + 0.1f);
        ClickWhatTheHintIsAbout(run, hint);
    }

    static float StayOf(int hint) => hint switch
    {
        TutorialMgr.VisitorHint => GameMgr._PoolMgr.List_NPC.Single().var_time,
        TutorialMgr.MerchantHint => GameMgr._RewardUI.m_Merchant.var_time,
        _ => GameMgr._RewardUI.List_RewardBoxUI[0].var_time,
    };

    [Fact]
    internal void AWallThatBreaksWhileACardIsCarriedHintsAtTheRepairOnceTheCardIsLetGo()
    {
        using var run = StartTutorial();
        var tutorial = GameMgr._TutorialMgr;
        run.PlayTutorial(clickOn: true);
        var card = run.GiveCard(CardNo.WatchM);
        var (standing, broken) = (GameMgr._BuildingMgr.List_Wall[0], GameMgr._BuildingMgr.List_Wall[1]);
        GameMgr._ScreenScroll.CameraMoveBy(new(standing.X / 2, 0), 0);
        run.Step();
        run.PickUp(card);
        run.Carry(card, new(standing.X, RunDriver.FieldHeight));

        RunDriver.BreakWall(broken);
        run.Step(3);
        Assert.True(tutorial.m_STutoActCheck);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.Equal(GameMgr.BulletTime, Time.Scale);

        run.Release();
        Assert.False(card.IsInHand);
        Assert.Contains(GameMgr._PoolMgr.List_OurUnit, unit => standing.m_WallUI.List_WallUnit.Contains(unit));
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.RepairHint), withinSeconds: 2);
        Assert.Equal(0, Time.Scale);

        run.StepSeconds(9);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
        Assert.Null(GameMgr.Instance.SelectOfCard);
        Assert.All(run.Hand, hand => Assert.False(hand.m_ClickCheck));
    }

    /// <summary>
    /// A wall that breaks while the pause or the option button is pressed: the hint waits for the press, which stops
    /// time as it ends. It waits until time runs again, rather than come up under the Paused banner or the option frame
    /// and set time running there as it ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    internal void ARepairHintWaitsOutAPauseOrTheOptionFrameThatBeganAsTheWallBroke(bool options)
    {
        using var run = StartTutorial();
        var (tutorial, keys, exit) = (GameMgr._TutorialMgr, GameMgr._KeyMap, GameMgr._ExitUI);
        run.PlayTutorial(clickOn: true);
        run.Step(2);
        run.Press(options ? exit.Btn_Option : keys.Btn_Pause);
        RunDriver.BreakWall(GameMgr._BuildingMgr.List_Wall[1]);
        run.Step(3);
        Assert.True(tutorial.m_STutoActCheck);

        run.Release();
        Assert.True(options ? exit.IsOpen : keys.m_Pause);
        run.StepSeconds(10);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.Equal(0, Time.Scale);

        if (options)
            exit.OptionFrameOff();
        else
            keys.SetPause();
        run.StepUntil(() => tutorial.IsHintShown(TutorialMgr.RepairHint), withinSeconds: 2);
        Assert.Equal(0, Time.Scale);
        run.StepSeconds(9);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
    }

    [Fact]
    internal void ARepairHintThatWaitsForACarriedCardComesNoMoreOnceTheRunIsLost()
    {
        var (run, card, standing) = AfterTheLessonsWithASoldier();
        using var _ = run;
        var tutorial = GameMgr._TutorialMgr;
        run.PickUp(card);
        run.Carry(card, new(standing.X, RunDriver.FieldHeight + 4));
        RunDriver.BreakWall(GameMgr._BuildingMgr.List_Wall[1]);
        run.Step(3);
        Assert.True(tutorial.m_STutoActCheck);

        GameMgr._EventMgr.GameOver();
        run.Release();
        run.StepSeconds(3);
        Assert.False(tutorial.IsHintShown(TutorialMgr.RepairHint));
        Assert.False(tutorial.m_STutoActCheck);
        Assert.False(tutorial.Img_Fade.Active);
    }
}
