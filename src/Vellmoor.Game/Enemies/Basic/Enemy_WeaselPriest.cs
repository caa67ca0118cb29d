/*
 * Delays a weasel's fighting until two chants are done. ShowEventC hides it, walks it in, then for
 * each chant plays the clip and schedules Bless, which strengthens and hastens enemies within 7.
 * EndOpening comes only after both chants.
 */
namespace Vellmoor.Game;

/// <summary>A weasel that blesses those around it twice before it joins the fight.</summary>
sealed class Enemy_WeaselPriest() : Enemy(Kind)
{
    const float ChantSeconds = 3.3f, BlessingDelay = 2, Radius = 7;
    const float Might = 5, Haste = 0.2f, BlessingSeconds = 300;

    static readonly Clip[] Chants = [Sfx.WeaselPriestBlessesBlessing[0], Sfx.WeaselPriestBlessesBlessing[1]];

    static readonly EnemyKind Kind = new(UnitKind.WeaselPriest)
    {
        BoltHeight = 0.5f,
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Middle, MapThema.Basic, 1),
        Reach = 2.2f,
        BodyWidth = 0.8f,
        HasBar = true,
        Stun = StunGate.Never,
        Clips = [(Defines.buff, BlessingDelay)],
        SoundDelay = 1.4f,
        AttackSound = Sfx.PriestBlowBolt,
        DeathSound = Sfx.PriestBlowWhimper,
    };

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        yield return WalkInBlind();
        foreach (var chant in Chants)
        {
            Perform(Defines.buff, chant);
            // Bless runs beside this loop, 2 seconds into a 3.3-second chant, so blessings land
            // about 2 and 5.3 seconds after the walk in.
            After(Wait.Seconds(BlessingDelay), Bless);
            yield return Wait.Seconds(ChantSeconds);
        }
        EndOpening();
    }

    void Bless()
    {
        using var near = EnemiesWithin(Radius);
        foreach (var enemy in near)
        {
            // With m_ClearNum at 2 this gives 5 * 3 = 15, for 300 seconds.
            enemy.Empower(Might * (1 + Waves.m_ClearNum), BlessingSeconds);
            enemy.m_Buff.BuffSet(BuffIdx.SpdUp, Haste, BlessingSeconds);
            enemy.MoveReCall();
        }
    }
}
