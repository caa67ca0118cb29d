namespace Vellmoor.Game;

sealed partial class CivilDefense : Node
{
    public int m_Dmg { get; set; } // PENDING: the tower
}
