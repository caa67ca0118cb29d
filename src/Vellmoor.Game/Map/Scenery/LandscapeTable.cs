namespace Vellmoor.Game;

/// <summary>One row of pictures that repeats, or is strewn, along the whole map. docs/content.md explains the keys.</summary>
sealed record BandPlan(Sprite[] Sprites, float Y, float Follow, float Every, float Rise, Vector2 Scale, float Drift, Color Night)
{
    /// <summary>Its pictures lie edge to edge instead of being strewn.</summary>
    public bool IsTiled => Every == 0;
}

/// <summary>What a map looks like by day.</summary>
/// <param name="Sky">The colours of the sky from the horizon upward.</param>
/// <param name="Sun">Where the sun stands over the City Hall.</param>
/// <param name="SunColour">The colour of its halo.</param>
/// <param name="Shallow">The water at the shore.</param>
/// <param name="Deep">The water at the bottom of the view.</param>
/// <param name="Clouds">What drifts in front of the sun.</param>
/// <param name="Behind">The land, from the horizon to the bank that the city stands on.</param>
/// <param name="InFront">What lies on the water.</param>
sealed record LandscapePlan(
    Color[] Sky, Vector2 Sun, Color SunColour, Color Shallow, Color Deep,
    BandPlan[] Clouds, BandPlan[] Behind, BandPlan[] InFront);

/// <summary>The maps of content/tables/landscapes.</summary>
sealed class LandscapeTable : IContent<LandscapeTable>
{
    readonly Dictionary<MapThema, LandscapePlan> plans = [];

    public static LandscapePlan Of(MapThema map)
    {
        var plans = App.Current.Content.Get<LandscapeTable>().plans;
        return plans.GetValueOrDefault(map) ?? plans[MapThema.Basic];
    }

    public static LandscapeTable Load(ContentStore content)
    {
        var (table, art) = (new LandscapeTable(), content.Get<ArtLibrary>());
        content.ForEachEntry("tables/landscapes", entry =>
        {
            if (!Enum.TryParse<MapThema>(entry.Key, out var map))
                throw entry.Error("no such map");
            table.plans[map] = ReadPlan(entry, art);
        });
        return table;
    }

    static LandscapePlan ReadPlan(Entry entry, ArtLibrary art)
    {
        entry.Allow("sky", "sun", "halo", "shallow", "deep", "clouds", "behind", "in-front");
        return new(
            [.. entry["sky"].Items.Select(stop => stop.Color)], entry["sun"].Vector2, entry["halo"].Color,
            entry["shallow"].Color, entry["deep"].Color, Bands("clouds"), Bands("behind"), Bands("in-front"));

        BandPlan[] Bands(string key) => [.. entry[key].Items.Select(band => ReadBand(band, art))];
    }

    static BandPlan ReadBand(Entry entry, ArtLibrary art)
    {
        entry.Allow("art", "y", "follow", "every", "rise", "scale", "drift", "night");
        return new(
            [.. entry["art"].OneOrMany.Select(Drawing)],
            entry.Find("y")?.Float ?? Defines.GroundLine, Number("follow"), Number("every"), Number("rise"),
            entry.Find("scale")?.Vector2 ?? Vector2.One, Number("drift"), entry["night"].Color);

        float Number(string key) => entry.Find(key)?.Float ?? 0;
        Sprite Drawing(Entry name) => art.Find($"land/{name.Text}") ?? throw name.Error($"no drawing \"land/{name.Text}\"");
    }
}
