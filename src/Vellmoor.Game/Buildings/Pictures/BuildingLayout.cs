using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vellmoor.Game;

/// <summary>
/// Stacks a building from the kit: blocks of storeys under a roof, fittings, and props in the yard. A picture is laid
/// out so when it begins with "tiles:N", the width of its plot.
/// </summary>
sealed class BuildingLayout(Composer composer)
{
    const string Lead = "tiles";
    const float Tile = 90, Storey = 84, WindowHeight = 46, YardProp = 52;

    readonly List<Cutout> pieces = [];
    readonly Phrase head = composer.Picture.Phrases[0];
    int plotTiles, blockTiles, storeys, yardProps;
    float blockX, eaves;
    bool hasDoor, hasFinial;
    Cutout? roof;
    Vector2 summit;

    float BlockWidth => blockTiles * Tile - 24;

    public Cutout Build()
    {
        plotTiles = blockTiles = Tiles(head);
        foreach (var phrase in composer.Picture.Phrases.Skip(1))
            Add(phrase);
        if (pieces.Count == 0)
            throw head.Error("the building is empty");
        if (composer.Picture.IsRich && !hasFinial && !head.Has("bare"))
            pieces.Insert(0, summit == default ? Kit("standard", head).Moved(20 - plotTiles * Tile / 2, 0) : Kit("pennant", head).Moved(summit));
        return Cutout.Stack(pieces);
    }

    /// <summary>The width of the plot that a building's picture is laid out for, or null for any other picture.</summary>
    public static int? TilesOf(ArtLibrary art, string path) => art.LeadOf(path) is { Kind: Lead } lead ? Tiles(lead) : null;

    /// <summary>Every picture of the game's content may be a building, so the layout is known before anything draws.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own pictures need it wherever the game is loaded.")]
    internal static void Register() => Composer.AddLayout(Lead, composer => new BuildingLayout(composer).Build());

    static int Tiles(Phrase phrase) =>
        int.TryParse(phrase.Name, out var tiles) && tiles is >= 1 and <= 5 ? tiles : throw phrase.Error("expected 1 to 5 tiles");

    void Add(Phrase phrase)
    {
        switch (phrase.Kind)
        {
            case "block" or "upper":
                StartBlock(phrase);
                break;
            case "wall":
                AddStorey(phrase);
                break;
            case "roof":
                roof = Kit($"roof/{phrase.Name}-{blockTiles}", phrase).Moved(new Vector2(blockX, eaves) + phrase.Shift);
                pieces.Add(roof);
                summit = Top.Y > summit.Y ? Top : summit;
                break;
            case "front":
                pieces.Add(Kit($"front/{phrase.Name}-{blockTiles}", phrase).Moved(new Vector2(blockX, 0) + phrase.Shift));
                break;
            case "sign":
                AddSign(phrase);
                break;
            case "top":
                hasFinial = true;
                pieces.Add(Prop(phrase, 54).StandingAt(Top + phrase.Shift));
                break;
            case "figure":
                pieces.Add(composer.Subject(phrase).Scaled(phrase.Size).Moved(phrase.Shift));
                break;
            case "set":
                pieces.Add(SetPiece(phrase).Scaled(phrase.Size).Moved(phrase.Shift));
                break;
            case "" when phrase.Name is "chimney" or "smokestack":
                AddChimney(phrase);
                break;
            default:
                AddToYard(phrase);
                break;
        }
    }

    Vector2 Top => new(blockX, (roof?.Bounds.Max.Y ?? eaves) - 7);

    /// <summary>A block starts on the ground at a side of the plot; an upper one on the storeys of the block before.</summary>
    void StartBlock(Phrase phrase)
    {
        var (around, room) = phrase.Kind == "upper" ? (blockX, blockTiles) : (0, plotTiles);
        if (phrase.Kind == "block")
            (eaves, storeys) = (0, 0);
        blockTiles = Tiles(phrase);
        blockX = around + Side(phrase) * (room - blockTiles) * Tile / 2 + phrase.Shift.X;
        roof = null;
    }

