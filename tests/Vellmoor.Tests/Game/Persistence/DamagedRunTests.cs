using System.Collections;
using System.Reflection;

namespace Vellmoor.Tests;

/// <summary>
/// A run saved by the game's own writer, then damaged in one value: the title refuses it naming the field, or, where the
/// check is passed by, the restore that fails on it ends at the title. Either way the file is set aside, and told of.
/// </summary>
public sealed class DamagedRunTests : IDisposable
{
    // Errors are reported and play goes on, as in the shipped game, where a failed restore used to leave the loading screen up.
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Builder }, strict: false);

    public void Dispose() => game.Dispose();

    string FilePath => GameSaveMgr.Instance.FilePath;
    string LogText => File.ReadAllText(Path.Combine(game.DataRoot, "Log", "VellmoorLog.txt"));
    string[] SetAside => Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "*.damaged");

    /// <summary>Wave 3, with a house shut by a card on the left, a farm in a hurry, a third wall and a soldier.</summary>
    byte[] SaveARun()
    {
        game.WaitForDeck();
        GameMgr._WaveMgr.m_WaveIndex = 3;
        game.StepSeconds(3.5f);
        var house = RunDriver.Erect(CardNo.House, position: 4, right: false);
        game.PlayOn(game.GiveCard(CardNo.Lease), house);
        game.StepSeconds(1);
        AdminMgr.Hurry(RunDriver.Erect(CardNo.Farm, position: 2), 50, 40);
        RunDriver.AddWall(right: true);
        game.Recruit(CardNo.MilitiaShield);
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(4, 0, 0));
        GameSaveMgr.Instance.GameDataSave();
        return File.ReadAllBytes(FilePath);
    }

    /// <summary>Damages the saved record and writes it back with the game's writer; returns the bytes on disk.</summary>
    byte[] Damage(byte[] saved, Action<GameData> damage)
    {
        var record = NrbfReader.Read<GameData>(saved);
        damage(record);
        RecordFile.Save(FilePath, record);
        return File.ReadAllBytes(FilePath);
    }

    /// <summary>
    /// Five of the six values that used to throw inside the restore and hold the loading screen for good. The sixth, a
    /// slot on a tile without a building, play writes too: see the test after these.
    /// </summary>
    public static TheoryData<string, string> Traps => new()
    {
        { "a hurry with fewer times than values", "List_Time" },
        { "wave sheet 999", "Data_Wave.SheetNum" },
        { "a soldier's wall at int.MinValue", "List_UnitData[0].Wall_TileIndex" },
        { "a night population of int.MinValue", "Data_Night.NightPop" },
        { "the third wall on tile 0", "List_Wall[2].TileIndex" },
    };

    static void Trap(GameData run, string damage)
    {
        switch (damage)
        {
            case "a hurry with fewer times than values":
                run.List_Building.Single(building => building.Index == CardNo.Farm).Dic_Buff[(int)BuffIdx.Working].List_Time.Clear();
                break;
            case "wave sheet 999":
                run.Data_Wave.SheetNum = 999;
                break;
            case "a soldier's wall at int.MinValue":
                run.List_UnitData[0].Wall_TileIndex = int.MinValue;
                break;
            case "a night population of int.MinValue":
                run.Data_Night.NightPop = int.MinValue;
                break;
            case "the third wall on tile 0":
                run.List_Wall[2].TileIndex = 0;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Traps))]
    public void AValueThatTheRestoreCannotTakeIsRefusedByTheTitleNamingTheField(string damage, string field)
    {
        var onDisk = Damage(SaveARun(), run => Trap(run, damage));
        AssertRefusedAtTheTitleNaming(onDisk, field);
    }

    /// <summary>The next start's title sets the file aside, tells the player, and logs why, naming the field.</summary>
    void AssertRefusedAtTheTitleNaming(byte[] onDisk, string field)
    {
        game.Restart();
        VellmoorGame.Prepare(game.App);
        game.OpenTitleMenu();

        AssertSetAsideAndTold(onDisk);
        var refusal = LogText.Split('\n').Single(line => line.Contains("손상되었습니다", StringComparison.Ordinal));
        Assert.True(refusal.Contains(field, StringComparison.Ordinal), refusal);
    }

    [Theory]
    [MemberData(nameof(Traps))]
    public void ARestoreThatFailsEndsAtTheTitleWithTheFileSetAside(string damage, string _)
    {
        var onDisk = Damage(SaveARun(), run => Trap(run, damage));
        game.Restart();
        // Past the title's check, as a fault that no check foresaw would be.
        RunChoices.Resume(game.App, NrbfReader.Read<GameData>(onDisk));
        game.StepUntil(() => game.Scene.Name == TitleScene.Name, withinSeconds: 20);
        game.Step();

        Assert.False(SaveData.Profile.CallGameData);
        AssertSetAsideAndTold(onDisk);
        Assert.Contains("could not be continued", LogText);
        AssertTheNextRunSaves();
    }

    /// <summary>
    /// Files set aside in the same second as the next refusal, this second's and the next's, stand in its way: all are
    /// kept as they were, and the new one is set aside beside them.
    /// </summary>
    [Fact]
    public void ARefusalInTheSameSecondAsAnotherKeepsBothFiles()
    {
        var onDisk = Damage(SaveARun(), run => run.GoldValue = -1);
        var now = DateTime.UtcNow;
        string[] earlier = [.. new[] { now, now.AddSeconds(1) }.Select(time => Path.ChangeExtension(FilePath,
            $"{time.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}.damaged"))];
        foreach (var file in earlier)
            File.WriteAllText(file, file);

        game.Restart();
        VellmoorGame.Prepare(game.App);
        Assert.False(GameSaveMgr.Instance.IsFileExist());

        Assert.All(earlier, file => Assert.Equal(file, File.ReadAllText(file)));
        var aside = Assert.Single(SetAside.Except(earlier));
        Assert.EndsWith("-2.damaged", aside);
        Assert.Equal(onDisk, File.ReadAllBytes(aside));
        Assert.Equal(Path.GetRelativePath(game.DataRoot, aside), GameSaveMgr.Instance.m_SetAside);
    }

    /// <summary>A run of another version is set aside as one, never deleted, and the title says why.</summary>
    [Fact]
    public void ARunOfAnotherVersionIsSetAsideAndTheTitleSaysSo()
    {
        var onDisk = Damage(SaveARun(), run => run.Version = "0.9.1");
        game.Restart();
        VellmoorGame.Prepare(game.App);
        game.OpenTitleMenu();

        var (aside, notice) = AssertSetAside(onDisk, "*.other-version");
        Assert.Equal(Texts.Get("title.set-aside.other-version", Path.GetRelativePath(game.DataRoot, aside)), notice.Txt_Descript.Text);
        Assert.Contains("0.9.1", LogText);
    }

    /// <summary>
    /// A folder in the saved run's place, which would take every autosave after, or a file in the place of the saved
    /// run's folder, which would keep every run after from saving, is set aside with what it holds and told of as a
    /// damaged file is, and the next run saves.
    /// </summary>
    [Theory]
    [InlineData("a folder in the run's place"), InlineData("a file in the folder's place")]
    public void WhatStandsWhereTheSavedRunBelongsIsSetAsideAndToldOfAndTheNextRunSaves(string standing)
    {
        SaveARun();
        var folder = Path.GetDirectoryName(FilePath)!;
        var inTheFolder = standing == "a folder in the run's place";
        if (inTheFolder)
        {
            File.Delete(FilePath);
            Directory.CreateDirectory(FilePath);
            File.WriteAllText(Path.Combine(FilePath, "kept.txt"), "kept");
        }
        else
        {
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "kept");
        }

        OpenTheNextTitle();

        var notice = game.Scene.Find<SetAsideNotice>()!;
        Assert.True(notice.IsShown);
        Assert.False(game.Scene.Find<TitleMgr>()!.Obj_Btn[TitleMgr.Continue].Active);
        var aside = inTheFolder
            ? Assert.Single(Directory.GetDirectories(folder, "*.damaged"))
            : Assert.Single(Directory.GetFiles(Path.GetDirectoryName(folder)!, "*.damaged"));
        Assert.Equal("kept", File.ReadAllText(inTheFolder ? Path.Combine(aside, "kept.txt") : aside));
        Assert.Contains(Path.GetFileName(aside), notice.Txt_Descript.Text);
        AssertTheNextRunSaves();
    }

    /// <summary>The next start's title, past the opening that a first title plays and the player skips.</summary>
    void OpenTheNextTitle()
    {
        game.Restart();
        VellmoorGame.Prepare(game.App);
        game.OpenTitleMenu();
        if (Mgr._Opening is { IsShown: true })
        {
            game.Tap(Key.Escape);
            game.StepSeconds(1.2f);
        }
    }

    void AssertTheNextRunSaves()
    {
        new RunChoices().Begin(game.App);
        game.Step();
        GameMgr._WaveMgr.m_WaveIndex = 1;
        game.StepSeconds(3.5f);
        Assert.True(File.Exists(FilePath));
    }

    /// <summary>
    /// A saved run that another program holds while the title looks (a scanner or a sync tool) is kept as it is: the
    /// title says that nothing will be saved, a new run neither writes over it nor deletes it, and the next start
    /// continues it.
    /// </summary>
    [Fact]
    public void ASavedRunHeldByAnotherProgramAtTheTitleIsKeptForTheNextStart()
    {
        var saved = SaveARun();
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            OpenTheNextTitle();
            Assert.False(game.Scene.Find<TitleMgr>()!.Obj_Btn[TitleMgr.Continue].Active);
            Assert.Contains(FilePath, game.Scene.Find<SaveNotice>()!.Txt_Descript.Text);
        }

        new RunChoices().Begin(game.App);
        game.Step();
        for (var wave = 1; wave <= 2; wave++)
        {
            GameMgr._WaveMgr.m_WaveIndex = wave;
            game.StepSeconds(3.5f);
        }
        GameSaveMgr.Instance.DeleteSaveFile();

        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        game.RestartAndContinue();
        Assert.Equal(3, GameMgr._WaveMgr.m_WaveIndex);
    }

    /// <summary>
    /// A saved run held at the title and let go while the game runs: the next look at the title says that saving goes on
    /// and offers the run, which continues, saves again and is deleted when it ends, as any run is.
    /// </summary>
    [Fact]
    public void ASavedRunLetGoWhileTheGameRunsIsContinuedAndSavesAgain()
    {
        SaveARun();
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            OpenTheNextTitle();

        game.OpenTitleAfterRun();

        var (news, title) = (game.Scene.Find<SaveNewsNotice>()!, game.Scene.Find<TitleMgr>()!);
        Assert.True(news.IsShown);
        Assert.Contains(FilePath, news.Txt_Descript.Text);
        Assert.Null(SaveData.Instance.Unsaved);
        Assert.True(title.Obj_Btn[TitleMgr.Continue].Active);
        news.Close();
        game.Click(title.Obj_Btn[TitleMgr.Continue]);
        game.StepUntil(() => GameMgr.InRun && !SaveData.Profile.CallGameData, withinSeconds: 20);
        game.Click(GameMgr._KeyMap.Btn_Pause);
        GameMgr._WaveMgr.m_WaveIndex = 4;
        game.StepSeconds(3.5f);
        Assert.Equal(4, GameSaveMgr.Read(FilePath).Data_Wave.WaveIndex);
        GameSaveMgr.Instance.DeleteSaveFile();
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// While a saved run is kept unread, a new run has no save of its own: the one on file, readable again by now, is
    /// another run's. The options frame shows no save time for it, leaving says that the run is lost, and the record
    /// that the autosave goes by stays this run's.
    /// </summary>
    [Fact]
    public void ANewRunBesideAKeptRunIsToldThatItIsNotSaved()
    {
        SaveARun();
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            OpenTheNextTitle();
        new RunChoices().Begin(game.App);
        game.WaitForDeck();

        var (exit, frame) = (GameMgr._ExitUI, GameMgr._ExitUI.m_OptionUI);
        game.Click(exit.Btn_Option);
        Assert.False(frame.Txt_LastSaveTime.Active);
        game.Click(frame.Btn_Exit);
        Assert.Equal(Texts.Get("settings.exit-question-unsaved"), frame.Obj_Src_Exit.Text);
        Assert.Equal(-1, GameSaveMgr.Instance.m_GameData.Data_Wave.WaveIndex);
    }

    /// <summary>An emptied list of soldiers: the population that they took is free again in the continued run.</summary>
    [Theory]
    [InlineData("soldiers")]
    public void AnEmptiedListOfSoldiersOrSlotsFreesThePopulationThatTheyTook(string emptied)
    {
        var saved = NrbfReader.Read<GameData>(SaveARun());
        Damage(NrbfWriter.Write(saved), run =>
        {
            if (emptied == "soldiers")
                run.List_UnitData.Clear();
            else
                run.List_SlotData.Clear();
        });

        game.RestartAndContinue();
        game.StepSeconds(1);

        Assert.Equal(GameScene.Name, game.Scene.Name);
        var held = GameMgr._PoolMgr.List_OurUnit.Sum(unit => unit.m_ShadowUnit ? 0 : unit.m_PopCost)
            + GameMgr._SlotMgr.List_BSlot.Where(slot => !slot.m_SlotOver).Sum(slot => slot.HeldPopulation);
        Assert.True(held < saved.PopCurNum, $"{held} of {saved.PopCurNum}");
        Assert.InRange(GameMgr._PopUI.m_CurPopNum, 0, held);
    }

    [Fact]
    public void ASlotOnATileWithoutABuildingIsDroppedAndTheRunGoesOn()
    {
        Damage(SaveARun(), run =>
        {
            var used = run.List_Building.SelectMany(building => building.List_Tile).ToHashSet();
            run.List_SlotData.Single(slot => slot.BuildTileIndex != SlotData.NoTile).BuildTileIndex =
                Enumerable.Range(1, 70).First(tile => !used.Contains(tile));
        });

        game.RestartAndContinue();

        Assert.Equal(GameScene.Name, game.Scene.Name);
        Assert.Empty(GameMgr._SlotMgr.List_BSlot);
        Assert.Empty(SetAside);
        Assert.DoesNotContain("could not be continued", LogText);
    }

    /// <summary>The title tells of the run set aside, offers no Continue, and keeps the file's bytes under its new name.</summary>
    (string Aside, SetAsideNotice Notice) AssertSetAside(byte[] onDisk, string pattern)
    {
        var (title, notice) = (game.Scene.Find<TitleMgr>()!, game.Scene.Find<SetAsideNotice>()!);
        // It waits for the opening, which a first title plays, and which the player skips.
        if (Mgr._Opening is { IsShown: true })
        {
            game.Tap(Key.Escape);
            game.StepSeconds(1.2f);
        }
        Assert.True(notice.IsShown);
        Assert.False(title.Obj_Btn[TitleMgr.Continue].Active);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, pattern));
        Assert.Equal(onDisk, File.ReadAllBytes(aside));
        return (aside, notice);
    }

    void AssertSetAsideAndTold(byte[] onDisk)
    {
        var (aside, notice) = AssertSetAside(onDisk, "*.damaged");
        Assert.Contains(Path.GetFileName(aside), notice.Txt_Descript.Text);
        game.ClickText(Texts.Get("title.close"));
        Assert.False(notice.IsShown);
    }

    /// <summary>Values that play never makes, each refused by the title with the field named.</summary>
    public static TheoryData<string, string> Impossible => new()
    {
        { "building x NaN", "List_Building[0].pos.x" },
        { "soldier y infinite", "List_UnitData[0].Pos.y" },
        { "chest x -infinite", "List_Box[0].Pos.x" },
        { "a chest of level 999", "List_Box[0].Level" },
        { "gold -10^9", "GoldValue" },
        { "population -1", "PopCurNum" },
        { "wave 10^9", "Data_Wave.WaveIndex" },
        { "wave -1", "Data_Wave.WaveIndex" },
        { "a building at x -0", "List_Building[1].pos.x" },
        { "a soldier's shadow flag stored as 2", "from byte" },
        { "null in a soldier's buffs", "List_UnitData[0].List_Buff[0]" },
        { "4096 cards in the hand", "List_Card_Show" },
        { "4096 walls", "List_Wall" },
        { "4096 buildings", "List_Building" },
        { "201 chests", "List_Box" },
        { "a building copied onto its own tiles", "List_Building[2].List_Tile[0]" },
        { "a building with a tile apart", "List_Building[1].List_Tile = tiles apart" },
        { "a stone on a building's tile", "List_DisturbStone[0].TileIndex" },
        { "a field on a stone", "List_MeadowData[0].TileIndex[1]" },
        { "an advisor hired twice", "List_AdvisorIndex[1].Index" },
        { "a healer's step a million seconds from its end", "List_AdvisorIndex[0].StepTime" },
        { "a chest that has waited below nothing", "List_Box[0].time" },
        { "a visitor come a million seconds early", "Npc_Data.time" },
        { "a merchant at his stall a million seconds early", "Merchant_Data.Var_Time" },
        { "a play clock below nothing", "m_Time" },
        { "an ability's wait run a million seconds below nothing", "Hero_SaveTime" },
        { "an ability's extra wait below nothing", "Hero_OnceCoolTime" },
        { "a soldier's stay served a million seconds below nothing", "List_UnitData[0].VarTime" },
        { "a soldier's stay a million seconds below nothing", "List_UnitData[0].LifeTime" },
        { "a soldier's slot run below nothing", "List_UnitData[0].EventVarTime" },
        { "a building's cycle a million seconds below nothing", "List_Building[1].SaveTime" },
        { "a summoner's number twice", "List_UnitData[1].MotherIndex" },
        { "a soldier healed past its most", "List_UnitData[0].HP" },
        { "a wall past the highest", "List_Wall[1].Cur_HP" },
        { "a story event asked for twice", "Data_FixEvent.List_Record[1]" },
        { "a story event beyond the table", "Data_FixEvent.List_Record[0]" },
        { "no version", "lacks GameData.Version" },
        { "an empty version", "holds Version = ," },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void AValueThatPlayCannotMakeIsRefusedNamingTheField(string damage, string field)
    {
        var saved = SaveARun();
        GameData Copy() => NrbfReader.Read<GameData>(saved);
        var onDisk = Damage(saved, run =>
        {
            var (right, soldier) = (run.List_Building.Single(building => building.pos.x > 0), run.List_UnitData[0]);
            switch (damage)
            {
                case "building x NaN": run.List_Building[0].pos.x = float.NaN; break;
                case "soldier y infinite": soldier.Pos.y = float.PositiveInfinity; break;
                case "chest x -infinite": run.List_Box[0].Pos.x = float.NegativeInfinity; break;
                case "a chest of level 999": run.List_Box[0].Level = 999; break;
                case "gold -10^9": run.GoldValue = -1_000_000_000; break;
                case "population -1": run.PopCurNum = -1; break;
                case "wave 10^9": run.Data_Wave.WaveIndex = 1_000_000_000; break;
                case "wave -1": run.Data_Wave.WaveIndex = -1; break;
                case "a building at x -0": right.pos.x = -0f; break;
                case "a soldier's shadow flag stored as 2": soldier.Index = Marker; break;
                case "null in a soldier's buffs": soldier.List_Buff.Insert(0, null!); break;
                case "4096 cards in the hand": run.List_Card_Show.AddRange(Enumerable.Repeat(run.List_Card_Cur[0], 4096)); break;
                case "4096 walls": run.List_Wall.AddRange(Enumerable.Repeat(run.List_Wall[^1], 4096 - run.List_Wall.Count)); break;
                case "4096 buildings": run.List_Building.AddRange(Enumerable.Repeat(right, 4096)); break;
                case "201 chests": run.List_Box.AddRange(Enumerable.Repeat(run.List_Box[0], 200)); break;
                case "a building copied onto its own tiles": run.List_Building.Add(Copy().List_Building[0]); break;
                case "a building with a tile apart": right.List_Tile.Add(right.List_Tile[^1] + 3); break;
                case "a stone on a building's tile": run.List_DisturbStone.Add(new() { TileIndex = right.List_Tile[0] }); break;
                case "a field on a stone":
                    run.List_DisturbStone.Add(new() { TileIndex = -60 });
                    run.List_MeadowData.Add(new() { CardIndex = CardNo.Picnic, TileIndex = [-61, -60] });
                    break;
                case "an advisor hired twice": run.List_AdvisorIndex.AddRange([new() { Index = 3 }, new() { Index = 3 }]); break;
                case "a chest that has waited below nothing": run.List_Box[0].time = -1_000_000; break;
                case "a visitor come a million seconds early": run.Npc_Data = new() { Index = 1, EventIndex = 1, time = -1_000_000 }; break;
                case "a merchant at his stall a million seconds early":
                    run.Merchant_Data.MerchantState = Merchant.Selling;
                    Array.Fill(run.Merchant_Data.All_CardIndex, CardNo.Cheese);
                    run.Merchant_Data.Var_Time = -1_000_000;
                    break;
                case "a play clock below nothing": run.m_Time = -1; break;
                case "an ability's wait run a million seconds below nothing": run.Hero_SaveTime = -1_000_000; break;
                case "an ability's extra wait below nothing": run.Hero_OnceCoolTime = -1; break;
                case "a soldier's stay served a million seconds below nothing": soldier.VarTime = -1_000_000; break;
                case "a soldier's stay a million seconds below nothing": soldier.LifeTime = -1_000_000; break;
                case "a soldier's slot run below nothing": soldier.EventVarTime = -1; break;
                case "a building's cycle a million seconds below nothing": right.SaveTime = -1_000_000; break;
                case "a healer's step a million seconds from its end":
                    run.List_AdvisorIndex.Add(new() { Index = (int)Advisor.Nurse, StepTime = -1_000_000 });
                    break;
                case "a summoner's number twice":
                    soldier.MotherIndex = 5;
                    run.List_UnitData.Add(Copy().List_UnitData[0]);
                    run.List_UnitData[1].MotherIndex = 5;
                    break;
                case "a soldier healed past its most": soldier.HP = soldier.MaxHP + 1; break;
                case "a wall past the highest": run.List_Wall[1].Cur_HP = WallUI.HighestHP + 1; break;
                case "a story event asked for twice": run.Data_FixEvent.List_Record = [1, 1]; break;
                case "a story event beyond the table": run.Data_FixEvent.List_Record = [999]; break;
                case "no version": run.Version = null!; break;
                case "an empty version": run.Version = ""; break;
            }
        });
        if (damage == "a soldier's shadow flag stored as 2")
            onDisk = StoreShadowAsTwo(onDisk, NrbfReader.Read<GameData>(saved).List_UnitData[0].Index);
        AssertRefusedAtTheTitleNaming(onDisk, field);
    }

    /// <summary>
    /// Clocks that play itself takes below nothing: a soul spire's seconds awake, which run out within a frame, and the
    /// ability's wait once the advisor's cut has gone past what a story event left of it, which makes it ready at once.
    /// </summary>
    [Theory]
    [InlineData("a spire awake a frame past its end")]
    [InlineData("an ability's wait cut below nothing")]
    public void AClockThatPlayTakesBelowNothingIsKept(string clock)
    {
        var run = NrbfReader.Read<GameData>(SaveARun());
        if (clock == "a spire awake a frame past its end")
            run.List_Building[1].SaveTime = -Clock.LongestFrame * 1.5f;
        else
            run.Hero_CoolTime = 1 - Advisor.Wife.ValueA;
        SavedRun.Check(run);
    }

    /// <summary>
    /// Each field of each kind of record in a real save left out, one at a time, and each kind with two of its fields
    /// swapped or one named twice: all are damage, but for the fields added since runs were first saved, which a run
    /// saved before them lacks.
    /// </summary>
    [Fact]
    public void ARecordLackingAFieldOrWithItsFieldsOutOfOrderIsRefusedUnlessAnOlderBuildWroteItSo()
    {
        game.Grant(Advisor.Recruiter2);
        var saved = SaveARun();
        var run = NrbfReader.Read<GameData>(saved);
        var kinds = NrbfReader.Members(saved).Where(kind => !kind.Key.StartsWith("System.", StringComparison.Ordinal)).ToList();
        Assert.True(kinds.Count >= 17, string.Join(' ', kinds.Select(kind => kind.Key)));
        List<string> read = [];
        foreach (var (kind, fields) in kinds)
        {
            var layouts = fields.Select((field, i) => ($"without {field}", (string[])[.. fields[..i], .. fields[(i + 1)..]]))
                .Append(($"with {fields[0]} twice", [fields[0], .. fields]));
            if (fields.Length > 1)
                layouts = layouts.Append(($"with {fields[0]} and {fields[1]} swapped", [fields[1], fields[0], .. fields[2..]]));
            foreach (var (how, layout) in layouts)
            {
                File.WriteAllBytes(FilePath, NrbfWriter.Write(run, new Dictionary<string, string[]> { [kind] = layout }));
                if (Record.Exception(() => GameSaveMgr.Read(FilePath)) is not DamagedFileException)
                    read.Add($"{kind} {how}");
            }
        }
        Assert.Equal(
        [
            "AdvisorData without StepTime", "BuildingData without BuildingCount", "BuildingData without ValueB",
            "CardData without LaidAway", "GameData without Admin729Num", "GameData without BeforeCardIndex",
            "GameData without CalculationValue", "GameData without DropPhaseUses", "GameData without NextDrawCoolTime",
            "GameData without Product720Value_2",
            "MerchantData without StallSide", "SlotData without Charges", "SlotData without PopCost",
            "SlotData without ValueA",
        ], read.Order());
    }

    [Fact]
    public void ARunFileLongerThanAnyRunWritesIsRefusedUnread()
    {
        var saved = SaveARun();
        File.WriteAllBytes(FilePath, [.. saved, .. new byte[SavedRun.MostBytes - saved.Length + 1]]);
        game.Restart();
        VellmoorGame.Prepare(game.App);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(GameSaveMgr.Instance.IsFileExist());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Contains("more than the", LogText);
        Assert.Single(SetAside);
    }

    /// <summary>
    /// A file just within the limit, of more cards than any deck holds, is refused for its count. Reading it up to the
    /// refusal takes some two and a half times the file's size all told: its bytes, the reader's index and the records.
    /// </summary>
    [Fact]
    public void ARunFileAtTheLimitIsReadWithinAFewTimesItsSizeAndRefusedForItsCount()
    {
        var run = NrbfReader.Read<GameData>(SaveARun());
        var card = run.List_Card_Cur[0];
        // Each card a record of its own, as the game writes them.
        var copy = NrbfWriter.Write(new GameData { List_Card_Cur = [card] });
        while (NrbfWriter.Write(run).Length < SavedRun.MostBytes * 0.95)
            run.List_Card_Cur.AddRange(Enumerable.Range(0, 200).Select(_ => NrbfReader.Read<GameData>(copy).List_Card_Cur[0]));
        RecordFile.Save(FilePath, run);
        var length = new FileInfo(FilePath).Length;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(GameSaveMgr.Instance.IsFileExist());
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(taken < 20 * length, $"{taken >> 20} MB allocated to read {length >> 20} MB");
        Assert.Contains("List_Card_Cur", LogText);
    }

    const int Marker = 0x5A5A5A5A;

    /// <summary>The unit's card index is followed by its two flags, upgraded and shadow: the second becomes a 2.</summary>
    byte[] StoreShadowAsTwo(byte[] bytes, int index)
    {
        var at = bytes.AsSpan().IndexOf(BitConverter.GetBytes(Marker));
        BitConverter.GetBytes(index).CopyTo(bytes, at);
        Assert.Equal(0, bytes[at + 5]);
        bytes[at + 5] = 2;
        File.WriteAllBytes(FilePath, bytes);
        return bytes;
    }

    /// <summary>
    /// Every reference that the reader can leave null, and every number, made null, not finite or the least or greatest
    /// integer, one at a time over a real save: the check refuses each, and throws nothing else.
    /// </summary>
    [Fact]
    public void TheCheckRefusesANullOrANumberOutOfRangeAnywhereAndThrowsNothingElse()
    {
        var saved = SaveARun();
        var slots = Slots(NrbfReader.Read<GameData>(saved), "").ToList();
        Assert.True(slots.Count > 200, $"{slots.Count} slots");
        var passed = new List<string>();
        for (var i = 0; i < slots.Count; i++)
        {
            foreach (var damage in new object?[] { null, float.NaN, int.MinValue, int.MaxValue }.Where(damage => Fits(slots[i].Type, damage)))
            {
                var run = NrbfReader.Read<GameData>(saved);
                Slots(run, "").ElementAt(i).Set(damage);
                var outcome = Record.Exception(() => SavedRun.Check(run));
                Assert.True(outcome is null or DamagedFileException, $"{slots[i].Path} = {damage ?? "null"}: {outcome}");
                if (outcome is null)
                    passed.Add($"{slots[i].Path} = {damage ?? "null"}");
            }
        }
        // Only what the game itself may leave out can be null, and no number is NaN or at the end of its range.
        Assert.Equal(["Npc_Data = null", "TargetCardInfo = null"], passed);
    }

    sealed record Slot(string Path, Type Type, Func<object?, bool> Set);

    /// <summary>Every field, element and value of the record, with a way to replace it by a value of its type.</summary>
    static IEnumerable<Slot> Slots(object record, string at)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            var path = at.Length == 0 ? field.Name : $"{at}.{field.Name}";
            yield return new(path, field.FieldType, damage => Fits(field.FieldType, damage) && Do(() => field.SetValue(record, damage)));
            foreach (var inner in Inside(value, path))
                yield return inner;
        }
    }

    static IEnumerable<Slot> Inside(object? value, string path)
    {
        switch (value)
        {
            case null or string or ValueType:
                yield break;
            case IDictionary pairs:
                foreach (var key in pairs.Keys.Cast<object>().ToList())
                {
                    var type = pairs.GetType().GenericTypeArguments[1];
                    yield return new($"{path}[{key}]", type, damage => Fits(type, damage) && Do(() => pairs[key] = damage));
                    foreach (var inner in Inside(pairs[key], $"{path}[{key}]"))
                        yield return inner;
                }
                yield break;
            case IList items:
                var element = items.GetType().IsArray ? items.GetType().GetElementType()! : items.GetType().GenericTypeArguments[0];
                for (var i = 0; i < items.Count; i++)
                {
                    var index = i;
                    yield return new($"{path}[{i}]", element, damage => Fits(element, damage) && Do(() => items[index] = damage));
                    foreach (var inner in Inside(items[i], $"{path}[{i}]"))
                        yield return inner;
                }
                yield break;
            default:
                foreach (var inner in Slots(value, path))
                    yield return inner;
                yield break;
        }
    }

    static bool Fits(Type type, object? damage) => damage is null ? !type.IsValueType : damage.GetType() == type;

    static bool Do(Action set)
    {
        set();
        return true;
    }
}
