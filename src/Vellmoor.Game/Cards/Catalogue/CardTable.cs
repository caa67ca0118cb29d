using System.Collections.Concurrent;

namespace Vellmoor.Game;

/// <summary>The card table under content/tables/cards. It is read once; each run takes its own copies.</summary>
sealed class CardTable : IContent<CardTable>
{
    readonly ContentStore content;
    readonly CardRow?[] rows = new CardRow?[CardNo.Count];
    readonly ConcurrentDictionary<(Language, bool), CardInfo[]> sheets = new();

    CardTable(ContentStore content) => this.content = content;

    public static CardTable Current => App.Current.Content.Get<CardTable>();

    /// <summary>The cards that are written, by number.</summary>
    public IEnumerable<CardRow> Rows => rows.OfType<CardRow>();

    public static CardTable Load(ContentStore content)
    {
        var table = new CardTable(content);
        content.ForEachEntry("tables/cards", entry => table.Add(CardRow.Read(entry)));
        return table;
    }

    /// <summary>The key of a card's "name", "text" or "upgraded" text.</summary>
    public static string TextKey(int index, string part) => $"card.{index}.{part}";

    /// <summary>A new record of one card in the player's language, with no rule of a run applied.</summary>
    public CardInfo MakeRecord(int index, bool upgraded = false) => Sheet(upgraded)[index].Clone();

    /// <summary>A new record of every number, in order. One without a row is a blank that is never offered.</summary>
    public List<CardInfo> MakeRecords(bool upgraded) => [.. Sheet(upgraded).Select(record => record.Clone())];

    /// <summary>A card of this number is written.</summary>
    public bool Has(int index) => rows[index] is not null;

    /// <summary>The card has its text and its picture.</summary>
    public bool IsFinished(int index) => rows[index] is { } row && !Lacks(row).Any();

    /// <summary>Which of "text" and "picture" a card is still without.</summary>
    public IEnumerable<string> Lacks(CardRow row)
    {
        if (FindText(row.Index, "text", Language.English) is null)
            yield return "text";
        if (content.Get<ArtLibrary>().Find(CardInfo.PicturePath(row.Index)) is null)
            yield return "picture";
    }

    void Add(CardRow row)
    {
        if (row.Index is < 1 or >= CardNo.Count)
            throw row.Source.Error($"card numbers run from 1 to {CardNo.Count - 1}");
        if (rows[row.Index] is { } first)
            throw row.Source.Error($"card {row.Index} is already written in {first.Source.File}");
        rows[row.Index] = row;
    }

    CardInfo[] Sheet(bool upgraded) => sheets.GetOrAdd((Texts.Language, upgraded),
        sheet => [.. Enumerable.Range(0, CardNo.Count).Select(index => Record(index, sheet.Item1, upgraded))]);

    CardInfo Record(int index, Language language, bool upgraded)
    {
        if (rows[index] is not { } row)
            return new() { Index = index, Type = CardType.Admin, LeaderIndex = CardInfo.NoLeader, Upgrade = upgraded };
        var record = (upgraded ? row.Upgraded : row.Base).Clone();
        record.Name = FindText(index, "name", language) ?? "";
        record.Description = (upgraded ? FindText(index, "upgraded", language) : null)
            ?? FindText(index, "text", language) ?? "";
        return record;
    }

    string? FindText(int index, string part, Language language) =>
        content.Get<TextLibrary>().Find(TextKey(index, part), language)?.Text;
}
