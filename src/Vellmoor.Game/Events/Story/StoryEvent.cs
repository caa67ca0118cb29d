/*
 * Names the numbers that tie the story together: each is a row position in StoryTable, whose
 * loader throws unless the keys run from 0 without gaps, and a key in Story.Choices. CodeOf builds
 * answer codes from them, so the second button of GuildCharter gives 13 * 10 + 2 = 132, and a
 * renumbering would also have to change the codes in Links.
 */
namespace Vellmoor.Game;

/// <summary>The events of the story, each by its English title. The content check holds each name to its number.</summary>
static class StoryEvent
{
    public const int OldPatron = 0;
    public const int NotYetDear = 1;
    public const int RoomToGrow = 2;
    public const int BellQuestion = 3;
    public const int SurveyorsSketches = 4;
    public const int MossyAltar = 5;
    public const int QuietEvening = 6;
    public const int LastHorn = 7;
    public const int WhatKindOfTown = 8;
    public const int BehindTheCupboard = 9;
    public const int SmellOfMoney = 10;
    public const int Unveiling = 11;
    public const int JumbleSale = 12;
    public const int GuildCharter = 13;
    public const int WanderingSmith = 14;
    public const int LongSpeech = 15;
    public const int SpoilsOfWar = 16;
    public const int MarbleDreams = 17;
    public const int BargePeople = 18;
    public const int SecondLedger = 19;
    public const int SilverInTheHills = 20;
    public const int CrownSlightlyUsed = 21;
    public const int Pamphlets = 22;
    public const int HillClans = 23;
    public const int TinkersEngine = 24;
    public const int MidnightCollege = 25;
    public const int CountingHouse = 26;
    public const int Homecoming = 27;
    public const int WeaselEnvoy = 28;
    public const int CapturedCamp = 29;
    /// <summary>
    /// The six endings must stay consecutive, since Answer adds the distance from this one to the
    /// first ending's achievement number.
    /// </summary>
    public const int CityOfAThousandRoofs = 30;
    public const int CityOfWonders = 31;
    public const int CityOfWiseHeads = 32;
    public const int CityOfFullLarders = 33;
    public const int CityOfOneBanner = 34;
    public const int CityOfTheLongTruce = 35;
    /// <summary>
    /// Lying past the last ending, this and the next event leave m_ChoiceNum alone, which
    /// DrawsAdded relies on.
    /// </summary>
    public const int ChangingOfTheWatch = 36;
    public const int UnderTheRedMoon = 37;
}
