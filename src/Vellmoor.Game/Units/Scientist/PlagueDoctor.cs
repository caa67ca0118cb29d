namespace Vellmoor.Game;

/// <summary>
/// Stays inside its wall and lobs pills over it. Each enemy that a pill or its cloud touches is struck and made
/// Vulnerable by the card's value D for 30 s.
/// </summary>
sealed class PlagueDoctor() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.PlagueDoctor)
    {
        AnswersAlarms = false,
        MarkedReach = 11,
        MarkedInside = true,
        Card = CardNo.PlagueDoctor,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1.2f, 0.84f, -0.301f),
        ArrivesFacingCentre = true,
        PostOffset = -1.2f,
        Reach = 10,
        Sight = 12,
        StunMarkHeight = 0.15f,
        Greeting = Sfx.PlagueDoctorGrunt,
        DeathCry = Sfx.PlagueDoctorGroan,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
    };

    protected override void Shoot(GameUnit target) =>
        PoolMgr.Pool<Pill2>().GetNextObj().SpearSet(this, Position, target.Position);
}
