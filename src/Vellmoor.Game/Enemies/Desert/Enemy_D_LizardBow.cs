/*
 * Sets up an archer from its stats and one override, ThrowSpear, which turns each shot into a
 * pooled LizardArrow sent from the muzzle.
 */
namespace Vellmoor.Game;

/// <summary>A lizard whose burning arrows set the ground alight where they miss.</summary>
sealed class Enemy_D_LizardBow() : ShootingEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_LizardArcher)
    {
        Ranged = RangedIn.Throws,
        Enters = new(EnemyFamily.Lizard, Y: -1.65f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Desert, 1),
        Reach = 11,
        AttackSound = Sfx.Bow,
        DeathSound = Sfx.PoisonThrowerRasp,
    };

    protected override void ThrowSpear(Vector3 aim)
    {
        var arrow = PoolMgr.Pool<LizardArrow>().GetNextObj(Muzzle);
        arrow.SpearSet(this, m_Index);
        // The 0 stands where the scorpion's volley passes its ArrowArc of 3.
        arrow.ThrowSpear(CurRight, 0, Muzzle, aim);
    }
}
