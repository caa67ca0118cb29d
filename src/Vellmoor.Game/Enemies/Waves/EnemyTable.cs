namespace Vellmoor.Game;

/// <summary>One kind's numbers, and its texts in the player's language.</summary>
/// <param name="Type">Its map: 0 every map, 1 Basic, 2 Desert, 3 Beach.</param>
/// <param name="Order">Its place among that map's enemies in the dictionary.</param>
sealed record EnemyRow(UnitKind Kind, int Type, int Order, int HitPoint, int AttackDamage, float MovementSpeed, int Reward)
{
    public int Index => (int)Kind;
    public string Name => Text("name");
    public string Skill => Text("skill");
    public string Description => Text("text");

    string Text(string part) => Texts.Get($"enemy.{Kind}.{part}");
}

/// <summary>The numbers that an enemy starts from, before difficulty and endless mode.</summary>
readonly record struct EnemyInfo(int HP, int Atk, int Gold, float MoveSpeed);

/// <summary>The enemy table under content/tables/enemies.</summary>
sealed class EnemyTable : IContent<EnemyTable>
{
    /// <summary>Every enemy kind numbered below the ship's has a row; the ship and the beasts of buildings have none.</summary>
    public static readonly int Count = Enum.GetValues<UnitKind>().Count(kind => kind is > 0 and < UnitKind.B_WeaselShip);

    const string Folder = "tables/enemies";

    readonly EnemyRow[] rows = new EnemyRow[Count];

    public static EnemyTable Current => App.Current.Content.Get<EnemyTable>();

    /// <summary>Row r is of the kind r + 1.</summary>
    public IReadOnlyList<EnemyRow> Rows => rows;

    public static EnemyTable Load(ContentStore content)
    {
        var table = new EnemyTable();
        content.ForEachEntry(Folder, table.Add);
        if (Array.IndexOf(table.rows, null) is >= 0 and var missing)
            throw new ContentException($"{Folder}: {(UnitKind)(missing + 1)} has no row");
        return table;
    }

    public EnemyRow? Find(UnitKind kind) => rows.ElementAtOrDefault((int)kind - 1);

    void Add(Entry row)
    {
        row.Allow("map", "order", "hp", "attack", "speed", "gold");
        if (!Enum.TryParse<UnitKind>(row.Key, out var kind) || (int)kind < 1 || (int)kind > Count)
            throw row.Error("this is no enemy kind");
        if (Find(kind) is not null)
            throw row.Error("this kind has a row already");
        var type = row.Find("map") is { } map ? (int)map.As<MapThema>() + 1 : 0;
        rows[(int)kind - 1] =
            new(kind, type, row["order"].Int, row["hp"].Int, row["attack"].Int, row["speed"].Float, row["gold"].Int);
    }
}
