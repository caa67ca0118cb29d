namespace Vellmoor.Game;

/// <summary>
/// A mortar crew behind the wall. Each shot lobs a ball over it that bursts among the enemies where it lands, and still
/// does so when the crew has fallen meanwhile.
/// </summary>
sealed class Mortar2() : RangedSoldier(Kind)
{
    /// <summary>Where the ball leaves the barrel, ahead of and above the crew's feet.</summary>
    static readonly Vector2 Barrel = new(0.54f, 0.72f);

    static readonly RangedKind Kind = new(UnitKind.Mortar2)
    {
        MarkedReach = 12,
        MarkedInside = true,
        Card = CardNo.Mortar2,
        IsClose = false,
        IsLong = true,
        Spawn = new(-1.4f, -1.44f),
        PostOffset = -1.0f,
        PostSpread = 0.2f,
        Reach = 15,
        Sight = 17,
        Muzzle = Barrel,
        Greeting = Sfx.MortarGreet,
        DeathCry = Sfx.MortarFall,
        HitSound = Sfx.Cannon,
        StaysWithoutWall = true,
        // It keeps the target that it has rather than take the nearest, and walks as a fighter does.
        SortsTargets = false,
        KeepsWalking = false,
        ChecksBeforeDrawing = true,
    };

    /// <summary>Once wound up it takes a frame to lay the barrel, and only then looks at what is there to shell.</summary>
    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return WindUp();
        yield return Wait.Frame;
        OnImpact();
    }

    protected override void Shoot(GameUnit target)
    {
        FlashMuzzle();
        var ball = PoolMgr.Pool<CannonBall>().GetNextObj();
        ball.TeamBallFire(ShotOrigin(Barrel with { X = Barrel.X * Facing }), target.Position, this);
    }
}
