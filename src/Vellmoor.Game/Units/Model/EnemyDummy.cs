namespace Vellmoor.Game;

/// <summary>A target that stands still and cannot be killed.</summary>
sealed class EnemyDummy : GameUnit
{
    public EnemyDummy(int hp) : base(new UnitTemplate(nameof(UnitKind.Enemy1)), UnitIndex.Enemy) =>
        (m_HP, m_SkelAni.Visible, m_Box2d.Enabled) = (hp, true, true);
}
