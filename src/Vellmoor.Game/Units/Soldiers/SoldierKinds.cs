/*
 * Finds the concrete Soldier classes by reflection once and indexes their Kind values by unit and
 * by card number. Lookups then read these two frozen tables, and Take calls a delegate bound to
 * the class's own pool. A class that breaks a rule here fails the type's initialization, and every
 * lookup with it.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Vellmoor.Game;

/// <summary>Every kind of soldier. Any <see cref="Soldier"/> class joins by its static field <c>Kind</c>.</summary>
static class SoldierKinds
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Two classes whose kinds share a unit make ToDictionary throw.
    /// </summary>
    static readonly FrozenDictionary<UnitKind, Entry> ByUnit = typeof(Soldier).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Soldier)) && !type.IsAbstract)
        .Select(Describe)
        .ToDictionary(entry => entry.Kind.Unit)
        .ToFrozenDictionary();

    /// <summary>
    /// Must stay below ByUnit: static fields initialize in textual order, and All reads that table.
    /// Card 0 is skipped; a card claimed twice throws.
    /// </summary>
    static readonly FrozenDictionary<int, SoldierKind> ByCard = All
        .SelectMany(kind => kind.OtherCards.Append(kind.Card).Where(card => card != 0), (kind, card) => (card, kind))
        .ToDictionary()
        .ToFrozenDictionary();

    public static IEnumerable<SoldierKind> All =>
        ByUnit.Values.Select(entry => entry.Kind).OrderByDescending(kind => kind.Unit);

    public static SoldierKind Of(UnitKind unit) => ByUnit[unit].Kind;

    public static SoldierKind? Find(UnitKind unit) => ByUnit.GetValueOrDefault(unit)?.Kind;

    public static SoldierKind? OfCard(int number) => ByCard.GetValueOrDefault(number);

    /// <summary>A soldier from the kind's pool, not yet placed or shown.</summary>
    public static Soldier Take(SoldierKind kind) => ByUnit[kind.Unit].Take();

    /// <summary>
    /// Without FlattenHierarchy, a Kind inherited from a base class is not found, so each concrete
    /// class declares its own.
    /// </summary>
    static Entry Describe(Type type) => new(
        type.GetField("Kind", Statics)?.GetValue(null) as SoldierKind
            ?? throw new InvalidOperationException($"{type.Name} has no static field Kind"),
        typeof(SoldierKinds).GetMethod(nameof(TakeFromPool), Statics)!.MakeGenericMethod(type).CreateDelegate<Func<Soldier>>());

    static Soldier TakeFromPool<T>() where T : Soldier, new() => PoolMgr.Pool<T>().GetNextObj();

    sealed record Entry(SoldierKind Kind, Func<Soldier> Take);
}
