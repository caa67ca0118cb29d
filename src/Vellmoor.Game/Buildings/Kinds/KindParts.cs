namespace Vellmoor.Game;

/// <summary>The y of something over a building, in panel units, at the first level and at the later ones.</summary>
readonly record struct PanelHeight(int First, int Upgraded)
{
    public int At(int level) => level > 1 ? Upgraded : First;
}

readonly record struct CityBonus(int Tax = 0, int Population = 0, int Bounty = 0);

enum PopulationNotice { Never, WhenBuilt, AlsoWhenUpgraded }

/// <summary>Where a building looks for enemies.</summary>
enum Sight { None, BothSides, Outward }

/// <summary>How many tiles beyond its edges a building reaches: the marks of its card, and the range in which it looks.</summary>
/// <param name="OutwardOnly">It reaches only away from the City Hall.</param>
/// <param name="Blind">How many of the nearest tiles it cannot hit.</param>
readonly record struct BuildingReach(int Tiles, bool OutwardOnly = false, int Blind = 0)
{
    /// <summary>How far it reaches once upgraded, where that is farther.</summary>
    public int? UpgradedTiles { get; init; }

    public BuildingReach Of(CardInfo card) => card.Upgrade && UpgradedTiles is { } tiles ? this with { Tiles = tiles } : this;
}

/// <summary>How the figure of an animated building is dressed.</summary>
/// <param name="Loop">What it plays when it has nothing else to do, if it has that clip.</param>
sealed record BuildingRig(string Loop = "idle")
{
    public string UpgradedLoop { get; init; } = Loop;
    public (string First, string Upgraded) Skins { get; init; } = ("basic", "elite");

    public static BuildingRig WithLevels => new() { Skins = ("level1", "level2") };
}

/// <summary>What must be still before a product is handed out.</summary>
enum Await { Nothing, Deck, DeckAndChooser }

/// <summary>When the effects that follow every collect run.</summary>
enum AfterCollect { Last, First, LeftToProduct }

/// <summary>What the player gets by clicking a building's icon.</summary>
/// <param name="Icon">The end of its picture's path.</param>
sealed record Product(string Icon, Clip Sound, Action<Building> Give)
{
    public Await Await { get; init; }

    /// <summary>With a full hand the icon comes back instead.</summary>
    public bool NeedsHandRoom { get; init; }

    /// <summary>While this fails, a click does nothing and the product keeps.</summary>
    public Func<bool>? CanGive { get; init; }

    public AfterCollect Hook { get; init; }

    /// <summary>It starts the next cycle itself, when its work is done.</summary>
    public bool ReloadsItself { get; init; }

    public string IconPath => "UI_Icon_" + Icon;
}

/// <summary>What a building does by itself when its cycle is full and an enemy is in range.</summary>
sealed record Weapon(Func<Building, IEnumerable<Wait>> Shoot)
{
    /// <summary>The tactician speeds its cycle.</summary>
    public bool UsesTactics { get; init; } = true;

    public Hurry Hurry { get; init; } = Hurry.BetweenShots;

    /// <summary>The seconds after which it makes sure that an enemy is still there.</summary>
    public float SecondLook { get; init; }

    /// <summary>Its shot begins without an enemy, and waits for one.</summary>
    public bool StartsUnprovoked { get; init; }
}

/// <summary>When effects that add seconds to cycles work on a weapon.</summary>
enum Hurry { BetweenShots, Always, Never }
