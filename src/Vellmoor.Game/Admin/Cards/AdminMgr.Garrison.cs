namespace Vellmoor.Game;

// Cards played on a wall that act on the soldiers of its garrison.
sealed partial class AdminMgr
{
    Effect[] GarrisonCards =>
    [
        new(CardNo.ShieldWall, OnWall(LockShields), Sfx.ShieldWallShield),
        new(CardNo.SpikedShields, OnWall(SpikeShields), Sfx.SpikedShieldsArmour),
        new(CardNo.Comradeship, OnWall(ShareWounds), Sfx.ComradeshipShield),
        new(CardNo.ReinforcedShields, OnWall(RivetShields), Sfx.ReinforcedShieldsShield),
        new(CardNo.WarCry, OnWall(Jeer)),
        new(CardNo.Vengeance, OnWall(SwearVengeance), Sfx.VengeanceRage),
        new(CardNo.Culling, OnWall(WeedTheRanks), Sfx.CullingDrums),
        new(CardNo.PrivateLessons, OnWall(TeachFew), Sfx.PrivateLessonsPower),
    ];

    /// <summary>
    /// Takes every shield from a wall's garrison. The card that did this has left the game, so nothing plays it; the
    /// effect still works as it did.
    /// </summary>
    public void AdminEffect339(Card card) => CarryOut(new(CardNo.OldShieldBreak, OnWall(BreakShields)), card);

    static void BreakShields(AdminPlay play, Wall wall)
    {
        foreach (var unit in play.Garrison().Where(unit => unit.m_Buff.BufCheck(BuffIdx.Shield)))
            unit.m_Buff.BuffOff(BuffIdx.Shield);
    }

    /// <summary>One shield of A each, whatever the uses.</summary>
    static void LockShields(AdminPlay play, Wall wall)
    {
        play.BuffGarrison(BuffIdx.Shield, play.A, look => look.ShieldUpEffect());
        play.Slot();
    }

    static void SpikeShields(AdminPlay play, Wall wall)
    {
        play.BuffGarrison(BuffIdx.ShieldThorn, 1);
        play.Slot();
    }

    /// <summary>While the wall stands, a blow on one of its garrison is shared out over all of them.</summary>
    static void ShareWounds(AdminPlay play, Wall wall)
    {
        if (wall.m_Repair)
            return;
        play.BuffGarrison(BuffIdx.FriendShip, 1);
        wall.m_WallUI.SoulTimeActive(play.C);
        play.Slot();
    }

    /// <summary>Each shield already held grows by a share of itself; a soldier without one gets none.</summary>
    static void RivetShields(AdminPlay play, Wall wall)
    {
        var share = play.A * 0.01f * play.Uses;
        foreach (var unit in play.Garrison().Where(unit => unit.m_Buff.BufCheck(BuffIdx.Shield)))
        {
            unit.m_Buff.BuffSet(BuffIdx.Shield, share * unit.m_Buff.GetValue(BuffIdx.Shield), play.C);
            unit.m_HealEffect.ShieldUpEffect();
        }
        play.Slot();
    }

    /// <summary>The garrison hits harder, and the taunted enemy leaves a Provocation in the draw pile.</summary>
    static void Jeer(AdminPlay play, Wall wall)
    {
        play.Slot();
        // The units come back without their buffs, but the riot card is in the saved deck already.
        if (AdminPlay.IsReplay)
            return;
        Sfx.WarCryRage.Play();
        play.BuffGarrison(BuffIdx.AtkUp, play.A * play.Uses, look => look.PowerEffectActive());
        AddToDrawPile(CardNo.Provocation);
    }

    /// <summary>A raging soldier who falls at the wall leaves the rest his rage as attack for good.</summary>
    static void SwearVengeance(AdminPlay play, Wall wall)
    {
        play.BuffGarrison(BuffIdx.Rage, play.A);
        play.Slot();
    }

    /// <summary>Up to B of the weakest run home; the rest learn from it.</summary>
    static void WeedTheRanks(AdminPlay play, Wall wall)
    {
        GameMgr._BEffectMgr.ActiveLionEffect(wall.Position);
        // A stable sort: of two as weak, the one earlier in the garrison goes.
        var ranks = play.Garrison().OrderBy(unit => unit.m_HP).ToList();
        var routed = Math.Min(Math.Max(play.B, 0), ranks.Count);
        ranks.Take(routed).ToList().ForEach(unit => unit.UnitRunAway(true));
        foreach (var unit in ranks.Skip(routed).Where(unit => unit.m_MaxExp != 0))
            unit.ExpUpdate(routed * play.Uses * play.A);
    }

    /// <summary>Experience for every soldier of a garrison of at most B.</summary>
    static void TeachFew(AdminPlay play, Wall wall)
    {
        var garrison = play.Garrison();
        if (garrison.Count > play.B)
            return;
        foreach (var unit in garrison.Where(unit => unit.m_MaxExp != 0))
            unit.ExpUpdate(play.A * play.Uses);
    }
}
