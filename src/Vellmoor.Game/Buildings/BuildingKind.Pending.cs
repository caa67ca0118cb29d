namespace Vellmoor.Game;

/// <summary>What one kind of building is. PENDING: the table of kinds; this is only what the build routine asks.</summary>
/// <param name="Template">The number by which a saved run knows the kind.</param>
/// <param name="Height">The y at which it stands.</param>
/// <param name="ScaffoldAtHeight">Its scaffold is asked for at that height, not half a unit lower.</param>
sealed record BuildingKind(int Template, float Height = Defines.GroundLine, bool ScaffoldAtHeight = false)
{
    /// <summary>Null for a card that raises no building, the wall among them.</summary>
    public static BuildingKind? Find(int index) =>
        index == CardNo.DisturbStone || (index != CardNo.Wall && GameMgr._DeckMgr.Record(index).Type == CardType.Build) ? new(index) : null;
}
