namespace Vellmoor.Game;

sealed partial class CalculationInfo
{
    // PENDING: the whole class.
    public int min;
    public int max;
    public int reward;
    public int value;
    public int drop_num;
}
