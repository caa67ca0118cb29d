/*
 * Holds the tables of enemies, soldiers and buildings to account in two ways. The first is a
 * dictionary of rules, each a query for the kinds that break it, so a rule holds when its query
 * comes back empty; RuleNames turns its keys into test cases. The second writes out in full the
 * kinds, card numbers or values that a fact or a rule of play must yield, so that a kind too many
 * fails as surely as one too few. For enemies, Stating finds those kinds by comparing each with a
 * plain EnemyKind, and the last tests put the same questions to the game's own helpers, such as
 * Collector.IsSpEnemy and GameMgr.IsCloseUnit.
 */
namespace Vellmoor.Tests;

/// <summary>
/// The facts that each kind states of itself, held against each other: a kind that states one wrongly, or leaves out
/// one that it needs, is named here.
/// </summary>
public sealed class KindFactsTests
{
    /// <summary>
    /// The rule on bands pairs the later bands with each map in this list, while the early band is
    /// checked once with a null map. A map has its columns checked by that rule only if it stands
    /// here.
    /// </summary>
    static readonly MapThema[] Maps = [MapThema.Basic, MapThema.Desert, MapThema.Beach];

    static IEnumerable<EnemyKind> Enemies => EnemyRoster.Kinds;

    /// <summary>
    /// Boxes the index because UnitKind is a value type, and a sequence of values cannot pass as a
    /// sequence of objects. With object as the common type, one dictionary can hold rules that
    /// yield enemies, soldiers, buildings or a line of text about a band.
    /// </summary>
    static IEnumerable<object> Named(IEnumerable<EnemyKind> kinds) => kinds.Select(kind => (object)kind.Index);

