using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>Draws the cards that the chooser offers. A reward's offer stays the same until the reward list is left.</summary>
sealed class ViewCardList : Group
{
    const int ScientistRejections = 40;

    /// <summary>A random offer rolls at most so often, and is shorter when the unlocked pool has too few distinct cards.</summary>
    const int MostRolls = 1000;

    static readonly int[] PioneerCards = [CardNo.House, CardNo.Wall, CardNo.PostGuard];
    static readonly int[] Ships = [CardNo.TradeShip, CardNo.ProductShip, CardNo.ArmyShip, CardNo.BuildShip, CardNo.AdminShip, CardNo.TreasureFleet];

    static readonly int[] AttackBuildings =
    [
        CardNo.PostGuard, CardNo.ThornTrap, CardNo.SpringTrap, CardNo.FireTower, CardNo.Catapult,
        CardNo.VineTower, CardNo.PowderKeg, CardNo.Pounder, CardNo.Ballista, CardNo.Trebuchet,
    ];

    static readonly Dictionary<LeaderKind, int[]> LeadersAttackBuildings = new()
    {
        [LeaderKind.Merchant] = [CardNo.GoldTower],
        [LeaderKind.General] = [CardNo.HuntTower, CardNo.Fortress],
        [LeaderKind.Scientist] = [CardNo.TeslaCoil],
        [LeaderKind.Magician] =
        [
            CardNo.Ziggurat, CardNo.GhostTower, CardNo.PurificationPlant, CardNo.Beehive,
            CardNo.HogThrower, CardNo.Birdhouse, CardNo.Totem,
        ],
        [LeaderKind.Navigator] = [CardNo.CoastFortress],
    };

    /// <summary>The <see cref="CardOffer.RarityBonus"/> of the offers that are asked for next.</summary>
    public int m_Rarity;

    readonly List<Card> m_Cards = [], list_Card = [];

    public ViewCardList() => Active = false;

    static bool IsForRewardList => !_RewardUI.m_CardViewCheck;

    public List<Card> ViewSetting(CardOffer offer)
    {
        // Quests are drawn anew at each opening, also from the reward list: kept, they would be offered twice over.
        if (!IsForRewardList || offer.Type == CardType.Quest)
            list_Card.Clear();
        if (list_Card.Count > 0)
            return list_Card;
        var count = offer.Count + (Advisor.Adventure2.IsOwned ? 1 : 0);
        // A box's cards follow from the box, as its list does.
        using var lent = Rand.From(IsForRewardList ? _RewardUI.m_RewardList.m_Draws : null);
        foreach (var number in Draw([.. Candidates(offer, count)], count, offer.Skill))
        {
            if (m_Cards.Count == list_Card.Count)
                m_Cards.Add(Add(new Card()));
            list_Card.Add(Dress(m_Cards[list_Card.Count], number, offer));
        }
        return list_Card;
    }

    /// <summary>Takes the cards back from the grid. With <paramref name="clear"/>, only a reward's offer stands.</summary>
    public void RollBack(bool clear)
    {
        list_Card.ForEach(card => Add(card));
        if (clear && !IsForRewardList)
            list_Card.Clear();
    }

    /// <summary>Takes the cards back and withdraws the offer.</summary>
    public void RollBackPerfect()
    {
        RollBack(clear: false);
        list_Card.Clear();
    }

    static IEnumerable<int> Candidates(CardOffer offer, int count) => offer switch
    {
        { Destination: OfferDestination.Pioneer } => PioneerCards,
        { Type: CardType.Random } when !IsForRewardList => [],
        { Type: CardType.Random, RarityBonus: CardOffer.OnlyLegendary } => _DeckMgr.List_Rarity[^1],
        { Type: CardType.Random } =>
            Enumerable.Range(0, MostRolls).Select(_ => _DeckMgr.GetRarityCardIndex(offer.RarityBonus)).Distinct().Take(count),
        { Type: CardType.Build, Skill: CardSkillType.AtkBuild or CardSkillType.UpgradeAtkBuild } =>
            AttackBuildings.Concat(LeadersAttackBuildings.GetValueOrDefault(SaveData.LeaderIndex, [])),
        { Type: CardType.Quest } => _AdminMgr.GetMissionCardList(count),
        { Type: CardType.Ship } => Ships,
        { Type: CardType.Trade } => DeckMgr.OfferedTypes.SelectMany(Pool),
        _ => Pool(offer.Type),
    };

    static IEnumerable<int> Pool(CardType type) =>
        _DeckMgr.List_CardUnlock.Where(number => _DeckMgr.Record(number).Type == type);

    static IEnumerable<int> Draw(List<int> candidates, int count, CardSkillType skill)
    {
        var rejections = skill == CardSkillType.LeaderScientist ? ScientistRejections : 0;
        while (count > 0 && candidates.Count > 0)
        {
            var number = Rand.Pick(candidates);
            if (rejections > 0 && _DeckMgr.Record(number).Rarity - 1 > _DeckMgr.GetRarityIndex(0))
            {
                rejections--;
                continue;
            }
            candidates.Remove(number);
            count--;
            yield return number;
        }
    }

    static Card Dress(Card card, int number, CardOffer offer)
    {
        var upgraded = offer.Skill is CardSkillType.Upgrade or CardSkillType.UpgradeAtkBuild || CardNo.IsUpgraded(number);
        card.InitCard(id: false);
        card.m_Info.ResetInfo();
        card.Become(_DeckMgr.Record(CardNo.Base(number), upgraded));
        if (offer is { Type: CardType.Quest, Skill: CardSkillType.OneSkill, QuestFactor: > 1 })
        {
            card.m_Info.Effect_ValueC *= offer.QuestFactor;
            card.CardUpdate();
        }
        else if (offer is { Type: not CardType.Quest, Skill: CardSkillType.OneSkill or CardSkillType.LeaderScientist })
            card.Mark(offer.Skill);
        if (offer.Free)
            card.m_CardUI.Txt_CardCost.Text = "0";
        return card;
    }
}
