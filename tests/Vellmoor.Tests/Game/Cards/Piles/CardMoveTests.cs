/*
 * Covers how cards move between the hand, the draw pile and the discard pile, and what they gain
 * or lose on the way. SetPiles and AssertPiles both take those three in that order, the second as
 * counts. The tests mostly call Deck directly, and where a move takes several frames they run its
 * routine or step time before counting. A card that is in none of the three piles has left the
 * deck, which is how used-up, deleted and surplus cards are recognised.
 */
namespace Vellmoor.Tests;

public sealed class CardMoveTests : DeckTest
{
    /// <summary>
    /// Keyed by name because attribute data can hold a string but not a delegate. An entry that
    /// ignores its card, as the selection does, acts on place 0, where the test puts the plague.
    /// </summary>
    static readonly Dictionary<string, Action<CurDeck, Card>> Ways = new()
    {
        ["played"] = (deck, card) => deck.CardUseAndDrop(card),
        ["picked"] = (deck, card) => deck.CardMustDrop(card),
        ["thrown"] = (deck, card) => deck.SpecialCardUseAndDrop(card),
        ["built"] = (deck, card) => deck.CardUseAndDelete(card),
        ["destroyed"] = (deck, card) => deck.CallCardDelete(card),
        ["deleted"] = (deck, card) => deck.DeleteCard(card, burn: true),
        ["selected"] = (deck, _) => deck.DropSelectCard(0),
        ["slow"] = (deck, card) => deck.Run(deck.CardUseAndDropC(card)),
        ["spat out"] = (deck, card) =>
        {
            // The card is first taken out of the hand without going to any pile, and only then
            // spat out, so it comes to the discard pile from nowhere.
            deck.ShowCardUpdate(card, add: false, check: false);
            deck.SetCardPos(all: true);
            deck.KrakenCardDrop(card);
        },
    };

    /// <summary>The plague is single-use, and grows whenever it counts as discarded.</summary>
    [Theory]
    [InlineData("played", false, null)]
    [InlineData("picked", false, 2)]
    [InlineData("picked", true, null)]
    [InlineData("thrown", false, 2)]
    [InlineData("built", false, null)]
    [InlineData("destroyed", false, null)]
    [InlineData("deleted", false, null)]
    [InlineData("selected", false, 2)]
    [InlineData("selected", true, null)]
    [InlineData("slow", false, 2)]
    [InlineData("spat out", false, 1)]
    public void EachWayOutOfTheHandEndsInTheDiscardPileOrOutOfTheDeck(string way, bool oneUse, int? strength)
    {
        // The plague starts at strength 1. An expected 2 means that it was discarded and grew, 1
        // that it reached the pile without counting as discarded, and null that it left the deck.
        Run.SetPiles([Plague, Cheese], [], []);
        Run.Hand[0].m_OneUse = oneUse;
        Ways[way](Deck, Run.Hand[0]);
        Run.StepSeconds(1);
        // The Cheese stays in the hand throughout, which accounts for the 1.
        AssertPiles(1, 0, strength is null ? 0 : 1);
        Assert.Equal(strength, Run.DiscardPile.SingleOrDefault()?.m_Info.Effect_ValueA);
    }