    /// <summary>Each rule names the kinds that break it.</summary>
    static readonly Dictionary<string, Func<IEnumerable<object>>> Rules = new()
    {
        ["a boss of the walls and the dictionary is a boss kind, with its bar, and never stunned"] = () =>
            Named(Enemies.Where(kind =>
                kind.Rank == EnemyRank.Boss && kind is not BossKind { HasBar: true, Stun: StunGate.Never })),
        ["an elite or a boss enters from the edge of the map and carries a bar"] = () =>
            Named(Enemies.Where(kind =>
                kind.Rank > EnemyRank.Ordinary && (kind.Enters is null || kind.Summoned || !kind.HasBar))),
        ["a summoned kind is ordinary, waits somewhere, and no warning sends it"] = () =>
            Named(Enemies.Where(kind =>
                kind.Summoned && (kind.Rank != EnemyRank.Ordinary || kind.Enters is null || kind.Sent is not null))),
        ["a boss partner is another kind that enters, an elite or boss as the kind that it comes with is"] = () =>
            Named(Enemies.Where(kind => kind.BossPartner is { } partner
                && (partner == kind.Index || kind.Rank == EnemyRank.Ordinary
                    || EnemyRoster.Of(partner) is not { Enters: not null, Summoned: false, Rank: > EnemyRank.Ordinary }))),
        ["a kind that pushes enters from the edge of the map"] = () =>
            Named(Enemies.Where(kind => kind.Pushes && (kind.Enters is null || kind.Summoned))),
        ["a kind that a warning sends enters from the edge of the map, and is no boss"] = () =>
            Named(Enemies.Where(kind =>
                kind.Sent is not null && (kind.Enters is null || kind.Summoned || kind.Rank == EnemyRank.Boss))),
        ["only the early band sends the same kinds on every map"] = () =>
            Named(Enemies.Where(kind => kind.Sent is { } sent && (sent.Map is null) != (sent.Band == EnemyBand.Early))),
        ["each band on each map sends four ordinary kinds and at least one elite, each in a place of its own"] = () =>
            from band in Enum.GetValues<EnemyBand>()
            from map in band == EnemyBand.Early ? [null] : Maps.Cast<MapThema?>()
            from elite in new[] { false, true }
            let places = Enemies.Where(kind => kind.Sent is { } sent && sent.Band == band && sent.Map == map
                && kind.Rank > EnemyRank.Ordinary == elite).Select(kind => kind.Sent!.Value.Place).Order().ToArray()
            where !places.SequenceEqual(Enumerable.Range(0, elite ? Math.Max(1, places.Length) : 4))
            select (object)$"{band} {map} {(elite ? "elite" : "ordinary")}: {string.Join(", ", places)}",
        ["a kind that calls out garrisons is beyond thorns, and one beyond thorns is ranged at walls and in pursuit"] = () =>
            Named(Enemies.Where(kind =>
                kind.Ranged.HasFlag(RangedIn.Garrisons) && !kind.Ranged.HasFlag(RangedIn.Thorns)
                || kind.Ranged.HasFlag(RangedIn.Thorns) && !kind.Ranged.HasFlag(RangedIn.Walls | RangedIn.Pursuit))),
        ["a battery goes for walls and buildings only"] = () =>
            Named(Enemies.Where(kind => kind.IsBattery && kind.Aims != EnemyAim.Structures)),
        ["a kind that throws a soldier as it charges throws one in its attack too"] = () =>
            Named(Enemies.Where(kind => kind.ChargeThrows is not null && kind.Throws is null)),
        ["a robot breaks down for a while before it fades, and nothing else does"] = () =>
            SoldierKinds.All.Where(kind => kind.IsRobot != kind.BreakdownSeconds > 0).Select(kind => (object)kind.Unit),
        ["a soldier whose reach a wall marks is fielded by a card"] = () =>
            SoldierKinds.All.Where(kind => (kind.MarkedReach > 0 || kind.MarkedInside) && kind.Card == 0)
                .Select(kind => (object)kind.Unit),
        ["a long-range soldier is fielded by a card, and fights"] = () =>
            SoldierKinds.All.Where(kind => kind.IsLong && (kind.Card == 0 || !kind.Fights)).Select(kind => (object)kind.Unit),
        ["a building that makes cards is no tower, and hands them out as its product or keeps a list for them"] = () =>
            BuildingKind.All.Where(kind =>
                kind.MakesCards && (kind.Weapon is not null || kind.Product is null && kind.List is null)),
        ["a building that looks for enemies reaches beyond its edges, and one blind to the nearest tiles reaches past them"] =
            () => BuildingKind.All.Where(kind =>
                kind.Sight != Sight.None && kind.Reach.Tiles == 0 || kind.Reach.Blind >= Math.Max(kind.Reach.Tiles, 1)),
    };

    /// <summary>
    /// Passes the names rather than the queries, so a failing case is reported by the sentence of
    /// its rule. A rule added to the dictionary becomes a test case with no other change.
    /// </summary>
    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    /// <summary>
    /// Looks the query up by its name and runs it only now. What it yields is turned to text first,
    /// so the failure message lists the offending kinds.
    /// </summary>
    [Theory, MemberData(nameof(RuleNames))]
    public void EveryKindKeepsTheRule(string rule) => Assert.Empty(Rules[rule]().Select(kind => $"{kind}"));

    /// <summary>
    /// A row is the name of a RangedIn flag and its kinds, parted by single spaces. Walls and
    /// Pursuit share six kinds and differ in the seventh, B_WeaselRums against B_LizardCrab; Thorns
    /// holds just those shared six, and Garrisons four of them. That nesting is what the rule on
    /// garrisons and thorns demands, so a change to one row may have to be matched in the others.
    /// </summary>
    public static TheoryData<string, string> RangedKinds => new()
    {
        { nameof(RangedIn.Walls), "Spitter Hunter DeathSpitter LizardBow D_LizardFireMan D_LizardArcher B_WeaselRums" },
        { nameof(RangedIn.Pursuit), "Spitter Hunter DeathSpitter LizardBow D_LizardFireMan D_LizardArcher B_LizardCrab" },
        { nameof(RangedIn.Thorns), "Spitter Hunter DeathSpitter LizardBow D_LizardFireMan D_LizardArcher" },
        { nameof(RangedIn.Garrisons), "Spitter Hunter DeathSpitter LizardBow" },
    };

