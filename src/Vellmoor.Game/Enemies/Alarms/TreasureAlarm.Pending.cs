namespace Vellmoor.Game;

sealed partial class TreasureAlarm : Node
{
    // PENDING: the whole class.
    public void AlarmUpdate(float fraction, int level, float x) { }
}
