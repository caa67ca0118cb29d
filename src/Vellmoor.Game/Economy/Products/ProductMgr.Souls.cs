/*
 * Turns the souls stored in a card's H into gold, discounts or a penalty. Handlers wrapped by
 * SpendingSouls read H first and have the card's souls reset afterwards.
 */
namespace Vellmoor.Game;

// Cards that spend souls. A soul card keeps its souls in H.
sealed partial class ProductMgr
{
    Effect[] SoulCards =>
    [
        new(CardNo.SoulTrade, SpendingSouls(play => play.Gain(play.B)), Sfx.SoulTradeSoul),
        new(CardNo.SoulBargain, SpendingSouls(SoulBargain), Sfx.SoulBargainSoul),
        new(CardNo.SoulLevy, SpendingSouls(SoulLevy), Sfx.SoulLevySoul),
        new(CardNo.CleanConscience, SpendingSouls(play => play.Gain(Math.Max(0, play.A - play.H * play.B))), Sfx.CleanConscienceSoul),
        new(CardNo.SoulAuction, SoulAuction, Sfx.SoulAuctionCoins),
    ];

    static Action<ProductPlay> SpendingSouls(Action<ProductPlay> effect) => play =>
    {
        // The effect must run before the reset, or it would find the souls already spent.
        effect(play);
        GameMgr._AdminMgr.SoulCardUseInit(play.Card);
    };

    static void SoulAuction(ProductPlay play)
    {
        Hand.FindAll(card => DeckMgr.IsSoulCard(card.Index)).ForEach(card => card.SoulInit());
        GainShown(play);
    }

    /// <summary>
    /// The product is fixed at the play, so the later reset does not touch it: A of 2 with 7 souls
    /// holds 14.
    /// </summary>
    void SoulBargain(ProductPlay play) => play.Hold(play.A * play.H, gold => m_Product613Value += gold);

    void SoulLevy(ProductPlay play) => play.Hold(play.B, gold =>
    {
        m_Product614Value += gold;
        Deck.AllDeckCostInfoUpdate();
    });
}
