namespace Vellmoor.Tests;

public sealed class CardDragTests : CardTest
{
    static readonly Vector2 High = new(3, 1);

    [Fact]
    public void HoverRaisesACardWithItsNotesAndLeavingLowersIt()
    {
        var neighbour = Give(CardNo.Cheese);
        var card = Give(CardNo.MilitiaShield);

        Game.MoveTo(card.m_Collider);
        Assert.Equal(Card.RaisedScale, card.UniformScale, 3);
        Assert.Equal(Card.RaisedY, card.LocalY, 1);
        Assert.True(neighbour.LocalX < neighbour.m_SavePos.X);
        Assert.True(Game.ShowsText(ToolTip.Promotion.Title));
        Assert.True(card.ToolTipCard is { IsLive: true, Index: CardNo.SwordM2 });

        Game.MoveTo(Vector2.Zero);
        AssertAtRest(card);
        Assert.Equal(neighbour.m_SavePos, neighbour.LocalPosition);
        Assert.False(Game.ShowsText(ToolTip.Promotion.Title));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    public void AHoveredCardsNotesLeaveTheRestOfTheHandInSight(Language language)
    {
        Game.SpeakInSystemFonts(language);
        var wordiest = Clearance.Annotated(wordiest: true).Index;
        var hand = new[] { CardNo.Cheese, wordiest, CardNo.House, wordiest, CardNo.Wall, CardNo.Cheese, wordiest }.Select(number => Give(number)).ToList();
        foreach (var card in hand.Where(card => card.Index == wordiest))
        {
            Game.MoveTo(card.m_Collider);
            Game.StepSeconds(0.3f);
            Clearance.AssertNotesClear(Game, card, hand);
        }
    }

    [Fact]
    public void AHeldCardSlowsTimeAndALowReleaseCostsNothing()
    {
        var card = Give(CardNo.Cheese, cost: 30);
        Assert.Equal(CardLine.Green, card.m_Line);

        Game.PickUp(card);
        Assert.Equal((GameMgr.BulletTime, CardLine.Blue, true), (Time.Scale, card.m_Line, Card.HeldSound.IsPlaying));

        Game.MoveToWorld(new(3, -2.1f));
        Game.Release();
        Assert.Equal((1, CardLine.Green, false, 100), (Time.Scale, card.m_Line, Card.HeldSound.IsPlaying, Gold));
        // Raised again in the hand, but the pointer is not on it there: it goes down at once.
        Assert.True(card is { IsInHand: true, m_MouseCheck: false });

        // Pointed at again, it rises, and that does not keep another from being played.
        Game.MoveTo(card.m_Collider);
        Assert.True(card.m_MouseCheck);
        var other = Give(CardNo.Labour, cost: 10);
        Game.Play(other);
        Assert.Equal(90, Gold);
        Assert.False(card.m_MouseCheck);
    }

    [Theory]
    [InlineData("right button")]
    [InlineData("pause")]
    [InlineData("window")]
    [InlineData("lock")]
    [InlineData("full cancel")]
    public void AnInterruptedDragLeavesNothingBehind(string by)
    {
        var card = Give(CardNo.WatchM, cost: 30);
        Game.PickUp(card);
        Game.Carry(card, High);
        Assert.Equal(0.15f, card.UniformScale, 3);
        Assert.All(GameMgr._BuildingMgr.List_Wall, wall => Assert.True(wall.Obj_Arrow.Active && wall.m_Outline.Active));

        Action interrupt = by switch
        {
            "right button" => () => Game.Click(PointerButton.Right),
            "pause" => card.MouseCancel2,
            "window" => card.StateReset,
            "lock" => () => Game.Deck.ShowCardLock(true),
            _ => card.MouseCancel3,
        };
        interrupt();
        Game.Release();

        AssertAtRest(card);
        Assert.Equal((1, 100, Card.Size), (Time.Scale, Gold, card.m_Collider.Size));
        Assert.All(GameMgr._BuildingMgr.List_Wall, wall => Assert.False(wall.Obj_Arrow.Active || wall.m_Outline.Active));
    }

    [Fact]
    public void AHeldCardThatIsDeletedGivesTimeAndTheHandBack()
    {
        var card = Give(CardNo.Cheese);
        Game.PickUp(card);
        Game.Deck.CardUseAndDelete(card);
        Assert.Equal((1, 0), (Time.Scale, GameMgr.Instance.SelectOfShowCardID));
    }

    [Fact]
    public void WhileTimeStandsStillTheHandIgnoresThePointer()
    {
        var card = Give(CardNo.Cheese);
        Time.Scale = 0;
        Game.Press(card.m_Collider);
        AssertAtRest(card);
    }

    [Theory]
    [InlineData(CardNo.WatchM, 101, 99, nameof(Mid_Alarm.Pop))]
    [InlineData(CardNo.WatchM, 101, 1, nameof(Mid_Alarm.Gold))]
    [InlineData(CardNo.Scouting, 101, 99, nameof(Mid_Alarm.Gold))]
    [InlineData(CardNo.Cargo, 0, 0, nameof(Mid_Alarm.NoSupply))]
    public void ARefusedPressSaysWhy(int number, int cost, int population, string message)
    {
        var card = Give(number, cost, record => (record.PopCost, record.Effect_ValueJ) = (population, 0));
        var view = Game.Scene.Camera.X;
        Game.Press(card.m_Collider);
        Assert.False(card.m_ClickCheck);
        AssertMessage(Enum.Parse<Mid_Alarm>(message));
        // Dragged on as if it had been picked up, the refused card still leaves the view where it is.
        LetGoFarAwayLeavingTheViewAt(view);
    }

    [Fact]
    public void ADragBegunInAGapOfTheHandLeavesTheViewWhereItIs()
    {
        foreach (var number in (int[])[CardNo.Cheese, CardNo.House, CardNo.WatchM, CardNo.Wall, CardNo.Slash])
            Give(number);
        Game.StepSeconds(1);
        var cards = GameMgr._CurDeck.ShowCardList.Select(card => card.m_Collider).ToList();
        var (left, right) = (cards.Min(card => card.Bounds.Min.X), cards.Max(card => card.Bounds.Max.X));
        var top = cards.Min(card => card.Bounds.Max.Y);
        // A point between two cards' tops that neither covers: what a player takes for the hand.
        var gap = (
            from step in Enumerable.Range(1, 199)
            let point = new Vector2(float.Lerp(left, right, step / 200f), top - 0.1f)
            where !cards.Any(card => card.Covers(point))
            select point).First();
        PressAndDragFarAwayFrom(gap);
    }

    /// <summary>Screen points, from its centre: the hand's strip runs the whole width below the tops of its cards.</summary>
    [Theory]
    [InlineData(5, -640, -500, false)] // beside the hand, well left of its leftmost card
    [InlineData(5, 560, -330, false)] // right of it, just under the cards' tops
    [InlineData(0, 0, -420, false)] // an empty hand, as just after a redraw and before the first card lands
    [InlineData(0, 0, -250, true)] // the water above the strip is still the field's
    [InlineData(5, 300, -250, true)]
    public void ADragBegunInTheHandsStripLeavesTheViewAndOneOnTheFieldAboveItMovesIt(int held, float x, float y, bool moves)
    {
        foreach (var number in ((int[])[CardNo.Cheese, CardNo.House, CardNo.WatchM, CardNo.Wall, CardNo.Slash]).Take(held))
            Give(number);
        Game.StepSeconds(1);
        var point = new Vector2(x, y);
        var world = Game.Scene.Camera.ScreenToWorld(point);
        Assert.DoesNotContain(GameMgr._CurDeck.ShowCardList, card => card.m_Collider.Covers(world));
        var view = Game.Scene.Camera.X;

        Game.MoveTo(point);
        Game.Press();
        Game.SlideTo(point - new Vector2(500, 0));
        Game.Release();
        Game.StepSeconds(0.5f);

        Assert.Equal(moves, Game.Scene.Camera.X != view);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragBegunOnTheGlowAroundAPlayableCardLeavesTheViewWhereItIs(bool beside)
    {
        foreach (var number in (int[])[CardNo.Cheese, CardNo.House, CardNo.WatchM])
            Give(number);
        Game.StepSeconds(1);
        var cards = GameMgr._CurDeck.ShowCardList;
        Assert.All(cards, card => Assert.Equal(CardLine.Green, card.m_Line));
        var boxes = cards.Select(card => card.m_Collider.Bounds).ToList();
        // Half the glow's width past the cards, which the glow still covers: beside the outermost, or over the highest.
        var rim = boxes[0].Height * Card.GlowShare / 2;
        var outermost = boxes.MinBy(box => box.Min.X);
        var highest = boxes.MaxBy(box => box.Max.Y);
        var point = beside ? new Vector2(outermost.Min.X - rim, outermost.Centre.Y) : new(highest.Centre.X, highest.Max.Y + rim);
        Assert.DoesNotContain(cards, card => card.m_Collider.Covers(point));
        PressAndDragFarAwayFrom(point);
    }

    /// <summary>A press on a card that has come into the hand while the rest are still dealt takes nothing, and says so.</summary>
    [Fact]
    public void APressOnTheHandWhileCardsAreDealtIsLoggedAsRefused()
    {
        Game.SetPiles([], [.. Enumerable.Repeat(CardNo.Cheese, 10)], []);
        Game.WaitForDeck();
        Game.ClickRedraw();
        Game.StepUntil(() => GameMgr._CurDeck.ShowCardList.Exists(card => card.m_State == CardState.Used), withinSeconds: 5);
        var waiting = GameMgr._CurDeck.ShowCardList.Find(card => card.m_State == CardState.Used)!;
        Game.MoveToWorld(waiting.m_Collider.Bounds.Centre);
        Game.Press();
        Game.Step();
        Game.Release();
        Game.Step();
        Assert.Null(GameMgr.Instance.SelectOfCard);
        Assert.Contains(File.ReadLines(Log_Controller.s_LogPath), line => line.EndsWith("a hand card took no press: cards are being dealt or moved"));
    }

    [Theory]
    [InlineData(CardNo.WatchM, nameof(Mid_Alarm.Unit_Wall))]
    [InlineData(CardNo.WallRepair, nameof(Mid_Alarm.Unit_Wall))]
    [InlineData(CardNo.House, nameof(Mid_Alarm.Build_Ground))]
    [InlineData(CardNo.Wall, nameof(Mid_Alarm.WallReady))]
    [InlineData(CardNo.Pasture, nameof(Mid_Alarm.Card_Ground))]
    [InlineData(CardNo.GrowthSerum, nameof(Mid_Alarm.Unit_Card))]
    [InlineData(CardNo.Slash, nameof(Mid_Alarm.Card_Enemy))]
    public void AReleaseOverNoTargetSaysWhatIsWanted(int number, string message)
    {
        var card = Give(number, cost: 10);
        Game.DropAt(card, 0);
        Assert.Equal((true, 100), (card.IsInHand, Gold));
        AssertMessage(Enum.Parse<Mid_Alarm>(message));
        // A refused drop is logged as a refused press is.
        Assert.Contains("a hand card took no drop: ", File.ReadLines(Log_Controller.s_LogPath).Last());
    }

    /// <summary>
    /// A card let go over the field is played or says why not, whatever it aims at: on free ground, in the sky, on a
    /// wall, on a house that it may not work on, or beyond the walls. Only one put back below the ground line, over the
    /// hand, goes back without a word.
    /// </summary>
    [Theory]
    [InlineData(CardNo.WatchM), InlineData(CardNo.WallRepair), InlineData(CardNo.Wall), InlineData(CardNo.House)]
    [InlineData(CardNo.Pasture), InlineData(CardNo.EarlyHarvest), InlineData(CardNo.RushJob), InlineData(CardNo.QualityControl)]
    [InlineData(CardNo.Relocation), InlineData(CardNo.Exhibition), InlineData(CardNo.Garrisoning), InlineData(CardNo.Renovation)]
    [InlineData(CardNo.Demolition), InlineData(CardNo.GrowthSerum), InlineData(CardNo.Slash), InlineData(CardNo.Cheese)]
    public void EveryCardLetGoOverTheFieldIsPlayedOrSaysWhyNot(int number)
    {
        Gold = 1000;
        var (house, wall) = (RunDriver.Erect(CardNo.House, 3), Game.RightWall);
        var free = GameMgr._GroundTileMgr.Row(true).First(tile => !tile.m_BuildEnable && tile.X > house.X + 1 && tile.X < wall.X - 1);
        // With the wall in the middle of the view, no button of the screen stands between the pointer and the field.
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X - Game.Scene.Camera.X, 0), 0);
        Game.Step();
        (string Place, Vector2 At)[] places =
        [
            ("free ground", new(free.X, RunDriver.FieldHeight)), ("the sky", new(free.X, 3)), ("a wall", new(wall.X, RunDriver.FieldHeight)),
            ("a house", new(house.X, RunDriver.FieldHeight)), ("beyond the walls", new(wall.X + 3, RunDriver.FieldHeight)),
            ("past the city's ground", new(PastTheCitysGround, RunDriver.FieldHeight)),
        ];
        var lines = Enum.GetValues<Mid_Alarm>().Select(message => Texts.Get($"alarm.centre.{message}")).ToList();
        var silent = new List<string>();
        foreach (var (place, at) in places)
        {
            var card = Give(number, cost: 10);
            Game.PickUp(card);
            Game.Carry(card, at + new Vector2(0, card.Aim == CardAim.Anywhere ? card.Lift : 0));
            Game.Release();
            if (card.IsInHand && !lines.Any(Game.ShowsText))
                silent.Add(place);
            Game.StepSeconds(CentreAlarms.FieldLineSeconds + 0.5f);
        }
        Assert.Empty(silent);
    }

