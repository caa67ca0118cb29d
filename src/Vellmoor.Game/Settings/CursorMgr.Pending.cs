namespace Vellmoor.Game;

/// <summary>The cursor.</summary>
sealed partial class CursorMgr : Node
{
    // PENDING: the whole class.

    public bool AttackCheck() => false; // PENDING: the attack cursor
    public bool MingingCheck() => false; // PENDING: the mining cursor
    public GameUnit? m_SelectUnit; // PENDING: the selection
    public void SetCursorState(CursorState state) { }
}
