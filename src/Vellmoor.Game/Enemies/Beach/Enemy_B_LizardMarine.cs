namespace Vellmoor.Game;

/// <summary>
/// A lizard that comes out of the sea and never fights a wall: it dives under the wall that it meets and comes up
/// 2.2 beyond, untouchable while it is under water.
/// </summary>
sealed class Enemy_B_LizardMarine() : JumpingEnemy(Kind)
{
    const string str_in = "in";
    const float ComeUpDistance = 2.2f, DiveTop = 0.7f, Deep = -5;

    static readonly Clip StrikeSound = Sfx.LizardMarineStab;

    static readonly EnemyKind Kind = new(UnitKind.B_LizardMarine)
    {
        Enters = new(EnemyFamily.Lizard, Y: -4.19f, Z: -1.111f) { Out = EnemyEntry.InTheWater },
        Sent = new(EnemyBand.Late, MapThema.Beach, 2),
        Reach = 1.8f,
        StandingY = -1.69f,
        PoolWait = 1,
        Clips = [(str_out, 0), (str_in, 0)],
        DeathSound = Sfx.LizardMarineRasp,
    };

    protected override IEnumerator<Wait> ShowEventC(float time) => RiseFromSeaC(time);

    /// <summary>The blow's sound comes halfway to it.</summary>
    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return Wait.Seconds(m_AtkDelay / 2);
        StrikeSound.Play();
        yield return Wait.Seconds(m_AtkDelay / 2);
        AttackCheck();
    }

    /// <summary>A wind-up in which it can still be hit, then nothing can touch it until it stands beyond the wall.</summary>
    protected override IEnumerable<Wait> WallJumpC()
    {
        var comeUp = X + (m_Wall!.X > X ? ComeUpDistance : -ComeUpDistance);
        FaceCentre();
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Play(str_in);
        yield return Wait.Seconds(0.4f);
        (m_Box2d.Enabled, m_AttackRange.m_BoxCollider.Enabled, m_State) = (false, false, UnitState.Death);
        Vector2 top = new(X, DiveTop);
        _corMove = Func.tweens.MoveBy(top, 0.3f, 1, this);
        yield return Wait.Seconds(0.3f);
        TweenFunc.Finish(_corMove, this, top);
        _corMove = Func.tweens.MoveBy(new(X, Deep), 0.35f, -1, this);
        m_SkelAni.SortOrder = SortLayer.Water + 1;
        yield return Wait.Seconds(0.3f);
        SplashAt(X);
        yield return Wait.Seconds(1.5f);
        XY = new(comeUp, Deep);
        foreach (var wait in LeapOutC())
            yield return wait;
        (m_Box2d.Enabled, m_SkelAni.SortOrder) = (true, SortLayer.Field);
        m_AttackRange.AttackRangeSet();
    }
}
