namespace Vellmoor.Game;

/// <summary>
/// Calling up a soldier as if its card had been played at a wall, but for its gold: it takes its population, with no
/// test against the most, and comes in a flash. The card is a fresh one, so no bonus of an earlier use goes with it.
/// </summary>
static class Summoning
{
    /// <param name="fee">Whether, and how, the summon pays the fee of the summoning product cards in force.</param>
    /// <param name="upgraded">It comes upgraded even without the card that upgrades all summons.</param>
    /// <param name="surprise">The advisor who leaves surprise boxes may leave one where it appears.</param>
    public static Soldier? Call(int number, Wall wall, SummonFee fee = default, bool upgraded = false, bool surprise = true)
    {
        if (fee is { Pays: true, At: null } && GameMgr._ProductMgr.m_Product640Value > 0)
            GameMgr._GoldUI.SetGoldValue(GameMgr._ProductMgr.m_Product640Value, GoldType.Card);
        var deck = GameMgr._CurDeck;
        var card = deck.MakeCard(CardNo.Upgraded(number, upgraded || GameMgr._AdminMgr.m_Admin641Num > 0), curdeck: false);
        var population = card.m_Info.PopCost;
        var unit = GameMgr._PoolMgr.MakeUnit(card, wall);
        deck.CardAddPool(card);
        if (unit is null)
            return null;
        if (fee.At is { } place && GameMgr._ProductMgr.m_Product640Value > 0)
            GameMgr._GoldUI.SetGoldValue(GameMgr._ProductMgr.m_Product640Value, place, GoldType.Card);
        GameMgr._PopUI.SetPopNum(population);
        PoolMgr.Pool<SummonEffect>().GetNextObj().SummonEffectSet(unit);
        if (surprise && Advisor.SummonMaster.IsOwned && Rand.OneIn(2))
            PoolMgr.Pool<BombBox>().GetNextObj().SurpriseBoxSet(unit.X, Advisor.SummonMaster.ValueA);
        return unit;
    }
}

/// <summary>How a summon pays out the fee of the summoning product cards in force.</summary>
readonly record struct SummonFee(bool Pays, Vector3? At)
{
    /// <summary>Booked quietly before the unit comes, whether or not one does, as for the units that a card calls up.</summary>
    public static SummonFee Quiet => new(true, null);

    /// <summary>The full gain, shown at the summoner, once the unit has come.</summary>
    public static SummonFee AtSummoner(Vector3 place) => new(true, place);
}
