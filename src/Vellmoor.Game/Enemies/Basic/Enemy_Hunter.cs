/*
 * Takes a spear from the pool for each throw and sends it from the muzzle towards the aim, while
 * ShootingEnemy decides when to throw.
 */
namespace Vellmoor.Game;

/// <summary>A weasel that throws spears.</summary>
sealed class Enemy_Hunter() : ShootingEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.Hunter)
    {
        Ranged = RangedIn.All,
        Enters = new(EnemyFamily.Weasel, Y: -1.6f, Z: -1.111f),
        Sent = new(EnemyBand.Middle, MapThema.Basic, 2),
        Reach = 9,
        AttackSound = Sfx.HunterSwish,
        DeathSound = Sfx.HunterWhimper,
    };

    protected override bool LooksAgain => false;

    protected override void ThrowSpear(Vector3 aim)
    {
        // The pooled spear is given its thrower before it is launched.
        var spear = PoolMgr.Pool<WeaselSpear>().GetNextObj(Muzzle);
        spear.SpearSet(this);
        spear.ThrowSpear(CurRight, Muzzle, aim);
    }
}
