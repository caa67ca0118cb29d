namespace Vellmoor.Game;

// Cards that arm a wall and the units at it, strike with a card's notoriety, or change the units that are made.
sealed partial class AdminMgr
{
    const float MostAttackSpeed = 10;

    /// <summary>While above 0, every unit made carries a bomb of this strength.</summary>
    public int m_Admin578Num;

    /// <summary>While the first is above 0, every unit made adds these for good to its card's attack and HP, and soon dies.</summary>
    public int m_Admin590Num_1, m_Admin590Num_2;

    Effect[] GuardCards =>
    [
        new(CardNo.BurningWall, OnWall((play, wall) => ArmWall(play, wall, BuffIdx.FireReflect, play.A, play.Uses)), Sfx.BurningWallIgnite),
        new(CardNo.ShortCircuit, StunTheCharged, Sfx.ShortCircuitFumes),
        new(CardNo.Treatment, OnWall(HealTheWorst), Sfx.TreatmentGulp),
        new(CardNo.Stimulant, OnWall(Stimulate), Sfx.StimulantPower),
        new(CardNo.Invulnerability, OnWall((play, _) => BuffGarrisonFor(play, BuffIdx.Invincibility, 1, look => look.ShieldUpEffect())),
            Sfx.StimulantPower),
        new(CardNo.ScrapArmour, OnWall((play, wall) =>
            ArmWall(play, wall, BuffIdx.Shield, play.A, play.Uses * Hand.Count(card => card.Index == CardNo.Scrap)))),
        new(CardNo.BombVests, OnWall(StrapOnBombs)),
        new(CardNo.EscapePlan, OnWall((play, _) => BuffGarrisonFor(play, BuffIdx.Escape, 1)), Sfx.EscapePlanPower),
        new(CardNo.SelfDestruct, SelfDestruct, Sfx.SelfDestructRatchet),
        new(CardNo.Overload, Overload, Sfx.OverloadRage),
        new(CardNo.SoulMending, OnWall(MendWithSouls), Sfx.SoulMendingHeal),
        new(CardNo.Frenzy, OnWall(Dance), Sfx.StimulantPower),
        new(CardNo.CursedWall, OnWall((play, wall) => ArmWall(play, wall, BuffIdx.CurseReflect, play.A, play.Uses)), Sfx.CursedWallCurse),
        new(CardNo.Vampirism, OnWall(Thirst), Sfx.VampirismCurse),
        new(CardNo.Grog, OnWall(PourGrog), Sfx.GrogCheer),
        new(CardNo.Infamy, StrikeWithInfamy, Sfx.StrikeUnitSmash),
        new(CardNo.Limes, OnWall(HandOutLimes), Sfx.LimesGulp),
    ];

    /// <summary>
    /// A buff on the wall itself for C seconds, of so many times a value. The wall keeps no buffs in a save, so a replay
    /// gives it again, as many times as its slot kept.
    /// </summary>
    static void ArmWall(AdminPlay play, Wall wall, BuffIdx buff, float value, int times)
    {
        times = play.Times(times);
        wall.m_Buff.BuffSet(buff, value * times, play.C);
        AdminPlay.KeepTimes(play.Slot(), times);
    }

    /// <summary>
    /// A buff of C seconds on each unit of the garrison, shown by a slot. The units keep their buffs in a save, so a
    /// replay only reopens the slot.
    /// </summary>
    static void BuffGarrisonFor(AdminPlay play, BuffIdx buff, float value, Action<HealEffect>? look = null)
    {
        if (!AdminPlay.IsReplay)
            play.BuffGarrison(buff, value, look);
        play.Slot();
    }

    /// <summary>Every charged unit, ours too, is stunned for a second a charge.</summary>
    static void StunTheCharged(AdminPlay play)
    {
        var waves = GameMgr._WaveMgr;
        foreach (var unit in OurUnits.Concat(waves.List_Enemy).Concat(waves.List_Zombie).ToArray())
        {
            if (unit.m_Buff.BufCheck(BuffIdx.Electronic))
                unit.StunSet(unit.m_Buff.GetValue(BuffIdx.Electronic), null);
        }
    }

    /// <summary>The B most wounded of the garrison, for each use, are healed to full.</summary>
    static void HealTheWorst(AdminPlay play, Wall _)
    {
        var worst = play.Garrison().OrderByDescending(unit => unit.m_MaxHP - unit.m_HP).Take(play.B * play.Uses);
        foreach (var unit in worst.ToArray())
        {
            unit.SetHP(unit.m_MaxHP - unit.m_HP);
            unit.m_HealEffect.EffectActive();
        }
    }

