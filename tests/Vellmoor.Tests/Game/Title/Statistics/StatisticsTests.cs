/*
 * Puts made-up game records into SaveData.Profile, opens the records window on the title screen
 * and compares what its tabs show with values worked out by hand. Records go in before the title
 * is opened, and a test that adds more opens it again. OpenRecordsAt does the opening for most
 * tests and returns the window to read from. The tests tagged as needing the disk restart the
 * driver in between, so that they read what was saved and loaded.
 */
namespace Vellmoor.Tests;

/// <summary>The records: buildings built, the totals, achievements and the leaderboard.</summary>
public sealed class StatisticsTests : DrivenTest
{
    [Fact]
    public void BuildingPagesGroupTheWholeListOnceAndGoingBackKeepsTheCounts()
    {
        // The page entries compared below are made of name and count, so the fifteen kinds need
        // distinct names to be told apart.
        var kinds = CardTable.Current.MakeRecords(upgraded: false).Where(card => card.Type == CardType.Build && card.Rarity > 0)
            .DistinctBy(card => card.Name).Take(15).Select(card => new BuildRecord { Name = card.Name, Level = 1, Index = card.Index }).ToList();
        var buildings = new List<BuildRecord>(kinds);
        // Four more copies bring the first kind to 5 at level 1, and the two at level 2 form a
        // group of their own: 21 buildings make 15 + 1 = 16 entries.
        buildings.InsertRange(1, Enumerable.Repeat(kinds[0], 4));
        buildings.AddRange(Enumerable.Repeat(new BuildRecord { Name = kinds[0].Name, Level = 2, Index = kinds[0].Index }, 2));
        SaveData.Profile.List_GameRecord.Add(new() { List_Building = buildings, Map = -1 });
        Driver.OpenTitleAfterRun();
        var statistics = Mgr._statistics!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[2]);

