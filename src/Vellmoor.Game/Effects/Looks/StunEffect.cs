/*
 * Shows two pooled marks over units: a stun lasts a set time and may follow its unit, while a
 * sleep mark polls its unit and ends early on waking. A followed unit and its StunEffect hold each
 * other through m_Matser and m_StunEffect. LateUpdate moves the mark only while both links agree,
 * and OnLifeEnded drops them before the object is used again.
 */
namespace Vellmoor.Game;

/// <summary>The stars that circle over a stunned unit.</summary>
sealed class StunEffect : PooledNode, ILateUpdate
{
    public static readonly Vector2 UsualScale = new(0.2f);

    const string Circling = "StunEffectAni";
    const float Lift = 0.2f, Depth = -2;
    const int Stars = 3;

    readonly Animator m_Animator;
    readonly Node ring;
    GameUnit? m_Matser;
    Vector2 Pos_Dif;

    public StunEffect()
    {
        // 1 / 0.2 = 5 cancels UsualScale, so a stun scaled 0.4 shows the ring at twice its size.
        ring = Add(new SpriteNode("status/stun-ring") { SortOrder = SortLayer.Effects, UniformScale = 1 / UsualScale.X });
        m_Animator = Add(new Animator());
        var circling = m_Animator.Loop(Circling, 0.9f);
        for (var i = 0; i < Stars; i++)
        {
            var star = ring.Add(new SpriteNode("status/star") { SortOrder = SortLayer.Effects + 1 });
            var start = MathF.Tau * i / Stars;
            // Stars start a third of a turn apart, and each gains a full turn per loop, so the
            // repeat has no jump.
            circling.Value(turn => Orbit(star, turn), (0, start), (circling.Seconds, start + MathF.Tau));
        }
    }

    public void StunActive(Vector3 position, float time) => StunActive(position, UsualScale, time);

    public void StunActive(Vector3 position, Vector2 scale, float time)
    {
        (LocalScale, Position, ring.LocalY) = (scale, new(position.X, position.Y + Lift, Depth), 0);
        m_Animator.Play(Circling);
        ReleaseAfter(time);
    }

    /// <summary>Follows the unit.</summary>
    public void StunActive(Vector3 offset, Vector2 scale, float time, GameUnit unit)
    {
        StunActive(unit.Position, scale, time);
        (m_Matser, unit.m_StunEffect, Pos_Dif) = (unit, this, new(offset.X, offset.Y + 2 * Lift));
    }

    public void StunExit() => Release();

    void ILateUpdate.LateUpdate()
    {
        // A newer stun on the unit takes over the link; this one then stays put until its time
        // ends.
        if (m_Matser is not { } unit || unit.m_StunEffect != this)
            return;
        XY = unit.XY + Pos_Dif;
        ring.Y = Math.Max(Y, unit.HeadY);
    }

    protected override void OnLifeEnded()
    {
        // Clears only its own link, or an older stun ending would cut off a newer one.
        if (m_Matser?.m_StunEffect == this)
            m_Matser.m_StunEffect = null;
        m_Matser = null;
    }

    /// <summary>
    /// Traces a flat ellipse: a star shrinks to 0.75 at the top and grows to 1.25 at the bottom, as
    /// if nearer.
    /// </summary>
    static void Orbit(Node star, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn);
        (star.At, star.UniformScale, star.LocalAngle) = (new(0.34f * cos, 0.1f * sin), 1 - 0.25f * sin, 25 * cos);
    }
}

/// <summary>The marks that rise from a sleeper.</summary>
sealed class ZZZEffect : PooledNode
{
    const float CheckSeconds = 0.1f;

    public ZZZEffect() => AddEmitter("sleep");

    protected override bool StopsAtGameOver => true;

    public void ZZZActive(GameUnit master, Vector3 offset, float time)
    {
        Position = new(master.XY + offset.XY, 0);
        Run(WatchC(master, time));
    }

    public void Kill_ZZZ() => Release();

    IEnumerator<Wait> WatchC(GameUnit master, float time)
    {
        for (var passed = 0f; master.m_Sleep && passed < time; passed += CheckSeconds)
            yield return Wait.Seconds(CheckSeconds);
        Release();
    }
}
