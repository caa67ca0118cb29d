/*
 * Sets a lizard apart from the others by its values alone: there are no overrides here, so the
 * crowd blow, the throw and the stun rule are all carried out by Enemy from Kind.
 */
namespace Vellmoor.Game;

/// <summary>A lizard whose blow throws back a whole crowd.</summary>
sealed class Enemy_LizardGeneral() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.LizardGeneral)
    {
        Throws = new(1, 0.1f),
        BoltHeight = 1,
        Enters = new(EnemyFamily.Lizard, Y: -1.25f, Z: -1.111f),
        Rank = EnemyRank.Elite,
        Pushes = true,
        Sent = new(EnemyBand.Late, MapThema.Basic, 0),
        Reach = 2.8f,
        BodyWidth = 1,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Cleaves = true,
        HitStun = 0.3f,
        PoolWait = 1,
        AttackSound = Sfx.LizardGeneralHiss,
        DeathSound = Sfx.LizardGeneralRasp,
    };
}
