namespace Vellmoor.Game;

/// <summary>One story event. Its buttons are counted from 0.</summary>
/// <param name="Values">The effect value of each button.</param>
sealed record StoryRow(int Index, IReadOnlyList<int> Values)
{
    public string Name => Text("name");
    public string Script => Text("text");
    public string Disabled_Button_TextA => Text("disabled");
    public string Illustration => $"Card/illuste/FixEvent/Event_Illust_Fixed_{Index}";

    /// <summary>With "(A)" in place of the value, and "[&amp;]" of the previewed name.</summary>
    public string ButtonText(int button) => Text($"button{button + 1}");

    string Text(string part) => Texts.Get($"story.{Index}.{part}");
}

/// <summary>The story events of content/tables/story-events.yaml.</summary>
sealed class StoryTable : IContent<StoryTable>
{
    StoryTable() { }

    public List<StoryRow> Rows { get; } = [];

    public static StoryTable Load(ContentStore content)
    {
        var table = new StoryTable();
        content.ForEachEntry("tables/story-events.yaml", row => table.Rows.Add(row.IntKey == table.Rows.Count
            ? new(row.IntKey, [.. row.Items.Select(value => value.Int)])
            : throw row.Error($"expected story event {table.Rows.Count}")));
        return table;
    }
}
