namespace Vellmoor.Game;

/// <summary>One advisor's numbers, and the way to its texts and its portrait.</summary>
/// <param name="Leader">The only leader who is offered it; null for all.</param>
/// <param name="Card">The card that an advisor of the earlier set brings; 0 for none.</param>
sealed record AdvisorRow(
    Advisor Id, CardType Type, LeaderKind? Leader, int Rarity, int EffectValueA, int EffectValueB, int Card = 0)
{
    public int Index => (int)Id;

    public string Name => Text("name");

    /// <summary>
    /// The name as a sentence puts it in, after a colon: with its article where the language sets one before it, as
    /// "le chiffonnier", or else the name itself.
    /// </summary>
    public string InText => Texts.Find(Key("called")) ?? Name;

    /// <summary>The text with its values filled in.</summary>
    public string Description => ColorSetting(Text("text"), Defines.TextColor_Blue);

    public Sprite Picture => Enum.IsDefined(Id) ? Func.LoadSprite($"Adviser_{Index}") : Art.Get("icon/advisor");

    /// <summary>Fills each placeholder with its value in colour, together with a per cent sign that follows it.</summary>
    public string ColorSetting(string script, string color) =>
        CardInfo.Expand(script, letter => $"{color}{ValueCheck(letter)}{Defines.TextColor_End}")
            .Replace(Defines.TextColor_End + "%", "%" + Defines.TextColor_End);

    int ValueCheck(string letter) => letter switch { "A" => EffectValueA, "B" => EffectValueB, _ => 0 };

    string Text(string part) => Texts.Get(Key(part));

    string Key(string part) => Enum.IsDefined(Id) ? $"advisor.{Id}.{part}" : $"advisors.vacant.{part}";
}

/// <summary>The advisor table under content/tables/advisors. The numbers that no advisor has get a blank row.</summary>
sealed class AdvisorTable : IContent<AdvisorTable>
{
    public const int FirstOffered = 100, Count = 200, PerLeader = 10;

    readonly AdvisorRow[] rows =
        [.. Enumerable.Range(0, Count).Select(index => new AdvisorRow((Advisor)index, CardType.Admin, null, 1, 0, 0))];

    public static AdvisorTable Current => App.Current.Content.Get<AdvisorTable>();

    /// <summary>The current set, in number order.</summary>
    public IEnumerable<AdvisorRow> Offered => rows.Skip(FirstOffered);

    public AdvisorRow this[int index] => rows[index];

    public AdvisorRow this[Advisor advisor] => rows[(int)advisor];

    /// <summary>The row of a number read from a file: one outside the table has a blank row of its own.</summary>
    public AdvisorRow Find(int index) =>
        index is >= 0 and < Count ? rows[index] : new AdvisorRow((Advisor)index, CardType.Admin, null, 1, 0, 0);

    public static AdvisorTable Load(ContentStore content)
    {
        var table = new AdvisorTable();
        content.ForEachEntry("tables/advisors", table.Read);
        return table;
    }

    public static Advisor StartingAdvisor(LeaderKind leader) => (Advisor)(FirstOffered + PerLeader * (int)leader);

    /// <summary>A leader's own advisors.</summary>
    public IEnumerable<AdvisorRow> Band(LeaderKind leader) => rows.Skip((int)StartingAdvisor(leader)).Take(PerLeader);

    void Read(Entry entry)
    {
        entry.Allow("advisor", "type", "leader", "rarity", "a", "b", "card");
        var row = new AdvisorRow(entry["advisor"].As<Advisor>(), entry["type"].As<CardType>(),
            entry.Find("leader")?.As<LeaderKind>(), entry["rarity"].Int, Number("a"), Number("b"), Number("card"));
        if (row.Rarity is < 1 or > CardInfo.HighestRarity)
            throw entry.Error($"rarities run from 1 to {CardInfo.HighestRarity}");
        rows[row.Index] = row;

        int Number(string key) => entry.Find(key)?.Int ?? 0;
    }
}
