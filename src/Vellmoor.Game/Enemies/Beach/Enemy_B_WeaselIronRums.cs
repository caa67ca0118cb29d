namespace Vellmoor.Game;

/// <summary>
/// An armoured rum weasel that lands on whatever stands inside the wall and crushes it. Shots glance off its plate,
/// and from the first difficulty on nothing stuns it.
/// </summary>
sealed class Enemy_B_WeaselIronRums() : RumWeasel(Kind, muzzleHeight: 0.78f)
{
    const float LandingPause = 1;

    static readonly EnemyKind Kind = new(UnitKind.B_WeaselIronRums)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.6f, Z: -1.101f) { Out = 12 },
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Middle, MapThema.Beach, 0),
        Reach = 3.5f,
        BodyWidth = 0.8f,
        HasBar = true,
        IsWarded = true,
        Stun = StunGate.EasyOnly,
        Clips = [(str_fly2, 0)],
        AttackSound = Shot,
        DeathSound = Sfx.RumBarrelBurstsExplosion,
    };

    /// <summary>It faces the centre in flight, so that it lands looking at the city.</summary>
    protected override void OnTakeOff() => FaceCentre();

    protected override IEnumerable<Wait> LandC()
    {
        m_SkelAni.Loop(Defines.idle);
        m_ArriveCheck = true;
        Crush();
        yield return Wait.Frame;
        m_ArriveCheck = false;
        yield return Wait.Seconds(LandingPause);
    }
}
