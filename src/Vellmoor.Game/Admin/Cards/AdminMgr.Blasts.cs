namespace Vellmoor.Game;

// Cards that leave fire, oil, a bomb or a sickly cloud where they fall.
sealed partial class AdminMgr
{
    Effect[] BlastCards =>
    [
        // The fire wall and the oil are as strong for one use as for many; the further uses are still paid.
        new(CardNo.FireWall, play => Take<Ignition>().FireWallActive((int)(play.A * Defines.FireDmg), play.Spot, Defines.FireTime)),
        new(CardNo.Oil, play => Take<RiseOil>().RiseOilSet(play.Spot, play.A), Sfx.OilSplat),
        new(CardNo.TimeBomb, play => Take<Bomb>().BombActive(play.Info, play.Spot, Scaled(play.A, play.Uses))),
        new(CardNo.PlaguePill, ThrowPill, Sfx.PillGulp),
    ];

    /// <summary>A value times the uses, no higher than any blow may be.</summary>
    static int Scaled(int value, int uses) => (int)Math.Min((long)value * uses, Defines.MaximumDamage);

    /// <summary>A cloud of A times the uses, which its slot keeps for a continued run.</summary>
    static void ThrowPill(AdminPlay play)
    {
        var times = play.Times(play.Uses);
        AdminPlay.KeepTimes(play.Slot(), times);
        Take<PillEffect>().ActivePillEffect(play.A * times, play.Spot, play.C);
    }
}
