/*
 * Drives the card chooser of a live run and checks what it does to the deck, to the clock and to
 * the selected card. The constructor deals a hand, then sets the gold and three small known piles,
 * so the tests start from the same deck. A test opens the chooser with Ask, SetCardView or
 * SetCurDeckView, waits for the listed cards with WaitForChooser, then answers or closes it. Where
 * the game should be free again afterwards, ExpectReleased waits for that and checks it. The
 * chooser hangs on the static GameMgr, so Chooser and run speak of the same game.
 */
namespace Vellmoor.Tests;

public class ChooserTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so a case gets a
    /// run of its own and Dispose ends it.
    /// </summary>
    readonly RunDriver run = new(new());

    public ChooserTests()
    {
        // The deal has to be over before SetPiles below replaces the hand it gave.
        run.WaitForHand();
        GameMgr._GoldUI.TaxPauseAllTime();
        run.SetGold(1000);
        // Hand, draw pile and discard pile, in that order. Later tests lean on these cards: the
        // one mace in the hand is found with Single, and the pile viewer expects three cards in
        // the draw pile.
        run.SetPiles([CardNo.MaceM, CardNo.Cheese], [CardNo.Wall, CardNo.Farm, CardNo.Slash], [CardNo.House]);
    }

    static DeckViewMgr Chooser => GameMgr._DeckViewMgr;

    public void Dispose() => run.Dispose();

    /// <summary>How many cards the deck gains or loses when the first listed card is taken. A swap only takes its card.</summary>
    static readonly Dictionary<ChooserMode, int> Gains = new()
    {
        [ChooserMode.Delete] = -1, [ChooserMode.Sell] = -1, [ChooserMode.Sacrifice] = -1, [ChooserMode.Mining] = 0,
        [ChooserMode.Copy] = 1, [ChooserMode.AdminCopy] = 2, [ChooserMode.Change] = 0, [ChooserMode.Reinforce] = 0,
        [ChooserMode.Training] = 0, [ChooserMode.AdminUpgrade] = 0, [ChooserMode.Discount] = 0, [ChooserMode.Stock] = 0,
        [ChooserMode.Swap] = -1, [ChooserMode.ViewAll] = 0,
    };

    /// <summary>
    /// The cases come from the keys of Gains, so a mode that is not entered there is not tested.
    /// Modes travel as names, which the tests parse back.
    /// </summary>
    public static IEnumerable<object[]> Modes => Gains.Keys.Select(mode => new object[] { mode.ToString() });

    /// <summary>
    /// Answers until the chooser shuts, then compares the number of cards with the count taken
    /// before Ask plus the mode's gain. AdminCopy, asked with a Value of 2, must leave two cards
    /// more, and Sell one fewer.
    /// </summary>
    [Theory, MemberData(nameof(Modes))]
    public void EveryModeCanBeAnsweredAndGivesTheGameBack(string name)
    {
        var (mode, gained) = (Enum.Parse<ChooserMode>(name), Gains[Enum.Parse<ChooserMode>(name)]);
        var deck = run.Deck.AllCards.Count();
        Chooser.Ask(Request(mode));
        run.WaitForChooser();
        Assert.Equal(0, Time.Scale);

        // m_UseCheck stays true while the chooser still wants something, so a mode that takes more
        // than one answer simply goes round again.
        while (Chooser.m_UseCheck)
            run.AnswerChooser();

        ExpectReleased();
        Assert.Equal(deck + gained, run.Deck.AllCards.Count());
    }

    /// <summary>
    /// Closing without a pick must leave the number of cards as it was. A swap that has cards to
    /// offer shows no close button, so its case ends at that check with the chooser still open, and
    /// Dispose clears it away.
    /// </summary>
    [Theory, MemberData(nameof(Modes))]
    public void EveryModeCanBeLeftUnlessASwapHasBegun(string name)
    {
        var mode = Enum.Parse<ChooserMode>(name);
        var deck = run.Deck.AllCards.Count();
        Chooser.Ask(Request(mode));
        run.WaitForChooser();

        Assert.Equal(mode != ChooserMode.Swap, Chooser.CloseButton.Active);
        if (mode == ChooserMode.Swap)
            return;
        run.Click(Chooser.CloseButton);
        ExpectReleased();
        Assert.Equal(deck, run.Deck.AllCards.Count());
    }

    /// <summary>
    /// A card whose figure counts the hand reads, in the list of cards to remove, what it pays when played: a copy in
    /// the hand what it pays now, one in the draw pile what it pays once drawn beside the copies held.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Cheese, 0, false), InlineData(CardNo.Cheese, 2, false), InlineData(CardNo.Cheese, 2, true)]
    [InlineData(CardNo.HandTax, 1, false), InlineData(CardNo.Clearance, 0, false), InlineData(CardNo.Clearance, 1, false)]
    public void EachListedCopyOfACardThatCountsTheHandReadsWhatItPays(int number, int held, bool playHeld)
    {
        // The held copies come first, so Hand[0] is one of them when playHeld is true. With Cheese
        // and 2, the hand is two cheeses, a mace and a farm, and the draw pile is a third cheese
        // alone.
        run.SetPiles([.. Enumerable.Repeat(number, held), CardNo.MaceM, CardNo.Farm], [number], []);
        run.WaitForDeck();
        var copy = playHeld ? run.Hand[0] : run.DrawPile[0];
        Chooser.Ask(new(ChooserMode.Delete));
        // Copies share their Index, so the listed card is matched by m_ID. Its figure is read
        // while the chooser is open, before anything is drawn or played.
        var figure = run.WaitForChooser().Single(card => card.m_ID == copy.m_ID).m_Info.Effect_ValueH;
        run.Click(Chooser.CloseButton);
        run.StepUntil(() => !Chooser.m_UseCheck);

        if (!playHeld)
        {
            // The draw pile holds nothing but this copy, so drawing one card is sure to bring it
            // into the hand.
            run.Deck.DrawCard(1, DrawType.Plain);
            run.WaitForDeck();
        }
        // m_CurCost is counted into the starting gold before the play, so the difference measured
        // afterwards is the payment alone: gold must end at the old gold plus m_CurCost plus the
        // figure.
        var gold = run.Gold + copy.m_CurCost;
        run.Play(copy);
        run.StepSeconds(3);
        Assert.Equal(figure, run.Gold - gold);
    }

    /// <summary>
    /// A chooser that something in the run opens while the player drags the view waits for the press to end: else
    /// the drag would scroll its grid, and the cards gliding on after the release would take a later click as another.
    /// </summary>
    [Fact]
    public void AChooserThatOpensByItselfWaitsForAPressUnderWayToEnd()
    {
        // Twelve walls take the list past eight cards, the point from which a grid can scroll, so
        // a drag that reached it would show in the offset.
        run.SetPiles([CardNo.MaceM, CardNo.Cheese], [.. Enumerable.Repeat(CardNo.Wall, 12)], [CardNo.House]);
        run.MoveTo(new Vector2(0, 150));
        run.Press();
        Chooser.Ask(new(ChooserMode.Delete));
        run.StepSeconds(0.5f);
        Assert.False(Chooser.Grid.Active);

        // The drag goes on for another 300 units while the request waits. None of it may turn up
        // in the scroll offset read below.
        run.SlideTo(new Vector2(0, 450));
        run.Release();
        Assert.True(run.WaitForChooser().Count > 8);
        // Half a second more lets a glide left over from the release show itself before the offset
        // is read.
        run.StepSeconds(0.5f);
        Assert.Equal(0, Chooser.Grid.Scroll.Offset);
        run.AnswerChooser();
        ExpectReleased();
    }

    /// <summary>
    /// A long list scrolls under its heading and goes no higher; at the top of the list nothing of the first row is
    /// cut. An enlarged card is not cut either, and the rows under the heading stay hidden behind it.
    /// </summary>
    [Fact]
    public void AScrolledListPassesUnderItsHeadingAndNoHigher()
    {
        run.SetPiles([CardNo.MaceM, CardNo.Cheese], [.. Enumerable.Repeat(CardNo.Wall, 14)], [CardNo.House]);
        Chooser.Ask(new(ChooserMode.Delete));
        var cards = run.WaitForChooser();
        var heading = Chooser.Descendants().OfType<Banner>().Single(banner => banner.IsLive);
        // World height of the heading's lower edge. Y grows upwards, so a card point with a larger
        // Y lies behind the heading or above it.
        var below = heading.PointToWorld(new(0, heading.Bounds.Min.Y)).Y;
        // A point in the middle of the card's top edge, one unit inside it so that it still
        // belongs to the card.
        static Vector2 Top(Card card) => card.PointToWorld(new(0, Card.Size.Y / 2 - 1));
        Assert.All(cards[..4], card => Assert.True(Stacking.IsShownAt(card, Top(card))));

        // The first row rises past the heading, its top still below the top of the screen.
        Chooser.Grid.Scroll.Offset = 100;
        run.Step();
        var cut = cards.Where(card => Top(card).Y > below).ToList();
        // Assert.All passes on an empty list, so without this check the next ones could succeed
        // with no card behind the heading at all.
        Assert.NotEmpty(cut);
        Assert.All(cut, card => Assert.False(Stacking.IsShownAt(card, Top(card))));
        // What is below the heading shows.
        Assert.All(cut, card => Assert.True(Stacking.IsShownAt(card, card.PointToWorld(new(0, -Card.Size.Y / 2 + 1)))));

        // The card to enlarge has its top clear of the heading, so it is not one of the cut cards
        // whose hiding is checked again afterwards.
        var raised = cards.First(card => Top(card).Y < below && Top(card).Y > 0);
        run.Click(raised.m_Collider);
        run.StepSeconds(0.5f);
        Assert.Same(raised, Chooser.m_SelectCard);
        Assert.True(Stacking.IsShownAt(raised, Top(raised)));
        // Enlarging one card must not lift the rest of the grid over the heading with it.
        Assert.All(cut, card => Assert.False(Stacking.IsShownAt(card, Top(card))));
    }

    /// <summary>
    /// A swap with cards to offer has no close button, which would trap a player who has nothing to
    /// pick. The known piles hold no Quest card, so the list is empty and the button must be there.
    /// </summary>
    [Fact]
    public void AChooserWithNothingToPickCanAlwaysBeClosed()
    {
        Chooser.Ask(new(ChooserMode.Swap) { Only = CardType.Quest });
        Assert.Empty(run.WaitForChooser());
        Assert.True(Chooser.CloseButton.Active);

        run.Click(Chooser.CloseButton);
        ExpectReleased();
    }

    /// <summary>
    /// The copy fields are set by hand while a removal is open, then SetDeleteView makes a second
    /// request. Its refusal must clear m_CopyCheck and keep the open mode. One card fewer at the
    /// end shows that the answer was still taken as a removal, not as a copy.
    /// </summary>
    [Fact]
    public void ARefusedRequestLeavesTheOpenOneAsItWas()
    {
        var deck = run.Deck.AllCards.Count();
        Chooser.Ask(new(ChooserMode.Delete));
        run.WaitForChooser();

        (Chooser.m_CopyCheck, Chooser.m_AdminCopyNum) = (true, 3);
        Chooser.SetDeleteView();
        Assert.False(Chooser.m_CopyCheck);
        Assert.Equal(ChooserMode.Delete, Chooser.Mode);

        run.AnswerChooser();
        ExpectReleased();
        Assert.Equal(deck - 1, run.Deck.AllCards.Count());
    }

    /// <summary>
    /// The pause is set before the chooser opens, so finishing the operation must not start the
    /// clock that the pause stopped. The 2.5 seconds let the operation end, which the check of
    /// m_UseCheck confirms.
    /// </summary>
    [Fact]
    public void APauseHeldOverAConfirmedOperationKeepsTimeStopped()
    {
        GameMgr._KeyMap.SetPause();
        Assert.True(GameMgr._KeyMap.m_Pause);
        Chooser.Ask(new(ChooserMode.Reinforce));
        run.AnswerChooser();
        run.StepSeconds(2.5f);

        Assert.Equal(0, Time.Scale);
        Assert.False(Chooser.m_UseCheck);
    }

    [Fact]
    public void ACopiedHandCardIsBackInTheHand()
    {
        var mace = run.Hand.Single(card => card.Index == CardNo.MaceM);
        Chooser.Ask(new(ChooserMode.Copy));
        // The predicate looks for the hand's own card object among those listed. That same object
        // must be active and in the hand again afterwards, beside one new copy in the deck.
        run.AnswerChooser(card => card == mace);
        ExpectReleased();

        Assert.True(mace.Active);
        Assert.Contains(mace, run.Hand);
        Assert.Equal(2, run.Deck.GetIndexList(CardNo.MaceM).Count);
    }

    [Fact]
    public void AnOfferFromASmallPoolShowsWhatThereIsAndCancellingKeepsIt()
    {
        // Forty cards are asked for from one type. A smaller pool must shorten the offer rather
        // than fill it by repeating cards, hence the check for distinct numbers.
        Chooser.SetCardView(40, (int)OfferDestination.DrawPile, free: false, CardType.Army, CardSkillType.None);
        var offered = run.WaitForChooser().Select(card => card.Index).ToArray();
        Assert.InRange(offered.Length, 1, 40);
        Assert.Equal(offered.Length, offered.Distinct().Count());

        run.Click(Chooser.CloseButton);
        ExpectReleased();
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void AnOfferInTwoRowsCentresItsShortRowUnderTheFullOne(int count)
    {
        Chooser.SetCardView(count, (int)OfferDestination.DrawPile, free: false, CardType.Admin, CardSkillType.None);
        var offered = run.WaitForChooser();
        // The cards may still be moving when they are first listed, so positions are read only
        // once the grid is still.
        run.StepUntil(() => Chooser.Grid.IsStill);
        Assert.Equal(count, offered.Count);

        // Cards whose heights round to the same number form a row. A row's middle is halfway
        // between its leftmost and rightmost card, so a row of one has its middle at that card.
        // The two middles may differ by one unit.
        var rows = offered.GroupBy(card => MathF.Round(card.At.Y)).Select(row => row.Select(card => card.At.X)).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal((rows[0].Min() + rows[0].Max()) / 2, (rows[1].Min() + rows[1].Max()) / 2, 1f);

        run.Click(Chooser.CloseButton);
        ExpectReleased();
    }

    [Theory]
    [InlineData(CardNo.MaceM)]
    [InlineData(CardNo.Voucher)]
    public void TheReinforcePreviewBesideTheChosenCardShowsItAsItsUpgradeLeavesIt(int number)
    {
        // Two copies of one card: the second is upgraded beforehand and must not be listed. The
        // first gets an m_EternalAtk of 2 and a MouseCost of 0, so the preview has to carry over
        // what the run changed on the card, not just the values of its number.
        run.SetPiles([number, number], [CardNo.Wall], [CardNo.House]);
        var (card, upgraded) = (run.Deck.ShowCardList[0], run.Deck.ShowCardList[1]);
        Chooser.CardUpgradeSystem(upgraded, r_check: false);
        card.m_EternalAtk = 2;
        card.m_Info.MouseCost = 0;
        card.CostInfoUpdate();

        Chooser.Ask(new(ChooserMode.Reinforce));
        Assert.DoesNotContain(upgraded, run.WaitForChooser());
        run.SelectInChooser(card);
        var preview = Chooser.m_DummyCard;
        Assert.True(preview.Active && card.X < preview.X);
        // Taken while the preview is up, because it is hidden once the operation ends. The real
        // card is compared with it afterwards.
        var shown = Face(preview);
        Assert.True(preview.m_Upgrade);

        run.Click(Chooser.ConfirmButton);
        run.StepUntil(() => !Chooser.m_UseCheck, withinSeconds: 5);
        Assert.Equal(shown, Face(card));
        Assert.False(preview.Active);

        // Tuples compare by value, field by field, so two different card objects count as equal
        // when these figures agree.
        static object Face(Card card) => (card.Index, card.m_Upgrade, card.m_Info.MouseCost, card.m_Info.PopCost,
            card.m_Info.Effect_ValueA, card.m_EternalAtk, card.m_OneUse, card.m_CurCost);
    }

    [Fact]
    public void ThePileViewerFreezesTimeFiltersByTabAndGivesTimeBack()
    {
        Chooser.SetCurDeckView(Pile.Draw);
        var cards = run.WaitForChooser();
        Assert.Equal(0, Time.Scale);
        Assert.Equal(3, cards.Count);

        Chooser.CategoryBtn(2);
        run.StepUntil(() => Chooser.Grid.IsStill);
        // A tab switches cards off but leaves them in Grid.Cards, so only the active ones count as
        // shown.
        Assert.Equal([CardNo.Slash], Chooser.Grid.Cards.Where(card => card.Active).Select(card => card.Index));

        run.Click(Chooser.CloseButton);
        ExpectReleased();
    }

    /// <summary>
    /// Value changes its meaning with the mode: a number of copies for AdminCopy, a card number for
    /// Change. The 2 for AdminCopy has to agree with its entry in Gains.
    /// </summary>
    static ChooserRequest Request(ChooserMode mode) => new(mode)
    {
        Value = mode switch { ChooserMode.AdminCopy => 2, ChooserMode.Change => CardNo.Wall, ChooserMode.Discount => 5, _ => 1 },
        Training = (1, 2),
        AdminPercent = 10,
    };

    /// <summary>
    /// Shutting the chooser takes time, so this waits up to eight seconds for the game to be idle.
    /// Only then are the closed chooser and the restored input checked.
    /// </summary>
    void ExpectReleased()
    {
        run.LookAway();
        run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);
        Assert.False(Chooser.m_UseCheck);
        Assert.True(GameMgr.Instance.UI_Interaction);
    }
}
