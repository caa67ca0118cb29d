namespace Vellmoor.Game;

/// <summary>The night look of the scene.</summary>
sealed partial class NightActSet : Node
{
    public void ActSet() => GameMgr._WaveMgr.IsEnemySkin = true; // PENDING: the sky, sun and clouds
}
