namespace Vellmoor.Game;

// Numbers that no run offers any more, but that some rule still knows.
static partial class CardNo
{
    /// <summary>A product that needs cards to discard.</summary>
    public const int OldDiscardSale = 6;
    /// <summary>A product that sells the rest of the hand.</summary>
    public const int OldClearance = 7;
    /// <summary>A stone thrower.</summary>
    public const int OldTrebuchet = 14;
    /// <summary>Speeds a building.</summary>
    public const int OldRushJob = 23;
    /// <summary>Keeps its value A when upgraded.</summary>
    public const int OldGrowingProduct = 29;
    /// <summary>Aimed at a wall; costs no population.</summary>
    public const int OldWallOrder = 40;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder2 = 41;
    /// <summary>Counts the walls.</summary>
    public const int OldWallCount = 45;
    /// <summary>A building that produces cards.</summary>
    public const int OldCardMaker = 83;
    /// <summary>An attack skill aimed at the ground.</summary>
    public const int OldAreaStrike = 91;
    /// <summary>An attack skill aimed at an enemy.</summary>
    public const int OldEnemyStrike = 93;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder3 = 94;
    /// <summary>Its value A grows by half when upgraded.</summary>
    public const int OldCompounding = 95;
    /// <summary>Keeps its growth when upgraded.</summary>
    public const int OldGrowingCard = 97;
    /// <summary>Keeps its growth when upgraded.</summary>
    public const int OldGrowingCard2 = 102;
    /// <summary>Keeps its value A when upgraded.</summary>
    public const int OldGrowingProduct2 = 103;
    /// <summary>One-use until upgraded.</summary>
    public const int OldOneUse = 104;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder4 = 109;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder5 = 112;
    /// <summary>An attack skill aimed at the ground.</summary>
    public const int OldAreaStrike2 = 114;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder6 = 115;
    /// <summary>A bolt thrower.</summary>
    public const int OldBallista = 118;
    /// <summary>A building set low on the ground.</summary>
    public const int OldHogThrower = 119;
    /// <summary>Sends sparrows.</summary>
    public const int OldBirdhouse = 120;
    /// <summary>A building that hits three tiles to either side.</summary>
    public const int OldBlastBuilding = 127;
    /// <summary>A building set low on the ground.</summary>
    public const int OldLowBuilding = 133;
    /// <summary>A building set low on the ground.</summary>
    public const int OldLowBuilding2 = 134;
    /// <summary>Runs on souls.</summary>
    public const int OldSoulBuilding = 135;
    /// <summary>Aimed at a wall.</summary>
    public const int OldRecall = 141;
    /// <summary>Needs cards to discard.</summary>
    public const int OldDiscardOrder = 151;
    /// <summary>Needs cards to discard.</summary>
    public const int OldDiscardOrder2 = 152;
    /// <summary>May touch a wall.</summary>
    public const int OldBloodMoney = 153;
    /// <summary>Its text follows the gold.</summary>
    public const int OldParade = 154;
    /// <summary>A building that produces cards.</summary>
    public const int OldCardMaker2 = 155;
    /// <summary>A building set in the water.</summary>
    public const int OldWaterWheel = 158;
    /// <summary>Placed just above the ground.</summary>
    public const int OldGroundCard = 164;
    /// <summary>Gathers souls.</summary>
    public const int OldSoulCard = 168;
    /// <summary>Gathers souls.</summary>
    public const int OldSoulCard2 = 169;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder7 = 170;
    /// <summary>Placed just above the ground.</summary>
    public const int OldGroundCard2 = 171;
    /// <summary>Runs on souls.</summary>
    public const int OldSoulBuilding2 = 172;
    /// <summary>Runs on souls.</summary>
    public const int OldSoulBuilding3 = 173;
    /// <summary>Gathers souls.</summary>
    public const int OldSoulCard3 = 176;
    /// <summary>Souls strike from a wall.</summary>
    public const int OldSoulWallStrike = 177;
    /// <summary>Aimed at the ground.</summary>
    public const int OldAreaSpell = 178;
    /// <summary>Gathers souls; aimed at a wall.</summary>
    public const int OldSoulWallOrder = 179;
    /// <summary>Souls strike the ground.</summary>
    public const int OldSoulBlast = 180;
    /// <summary>Opens the card chooser.</summary>
    public const int OldChooserCard2 = 186;
    /// <summary>Keeps its value B when upgraded.</summary>
    public const int OldGrowingCard3 = 193;
    /// <summary>Needs cards to discard.</summary>
    public const int OldDiscardOrder3 = 195;
    /// <summary>Takes a garrison's shields away.</summary>
    public const int OldShieldBreak = 339;
    /// <summary>Aimed at a wall.</summary>
    public const int OldWallOrder8 = 518;
}
