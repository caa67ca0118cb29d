namespace Vellmoor.Game;

// Random card numbers. A "rarity" here is an index, 0 to 3: one less than the card's own.
sealed partial class DeckMgr
{
    /// <summary>What a pick gives when there is nothing to draw from.</summary>
    const int FallbackCard = CardNo.Labour;

    // Up to each wave, the highest roll of 1 to 100 that gives each rarity.
    static readonly (int LastWave, int Legendary, int Epic, int Rare)[] RarityBands =
    [
        (5, 0, 0, 10),
        (10, 0, 10, 40),
        (15, 5, 35, 60),
        (20, 10, 35, 50),
        (25, 15, 45, 70),
        (int.MaxValue, 20, 60, 80),
    ];

    /// <summary>Rolls a rarity as if the run were <paramref name="num"/> waves further on.</summary>
    public int GetRarityIndex(int num)
    {
        var wave = GameMgr._WaveMgr.m_WaveIndex + num;
        var band = RarityBands.First(band => wave <= band.LastWave);
        var roll = Rand.Range(1, 101);
        return roll <= band.Legendary ? 3 : roll <= band.Epic ? 2 : roll <= band.Rare ? 1 : 0;
    }

    public int GetRandomIndex() => Pick(List_CardUnlock);

    /// <summary>A card of a type; for a type without a list, any card of the pool.</summary>
    public int GetRandomIndex(CardType type) =>
        Pick(type == CardType.Disturb ? List_Disturb[AllRarities] : OwnCards(type)?[AllRarities] ?? List_CardUnlock);

    /// <summary>A card of a type; 0 for a type that is never offered.</summary>
    public int GetKindIndex(CardType type) => OwnCards(type) is { } cards ? Pick(cards[AllRarities]) : 0;

    public int GetRarityRandomIndex(int rarity) => Pick(List_Rarity[rarity]);

    public int GetRarityCardIndex(int num) => GetRarityRandomIndex(GetRarityIndex(num));

    public int GetRarityKindIndex(CardType type, int num) => GetRaritySelectTypeIndex(type, GetRarityIndex(num));

    /// <summary>A card of a type and rarity, or of the next lower rarity that has one.</summary>
    public int GetRaritySelectTypeIndex(CardType type, int rarity) =>
        Pick(OwnCards(type)?.Take(rarity + 1).LastOrDefault(cards => cards.Count > 0) ?? []);

    /// <summary>Any card of a random other leader.</summary>
    public int GetOtherRandomIndex()
    {
        var other = Rand.Pick([.. Enum.GetValues<LeaderKind>().Where(leader => leader != SaveData.LeaderIndex)]);
        return Pick(List_AllBetaCard[(int)other]);
    }

    /// <summary>Another leader's card of a rarity and type.</summary>
    public int GetTypeOtherRandomIndex(int rarity, CardType type) =>
        OtherLeadersCards(type) is { } cards ? Pick(cards[rarity]) : CardNo.Cheese;

    static int Pick(List<int> cards) => cards.Count > 0 ? Rand.Pick(cards) : FallbackCard;
}
