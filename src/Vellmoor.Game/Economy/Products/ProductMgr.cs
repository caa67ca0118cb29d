namespace Vellmoor.Game;

/// <summary>Carries out product cards. Each part of the class has a table of the cards that touch one thing.</summary>
sealed partial class ProductMgr : Node
{
    static readonly Vector3 BurstOffset = new(0, 0.8f, 0);

    readonly Dictionary<int, Effect> effects;

    public ProductMgr()
    {
        Effect[] all = [.. GoldCards, .. LabourCards, .. IncomeCards, .. DeckCards, .. DropPhaseCards, .. ArmyCards,
            .. CityCards, .. SoulCards, .. VoyageCards];
        effects = all.ToDictionary(effect => effect.Card);
    }

    static GoldUI Gold => GameMgr._GoldUI;
    static CurDeck Deck => GameMgr._CurDeck;
    static List<Card> Hand => Deck.ShowCardList;
    static List<GameUnit> OurUnits => GameMgr._PoolMgr.List_OurUnit;

    /// <summary>Pays what a slot has earned, with the farmer's share on top.</summary>
    public static void Harvest(int gold, GoldType type = GoldType.Card) =>
        Gold.GainAtCityHall(Func.Ceil((1 + Advisor.Farmer2.Fraction) * Math.Max(0, gold)), type);

    /// <summary>
    /// Takes the card's population and runs its effect. A continued run replays its slots through here.
    /// </summary>
    public void ProductEffect(Card card)
    {
        GameMgr._PopUI.SetPopNum(card.m_Info.PopCost);
        if (!SaveData.Instance.IsGameLoading)
            GameMgr._BEffectMgr.ActiveUseEffect(card.Position + BurstOffset);
        if (!effects.TryGetValue(card.Index, out var effect))
            return;
        effect.Sound.Play();
        effect.Run(new ProductPlay(card, effect.EndSound));
    }

    // The hub outlives the scene, and the last run may have been left in the middle of a drop phase.
    protected override void SetUp() => GameMgr.Instance.m_Effect = null;

    static List<T> PickAtRandom<T>(int count, List<T> from)
    {
        List<T> picks = [];
        while (picks.Count < count && from.Count > 0)
        {
            picks.Add(Rand.Pick(from));
            from.Remove(picks[^1]);
        }
        return picks;
    }

    /// <summary>A row of the tables: what a card does, with its sounds at the play and at the end of its slot.</summary>
    sealed record Effect(int Card, Action<ProductPlay> Run, Clip Sound = default, Clip EndSound = default);
}
