using System.Reflection;

namespace Vellmoor.Game;

/// <summary>The enemies' classes. One is listed by having a static <see cref="EnemyKind"/> field named Kind.</summary>
static class EnemyRoster
{
    static readonly SortedDictionary<UnitKind, (EnemyKind Kind, Type Class)> Classes = new(typeof(Enemy).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Enemy)) && !type.IsAbstract)
        .Select(type => (Kind: KindOf(type)!, Class: type))
        .Where(entry => entry.Kind is not null)
        .ToDictionary(entry => entry.Kind.Index));

    public static IEnumerable<EnemyKind> Kinds => Classes.Values.Select(entry => entry.Kind);

    /// <summary>The lowest kind that has a class, where <see cref="ByKind"/> begins.</summary>
    static readonly int Lowest = (int)Classes.Keys.First();

    /// <summary>
    /// The kinds' facts by kind, from <see cref="Lowest"/> on, none where a kind has no class: every soldier of a crowd
    /// asks for those of each foe that it sees ten times a second, and the sorted list took a search down its tree.
    /// </summary>
    static readonly EnemyKind?[] ByKind = Indexed();

    static EnemyKind?[] Indexed()
    {
        var byKind = new EnemyKind?[(int)Classes.Keys.Last() - Lowest + 1];
        foreach (var kind in Kinds)
            byKind[(int)kind.Index - Lowest] = kind;
        return byKind;
    }

    /// <summary>The kind's facts; none for a kind without a class, such as any of ours.</summary>
    public static EnemyKind? Of(UnitKind kind) =>
        (uint)((int)kind - Lowest) < (uint)ByKind.Length ? ByKind[(int)kind - Lowest] : null;

    /// <summary>A new enemy of a kind that has a class; the content check finds any kind that a wave names without one.</summary>
    public static Enemy Create(UnitKind kind) => Classes.TryGetValue(kind, out var entry)
        ? (Enemy)Activator.CreateInstance(entry.Class)!
        : throw new InvalidOperationException($"The enemy {kind} has no class.");

    static EnemyKind? KindOf(Type type) =>
        type.GetField("Kind",
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(null) as EnemyKind;
}
