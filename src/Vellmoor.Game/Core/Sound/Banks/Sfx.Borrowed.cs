/*
 * Adds to the same Sfx class the clips of a second bank, mostly in Greet and Fall pairs. Unlike
 * the battle clips they are not in number order, so look one up by name, and check both numbers of
 * a pair when changing either.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/borrowed.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip HunterCall = new(1, 338, 340);
    public static readonly Clip OldReaperGreet = new(1, 357, 359);
    public static readonly Clip OldReaperFall = new(1, 354, 356);
    public static readonly Clip OldShieldMFall = new(1, 223, 225);
    public static readonly Clip OldPikeratMFall = new(1, 113, 115);
    public static readonly Clip OldLongSwordMGreet = new(1, 392, 394);
    public static readonly Clip OldLongSwordMFall = new(1, 389, 391);
    public static readonly Clip OldBowMGreet = new(1, 178, 180);
    public static readonly Clip OldBowMFall = new(1, 131, 133);
    public static readonly Clip OldPugreeMGreet = new(1, 331, 333);
    public static readonly Clip OldPugreeMFall = new(1, 328, 330);
    /// <summary>
    /// The pair is split: this one begins with 1, OldTreasureHunterGreet with 2.
    /// </summary>
    public static readonly Clip OldTreasureHunterFall = new(1, 12, 14);
    public static readonly Clip OldMissionaryGreet = new(1, 380, 382);
    public static readonly Clip OldMissionaryFall = new(1, 377, 379);
    public static readonly Clip OldDruidGreet = new(1, 351, 353);
    public static readonly Clip OldDruidFall = new(1, 348, 350);
    public static readonly Clip OldMedicMGreet = new(1, 173, 175);
    public static readonly Clip OldMedicMFall = new(1, 104, 106);
    /// <summary>
    /// The last number is one above the second, not two as in most of these clips.
    /// </summary>
    public static readonly Clip OldPredatorMFall = new(1, 109, 110);
    public static readonly Clip OldPirateMGreet = new(2, 9, 11);
    public static readonly Clip OldPirateMFall = new(2, 6, 8);
    public static readonly Clip OldTreasureHunterGreet = new(2, 15, 17);
    public static readonly Clip OldThiefMGreet = new(2, 3, 5);
    public static readonly Clip Reaper2Greet = new(3, 358, 360);
    /// <summary>
    /// Fall follows Greet here, 361 after 360, whereas OldReaperFall ends at 356, just before its
    /// Greet at 357.
    /// </summary>
    public static readonly Clip Reaper2Fall = new(3, 361, 362);
}
