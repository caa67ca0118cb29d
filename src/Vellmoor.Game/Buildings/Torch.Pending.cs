namespace Vellmoor.Game;

/// <summary>A torch on a building.</summary>
sealed partial class Torch : Node
{
    public void SetLight(bool night, float r, float g, float b, float a) { } // PENDING: colour the light
}
