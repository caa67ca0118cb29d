namespace Vellmoor.Game;

sealed partial class SaveData
{
    public void SaveGameRecord(bool upload) { } // PENDING: the record of a finished game
}
