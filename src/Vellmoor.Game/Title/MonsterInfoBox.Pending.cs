namespace Vellmoor.Game;

/// <summary>Introduces a new enemy.</summary>
sealed partial class MonsterInfoBox : Node
{
    // PENDING: the whole class.
    // PENDING: the box itself.
    public bool NewEnemyCheck(int row)
    {
        var isNew = SaveData.Profile.EnemyLock[row];
        SaveData.Profile.EnemyLock[row] = false;
        return isNew;
    }

    public void InfoBoxOpen_Btn(int row) { } // PENDING: open the box
}
