/*
 * Turns command-line options into a scripted run, plays it, and prints the result as JSON on
 * standard output, while the line announcing the run goes to standard error. Prepare reads the
 * options and checks their ranges without playing anything, so ResumeCommand builds its run
 * through it too, passing a callback to be called between looks.
 */
using Vellmoor.Players;
namespace Vellmoor.Playtest;

/// <summary>Plays a whole run with a scripted player, and prints how it ended as one JSON line.</summary>
sealed class RunCommand : ICommand
{
    public string Name => "run";

    public const string Options = "[--leader General] [--map Basic] [--pollution 0] [--seed 1] [--player idle | random | skilled | tutorial | newcomer] " +
        "[--waves N] [--shots DIR]";

    public string Usage => Options;

    public int Run(Arguments arguments)
    {
        var run = Prepare(arguments);
        // Must follow Prepare, which is what reads the options.
        arguments.End();
        var result = run.Play();
        Console.WriteLine(result.ToJson().ToJsonString());
        // A lost run still exits with 0; only recorded errors or a stuck run give 1.
        return result.Errors.Count == 0 && result.Outcome != RunResult.Stuck ? 0 : 1;
    }

    /// <summary>Reads the options of a scripted run.</summary>
    /// <param name="waves">The waves to play when the options do not say; 0 plays to the end.</param>
    public static ScriptedRun Prepare(Arguments arguments, Action<RunDriver>? betweenLooks = null, int waves = 0)
    {
        var choices = new RunChoices
        {
            Leader = arguments.Choice("--leader", LeaderKind.General),
            Map = arguments.Choice("--map", MapThema.Basic),
            Pollution = arguments.Number("--pollution", 0),
            Seed = arguments.Number("--seed", 1),
        };
        var name = arguments.Option("--player") ?? "skilled";
        // Names match exactly, case included, so "Random" is refused.
        var player = Player.All(choices.Seed).FirstOrDefault(player => player.Name == name)
            ?? throw new UsageException($"There is no player \"{name}\".");
        var run = new ScriptedRun(choices, player)
        {
            Waves = arguments.Number("--waves", waves),
            ShotsFolder = arguments.Option("--shots"),
            BetweenLooks = betweenLooks,
        };
        // Both ends of the pollution range pass: 20 is accepted, 21 throws before any play begins.
        if (choices.Map < MapThema.Basic || choices.Pollution is < 0 or > 20 || run.Waves < 0)
            throw new UsageException("The map must be one of the three, the pollution 0 to 20, and the waves not negative.");

        Console.Error.WriteLine($"Playing {choices.Leader} on {choices.Map} at pollution {choices.Pollution}, seed {choices.Seed}, as the {player.Name} player");
        return run;
    }
}