        // An entry reads as the name and then the count, such as "Mill x 5"; inactive icons are
        // unused slots of the page.
        List<string> PageNames() => [.. statistics.BuildIconList.Where(icon => icon.Active).Select(icon => $"{icon.Txt_Name.Text} {icon.Txt_Num.Text}")];
        var seen = new List<string>(PageNames());
        var first = PageNames();
        while (statistics.m_Build_PageNum < statistics.m_Build_LastPage)
        {
            Driver.Click(Driver.Find<IconButton>("BuildingsRight"));
            seen.AddRange(PageNames());
        }
        // m_Build_LastPage counts from 0, so three pages end at 2.
        Assert.Equal(3, statistics.m_Build_LastPage + 1);
        Assert.Equal(16, seen.Count);
        // No entry comes twice over the pages, so a group is neither split across a page break nor
        // shown again.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        Assert.Single(seen, name => name.EndsWith(" x 5", StringComparison.Ordinal));
        Assert.Single(seen, name => name.EndsWith(" x 2", StringComparison.Ordinal));
        while (statistics.m_Build_PageNum > 0)
            Driver.Click(Driver.Find<IconButton>("BuildingsLeft"));
        // Paging forward and back must leave the counts as they were; a page turn that added to
        // them would change these texts.
        Assert.Equal(first, PageNames());
        // Each name keeps one line at the size of the page's other small texts, its count apart beside it.
        Assert.All(statistics.BuildIconList.Where(icon => icon.Active), icon =>
            Assert.Equal((TextStyle.Small.Size, 1), (icon.Txt_Name.FittedSize, icon.Txt_Name.Lines.Count())));
        // The record's Map of -1 names no map: the page falls back to the name of the Basic map
        // and leaves out the icon.
        Assert.Equal(Texts.Get("title.map.Basic.name"), statistics.Txt_Map.Text);
        Assert.False(statistics.Img_MapIcon.Active);
    }

    [Fact]
    public void WithNoGameFinishedThePageOfOneGameSaysSoAndShowsNoFigures()
    {
        var statistics = OpenRecordsAt(tab: 0);
        Assert.Null(statistics.m_Record);
        Assert.True(statistics.Txt_NoGames.IsLive);
        // No empty list, portrait, zero figures or headings over nothing.
        foreach (var text in new[] { Texts.Get("statistics.figure.game").Replace("[A]", "0"), Texts.Get("statistics.advisors"), Texts.Get("statistics.cards") })
            Assert.False(Driver.ShowsText(text), text);
        Assert.False(statistics.m_DateBox.IsLive);
        // Any other live image or label on the page fails here, so the line about missing games
        // has to stand alone.
        Assert.DoesNotContain(statistics.Obj_GameStatics.Descendants().OfType<Widget>(),
            widget => widget.IsLive && widget != statistics.Txt_NoGames && widget is Image or Label);
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            // The line may shrink to fit, but by no more than 3 below the body size.
            Assert.True(statistics.Txt_NoGames.Fits && statistics.Txt_NoGames.FittedSize >= TextStyle.DarkBody.Size - 3,
                $"{language}: {statistics.Txt_NoGames.Text} at {statistics.Txt_NoGames.FittedSize}");
        }

        // Once a game is finished, the page shows it and the line is gone; a list that the game left empty has no heading.
        SaveData.Profile.List_GameRecord.Add(new() { Map = 0, WaveNum = 4, List_Advisor = [AdvisorTable.Current.Offered.First().Index] });
        // The title is opened afresh to show the new record, and the window returned replaces the
        // earlier reference.
        statistics = OpenRecordsAt(tab: 0);
        Assert.False(statistics.Txt_NoGames.IsLive);
        Assert.True(Driver.ShowsText(Texts.Get("statistics.figure.wave").Replace("[A]", "4")));
        Assert.Equal((true, false, false),
            (Driver.ShowsText(Texts.Get("statistics.advisors")), Driver.ShowsText(Texts.Get("statistics.buildings")), Driver.ShowsText(Texts.Get("statistics.cards"))));
    }

    [Fact]
    public void APastGameCountsItsWavesInTheWordsOfTheResultScreenInEveryLanguage()
    {
        // The number kept is that of the waves cleared, so a game that fell fighting its third wave shows 2: told as
        // the wave it reached, that reads one short, or 0 for a city that fell in its second.
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            // Only the two texts are compared, with no record or page involved: the figure's
            // wording must begin with the result screen's own words.
            Assert.StartsWith(Texts.Get("result.waves"), Texts.Get("statistics.figure.wave"));
        }
    }

    [Fact]
    public void APastGameWithNumbersThatNameNothingIsDrawnWhole()
    {
        // A profile written by the game, whose numbers were then changed on disk.
        var (card, advisor) = (CardTable.Current.MakeRecords(upgraded: false).First(card => card.Rarity > 0), AdvisorTable.Current.Offered.First());
        // One good advisor and one good card stand among numbers out of range, such as 1 << 20 =
        // 1048576, so an entry that is dropped or moved shows up in the order checked below.
        SaveData.Profile.List_GameRecord.Add(new GameRecord
        {
            Map = 0,
            PlayTime = float.NaN,
            List_Advisor = [advisor.Index, 65_536, -1, AdvisorTable.Count],
            List_Card = [new() { ATT_Index = -5 }, new() { ATT_Index = card.Index }, new() { ATT_Index = 1 << 20, ATT_Upgrade = true }],
            List_Building = [new() { Name = "Mill", Level = 2, Index = 1 << 20 }, new() { Name = null, Level = -3, Index = -1 }],
        });
        // Saving and restarting takes the record through the file, so the page gets the values as
        // loaded. Prepare has to follow the restart before the title is opened again.
        SaveData.Instance.Save();
        Driver.Restart();
        VellmoorGame.Prepare(Driver.App);

        var statistics = OpenRecordsAt(tab: 0);
        // A play time of NaN reads as zero.
        Assert.True(Driver.ShowsText(Texts.Get("statistics.figure.time", "00:00:00")));
        var advisors = Driver.All<AdvisorIcon>(icon => icon.Active);
        // All four entries keep their places: the good advisor first, then three shown as vacant.
        Assert.Equal([advisor.Name, .. Enumerable.Repeat(Texts.Get("advisors.vacant.name"), 3)], advisors.Select(icon => icon.Row.Name));
        var cards = Driver.All<Statis_CardIcon>(icon => icon.Active);
        Assert.Equal(["", card.Name, ""], cards.Select(icon => icon.Txt_Name.Text));
        // The third card has an index that names no card, so hovering it has no face to show.
        Driver.MoveTo(cards[2]);
        Assert.False(cards[2].Obj_InfoBox.Active);
        // A building is shown by the name stored with it, so "Mill" survives a bad index, and a
        // null name becomes an empty text.
        Assert.Equal(["Mill", ""], statistics.BuildIconList.Where(icon => icon.Active).Select(icon => icon.Txt_Name.Text));
        Driver.Click(statistics.Tab_Category.Tabs[1]);
        // The same NaN goes into the sum of the play times, which must come out as zero too.
        Assert.EndsWith(" 00:00:00", statistics.m_Log.Total("time"));
    }

    /// <summary>
    /// A game's deck is listed whole, however long: the rows that the page has no room for scroll into view, by the
    /// wheel or a drag, and a hovered card shows its face whole, over the list's edge.
    /// </summary>
    [Fact]
    public void APastGamesWholeDeckScrollsIntoView()
    {
        var records = CardTable.Current.MakeRecords(upgraded: false).Where(card => card.Rarity > 0).Take(86)
            .Select(card => new CardRecord { ATT_Index = card.Index }).ToList();
        SaveData.Profile.List_GameRecord.Add(new() { Map = 0, List_Card = records });
        var statistics = OpenRecordsAt(tab: 0);
        var icons = Driver.All<Statis_CardIcon>(icon => icon.Active);
        Assert.Equal(86, icons.Count);
        var (first, last) = (icons[0], icons[^1]);
        // At the start the list is at its top: the first card can be pointed at, the last cannot.
        Assert.True(Driver.CanReach(first) && !Driver.CanReach(last));

        Driver.MoveTo(first);
        // The pointer is on a card of the list when the wheel turns; 40 notches are enough to
        // reach the end of 86 cards.
        Driver.TurnWheel(-40);
        Driver.Step();
        Assert.True(Driver.CanReach(last) && !Driver.CanReach(first));
        Driver.MoveTo(last);
        // The info box hangs outside the list's own tree while it shows, so the list's edge does
        // not cut it off.
        Assert.True(last.Obj_InfoBox.IsLive && !statistics.CardList.Descendants().Contains(last.Obj_InfoBox));
        Assert.True(last.m_Card.IsLive && Scene.Current.Camera.View.Contains(last.m_Card.XY));

        Driver.Drag(icons[^2], Driver.ReachOnScreen(icons[^2])!.Value + new Vector2(0, -300));
        Driver.Step(30);
        // At the bottom the offset equals the content's height less the list's height; the drag
        // must have moved the list back from there by more than 100.
        Assert.True(statistics.CardList.Offset < statistics.CardList.Content.Height - statistics.CardList.Height - 100);

        // Another game starts at the top of its own list.
        SaveData.Profile.List_GameRecord.Add(new() { Map = 0, List_Card = records[..4] });
        statistics = OpenRecordsAt(tab: 0);
        // The offset of the longer list must not carry over to this one of four cards.
        Assert.Equal((4, 0f), (Driver.All<Statis_CardIcon>(icon => icon.Active).Count, statistics.CardList.Offset));
    }

    [Fact]
    public void AGameIsNamedByItsDateWithTheMinutesWrittenInTwoFigures()
    {
        // Of the numbers below ten, only the minute is padded: 7 becomes 07, while month, day and
        // hour stay single figures.
        SaveData.Profile.List_GameRecord.Add(new() { Map = 0, Year = 2027, Month = 1, Day = 1, Hour = 5, Minute = 7, Score = 40 });
        var statistics = OpenRecordsAt(tab: 0);
        Assert.Equal("2027/1/1, 5:07 - 40", statistics.m_DateBox.Txt_CurDate.Text);
    }

    [Fact]
    public void TheTotalsCountWinsTheLongestRunAndTheFirstBestScore()
    {
        // Five wins and one loss. The loss at index 2 ends a run of two, and indexes 3 to 5 make
        // the longest run, three.
        bool[] results = [true, true, false, true, true, true];
        // The games at indexes 1 and 4 tie at 900 and differ in pollution, so "pollution 1" proves
        // that the earlier one is kept. The play time is 3600 + 120 + 5.9 seconds, shown as
        // 01:02:05 with the fraction dropped.
        SaveData.Profile.List_GameRecord.AddRange(results.Select((won, i) => new GameRecord
        {
            Clear = won,
            Score = i is 1 or 4 ? 900 : 100,
            PollutionLevel = i,
            PlayTime = i == 0 ? 3725.9f : 0,
            Map = 1,
            PlayerNum = i == 5 ? 12 : 0,
        }));
        SaveData.Profile.AchievmentLock[3] = false;
        SaveData.Profile.Review = true;
        var statistics = OpenRecordsAt(tab: 1);
        var log = statistics.m_Log;
        Assert.EndsWith(" 5", log.Total("wins"));
        Assert.EndsWith(" 1", log.Total("losses"));
        Assert.EndsWith(" 3", log.Total("streak"));
        Assert.EndsWith(" 900 (pollution 1)", log.Total("score"));
        Assert.EndsWith(" 01:02:05", log.Total("time"));
        // A bat is switched off where a leader has won on that map. The last game, with PlayerNum
        // 12, has to switch off column 2, while column 1 has no win and stays on.
        Assert.False(log.Bats[1, 0].Active);
        Assert.False(log.Bats[1, 2].Active);
        Assert.True(log.Bats[1, 1].Active);
        // Each badge says what it stands for: the land of its row, and whether its leader has won there.
        Driver.MoveTo((Widget)log.Bats[1, 0].Parent!);
        Assert.True(Driver.ShowsText(Texts.Get("title.map.Desert.name")));
        Assert.True(Driver.ShowsText(MapBox.HeldNote(LeaderKind.Merchant, held: true)));
        Driver.MoveTo((Widget)log.Bats[1, 1].Parent!);
        Assert.True(Driver.ShowsText(MapBox.HeldNote(LeaderKind.General, held: false)));

        var achievements = log.m_Ach;
        // 45 achievements at 12 a page fill three pages and leave 9 for the fourth.
        Assert.Equal(4, achievements.Pager.Pages);
        Assert.Equal(12, Driver.All<Ach_Icon>().Count);
        while (achievements.Pager.Obj_RightPageBtn.Active)
            Driver.Click(achievements.Pager.Obj_RightPageBtn);
        Assert.Equal(9, Driver.All<Ach_Icon>().Count);
        // Leaving the tab on its last page and coming back shows that the page is reset.
        Driver.Click(statistics.Tab_Category.Tabs[0]);
        Driver.Click(statistics.Tab_Category.Tabs[1]);
        Assert.Equal("Achievements (1/45)", achievements.Txt_Ach.Text);
        // Each visit to the tab opens the achievements on their first page.
        Assert.Equal(1, achievements.Pager.Page);
        Assert.Equal(12, Driver.All<Ach_Icon>().Count);
    }

    [Fact]
    public void TheNameBoxTakesANameThatIsNotEmptyAndTheRecordsKeepIt()
    {
        var statistics = OpenRecordsAt(tab: 1);
        var log = statistics.m_Log;
        var box = Driver.Find<MakeIdBox>();
        Driver.Click(log.Btn_Name);
        // With the field still empty, OK is refused: the box stays up and no name is set.
        Driver.ClickText(Texts.Get("title.name.ok"));
        Assert.True(box.IsShown);
        Assert.Null(SaveData.Profile.GameID);

        // The click gives the field the typing.
        Driver.Click(box.m_InputField);
        Driver.Type("Whiskers");
        Driver.ClickText(Texts.Get("title.name.ok"));
        Assert.False(box.IsShown);
        Assert.EndsWith("Whiskers", log.Txt_Name.PlainText);
        Driver.Click(log.Btn_Name);
        Driver.Tap(Key.Escape);
        // Escape closes the name box alone and leaves the records open beneath it.
        Assert.Equal((false, true), (box.IsShown, statistics.IsOpen));

        // The test saves nothing itself, so the name must have reached the disk when it was
        // accepted.
        Driver.Restart();
        VellmoorGame.Prepare(Driver.App);
        Driver.OpenTitleMenu();
        Assert.Equal("Whiskers", SaveData.Profile.GameID);
    }

    [Fact]
    public void TheLeaderboardSaysThatNoServiceIsConnected()
    {
        var statistics = OpenRecordsAt(tab: 2);
        Assert.True(Driver.ShowsText("No game service is connected"));
        Driver.Click(statistics.m_RankBoard.Tab_Leader.Tabs[3]);
        // The tab's number is kept, and Single also fails if the panel of an earlier tab is still
        // showing.
        Assert.Equal(3, statistics.m_RankBoard.m_lastNum);
        var board = Assert.Single(statistics.m_RankBoard.Obj_LeaderScript, panel => panel.Active);
        // The heading stands inside the board, not across its top edge.
        var heading = statistics.m_RankBoard.Txt_CurCategory;
        // World Y grows upward, so Max.Y is a top edge.
        Assert.True(heading.Bounds.Transformed(heading.ToWorld).Max.Y < board.Bounds.Transformed(board.ToWorld).Max.Y);
    }

    [Fact]
    public void QueuedAchievementsShowOnceEachInOrder()
    {
        Driver.OpenTitleAfterRun();
        var alarm = Mgr.m_AchAlarm!;
        // Achievement 4 is asked for twice, and the second request must add nothing to what is
        // shown.
        alarm.AchAlarmSet(4);
        alarm.AchAlarmSet(7);
        alarm.AchAlarmSet(4);
        alarm.AchAlarmSet(9);
        var shown = new List<string>();
        // The limit of 400 frames makes a notice that never goes away fail the comparison instead
        // of hanging the test.
        for (var i = 0; i < 400 && (alarm.IsShown || alarm.List_Ach.Count > 0); i++)
        {
            // A notice stays up for many frames, so a name is noted only when it differs from the
            // last one.
            if (alarm.IsShown && (shown.Count == 0 || shown[^1] != alarm.Txt_Name.Text))
                shown.Add(alarm.Txt_Name.Text);
            Driver.Step();
        }
        Assert.Equal([Texts.Get("achievement.4.name"), Texts.Get("achievement.7.name"), Texts.Get("achievement.9.name")], shown);
    }

    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(0f, "00:00:00")]
    [InlineData(36000f, "10:00:00")]
    public void APlayTimeReadsAsHoursMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, Statistics.TimeText(seconds));

    /// <summary>The title after a run, with the records open at one of their tabs.</summary>
    Statistics OpenRecordsAt(int tab)
    {
        // The window is read from Mgr only after the title has opened, and clicking the tab, even
        // the first, runs its own handler.
        Driver.OpenTitleAfterRun();
        var statistics = Mgr._statistics!;
        statistics.StatisticsOpen();
        Driver.Click(statistics.Tab_Category.Tabs[tab]);
        return statistics;
    }
}
