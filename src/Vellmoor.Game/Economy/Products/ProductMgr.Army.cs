namespace Vellmoor.Game;

// Cards that make gold out of units.
sealed partial class ProductMgr
{
    static Effect[] ArmyCards =>
    [
        new(CardNo.Layoff, Layoff, new(3, 99)),
        new(CardNo.HardTraining, BloodMoney, new(1, 250)),
        new(CardNo.BloodMoney, BloodMoney, new(3, 199)),
        new(CardNo.Specimens, Specimens, new(2, 278)),
        new(CardNo.BloodPrice, BloodPrice, new(1, 349)),
        new(CardNo.DevilsDeal, DevilsDeal, new(1, 382)),
        new(CardNo.Exemption, Pardon, new(2, 7)),
    ];

    static void Layoff(ProductPlay play)
    {
        var hired = play.Garrison().FindAll(unit => unit.m_LifeTime > unit.m_VarTime);
        hired.ForEach(unit => unit.m_VarTime += unit.m_LifeTime);
        play.Gain(play.A * hired.Count);
    }

    static void BloodMoney(ProductPlay play)
    {
        var fighters = play.Garrison();
        foreach (var unit in fighters)
        {
            unit.SetHP(-Math.Max(1, (int)(play.A * 0.01f * unit.m_MaxHP)));
            unit.m_HealEffect.PowerEffectActive();
        }
        play.Gain(play.B * fighters.Count);
    }

    static void Specimens(ProductPlay play)
    {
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
        play.Gain(play.A * play.B * signers.Count(unit => unit.m_Buff.BufCheck(BuffIdx.Curse)));
    }

    static void Pardon(ProductPlay play) =>
        PoolMgr.Pool<Exemption>().GetNextObj().ExemptionSet(GameMgr._BuildingMgr.ReturnBuildPos(play.Card).X, play.A);
}
