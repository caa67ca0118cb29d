/*
 * Answers each throw that ShootingEnemy orders with three pooled arrows, launched in the same
 * call.
 */
namespace Vellmoor.Game;

/// <summary>A lizard that looses three arrows at once.</summary>
sealed class Enemy_LizardBow() : ShootingEnemy(Kind)
{
    const int Arrows = 3;

    static readonly EnemyKind Kind = new(UnitKind.LizardBow)
    {
        BoltHeight = 0.7f,
        Ranged = RangedIn.All,
        Enters = new(EnemyFamily.Lizard, Y: -1.65f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Basic, 1),
        Reach = 11,
        AttackSound = Sfx.LizardBowmanBow,
        DeathSound = Sfx.LizardBowmanRasp,
    };

    protected override void ThrowSpear(Vector3 aim)
    {
        // The arrows share muzzle, aim and direction; only the number, 0 to 2, tells ThrowSpear
        // which of them it is launching.
        for (var number = 0; number < Arrows; number++)
        {
            var arrow = PoolMgr.Pool<LizardArrow>().GetNextObj(Muzzle);
            arrow.SpearSet(this, m_Index);
            arrow.ThrowSpear(CurRight, number, Muzzle, aim);
        }
    }
}
