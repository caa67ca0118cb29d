namespace Vellmoor.Playtest;

sealed class QuestSettings : ICardSettings
{
    /// <summary>A quest is not played: it counts from the deck, and at its goal, reached here at once, turns into its reward.</summary>
    public IEnumerable<CardSetting> Settings => Enumerable.Range(CardNo.QuestEarnGold, CardNo.QuestRemoveCards - CardNo.QuestEarnGold + 1)
        .Select(quest => new CardSetting(quest)
        {
            Use = (_, card) =>
            {
                card.m_Info.Effect_ValueH = card.m_Info.Effect_ValueA;
                GameMgr._DeckMgr.QuestClearCheck(card);
            },
            Proof = game => !game.Deck.AllCards.Any(card => card.Index == quest),
        });
}
