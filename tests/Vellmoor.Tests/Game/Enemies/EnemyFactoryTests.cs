namespace Vellmoor.Tests;

/// <summary>
/// The enemy factory, held kind by kind against the rules of where each kind waits, whether the edge of the map sends
/// it, its elite mark, its family's endless factors and the boss that it brings along. Each test walks every enemy
/// kind and names every one that breaks its rule.
/// </summary>
public sealed class EnemyFactoryTests
{
    static WaveMgr Waves => GameMgr._WaveMgr;

    /// <summary>Every kind, ours and the beasts of buildings aside.</summary>
    static readonly UnitKind[] Kinds = [.. Enum.GetValues<UnitKind>().Where(kind => kind > 0)];

    /// <summary>
    /// How far beyond the wall limit a kind waits (inward when negative), at what height, and about what depth. Kinds
    /// of no row wait at (1, 1, 1).
    /// </summary>
    static readonly (float Out, float Z, (int Kind, float Y)[] Kinds)[] ReadyRows =
    [
        (9, -1.105f, [(1, -1.51f), (10, -1.67f), (13, -1.55f), (14, -1.6f), (37, -1.63f), (68, -1.65f)]),
        (9, -1.101f, [(2, -1.7f), (16, -1.78f), (19, -1.69f), (20, -1.65f), (23, -1.61f), (24, -1.65f), (25, -1.65f),
            (26, -1.65f), (27, -1.55f), (28, -1.65f), (38, -1.69f), (40, -1.69f), (41, -1.69f), (42, -1.655f),
            (54, -1.65f), (55, -1.68f), (56, -1.55f), (58, -1.59f), (59, -1.69f), (63, -1.69f)]),
        (9, -1.102f, [(3, -1.65f), (4, -1.64f), (15, -1.69f), (44, -1.8f)]),
        (9, -1.111f, [(5, -1.64f), (7, -1.65f), (9, -2.25f), (12, -1.6f), (17, -1.6f), (18, -1.65f), (22, -1.25f),
            (30, -1.6f), (31, -1.6f), (32, -1.65f), (33, -1.35f), (34, -1.3f), (35, -1.23f), (36, -1.6f), (57, -1.57f),
            (60, -1.52f), (61, -1.57f), (62, -1.62f)]),
        (9, -1.1f, [(11, -1.7f), (43, -1.69f)]),
        (12, -0.111f, [(39, -1.69f)]),
        (12, -1.101f, [(64, -1.6f)]),
        (14, -1.102f, [(46, -1.69f), (50, -1.69f), (52, -1.69f), (53, -1.43f), (66, -1.66f), (99, -6.66f)]),
        (14, -1.1f, [(51, -0.45f), (67, -1.24f)]),
        (-7.5f, -1.101f, [(65, -1.71f)]),
        // In the water, give or take a half.
        (-2.5f, -1.111f, [(21, -4.05f), (45, -4.19f), (47, -4.19f), (49, -4.19f)]),
        // Kept: the tomb guard and the hurled crab have no row, which would put a guard that a card sends back, or a
        // crab called in from the edge, in the middle of the city. They wait where their fellows do.
        (9, -1.101f, [(29, -1.65f), (48, -1.69f)]),
    ];

    static readonly int[] Elites =
        [7, 9, 11, 14, 15, 16, 20, 22, 26, 27, 33, 34, 35, 42, 44, 50, 51, 53, 54, 55, 56, 57, 59, 60, 62, 63, 64, 65, 66, 67];

    static readonly int[] Rats = [1, 2, 3, 10, 11, 13, 14, 15, 37];

    static readonly int[] Weasels =
        [4, 5, 12, 16, 19, 20, 23, 24, 25, 26, 27, 28, 29, 38, 39, 40, 41, 42, 43, 44, 54, 55, 58, 59, 60, 64, 65];

    /// <summary>
    /// What the edge of the map sends: 1 to 5, 7, 9 to 28, 30 to 35, 37 to 51 and 53 to 68, but the crab (48), which only
    /// a lizard's throw brings: without a row of the ready table it would appear in the middle of the city.
    /// </summary>
    static readonly int[] Made =
        [.. Enumerable.Range(1, 68).Except([6, 8, 29, 36, 48, 52])];

