namespace Vellmoor.Game;

/// <summary>One placed building.</summary>
sealed partial class Building : Node
{
    // PENDING: the whole class.

    // PENDING: the number of its card.
    public int m_BuildIndex;

    // PENDING: its own copy of its card.
    public CardInfo m_CardInfo = new();

    // PENDING: its figures for the record of the run.
    public int ATT_Gold, BuildWave, LevelUpWave, StartTime;

    public bool m_Destroy;
    /// <summary>Hidden from enemies, by its ghost flag or its ghost count.</summary>
    public bool IsCloaked => false;
    public void BeAttacked(GameUnit unit) { }
    public void BuildEffect309_Call() { }
    public BuildInfoUI m_BuildInfo = new();
    public void SaveTimeDecrease(float seconds) { }
    public float GetProductTime() => 0;
    public void BuildEffect36() { }
}
