/*
 * Plays the game with scripted players and checks both their tally of moves and what became of the
 * game. Most tests set up a hand, gold, walls or foes, then call the local Play helper, which
 * alternates one Act with a pause of play until a condition holds or the looks run out; running
 * out is no failure in itself, so the asserts that follow decide. Players act through an IScreen:
 * the driver itself, or a nested wrapper that records and passes the call to the seat. Much state
 * sits in statics such as GameMgr, which the tests reach while a driver or a ScriptedRun is alive.
 */
using Vellmoor.Players;

namespace Vellmoor.Tests;

public sealed class ScriptedRunTests
{
    [Fact]
    public void TheSkilledPlayerClearsTheFirstWavesWithoutErrors()
    {
        var result = new ScriptedRun(new RunChoices { Seed = 1 }, new SkilledPlayer()) { Waves = 2 }.Play();

        Assert.Empty(result.Errors);
        // Stopped is the outcome of a run that reached its Waves limit, as against Lost or Won, so
        // with wave 2 it shows that the player was still standing when the run was cut off.
        Assert.Equal((RunResult.Stopped, 2), (result.Outcome, result.Wave));
    }

    [Fact]
    public void AnsweringTheLastStoryEventWinsTheRun()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        // Opening the last story directly spares playing up to it. Ending() is null until the run
        // is decided, so answering the event is what turns it to Won.
        game.OpenStory(Story.LastWave);

        Play(new IdlePlayer(), game, () => ScriptedRun.Ending() is not null);

