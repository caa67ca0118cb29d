namespace Vellmoor.Playtest;

/// <summary>Every building card has a kind and a period to work by; pictures that are not drawn yet are listed.</summary>
sealed class BuildingCheck : IContentCheck
{
    static readonly int[] WithMovingParts = [CardNo.FishingHole, CardNo.WarHorn, CardNo.Beehive, CardNo.Birdhouse];

    public void Check(ContentReport report)
    {
        var table = report.Content.Get<CardTable>();
        foreach (var card in table.Rows.SelectMany(row => new[] { table.MakeRecord(row.Index), table.MakeRecord(row.Index, upgraded: true) }))
        {
            if (card.Type != CardType.Build || card.Index == CardNo.Wall)
                continue;
            if (BuildingKind.Find(card.Index) is not { } kind)
                report.Broken($"card {card} raises no kind of building");
            else if ((kind.Product is not null || kind.Weapon is not null) && card.Effect_ValueC <= 0)
                report.Broken($"card {card} needs its period in c");
        }
        foreach (var path in BuildingKind.All.SelectMany(Sprites).Where(path => Art.Find(path) is null))
            report.Incomplete($"the picture \"{path}\" is not drawn");
        foreach (var name in Figures().Where(name => !Figure.IsDefined(name)))
            report.Incomplete($"the figure \"{name}\" is not drawn");
    }

    static IEnumerable<string> Sprites(BuildingKind kind)
    {
        for (var level = 1; level <= (kind.Index == CardNo.Landmark ? Dwellings.HighestLandmark : 2); level++)
        {
            yield return BuildingBody.PicturePath(kind, level);
            if (kind.Index == CardNo.MushroomFarm)
                yield return BuildingBody.PicturePath(kind, level) + "_1";
        }
        if (kind.Product is { } product)
            yield return product.IconPath;
    }

    static IEnumerable<string> Figures() =>
    [
        .. BuildingKind.All.Where(kind => kind.Rig is not null).Select(BuildingBody.FigureName),
        .. WithMovingParts.Select(index => BuildingBody.FigureName(BuildingKind.Find(index)!) + "_parts"),
        nameof(Docchi),
    ];
}
