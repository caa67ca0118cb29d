namespace Vellmoor.Game;

/// <summary>The picture behind and before the battlefield: sky, sun, the layers of the land, and the water.</summary>
sealed partial class Landscape : Node
{
    /// <summary>The sky reaches from below the bank to above the widest view.</summary>
    const float SkyBottom = -2.2f, SkyHeight = 12;

    const float SunFollow = 0.97f, WharfFollow = 0.3f;

    readonly Gradient sky;
    readonly Node sun;
    readonly SpriteNode disc, moon, corona, halo;
    readonly Band[] clouds, land;
    readonly List<(Node Layer, float Follow)> followers = [];
    readonly Group? harbour;

    public Landscape(MapThema map)
    {
        var plan = LandscapeTable.Of(map);
        sky = Add(new Gradient(SkyHeight, plan.Sky) { LocalY = SkyBottom, SortOrder = SortLayer.Sky });
        sun = AddLayer(new Node(), SunFollow).Add(new Node { At = plan.Sun });
        halo = sun.Add(new SpriteNode("land/halo") { Color = plan.SunColour, SortOrder = SortLayer.Sky + 2 });
        corona = sun.Add(new SpriteNode("land/corona") { Color = plan.SunColour, SortOrder = SortLayer.Sky + 2 });
        disc = sun.Add(new SpriteNode("land/sun") { SortOrder = SortLayer.Sky + 2 });
        moon = sun.Add(new SpriteNode("land/moon") { SortOrder = SortLayer.Sky + 2, Alpha = 0 });
        clouds = AddBands(plan.Clouds, SortLayer.Sky + 10);
        land = [.. AddBands(plan.Behind, SortLayer.Scenery), .. AddBands(plan.InFront, SortLayer.Water + 10)];
        Water = Add(new Water(plan));
        if (map == MapThema.Beach)
            harbour = AddLayer(MakeHarbour(), WharfFollow);
    }

    public Water Water { get; }

    /// <summary>Moves each layer by its share of the camera's way: the farther off, the more it keeps up.</summary>
    public void Follow(float cameraX)
    {
        foreach (var (layer, follow) in followers)
            layer.X = follow * cameraX;
    }

    /// <summary>It lies in front of all that is farther off than itself.</summary>
    Group MakeHarbour()
    {
        var group = new Group { SortOrder = land.Last(band => band.Plan.Follow > WharfFollow).SortOrder + 1 };
        var wharf = group.Add(new Node { At = new(-6.4f, -0.42f) });
        wharf.Add(new WharfBoat { At = new(1.5f, 0.04f), UniformScale = 0.4f });
        wharf.Add(new SpriteNode("land/beach/wharf"));
        return group;
    }

    Band[] AddBands(BandPlan[] plans, int firstOrder) =>
        [.. plans.Select((plan, i) => AddLayer(new Band(plan, firstOrder + 2 * i), plan.Follow))];

    T AddLayer<T>(T layer, float follow) where T : Node
    {
        followers.Add((layer, follow));
        return Add(layer);
    }
}
