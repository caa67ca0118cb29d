/*
 * Plays through the title's menus as a player would, from the opening over the leaders' and maps'
 * screens to the start of a run, with side trips to the credits, the dictionary and the review
 * prompt. The helpers chain: ToMaps goes through ToLeaders, which opens the menu and waits out the
 * change of layout. Most state lives in SaveData.Profile, so a test that needs a certain save
 * writes it before the title opens. Results are read from the widgets, the profile and the shared
 * Func and GameMgr instances.
 */
namespace Vellmoor.Tests;

public sealed class TitleTests : DrivenTest
{
    /// <summary>
    /// Stops one step into the title with the opening still up on a first visit; tests that need
    /// the menu call Driver.OpenTitleMenu instead.
    /// </summary>
    void OpenTitle()
    {
        Driver.Open(TitleScene.Build, TitleScene.Name);
        Driver.Step();
    }

    /// <summary>From the menu past the opening to the leaders' screen.</summary>
    void ToLeaders()
    {
        Driver.OpenTitleMenu();
        Driver.ClickButton("New Game");
        Driver.StepSeconds(0.7f);
    }

    /// <summary>On from the leaders' screen to the maps'.</summary>
    void ToMaps()
    {
        ToLeaders();
        Driver.ClickButton("Next");
        Driver.StepSeconds(0.7f);
    }

    /// <summary>
    /// Follows one whole path from the opening to the running game and checks at each screen both
    /// what is shown and what is carried on to the next.
    /// </summary>
    [Fact]
    public void ANewRunStartsFromTheTitleWithTheChosenLeaderAndMap()
    {
        OpenTitle();
        Assert.True(Mgr._Opening!.IsShown);
        Driver.Tap(Key.Escape);
        // Two moments of the same change are checked: half a second after Escape the title's track
        // must not have started, and by 1.2 seconds the opening is gone and the track plays.
        Driver.StepSeconds(0.5f);
        Assert.False(Mgr._BGMMgr!.m_Audio[Track.Title].IsPlaying);
        Driver.StepSeconds(0.7f);
        Assert.False(Mgr._Opening.IsShown);
        Assert.True(Mgr._BGMMgr.m_Audio[Track.Title].IsPlaying);

        Driver.ClickButton("New Game");
        Driver.StepSeconds(0.7f);
        var description = Driver.Find<HeroDescript>();
        Assert.Equal(0, description.m_Index);
        Driver.Click(Driver.Find<LeaderBox>("LeaderBox2"));
        Assert.Equal("The Builder", description.Txt_LeaderTitle.Text);
        Driver.ClickButton("Next");
        Driver.StepSeconds(0.7f);
        var maps = Driver.Find<MapBox>();
        // These are the defaults of the map screen, read before anything is clicked, so the
        // choices below are known to come from the clicks.
        Assert.Equal(MapThema.Random, Func.Instance.m_Mapthema);
        Assert.Equal(GameLevel.Normal, Func.Instance.m_GameLevel);
        Assert.True(maps.Obj_TutoTog.IsOn);
        Assert.Equal("0/20", maps.Txt_P_Percent.Text);
        Assert.False(maps.Img_P_RightDir.Interactable);
        Driver.Click(Driver.Find<Button>("MapDesert"));
        // The toggle starts on, so this one click turns the tutorial off, which TutorialOff must
        // show once the game has loaded.
        Driver.Click(maps.Obj_TutoTog);
        Driver.Click(maps.Obj_StartBtn);

        // StepUntil gives the seconds that passed before the scene changed. The start is meant to
        // take about three, so both a cut and a delay fail the range.
        var seconds = Driver.StepUntil(() => Driver.Scene.Name == GameScene.Name, 5);
        Assert.InRange(seconds, 2.9f, 3.2f);
        Assert.Equal(LeaderKind.Builder, SaveData.LeaderIndex);
        Assert.Equal(MapThema.Desert, Func.Instance.m_Mapthema);
        Assert.True(Func.Instance.TutorialOff);
        Assert.True(Func.Instance.SceneLoad);
        Assert.Equal(2, SaveData.Profile.SelectLeaderIndex);
        // The deck is looked for only after the game scene has had a second to run.
        Driver.StepSeconds(1);
        Assert.NotNull(GameMgr._CurDeck);
    }

