namespace Vellmoor.Game;

/// <summary>Where a soldier appears beside its wall.</summary>
/// <param name="Offset">Outside the wall; negative for the city's side.</param>
/// <param name="Y">The height of the unit's origin, from which its shots start. Its feet always meet the ground.</param>
readonly record struct Spawn(float Offset, float Y = Defines.GroundLine, float Z = -0.302f)
{
    /// <summary><see cref="Y"/> counts from the wall's side tile.</summary>
    public bool IsAboveTile { get; private init; }

    public static Spawn AboveTile(float offset, float y, float z = -0.302f) => new(offset, y, z) { IsAboveTile = true };
}

/// <summary>The values of one kind of soldier. The defaults are those of a plain fighter on foot.</summary>
record SoldierKind : UnitTemplate
{
    public SoldierKind(UnitKind unit) : base(unit.ToString()) => (Unit, Sight) = (unit, 8);

    public UnitKind Unit { get; }

    /// <summary>The army card that fields it; 0 when none does.</summary>
    public int Card { get; init; }

    public int[] OtherCards { get; init; } = [];
    public Spawn Spawn { get; init; } = new(1.4f);
    public bool ArrivesFacingCentre { get; init; }
    public float FadeInSeconds { get; init; } = 1;

    /// <summary>How far outside its wall an order posts it; negative for the city's side.</summary>
    public float PostOffset { get; init; } = 1.3f;

    public float PostSpread { get; init; } = 0.1f;

    /// <summary>Each way back to a whole wall draws its post there anew, within the spread.</summary>
    public bool RedrawsPost { get; init; }

    public Clip Greeting { get; init; }
    public Clip DeathCry { get; init; }

    /// <summary>Sounds as an attack begins.</summary>
    public Clip SwingSound { get; init; }

    /// <summary>Sounds as a blow lands or a shot leaves.</summary>
    public Clip HitSound { get; init; }

    public float HitVolume { get; init; } = 1;

    public string Skin { get; init; } = Defines.basic;
    public string EliteSkin { get; init; } = Defines.elite;
    public string Idle { get; init; } = Defines.idle;
    public string Run { get; init; } = Defines.run;

    /// <summary>The blow lands at this clip's impact. Null for a kind that plays no attack.</summary>
    public string? Attack { get; init; } = Defines.attack;

    // What the upgraded soldier plays instead, if anything.
    public string? EliteIdle { get; init; }
    public string? EliteRun { get; init; }
    public string? EliteAttack { get; init; }

    // Whatever else its class plays, so that the content check can look for it.
    public string[] OtherAttacks { get; init; } = [];
    public string[] OtherClips { get; init; } = [];
    public string[] OtherSkins { get; init; } = [];

    /// <summary>
    /// Where the mouth of its gun is, ahead of and above its feet, when it has one. Its blow is then a shot that lands
    /// at once, as a flash there fades by itself.
    /// </summary>
    public Vector2? Muzzle { get; init; }

    /// <summary>A blow at a target that has no HP left is not dealt; the soldier decides anew instead.</summary>
    public bool SparesTheFallen { get; init; }

    /// <summary>When above 0, each swing lands a second blow so many seconds after the first.</summary>
    public float SecondHitAfter { get; init; }

    public float StunMarkHeight { get; init; } = 0.05f;
    public float SleepMarkHeight { get; init; } = 0.55f;

    /// <summary>It brings its card's value E as a lasting shield.</summary>
    public bool HasCardShield { get; init; }

    /// <summary>It gives up a march when the wall that it is bound for is broken.</summary>
    public bool RecallsAtBrokenWall { get; init; }

    /// <summary>A walk straight on ends its order but keeps a setback's mark, to march it back when a stun ends.</summary>
    public bool WalkingOnKeepsSetback { get; init; }

    /// <summary>An order ends what is left of a stun from which something else has already roused it.</summary>
    public bool OrderCutsStun { get; init; } = true;

    /// <summary>The advisor who speeds soldiers on their way to an enemy speeds it too.</summary>
    public bool TakesRushOrders { get; init; } = true;

    /// <summary>It calls its idle comrades to the enemy that it goes for.</summary>
    public bool CallsGarrison { get; init; } = true;

    /// <summary>It calls them also as it strikes, not only as it goes for an enemy.</summary>
    public bool CallsGarrisonWhenStriking { get; init; } = true;

    /// <summary>Standing on a quiet side it takes up wandering by itself, not only when a wave is cleared.</summary>
    public bool WandersWhenIdle { get; init; } = true;

    /// <summary>It sets off on a stroll as soon as it has arrived, rather than at the end of its first idle clip.</summary>
    public bool StrollsOnArrival { get; init; } = true;

    /// <summary>When an attack leaves it only enemies in sight, it walks straight on instead of turning to one.</summary>
    public bool AdvancesAfterAttack { get; init; }

    /// <summary>A run in which it took the field was not won without ranged units.</summary>
    public bool CountsAsRanged { get; init; }

    /// <summary>It takes an enemy that comes near its wall as its target; ranged and support kinds stay where they are.</summary>
    public bool IsClose { get; init; } = true;

    /// <summary>It counts as long-range for the advisor who lengthens the reach of bows and guns.</summary>
    public bool IsLong { get; init; }

    /// <summary>A robot: it breaks down where it falls, plays "die", and leaves scrap cards in the draw pile.</summary>
    public bool IsRobot { get; init; }

    public int ScrapCards { get; init; } = 1;

    /// <summary>How long a robot's breakdown is shown before it fades.</summary>
    public float BreakdownSeconds { get; init; }

    /// <summary>How many tiles its marks run each way from its post while its card is held over a wall.</summary>
    public int MarkedReach { get; init; }

    /// <summary>Its card's post arrow points inside the wall, on the city's side, rather than outside.</summary>
    public bool MarkedInside { get; init; }

    /// <summary>It shoots from behind the wall: those who give wards shield it only when nobody in front needs one.</summary>
    public bool StandsBehind { get; init; }

    /// <summary>It learns from every kill within 8, or 12 with the advisor who lengthens reach; the others within 4.</summary>
    public bool LearnsFar { get; init; }

    /// <summary>It leaves its post for an enemy reported at its wall.</summary>
    public bool AnswersAlarms { get; init; } = true;

    /// <summary>It goes for enemies and hurts them.</summary>
    public bool Fights { get; init; } = true;
}
