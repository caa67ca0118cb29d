namespace Vellmoor.Game;

/// <summary>One random event. Its buttons are counted from 0.</summary>
/// <param name="Type">How it comes: by a visitor, by a scout or at once.</param>
/// <param name="Tier">The thirds of the run in which the roll may find it: 1, 2 or 3, or two of them as 12, 13 or 23.</param>
/// <param name="Values">The effect value of each button.</param>
sealed record RandRow(int Index, RandArrival Type, int Tier, IReadOnlyList<int> Values)
{
    /// <summary>The text of a button that the event does not have.</summary>
    public const string Unused = "N";

    /// <summary>The most buttons that an event's texts can name.</summary>
    public const int MostButtons = 8;

    public string Name => Text("name");
    public string Script => Text("text");
    public string Disabled_Button_TextA => Texts.Find($"random.{Index}.disabled") ?? "";
    public string Illustration => RandEvent.Picture(Index);

    /// <summary>How many buttons the window shows: those before the first unused one, at most three.</summary>
    public int ButtonCount => ButtonText(1) == Unused ? 1 : ButtonText(2) == Unused ? 2 : 3;

    public int Value(int button) => Values.ElementAtOrDefault(button);

    /// <summary>With "(A)" in place of the value, and "[&amp;]" of the previewed name.</summary>
    public string ButtonText(int button) => Texts.Find($"random.{Index}.button{button + 1}") ?? Unused;

    string Text(string part) => Texts.Get($"random.{Index}.{part}");
}

/// <summary>Who brings a random event.</summary>
enum RandArrival { Visitor = 1, Scout, AtOnce }

/// <summary>The random events of content/tables/random-events.yaml.</summary>
sealed class RandTable : IContent<RandTable>
{
    readonly List<RandRow> rows = [];

    RandTable() { }

    public IReadOnlyList<RandRow> Rows => rows;

    public static RandTable Load(ContentStore content)
    {
        var table = new RandTable();
        content.ForEachEntry("tables/random-events.yaml", table.Add);
        return table;
    }

    void Add(Entry row)
    {
        if (row.Allow("type", "tier", "values").IntKey != rows.Count)
            throw row.Error($"expected random event {rows.Count}");
        var type = row["type"].As<RandArrival>();
        var tier = row["tier"].Int;
        if (tier is not (1 or 2 or 3 or 12 or 13 or 23))
            throw row["tier"].Error("expected a tier of 1, 2, 3, 12, 13 or 23");
        rows.Add(new(row.IntKey, type, tier, [.. row["values"].OneOrMany.Select(value => value.Int)]));
    }
}
