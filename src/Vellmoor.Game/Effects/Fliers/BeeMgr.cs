/*
 * Sends a sensor box and its bees outward until the flight runs out or the box meets a suitable
 * enemy. BeeActive resets the pooled state and starts the flight, and RangeCheck then decides:
 * with a stun time the bees' own colliders do the work through Sting, without one RangeCheck
 * confuses the enemy itself. Linger turns the flight into a hover, and m_ActTime, which it
 * advances, shortens the stuns that Sting deals.
 */
namespace Vellmoor.Game;

/// <summary>A swarm that flies outward, stops at the first enemy, and stuns or confuses those whom it meets.</summary>
sealed class BeeMgr : PooledNode
{
    const int Bees = 7;
    const float Speed = 2, AppearSeconds = 0.2f, LingerSeconds = 2.5f, FadeSeconds = 0.5f, BeyondWalls = 15;

    readonly Bee[] m_Bee;
    readonly BoxCollider m_Box2D;
    float m_EndX, m_StunTime, m_ActTime, m_ConfTime;
    bool isFlying;

    public BeeMgr()
    {
        m_Box2D = AddSensor(new BoxCollider { LocalY = 0.4f }, RangeCheck);
        m_Bee = [.. Enumerable.Range(0, Bees).Select(index => Add(new Bee(index, Sting)))];
    }

    /// <summary>With a stun time it stuns; without, it confuses.</summary>
    public void BeeActive(Vector3 pos, float stunTime, float confusionTime)
    {
        (XY, m_StunTime, m_ConfTime, m_ActTime, isFlying) = (pos.XY, stunTime, confusionTime, 0, true);
        (m_Box2D.Size, m_Box2D.Enabled, m_EndX) = (new(1, 1.4f), true, EndOfFlight(Sign(X > 0)));
        foreach (var (index, bee) in m_Bee.Index())
        {
            bee.Active = false;
            // Bees appear one after another, the first at once and the seventh after 1.2 seconds.
            After(Wait.Seconds(index * AppearSeconds), () => bee.BeeInit(pos.X > 0));
        }
        var seconds = Func.DistanceX(X, m_EndX) / Speed;
        Tweens.MoveBy(new(m_EndX, Y), seconds, this);
        // A short flight still lasts 7 * 0.2 = 1.4 seconds, so the last bee has appeared before
        // the node is released.
        ReleaseAfter(Math.Max(seconds, Bees * AppearSeconds));
    }

    /// <summary>
    /// With outer walls at -6 and 8 a flight to the right ends at 23 and one to the left at -21.
    /// This takes the first wall in the list as the leftmost and the last as the rightmost. A lone
    /// wall at 5 gives 6 or -6.
    /// </summary>
    float EndOfFlight(int way) => GameMgr._BuildingMgr.List_Wall switch
    {
        [var left, .., var right] => (way > 0 ? right : left).X + way * BeyondWalls,
        [var only] => way * (Math.Abs(only.X) + 1),
        _ => way * Math.Abs(m_EndX),
    };

    void RangeCheck(GameUnit enemy)
    {
        if (enemy.IsDead)
            return;
        if (m_StunTime != 0)
        {
            m_Box2D.Enabled = false;
            Linger(m_StunTime);
        }
        else if (!enemy.m_Buff.BufCheck(BuffIdx.Confusing) && !enemy.m_Elite && enemy.m_State != UnitState.Jump)
        {
            // The box stays on and widens, so enemies who come in during the hover are confused
            // too; their calls to Linger return early.
            m_Box2D.Width = 1.4f;
            Linger(LingerSeconds);
            enemy.Confuse(m_ConfTime);
        }
    }

    void Linger(float seconds)
    {
        if (!isFlying)
            return;
        isFlying = false;
        // Has to come before the new waits below, which it would otherwise cancel along with those
        // of the flight.
        StopRoutines();
        Array.ForEach(m_Bee, bee => bee.m_ResetCheck = true);
        Tweens.Over(this, seconds, t => m_ActTime = t * seconds);
        After(Wait.Seconds(seconds), () => Array.ForEach(m_Bee, bee => bee.BeeOff(FadeSeconds)));
        ReleaseAfter(seconds + FadeSeconds);
    }

    void Sting(Collider other)
    {
        // A bee stuns only for what is left: with a stun time of 3 and 1.2 seconds of hovering,
        // 1.8 seconds. The last 0.1 second is not worth a stun, and a confusing swarm, whose stun
        // time is 0, never gets past this test.
        if (m_StunTime - m_ActTime is > 0.1f and var left)
            (other.Owner as GameUnit)?.StunSet(left, null);
    }
}

/// <summary>One bee of a swarm. It loops about its place, the more wildly once the swarm has met an enemy.</summary>
sealed class Bee : Node, IUpdate
{
    readonly SpriteNode m_Spr;
    float phase;

    public Bee(int index, Action<Collider> touched)
    {
        (phase, At) = (index * 2.4f, new(0.4f * MathF.Cos(index * 2.4f), 0.35f + 0.1f * index));
        m_Spr = Add(new SpriteNode("prop/bee") { UniformScale = 0.32f, SortOrder = SortLayer.Effects });
        var reach = Add(new CircleCollider(0.3f) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy });
        // Both events are needed, since an enemy who stays in touch raises no second entry.
        reach.Entered += touched;
        reach.Stayed += touched;
    }

    public bool m_ResetCheck { get; set; }

    public void BeeInit(bool right)
    {
        (Active, m_ResetCheck, m_Spr.FlipX, m_Spr.Alpha) = (true, false, !right, 0);
        Func.tweens.FadeIn(0.5f, 1, m_Spr);
    }

    public void BeeOff(float seconds) => Func.tweens.FadeOut(seconds, 0, m_Spr);

    void IUpdate.Update()
    {
        phase += Time.Delta * (m_ResetCheck ? 11 : 6);
        m_Spr.At = new Vector2(MathF.Cos(phase), 0.6f * MathF.Sin(1.7f * phase)) * (m_ResetCheck ? 0.25f : 0.12f);
    }
}
