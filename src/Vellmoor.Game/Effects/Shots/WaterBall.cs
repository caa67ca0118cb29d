namespace Vellmoor.Game;

/// <summary>The hydra's ball of water, which rolls along the ground and knocks back the first soldier it meets.</summary>
sealed class WaterBall : Projectile
{
    readonly Emitter Obj_HitEffect;

    public WaterBall() : base("shot/water", new CircleCollider(0.3f), ContactLayer.Soldier) =>
        (Obj_HitEffect, Trail.Width, Trail.Color) = (AddEmitter("splash"), 0.4f, Color.Hex(0x8fd0e8));

    /// <summary><paramref name="right"/> says that it rolls to the right.</summary>
    public void Fire(Vector3 s_pos, bool right, GameUnit unit)
    {
        (m_Master, Obj_HitEffect.Active, Spr_Spear.FlipX) = (unit, false, !right);
        Launch(new(s_pos.X + 1.1f * Sign(right), -1.1f), 0, trailDelay: 0);
        FlyStraight(0.6f, XY + new Vector2(7 * Sign(right), -0.5f));
    }

    protected override void ColideCheck(GameUnit unit)
    {
        SpearGroundDestroy();
        Strike(unit);
        if (!unit.IsDead)
            unit.StunSet(0.5f, m_Master);
    }

    protected override void SpearGroundDestroy() => Vanish(0.8f, Obj_HitEffect);
}
