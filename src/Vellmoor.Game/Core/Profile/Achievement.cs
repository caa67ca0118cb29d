/*
 * Numbers the achievements for Achievements.Earn, which uses a number as the index both into the
 * profile's AchievmentLock flags and into Defines.Arr_AchStr, the ids sent to the game service.
 * Changing a number would therefore make it read another achievement's saved flag and report
 * another id. The numbers run from 0 to 45 without a gap.
 */
namespace Vellmoor.Game;

/// <summary>The achievements, each by its English name. The content check holds each name to its number.</summary>
static class Achievement
{
    public const int AnotherDay = 0;
    public const int HonestProfit = 1;
    public const int OldGuard = 2;
    public const int Cornerstone = 3;
    public const int Eureka = 4;
    public const int NoGuardNeeded = 5;
    public const int FullCoffers = 6;
    public const int FullCouncil = 7;
    public const int ThreeOfAKind = 8;
    public const int BigCity = 9;
    public const int Tireless = 10;
    public const int HandsOff = 11;
    public const int MorningComes = 12;
    public const int OldFriends = 13;
    /// <summary>
    /// Inside this class the bare name Collector means this number, not the type that holds
    /// Color_Red.
    /// </summary>
    public const int Collector = 14;
    public const int CrownedCity = 15;
    public const int FreeCity = 16;
    public const int IronCity = 17;
    public const int GoldenCity = 18;
    public const int QuietCity = 19;
    public const int LostCity = 20;
    public const int KnightOfTheRealm = 21;
    public const int FeatheredFriend = 22;
    public const int SoldOut = 23;
    public const int Butterfingers = 24;
    public const int BountyHunter = 25;
    public const int AloneAtTheTable = 26;
    public const int ThinWalls = 27;
    public const int ModestMeans = 28;
    public const int MakeDo = 29;
    public const int LongNight = 30;
    public const int LongerNight = 31;
    public const int EndlessNight = 32;
    public const int CheeseForAll = 33;
    public const int LastRites = 34;
    public const int SpringCleaning = 35;
    public const int HomePort = 36;
    public const int EdgeToEdge = 37;
    public const int BeforeTheStorm = 38;
    public const int Veteran = 39;
    public const int AsDealt = 40;
    public const int SwiftVictory = 41;
    public const int Smog = 42;
    public const int BlackSky = 43;
    public const int EveryRoad = 44;
    /// <summary>
    /// The highest number, so both arrays need at least 46 entries for Earn to reach it.
    /// </summary>
    public const int LordOfVellmoor = 45;
}
