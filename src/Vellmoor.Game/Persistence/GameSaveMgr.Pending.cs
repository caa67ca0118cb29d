namespace Vellmoor.Game;

/// <summary>The saved run and its file.</summary>
sealed partial class GameSaveMgr
{
    public static GameSaveMgr Instance => App.Current.Singleton<GameSaveMgr>();

    /// <summary>The record last read or written. A continued run restores itself from it.</summary>
    public GameData m_GameData { get; set; } = new();

    // PENDING: write the file at a quiet moment.
    public void AutoSaveCall() { }
    public void GameDataSave() { } // PENDING: write the file
    public bool IsCanSaveState() => !GameMgr._FixEvent.IsPending && GameMgr._WaveMgr.CanBeSaved
        && !GameMgr._BuildingMgr.IsBuilding; // PENDING: add the other conditions, and keep these
}