    [Fact]
    public void EveryKindWaitsWhereItsRowOfTheTablePutsIt()
    {
        using var run = new RunDriver();
        var rows = ReadyRows.SelectMany(row => row.Kinds.Select(entry => (entry.Kind, row.Out, entry.Y, row.Z)))
            .ToDictionary(entry => entry.Kind);
        var wrong = new List<string>();
        foreach (var kind in Kinds)
        {
            foreach (var right in new[] { false, true })
            {
                var limit = right ? GameMgr._WallMgr.m_RightLimit : GameMgr._WallMgr.m_LeftLimit;
                var place = Waves.GetReadyPos(kind, right);
                var isRight = rows.TryGetValue((int)kind, out var row)
                    ? MathF.Abs((place.X - limit) * (right ? 1 : -1) - row.Out) <= (row.Out == -2.5f ? 0.5f : 0.001f)
                        && MathF.Abs(place.Y - row.Y) < 0.0001f && place.Z - row.Z is >= 0 and < 0.001f
                    : place == Vector3.One;
                if (!isRight)
                    wrong.Add($"{kind} on the {(right ? "right" : "left")} waits at {place}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void EveryKindIsSentMarkedAndScaledAsItsKindIs()
    {
        using var run = new RunDriver(new() { Pollution = 0 });
        (Waves.m_ClearNum, GameMgr._NightmareEvent.m_CurNightmare) = (1, true);
        var wrong = new List<string>();
        foreach (var kind in Kinds)
        {
            if ((int)kind <= EnemyTable.Count)
                Waves.List_EnemyInfo[(int)kind - 1] = new(HP: 100, Atk: 10, Gold: 1, MoveSpeed: 1);
            var enemy = Make(kind);
            var isSent = enemy is not null;
            if (isSent != Made.Contains((int)kind))
                wrong.Add($"{kind} {(isSent ? "is" : "is not")} sent from the edge");
            enemy ??= Summon(kind);
            if (enemy is null)
                continue;
            var (attack, hp) = Rats.Contains((int)kind) ? (4, 14) : Weasels.Contains((int)kind) ? (3, 10) : (2, 8);
            if (enemy.m_Elite != Elites.Contains((int)kind))
                wrong.Add($"{kind} is {(enemy.m_Elite ? "" : "not ")}elite");
            if ((int)kind <= EnemyTable.Count && (enemy.m_Attack, enemy.m_MaxHP) != (10 * attack, 100 * hp))
                wrong.Add($"{kind} after a clear has {enemy.m_Attack} attack and {enemy.m_MaxHP} HP");
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// A delay waits for the arrival, and the two codes show the enemy at once, in the wave or outside every wave, for
    /// every kind but those whose rules say otherwise.
    /// </summary>
    [Fact]
    public void EveryKindJoinsTheListsThatItsDelayCodeSays()
    {
        using var run = new RunDriver();
        var wrong = new List<string>();
        foreach (var kind in Made.Select(kind => (UnitKind)kind))
        {
            foreach (var time in new[] { 12, WaveMgr.AtOnce, WaveMgr.OutsideWaves })
            {
                var (before, ready) = (Counts(), Waves.List_ReadyEnemy.Count);
                Waves.MakeEnemy(kind, right: true, time);
                var made = Minus(Counts(), before);
                var expected = Expected(kind, time);
                if (made != expected)
                    wrong.Add($"{kind} with {time}: {made} where {expected} (in wave, ready, shown, zombies)");
                // A suicide rat runs out as soon as its wave arrives, whatever it was told; a code is no delay.
                var delay = time < 0 || kind == UnitKind.SuicideRat ? 0 : time;
                if (Waves.List_ReadyEnemy.Skip(ready).FirstOrDefault(enemy => enemy.m_WaveTime != delay) is { } late)
                    wrong.Add($"{kind} with {time} waits {late.m_WaveTime} s after the arrival");
            }
        }
        Assert.Empty(wrong);

        static (int, int, int, int) Counts() =>
            (Waves.List_WaveUnit.Count, Waves.List_ReadyEnemy.Count, Waves.List_Enemy.Count, Waves.List_Zombie.Count);

        static (int, int, int, int) Minus((int, int, int, int) a, (int, int, int, int) b) =>
            (a.Item1 - b.Item1, a.Item2 - b.Item2, a.Item3 - b.Item3, a.Item4 - b.Item4);
    }

    /// <summary>At the highest difficulty each boss of the table brings its partner into its wave, and nothing else does.</summary>
    [Fact]
    public void AtTheHighestDifficultyExactlyTheBossesOfTheTableBringTheirPartners()
    {
        var partners = new Dictionary<UnitKind, UnitKind>
        {
            [UnitKind.Anaconda] = UnitKind.Enemy9, [UnitKind.Owl] = UnitKind.Enemy9, [UnitKind.Enemy9] = UnitKind.Owl,
            [UnitKind.WeaselKing] = UnitKind.WeaselOracle, [UnitKind.WeaselOracle] = UnitKind.WeaselKing,
            [UnitKind.D_Scorpion] = UnitKind.D_Pharaoh, [UnitKind.D_Pharaoh] = UnitKind.D_Scorpion,
            [UnitKind.D_Fox] = UnitKind.D_Spider, [UnitKind.D_Spider] = UnitKind.D_Fox,
            [UnitKind.B_MushroomCrab] = UnitKind.B_Kraken, [UnitKind.B_Kraken] = UnitKind.B_MushroomCrab,
            [UnitKind.B_WeaselCaptain] = UnitKind.B_WeaselTank, [UnitKind.B_WeaselTank] = UnitKind.B_WeaselCaptain,
        };
        using var run = new RunDriver(new() { Pollution = 20 });
        Waves.WaveStart();
        var wrong = new List<string>();
        foreach (var kind in Made.Select(kind => (UnitKind)kind).Except([UnitKind.Zombie, UnitKind.D_WeaselMummy1]))
        {
            Waves.m_WaveIndex = 0;
            var wave = Waves.List_WaveUnit;
            var table = wave.ToList();
            Waves.MakeEnemy(kind, right: true, 0);
            var own = wave.Except(table).ToList();
            Waves.m_WaveAlarm_left.AlarmClickActive();
            run.Step();
            var brought = wave.Except(table).Except(own).Select(unit => unit.m_Index).ToList();
            // A fox brings a fox from the other side at once, and only the first of the two a spider.
            List<UnitKind> expected = partners.TryGetValue(kind, out var partner) ? [partner] : [];
            if (!brought.SequenceEqual(expected))
                wrong.Add($"{kind} brought {string.Join(", ", brought)}");
            Waves.EnemyAllStop();
        }
        Assert.Empty(wrong);
    }

    /// <summary>A player who has never met a kind is told of it once it has come onto the field, whatever the kind.</summary>
    [Fact]
    public void EveryKindIsAnnouncedToAPlayerWhoHasNeverMetIt()
    {
        using var run = new RunDriver();
        var unmet = new List<UnitKind>();
        foreach (var kind in EnemyRoster.Kinds.Select(kind => kind.Index)
            .Where(kind => (int)kind <= EnemyTable.Count && SpawnRules.HasReadyPos(kind)))
        {
            // Some are told of only as they walk off. Then it is stopped, with all that it brings, before the blows at
            // the wall bring the city down.
            run.Spawn(kind, run.RightWall.X + 20);
            run.StepSeconds(6);
            Waves.EnemyAllStop();
            if (SaveData.Profile.EnemyLock[(int)kind - 1])
                unmet.Add(kind);
        }
        Assert.False(GameMgr._EventMgr.m_GameOver);
        Assert.Empty(unmet);
    }

    static (int, int, int, int) Expected(UnitKind kind, float time)
    {
        var isCode = time is WaveMgr.AtOnce or WaveMgr.OutsideWaves;
        (int, int, int, int) one = time == WaveMgr.OutsideWaves ? (0, 0, 1, 0) : isCode ? (1, 0, 1, 0) : (1, 1, 0, 0);
        return kind switch
        {
            UnitKind.Zombie => (0, 0, 0, 1),
            // It always waits for the next arrival, and belongs to that wave.
            UnitKind.D_WeaselMummy1 => (1, 1, 0, 0),
            // The two guns come with the wave, shown at once when the commander is.
            UnitKind.B_WeaselCommander => Plus(one, isCode ? (2, 0, 2, 0) : (2, 2, 0, 0)),
            // A fox of the wave brings a second from the other side; one outside every wave finds no odd fox to pair.
            UnitKind.D_Fox => time == WaveMgr.OutsideWaves ? one : Plus(one, one),
            _ => one,
        };

        static (int, int, int, int) Plus((int, int, int, int) a, (int, int, int, int) b) =>
            (a.Item1 + b.Item1, a.Item2 + b.Item2, a.Item3 + b.Item3, a.Item4 + b.Item4);
    }

    /// <summary>The enemy that the factory makes of a kind on the right, found also where the factory returns none.</summary>
    static GameUnit? Make(UnitKind kind)
    {
        var (zombies, wave) = (Waves.List_Zombie.Count, Waves.List_WaveUnit.Count);
        var enemy = Waves.MakeEnemy(kind, right: true, 12);
        return enemy ?? (Waves.List_Zombie.Count > zombies ? Waves.List_Zombie[^1]
            : Waves.List_WaveUnit.Count > wave ? Waves.List_WaveUnit[^1] : null);
    }

    /// <summary>A kind that only comes out of another, made as its summoner makes it.</summary>
    static GameUnit? Summon(UnitKind kind)
    {
        var shown = Waves.List_Enemy.Count;
        var summoned = Waves.MakeMummy(kind, 15, 0);
        return summoned ?? (Waves.List_Enemy.Count > shown ? Waves.List_Enemy[^1] : null);
    }
}
