/*
 * Each sealed sheet supplies only a kind, a cell size and path prefixes; the base filters by them
 * and reuses the fitted sprites of ArtSheet.
 */
namespace Vellmoor.Playtest;

/// <summary>The drawings and pictures whose paths start in one of some ways, labelled with the rest of the path.</summary>
abstract class PictureSheet(string kind, float width, float height, params string[] prefixes) : ArtSheet
{
    public override string Kind => kind;
    public override Vector2 CellSize => new(width, height);

    /// <summary>
    /// Cuts only the label, so Fill keeps the full path; without a slash, LastIndexOf gives -1 and
    /// the slice starts at 0.
    /// </summary>
    public override IEnumerable<SheetCell> Cells(Driver game) =>
        base.Cells(game).Select(cell => cell with { Label = cell.Label[(cell.Label.LastIndexOf('/') + 1)..] });

    protected override bool Shows(string path) => prefixes.Any(prefix => path.StartsWith(prefix, StringComparison.Ordinal));
}

/// <summary>
/// The prefix runs on into the file name, which keeps out the event folders beside it.
/// </summary>
sealed class CardPictureSheet() : PictureSheet("card-pictures", 274, 230, "Card/illuste/illuste");

sealed class AdvisorSheet() : PictureSheet("advisors", 190, 190, "Adviser_");

sealed class EventSheet()
    : PictureSheet("events", 480, 330, "Card/illuste/RandEvent/", "Card/illuste/FixEvent/", "Card/illuste/Night/");

sealed class BuildingSheet() : PictureSheet("buildings", 274, 330, "GameScene/Map/Building/");

sealed class PropSheet() : PictureSheet("props", 106, 108, "prop/");

sealed class BackdropSheet() : PictureSheet("backdrops", 320, 206, "backdrop/");
