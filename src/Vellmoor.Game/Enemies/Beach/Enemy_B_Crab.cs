namespace Vellmoor.Game;

/// <summary>A crab that a lizard has hurled. Once it is on its feet it fights as any other, at half speed.</summary>
sealed class Enemy_B_Crab() : Enemy(Kind)
{
    const float ClimbSeconds = 0.66f, DazedSpeed = 0.5f, ArcTop = 2;

    static readonly EnemyKind Kind = new(UnitKind.B_Crab)
    {
        // Only a throw brings it out: one called in from the edge would wait hidden for good, and its wave would never
        // clear. It waits where its fellows do, where a card that sends enemies back puts it.
        Enters = new(EnemyFamily.Lizard, Y: -1.69f, Z: -1.101f),
        Summoned = true,
        Reach = 1,
        BodyWidth = 0.5f,
        Clips = [(str_out, 0)],
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.WeaselWhimper,
    };

    /// <summary>Dazed by its flight, it moves at half speed until a stun shakes that off.</summary>
    bool isDazed;

    public override void MoveSet()
    {
        base.MoveSet();
        if (isDazed)
            m_SkelAni.TimeScale = DazedSpeed;
    }

    /// <summary>It comes only by a throw.</summary>
    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        (Active, m_Box2d.Enabled, m_AttackRange.m_BoxCollider.Enabled) = (false, false, false);
        yield break;
    }

    /// <summary>Flies from the thrower's hand, spinning once, and climbs to its feet where it lands.</summary>
    public void ThrowEvent(Vector3 start, Vector3 end, float time) => Run(FlightC(start, end, time));

    /// <summary>A stun shakes its daze off.</summary>
    protected override void Recover()
    {
        isDazed = false;
        base.Recover();
    }

    IEnumerator<Wait> FlightC(Vector3 start, Vector3 end, float time)
    {
        Position = start;
        FaceCentre();
        (Active, m_SkelAni.Visible, m_SkelAni.Color) = (true, true, Collector.Color_Basic);
        m_SkelAni.Loop(Defines.idle);
        Func.tweens.RotationTo(360, 0.95f * time, this);
        var flight = _corMove = Func.tweens.BezierMove(time, XY, new((X + end.X) / 2, ArcTop), end.XY, this);
        while (flight.IsRunning)
            yield return Wait.Seconds(0.02f);
        LocalAngle = 0;
        isDazed = true;
        if (Values.WearsSkins)
            SkinCheck();
        BuffInit();
        m_SkelAni.TimeScale = DazedSpeed;
        m_SkelAni.Play(str_out);
        yield return Wait.Seconds(ClimbSeconds);
        StandOnGround();
        TakeField();
        isDazed = true;
        MoveSet();
    }
}
