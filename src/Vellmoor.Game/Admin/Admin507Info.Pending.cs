namespace Vellmoor.Game;

sealed partial class Admin507Info
{
    // PENDING: the whole class.
    public int UseNum;
    public int Value;
}
