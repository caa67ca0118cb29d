/*
 * Replaces the usual entrance with a leap from the water. ShowEventC plays it as two moves, up and
 * then down to the shore, with the colliders off, and hands over to MoveSet on landing.
 */
namespace Vellmoor.Game;

/// <summary>A lizard that leaps out of the water close to the wall, and sleeps through any blow.</summary>
sealed class Enemy_LizardMarine() : Enemy(Kind)
{
    const float Shore = -1.6f, Airborne = -1, Peak = 1.5f;

    static readonly EnemyKind Kind = new(UnitKind.LizardMarine)
    {
        BoltHeight = 0.7f,
        Enters = new(EnemyFamily.Lizard, Y: -4.05f, Z: -1.111f) { Out = EnemyEntry.InTheWater },
        Sent = new(EnemyBand.Late, MapThema.Basic, 3),
        Reach = 1.8f,
        StandingY = Shore,
        PoolWait = 1,
        Clips = [(Defines.jump, 0)],
        SoundDelay = 0.3f,
        AttackSound = Sfx.LizardMarineStab,
        DeathSound = Sfx.LizardMarineRasp,
    };

    public override void MoveSet()
    {
        base.MoveSet();
        // A leap broken off in the air would leave it walking there: at Y 1.5 it is set down to
        // -1.6, while one already ashore is left alone.
        if (m_State == UnitState.Walk && Y > Airborne)
            Y = Shore;
    }

    /// <summary>Damage wakes only a sleeper whose stun it can find.</summary>
    public override void StunSet(float time, GameUnit? unit)
    {
        base.StunSet(time, unit);
        _corStun = default;
    }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        GoToReadyPos();
        TakeField();
        (m_State, IsTouchable, m_SkelAni.TimeScale, m_SkelAni.SortOrder) = (UnitState.Jump, false, 1.3f, SortLayer.Water + 1);
        m_SkelAni.Play(Defines.jump);
        SplashAt(X);
        Splash.Play();
        Func.tweens.MoveBy(new(X, Peak), 0.7f, 2, this);
        // The waits outlast their moves, 0.8 seconds against 0.7 and 0.7 against 0.3, so each move
        // is over before the next step.
        yield return Wait.Seconds(0.8f);
        m_SkelAni.SortOrder = SortLayer.Field;
        Func.tweens.MoveBy(new(X, Shore), 0.3f, -1, this);
        yield return Wait.Seconds(0.7f);
        (m_State, IsTouchable) = (UnitState.Walk, true);
        MoveSet();
    }

    /// <summary>
    /// Body and reach switch together, so in the leap it neither is touched nor finds targets.
    /// </summary>
    bool IsTouchable { set => m_Box2d.Enabled = m_AttackRange.m_BoxCollider.Enabled = value; }
}