    [Fact]
    public void APlayedCardIsNoDiscardAndCanSpinBack()
    {
        Run.SetPiles([CardNo.Vintage, CardNo.Vintage, Cheese], [], []);
        var (played, picked) = (Run.Hand[0], Run.Hand[1]);
        // Both start at 10 with a growth of 15. The picked card counts as discarded and goes from
        // 10 to 11.5, rounded to 12, while the played one stays at 10.
        Array.ForEach([played, picked], card => (card.m_Info.Effect_ValueH, card.m_Info.Effect_ValueB) = (10, 15));
        Deck.CardUseAndDrop(played);
        Deck.CardMustDrop(picked);
        // With two cards gone, place 0 is now the Cheese. It is used and comes back, so the hand
        // still holds one.
        Deck.Run(Deck.CardUseAndReturnC(Run.Hand[0]));
        AssertPiles(1, 0, 2);
        Assert.Equal((10, 12), (played.m_Info.Effect_ValueH, picked.m_Info.Effect_ValueH));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 2)]
    public void APlayedCardThatHasLeftTheHandDiscardsItsFullCount(int others, int left)
    {
        // The played card comes on top of the others and has left before the discard begins, so it
        // does not use up any of the three. With five others two stay; with two others both go and
        // the missing third is ignored.
        Run.SetPiles(Many(others + 1), [], []);
        var played = Run.Hand[0];
        (played.m_Info.Effect_ValueC, played.m_OneUse) = (3, true);
        Deck.CardUseAndDrop(played);
        Deck.DropCard(played);
        AssertPiles(left, 0, others - left);
    }

    [Fact]
    public void WholeHandsAreDiscardedFromTheRight()
    {
        Run.SetPiles([Cheese, House, Watch], Many(3, Plague), []);
        // Discards the hand and draws three from the pile. The discard pile then reads in reverse
        // hand order, as the rightmost card goes first.
        Deck.AdminEffect77(3);
        AssertPiles(3, 0, 3);
        Assert.Equal([Watch, House, Cheese], Numbers(Run.DiscardPile));

        var kept = Run.Hand[1];
        Deck.AllCardDrop(kept);
        Assert.Equal([kept], Run.Hand);
        // Empties what is left: three cards from the first discard, two from the second and this
        // last one make six.
        Deck.MerchantCardDrop();
        AssertPiles(0, 0, 6);
    }

    [Fact]
    public void CardsComeBackFromTheDiscardPileOnlyWhileTheyAreThereAndFit()
    {
        // Nine held cards leave room for one, so of the two in the discard pile one has to stay
        // there.
        Run.SetPiles(Many(9), [], [House, Watch]);
        Deck.DropToShow(Run.DiscardPile);
        AssertPiles(10, 0, 1);

        Run.SetPiles([], [], [House]);
        Deck.SetCardPos(all: true);
        Deck.DropToShow(Run.DiscardPile[0]);
        // The swap moves the card to the draw pile before its return has finished. The return must
        // then give up, or the card would end up in the hand as well.
        Deck.DeckSwap();
        AssertPiles(0, 1, 0);
    }

    [Fact]
    public void TheHandMakesRoomForThePointedCardLessAndLessFurtherOff()
    {
        Run.SetPiles(Many(7), [], []);
        AssertPiles(7, 0, 0);
        Run.MoveTo(Run.Hand[3].m_Collider);
        // Measures how far each card stands from its saved place: 40 beside the pointed card, then
        // 30, then 20, outwards on both sides, with the pointed card itself unmoved.
        int[] aside = [.. Run.Hand.Select(card => (int)MathF.Round(card.LocalX - card.m_SavePos.X))];
        Assert.Equal([-20, -30, -40, 0, 40, 30, 20], aside);
        Assert.All(Run.Hand.Where((_, place) => place != 3), card => Assert.Equal(Card.RestScale, card.UniformScale));
        Run.MoveTo(Vector2.Zero);
        Assert.All(Run.Hand, card => Assert.Equal(card.m_SavePos, card.LocalPosition));
    }

    [Fact]
    public void BalanceTheSumsSetsItselfANewAimWheneverItReachesTheDiscardPile()
    {
        var card = Deck.MakeCard(CardNo.Calculation, curdeck: false);
        (card.m_Info.Effect_ValueG, card.m_Info.Effect_ValueH) = (100, 200);
        // The aim is drawn anew on each entry, so many entries are tried, alternating between the
        // two values of use_drop.
        for (var entry = 0; entry < 20; entry++)
        {
            GameMgr._DropDeck.DropCardUpdate(card, add: true, check: false, use_drop: entry % 2 == 1);
            var (low, high) = (card.m_Info.Effect_ValueC, card.m_Info.Effect_ValueD);
            // The bounds fit an aim from 100 up to but not including 200, with ten percent either
            // way: 100 gives 90 and 110, and 199 gives 218.9, rounded to 219.
            Assert.True(low is >= 90 and <= 180 && high is >= 110 and <= 219 && high > low, $"{low}..{high}");
            // Takes the card off again so that the next pass is a fresh entry.
            GameMgr._DropDeck.DropCardUpdate(card, add: false, check: false, use_drop: false);
        }
    }

    [Fact]
    public void MadeCardsBeyondAFullHandAreLost()
    {
        Run.SetPiles(Many(8), [], []);
        // Eight held and three made would be eleven. The hand stops at ten, and the last card goes
        // to no pile at all.
        Deck.SendFishCard(new[] { House, Watch, Plague }.Select(number => Deck.MakeCard(number, false)), Arrival.OneUse, cor: true);
        AssertPiles(10, 0, 0);
        Assert.Equal([House, Watch], Numbers(Run.Hand.Where(card => card.m_OneUse)));
    }

    [Fact]
    public void ASingleFlyInStopsWaitingForADeckThatStaysBusy()
    {
        Run.SetPiles([], [], []);
        // Nothing releases this token, so the card can only arrive because its wait is limited by
        // Defines.CutNum frames.
        Deck.Hold(BusyToken.Shop);
        Deck.SendFishCard(Deck.MakeCard(House, curdeck: false));
        Run.Step(Defines.CutNum - 2);
        Assert.Empty(Run.Hand);
        Run.Step();
        // The card arrives while the deck is still held, and the fly-in takes a token of its own.
        Assert.True(Run.Hand is [{ m_OneUse: true }] && Deck.CorNumCheck(BusyToken.CardFlyIn));
    }

    [Fact]
    public void AddedCardsEndInTheDrawPile()
    {
        Run.SetPiles([Watch], [], []);
        (Run.Hand[0].m_EternalAtk, Run.Hand[0].m_FixDiscount) = (3, 5);
        // Count lies past the last card number, so nothing is made and the draw pile gains no card
        // from this call.
        Assert.Null(Deck.AddCard(CardNo.Count));
        Deck.AddCardDelay(Cheese, upgrade: true);
        Deck.SendCraftCard(Deck.CopyCard(Run.Hand[0]));
        Deck.SendAddCard([House, Plague], free: true);
        Deck.SendAddUpgradeCard(House);
        Deck.SendAddCard(Deck.CopyCard(Run.Hand[0]), wait: true);
        AssertPiles(1, 6, 0);
        // The pile follows the order of the calls. 1032 and 1003 are the upgraded forms of Cheese
        // and House.
        Assert.Equal([1032, Watch, House, Plague, 1003, Watch], Numbers(Run.DrawPile));
        // A copy brings its lasting attack and discount along, and the House sent as free costs 0.
        Assert.Equal((3, 5, 0), (Run.DrawPile[1].m_EternalAtk, Run.DrawPile[1].m_FixDiscount, Run.DrawPile[2].m_CurCost));
        Assert.Distinct(Deck.Piles.Select(card => card.m_ID));
    }

    [Fact]
    public void DeletingByNumberReachesEveryPileAndADeletedQuestIsBanned()
    {
        Run.SetPiles([Cheese, House], [1003, CardNo.Upgraded(CardNo.RewardAttack)], [House]);
        Assert.Single(GameMgr._DeckMgr.List_QuestCard);
        // Deleting by the plain number takes the copies in all three piles, including the upgraded
        // 1003 in the draw pile.
        Deck.DeleteCard(House);
        // The reward is held in its upgraded form and counts as the quest it came from, so
        // deleting it empties the quest list and bans QuestGainArmy.
        Deck.DeleteCard(CardNo.RewardAttack);
        Deck.SetCardPosNow(all: true);
        AssertPiles(1, 0, 0);
        Assert.Empty(GameMgr._DeckMgr.List_QuestCard);
        Assert.Contains(CardNo.QuestGainArmy, GameMgr._AdminMgr.Ban_List);
    }

    [Fact]
    public void ChangingCardsKeepWhatTheyHaveGained()
    {
        var hand = Run.SetHand(CardNo.TestRat, CardNo.Upgraded(CardNo.TestRat), CardNo.Scrap, Cheese);
        hand.ForEach(card => (card.m_EternalAtk, card.m_CantDrop, card.m_OneUse) = (3, 1, true));
        // Upgraded cards change into the upgraded counterpart, and a card without a second form,
        // such as the Cheese, is left alone.
        Deck.TransCardCheck();
        Assert.Equal([CardNo.Mutant, CardNo.Upgraded(CardNo.Mutant), CardNo.Salvage, Cheese], Numbers(Run.Hand));
        Assert.All(hand.Take(2), card => Assert.Equal((3, 1, true), (card.m_EternalAtk, card.m_CantDrop, card.m_OneUse)));
    }

    [Fact]
    public void OnlyHandCardsGainSoulsAndNoneBesideAWard()
    {
        Run.SetPiles([CardNo.SoulTrade, CardNo.Ward], [CardNo.SoulTrade], []);
        Slay();
        // Place 1 is the Ward. The death before this gave no soul; the two after it bring the held
        // card to 2, while the one in the draw pile stays at 0.
        Deck.CardUseAndDelete(Run.Hand[1]);
        Slay();
        Slay();
        // Each death releases one soul.
        Assert.Equal([2, 0], Deck.Piles.Select(card => card.m_Info.Effect_ValueH));

        void Slay()
        {
            var enemy = Run.Spawn(UnitKind.Enemy1, 14);
            // SetHP takes a change and not a new value, so the negated health brings the enemy to
            // zero. The step that follows lets the death be handled.
            enemy.SetHP(-enemy.m_HP);
            Run.Step();
        }
    }

    [Fact]
    public void TheCounterKnowsForeignCardsAndCanBeClickedOverAPanel()
    {
        Run.SetPiles([Cheese, CardNo.MaceM], [CardNo.WatchMan, 1032], [CardNo.WatchMan]);
        var counter = GameMgr._AllCardView;
        // Five cards make three kinds, since 1032 counts with Cheese and the two WatchMan as one.
        // Two of those kinds are army cards.
        Assert.Equal((2, 3, 2), (counter.GetOtherNum(), counter.GetAllOnlyNum(), counter.GetAllOnlyNum(CardType.Army)));

        var window = Run.Add(new ScreenCanvas(SortLayer.Windows));
        // The dimmer covers what lies beneath the window, so the counter can be reached only while
        // it is lifted into that window, and no longer once it is put back.
        window.Add(new Dimmer());
        counter.SetNewParent(window);
        Assert.True(counter.IsLifted && Run.CanReach(counter.Tf));
        counter.RollBackParent();
        Assert.False(counter.IsLifted || Run.CanReach(counter.Tf));
    }

    [Fact]
    public void AThrowReturnsToItsPool()
    {
        var pool = PoolMgr.Pool<ThrowCardEffect>();
        pool.GetNextObj().EffectActive(Vector3.Zero, 4);
        // The effect is out of the pool while it flies, so a free count of 1 marks its return, a
        // little over a second later.
        Assert.InRange(Run.StepUntil(() => pool.Free.Count == 1), 1.1f, 1.25f);
    }
}
