using System.Collections.Frozen;

namespace Vellmoor.Game;

// The card numbers that a run may meet. In an array of lists, slot k holds rarity k + 1.
sealed partial class DeckMgr
{
    /// <summary>The slot that holds every rarity.</summary>
    public const int AllRarities = CardInfo.HighestRarity;

    /// <summary>Leaders' cards begin here. In an unlock grid, anything lower is an advisor.</summary>
    public const int FirstLeaderCard = 200;

    const int LevelsPerLeader = 10, UnlocksPerLevel = 4;

    /// <summary>The types that offers are made of.</summary>
    public static readonly IReadOnlyList<CardType> OfferedTypes =
        [CardType.Product, CardType.Army, CardType.Build, CardType.Admin];

    // Neutral cards that come only with the starting deck, an event or another card.
    static readonly FrozenSet<int> WithheldCards =
    [
        CardNo.Labour, CardNo.WatchM, CardNo.Prospector, CardNo.CursorStrike, CardNo.HandTax, CardNo.Cheese,
        CardNo.GrowthSerum, CardNo.Egg, CardNo.Slum, CardNo.KnightM, CardNo.KnightMVeteran, CardNo.KnightMChampion,
        CardNo.Renovation, CardNo.Duck, CardNo.Gamble, CardNo.DisturbStone, CardNo.Blessing, CardNo.Voucher,
    ];

    // The leaders' cards that are offered. The gaps are cards that only other cards bring.
    static readonly (int First, int Last)[] LeaderCards =
    [
        (200, 218), (220, 281),
        (300, 338), (340, 346), (348, 348), (350, 351), (353, 353), (355, 356), (360, 363), (365, 366), (368, 373),
        (375, 377), (380, 382), (389, 390), (392, 398),
        (400, 408), (410, 415), (420, 426), (429, 436), (438, 441), (445, 453), (455, 465), (467, 478), (480, 485),
        (487, 487), (490, 491),
        (500, 517), (520, 533), (535, 537), (539, 544), (546, 546), (549, 550), (552, 552), (554, 554), (556, 556),
        (558, 558), (560, 560), (562, 562), (564, 564), (566, 567), (571, 572), (575, 575), (577, 578), (580, 594),
        (596, 598),
        (600, 617), (619, 619), (630, 630), (632, 632), (634, 635), (637, 643), (650, 650), (652, 654), (660, 691),
        (693, 699),
        (700, 702), (707, 760), (762, 768),
    ];

    /// <summary>The run's pool: neutral cards and the leader's own, without those that are still locked.</summary>
    public List<int> List_CardUnlock { get; } = [];

    public List<int>[] List_Rarity { get; } = Lists(AllRarities);
    public List<int>[] List_Product { get; } = Lists(AllRarities + 1);
    public List<int>[] List_Army { get; } = Lists(AllRarities + 1);
    public List<int>[] List_Build { get; } = Lists(AllRarities + 1);
    public List<int>[] List_Admin { get; } = Lists(AllRarities + 1);

    /// <summary>Every disturbance card; none of them is in the pool.</summary>
    public List<int>[] List_Disturb { get; } = Lists(AllRarities + 1);

    /// <summary>Each leader's offered cards, locked or not, by <see cref="LeaderKind"/>.</summary>
    public List<int>[] List_AllBetaCard { get; } = Lists(Enum.GetValues<LeaderKind>().Length);

    // The other leaders' cards, locked or not.
    public List<int>[] List_BetaProduct { get; } = Lists(AllRarities);
    public List<int>[] List_BetaArmy { get; } = Lists(AllRarities);
    public List<int>[] List_BetaBuild { get; } = Lists(AllRarities);
    public List<int>[] List_BetaAdmin { get; } = Lists(AllRarities);

    /// <summary>Whether some run may be offered this card.</summary>
    public static bool IsOffered(CardInfo card) => card.Index < FirstLeaderCard
        ? card is { Rarity: >= 1, LeaderIndex: not CardInfo.NoLeader, Type: not CardType.Disturb }
            && !WithheldCards.Contains(card.Index)
        : IsOfferedLeaderCard(card.Index);

