/*
 * Gives the shared LizardTwin behaviour one twin's stats, blow times and link to the other. The
 * twins find each other through two fields of Waves, which each fills on entering.
 */
namespace Vellmoor.Game;

/// <summary>The elder twin, whose rage lands three blows.</summary>
sealed class Enemy_D_LizardTwinA() : LizardTwin(Kind, "basic_defalt", Sfx.FirstTwinRage)
{
    static readonly EnemyKind Kind = TwinKind(UnitKind.D_LizardTwinA) with
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.35f, Z: -1.111f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Desert, 1),
        AttackSound = Sfx.FirstTwinAxe,
        DeathSound = Sfx.FirstTwinRasp,
        Clips = [(str_angry, 1.9f), (str_angry_attack, 0)],
    };

    /// <summary>
    /// The last time, 1.9, equals the figure beside str_angry in Clips; the other twin pairs 1.3
    /// with 1.3.
    /// </summary>
    protected override float[] RageBlows { get; } = [0.5f, 1.3f, 1.9f];

    protected override LizardTwin? Partner => Waves.m_DL_TwinB;

    protected override void OnEntered()
    {
        // Set before the base entry runs, because the other twin's Partner reads it.
        Waves.m_DL_TwinA = this;
        base.OnEntered();
    }
}
