namespace Vellmoor.Game;

/// <summary>Throws one stone at a time from just behind its wall; the stone stuns the first enemy that it hits.</summary>
sealed class StoneM() : RangedSoldier(Kind)
{
    const string Attack = "range_attack_backup_backup";

    static readonly RangedKind Kind = new(UnitKind.StoneM)
    {
        StandsBehind = true,
        MarkedReach = 9,
        MarkedInside = true,
        Card = CardNo.StoneM,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 10,
        Sight = 12,
        Attack = Attack,
        Greeting = Sfx.StoneThrowerGrunt,
        DeathCry = Sfx.StoneThrowerGroan,
        HitSound = Sfx.ThrownStoneSwish,
        StaysWithoutWall = true,
    };

    protected override void Shoot(GameUnit target)
    {
        var stone = PoolMgr.Pool<Stone3>().GetNextObj();
        stone.SpearSet(this, ad: true, right: !m_SkelAni.FlipX);
        stone.ThrowSpear(Position, target.Position);
    }
}
