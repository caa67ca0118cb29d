namespace Vellmoor.Game;

// Cards that work with souls on the field: a soul ground, a soul blast and a broken mind.
sealed partial class AdminMgr
{
    /// <summary>The soul blast rises from a little above the ground.</summary>
    const float SoulBlastY = -1.2f;

    Effect[] SoulSpellCards =>
    [
        new(CardNo.SoulField, CallSouls, Sfx.SoulSpellSpell),
        new(CardNo.SoulBlast, BlastSouls, Sfx.SoulSpellGhost),
        new(CardNo.MentalBreak, BreakMind, Sfx.StrikeUnitSmash),
    ];

    static void CallSouls(AdminPlay play)
    {
        var spot = play.Spot;
        Take<SoulArea>().SoulAreaSet(spot.X, Defines.GroundLine, spot.Z, play.C, play.A * play.Uses);
        Take<SoulCallEffect>().SoulCallSet(spot.X, spot.Y, spot.Z);
    }

    /// <summary>A blast of the damage that the card's souls have come to, and the souls spent.</summary>
    void BlastSouls(AdminPlay play)
    {
        var time = Math.Max(0, play.C - play.H * play.B);
        Take<SoulAttack2>().SoulAttackSet(play.Spot.X, SoulBlastY, play.Spot.Z, time, Scaled(play.A, play.Uses));
        SoulCardUseInit(play.Card);
    }

    /// <summary>Once, whatever the uses.</summary>
    void BreakMind(AdminPlay play)
    {
        if (play.Unit is { } unit)
        {
            Take<MentalBreakEffect>().MentalBreakSet(unit);
            unit.SetHP(-play.A);
        }
        SoulCardUseInit(play.Card);
    }
}
