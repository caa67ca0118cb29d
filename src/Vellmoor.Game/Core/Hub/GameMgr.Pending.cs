namespace Vellmoor.Game;

sealed partial class GameMgr
{
    // PENDING: the whole class.
    public static bool IsCloseUnit(GameUnit unit) => unit.m_AttackRange.m_AttackRange <= 5;
    public static bool IsLongUnit(int cardIndex) => false;
}
