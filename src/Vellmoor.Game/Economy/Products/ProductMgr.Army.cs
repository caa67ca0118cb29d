/*
 * Pays gold for wearing down, wounding, killing or cursing units. ArmyCards ties each card to its
 * effect and sound; HardTraining and BloodMoney share one effect. Pardon alone pays nothing
 * itself: it places an Exemption that pays for the curses it lifts.
 */
namespace Vellmoor.Game;

// Cards that make gold out of units.
sealed partial class ProductMgr
{
    static Effect[] ArmyCards =>
    [
        new(CardNo.Layoff, Layoff, Sfx.HiredHandsPurse),
        new(CardNo.HardTraining, BloodMoney, Sfx.HardTrainingCoins),
        new(CardNo.BloodMoney, BloodMoney, Sfx.BloodMoneyCoins),
        new(CardNo.Specimens, Specimens, Sfx.SpecimensTill),
        new(CardNo.BloodPrice, BloodPrice, Sfx.BloodPriceWeaken),
        new(CardNo.DevilsDeal, DevilsDeal, Sfx.DevilsDealCurse),
        new(CardNo.Exemption, Pardon, Sfx.ExemptionBlessing),
    ];

    static void Layoff(ProductPlay play)
    {
        var hired = play.Garrison().FindAll(unit => unit.m_LifeTime > unit.m_VarTime);
        // This lifts a unit with no negative m_VarTime out of the test above, so it is not paid
        // for twice.
        hired.ForEach(unit => unit.m_VarTime += unit.m_LifeTime);
        play.Gain(play.A * hired.Count);
    }

    static void BloodMoney(ProductPlay play)
    {
        var fighters = play.Garrison();
        foreach (var unit in fighters)
        {
            // At least 1 is lost: 5 percent of 10 would otherwise truncate to 0.
            unit.SetHP(-Math.Max(1, (int)(play.A * 0.01f * unit.m_MaxHP)));
            unit.m_HealEffect.PowerEffectActive();
        }
        play.Gain(play.B * fighters.Count);
    }

    static void Specimens(ProductPlay play)
    {
        // The most wounded sort last. The list is fixed before the killing starts, and a garrison
        // smaller than B pays only for its own number.
        var wounded = play.Garrison().OrderBy(unit => unit.m_MaxHP - unit.m_HP).TakeLast(play.B).ToList();
        wounded.ForEach(unit => unit.KillOutright());
        play.Gain(play.A * wounded.Count);
    }

    static void BloodPrice(ProductPlay play)
    {
        var victim = play.Card.m_Unit!;
        if (Advisor.AdminMan.IsOwned)
            GameMgr._PopUI.MaxPopUpdate(Advisor.AdminMan.ValueA);
        victim.OutLineSet(false);
        victim.KillOutright();
        GainA(play);
    }

    static void DevilsDeal(ProductPlay play)
    {
        var signers = play.Garrison();
        signers.ForEach(unit => unit.m_Buff.BuffSet(BuffIdx.Curse, play.B, NewBuff.Permanent));
        // Counted after the curse is laid, so a unit on which it did not take earns nothing.
        play.Gain(play.A * play.B * signers.Count(unit => unit.m_Buff.BufCheck(BuffIdx.Curse)));
    }

    static void Pardon(ProductPlay play) =>
        PoolMgr.Pool<Exemption>().GetNextObj().ExemptionSet(GameMgr._BuildingMgr.ReturnBuildPos(play.Card).X, play.A);
}
