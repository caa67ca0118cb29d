namespace Vellmoor.Game;

/// <summary>An archer's arrow, which hurts the first living enemy that it touches.</summary>
sealed class BowArrow() : ArcingShot("GameScene/Unit/OurUnit/BowMouse/BowArrow", new BoxCollider(0.12f, 0.45f)), IShieldStopped
{
    static readonly Lob Flight = new(45, 120, 0.15f) { Scatter = (2.5f, 4) };

    // Our arrow picture is drawn at the size that it shows for most bowmen, so it keeps scale 1; the merchant's
    // archer shoots a shorter one, two thirds as long.
    public void SpearSet(GameUnit master) => (m_Master, UniformScale) = (master, master.m_Index == UnitKind.ArrowM ? 2 / 3f : 1);

    /// <summary><paramref name="right"/> says that the shooter's figure is mirrored, and so faces left.</summary>
    public void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos) =>
        Throw(Flight, right, new(s_pos.X, s_pos.Y - HandDrop), Flight.LandingX(s_pos.X, e_pos.X));

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.m_HP < 1)
            return;
        Strike(unit);
        HitSound.Play();
        Release();
    }
}
