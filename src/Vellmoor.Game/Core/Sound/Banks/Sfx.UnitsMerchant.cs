/*
 * Names the clips of the merchant's units, mostly in blocks of five numbers: three for the first
 * range and two for the second. In bank 3 such blocks run without a gap from LabourerGreet at 292
 * to GuardFall at 331. As Last is included, a range one number too long would now and then give a
 * unit its neighbour's sound.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-merchant.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip BrawlerGreet = new(1, 326, 328);
    public static readonly Clip BrawlerFall = new(1, 329, 330);
    public static readonly Clip OfficerGreet = new(2, 308, 310);
    public static readonly Clip OfficerFall = new(2, 311, 312);
    public static readonly Clip KnightGrunt = new(2, 313, 315);
    public static readonly Clip KnightGroan = new(2, 316, 317);
    public static readonly Clip NobleGreet = new(2, 318, 320);
    public static readonly Clip NobleFall = new(2, 321, 322);
    public static readonly Clip LabourerGreet = new(3, 292, 294);
    public static readonly Clip LabourerFall = new(3, 295, 296);
    /// <summary>
    /// The plain name belongs to the general's archer in bank 2, so this one carries its first
    /// number.
    /// </summary>
    public static readonly Clip ArcherGreet297 = new(3, 297, 299);
    public static readonly Clip ArcherFall300 = new(3, 300, 301);
    public static readonly Clip HirelingGreet = new(3, 302, 304);
    public static readonly Clip HirelingFall = new(3, 305, 306);
    public static readonly Clip WanderingKnightGrunt = new(3, 307, 309);
    public static readonly Clip WanderingKnightGroan = new(3, 310, 311);
    public static readonly Clip GoldCompanyGrunt = new(3, 312, 314);
    public static readonly Clip GoldCompanyGroan = new(3, 315, 316);
    public static readonly Clip BrotherGrunt = new(3, 317, 319);
    public static readonly Clip BrotherGroan = new(3, 320, 321);
    public static readonly Clip GoldArcherGreet = new(3, 322, 324);
    public static readonly Clip GoldArcherFall = new(3, 325, 326);
    public static readonly Clip GuardGreet = new(3, 327, 329);
    public static readonly Clip GuardFall = new(3, 330, 331);
    /// <summary>
    /// This unit has a single range here, with no groan beside it. It ends at 108, and the next
    /// name starts at 111.
    /// </summary>
    public static readonly Clip PredatorWhoFallsGrunt = new(3, 106, 108);
    /// <summary>
    /// A second officer, in bank 3. OfficerGreet above is 308 to 310 of bank 2, so the two names
    /// aren't interchangeable.
    /// </summary>
    public static readonly Clip OfficerGreet111 = new(3, 111, 113);
    public static readonly Clip OfficerFall114 = new(3, 114, 115);
    public static readonly Clip WatchmanGreet = new(3, 116, 118);
    public static readonly Clip WatchmanFall = new(3, 119, 120);
}
