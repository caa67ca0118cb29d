/*
 * Names of animation clips and skins, kept as constants so that callers don't repeat the literal
 * strings. The values must match the names in the figures' data exactly; several differ by a
 * single letter or digit, such as summon, summons and summons2.
 */
namespace Vellmoor.Game;

// The names of the figures' clips and skins.
static partial class Defines
{
    public const string basic = "basic";
    public const string elite = "elite";

    public const string idle = "idle";
    public const string idle2 = "idle2";
    public const string attack = "attack";
    public const string attack1 = "attack1";
    public const string attack2 = "attack2";
    public const string run = "run";
    public const string run2 = "run2";
    public const string walk = "walk";
    public const string heal = "heal";
    public const string skill = "skill";
    public const string die = "die";
    public const string jump = "jump";
    public const string fire = "fire";
    public const string defcon = "defcon";
    public const string defcon2 = "defcon2";
    public const string defcon_run = "defcon_run";
    public const string defcon_run2 = "defcon_run2";
    public const string summon = "summon";
    public const string summons = "summons";
    public const string summons2 = "summons2";
    public const string summon_end = "summon_end";
    public const string buff = "buff";
    public const string rush = "rush";
    /// <summary>
    /// Here and in the next constant the identifier differs from the clip name, so search for the
    /// value too.
    /// </summary>
    public const string GunLongAtk = "attack_fire";
    public const string GunReload = "attack_reload";

    /// <summary>
    /// Indexed from zero: index 1 gives "run2", index 4 "run5".
    /// </summary>
    public static readonly string[] Arr_Run = [run, run2, "run3", "run4", "run5"];
}
