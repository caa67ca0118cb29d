/*
 * Builds the choices for the last wave, the change of leader and the night perks, which Story
 * merges into Choices by event number. Answer runs a pressed button's steps in the order listed
 * here, while a bar is a separate step that may disable the button. The perks share three counters
 * on the EventFrame: Nightfall reads them, CountPerk raises them and the bars compare them with
 * PerkLimit. Nightfall must therefore stay ahead of the perk step.
 */
namespace Vellmoor.Game;

// The end of the thirty waves, and the two events that open each cycle of the endless night.
static partial class Story
{
    /// <summary>
    /// LeaderCount must match LeaderKind and the length of LeaderHonours. ButtonsOf also uses it as
    /// the index of the random-leader button, which has to stay last.
    /// </summary>
    const int LeaderCount = 6, PerkLimit = 2, NightPopulation = 25;
    const float QuickRunSeconds = 23 * 60;

    static Dictionary<int, StoryChoice[]> FinalChoices() => new()
    {
        [LastWave] =
        [
            new(EarnHonours, _ => GameMgr._EventMgr.m_GOevent.GameWinSet()),
            new(EarnHonours, _ => GameMgr._NightmareEvent.NightmareSetting()),
        ],
        [NewLeader] =
        [
            .. Enum.GetValues<LeaderKind>().Select(kind => new StoryChoice(_ => Leader.LeaderReset(kind))),
            new(_ => Leader.LeaderReset((LeaderKind)Rand.Range(0, LeaderCount))),
        ],
        // The bars hold in the night too: an expansion while walls may not be extended would lay markers that no wall
        // card can use, and a counter at its limit ends these offers anyway.
        [NightPerk] =
        [
            new(Nightfall, Expand) { Bar = BarIf(() => !MayExtend || Frame.m_Event37_1 >= PerkLimit) },
            new(Nightfall, ArmBuildings) { Bar = BarIf(() => Frame.m_Event37_2 >= PerkLimit) },
            new(Nightfall, RaiseCeiling) { Bar = BarIf(() => Frame.m_Event37_3 >= PerkLimit) },
        ],
    };

    static bool MayExtend => GameMgr._WallMgr.m_ExtendEnable;

    /// <summary>
    /// The condition runs each time the bar is asked, not when the table is built, so it sees the
    /// counters as they then stand.
    /// </summary>
    static StoryStep BarIf(Func<bool> condition) => button =>
    {
        if (condition())
            button.Disable(button.Row.Disabled_Button_TextA);
    };

    /// <summary>What a victory earns each leader, in the order of the leaders.</summary>
    public static readonly int[] LeaderHonours =
    [
        Achievement.HonestProfit, Achievement.OldGuard, Achievement.Cornerstone, Achievement.Eureka, Achievement.LastRites,
        Achievement.HomePort,
    ];

    static void EarnHonours(EventBtn _)
    {
        // The night tiers add up: with cleared at 95, LongNight and LongerNight are due but
        // EndlessNight is not.
        var (city, cleared) = (GameMgr._BuildingMgr, GameMgr._RewardUI.m_RewardWave);
        (int Number, bool IsDue)[] honours =
        [
            (LeaderHonours[(int)SaveData.LeaderIndex], true),
            (Achievement.HandsOff, Leader.ATT_AbilityUseNum == 0),
            (Achievement.NoGuardNeeded, !Catalogue.m_UseGuardCheck),
            (Achievement.AloneAtTheTable, GameMgr._AdvisorUI.List_AdIcon.Count <= 1),
            (Achievement.ThinWalls, city.List_Wall.Count + city.List_BrokenWall.Count <= 4),
            (Achievement.ModestMeans, !Gold.m_1000GoldLimit),
            (Achievement.MakeDo, !Deck.m_NoPayDraw),
            (Achievement.BeforeTheStorm, !GameMgr._WaveMgr.IsFinalBossAtk),
            (Achievement.AsDealt, !Chooser.m_OnceUpgradeCheck),
            (Achievement.SwiftVictory, GameMgr._EventMgr.m_Time < QuickRunSeconds),
            (Achievement.AnotherDay, cleared <= 29),
            (Achievement.MorningComes, true),
            (Achievement.LongNight, cleared > 59),
            (Achievement.LongerNight, cleared > 89),
            (Achievement.EndlessNight, cleared > 119),
        ];
        foreach (var honour in honours.Where(honour => honour.IsDue))
            Achievements.Earn(honour.Number);
    }

    static void Nightfall(EventBtn _)
    {
        if (Frame is { m_Event37_1: 0, m_Event37_2: 0, m_Event37_3: 0 })
            GameMgr._NightmareEvent.m_NightAct.ActSet();
    }

    /// <summary>
    /// While walls may not be extended this adds 0, so taking the other two perks brings them no
    /// nearer to their limit.
    /// </summary>
    static void CountPerk(ref int times) => times += MayExtend ? 1 : 0;

    static void Expand(EventBtn _)
    {
        CountPerk(ref Frame.m_Event37_1);
        // The right side is worked out first, so the tile follows the old buff: 0 becomes 1 with
        // tile 68, and the next expansion sets 15 with tile 78.
        var night = GameMgr._NightmareEvent;
        (night.m_ExpandBuff, var tile) = night.m_ExpandBuff == 0 ? (1, 68) : (15, 78);
        GameMgr._GroundTileMgr.MakeWallReady(right: true, tile);
        GameMgr._GroundTileMgr.MakeWallReady(right: false, tile);
    }

    static void ArmBuildings(EventBtn button)
    {
        CountPerk(ref Frame.m_Event37_2);
        // The effect value is a percentage added to what is there: 20 taken twice gives 0.4. It is
        // set before the cards and buildings are gone over.
        var night = GameMgr._NightmareEvent;
        (night.m_Ad_Bd_Buff, night.m_Ad_Bd_BuffValue) = (true, night.m_Ad_Bd_BuffValue + button.m_EffectValue * 0.01f);
        foreach (var card in Deck.Piles)
            card.CardUpdate();
        GameMgr._BuildingMgr.List_Building.ForEach(building => building.StorageCheck(true));
    }

    static void RaiseCeiling(EventBtn _)
    {
        CountPerk(ref Frame.m_Event37_3);
        GameMgr._PopUI.m_NightPop += NightPopulation;
    }
}
