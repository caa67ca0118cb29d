using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// Quest cards, which count progress in value H towards value A, and the card offers that the catalogue opens.
sealed partial class DeckMgr
{
    const float QuestClearSeconds = 0.6f, OfferPause = 0.2f;
    const int SpringCleaning = 10, SpringCleaningAchievement = Achievement.SpringCleaning;

    /// <summary>The cards removed from the deck in this run, as the quest that asks for it counts them.</summary>
    public int m_RemovedCards { get; private set; }

    /// <summary>Reports to every copy of a quest in the deck.</summary>
    /// <param name="q_num">The quest card.</param>
    /// <param name="value">An amount, or for the quests that count gained cards the card's number.</param>
    public void QuestCheck(int q_num, int value)
    {
        if (SaveData.Profile.CallGameData || q_num is < CardNo.QuestEarnGold or > CardNo.QuestRemoveCards)
            return;
        if (q_num == CardNo.QuestRemoveCards && ++m_RemovedCards >= SpringCleaning)
            Achievements.Reach(SpringCleaningAchievement);
        var cleared = false;
        foreach (var card in _CurDeck.GetIndexList(q_num))
            cleared |= !card.Cor_QuestClear.IsRunning && Advance(card, value) && TryClear(card);
        if (cleared)
            RewardQuestMan();
    }

    /// <summary>Clears a quest whose target an upgrade has brought within its progress.</summary>
    public void QuestClearCheck(Card card)
    {
        if (!card.Cor_QuestClear.IsRunning && TryClear(card))
            RewardQuestMan();
    }

    /// <summary>Plays a quest reward. Only one of them is played; the others work from the hand.</summary>
    public void RewardCheck(Card card)
    {
        if (card.Index == CardNo.RewardTreasureShip)
            PoolMgr.Pool<TreasureShip>().GetNextObj().TreasureShipActive(elite: true);
    }

    /// <summary>Opens <paramref name="num"/> offers of <paramref name="card_num"/> cards, one after another.</summary>
    public void CardChoice(int num, int c_type, CardType type, int card_num) => Run(OfferC(num, c_type, type, card_num));

    /// <summary>Opens one offer whose rarities are rolled with a bonus.</summary>
    public void CardRarityChoice(int rarity, int c_type, CardType type, int card_num) =>
        Run(OfferC(1, c_type, type, card_num, rarity));

    static CardType? TypeCountedBy(int quest) => quest switch
    {
        CardNo.QuestGainProducts => CardType.Product,
        CardNo.QuestGainArmy => CardType.Army,
        CardNo.QuestGainBuildings => CardType.Build,
        CardNo.QuestGainAdmin => CardType.Admin,
        _ => null,
    };

    static void RewardQuestMan()
    {
        if (Advisor.QuestMan.IsOwned)
            _AdvisorUI.GetRandomAdvisor();
    }

    static IEnumerator<Wait> OfferC(int offers, int purpose, CardType type, int cards, int? rarity = null)
    {
        for (var i = 0; i < offers; i++)
        {
            while (!_CurDeck.IsFree || _DeckViewMgr.m_UseCheck)
                yield return Wait.Frame;
            if (rarity is { } bonus)
                _DeckViewMgr.m_View.m_Rarity = bonus;
            _DeckViewMgr.m_ChoiceCheck = true;
            _DeckViewMgr.SetCardView(cards, purpose, false, type, CardSkillType.None);
            yield return Wait.Seconds(OfferPause);
        }
    }

    /// <returns>Whether this report may clear the quest.</returns>
    bool Advance(Card card, int value)
    {
        var (quest, info) = (card.Index, card.m_Info);
        if (TypeCountedBy(quest) is { } counted && Record(value).Type != counted)
            return quest == CardNo.QuestGainProducts;
        var sumsAmounts = quest is CardNo.QuestEarnGold or CardNo.QuestRaiseTax or CardNo.QuestGrowPopulation
            or CardNo.QuestLevelLeader;
        info.Effect_ValueH += sumsAmounts ? value : 1;
        // For the quest that counts units on the field, this takes the count instead.
        card.CardUpdate();
        if (info.Effect_ValueH < info.Effect_ValueA && quest != CardNo.QuestFieldUnits)
            card.Mark(CardSkillType.Reinforce);
        return true;
    }

    bool TryClear(Card card)
    {
        if (card.m_Info.Effect_ValueH < card.m_Info.Effect_ValueA)
            return false;
        card.Mark(CardSkillType.QuestClear);
        card.Cor_QuestClear = card.Run(QuestClearC(card, card.Index));
        return true;
    }

    IEnumerator<Wait> QuestClearC(Card card, int quest)
    {
        yield return Wait.Seconds(QuestClearSeconds);
        if (card.Index != quest)
            yield break;
        card.SetUpgradeInfo(Record(quest + CardNo.QuestRewardOffset, upgraded: true));
        if (card.IsInHand && card.m_State == CardState.Show)
            card.GreenLineCheck();
    }
}
