/*
 * Picks content paths through Shows, which subclasses narrow, and turns each into a cell that
 * builds its sprite only when filled.
 */
namespace Vellmoor.Playtest;

/// <summary>Every drawing at play size, or smaller where that would not fit.</summary>
class ArtSheet : Sheet
{
    public override string Kind => "art";

    public override IEnumerable<SheetCell> Cells(Driver game) =>
        game.App.Content.Get<ArtLibrary>().Paths.Where(Shows)
            .Select(path => new SheetCell(path, cell => cell.Add(Fitted(path))));

    protected virtual bool Shows(string path) => true;

    SpriteNode Fitted(string path)
    {
        var picture = new SpriteNode(path);
        // Leaves a 6% margin: in a 240 unit cell, a side of 480 gives 0.47.
        var fit = CellSize * 0.94f / picture.Sprite!.Size;
        picture.UniformScale = Math.Min(1, Math.Min(fit.X, fit.Y));
        picture.At = -picture.Bounds.Centre * picture.UniformScale;
        return picture;
    }
}
