using System.Collections.Immutable;
using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The record of one card. Every live card, building, unit and slot owns a copy, and may change it.</summary>
sealed partial class CardInfo
{
    /// <summary>The <see cref="LeaderIndex"/> of a card that every leader is offered.</summary>
    public const int AnyLeader = 0;

    /// <summary>The <see cref="LeaderIndex"/> of a card that is never offered.</summary>
    public const int NoLeader = 7;

    public const int HighestRarity = 4;

    /// <summary>Its <see cref="CardNo"/>; the same for the upgraded record.</summary>
    public int Index;
    public int LeaderIndex;
    public CardType Type;
    public int Rarity;
    public string Name = "";

    /// <summary>The template of its text, with placeholders such as [A].</summary>
    public string Description = "";

    /// <summary>The text as it was last shown.</summary>
    public string DescriptSave = "";

    /// <summary>The gold cost before any discount.</summary>
    public int MouseCost;
    public int PopCost;
    public int Price;

    /// <summary>1 and 3 shrink as the card is dragged up; 0 and 2 keep their size.</summary>
    public int Scale;

    public int Effect_ValueA, Effect_ValueB, Effect_ValueC, Effect_ValueD, Effect_ValueE;
    public float Effect_ValueF;
    public int Effect_ValueG, Effect_ValueH, Effect_ValueI, Effect_ValueJ, Effect_ValueK;

    /// <summary>The notoriety that this copy has gathered.</summary>
    public int Sum_ValueK;

    public ImmutableArray<ToolTip> List_Tooltip = [];

    /// <summary>The keywords that act as rule flags; see <see cref="Has"/>.</summary>
    public ImmutableArray<ToolTip> List_EffectType = [];

    /// <summary>The companion card shown beside this one; 0 for none.</summary>
    public int ToolTipCardNum;

    /// <summary>The level of the building made from this copy.</summary>
    public int Level;
    public bool Upgrade;
    public bool QuestClear;

    public CardInfo() { }

    /// <summary>A copy for a new owner: no notoriety, no cleared quest, and the stock advisor's bonus.</summary>
    public CardInfo(CardInfo info)
    {
        SetInfo(info);
        (LeaderIndex, List_EffectType) = (info.LeaderIndex, info.List_EffectType);
        (Effect_ValueG, Effect_ValueI) = (info.Effect_ValueG, info.Effect_ValueI);
        if (Has(ToolTip.Stock))
            Effect_ValueJ += StockBonus();
    }

    /// <summary>The number from which this very form of the card is made.</summary>
    public int Number => CardNo.Upgraded(Index, Upgrade);

    /// <summary>The leader whose card this is; null for a neutral card.</summary>
    public LeaderKind? Leader => LeaderIndex is > AnyLeader and < NoLeader ? (LeaderKind)(LeaderIndex - 1) : null;

    /// <summary>Its illustration, or the fallback picture while it has none.</summary>
    public Sprite Picture => PictureOf(Index);

    public static int LeaderIndexOf(LeaderKind leader) => (int)leader + 1;

    public static string PicturePath(int number) => $"Card/illuste/illuste{CardNo.Base(number)}";

    public static Sprite PictureOf(int number) => Art.Find(PicturePath(number)) ?? Func.LoadSprite(Func.FallbackSprite);

    /// <summary>The keywords of a list of ids such as ",6,13,". An id has one or two digits.</summary>
    public static ImmutableArray<ToolTip> GetToolTipNum(string text) => text.StartsWith(',')
        ? [.. text.Split(',').SelectMany(ids => ids.Chunk(2))
            .Select(id => int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : 0)
            .Where(number => number != 0).Select(number => (ToolTip)number)]
        : [];

    /// <summary>Whether the rules treat the card as having this keyword.</summary>
    public bool Has(ToolTip flag) => List_EffectType.Contains(flag);

    /// <summary>Whether the card shows this keyword's tooltip.</summary>
    public bool Shows(ToolTip keyword) => List_Tooltip.Contains(keyword);

    /// <summary>An exact copy, with no bonus and nothing reset.</summary>
    public CardInfo Clone() => (CardInfo)MemberwiseClone();

    /// <summary>Takes over another record. The leader and the flags stay; G, I and the notoriety start at 0.</summary>
    public void SetInfo(CardInfo info)
    {
        (Index, Type, Rarity, Level, Upgrade) = (info.Index, info.Type, info.Rarity, info.Level, info.Upgrade);
        (Name, Description, DescriptSave) = (info.Name, info.Description, info.DescriptSave);
        (MouseCost, PopCost, Price, Scale) = (info.MouseCost, info.PopCost, info.Price, info.Scale);
        (Effect_ValueA, Effect_ValueB, Effect_ValueC) = (info.Effect_ValueA, info.Effect_ValueB, info.Effect_ValueC);
        (Effect_ValueD, Effect_ValueE, Effect_ValueF) = (info.Effect_ValueD, info.Effect_ValueE, info.Effect_ValueF);
        (Effect_ValueH, Effect_ValueJ, Effect_ValueK) = (info.Effect_ValueH, info.Effect_ValueJ, info.Effect_ValueK);
        (List_Tooltip, ToolTipCardNum) = (info.List_Tooltip, info.ToolTipCardNum);
        Effect_ValueG = Effect_ValueI = Sum_ValueK = 0;
        QuestClear = false;
    }

    /// <summary>Clears the record for the card pool. Texts, costs, price, leader and flags stay.</summary>
    public void ResetInfo() => SetInfo(new CardInfo
    {
        Type = CardType.Admin,
        Name = Name,
        Description = Description,
        DescriptSave = DescriptSave,
        MouseCost = MouseCost,
        PopCost = PopCost,
        Price = Price,
    });

    public override string ToString() => $"{Number} {Name}";

    static int StockBonus() =>
        Scene.Current.Find<AdvisorUI>() is { } advisors && advisors.AdvisorCheck(Advisor.StockMan)
        && !SaveData.Profile.CallGameData
            ? advisors.GetValueA(Advisor.StockMan)
            : 0;
}
