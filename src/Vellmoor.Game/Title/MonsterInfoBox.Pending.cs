namespace Vellmoor.Game;

/// <summary>Introduces a new enemy.</summary>
sealed partial class MonsterInfoBox : Node
{
    // PENDING: the whole class.
}
