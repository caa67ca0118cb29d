namespace Vellmoor.Game;

/// <summary>One night event. Its buttons are counted from 0; the frame of two events shows only the first.</summary>
/// <param name="Index">Its row, and the number of its illustration.</param>
/// <param name="Condition_ValueA">The group within which a choice is remembered.</param>
/// <param name="Values">The effect value of each button.</param>
sealed record NightRow(int Index, int Condition_ValueA, IReadOnlyList<int> Values)
{
    public string Name => Text("name");
    public string Script => Text("text");
    public string Disabled_Button_TextA => Texts.Get("night.spent");
    public string Illustration => $"Card/illuste/Night/Event_Illust_Night_{Index}";

    public int EffectValue(int button) => Values.ElementAtOrDefault(button);

    /// <summary>With "(A)" and "(B)" in place of values; empty for a button that the event does not have.</summary>
    public string ButtonText(int button) => Texts.Find($"night.{Index}.button{button + 1}") ?? "";

    string Text(string part) => Texts.Get($"night.{Index}.{part}");
}

/// <summary>The night events of content/tables/night-events.yaml.</summary>
sealed class NightTable : IContent<NightTable>
{
    readonly List<NightRow> rows = [];

    public IReadOnlyList<NightRow> Rows => rows;

    public static NightTable Load(ContentStore content)
    {
        var table = new NightTable();
        content.ForEachEntry("tables/night-events.yaml", table.Add);
        return table;
    }

    void Add(Entry row)
    {
        if (row.Allow("group", "values").IntKey != rows.Count)
            throw row.Error($"expected night event {rows.Count}");
        rows.Add(new(row.IntKey, row["group"].Int, [.. row["values"].OneOrMany.Select(value => value.Int)]));
    }
}
