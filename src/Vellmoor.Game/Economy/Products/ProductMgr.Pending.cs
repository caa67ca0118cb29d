/*
 * Passes a card's PopCost to the population display and gives the class short access to the gold
 * UI and the farm factor.
 */
namespace Vellmoor.Game;

/// <summary>The effects of product cards.</summary>
sealed partial class ProductMgr : Node
{
    // PENDING: the bodies. The signatures are final; add nothing here.
    public int m_DropPhaseNum, m_Product234Value, m_Product720Value_2;
    public CardInfo? m_TargetCardInfo, m_CardInfo720;
    public readonly List<Card> List_Product234SaleList = [];
    public readonly List<int> List_Product565 = [];

    /// <summary>
    /// A multiplier, not a bonus: an advisor fraction of 0.2 gives 1.2, and 0 leaves yields
    /// unchanged.
    /// </summary>
    public static float FarmFactor => 1 + Advisor.Farmer2.Fraction;

    static GoldUI Gold => GameMgr._GoldUI;

    public void ProductEffect(Card card) => GameMgr._PopUI.SetPopNum(card.m_Info.PopCost);
    public void ProductEffect220_Call(Card card) => m_Product216ListValue = 0;
    public void ProductEffect68_2(Card card) { }
    public void ProductEffect265(Card card) { }
    public void ProductEffect267(Card card) { }
}
