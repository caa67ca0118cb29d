namespace Vellmoor.Playtest;

/// <summary>A small city's garrison against a raid, and against each boss.</summary>
sealed class BattleShots : IShots
{
    const int PicturedBossHP = 600;

    static readonly int[] Garrison =
        [CardNo.BowM2, CardNo.LongBowM, CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM];

    public IEnumerable<Shot> Shots =>
    [
        new("battle", Battle),
        new("battle-beach", BeachRaid),
        new("boss", game => Duel(game, UnitKind.WeaselKing, Defines.attack, 1.1f)),
        new("boss-oracle", game => Duel(game, UnitKind.WeaselOracle, "buff_red", 2.2f)),
        new("boss-tyrant", game => Duel(game, UnitKind.Enemy9, "shouting", 2)),
        new("boss-owl", game => Duel(game, UnitKind.Owl, Defines.skill, 1.95f)),
        new("boss-anaconda", game => Duel(game, UnitKind.Anaconda, Defines.fire, 1.6f)),
        new("boss-captain", Broadside),
        new("boss-tank", Airdrop),
        new("boss-crab", game => Duel(game, UnitKind.B_MushroomCrab, Enemy_B_MushroomCrab.str_skill2, 5, MapThema.Beach)),
        new("boss-kraken", game => Duel(game, UnitKind.B_Kraken, Enemy_B_Kraken.eat, 1.5f, MapThema.Beach)),
    ];

    static void Battle(Driver game) =>
        Raid(game, MapThema.Basic, UnitKind.Enemy4, UnitKind.WeaselShield, UnitKind.Enemy2, UnitKind.Enemy5, UnitKind.Hunter);

    /// <summary>A raid of these kinds on the garrison of the right wall, once its leader has been hurt.</summary>
    public static void Raid(Driver game, MapThema map, params UnitKind[] raid)
    {
        var wall = Defend(game, cameraBehindWall: 4, map);
        var leader = Bring(game, wall.X + 3, raid)[0];
        game.StepUntil(() => leader.m_HP < leader.m_MaxHP && leader.m_State == UnitState.Attack);
        game.StepSeconds(0.2f);
    }

    /// <summary>A raid from the sea: the shots of the pirates and a lizard leaping out of the water.</summary>
    static void BeachRaid(Driver game)
    {
        var wall = Defend(game, cameraBehindWall: -2, MapThema.Beach);
        UnitKind[] raid = [UnitKind.B_WeaselShield, UnitKind.B_WeaselPike, UnitKind.B_LizardHydra, UnitKind.B_Seiren];
        var leader = Bring(game, wall.X + 2, raid)[0];
        game.StepUntil(() => leader.m_State == UnitState.Attack);
        var lizard = RunDriver.Call(UnitKind.B_LizardWarrior, right: true);
        game.StepUntil(() => lizard.m_State == UnitState.Jump && lizard.Y > 0);
    }

    /// <summary>The boss, hurt enough to show what it can do, some seconds into a clip.</summary>
    public static Enemy Duel(Driver game, UnitKind kind, string clip, float seconds, MapThema map = MapThema.Basic)
    {
        var wall = Defend(game, cameraBehindWall: 1, map);
        var boss = Bring(game, wall.X + 6, kind)[0];
        Hurt(boss);
        game.StepUntil(() => boss.m_SkelAni.Clip == clip);
        game.StepSeconds(seconds);
        return boss;
    }

    /// <summary>The captain's ship fires its second ball.</summary>
    static void Broadside(Driver game)
    {
        var wall = Defend(game, cameraBehindWall: -6, MapThema.Beach);
        var captain = (Enemy_B_WeaselCaptain)Bring(game, wall.X + 6, UnitKind.B_WeaselCaptain)[0];
        Hurt(captain);
        var shots = 0;
        game.StepUntil(() => captain.m_Ship!.IsAnchored, withinSeconds: 30);
        game.StepUntil(() => (shots += captain.m_Ship!.m_SkelAni.Clip == Defines.fire ? 1 : 0) > 20, withinSeconds: 60);
    }

    /// <summary>The tank has landed inside the wall, crushed the farm there, and begins its first burst.</summary>
    static void Airdrop(Driver game)
    {
        Defend(game, cameraBehindWall: 2, MapThema.Beach);
        var tank = RunDriver.Call(UnitKind.B_WeaselTank, right: true);
        game.StepUntil(() => tank.m_State == UnitState.Walk);
        game.StepUntil(() => tank.m_State == UnitState.Attack);
        game.StepSeconds(0.6f);
    }

    static Wall Defend(Driver game, float cameraBehindWall, MapThema map = MapThema.Basic)
    {
        new RunChoices { Map = map }.Begin(game.App);
        game.StepSeconds(4);
        var wall = RunDriver.City.List_Wall[^1];
        foreach (var (number, position) in ((int, int)[])[(CardNo.House, 0), (CardNo.Farm, 2)])
        {
            RunDriver.Erect(number, position);
            RunDriver.Erect(number, 2 - position, right: false);
        }
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X - cameraBehindWall, game.Scene.Camera.Y), 0.1f);
        foreach (var number in Garrison)
        {
            var card = GameMgr._CurDeck.MakeCard(number, curdeck: false);
            GameMgr._PoolMgr.MakeUnit(card, wall);
            MemoryPool.Return(card);
        }
        game.StepSeconds(4);
        return wall;
    }

    /// <summary>Enemies who have made their entrance, in a file from x outwards.</summary>
    /// <summary>
    /// A third of its HP gone. The picture is of what the boss does, not of how long it lasts: the HP of the run's
    /// difficulty may not outlast the defenders until its clip, so the boss is given a stout life of its own.
    /// </summary>
    static void Hurt(Enemy boss)
    {
        (boss.m_MaxHP, boss.m_HP) = (Math.Max(boss.m_MaxHP, PicturedBossHP), Math.Max(boss.m_MaxHP, PicturedBossHP));
        boss.SetHP(-boss.m_MaxHP / 3);
    }

    static List<Enemy> Bring(Driver game, float x, params UnitKind[] kinds)
    {
        var enemies = kinds.Select(kind => RunDriver.Call(kind, right: true)).ToList();
        game.StepUntil(() => enemies.TrueForAll(enemy => enemy.m_State == UnitState.Walk));
        foreach (var (place, enemy) in enemies.Index())
            enemy.X = x + place * 1.1f;
        return enemies;
    }
}