    static void Stimulate(AdminPlay play, Wall _)
    {
        var faster = Math.Min(play.A * 0.01f * play.Uses, MostAttackSpeed);
        BuffGarrisonFor(play, BuffIdx.AtkSpdUp, faster, look => look.SpeedUpEffect());
        if (AdminPlay.IsReplay)
            return;
        foreach (var unit in play.Garrison().Where(unit => unit.m_State == UnitState.Reload))
            unit.AtkSpeedUpdate();
    }

    /// <summary>Bombs of A for each use, which go off when their bearers die; no slot, since they last.</summary>
    static void StrapOnBombs(AdminPlay play, Wall _) =>
        play.BuffGarrison(BuffIdx.Bomb, play.A * play.Uses, seconds: NewBuff.Permanent);

    /// <summary>While its slot runs, every unit made carries a bomb of A for each use.</summary>
    void SelfDestruct(AdminPlay play)
    {
        var times = play.Times(play.Uses);
        AdminPlay.KeepTimes(play.Hold(play.A * times, strength => m_Admin578Num += strength), times);
    }

    void Overload(AdminPlay play)
    {
        var times = play.Times(play.Uses);
        var (attack, hp) = (play.A * times, play.B * times);
        (m_Admin590Num_1, m_Admin590Num_2) = (m_Admin590Num_1 + attack, m_Admin590Num_2 + hp);
        var slot = play.Slot(_ => (m_Admin590Num_1, m_Admin590Num_2) = (m_Admin590Num_1 - attack, m_Admin590Num_2 - hp));
        AdminPlay.KeepTimes(slot, times);
    }

    /// <summary>The garrison heals by the souls' C and is freed of its curses, once whatever the uses.</summary>
    void MendWithSouls(AdminPlay play, Wall _)
    {
        foreach (var unit in play.Garrison())
        {
            unit.SetHP(play.C);
            unit.m_HealEffect.EffectActive();
            unit.m_Buff.BuffOff(BuffIdx.Curse);
        }
        SoulCardUseInit(play.Card);
    }

    /// <summary>A curse of A for good and B % faster attacks for C seconds, for each use; it spends the card's souls.</summary>
    void Dance(AdminPlay play, Wall _)
    {
        if (!AdminPlay.IsReplay)
        {
            foreach (var unit in play.Garrison())
            {
                unit.m_Buff.BuffSet(BuffIdx.Curse, play.A * play.Uses, NewBuff.Permanent);
                unit.m_Buff.BuffSet(BuffIdx.AtkSpdUp, play.B * 0.01f * play.Uses, play.C);
                unit.m_HealEffect.SpeedUpEffect();
            }
        }
        play.Slot();
        SoulCardUseInit(play.Card);
    }

    /// <summary>The garrison drinks the blood that it spills for C seconds, at the price of a lasting curse.</summary>
    static void Thirst(AdminPlay play, Wall _)
    {
        play.Slot();
        if (AdminPlay.IsReplay)
            return;
        foreach (var unit in play.Garrison())
        {
            unit.m_Buff.BuffSet(BuffIdx.Vampire, play.B * play.Uses, play.C);
            unit.m_Buff.BuffSet(BuffIdx.Curse, play.A * play.Uses, NewBuff.Permanent);
        }
    }

    /// <summary>
    /// A for each use on the garrison's attack; the card grows notorious. A continued run only gets its slot back: the
    /// units come back with their buffs and the card with its notoriety.
    /// </summary>
    static void PourGrog(AdminPlay play, Wall _)
    {
        if (!AdminPlay.IsReplay)
            play.GainNotoriety();
        BuffGarrisonFor(play, BuffIdx.AtkUp, play.A * play.Uses, look => look.PowerEffectActive());
    }

    /// <summary>Strikes a unit for the H that notoriety has built up, and builds up more.</summary>
    static void StrikeWithInfamy(AdminPlay play)
    {
        if (play.Unit is { } unit)
        {
            GameMgr._BEffectMgr.SwordAtkEffect(unit.Position);
            unit.SetHP(-play.H);
        }
        var card = play.Card;
        play.GainNotoriety();
        card.DescriptAndCardToolTipUpdate();
        card.CostInfoUpdate();
    }

    static void HandOutLimes(AdminPlay play, Wall _)
    {
        foreach (var unit in play.Garrison())
        {
            unit.SetHP(play.A * play.Uses);
            unit.m_HealEffect.EffectActive();
        }
        play.SpendStock();
    }
}
