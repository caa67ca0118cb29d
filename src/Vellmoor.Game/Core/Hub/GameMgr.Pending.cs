namespace Vellmoor.Game;

// PENDING: the bodies. The signatures are final; add nothing here.
sealed partial class GameMgr
{
    /// <summary>What waits for the last pick of a drop phase.</summary>
    public Action? m_Effect { get; set; }

    public static bool IsCloseUnit(GameUnit unit) => unit.m_AttackRange.m_AttackRange <= 5;
    public static bool IsCloseUnit(UnitKind kind) => true;
    public static bool IsLongUnit(int index) => false;
    public static bool IsNumUseCard(int index) => false;
    public static bool IsNotorietyCard(int index) => false;
    public static bool TransCardCheck(int index) => false;
    public static bool TransAfterCardCheck(int index) => false;
    public static bool IsRobotIndex(int index) => false;
    public static int GetRobotCardIndex() => CardNo.ScoutRatron;
    public static bool CardUseEnableCheck(Card card) => false;
    public static int RePayCheck(int p_cost, int g_cost, int u_num) => 1;
    public static void CardUse(Card card) { }
    public static void ReAdminUse(Card card) { }
}
