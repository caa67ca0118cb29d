/*
 * Holds only the settings of a dashing lancer; the ride itself is DashingSoldier's, so a change to
 * the dash belongs there and a change of numbers here.
 */
namespace Vellmoor.Game;

/// <summary>A lancer who rides through the enemy and back.</summary>
sealed class DuckNight() : DashingSoldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.DuckNight)
    {
        Card = CardNo.DuckNight,
        Spawn = new(1.4f, -1.69f),
        Speed = 3.8f,
        Reach = 1.6f,
        BodyWidth = 0.7f,
        SleepMarkHeight = 0.9f,
        EliteIdle = "elite_idle",
        EliteRun = "elite_run",
        Greeting = Sfx.RiderGreet,
        DeathCry = Sfx.RiderFall,
        HitSound = Sfx.ShieldHoofStoneBash,
    };
}
