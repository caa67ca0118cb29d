namespace Vellmoor.Game;

/// <summary>The effects of product cards.</summary>
sealed partial class ProductMgr : Node
{
    // PENDING: the whole class.
}
