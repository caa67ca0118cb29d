/*
 * Names the clips of the navigator's units, all of them in bank 2, so they share its thirty voices
 * with the other clips of that bank. A SoundBank hands out its voices in turn without looking for
 * an idle one, so the thirty-first play takes over the voice of the first, even if that is still
 * sounding.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-navigator.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip CommanderGrunt = new(2, 388, 390);
    /// <summary>
    /// CommanderGroan is already the beach enemy's clip 372 in bank 1, so this pair is
    /// CommanderGrunt and CommanderGroan391.
    /// </summary>
    public static readonly Clip CommanderGroan391 = new(2, 391, 392);
    public static readonly Clip PirateGrunt = new(2, 393, 395);
    public static readonly Clip PirateGroan = new(2, 396, 397);
    public static readonly Clip MortarGreet = new(2, 398, 400);
    public static readonly Clip MortarFall = new(2, 401, 402);
    public static readonly Clip BlackBeardGrunt = new(2, 403, 405);
    public static readonly Clip BlackBeardGroan = new(2, 406, 407);
    public static readonly Clip DeckhandGreet = new(2, 408, 410);
    public static readonly Clip DeckhandFall = new(2, 411, 412);
    public static readonly Clip NavyGreet = new(2, 413, 415);
    public static readonly Clip NavyFall = new(2, 416, 417);
    public static readonly Clip ShooterGreet = new(2, 418, 420);
    public static readonly Clip ShooterFall = new(2, 421, 422);
    public static readonly Clip MissionaryGreet = new(2, 423, 425);
    public static readonly Clip MissionaryFall = new(2, 426, 427);
    public static readonly Clip PettyOfficerGrunt = new(2, 428, 430);
    public static readonly Clip PettyOfficerGroan = new(2, 431, 432);
    /// <summary>
    /// Not the desert's thief, whose ThiefStab, ThiefWhimper and ThiefSteals are in bank 1.
    /// </summary>
    public static readonly Clip ThiefGreet = new(2, 433, 435);
    public static readonly Clip ThiefFall = new(2, 436, 437);
    public static readonly Clip TreasureHunterGreet = new(2, 438, 440);
    public static readonly Clip TreasureHunterFall = new(2, 441, 442);
    public static readonly Clip BardStrum = new(2, 443, 445);
    public static readonly Clip BardFall = new(2, 446, 447);
    /// <summary>
    /// Starts at number 0: Next(0, 3) gives 0, 1 or 2.
    /// </summary>
    public static readonly Clip FishermanGreet = new(2, 0, 2);
    public static readonly Clip FishermanFall = new(2, 3, 4);
}
