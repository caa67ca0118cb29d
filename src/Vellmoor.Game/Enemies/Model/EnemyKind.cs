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

/// <summary>
/// The rules of play in which an enemy counts as one that strikes from afar. Each rule names its own kinds, so a kind
/// can be ranged in some and not in others.
/// </summary>
[Flags]
enum RangedIn
{
    None = 0,

    /// <summary>A wall that it hits calls out its garrison, and reflects nothing back on it.</summary>
    Walls = 1,

    /// <summary>A soldier who retreats out of its reach owes it no parting blow.</summary>
    Pursuit = 2,

    /// <summary>The thorns of a soldier that it hits do not prick it.</summary>
    Thorns = 4,

    /// <summary>Its hit on a soldier sends that soldier's garrison after it.</summary>
    Garrisons = 8,

    /// <summary>A thrower: ranged at walls, in pursuit and beyond thorns, but no garrison goes after it.</summary>
    Throws = Walls | Pursuit | Thorns,

    /// <summary>A shooter, ranged in every rule.</summary>
    All = Throws | Garrisons,
}

/// <summary>Which of our units an enemy takes into its reach as targets.</summary>
enum EnemyAim
{
    Soldiers,

    /// <summary>Only watchmen and bowmen, whom it spits at on their walls.</summary>
    Lookouts,

    /// <summary>No unit at all: it goes for walls and buildings only.</summary>
    Structures,
}

/// <summary>What a soldier whom this enemy stuns goes through, besides standing still.</summary>
enum StunLook
{
    None,

    /// <summary>Stars over its own head.</summary>
    Stars,

    /// <summary>It falls asleep.</summary>
    Sleep,

    /// <summary>A blow in its attack pulls the soldier to it.</summary>
    Pull,
}

/// <summary>
/// How far an enemy throws a soldier whom it stuns: twice the half travel, give or take the spread. Without a rise of
/// its own the arc is as high as half its length.
/// </summary>
readonly record struct Throw(float HalfTravel, float Spread, float? Rise = null);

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

    /// <summary>The rules in which it counts as striking from afar.</summary>
    public RangedIn Ranged { get; init; }

    /// <summary>How high above its origin a chain of lightning strikes it.</summary>
    public float BoltHeight { get; init; } = 0.3f;

    public EnemyAim Aims { get; init; }

    /// <summary>
    /// It keeps the wall or building that it meets in mind but never starts an attack on it: its own routine fires.
    /// </summary>
    public bool IsBattery { get; init; }

    /// <summary>Half the width within which a blow reaches it, for a body wider than its box; its box's, when unset.</summary>
    public float? BodyHalfWidth { get; init; }

    public StunLook StunLook { get; init; }

    /// <summary>How it throws a soldier whom it stuns, if it does.</summary>
    public Throw? Throws { get; init; }

    /// <summary>How it throws one when it charges. A kind that has this throws only while it attacks or charges.</summary>
    public Throw? ChargeThrows { get; init; }

    /// <summary>A soldier whom it kills is swallowed by it, rather than fading out where it fell.</summary>
    public bool Devours { get; init; }

    /// <summary>Its death is no kill of the wave: nothing is counted or rewarded for it beyond its gold.</summary>
    public bool IsOutsideWave { get; init; }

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
