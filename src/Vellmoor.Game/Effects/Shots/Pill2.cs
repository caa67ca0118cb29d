/*
 * Throws a pooled pill in an arc that turns into a standing cloud at its first touch or at
 * landing. SpearSet puts back the flying state and starts the throw. ColideCheck serves pill and
 * cloud alike, and SpearGroundDestroy changes the one into the other.
 */
namespace Vellmoor.Game;

/// <summary>The plague doctor's pill. It bursts into a cloud, and strikes and weakens all who touch either.</summary>
sealed class Pill2 : ArcingShot
{
    const float FlyingRadius = 0.1f, BurstRadius = 0.2f, VulnerableSeconds = 30;

    static readonly Lob Flight = new(35, 140, 0.2f) { TurnShare = 0.4f, LandingY = -1.6f };

    readonly Emitter Obj_Effect;

    public Pill2() : base("shot/pill", new CircleCollider()) => (Obj_Effect = AddEmitter("plague-burst")).UniformScale = 0.6f;

    CircleCollider Circle => (CircleCollider)m_Box2D;

    public void SpearSet(GameUnit master, Vector3 s_pos, Vector3 e_pos)
    {
        (m_Master, Circle.Radius, Obj_Effect.Active) = (master, FlyingRadius, false);
        Throw(Flight, s_pos.X <= e_pos.X, s_pos.XY, Flight.LandingX(s_pos.X, e_pos.X));
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.IsDead || m_Master is null)
            return;
        unit.m_Buff.BuffSet(BuffIdx.Vulnerable, m_Master.m_AtkBuf, VulnerableSeconds);
        Strike(unit);
        // The active emitter marks the cloud: whoever enters it is struck, but must not start the
        // burst and its two seconds again.
        if (!Obj_Effect.Active)
            SpearGroundDestroy();
    }

    protected override void SpearGroundDestroy()
    {
        StopRoutines();
        (Angle, Circle.Radius, Spr_Spear.Active, Obj_Effect.Active) = (0, BurstRadius, false, true);
        ReleaseAfter(2);
    }
}
