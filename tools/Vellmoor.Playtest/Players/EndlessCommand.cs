using Vellmoor.Players;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays a run through its thirty waves and on into endless mode until the given clear, with a helping hand: the
/// skilled player plays, an enemy that has been on the field for a few seconds falls outright, as does one that comes near
/// the City Hall, and the walls and the hall are mended after every frame, so that every wave of every cycle is mustered,
/// arrives, fights briefly and is cleared. The rules that a run must keep are watched all the way. The last line is one
/// JSON object.
/// </summary>
sealed class EndlessCommand : ICommand
{
    const float GraceSeconds = 4, MostSecondsPerWave = 600;

    /// <summary>
    /// An enemy this close to the middle falls before it can strike the City Hall: late in endless mode a crowd can
    /// reach it in one frame, and five blows at once would bring it down between two mends.
    /// </summary>
    const float HallGuard = 5;

    public string Name => "endless";
    public string Usage => "[--clears 10] [--leader General] [--map Basic] [--seed 1]";

    public int Run(Arguments arguments)
    {
        var clears = arguments.Number("--clears", 10);
        var choices = new RunChoices
        {
            Leader = arguments.Choice("--leader", LeaderKind.General),
            Map = arguments.Choice("--map", MapThema.Basic),
            Seed = arguments.Number("--seed", 1),
            Waves = true,
            Events = true,
            StartingAdvisor = true,
        };
        arguments.End();

        var player = new SkilledPlayer { GoesOn = true };
        var watchman = new Watchman(Watch.All);
        using var game = new RunDriver(choices, strict: false, app => app.ErrorReported += error => watchman.Report($"exception: {error.GetType().Name}: {error.Message}"));
        ScriptedRun.WatchAutosaves(watchman);
        var seat = Seat.At(game);
        var waves = GameMgr._WaveMgr;
        Dictionary<GameUnit, long> arrived = [];
        // The hand helps after every frame, the player's own waits included: a repair held for seconds leaves no gap.
        game.AfterFrame = () => Help(arrived, game.App.Clock.Frame);
        var (seconds, waveSeconds, lastWave, stuck) = (0f, 0f, -1, false);
        while (waves.m_ClearNum < clears && !GameMgr._EventMgr.m_GameOver)
        {
            seat.Turn(player);
            game.StepSeconds(player.TurnSeconds);
            (seconds, waveSeconds) = (seconds + player.TurnSeconds, waveSeconds + player.TurnSeconds);
            watchman.Look(seconds);
            var wave = waves.m_WaveIndex + WaveTable.Waves * waves.m_ClearNum;
            if (wave != lastWave)
            {
                if (wave % WaveTable.Waves == 0)
                    Console.Error.WriteLine($"clear {waves.m_ClearNum}, wave {wave} at {seconds:0} s");
                (lastWave, waveSeconds) = (wave, 0);
            }
            if (waveSeconds > MostSecondsPerWave || watchman.FoundStuck)
            {
                stuck = true;
                break;
            }
        }
        game.AfterFrame = null;

        var result = new JsonObject
        {
            ["clears"] = waves.m_ClearNum,
            ["wave"] = lastWave,
            ["seconds"] = Math.Round(seconds),
            ["lost"] = GameMgr._EventMgr.m_GameOver && waves.m_ClearNum < clears,
            ["stuck"] = stuck,
            ["errors"] = new JsonArray([.. watchman.Errors.Select(error => JsonValue.Create(error))]),
        };
        Console.WriteLine(result.ToJsonString());
        return waves.m_ClearNum >= clears && watchman.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Late in endless mode an enemy has far more HP than a blow that kills outright takes away.</summary>
    static void Fell(GameUnit enemy)
    {
        enemy.KillOutright();
        for (var blows = 0; blows < 3 && enemy.IsAlive; blows++)
            enemy.SetHP(-enemy.m_HP);
    }

    /// <summary>Fells what has fought long enough or reached the City Hall, and mends the walls and the hall.</summary>
    static void Help(Dictionary<GameUnit, long> arrived, long frame)
    {
        if (!GameMgr.InRun || GameMgr._EventMgr.m_GameOver)
            return;
        var hall = GameMgr._BuildingMgr.m_CityHall;
        foreach (var enemy in Crowds.Foes.Where(enemy => !enemy.IsDead))
        {
            if (!arrived.TryAdd(enemy, frame) && (frame - arrived[enemy]) * Clock.FrameSeconds > GraceSeconds
                || enemy.m_Building == hall || MathF.Abs(enemy.X) < HallGuard)
                Fell(enemy);
        }
        foreach (var enemy in arrived.Keys.Where(enemy => enemy.IsDead).ToList())
            arrived.Remove(enemy);
        foreach (var wall in GameMgr._BuildingMgr.List_Wall.Where(wall => wall.m_WallUI.m_HP < wall.m_WallUI.m_MaxSum))
            wall.SetHP((int)(wall.m_WallUI.m_MaxSum - wall.m_WallUI.m_HP));
        // A crowd can break a wall within one frame; with every wall of a side down, the next ones enter by the hall.
        foreach (var wall in GameMgr._BuildingMgr.List_BrokenWall.ToList())
            wall.WallRepair(wall.m_WallUI.m_MaxSum);
        if (hall.m_BuildingCount is > 0 and < Building.MostHits)
            hall.BuildRepair();
    }
}
