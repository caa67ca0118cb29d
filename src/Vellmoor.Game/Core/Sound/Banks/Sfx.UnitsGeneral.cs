/*
 * Names the clips of the general's units, two ranges to a unit. Clip picks a number first and only
 * then asks the bank to play it, so the limit of eight copies is tested on the picked number: a
 * play can be refused while another clip of the range would still be let through. A number means
 * nothing without its bank, as ranges here overlap in number across banks.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-general.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip FlagBearerGreet = new(1, 125, 127);
    public static readonly Clip FlagBearerFall = new(1, 128, 129);
    /// <summary>
    /// Three clips, and the groan below has three as well, where the other groan and fall ranges
    /// here have two.
    /// </summary>
    public static readonly Clip MadWarriorAxemanGrunt = new(1, 116, 118);
    public static readonly Clip MadWarriorAxemanGroan = new(1, 119, 121);
    /// <summary>
    /// Numbers 383 and 384 also lie in ArcherGreet382, but that is bank 3 and this is bank 1, so
    /// they are different entries.
    /// </summary>
    public static readonly Clip RiderGreet = new(1, 383, 385);
    public static readonly Clip RiderFall = new(1, 386, 387);
    public static readonly Clip RecruitGreet = new(2, 333, 335);
    public static readonly Clip RecruitFall = new(2, 336, 337);
    /// <summary>
    /// One of three archers' greetings in the class. ArcherGreet382 is further down and
    /// ArcherGreet297 is with the merchant's units, so make sure which archer is meant before using
    /// the plain name.
    /// </summary>
    public static readonly Clip ArcherGreet = new(2, 338, 340);
    public static readonly Clip ArcherFall = new(2, 341, 342);
    public static readonly Clip FieldMedicGreet = new(2, 323, 325);
    public static readonly Clip FieldMedicFall = new(2, 326, 327);
    public static readonly Clip ImmortalGrunt = new(2, 328, 330);
    public static readonly Clip ImmortalGroan = new(2, 331, 332);
    public static readonly Clip InstructorGrunt = new(3, 402, 404);
    public static readonly Clip InstructorGroan = new(3, 405, 406);
    /// <summary>
    /// The suffix is the first number of the range, 382 here and 385 for the fall. If the range
    /// moves to other numbers, the name no longer fits.
    /// </summary>
    public static readonly Clip ArcherGreet382 = new(3, 382, 384);
    public static readonly Clip ArcherFall385 = new(3, 385, 386);
    public static readonly Clip MaceSoldierGrunt = new(3, 387, 389);
    public static readonly Clip MaceSoldierGroan = new(3, 390, 391);
    public static readonly Clip VampireWarriorGreet = new(3, 357, 359);
    public static readonly Clip VampireWarriorFall = new(3, 360, 361);
    public static readonly Clip SoldierGreet = new(3, 347, 349);
    public static readonly Clip SoldierFall = new(3, 350, 351);
    public static readonly Clip ShieldMilitiaGreet = new(3, 362, 364);
    public static readonly Clip ShieldMilitiaFall = new(3, 365, 366);
    public static readonly Clip MaceMilitiaGreet = new(3, 372, 374);
    public static readonly Clip MaceMilitiaFall = new(3, 375, 376);
    public static readonly Clip SwordsmanGreet = new(3, 377, 379);
    public static readonly Clip SwordsmanFall = new(3, 380, 381);
    public static readonly Clip StunnerGrunt = new(3, 397, 399);
    public static readonly Clip StunnerGroan = new(3, 400, 401);
    /// <summary>
    /// CorpsGreet[1] is clip 393 alone, as First + index is 392 + 1. An index of 3 throws, because
    /// Last - First is 2.
    /// </summary>
    public static readonly Clip CorpsGreet = new(3, 392, 394);
    public static readonly Clip CorpsFall = new(3, 395, 396);
    public static readonly Clip MilitiaArcherGreet = new(3, 367, 369);
    public static readonly Clip MilitiaArcherFall = new(3, 370, 371);
    public static readonly Clip HunterGreet = new(3, 332, 334);
    public static readonly Clip HunterFall = new(3, 335, 336);
    public static readonly Clip MonsterHunterGrunt = new(3, 337, 339);
    public static readonly Clip MonsterHunterGroan = new(3, 340, 341);
    public static readonly Clip ChargerGrunt = new(3, 352, 354);
    public static readonly Clip ChargerGroan = new(3, 355, 356);
    public static readonly Clip GladiatorGrunt = new(3, 342, 344);
    public static readonly Clip GladiatorGroan = new(3, 345, 346);
}
