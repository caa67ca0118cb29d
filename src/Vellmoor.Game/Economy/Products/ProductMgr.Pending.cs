namespace Vellmoor.Game;

/// <summary>The effects of product cards.</summary>
sealed partial class ProductMgr : Node
{
    // PENDING: the whole class.

    public int m_Product353Value, m_Product516Value, m_Product681Value, m_InsuranceValue, m_LevelUpBonus;
    public void FuneralCheck() { }
}