    /// <summary>Whether this level of the run's leader still has something to unlock.</summary>
    public bool IsCardUnlcok(int level) =>
        Enum.IsDefined(SaveData.LeaderIndex) && SaveData.Profile.Lock_LeaderCard[LockFlag(level)];

    /// <summary>Opens a level for later runs and gives its four entries; none if it was open. It does not save.</summary>
    public List<int> UnlockCard(int level)
    {
        if (!IsCardUnlcok(level))
            return [];
        SaveData.Profile.Lock_LeaderCard[LockFlag(level)] = false;
        var row = Defines.UnlocksOf(SaveData.LeaderIndex)[level];
        foreach (var entry in row.Where(List_CardUnlock.Contains))
            Log_Controller.Log($"Warning : 이미 해금된 카드 index 입니다 - index = {entry}");
        return [.. row, .. Enumerable.Repeat(0, UnlocksPerLevel - row.Length)];
    }

    /// <summary>Fills all pools anew, after a change of leader.</summary>
    public void RebuildPools()
    {
        List<int>[][] pools =
        [
            [List_CardUnlock], List_Rarity, List_Product, List_Army, List_Build, List_Admin, List_Disturb,
            List_AllBetaCard, List_BetaProduct, List_BetaArmy, List_BetaBuild, List_BetaAdmin,
        ];
        foreach (var list in pools.SelectMany(pool => pool))
            list.Clear();
        MakeUnlockCardList();
        MakeKindList();
    }

    void MakeUnlockCardList()
    {
        var locked = LockedCards();
        foreach (var card in List_CardDB.Where(IsOffered))
        {
            var isOwn = card.Leader == SaveData.LeaderIndex;
            if ((isOwn || card.LeaderIndex == CardInfo.AnyLeader) && !locked.Contains(card.Index))
                List_CardUnlock.Add(card.Index);
            if (card.Leader is not { } leader)
                continue;
            List_AllBetaCard[(int)leader].Add(card.Index);
            if (!isOwn)
                FileByRarity(card, OtherLeadersCards(card.Type));
        }
    }

    void MakeKindList()
    {
        foreach (var card in List_CardUnlock.Select(index => List_CardDB[index]))
        {
            FileByRarity(card, OwnCards(card.Type));
            FileByRarity(card, List_Rarity);
        }
        foreach (var card in List_CardDB.Where(card => card.Type == CardType.Disturb))
            FileByRarity(card, List_Disturb);
    }

    HashSet<int> LockedCards() => Defines.TestUnlock
        ? []
        : [.. Enumerable.Range(0, LevelsPerLeader).Where(IsCardUnlcok)
            .SelectMany(level => Defines.UnlocksOf(SaveData.LeaderIndex)[level])
            .Where(entry => entry >= FirstLeaderCard)];

    List<int>[]? OwnCards(CardType type) => OfType(type, List_Product, List_Army, List_Build, List_Admin);

    List<int>[]? OtherLeadersCards(CardType type) =>
        OfType(type, List_BetaProduct, List_BetaArmy, List_BetaBuild, List_BetaAdmin);

    static List<int>[]? OfType(CardType type, params ReadOnlySpan<List<int>[]> byType) =>
        type is >= CardType.Product and <= CardType.Admin ? byType[type - CardType.Product] : null;

    static void FileByRarity(CardInfo card, List<int>[]? lists)
    {
        if (lists is null)
            return;
        if (card.Rarity is >= 1 and <= CardInfo.HighestRarity)
            lists[card.Rarity - 1].Add(card.Index);
        if (lists.Length > AllRarities)
            lists[AllRarities].Add(card.Index);
    }

    static bool IsOfferedLeaderCard(int index)
    {
        foreach (var (first, last) in LeaderCards)
        {
            if (index <= last)
                return index >= first;
        }
        return false;
    }

    static int LockFlag(int level) => (int)SaveData.LeaderIndex * LevelsPerLeader + level;

    static List<int>[] Lists(int count) => [.. Enumerable.Range(0, count).Select(_ => new List<int>())];
}
