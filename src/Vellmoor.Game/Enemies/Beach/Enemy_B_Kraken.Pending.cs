/*
 * Holds an eating flag and a card list, initially empty.
 */
namespace Vellmoor.Game;

abstract partial class Enemy_B_Kraken(UnitTemplate template) : GameUnit(template, UnitIndex.Enemy)
{
    // PENDING: the whole class.
    public bool m_Eating;
    public List<Card> List_EatCard = [];
}
