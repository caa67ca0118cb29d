using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays a run through its thirty waves and on into endless mode until the given clear, with a helping hand: the
/// skilled player plays, an enemy that has been on the field for a few seconds falls outright, and the walls are mended
/// after every blow, so that every wave of every cycle is mustered, arrives, fights briefly and is cleared. The rules that a run must keep are watched all the
/// way. The last line is one JSON object.
/// </summary>
sealed class EndlessCommand : ICommand
{
    const float GraceSeconds = 4, MostSecondsPerWave = 600;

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
        var waves = GameMgr._WaveMgr;
        Dictionary<GameUnit, float> arrived = [];
        var (seconds, waveSeconds, lastWave, stuck) = (0f, 0f, -1, false);
        while (waves.m_ClearNum < clears && !GameMgr._EventMgr.m_GameOver)
        {
            try
            {
                player.Act(game);
            }
            catch (DriverException error)
            {
                Console.Error.WriteLine($"  {player.Name}: {error.Message}");
                game.Release();
            }
            game.StepSeconds(Player.Pause);
            (seconds, waveSeconds) = (seconds + Player.Pause, waveSeconds + Player.Pause);
            watchman.Look(seconds);
            foreach (var enemy in waves.List_Enemy.Where(enemy => !enemy.IsDead).ToList())
            {
                arrived.TryAdd(enemy, seconds);
                if (seconds - arrived[enemy] > GraceSeconds)
                    enemy.KillOutright();
            }
            arrived.Keys.Where(enemy => enemy.IsDead).ToList().ForEach(enemy => arrived.Remove(enemy));
            foreach (var wall in GameMgr._BuildingMgr.List_Wall.Where(wall => wall.m_WallUI.m_HP < wall.m_WallUI.m_MaxSum))
                wall.SetHP((int)(wall.m_WallUI.m_MaxSum - wall.m_WallUI.m_HP));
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
}
