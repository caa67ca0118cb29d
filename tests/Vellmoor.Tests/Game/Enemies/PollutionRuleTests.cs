/*
 * Proves that each pollution level moves one measured quantity in the expected direction compared
 * with the level just below. Rules pairs a level with a direction and a function that reads a
 * number from a run. ALevelAddsItsRuleToThoseBelowIt builds the two runs one after the other and
 * compares the numbers by sign. The helpers at the end fix inputs such as an enemy's base values,
 * so that the level is what differs. Another test goes through the enemy roster to pin down which
 * kinds resist stuns from level 1 on.
 */
using static Vellmoor.Game.GameMgr;
using static Vellmoor.Tests.Measure;

namespace Vellmoor.Tests;

/// <summary>Each row measures one thing in a run at a pollution level and at the level below it.</summary>
public sealed class PollutionRuleTests
{
    /// <summary>
    /// More and Less equal the results of Math.Sign that they are compared with. The wave numbers
    /// count from 0, so 19 is the twentieth wave and 29 the thirtieth.
    /// </summary>
    const int More = 1, Less = -1, BossWave = 19, LastWave = 29, PlainWave = 5, BasicSheet = 0;

    /// <summary>
    /// Keyed by level. Levels 5 and 13 share a measure, as do 4 and 14, and 7 and 17: each is
    /// compared only with its direct neighbour, so both steps have to show. Row 3 measures seconds,
    /// and relies on the gold standing at exactly 1000 when it starts.
    /// </summary>
    static readonly Dictionary<int, (int Way, Func<RunDriver, float> Measure)> Rules = new()
    {
        [1] = (Less, run => With(run.Spawn(UnitKind.Enemy7, 14), foe => foe.StunSet(2, StrawSoldier.Place(0))).StunCheck ? 1 : 0),
        [2] = (More, run => run.All<Building>(building => building.Kind.Index == CardNo.DisturbStone).Count),
        [3] = (More, run => run.StepUntil(() => run.Gold > 1000, withinSeconds: 10)),
        [4] = (Less, _ => _WaveMgr.m_BasicWaitTime),
        [5] = (More, _ => Enemy().m_MaxHP),
        [6] = (More, run => run.Hero.m_CoolTime),
        [7] = (More, _ => Enemy().m_Attack),
        [8] = (Less, run => KillGold(run)),
        [9] = (More, _ => WaveSize(BossWave)),
        [10] = (Less, run => After(() => Play(run, CardNo.Wall), () => _PopUI.m_MaxPopNum)),
        [11] = (More, _ => _CurDeck.AllCards.Count(card => card.Index == CardNo.Unrest)),
        [12] = (More, _ => _RewardUI.m_discount),
        [13] = (More, _ => Enemy().m_MaxHP),
        [14] = (Less, _ => _WaveMgr.m_BasicWaitTime),
        [15] = (More, run => After(run.Deck.DrawCostUpdate, () => run.Deck.m_DrawCost)),
        [16] = (More, _ => _DeckMgr.Record(CardNo.Farm).Effect_ValueC),
        [17] = (More, _ => Enemy().m_Attack),
        [18] = (More, _ => WaveSize(PlainWave)),
        [19] = (More, _ => _DeckMgr.Record(CardNo.MilitiaShield).MouseCost),
        [20] = (More, _ => WaveSize(LastWave)),
    };

    /// <summary>
    /// Taken from the keys, so a new row in Rules becomes a test case by itself.
    /// </summary>
    public static TheoryData<int> Levels => [.. Rules.Keys];

