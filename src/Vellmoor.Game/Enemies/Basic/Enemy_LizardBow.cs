namespace Vellmoor.Game;

/// <summary>A lizard that looses three arrows at once.</summary>
sealed class Enemy_LizardBow() : ShootingEnemy(Kind)
{
    const int Arrows = 3;

    static readonly EnemyKind Kind = new(UnitKind.LizardBow)
    {
        Reach = 11,
        AttackSound = Sfx.LizardBowmanBow,
        DeathSound = Sfx.LizardBowmanRasp,
    };

    protected override void ThrowSpear(Vector3 aim)
    {
        for (var number = 0; number < Arrows; number++)
        {
            var arrow = PoolMgr.Pool<LizardArrow>().GetNextObj(Muzzle);
            arrow.SpearSet(this, m_Index);
            arrow.ThrowSpear(CurRight, number, Muzzle, aim);
        }
    }
}
