namespace Vellmoor.Game;

enum GameResult { GiveUp, Win, Lose }

/// <summary>Why this program saves nothing; the title tells the player once.</summary>
enum SavingOff
{
    /// <summary>The profile or its backup could not be read, so both are kept as they are, unwritten.</summary>
    Unreadable,

    /// <summary>The profile's folder cannot be written.</summary>
    Unwritable,
}

/// <summary>That nothing will be saved, why, and the file or folder concerned.</summary>
sealed record Unsaved(SavingOff Reason, string Path)
{
    /// <summary>The title has shown it.</summary>
    public bool IsTold { get; set; }
}

/// <summary>Something that the title tells the player once of what became of the saves: a title, a text and the path in it.</summary>
sealed record SaveNews(string Title, string Text, string Path);

/// <summary>Holds the profile. Change <see cref="m_SaveData"/>, then <see cref="Save"/>.</summary>
sealed partial class SaveData
{
    public const string Version = "1.0.7401_1";
    public const int m_SkinIdx = 2;

    const string FileName = "DataFile3.dat";
    const int ReadAttempts = 3;
    const float RetrySeconds = 0.2f;

    LeaderKind leaderIndex;
    bool leaderCheck;
    GameResult gameResult;

    /// <summary>Reads the profile, or else its backup, or else begins a fresh one.</summary>
    public SaveData()
    {
        m_SaveData = Load(out var isOnFile) ?? DataInit();
        if (Unsaved is not null)
            return;
        var isWritten = isOnFile;
        if (!isOnFile)
        {
            isWritten = Write(ProfilePath);
            if (isWritten)
                Log_Controller.Log("Save() : 데이터 저장 성공");
        }
        var folder = Path.GetDirectoryName(ProfilePath)!;
        if (!RecordFile.CanWrite(folder))
            Unsaved = new(SavingOff.Unwritable, folder);
        // The folder takes files, but not this one: a folder of its name stands in its place.
        else if (!isWritten)
            Unsaved = new(SavingOff.Unwritable, ProfilePath);
        else
            ClearTheBackupsWay();
    }

    public static SaveData Instance => App.Current.Singleton<SaveData>();

    /// <summary>Short for <c>Instance.m_SaveData</c>.</summary>
    public static VellmoorData Profile => Instance.m_SaveData;

    /// <summary>The leader of the current run.</summary>
    public static LeaderKind LeaderIndex { get => Instance.leaderIndex; set => Instance.leaderIndex = value; }

    /// <summary>The title scene has started or continued a run since the program began.</summary>
    public static bool LeaderCheck { get => Instance.leaderCheck; set => Instance.leaderCheck = value; }

    /// <summary>How the run that the result screen shows has ended.</summary>
    public static GameResult m_GameResult { get => Instance.gameResult; set => Instance.gameResult = value; }

    public VellmoorData m_SaveData { get; }
    public string m_PlatformPath { get; } = App.Current.DataRoot;

    /// <summary>Why nothing that this program changes will reach the disk; null while saves go ahead.</summary>
    public Unsaved? Unsaved { get; private set; }

    /// <summary>What the title is yet to tell of the saves, the oldest first.</summary>
    public Queue<SaveNews> News { get; } = [];

    // The title has been given word that the backup could not be written, which it need hear only once.
    bool isBackupFailureTold;

    /// <summary>A saved run is being restored: effects stay silent and the deck is not shuffled.</summary>
    public bool IsGameLoading { get; set; }

    public string ProfilePath => Path.Combine(m_PlatformPath, "SaveFile", FileName);
    public string BackupPath => Path.Combine(m_PlatformPath, "SaveFile", "backup", FileName);

    /// <summary>Deletes what stopped saves left beside the profile, its backup and the saved run.</summary>
    /// <remarks>Only for the program that holds the data folder: another's save could be under way.</remarks>
    public static void DeleteDrafts(string dataRoot)
    {
        foreach (var file in new[] { Path.Combine("SaveFile", FileName), Path.Combine("SaveFile", "backup", FileName), GameSaveMgr.m_FilePath })
            RecordFile.DeleteDrafts(Path.Combine(dataRoot, file));
    }

    public void Save()
    {
        if (Write(ProfilePath))
            Log_Controller.Log("Save() : 데이터 저장 성공");
    }

    /// <summary>
    /// Writes the backup. When it cannot be written, the profile itself is still saved, and the title says that there is
    /// no spare copy.
    /// </summary>
    public void SaveBackUp()
    {
        if (Unsaved is null)
            ClearTheBackupsWay();
        // Where nothing is saved, the title has said so already.
        if (Write(BackupPath) || Unsaved is not null || isBackupFailureTold)
            return;
        isBackupFailureTold = true;
        News.Enqueue(new(BackupNewsTitle, "title.backup.unwritable", BackupPath));
    }

    const string BackupNewsTitle = "title.backup.title";

    /// <summary>
    /// A file where the backup's folder belongs, or a folder where the backup belongs, would take every backup: it is set
    /// aside beside itself, as a damaged saved run is, and the title says where. One that cannot be moved stays, and the
    /// backup that it stops is told of when it fails.
    /// </summary>
    void ClearTheBackupsWay()
    {
        var folder = Path.GetDirectoryName(BackupPath)!;
        var inTheWay = File.Exists(folder) ? folder : Directory.Exists(BackupPath) ? BackupPath : null;
        if (inTheWay is null)
            return;
        try
        {
            var aside = RecordFile.SetAside(inTheWay, "damaged");
            Log_Controller.Log($"Error : something stood in the place of the profile's backup, set aside as {aside}");
            News.Enqueue(new(BackupNewsTitle, "title.backup.set-aside", Path.GetRelativePath(m_PlatformPath, aside)));
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            Log_Controller.Log($"Error : what stands in the place of the profile's backup could not be set aside - {error.Message}");
        }
    }

