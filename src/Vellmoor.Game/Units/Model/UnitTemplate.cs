namespace Vellmoor.Game;

/// <summary>What all figures of one kind have in common. Lengths are world units.</summary>
/// <param name="Figure">The name of its figure in content/figures.</param>
record UnitTemplate(string Figure)
{
    /// <summary>The walking speed before any bonus.</summary>
    public float Speed { get; init; } = 1.5f;

    /// <summary>The full width, centred on the unit, within which it can strike. Up to 5 counts as close combat.</summary>
    public float Reach { get; init; } = 1.2f;

    /// <summary>The full width within which it sees enemies and walks up to them; 0 for one that stays put.</summary>
    public float Sight { get; init; }

    public float BodyWidth { get; init; } = 0.5f;

    /// <summary>Unless set, the height of the figure.</summary>
    public float? BodyHeight { get; init; }

    public bool HasExpBar { get; init; }
    public bool HasLifeBar { get; init; }
}