    /// <summary>Far enough out that the tiles are not opened yet: the ground ends at the next wall site.</summary>
    static float PastTheCitysGround => GameMgr._GroundTileMgr.Row(true).First(tile => !tile.m_BoxCollider.Enabled).X + 1;

    /// <summary>
    /// A spell aimed at the ground works out to the next wall site. Past it, or over the hand, it says that it wants the
    /// city's ground, which is true of both, where "the battlefield" was not.
    /// </summary>
    [Fact]
    public void AGroundSpellPastTheCitysGroundSaysSo()
    {
        Gold = 1000;
        var edge = GameMgr._GroundTileMgr.Row(true).Last(tile => tile.m_BoxCollider.Enabled);
        foreach (var (x, played) in new[] { (edge.X - 1, true), (PastTheCitysGround, false), (PastTheCitysGround + 10, false) })
        {
            GameMgr._ScreenScroll.CameraMoveBy(new(x, 0), 0);
            Game.Step();
            var card = Give(CardNo.Fetter, cost: 10);
            Game.PickUp(card);
            Game.Carry(card, new(x, RunDriver.FieldHeight));
            Game.Release();
            Assert.Equal(played, !card.IsInHand);
            if (!played)
                AssertMessage(Mid_Alarm.Card_Ground);
            Game.StepSeconds(CentreAlarms.FieldLineSeconds + 0.5f);
        }
        Assert.DoesNotContain("battlefield", Texts.Get("alarm.centre.Card_Ground"));
    }

