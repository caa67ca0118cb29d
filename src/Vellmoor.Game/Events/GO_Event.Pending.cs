namespace Vellmoor.Game;

/// <summary>The defeat and victory sequences.</summary>
sealed partial class GO_Event : Node
{
    // PENDING: the whole class.

    // PENDING: the result screen.
    public GameOverUI m_GameOverUI = new();
}
