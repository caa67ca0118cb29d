/*
 * Names the clips of the desert enemies, as single numbers or as short ranges from which a play
 * picks at random. A play goes from the Clip to the SoundBank of its bank number, which drops it
 * while a game is loading, while the bank is muted, or when eight copies of the picked clip are
 * sounding. The fields don't depend on one another, so their order carries no meaning.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/enemies-desert.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip PharaohSummonsSummon = new(1, 271);
    public static readonly Clip PharaohSummonsHeals = new(1, 272);
    public static readonly Clip LizardThrowerSwish = new(1, 279);
    public static readonly Clip LizardThrowerRasp = new(1, 280);
    /// <summary>
    /// Two clips, 283 and 284. The pick is made afresh at each Play, so the same one can come up
    /// twice running.
    /// </summary>
    public static readonly Clip SecondTwinSlash = new(1, 283, 284);
    public static readonly Clip SecondTwinRasp = new(1, 285);
    public static readonly Clip SecondTwinRage = new(1, 286);
    public static readonly Clip FirstTwinAxe = new(1, 287, 288);
    public static readonly Clip FirstTwinRasp = new(1, 289);
    public static readonly Clip FirstTwinRage = new(1, 290);
    /// <summary>
    /// IsPlaying is true while either 291 or 292 sounds, and Stop goes over both numbers, because
    /// the pick isn't kept in the Clip.
    /// </summary>
    public static readonly Clip SpiderBite = new(1, 291, 292);
    public static readonly Clip SpiderBreath = new(1, 293);
    public static readonly Clip SpiderDies = new(1, 294);
    public static readonly Clip SpiderLaysEggs = new(1, 295);
    public static readonly Clip SpiderClimbs = new(1, 296);
    public static readonly Clip SpiderlingChitter = new(1, 297);
    public static readonly Clip SpiderlingSplat = new(1, 298);
    public static readonly Clip SummonerBolt = new(1, 303);
    public static readonly Clip SummonerWhimper = new(1, 304);
    public static readonly Clip SummonerSummons = new(1, 305);
    public static readonly Clip MummyMoan = new(1, 306, 307);
    /// <summary>
    /// Clip 308 stands outside the range 306 to 307, so MummyMoan doesn't pick it. The number in
    /// the name keeps the two fields apart, as one class can't hold two fields of the same name.
    /// </summary>
    public static readonly Clip MummyMoan308 = new(1, 308);
    public static readonly Clip MummyRises = new(1, 309);
    public static readonly Clip ThiefStab = new(1, 310);
    public static readonly Clip ThiefWhimper = new(1, 311);
    public static readonly Clip ThiefSteals = new(1, 312);
    public static readonly Clip PharaohDiesDeathRoar = new(1, 313);
    public static readonly Clip HeWalksProcession = new(1, 314);
    public static readonly Clip GreatMummyMoan = new(1, 315);
    /// <summary>
    /// A single clip beside GreatMummyMoan, which is 315. Stop covers only a value's own numbers,
    /// so a caller that may have played either has to stop both.
    /// </summary>
    public static readonly Clip GreatMummyMoan316 = new(1, 316);
    public static readonly Clip GreatMummyRises = new(1, 317);
    /// <summary>
    /// Bank 2 has its own numbering, so this 24 is not the 24 of bank 1, which is
    /// GeneralOrderBugle.
    /// </summary>
    public static readonly Clip ScorpionClawTrap = new(2, 24);
    public static readonly Clip ScorpionClawGun = new(2, 25);
    public static readonly Clip ScorpionClawDies = new(2, 26);
    public static readonly Clip ScorpionClawDigs = new(2, 27);
    /// <summary>
    /// The one range among the bank 2 clips here: Next(28, 30) gives 28 or 29.
    /// </summary>
    public static readonly Clip FoxSnarl = new(2, 28, 29);
    public static readonly Clip RageGrowl = new(2, 30);
    public static readonly Clip RageRush = new(2, 31);
    public static readonly Clip RageHowls = new(2, 32);
    public static readonly Clip RageDies = new(2, 33);
    public static readonly Clip NecromancerPulseCurse = new(2, 34);
    public static readonly Clip NecromancerPulseDies = new(2, 35);
    public static readonly Clip NecromancerPulseSummons = new(2, 36);
    public static readonly Clip SandMageGust = new(2, 41);
    public static readonly Clip SandMageWhimper = new(2, 42);
    public static readonly Clip SandMageVanishes = new(2, 43);
    public static readonly Clip FireLizardIgnite = new(2, 54);
    public static readonly Clip FireLizardRasp = new(2, 55);
}