    [Fact]
    public void ComingBackPlaysNoOpeningAndARandomLeaderIsNotPreselected()
    {
        OpenTitle();
        // Set after the first opening and before the return, so the title reads it as the choice
        // of the last run. The random choice must come up as leader 0, not as its own index.
        SaveData.Profile.SelectLeaderIndex = VellmoorData.RandomLeader;
        Driver.OpenTitleAfterRun();
        Assert.False(Mgr._Opening!.IsShown);
        Assert.True(Mgr._BGMMgr!.m_Audio[Track.Title].IsPlaying);
        Driver.ClickButton("New Game");
        Driver.StepSeconds(0.7f);
        Assert.Equal(0, Driver.Find<HeroDescript>().m_Index);
    }

    /// <summary>
    /// Each press must undo one thing only. The checks come straight after each tap, so a press
    /// handled by two layers at once would show.
    /// </summary>
    [Fact]
    public void EscapeActsOnceAPressAndStepsBackOneLayout()
    {
        Driver.OpenTitleMenu();
        var title = Mgr._TitleMgr!;
        Driver.ClickButton("Dictionary");
        Driver.Tap(Key.Escape);
        Assert.False(Mgr._titledic!.IsOpen);
        // The press that closed the dictionary must not also reach the menu, where Escape opens
        // the exit warning; the next press does that, and a third closes it.
        Assert.False(title.Obj_ExitWarning.Active);
        Driver.Tap(Key.Escape);
        Assert.True(title.Obj_ExitWarning.Active);
        Driver.Tap(Key.Escape);
        Assert.False(title.Obj_ExitWarning.Active);

        Driver.ClickButton("New Game");
        // No time passes between the click and this press, so it lands while the layout is still
        // changing and must be ignored. After 0.6 seconds the same key works again.
        Driver.Tap(Key.Escape);
        Assert.True(title.IsChoosing);
        Driver.StepSeconds(0.6f);
        Driver.Click(title.Obj_Start);
        Driver.StepSeconds(0.6f);
        Driver.Tap(Key.Escape);
        // From the maps, Escape closes only the map panel and the leaders' choice stays open; a
        // second press is needed to leave it.
        Assert.False(Driver.Find<MapBox>().m_Act);
        Assert.True(title.IsChoosing);
        Driver.Tap(Key.Escape);
        Assert.False(title.IsChoosing);
    }

    [Fact]
    public void TheReviewPromptShowsOnceAfterTwoWonGames()
    {
        // The two won games must be in the profile before the menu opens. Showing the prompt sets
        // Review, and that flag keeps it away when the title is opened again.
        SaveData.Profile.List_GameRecord.AddRange([new() { Clear = true }, new() { Clear = true }]);
        Driver.OpenTitleMenu();
        Assert.True(Driver.Find<ReviewMain>().IsShown);
        Assert.True(SaveData.Profile.Review);
        OpenTitle();
        Assert.False(Driver.Find<ReviewMain>().IsShown);
    }

    /// <summary>
    /// 99 and -3 lie outside the languages on either side and both end as 1, while 7 is kept. The
    /// language used is also written back over the stored index, so a bad value does not last.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(-3, 1)]
    [InlineData(7, 7)]
    public void AStoredLanguageThatNamesNoneFallsBackToTheSystems(int stored, int used)
    {
        SaveData.Profile.LoadLanguageIndex = stored;
        OpenTitle();
        Assert.Equal((used, used), (SaveData.Profile.LanguageIndex, SaveData.Profile.LoadLanguageIndex));
        Assert.Equal((Language)used, Texts.Language);
    }

