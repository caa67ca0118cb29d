/*
 * Replaces a card's record with the upgraded one, then writes back what the card had gained under
 * the old one. Apply keeps hold of the old record, lets CarryGrowth settle the growth that depends
 * on the kind of card, and restores cost and stock around the final refresh. The chooser's preview
 * takes this same path, so a change here alters both.
 */
namespace Vellmoor.Game;

/// <summary>Gives a card its upgraded record, and carries over what the card has gathered in the run.</summary>
static class CardUpgrade
{
    public static void Apply(Card card)
    {
        var old = card.m_Info;
        card.SetUpgradeInfo(GameMgr._DeckMgr.Record(old.Index, upgraded: true));
        var info = card.m_Info;
        CarryGrowth(old, card);
        if (info.Type == CardType.Army)
            info.PopCost = old.PopCost;
        if (old.Sum_ValueK > 0)
            card.NotorietyUpdate(old.Sum_ValueK);
        // A card that had become free stays free, whatever the upgraded record costs.
        if (old.MouseCost == 0)
            info.MouseCost = 0;
        if (info.Has(ToolTip.Stock))
            info.Effect_ValueJ = old.Has(ToolTip.Stock) ? old.Effect_ValueJ : 0;
        card.Refresh();
        card.CardUpdate();
        if (!old.Has(ToolTip.Stock))
            return;
        info.Effect_ValueJ = old.Effect_ValueJ;
        card.StockUpdate(0);
    }

    static void CarryGrowth(CardInfo old, Card card)
    {
        var (info, number) = (card.m_Info, old.Index);
        if (old.Effect_ValueE != 0 && KeepsValueE(old))
            info.Effect_ValueE = old.Effect_ValueE;
        if (DeckMgr.IsAtkSkillCard(number))
            info.Effect_ValueG += old.Effect_ValueG;
        if (number == CardNo.Inheritance && old.Effect_ValueH != 0)
            card.m_FixDiscount = info.Effect_ValueH = old.Effect_ValueH;
        // Only growth above the base record is carried over: with a base of 3, an old value of 5
        // and an upgraded value of 4, the result is 4 + 2 = 6.
        if (number == CardNo.TradeRoute)
            info.Effect_ValueA += Math.Max(0, old.Effect_ValueA - GameMgr._DeckMgr.Record(number).Effect_ValueA);
        // The souls are added; the cap is the soul counter's own, which its refresh applies to any count.
        if (DeckMgr.IsSoulCard(number))
            card.SoulInit(Math.Min(info.Effect_ValueH + old.Effect_ValueH, Card.Limit));
        if (info.Type == CardType.Quest)
            info.Effect_ValueH = old.Effect_ValueH;
    }

    static bool KeepsValueE(CardInfo info) => info.Type == CardType.Build
        || DeckMgr.IsAtkSkillCard(info.Index, EffectType.A) || DeckMgr.IsAtkSkillCard(info.Index, EffectType.AH)
        || DeckMgr.IsAtkSkillCard(info.Index, EffectType.H);
}
