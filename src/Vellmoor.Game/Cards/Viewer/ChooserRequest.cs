namespace Vellmoor.Game;

/// <summary>What the chooser does to the picked card.</summary>
enum ChooserMode
{
    Delete, Sell, Sacrifice, Grave, Swap,

    /// <summary>Brings a discarded card back to the hand.</summary>
    Mining,

    /// <summary>Takes one of the offered cards.</summary>
    Choice,

    /// <summary>Turns a given card into one of the offered cards.</summary>
    Select,
    Copy, AdminCopy, Change, Reinforce, Training, AdminUpgrade, Discount, Stock,

    /// <summary>Only shows the deck.</summary>
    ViewAll,
}

/// <summary>One call on the chooser, with all that its operation needs. Nothing changes it once it is accepted.</summary>
sealed record ChooserRequest(ChooserMode Mode)
{
    /// <summary>Lists only cards of this type. A stock or admin operation then lists the cards that it works on.</summary>
    public CardType? Only { get; init; }

    /// <summary>The discount, the stock, the number of admin copies, or the number of the card to change into.</summary>
    public int Value { get; init; }

    public (int Attack, int Health) Training { get; init; }
    public float AdminPercent { get; init; }
    public bool UpgradesCopies { get; init; }
    public Vector3 SellPosition { get; init; }
    public Building? Grave { get; init; }

    /// <summary>The card that <see cref="ChooserMode.Select"/> changes.</summary>
    public Card? Target { get; init; }

    public CardOffer? Offer { get; init; }

    public bool Lists(Card card) => !(Mode == ChooserMode.Reinforce && card.m_Upgrade) && (Only is null || Mode switch
    {
        ChooserMode.Stock => card.m_Info.Has(ToolTip.Stock),
        ChooserMode.AdminUpgrade => DeckMgr.IsAtkSkillCard(card.Index),
        ChooserMode.AdminCopy => card.Type == CardType.Admin,
        _ => card.Type == Only,
    });
}

/// <summary>Where an offered card goes when it is taken.</summary>
enum OfferDestination
{
    HandForOneUse, Hand, DrawPile,

    /// <summary>The draw pile, with the pioneer's further copies. It also fixes what is offered.</summary>
    Pioneer = 187,
}

/// <summary>The terms of an offer of cards.</summary>
/// <param name="Count">How many, before the advisor's extra one.</param>
/// <param name="Destination">Where the taken card goes.</param>
/// <param name="Free">The taken card costs nothing until it is played or discarded.</param>
/// <param name="Type"><see cref="CardType.Trade"/> offers all four main types.</param>
/// <param name="Skill">Upgrades or marks the cards, or picks the attack buildings.</param>
sealed record CardOffer(int Count, OfferDestination Destination, bool Free, CardType Type, CardSkillType Skill)
{
    /// <summary>The <see cref="RarityBonus"/> that offers only the highest rarity.</summary>
    public const int OnlyLegendary = 9999;

    public int RarityBonus { get; init; }

    /// <summary>Multiplies value C of marked quest cards.</summary>
    public int QuestFactor { get; init; }
}
