using System.Reflection;

namespace Vellmoor.Game;

/// <summary>
/// The saved run and its file. It outlives the scenes, so that the title scene can read the run that the game scene then
/// restores; the record that it holds marks the wave last written.
/// </summary>
sealed partial class GameSaveMgr
{
    public const string m_FilePath = "SaveFile/PlayFile/Record1.dat";

    public GameSaveMgr()
    {
        m_PlatformPath = App.Current.DataRoot;
        var folder = Path.GetDirectoryName(FilePath)!;
        // A file in the folder's place would keep every run after from saving; it is set aside as a damaged run is.
        if (File.Exists(folder))
        {
            Log_Controller.Log("저장된 게임플레이 파일이 손상되었습니다. A file stands in the place of its folder.");
            SetAside(DamagedText, folder);
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // The game plays on without saving its runs; the title has told the player (SaveData.Unsaved).
            Log_Controller.Log($"Error : the folder of the saved run cannot be made - {error.Message}");
        }
    }

    public static GameSaveMgr Instance => App.Current.Singleton<GameSaveMgr>();

    public string m_PlatformPath { get; }

    public string FilePath => Path.Combine(m_PlatformPath, m_FilePath);

    /// <summary>The record last read or written; a continued run restores itself from it.</summary>
    /// <remarks>After a damaged file it is empty again, as in a new process, so the autosave still writes.</remarks>
    public GameData m_GameData { get; set; } = new();

    /// <summary>Raised once a snapshot is on disk, for tools that compare a continued run with the one that goes on.</summary>
    public event Action? Written;

    /// <summary>Raised with the reason when a snapshot is not written because its next start would refuse it.</summary>
    public event Action<string>? Refused;

    /// <summary>
    /// A seed for what is drawn only when the player first looks at it, a box's rewards or an event's offers, from what
    /// names it and the clock of the run's last save. Both outlast a continue from that save, so that the player finds
    /// there what they saw before leaving; the game's own generator, which no save keeps, would draw it anew.
    /// </summary>
    public int SeedOf(int what)
    {
        var bits = (ulong)(uint)what << 32 | BitConverter.SingleToUInt32Bits(m_GameData.m_Time);
        return (int)(bits * 0x9E3779B97F4A7C15UL >> 32);
    }

    /// <summary>
    /// The saved run was refused or could not be rebuilt, and was set aside under this name beside it; the title tells the
    /// player once, then clears it.
    /// </summary>
    public string? m_SetAside { get; set; }

    /// <summary>The text that the title shows of the file set aside, with its name.</summary>
    public string m_SetAsideText { get; private set; } = DamagedText;

    const string DamagedText = "title.set-aside.text", OtherVersionText = "title.set-aside.other-version";