    /// <summary>A soldier carried onto a wall while the gold for him went elsewhere says so as he is let go.</summary>
    [Fact]
    public void ACardThatCanNoLongerBePaidForSaysSoAtTheRelease()
    {
        var card = Give(CardNo.WatchM, cost: 50);
        Game.PickUp(card);
        Game.Carry(card, new(Game.RightWall.X, RunDriver.FieldHeight));
        Gold = 20;
        Game.Release();
        Assert.Equal((true, 20), (card.IsInHand, Gold));
        AssertMessage(Mid_Alarm.Gold);
    }

    [Fact]
    public void AMessageShownAsTheRunEndsDoesNotStayOverTheEnding()
    {
        Game.DropAt(Give(CardNo.WatchM, cost: 10), 0);
        AssertMessage(Mid_Alarm.Unit_Wall);

        GameMgr._EventMgr.GameOver();
        Game.StepSeconds(4);
        Assert.False(Game.ShowsText(Texts.Get("alarm.centre.Unit_Wall")));
    }

    [Fact]
    public void ACardCarriedWhenTheCityFallsGoesBackToTheHandAndNoCardCanBeTakenUpAfter()
    {
        var (card, other) = (Give(CardNo.WatchM, cost: 10), Give(CardNo.WatchM, cost: 10));
        var wall = GameMgr._BuildingMgr.List_Wall[^1];
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, 0), 0);
        Game.Step();
        Game.PickUp(card);
        Game.Carry(card, new(wall.X, RunDriver.FieldHeight));
        Assert.NotEmpty(card.List_Wall);

        GameMgr._EventMgr.GameOver();
        Game.Step();
        Game.Release();
        // While the camera glides to the fallen hall the hand is still in sight, but a press takes no card up.
        Game.Press(other.m_Collider);
        Assert.False(other.m_ClickCheck);
        Game.Release();
        Game.StepSeconds(1);
        // Nothing is posted or paid, and no refusal is written across the fall.
        Assert.Equal((true, true, 100), (card.IsInHand, other.IsInHand, Gold));
        Assert.Empty(GameMgr._PoolMgr.List_OurUnit);
        Assert.False(Game.ShowsText(Texts.Get("alarm.centre.Unit_Wall")));
    }

    [Fact]
    public void AHouseLetGoBeyondTheWallsGoesBackToItsPlaceAndSizeAtOnce()
    {
        var card = Give(CardNo.House, cost: 10);
        var outside = GameMgr._BuildingMgr.List_Wall.Max(wall => wall.X) + 3;

        Game.DropAt(card, outside);
        Game.Step();

        AssertMessage(Mid_Alarm.Build_Ground);
        Assert.Equal((false, false, 100), (card.m_MouseCheck, card.m_ToolTipMgr.Active, Gold));
        AssertAtRest(card);
        // The hand answers the pointer again at once.
        Game.MoveTo(card.m_Collider);
        Assert.True(card.m_MouseCheck);
    }

    [Fact]
    public void AHeldBuildingCardMarksOnlyFreeGroundUntilItIsLetGo()
    {
        var card = Give(CardNo.House, cost: 10);
        var ground = GameMgr._GroundTileMgr;
        var tiles = ground.List_LTile.Concat(ground.List_RTile).ToList();

        Game.PickUp(card);
        var marked = tiles.Where(tile => tile.Obj_Buildable.Active).ToList();
        Assert.NotEmpty(marked);
        Assert.All(marked, tile => Assert.False(tile.m_BuildEnable));

        Game.MoveToWorld(new(3, -2.1f));
        Game.Release();
        Assert.DoesNotContain(tiles, tile => tile.Obj_Buildable.Active);
    }

    /// <summary>
    /// A building card carried up onto a button of the screen shows no blueprint on the ground under it, and let go there
    /// goes back to the hand without a word: the player meant the button or nothing. Brought down from it onto the
    /// field, it shows its blueprint again and is built where that stands.
    /// </summary>
    [Fact]
    public void ABuildingCardLetGoOverAButtonOfTheScreenBuildsNothingUnderIt()
    {
        var (card, ground, button) = (Give(CardNo.House, cost: 10), GameMgr._GroundTileMgr, GameMgr._KeyMap.Btn_Pause);
        var free = ground.Row(true).First(tile => tile.IsBuildEnable() && tile.X > 2);
        var onButton = Game.ReachOnScreen(button)!.Value;
        GameMgr._ScreenScroll.CameraMoveBy(new(Game.Scene.Camera.X + free.X - Game.Scene.Camera.ScreenToWorld(onButton).X, 0), 0);
        Game.Step();
        Assert.Equal(free.X, Game.Scene.Camera.ScreenToWorld(onButton).X, 0.3f);
        var lines = Enum.GetValues<Mid_Alarm>().Select(message => Texts.Get($"alarm.centre.{message}")).ToList();

        Game.PickUp(card);
        Game.Carry(card, new(free.X, RunDriver.FieldHeight));
        Assert.True(ground.BluePrintCheck());
        Game.SlideTo(onButton, frames: 3);
        Game.Step(3);
        Assert.Equal((false, 0), (ground.BluePrintCheck(), card.List_gTile.Count));
        Game.Release();
        Assert.Equal((true, 100, false, false), (card.IsInHand, Gold, lines.Any(Game.ShowsText), GameMgr._KeyMap.m_Pause));

        Game.PickUp(card);
        Game.SlideTo(onButton, frames: 3);
        Game.Carry(card, new(free.X, RunDriver.FieldHeight));
        Assert.True(ground.BluePrintCheck());
        Game.Release();
        Assert.Equal((false, 90, true), (card.IsInHand, Gold, free.m_BuildEnable));
    }

    public static TheoryData<string, int> ScreenControlsAtEveryZoom()
    {
        var cases = new TheoryData<string, int>();
        foreach (var control in ScreenControls.Keys)
        {
            for (var zoom = 1; zoom <= 3; zoom++)
                cases.Add(control, zoom);
        }
        return cases;
    }

    static readonly Dictionary<string, Func<Node>> ScreenControls = new()
    {
        ["pause"] = () => GameMgr._KeyMap.Btn_Pause,
        ["gold"] = () => GameMgr._GoldUI,
        ["population"] = () => GameMgr._PopUI,
        ["redraw"] = () => GameMgr._CurDeck.Obj_DrawBtn,
        ["draw pile"] = () => GameMgr._CurDeck.Tm_CardNum.Parent!,
        ["discard pile"] = () => GameMgr._DropDeck.Tm_DropCardNum.Parent!,
        ["ability"] = () => GameMgr._HeroAbility.Tf.Img_Frame,
        ["zoom"] = () => GameMgr._ScreenScroll.Obj_ZoomSlot.ZoomButton,
        ["wave"] = () => GameMgr._WaveMgr.Txt_WaveTxt.Parent!,
    };

    /// <summary>
    /// A card that needs no target, let go with the pointer on one of the screen's buttons, piles or gauges, goes back to
    /// the hand without a word at every zoom: the player meant that control or nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenControlsAtEveryZoom))]
    public void ACardLetGoOnAControlOfTheScreenGoesBackAtEveryZoom(string control, int zoom)
    {
        var card = Give(CardNo.Cheese, cost: 10);
        GameMgr._ScreenScroll.ZoomTo(zoom, 0);
        Game.Step();
        var onControl = Game.ReachOnScreen(ScreenControls[control]())!.Value;
        var lines = Enum.GetValues<Mid_Alarm>().Select(message => Texts.Get($"alarm.centre.{message}")).ToList();

        Game.PickUp(card);
        Game.SlideTo(onControl, frames: 3);
        Game.Step(3);
        Game.Release();
        Assert.Equal((true, 100, false), (card.IsInHand, Gold, lines.Any(Game.ShowsText)));
    }

    /// <summary>
    /// A card of every aim, let go with the pointer on any drawn part of the screen's controls (the ability's level, the
    /// redraw's price and sign, the piles, the gauges, the zoom's drawer), goes back to the hand without a word at every
    /// zoom, unless it shows a target of its own there, on which it is played. Over the ability's level a house said that
    /// there was no free ground, with the free plots marked.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Cheese), InlineData(CardNo.WatchM), InlineData(CardNo.Wall), InlineData(CardNo.House)]
    [InlineData(CardNo.Pasture), InlineData(CardNo.EarlyHarvest), InlineData(CardNo.Renovation), InlineData(CardNo.GrowthSerum)]
    [InlineData(CardNo.Slash), InlineData(CardNo.WallRepair)]
    public void ACardLetGoOnAnyPartOfAControlOfTheScreenSaysNothingAtEveryZoom(int number)
    {
        Gold = 1000;
        var lines = Enum.GetValues<Mid_Alarm>().Select(message => Texts.Get($"alarm.centre.{message}")).ToList();
        var (spoken, wrong, card) = (new List<string>(), new List<string>(), Give(number, cost: 10));
        for (var zoom = 1; zoom <= 3; zoom++)
        {
            GameMgr._ScreenScroll.ZoomTo(zoom, 0);
            Game.Step();
            foreach (var (name, point) in PartsOfTheScreensControls())
            {
                if (!card.IsInHand)
                    card = Give(number, cost: 10);
                Game.PickUp(card);
                Game.SlideTo(Game.ScreenPointOf(point), frames: 3);
                Game.Step(3);
                var shown = card.AimedAt;
                Game.Release();
                Game.Step();
                var place = $"zoom {zoom}, {name} at {Game.ScreenPointOf(point)}";
                if (lines.Any(Game.ShowsText))
                {
                    spoken.Add(place);
                    Game.StepSeconds(CentreAlarms.FieldLineSeconds + 0.5f);
                }
                else if (card.IsInHand != (shown is null))
                    wrong.Add(place);
            }
        }
        Assert.Empty(spoken);
        Assert.Empty(wrong);
    }

    /// <summary>The middle of each part drawn in the screen's controls where the pointer is on that control, one a place.</summary>
    List<(string Name, Vector2 At)> PartsOfTheScreensControls()
    {
        Node[] controls =
        [
            GameMgr._HeroAbility, GameMgr._CurDeck.Obj_DrawBtn, GameMgr._CurDeck.Tm_CardNum.Parent!, GameMgr._DropDeck,
            GameMgr._KeyMap, GameMgr._GoldUI, GameMgr._PopUI, GameMgr._WaveMgr, GameMgr._ScreenScroll.Obj_ZoomSlot,
        ];
        var (parts, tried) = (new List<(string, Vector2)>(), new HashSet<(int, int)>());
        foreach (var control in controls)
        {
            foreach (var part in control.Descendants().OfType<Widget>().Where(part => part.IsLive && part.Bounds.Width > 0))
            {
                // Where it shows, with nothing that takes the pointer drawn over it, as a hand card may be.
                var at = Clearance.Box(part).Centre;
                var top = Game.PointerTopAt(at);
                if (part.Covers(at) && Stacking.IsShownAt(part, at) && Game.Scene.Camera.View.Contains(at)
                    && (top is null || Ancestry(top).Contains(control) || !Stacking.IsAbove(top, part))
                    && tried.Add(((int)(at.X * 10), (int)(at.Y * 10))))
                {
                    parts.Add(($"{control.GetType().Name} {part.GetType().Name} {part.Name}", at));
                }
            }
        }
        return parts;
    }

    static IEnumerable<Node> Ancestry(Node node)
    {
        for (var up = node; up is not null; up = up.Parent)
            yield return up;
    }

    public static TheoryData<string, int> EdgeControlsAtEveryZoom()
    {
        var cases = new TheoryData<string, int>();
        foreach (var control in (string[])["draw pile", "discard pile", "redraw", "ability", "zoom"])
        {
            for (var zoom = 1; zoom <= 3; zoom++)
                cases.Add(control, zoom);
        }
        return cases;
    }

    /// <summary>
    /// The piles, the redraw, the ability and the zoom stand in the bands at the screen's sides where a held card scrolls
    /// the view. A card carried onto one of them and held there leaves the view where it stood, and so does the drop:
    /// the player means that control or the hand. Beside the control, in the same band, the card scrolls the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeControlsAtEveryZoom))]
    public void ACardHeldOnAControlAtAnEdgeLeavesTheViewWhereItIsAtEveryZoom(string control, int zoom)
    {
        var card = Give(CardNo.Cheese, cost: 10);
        GameMgr._ScreenScroll.ZoomTo(zoom, 0);
        Game.Step();
        var (onControl, view) = (Game.ReachOnScreen(ScreenControls[control]())!.Value, Game.Scene.Camera.X);
        Assert.True(onControl.X / Camera.ScreenSize.X is < -0.44f or > 0.41f, $"the {control} stands at {onControl.X} across");

        Game.PickUp(card);
        Game.SlideTo(onControl, frames: 3);
        Game.StepSeconds(1.5f);
        Assert.Equal(view, Game.Scene.Camera.X);
        Game.Release();
        Game.StepSeconds(0.5f);
        Assert.Equal((view, true), (Game.Scene.Camera.X, card.IsInHand));

        Game.PickUp(card);
        Game.SlideTo(new(onControl.X, 60), frames: 3);
        Game.StepSeconds(0.5f);
        Assert.Equal(Math.Sign(onControl.X), Math.Sign(Game.Scene.Camera.X - view));
        Game.Release();
    }

    /// <summary>
    /// A held card stays in sight over every control of the screen at every zoom: drawn whole on the screen, over the
    /// control, and with no note of the control laid over it. Held above the pointer at the top of the screen, zoomed
    /// in, it went above the screen; one that keeps its size was cut in half by a side edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenControlsAtEveryZoom))]
    public void AHeldCardStaysWholeInSightOverEveryControlAtEveryZoom(string control, int zoom)
    {
        GameMgr._ScreenScroll.ZoomTo(zoom, 0);
        foreach (var number in (int[])[CardNo.Cheese, CardNo.House])
        {
            var card = Give(number, cost: 10);
            Game.Step();
            var onControl = Game.ReachOnScreen(ScreenControls[control]())!.Value;
            Game.PickUp(card);
            Game.SlideTo(onControl, frames: 3);
            Game.Step(3);
            var face = card.m_CardUI.Img_CardBack;
            var (box, view) = (Clearance.Box(face), Rect.Around(Game.Scene.Camera.XY, Game.Scene.Camera.View.Size + new Vector2(0.01f)));
            Assert.True(view.Contains(box.Min) && view.Contains(box.Max), $"card {number}'s face {box} leaves the view {view}");
            Assert.True(Stacking.IsAbove(face, ScreenControls[control]()), $"the {control} covers card {number}");
            Assert.DoesNotContain(Game.Scene.Root.Descendants().OfType<Tooltip>(), note => note.IsLive);
            Game.Release();
            Game.Step(2);
        }
    }

    /// <summary>
    /// The note of a pile, the redraw, the ability or a gauge is drawn over the hand's cards and over an alarm that comes
    /// in while it shows.
    /// </summary>
    [Theory]
    [InlineData("draw pile")]
    [InlineData("discard pile")]
    [InlineData("redraw")]
    [InlineData("ability")]
    [InlineData("gold")]
    public void TheNoteOfAControlOfTheScreenIsDrawnOverTheHandAndTheAlarms(string control)
    {
        var hand = Enumerable.Range(0, 5).Select(_ => Give(CardNo.Cheese)).ToList();
        Game.MoveTo(Game.ReachOnScreen(ScreenControls[control]())!.Value);
        Game.Step(2);
        GameMgr._AlarmMgr.MakeTreasureAlarm(Game.Scene.Camera.X, 1);
        Game.StepSeconds(0.5f);

        var note = Assert.Single(Game.Scene.Root.Descendants().OfType<Tooltip>(), tooltip => tooltip.IsLive);
        var alarm = Assert.Single(GameMgr._AlarmMgr.List_LineAlarm);
        Assert.All(hand, card => Assert.True(Stacking.IsAbove(note, card.m_CardUI.Img_CardBack), "a hand card covers the note"));
        Assert.True(Stacking.IsAbove(note, alarm), "the alarm covers the note");
    }

    /// <summary>
    /// The ability, the piles, the redraw and the edge gauges flank the hand in the screen's bottom row, and the card is
    /// held well above the pointer there, over the field: let go with the pointer on the ability's top, the house is
    /// built where its blueprint stands, at every zoom. Zoomed in all the way, that row stands above the ground line.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABuildingCardLetGoOverTheRowBesideTheHandIsBuiltWhereItsBlueprintStands(int zoom)
    {
        var (card, ground, scroll) = (Give(CardNo.House, cost: 10), GameMgr._GroundTileMgr, GameMgr._ScreenScroll);
        scroll.ZoomTo(zoom, 0);
        Game.Step();
        var ability = GameMgr._HeroAbility.Tf.Img_Frame;
        var onTop = Clearance.Box(ability).Centre + new Vector2(0, Clearance.Box(ability).Height * 0.4f);
        Assert.NotNull(Game.PointerTopAt(onTop)?.Closest<AbilityButton>());
        var free = ground.Row(true).First(tile => tile.IsBuildEnable() && tile.X > 2);
        scroll.CameraMoveBy(new(free.X - onTop.X, 0), 0);
        Game.Step();
        onTop = Clearance.Box(ability).Centre + new Vector2(0, Clearance.Box(ability).Height * 0.4f);
        Assert.Equal(zoom == 3, onTop.Y > Defines.GroundLine);

        Game.PickUp(card);
        Game.Carry(card, onTop + new Vector2(0, card.Lift));
        Assert.True(ground.BluePrintCheck());
        Game.Release();
        Assert.Equal((false, 90), (card.IsInHand, Gold));
    }

    [Fact]
    public void AnArmyCardOnAWallIsPaidMakesItsUnitAndIsDiscarded()
    {
        var card = Give(CardNo.WatchM, 30, record => record.PopCost = 2);
        var wall = GameMgr._BuildingMgr.List_Wall.MaxBy(wall => wall.X)!;
        GameMgr._PoolMgr.MakeCitizen();
        var recruit = GameMgr._PoolMgr.List_Citizen[0];
        Game.PlayOn(card, wall);
        Game.WaitForDeck();

        Assert.Equal((70, 2), (Gold, GameMgr._PopUI.m_CurPopNum));
        Assert.Equal([card], Game.DiscardPile);
        Assert.Equal((CardType.Army, CardNo.WatchM), (GameMgr.Instance.m_BeforeCardType, GameMgr.Instance.m_BeforeCardIndex));
        var watchman = Assert.Single(GameMgr._PoolMgr.List_OurUnit);
        Assert.Equal(wall, watchman.m_Wall);
        // A watchman stands a unit inside his wall, give or take a little, and the citizen who became him is gone.
        Assert.InRange(watchman.X, wall.X - 1.2f, wall.X - 0.8f);
        Game.StepUntil(() => !GameMgr._PoolMgr.List_Citizen.Contains(recruit), withinSeconds: 1.5f);
    }

    [Theory]
    [InlineData(CardNo.House)]
    [InlineData(CardNo.Wall)]
    public void ABuiltCardLeavesTheDeck(int number)
    {
        var before = Standing();
        Game.Play(Give(number, 40));
        Assert.Equal((60, number), (Gold, GameMgr.Instance.m_BeforeCardIndex));
        Assert.Empty(Game.Deck.Piles);
        Game.StepUntil(() => Standing() == before + 1);

        static int Standing() => GameMgr._BuildingMgr.List_Wall.Count + GameMgr._BuildingMgr.List_Building.Count;
    }

    [Theory]
    [InlineData(CardNo.GrowthSerum)]
    [InlineData(CardNo.WallRepair)]
    public void ACardThatCanNoLongerBePaidIsNotPlayedAndEarnsNoSiteFee(int number)
    {
        Game.PlayOn(Give(CardNo.WatchM), GameMgr._BuildingMgr.List_Wall[^1]);
        Game.StepSeconds(2);
        Node target = number == CardNo.WallRepair ? GameMgr._BuildingMgr.List_Wall[^1] : GameMgr._PoolMgr.List_OurUnit[0];
        GameMgr._ProductMgr.m_Product434Value = 7;
        var card = Give(number, cost: 50);

        Game.PickUp(card);
        Game.Carry(card, new(target.X, -1.3f));
        Assert.True(card.m_Unit is not null || card.List_Wall.Count > 0);
        Gold = 45;
        Game.Release();
        Assert.Equal((45, CardState.Show), (Gold, card.m_State));

        Gold = 50;
        Game.PlayOn(card, target);
        Assert.Equal(number == CardNo.WallRepair ? 7 : 0, Gold);
    }

    /// <summary>
    /// The card is held above the pointer, so a player who points at a low building or at the top of a wall and lets go
    /// may have the card clear above it, touching nothing: it is played on what the pointer is on.
    /// </summary>
    [Theory]
    [InlineData(CardNo.RushJob, "farm")]
    [InlineData(CardNo.Demolition, "farm")]
    [InlineData(CardNo.Farm, "farm")]
    [InlineData(CardNo.Garrisoning, "tower")]
    [InlineData(CardNo.WallRepair, "wall")]
    [InlineData(CardNo.Renovation, "wall")]
    [InlineData(CardNo.Wall, "wall site")]
    public void ACardLetGoWithThePointerOnWhatItAimsAtIsPlayedThereThoughTheCardTouchesNothing(int number, string target)
    {
        Game.Grant(Advisor.Architect2);
        Node on = target switch
        {
            "farm" => RunDriver.Erect(CardNo.Farm, position: 2),
            "tower" => RunDriver.Erect(CardNo.PostGuard, position: 2),
            "wall" => Game.RightWall,
            _ => RunDriver.FreeSlot(right: true),
        };
        var box = on.Descendants().OfType<BoxCollider>()
            .Single(box => box.Layer is ContactLayer.Building or ContactLayer.Wall or ContactLayer.WallSlot);
        var card = Give(number, cost: 10);
        Game.BringIntoView(on.X);

        Game.PickUp(card);
        // On a wall, the top of its picture, which stands above its box.
        var top = on is Wall wall ? wall.Img_Wall.Bounds.Transformed(wall.Img_Wall.ToWorld).Max.Y : box.Bounds.Max.Y;
        Game.Carry(card, new Vector2(on.X, top - 0.05f + card.Lift));
        Assert.Null(card.AimedAt);
        Game.Release();
        var wentThere = on switch
        {
            // Work begins there, or the building is raised, and the card forgets it.
            WallReady site => site.m_Build,
            Building building when number == building.m_BuildIndex => building.Level == 2,
            _ => card.AimedAt == on,
        };

        Assert.Equal((false, 90, true), (card.IsInHand, Gold, wentThere));
    }

    [Fact]
    public void AnEnemyInsideAWallSlotBlocksItAndCanBeStruck()
    {
        var slot = RunDriver.FreeSlot(right: true);
        var foe = Game.PutStrawFoe(slot.X - 3);
        var wall = Give(CardNo.Wall, 10);
        Game.DropAt(wall, slot.X);
        Assert.Equal((true, 100), (wall.IsInHand, Gold));
        AssertMessage(Mid_Alarm.WallReady_Enemy);

        Game.Play(Give(CardNo.Slash, 30));
        Assert.Equal((70, false), (Gold, foe.m_Outline));
    }

    [Fact]
    public void UpgradedAlchemyIsFreeOnceAndPaidTheSecondTime()
    {
        var card = Give(CardNo.Upgraded(CardNo.Alchemy), cost: 40);
        Game.Play(card);
        Assert.Equal((100, true), (Gold, card.IsInHand));
        Game.Play(card);
        Game.WaitForDeck();
        Assert.Equal((60, false), (Gold, card.IsInHand));
    }

    [Fact]
    public void TheTutorialsCardStaysRaisedAndCanBePressedAgainAfterAMiss()
    {
        var card = Give(CardNo.Labour, cost: 10);
        card.SetState(CardState.Tuto);
        Game.MoveTo(card.m_Collider);
        Game.MoveTo(Vector2.Zero);
        Assert.True(card.m_MouseCheck);

        Game.Drag(card.m_Collider, new(300, -400));
        Assert.Equal((100, card.m_ID), (Gold, GameMgr.Instance.SelectOfShowCardID));
        Game.Play(card);
        Assert.Equal(90, Gold);
    }

    /// <summary>A press where a player takes the hand to be, dragged far across the field, must leave the view be.</summary>
    void PressAndDragFarAwayFrom(Vector2 point)
    {
        var view = Game.Scene.Camera.X;
        Game.MoveToWorld(point);
        Game.Press();
        LetGoFarAwayLeavingTheViewAt(view);
    }

    /// <summary>Slides the held pointer far across the field and lets go: the view still stands where it stood.</summary>
    void LetGoFarAwayLeavingTheViewAt(float view)
    {
        Game.SlideTo(new(-700, 200));
        Game.Release();
        Game.StepSeconds(0.5f);
        Assert.Equal(view, Game.Scene.Camera.X);
    }

    static void AssertAtRest(Card card)
    {
        Assert.Equal((card.m_SavePos, 0), (card.LocalPosition, GameMgr.Instance.SelectOfShowCardID));
        Assert.Equal(Card.RestScale, card.UniformScale, 3);
        Assert.Same(GameMgr._CurDeck.Tf_Hand, card.Parent);
    }
}