    /// <summary>
    /// The file that the program kept as it was, and so saved nothing, can be read again: saving goes on as usual from
    /// now, the profile is written at once, and the title says so.
    /// </summary>
    public void ResumeSaving(string path)
    {
        if (Unsaved is not { Reason: SavingOff.Unreadable } off || off.Path != path)
            return;
        Unsaved = null;
        Log_Controller.Log($"{path} can be read again; saving goes on");
        News.Enqueue(new("title.saving-again.title", "title.saving-again.text", path));
        Save();
    }

    /// <summary>Forgets all progress, provided that there is a profile file.</summary>
    public void SaveFileInit()
    {
        if (!File.Exists(ProfilePath))
            return;
        m_SaveData.Init();
        Save();
    }

    static VellmoorData DataInit() => new() { LoadLanguageIndex = (int)App.Current.Platform.SystemLanguage };

    /// <param name="isOnFile">Whether the profile file holds the result already.</param>
    VellmoorData? Load(out bool isOnFile)
    {
        isOnFile = false;
        if (!File.Exists(ProfilePath) && !File.Exists(BackupPath))
            return null;
        Log_Controller.Log($"Version :{Version}(0824)");
        Log_Controller.Log($"DataPath :{ProfilePath}");

        var (profile, failure) = Read(ProfilePath);
        isOnFile = profile is not null;
        if (failure is ReadFailure.Unreadable)
            KeepFilesAsTheyAre(ProfilePath);
        if (profile is null && File.Exists(BackupPath))
        {
            (profile, var backupFailure) = Read(BackupPath);
            // With the profile damaged and its backup out of reach, a fresh profile saved now could later be backed up
            // over the one good copy.
            if (backupFailure is ReadFailure.Unreadable)
                KeepFilesAsTheyAre(Unsaved?.Path ?? BackupPath);
            Log_Controller.Log(profile is null ? "기본 데이터 손상확인, 백업 데이터 로드실패" : "기본 데이터 손상확인, 백업 데이터 로드완료");
        }
        Log_Controller.Log(profile is null ? "저장된 데이터가 없습니다." : "LoadData() : 데이터 로드 성공");
        if (failure is ReadFailure.Damaged && Unsaved is null && File.Exists(ProfilePath))
            SetAsideDamaged(fromBackup: profile is not null);
        return profile;
    }

    /// <summary>
    /// A damaged profile is set aside beside itself before the backup or a fresh profile takes its place, rather than
    /// written over: what it holds is kept, and the title says where and what the game goes on from.
    /// </summary>
    void SetAsideDamaged(bool fromBackup)
    {
        try
        {
            var aside = RecordFile.SetAside(ProfilePath, "damaged");
            Log_Controller.Log($"Error : the damaged profile was set aside as {aside}");
            News.Enqueue(new("title.profile.title", fromBackup ? "title.profile.from-backup" : "title.profile.fresh",
                Path.GetRelativePath(m_PlatformPath, aside)));
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // It is written over, as it would have been.
            Log_Controller.Log($"Error : the damaged profile could not be set aside - {error.Message}");
        }
    }

    /// <summary>A file that the system would not let be read is kept as it is: nothing is saved until the next start, and the title says so.</summary>
    public void KeepFilesAsTheyAre(string path)
    {
        Unsaved ??= new(SavingOff.Unreadable, path);
        Log_Controller.Log($"Error : {path} could not be read; nothing will be saved until the game starts again");
    }

    enum ReadFailure { None, Damaged, Unreadable }

    /// <summary>
    /// Reads a profile file, trying again for a moment when the system will not let it be read: a virus scanner or a
    /// sync tool may hold it. Only bytes that were read and found wrong count as damage.
    /// </summary>
    static (VellmoorData? Profile, ReadFailure Failure) Read(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var profile = RecordFile.Load<VellmoorData>(path, VellmoorData.LargestFile);
                foreach (var game in profile.LoadDatatFormCheck())
                    Log_Controller.Log($"Error : {path} holds a game that play cannot leave, left out of the records - {game}");
                return (profile, ReadFailure.None);
            }
            catch (DamagedFileException damage)
            {
                Log_Controller.Log($"Error : {path} is damaged - {damage.Message}");
                return (null, ReadFailure.Damaged);
            }
            catch (Exception error) when (RecordFile.IsFailure(error))
            {
                Log_Controller.Log($"Error : {path} could not be read, attempt {attempt} - {error.Message}");
                if (attempt == ReadAttempts)
                    return (null, ReadFailure.Unreadable);
                Thread.Sleep(TimeSpan.FromSeconds(RetrySeconds));
            }
        }
    }

    bool Write(string path)
    {
        if (Unsaved?.Reason is SavingOff.Unreadable)
            return false;
        try
        {
            RecordFile.Save(path, m_SaveData);
            return true;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // Play goes on with the profile in memory, and the next change tries again.
            Log_Controller.Log($"Error : the profile could not be written - {error.Message}");
            return false;
        }
    }
}
