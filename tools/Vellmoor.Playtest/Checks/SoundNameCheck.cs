/*
 * Compares two lists of sound clips in both directions: the fields that reflection finds on Sfx,
 * and the names and numbers that the loaded SoundLibrary holds. InCode builds the first list;
 * Check walks it for an unknown name, a differing range or a missing clip, then walks the library
 * for names and numbers left over. A caller can pass its own list to the second constructor
 * instead. Faults are gathered in the report, so one doesn't end the check.
 */
using System.Reflection;

namespace Vellmoor.Playtest;

/// <summary>
/// Each clip that the code plays by name (a member of <see cref="Sfx"/>) is the clip or range to which its bank gives
/// that name, and every clip of the banks has a name.
/// </summary>
sealed class SoundNameCheck : IContentCheck
{
    readonly IReadOnlyList<(string Bank, string Name, Clip Clip)> code;

    public SoundNameCheck() : this(InCode()) { }

    public SoundNameCheck(IReadOnlyList<(string Bank, string Name, Clip Clip)> code) => this.code = code;

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<SoundLibrary>();
        foreach (var (bank, name, clip) in code)
        {
            // An entry gets one message at most, since each test relies on the one before: clips
            // are looked up only once both ranges agree, and just the first missing number is
            // told.
            if (!library.ClipNames.TryGetValue((bank, name), out var numbers))
                report.Broken($"Sfx.{name}: the {bank} bank has no clip of that name");
            else if ((clip.First, clip.Last) != numbers)
                report.Broken($"Sfx.{name} plays {bank} {Range(clip)}, but the bank gives that name to {Range(numbers)}");
            else if (Numbers(numbers).Where(number => library.FindClip(bank, number) is null).ToList() is [var missing, ..])
                report.Broken($"Sfx.{name}: Missing sound {bank}:{missing}");
        }

        // The bank is part of the key, so a name used in two banks needs an entry for each.
        var named = code.Select(entry => (entry.Bank, entry.Name)).ToHashSet();
        foreach (var ((bank, name), _) in library.ClipNames.Where(entry => !named.Contains(entry.Key)))
            report.Broken($"The {bank} bank names a clip {name}, which Sfx lacks");
        // Built from the library's names, not the code's, so a clip whose name Sfx lacks isn't
        // reported again by its number.
        var covered = library.ClipNames
            .SelectMany(entry => Numbers(entry.Value).Select(number => (entry.Key.Bank, number)));
        foreach (var (bank, number) in library.ClipNumbers.Except(covered))
            report.Broken($"The {bank} bank gives clip {number} no name");
    }

    /// <summary>The clips of <see cref="Sfx"/> by their banks; those of <see cref="Sfx.Title"/> are the title's.</summary>
    public static List<(string Bank, string Name, Clip Clip)> InCode() =>
    [
        .. Clips(typeof(Sfx)).Select(field => (GameBank(field.Clip.Bank), field.Name, field.Clip)),
        .. Clips(typeof(Sfx.Title)).Select(field => (SfxMgr.TitleBank, field.Name, field.Clip)),
    ];

    static IEnumerable<(string Name, Clip Clip)> Clips(Type type) => type
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(field => field.FieldType == typeof(Clip))
        .Select(field => (field.Name, (Clip)field.GetValue(null)!));

    /// <summary>
    /// An unknown number becomes a text such as "bank 4" instead of throwing, so that Check can
    /// report the entry.
    /// </summary>
    static string GameBank(int bank) => bank switch
    {
        1 => SfxMgr.FirstBank,
        2 => SfxMgr.SecondBank,
        3 => SfxMgr.ThirdBank,
        _ => $"bank {bank}",
    };

    /// <summary>
    /// Both ends count: (3, 5) gives 5 - 3 + 1 = 3 numbers, namely 3, 4 and 5.
    /// </summary>
    static IEnumerable<int> Numbers((int First, int Last) range) =>
        Enumerable.Range(range.First, range.Last - range.First + 1);

    static string Range(Clip clip) => Range((clip.First, clip.Last));

    static string Range((int First, int Last) range) =>
        range.First == range.Last ? $"{range.First}" : $"{range.First}-{range.Last}";
}
