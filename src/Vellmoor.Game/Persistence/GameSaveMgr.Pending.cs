namespace Vellmoor.Game;

/// <summary>The saved run and its file.</summary>
sealed partial class GameSaveMgr
{
    public static GameSaveMgr Instance => App.Current.Singleton<GameSaveMgr>();

    /// <summary>The record last read or written. A continued run restores itself from it.</summary>
    public GameData m_GameData { get; set; } = new();

    /// <summary>Where the saved run is kept.</summary>
    public static string FilePath => Path.Combine(App.Current.DataRoot, "SaveFile", "PlayFile", "Record1.dat");

    public bool IsFileExist() => File.Exists(FilePath);

    // PENDING: read the file into m_GameData and compare its version; until then no run can be continued.
    public bool VersionCheck() => false;

    public void DeleteSaveFile()
    {
        if (IsFileExist())
            File.Delete(FilePath); // PENDING: the log line and the record left in memory
    }

    // PENDING: write the file at a quiet moment.
    public void AutoSaveCall() { }
    public void GameDataSave() { } // PENDING: write the file

    public bool IsCanSaveState() => !GameMgr._FixEvent.IsPending && GameMgr._WaveMgr.CanBeSaved
        && !GameMgr._BuildingMgr.IsBuilding; // PENDING: add the other conditions, and keep these
}
