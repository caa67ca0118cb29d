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
            if (!library.ClipNames.TryGetValue((bank, name), out var numbers))
                report.Broken($"Sfx.{name}: the {bank} bank has no clip of that name");
            else if ((clip.First, clip.Last) != numbers)
                report.Broken($"Sfx.{name} plays {bank} {Range(clip.First, clip.Last)}, but the bank gives that name to {Range(numbers.First, numbers.Last)}");
            else if (Enumerable.Range(clip.First, clip.Last - clip.First + 1).FirstOrDefault(number => library.FindClip(bank, number) is null, -1) is var missing and >= 0)
                report.Broken($"Sfx.{name}: Missing sound {bank}:{missing}");
        }

        var named = code.Select(entry => (entry.Bank, entry.Name)).ToHashSet();
        foreach (var ((bank, name), _) in library.ClipNames.Where(entry => !named.Contains(entry.Key)))
            report.Broken($"The {bank} bank names a clip {name}, which Sfx lacks");
        var covered = library.ClipNames.SelectMany(entry =>
            Enumerable.Range(entry.Value.First, entry.Value.Last - entry.Value.First + 1).Select(number => (entry.Key.Bank, number)));
        foreach (var (bank, number) in library.ClipNumbers.Except(covered))
            report.Broken($"The {bank} bank gives clip {number} no name");
    }

    /// <summary>The clips of <see cref="Sfx"/> by the bank each is in: those of <see cref="Sfx.Title"/> are the title's.</summary>
    public static List<(string Bank, string Name, Clip Clip)> InCode() =>
    [
        .. Clips(typeof(Sfx)).Select(field => (GameBank(field.Clip.Bank), field.Name, field.Clip)),
        .. Clips(typeof(Sfx.Title)).Select(field => (SfxMgr.TitleBank, field.Name, field.Clip)),
    ];

    static IEnumerable<(string Name, Clip Clip)> Clips(Type type) => type
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(field => field.FieldType == typeof(Clip))
        .Select(field => (field.Name, (Clip)field.GetValue(null)!));

    static string GameBank(int bank) => bank switch
    {
        1 => SfxMgr.FirstBank,
        2 => SfxMgr.SecondBank,
        3 => SfxMgr.ThirdBank,
        _ => $"bank {bank}",
    };

    static string Range(int first, int last) => first == last ? $"{first}" : $"{first}-{last}";
}
