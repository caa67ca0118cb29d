/*
 * Turns a recipe's layers into one drawing, with the ground at y = 0 and the middle of the plot at
 * x = 0. The first layer gives the plot's width in tiles; Add places the others in written order,
 * and later pieces are drawn over earlier ones. Blocks, walls and roofs also move the shared block
 * centre, eaves and roof that following layers are placed by. Nothing resets this state, so an
 * instance serves one Build.
 */
namespace Vellmoor.Engine;

/// <summary>Stacks a building from the kit: blocks of storeys under a roof, fittings, and props in the yard.</summary>
sealed class BuildingLayout(Composer composer)
{
    const float Tile = 90, Storey = 84, WindowHeight = 46, YardProp = 46;

    readonly List<Cutout> pieces = [];
    readonly Layer head = composer.Recipe.Layers[0];
    int plotTiles, blockTiles, storeys, yardProps;
    float blockX, eaves;
    bool hasDoor, hasFinial;
    Cutout? roof;
    Vector2 summit;

    float BlockWidth => blockTiles * Tile - 24;

    public Cutout Build()
    {
        plotTiles = blockTiles = Tiles(head);
        foreach (var layer in composer.Recipe.Layers.Skip(1))
            Add(layer);
        // Tested before the flag is added, which would fill the list; Cutout.Stack cannot combine
        // an empty one.
        if (pieces.Count == 0)
            throw head.Error("the building is empty");
        // Inserted first, so drawn behind the rest: a pennant at the highest roof or, without a
        // roof, a standard near the plot's left end (x = -115 for 3 tiles).
        if (composer.Recipe.IsRich && !hasFinial)
            pieces.Insert(0, summit == default ? Kit("standard", head).Moved(20 - plotTiles * Tile / 2, 0) : Kit("pennant", head).Moved(summit));
        return Cutout.Stack(pieces);
    }

    static int Tiles(Layer layer) =>
        int.TryParse(layer.Name, out var tiles) && tiles is >= 1 and <= 5 ? tiles : throw layer.Error("expected 1 to 5 tiles");

    void Add(Layer layer)
    {
        switch (layer.Kind)
        {
            case "block" or "upper":
                StartBlock(layer);
                break;
            case "wall":
                AddStorey(layer);
                break;
            case "roof":
                roof = Kit($"roof/{layer.Name}-{blockTiles}", layer).Moved(new Vector2(blockX, eaves) + layer.Shift);
                pieces.Add(roof);
                summit = Top.Y > summit.Y ? Top : summit;
                break;
            case "front":
                pieces.Add(Kit($"front/{layer.Name}-{blockTiles}", layer).Moved(new Vector2(blockX, 0) + layer.Shift));
                break;
            case "sign":
                AddSign(layer);
                break;
            case "top":
                hasFinial = true;
                pieces.Add(Prop(layer, 54).StandingAt(Top + layer.Shift));
                break;
            case "" when layer.Name is "chimney" or "smokestack":
                var side = layer.Has("left") ? -1 : 1;
                var place = new Vector2(blockX + side * BlockWidth * 0.27f, eaves) + layer.Shift;
                // Goes in just before the roof, which is then drawn over it; without a roof it
                // lies behind all pieces so far.
                pieces.Insert(roof is null ? 0 : pieces.IndexOf(roof), Kit(layer.Name, layer).Scaled(layer.Size).Moved(place));
                break;
            default:
                AddToYard(layer);
                break;
        }
    }

    Vector2 Top => new(blockX, (roof?.Bounds.Max.Y ?? eaves) - 7);

    /// <summary>A block starts on the ground at a side of the plot; an upper one on the storeys of the block before.</summary>
    void StartBlock(Layer layer)
    {
        // Read before blockTiles changes, because an upper block is aligned within the width of
        // the one below.
        var (around, room) = layer.Kind == "upper" ? (blockX, blockTiles) : (0, plotTiles);
        if (layer.Kind == "block")
            (eaves, storeys) = (0, 0);
        blockTiles = Tiles(layer);
        // Half of the spare tiles to the side: 1 tile at the right of a plot of 3 is centred at (3
        // - 1) * 90 / 2 = 90.
        blockX = around + Side(layer) * (room - blockTiles) * Tile / 2 + layer.Shift.X;
        // Signs, chimneys and finials now go by this block's eaves until it gets a roof; the
        // earlier roof stays in pieces.
        roof = null;
    }

