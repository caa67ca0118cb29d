namespace Vellmoor.Playtest;

/// <summary>The opening, the story window, the visitors, the boxes and what they hold.</summary>
sealed class EventShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("opening", game => Opening(game, seconds: 2)),
        new("loading", Loading),
        new("event", game => Tell(game, 10, hovered: 1)),
        new("event-card", game => Tell(game, 24, hovered: 1)),
        // The longest title that a story has, on its ribbon.
        new("event-long-title", game => Tell(game, StoryEvent.CityOfOneBanner, hovered: 0)),
        // A story of every land, told on Sunscar: its picture must not show another land's meadow.
        new("event-sunscar", game => Tell(game, 2, hovered: 1, MapThema.Desert)),
        new("random-event", game => Befall(game, 5, hovered: 1)),
        // For trying by hand in the real window: a story arrives by itself ten seconds in, under a press or a drag.
        new("event-arriving", game =>
        {
            Begin(game);
            GameMgr._EventMgr.After(Wait.RealSeconds(10), () => GameMgr._FixEvent.EventCall(10));
        }),
        new("random-event-advisor", game => Befall(game, 35, hovered: 0)),
        new("random-event-lights", game => Befall(game, 33, hovered: 1)),
        new("recruiting-fair", Fair),
        new("shooting-range", ShootingRange),
        new("defeat", game =>
        {
            Begin(game);
            GameMgr._EventMgr.GameOver();
            // The swarm is in, and the result screen is yet to come.
            game.StepSeconds(2.8f);
        }),
        new("developer-panel", game =>
        {
            Begin(game);
            GameMgr._EventMgr.m_QWEBOXUI.CheatBoxUIActive();
            GameMgr._EventMgr.m_QWEBOXUI.ScoreGetBtn();
            GameMgr._EventMgr.m_QWEBOXUI.ZombieToggle();
            game.Step();
        }),
        new("visitor", Visitors),
        new("wheel", Wheel),
        new("reward", game => Rewards(game, RewardBoxUI.Ordinary)),
        new("reward-rare", game => Rewards(game, RewardBoxUI.Rare)),
        new("reward-cards", game => Cards(game)),
        new("reward-cards-notes", game => CardNotes(game, offers: 3, hovered: 1)),
        new("reward-four-cards-notes", game => CardNotes(game, offers: 4, hovered: 3)),
    ];

    static void Opening(Driver game, float seconds)
    {
        new RunChoices { Opening = true }.Begin(game.App);
        game.StepSeconds(seconds);
    }

    static void Loading(Driver game)
    {
        new RunChoices { Opening = true }.Begin(game.App);
        var opening = GameMgr._EventMgr.m_StartEvent;
        game.Step();
        opening.ShowLoading();
        opening.Update_UnitGroup(0.42f);
        game.StepSeconds(0.3f);
    }

    static void Begin(Driver game, MapThema map = MapThema.Basic)
    {
        new RunChoices { Events = true, Map = map }.Begin(game.App);
        game.StepSeconds(6);
    }

    static void Tell(Driver game, int index, int hovered, MapThema map = MapThema.Basic)
    {
        Begin(game, map);
        GameMgr._FixEvent.EventCall(index);
        game.StepUntil(() => GameMgr._FixEvent.IsShown);
        game.MoveTo(GameMgr._FixEvent.m_EventBtn[hovered].Btn_mine);
    }

    static void Befall(Driver game, int index, int hovered)
    {
        Begin(game);
        GameMgr._RandEvent.EventCall(index);
        game.StepUntil(() => GameMgr._RandEvent.IsShown);
        game.MoveTo(GameMgr._RandEvent.m_EventBtn[hovered].Btn_mine);
    }

    /// <summary>
    /// For the window: the fair whose builders' stand offers the Pioneer, who opens a choice of cards at once, while a
    /// notice lists an attack; a new advisor's portrait flies past the notices.
    /// </summary>
    static void Fair(Driver game)
    {
        // The Recruiting Fair, found by its row and not by its name, which each language gives in its own words.
        const int RecruitingFair = 25;
        Begin(game);
        var advisors = GameMgr._AdvisorUI;
        advisors.List_AllAdvisor.RemoveAll(index => advisors.m_AdvisorDB[index].Type == CardType.Build);
        advisors.List_AllAdvisor.Add((int)Advisor.Pioneer);
        GameMgr._AlarmMgr.MakeWaveAlarm(2);
        GameMgr._AlarmMgr.MakeAttackAlarm(GameMgr._ScreenScroll.GetCameraRightLimit() + 20);
        var events = GameMgr._RandEvent;
        var fair = events.m_Rand_DB.Rows.First(row => row.Index == RecruitingFair).Index;
        // The fair shows three of its four stands: it is held again until the builders' is among them.
        for (var tries = 0; tries < 20; tries++)
        {
            events.EventCall(fair);
            game.StepUntil(() => events.IsShown);
            if (events.m_EventBtn.Any(button => button.Active && button.m_AdIcon.m_index == (int)Advisor.Pioneer))
                break;
            events.RandFrameExit(time: false);
            game.StepUntil(() => !events.IsShown);
        }
    }

    static void ShootingRange(Driver game)
    {
        Befall(game, 53, hovered: 0);
        game.StepUntil(() => !GameMgr._RandEvent.m_EventBtn[0].m_Lock);
        game.Click(GameMgr._RandEvent.m_EventBtn[0].Btn_mine);
        var range = GameMgr._RandEvent.m_ShootTraining;
        game.StepUntil(() => range.m_ShootTarget.Count(target => target.IsRaised) >= 2, withinSeconds: 8);
        game.Click(range.m_ShootTarget.First(target => target.IsRaised).Img_Circle);
        game.StepSeconds(0.08f);
    }

    static void Visitors(Driver game)
    {
        Begin(game);
        GameMgr._PoolMgr.MakeNPC(0);
        GameMgr._RewardUI.TreasureHunterBox(4);
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Rare, new(-4, 0, 0));
        GameMgr._EnvMgr.m_LeafEffect.LeafEffectActive(true, 0);
        game.StepSeconds(6);
    }

    static void Wheel(Driver game)
    {
        Begin(game);
        game.Add(new RouletteUI()).RouletteStart();
        game.Step();
    }

    static void Rewards(Driver game, int level)
    {
        Begin(game);
        GameMgr._RewardUI.OpenList(level, mayReroll: level == RewardBoxUI.Ordinary);
        game.MoveTo(game.All<ButtonInfoUI>()[0]);
    }

    /// <summary>The card with the most keywords under the pointer, between two others.</summary>
    static void CardNotes(Driver game, int offers, int hovered)
    {
        Cards(game, offers);
        var card = GameMgr._RewardUI.m_RewardCardUI.Offered.ElementAt(hovered);
        card.FixSetInfo(GameMgr._DeckMgr.List_CardDB.MaxBy(info => info.List_Tooltip.Length)!);
        game.MoveTo(card);
        game.StepSeconds(0.5f);
    }

    static void Cards(Driver game, int offers = RewardCardUI.UsualCount)
    {
        Begin(game);
        GameMgr._RewardUI.GetCardReward(CardType.Army, upgrade: false, rarity: 0, offers);
        game.StepSeconds(0.5f);
    }
}
