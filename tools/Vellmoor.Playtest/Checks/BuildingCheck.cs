/*
 * Holds the building cards against the kinds of building and the art drawn for them. Check first
 * goes through the card table, in both forms of each card, for kinds, periods and the fit of
 * pictures on their plots, then looks at the wall's HP, and last sweeps the paths and figure names
 * that the game puts together for anything not drawn. The iterators below only supply those names;
 * faults go to the report, and the check carries on.
 */
namespace Vellmoor.Playtest;

/// <summary>
/// Every building card has a kind, a period to work by, and pictures that stand within its tiles; the wall card has its
/// HP, and the walls their pictures.
/// </summary>
sealed class BuildingCheck : IContentCheck
{
    // In the measures of drawings. Eaves and outlines may reach a little past the plot and into the ground.
    const float Tile = 90, Overhang = 14;

    /// <summary>
    /// Their figures have a second one, named with "_parts". Each must have a kind of building,
    /// since Figures uses the result of Find without a null check.
    /// </summary>
    static readonly int[] WithMovingParts = [CardNo.FishingHole, CardNo.WarHorn, CardNo.Beehive, CardNo.Birdhouse];

    public void Check(ContentReport report)
    {
        var table = report.Content.Get<CardTable>();
        foreach (var card in table.Rows.SelectMany(row => new[] { table.MakeRecord(row.Index), table.MakeRecord(row.Index, upgraded: true) }))
        {
            if (card.Type != CardType.Build || card.Index == CardNo.Wall)
                continue;
            if (BuildingKind.Find(card.Index) is not { } kind)
            {
                report.Broken($"card {card} raises no kind of building");
                continue;
            }
            if ((kind.Product is not null || kind.Weapon is not null) && card.Effect_ValueC <= 0)
                report.Broken($"card {card} needs its period in c");
            // Each form of the card is checked against the pictures of all levels, so a base d of
            // 2 with an upgraded d of 3 would fail on one of them. Try keeps one bad picture from
            // ending the check.
            foreach (var path in Pictures(kind))
                report.Try(path, () => CheckPlot(report, path, (int)card.Effect_ValueD));
        }
        // The two "is var" patterns match whatever they get and only name the records; the bracket
        // is the real test. Equal HP fails too: 500 and 500 is reported.
        if (table.MakeRecord(CardNo.Wall) is var wall && table.MakeRecord(CardNo.Wall, upgraded: true) is var upgraded
            && !(wall.Effect_ValueA > 0 && upgraded.Effect_ValueA > wall.Effect_ValueA))
            report.Broken($"card {wall} needs its HP in a, above 0, and more when it is upgraded");
        foreach (var path in BuildingKind.All.SelectMany(Sprites).Concat(WallSprites()).Where(path => Art.Find(path) is null))
            report.Broken($"the picture \"{path}\" is not drawn");
        foreach (var name in Figures().Where(name => !Figure.IsDefined(name)))
            report.Broken($"the figure \"{name}\" is not drawn");
    }

    static void CheckPlot(ContentReport report, string path, int tiles)
    {
        var art = report.Content.Get<ArtLibrary>();
        // A missing picture is passed over here because the sweep in Check reports it.
        if (art.Find(path) is not { Bounds: var box })
            return;
        // Only the first fault of a picture is told. The reach is measured to either side of x =
        // 0: a card of 2 tiles allows 2 * 90 / 2 + 14 = 104.
        if (BuildingLayout.TilesOf(art, path) != tiles)
            report.Broken($"{path}: needs \"tiles:{tiles}\", the width of its card");
        else if (Math.Max(-box.Min.X, box.Max.X) > tiles * Tile / 2 + Overhang)
            report.Broken($"{path}: reaches from {box.Min.X:0} to {box.Max.X:0}, beyond its tiles");
        else if (Math.Abs(box.Min.Y) > Overhang)
            report.Broken($"{path}: its foot is at {box.Min.Y:0}, not on the ground");
    }

    static IEnumerable<string> Sprites(BuildingKind kind) =>
        kind.Product is { } product ? Pictures(kind).Append(product.IconPath) : Pictures(kind);

    static IEnumerable<string> WallSprites()
    {
        foreach (var level in (int[])[1, 2])
        {
            foreach (var state in Enum.GetValues<WallState>())
            {
                yield return Wall.PicturePath(level, state);
                if (state != WallState.Stop)
                    yield return Wall.ThornPath(level, state);
            }
        }
    }

    static IEnumerable<string> Pictures(BuildingKind kind)
    {
        for (var level = 1; level <= (kind.Index == CardNo.Landmark ? Dwellings.HighestLandmark : 2); level++)
        {
            yield return BuildingBody.PicturePath(kind, level);
            // The mushroom farm has a second picture at each level, with the same path and "_1"
            // behind it.
            if (kind.Index == CardNo.MushroomFarm)
                yield return BuildingBody.PicturePath(kind, level) + "_1";
        }
    }

    static IEnumerable<string> Figures() =>
    [
        .. BuildingKind.All.Where(kind => kind.Rig is not null).Select(BuildingBody.FigureName),
        .. WithMovingParts.Select(index => BuildingBody.FigureName(BuildingKind.Find(index)!) + "_parts"),
        nameof(Docchi),
    ];
}