    void AddStorey(Layer layer)
    {
        var floor = new Vector2(blockX, eaves);
        pieces.Add(Kit($"wall/{layer.Name}-{blockTiles}", layer).Moved(floor));
        var isOpen = layer.Name is "posts" or "stilts";
        // A door that is not asked for needs a closed ground storey and a building without one so
        // far; hasDoor outlasts the block.
        var door = layer.Setting("door") ?? (storeys == 0 && !hasDoor && !isOpen ? "arch" : "none");
        var windows = layer.Setting("windows") ?? (isOpen ? "none" : "arch");
        // Whole-number division takes the middle bay, or the one left of the middle (bay 1 of 4);
        // -1 matches no bay.
        var doorBay = door == "none" ? -1 : (blockTiles - 1) / 2;
        hasDoor |= layer.Setting("door") != "none" && doorBay >= 0;

        for (var bay = 0; bay < blockTiles; bay++)
        {
            var x = (bay - (blockTiles - 1) / 2f) * BlockWidth / blockTiles * 0.9f;
            if (bay == doorBay)
                pieces.Add(Kit($"door/{door}", layer).Moved(floor + new Vector2(x, 0)));
            else if (windows != "none")
                pieces.Add(Kit($"window/{windows}", layer).Moved(floor + new Vector2(x, WindowHeight)));
        }
        eaves += Storey;
        storeys++;
    }

    /// <summary>The trade's emblem on a plaque: on the roof, or at the top of the wall while there is no roof yet.</summary>
    void AddSign(Layer layer)
    {
        var plaque = Kit("sign", layer).Scaled(layer.Size * (blockTiles == 1 ? 0.82f : 1));
        var emblem = Prop(layer, blockTiles == 1 ? 30 : 37).CentredAt(Vector2.Zero);
        // Half a storey (42) below the eaves or, on a roof, a fifth of its height above them, but
        // at most 24.
        var height = roof is null ? eaves - Storey / 2 : eaves + Math.Min(24, roof.Bounds.Height * 0.2f);
        pieces.Add(Cutout.Stack([plaque, emblem]).Moved(new Vector2(blockX, height) + layer.Shift));
    }

    /// <summary>Props line up from the plot's ends inwards; the first one of a plot without walls is the building.</summary>
    void AddToYard(Layer layer)
    {
        var isMonument = layer.Has("centre") || (eaves == 0 && layer.SpotName is null && pieces.Count == 0);
        var prop = Prop(layer, isMonument ? Math.Min(plotTiles * Tile - 10, 170) : YardProp);
        var side = isMonument ? 0 : layer.SpotName is null ? 1 - yardProps % 2 * 2 : Side(layer);
        // Props without a spot alternate right and left, and each further pair moves in by 36.8,
        // so the third stands right, 36.8 inwards. The count rises only after side has used it.
        var inset = layer.SpotName is null && !isMonument ? yardProps++ / 2 * YardProp * 0.8f : 0;
        var x = side * (plotTiles * Tile / 2 - prop.Bounds.Width / 2 - inset);
        pieces.Add(prop.StandingAt(new Vector2(x, 0) + layer.Shift));
    }

    static int Side(Layer layer) => layer.SpotName is { } name ? Math.Sign(Spot.Named[name].X) : 0;

    Cutout Prop(Layer layer, float size) => composer.Subject(layer).Fitted(size * layer.Size, size * layer.Size);

    /// <summary>A piece of the kit, in the colours of the whole building unless the layer has its own.</summary>
    Cutout Kit(string name, Layer layer) => layer.Dress(composer.Piece($"kit/{name}", layer, head.Colours));
}
