/*
 * Turns one written card entry into two CardInfo forms, basic and upgraded. Read checks the keys,
 * then runs ReadForm twice over the same row, the second time with the "upgraded" block laid over
 * it. Text keys are not accepted here; CardTable adds name and description to clones of these
 * forms.
 */
using System.Collections.Immutable;

namespace Vellmoor.Game;

/// <summary>One card as it is written in the table: both its forms, without their texts. Never changed.</summary>
sealed record CardRow(Entry Source, CardInfo Base, CardInfo Upgraded)
{
    /// <summary>
    /// Keys an "upgraded" block may override; index, type, leader and rarity are absent, so both
    /// forms share them.
    /// </summary>
    static readonly string[] FormKeys =
    [
        "cost", "pop", "price", "scale", "keywords", "mentions", "companion",
        "a", "b", "c", "d", "e", "f", "g", "h", "j", "k",
    ];

    static readonly string[] RowKeys = ["index", "type", "leader", "rarity", "upgraded", .. FormKeys];

    public int Index => Base.Index;

    /// <summary>A row without its cost, or without its upgrade where upgrading means something, is broken.</summary>
    public static CardRow Read(Entry row)
    {
        row.Allow(RowKeys);
        var changes = row.Find("upgraded")?.Allow(FormKeys);
        var (basic, upgraded) = (ReadForm(row, null, upgrade: false), ReadForm(row, changes, upgrade: true));
        // ReadForm turns a missing cost into 0, so this discarded read is what demands the key.
        _ = row["cost"];
        if (basic.Type is not (CardType.Disturb or CardType.Quest))
            _ = row["upgraded"];
        return new CardRow(row, basic, upgraded);
    }

    static CardInfo ReadForm(Entry row, Entry? changes, bool upgrade)
    {
        var type = row["type"].As<CardType>();
        var keywords = ReadKeywords(Find("keywords"));
        return new CardInfo
        {
            Index = row["index"].Int,
            Type = type,
            LeaderIndex = ReadLeader(row["leader"]),
            Rarity = row["rarity"].Int,
            Upgrade = upgrade,
            MouseCost = Int("cost"),
            PopCost = Int("pop"),
            Price = Int("price"),
            Scale = Find("scale")?.Int ?? (type is CardType.Army or CardType.Build ? 1 : 0),
            Effect_ValueA = Int("a"),
            Effect_ValueB = Int("b"),
            Effect_ValueC = Int("c"),
            Effect_ValueD = Int("d"),
            Effect_ValueE = Int("e"),
            Effect_ValueF = Find("f")?.Float ?? 0,
            Effect_ValueG = Int("g"),
            Effect_ValueH = Int("h"),
            Effect_ValueJ = Int("j"),
            Effect_ValueK = Int("k"),
            ToolTipCardNum = Int("companion"),
            List_EffectType = keywords,
            List_Tooltip = [.. keywords.Remove(ToolTip.Bow).Union(ReadKeywords(Find("mentions")))],
        };

        // An override wins even when it is 0, and a key left out is inherited: cost 50 with an
        // upgraded cost of 40 gives 50 and 40, while an unmentioned "a" stays equal in both. Lists
        // are replaced whole, not merged.
        Entry? Find(string key) => changes?.Find(key) ?? row.Find(key);

        int Int(string key) => Find(key)?.Int ?? 0;
    }

    static int ReadLeader(Entry leader) => leader.Text switch
    {
        "Any" => CardInfo.AnyLeader,
        "None" => CardInfo.NoLeader,
        _ => CardInfo.LeaderIndexOf(leader.As<LeaderKind>()),
    };

    /// <summary>
    /// Text starting with a comma is passed on whole, comma included, as numeric ids; anything else
    /// is read as one or more ToolTip names.
    /// </summary>
    static ImmutableArray<ToolTip> ReadKeywords(Entry? list) => list switch
    {
        null => [],
        { IsScalar: true, Text: [',', ..] ids } => CardInfo.GetToolTipNum(ids),
        _ => [.. list.OneOrMany.Select(keyword => keyword.As<ToolTip>())],
    };
}
