/*
 * Checks how the player's profile is loaded, repaired, backed up and saved, with real files under
 * the Driver's DataRoot. A test puts a profile or a backup in place with RecordFile or raw bytes,
 * lets the game load it, and compares memory, files and log. The first use of SaveData loads the
 * profile and keeps it, so files must be ready before that use, and a second load needs
 * game.Restart. When a load or a save cannot be done, the outcome shows in Unsaved, in the log or
 * in a notice on the title, not as an exception.
 */
namespace Vellmoor.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly Driver game = new();

    string ProfilePath => Path.Combine(game.DataRoot, "SaveFile", "DataFile3.dat");
    string BackupPath => Path.Combine(game.DataRoot, "SaveFile", "backup", "DataFile3.dat");
    string Log => File.ReadAllText(Path.Combine(game.DataRoot, "Log", "VellmoorLog.txt"));
    /// <summary>
    /// Decodes the file anew at each use, so it shows what was last saved and not what has changed
    /// in memory since.
    /// </summary>
    VellmoorData OnFile => RecordFile.Load<VellmoorData>(ProfilePath);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFirstStartWritesAFreshProfileAndChangesSurviveARestart()
    {
        ((HeadlessPlatform)game.App.Platform).SystemLanguage = Language.Thai;
        // This first use creates the profile and takes the language from the platform, so the
        // language has to be set before it.
        var profile = SaveData.Profile;
        Assert.Equal((12, 0, Key.P), (OnFile.LoadLanguageIndex, OnFile.LanguageIndex, OnFile.HotKey[8]));
        // The Korean text says that the data was saved. A single line in the log means that the
        // first start wrote the profile once.
        Assert.EndsWith("Save() : 데이터 저장 성공", Assert.Single(Log.Trim().Split('\n')));

        profile.BgmVolume = 0.35f;
        profile.List_GameRecord.Add(
            new GameRecord { List_Card = [new() { ATT_Index = 385 }], List_Building = [new() { Name = "Mill" }] });
        SaveData.LeaderIndex = LeaderKind.Builder;
        SaveData.Instance.Save();
        game.Restart();

        // Comparing the written bytes covers whatever the file stores, nested records included.
        // LeaderIndex is not part of it: set to Builder before the restart, it is back at
        // Merchant.
        Assert.Equal(NrbfWriter.Write(profile), NrbfWriter.Write(SaveData.Profile));
        Assert.Equal(LeaderKind.Merchant, SaveData.LeaderIndex);
        Assert.Contains("LoadData() : 데이터 로드 성공", Log);
    }

    /// <summary>
    /// The cases fail in different ways: bytes that are no record, no bytes, a sound record of
    /// another type, a profile with a null EnemyLock, and no file. The 17 must come back in memory
    /// and on file, so the repair is written at once and does not wait for the next save.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("another record")]
    [InlineData("no monster dictionary")]
    [InlineData("missing")]
    public void ADamagedProfileIsReplacedByItsBackupAtOnce(string damage)
    {
        // Saved first also because this creates the SaveFile folder, which WriteAllBytes below
        // does not do.
        RecordFile.Save(BackupPath, new VellmoorData { ClearWaveNum = 17 });
        if (damage != "missing")
        {
            File.WriteAllBytes(ProfilePath, damage switch
            {
                "garbage" => [.. "not a profile"u8],
                "empty" => [],
                "another record" => NrbfWriter.Write(new GameRecord()),
                _ => NrbfWriter.Write(new VellmoorData { EnemyLock = null! }),
            });
        }

        Assert.Equal((17, 17), (SaveData.Profile.ClearWaveNum, OnFile.ClearWaveNum));
        Assert.Contains("백업 데이터 로드완료", Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAGoodBackupADamagedProfileStartsAfresh(bool hasDamagedBackup)
    {
        // A GameRecord reads without error but is not a profile, so the type alone makes it
        // damaged.
        RecordFile.Save(ProfilePath, new GameRecord());
        if (hasDamagedBackup)
            RecordFile.Save(BackupPath, new GameRecord());

        Assert.Equal(NrbfWriter.Write(SaveData.Profile), File.ReadAllBytes(ProfilePath));
        Assert.Contains("저장된 데이터가 없습니다.", Log);
        // The line about a failed backup may appear only if there was a backup to fail. The Korean
        // line before it says that there is no saved data.
        Assert.Equal(hasDamagedBackup, Log.Contains("백업 데이터 로드실패"));
    }

    /// <summary>
    /// A damaged profile (here a saved run put in its place) is set aside as it is, not written over, and the title says
    /// where, and whether the game goes on from the backup or afresh.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void ADamagedProfileIsSetAsideAndToldOfBeforeItsPlaceIsTaken(bool hasBackup)
    {
        if (hasBackup)
            RecordFile.Save(BackupPath, new VellmoorData { ClearWaveNum = 17 });
        byte[] damaged = NrbfWriter.Write(new GameData());
        // Without a backup nothing has made the folder yet, and WriteAllBytes needs it.
        Directory.CreateDirectory(Path.GetDirectoryName(ProfilePath)!);
        File.WriteAllBytes(ProfilePath, damaged);
        game.Restart();

        game.OpenTitleMenu();

        // The name set aside has a varying middle part, so it is found by pattern, and there must
        // be just one. Its bytes must equal the damaged ones, and the notice names it by its path
        // below the data folder.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(ProfilePath)!, "DataFile3.*.damaged"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(hasBackup ? 17 : 0, OnFile.ClearWaveNum);
        var notice = game.Find<SaveNewsNotice>();
        Assert.True(notice.IsShown);
        Assert.Equal(Texts.Get("title.profile.title"), notice.Descendants().OfType<Dialog>().Single().Title.PlainText);
        Assert.Equal(Texts.Get(hasBackup ? "title.profile.from-backup" : "title.profile.fresh", Path.GetRelativePath(game.DataRoot, aside)),
            notice.Txt_Descript.PlainText);
    }

    [Theory]
    [InlineData("the profile")]
    [InlineData("the backup of a damaged profile")]
    public void AFileHeldByAnotherProgramIsKeptAsItIsAndTheGameRunsWithoutSaving(string held)
    {
        // Eight finished games on file, and the three of an older backup.
        var games = SaveData.Profile.List_GameRecord;
        games.AddRange(Enumerable.Range(0, 3).Select(wave => new GameRecord { WaveNum = wave }));
        SaveData.Instance.SaveBackUp();
        // Waves 0 to 2 are in both files, 3 to 7 only in the profile. The number of games
        // therefore tells which file was loaded: 8 for the profile, 3 for the backup.
        games.AddRange(Enumerable.Range(3, 5).Select(wave => new GameRecord { WaveNum = wave }));
        SaveData.Instance.Save();
        // Spoiling the profile sends the load on to the backup, which is then the file that is
        // held.
        if (held != "the profile")
            File.WriteAllBytes(ProfilePath, [.. "not a profile"u8]);
        byte[][] before = [File.ReadAllBytes(ProfilePath), File.ReadAllBytes(BackupPath)];

        // A virus scanner or a sync tool holding the file makes every read fail, whatever the file holds.
        using (new FileStream(held == "the profile" ? ProfilePath : BackupPath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            game.Restart();
            var saves = SaveData.Instance;
            // A held profile leaves the three older games of the backup to play with; a held
            // backup behind a damaged profile leaves none. Either way saving is off, as
            // Unreadable.
            Assert.Equal((SavingOff.Unreadable, held == "the profile" ? 3 : 0), (saves.Unsaved?.Reason, SaveData.Profile.List_GameRecord.Count));
            SaveData.Profile.ClearWaveNum = 30;
            // Memory now holds less than the files do, so none of these three calls may write:
            // saving would replace eight games with three or none.
            saves.Save();
            saves.SaveBackUp();
            saves.SaveFileInit();
        }

        // Compared after the using block, because FileShare.None would refuse the test's own
        // reading too.
        Assert.Equal(before, [File.ReadAllBytes(ProfilePath), File.ReadAllBytes(BackupPath)]);
        Assert.Contains("could not be read, attempt 3", Log);
        game.Restart();
        // With the file free again, a restart finds what was there before: all eight games, or the
        // backup's three where the profile is damaged.
        Assert.Equal(held == "the profile" ? 8 : 3, SaveData.Profile.List_GameRecord.Count);
        Assert.Null(SaveData.Instance.Unsaved);
    }

    [Fact]
    public void ASaveThatWasCutShortLeavesTheLastProfileInForce()
    {
        RecordFile.Save(ProfilePath, new VellmoorData { ClearWaveNum = 17 });
        // A half-written temporary file beside the profile, as a broken save leaves it. It must be
        // neither loaded nor stand in the way of the next save: 17 is read, raised to 18 and
        // written.
        File.WriteAllBytes(ProfilePath + ".tmp", new byte[100_000]);

        SaveData.Profile.ClearWaveNum++;
        SaveData.Instance.Save();
        Assert.Equal(18, OnFile.ClearWaveNum);
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedAndPlayGoesOn()
    {
        // A file with the folder's name keeps both the profile and the backup from being written.
        // The calls must return normally, and the changed value stays in memory.
        File.WriteAllText(Path.Combine(game.DataRoot, "SaveFile"), "in the way");
        SaveData.Profile.Review = true;
        SaveData.Instance.Save();
        SaveData.Instance.SaveBackUp();

        Assert.True(SaveData.Profile.Review);
        Assert.Contains("could not be written", Log);
        // The Korean words report a successful save, which must not be claimed here.
        Assert.DoesNotContain("저장 성공", Log);
    }

    /// <summary>A folder in the profile's place takes every save: the game runs without saving, and says so.</summary>
    [Fact]
    public void AFolderInTheProfilesPlaceLeavesTheGameRunningWithoutSavingAndSaysSo()
    {
        // Saving first makes sure that the folder and the file exist before the file is swapped
        // for a folder.
        SaveData.Instance.Save();
        File.Delete(ProfilePath);
        Directory.CreateDirectory(ProfilePath);

        game.Restart();

        Assert.Equal(SavingOff.Unwritable, SaveData.Instance.Unsaved?.Reason);
        Assert.Contains("could not be written", Log);
        // The folder in the way is left standing, not cleared to make room.
        Assert.True(Directory.Exists(ProfilePath));
    }

    /// <summary>
    /// A file where the backup's folder belongs, or a folder where the backup belongs, would take every backup in silence:
    /// it is set aside with what it holds, the title says where, and the backups go on.
    /// </summary>
    [Theory]
    [InlineData("a file in the backup folder's place"), InlineData("a folder in the backup's place")]
    public void WhatStandsWhereTheBackupBelongsIsSetAsideAndToldOfAndTheBackupsGoOn(string standing)
    {
        var folder = Path.GetDirectoryName(BackupPath)!;
        var inTheFolder = standing == "a folder in the backup's place";
        // In one case BackupPath itself becomes a folder with a file inside. In the other a plain
        // file takes the path of the backup folder, so only its parent may be created.
        Directory.CreateDirectory(inTheFolder ? BackupPath : Path.GetDirectoryName(folder)!);
        File.WriteAllText(inTheFolder ? Path.Combine(BackupPath, "kept.txt") : folder, "kept");
        game.Restart();
        SaveData.Profile.ClearWaveNum = 9;

        game.OpenTitleMenu();

        // What was moved stays beside its old place: in the backup folder if it stood for the
        // backup, one level up if it stood for that folder.
        var aside = inTheFolder
            ? Assert.Single(Directory.GetDirectories(folder, "*.damaged"))
            : Assert.Single(Directory.GetFiles(Path.GetDirectoryName(folder)!, "*.damaged"));
        Assert.Equal("kept", File.ReadAllText(inTheFolder ? Path.Combine(aside, "kept.txt") : aside));
        var notice = game.Find<SaveNewsNotice>();
        Assert.True(notice.IsShown);
        Assert.Equal(Texts.Get("title.backup.title"), notice.Descendants().OfType<Dialog>().Single().Title.PlainText);
        Assert.Contains(Path.GetRelativePath(game.DataRoot, aside), notice.Txt_Descript.PlainText);
        // The caption alone might match a button that cannot be clicked, so CanReach narrows the
        // search.
        game.Click(game.Find<TextButton>(button => button.Caption.PlainText == Texts.Get("title.close") && game.CanReach(button)));
        Assert.False(notice.IsShown);
        // With the place free again, an ordinary backup must arrive there and carry the 9 set
        // before the title opened.
        SaveData.Instance.SaveBackUp();
        Assert.Equal(9, RecordFile.Load<VellmoorData>(BackupPath).ClearWaveNum);
        Assert.Null(SaveData.Instance.Unsaved);
    }

    [Fact]
    public void AnOlderProfileGetsWhatItLacks()
    {
        RecordFile.Save(ProfilePath, new VellmoorData
        {
            EnemyLock = new bool[60],
            HotKey = null!,
            Lock_Leader = null!,
            Lock_LeaderCard = [false],
            AchievmentLock = null!,
            Score = null!,
            List_GameRecord = null!,
        });

        var profile = SaveData.Profile;
        // Entries that were on file keep their value and only the missing ones are filled in as
        // locked: 0 to 59 stay false, 60 to 99 become true.
        Assert.Equal(Enumerable.Range(0, 100).Select(kind => kind >= 60), profile.EnemyLock);
        // A missing key list is filled with thirty keys. Slot 8 gets BackQuote here, not the P
        // that the first start above writes.
        Assert.Equal((30, Key.BackQuote), (profile.HotKey.Length, profile.HotKey[8]));
        Assert.Equal(new bool[20], profile.Lock_Leader);
        // The single entry on file stays unlocked, and steps 1 to 79 are added as locked.
        Assert.Equal(Enumerable.Range(0, 80).Select(step => step > 0), profile.Lock_LeaderCard);
        Assert.Equal((50, 20, 0), (profile.AchievmentLock.Count(locked => locked), profile.Score.Length, profile.List_GameRecord.Count));
    }

    [Fact]
    public void ValuesThatWouldCrashTheGameLaterAreBroughtIntoRange()
    {
        RecordFile.Save(ProfilePath, new VellmoorData
        {
            LanguageIndex = 13,
            LoadLanguageIndex = -1,
            SelectLeaderIndex = 7,
            SfxVolume = float.NaN,
            m_PollutionMax = 99,
            Level_Hero = [10],
            // The key panel never leaves one key on two slots.
            HotKey = [(Key)(-5), Key.Q, Key.None, Key.E, Key.Q, Key.None],
            List_GameRecord = [null!, new() { PlayerNum = 7 }, new() { PlayerNum = 15, List_Card = null! }],
        });

        var read = SaveData.Profile;
        Assert.Equal((1, 1, 0, 1f), (read.LanguageIndex, read.LoadLanguageIndex, read.SelectLeaderIndex, read.SfxVolume));
        Assert.Equal((20, 9), (read.m_PollutionMax, read.Level_Hero[0]));
        // A key of -5 becomes None. Of the two slots with Q the first keeps it and the later one
        // is emptied, while None may stand in several slots.
        Assert.Equal([Key.None, Key.Q, Key.None, Key.E, Key.None, Key.None], read.HotKey[..6]);
        // The null game and the one with PlayerNum 7 are dropped. The one with 15 stays, and its
        // null card list becomes an empty one.
        Assert.Empty(Assert.Single(read.List_GameRecord).List_Card);
    }

    [Fact]
    public void AProfileLongerThanPlayWritesIsRefusedUnreadAndAGameWithMoreThanPlayLeavesIsDropped()
    {
        RecordFile.Save(BackupPath, new VellmoorData { ClearWaveNum = 17 });
        var text = new string('a', VellmoorData.LongestText);
        // Twelve full games take the file past LargestFile, as the next check confirms. The load
        // must then turn to the backup, hence the 17.
        RecordFile.Save(ProfilePath, new VellmoorData { List_GameRecord = [.. Enumerable.Range(0, 12).Select(wave => FullGame(wave))] });
        Assert.True(new FileInfo(ProfilePath).Length > VellmoorData.LargestFile);

        Assert.Equal(17, SaveData.Profile.ClearWaveNum);
        Assert.Contains("more than the", Log);

        // At what play can leave a game is kept; one past it anywhere is dropped.
        var atTheLimit = new GameRecord
        {
            WaveNum = 1,
            List_Card = [.. Enumerable.Repeat(new CardRecord(), VellmoorData.MostCards)],
            List_Building = [new() { Name = text }],
            List_Advisor = [.. Enumerable.Range(0, VellmoorData.MostAdvisors)],
        };
        // Each game breaks just one rule: a card, a building or an advisor too many, an advisor
        // held twice, or a text one character too long.
        GameRecord[] past =
        [
            new() { List_Card = [.. Enumerable.Repeat(new CardRecord(), VellmoorData.MostCards + 1)] },
            new() { List_Building = [.. Enumerable.Repeat(new BuildRecord(), VellmoorData.MostBuildings + 1)] },
            new() { List_Advisor = [.. Enumerable.Range(0, VellmoorData.MostAdvisors + 1)] },
            new() { List_Advisor = [101, 105, 101] },
            new() { List_Building = [new() { DescriptUpgrade = text + "a" }] },
        ];
        RecordFile.Save(ProfilePath, new VellmoorData { List_GameRecord = [atTheLimit, .. past] });
        game.Restart();
        Assert.Equal(1, Assert.Single(SaveData.Profile.List_GameRecord).WaveNum);
        // The game at the limit comes first on file, so index 4 is the fourth entry of past. Its
        // third advisor, at index 2, repeats the first one, 101.
        Assert.Contains("List_GameRecord[4].List_Advisor[2] = 101, an advisor held twice", Log);
    }

    [Fact]
    public void ALongCareerStaysWithinTheFileThatAStartReadsAsTheOldestGamesForgetTheirBuildings()
    {
        // As many full games as went past the limit in the test above. SaveGameRecord adds a
        // thirteenth from the open scene, so the save has to shorten something.
        SaveData.Profile.List_GameRecord.AddRange(Enumerable.Range(0, 12).Select(wave => FullGame(wave)));
        game.Open(GameScene.Build);

        SaveData.Instance.SaveGameRecord(upload: false);
        SaveData.Instance.Save();
        game.Restart();

        var games = SaveData.Profile.List_GameRecord;
        Assert.True(new FileInfo(ProfilePath).Length <= VellmoorData.LargestFile);
        Assert.Equal(13, games.Count);
        // Room is made from the oldest end: all thirteen games stay listed, the first has lost its
        // buildings, and the twelfth keeps all of them.
        Assert.Empty(games[0].List_Building);
        Assert.Equal(VellmoorData.MostBuildings, games[11].List_Building.Count);
        Assert.Contains("gave up their cards and buildings", Log);
    }

    /// <summary>A game that stood as many buildings as one can, each with texts as long as they may be, all different.</summary>
    static GameRecord FullGame(int wave) => new()
    {
        WaveNum = wave,
        List_Building = [.. Enumerable.Range(0, VellmoorData.MostBuildings).Select(building =>
        {
            // PadRight fills the text to exactly LongestText. The name of building 0 in game 3
            // starts with 3/0 and goes on with n.
            string Text(char letter) => $"{wave}/{building}".PadRight(VellmoorData.LongestText, letter);
            return new BuildRecord { Name = Text('n'), Description = Text('d'), DescriptUpgrade = Text('u') };
        })],
    };

    [Fact]
    public void ResettingForgetsProgressAndKeepsSettings()
    {
        // These three values differ from a new profile's and must outlive the reset.
        var kept = new VellmoorData { GameID = "Pip", BgmVolume = 0.5f, m_PollutionMax = 4 };
        RecordFile.Save(ProfilePath, kept);
        var profile = SaveData.Profile;
        profile.EnemyLock[1] = profile.Lock_Leader[1] = profile.Lock_LeaderCard[1] = profile.AchievmentLock[1] = false;
        profile.Score[1] = profile.Level_Hero[1] = profile.ClearWaveNum = 3;
        profile.List_GameRecord.Add(new GameRecord());
        // Saved before the reset, so that there is progress on file for it to replace.
        SaveData.Instance.Save();

        SaveData.Instance.SaveFileInit();
        // Equal bytes show both halves at once: the three values are still there, and everything
        // else is as in a new profile.
        Assert.Equal(NrbfWriter.Write(kept), File.ReadAllBytes(ProfilePath));
    }

    [Fact]
    public void AFinishedGameListsItsPilesInOrderAndCountsEndlessModeAsCleared()
    {
        game.Open(GameScene.Build);
        var deck = GameMgr._CurDeck;
        // The order in which the record must list the piles. Each gets one card numbered by its
        // place here, so 0, 1, 2, 3 in the record shows that the order was kept.
        List<Card>[] piles = [deck.CurCardList, deck.ReadyCardList, deck.ShowCardList, GameMgr._DropDeck.DropCardList];
        foreach (var (number, pile) in piles.Index())
        {
            pile.Clear();
            pile.Add(new Card { m_CardRecord = new() { ATT_Index = number } });
        }
        var buildings = GameMgr._BuildingMgr.List_Building;
        // Emptied so that the record holds only the two buildings added below, one at level 1 and
        // one at level 2.
        buildings.Clear();
        foreach (var level in new[] { 1, 2 })
            buildings.Add(new Building(BuildingKind.All[0]) { StartTime = 20, m_CardInfo = new() { Level = level, DescriptSave = "Grinds." } });
        (GameMgr._EventMgr.m_Time, GameMgr._NightmareEvent.m_CurNightmare) = (90.9f, true);
        SaveData.LeaderIndex = LeaderKind.Magician;

        SaveData.Instance.SaveGameRecord(upload: false);

        var record = Assert.Single(SaveData.Profile.List_GameRecord);
        // With m_CurNightmare set the game is recorded as cleared and its GameLevel as -1.
        Assert.Equal((4, true, -1), (record.PlayerNum, record.Clear, record.GameLevel));
        Assert.Equal([0, 1, 2, 3], record.List_Card.Select(card => card.ATT_Index));
        // The level decides where the text goes: Description at level 1, DescriptUpgrade at level
        // 2, with the other left null. The active time is 90.9 less the start at 20, with the
        // fraction dropped: 70.
        Assert.Equal(
            [("Grinds.", null, 70), (null, "Grinds.", 70)],
            record.List_Building.Select(building => (building.Description, building.DescriptUpgrade, building.ActiveTime)));
        // SaveGameRecord adds the game to the profile in memory only, and the file stays without
        // it until Save is called.
        Assert.Empty(OnFile.List_GameRecord);
    }
}
