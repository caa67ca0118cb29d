namespace Vellmoor.Game;

// Cards that curse: a burst, a cursed ground, a sentence, a wailing ground and a doll.
sealed partial class AdminMgr
{
    // Only the burst grows with the uses; the further uses of the others are paid and change nothing.
    Effect[] CurseCards =>
    [
        new(CardNo.DarkMagic, play => Take<DarkMagic>().DarkMagicSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.Uses * play.A), Sfx.DarkMagicCurse),
        new(CardNo.CursedGround, LayCursedGround, Sfx.CursedGroundCurse),
        new(CardNo.CapitalSentence, play => Take<CapitalSentence>().DarkMagicSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.A), Sfx.CapitalSentenceTownBell),
        new(CardNo.Wail, play => Take<WailArea>().WailAreaSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.C, play.A), Sfx.WailWail),
        new(CardNo.VoodooDoll, StickPins, Sfx.VoodooDollCurse),
    ];

    /// <summary>A continued run lays the ground again where it was, for the seconds that it had left.</summary>
    static void LayCursedGround(AdminPlay play)
    {
        Take<CursedGround>().CursedGroundSet(play.Spot.X, Defines.GroundLine, play.Spot.Z, play.C, play.A);
        play.Slot();
    }

    /// <summary>Curses the enemy by A and spends the card's souls.</summary>
    void StickPins(AdminPlay play)
    {
        if (play.Unit is { } unit)
        {
            unit.m_Buff.BuffSet(BuffIdx.Curse, play.A, NewBuff.Permanent);
            Take<VoodooEffect>().VoodooSet(unit);
        }
        SoulCardUseInit(play.Card);
    }
}
