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
    public const int Patron = 0, NoPatronYet = 1, FirstWall = 2, FarWall = 5, LastWave = 7, FirstLink = 8;
    public const int NewLeader = 36, NightPerk = 37;

    const int FirstEnding = 30, LastEnding = 35, FirstEndingHonour = 15;
    const int PatronWave = 2, FirstLinkWave = 3, WavesToImpressPatron = 11;
    const int GuildCharter = 13, AfterGuildCharter = 19;

    /// <summary>The later links of the chain, by wave: their events, and the codes that lead to each.</summary>
    static readonly Dictionary<int, (int Event, int[] Codes)[]> Links = new()
    {
        [8] = [(9, [81]), (10, [82]), (11, [83])],
        [13] = [(12, [91]), (13, [93, 101]), (14, [103]), (15, [102, 113]), (16, [112]), (17, [92, 111])],
        [19] = [(18, [122, 131]), (19, [132, 141]), (20, [142, 152]), (21, [151, 161]), (22, [162, 171]), (23, [172, 121])],
        [22] = [(24, [181, 231]), (25, [182, 192]), (26, [191, 201]), (27, [202, 212]), (28, [211, 221]), (29, [222, 232])],
        [26] = [(30, [241, 291]), (31, [242, 252]), (32, [251, 262]), (33, [261, 271]), (34, [272, 281]), (35, [282, 292])],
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
