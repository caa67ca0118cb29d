namespace Vellmoor.Game;

/// <summary>Where each enemy kind enters, and what the wave manager makes of it.</summary>
static class SpawnRules
{
    /// <summary>Swimmers wait this far out, which is inside the wall limit, give or take a half.</summary>
    const float InTheWater = -2.5f;

    const float Shore = -1.69f;

    static readonly Family Rat = new(Defines.ZombieAtkNum, Defines.ZombieHpNum);
    static readonly Family Weasel = new(Defines.WeaselAtkNum, Defines.WeaselHpNum);
    static readonly Family Lizard = new(Defines.LizardAtkNum, Defines.LizardHpNum);

    static readonly Dictionary<UnitKind, Rule> Rules = new()
    {
        [UnitKind.Enemy1] = new(Rat, -1.51f, -1.105f),
        [UnitKind.Enemy2] = new(Rat, -1.7f, -1.101f),
        [UnitKind.Enemy3] = new(Rat, -1.65f, -1.102f),
        [UnitKind.Enemy4] = new(Weasel, -1.64f, -1.102f),
        [UnitKind.Enemy5] = new(Weasel, -1.64f, -1.111f),
        [UnitKind.Enemy7] = new(Lizard, -1.65f, -1.111f) { Elite = true },
        [UnitKind.Enemy9] = new(Lizard, -2.25f, -1.111f) { Elite = true, Partner = UnitKind.Owl },
        [UnitKind.Spitter] = new(Rat, -1.67f, -1.105f),
        [UnitKind.BigRat] = new(Rat, -1.7f, -1.1f) { Elite = true },
        [UnitKind.Hunter] = new(Weasel, -1.6f, -1.111f),
        [UnitKind.Zombie] = new(Rat, -1.55f, -1.105f),
        [UnitKind.Noctune] = new(Rat, -1.6f, -1.105f) { Elite = true },
        [UnitKind.DeathSpitter] = new(Rat, -1.69f, -1.102f) { Elite = true },
        [UnitKind.WeaselKing] = new(Weasel, -1.78f, -1.101f) { Elite = true, Partner = UnitKind.WeaselOracle },
        [UnitKind.LizardAxe] = new(Lizard, -1.6f, -1.111f),
        [UnitKind.LizardBow] = new(Lizard, -1.65f, -1.111f),
        [UnitKind.WeaselShield] = new(Weasel, -1.69f, -1.101f),
        [UnitKind.WeaselPriest] = new(Weasel, -1.65f, -1.101f) { Elite = true },
        [UnitKind.LizardMarine] = new(Lizard, -4.05f, -1.111f) { Out = InTheWater },
        [UnitKind.LizardGeneral] = new(Lizard, -1.25f, -1.111f) { Elite = true },
        [UnitKind.D_WeaselWarrior] = new(Weasel, -1.61f, -1.101f),
        [UnitKind.D_WeaselWorker] = new(Weasel, -1.65f, -1.101f),
        [UnitKind.D_WeaselSummoner] = new(Weasel, -1.65f, -1.101f),
        [UnitKind.D_WeaselThief] = new(Weasel, -1.65f, -1.101f) { Elite = true },
        [UnitKind.D_Pharaoh] = new(Weasel, -1.55f, -1.101f) { Elite = true, Partner = UnitKind.D_Scorpion },
        [UnitKind.D_WeaselMummy1] = new(Weasel, -1.65f, -1.101f),
        [UnitKind.D_WeaselMummy2] = new(Weasel, -1.65f, -1.101f) { Summoned = true },
        [UnitKind.D_LizardWarrior] = new(Lizard, -1.6f, -1.111f),
        [UnitKind.D_LizardFireMan] = new(Lizard, -1.6f, -1.111f),
        [UnitKind.D_LizardArcher] = new(Lizard, -1.65f, -1.111f),
        [UnitKind.D_LizardTwinA] = new(Lizard, -1.35f, -1.111f) { Elite = true },
        [UnitKind.D_LizardTwinB] = new(Lizard, -1.3f, -1.111f) { Elite = true },
        [UnitKind.D_Spider] = new(Lizard, -1.23f, -1.111f) { Elite = true, Partner = UnitKind.D_Fox },
        [UnitKind.D_SpiderBaby] = new(Lizard, -1.6f, -1.111f) { Summoned = true },
        [UnitKind.SuicideRat] = new(Rat, -1.63f, -1.105f),
        [UnitKind.B_WeaselPirate] = new(Weasel, -1.69f, -1.101f),
        [UnitKind.B_WeaselRums] = new(Weasel, -1.69f, -0.111f) { Out = 12 },
        [UnitKind.B_WeaselShield] = new(Weasel, -1.69f, -1.101f),
        [UnitKind.B_WeaselPike] = new(Weasel, -1.69f, -1.101f),
        [UnitKind.B_WeaselCommander] = new(Weasel, -1.655f, -1.101f) { Elite = true },
        [UnitKind.B_WeaselArtillery] = new(Weasel, -1.69f, -1.1f),
        [UnitKind.B_WeaselCaptain] = new(Weasel, -1.8f, -1.102f) { Elite = true, Partner = UnitKind.B_WeaselTank },
        [UnitKind.B_LizardWarrior] = new(Lizard, -4.19f, -1.111f) { Out = InTheWater },
        [UnitKind.B_LizardHydra] = new(Lizard, -1.69f, -1.102f) { Out = 14 },
        [UnitKind.B_LizardCrab] = new(Lizard, -4.19f, -1.111f) { Out = InTheWater },
        [UnitKind.B_Crab] = new(Lizard, -1.69f, -1.101f) { Summoned = true },
        [UnitKind.B_LizardMarine] = new(Lizard, -4.19f, -1.111f) { Out = InTheWater },
        [UnitKind.B_Seiren] = new(Lizard, -1.69f, -1.102f) { Out = 14, Elite = true },
        [UnitKind.B_MushroomCrab] = new(Lizard, -0.45f, -1.1f) { Out = 14, Elite = true, Partner = UnitKind.B_Kraken },
        [UnitKind.B_Mushroom] = new(Lizard, -1.69f, -1.102f) { Out = 14, Summoned = true },
        [UnitKind.LizardVanguard] = new(Lizard, -1.43f, -1.102f) { Out = 14, Elite = true },
        [UnitKind.WeaselEngineer] = new(Weasel, -1.65f, -1.101f) { Elite = true },
        [UnitKind.WeaselOracle] = new(Weasel, -1.68f, -1.101f) { Elite = true, Partner = UnitKind.WeaselKing },
        [UnitKind.Owl] = new(Lizard, -1.55f, -1.101f) { Elite = true, Partner = UnitKind.Enemy9 },
        [UnitKind.Anaconda] = new(Lizard, -1.57f, -1.111f) { Elite = true, Partner = UnitKind.Enemy9 },
        [UnitKind.D_WeaselPathFinder] = new(Weasel, -1.59f, -1.101f),
        [UnitKind.D_WeaselNecromancer] = new(Weasel, -1.69f, -1.101f) { Elite = true },
        [UnitKind.D_Scorpion] = new(Weasel, -1.52f, -1.111f) { Elite = true, Partner = UnitKind.D_Pharaoh },
        [UnitKind.D_LizardAce] = new(Lizard, -1.57f, -1.111f),
        [UnitKind.D_LizardSandmage] = new(Lizard, -1.62f, -1.111f) { Elite = true },
        [UnitKind.D_Fox] = new(Lizard, -1.69f, -1.101f) { Elite = true, Partner = UnitKind.D_Spider },
        [UnitKind.B_WeaselIronRums] = new(Weasel, -1.6f, -1.101f) { Out = 12, Elite = true },
        [UnitKind.B_WeaselTank] = new(Weasel, -1.71f, -1.101f) { Out = -7.5f, Elite = true, Partner = UnitKind.B_WeaselCaptain },
        [UnitKind.B_CurseShaman] = new(Lizard, -1.66f, -1.102f) { Out = 14, Elite = true },
        [UnitKind.B_Kraken] = new(Lizard, -1.24f, -1.1f) { Out = 14, Elite = true, Partner = UnitKind.B_MushroomCrab },
        [UnitKind.LizardChampion] = new(Lizard, -1.65f, -1.105f),
        [UnitKind.B_WeaselShip] = new(Lizard, -6.66f, -1.102f) { Out = 14, Summoned = true },
    };

