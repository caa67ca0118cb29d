namespace Vellmoor.Game;

/// <summary>A level bolt that passes through enemies until its hits are used up. Shields do not stop it.</summary>
abstract class PiercingBolt() : Projectile("shot/bolt", new BoxCollider(0.5f, 0.14f))
{
    const float Seconds = 0.5f;

    protected int m_AttackNum { get; set; }

    protected void Shoot(bool right, Vector2 from, float endX, float trailDelay)
    {
        Spr_Spear.FlipX = !right;
        Launch(from, 0, trailDelay);
        FlyStraight(Seconds, new(endX, from.Y));
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (m_AttackNum < 1 || unit.m_HP < 1)
            return;
        Strike(unit);
        HitSound.Play();
        if (--m_AttackNum == 0)
            SpearGroundDestroy();
    }

    protected override void SpearGroundDestroy() => Vanish(0.5f);
}

/// <summary>The scorpion's heavy bolt, which pierces as many as its card says.</summary>
sealed class ScorpionArrow : PiercingBolt
{
    public void SpearSet(GameUnit master) => (m_Master, m_AttackNum, UniformScale) = (master, (int)master.m_AtkBuf, 1.4f);

    /// <summary><paramref name="right"/> says that the shooter faces right.</summary>
    public void ThrowSpear(bool right, Vector3 s_pos) =>
        Shoot(right, new(s_pos.X + 0.47f * Sign(right), -1.25f),
            s_pos.X + Sign(right) * (Advisor.RobinHood2.IsOwned ? 18 : 12), trailDelay: 0.1f);
}

/// <summary>A crossbow's bolt.</summary>
sealed class Balt : PiercingBolt
{
    public void SpearSet(GameUnit master)
    {
        Arm(master);
        m_AttackNum = 2 + (Advisor.CrossBowMaster.IsOwned ? Advisor.CrossBowMaster.ValueA : 0);
    }

    /// <inheritdoc cref="ScorpionArrow.ThrowSpear"/>
    public void ThrowSpear(bool right, Vector3 s_pos) =>
        Shoot(right, new(s_pos.X, s_pos.Y + 0.3f), s_pos.X + 9 * Sign(right), trailDelay: 0.2f);
}
