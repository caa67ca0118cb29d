namespace Vellmoor.Playtest;

sealed class DisturbanceSettings : ICardSettings
{
    public IEnumerable<CardSetting> Settings =>
    [
        // All that it does is to stay in the hand.
        new(CardNo.Unrest)
        {
            Use = (game, card) => game.Click(card.m_Collider),
            Proof = game => game.Hand[^1].Index == CardNo.Unrest,
        },

        // All that it does is to cost its gold and burn.
        new(CardNo.Debt) { Proof = game => !game.Deck.Piles.Any(card => CardNo.Base(card.Index) == CardNo.Debt) },

        // It waits in the hand until the leader's ability turns it into salvage.
        new(CardNo.Scrap)
        {
            Use = (game, _) => game.ClickAbility(),
            Proof = game => game.Hand.Any(card => card.Index == CardNo.Salvage),
        },
    ];
}