        Assert.Equal(RunResult.Won, ScriptedRun.Ending());
    }

    [Fact]
    public void ABoxIsTakenWhenItsFirstOptionHasNothingToChooseFrom()
    {
        // Late in a run a deck can be cleared out to its last card: the clear-out then opens an empty chooser, whose
        // cancel leads back to the list.
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        // With hand and piles all empty, the clear-out has no card to offer.
        game.SetPiles([], [], []);
        var (rewards, list) = (GameMgr._RewardUI, GameMgr._RewardUI.m_RewardList);
        rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        // The options are drawn again until Delete has the smallest X and so stands leftmost, the
        // place where a player that takes the first option would press. The loop ends only when
        // the draw has put it there.
        while (list.List_Idx.MinBy(option => list.m_ButtonInfo[(int)option].X) != RewardOption.Delete)
            list.RewardListSet(RewardBoxUI.Ordinary);

        Play(new IdlePlayer(), game, () => Modal.IsGameIdle, looks: 30);

        // Both are needed: the game could be idle with the list still up, or the list gone with
        // the empty chooser left open.
        Assert.True(Modal.IsGameIdle);
        Assert.False(list.IsShown);
    }

    [Fact, Trait("Speed", "Slow")]
    public void ARunPassesRewardsEventsAndMerchantsThroughTheLastWaveIntoTheEndlessNightAndToItsResult()
    {
        var player = new SkilledPlayer { GoesOn = true };
        var watchman = new Watchman(Watch.All);
        // Exceptions that the game reports become entries of the watchman, so the loop plays on
        // and the assert after it shows them together with what the watches found.
        using var game = new RunDriver(new RunChoices { Seed = 2, Waves = true, Events = true, StartingAdvisor = true },
            strict: false, app => app.ErrorReported += error => watchman.Report($"exception: {error.Message}"));
        var (waves, rewards, night) = (GameMgr._WaveMgr, GameMgr._RewardUI, GameMgr._NightmareEvent);
        var screen = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        // The leader is read before play starts, because the result screen is compared at the end
        // with the one that the run began with.
        var (skipped, seconds, firstLeader) = (false, 0f, SaveData.LeaderIndex);

        // Three waves played as they come, then on to the last, where a helping hand fells what arrives. The same hand
        // fills the purse when the first merchant comes, so that his shop is worth a visit whatever was spent before.
        var paid = false;
        // At half a second a pass, 1200 seconds are 2400 passes. A run that gets stuck leaves the
        // loop with the screen inactive, and the assert below then names the wave that it reached.
        while (!screen.Active && seconds < 1200)
        {
            // The flag lets the gold be set on the first pass that shows the merchant and on no
            // later one, so what the player then spends stays spent.
            if (!paid && game.Shows<MerchantIcon>())
            {
                game.SetGold(400);
                paid = true;
            }
            player.Act(game);
            game.StepSeconds(Player.Pause);
            seconds += Player.Pause;
            // The watchman looks after the half second has been played, so he judges the state
            // that the move led to, with the time already counted.
            watchman.Look(seconds);
            // An empty enemy list marks the gap between two waves: jumping ahead there leaves no
            // enemy of an earlier wave on the field.
            if (!skipped && rewards.m_RewardWave >= 3 && waves.List_Enemy.Count == 0)
            {
                // The next wave is mustered already: it becomes the last.
                (waves.m_WaveIndex, rewards.m_RewardWave, skipped) = (WaveTable.Waves - 1, WaveTable.Waves - 1, true);
                // Enemies called up already carry a wave number of their own, which has to agree
                // with the two counters just moved.
                waves.List_ReadyEnemy.ForEach(enemy => enemy.m_WaveNum = WaveTable.Waves - 1);
            }
            // ToList copies the living enemies first, because a kill may take its enemy out of
            // List_Enemy while the loop is still walking through them.
            if (skipped)
                waves.List_Enemy.Where(enemy => !enemy.IsDead).ToList().ForEach(enemy => enemy.KillOutright());
            // The endless night has no last wave to wait for, so the run is ended by hand in the
            // first wave past the table. The m_GameOver check keeps later passes from calling
            // GameOver again while the result screen is still on its way.
            if (night.m_CurNightmare && rewards.m_RewardWave > WaveTable.Waves && !GameMgr._EventMgr.m_GameOver)
                GameMgr._EventMgr.GameOver();
        }

        Assert.True(watchman.Errors.Count == 0, string.Join("\n", watchman.Errors));
        Assert.True(screen.Active, $"no result after {seconds} s at wave {waves.m_WaveIndex}");
        // A move that was never made counts as 0 here, so the assert fails with the whole tally
        // printed instead of stopping on a missing key.
        Assert.True(player.Moves.GetValueOrDefault("box") >= 3, string.Join(", ", player.Moves));
        Assert.True(player.Moves.GetValueOrDefault("merchant") >= 1, string.Join(", ", player.Moves));
        Assert.True(player.Moves.GetValueOrDefault("window") >= 3, string.Join(", ", player.Moves));
        Assert.Equal(1, player.Moves.GetValueOrDefault("go on"));
        // The balance report's tally by card holds every card played, under its base number.
        Assert.Equal(player.Moves.Where(move => move.Key.StartsWith("play ")).Sum(move => move.Value), Seat.At(game).Played.Values.Sum());
        Assert.NotEmpty(Seat.At(game).Played);
        Assert.All(Seat.At(game).Played.Keys, card => Assert.False(CardNo.IsUpgraded(card)));
        Assert.Equal((true, 1), (night.m_CurNightmare, waves.m_ClearNum));
        Assert.Equal(firstLeader, screen.m_WinLeader);

        game.StepUntil(() => screen.Img_OKBtn.Interactable, withinSeconds: 30);
        game.Click(screen.Img_OKBtn);
        // The record is looked for after the click on OK. Assert.Single demands exactly one and
        // hands it back for the check of its values.
        var record = Assert.Single(SaveData.Profile.List_GameRecord);
        // The loop ends the game in the first wave after the last, hence Waves + 1. Clear is true
        // all the same, though the run finished by GameOver.
        Assert.Equal(((int)firstLeader, true, WaveTable.Waves + 1), (record.PlayerNum, record.Clear, record.WaveNum));
    }

    [Fact]
    public void AnExceptionIsAnErrorAndPlayGoesOn()
    {
        var broken = false;
        var result = new ScriptedRun(new RunChoices { Seed = 1 }, new StillPlayer())
        {
            Waves = 1,
            BetweenLooks = game =>
            {
                // The hook runs again and again during the run; the flag lets it add a single
                // Breaking node, which itself throws a single time, so one error is all that can
                // come from it.
                if (!broken)
                    game.Add(new Breaking());
                broken = true;
            },
        }.Play();

        // The line is put together from the exception's type, its message and the method that
        // threw, so renaming Breaking or its Update changes the expected text.
        Assert.Equal("exception: InvalidOperationException: broken in Breaking.Update", Assert.Single(result.Errors));
        // StillPlayer defends nothing, so a lost run shows that the waves kept coming after the
        // exception.
        Assert.Equal(RunResult.Lost, result.Outcome);
    }

    [Fact]
    public void NoPlayerLooksOftenerThanEveryHalfSecondOfPlayWhateverPaceItAsks()
    {
        var (hasty, looks) = (new HastyPlayer(), 0);
        var result = new ScriptedRun(new RunChoices { Seed = 1 }, hasty)
        {
            BetweenLooks = _ =>
            {
                // The twentieth call ends the game, which fixes the length of the run: twenty
                // looks, whatever pace the player asks for.
                if (++looks == 20)
                    GameMgr._EventMgr.m_GOevent.GameOverSet1();
            },
        }.Play();

        Assert.Equal(20, hasty.Looks.Count);
        // Zip sets each look beside the next, so 20 looks give 19 gaps. Each has to be 0.5 s to
        // within 0.01, which leaves room for the rounding of frames and floats.
        Assert.All(hasty.Looks.Zip(hasty.Looks.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, Player.Pause - 0.01f, Player.Pause + 0.01f));
        // Twenty looks at 0.5 s come to 10 s, so the run has to last between 9.9 and 10.1 s.
        Assert.InRange(result.GameSeconds, 20 * Player.Pause - 0.1, 20 * Player.Pause + 0.1);
        // A player may take longer: the newcomer looks every two seconds.
        Assert.Equal(2, new TutorialPlayer(schooled: true).TurnSeconds);
    }

    [Fact]
    public void TheSkilledPlayerRaisesOneNewCardATurnToReadIt()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand(CardNo.House, CardNo.MilitiaShield, CardNo.Farm);
        // A player that knows no move plays nothing, so the three cards stay in the hand while it
        // looks them over.
        var (player, screen) = (new SkilledPlayer { Knows = _ => false }, new ViewTrail(game));
        // The trail is recording already: a card text seen here would count as read from the first
        // turn on and spoil the expected 1.
        screen.LookAway();
        game.Step(2);
        var read = new List<int>();

        for (var turn = 0; turn < 4; turn++)
        {
            player.Act(screen);
            // Counts the distinct card names that showed a text in any look so far, not just in
            // this turn, so the number never falls: 1, 2, 3, and 3 again as there is no fourth
            // card.
            read.Add(screen.Looks.SelectMany(sight => sight.Hand).Where(card => card.Text != "").Select(card => card.Name).Distinct().Count());
            game.StepSeconds(Player.Pause);
        }

        // A person takes a moment to read a card: a hand of three new ones is read over three turns.
        Assert.Equal([1, 2, 3, 3], read);
    }

    [Theory]
    [InlineData("read rules")]
    [InlineData("read warning")]
    [InlineData("ability")]
    public void TheSkilledPlayerRestsThePointerOnATooltipForAsLongAsAPersonTakesToReadIt(string move)
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        game.Hero.LeaderLevelUpdate(1);
        ShowWarning(right: true, [UnitKind.Enemy1]);
        game.Step(2);
        var hud = Seat.At(game).Look();
        // The point is taken from a look of the test's own. No frame is stepped between it and the
        // player's turn, so the player finds the same thing at exactly the same point. The last
        // arm stands for "ability".
        var read = move switch
        {
            "read rules" => hud.Hud.Level!.Reach!.Value,
            "read warning" => hud.Alarms.First(alarm => alarm.Kind == AlarmKind.Wave).Reach!.Value,
            _ => hud.Hud.Ability!.Reach!.Value,
        };
        // Knowing just the one move under test keeps the pointer from going to another tooltip
        // first.
        var (player, screen) = (new SkilledPlayer { Knows = known => known == move }, new PointerTrail(game));

        player.Act(screen);

        // The rest is measured from the first move to that exact point until the move after it.
        // With the first at index 2, index 3 must exist, otherwise there is no end to measure by.
        var rest = screen.Moves.FindIndex(moved => moved.Point == read);
        Assert.True(rest >= 0 && rest + 1 < screen.Moves.Count, $"the pointer went {string.Join(" ", screen.Moves)}, never resting on {read}");
        // The lower bound is the time to read, the upper bound one turn's pause: resting longer
        // would take up more than the player's turn.
        Assert.InRange(screen.Moves[rest + 1].Seconds - screen.Moves[rest].Seconds, 0.29f, Player.Pause);
    }

    [Fact]
    public void TheSkilledPlayerMendsABrokenWallWithTheHammer()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        RunDriver.BreakWall(game.RightWall);
        game.StepSeconds(1);

        // A broken wall drops out of game.Walls and comes back once it is mended, so its return is
        // what ends the play.
        Play(new SkilledPlayer(), game, () => game.Walls.Contains(game.RightWall));

        Assert.Contains(game.RightWall, game.Walls);
    }

    [Fact]
    public void TheSkilledPlayerBuildsOnFreeGround()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House);
        game.SetGold(200);

        var player = new SkilledPlayer();
        Play(player, game, () => game.Hand.Count == 0);
        // The hand is empty as soon as the card is played, but the house is looked for only when
        // the city has finished building it.
        game.StepUntil(() => !RunDriver.City.IsBuilding);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Building"));
        Assert.Contains(RunDriver.City.List_Building, building => building.m_BuildIndex == CardNo.House);
    }

    /// <summary>
    /// The rows give pollution, free room and walls expected. Without pollution a wall goes up even
    /// at the cap; at level 10 it does not while there is no room, and does again with two places
    /// free.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 0)]
    [InlineData(10, 2, 1)]
    public void WithItsArmyAtTheCapTheSkilledPlayerRaisesAWallOnlyWhereWallsCostNoRoom(int pollution, int freeRoom, int wallsRaised)
    {
        using var game = new RunDriver(new RunChoices { Pollution = pollution });
        // A free draw would bring other cards, houses among them: the draw is spent.
        game.WaitForHand();
        game.ClickRedraw();
        game.SetHand(CardNo.Wall);
        game.SetGold(200);
        // Fills the population up to the room there is, less freeRoom: 0 puts the army at the cap,
        // 2 leaves two places.
        GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum() - freeRoom);
        var walls = game.Walls.Count;

        var player = new SkilledPlayer();
        Play(player, game, () => game.Hand.Count == 0);
        game.StepUntil(() => !RunDriver.City.IsBuilding);

        // The tally shows that the player chose the move and the difference in walls that it took
        // effect; both have to match the row.
        Assert.Equal((wallsRaised, wallsRaised), (player.Moves.GetValueOrDefault("play Wall"), game.Walls.Count - walls));
    }

    [Fact]
    public void WhereWallsCostRoomABrokenWallIsStillMendedWithTheArmyAtTheCap()
    {
        // No wall can be raised past a broken one, so its repair is the only way to close that side again.
        using var game = new RunDriver(new RunChoices { Pollution = 10 });
        game.SetHand(CardNo.Wall);
        game.SetGold(200);
        GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum());
        RunDriver.BreakWall(game.LeftWall);

        var player = new SkilledPlayer();
        // The run starts with a wall on each side. Breaking the left one leaves a count of 1, and
        // the repair brings it back to 2.
        Play(player, game, () => game.Walls.Count == 2);

        // The tally under "repair" tells a mended wall from a new one, which would raise the count
        // just as well.
        Assert.Equal((1, 2), (player.Moves.GetValueOrDefault("repair"), game.Walls.Count));
    }

    [Fact]
    public void TheWaveCountersBadgeOfADrivenRunNotesTheRulesOfItsLevel()
    {
        using var game = new RunDriver(new RunChoices { Pollution = 10 });

        var note = GameMgr.Instance.Str_PollutionDescript;
        // The note has to open with the base text and hold level 10's rule, but not level 11's: it
        // stops at the level being played.
        Assert.Equal((true, true, false), (note.StartsWith(Texts.Get("title.pollution.base"), StringComparison.Ordinal),
            note.Contains(Texts.Get("title.pollution.level.10"), StringComparison.Ordinal), note.Contains(Texts.Get("title.pollution.level.11"), StringComparison.Ordinal)));
    }

    [Fact]
    public void WithItsArmyAtTheCapTheSkilledPlayerTakesAnOfferedRoomCardOverTheFirst()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum());
        // A room card is recognised by its description, so this phrase has to stay in the card
        // texts for the search below to find one.
        static bool IsRoom(Card card) => card.m_Info.DescriptSetting().Contains("population +", StringComparison.OrdinalIgnoreCase);

        // The offer is drawn at random: ask again until a room card comes after another.
        List<Card> offered = [];
        // Up to 30 offers are tried. One will do if its first card gives no room and a later one
        // does: then taking the first and taking the room card lead to different results.
        for (var tries = 0; tries < 30 && !(offered.Count > 1 && !IsRoom(offered[0]) && offered.Exists(IsRoom)); tries++)
        {
            // The offer of the pass before is still open and has to be closed, and its closing
            // waited for, before another is asked for.
            if (GameMgr._DeckViewMgr.Grid.Active)
                game.Click(GameMgr._DeckViewMgr.CloseButton);
            game.StepUntil(() => !GameMgr._DeckViewMgr.Grid.Active);
            GameMgr._DeckViewMgr.SetCardView(3, (int)OfferDestination.DrawPile, false, CardType.Build, CardSkillType.None);
            offered = [.. game.WaitForChooser()];
        }
        var room = offered.Find(IsRoom)!.m_Info.Number;
        var first = offered[0].m_Info.Number;
        // Counts a card's copies over the deck's two lists and the dropped cards together, so it
        // makes no difference to which of them the chosen card goes.
        int Owned(int number) => game.Deck.CurCardList.Concat(game.Deck.ShowCardList).Concat(GameMgr._DropDeck.DropCardList)
            .Count(card => card.m_Info.Number == number);
        // The deck may hold copies of either card already, so both are counted beforehand and only
        // the difference is judged.
        var (ownedRoom, ownedFirst) = (Owned(room), Owned(first));

        Play(new SkilledPlayer(), game, () => !GameMgr._DeckViewMgr.Grid.Active, looks: 10);

        game.WaitForDeck();

        Assert.False(GameMgr._DeckViewMgr.Grid.Active);
        Assert.Equal((1, 0), (Owned(room) - ownedRoom, Owned(first) - ownedFirst));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FromABoxTheSkilledPlayerTakesTheHouseThatItKnowsWhileItsArmyIsAtTheCap(bool capped)
    {
        var taken = capped ? RewardOption.House : RewardOption.Card;
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand(CardNo.House);
        if (capped)
            GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum());
        var player = new SkilledPlayer();
        // It reads the house's face in its hand, and the hand is then spent.
        player.Act(game);
        game.SetHand();
        var (rewards, list) = (GameMgr._RewardUI, GameMgr._RewardUI.m_RewardList);
        rewards.OpenList(RewardBoxUI.Ordinary, mayReroll: false);
        // The options are drawn at random: ask again until a new card and the house are offered beside lesser ones.
        while (!(list.List_Idx.Contains(RewardOption.Card) && list.List_Idx.Contains(RewardOption.House)
                 && list.List_Idx.TrueForAll(option => option is RewardOption.Card or RewardOption.House or RewardOption.Delete or RewardOption.Leader)))
            list.RewardListSet(RewardBoxUI.Ordinary);
        // Adds up deck, dropped cards and hand, so a house that is merely dealt or dropped while
        // the player acts leaves the sum unchanged, and a rise means a new one.
        int Houses() => game.Deck.CurCardList.Concat(game.Deck.ShowCardList).Concat(GameMgr._DropDeck.DropCardList).Concat(game.Hand)
            .Count(card => card.Index == CardNo.House);
        var houses = Houses();

        // The list closes whichever option is taken, so this only ends the play; the asserts after
        // it tell which option it was.
        Play(player, game, () => !list.IsShown, looks: 10);

        Assert.False(list.IsShown);
        // A new card is chosen in the chooser that opens; the house joins the deck at once.
        Assert.Equal(taken == RewardOption.Card, Seat.At(game).Look().Top?.Kind == WindowKind.Chooser);
        if (taken == RewardOption.House)
        {
            game.WaitForDeck();
            Assert.True(Houses() > houses);
        }
    }

    [Fact]
    public void TheSkilledPlayerGivesAWaitingCardItsDiscards()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.OddJobs, CardNo.Farm, CardNo.Farm, CardNo.Farm);
        // Without gold the farms cannot be bought, which leaves the waiting card to be played and
        // the farms to be given up for it.
        game.SetGold(0);
        var player = new SkilledPlayer();
        Play(player, game, () => GameMgr.IsDropPhase);
        Assert.True(GameMgr.IsDropPhase);

        // A second stretch of play with the same player: the first ends as soon as the card asks
        // for discards, this one when it has been given them.
        Play(player, game, () => !GameMgr.IsDropPhase, looks: 10);

        Assert.False(GameMgr.IsDropPhase);
        Assert.True(player.Moves["discard"] > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSkilledPlayerCollectsWhatABuildingHasMade(bool outOfView)
    {
        // Out of view, the product is found by its notice down the left.
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        var farm = RunDriver.Erect(CardNo.Farm, position: 3);
        if (outOfView)
            GameMgr._ScreenScroll.CameraMoveBy(new(game.LeftWall.X - 4, 0), 0);
        RunDriver.Ripen(farm);
        // The pattern is false while m_BuildUI is still null, so one wait covers both the
        // building's display and its product.
        game.StepUntil(() => farm.m_BuildUI is { HasProduct: true });
        game.StepSeconds(1);
        // Checks the set-up before the player starts: ReachOnScreen gives null for what cannot be
        // reached in the present view, so the product must be hidden in one case and in reach in
        // the other.
        Assert.Equal(outOfView, game.ReachOnScreen(farm.m_BuildUI!.m_GoldObj) is null);

        // A player that only follows notices, and neither widens the view nor looks about.
        Play(new SkilledPlayer { Knows = move => move is not ("zoom" or "look") }, game, () => !farm.m_BuildUI!.HasProduct);

        Assert.False(farm.m_BuildUI!.HasProduct);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheSkilledPlayerHearsAVisitorBeforeTheyLeaveAndAnswersWhatTheyBring(bool scout, bool outOfView)
    {
        // Out of view, the visitor is found by the scroll at the screen's edge or the notice down its left.
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        var player = new SkilledPlayer { Knows = move => move != "zoom" };
        // Two looks, one second of play, let the player see the quiet field before the view is
        // moved and the visitor comes.
        Play(player, game, () => false, looks: 2);
        if (outOfView)
            GameMgr._ScreenScroll.CameraMoveBy(new(game.RightWall.X + 4, 0), 0);
        // The same number picks the visitor to make and the entry of list_Event that is checked
        // afterwards, so both have to use this one variable.
        var visit = scout ? 2 : 0;
        if (scout)
            GameMgr._PoolMgr.MakeReconNPC(visit);
        else
            GameMgr._PoolMgr.MakeNPC(visit);
        // The list pattern asks for exactly one visitor with the icon showing, so the player is
        // not let loose before there is something to click.
        game.StepUntil(() => GameMgr._PoolMgr.List_NPC is [{ m_NPCIcon.Active: true }]);
        Assert.Equal(outOfView, game.ReachOnScreen(GameMgr._PoolMgr.List_NPC[0].m_NPCIcon.Marker) is null);

        // SelectBtnIndex is negative until an answer is picked. Asking for an idle game as well
        // lets the player see the visit through to its last window.
        Play(player, game, () => GameMgr._RandEvent.list_Event[visit].SelectBtnIndex >= 0 && Modal.IsGameIdle, looks: 30);

        Assert.True(GameMgr._RandEvent.list_Event[visit].SelectBtnIndex >= 0);
        Assert.Equal(1, player.Moves.GetValueOrDefault("visitor"));
    }

    [Theory]
    [InlineData("butterfly")]
    [InlineData("seed")]
    [InlineData("scrap")]
    public void TheSkilledPlayerCatchesWhatAnEventSetsDriftingOverTheField(string drifter)
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        (Node caught, CircleCollider collider) = drifter switch
        {
            "butterfly" => Butterfly(),
            "seed" => Seed(),
            _ => Scrap(),
        };
        // The drifter may need a long while to come into view. Waiting here keeps the six looks
        // below for the catching alone.
        game.StepUntil(() => game.ReachOnScreen(collider) is not null, withinSeconds: 150);
        var gold = game.Gold;
        var player = new SkilledPlayer { Knows = move => move == "catch" };

        // The catch takes the node out of play, so IsLive turning false ends the loop; six looks
        // allow 3 s for it.
        Play(player, game, () => !caught.IsLive, looks: 6);

        Assert.Equal(1, player.Moves.GetValueOrDefault("catch"));
        game.StepSeconds(2);
        // The city's taxes come in meanwhile.
        Assert.Equal(drifter == "butterfly", game.Gold >= gold + 100);
        // The hand was emptied at the start, so any card in it now came with the catch: seed and
        // scrap bring a card, the butterfly gold.
        Assert.Equal(drifter != "butterfly", game.Hand.Count > 0);

        // The price of 100 is set before the butterfly is made and is the sum that the gold check
        // above expects. The new butterfly is the last in the list, hence the index from the end.
        static (Node, CircleCollider) Butterfly()
        {
            (GameMgr._RandEvent.m_ButterFly, GameMgr._RandEvent.m_ButterFlyPrice) = (true, 100);
            GameMgr._PoolMgr.MakeButterfly();
            var butterfly = GameMgr._PoolMgr.List_Butterfly[^1];
            return (butterfly, butterfly.m_Collider);
        }
        static (Node, CircleCollider) Seed()
        {
            GameMgr._EnvMgr.m_LeafEffect.MakeSeed(1);
            // Single demands that the call just made put exactly one seed into the scene, so the
            // test cannot follow the wrong one.
            var seed = Scene.Current.Root.Descendants().OfType<SeedSrc>().Single();
            return (seed, seed.m_Collider);
        }
        static (Node, CircleCollider) Scrap()
        {
            // A pooled object does nothing until it is started, so taking it from the pool and
            // starting it go together.
            var scrap = PoolMgr.Pool<ScrapMetal>().GetNextObj();
            scrap.ScrapMetalStart();
            return (scrap, scrap.m_Collider);
        }
    }

    [Fact]
    public void AtTheShootingRangeTheSkilledPlayerTakesAimAndHitsTheTargetsAsTheyPopUp()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        var (gold, range) = (game.Gold, GameMgr._RandEvent.m_ShootTraining);
        game.OpenRandom(53);
        var player = new SkilledPlayer();
        var loosed = new List<int>();

        // The range is hidden before it opens as well as after it closes, so the loop also asks
        // that no window is up before it stops.
        for (var look = 0; look < 40 && !(!range.IsShown && Modal.IsGameIdle); look++)
        {
            // Both are read before the turn: a turn counts if the range was open when it began,
            // and the difference afterwards is the arrows of that turn alone.
            var (shooting, arrows) = (range.IsShown, range.m_ArrowNum);
            player.Act(game);
            if (shooting)
                loosed.Add(arrows - range.m_ArrowNum);
            game.StepSeconds(Player.Pause);
        }

        // A hand aims at one target at a time: an arrow a turn at most. A target stands for 0.8 s at a time and each of
        // the eight rises three times or so: at a look every half second most turns hit one, and a click on one
        // dropping as the time runs out is the most that goes astray.
        var (shots, hits) = (player.Moves.GetValueOrDefault("shoot"), ShootTraining.Arrows - range.m_ArrowNum);
        Assert.All(loosed, arrows => Assert.InRange(arrows, 0, 1));
        Assert.False(range.IsShown);
        Assert.InRange(hits, 10, shots);
        // The shots come from the player's own tally and the hits from the arrows gone at the
        // range: 20 shots with 18 hits would pass, with 17 they would not.
        Assert.True(shots - hits <= 2, $"{shots} shots, {hits} hits");
        // A lower bound, because other gold may come in during the event.
        Assert.True(game.Gold >= gold + hits * ShootTraining.GoldPerHit, $"{game.Gold - gold} gold won");
    }

    [Fact]
    public void OnceItHasReadThatABossShellBluntsEveryHitTheSkilledPlayerSendsItsHardestHitterFirst()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetGold(1000);
        // Gold and room suffice for either card, so the choice between the two is not made by what
        // can be afforded.
        GameMgr._PopUI.MaxPopUpdate(10);
        game.SetHand(CardNo.SwordM2, CardNo.KnightMChampion);
        var crab = game.Spawn(UnitKind.B_MushroomCrab, game.RightWall.X + 5);
        var player = new SkilledPlayer();

        Play(player, game, () => player.Moves.ContainsKey("play Army"), looks: 30);

        Assert.True(player.Moves.ContainsKey("read page"), string.Join(", ", player.Moves));
        // The card still in the hand shows which one was held back: the champion went out first.
        Assert.Equal([CardNo.SwordM2], game.Hand.Select(card => card.Index));
        // The crab alive at the end shows that the soldier was chosen while the boss still stood
        // there.
        Assert.True(crab.IsAlive);
    }

    [Fact]
    public void TheSkilledPlayerCatchesTheGhostsOfLostSoulsAsTheyDriftOverTheCity()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        // The event's first answer is what sets the souls loose; the second of play after it gets
        // them on their way.
        game.Answer(game.OpenRandom(49).m_EventBtn[0]);
        game.StepSeconds(1);
        var player = new SkilledPlayer { Knows = move => move == "catch" };

        // Well within the ghosts' time, so that none has left of its own accord.
        Play(player, game, () => false, looks: 12);

        // What was caught is worked out from what is left: the number released less the ghosts
        // that have not ended yet.
        var caught = SoulGhost.Released - game.All<SoulGhost>(ghost => !ghost.check_end).Count;
        // The upper bound is the tally of catches, as a ghost gone without a click would mean that
        // it left by itself.
        Assert.InRange(caught, 6, player.Moves.GetValueOrDefault("catch"));
    }

    [Fact, Trait("Speed", "Slow")]
    public void TheSkilledPlayerLeavesAMarketOnceItsPurchasesAreSpent()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetGold(5000);
        // The market is opened directly here, so the test itself takes the hold that belongs to an
        // open shop. The last assert checks that closing the market gives it back.
        game.Deck.Hold(BusyToken.Shop);
        // One purchase is allowed while 5000 gold would pay for more, so it is the limit and not
        // an empty purse that has to make the player leave.
        GameMgr._RewardUI.Market.ListPopUp(limit: 1);
        var player = new SkilledPlayer();

        Play(player, game, () => !GameMgr._RewardUI.Market.IsOpen);

        Assert.False(GameMgr._RewardUI.Market.IsOpen);
        Assert.Equal(1, player.Moves.GetValueOrDefault("buy"));
        Assert.DoesNotContain((int)BusyToken.Shop, game.Deck.List_CorCheck);
    }

    /// <summary>
    /// Lets the player look and act every half second of play, as a scripted run does, until the condition holds or the
    /// looks run out. A person reads a window and looks about before acting, so a move may take a few looks.
    /// </summary>
    static void Play(Player player, RunDriver game, Func<bool> until, int looks = 20)
    {
        // The condition is asked before each look: if it holds at the start, the player makes no
        // move, and one that is never true uses up the looks. The default of 20 looks at 0.5 s
        // makes 10 s of play.
        for (var look = 0; look < looks && !until(); look++)
        {
            player.Act(game);
            game.StepSeconds(Player.Pause);
        }
    }

    /// <summary>A run whose hand holds only this card, with gold enough to play it.</summary>
    static RunDriver HoldingOnly(int card)
    {
        // The caller owns the driver and has to dispose it. The first deal is waited for before
        // the hand is replaced, so that none of its cards lands beside the one wanted.
        var game = new RunDriver();
        game.WaitForHand();
        game.SetGold(500);
        game.SetHand(card);
        return game;
    }

    [Fact]
    public void TheSkilledPlayerFiresTheRocketThatAClearedQuestBecameAndCallsTheTreasureShip()
    {
        using var game = HoldingOnly(CardNo.RewardTreasureShip);
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Quest"));
        // A pool keeps its ships when they are not in use, so only an active one counts as called.
        Assert.Single(PoolMgr.Pool<TreasureShip>().Children.OfType<TreasureShip>(), ship => ship.Active);
    }

    [Fact]
    public void AWaitingCardIsGivenACardDearerThanOneThatWorksWhileInTheHand()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand(CardNo.RewardAttack, CardNo.House);
        // The request for a discard is made by hand, without a card that asks for one: first how
        // many, then of which line.
        GameMgr._ProductMgr.m_DropPhaseNum = 1;
        game.Deck.ShowLineCheck(CardLine.Red);
        var player = new SkilledPlayer();

        Play(player, game, () => game.DiscardPile.Count > 0);

        // Both sides are checked: the house is the one card given up, and the card that works from
        // the hand is still there.
        Assert.Equal([CardNo.House], game.DiscardPile.Select(card => card.m_Info.Number));
        Assert.Equal([CardNo.RewardAttack], game.Hand.Select(card => card.m_Info.Number));
    }

    [Fact]
    public void InAFightTheSkilledPlayerGivesATonicForAUnitToItsMostWoundedSoldier()
    {
        using var game = HoldingOnly(CardNo.GrowthSerum);
        // One on each wall, the wounded one where the fight is.
        var (hale, wounded) = (game.Recruit(CardNo.MilitiaShield, game.LeftWall), game.Recruit(CardNo.MilitiaShield));
        game.StepSeconds(3);
        // SetHP takes a change and not a new value: from full health, minus half of the maximum
        // leaves a soldier of 100 with 50.
        wounded.SetHP(-wounded.m_MaxHP / 2);
        // The maximum is noted, not the current health, because the tonic raises the maximum and
        // blows in the fight do not touch it.
        var (haleMost, woundedMost) = (hale.m_MaxHP, wounded.m_MaxHP);
        game.PutStrawFoe(game.RightWall.X + 2).Strike();
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Administration"));
        Assert.Equal(haleMost, hale.m_MaxHP);
        Assert.True(wounded.m_MaxHP > woundedMost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardThatMendsTheChosenWallGoesToTheHurtWallThatItSawOutOfViewAndWaitsWhileNoneIsHurt(bool hurt)
    {
        using var game = HoldingOnly(CardNo.WallRepair);
        var outer = RunDriver.AddWall(right: false);
        // The amount is a loss: 60 percent of the wall's full strength comes off, which leaves a
        // whole wall at 40 percent.
        if (hurt)
            outer.SetHP(-(int)(outer.m_WallUI.m_MaxSum * 0.6f));
        var (before, inner) = (outer.m_WallUI.m_HP, game.Walls.Where(wall => wall != outer).Select(wall => wall.m_WallUI.m_HP).ToList());
        // The outer wall seen as it stands, then the view taken to the other side, where only whole walls are.
        var player = SawThenLookedAway(game, outer.X);

        // With no wall hurt the hand never empties, so the loop runs through its twenty looks;
        // that stretch is the test of the waiting.
        Play(player, game, () => game.Hand.Count == 0);

        Assert.Equal(hurt ? 1 : 0, player.Moves.GetValueOrDefault("play Administration"));
        Assert.Equal(hurt, outer.m_WallUI.m_HP > before);
        // The walls that were whole must stand as they did, so a mend spent on the wrong one shows
        // here.
        Assert.Equal(inner, game.Walls.Where(wall => wall != outer).Select(wall => wall.m_WallUI.m_HP));
    }

    [Fact]
    public void ACardForTheSoldiersAtAWallGoesToTheGarrisonInTheFightOutOfView()
    {
        using var game = HoldingOnly(CardNo.FirstAid);
        var (outer, fighting, idle) = SoldierAtAnOuterWallAndOneAtHome(game);
        // Both soldiers lose the same share of their health, so it is the fight and not the wound
        // that tells the two walls apart.
        foreach (var soldier in new[] { fighting, idle })
            soldier.SetHP(-soldier.m_MaxHP / 2);
        var (foughtBefore, idleBefore) = (fighting.m_HP, idle.m_HP);
        game.PutStrawFoe(outer.X - 1.5f).Strike();
        var player = SawThenLookedAway(game, outer.X);

        Play(player, game, () => game.Hand.Count == 0);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Administration"));
        Assert.True(fighting.m_HP > foughtBefore, $"the soldier in the fight has {fighting.m_HP} HP, as before");
        Assert.Equal(idleBefore, idle.m_HP);
    }

    [Fact]
    public void ACardThatCostsTheSoldiersAtAWallTheirHealthGoesToAQuietWallAndNotToTheFight()
    {
        using var game = HoldingOnly(CardNo.HardTraining);
        var (outer, fighting, quiet) = SoldierAtAnOuterWallAndOneAtHome(game);
        game.PutStrawFoe(outer.X - 1.5f).Strike();
        // Its soldiers are kept where they stand.
        var player = SawThenLookedAway(game, outer.X, move => move != "reinforce");

        Play(player, game, () => game.Hand.Count == 0);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Administration"));
        // The drill that it starts shows where it went: those it wounded train.
        Assert.Equal((0f, true), (fighting.m_Buff.GetValue(BuffIdx.Training), quiet.m_Buff.GetValue(BuffIdx.Training) > 0));
    }

    /// <summary>
    /// A skilled player that has looked at the field around this x without playing, and then at the right wall, and
    /// from then on plays: what it does with its cards it does from what it remembers.
    /// </summary>
    static SkilledPlayer SawThenLookedAway(RunDriver game, float x, Func<string, bool>? knows = null)
    {
        // The lambda below captures this variable itself and not its value, so setting it at the
        // end turns the same player, memories included, from looking to playing.
        var playing = false;
        var player = new SkilledPlayer
        {
            Knows = move => (knows?.Invoke(move) ?? true) && (playing || !move.StartsWith("play", StringComparison.Ordinal)),
        };
        Look(game, x);
        player.Act(game);
        // No Act follows this move: the player's first look from here comes in the caller's own
        // Play, when it may already use its cards.
        Look(game, game.RightWall.X);
        playing = true;
        return player;
    }

    /// <summary>A new outer wall on the left with a soldier of its own, and a soldier at the wall that the run began with.</summary>
    static (Wall Outer, Soldier AtOuter, Soldier AtHome) SoldierAtAnOuterWallAndOneAtHome(RunDriver game)
    {
        var outer = RunDriver.AddWall(right: false);
        var (atOuter, atHome) = (game.Recruit(CardNo.MilitiaShield, outer), game.Recruit(CardNo.MilitiaShield));
        // Three seconds give both soldiers time to take up their posts before a test brings foes
        // or wounds.
        game.StepSeconds(3);
        return (outer, atOuter, atHome);
    }

    /// <summary>Takes the view to this x at once, and lets it settle.</summary>
    static void Look(RunDriver game, float x)
    {
        // The 0 makes the move immediate, and passing the camera's own y changes nothing but x.
        GameMgr._ScreenScroll.CameraMoveBy(new(x, game.Scene.Camera.Y), 0);
        game.Step(2);
    }

    [Fact]
    public void TheSkilledPlayerKeepsACardWhoseTextTakesDownItsOwnBuilding()
    {
        using var game = HoldingOnly(CardNo.Relocation);
        var farm = RunDriver.Erect(CardNo.Farm, position: 3);
        var player = new SkilledPlayer();

        // Twelve looks are six seconds in which the card could be played at any moment, as there
        // is gold and a farm for it; a shorter stretch would prove less.
        Play(player, game, () => false, looks: 12);

        Assert.Contains(farm, RunDriver.City.List_Building);
        Assert.Equal(CardNo.Relocation, Assert.Single(game.Hand).Index);
    }

    [Fact]
    public void TheSkilledPlayerPutsOffEachWaveOnceAndNoMore()
    {
        using var game = HoldingOnly(CardNo.Tribute);
        var (player, waves) = (new SkilledPlayer(), GameMgr._WaveMgr);
        // Reads the tally anew at each call, so it can serve both as the condition that ends the
        // play and as the value checked.
        int Delays() => player.Moves.GetValueOrDefault("play Administration");

        Play(player, game, () => Delays() == 1);
        var putOff = waves.m_AltarTime;
        Assert.True(putOff > 0, "the wave was not put off");

        // Back in the hand before the wave has come: a wave put off again and again would never come.
        game.SetHand(CardNo.Tribute);
        Play(player, game, () => Delays() > 1, looks: 12);
        // An unchanged m_AltarTime shows from the game's side that no second delay came, besides
        // the player's tally.
        Assert.Equal((1, putOff), (Delays(), waves.m_AltarTime));

        // Goes on to the next wave by hand. The text is updated along with the number, since the
        // player knows the wave by what the screen shows.
        waves.m_WaveIndex++;
        waves.WaveTxtUpdate();
        game.SetHand(CardNo.Tribute);
        Play(player, game, () => Delays() > 1);
        Assert.Equal(2, Delays());
    }

    [Fact]
    public void TheSkilledPlayerKeepsACoverForBuildingsUntilEnemiesAreAmongThem()
    {
        using var game = HoldingOnly(CardNo.Tarpaulin);
        var house = RunDriver.Erect(CardNo.House, position: 2);
        var player = new SkilledPlayer();

        Play(player, game, () => false, looks: 12);
        Assert.Equal(CardNo.Tarpaulin, Assert.Single(game.Hand).Index);

        game.PutStrawFoe(house.X).Strike();
        Play(player, game, () => game.Hand.Count == 0);

        Assert.Empty(game.Hand);
        // Index 2 of that row is the ground under the house, erected at position 2 above; the two
        // numbers have to change together.
        Assert.True(GameMgr._GroundTileMgr.Row(true)[2].m_CoverUpNum > 0);
    }

    [Theory]
    [InlineData(true, CardNo.Tarpaulin, 1)]
    [InlineData(false, CardNo.Tarpaulin, 1)]
    // A full hand is swapped as well: a card kept back for its text fills it as surely as any.
    [InlineData(true, CardNo.Relocation, 10)]
    [InlineData(false, CardNo.Relocation, 10)]
    public void WithGoldToSpareTheSkilledPlayerPaysToSwapAHandThatLacksWhatTheCityNeeds(bool capped, int held, int count)
    {
        using var game = new RunDriver();
        game.WaitForHand();
        // The free draw is used up first, so that the swap under test has to be paid for and shows
        // in the gold.
        game.ClickRedraw();
        game.WaitForDeck();
        game.SetHand([.. Enumerable.Repeat(held, count)]);
        game.SetGold(1000);
        // With every citizen at work it lacks a house; with citizens idle and enemies coming, a soldier.
        if (capped)
            GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum());
        else
            game.PutStrawFoe(game.Walls.Max(wall => wall.X) + 3);
        var player = new SkilledPlayer();

        Play(player, game, () => player.Moves.ContainsKey("redraw"), looks: 12);

        Assert.True(game.Gold < 1000);
        // Asks for fewer than before: of ten held cards at most nine may be left, and a single one
        // has to be gone.
        Assert.True(game.Hand.Count(card => card.Index == held) < count, "the hand was not swapped");
    }

    [Fact]
    public void AFullHandThatLacksWhatTheCityNeedsIsThrownAwayByTheFreeDraw()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand([.. Enumerable.Repeat(CardNo.Relocation, 10)]);
        // With an empty purse, the free draw is the only one that the player can make.
        game.SetGold(0);
        GameMgr._PopUI.SetPopNum(GameMgr._PopUI.GetCurPopNum());
        var player = new SkilledPlayer();

        Play(player, game, () => player.Moves.ContainsKey("redraw"), looks: 6);
        game.WaitForDeck();

        Assert.True(game.Hand.Count < 10, $"the hand still holds {game.Hand.Count} cards");
    }

    /// <summary>A run past its free draw, whose hand and piles are these, with gold enough for any redraw.</summary>
    static RunDriver PastTheFreeDraw(int[] hand, int[] draw)
    {
        // Gold is left alone here: both callers set it themselves. The piles are laid out only
        // after the redraw has been dealt, so that its cards do not mix with the ones given.
        var game = new RunDriver();
        game.WaitForHand();
        game.ClickRedraw();
        game.WaitForDeck();
        game.SetPiles(hand, draw, []);
        return game;
    }

    [Theory]
    [InlineData("skilled", 0)]
    [InlineData("skilled", 5)]
    [InlineData("skilled", 10)]
    [InlineData("newcomer", 0)]
    [InlineData("newcomer", 10)]
    public void NoRedrawIsPaidForWhileCardsAreStillBeingDealt(string name, int frames)
    {
        // Cards flying in show no outline yet: taken for a hand with nothing to play, they would be thrown away as
        // they land.
        using var game = PastTheFreeDraw([], [.. Enumerable.Repeat(CardNo.Cheese, 12)]);
        game.SetGold(0);
        var player = Player.All(1).Single(player => player.Name == name);
        // Three seconds with neither gold nor cards let the player settle without a redraw being
        // possible. The gold comes just before the deal, so the turn below is the first that could
        // pay for one.
        Play(player, game, () => false, looks: 6);
        Assert.False(player.Moves.ContainsKey("redraw"));
        game.SetGold(1000);

        game.Deck.DrawCard_CorCheck(3);
        // Puts the player's turn 0, 5 or 10 frames into the deal, with the cards not yet drawn
        // out, on their way or nearer to the hand.
        game.Step(frames);
        player.Act(game);

        Assert.False(player.Moves.ContainsKey("redraw"));
        // A paid redraw sets this flag, as the next test checks, so here it confirms the tally
        // from the game's side.
        Assert.False(game.Deck.m_NoPayDraw);
    }

    [Theory]
    [InlineData("skilled")]
    [InlineData("newcomer")]
    public void AHandWithNothingToPlayIsRedrawnOnceAndTheNewHandWaitedFor(string name)
    {
        // Cards that can never be played, and show no cost: the hand is stuck once it is read.
        using var game = PastTheFreeDraw([.. Enumerable.Repeat(CardNo.SpearCache, 6)], [.. Enumerable.Repeat(CardNo.Cheese, 12)]);
        game.SetGold(1000);
        var player = Player.All(1).Single(player => player.Name == name);

        Play(player, game, () => player.Moves.ContainsKey("redraw"), looks: 30);
        Assert.True(game.Deck.m_NoPayDraw);
        // Six more looks with most of the gold still there: a player that did not wait for its new
        // hand would pay again in that time.
        Play(player, game, () => false, looks: 6);

        Assert.Equal(1, player.Moves.GetValueOrDefault("redraw"));
        // Cheese was in the draw pile alone, so a cheese in the hand proves that the new cards
        // arrived.
        Assert.Contains(game.Hand, card => card.Index == CardNo.Cheese);
    }

    [Theory]
    [InlineData("skilled", 1)]
    [InlineData("newcomer", 0)]
    public void OnlyAPlayerWhoKnowsTheNoticesClicksOneToSeeABlowOutOfSight(string name, int clicks)
    {
        // No lesson shows the notices down the left: a newcomer looks where the wave comes, and no further.
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        var player = Player.All(1).Single(player => player.Name == name);
        Play(player, game, () => false, looks: 4);
        var screen = new AlarmPresses(game);

        // The blow is reported 20 beyond the leftmost wall, so that the player can learn of it by
        // the notice and not by sight.
        GameMgr._AlarmMgr.MakeAttackAlarm(game.Walls.Min(wall => wall.X) - 20);
        // Written out instead of calling Play, which hands the player the driver itself: here the
        // turns have to pass through the counting screen.
        for (var looks = 0; looks < 4; looks++)
        {
            player.Act(screen);
            game.StepSeconds(Player.Pause);
        }

        Assert.Equal(clicks, screen.Presses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerNotYetTaughtToScrollPostsItsSoldierOnAWallInViewAndLeavesTheViewWhereItIs(bool scrolls)
    {
        // The tutorial's player learns to post soldiers some lessons before it learns to scroll.
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetGold(500);
        game.SetHand(CardNo.MaceM);
        var right = game.RightWall.X;
        game.PutStrawFoe(right + 3);
        GameMgr._ScreenScroll.CameraMoveBy(new(right - 6.5f, 0), 0);
        game.Step();
        // The two cases differ in "look" alone, so a view that moves can only come from that
        // knowledge.
        var player = new SkilledPlayer { Knows = move => move == "play Army" || (scrolls && move == "look") };
        var before = game.Scene.Camera.X;

        Play(player, game, () => game.Hand.Count == 0, looks: 10);

        Assert.Empty(game.Hand);
        // A shift of up to 1 does not count as scrolling.
        Assert.Equal(scrolls, Math.Abs(game.Scene.Camera.X - before) > 1);
    }

    [Theory]
    [InlineData(20, "gold")]
    [InlineData(4000, "sooner")]
    public void InAStoryEventTheSkilledPlayerWeighsWhatEachAnswerCostsAgainstItsGold(int gold, string paid)
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        game.SetGold(gold);
        var population = GameMgr._PopUI.m_MaxPopNum;
        game.OpenStory(Story.FarWall);

        Play(new SkilledPlayer(), game, () => !GameMgr._FixEvent.IsShown);

        // The population stays as it was in both cases, so an answer paid for in people fails
        // whatever the purse. The gold then tells the rest: it falls from 20 and does not fall
        // from 4000.
        Assert.Equal(population, GameMgr._PopUI.m_MaxPopNum);
        Assert.Equal(paid == "gold", game.Gold < gold);
    }

    [Fact]
    public void TheSkilledPlayerReadsAnEventThatHasJustComeBeforeItAnswers()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.SetHand();
        var seat = Seat.At(game);
        GameMgr._FixEvent.EventCall(Story.FarWall);
        // Waits until the first answer can be clicked, so the player could answer on its very
        // first turn and holding back is its own doing.
        game.StepUntil(() => seat.Look().WindowOf(WindowKind.Story) is { Answers: [{ Button.CanClick: true }, ..] });
        var player = new SkilledPlayer();

        player.Act(game);
        // Worked out straight after the first turn, before any time passes, because the play that
        // follows will close the window and add to the tally.
        var answeredAtOnce = !GameMgr._FixEvent.IsShown || player.Moves.ContainsKey("choose");
        game.StepSeconds(Player.Pause);
        Play(player, game, () => !GameMgr._FixEvent.IsShown);

        Assert.False(answeredAtOnce, string.Join(", ", player.Moves));
        Assert.False(GameMgr._FixEvent.IsShown);
        Assert.Equal(1, player.Moves.GetValueOrDefault("choose"));
    }

    [Theory]
    [InlineData(StoryEvent.GuildCharter, 0, 1)] // tax -3 weighs less than a redraw timer 2 s shorter
    [InlineData(StoryEvent.CityOfWonders, 1, 1)] // a card more at each redraw outweighs the slower ability
    [InlineData(StoryEvent.CityOfOneBanner, 1, 1)] // the redraw timer alone, 4 s shorter
    public void TheSkilledPlayerReadsTheRedrawThatAStoryAnswerChanges(int story, int button, int sign)
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        var answer = game.OpenStory(story).m_EventBtn.First(slot => slot.Active && slot.m_BtnIndex == button);

        // Only the sign is compared: 1 means that the answer is worth taking on balance, however
        // the single effects are weighed.
        Assert.Equal(sign, Math.Sign(SkilledPlayer.Worth(answer.Txt_Descript.Text, gold: 0)));
    }

    [Fact]
    public void TheSkilledPlayerKeepsAnAreaCardForEnemiesAndDropsItOnTheirCrowd()
    {
        using var game = HoldingOnly(CardNo.TimeBomb);
        var player = new SkilledPlayer();
        var pool = PoolMgr.Pool<Bomb>();

        Play(player, game, () => false, looks: 6);
        // Bombs in the pool's Free list are not in play, so one outside it would mean that the
        // card was used without a foe.
        Assert.DoesNotContain(pool.Children.OfType<Bomb>(), bomb => !pool.Free.Contains(bomb));

        game.SetHand(CardNo.TimeBomb);
        // One foe stands alone at 6 and three stand between -5 and -6, so a bomb landing between
        // -8 and -3.5 was meant for the crowd.
        game.PutStrawFoe(6);
        foreach (var x in new[] { -5f, -5.5f, -6 })
            game.PutStrawFoe(x);
        Play(player, game, () => game.Hand.Count == 0);

        var bomb = Assert.Single(pool.Children.OfType<Bomb>(), bomb => !pool.Free.Contains(bomb));
        Assert.InRange(bomb.X, -8, -3.5f);
    }

    [Fact]
    public void TheSkilledPlayerStrikesTheEnemyThatIsHittingSomethingBeforeANearerOneThatIsNot()
    {
        using var game = HoldingOnly(CardNo.Slash);
        // The foe at -3 is the nearer one and idle, the one at 7 is made to hit below: a player
        // that went by distance alone would strike the wrong one.
        var (idle, hitting) = (game.PutStrawFoe(-3), game.PutStrawFoe(7));
        hitting.Strike();
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);

        Assert.Empty(idle.Blows);
        Assert.NotEmpty(hitting.Blows);
    }

    [Fact]
    public void TheSkilledPlayerCallsTheNextGarrisonToABareWallThatIsHit()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        var outer = RunDriver.AddWall();
        var soldiers = new[] { game.Recruit(CardNo.MilitiaShield), game.Recruit(CardNo.MilitiaShield) };
        game.StepSeconds(3);
        var foe = game.PutStrawFoe(outer.X + 1.5f).Strike();
        // Its blows fall out of sight: the notice of an attack there tells of them, as the game's alarms do.
        GameMgr._AlarmMgr.MakeAttackAlarm(foe.X);
        var player = new SkilledPlayer();

        Play(player, game, () => player.Moves.GetValueOrDefault("hold wall") > 0);
        // The move only gives the order; the soldiers still have to walk to the outer wall, for
        // which they get up to 30 s.
        game.StepUntil(() => outer.m_WallUI.List_WallUnit.Count == soldiers.Length, withinSeconds: 30);

        Assert.All(soldiers, soldier => Assert.Contains(soldier, outer.m_WallUI.List_WallUnit));
    }

    [Fact]
    public void ABareWallUnderAttackGetsTheNewSoldierWhileTheGarrisonFightingAtTheOtherWallStays()
    {
        using var game = HoldingOnly(CardNo.MilitiaShield);
        var (left, right) = (game.LeftWall, game.RightWall);
        var guards = new[] { game.Recruit(CardNo.MilitiaShield, left), game.Recruit(CardNo.MilitiaShield, left) };
        game.StepSeconds(3);
        // Both walls are struck at once but only the left has guards, so calling them across would
        // strip a wall in the middle of its fight.
        game.PutStrawFoe(left.X - 1.5f).Strike();
        game.PutStrawFoe(right.X - 2).Strike();
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);
        game.StepSeconds(10);

        Assert.Equal(0, player.Moves.GetValueOrDefault("hold wall"));
        Assert.All(guards, guard => Assert.Equal(left, guard.m_Wall));
        // Both guards belong to the left wall, so the one unit at the right has to be the new
        // soldier.
        Assert.Single(game.Army, unit => unit.m_Wall == right);
    }

    [Fact]
    public void TheSkilledPlayerPostsTheNextSoldierOnASideWithoutAStandingGuard()
    {
        using var game = HoldingOnly(CardNo.MilitiaShield);
        var guards = new[] { game.Recruit(CardNo.MilitiaShield), game.Recruit(CardNo.MilitiaShield) };
        game.StepSeconds(3);
        // The foe stands on the side that is already guarded, so a player that merely followed the
        // enemy would post the third soldier there too.
        game.PutStrawFoe(game.RightWall.X + 12);

        var player = new SkilledPlayer();
        Play(player, game, () => game.Hand.Count == 0);
        game.StepSeconds(3);

        Assert.Equal(1, player.Moves.GetValueOrDefault("play Army"));
        Assert.Single(game.Army, unit => unit.m_Wall == game.LeftWall);
        Assert.All(guards, guard => Assert.Equal(game.RightWall, guard.m_Wall));
    }

    [Fact]
    public void ACardPickedUpIsStillKnownByItsKindAfterwards()
    {
        // Just picked up, a card reads its text before the word in its frame has cleared the screen's edge: that glimpse
        // must not make the player forget that the card is a soldier, or the next of its name stays in the hand.
        using var game = HoldingOnly(CardNo.MilitiaShield);
        // Replaces the single card with three of the same name, so that the later ones depend on
        // what the player remembers of the first.
        game.SetHand(CardNo.MilitiaShield, CardNo.MilitiaShield, CardNo.MilitiaShield);
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);
        game.StepSeconds(3);

        Assert.Equal(3, game.Army.Count(unit => unit.m_CardIndex == CardNo.MilitiaShield));
    }

    [Theory]
    [InlineData("named by the warning", 3)]
    [InlineData("seen", 3)]
    [InlineData("out of sight", 2)]
    public void TheNextSoldierGoesToTheSideThatWallLeapersComeTo(string leaper, int leftGuard)
    {
        using var game = HoldingOnly(CardNo.MilitiaShield);
        var (left, right) = (game.LeftWall, game.RightWall);
        // Two soldiers at each wall make the sides even, so where the fifth goes depends on the
        // foes: 3 on the left means that the leaper drew him there, 2 that he went elsewhere.
        foreach (var wall in new[] { right, right, left, left })
            game.Recruit(CardNo.MilitiaShield, wall);
        game.StepSeconds(3);
        // More foes on the right, but a leaper on the left: named under that side's warning, or on the field, where
        // only one that stands in the view can be told from the other foes.
        // The player knows the kind by its page, which a new enemy's notice opens.
        var player = new SkilledPlayer();
        // The box counts the kinds from one lower than the enum does, hence the minus 1.
        GameMgr._MonsterInfoBox.InfoBoxOpen_Btn((int)UnitKind.Enemy3 - 1);
        Play(player, game, () => !GameMgr._MonsterInfoBox.IsShown, looks: 4);
        foreach (var offset in new[] { 12f, 13, 14 })
            game.PutStrawFoe(right.X + offset);
        if (leaper == "named by the warning")
            ShowWarning(right: false, [UnitKind.Enemy3]);
        else
        {
            var foe = game.Spawn(UnitKind.Enemy3, left.X - 14);
            if (leaper == "seen")
            {
                GameMgr._ScreenScroll.m_Campos.X = foe.X;
                GameMgr._ScreenScroll.CameraUpdate();
            }
            // Checks the set-up: the leaper is in view in the "seen" case and out of it in the
            // other, or the two rows would test the same thing.
            Assert.Equal(leaper == "seen", GameMgr._ScreenScroll.InCameraCheck(foe.X) == ScreenScroll.InView);
        }
        Play(player, game, () => game.Hand.Count == 0);
        game.StepSeconds(3);

        Assert.Equal(leaper == "named by the warning" ? 1 : 0, player.Moves.GetValueOrDefault("read warning"));
        Assert.Equal(leftGuard, game.Army.Count(unit => unit.m_Wall == left));
    }

    [Fact]
    public void AWarningThatNamesNoLeaperLeavesTheStandingGuardAsItIs()
    {
        using var game = HoldingOnly(CardNo.MilitiaShield);
        var (left, right) = (game.LeftWall, game.RightWall);
        foreach (var wall in new[] { right, right, left, left })
            game.Recruit(CardNo.MilitiaShield, wall);
        game.StepSeconds(3);
        ShowWarning(right: true, [UnitKind.Enemy1, UnitKind.Enemy1]);
        ShowWarning(right: false, [UnitKind.Enemy2]);
        var player = new SkilledPlayer();

        Play(player, game, () => game.Hand.Count == 0);
        game.StepSeconds(3);

        Assert.Equal(1, player.Moves.GetValueOrDefault("read warning"));
        // Two guards stand at each wall, and the right is warned of two enemies against one: the
        // new soldier makes three there.
        Assert.Equal(3, game.Army.Count(unit => unit.m_Wall == right));
    }

    [Fact]
    public void AsAWaveComesTheViewStaysOnItsSideUntilItsEnemiesShow()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        var left = game.LeftWall.X;
        GameMgr._ScreenScroll.m_Campos.X = left;
        GameMgr._ScreenScroll.CameraUpdate();
        // Only looking about, so that no card played takes the view elsewhere.
        var player = new SkilledPlayer { Knows = move => move is "look" or "read warning" };
        ShowWarning(right: false, [UnitKind.Enemy1]);
        var views = new List<float>();
        // Thirty looks are 15 s. The gauge goes before the fifth, 2 s in, so most of the time
        // tests the wait for enemies that do not show yet.
        for (var look = 0; look < 30; look++)
        {
            // The gauge goes as the wave comes; its enemies are still on their way in from the edge.
            if (look == 4)
                GameMgr._WaveMgr.m_WaveAlarm_left.AlarmUpdate(0, 1);
            player.Act(game);
            game.StepSeconds(Player.Pause);
            views.Add(game.Scene.Camera.X);
        }

        // The left wall's x is negative, so being below half of it means staying on that side:
        // with the wall at -10, say, the view may not go past -5.
        Assert.All(views, x => Assert.True(x < left / 2, $"the view went to {x:0.0} from {left:0.0}: {string.Join(" ", views.Select(v => v.ToString("0.0")))}; {string.Join(", ", player.Moves)}"));
    }

    [Fact]
    public void AtAGlowingEdgeTheViewGoesToTheWallThatIsStruckNotToTheRubbleBeyondIt()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        // The tuple is filled from left to right, so RightWall is read before the new wall is
        // added and gives the old one, now the inner.
        var (inner, outer) = (game.RightWall, RunDriver.AddWall(right: true));
        GameMgr._ScreenScroll.CameraSizeUpdate(3);
        var player = new SkilledPlayer { Knows = move => move == "look" };
        // Both walls seen, and the outer one fallen before the player's eyes.
        foreach (var wall in new[] { inner, outer })
        {
            GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, game.Scene.Camera.Y), 0);
            if (wall == outer)
                RunDriver.BreakWall(outer);
            game.Step(2);
            player.Act(game);
        }
        // Then, looking at the left, blows fall on the inner wall out of sight: its edge glows.
        GameMgr._ScreenScroll.CameraMoveBy(new(game.LeftWall.X, game.Scene.Camera.Y), 0);
        game.Step(2);
        var foe = game.PutStrawFoe(inner.X + 1).Strike();
        for (var blow = 0; blow < 4; blow++)
            GameMgr._AlarmMgr.WarningAtkCheck(foe);
        game.Step(2);
        // Makes sure that the edge glows before the player's turn; otherwise the view could have
        // moved for another reason.
        Assert.Contains(Seat.At(game).Look().Alarms, alarm => alarm is { Kind: AlarmKind.Glow, Right: true });

        player.Act(game);

        var x = game.Scene.Camera.X;
        // The view need not stop exactly at the wall: it has to end nearer to the struck one than
        // to the rubble.
        Assert.True(Math.Abs(x - inner.X) < Math.Abs(x - outer.X), $"the view went to {x:0.0}; the struck wall is at {inner.X:0.0}, the rubble at {outer.X:0.0}");
    }

    [Fact]
    public void AnEdgeThatGlowsForBlowsBetweenTheViewAndTheCityHallTakesTheViewThereNotToTheFarSide()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        // LeftWall is read before AddWall runs, so inner is the wall that the run began with and
        // outer the new one beyond it.
        var (inner, outer, far) = (game.LeftWall, RunDriver.AddWall(right: false), game.RightWall);
        GameMgr._ScreenScroll.CameraSizeUpdate(3);
        var player = new SkilledPlayer { Knows = move => move == "look" };
        // Every wall seen, and the outer one on the left fallen before the player's eyes.
        foreach (var wall in new[] { far, inner, outer })
        {
            GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, game.Scene.Camera.Y), 0);
            if (wall == outer)
                RunDriver.BreakWall(outer);
            game.Step(2);
            player.Act(game);
        }
        // Looking at the rubble, blows fall on the inner wall of the same side, beyond the right edge of the view.
        GameMgr._ScreenScroll.CameraMoveBy(new(outer.X, game.Scene.Camera.Y), 0);
        game.Step(2);
        var foe = game.PutStrawFoe(inner.X - 1).Strike();
        for (var blow = 0; blow < 4; blow++)
            GameMgr._AlarmMgr.WarningAtkCheck(foe);
        game.Step(2);
        // The glow's side is told from the view and not from the city: seen from the rubble, the
        // blows on the left wall lie to the right.
        Assert.Contains(Seat.At(game).Look().Alarms, alarm => alarm is { Kind: AlarmKind.Glow, Right: true });
        var screen = new ViewTrail(game);

        player.Act(screen);

        // Scrolling on to the far side's wall would pass the blows too, and turn back: the look is not to go there at all.
        var trail = string.Join(" ", screen.Views.Select(x => x.ToString("0.0")));
        // The trail holds the view of each look within this one turn, so a detour is caught even
        // if the view returns. The limit lies halfway between the two walls: at -8 and 8, say, it
        // would be 0.
        Assert.True(screen.Views.Max() < (inner.X + far.X) / 2, $"the view went {trail}; the struck wall is at {inner.X:0.0}, the far side's at {far.X:0.0}");
        var x = game.Scene.Camera.X;
        Assert.True(Math.Abs(x - inner.X) < Math.Abs(x - outer.X), $"the view went {trail}; the struck wall is at {inner.X:0.0}");
    }

    /// <summary>Puts up a side's warning of a wave of these kinds, half counted down.</summary>
    static void ShowWarning(bool right, List<UnitKind> kinds)
    {
        // AlarmSet gives the warning its kinds, then AlarmUpdate sets its gauge. The second
        // argument there is the share counted down: 0.5 here, 1 where a test lets the wave come.
        var alarm = right ? GameMgr._WaveMgr.m_WaveAlarm_right : GameMgr._WaveMgr.m_WaveAlarm_left;
        alarm.AlarmSet(5, elite: false, kinds);
        alarm.AlarmUpdate(20, 0.5f);
    }

    [Fact]
    public void TheScientistSpendsHerAbilityOnAQuietFieldAndTakesTheRarestCardOffered()
    {
        using var game = new RunDriver(new RunChoices { Leader = LeaderKind.Scientist });
        game.WaitForHand();
        game.SetHand(CardNo.Cheese);
        game.Hero.LeaderLevelUpdate(1);
        var player = new SkilledPlayer();

        Play(player, game, () => game.Chooser.Grid.Active, looks: 10);

        Assert.DoesNotContain(GameMgr._WaveMgr.List_Enemy, enemy => enemy.Active && !enemy.IsDead);
        var offered = game.WaitForChooser();
        // The highest rarity is noted while the offer is open. Several cards may share it, so the
        // gift is compared by its rarity and not by which card it is.
        var rarest = offered.Max(card => card.m_Info.Rarity);
        Play(player, game, () => !game.Chooser.Grid.Active, looks: 10);
        game.StepSeconds(3);

        // Cheese was the only card in the hand, so the one that is not cheese is the gift.
        var gift = Assert.Single(game.Hand, card => card.Index != CardNo.Cheese);
        Assert.Equal(rarest, gift.m_Info.Rarity);
    }

    [Fact]
    public void InAFightWithAFullHandTheScientistDoesNotPressAnAbilityThatWouldRefuseHer()
    {
        using var game = new RunDriver(new RunChoices { Leader = LeaderKind.Scientist });
        game.WaitForHand();
        // Without gold the ten soldiers cannot be played, so the hand stays full for all six
        // looks.
        game.SetGold(0);
        game.SetHand([.. Enumerable.Repeat(CardNo.MaceM, 10)]);
        game.PutStrawFoe(3);
        var player = new SkilledPlayer();

        Play(player, game, () => false, looks: 6);

        Assert.False(player.Moves.ContainsKey("ability"));
    }

    [Fact]
    public void TheSkilledPlayerConfirmsACardLeftPickedInTheChooser()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetPiles([CardNo.MaceM, CardNo.Cheese], [CardNo.Wall, CardNo.Farm], []);
        game.Chooser.Ask(new(ChooserMode.Discount) { Value = 5 });
        var picked = game.WaitForChooser()[^1];
        game.SelectInChooser(picked);
        // The price is noted before the confirmation, as the discount changes it.
        var price = picked.m_CurCost;

        Play(new SkilledPlayer(), game, () => !game.Chooser.m_UseCheck);

        Assert.False(game.Chooser.m_UseCheck);
        // The card is looked up again by its number. The four cards laid out are all different, so
        // Single finds exactly that one.
        Assert.True(game.Deck.AllCards.Single(card => card.Index == picked.Index).m_CurCost < price);
    }

    [Fact]
    public void TheSkilledPlayerClosesANewEnemysCardThatAStrayClickOpened()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        game.SetHand();
        GameMgr._MonsterInfoBox.InfoBoxOpen_Btn((int)UnitKind.Enemy2 - 1);

        Play(new SkilledPlayer(), game, () => !GameMgr._MonsterInfoBox.IsShown, looks: 4);

        Assert.False(GameMgr._MonsterInfoBox.IsShown);
        // The open box locks the scrolling and stops the clock, so closing it has to undo both and
        // not just hide the box.
        Assert.DoesNotContain(ScrollLock.MonsterInfo, GameMgr._ScreenScroll.List_ScreenLock);
        Assert.NotEqual(0, Time.Scale);
    }

    /// <summary>
    /// Each key is the name of a watch, which also opens its report, and each action breaks the one
    /// rule that it guards. The hand is filled to one card over the limit: with a limit of 10 and 4
    /// cards held, 7 are added. The piles break by having one card in the hand and the discard pile
    /// at once. Watches passes the keys to the test below, so a new watch is tested once it has an
    /// entry here.
    /// </summary>
    static readonly Dictionary<string, Action<RunDriver>> Breaches = new()
    {
        ["gold"] = game => game.SetGold(-5),
        ["hand"] = game => game.Hand.AddRange(
            Enumerable.Range(0, CurDeck.HandLimit + 1 - game.Hand.Count).Select(_ => game.Deck.MakeCard(CardNo.Wall, curdeck: false))),
        ["piles"] = game => game.DiscardPile.Add(game.Hand[0]),
        ["position"] = game => game.Hand[0].X = float.NaN,
        ["population"] = game => GameMgr._PopUI.SetPopNum(2),
        ["clock"] = _ => Func.SetTimeScale(0),
        ["busy"] = game => game.Deck.Hold(BusyToken.Chooser),
        ["scroll lock"] = _ => GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.AlarmGlide),
        ["wave"] = _ => GameMgr._WaveMgr.List_WaveList.Add([RunDriver.Call(UnitKind.Enemy1, right: true)]),
    };

    /// <summary>
    /// Only the names go to the theory, which makes each watch a case that can be read in the
    /// results; the test fetches the action by its name.
    /// </summary>
    public static TheoryData<string> Watches => [.. Breaches.Keys];

    [Theory]
    [MemberData(nameof(Watches))]
    public void EachWatchReportsItsBreachOnce(string watch)
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var watchman = new Watchman(Watch.All);
        // A first look at the untouched run must find nothing, so what is reported later comes
        // from the breach.
        watchman.Look(0);
        Assert.Empty(watchman.Errors);

        Breaches[watch](game);
        // No frame is stepped between these looks; only the time told to the watchman moves on.
        // That gives the watches that wait for a state to last their chance, and as the breach
        // stands through the six looks, a single report shows that it is not repeated.
        foreach (var seconds in new[] { 0f, 30, 60, 120, 200, 400 })
            watchman.Look(seconds);

        // The wave watch writes a note where the others report an error, so the two lists change
        // places for it.
        var noted = watch is "wave";
        Assert.StartsWith($"{watch}:", Assert.Single(noted ? watchman.Notes : watchman.Errors));
        Assert.Empty(noted ? watchman.Errors : watchman.Notes);
        Assert.Equal(watch is "clock" or "busy" or "scroll lock", watchman.FoundStuck);
    }

    /// <summary>The seat at a game, counting the presses that land on a gauge at the screen's edge or a notice down its left.</summary>
    internal sealed class AlarmPresses(RunDriver game) : IScreen
    {
        readonly Seat seat = Seat.At(game);

        public int Presses { get; private set; }

        public Vellmoor.Players.Sight Look() => seat.Look();

        public void MoveTo(Vector2 point) => seat.MoveTo(point);

        public void Press()
        {
            // The look comes before the press is passed on, since the press itself may move the
            // view or clear the notice.
            var sight = seat.Look();
            // A press counts when the pointer is less than 2 from an alarm's reach. Glows are left
            // out, and an alarm whose Reach is null fails the pattern.
            if (sight.Alarms.Any(alarm => alarm.Kind != AlarmKind.Glow && alarm.Reach is { } reach && Vector2.Distance(reach, sight.Pointer) < 2))
                Presses++;
            seat.Press();
        }

        public void Release() => seat.Release();

        public void TurnWheel(float notches) => seat.TurnWheel(notches);

        public void Wait(float seconds) => seat.Wait(seconds);
    }

    /// <summary>A seat that notes each move of the pointer, with the seconds of play when it came.</summary>
    sealed class PointerTrail(RunDriver game) : IScreen
    {
        readonly Seat seat = Seat.At(game);

        public List<(Vector2 Point, float Seconds)> Moves { get; } = [];

        public Vellmoor.Players.Sight Look() => seat.Look();

        public void MoveTo(Vector2 point)
        {
            // The time is read as the move begins, so the gap between two entries is how long the
            // pointer stayed at the first point.
            Moves.Add((point, seat.Look().Seconds));
            seat.MoveTo(point);
        }

        public void Press() => seat.Press();

        public void Release() => seat.Release();

        public void TurnWheel(float notches) => seat.TurnWheel(notches);

        public void Wait(float seconds) => seat.Wait(seconds);
    }

    /// <summary>A seat that keeps every look that the player took through it.</summary>
    sealed class ViewTrail(RunDriver game) : IScreen
    {
        readonly Seat seat = Seat.At(game);

        public List<Vellmoor.Players.Sight> Looks { get; } = [];

        /// <summary>
        /// Worked out from Looks each time it is read, so it includes the looks taken since.
        /// </summary>
        public IEnumerable<float> Views => Looks.Select(sight => sight.View.X);

        public Vellmoor.Players.Sight Look()
        {
            // A view is noted only when the player looks, so places that the camera passes between
            // two looks do not appear.
            var sight = seat.Look();
            Looks.Add(sight);
            return sight;
        }

        public void MoveTo(Vector2 point) => seat.MoveTo(point);

        public void Press() => seat.Press();

        public void Release() => seat.Release();

        public void TurnWheel(float notches) => seat.TurnWheel(notches);

        public void Wait(float seconds) => seat.Wait(seconds);
    }

    /// <summary>Answers nothing.</summary>
    sealed class StillPlayer : Player
    {
        public override string Name => "still";

        public override void Act(IScreen screen) { }
    }

    /// <summary>A player that would look at every frame, and notes when it looked.</summary>
    sealed class HastyPlayer : Player
    {
        public override string Name => "hasty";

        /// <summary>
        /// A pace of 0 asks for no pause at all, so the gaps in Looks show the limit that the run
        /// itself sets.
        /// </summary>
        public override float Pace => 0;

        public List<float> Looks { get; } = [];

        public override void Act(IScreen screen) => Looks.Add(screen.Look().Seconds);
    }

    sealed class Breaking : Node, IUpdate
    {
        bool thrown;

        public void Update()
        {
            if (!thrown)
            {
                // Set before the throw, because nothing after it would run: the node stays in the
                // game and is updated again, and a second exception would break the count of one.
                thrown = true;
                throw new InvalidOperationException("broken");
            }
        }
    }
}
