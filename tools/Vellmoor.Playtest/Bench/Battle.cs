namespace Vellmoor.Playtest;

/// <summary>
/// A late battle in a real run: three walls a side, 40 working buildings of many kinds, 200 soldiers of many
/// kinds posted at the outer walls, and 150 enemies of the last waves, at the highest difficulty, that keep arriving
/// from both sides. Fallen soldiers are replaced and dead enemies followed by new ones, so that the field stays full.
/// Half of it is one of its two fronts, the right one, the left walls standing alone; thinned out, it is half of
/// everything on both fronts.
/// </summary>
sealed class Battle : IWorkload
{
    const int Soldiers = 200, Enemies = 150, Buildings = 40, WallsASide = 3, LateWave = 25;

    /// <summary>How far beyond its side's outer wall a new enemy joins the fight.</summary>
    const float NearFront = 2, FarFront = 14;

    static readonly int[] Army =
    [
        CardNo.MilitiaShield, CardNo.MilitiaBow, CardNo.MilitiaMace, CardNo.SwordM2, CardNo.BowM2, CardNo.MaceM,
        CardNo.LongBowM, CardNo.ArmorM2, 305, 312, 313, 321, 323, 324, 336, 2, 136,
    ];

    /// <summary>The champion, who is not in the army above.</summary>
    const int Newcomer = 337;

    static readonly int[] Trades =
    [
        CardNo.House, CardNo.Farm, 19, 38, 39, 53, 60, 61, 75, 82, 96, 122, 124, 139, 300, 306, 309, 311, 393, 402,
    ];

    /// <summary>Kinds that the waves make; one that they never make has no place to enter from.</summary>
    static readonly UnitKind[] Foes =
    [
        UnitKind.LizardAxe, UnitKind.LizardChampion, UnitKind.LizardMarine, UnitKind.LizardAxe, UnitKind.LizardBow,
        UnitKind.Enemy5, UnitKind.LizardAxe, UnitKind.WeaselShield, UnitKind.LizardChampion, UnitKind.WeaselPriest,
        UnitKind.LizardMarine, UnitKind.Hunter, UnitKind.LizardAxe, UnitKind.WeaselEngineer, UnitKind.Enemy7,
        UnitKind.LizardVanguard,
    ];

    int soldiers, enemies;
    bool[] fronts = [];

    /// <summary>How many soldiers and enemies each front has had, so that each goes through the kinds in the same order.</summary>
    int[] recruited = [], called = [];
    readonly List<Enemy> arriving = [];

    public string Name => "battle";

    public Driver Start(float size, Ground ground = Ground.Share)
    {
        (soldiers, enemies) = ((int)(Soldiers * size), (int)(Enemies * size));
        fronts = ground == Ground.Share && size < 1 ? [true] : [true, false];
        (recruited, called) = (new int[fronts.Length], new int[fronts.Length]);
        arriving.Clear();
        var game = new RunDriver(new RunChoices { Leader = LeaderKind.General, Pollution = 20 });
        game.Speak(Language.English);
        game.App.Fonts = Desktop.SystemFonts.Shared;
        game.StepSeconds(2);
        for (var i = 1; i < WallsASide; i++)
        {
            RunDriver.AddWall(right: true, level: 2);
            RunDriver.AddWall(right: false, level: 2);
        }
        // The walls take every blow but stand, so that the battle stays at them.
        GameMgr._WallMgr.m_Strong = true;
        foreach (var right in fronts)
        {
            Raise(right, Math.Min(1, size * 2 / fronts.Length));
            GameMgr._WaveMgr.List_WaveDir.Add(right ? WaveDir.Right : WaveDir.Left);
        }
        foreach (var building in RunDriver.City.List_Building)
            RunDriver.Ripen(building);
        Tend(game);
        game.StepSeconds(3);
        Tend(game);
        GameMgr._ScreenScroll.CameraMoveBy(new(game.Walls[^1].X - 4, game.Scene.Camera.Y), 0);
        game.Step();
        return game;
    }

    /// <summary>A kind of soldier that the battle has not had yet joins at the wall in view, and a message appears.</summary>
    public void ShowNew(Driver driver)
    {
        var game = (RunDriver)driver;
        game.Recruit(Newcomer, game.Walls[^1]);
        GameMgr._AlarmMgr.TxtAlarmSet(Mid_Alarm.NoSupply);
    }

    /// <summary>The options of the run open, and over them the settings window.</summary>
    public void OpenNew(Driver game)
    {
        GameMgr._ExitUI.OptionFrameOn();
        GameMgr._ExitUI.m_OptionUI.SetUpBtn();
    }

    /// <summary>
    /// The trades side by side on one side, outward from the City Hall, some of them beyond the outer walls. A thinned
    /// battle keeps an even share of the same places, every trade still among them, so that it differs only in size.
    /// </summary>
    static void Raise(bool right, float size)
    {
        var (position, share) = (0, right ? 0 : 1);
        for (var i = 0; i < Buildings / 2; i++)
        {
            var number = Trades[i % Trades.Length];
            if ((int)((i + share + 1) * size) > (int)((i + share) * size))
                RunDriver.Erect(number, position, right);
            position += Math.Max(1, GameMgr._DeckMgr.Record(CardNo.Base(number)).Effect_ValueD);
        }
    }

    public void Tend(Driver driver)
    {
        var game = (RunDriver)driver;
        var walls = game.Walls;
        // Each front is kept at its own share, so that the fronts stay alike however fast either loses its fighters.
        for (var front = 0; front < fronts.Length; front++)
        {
            var right = fronts[front];
            var present = game.Army.Count(unit => !unit.IsDead && unit.X > 0 == right);
            for (var missing = ShareOf(soldiers, front) - present; missing > 0; missing--)
                game.Recruit(Army[recruited[front]++ % Army.Length], right ? walls[^1] : walls[0]);
        }

        // A called enemy joins the fight near the front once its entrance is over.
        arriving.RemoveAll(enemy => enemy.IsDead);
        foreach (var enemy in arriving.FindAll(enemy => enemy.m_State is UnitState.Walk or UnitState.Attack))
        {
            arriving.Remove(enemy);
            var right = enemy.X > 0;
            enemy.X = (right ? walls[^1].X : walls[0].X) + (right ? 1 : -1) * Rand.Range(NearFront, FarFront);
            enemy.MoveReCall();
        }
        var waves = GameMgr._WaveMgr;
        for (var front = 0; front < fronts.Length; front++)
        {
            var right = fronts[front];
            var present = waves.List_Enemy.Count(unit => !unit.IsDead && unit.X > 0 == right && !arriving.Contains(unit)) +
                arriving.Count(unit => unit.X > 0 == right);
            for (var missing = ShareOf(enemies, front) - present; missing > 0; missing--)
            {
                var kind = Foes[called[front]++ % Foes.Length];
                var enemy = waves.TakeEnemy(kind, waves.GetReadyPos(kind, right), right, LateWave);
                enemy.ShowEvent(WaveMgr.AtOnce);
                arriving.Add(enemy);
            }
        }
    }

    /// <summary>A front's part of a number, the first fronts taking what does not divide evenly.</summary>
    int ShareOf(int count, int front) => count / fronts.Length + (front < count % fronts.Length ? 1 : 0);
}
