/*
 * Gives names to the effect clips of the beach enemies, so that callers write a name and a verb
 * such as Play instead of a bank and a number. A field is only a value: Clip looks up the scene's
 * SfxMgr at the moment of the call, so these fields can be made before a scene exists and outlive
 * it. The bank number, 1 or 2 here, decides which SoundBank of the scene does the work.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/enemies-beach.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    /// <summary>
    /// Both ends count. Pick calls Next(130, 132), whose upper bound is left out, so a play gives
    /// 130 or 131.
    /// </summary>
    public static readonly Clip MushroomCrabStepsStomp = new(1, 130, 131);
    public static readonly Clip KrakenStepsSplat = new(1, 132, 133);
    public static readonly Clip MushroomCrabTrap = new(1, 205, 206);
    public static readonly Clip MushroomCrabDeathRoar = new(1, 207);
    public static readonly Clip SporesFumes = new(1, 208);
    public static readonly Clip SleepCloudLullaby = new(1, 209);
    public static readonly Clip HydraBite = new(1, 210);
    public static readonly Clip HydraRasp = new(1, 211);
    public static readonly Clip HydraWaterShot = new(1, 212);
    public static readonly Clip CrabThrowerSwish = new(1, 213);
    public static readonly Clip CrabThrowerRasp = new(1, 214);
    public static readonly Clip CaptainSword = new(1, 360, 361);
    public static readonly Clip CaptainDeathRoar = new(1, 362);
    public static readonly Clip CaptainOrder = new(1, 363);
    public static readonly Clip RumWeaselDiesWhimper = new(1, 364);
    public static readonly Clip RumWeaselDiesShot = new(1, 365, 366);
    public static readonly Clip PikeWeaselStab = new(1, 367);
    public static readonly Clip PikeWeaselWhimper = new(1, 368);
    public static readonly Clip PikeWeaselGrab = new(1, 369);
    public static readonly Clip CommanderSlash = new(1, 370, 371);
    /// <summary>
    /// The name is taken for the whole partial class, so the commander of the navigator's units has
    /// CommanderGroan391 instead, in bank 2.
    /// </summary>
    public static readonly Clip CommanderGroan = new(1, 372);
    public static readonly Clip CommanderOrder = new(1, 373);
    public static readonly Clip SirenBolt = new(1, 401, 402);
    public static readonly Clip SirenWail = new(1, 403);
    public static readonly Clip SirenSong = new(1, 404);
    /// <summary>
    /// From here on the clips are in bank 2, which Clip reaches through SfxMgr.m_SfxMgr2. That
    /// field is null in the title scene, so a play there does nothing.
    /// </summary>
    public static readonly Clip KrakenHeavySwing = new(2, 60, 61);
    public static readonly Clip KrakenGurgle = new(2, 62);
    public static readonly Clip KrakenFeeds = new(2, 63);
    public static readonly Clip CardTakenCardBurn = new(2, 64);
    public static readonly Clip CurseShamanBolt = new(2, 65);
    public static readonly Clip CurseShamanWail = new(2, 66);
    public static readonly Clip CurseShamanSpell = new(2, 67);
    public static readonly Clip TankCannon = new(2, 68);
    public static readonly Clip TankExplosion = new(2, 69);
    public static readonly Clip AirdropPropeller = new(2, 76);
    public static readonly Clip LandingSmash = new(2, 77);
    public static readonly Clip RumBarrelBurstsExplosion = new(2, 78);
}