    /// <summary>Each rule of play that asks whether an enemy strikes from afar has its own kinds.</summary>
    [Theory, MemberData(nameof(RangedKinds))]
    public void EachRuleOfRangedEnemiesHasItsOwnKinds(string rule, string kinds)
    {
        // Both sides are sorted by enum value, so the order of names in a row is free. A misspelt
        // name, or the empty one that a double space leaves, makes Enum.Parse throw instead of
        // failing the comparison.
        Assert.Equal(kinds.Split(' ').Select(Enum.Parse<UnitKind>).Order(),
            Enemies.Where(kind => kind.Ranged.HasFlag(Enum.Parse<RangedIn>(rule))).Select(kind => kind.Index).Order());
    }

    /// <summary>What the warning card and the waves send, by band and map: the plain kinds in roll order, then the elites.</summary>
    public static TheoryData<int, string, string, string> SentKinds => new()
    {
        { 5, "Basic", "Enemy1 Enemy2 Enemy3 Spitter", "BigRat Noctune DeathSpitter" },
        { 5, "Desert", "Enemy1 Enemy2 Enemy3 Spitter", "BigRat Noctune DeathSpitter" },
        { 5, "Beach", "Enemy1 Enemy2 Enemy3 Spitter", "BigRat Noctune DeathSpitter" },
        { 15, "Basic", "Enemy4 Enemy5 Hunter WeaselShield", "WeaselEngineer WeaselPriest" },
        { 15, "Desert", "D_WeaselWarrior D_WeaselWorker D_WeaselSummoner D_WeaselPathFinder",
            "D_WeaselNecromancer D_WeaselThief" },
        { 15, "Beach", "B_WeaselRums B_WeaselShield B_WeaselPirate B_WeaselPike", "B_WeaselIronRums B_WeaselCommander" },
        { 25, "Basic", "LizardAxe LizardBow LizardChampion LizardMarine", "LizardGeneral Enemy7 LizardVanguard" },
        { 25, "Desert", "D_LizardAce D_LizardArcher D_LizardFireMan D_LizardWarrior",
            "D_LizardSandmage D_LizardTwinA D_LizardTwinB" },
        { 25, "Beach", "B_LizardCrab B_LizardHydra B_LizardMarine B_LizardWarrior", "B_Seiren B_CurseShaman" },
    };

    /// <summary>Every kind that a band sends, and no other: each roll picks its own plain kind, and the elites drawn are
    /// the whole column.</summary>
    [Theory, MemberData(nameof(SentKinds))]
    public void EachBandOnEachMapSendsTheKindsOfItsColumn(int wave, string mapName, string plain, string elites)
    {
        var map = Enum.Parse<MapThema>(mapName);
        // The variable is not read again: the run is held open on the tested map while the pickers
        // are asked, and is disposed when the test ends.
        using var run = new RunDriver(new() { Map = map });
        // Neither side is sorted here, so the order of the plain column counts: seeds 0 to 3 must
        // give its four names from left to right. For wave 15 on Desert, seed 2 has to give
        // D_WeaselSummoner. A picker that returns null throws at the Value.
        Assert.Equal(plain.Split(' ').Select(Enum.Parse<UnitKind>),
            Enumerable.Range(0, 4).Select(seed => EnemyPicker.ForWave(wave, map, elite: false, seed)!.Value));
        // Elites are sampled, 200 times from each of the two pickers, because the same arguments
        // may give another kind at each call. Were three elites equally likely, the chance that
        // 400 draws miss one would be far too small to matter. The query is lazy, so the draws
        // happen when the assertion below goes through it, and a second pass would draw afresh.
        var drawn = Enumerable.Range(0, 200).Select(_ => EnemyPicker.ForWave(wave, map, elite: true, seed: -1)!.Value)
            .Concat(Enumerable.Range(0, 200).Select(_ => EnemyPicker.ForCard(wave, map, elite: true)!.Value));
        // Repeats are dropped and both sides sorted, so only the set of elites counts, not their
        // order in the column or how often each is drawn.
        Assert.Equal(elites.Split(' ').Select(Enum.Parse<UnitKind>).Order(), drawn.Distinct().Order());
    }

