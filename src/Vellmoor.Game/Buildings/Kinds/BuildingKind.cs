namespace Vellmoor.Game;

/// <summary>Everything that sets one kind of building apart. The kinds are listed by family in this folder.</summary>
/// <param name="Index">The number of its card.</param>
/// <param name="Template">The number by which a saved run knows it.</param>
sealed record BuildingKind(int Index, int Template)
{
    public static readonly IReadOnlyList<BuildingKind> All =
    [
        .. Dwellings.Kinds, .. Institutions.Kinds, .. DeckInstitutions.Kinds, .. Suppliers.Kinds, .. Producers.Kinds,
        .. TroopServices.Kinds, .. CardMakers.Kinds, .. Choosers.Kinds, .. Towers.Kinds, .. SiegeEngines.Kinds,
        .. Traps.Kinds, .. Passages.Kinds, .. SoulBuildings.Kinds,
    ];

    static readonly Dictionary<int, BuildingKind> ByIndex = All.ToDictionary(kind => kind.Index);

    /// <summary>The y at which it stands.</summary>
    public float Height { get; init; } = Defines.GroundLine;

    /// <summary>Its scaffold is asked for at that height, not half a unit lower.</summary>
    public bool ScaffoldAtHeight { get; init; }

    /// <summary>Heard when it is built.</summary>
    public Clip Sound { get; init; }

    /// <summary>The height of its gauge and product icon; null for a kind that has neither.</summary>
    public PanelHeight? Panel { get; init; }

    public PanelHeight Repair { get; init; } = new(-17, -17);

    /// <summary>The ends of its pictures' paths at levels 1 and 2, where they are not the usual ones.</summary>
    public (string First, string Second)? Pictures { get; init; }

    /// <summary>Set when it is a figure instead of a still picture.</summary>
    public BuildingRig? Rig { get; init; }

    /// <summary>It is drawn facing right, and mirrored on the left of the city.</summary>
    public bool FacesOutward { get; init; }

    public bool HasLamp { get; init; }

    /// <summary>The letters of the values that turn green when it is upgraded.</summary>
    public string Gains { get; init; } = "A";

    /// <summary>An upgrade applies the storehouses to the new period at once.</summary>
    public bool Retimes { get; init; }

    /// <summary>The list that it is in while it stands.</summary>
    public Func<BuildingMgr, List<Building>>? List { get; init; }

    /// <summary>It leaves that list only when it is demolished.</summary>
    public bool StaysListed { get; init; }

    /// <summary>What the city has from it while it stands. The building takes back exactly what it gave.</summary>
    public Func<CardInfo, CityBonus>? Bonus { get; init; }

    /// <summary>When the population that it brings floats up over it.</summary>
    public PopulationNotice Notice { get; init; }

    /// <summary>Works out the values of a fresh copy of its card that the row cannot hold.</summary>
    public Action<Building>? Derive { get; init; }

    /// <summary>Its value G is the gold that was paid into it, not a cut of its period.</summary>
    public bool HoldsDeposit { get; init; }

    public bool IsCloaked { get; init; }

    /// <summary>It produces cards; quality control is played on such a kind.</summary>
    public bool MakesCards { get; init; }

    /// <summary>Makes the part of it that works by itself, and is switched off while it is stopped.</summary>
    public Func<Building, Node>? Part { get; init; }

    public Action<Building>? Built { get; init; }

    /// <summary>When it is built or repaired, and with the new card in an upgrade.</summary>
    public Action<Building>? Apply { get; init; }

    /// <summary>When it stops, and with the old card in an upgrade.</summary>
    public Action<Building>? Withdraw { get; init; }

    /// <summary>
    /// Brings what depends on it up to date, after it has begun, stopped or been upgraded. It runs at all three for
    /// every kind, even one whose figures only move at one of them: a refresh where nothing changed leaves all as it was,
    /// and one left out would show a stale figure.
    /// </summary>
    public Action<Building>? Changed { get; init; }

    /// <summary>When it stops by being destroyed.</summary>
    public Action<Building>? Fell { get; init; }

    public Product? Product { get; init; }
    public Weapon? Weapon { get; init; }
    public Sight Sight { get; init; }

    /// <summary>None for a kind whose card marks no tiles beyond it.</summary>
    public BuildingReach Reach { get; init; }

    /// <summary>A routine of its own, in place of a timed cycle.</summary>
    public Func<Building, IEnumerator<Wait>>? Clock { get; init; }

    /// <summary>It fills with souls instead of time.</summary>
    public bool FeedsOnSouls { get; init; }

    /// <summary>
    /// It attacks: its value A is its strength, which the shooting galleries and the tactician raise, and the cards that
    /// arm a building are played on it.
    /// </summary>
    public bool Attacks { get; init; }

    /// <summary>It stands in front of the bank.</summary>
    public bool IsWaterside => Height < Defines.GroundLine - 1;

    /// <summary>Null for a card that raises no building, the wall among them.</summary>
    public static BuildingKind? Find(int index) => ByIndex.GetValueOrDefault(index);

    public override string ToString() => $"Building kind {Index}";
}
