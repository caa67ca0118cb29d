namespace Vellmoor.Game;

/// <summary>A soldier who shoots plain arrows, which start at <paramref name="bow"/> from its origin.</summary>
abstract class Archer(RangedKind kind, Vector2 bow) : RangedSoldier(kind)
{
    protected override void Shoot(GameUnit target)
    {
        var arrow = PoolMgr.Pool<BowArrow>().GetNextObj();
        arrow.SpearSet(this);
        arrow.Position = ShotOrigin(bow);
        arrow.ThrowSpear(m_SkelAni.FlipX, arrow.Position, target.Position);
    }
}