    /// <summary>
    /// Asks the fact of a bare EnemyKind and keeps the kinds whose answer differs, with their
    /// answers. A kind that states the plain value outright is therefore left out, and a change to
    /// a default in EnemyKind shifts what these tests see. Equals compares boxed values, so
    /// numbers, enums and tuples are matched by content. Two kinds with one index would make
    /// ToDictionary throw.
    /// </summary>
    static Dictionary<UnitKind, T> Stating<T>(Func<EnemyKind, T> fact) =>
        Enemies.Where(kind => !Equals(fact(kind), fact(new EnemyKind(default)))).ToDictionary(kind => kind.Index, fact);

    /// <summary>The kinds that differ from the rest, and how.</summary>
    [Fact]
    public void OnlyTheKindsThatTheRulesNameDifferInHowTheyAreStruckAndHowTheyStun()
    {
        // Dictionaries are compared by their entries, not their order. A kind absent from the
        // expected entries is thereby asserted to have the plain height.
        Assert.Equal(new Dictionary<UnitKind, float>
        {
            [UnitKind.Enemy4] = 0.5f, [UnitKind.WeaselShield] = 0.5f, [UnitKind.WeaselPriest] = 0.5f,
            [UnitKind.LizardAxe] = 0.7f, [UnitKind.LizardBow] = 0.7f, [UnitKind.LizardMarine] = 0.7f,
            [UnitKind.WeaselKing] = 1, [UnitKind.LizardGeneral] = 1,
        }, Stating(kind => kind.BoltHeight));
        Assert.Equal(new Dictionary<UnitKind, float?> { [UnitKind.D_Pharaoh] = 2.25f, [UnitKind.WeaselKing] = 2 },
            Stating(kind => kind.BodyHalfWidth));
        // The two batteries listed further down, B_WeaselArtillery and B_WeaselShip, must stay
        // under Structures here, or the rule on batteries breaks. The reverse does not hold:
        // SuicideRat aims at structures and is no battery.
        Assert.Equal(new Dictionary<UnitKind, EnemyAim>
        {
            [UnitKind.Spitter] = EnemyAim.Lookouts, [UnitKind.DeathSpitter] = EnemyAim.Lookouts,
            [UnitKind.SuicideRat] = EnemyAim.Structures, [UnitKind.B_WeaselArtillery] = EnemyAim.Structures,
            [UnitKind.B_WeaselShip] = EnemyAim.Structures,
        }, Stating(kind => kind.Aims));
        Assert.Equal(new Dictionary<UnitKind, StunLook>
        {
            [UnitKind.Enemy9] = StunLook.Stars, [UnitKind.B_Seiren] = StunLook.Sleep,
            [UnitKind.B_MushroomCrab] = StunLook.Sleep, [UnitKind.B_WeaselPike] = StunLook.Pull,
        }, Stating(kind => kind.StunLook));
        // The pair is what Throws and ChargeThrows state, and a kind is kept when either half
        // differs from the plain one. Only WeaselKing and WeaselEngineer fill the second half, and
        // both fill the first too, as the rule on throwing in a charge requires.
        Assert.Equal(new Dictionary<UnitKind, (Throw?, Throw?)>
        {
            [UnitKind.Enemy2] = (new(0.25f, 0.1f), null), [UnitKind.BigRat] = (new(0.5f, 0.1f), null),
            [UnitKind.LizardGeneral] = (new(1, 0.1f), null),
            [UnitKind.WeaselKing] = (new(0.5f, 0.1f), new(1.5f, 0.2f, 0.8f)),
            [UnitKind.WeaselEngineer] = (new(0.5f, 0.1f), new(1.5f, 0.2f, 0.8f)),
            [UnitKind.B_LizardHydra] = (new(2, 0.1f, 1), null), [UnitKind.Owl] = (new(3.5f, 0.2f, 0.8f), null),
            [UnitKind.D_Fox] = (new(0.5f, 0.1f, 0.8f), null),
        }, Stating(kind => (kind.Throws, kind.ChargeThrows)));
        // For a fact that is either true or false the keys say everything, since a kind kept here
        // answers the opposite of the plain one. Only the found keys are sorted, so the expected
        // kinds in these four assertions must be written in the order of the enum.
        Assert.Equal([UnitKind.B_WeaselArtillery, UnitKind.B_WeaselShip], Stating(kind => kind.IsBattery).Keys.Order());
        Assert.Equal([UnitKind.Zombie, UnitKind.B_Mushroom], Stating(kind => kind.IsOutsideWave).Keys.Order());
        Assert.Equal([UnitKind.Enemy7, UnitKind.Anaconda], Stating(kind => kind.Devours).Keys.Order());
        Assert.Equal([UnitKind.BigRat, UnitKind.WeaselKing, UnitKind.LizardGeneral, UnitKind.B_WeaselPike,
            UnitKind.B_LizardHydra, UnitKind.WeaselEngineer, UnitKind.Owl], Stating(kind => kind.Pushes).Keys.Order());
    }

