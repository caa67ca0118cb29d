namespace Vellmoor.Game;

/// <summary>One thing that a story button does or prepares.</summary>
delegate void StoryStep(EventBtn button);

/// <summary>A button of a story event: its steps, in order.</summary>
sealed class StoryChoice(params StoryStep[] steps)
{
    public IReadOnlyList<StoryStep> Steps => steps;

    /// <summary>Picks the preview, each time the window opens.</summary>
    public StoryStep? Shows { get; init; }

    /// <summary>Disables the button when it may not be taken. Not asked in the endless night.</summary>
    public StoryStep? Bar { get; init; }
}

/// <summary>The branching story of a run: which event follows which answer, and what each answer does.</summary>
static partial class Story
{
    public const int Patron = StoryEvent.OldPatron, NoPatronYet = StoryEvent.NotYetDear;
    public const int FirstWall = StoryEvent.RoomToGrow, FarWall = StoryEvent.MossyAltar;
    public const int LastWave = StoryEvent.LastHorn, FirstLink = StoryEvent.WhatKindOfTown;
    public const int NewLeader = StoryEvent.ChangingOfTheWatch, NightPerk = StoryEvent.UnderTheRedMoon;

    const int FirstEnding = StoryEvent.CityOfAThousandRoofs, LastEnding = StoryEvent.CityOfTheLongTruce;
    const int FirstEndingHonour = Achievement.CrownedCity;
    const int PatronWave = 2, FirstLinkWave = 3, WavesToImpressPatron = 11;
    const int GuildCharter = StoryEvent.GuildCharter, AfterGuildCharter = StoryEvent.SecondLedger;

    /// <summary>The later links of the chain, by wave: their events, and the codes that lead to each.</summary>
    static readonly Dictionary<int, (int Event, int[] Codes)[]> Links = new()
    {
        [8] =
        [
            (StoryEvent.BehindTheCupboard, [81]), (StoryEvent.SmellOfMoney, [82]), (StoryEvent.Unveiling, [83]),
        ],
        [13] =
        [
            (StoryEvent.JumbleSale, [91]), (StoryEvent.GuildCharter, [93, 101]),
            (StoryEvent.WanderingSmith, [103]), (StoryEvent.LongSpeech, [102, 113]),
            (StoryEvent.SpoilsOfWar, [112]), (StoryEvent.MarbleDreams, [92, 111]),
        ],
        [19] =
        [
            (StoryEvent.BargePeople, [122, 131]), (StoryEvent.SecondLedger, [132, 141]),
            (StoryEvent.SilverInTheHills, [142, 152]), (StoryEvent.CrownSlightlyUsed, [151, 161]),
            (StoryEvent.Pamphlets, [162, 171]), (StoryEvent.HillClans, [172, 121]),
        ],
        [22] =
        [
            (StoryEvent.TinkersEngine, [181, 231]), (StoryEvent.MidnightCollege, [182, 192]),
            (StoryEvent.CountingHouse, [191, 201]), (StoryEvent.Homecoming, [202, 212]),
            (StoryEvent.WeaselEnvoy, [211, 221]), (StoryEvent.CapturedCamp, [222, 232]),
        ],
        [26] =
        [
            (StoryEvent.CityOfAThousandRoofs, [241, 291]), (StoryEvent.CityOfWonders, [242, 252]),
            (StoryEvent.CityOfWiseHeads, [251, 262]), (StoryEvent.CityOfFullLarders, [261, 271]),
            (StoryEvent.CityOfOneBanner, [272, 281]), (StoryEvent.CityOfTheLongTruce, [282, 292]),
        ],
    };

    /// <summary>The buttons of each event.</summary>
    public static IReadOnlyDictionary<int, StoryChoice[]> Choices { get; } =
        EarlyChoices().Concat(ChainChoices()).Concat(FinalChoices()).ToDictionary();

    public static bool Repeats(int index) => index is LastWave or NewLeader or NightPerk;

    public static int CodeOf(int index, int button) => index * 10 + button + 1;

    /// <summary>The event that is due when this wave is cleared, if any.</summary>
    public static int? EventAfter(int waveIndex) => waveIndex switch
    {
        PatronWave when GameMgr._TutorialMgr.m_TutoRunCheck => null,
        PatronWave => SaveData.Profile.ClearWaveNum < WavesToImpressPatron ? NoPatronYet : Patron,
        FirstLinkWave => FirstLink,
        _ => Links.GetValueOrDefault(waveIndex, [])
            .Where(link => link.Codes.Contains(Frame.m_ChoiceNum)).Select(link => (int?)link.Event).FirstOrDefault(),
    };

    /// <summary>The buttons to show this time, top to bottom.</summary>
    public static List<int> ButtonsOf(int index) => index switch
    {
        Patron => GetRandIntArray(3, Choices[Patron].Length),
        NewLeader => [.. GetRandIntArray(2, LeaderCount), LeaderCount],
        _ => [.. Enumerable.Range(0, Choices[index].Length)],
    };

    public static void Answer(EventBtn button, StoryChoice choice)
    {
        var index = button.m_EventIndex;
        if (index is >= FirstEnding and <= LastEnding)
            Achievements.Earn(FirstEndingHonour + index - FirstEnding);
        if (index is >= FirstLink and <= LastEnding)
            Frame.m_ChoiceNum = CodeOf(index, button.m_BtnIndex);
        foreach (var step in choice.Steps)
            step(button);
    }

    /// <summary>The saved run has no field for this price, but the story's path tells whether it is owed.</summary>
    public static int ProductSurcharge(EventFrame frame) =>
        frame.m_ChoiceNum == CodeOf(GuildCharter, 1)
        || (frame.List_Recrod.Contains(GuildCharter) && frame.List_Recrod.Contains(AfterGuildCharter))
            ? frame.m_FixEventDB.Rows[GuildCharter].Values[1]
            : 0;

    /// <summary>
    /// The cards per draw that the City of Wonders added. The saved run has no field for them either, but its second
    /// button is the last answer of the chain, which no later event changes.
    /// </summary>
    public static int DrawsAdded(EventFrame frame) =>
        frame.m_ChoiceNum == CodeOf(StoryEvent.CityOfWonders, 1) ? frame.m_FixEventDB.Rows[StoryEvent.CityOfWonders].Values[1] : 0;

    /// <summary>So many different numbers below <paramref name="max"/>, in the order drawn.</summary>
    static List<int> GetRandIntArray(int num, int max)
    {
        List<int> drawn = [];
        while (drawn.Count < num)
        {
            if (Rand.Range(0, max) is var number && !drawn.Contains(number))
                drawn.Add(number);
        }
        return drawn;
    }
}
