using System.Text.RegularExpressions;

namespace Vellmoor.Game;

/// <summary>Some enemies of one kind, who come out <paramref name="Time"/> seconds after their wave arrives.</summary>
/// <param name="Opposite">They come from the other side than the one that the wave's coin picks.</param>
readonly record struct WaveGroup(UnitKind Enemy, int Num, int Time, bool Opposite);

/// <param name="Elite">The gauge is marked, and clearing the wave drops a rare box.</param>
sealed record WaveRow(IReadOnlyList<WaveGroup> Groups, bool Elite);

/// <summary>The wave sheets under content/tables/waves: three for each map, of which a run draws one.</summary>
sealed partial class WaveTable : IContent<WaveTable>
{
    public const int Waves = 30, SheetsPerMap = 3, SheetCount = 9;

    const int MostGroups = 12;
    const string Folder = "tables/waves", EliteMark = "elite";

    readonly WaveRow[][] sheets = new WaveRow[SheetCount][];

    public static WaveTable Current => App.Current.Content.Get<WaveTable>();

    public IReadOnlyList<WaveRow> this[int sheet] => sheets[sheet];

    public static WaveTable Load(ContentStore content)
    {
        var table = new WaveTable();
        content.ForEachEntry(Folder, table.Add);
        if (Array.IndexOf(table.sheets, null) is >= 0 and var missing)
            throw new ContentException($"{Folder}: sheet {missing} is missing");
        return table;
    }

    static WaveRow ReadRow(Entry row)
    {
        var groups = row.Items.Where(item => item.Text != EliteMark).Select(ReadGroup).ToList();
        if (groups.Count > MostGroups)
            throw row.Error($"a wave has at most {MostGroups} groups");
        if (!groups.Exists(group => group.Num > 0 && group.Enemy != UnitKind.Zombie))
            throw row.Error("a wave needs enemies other than zombies, or it is cleared before it arrives");
        return new(groups, groups.Count < row.Items.Count);
    }

    static WaveGroup ReadGroup(Entry group)
    {
        if (GroupForm().Match(group.Text) is not { Success: true, Groups: var parts })
            throw group.Error("expected a group such as \"3 Enemy1 +5 opposite\"");
        if (!Enum.TryParse<UnitKind>(parts["kind"].Value, out var kind) || !SpawnRules.IsMade(kind))
            throw group.Error($"waves cannot bring {parts["kind"]}");
        var delay = parts["delay"].Success ? int.Parse(parts["delay"].Value) : 0;
        return new(kind, int.Parse(parts["count"].Value), delay, parts["opposite"].Success);
    }

    [GeneratedRegex(@"^(?<count>\d{1,3}) (?<kind>\w+)( \+(?<delay>\d{1,3}))?(?<opposite> opposite)?$")]
    private static partial Regex GroupForm();

    void Add(Entry sheet)
    {
        if (sheet.IntKey is < 0 or >= SheetCount || sheets[sheet.IntKey] is not null)
            throw sheet.Error($"the sheets are 0 to {SheetCount - 1}, each written once");
        if (!sheet.Items.Select(row => row.IntKey).SequenceEqual(Enumerable.Range(1, Waves)))
            throw sheet.Error($"expected the waves 1 to {Waves}, in order");
        sheets[sheet.IntKey] = [.. sheet.Items.Select(ReadRow)];
    }
}
