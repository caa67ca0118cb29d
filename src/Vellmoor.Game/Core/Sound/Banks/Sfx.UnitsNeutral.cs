/*
 * Names the clips of the neutral units. Several names carry a number because another part of the
 * class holds the plain one, and the ranges vary in size and order, so go by the numbers and not
 * by the pattern of other units.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-neutral.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip KnightGreet = new(1, 200, 202);
    public static readonly Clip KnightFall = new(1, 203, 204);
    public static readonly Clip WatchmanGreet80 = new(1, 80, 82);
    public static readonly Clip WatchmanFall83 = new(1, 83, 84);
    public static readonly Clip MilitiaGreet = new(1, 95, 97);
    /// <summary>
    /// The falls, 86 to 88, come before the greetings at 95 to 97, with SwordsmanGreet89 and
    /// SwordsmanFall92 between them.
    /// </summary>
    public static readonly Clip MilitiaFall = new(1, 86, 88);
    public static readonly Clip SwordsmanGreet89 = new(1, 89, 91);
    public static readonly Clip SwordsmanFall92 = new(1, 92, 94);
    public static readonly Clip StunnerGrunt98 = new(1, 98, 100);
    public static readonly Clip StunnerGroan101 = new(1, 101, 103);
    public static readonly Clip OldHandsBorrowFall = new(1, 14);
    /// <summary>
    /// Separate from OldHandsBorrowFall because a range takes in all that lies between its ends: 14
    /// to 354 would be 341 clips.
    /// </summary>
    public static readonly Clip OldHandsBorrowFall354 = new(1, 354);
    public static readonly Clip LongSwordGreet = new(1, 393, 394);
    public static readonly Clip KnightSecondRankGrunt = new(2, 298, 300);
    public static readonly Clip KnightSecondRankGroan = new(2, 301, 302);
    public static readonly Clip KnightThirdRankGrunt = new(3, 282, 284);
    public static readonly Clip KnightThirdRankGroan = new(3, 285, 286);
    public static readonly Clip DuckQuack = new(3, 287, 289);
    public static readonly Clip DuckQuack290 = new(3, 290, 291);
}
