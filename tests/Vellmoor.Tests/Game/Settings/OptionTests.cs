namespace Vellmoor.Tests;

/// <summary>The pause, the option frame and the settings window, worked through the pointer and the keys.</summary>
public sealed class OptionTests : IDisposable
{
    /// <summary>The languages whose words take the most room or break hardest: the settings' notes are set in each.</summary>
    public static TheoryData<Language> HardestToSet => [Language.English, Language.German, Language.Thai];

    readonly RunDriver run = new();

    static KeyMap Pause => GameMgr._KeyMap;
    static ExitButtonUI Exit => GameMgr._ExitUI;
    static OptionUI Frame => Exit.m_OptionUI;
    static SetUpUI SetUp => Frame.m_SetUpUI;
    static OthersUI Others => SetUp.m_OthersUI;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ThePauseOutlastsTheFrameAndEscapeClosesOneLevelAtATime()
    {
        var (lit, dark) = (run.GiveCard(CardNo.House), run.GiveCard(CardNo.Wall));
        lit.m_TrailEffect.Active = true;
        run.Click(Pause.Btn_Pause);
        Assert.Equal([lit], Pause.List_TrailCard);
        Assert.False(lit.m_TrailEffect.Active);
        Assert.Equal((0f, true, KeyMap.ResumeIcon), (Time.Scale, Pause.m_Pause, Pause.Img_Pause.Sprite!.Path));
        Assert.True(GameMgr._CurDeck.CorNumCheck(BusyToken.Pause));

        OpenKeyPanel();
        run.Tap(Key.Escape);
        Assert.Equal((true, false), (SetUp.Active, Others.Obj_KeyMap.Active));
        run.Tap(Key.Escape);
        Assert.Equal((true, false), (Frame.Active, SetUp.Active));
        run.Tap(Key.Escape);
        Assert.False(Frame.Active);
        Assert.Equal((0f, true, KeyMap.ResumeIcon), (Time.Scale, Pause.m_Pause, Pause.Img_Pause.Sprite!.Path));
        Assert.False(GameMgr._CurDeck.CorNumCheck(BusyToken.Options));

        run.Click(Pause.Btn_Pause);
        Assert.Equal((1f, false, KeyMap.PauseIcon), (Time.Scale, Pause.m_Pause, Pause.Img_Pause.Sprite!.Path));
        Assert.Equal((true, false, 0), (lit.m_TrailEffect.Active, dark.m_TrailEffect.Active, Pause.List_TrailCard.Count));
        Assert.False(GameMgr._CurDeck.CorNumCheck(BusyToken.Pause));
    }

    /// <summary>
    /// A garrison's move stops time, and the pause and the options refuse while it lasts: their buttons say so by their
    /// look, and come back as soon as time runs again. A continued run stands paused, and the button takes it on.
    /// </summary>
    [Fact]
    public void ThePauseAndOptionButtonsGreyWhileTheyWouldRefuseAPress()
    {
        run.WaitForHand();
        run.Recruit(CardNo.MilitiaShield, run.LeftWall);
        run.MoveTo(run.LeftWall.m_BoxCollider);
        run.Click(run.LeftWall.m_WallUI.Obj_Flag);
        run.Step();
        Assert.Equal((0f, false, false), (Time.Scale, Pause.Btn_Pause.Interactable, Exit.Btn_Option.Interactable));
        Assert.Equal(Look.Grey, Pause.Btn_Pause.Face.Look);
        // A press on a greyed button is refused as any other is, in the log's words.
        run.Click(Exit.Btn_Option);
        Assert.False(Exit.IsOpen);
        Assert.EndsWith("the option button took no press: a window or a move holds the pointer", File.ReadLines(Log_Controller.s_LogPath).Last());

        run.Click(PointerButton.Right);
        run.Step();
        Assert.Equal((true, true), (Pause.Btn_Pause.Interactable, Exit.Btn_Option.Interactable));
        run.Click(run.ScreenPointOf(Pause.Btn_Pause.XY));
        Assert.True(Pause.m_Pause);
        run.Step();
        Assert.Equal((true, true), (Pause.Btn_Pause.Interactable, Exit.Btn_Option.Interactable));

        run.Click(Pause.Btn_Pause);
        GameMgr._WaveMgr.m_WaveIndex = 3;
        run.StepSeconds(3.5f);
        GameSaveMgr.Instance.GameDataSave();
        run.RestartAndContinue();
        run.Step();
        Assert.Equal((true, true, 0f), (Pause.m_Pause, Pause.Btn_Pause.Interactable, Time.Scale));
        run.Click(run.ScreenPointOf(Pause.Btn_Pause.XY));
        Assert.Equal((false, Func.Instance.m_BasicTime), (Pause.m_Pause, Time.Scale));
    }

    /// <summary>
    /// A press that the pause refuses is seen to be taken: the Paused banner and the button that ends the pause swell for
    /// a moment and settle again, and the press does nothing else. The log names what was pressed and why, in the same
    /// words whatever it was.
    /// </summary>
    [Theory]
    [InlineData("a wall")]
    [InlineData("a hand card")]
    [InlineData("the redraw")]
    [InlineData("the ability")]
    [InlineData("a notice")]
    [InlineData("a building's product")]
    [InlineData("the merchant's marker")]
    [InlineData("a treasure box")]
    public void APressThatThePauseRefusesSwellsTheBannerAndTheButtonThatEndsIt(string pressed)
    {
        run.WaitForHand();
        GameMgr._AlarmMgr.MakeWaveAlarm(1);
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        farm.m_BuildUI!.IconOn();
        GameMgr._RewardUI.SendMerchant(0);
        run.StepUntil(() => run.Shows<MerchantIcon>());
        GameMgr._RewardUI.CheatRewardBox(RewardBoxUI.Ordinary);
        run.StepSeconds(1);
        run.Click(Pause.Btn_Pause);
        run.StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (Pause.Obj_PauseTxt.UniformScale, Pause.Btn_Pause.UniformScale));
        var logged = File.ReadLines(Log_Controller.s_LogPath).Count();

