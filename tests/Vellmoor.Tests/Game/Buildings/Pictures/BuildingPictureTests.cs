/*
 * Checks how picture texts become laid-out buildings and how broken ones are reported. Each test
 * puts its own picture text beside a shared palette and a box drawing of 20 by 20, then asks the
 * art library for tile counts and bounds.
 */
namespace Vellmoor.Tests;

public sealed class BuildingPictureTests
{
    const string Drawings = """
        <svg>
        <symbol id="prop/box" viewBox="-10 -20 20 20"><rect x="-10" y="-20" width="20" height="20"/></symbol>
        </svg>
        """;

    static TempContent With(string pictures) =>
        new(("art/palette.yaml", "red: \"#ff0000\""), ("art/box.svg", Drawings), ("pictures/some.yaml", pictures));

    /// <summary>A plot without walls shows its first prop as the building itself, as wide as the plot allows.</summary>
    [Fact]
    public void APictureThatNamesItsTilesIsLaidOutAsABuildingOnThem()
    {
        using var content = With("""
            Shed: tiles:2, box
            Same: Shed
            Pile: box
            """);
        var art = content.Store.Get<ArtLibrary>();

        // Same has no tile count of its own and takes the 2 from the Shed it names, while Pile,
        // which names no tiles, yields null.
        Assert.Equal([2, 2, null], new[] { "Shed", "Same", "Pile" }.Select(path => BuildingLayout.TilesOf(art, path)));
        // Two tiles stretch the box from 20 to 170 both ways, centred on zero, hence the left edge
        // at -85.
        Assert.Equal(new Rect(-85, 0, 170, 170), art.Find("Shed")!.Bounds);
        Assert.Equal(new Rect(-10, 0, 20, 20), art.Find("Pile")!.Bounds);
    }

    [Theory]
    [InlineData("A: tiles:6, box", "1 to 5 tiles")]
    [InlineData("A: tiles:1", "the building is empty")]
    public void ABrokenBuildingNamesItsLine(string picture, string problem)
    {
        using var content = With(picture);
        var art = content.Store.Get<ArtLibrary>();
        var error = Assert.Throws<ContentException>(() => BuildingLayout.TilesOf(art, "A") + art.Find("A")!.Bounds.Width);
        Assert.StartsWith("pictures/some.yaml:1:", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
