namespace Vellmoor.Playtest;

/// <summary>Each leader's soldiers on parade, and the General's and the Builder's in a fight at the wall.</summary>
sealed class ArmyShots : IShots
{
    const float ParadeWidth = 17.5f;
    const int ParadeSouls = 30;

    public IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<LeaderKind>()
            .Select(leader => new Shot($"army-{leader}".ToLowerInvariant(), game => Parade(game, leader))),
        new("skirmish", Skirmish),
        new("skirmish-bounty", Bounty),
        new("skirmish-frogs", Frogs),
        new("skirmish-builder", BuilderSkirmish),
        new("army-no-citizens", NoCitizens),
        new("army-card", ArmyCard),
        new("edge-spells", EdgeSpells),
    ];

    /// <summary>An army card in the hand with citizens to spare, to be carried onto a bare wall in the window.</summary>
    static void ArmyCard(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        GameMgr._CurDeck.AddCard(CardNo.WatchM);
        game.StepSeconds(1);
    }

    /// <summary>
    /// At the widest zoom, with an enemy in the right edge band: spells in the hand, to be carried onto it in the window.
    /// </summary>
    static void EdgeSpells(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        var foe = StrawFoe.Place(GameMgr._BuildingMgr.List_Wall.MaxBy(wall => wall.X)!.X + 2.5f);
        GameMgr._ScreenScroll.ShowZoom(1);
        GameMgr._ScreenScroll.CameraMoveBy(new(foe.X - 0.94f * GameMgr._ScreenScroll.CamWidth, 0), 0);
        var deck = GameMgr._CurDeck;
        deck.SendFishCard([.. ((int[])[CardNo.Slash, CardNo.GoldenSpear]).Select(card => deck.MakeCard(card, curdeck: false))],
            Arrival.AsMade, cor: false);
        GameMgr._GoldUI.SetGoldValue(500, GoldType.Card);
        game.StepSeconds(2);
    }

    /// <summary>An army card in the hand while every citizen is at work, to be dragged in the window.</summary>
    static void NoCitizens(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        var population = GameMgr._PopUI;
        population.SetPopNum(population.GetCurPopNum());
        GameMgr._CurDeck.AddCard(CardNo.WatchM);
        game.StepSeconds(1);
    }

    static Wall Begin(Driver game, float cameraX)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        GameMgr._ScreenScroll.CameraMoveBy(new(cameraX, game.Scene.Camera.Y), 0.1f);
        return GameMgr._BuildingMgr.List_Wall[^1];
    }

    static Soldier Field(int card, Wall wall) =>
        GameMgr._PoolMgr.MakeUnit(GameMgr._CurDeck.MakeCard(card, curdeck: false), wall)!;

    static void Parade(Driver game, LeaderKind leader)
    {
        const float Middle = 12;
        var wall = Begin(game, Middle);
        var kinds = SoldierKinds.All.Where(kind => kind.Card / 100 == (int)leader + 2).OrderBy(kind => kind.Card).ToList();
        List<Soldier> parade = [];
        foreach (var (place, kind) in kinds.Index())
        {
            var card = GameMgr._CurDeck.MakeCard(kind.Card, curdeck: false);
            // Those that live by their souls are given enough to stand through the shot.
            if (DeckMgr.IsSoulCard(kind.Card))
                card.m_Info.Effect_ValueH = ParadeSouls;
            var soldier = GameMgr._PoolMgr.MakeUnit(card, wall)!;
            soldier.X = Middle + ParadeWidth * ((place + 0.5f) / kinds.Count - 0.5f);
            soldier.Pos_Save = soldier.Position;
            soldier.FaceOutward();
            parade.Add(soldier);
        }
        // What their cards called up would crowd the line.
        GameMgr._PoolMgr.List_OurUnit.Except(parade).ToList().ForEach(unit => unit.GetUnitCard());
        game.StepSeconds(1.2f);
        GameMgr._PoolMgr.List_OurUnit.Except(parade).ToList().ForEach(unit => unit.GetUnitCard());
    }

    static void Skirmish(Driver game)
    {
        var wall = Begin(game, 11);
        int[] cards =
        [
            CardNo.WatchM, CardNo.LongBowM, CardNo.FlagM, CardNo.MedicM2, CardNo.MilitiaShield, CardNo.MadWarrior + 1000,
            CardNo.DuckNight, CardNo.HeavyCavalry,
        ];
        cards.Select(card => Field(card, wall)).ToList()[0].SetHP(-2);
        game.StepSeconds(1.5f);
        foreach (var distance in (float[])[4, 4.8f, 5.9f])
            StrawFoe.Place(wall.X + distance);
        game.StepSeconds(1.3f);
    }

    /// <summary>
    /// The fight at the wall at the widest zoom, with the field's frogs hopping about in it and butterflies crossing it
    /// at each of their heights: they must read as the landscape's small life, not as enemies.
    /// </summary>
    static void Frogs(Driver game)
    {
        var wall = Begin(game, 11);
        GameMgr._ScreenScroll.ShowZoom(1);
        foreach (var distance in (float[])[-2.5f, 1.5f, 3.2f, 6.5f])
            PoolMgr.Pool<Frog>().GetNextObj().AroundFrogBorn(wall.X + distance);
        foreach (var card in (int[])[CardNo.WatchM, CardNo.LongBowM, CardNo.MilitiaShield, CardNo.MadWarrior])
            Field(card, wall);
        game.StepSeconds(1.5f);
        foreach (var distance in (float[])[4, 4.8f, 5.9f])
            StrawFoe.Place(wall.X + distance);
        foreach (var (height, distance) in ((float, float)[])[(0, 4.4f), (1, -1.5f), (2, 2.5f)])
        {
            var butterfly = PoolMgr.Pool<Butterfly>().GetNextObj();
            butterfly.Position = new(wall.X + distance, height, 0);
            butterfly.m_SkelAni.Loop("move");
        }
        game.StepSeconds(1.3f);
    }

    /// <summary>The fight at the wall, where an enemy of a crowd falls and pays a bounty with the hunt's share.</summary>
    static void Bounty(Driver game)
    {
        Skirmish(game);
        GameMgr._GoldUI.HuntGoldUpdate(25);
        var wall = GameMgr._BuildingMgr.List_Wall.MaxBy(wall => wall.X)!;
        var crowd = Enumerable.Range(0, 4).Select(_ => RunDriver.Call(UnitKind.Enemy1, right: true)).ToList();
        game.StepUntil(() => crowd.All(enemy => enemy.m_State is UnitState.Walk or UnitState.Attack), withinSeconds: 20);
        foreach (var (place, enemy) in crowd.Index())
        {
            enemy.X = wall.X + 1.2f + 0.3f * place;
            enemy.MoveReCall();
        }
        game.StepSeconds(0.3f);
        crowd[1].SetHP(-crowd[1].m_HP);
        game.StepSeconds(0.45f);
    }

    /// <summary>Fire on the ground before the wall, a bolt and stones in the air, a mender at a damaged wall.</summary>
    static void BuilderSkirmish(Driver game)
    {
        var wall = Begin(game, 11);
        wall.m_WallUI.m_HP = wall.m_WallUI.m_MaxSum / 2;
        int[] cards = [CardNo.FireBat, CardNo.FireTank, CardNo.FireArcher, CardNo.Scorpion, CardNo.StoneCar, CardNo.RepairM];
        foreach (var card in cards)
            Field(card, wall);
        foreach (var distance in (float[])[2.4f, 3.2f, 4.4f, 6])
            StrawFoe.Place(wall.X + distance);
        game.StepSeconds(2.3f);
    }
}