        var card = GameMgr._CurDeck.ShowCardList[0];
        var what = pressed;
        switch (pressed)
        {
            case "a wall": run.Click(run.LeftWall.m_BoxCollider); break;
            case "a hand card": run.Click(card); break;
            case "the redraw": run.ClickRedraw(); break;
            case "a notice": run.Click(GameMgr._AlarmMgr.List_LineAlarm[0].Img_Frame); break;
            case "a building's product":
                run.Click(farm.m_BuildUI.m_GoldObj);
                what = $"the product of the building {CardNo.Farm}";
                break;
            case "the merchant's marker": run.Click(run.Find<MerchantIcon>().Marker); break;
            case "a treasure box": run.Click(GameMgr._RewardUI.List_RewardBoxUI[0].m_Box2d); break;
            default: run.ClickAbility(); break;
        }
        run.StepSeconds(0.1f);
        Assert.True(Pause.Obj_PauseTxt.UniformScale > 1.05f && Pause.Btn_Pause.UniformScale > 1.05f,
            $"the banner stands at {Pause.Obj_PauseTxt.UniformScale}, the button at {Pause.Btn_Pause.UniformScale}");
        Assert.Equal([$"{what} took no press: the game is paused"],
            File.ReadLines(Log_Controller.s_LogPath).Skip(logged).Select(line => line[(line.IndexOf("Warning : ") + 10)..]));
        run.StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (Pause.Obj_PauseTxt.UniformScale, Pause.Btn_Pause.UniformScale));
        Assert.Equal((true, 0f), (Pause.m_Pause, Time.Scale));
        Assert.Equal((false, false, 0), (run.LeftWall.m_WallUI.Obj_UI.Active, card.m_ClickCheck, GameMgr.Instance.SelectOfShowCardID));
        Assert.True(farm.m_BuildUI.HasProduct);
    }

    /// <summary>
    /// The hand's cards do not rise under the pointer in a pause, but the deck counter opens on every card, the hand's
    /// among them, and enlarges the one clicked so that it can be read.
    /// </summary>
    [Fact]
    public void APausedPlayerReadsTheHandThroughTheDeckCounter()
    {
        run.WaitForHand();
        run.StepSeconds(1);
        run.Click(Pause.Btn_Pause);
        var hand = GameMgr._CurDeck.ShowCardList.ToList();
        run.MoveTo(hand[0]);
        run.Step();
        Assert.False(hand[0].m_MouseCheck);

        run.Click(GameMgr._AllCardView.Tf);
        var listed = run.WaitForChooser();
        Assert.Equal(hand.Count, listed.Count(hand.Contains));
        run.Click(hand[0]);
        run.StepSeconds(1);
        Assert.Equal(hand[0], GameMgr._DeckViewMgr.m_SelectCard);
        Assert.True(Pause.m_Pause);
    }

    /// <summary>
    /// The window sent away and brought back asks for the option frame, which the end of the run refuses. No press was
    /// made, and the log said that the option button had refused two: a player who left the result screen for a moment
    /// seemed to have clicked the HUD under it.
    /// </summary>
    [Fact]
    public void LeavingTheWindowAndComingBackIsNoPressOnTheOptionButton()
    {
        GameMgr._EventMgr.GameOver();
        run.StepSeconds(1);
        var logged = File.ReadLines(Log_Controller.s_LogPath).Count();

        run.App.NotifyPause(true);
        run.App.NotifyPause(false);
        run.Step();

        Assert.DoesNotContain(File.ReadLines(Log_Controller.s_LogPath).Skip(logged), line => line.Contains("took no press", StringComparison.Ordinal));
        Assert.False(Exit.IsOpen);
    }

    /// <summary>
    /// A paused player may look through the piles. Their grid fills the screen under a heading of its own, and the Paused
    /// banner stood dimmed behind it, caught between that heading and the first row of cards. It gives way to the grid
    /// and is back as the grid closes, the pause still in force.
    /// </summary>
    [Fact]
    public void ThePausedBannerGivesWayToThePileViewerAndComesBackAsItCloses()
    {
        run.WaitForHand();
        run.StepSeconds(1);
        run.Click(Pause.Btn_Pause);
        bool BannerShows() => run.Shows<Banner>(banner => banner == Pause.Obj_PauseTxt);
        Assert.True(BannerShows());

        GameMgr._DeckViewMgr.SetCurDeckView(Pile.Draw);
        run.WaitForChooser();
        Assert.False(BannerShows());
        run.Click(GameMgr._DeckViewMgr.CloseButton);
        run.Step();
        Assert.True(BannerShows());
        Assert.Equal((true, 0f), (Pause.m_Pause, Time.Scale));
    }

    /// <summary>
    /// A hand of Cheese played at once stacks its gold and citizens high over the City Hall, and the pause freezes them.
    /// The banner keeps off the town, which a paused player reads to plan, and where the sky leaves it room, off the
    /// numbers too: only at the nearest zoom does the City Hall reach so high that a tall stack fills what is left.
    /// </summary>
    [Theory]
    [InlineData(1, 6, true), InlineData(2, 4, true), InlineData(2, 6, true), InlineData(3, 3, true), InlineData(3, 6, false)]
    public void ThePausedBannerKeepsOffTheTownAndWhereItCanOffTheNumbersThatItFreezes(int zoom, int cheeses, bool room)
    {
        RunDriver.Erect(CardNo.House, 0);
        RunDriver.Erect(CardNo.House, 0, right: false);
        GameMgr._ScreenScroll.ShowZoom(zoom);
        run.StepSeconds(3);
        PauseOverCheeses(cheeses);

        var banner = Clearance.Box(Pause.Obj_PauseTxt);
        AssertOffTheTown(banner);
        var numbers = run.All<FloatingNumber>().Where(number => number.IsShowing).ToList();
        Assert.Equal(2 * cheeses, numbers.Count);
        if (room)
            Assert.All(numbers, number => Assert.False(number.Room.Overlaps(banner), $"the banner {banner} covers {number.Txt_GoldValue.Text} at {number.Room}"));
    }

    /// <summary>Floats a gold and a population number over the City Hall for each Cheese, and pauses as they rise.</summary>
    void PauseOverCheeses(int cheeses)
    {
        var hall = GameMgr._GoldUI.Pos_CityHall;
        for (var cheese = 0; cheese < cheeses; cheese++)
        {
            GameMgr._BEffectMgr.ActiveGoldBonus(hall, 30);
            GameMgr._BEffectMgr.ActivePopBonus(hall, 6);
        }
        run.StepSeconds(0.45f);
        run.Click(Pause.Btn_Pause);
    }

    /// <summary>
    /// Where the City Hall's numbers leave the middle no room, the banner goes aside into the sky, but not over what the
    /// HUD shows there: the timed cards' slots, top right, and the notices, top left.
    /// </summary>
    [Theory]
    [InlineData(2, 6), InlineData(3, 3), InlineData(3, 6)]
    public void ThePausedBannerGoesAsideOnlyWhereTheHudLeavesItRoom(int zoom, int cheeses)
    {
        for (var slot = 0; slot < 6; slot++)
            GameMgr._SlotMgr.EventSlotSet("Bank", "Pays back later.", 180, "icon/moon", null);
        GameMgr._AlarmMgr.MakeWaveAlarm(1);
        GameMgr._AlarmMgr.MakeTreasureAlarm(0, 1);
        GameMgr._ScreenScroll.ShowZoom(zoom);
        run.StepSeconds(1);
        PauseOverCheeses(cheeses);

        var banner = Clearance.Box(Pause.Obj_PauseTxt);
        AssertOffTheTown(banner);
        var hud = GameMgr._SlotMgr.List_BSlot.Where(slot => slot.IsLive).Select(slot => ("a slot", (Node)slot))
            .Concat(GameMgr._AlarmMgr.List_LineAlarm.Select(notice => ("a notice", (Node)notice)));
        foreach (var (name, part) in hud)
            Assert.False(Clearance.Drawn(part).Any(banner.Overlaps), $"the banner {banner} covers {name}");
    }

    static void AssertOffTheTown(Rect banner)
    {
        var city = GameMgr._BuildingMgr;
        var town = city.List_Building.Prepend(city.m_CityHall).Select(building => (building.ToString(), building.m_Box2D.Bounds))
            .Concat(city.List_AllWall.Select(wall => ("a wall", wall.m_BoxCollider.Bounds)));
        foreach (var (name, box) in town)
            Assert.False(box.Overlaps(banner), $"the banner {banner} covers {name} at {box}");
    }

    /// <summary>
    /// A pause in the middle of a redraw holds the cards on their way, over the field and the banner's place; the banner
    /// reads whole over them, and the option frame still opens over the banner.
    /// </summary>
    [Theory]
    [InlineData(0.3f), InlineData(0.6f), InlineData(0.9f)]
    public void ThePausedBannerReadsWholeOverTheCardsThatThePauseCatchesOnTheirWay(float into)
    {
        run.WaitForHand();
        run.StepSeconds(1);
        run.ClickRedraw();
        run.StepSeconds(into);
        run.Click(Pause.Btn_Pause);

        var cards = run.All<Card>().Where(card => card.IsLive).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.True(Stacking.IsAbove(Pause.Obj_PauseTxt, card), $"{card} at {card.XY} is drawn over the banner"));
        run.Click(Exit.Btn_Option);
        Assert.True(Stacking.IsAbove(Frame, Pause.Obj_PauseTxt));
    }

    /// <summary>
    /// With the view on a struck wall, a fight's gold and citizens rise through the banner's heights; the banner lies
    /// over them rather than over the wall, its gauge and counts or its open panel, which are what a paused player reads
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, false), InlineData(1, 0.45f, false), InlineData(2, 0.3f, true), InlineData(3, 0.3f, true), InlineData(3, 0.45f, false)]
    public void ThePausedBannerLeavesAStruckWallAndItsPanelInSight(int zoom, float between, bool open)
    {
        GameMgr._ScreenScroll.ShowZoom(zoom);
        var wall = run.LeftWall;
        GameMgr._ScreenScroll.CameraMoveByAlarm(new(wall.X, 0), 0);
        wall.m_WallUI.HP_OnCheck();
        run.StepSeconds(0.5f);
        if (open)
            run.Click(wall.m_BoxCollider);
        var fight = GameMgr._GoldUI.Pos_CityHall with { X = wall.X };
        foreach (var seconds in (float[])[between, 0.05f])
        {
            for (var cheese = 0; cheese < 3; cheese++)
            {
                GameMgr._BEffectMgr.ActiveGoldBonus(fight, 30);
                GameMgr._BEffectMgr.ActivePopBonus(fight, 6);
            }
            run.StepSeconds(seconds);
        }
        run.Click(Pause.Btn_Pause);

        Assert.Equal(open, wall.m_WallUI.Obj_UI.Active);
        var (banner, gauge) = (Clearance.Box(Pause.Obj_PauseTxt), wall.m_WallUI.ShownBox!.Value);
        Assert.False(gauge.Overlaps(banner), $"the banner {banner} covers the wall's gauge or panel at {gauge}");
        AssertOffTheTown(banner);
    }

    /// <summary>
    /// The boat merchant docks beside the City Hall, and a ship's box lands there, under the lower heights of the banner.
    /// When the gold of three Cheeses rises through its first height, the banner stays there over the numbers rather than
    /// over the bubble and its seconds or the box, which a paused player reads to decide what to do next.
    /// </summary>
    [Theory]
    [InlineData("merchant", 1, 0.1f), InlineData("merchant", 2, 0.2f), InlineData("box", 1, 0.1f), InlineData("box", 2, 0.2f)]
    public void ThePausedBannerLeavesWhatWaitsForAClickInSight(string waiting, int zoom, float after)
    {
        GameMgr._ScreenScroll.ShowZoom(zoom);
        Widget[] parts;
        if (waiting == "merchant")
        {
            GameMgr._RewardUI.SendMerchant(15);
            run.StepUntil(() => GameMgr._RewardUI.m_MerchantState == Merchant.Selling);
            Assert.IsType<MerchantBoat>(run.Find<Merchant>());
            var marker = run.Find<MerchantIcon>();
            parts = [marker.Marker, marker.TimePlate];
        }
        else
        {
            GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(0, 0, 0));
            run.StepSeconds(1);
            parts = [];
        }
        var hall = GameMgr._GoldUI.Pos_CityHall;
        for (var cheese = 0; cheese < 3; cheese++)
            GameMgr._BEffectMgr.ActiveGoldBonus(hall, 30);
        run.StepSeconds(after);
        run.Click(Pause.Btn_Pause);

        var banner = Clearance.Box(Pause.Obj_PauseTxt);
        var boxes = GameMgr._RewardUI.List_RewardBoxUI.Select(box => (Name: "box", Box: box.m_Box2d.Bounds));
        foreach (var (name, box) in parts.Select(part => (part.Name, Clearance.Box(part))).Concat(boxes))
            Assert.False(box.Overlaps(banner), $"the banner {banner} covers the {name} at {box}");
    }

    [Theory]
    [InlineData(false, true, 0f, 1.5f)]
    [InlineData(true, false, 0f, 1f)]
    public void AccelerationChangesTheBaseButTimeWaitsForTheFrameToClose(bool before, bool after, float behind, float closed)
    {
        SaveData.Profile.AccelCheck = before;
        Func.Instance.m_BasicTime = before ? Defines.InGameAccelTime : 1;
        Func.SetTimeScale(Func.Instance.m_BasicTime);
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Obj_AccelLook);

        Assert.Equal((after, behind), (SaveData.Profile.AccelCheck, Time.Scale));
        run.Tap(Key.Escape);
        run.Tap(Key.Escape);
        Assert.Equal(closed, Time.Scale);
        Assert.True(CurDeck.IsTimeAtBase);
    }

    [Fact]
    public void ClosingTheFrameForgetsTheGiveUpQuestion()
    {
        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_GiveUp);
        Assert.True(Frame.Obj_Src_GiveUp.Active);
        run.Tap(Key.Escape);

        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_Exit);
        Assert.Equal((false, true), (Frame.Obj_Src_GiveUp.Active, Frame.Obj_Src_Exit.Active));
        run.Click(Frame.Btn_Yes);
        Assert.True(GameMgr._EventMgr.m_StartEvent.Img_LoadingFade.Active);
        run.StepSeconds(1.4f);
        Assert.Equal(GameScene.Name, run.Scene.Name);
        run.StepSeconds(0.2f);
        Assert.Equal(TitleScene.Name, run.Scene.Name);
    }

    [Fact]
    public void GivingUpEndsTheRunAsADefeat()
    {
        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_GiveUp);
        run.Click(Frame.Btn_Yes);
        Assert.Equal((true, GameResult.GiveUp, false), (GameMgr._EventMgr.m_GameOver, SaveData.m_GameResult, Frame.Active));
    }

    [Fact]
    public void SettingsOutliveARestartAndTheMusicSavesBehindTheFrame()
    {
        OpenSetUp();
        var music = SetUp.m_Volume.Scb_BgmSound;
        run.Drag(music, run.ScreenPointOf(music.XY - new Vector2(4, 0)));
        Assert.Equal((0, VolumeUI.MuteIcon), (SetUp.m_Volume.m_BgmValue, SetUp.m_Volume.Img_BgmIcon.Sprite!.Path));
        Assert.Equal((0f, 1f), (GameMgr._BgmMgr.m_Volume, SaveData.Profile.AllSoundVolume));

        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Obj_HPLook);
        run.Click(Others.Obj_AccelLook);
        run.Click(Others.Btn_Keys);
        run.Click(Others.m_HotkeyMgr.m_HotKeys[0].Img_Back);
        run.Tap(Key.Q);
        Assert.Equal(["Q", "D", "None"], Others.m_HotkeyMgr.m_HotKeys.Take(3).Select(row => row.Txt_Key.Text));
        run.ClickText(Texts.Get("settings.apply"));
        run.StepSeconds(1.1f);
        Assert.Equal(0f, Time.Scale);

        run.Restart();
        new RunChoices().Begin(run.App);
        run.Step();
        var profile = SaveData.Profile;
        Assert.Equal((0f, false, true), (profile.BgmVolume, profile.HPLook, profile.AccelCheck));
        Assert.Equal([Key.Q, Key.D, Key.None], profile.HotKey.Take(3));
        OpenSetUp();
        Assert.Equal((0f, VolumeUI.MuteIcon), (SetUp.m_Volume.Scb_BgmSound.Value, SetUp.m_Volume.Img_BgmIcon.Sprite!.Path));
        run.Click(SetUp.Tabs.Tabs[2]);
        Assert.Equal((false, true), (Others.Obj_HPLook.IsOn, Others.Obj_AccelLook.IsOn));
        Assert.Equal(Defines.InGameAccelTime, Func.Instance.m_BasicTime);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    [InlineData(Language.Russian)]
    [InlineData(Language.Japanese)]
    public void TheCardOptionsSayWhatTheyDoUnderThePointerAndHideNoControlOfTheWindow(Language language)
    {
        run.Speak(language);
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        var window = Others.Closest<Dialog>()!;
        var controls = window.Descendants().Where(node => node is Button or Slider && node.IsLive).ToList();
        foreach (var (mark, key) in new[] { (Others.Obj_CardFixLook, "settings.card-fix-note"), (Others.Obj_CloudInput, "settings.cloud-input-note") })
        {
            run.MoveTo(mark.Caption);
            Assert.True(run.ShowsText(Texts.Get(key)), key);
            // The option itself, the other options, the language and key buttons, the tabs and Apply all stay in view.
            Clearance.AssertClear(run, key, controls);
            run.Click(mark.Caption);
            Assert.True(mark.IsOn, key);
        }
    }

    [Theory]
    [MemberData(nameof(HardestToSet))]
    public void EveryControlThatChangesNothingSaysSoUnderThePointer(Language language)
    {
        run.SpeakInSystemFonts(language);
        OpenSetUp();
        var graphic = SetUp.m_Graphic;
        run.Click(SetUp.Tabs.Tabs[1]);
        Hover(graphic.Obj_VsyncMark.Caption, "settings.vsync-note", graphic);
        Hover(graphic.Btn_Resolution, "settings.resolution-note", graphic);
        run.Click(SetUp.Tabs.Tabs[2]);
        Hover(Others.Obj_CardNumLook.Caption, "settings.card-numbers-note", Others);
        run.Click(Others.Btn_Keys);
        var keys = Others.m_HotkeyMgr;
        foreach (var row in new[] { keys.m_HotKeys[0], keys.m_HotKeys[^1] })
            Hover(row.Img_Back, "settings.key-note", keys);
        KeyNoteTests.AssertKeyNoteHidesNoRow(run, keys);

        void Hover(Widget target, string key, Group page)
        {
            run.MoveTo(target);
            Assert.True(run.ShowsText(Texts.Get(key)), key);
            Clearance.AssertClear(run, key, page.Descendants().Where(node => node is Button or Slider && node.IsLive && node != target));
        }
    }

    [Fact]
    public void EveryLanguageInTheListIsNamedAsLargeAsItsButtonAllowsAndNoneFarSmallerThanTheRest()
    {
        run.App.Fonts = Desktop.SystemFonts.Shared;
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Btn_Language);
        var names = Others.Obj_Scroll.Descendants().OfType<TextButton>().Select(button => button.Caption)
            .Where(caption => caption.Language is not null).ToList();
        Assert.Equal(LanguageNames.Table.Length, names.Count);
        var largest = names.Max(name => name.FittedSize);
        Assert.All(names, name =>
        {
            Assert.True(name.Fits, name.Text);
            // A long name takes two lines rather than shrinking far below the others.
            Assert.True(name.FittedSize >= 0.75f * largest, $"{name.Text} at {name.FittedSize} beside {largest}");
            // Only a name too long for the button is drawn smaller than the rest.
            if (name.FittedSize < largest)
            {
                name.MinSize = name.FittedSize + 1;
                Assert.False(name.Fits, $"{name.Text} at {name.FittedSize}");
            }
        });
        AssertWhole(names);
    }

    [Fact]
    public void TheLanguageInForceIsNamedWholeOnItsButtonInEveryLanguage()
    {
        run.App.Fonts = Desktop.SystemFonts.Shared;
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        AssertWhole(Languages.All.Select(language =>
        {
            SaveData.Profile.LanguageIndex = (int)language;
            Others.LanguageBtnSet(init: true);
            Assert.True(Others.Txt_CurLanguage.Fits, Others.Txt_CurLanguage.Text);
            return Others.Txt_CurLanguage;
        }).ToList());
    }

    /// <summary>A language's name breaks, if at all, only between its own name and the English one in brackets.</summary>
    static void AssertWhole(IReadOnlyCollection<Label> names) => Assert.All(names, name =>
    {
        var lines = name.Lines.Select(line => line.Trim()).ToList();
        var whole = name.PlainText.Replace("\n", "").Trim();
        var own = whole.IndexOf('(') is > 0 and var bracket ? [whole[..bracket].Trim(), whole[bracket..]] : new[] { whole };
        Assert.True(lines.SequenceEqual([whole]) || lines.SequenceEqual(own), $"{whole}: {string.Join(" | ", lines)}");
    });

    [Fact]
    public void ChoosingALanguageWaitsForThePlayerAndThenStartsTheGameAgainInIt()
    {
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        var before = SaveData.Profile.LanguageIndex;
        run.Click(Others.Btn_Language);
        run.Click(run.FindText("Français (French)"));

        Assert.Equal(((int)Language.French, before), (SaveData.Profile.LoadLanguageIndex, SaveData.Profile.LanguageIndex));
        Assert.Equal(("  Français (French)", Language.French), (Others.Txt_CurLanguage.Text, Others.Txt_CurLanguage.Language));
        // The notice stays as long as the player leaves it, and only closing it ends the program.
        run.StepSeconds(10);
        Assert.True(run.ShowsText(SetUp.Txt_Alarm.Text));
        Assert.False(run.App.IsQuitting);
        run.Click(SetUp.Btn_Restart);
        Assert.Equal((true, true), (run.App.IsQuitting, run.App.IsRestarting));

        // The game goes on from the title that the player had reached: the opening, seen already, does not play again.
        run.Restart();
        run.Open(TitleScene.Build, TitleScene.Name);
        run.Step();
        Assert.Equal((int)Language.French, SaveData.Profile.LanguageIndex);
        Assert.Equal(Language.French, run.App.Language);
        Assert.False(Mgr._Opening!.IsShown);

        // A start of the player's own plays it, as every new start of the program does.
        run.Restart();
        run.Open(TitleScene.Build, TitleScene.Name);
        run.Step();
        Assert.True(Mgr._Opening!.IsShown);
    }

    /// <summary>
    /// A language chosen while nothing moves but what the frame and the pause stop keeps the run where it stands: the
    /// start in the new language continues it from there, not from the wave's first save, even before the first wave.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void ALanguageChosenBetweenWavesKeepsTheRunWhereItStands(int wave, bool pausedFirst)
    {
        GameMgr._WaveMgr.m_WaveIndex = wave;
        GameMgr._WaveMgr.WaveTxtUpdate();
        run.StepSeconds(3.5f);
        run.Play(run.GiveCard(CardNo.House));
        run.StepSeconds(12);
        if (pausedFirst)
            run.Click(Pause.Btn_Pause);
        var standing = RunPicture.Of();

        ChooseLanguage("Deutsch (German)");
        Assert.False(Others.Txt_RunNote.IsLive);
        Assert.False(SetUp.Txt_RunNote.IsLive);
        run.Click(SetUp.Btn_Restart);
        run.RestartAndContinue();

        Assert.Equal((int)Language.German, SaveData.Profile.LoadLanguageIndex);
        Assert.Equal(standing, RunPicture.Of(continued: true));
    }

    /// <summary>
    /// No save holds a battle's enemies, so a language chosen in one takes the run back to its last save, or ends it
    /// before the first: the list says so before the choice, and the notice again after it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALanguageChosenInABattleSaysFirstWhatTheRunLoses(bool saved)
    {
        if (saved)
        {
            GameMgr._WaveMgr.m_WaveIndex = 3;
            GameMgr._WaveMgr.WaveTxtUpdate();
            run.StepSeconds(3.5f);
        }
        var lastSave = RunPicture.Of();
        run.Spawn(UnitKind.Enemy1, 14);
        run.StepSeconds(12);
        var note = saved ? Texts.Get("settings.language-run-back", 3) : Texts.Get("settings.language-run-lost");

        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Btn_Language);
        Assert.True(run.ShowsText(note));
        var (list, line) = (Others.Obj_Scroll.Descendants().OfType<Dialog>().Single(), Clearance.Box(Others.Txt_RunNote));
        Assert.True(list.Inside.Contains(line.Min) && list.Inside.Contains(line.Max), $"{line} beyond {list.Inside}");
        Assert.DoesNotContain(list.Descendants().OfType<TextButton>(), button => Clearance.Box(button).Overlaps(line));
        run.Click(run.FindText("Deutsch (German)"));
        Assert.True(run.ShowsText(note));
        Assert.True(SetUp.Txt_RunNote.Fits);
        run.Click(SetUp.Btn_Restart);

        if (!saved)
        {
            run.Restart();
            Assert.False(RunChoices.Continue(run.App));
            return;
        }
        run.RestartAndContinue();
        Assert.Equal(lastSave, RunPicture.Of(continued: true));
    }

    void ChooseLanguage(string name)
    {
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Btn_Language);
        Assert.False(Others.Txt_RunNote.IsLive);
        run.Click(run.FindText(name));
    }

    [Fact]
    public void TheRestartNoticeReadsWholeInEveryLanguageWithNoWordLeftAloneOnItsLastLine()
    {
        run.App.Fonts = Desktop.SystemFonts.Shared;
        var notice = SetUp.Txt_Alarm;
        foreach (var language in Languages.All)
        {
            run.Speak(language);
            var lines = notice.Lines.ToList();
            Assert.True(notice.Fits && notice.FittedSize == TextStyle.DarkBody.Size, $"{language}: {notice.Text} at {notice.FittedSize}");
            // A last line of one word has at least a quarter of the letters of the line above.
            Assert.True(lines.Count == 1 || lines[^1].Contains(' ') || 4 * lines[^1].Length >= lines[^2].Length,
                $"{language}: {string.Join(" | ", lines)}");
        }
    }

    /// <summary>What a start in another language does to a run reads whole, at full size, under the list and the notice.</summary>
    [Fact]
    public void WhatTheRunLosesReadsWholeInEveryLanguage()
    {
        run.App.Fonts = Desktop.SystemFonts.Shared;
        foreach (var language in Languages.All)
        {
            run.Speak(language);
            foreach (var text in new[] { Texts.Get("settings.language-run-back", 23), Texts.Get("settings.language-run-lost") })
            {
                SetUp.SetAlarm(text);
                Others.Txt_RunNote.Text = text;
                foreach (var note in new[] { SetUp.Txt_RunNote, Others.Txt_RunNote, SetUp.Txt_Alarm })
                    Assert.True(note.Fits && note.FittedSize == TextStyle.DarkBody.Size, $"{language}: {note.Text} at {note.FittedSize}");
            }
        }
    }

    [Fact]
    public void EscapeOnTheLanguageNoticeClosesItAndStartsTheGameAgain()
    {
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Btn_Language);
        run.Click(run.FindText("Deutsch (German)"));
        run.Tap(Key.Escape);
        Assert.Equal((true, true), (run.App.IsQuitting, run.App.IsRestarting));
    }

    [Fact]
    public void EveryLanguageIsNamedInItsOwnTongueAndInEnglish()
    {
        var english = new[]
        {
            "Korean", "English", "French", "Japanese", "Simplified Chinese", "Traditional Chinese", "German", "Russian",
            "Polish", "Portuguese", "Spanish", "Turkish", "Thai",
        };
        // Every entry is written alike: its own name, then the English one in brackets, unless the two are one.
        Assert.All(Languages.All, language =>
        {
            var (label, own, name) = (LanguageNames.Table[(int)language].Label, language.NativeName, english[(int)language]);
            Assert.Equal(own == name ? $"  {own}" : $"  {own} ({name})", label);
        });
    }

    /// <summary>
    /// Every control takes effect as it changes, so Apply only saves: it said nothing, and the window stayed as it was. A
    /// line over the button says the settings were saved, clear of every control of each tab and of the key panel, and
    /// goes in real seconds, since behind the option frame time stands still.
    /// </summary>
    [Theory]
    [MemberData(nameof(HardestToSet))]
    public void ApplySaysThatTheSettingsWereSavedAndTheLineGoesWhileTimeStandsStill(Language language)
    {
        run.SpeakInSystemFonts(language);
        OpenSetUp();
        var saved = Texts.Get("settings.saved");
        foreach (var tab in SetUp.Tabs.Tabs)
        {
            run.Click(tab);
            if (SetUp.m_Graphic.Active)
                run.Click(SetUp.m_Graphic.Btn_Resolution);
            Assert.False(run.ShowsText(saved));
            run.Click(SetUp.Btn_Apply);
            AssertSaidClear(SetUp.Obj_Saved);
            run.StepSeconds(2.6f);
            Assert.Equal((0f, false), (Time.Scale, run.ShowsText(saved)));
        }
        run.Click(Others.Btn_Keys);
        run.ClickText(Texts.Get("settings.apply"));
        AssertSaidClear(Others.m_HotkeyMgr.Obj_Saved);

        void AssertSaidClear(SavedNote note)
        {
            var window = note.Closest<Dialog>()!;
            Assert.True(run.ShowsText(saved), $"{language}: Apply says nothing");
            Assert.True(note.Line.FittedSize >= note.Line.FontSize * 0.9f, $"{language}: \"{saved}\" shrunk to {note.Line.FittedSize}");
            var line = Clearance.Box(note.Line);
            Assert.True(window.Inside.Contains(line.Min) && window.Inside.Contains(line.Max), $"{language}: \"{saved}\" leaves its window");
            foreach (var control in window.Descendants().OfType<Widget>().Where(widget => widget.IsLive && widget is Button or Slider))
                Assert.False(Clearance.Drawn(control).Any(line.Overlaps), $"{language}: \"{saved}\" lies on {control.Name}");
        }
    }

    [Fact]
    public void TheKeyPanelTakesOnlyItsKeysAndForgetsWhatWasNotApplied()
    {
        OpenKeyPanel();
        var rows = Others.m_HotkeyMgr.m_HotKeys;
        run.Click(rows[8].Img_Back);
        run.Tap(Key.Enter);
        run.Tap(Key.Digit1);
        Assert.Equal("P", rows[8].Txt_Key.Text);
        run.Tap(Key.BackQuote);
        Assert.Equal("~", rows[8].Txt_Key.Text);
        run.Tap(Key.Space);
        Assert.Equal(("Space", "None"), (rows[8].Txt_Key.Text, rows[5].Txt_Key.Text));

        run.Tap(Key.Escape);
        Assert.Equal(Key.P, SaveData.Profile.HotKey[8]);
        run.Click(Others.Btn_Keys);
        Assert.Equal("Space", rows[8].Txt_Key.Text);
        run.Tap(Key.A);
        Assert.Equal("A", rows[0].Txt_Key.Text);

        run.ClickText(Texts.Get("settings.reset"));
        Assert.Equal(["A", "D", "Q", "E", "W", "Space", "R", "Tab", "P"], rows.Select(row => row.Txt_Key.Text));
        Assert.Equal(Key.P, SaveData.Profile.HotKey[8]);
    }

    [Fact]
    public void TheScreenMarksShowWhatTheProfileHolds()
    {
        SaveData.Profile.VSync = false;
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[1]);
        var graphics = SetUp.m_Graphic;
        Assert.False(graphics.Obj_VsyncMark.IsOn);
        run.ClickText(Texts.Get("settings.apply"));
        Assert.False(SaveData.Profile.VSync);

        // The size shown is the window's own, in a window and over the whole monitor.
        Assert.Equal("1280 x 720", graphics.Txt_CurResolution.Text);
        run.Click(graphics.Obj_CheckMark);
        Assert.Equal((true, true), (SaveData.Profile.FullScreen, run.App.Window.FullScreen));
        run.Step();
        Assert.Equal("1920 x 1080", graphics.Txt_CurResolution.Text);
        run.Click(graphics.Obj_CheckMark);
        Assert.Equal((false, false), (SaveData.Profile.FullScreen, run.App.Window.FullScreen));
        run.Step();
        Assert.Equal("1280 x 720", graphics.Txt_CurResolution.Text);
        run.ClickText(Texts.Get("settings.reset"));
        Assert.Equal((true, true), (graphics.Obj_VsyncMark.IsOn, graphics.Obj_CheckMark.IsOn));
        Assert.Equal((true, true, true), (SaveData.Profile.VSync, SaveData.Profile.FullScreen, run.App.Window.FullScreen));
    }

    [Theory]
    [InlineData(1920, 1080, true, "너비 9 > / Width : 1920 , Height : 1080")]
    [InlineData(2400, 1080, true, "높이 16 >Width : 2400 , Height : 1080")]
    [InlineData(2400, 1080, false, "전체화면 / Width : 1280 , Height : 720")]
    public void TheScreenFitLogNamesTheCaseOfTheScreensShape(int width, int height, bool fullScreen, string line)
    {
        ((HeadlessWindow)run.App.Window).MonitorSize = (width, height);
        SaveData.Profile.FullScreen = !fullScreen;
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[1]);
        run.Click(SetUp.m_Graphic.Obj_CheckMark);
        Assert.EndsWith(line, File.ReadLines(Log_Controller.s_LogPath).Last());
    }

    [Fact]
    public void TheLastAutosaveShowsItsWaveAcrossEndlessCycles()
    {
        run.WaitForDeck();
        var saves = GameSaveMgr.Instance;
        saves.GameDataSave();
        var path = saves.FilePath;
        var saved = RecordFile.Load<GameData>(path);
        (saved.Data_Wave.WaveIndex, saved.Data_Wave.ClearNum, saved.Date) = (7, 1, "2026-12-28 17:00");
        RecordFile.Save(path, saved);
        run.Click(Exit.Btn_Option);
        Assert.EndsWith(" Wave 37\n2026-12-28 17:00", Frame.Txt_LastSaveTime.Text);

        run.Tap(Key.Escape);
        File.Delete(path);
        run.Click(Exit.Btn_Option);
        Assert.False(Frame.Txt_LastSaveTime.Active);
    }

    [Fact]
    public void LeavingBeforeTheFirstSaveSaysTheRunIsLost()
    {
        run.WaitForDeck();
        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_Exit);
        Assert.Equal(Texts.Get("settings.exit-question-unsaved"), Frame.Obj_Src_Exit.Text);
        run.Click(Frame.Btn_No);
        run.Tap(Key.Escape);

        GameSaveMgr.Instance.GameDataSave();
        Assert.True(GameSaveMgr.Instance.IsFileExist());
        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_Exit);
        Assert.Equal(Texts.Get("settings.exit-question"), Frame.Obj_Src_Exit.Text);
    }

    [Fact]
    public void TheFrameKeepsItsButtonsInTheMiddleOfTheRoomTheSaveLineLeaves()
    {
        // Room above the first button (to the banner, or to the save line when one shows) against room below the last,
        // to the parchment's edge inside the frame's wood.
        const float Wood = 0.37f;
        (float Above, float Below) Room()
        {
            var page = (Dialog)Frame.Btn_GiveUp.Parent!;
            var ceiling = Clearance.Box((Widget)page.Title.Parent!).Min.Y;
            if (Frame.Txt_LastSaveTime.IsLive)
                ceiling = Clearance.Box(Frame.Txt_LastSaveTime).Min.Y;
            return (ceiling - Clearance.Box(Frame.Btn_GiveUp).Max.Y, Clearance.Box(Frame.Btn_Close).Min.Y - Clearance.Box(page).Min.Y - Wood);
        }

        run.WaitForDeck();
        run.Click(Exit.Btn_Option);
        Assert.False(Frame.Txt_LastSaveTime.IsLive);
        var (above, below) = Room();
        Assert.True(Math.Abs(above - below) < 0.15f, $"no save yet: {above} above the buttons, {below} below");
        run.Tap(Key.Escape);

        GameSaveMgr.Instance.GameDataSave();
        run.Click(Exit.Btn_Option);
        Assert.True(Frame.Txt_LastSaveTime.IsLive);
        (above, below) = Room();
        Assert.True(above > 0.2f && Math.Abs(above - below) < 0.15f, $"saved: {above} under the save line, {below} below");
    }

    void OpenSetUp()
    {
        run.Click(Exit.Btn_Option);
        run.Click(Frame.Btn_SetUp);
    }

    void OpenKeyPanel()
    {
        OpenSetUp();
        run.Click(SetUp.Tabs.Tabs[2]);
        run.Click(Others.Btn_Keys);
    }
}
