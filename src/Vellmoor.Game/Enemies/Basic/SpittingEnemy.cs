namespace Vellmoor.Game;

/// <summary>A rat that spits balls of bile. Its box passes over all soldiers but watchmen and bowmen.</summary>
abstract class SpittingEnemy(EnemyKind kind) : ShootingEnemy(kind)
{
    protected const string Panting = "idle3";

    protected override bool LooksAgain => false;

    protected override bool AlwaysSounds => true;

    protected void Spit(Vector3 from, Vector3 aim)
    {
        var ball = PoolMgr.Pool<SpitterBall>().GetNextObj(from);
        ball.SpearSet(this);
        ball.ThrowSpear(CurRight, from, aim);
    }
}
