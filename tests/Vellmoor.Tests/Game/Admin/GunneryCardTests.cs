/*
 * Fires the cards that shoot from afar and follows their pooled balls, marks and areas from launch
 * to return. Damage is read from the foes' blows, stock from a card's J, and the time a card runs
 * from its slot. The sniper tests also compare the free population before the play, while the card
 * holds its cost and after it is given back. Many checks come in pairs just before and just after
 * an expected moment, so the step lengths belong to what is tested.
 */
namespace Vellmoor.Tests;

/// <summary>The rain of scrap, the sniper, the City Hall's cannons and the fleet's guns.</summary>
public sealed class GunneryCardTests : SpellCardTest
{
    const float Spot = 6;

    /// <summary>
    /// Shots beyond fifty are folded into strength, rounded up to a whole factor: 120 gives 50
    /// shots, 120 / 50 = 2.4 becomes 3, and each shot deals 7 * 3 = 21.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 1)]
    [InlineData(50, 50, 1)]
    [InlineData(100, 50, 2)]
    [InlineData(120, 50, 3)]
    [InlineData(10000, 50, 200)]
    public void AVolleyIsFiftyShotsAtMostEachTheStrongerForTheRest(int count, int shots, int factor) =>
        Assert.Equal((shots, 7 * factor), AdminMgr.Volley(count, 7));

    [Fact]
    public void TheBroadsideFiresOneBallForEachStockAndSpendsOne()
    {
        var card = run.SetHand(CardNo.Broadside)[0];
        card.m_Info.Effect_ValueJ = 30;
        run.PlayAt(card, Spot);
        // Only the first ball is out at once; the others follow while the run steps.
        Assert.Single(Busy<CannonBall>());
        // Balls are pooled, so one node can fly several times. Paired with its Life it stands for
        // a single launch, and the set counts each launch once however many frames it is seen in.
        HashSet<(Node, int)> fired = [];
        // Looking at every frame catches balls that are out only briefly.
        for (var t = 0f; t < 6; t += Clock.FrameSeconds)
        {
            fired.UnionWith(Busy<CannonBall>().Select(ball => ((Node)ball, ball.Life)));
            run.Step();
        }
        Assert.Equal(30, fired.Count);
        Assert.Equal(29, run.DiscardPile.Single(copy => copy.Index == CardNo.Broadside).m_Info.Effect_ValueJ);
        Assert.Empty(Busy<CannonBall>());
        Assert.Empty(Busy<CannonFireEffect>());
    }

    [Fact]
    public void TheScrapBurstsOnTheEnemiesThereAndEveryScrapLeavesTheDeck()
    {
        // One scrap lies in each of the three piles, so the damage must count them all and the
        // play must clear them all.
        run.SetPiles([CardNo.Scrap, CardNo.ScrapRain], [CardNo.Scrap], [CardNo.Scrap]);
        var card = run.Hand.Single(copy => copy.Index == CardNo.ScrapRain);
        // H holds the total for the scraps owned, here 3 * A, and is worked out before the scraps
        // are gone.
        card.SpecialValueCheck();
        var damage = card.m_Info.Effect_ValueH;
        var (under, aside) = (Foe(Spot + 0.5f), Foe(Spot + 5));
        run.PlayAt(card, Spot);
        // The scrap is still falling after 0.9 seconds and has struck by 1.2.
        run.StepSeconds(0.9f);
        Assert.Empty(under.Blows);
        run.StepSeconds(0.3f);

        Assert.Equal(3 * card.m_Info.Effect_ValueA, damage);
        Assert.Equal([damage], under.Blows);
        Assert.Empty(aside.Blows);
        run.StepSeconds(1);
        Assert.DoesNotContain(run.Deck.Piles, copy => copy.Index == CardNo.Scrap);
        run.StepSeconds(4);
        Assert.True(IsBack<ScrapMetalBall>() && IsBack<MetalScrapFireEffect>() && IsBack<MetalBreakEffect>());
    }

