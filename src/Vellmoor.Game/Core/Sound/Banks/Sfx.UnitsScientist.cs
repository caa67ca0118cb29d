/*
 * Names the clips of the scientist's units, from people to creatures and robots. Callers use Play
 * for a sound that may be dropped at eight copies, Start when they need the Voice, and Loop with
 * Stop for a lasting one. A number that the sound library doesn't find goes to ReportMissing under
 * its bank and number.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-scientist.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip RiflemanGreet = new(1, 107, 109);
    public static readonly Clip RiflemanFall = new(1, 110, 111);
    public static readonly Clip ResearcherGreet = new(2, 343, 345);
    public static readonly Clip ResearcherFall = new(2, 346, 347);
    public static readonly Clip PlagueDoctorGrunt = new(2, 348, 350);
    public static readonly Clip PlagueDoctorGroan = new(2, 351, 352);
    public static readonly Clip TestRatGreet = new(2, 353, 355);
    public static readonly Clip TestRatFall = new(2, 356, 357);
    /// <summary>
    /// Start returns the voice that plays one of 203 to 205, or null when loading, muting or a
    /// missing clip prevents it, so its caller has to allow for null.
    /// </summary>
    public static readonly Clip MutantGrowl = new(2, 203, 205);
    public static readonly Clip MutantGroan = new(2, 206, 207);
    public static readonly Clip MonsterEggCrack = new(2, 229, 231);
    public static readonly Clip MonsterEggSplat = new(2, 232, 233);
    /// <summary>
    /// The robots take five numbers each, 147 to 151 for this one, but the blocks don't all join:
    /// the next robot starts at 154.
    /// </summary>
    public static readonly Clip ScoutRobotRobot = new(2, 147, 149);
    public static readonly Clip ScoutRobotPowerDown = new(2, 150, 151);
    public static readonly Clip MiningRobotRobot = new(2, 154, 156);
    public static readonly Clip MiningRobotPowerDown = new(2, 157, 158);
    public static readonly Clip BombRobotRobot = new(2, 159, 161);
    public static readonly Clip BombRobotPowerDown = new(2, 162, 163);
    /// <summary>
    /// Starts at 165, though BombRobotPowerDown ends at 163, so 164 belongs to neither robot.
    /// </summary>
    public static readonly Clip SurpriseRobotRobot = new(2, 165, 167);
    public static readonly Clip SurpriseRobotPowerDown = new(2, 168, 169);
    public static readonly Clip ElectricRobotRobot = new(2, 170, 172);
    public static readonly Clip ElectricRobotPowerDown = new(2, 173, 174);
    public static readonly Clip DefenceRobotRobot = new(2, 175, 177);
    public static readonly Clip DefenceRobotPowerDown = new(2, 178, 179);
    public static readonly Clip PlagueRobotRobot = new(2, 180, 182);
    public static readonly Clip PlagueRobotPowerDown = new(2, 183, 184);
    public static readonly Clip SecretAgentGreet = new(3, 131, 133);
    public static readonly Clip SecretAgentFall = new(3, 134, 135);
    /// <summary>
    /// A different unit from the mutant, whose MutantGrowl is 203 to 205 of bank 2.
    /// </summary>
    public static readonly Clip MonsterGrowl = new(3, 434, 436);
    public static readonly Clip MonsterGroan = new(3, 437, 438);
}
