/*
 * Lets CardTrial tell whether a card did anything: it takes this text before the play and again
 * while it watches, and a difference counts as an effect. Take joins the lines, and the Of
 * overloads and Counters turn each object into values that compare as text. A field that is not
 * listed here can change unnoticed, and then the card needs a proof in its setting.
 */
using System.Collections;
using System.Reflection;

namespace Vellmoor.Playtest;

/// <summary>The state of a run as text, without what playing any card changes: its cost and its place.</summary>
static class Readings
{
    /// <summary>
    /// With 2000 gold, a card that costs 3 leaves 1997; adding the 3 gives 2000 again, so that
    /// paying alone does not pass for an effect.
    /// </summary>
    public static string Take(Card played, int goldSpent) => string.Join('\n', Lines(played, goldSpent));

    static IEnumerable<object> Lines(Card played, int goldSpent)
    {
        var (gold, deck, city) = (GameMgr._GoldUI, GameMgr._CurDeck, GameMgr._BuildingMgr);
        // The played card is left out of the piles, as its own move would look like a change.
        return
        [
            (gold.m_GoldValue + goldSpent, gold.m_ShowTaxValue, gold.m_TaxTime, gold.GetHuntValue()),
            (GameMgr._PopUI.m_MaxPopNum, GameMgr._SlotMgr.List_BSlot.Count, PoolMgr.Pool<Mineral>().Children.Count),
            (deck.m_PlusDraw, deck.m_DrawCost, deck.m_OnceDrawCoolTime, deck.IsCoolingDown),
            .. new[] { deck.ShowCardList, deck.CurCardList, GameMgr._DropDeck.DropCardList }
                .Select(pile => string.Concat(pile.Where(card => card != played).Select(Of))),
            .. GameMgr._PoolMgr.List_OurUnit.Concat(GameMgr._WaveMgr.List_Enemy).Select(Of),
            .. city.List_Wall.Select(Of),
            .. city.List_Building.Concat(city.List_DisturbStone).Select(Of),
            .. new Node[] { GameMgr._ProductMgr, GameMgr._AdminMgr, GameMgr._DeckViewMgr, GameMgr._HeroAbility }
                .Select(Counters),
        ];
    }

    static object Of(Card card) => (card.m_Info.Number, card.m_CurCost, card.m_Atk, card.m_HP, card.m_OneUse,
        card.m_CantDrop, card.m_Info.Effect_ValueJ, card.m_Info.Sum_ValueK, card.m_Discount + card.m_FixDiscount);

    static object Of(GameUnit unit) => (unit.m_Index, unit.m_HP, unit.m_MaxHP, unit.m_Attack, unit.m_CurExp,
        unit.m_LifeTime, unit.StunCheck, Of(unit.m_Buff));

    static object Of(Wall wall) =>
        (wall.m_level, wall.m_WallUI.m_HP, wall.m_WallUI.m_MaxSum, wall.IsCloaked, Of(wall.m_Buff));

    static object Of(Building building) => (building.m_CardInfo.Number, building.m_Destroy, building.IsCloaked);

    /// <summary>
    /// The 1 makes a stack of value 0 count, and the absolute value keeps opposite stacks from
    /// cancelling out: 3 and -2 give 4 + 3 = 7.
    /// </summary>
    static float Of(NewBuff buffs) => buffs.Stacks.Sum(stack => 1 + Math.Abs(stack.Value));

    /// <summary>
    /// A manager's whole numbers, flags and the lengths of its lists. Its other fields are clocks or links.
    /// </summary>
    static object Counters(Node manager) => string.Join(' ', manager.GetType()
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Select(field => field.GetValue(manager))
        .Select(value => value is ICollection list ? list.Count : value is int or bool ? value : null));
}
