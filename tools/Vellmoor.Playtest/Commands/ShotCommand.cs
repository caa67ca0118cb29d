namespace Vellmoor.Playtest;

/// <summary>A scene worth looking at. <paramref name="Stage"/> builds it, or plays until it is on screen.</summary>
sealed record Shot(string Name, Action<Driver> Stage);

/// <summary>The shots of one subject.</summary>
interface IShots
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>Saves a named scene as the real renderer draws it; without a name, lists the names.</summary>
sealed class ShotCommand : ICommand
{
    public string Name => "shot";
    public string Usage => "[NAME OUT.png]... [--language N] [--height PIXELS] [--seed N]";

    public static List<Shot> All => [.. Discovery.All<IShots>().SelectMany(subject => subject.Shots)];

    public static Shot Named(string name) =>
        All.Find(shot => shot.Name == name) ?? throw new UsageException($"There is no shot \"{name}\".");

    public int Run(Arguments arguments)
    {
        var language = arguments.Choice("--language", Language.English);
        var (height, seed) = (arguments.Number("--height", Studio.FullHeight), arguments.Number("--seed", 1));
        List<(Shot Shot, string Path)> wanted = [];
        while (arguments.Next() is { } name)
            wanted.Add((Named(name), arguments.Required("OUT.png")));
        if (wanted.Count == 0)
        {
            All.ForEach(shot => Console.WriteLine(shot.Name));
            return 0;
        }

        using var studio = new Studio();
        foreach (var (shot, path) in wanted)
        {
            using var game = studio.NewGame(language, seed);
            shot.Stage(game);
            studio.Save(game, path, height);
            Console.WriteLine(path);
        }
        return 0;
    }
}
