namespace Vellmoor.Game;

/// <summary>The stone of slingers and stone carts, which stuns the one enemy that it hits.</summary>
sealed class Stone3 : ArcingShot, IShieldStopped
{
    static readonly Lob Flight = new(0, 0, 0.2f);

    bool m_AdCheck, m_right;

    public Stone3() : base("shot/stone", new CircleCollider(0.14f)) => Spr_Spear.UniformScale = 0.55f;

    protected override (float, int, int) Bounce => (0.7f, 0, 0);

    /// <summary><paramref name="ad"/> doubles the stun; <paramref name="right"/> says that the thrower faces right.</summary>
    public void SpearSet(GameUnit master, bool ad, bool right)
    {
        Arm(master);
        (m_AdCheck, m_right) = (ad, right);
    }

    public void ThrowSpear(Vector3 s_pos, Vector3 e_pos)
    {
        Vector2 from = m_Master is { m_Index: UnitKind.StoneCar }
            ? new(m_Master.X + 0.13f * Sign(m_right), -1.01f)
            : new(s_pos.X + 0.15f * Sign(m_right), s_pos.Y);
        Throw(Flight, !m_right, from, Flight.LandingX(s_pos.X, e_pos.X));
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.m_HP < 1)
            return;
        Strike(unit);
        if (!unit.IsDead)
            unit.StunSet(m_AdCheck ? 1 : 0.5f, m_Master);
        HitSound.Play();
        Vanish(0.5f);
    }
}
