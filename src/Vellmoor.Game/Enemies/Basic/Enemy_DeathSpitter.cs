/*
 * Turns one throw into a timed burst: ThrowSpear starts VolleysC, which spits twelve balls in four
 * volleys at 0, 0.4, 0.8 and 1.2 seconds.
 */
namespace Vellmoor.Game;

/// <summary>A bloated rat that spits four volleys of three balls a swing.</summary>
sealed class Enemy_DeathSpitter() : SpittingEnemy(Kind)
{
    const int Volleys = 4, BallsPerVolley = 3;
    const float VolleyGap = 0.4f;

    static readonly EnemyKind Kind = new(UnitKind.DeathSpitter)
    {
        Aims = EnemyAim.Lookouts,
        Ranged = RangedIn.All,
        Enters = new(EnemyFamily.Rat, Y: -1.69f, Z: -1.102f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Early, null, 2),
        Reach = 9,
        BodyWidth = 1.3f,
        Attack = "Attack",
        Idle = Panting,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Clips = [("Attack", 2.1f)],
        AttackSound = Sfx.SpitterSpit,
        DeathSound = Sfx.SpitterRasp,
    };

    /// <summary>
    /// Restart puts the burst in the shared _corHandle, so whatever stops that handle also stops
    /// the volleys still to come.
    /// </summary>
    protected override void ThrowSpear(Vector3 aim) => Restart(ref _corHandle, VolleysC(aim));

    /// <summary>Once begun, the volleys go on at the last aim.</summary>
    IEnumerator<Wait> VolleysC(Vector3 aim)
    {
        for (var volley = 0; volley < Volleys; volley++)
        {
            if (volley > 0)
            {
                yield return Wait.Seconds(VolleyGap);
                Kind.AttackSound.Play();
            }
            // Each volley follows the current aim; when Aim is null it keeps the last one, so the
            // burst never lacks a target point.
            aim = Aim ?? aim;
            for (var ball = 0; ball < BallsPerVolley; ball++)
                Spit(Position, aim);
        }
    }
}