    void AddStorey(Phrase phrase)
    {
        var floor = new Vector2(blockX, eaves);
        pieces.Add(Kit($"wall/{phrase.Name}-{blockTiles}", phrase).Moved(floor));
        var isOpen = phrase.Name is "posts" or "stilts";
        var door = phrase.Setting("door") ?? (storeys == 0 && !hasDoor && !isOpen ? "arch" : "none");
        var windows = phrase.Setting("windows") ?? (isOpen ? "none" : "arch");
        var doorBay = door == "none" ? -1 : (blockTiles - 1) / 2;
        hasDoor |= phrase.Setting("door") != "none" && doorBay >= 0;

        for (var bay = 0; bay < blockTiles; bay++)
        {
            var x = (bay - (blockTiles - 1) / 2f) * BlockWidth / blockTiles * 0.9f;
            if (bay == doorBay)
                pieces.Add(Kit($"door/{door}", phrase).Moved(floor + new Vector2(x, 0)));
            else if (windows != "none")
                pieces.Add(Kit($"window/{windows}", phrase).Moved(floor + new Vector2(x, WindowHeight)));
        }
        eaves += Storey;
        storeys++;
    }

    void AddChimney(Phrase phrase)
    {
        var side = phrase.Has("left") ? -1 : 1;
        // On a wide plot the roof is tall enough to hide a chimney that starts at the eaves.
        var lift = blockTiles > 2 ? (roof?.Bounds.Height ?? 0) * 0.2f : 0;
        var place = new Vector2(blockX + side * BlockWidth * 0.27f, eaves + lift) + phrase.Shift;
        pieces.Insert(roof is null ? 0 : pieces.IndexOf(roof), Kit(phrase.Name, phrase).Scaled(phrase.Size).Moved(place));
    }

    /// <summary>The trade's emblem on a plaque: on the roof, or at the top of the wall while there is no roof yet.</summary>
    void AddSign(Phrase phrase)
    {
        var plaque = Kit("sign", phrase).Scaled(phrase.Size * (blockTiles == 1 ? 0.82f : 1));
        var emblem = Prop(phrase, blockTiles == 1 ? 30 : 37).CentredAt(Vector2.Zero);
        var height = roof is null ? eaves - Storey / 2 : eaves + Math.Min(24, roof.Bounds.Height * 0.2f);
        pieces.Add(Cutout.Stack([plaque, emblem]).Moved(new Vector2(blockX, height) + phrase.Shift));
    }

    /// <summary>Props line up from the plot's ends inwards; the first one of a plot without walls is the building.</summary>
    void AddToYard(Phrase phrase)
    {
        var isMonument = phrase.Has("centre") || (eaves == 0 && phrase.SpotName is null && pieces.Count == 0);
        var prop = Prop(phrase, isMonument ? Math.Min(plotTiles * Tile - 10, 170) : YardProp);
        var side = isMonument ? 0 : phrase.SpotName is null ? 1 - yardProps % 2 * 2 : Side(phrase);
        var inset = phrase.SpotName is null && !isMonument ? yardProps++ / 2 * YardProp * 0.8f : 0;
        var x = side * (plotTiles * Tile / 2 - prop.Bounds.Width / 2 - inset);
        pieces.Add(prop.StandingAt(new Vector2(x, 0) + phrase.Shift));
    }

    /// <summary>A trade's own structure, or else a prop, at the size and around the origin that it is drawn with.</summary>
    Cutout SetPiece(Phrase phrase) =>
        composer.Has($"kit/works/{phrase.Name}") ? Kit($"works/{phrase.Name}", phrase) : composer.Subject(phrase);

    static int Side(Phrase phrase) => Math.Sign(phrase.SpotX ?? 0);

    Cutout Prop(Phrase phrase, float size) => composer.Subject(phrase).Fitted(size * phrase.Size, size * phrase.Size);

    /// <summary>A piece of the kit, in the colours of the whole building unless the phrase has its own.</summary>
    Cutout Kit(string name, Phrase phrase) => phrase.Dress(composer.Piece($"kit/{name}", phrase, head.Colours));
}