    /// <summary>The kinds that give way to stuns only in part, or never, each with its gate.</summary>
    [Fact]
    public void OnlyTheKindsThatTheRulesNameResistStuns()
    {
        UnitKind[] halved = [UnitKind.D_WeaselThief, UnitKind.D_WeaselPathFinder, UnitKind.D_WeaselNecromancer];
        UnitKind[] easyOnly = [UnitKind.Enemy7, UnitKind.BigRat, UnitKind.Noctune, UnitKind.DeathSpitter,
            UnitKind.LizardGeneral, UnitKind.D_LizardSandmage, UnitKind.D_LizardTwinA, UnitKind.D_LizardTwinB,
            UnitKind.B_WeaselCommander, UnitKind.B_Seiren, UnitKind.LizardVanguard, UnitKind.WeaselEngineer,
            UnitKind.B_WeaselIronRums];
        // A kind of boss rank belongs in this list, as the first rule lets no boss have another
        // gate. Lesser kinds may stand here too: WeaselPriest is one of the elites in SentKinds.
        UnitKind[] never = [UnitKind.Enemy6, UnitKind.Enemy8, UnitKind.Enemy9, UnitKind.WeaselKing, UnitKind.WeaselPriest,
            UnitKind.D_Pharaoh, UnitKind.D_Spider, UnitKind.B_WeaselCaptain, UnitKind.B_MushroomCrab, UnitKind.WeaselOracle,
            UnitKind.Owl, UnitKind.Anaconda, UnitKind.D_Scorpion, UnitKind.D_Fox, UnitKind.B_WeaselTank,
            UnitKind.B_CurseShaman, UnitKind.B_Kraken, UnitKind.B_WeaselShip];
        // Joins the three lists, 3, 13 and 18 kinds, into one dictionary of 34. Its constructor
        // throws on a repeated key, so a kind may stand in one list only; a kind in none of them
        // must have the plain gate.
        Assert.Equal(new Dictionary<UnitKind, StunGate>(halved.Select(kind => KeyValuePair.Create(kind, StunGate.Halved))
            .Concat(easyOnly.Select(kind => KeyValuePair.Create(kind, StunGate.EasyOnly)))
            .Concat(never.Select(kind => KeyValuePair.Create(kind, StunGate.Never)))), Stating(kind => kind.Stun));
    }