    [Fact]
    public void PollutionStepsStopAtTheCeilingAndTheTooltipListsEachRule()
    {
        // With the button held, the second and third levels come after about 0.3 and 0.55 seconds,
        // so 1.5 seconds runs well past the ceiling and shows that the level stops there.
        SaveData.Profile.m_PollutionMax = 3;
        ToMaps();
        var maps = Driver.Find<MapBox>();
        Driver.MoveTo(maps.Img_P_RightDir);
        Driver.Press();
        Driver.StepSeconds(1.5f);
        Driver.Release();
        Assert.Equal(3, SaveData.Profile.m_PollutionLevel);
        Assert.False(maps.Img_P_RightDir.Interactable);
        var tooltip = GameMgr.Instance.Str_PollutionDescript;
        // Splitting on the colour tag gives one piece more than there are tags, so three rules
        // make four pieces, less one.
        Assert.Equal(3, tooltip.Split("<color=#FFD74DFF>").Length - 1);
        Assert.StartsWith(Texts.Get("title.pollution.base").Split("\\n")[0], tooltip);
        Assert.Equal(MapBox.PollutionTooltip(3, Texts.Get("title.pollution.base")), tooltip);
    }

    [Fact]
    public void TheRulesLinkShowsOnlyWhereALevelAddsARuleAndTheGaugeTellsWhatPollutionIs()
    {
        // A ceiling of 1 leaves just the levels 0 and 1: the rules link is hidden at 0, appears
        // after one press of plus and goes again after one of minus.
        SaveData.Profile.m_PollutionMax = 1;
        ToMaps();
        var maps = Driver.Find<MapBox>();
        var firstLine = Texts.Get("title.pollution.base").Split('\n')[0];
        Assert.False(maps.Obj_Rules.IsLive);
        // The gauge is tried at level 0, where the link is hidden, so the explanation of pollution
        // can be had even with no rule in force.
        Driver.MoveTo(maps.Img_PollutionGauge);
        Driver.Step();
        Assert.True(Driver.ShowsText(firstLine));

        Driver.MoveTo(maps.Img_P_RightDir);
        Driver.Press();
        Driver.Release();
        Driver.MoveTo(maps.Obj_Rules);
        Driver.Step();
        Assert.True(maps.Obj_Rules.IsLive);
        Assert.True(Driver.ShowsText(Texts.Get("title.pollution.level.1")));

        Driver.MoveTo(maps.Img_P_LeftDir);
        Driver.Press();
        Driver.Release();
        Driver.Step();
        Assert.False(maps.Obj_Rules.IsLive);
    }

    /// <summary>
    /// The press itself raises the level to 1 at once; the other nineteen levels come from holding,
    /// each after its own wait.
    /// </summary>
    [Fact]
    public void HoldingPlusRepeatsEverFasterDownToATwentiethOfASecondAndStopsAtTwenty()
    {
        SaveData.Profile.m_PollutionMax = MapBox.HighestPollution;
        ToMaps();
        var maps = Driver.Find<MapBox>();
        Driver.MoveTo(maps.Img_P_RightDir);
        Driver.Press();
        var steps = new List<float>();
        // Read after the press, so the first step is not recorded and the clock starts with the
        // first wait.
        var (level, clock) = (SaveData.Profile.m_PollutionLevel, 0f);
        // The nineteen waits add up to 1.7 seconds. Even with a frame of 1/30 second lost on each,
        // they end at about 2.33, so three seconds are enough to reach the top.
        while (clock < 3)
        {
            Driver.Step();
            clock += Time.Delta;
            if (SaveData.Profile.m_PollutionLevel != level)
                (level, steps) = (SaveData.Profile.m_PollutionLevel, [.. steps, clock]);
        }
        Driver.Release();
        Assert.Equal(MapBox.HighestPollution, level);
        float[] waits = [0.3f, 0.25f, 0.2f, 0.15f, 0.1f, .. Enumerable.Repeat(0.05f, 14)];
        // Nineteen recorded steps have eighteen gaps between them. The first wait, 0.3, lies
        // before the first recorded step, so the gaps are matched from 0.25 on.
        var gaps = steps.Zip(steps.Skip(1), (before, after) => after - before).ToList();
        Assert.Equal(waits.Length - 1, gaps.Count);
        // Each wait ends on the first frame after it has passed.
        Assert.All(gaps.Zip(waits.Skip(1)), pair => Assert.InRange(pair.First, pair.Second - 0.001f, pair.Second + 1 / 30f + 0.001f));
    }