    /// <summary>Whether a wave or a card can call this kind in from the edge of the map.</summary>
    public static bool IsMade(UnitKind kind) => Rules.GetValueOrDefault(kind) is { Summoned: false };

    public static bool IsElite(UnitKind kind) => Rules.GetValueOrDefault(kind) is { Elite: true };

    /// <summary>The boss that comes with this one at the highest difficulty.</summary>
    public static UnitKind? PartnerOf(UnitKind kind) => Rules.GetValueOrDefault(kind)?.Partner;

    public static Family FamilyOf(UnitKind kind) => Rules.GetValueOrDefault(kind)?.Family ?? Lizard;

    /// <summary>The kind's own y when it stands on the ground.</summary>
    public static float StandingY(UnitKind kind) => Rules.GetValueOrDefault(kind) switch
    {
        null => Vector3.One.Y,
        { Out: InTheWater } => Shore,
        var rule => rule.Y,
    };

    /// <summary>
    /// Where a kind waits on the side of a wall limit. Its depth varies a little, so that a crowd does not flicker.
    /// </summary>
    /// <summary>Whether the kind has a way in of its own; summoned kinds have none.</summary>
    public static bool HasReadyPos(UnitKind kind) => Rules.ContainsKey(kind);

    public static Vector3 ReadyPos(UnitKind kind, float limit, int outward)
    {
        if (!Rules.TryGetValue(kind, out var rule))
            return Vector3.One;
        var scatter = rule.Out == InTheWater ? Rand.Range(-0.5f, 0.5f) : 0;
        return new(limit + outward * rule.Out + scatter, rule.Y, rule.Z + Rand.Range(0.00001f, 0.00099f));
    }

    /// <summary>What each endless clear multiplies attack and HP by.</summary>
    public readonly record struct Family(int Attack, int HP);

    sealed record Rule(Family Family, float Y, float Z)
    {
        /// <summary>How far beyond the wall limit it waits.</summary>
        public float Out { get; init; } = 9;

        public bool Elite { get; init; }
        public bool Summoned { get; init; }
        public UnitKind? Partner { get; init; }
    }
}
