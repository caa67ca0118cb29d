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
        // It cannot be played; it only waits in the hand to change.
        new(CardNo.Scrap)
        {
            Use = (game, card) => game.Click(card.m_Collider),
            Proof = game => game.Hand.Exists(card => card.Index == CardNo.Scrap),
        },
    ];
}
