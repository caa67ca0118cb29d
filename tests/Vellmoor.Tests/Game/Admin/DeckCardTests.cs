/*
 * Plays administration cards and checks what happens to the cards in the hand, the draw pile and
 * the discard pile. Play gives a card its values, plays it and waits for the deck. Cards that move
 * others need a further wait until the deck is at rest, because the moves go on over several
 * steps. Two tests skip the play and call the manager or the discard pile directly.
 */
namespace Vellmoor.Tests;

/// <summary>Administration cards that work on the player's cards.</summary>
public sealed class DeckCardTests : CardTest
{
    static CurDeck Deck => GameMgr._CurDeck;

    /// <summary>
    /// Values that are not passed are set to zero, replacing the card's own. The card is returned
    /// so that a test can check where it went.
    /// </summary>
    Card Play(int number, int a = 0, int b = 0, int c = 0)
    {
        var card = Give(number, edit: record =>
            (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC) = (a, b, c));
        Game.Play(card);
        Game.WaitForDeck();
        return card;
    }

    static void PileCheeses(int count)
    {
        for (var i = 0; i < count; i++)
            Deck.MakeCard(CardNo.Cheese, curdeck: true);
    }

    // Four other cards in the hand and plenty in the draw pile.
    [Theory]
    [InlineData(CardNo.Reshuffle, 5)]
    [InlineData(CardNo.Reshuffle + CardNo.UpgradeOffset, 10)]
    [InlineData(CardNo.LuckyDraw, 3)]
    public void DrawsAsManyAsTheCardSays(int number, int drawn)
    {
        Game.SetPiles([CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese], [], []);
        var old = Deck.ShowCardList.ToList();
        // Twelve cards are enough for the largest draw here, 10, so the pile cannot run out and
        // lower the count.
        PileCheeses(12);
        var card = Play(number, a: 3, b: 3);
        Game.StepUntil(() => Deck.IsAtRest);
        // The lucky draw leaves the four old cards in the hand, so 4 + 3 = 7 are held. A reshuffle
        // replaces them, and the hand is just what was drawn.
        var kept = number == CardNo.LuckyDraw ? 4 : 0;
        Assert.Equal((kept + drawn, kept), (Deck.ShowCardList.Count, Deck.ShowCardList.Count(old.Contains)));
        Assert.DoesNotContain(card, Deck.ShowCardList);
    }

    [Fact]
    public void TributeThrowsAwayTheHandAndDelaysTheWaveForEachCard()
    {
        Game.SetPiles([CardNo.Cheese, CardNo.Cheese, CardNo.Cheese], [], []);
        var waves = GameMgr._WaveMgr;
        var (altar, alarm) = (waves.m_AltarTime, waves.m_AlarmTime);
        Play(CardNo.Tribute, a: 5);
        Game.StepUntil(() => Deck.IsAtRest);
        // The Tribute counts itself with the three cheeses: 4 cards × 5 seconds = 20, and all four
        // lie in the discard pile.
        Assert.Equal((altar + 20, alarm + 20), (waves.m_AltarTime, waves.m_AlarmTime));
        Assert.Equal((0, 4), (Deck.ShowCardList.Count, GameMgr._DropDeck.DropCardList.Count));
    }

    /// <summary>
    /// The discard starts at rarity 2: one step makes it 3, and three steps end at the highest
    /// rarity.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, CardInfo.HighestRarity)]
    public void TradeUpGivesTheFirstDiscardBackRarerAndToBePlayedOnce(int steps, int rarity)
    {
        var discarded = Give(CardNo.Cheese, edit: record => record.Rarity = 2);
        var card = Play(CardNo.TradeUp, a: 1, b: steps);
        Game.DropAt(discarded, Game.Scene.Camera.X);
        // Rest alone is not enough, since the deck may be at rest before the card comes back; the
        // wait also asks for a one-use card in the hand.
        Game.StepUntil(() => Deck.IsAtRest && Deck.ShowCardList.Any(held => held.m_OneUse));
        var given = Deck.ShowCardList.Single(held => held.m_OneUse);
        var (phase, pending) = (GameMgr._ProductMgr.m_DropPhaseNum, GameMgr._AdminMgr.List_Admin229.Count);
        Assert.Equal((rarity, 0, 0), (given.m_Info.Rarity, phase, pending));
    }