    /// <summary>Every kind or card that the lists of play single out, and every elite and boss, as the rules name them.</summary>
    [Fact]
    public void TheListsOfPlaySingleOutExactlyTheKindsThatTheRulesName()
    {
        UnitKind[] ranged = [UnitKind.FisherMan, UnitKind.Bard, UnitKind.Noncom, UnitKind.TreasureHunter2, UnitKind.Shooter,
            UnitKind.Mortar2, UnitKind.Commander, UnitKind.Banshee, UnitKind.MothSummoner, UnitKind.RifleM, UnitKind.PlagueDoctor,
            UnitKind.Researcher, UnitKind.Traper, UnitKind.Pikerat2, UnitKind.GuardianM, UnitKind.StoneCar, UnitKind.ScorpionM,
            UnitKind.Lurker, UnitKind.RepairM, UnitKind.Medic2, UnitKind.LongBowM, UnitKind.Director, UnitKind.Missionary,
            UnitKind.CrossBowM, UnitKind.Medic, UnitKind.Flag, UnitKind.Watch];
        // The whole enum is asked, enemies included. Spitter and Hunter strike from afar by
        // RangedKinds, yet they are not in this list, so IsCloseUnit has to answer true for them.
        Assert.Equal(ranged.Order(), Enum.GetValues<UnitKind>().Where(kind => !GameMgr.IsCloseUnit(kind)).Order());

        // The helpers below are asked about each number from 0 to 999, whether or not a card bears
        // it, so they must answer for an unknown number without throwing. A card numbered 1000 or
        // more would go unchecked until this range grows.
        var cards = Enumerable.Range(0, 1000).ToArray();
        Assert.Equal([2, 218, 246, 305, 381, 384, 387, 468, 485, 486, 487, 488, 505, 508, 527, 546, 630, 676, 693, 710, 718,
            732, 734, 757], cards.Where(GameMgr.IsLongUnit).Order());
        Assert.Equal([22, 83, 96, 155, 186, 214, 249, 439, 457, 462, 465, 470, 471, 472, 525, 535, 588, 596, 760, 766],
            cards.Where(BuildingMgr.MakeCardBuilding).Order());
        Assert.Equal([135, 172, 173, 603, 604, 619, 635, 672, 682, 683, 697], cards.Where(DeckMgr.IsSoulBuilding).Order());
        // The two building lists may overlap: 619 counts both as a soul building and as an
        // attacking one.
        Assert.Equal([39, 237, 306, 351, 400, 401, 403, 405, 406, 407, 408, 512, 619, 695, 696, 749],
            cards.Where(DeckMgr.IsAtkBuildCard).Order());

        var kinds = Enum.GetValues<UnitKind>();
        // The numbers are the values of UnitKind, so a kind put into the middle of the enum shifts
        // them and fails this list and the next. An answer of 1 marks an elite. D_Scorpion gives 1
        // in a later test although no row of SentKinds has it, so this list is wider than what the
        // bands send.
        Assert.Equal([7, 11, 14, 15, 20, 22, 26, 33, 34, 42, 50, 53, 54, 59, 60, 62, 64, 66],
            kinds.Where(kind => Collector.IsSpEnemy(kind) == 1).Select(kind => (int)kind).Order());
        // An answer of 2 marks a boss, and 0 is left for the rest, soldiers among them.
        Assert.Equal([9, 16, 27, 35, 44, 51, 55, 56, 57, 63, 65, 67],
            kinds.Where(kind => Collector.IsSpEnemy(kind) == 2).Select(kind => (int)kind).Order());
    }

    /// <summary>The soldiers whom the rules single out by kind: those who shoot from behind the wall, whom the givers of
    /// wards shield last, and the bowmen who learn from kills twice as far off.</summary>
    [Fact]
    public void OnlyTheKindsThatTheRulesNameStandBehindTheWallOrLearnFromAfar()
    {
        // Hides the method of the same name for the length of this test. It works on soldiers and
        // has no plain kind to compare with: it keeps the units for which the fact is true, in
        // enum order.
        UnitKind[] Stating(Func<SoldierKind, bool> fact) => [.. SoldierKinds.All.Where(fact).Select(kind => kind.Unit).Order()];
        // Standing behind the wall is a separate matter from IsCloseUnit: of these four only Watch
        // is among the kinds for which that helper answers false.
        Assert.Equal([UnitKind.Mortar, UnitKind.StoneM, UnitKind.BowM, UnitKind.Watch], Stating(kind => kind.StandsBehind));
        Assert.Equal([UnitKind.BowM2, UnitKind.MilitiaBow], Stating(kind => kind.LearnsFar));
    }

