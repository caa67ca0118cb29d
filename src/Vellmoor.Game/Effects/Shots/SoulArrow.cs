namespace Vellmoor.Game;

/// <summary>The soul tower's bolt, which flies straight through its target into the ground.</summary>
sealed class SoulArrow : Projectile
{
    const float Overshoot = 1.5f, AimY = -1.85f;

    static readonly Clip BurstSound = Sfx.SoulBoltHitsSoul;
    static readonly Color Pale = Color.Hex(0xa8e4ff);

    readonly Emitter Obj_Destroy;
    Building? m_Building;

    public SoulArrow() : base("shot/wisp", new BoxCollider(0.3f, 0.4f))
    {
        Obj_Destroy = AddEmitter("magic-burst");
        // Its wisp is drawn upright; the bolt's own angle lays it level.
        (Obj_Destroy.Color, Spr_Spear.LocalAngle) = (Pale, 90);
    }

    public void SpearSet(Building building) => (m_Building, Spr_Spear.Color, Obj_Destroy.Active) = (building, Pale, false);

    public void ThrowSpear_Pg(Vector3 s_pos, Vector3 e_pos)
    {
        var end = Overshoot * new Vector2(e_pos.X, AimY);
        // Measured from the city's centre, the overshoot would lead away from a target on the city side.
        if ((e_pos.X - s_pos.X) * e_pos.X < 0)
            end = Vector2.Lerp(s_pos.XY, new(e_pos.X, Defines.GroundLine + 0.3f), Overshoot);
        Launch(s_pos.XY, -90 * Sign(s_pos.X < e_pos.X), trailDelay: null);
        FlyStraight(0.12f * Func.DistanceX(s_pos.X, end.X), end);
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (m_Building is null || unit.m_HP < 1)
            return;
        var damage = m_Building.m_CardInfo.Effect_ValueA;
        FireCharge.Spend(m_Building, Position, charge => Func.Ceil(charge * Defines.FireDmg * damage / 100));
        unit.SetHP(-damage);
        BurstSound.Play();
        SpearGroundDestroy();
    }

    protected override void SpearGroundDestroy() => Vanish(1.5f, Obj_Destroy);
}
