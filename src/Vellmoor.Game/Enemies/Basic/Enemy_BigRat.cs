/*
 * Hands Enemy a table of traits and overrides nothing, so the base class runs the whole fight and
 * a change to this rat is a change to a value in Kind.
 */
namespace Vellmoor.Game;

/// <summary>A huge rat whose bite throws back a whole crowd.</summary>
sealed class Enemy_BigRat() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.BigRat)
    {
        Throws = new(0.5f, 0.1f),
        Enters = new(EnemyFamily.Rat, Y: -1.7f, Z: -1.1f),
        Rank = EnemyRank.Elite,
        Pushes = true,
        Sent = new(EnemyBand.Early, null, 0),
        Reach = 3.6f,
        BodyWidth = 1.8f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Cleaves = true,
        HitStun = 0.3f,
        AttackSound = Sfx.BigRatGrowl,
        DeathSound = Sfx.BigRatGroan,
    };
}
