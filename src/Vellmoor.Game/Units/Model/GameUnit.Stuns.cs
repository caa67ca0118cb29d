namespace Vellmoor.Game;

/// <summary>Times for <see cref="GameUnit.StunSet"/> that stand for a motion. They are compared exactly.</summary>
static class StunCode
{
    public const float SmallPush = -1.111f;
    public const float Hop = -2.222f;
    public const float BigPush = -3.333f;
    public const float Sleep = -4.444f;
}

// How a stun begins. An enemy is moved by the stun's code, a soldier by the kind of its attacker.
abstract partial class GameUnit
{
    const float SleepMarkAhead = 0.15f;

    /// <summary>A stun is running, and another is refused.</summary>
    public bool StunCheck { get; set; }

    /// <summary>The running stun is a sleep, which a hit ends.</summary>
    public bool m_Sleep { get; set; }

    public StunEffect? m_StunEffect { get; set; }
    public float y_StunEffect { get; set; } = 0.05f;
    public float y_StunScale { get; set; } = 0.15f;
    public float y_SleepEffect { get; set; } = 0.55f;

    /// <summary>Confuses an enemy for a time, and turns it on the others in its reach, if there are any.</summary>
    public void Confuse(float seconds)
    {
        m_Buff.BuffSet(BuffIdx.Confusing, 1, seconds);
        if (GameMgr._WaveMgr.List_Enemy.FindAll(other => other != this && m_AttackRange.InBoxCheck(other)) is [_, ..] neighbours)
        {
            m_AttackRange.List_AttackUnit.Clear();
            m_AttackRange.List_AttackUnit.AddRange(neighbours);
        }
        m_Enemy = null;
        if (m_State == UnitState.Walk)
            m_State = UnitState.Attack;
        RangeOutAlarm();
    }

    /// <summary>Attackers after whose knock-back a soldier is put back on its height.</summary>
    public static bool IsPushUnit(GameUnit? unit) => unit is not null && EnemyRoster.Of(unit.m_Index) is { Pushes: true };

    /// <summary>Starts an enemy's stun, and turns a code into the seconds that it lasts.</summary>
    /// <returns>True for a motion or a sleep; false for a plain stun, over which the caller shows stars.</returns>
    public bool EnemyStunSet(ref float time)
    {
        (StunCheck, m_Sleep) = (true, false);
        if (m_State == UnitState.Walk)
        {
            _corMove.Stop();
            StopWalk();
        }
        else if (m_State == UnitState.Attack)
        {
            _corHandle.Pause();
        }
        Freeze();

        var force = 1 + Advisor.PushMan.Fraction;
        float? seconds = time switch
        {
            StunCode.SmallPush => ThrowOutwards(0.25f * force, rise: 0.5f, seconds: 0.3f),
            StunCode.Hop => ThrowOutwards(0.2f, rise: 0.4f, seconds: 0.2f),
            StunCode.BigPush => ThrowOutwards(1.2f * force, rise: 0.6f, seconds: 0.3f),
            StunCode.Sleep => FallAsleep(Defines.SleepTime * (1 + Advisor.Hypnotist.Fraction), m_Buff.Y - Y),
            _ => null,
        };
        time = seconds ?? time;
        return seconds is not null;
    }

    /// <summary>Starts a soldier's stun, and turns the sleep code into the seconds that it lasts.</summary>
    public void TeamStunTopScript(ref float time, GameUnit? unit)
    {
        StopWalk();
        m_BezInfo?.end = true;
        switch (unit)
        {
            case null when time == StunCode.Sleep:
                time = FallAsleep(Defines.SleepTime, y_SleepEffect);
                break;
            case null:
                SeeStars(0.05f, 0.15f, time);
                break;
            case { StunLook: StunLook.Stars }:
                SeeStars(y_StunEffect, y_StunScale, time);
                break;
            case { StunLook: StunLook.Sleep }:
                FallAsleep(time, y_SleepEffect);
                break;
            case { StunLook: StunLook.Pull, m_State: UnitState.Attack }:
                BePulled(unit, time);
                break;
            case { KnockBack: var (halfTravel, spread, rise) }:
                var half = halfTravel + Rand.Range(-spread, spread);
                var away = unit.X > X ? -half : half;
                m_BezInfo = Func.tweens.T_BezierMove(time, XY, new(X + away, Y + (rise ?? half)), new(X + 2 * away, Y), this);
                break;
        }
        Freeze();
    }

    StunLook StunLook => EnemyRoster.Of(m_Index)?.StunLook ?? StunLook.None;

    /// <summary>How this enemy throws a soldier, as it stands now.</summary>
    Throw? KnockBack => EnemyRoster.Of(m_Index) switch
    {
        { ChargeThrows: { } charge } kind => m_State switch
        {
            UnitState.Attack => kind.Throws,
            UnitState.Rush => charge,
            _ => null,
        },
        var kind => kind?.Throws,
    };

    void Freeze() => (m_State, m_SkelAni.TimeScale) = (UnitState.Push, 0);

    float ThrowOutwards(float halfTravel, float rise, float seconds)
    {
        var away = X < 0 ? -halfTravel : halfTravel;
        _corMove = Func.tweens.BezierMove(seconds, XY, new(X + away, Y + rise), new(X + 2 * away, Y), this);
        return seconds;
    }

    float FallAsleep(float seconds, float markHeight)
    {
        m_Sleep = true;
        GameMgr._BEffectMgr.ActiveZZZEffect(new(Facing * SleepMarkAhead, markHeight, 0), this, seconds);
        return seconds;
    }

    void SeeStars(float height, float scale, float seconds) =>
        GameMgr._BEffectMgr.ActiveStunEffect(new(0, height, -2), new Vector2(scale), seconds, this);

    void BePulled(GameUnit puller, float seconds)
    {
        m_AttackRange.See(puller);
        var landing = puller.X > X ? puller.X - 0.5f : puller.X + 0.5f;
        m_BezInfo = Func.tweens.T_BezierMove(seconds, XY, new((X + puller.X) / 2, Y + 0.4f), new(landing, Y), this);
    }
}
