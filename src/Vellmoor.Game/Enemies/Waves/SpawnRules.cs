using System.Collections.Frozen;

namespace Vellmoor.Game;

/// <summary>Where each enemy kind enters, and what the wave manager makes of it, as the kinds state it.</summary>
static class SpawnRules
{
    const float Shore = -1.69f;

    static readonly Family Rat = new(Defines.ZombieAtkNum, Defines.ZombieHpNum);
    static readonly Family Weasel = new(Defines.WeaselAtkNum, Defines.WeaselHpNum);
    static readonly Family Lizard = new(Defines.LizardAtkNum, Defines.LizardHpNum);

    static readonly FrozenDictionary<UnitKind, EnemyKind> Rules =
        EnemyRoster.Kinds.Where(kind => kind.Enters is not null).ToFrozenDictionary(kind => kind.Index);

    /// <summary>Whether a wave or a card can call this kind in from the edge of the map.</summary>
    public static bool IsMade(UnitKind kind) => Rules.GetValueOrDefault(kind) is { Summoned: false };

    public static bool IsElite(UnitKind kind) => Rules.GetValueOrDefault(kind) is { Rank: > EnemyRank.Ordinary };

    /// <summary>It waits in the water and dives there, out of reach while its body is under.</summary>
    public static bool IsDiver(UnitKind kind) => Rules.GetValueOrDefault(kind)?.Enters is { Out: EnemyEntry.InTheWater };

    /// <summary>The boss that comes with this one at the highest difficulty.</summary>
    public static UnitKind? PartnerOf(UnitKind kind) => Rules.GetValueOrDefault(kind)?.BossPartner;

    public static Family FamilyOf(UnitKind kind) => Rules.GetValueOrDefault(kind)?.Enters?.Family switch
    {
        EnemyFamily.Rat => Rat,
        EnemyFamily.Weasel => Weasel,
        _ => Lizard,
    };

    /// <summary>The kind's own y when it stands on the ground.</summary>
    public static float StandingY(UnitKind kind) => Rules.GetValueOrDefault(kind)?.Enters switch
    {
        null => Vector3.One.Y,
        { Out: EnemyEntry.InTheWater } => Shore,
        var rule => rule.Y,
    };

    /// <summary>Whether the kind has a way in of its own; summoned kinds have none.</summary>
    public static bool HasReadyPos(UnitKind kind) => Rules.ContainsKey(kind);

    /// <summary>
    /// Where a kind waits on the side of a wall limit. Its depth varies a little, so that a crowd does not flicker.
    /// </summary>
    public static Vector3 ReadyPos(UnitKind kind, float limit, int outward)
    {
        if (Rules.GetValueOrDefault(kind)?.Enters is not { } rule)
            return Vector3.One;
        var scatter = rule.Out == EnemyEntry.InTheWater ? Rand.Range(-0.5f, 0.5f) : 0;
        return new(limit + outward * rule.Out + scatter, rule.Y, rule.Z + Rand.Range(0.00001f, 0.00099f));
    }

    /// <summary>What each endless clear multiplies attack and HP by.</summary>
    public readonly record struct Family(int Attack, int HP);
}
