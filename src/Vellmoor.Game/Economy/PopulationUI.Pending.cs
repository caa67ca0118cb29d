namespace Vellmoor.Game;

/// <summary>The population account.</summary>
sealed partial class PopulationUI : Node
{
    // PENDING: the whole class.

    // PENDING: the population in use.
    public int m_CurPopNum;

    // PENDING: the population limit.
    public int m_MaxPopNum;

    public void SetPopNum(int value) { }
    public void MaxPopUpdate(int num) { }
}
