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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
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

    /// <summary>Reads the file into <see cref="m_GameData"/>. A damaged or foreign file is deleted.</summary>
    /// <returns>Whether a sound record was read.</returns>
    public bool IsFileExist()
    {
        if (!File.Exists(FilePath))
            return false;
        try
        {
            var read = RecordFile.Load<GameData>(FilePath);
            SavedRun.Check(read);
            m_GameData = read;
            return true;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            m_GameData = new();
            TryDelete();
            Log_Controller.Log("저장된 게임플레이 파일이 손상되었습니다.");
            return false;
        }
    }

    /// <summary>Whether the record read carries this program's version; a file of another is deleted.</summary>
    public bool VersionCheck()
    {
        if (m_GameData.Version == SaveData.Version)
            return true;
        if (Defines.AutoSave)
        {
            Log_Controller.Log("버전이 일치하지 않습니다. - 현재버전 : " + SaveData.Version);
            DeleteSaveFile();
        }
        return false;
    }

    public void DeleteSaveFile()
    {
        if (!Defines.AutoSave || !File.Exists(FilePath))
            return;
        TryDelete();
        Log_Controller.Log("진행중 게임기록파일 삭제.");
    }

    /// <summary>A new run starts with nothing saved, so that a record left by an earlier one cannot hold back its first save.</summary>
    public void NewRun() => m_GameData = new();

    /// <summary>Nothing is in motion that a saved run could not bring back.</summary>
    public bool IsCanSaveState()
    {
        var (deck, waves) = (GameMgr._CurDeck, GameMgr._WaveMgr);
        if (GameMgr._BuildingMgr.IsBuilding || !deck.IsSettled || waves.List_Enemy.Count > 0
            || GameMgr._EventMgr.m_GameOver || GameMgr._FixEvent.IsPending || GameMgr._RandEvent.IsShown
            || GameMgr._DeckViewMgr.m_UseCheck)
            return false;
        return GameMgr.Instance.UI_Interaction && Time.Scale != 0 && waves.List_Zombie.Count == 0 && waves.CanBeSaved && GameMgr._TutorialMgr.m_TutorialOff;
    }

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
        if (!IsCanSaveState())
            return;
        SavedRun.Fill(m_GameData);
        try
        {
            RecordFile.Save(FilePath, m_GameData);
            Written?.Invoke();
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            // The old file stays, and the next wave tries again.
            m_GameData.Data_Wave.WaveIndex = -1;
            Log_Controller.Log($"Error : the run could not be saved - {error.Message}");
        }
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
