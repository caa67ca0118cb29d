namespace Vellmoor.Game;

// Cards that strike from the sky: a sweeping beam, a leaping bolt and a thunder cloud.
sealed partial class AdminMgr
{
    Effect[] LightningCards =>
    [
        new(CardNo.Laser, FireLaser, Sfx.LaserLaser),
        new(CardNo.ChainLightning, LeapingBolt) { Uses = Uses.Kept },
        new(CardNo.ThunderStorm, play => Take<ThunderStorm>().ThunderSet(play.Spot.X, play.B, play.C, play.Uses), Sfx.ThunderStormThunder),
    ];

    /// <summary>The beam, and a longer wait for the next free redraw.</summary>
    static void FireLaser(AdminPlay play)
    {
        Take<DemolishLaser>().LaserSet(play.Spot.X, Scaled(play.A, play.Uses));
        Deck.m_OnceDrawCoolTime += (float)play.B * play.Uses;
        if (!Deck.m_Corhandle3.IsRunning)
            Deck.ReDraw(false);
    }

    /// <summary>Without an enemy to strike the card casts nothing and pays for no further use, which are lost.</summary>
    void LeapingBolt(AdminPlay play)
    {
        var uses = play.Unit is not null && m_UseNum > 1 ? GameMgr.RePayCheck(play.Info.PopCost, play.Card.m_CurCost, m_UseNum) : 1;
        EndMultiUse();
        if (play.Unit is not { } first)
            return;
        Take<ChainLightning>().ActiveChainLightning(first, Scaled(play.A, uses), single: false, ChainLightning.ChargeStrike, uses * play.B);
    }
}
