namespace Vellmoor.Game;

/// <summary>
/// The runs of tiles that a card tries, in order, as steps outward from the hovered tile. A run's length is the
/// card's width, and its order is the order of the card's footprint.
/// </summary>
sealed class Footprints(params Footprints.Window[] windows)
{
    public const int WidestBuilding = 5;

    /// <summary>Buildings and fields mostly reach outward first.</summary>
    public static readonly Footprints OnFreeTiles = new(
        new([0]),
        new([0, 1]), new([0, -1]),
        new([0, 1, -1]), new([0, 1, 2]), new([0, -1, -2]),
        new([0, 1, 2, 3]), new([0, -1, -2, -3]), new([0, 1, 2, -1], OnLeft: [0, 1, -1, 2]), new([0, 1, -1, -2]),
        new([0, 1, 2, 3, 4]), new([0, -1, -2, -3, -4]),
        new([0, 1, 2, 3, -1], OnLeft: [0, -1, 1, 2, 3]), new([0, 1, 2, -1, -2], OnLeft: [0, -2, -1, 1, 2]));

    /// <summary>Spells centre on the hovered tile where they can.</summary>
    public static readonly Footprints OnAnyTiles = new(
        new([0]),
        new([0, 1]), new([0, -1]),
        new([0, 1, -1]), new([0, 1, 2]),
        new([0, 1, 2, -1], OnLeft: [0, 1, -1, 2]), new([0, 1, -1, -2]), new([0, 1, 2, 3]), new([0, -1, -2, -3]),
        new([0, -1, 1, 2, 3]), new([0, -1, -2, 1, 2]), new([0, 1, 2, 3, 4]), new([0, -1, -2, -3, -4]),
        new([0, 1, 2, 3, -1, -2, -3]), new([0, 1, 2, 3, 4, 5, 6]));

    public IEnumerable<int[]> Windows(int width, GroundTile hovered) =>
        from window in windows
        where window.Steps.Length == width
        select hovered.IsRight ? window.Steps : window.OnLeft ?? window.Steps;

    /// <param name="Steps">The tiles of the run.</param>
    /// <param name="OnLeft">The same tiles, where the left row lists them in another order.</param>
    public sealed record Window(int[] Steps, int[]? OnLeft = null);
}