    /// <summary>Reads the file into <see cref="m_GameData"/>. A damaged file, or one of another version, is set aside.</summary>
    /// <returns>Whether a sound record of this version was read.</returns>
    public bool IsFileExist()
    {
        (abandoned, couldNotRead) = (false, false);
        if (!File.Exists(FilePath))
        {
            // A folder in its place would take every save of every run after; it is set aside as a damaged file is.
            if (Directory.Exists(FilePath))
            {
                Log_Controller.Log("저장된 게임플레이 파일이 손상되었습니다. A folder stands in its place.");
                SetAside(DamagedText);
            }
            return false;
        }
        try
        {
            var bytes = RecordFile.ReadBytes(FilePath, SavedRun.MostBytes);
            var read = NrbfReader.Read<GameData>(bytes);
            // Another version may write values or fields that this one does not: it is told as such, not as damage.
            // A run without a version is damaged, and the check says so.
            if (read.Version is { Length: > 0 } version && version != SaveData.Version)
            {
                RefuseOtherVersion(version);
                return false;
            }
            Verify(read, bytes);
            m_GameData = read;
            return true;
        }
        catch (DamagedFileException error)
        {
            m_GameData = new();
            Log_Controller.Log($"저장된 게임플레이 파일이 손상되었습니다. {error.Message}");
            SetAside(DamagedText);
            return false;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // Nothing says that the file is damaged: it stays, and the next look may read it.
            (m_GameData, couldNotRead) = (new(), true);
            Log_Controller.Log($"Error : the saved run could not be read - {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the running run's last save, as <see cref="IsFileExist"/> does. While the file is kept unread it is another
    /// run's, which this one neither writes over nor continues from: this run has none, and the record that its autosave
    /// goes by stays its own.
    /// </summary>
    public bool IsRunSaved() => !keptUnread && IsFileExist();

    /// <summary>
    /// The title's look at the saved run. One that the system would not let be read (a scanner or a sync tool holding
    /// it) is tried again for a moment, and then kept as it is, neither written over by a new run nor deleted at its end;
    /// the title says that nothing will be saved, as for the profile. Once a later look reads it through, it is kept no
    /// longer: a continue saves as usual, and the title says that saving goes on.
    /// </summary>
    public bool IsFileExistAtTitle()
    {
        for (var attempt = 1; ; attempt++)
        {
            var read = IsFileExist();
            if (read || !couldNotRead)
            {
                if (keptUnread)
                {
                    keptUnread = false;
                    SaveData.Instance.ResumeSaving(FilePath);
                }
                return read;
            }
            if (attempt == ReadAttempts)
            {
                keptUnread = true;
                SaveData.Instance.KeepFilesAsTheyAre(FilePath);
                return false;
            }
            Thread.Sleep(TimeSpan.FromSeconds(RetrySeconds));
        }
    }

    const int ReadAttempts = 3;
    const float RetrySeconds = 0.2f;

    // The last look could not read the file, which may be whole.
    bool couldNotRead;

    // The saved run could not be read at the title, and is kept as it was until a later look reads it.
    bool keptUnread;

    /// <summary>
    /// Reads and checks a saved run. A file longer than any run is refused unread, and one that this game would not write
    /// byte for byte as it reads (a boolean stored as 2, say) is refused too.
    /// </summary>
    /// <exception cref="DamagedFileException">It says what is wrong, and where.</exception>
    public static GameData Read(string path)
    {
        var bytes = RecordFile.ReadBytes(path, SavedRun.MostBytes);
        var read = NrbfReader.Read<GameData>(bytes);
        Verify(read, bytes);
        return read;
    }

    static void Verify(GameData read, byte[] bytes)
    {
        SavedRun.Check(read);
        // A run saved before a field was added to its records reads it as its default, and is compared as it was written.
        var differs = NrbfWriter.FirstDifference(read, bytes, OlderLayouts(bytes));
        if (differs >= 0)
            throw new DamagedFileException($"The saved run is not as this game writes it, from byte {differs} on.");
    }

    /// <summary>
    /// The fields added to the records since runs were first saved, which a run saved by an earlier build lacks. A
    /// record without any other field, or with its fields in another order, was not written by any build of this game.
    /// </summary>
    static readonly Dictionary<Type, string[]> AddedFields = new()
    {
        [typeof(SlotData)] = [nameof(SlotData.PopCost), nameof(SlotData.Charges), nameof(SlotData.ValueA)],
        [typeof(AdvisorData)] = [nameof(AdvisorData.StepTime)],
        [typeof(MerchantData)] = [nameof(MerchantData.StallSide)],
        [typeof(GameData)] =
        [
            nameof(GameData.NextDrawCoolTime), nameof(GameData.Admin729Num), nameof(GameData.Product720Value_2),
            nameof(GameData.CalculationValue), nameof(GameData.DropPhaseUses), nameof(GameData.BeforeCardIndex),
        ],
        [typeof(CardData)] = [nameof(CardData.LaidAway)],
        [typeof(BuildingData)] = [nameof(BuildingData.BuildingCount), nameof(BuildingData.ValueB)],
    };

    /// <summary>
    /// The records that the stream describes as an earlier build wrote them: with this build's fields in their order,
    /// less some of those added since. Any other layout is left to the comparison, which finds it unlike this build's.
    /// </summary>
    static Dictionary<string, string[]> OlderLayouts(byte[] bytes)
    {
        var described = NrbfReader.Members(bytes);
        Dictionary<string, string[]> older = [];
        foreach (var (type, added) in AddedFields)
        {
            if (!described.TryGetValue(type.Name, out var members))
                continue;
            string[] fields = [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken).Select(field => field.Name)];
            var missing = fields.Except(members).ToList();
            if (missing.All(added.Contains) && members.SequenceEqual(fields.Except(missing)))
                older[type.Name] = members;
        }
        return older;
    }

    /// <summary>
    /// The restore of a continued run failed: the file is set aside, as a refused one is, and the run ends at the title,
    /// which says so.
    /// </summary>
    public void RestoreFailed(Exception error)
    {
        if (!SaveData.Profile.CallGameData)
            return;
        Log_Controller.Log($"Error : the saved run could not be continued - {error.GetType().Name}: {error.Message}");
        SaveData.Profile.CallGameData = false;
        SaveData.Instance.IsGameLoading = false;
        (m_GameData, abandoned) = (new(), true);
        SetAside(DamagedText);
        TitleScene.Load();
    }

    /// <summary>Called for every error that the app reports: during a restore, one that is no missing picture or sound ends it.</summary>
    internal static void Reported(Exception error)
    {
        if (error is not ContentException && App.Current.Scene.Name == GameScene.Name)
            Instance.RestoreFailed(error);
    }

    /// <summary>
    /// Renames the file (or a folder in its place) beside itself, so that it is neither offered again nor lost. The name
    /// carries the time, and a number after it where a file set aside in the same second has that name already.
    /// </summary>
    void SetAside(string text) => SetAside(text, FilePath);

    /// <inheritdoc cref="SetAside(string)"/>
    /// <param name="path">The file, or what stands in its place or in its folder's.</param>
    void SetAside(string text, string path)
    {
        try
        {
            var aside = RecordFile.SetAside(path, text == OtherVersionText ? "other-version" : "damaged");
            (m_SetAside, m_SetAsideText) = (Path.GetRelativePath(m_PlatformPath, aside), text);
            Log_Controller.Log($"The saved run was set aside as {m_SetAside}.");
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // It stays where it is: the next start refuses or fails it again, and says so again.
            Log_Controller.Log($"Error : the saved run could not be set aside - {error.Message}");
        }
    }

    /// <summary>Whether the record read carries this program's version; a file of another is set aside, and told of.</summary>
    public bool VersionCheck()
    {
        if (m_GameData.Version == SaveData.Version)
            return true;
        RefuseOtherVersion(m_GameData.Version);
        return false;
    }

    void RefuseOtherVersion(string? version)
    {
        version ??= "";
        m_GameData = new();
        var shown = version.Length > 40 ? version[..40] + "…" : version;
        Log_Controller.Log($"버전이 일치하지 않습니다. - 현재버전 : {SaveData.Version}, the saved run's {shown}");
        SetAside(OtherVersionText);
    }

    public void DeleteSaveFile()
    {
        if (!Defines.AutoSave || keptUnread || !File.Exists(FilePath))
            return;
        TryDelete();
        Log_Controller.Log("진행중 게임기록파일 삭제.");
    }

    /// <summary>A new run starts with nothing saved, so that a record left by an earlier one cannot hold back its first save.</summary>
    public void NewRun() => (m_GameData, abandoned) = (new(), false);

    // A run whose restore failed is on its way to the title, and must not write what it holds.
    bool abandoned;

    /// <summary>
    /// Nothing is in motion that a saved run could not bring back. A random event that waits to open is in none, and
    /// would be lost to a run continued from a save taken meanwhile, after the player had seen it; so is a treasure ship
    /// on its way in, and the box that it brings, and a card held under the pointer, which the player is about to play.
    /// </summary>
    public bool IsCanSaveState() => IsQuiet(behindFrame: false);

    /// <param name="behindFrame">
    /// Lets the option frame and the pause hold the deck and time, as they do while the player is in the settings: they
    /// stop the run without changing anything that a save holds.
    /// </param>
    bool IsQuiet(bool behindFrame)
    {
        var (deck, waves, events) = (GameMgr._CurDeck, GameMgr._WaveMgr, GameMgr._RandEvent);
        // A card held in the middle of its play would come back to the hand, and what it did on landing be lost; so would
        // what a play that waits for the deck brings.
        var settled = behindFrame ? deck.IsSettledBut(StoppedByPlayer()) : deck.IsSettled && !CurDeck.IsCardHeld && !deck.HasWaitingPlays;
        if (GameMgr._BuildingMgr.IsBuilding || !settled || waves.List_Enemy.Count > 0
            || GameMgr._EventMgr.m_GameOver || GameMgr._FixEvent.IsPending || events.IsShown || events.IsWaiting
            || GameMgr._DeckViewMgr.m_UseCheck || GameMgr._RewardUI.m_ShipsBringingBoxes > 0)
            return false;
        var running = Time.Scale != 0 || behindFrame && (GameMgr._ExitUI.m_TimeCheck || GameMgr._KeyMap.m_Pause);
        return GameMgr.Instance.UI_Interaction && running && waves.List_Zombie.Count == 0 && waves.CanBeSaved && GameMgr._TutorialMgr.m_TutorialOff;
    }

    /// <summary>The tokens of the open option frame, and of the pause if the player paused before opening it.</summary>
    static BusyToken[] StoppedByPlayer()
    {
        if (!GameMgr._ExitUI.IsOpen)
            return [];
        return GameMgr._KeyMap.m_Pause ? [BusyToken.Options, BusyToken.Pause] : [BusyToken.Options];
    }

    /// <summary>
    /// Whether the run, stopped behind the option frame, can be written as it stands: then a program started again in
    /// another language continues it from there, not from the wave's first save.
    /// </summary>
    public bool CanSaveBehindFrame() =>
        GameMgr.InRun && !SaveData.Profile.CallGameData && Defines.AutoSave && !abandoned && !keptUnread && IsQuiet(behindFrame: true);

    /// <summary>
    /// Writes the run as it stands behind the option frame, before the program starts again in another language. A
    /// save of the wave already made is taken over; in a battle, whose enemies no save holds, nothing is written.
    /// </summary>
    /// <returns>Whether the run was written as it stands.</returns>
    public bool SaveBehindFrame() => CanSaveBehindFrame() && Write();

    /// <summary>Writes the run at the first quiet moment of each wave after the first.</summary>
    public void AutoSaveCall()
    {
        if (SaveData.Profile.CallGameData || !Defines.AutoSave || !IsCanSaveState())
            return;
        var wave = GameMgr._WaveMgr.m_WaveIndex;
        if (m_GameData.Data_Wave.WaveIndex != wave && wave > 0)
            GameDataSave();
    }

    /// <summary>Takes a snapshot of the run into <see cref="m_GameData"/> and writes it, if the game is quiet.</summary>
    public void GameDataSave()
    {
        if (abandoned || keptUnread || !IsCanSaveState())
            return;
        Write();
    }

    /// <returns>Whether the file now holds the snapshot.</returns>
    bool Write()
    {
        SavedRun.Fill(m_GameData);
        try
        {
            // A snapshot that the next start would refuse must not take the place of the last sound one.
            SavedRun.Check(m_GameData);
            RecordFile.Save(FilePath, m_GameData);
            // The view is no part of the run's record: it is kept with the settings, as the zoom is.
            GameMgr._ScreenScroll.KeepView();
            SaveData.Instance.Save();
            Written?.Invoke();
            return true;
        }
        catch (DamagedFileException error)
        {
            m_GameData.Data_Wave.WaveIndex = -1;
            Log_Controller.Log($"Error : the run was not saved, and the last save stays - {error.Message}");
            Refused?.Invoke(error.Message);
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // The old file stays, and the next wave tries again.
            m_GameData.Data_Wave.WaveIndex = -1;
            Log_Controller.Log($"Error : the run could not be saved - {error.Message}");
        }
        return false;
    }

    void TryDelete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            Log_Controller.Log($"Error : the saved run could not be deleted - {error.Message}");
        }
    }
}
