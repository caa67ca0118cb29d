/*
 * Runs the command named by the first argument with the remaining ones, and turns its result or
 * exception into the exit code.
 */
using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>The development tool. Results go to standard output, progress to standard error.</summary>
static class Program
{
    const int Failed = 1, Misused = 2;

    static int Main(string[] args)
    {
        var commands = Discovery.All<ICommand>();
        // With no arguments the name sought is null, so the usage list is printed as for an
        // unknown command.
        if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
        {
            commands.ForEach(command => Console.Error.WriteLine($"./playtest {command.Name} {command.Usage}"));
            return Misused;
        }
        try
        {
            return chosen.Run(new Arguments(args[1..]));
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"{error.Message}\n./playtest {chosen.Name} {chosen.Usage}");
            return Misused;
        }
        catch (Exception error)
        {
            // A missing display needs only its message; other exceptions print with their stack
            // trace.
            Console.Error.WriteLine(error is NoDisplayException ? error.Message : error);
            return Failed;
        }
    }
}
