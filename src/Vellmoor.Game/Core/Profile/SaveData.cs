namespace Vellmoor.Game;

enum GameResult { GiveUp, Win, Lose }

/// <summary>Holds the profile. Change <see cref="m_SaveData"/>, then <see cref="Save"/>.</summary>
sealed partial class SaveData
{
    public const string Version = "1.0.7401_1";
    public const int m_SkinIdx = 2;

    const string FileName = "DataFile3.dat";

    LeaderKind leaderIndex;
    bool leaderCheck;
    GameResult gameResult;

    /// <summary>Reads the profile, or else its backup, or else begins a fresh one.</summary>
    public SaveData()
    {
        m_SaveData = Load(out var isOnFile) ?? DataInit();
        if (!isOnFile)
            Save();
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

    /// <summary>A saved run is being restored: effects stay silent and the deck is not shuffled.</summary>
    public bool IsGameLoading { get; set; }

    public string ProfilePath => Path.Combine(m_PlatformPath, "SaveFile", FileName);
    public string BackupPath => Path.Combine(m_PlatformPath, "SaveFile", "backup", FileName);

    public void Save()
    {
        if (Write(ProfilePath))
            Log_Controller.Log("Save() : 데이터 저장 성공");
    }

    public void SaveBackUp() => Write(BackupPath);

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

        var profile = Read(ProfilePath);
        isOnFile = profile is not null;
        if (profile is null && Directory.Exists(Path.GetDirectoryName(BackupPath)))
        {
            profile = Read(BackupPath);
            Log_Controller.Log(profile is null ? "기본 데이터 손상확인, 백업 데이터 로드실패" : "기본 데이터 손상확인, 백업 데이터 로드완료");
        }
        Log_Controller.Log(profile is null ? "저장된 데이터가 없습니다." : "LoadData() : 데이터 로드 성공");
        return profile;
    }

    static VellmoorData? Read(string path)
    {
        try
        {
            var profile = RecordFile.Load<VellmoorData>(path);
            profile.LoadDatatFormCheck();
            return profile;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            return null;
        }
    }

    bool Write(string path)
    {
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
