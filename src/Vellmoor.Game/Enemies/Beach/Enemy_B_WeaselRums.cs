namespace Vellmoor.Game;

/// <summary>A drunken gunner who flies in over the wall on a rum barrel.</summary>
sealed class Enemy_B_WeaselRums() : RumWeasel(Kind, muzzleHeight: 0.81f)
{
    static readonly EnemyKind Kind = new(UnitKind.B_WeaselRums)
    {
        Ranged = RangedIn.Walls,
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -0.111f) { Out = 12 },
        Sent = new(EnemyBand.Middle, MapThema.Beach, 0),
        Reach = 3.5f,
        Clips = [(str_fly2, 0)],
        AttackSound = Shot,
        DeathSound = Sfx.RumWeaselDiesWhimper,
    };
}