    [Fact]
    public void EveryLiveBombardmentAnswersAStockCardUntilItsTimeIsUp()
    {
        var areas = run.SetHand(CardNo.Bombardment, CardNo.Bombardment);
        // B is the number of balls for each area and C the seconds that it lasts.
        areas.ForEach(card => (card.m_Info.Effect_ValueB, card.m_Info.Effect_ValueC) = (4, 10));
        run.PlayAt(areas[0], Spot);
        run.PlayAt(areas[1], -Spot);
        Assert.Equal(2, GameMgr._PoolMgr.List_CannonArea.Count);
        Assert.Equal(2, run.Slots.Count);
        PlayStockCard();
        run.StepSeconds(0.35f);
        var balls = Busy<CannonBall>().ToList();
        Assert.Equal(8, balls.Count);
        // One stock card sets off both areas, 2 * 4 = 8 balls, and each area keeps its four within
        // 1.35 of its own centre.
        Assert.All(GameMgr._PoolMgr.List_CannonArea, area => Assert.Equal(4, balls.Count(ball => Math.Abs(ball.X - area.X) <= 1.35f)));

        // The areas' ten seconds are over, so the same stock card now calls up nothing.
        run.StepSeconds(10);
        Assert.Empty(GameMgr._PoolMgr.List_CannonArea);
        PlayStockCard();
        run.StepSeconds(0.35f);
        Assert.Empty(Busy<CannonBall>());
        Assert.True(IsBack<CannonArea>());
    }

    [Fact]
    public void TheSniperFollowsItsMarkAndShootsItOnceItsTimeIsUp()
    {
        var foe = Foe(Spot);
        var card = run.SetHand(CardNo.Sniper)[0];
        // GetCurPopNum gives the population still free, so it falls by the card's cost while the
        // sniper is at work.
        var (free, seconds) = (GameMgr._PopUI.GetCurPopNum(), card.m_Info.Effect_ValueC);
        run.PlayOn(card, foe);
        Assert.Equal(free - card.m_Info.PopCost, GameMgr._PopUI.GetCurPopNum());
        // Moving the foe after the play shows that the mark hangs on its feet and not on the spot
        // aimed at.
        foe.X = Spot + 2;
        run.StepSeconds(seconds - 0.3f);
        var mark = Assert.Single(foe.Feet.Children.OfType<SniperEffect>());
        Assert.Equal(foe.X, mark.X, 0.01f);
        Assert.Empty(foe.Blows);

        run.StepSeconds(0.3f);
        Assert.Equal([card.m_Info.Effect_ValueA], foe.Blows);
        // The cost is given back by the end of this wait, together with the mark's return to the
        // pool.
        run.StepSeconds(1.2f);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        Assert.True(IsBack<SniperEffect>());
    }

    [Fact]
    public void ThePopulationComesBackAtOnceWhenAnotherCardIsPlayedButTheShotStillComes()
    {
        var foe = Foe(Spot);
        var (sniper, other) = (run.SetHand(CardNo.Sniper, CardNo.Cheese)[0], run.Hand[1]);
        var free = GameMgr._PopUI.GetCurPopNum();
        run.PlayOn(sniper, foe);
        run.Play(other);
        // One step is enough for the other card to end the sniper's slot and free its population,
        // while the shot keeps its own timing.
        run.Step();
        Assert.DoesNotContain(run.Slots, slot => slot.m_CardInfo?.Index == CardNo.Sniper);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        run.StepSeconds(sniper.m_Info.Effect_ValueC + 0.1f);
        Assert.Equal([sniper.m_Info.Effect_ValueA], foe.Blows);
    }

    [Fact]
    public void AReplayedSniperSlotHoldsThePopulationOnlyUntilItRunsOut()
    {
        var card = run.Deck.MakeCard(CardNo.Sniper, curdeck: false);
        card.m_Info.Effect_ValueC = 3;
        var free = GameMgr._PopUI.GetCurPopNum();
        // A restored slot takes the population again but sends out no mark, so no second shot can
        // come of it.
        RunDriver.Restoring(() => GameMgr._AdminMgr.AdminCardCheck(card));
        Assert.Equal(free - card.m_Info.PopCost, GameMgr._PopUI.GetCurPopNum());
        Assert.True(IsBack<SniperEffect>());

        run.StepSeconds(3.2f);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }

    [Fact]
    public void ASniperWithoutAMarkHoldsNothing()
    {
        var card = run.Deck.MakeCard(CardNo.Sniper, curdeck: false);
        var free = GameMgr._PopUI.GetCurPopNum();
        // Outside a restore, a sniper without a target must be turned away before it takes
        // population or a slot.
        GameMgr._AdminMgr.AdminCardCheck(card);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
        Assert.Empty(run.Slots);
    }

    /// <summary>
    /// Replaces the hand with a fresh Broadside and reports its use directly, so each call gives
    /// the running areas one stock card to answer.
    /// </summary>
    void PlayStockCard()
    {
        var stock = run.SetHand(CardNo.Broadside)[0];
        stock.m_Info.Effect_ValueJ = 0;
        // With no stock left its own volley is empty: only its being a stock card counts here.
        GameMgr.CardUse(stock);
    }
}
