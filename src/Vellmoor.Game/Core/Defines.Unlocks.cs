/*
 * Progression tables for the leaders: the experience for each level, and the ids that each
 * level-up unlocks. UnlocksOf picks a leader's table, whose rows stand in level order, ten to
 * match LeaderExp. In every table the rows at indexes 1, 4 and 7 hold advisors and the others
 * cards.
 */
namespace Vellmoor.Game;

// What each of a leader's ten level-ups unlocks: 100 to 199 are advisors, 200 and up are cards.
static partial class Defines
{
    /// <summary>The experience that a leader needs to pass each level.</summary>
    public static readonly int[] LeaderExp = [100, 300, 300, 300, 350, 350, 350, 400, 400, 400];

    /// <summary>
    /// Row order carries the meaning, so inserting or moving a row shifts later unlocks to other
    /// levels. For example, index 1 unlocks advisor 107, and LeaderExp at that index is 300.
    /// </summary>
    public static readonly int[][] Lock_Merchant =
    [
        [230, 236, 238], [107], [201, 202, 206], [223, 224, 225], [108, 109],
        [245, 248, 249], [259, 262, 263, 269], [101, 102, 106], [211, 213, 217, 278], [204, 207, 208, 216],
    ];

    public static readonly int[][] Lock_General =
    [
        [313, 315, 319], [118], [338, 340, 344], [350, 351, 373], [116, 117],
        [326, 327, 328], [392, 394, 395, 397], [111, 114, 115], [336, 371, 372, 375], [304, 306, 307, 308],
    ];

    public static readonly int[][] Lock_Builder =
    [
        [401, 456, 491], [126], [430, 433, 435], [445, 448, 449], [122, 127],
        [425, 426, 429], [480, 481, 482, 483], [121, 124, 125], [463, 468, 469, 473], [457, 458, 459, 461],
    ];

    public static readonly int[][] Lock_Scientist =
    [
        [505, 506, 507], [138], [514, 515, 516], [520, 521, 527], [132, 137],
        [543, 544, 546], [581, 588, 589, 592], [134, 135, 139], [554, 562, 566, 567], [577, 578, 582, 590],
    ];

    public static readonly int[][] Lock_Magician =
    [
        [630, 690, 694], [148], [637, 640, 641], [607, 610, 673], [142, 146],
        [676, 680, 683], [665, 666, 674, 684], [144, 145, 147], [609, 611, 613, 671], [650, 652, 653, 654],
    ];

    public static readonly int[][] Lock_Navigator =
    [
        [765, 767, 768], [156], [708, 709, 710], [712, 713, 756], [157, 159],
        [716, 725, 726], [729, 734, 736, 741], [151, 154, 155], [746, 751, 752, 753], [755, 757, 758, 762],
    ];

    /// <summary>
    /// Hands out the shared table itself, so callers must not write to it. A new leader needs both
    /// a table and an arm here, or the call throws.
    /// </summary>
    public static int[][] UnlocksOf(LeaderKind leader) => leader switch
    {
        LeaderKind.Merchant => Lock_Merchant,
        LeaderKind.General => Lock_General,
        LeaderKind.Builder => Lock_Builder,
        LeaderKind.Scientist => Lock_Scientist,
        LeaderKind.Magician => Lock_Magician,
        LeaderKind.Navigator => Lock_Navigator,
        _ => throw new ArgumentOutOfRangeException(nameof(leader)),
    };
}