    /// <summary>
    /// The text is written once with the map panel never opened and once through the opened panel
    /// at the same level; both ways must give the same string, or a continued run would read
    /// differently from a new one.
    /// </summary>
    [Fact]
    public void AContinuedRunGetsTheSameTooltipBaseWithoutTheMapPanel()
    {
        Driver.OpenTitleMenu();
        var maps = Driver.Find<MapBox>();
        maps.SavePollutionDescript(2);
        var unopened = GameMgr.Instance.Str_PollutionDescript;
        maps.MapBoxActive(true);
        SaveData.Profile.m_PollutionLevel = 2;
        maps.PollutionUpdate();
        Assert.Equal(unopened, GameMgr.Instance.Str_PollutionDescript);
    }

    /// <summary>
    /// The games here are won, but carry a Map of -1 or a PlayerNum of 13 or 9. They must neither
    /// stop the pass nor count towards the entries that stay locked; in AchievmentLock, false means
    /// earned.
    /// </summary>
    [Fact]
    public void TheAchievementPassSkipsGamesWithoutAMapOrALeader()
    {
        var games = SaveData.Profile.List_GameRecord;
        games.Add(new() { Clear = true, Map = -1, PlayerNum = 2 });
        games.Add(new() { Clear = true, Map = 1, PlayerNum = 13 });
        games.Add(new() { Clear = true, Map = 0, PlayerNum = 9 });
        SaveData.Profile.m_PollutionMax = 12;
        Driver.OpenTitleMenu();
        // Three seconds let the pass run before its results are read.
        Driver.StepSeconds(3);
        Assert.False(SaveData.Profile.AchievmentLock[42]);
        Assert.True(SaveData.Profile.AchievmentLock[43]);
        Assert.True(SaveData.Profile.AchievmentLock[44]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryRoadAndTheTopCeilingAreEarnedAndThenTheCrownForAllTheRest(bool oneStillLocked)
    {
        var profile = SaveData.Profile;
        // One won game for each pairing of leader and map, so that no road is missing.
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            for (var map = 0; map < MapBox.Themes; map++)
                profile.List_GameRecord.Add(new() { Clear = true, Map = map, PlayerNum = (int)leader });
        }
        profile.m_PollutionMax = VellmoorData.HighestPollution;
        // Marks entries 0 to 41 as earned. Entry 13 is then locked again in one of the two cases,
        // and entry 45, the crown, must stay locked in just that case.
        Array.Fill(profile.AchievmentLock, false, 0, 42);
        profile.AchievmentLock[13] = oneStillLocked;
        Driver.OpenTitleMenu();
        Driver.StepSeconds(3);
        Assert.Equal((false, false, false, oneStillLocked),
            (profile.AchievmentLock[42], profile.AchievmentLock[43], profile.AchievmentLock[44], profile.AchievmentLock[45]));
    }

    [Fact]
    public void LinksLeftEmptyHideTheirButtonsAndTheCreditsRollFromTheTopEachTime()
    {
        Driver.OpenTitleMenu();
        Assert.False(Mgr._TitleMgr!.Obj_Survey.Active);
        Assert.Null(Driver.Find<ReviewMain>().Obj_ReviewYes);
        Assert.Empty(Driver.Find<SurveyUI>().Btn_Link);

        var credits = Driver.Find<CreditUI>();
        Driver.ClickButton("Credits");
        // Taken right after the click, before any step, so it is the roll's resting place and can
        // be compared exactly when the credits open again.
        var start = credits.Obj_Credit.LocalY;
        Driver.StepSeconds(3.5f);
        // The button is held back at first: still dead at 3.5 seconds, live by 4.5.
        Assert.False(credits.Img_Btn.Interactable);
        Driver.StepSeconds(1);
        Assert.True(credits.Img_Btn.Interactable);
        Assert.True(credits.Obj_Credit.LocalY > start);
        Driver.Tap(Key.Escape);
        Assert.False(credits.IsShown);
        Driver.ClickButton("Credits");
        Assert.Equal(start, credits.Obj_Credit.LocalY);
    }

    [Fact]
    public void EachCreditsHeadingStandsNearerItsNamesThanTheNamesBeforeIt()
    {
        Driver.OpenTitleMenu();
        var lines = Driver.Find<CreditUI>().Obj_Credit.Children;
        // Lines of the text that start with a # are headings. The roll has one child per line in
        // the same order, so an index fits both lists.
        var headings = Texts.Get("title.credits.roll").Split('\n').Select(line => line.StartsWith('#')).ToList();
        Assert.Equal(headings.Count, lines.Count);
        // The first and last lines are left out, since each lacks a neighbour on one side.
        for (var i = 1; i < lines.Count - 1; i++)
        {
            if (!headings[i])
                continue;
            // LocalY falls from line to line, so both differences are positive. A heading 100
            // below the names before it may stand at most 50 above its own.
            var (above, below) = (lines[i - 1].LocalY - lines[i].LocalY, lines[i].LocalY - lines[i + 1].LocalY);
            Assert.True(above >= 2 * below, $"line {i}: {above} above the heading, {below} below it");
        }
    }

    [Fact]
    public void TheCreditsRollEndsAsTheirLastLineRisesOffThePage()
    {
        Driver.OpenTitleMenu();
        var credits = Driver.Find<CreditUI>();
        Driver.ClickButton("Credits");
        var last = credits.Obj_Credit.Children[^1];

        // The page's top stands 540 above its middle, and a line is 50 high. A roll of fixed length once went on over an
        // empty page for most of its eighty seconds.
        var gone = Driver.StepUntil(() => credits.Obj_Credit.LocalY + last.LocalY > 540 + 25, withinSeconds: 60);
        Assert.InRange(credits.RollEndSeconds - gone, 0, 10);
        // Goes on to five seconds after the roll's end, where the credits must still be open: they
        // wait to be closed.
        Driver.StepSeconds(credits.RollEndSeconds - gone + 5);
        Assert.True(credits.IsShown);
    }

    [Fact]
    public void EveryLineOfEveryLeadersPageKeepsClearOfItsFrameInEveryLanguage()
    {
        ToLeaders();
        // Real fonts are needed here, as the check rests on the measured size of the written text.
        Driver.App.Fonts = Desktop.SystemFonts.Shared;
        var description = Driver.Find<HeroDescript>();
        var page = description.Obj_DescriptPan.Descendants().OfType<Panel>().First();
        // The frame is about 40 wide; what is written keeps to the parchment inside it, with room to spare at its sides.
        var (frame, unit) = (Clearance.Box(page), Clearance.Box(page).Width / page.Size.X);
        var inside = new Rect(frame.Min + new Vector2(60, 40) * unit, frame.Max - new Vector2(60, 40) * unit);
        // Faults are gathered rather than asserted one by one, so a single run names each line
        // that fails.
        List<string> faults = [];
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            for (var box = 0; box <= LeaderPicture.RandomBox; box++)
            {
                // Chosen again, a box fills its page anew.
                description.HeroSelectBtn(box + 1);
                description.HeroSelectBtn(box);
                foreach (var line in page.Descendants().OfType<Label>().Where(label => label.IsLive && label.Text != ""))
                {
                    var ink = Rect.Around(Clearance.Box(line).Centre, line.InkSize * unit);
                    // Testing two opposite corners is enough for an upright rectangle. In the
                    // message a positive number lies past the frame and a negative one within it:
                    // -50 sideways still fails, as 60 must stay clear.
                    if (!line.Fits || !inside.Contains(ink.Min) || !inside.Contains(ink.Max))
                        faults.Add($"{language}, box {box}: \"{line.PlainText}\" reaches {Math.Max(ink.Max.X - frame.Max.X, frame.Min.X - ink.Min.X) / unit:0} and {Math.Max(ink.Max.Y - frame.Max.Y, frame.Min.Y - ink.Min.Y) / unit:0} from the edge");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EachLeaderShowsAnEmblemOfItsOwnPassiveNotTheAdvisorsShrunkPortrait()
    {
        ToLeaders();
        var description = Driver.Find<HeroDescript>();
        // Add returns false for a sprite already in the set, which is how two leaders sharing an
        // emblem are caught.
        var emblems = new HashSet<Sprite>();
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            description.HeroSelectBtn((int)leader);
            var emblem = description.Obj_PassiveIcons.Sprite!;
            Assert.NotSame(AdvisorTable.Current[AdvisorTable.StartingAdvisor(leader)].Picture, emblem);
            Assert.NotSame(description.Obj_ActiveIcons.Sprite, emblem);
            Assert.True(emblems.Add(emblem), $"{leader} shares its passive's emblem");
        }
    }

    [Fact]
    public void TheRandomBoxNamesNothingKeepsItsGoldAndStartsWithOneOfTheSix()
    {
        ToLeaders();
        var description = Driver.Find<HeroDescript>();
        var boxes = Driver.Find<ChoiceLeader>();
        Driver.Click(boxes.Obj_RightDir);
        // The second page's three boxes stand centred, their arrow as far from the first as the first page's from its last.
        var shown = boxes.m_LeaderBox.Where(box => box.Active).Select(box => box.LocalX).ToList();
        // An average LocalX of 0 means that the three boxes stand evenly about the middle.
        Assert.Equal((3, 0f), (shown.Count, shown.Average()));
        var firstPageEnd = boxes.m_LeaderBox.Take(4).Max(box => box.LocalX);
        Assert.Equal(boxes.Obj_RightDir.LocalX - firstPageEnd, shown.Min() - boxes.Obj_LeftDir.LocalX);
        // The random box is tried before and after a real leader, as the boxes share one page and
        // what one leaves there could show on the next.
        Driver.Click(Driver.Find<LeaderBox>("LeaderBox6"));
        Assert.Equal(("???", UiColor.InkGold), (description.Txt_PassiveName.Text, description.Txt_PassiveName.Color));
        Assert.False(description.m_UnlockUI.Active);
        Driver.Click(Driver.Find<LeaderBox>("LeaderBox4"));
        Assert.Equal(UiColor.InkGold, description.Txt_ActiveName.Color);
        // The names keep their gold on the next leader's page, and must still read on its parchment.
        foreach (var name in new[] { description.Txt_LeaderTitle, description.Txt_PassiveName, description.Txt_ActiveName })
            Assert.True(Contrast(name.Color, UiColor.Parchment) >= 4.5f, $"{name.Text} fades into the page");
        Assert.True(description.m_UnlockUI.Active);
        Driver.Click(Driver.Find<LeaderBox>("LeaderBox6"));
        Driver.ClickButton("Next");
        Driver.StepSeconds(0.7f);
        Driver.Click(Driver.Find<MapBox>().Obj_StartBtn);
        // The profile keeps the random choice itself, so it is remembered as such, while
        // LeaderIndex already holds the leader drawn for this run.
        Assert.Equal(VellmoorData.RandomLeader, SaveData.Profile.SelectLeaderIndex);
        Assert.InRange((int)SaveData.LeaderIndex, 0, 5);
    }

    /// <summary>How far apart two colours stand in lightness, from 1 (the same) to 21 (black on white).</summary>
    static float Contrast(Color a, Color b)
    {
        // The relative luminance of an sRGB colour: each channel is made linear, then weighted by
        // how bright it looks. The weights add up to 1, so white gives 1 and black 0.
        static float Light(Color c)
        {
            static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        }
        var (x, y) = (Light(a), Light(b));
        // The lighter colour goes on top, so the order of the arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21.
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }

    [Fact]
    public void TheLeadersGaugeNamesTheLevelAndTheRenownTowardsTheNext()
    {
        (SaveData.Profile.Level_Hero[2], SaveData.Profile.Score[2]) = (1, 60);
        ToLeaders();
        Driver.Click(Driver.Find<LeaderBox>("LeaderBox2"));
        var gauge = Driver.Find<HeroDescript>().m_UnlockUI.Img_Gauge;
        // 60 renown must fill 0.12 of the gauge, as it would with 500 needed for the next level.
        Assert.Equal(0.12f, gauge.Value, 3);

        Driver.MoveTo(gauge);
        // One level gained: the second, as a run's ability plate would count it.
        Assert.True(Driver.ShowsText(Texts.Get("title.leader.level", 2)));
        Assert.True(Driver.ShowsText(Texts.Get("title.leader.renown", 60, Defines.LeaderExp[1])));
        Clearance.AssertClear(Driver, "the gauge's note", [Driver.Find<HeroDescript>().m_UnlockUI.Arr_UnlockIcon[0]]);
    }

    /// <summary>The night toggle changes no rule, and says so beside itself, clear of the map screen's other controls.</summary>
    [Theory]
    [MemberData(nameof(OptionTests.HardestToSet), MemberType = typeof(OptionTests))]
    public void TheNightToggleSaysUnderThePointerThatItChangesNothing(Language language)
    {
        ToMaps();
        Driver.SpeakInSystemFonts(language);
        var maps = Driver.Find<MapBox>();
        // Only the live buttons other than the night toggle are gathered; these are what its note
        // must not cover.
        var others = maps.Descendants().Where(node => node is Button && node.IsLive && node != maps.Obj_NightTog).ToList();
        // The pointer goes to the caption rather than the box beside it, and so does the click
        // below: the words must answer as part of the toggle.
        Driver.MoveTo(maps.Obj_NightTog.Caption);
        Assert.True(Driver.ShowsText(Texts.Get("title.toggle.night-note")));
        Clearance.AssertClear(Driver, "the night note", others);
        var was = maps.Obj_NightTog.IsOn;
        Driver.Click(maps.Obj_NightTog.Caption);
        Assert.NotEqual(was, SaveData.Profile.NightTog);
    }

    [Fact]
    public void ALeadersBadgeOnAMapSaysWhetherThatLeaderHasHeldTheLand()
    {
        // Map 1 held by leader 0, the Merchant. The badges stand in the leaders' order, so badge 0
        // is the Merchant's and badge 1 the General's.
        SaveData.Profile.List_GameRecord.Add(new GameRecord { Clear = true, Map = 1, PlayerNum = 0 });
        ToMaps();
        var maps = Driver.Find<MapBox>();
        maps.MapSelectBtn(1);
        Driver.MoveTo(maps.Obj_ClearBats[0]);
        Assert.True(Driver.ShowsText(Texts.Get("title.map.cleared", Texts.Get("title.leader.Merchant.name"))));
        Driver.MoveTo(maps.Obj_ClearBats[1]);
        Assert.True(Driver.ShowsText(Texts.Get("title.map.not-cleared", Texts.Get("title.leader.General.name"))));
        // A win counts for its own map only: on map 0 the Merchant's badge, which has just said
        // cleared, must say the opposite.
        maps.MapSelectBtn(0);
        Driver.MoveTo(maps.Obj_ClearBats[2]);
        Driver.MoveTo(maps.Obj_ClearBats[0]);
        Assert.True(Driver.ShowsText(Texts.Get("title.map.not-cleared", Texts.Get("title.leader.Merchant.name"))));
    }

    [Fact]
    public void AMapsDescriptionFitsBetweenItsNameAndTheBadgesInEveryLanguage()
    {
        ToMaps();
        var maps = Driver.Find<MapBox>();
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            // The random choice is added by hand, as it is no theme of its own but has a name and
            // description to fit as well.
            foreach (var map in (int[])[.. Enumerable.Range(0, MapBox.Themes), (int)MapThema.Random])
            {
                maps.MapSelectBtn(map);
                var description = maps.Txt_MapDescript;
                Assert.True(description.Fits && maps.Txt_SelectMapName.Fits, $"{language}, map {map}: {description.Text}");
                Assert.False(Placed(description).Overlaps(Placed(maps.Txt_SelectMapName)), $"{language}, map {map}");
                Assert.All(maps.Obj_ClearBats, badge => Assert.False(Placed(description).Overlaps(Placed(badge))));
            }
        }

        // Brings a widget's own bounds into world space, so that widgets under different parents
        // can be compared.
        static Rect Placed(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);
    }
}