    /// <summary>What the rules of play read, as the kinds state it.</summary>
    [Fact]
    public void TheListsOfPlayAreDrawnFromTheKinds()
    {
        // Answers are matched to kinds by position: a boss, two elites, an ordinary enemy and a
        // soldier, the last two both giving 0.
        Assert.Equal([2, 1, 1, 0, 0], new[] { UnitKind.B_Kraken, UnitKind.B_CurseShaman, UnitKind.D_Scorpion,
            UnitKind.LizardChampion, UnitKind.Sword }.Select(Collector.IsSpEnemy));
        Assert.True(SpawnRules.IsElite(UnitKind.D_Scorpion));
        Assert.False(SpawnRules.IsElite(UnitKind.B_WeaselShip));
        // Partners need not share a rank, since the rule on boss partners asks only that both
        // stand above ordinary.
        Assert.Equal(UnitKind.D_Pharaoh, SpawnRules.PartnerOf(UnitKind.D_Scorpion));
        Assert.Equal([UnitKind.LizardMarine, UnitKind.B_LizardWarrior, UnitKind.B_LizardCrab, UnitKind.B_LizardMarine],
            Enum.GetValues<UnitKind>().Where(SpawnRules.IsDiver).Order());
        Assert.Equal([false, true, true], new[] { UnitKind.Watch, UnitKind.Sword, UnitKind.Bee }.Select(GameMgr.IsCloseUnit));
        Assert.Equal([true, true, false], new[] { CardNo.WatchM, CardNo.Commission, CardNo.MaceM }.Select(GameMgr.IsLongUnit));
        // Ties named cards to the bare numbers of the test above: Dairy and OldCardMaker must be
        // among those listed for MakeCardBuilding, and Vault must not.
        Assert.Equal([true, true, false], new[] { CardNo.Dairy, CardNo.OldCardMaker, CardNo.Vault }
            .Select(BuildingMgr.MakeCardBuilding));
        // By the rule on robots a soldier has breakdown seconds above zero exactly when it is a
        // robot, so these seven are also the full list of robots. A new robot needs an entry here
        // with its seconds.
        Assert.Equal(new Dictionary<UnitKind, float>
        {
            [UnitKind.ScoutRatron] = 1.9f, [UnitKind.MiningRatron] = 1.5f, [UnitKind.SurpriseRatron] = 1.5f,
            [UnitKind.PlagueRatron] = 1.2f, [UnitKind.ElectricRatron] = 1.2f, [UnitKind.BombRatron] = 1.2f,
            [UnitKind.DefenceRatron] = 1,
        }, SoldierKinds.All.Where(kind => kind.BreakdownSeconds != 0).ToDictionary(kind => kind.Unit,
            kind => kind.BreakdownSeconds));
        // Sorted by name, not by enum value as elsewhere, so a new entry goes in its alphabetical
        // place. The twelve are all among the kinds that IsCloseUnit turns down, but that longer
        // list also holds kinds that do count as attackers, such as Shooter.
        Assert.Equal([UnitKind.Director, UnitKind.Flag, UnitKind.GuardianM, UnitKind.Lurker, UnitKind.Medic, UnitKind.Medic2,
            UnitKind.Missionary, UnitKind.Pikerat2, UnitKind.PlagueDoctor, UnitKind.RepairM, UnitKind.ScorpionM, UnitKind.Traper],
            Enum.GetValues<UnitKind>().Where(kind => !DeckMgr.IsAtkUnit(kind)).OrderBy(kind => $"{kind}"));
    }
}
