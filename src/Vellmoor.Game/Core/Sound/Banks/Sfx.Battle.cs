/*
 * Gives the sounds of battle names to be called by, in place of bare numbers. Each field is built
 * once, when Sfx is initialised, and cannot be reassigned afterwards. The class is partial and
 * shares its names with the borrowed clips, so a name used there cannot be used again here. The
 * compiler accepts any numbers, so a change to one has to be made in the bank as well.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/battle.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip ShellBombExplosion = new(1, 22);
    public static readonly Clip BombFuse = new(1, 23);
    public static readonly Clip LightningThunder = new(1, 27);
    public static readonly Clip GolemFistSmash = new(1, 47);
    public static readonly Clip RushLandsSmash = new(1, 48);
    public static readonly Clip BuildingStoneCatapult = new(1, 51);
    public static readonly Clip VinesThornsGrowVines = new(1, 76);
    public static readonly Clip ThornsWitherVines = new(1, 77);
    public static readonly Clip BurningGroundLoopedBlaze = new(1, 78);
    public static readonly Clip StoneAboveFalling = new(1, 79);
    /// <summary>
    /// OldMedicMFall also begins with 1, 104 but ends with 106, so the first two numbers alone do
    /// not tell these clips apart.
    /// </summary>
    public static readonly Clip SmallGunPistol = new(1, 104, 105);
    public static readonly Clip WhirlingAxeHeavySwing = new(1, 122, 123);
    public static readonly Clip BluntWeaponBlow = new(1, 151);
    public static readonly Clip MedicHeal = new(1, 152);
    public static readonly Clip BuildingBoltZap = new(1, 215);
    public static readonly Clip ThornsStab = new(1, 241);
    public static readonly Clip ClawScytheSlash = new(1, 242);
    /// <summary>
    /// The third number is two above the second here, not one as in the file's other three-number
    /// clips.
    /// </summary>
    public static readonly Clip WallBuildingStruckWallHit = new(1, 252, 254);
    public static readonly Clip WallBuildingFallsCollapse = new(1, 255);
    public static readonly Clip LeapWaterSplash = new(1, 259);
    public static readonly Clip Axe = new(1, 260);
    public static readonly Clip Sword = new(1, 261);
    public static readonly Clip ShieldHoofStoneBash = new(1, 262);
    public static readonly Clip Bow = new(1, 263, 264);
    public static readonly Clip ArrowHit = new(1, 265, 266);
    public static readonly Clip Musket = new(1, 267, 268);
    public static readonly Clip SpitBallBurstsSplat = new(1, 269, 270);
    public static readonly Clip BeakSmallJawsBite = new(1, 324, 325);
    public static readonly Clip ThrownStoneSwish = new(1, 334);
    public static readonly Clip Crossbow = new(1, 341, 342);
    public static readonly Clip Cannon = new(1, 374, 375);
    /// <summary>
    /// The first number turns to 2 here and the second starts low again: the list is ordered by the
    /// first, then the second.
    /// </summary>
    public static readonly Clip Pistol = new(2, 18, 19);
    public static readonly Clip Pistol20 = new(2, 20, 21);
    public static readonly Clip PriestShieldShield = new(2, 22);
    public static readonly Clip DaggerSabreStab = new(2, 92);
    public static readonly Clip BallistaCrossbow = new(2, 120);
    public static readonly Clip StoneCartCatapult = new(2, 125);
    public static readonly Clip WallRepairHammer = new(2, 143);
    public static readonly Clip RobotBlowServo = new(2, 152, 153);
    public static readonly Clip ResearcherShotRay = new(2, 195, 196);
    public static readonly Clip StaticChargeZap = new(2, 209);
    public static readonly Clip DischargeZap = new(2, 210, 211);
    public static readonly Clip RobotBlowsUpExplosion = new(2, 212);
    /// <summary>
    /// SpitBallBurstsSplat has 269 second as well, but after a 1, so the first number matters.
    /// </summary>
    public static readonly Clip BansheeShotBolt = new(2, 269);
    public static readonly Clip SoulBoltHitsSoul = new(2, 272);
}