    [Fact]
    public void ResettlementAsksForItsDiscardsForEachUseThenRaisesTheLimit()
    {
        var max = GameMgr._PopUI.m_MaxPopNum;
        Game.Play(Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (2, 30)));
        Game.WaitForDeck();
        Play(CardNo.Resettlement, a: 2, b: 5);
        // Two uses of a card that asks for 2 discards owe 4 together, and the limit later rises by
        // 2 × 5 = 10.
        Assert.Equal(4, GameMgr._ProductMgr.m_DropPhaseNum);
        // Answers one owed discard at a time until there is none left to answer.
        while (new DropPhaseAnswer().Answer(Game)) { }
        Game.WaitForDeck();
        Assert.Equal(max + 10, GameMgr._PopUI.m_MaxPopNum);
    }

    [Fact]
    public void BespokeArmourAddsHealthByPercentAndRaisesTheCost()
    {
        var soldier = Give(CardNo.WatchM, 30, record => record.Effect_ValueB = 10);
        var (health, cost) = (soldier.m_HP, soldier.m_CurCost);
        Play(CardNo.FineArmour, a: 20, b: 50);
        // Fifty per cent of the soldier's 10 health is 5, and 20 per cent of its cost of 30 is 6.
        Assert.Equal((health + 5, cost + 6), (soldier.m_HP, soldier.m_CurCost));
    }

    [Fact]
    public void WhetstoneTrainsOnlyAsManyArmyCardsAsItSays()
    {
        var army = Enumerable.Range(0, 5).Select(_ => Give(CardNo.WatchM)).ToList();
        var attack = army[0].m_Atk;
        Play(CardNo.Whetstone, a: 3, b: 2);
        // Grouping by the gain leaves open which soldiers are chosen: three of the five gain 0 and
        // two gain 3.
        var trained = army.GroupBy(card => card.m_Atk - attack).OrderBy(group => group.Key);
        Assert.Equal([(0, 3), (3, 2)], trained.Select(group => (group.Key, group.Count())));
    }

    [Fact]
    public void ReservesTrainTheDrawPileOnly()
    {
        // The first soldier is in the hand and the second in the draw pile, so one play shows both
        // who is trained and who is not.
        var (held, piled) = (Give(CardNo.WatchM), Deck.MakeCard(CardNo.WatchM, curdeck: true));
        var attack = held.m_Atk;
        Play(CardNo.Reserves, a: 2);
        Assert.Equal((attack, attack + 2), (held.m_Atk, piled.m_Atk));
    }

    // Its number is an army card's; dealt as administration, it drills one army card of the hand for good.
    [Fact]
    public void TheDrillCardsEffectMakesOneSoldierStrongerForGoodAndHungrier()
    {
        var soldier = Give(CardNo.WatchM);
        var (attack, health, citizens) = (soldier.m_Atk, soldier.m_HP, soldier.m_Info.PopCost);
        var drill = Game.Deck.MakeCard(CardNo.MadWarrior, curdeck: false);
        drill.m_Info.Type = CardType.Admin;
        (drill.m_Info.Effect_ValueA, drill.m_Info.Effect_ValueB, drill.m_Info.Effect_ValueC) = (2, 3, 1);
        GameMgr._AdminMgr.AdminCardCheck(drill);
        // Recalculates the soldier from its record before the values are read, so a gain that was
        // not kept for good would be lost here.
        soldier.PlusReset();
        Assert.Equal((attack + 2, health + 3, citizens + 1), (soldier.m_Atk, soldier.m_HP, soldier.m_Info.PopCost));
    }

    [Fact]
    public void DiscardedTheCourierShortensTheRedrawWaitAndTheQuiverSendsSpears()
    {
        var wait = Deck.m_OnceDrawCoolTime;
        // Goes straight to the discard pile as a dropped card, because these effects come from
        // being discarded and not from being played.
        GameMgr._DropDeck.DropCardUpdate(Give(CardNo.Courier, edit: record => record.Effect_ValueA = 7), add: true,
            check: true, use_drop: true);
        Assert.Equal(wait - 7, Deck.m_OnceDrawCoolTime);

        GameMgr._DropDeck.DropCardUpdate(Give(CardNo.SpearCache, edit: record => record.Effect_ValueA = 2), add: true,
            check: true, use_drop: true);
        Game.StepUntil(() => Deck.ShowCardList.Count(card => card.Index == CardNo.GoldenSpear) == 2);
        var spears = Deck.ShowCardList.Where(card => card.Index == CardNo.GoldenSpear);
        Assert.All(spears, spear => Assert.True(spear.m_OneUse));
    }
}
