/*
 * Names the clips of the magician's units, with the first two units in bank 1 and the rest in
 * banks 2 and 3. The last word of a name hints at the sound, but no code reads it: the bank and
 * the numbers alone decide what is heard. The lines don't follow the order of the numbers, so
 * search the whole class to see whether a number already has a name.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-magician.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip StoneGolemMasonry = new(1, 343, 345);
    public static readonly Clip StoneGolemCollapse = new(1, 346, 347);
    public static readonly Clip WarriorGrunt = new(1, 355, 357);
    public static readonly Clip WarriorGroan = new(1, 358, 359);
    public static readonly Clip NoviceGreet = new(2, 368, 370);
    public static readonly Clip NoviceFall = new(2, 371, 372);
    public static readonly Clip NecromancerGrunt = new(2, 264, 266);
    public static readonly Clip NecromancerGroan = new(2, 267, 268);
    /// <summary>
    /// Stops at 246. Clips 247 and 248 belong to SkeletonBones247, so a play of this value doesn't
    /// give them.
    /// </summary>
    public static readonly Clip SkeletonBones = new(2, 244, 246);
    public static readonly Clip SkeletonBones247 = new(2, 247, 248);
    public static readonly Clip AcolyteGreet = new(2, 273, 275);
    public static readonly Clip AcolyteFall = new(2, 276, 277);
    public static readonly Clip MothSummonerGreet = new(2, 363, 365);
    public static readonly Clip MothSummonerFall = new(2, 366, 367);
    public static readonly Clip PriestGreet = new(2, 373, 375);
    public static readonly Clip PriestFall = new(2, 376, 377);
    public static readonly Clip ChiefGrunt = new(2, 378, 380);
    public static readonly Clip ChiefGroan = new(2, 381, 382);
    public static readonly Clip BansheeGhost = new(2, 250, 252);
    public static readonly Clip BansheeWail = new(2, 253, 254);
    public static readonly Clip DruidGreet = new(2, 383, 385);
    public static readonly Clip DruidFall = new(2, 386, 387);
    public static readonly Clip EntVines = new(3, 439, 441);
    public static readonly Clip EntWreck = new(3, 442, 443);
    public static readonly Clip MothFlutter = new(3, 444, 446);
    /// <summary>
    /// Follows straight on from MothFlutter, which ends at 446, yet the two stay separate values:
    /// Stop on one doesn't go over the numbers of the other.
    /// </summary>
    public static readonly Clip MothFlutter447 = new(3, 447, 448);
    public static readonly Clip PsychicGhost = new(3, 449, 451);
    public static readonly Clip PsychicFall = new(3, 452, 453);
    /// <summary>
    /// In bank 3 like PsychicGhost, but at 136 to 138 instead of 449 to 451. The same ending
    /// doesn't mean the same clips.
    /// </summary>
    public static readonly Clip SpiritualistGhost = new(3, 136, 138);
    public static readonly Clip SpiritualistFall = new(3, 139, 140);
}
