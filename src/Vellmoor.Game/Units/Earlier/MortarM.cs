namespace Vellmoor.Game;

/// <summary>An earlier mortar behind the wall: it lobs a ball that hurts every enemy where it lands, then reloads.</summary>
sealed class MortarM() : ReloadingSoldier(Kind, "reload")
{
    const float LaunchY = -1.5f, LandingY = -1.4f;

    static readonly RangedKind Kind = new(UnitKind.Mortar)
    {
        StandsBehind = true,
        Spawn = new(-1),
        PostOffset = -1,
        PostSpread = 0.2f,
        Reach = 14,
        Sight = 15,
        HitSound = Sfx.Cannon,
        Attack = "fire",
        OtherClips = ["reload"],
        Muzzle = new(0.3f, 0.55f),
        StaysWithoutWall = true,
        ChecksBeforeDrawing = true,
    };

    protected override void Fire(GameUnit target)
    {
        FlashMuzzle();
        PoolMgr.Pool<CannonBall>().GetNextObj().TeamBallFire(new(X, LaunchY, 0), new(target.X, LandingY, 0), this);
    }
}
