namespace Vellmoor.Game;

// Cards that hurt one unit, or heal, shield and harden the garrison of a wall.
sealed partial class AdminMgr
{
    Effect[] FighterCards =>
    [
        new(CardNo.Slash, OnUnit(Slash), new(1, 29)),
        new(CardNo.Blessing, OnWall(Bless)),
        new(CardNo.Tonic, play => play.BuffGarrison(BuffIdx.HealBuff, play.B, look => look.PowerEffectActive()),
            new(3, 77)),
        new(CardNo.FirstAid, PerUse(Bandage), new(3, 168)),
        new(CardNo.HardTraining, play => Drill(play, BuffIdx.Training), new(3, 169), new(3, 170)),
        new(CardNo.Sparring, play => Drill(play, BuffIdx.Fight), new(3, 171), new(3, 172)),
        new(CardNo.LastStand, OnWall((play, _) =>
            play.BuffGarrison(BuffIdx.Persistence, play.A, look => look.PowerEffectActive())), new(3, 177)),
        new(CardNo.OverHeal, OnWall(SecondWind)),
    ];

    static readonly Clip SecondWindSound = new(3, 178);

    static void Slash(AdminPlay play, GameUnit unit)
    {
        GameMgr._BEffectMgr.SwordAtkEffect(unit.Position);
        unit.SetHP(-(int)Math.Min((long)play.A * play.Uses, Defines.MaximumDamage));
    }

    /// <summary>A shield for good that grows with the uses, and maximum HP that does not.</summary>
    static void Bless(AdminPlay play, Wall _)
    {
        foreach (var unit in play.Garrison())
        {
            unit.m_Buff.BuffSet(BuffIdx.Shield, play.A * play.Uses, NewBuff.Permanent);
            unit.m_HealEffect.ShieldUpEffect();
            unit.m_PlusHP += play.B;
            unit.m_MaxHP += play.B;
            unit.m_HP += play.B;
            unit.ShowHP();
            unit.ShowMaxHPGain(play.B);
        }
    }

    static void Bandage(AdminPlay play)
    {
        foreach (var unit in play.Garrison())
        {
            unit.SetHP(play.A);
            unit.m_HealEffect.EffectActive();
        }
    }

    /// <summary>
    /// Each use wounds the garrison by A % of its HP, rouses the survivors with a buff for C seconds, and keeps the
    /// card's citizens busy meanwhile. A continued run only gets its slot back: the units come back as they were.
    /// </summary>
    static void Drill(AdminPlay play, BuffIdx buff)
    {
        if (AdminPlay.IsReplay || play.Wall is null)
        {
            play.Work();
            return;
        }
        play.EachUse(() =>
        {
            play.Work();
            foreach (var unit in play.Garrison())
            {
                unit.SetHP(-Math.Max((int)(play.A * PerCent * unit.m_MaxHP), 1));
                if (!unit.IsDead)
                    unit.m_Buff.BuffSet(buff, play.B, play.C);
            }
        });
    }

    /// <summary>The garrison may heal beyond its HP for C seconds, once whatever the uses.</summary>
    static void SecondWind(AdminPlay play, Wall _)
    {
        play.BuffGarrison(BuffIdx.OverHeal, play.A, look => look.EffectActive());
        play.Slot();
        SecondWindSound.Play();
    }
}
