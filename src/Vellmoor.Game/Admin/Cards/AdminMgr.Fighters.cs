namespace Vellmoor.Game;

using K = UnitKind;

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

    /// <summary>How far each step of growth lifts a kind, so that its bigger picture stands on the ground.</summary>
    static readonly Dictionary<UnitKind, float> GrowthLift = new[]
    {
        (0.095f, new[] { K.Sword, K.Axe, K.Militia, K.Knight, K.BowM, K.Shield }),
        (0.09f, [K.Gun, K.RifleM]),
        (0.08f, [K.Watch, K.Pikerat, K.Missionary, K.Pikerat2, K.Missionary2]),
        (0.07f, [K.StoneM, K.Reaper, K.Druid, K.LongSword, K.Pirate, K.MilitiaShield, K.Sword2, K.BowM2, K.LongBowM,
            K.MilitiaMace, K.RepairM, K.GuardianM, K.Traper, K.MiningRatron, K.ElectricRatron, K.DefenceRatron,
            K.PlagueRatron, K.Mutant, K.SurpriseRatron, K.ScoutRatron, K.BombRatron, K.SkeletonM, K.Reaper2,
            K.Necromancer, K.Banshee, K.Acolyte, K.Commander, K.Pirate2, K.Deckhand, K.Shooter, K.Bard, K.BlackBeard]),
        (0.055f, [K.TestRat]),
        (0.02f, [K.Flag, K.Medic]),
        (0.005f, [K.Armor]),
        (-0.01f, [K.Thief]),
    }.SelectMany(row => row.Item2.Select(kind => (kind, lift: row.Item1)))
        .ToDictionary(row => row.kind, row => row.lift);

    /// <summary>
    /// A uses' worth of maximum HP, healed at once. The unit also grows, at most three times in its life, and is
    /// lifted so that it still stands on the ground; the last step is a short tween.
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
            if (use == play.Uses)
                Func.tweens.ScaleTo(GrowthSeconds, scale, unit);
            else
                unit.LocalScale = scale;
            unit.Y += GrowthLift.GetValueOrDefault(unit.m_Index);
            unit.Pos_Save = unit.Pos_Save with { Y = unit.Y };
        }
        unit.OutLineSet(false);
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
