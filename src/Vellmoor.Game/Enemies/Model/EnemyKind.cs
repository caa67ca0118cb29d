namespace Vellmoor.Game;

/// <summary>Which stuns, pushes and sleeps an enemy gives way to.</summary>
enum StunGate
{
    Open,

    /// <summary>One that a unit causes lasts half as long.</summary>
    Halved,

    /// <summary>Only at difficulty 0.</summary>
    EasyOnly,

    Never,
}

/// <summary>What each endless clear multiplies a kind's attack and HP by.</summary>
enum EnemyFamily
{
    Rat,
    Weasel,
    Lizard,
}

/// <summary>What an enemy is to the walls and the monster dictionary. The numbers are stored and shown.</summary>
enum EnemyRank
{
    Ordinary,
    Elite,
    Boss,
}

/// <summary>The waves whose warning card and difficulty may send a kind: up to the tenth, up to the twentieth, after.</summary>
enum EnemyBand
{
    Early,
    Middle,
    Late,
}

/// <summary>Where a kind waits before it enters, on the side of a wall limit, and at what height and depth.</summary>
sealed record EnemyEntry(EnemyFamily Family, float Y, float Z)
{
    /// <summary>Swimmers wait this far out, which is inside the wall limit, give or take a half.</summary>
    public const float InTheWater = -2.5f;

    /// <summary>How far beyond the wall limit it waits.</summary>
    public float Out { get; init; } = 9;
}

/// <summary>
/// A kind that a card or a difficulty may send, from the column of its band and map (every map's, when none), at its
/// place there. Each column holds its ordinary kinds and its elite ones apart.
/// </summary>
readonly record struct EnemySending(EnemyBand Band, MapThema? Map, int Place);

/// <summary>
/// The values in which enemies differ. The figure has the kind's name; HP, attack, speed and gold are in the enemy table.
/// </summary>
record EnemyKind(UnitKind Index) : UnitTemplate(Index.ToString())
{
    /// <summary>For <see cref="SoundDelay"/>: the sound comes with the hit.</summary>
    public const float AtHit = float.PositiveInfinity;

    public string Walk { get; init; } = Defines.run;
    public string Attack { get; init; } = Defines.attack;
    public string Idle { get; init; } = Defines.idle;

    /// <summary>
    /// Its other clips, each with the seconds that it must outlast. The content check holds the figure to them.
    /// </summary>
    public (string Name, float Outlasts)[] Clips { get; init; } = [];

    /// <summary>Off for a kind that keeps its skin at night.</summary>
    public bool WearsSkins { get; init; } = true;

    /// <summary>The skin that it wears by day; by night every kind wears "elite".</summary>
    public string DaySkin { get; init; } = Defines.basic;

    public Clip AttackSound { get; init; }

    /// <summary>Seconds from the start of a swing to its sound. The hit lands at the clip's impact.</summary>
    public float SoundDelay { get; init; }

    public Clip DeathSound { get; init; }

    /// <summary>Seconds from its death until it returns to its pool and counts as a kill.</summary>
    public float PoolWait { get; init; } = 2;

    public StunGate Stun { get; init; }

    public bool HasBar { get; init; }

    /// <summary>Arrows, spears and stones glance off it from every side.</summary>
    public bool IsWarded { get; init; }

    /// <summary>A blow also strikes up to five soldiers who stand with the target.</summary>
    public bool Cleaves { get; init; }

    /// <summary>The seconds for which a soldier who survives a blow is stunned.</summary>
    public float HitStun { get; init; }

    /// <summary>Its blows count towards the warning at the screen's edge. A cleaving blow never does.</summary>
    public bool Warns { get; init; } = true;

    /// <summary>Where it waits before it enters; none for a kind that only comes by other means.</summary>
    public EnemyEntry? Enters { get; init; }

    /// <summary>It only comes out of another: no wave or card calls it in from the edge of the map.</summary>
    public bool Summoned { get; init; }

    /// <summary>Elites and bosses. A boss's blow on a wall counts three times.</summary>
    public EnemyRank Rank { get; init; }

    /// <summary>The boss that comes with this one at the highest difficulty.</summary>
    public UnitKind? BossPartner { get; init; }

    /// <summary>A soldier that it knocks back is put back on its height afterwards.</summary>
    public bool Pushes { get; init; }

    /// <summary>Where a warning card or a difficulty may pick it, if anywhere.</summary>
    public EnemySending? Sent { get; init; }

    /// <summary>Its own y when it stands on the ground, for a kind that does not stay at the height it enters at.</summary>
    public float? StandingY { get; init; }
}

/// <summary>A boss carries a bar, shrugs off stuns and brings its music.</summary>
sealed record BossKind : EnemyKind
{
    public BossKind(UnitKind index) : base(index) => (HasBar, Stun) = (true, StunGate.Never);

    /// <summary>Its first blow costs the player the honour of an untouched victory.</summary>
    public bool IsFinal { get; init; }

    /// <summary>Seconds in which the boss track fades in.</summary>
    public float MusicIn { get; init; } = 1.5f;

    /// <summary>Seconds in which the map's track fades back after its death.</summary>
    public float MusicBack { get; init; } = 1;

    /// <summary>The map's track returns only when the body is gone.</summary>
    public bool MusicBackLate { get; init; }

    /// <summary>Sounds as the boss track begins, or would begin in an endless night.</summary>
    public Clip Roar { get; init; }

    /// <summary>The two steps that it is heard taking in turn while it walks, if any.</summary>
    public (Clip First, Clip Second)? Footsteps { get; init; }
}
