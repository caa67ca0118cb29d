/*
 * Supplies only the entry, wave and sound settings of one shielded weasel; ShieldedEnemy receives
 * them through Kind and provides the behaviour.
 */
namespace Vellmoor.Game;

/// <summary>A weasel behind a shield.</summary>
sealed class Enemy_WeaselShield() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.WeaselShield)
    {
        BoltHeight = 0.5f,
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Basic, 3),
        AttackSound = Sfx.ShieldWeaselBash,
        SoundDelay = 0.5f,
        DeathSound = Sfx.ShieldWeaselWhimper,
    };
}
