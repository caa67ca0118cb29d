namespace Vellmoor.Game;

// Cards that hurt one unit, or heal, shield and harden the garrison of a wall.
sealed partial class AdminMgr
{
    Effect[] FighterCards =>
    [
        new(CardNo.GrowthSerum, Grow, Sfx.MedicHeal),
        new(CardNo.Slash, OnUnit(Slash), Sfx.StrikeUnitSmash),
        new(CardNo.Blessing, OnWall(Bless)),
        new(CardNo.Tonic, play => play.BuffGarrison(BuffIdx.HealBuff, play.B, look => look.PowerEffectActive()),
            Sfx.TonicPower),
        new(CardNo.FirstAid, Bandage, Sfx.FirstAidHeal),
        new(CardNo.HardTraining, play => Drill(play, BuffIdx.Training), Sfx.HardTrainingDrums, Sfx.HardTrainingPower),
        new(CardNo.Sparring, play => Drill(play, BuffIdx.Fight), Sfx.SparringArmour, Sfx.SparringShield),
        new(CardNo.LastStand, OnWall((play, _) =>
            play.BuffGarrison(BuffIdx.Persistence, play.A, look => look.PowerEffectActive())), Sfx.LastStandHeartbeat),
        new(CardNo.OverHeal, OnWall(SecondWind)),
    ];

    static readonly Clip SecondWindSound = Sfx.OverHealBlessing;

    const int MostGrowths = 3;
    const float GrowthFactor = 1.3f, GrowthSeconds = 0.5f;

    /// <summary>
    /// A uses' worth of maximum HP, healed at once. The unit also grows, at most three times in its life, and rises with
    /// it so that its feet stay on the ground; the last step is a short tween, which the rise keeps pace with.
    /// </summary>
    static void Grow(AdminPlay play)
    {
        if (play.Unit is not { } unit)
            return;
        // Both axes grow, so that a unit that faces left by a mirrored scale keeps facing left.
        var scale = unit.LocalScale;
        for (var use = 1; use <= play.Uses; use++)
        {
            unit.m_PlusHP += play.A;
            unit.m_MaxHP += play.A;
            unit.SetHP(play.A);
            if (unit.m_InjectionNum >= MostGrowths)
                continue;
            unit.m_InjectionNum++;
            scale *= GrowthFactor;
            var rise = unit.RiseToKeepFeetAt(scale.Y);
            unit.Pos_Save = unit.Pos_Save with { Y = unit.Y + rise };
            if (use == play.Uses)
            {
                Func.tweens.ScaleTo(GrowthSeconds, scale, unit);
                RiseOver(unit, rise);
            }
            else
            {
                unit.LocalScale = scale;
                unit.Y += rise;
            }
        }
        unit.OutLineSet(false);
    }

    /// <summary>Each step adds its share, as the growth's own tween does, so that other moves are carried along.</summary>
    static void RiseOver(GameUnit unit, float rise)
    {
        var risen = 0f;
        Func.tweens.Over(unit, GrowthSeconds, t =>
        {
            unit.Y += rise * (t - risen);
            risen = t;
        }, ahead: true);
    }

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

    /// <summary>One heal of a uses' worth, so that what grows with each heal grows once.</summary>
    static void Bandage(AdminPlay play)
    {
        var amount = play.A * play.Uses;
        foreach (var unit in play.Garrison())
        {
            unit.SetHP(amount);
            unit.m_HealEffect.EffectActive();
        }
    }

    /// <summary>
    /// Each use wounds the garrison by A % of its HP, rouses the survivors with a buff for C seconds, and keeps the
    /// card's citizens busy meanwhile. A continued run only gets its slot back: the units come back as they were.
    /// </summary>
    // Its sound is heard once at the play, not once a use: the uses all run in the same frame, where copies of
    // one clip would only sound as one, louder.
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