    [Fact]
    public void EveryLevelHasARuleAndALineThatNamesIt()
    {
        Assert.Equal(Enumerable.Range(1, VellmoorData.HighestPollution), Rules.Keys.Order());
        using var run = new RunDriver();
        // One line more than there are rules, because level 0 has a text too. A line that begins
        // with "title." is turned down, since that is how the key itself begins.
        var lines = Enumerable.Range(0, VellmoorData.HighestPollution + 1).Select(level => Texts.Get($"title.pollution.level.{level}"));
        Assert.All(lines, line => Assert.False(string.IsNullOrWhiteSpace(line) || line.StartsWith("title.")));
        Assert.Equal(VellmoorData.HighestPollution + 1, lines.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelAddsItsRuleToThoseBelowIt(int level)
    {
        var (way, measure) = Rules[level];
        var (below, at) = (Measure(level - 1), Measure(level));
        // An unchanged number gives a sign of 0 and fails either way. At level 1 the stun check
        // drops from 1 to 0, so the sign is -1, which is Less.
        Assert.True(Math.Sign(at - below) == way, $"{below} at level {level - 1}, {at} at level {level}");

        float Measure(int pollution)
        {
            // Disposed when the measure returns, so the lower level's run is over before the next
            // one begins.
            using var run = new RunDriver(new() { Pollution = pollution });
            run.WaitForHand();
            run.SetGold(1000);
            return measure(run);
        }
    }

    /// <summary>From the first level on, these kinds shrug off stuns; every other keeps the gate that it has at level 0.</summary>
    [Fact]
    public void FromTheFirstLevelExactlyTheThirteenHardenedKindsShrugOffStuns()
    {
        UnitKind[] hardened = [UnitKind.Enemy7, UnitKind.BigRat, UnitKind.Noctune, UnitKind.DeathSpitter,
            UnitKind.WeaselEngineer, UnitKind.LizardGeneral, UnitKind.LizardVanguard, UnitKind.D_LizardSandmage,
            UnitKind.D_LizardTwinA, UnitKind.D_LizardTwinB, UnitKind.B_WeaselCommander, UnitKind.B_WeaselIronRums,
            UnitKind.B_Seiren];
        var resisting = new List<UnitKind>();
        var kinds = EnemyRoster.Kinds.Select(kind => kind.Index)
            .Where(kind => SpawnRules.HasReadyPos(kind) && kind != UnitKind.B_WeaselShip);
        // A few to a run, before the blows at the wall on the way in bring the city down.
        foreach (var batch in kinds.Chunk(8))
        {
            using var run = new RunDriver(new() { Pollution = 1 });
            foreach (var kind in batch)
            {
                var enemy = run.Spawn(kind, run.RightWall.X + 20);
                // The hard case has to come first, and ToArray runs the two in order. The other
                // way round, the stun taken with the rule off would still be running and make a
                // hardened kind look stunned.
                var stunned = new[] { true, false }.Select(isHard =>
                {
                    _WaveMgr.m_Pollution[1] = isHard;
                    enemy.StunSet(2, null);
                    return enemy.StunCheck;
                }).ToArray();
                // Only a kind that refuses with the rule on and yields with it off counts. One
                // that refuses both times owes that to its own gate, not to the level.
                if (stunned is [false, true])
                    resisting.Add(kind);
                // The blow is repeated on each step until the HP is below 1, so the enemy is
                // beaten before the next kind of the batch is spawned.
                run.StepUntil(() =>
                {
                    enemy.SetHP(-enemy.m_MaxHP * 10);
                    return enemy.m_HP < 1;
                });
            }
        }
        // Both sides are sorted, so the order of the roster does not matter, but a missing or an
        // extra kind fails.
        Assert.Equal(hardened.Order(), resisting.Order());
    }

    /// <summary>
    /// Writes the same base values for the kind in every run, at index kind - 1, before making the
    /// enemy. What then differs in HP or attack comes from the level.
    /// </summary>
    static GameUnit Enemy()
    {
        _WaveMgr.List_EnemyInfo[(int)UnitKind.Enemy1 - 1] = new(HP: 45, Atk: 13, Gold: 1, MoveSpeed: 1);
        return _WaveMgr.MakeEnemyCard(UnitKind.Enemy1, right: true)!;
    }

    /// <summary>
    /// Sets the gold to 0 first, so the balance afterwards is the payment for a foe that costs 10.
    /// </summary>
    static float KillGold(RunDriver run)
    {
        var foe = run.PutStrawFoe(12);
        foe.m_Cost = 10;
        run.SetGold(0);
        _GoldUI.GetEnemyGold(foe);
        return run.Gold;
    }

    /// <summary>
    /// Calls the wave directly from a fixed sheet, so that the count does not hang on which sheet
    /// the run drew.
    /// </summary>
    static int WaveSize(int wave)
    {
        _WaveMgr.CallCheatWave(wave, BasicSheet);
        return _WaveMgr.List_WaveUnit.Count;
    }

    /// <summary>
    /// Waits for the deck after the card, so a value read next already has the card's effect in it.
    /// </summary>
    static void Play(RunDriver run, int number)
    {
        run.Play(run.GiveCard(number));
        run.WaitForDeck();
    }
}
