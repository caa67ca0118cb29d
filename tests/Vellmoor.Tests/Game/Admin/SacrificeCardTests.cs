/*
 * Plays cards that give up, copy or replace units and checks the army, the used population, the
 * buffs and the souls that follow. A test recruits units, aims the card with PlayOn and often
 * steps time afterwards, because falls and timed slots end only as the game runs. Population is
 * shared by the whole army, so it is read before the play and compared with that baseline. A unit
 * counts as gone when it is either inactive or no longer alive.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that give up one of our units, or bring units onto the field without their cards.</summary>
public sealed class SacrificeCardTests : CardTest
{
    /// <summary>
    /// Read through a property, so each use sees the population of the current game rather than one
    /// kept from an earlier test.
    /// </summary>
    static PopulationUI Population => GameMgr._PopUI;

    /// <summary>
    /// C 20 is the running time that the 21-second steps outlast. H holds the souls and is 0 unless
    /// a test sets it.
    /// </summary>
    Card Card(int number, int a = 0, int h = 0) =>
        Give(number, edit: record => (record.Effect_ValueA, record.Effect_ValueC, record.Effect_ValueH) = (a, 20, h));

    void PlayOn(Card card, Node target)
    {
        Game.PlayOn(card, target);
        Game.WaitForDeck();
    }

    /// <summary>
    /// Current and maximum HP are set alike, so the unit starts unhurt and expected amounts do not
    /// depend on the card's own record.
    /// </summary>
    GameUnit Soldier(int hp = 30)
    {
        var unit = Game.Recruit(CardNo.MilitiaShield);
        (unit.m_MaxHP, unit.m_HP) = (hp, hp);
        return unit;
    }

    [Fact]
    public void TheSacrificeFallsAndSkeletonsRiseWhereItStood()
    {
        var victim = Soldier();
        // The victim's cost is taken off beforehand, so the final check needs both its return and
        // the cost of two skeletons.
        var left = Population.m_CurPopNum - victim.m_PopCost;
        // The position is read before the play, since the victim may be gone afterwards.
        var x = victim.X;
        PlayOn(Card(CardNo.RaiseDead, a: 2), victim);
        var skeletons = Game.Army.FindAll(unit => CardNo.Base(unit.m_CardIndex) == CardNo.SkeletonM && unit.Active);
        Assert.Equal(2, skeletons.Count);
        Assert.All(skeletons, skeleton => Assert.InRange(skeleton.X, x - 1, x + 1));
        Game.StepSeconds(3);
        Assert.False(victim.Active && victim.IsAlive);
        Assert.Equal(left + 2 * GameMgr._DeckMgr.Record(CardNo.SkeletonM).PopCost, Population.m_CurPopNum);
    }

    [Fact]
    public void ShadowCopiesKeepTheBonusesTakeNoPopulationAndFadeAfterTheirSouls()
    {
        var original = Soldier();
        original.m_EternalAtk = 3;
        var used = Population.m_CurPopNum;
        PlayOn(Card(CardNo.ShadowCopy, a: 2, h: 12), original);
        var shadows = Game.Army.FindAll(unit => unit != original && unit.Active);
        Assert.Equal(2, shadows.Count);
        Assert.All(shadows, shadow => Assert.True(shadow.m_ShadowUnit && shadow.m_EternalAtk == 3));
        Assert.Equal(used, Population.m_CurPopNum);
        // H is 12, so the shadows must still stand after 10 seconds and be gone after 15. The used
        // population is the same at both ends: they neither take any nor give any back.
        Game.StepSeconds(10);
        Assert.All(shadows, shadow => Assert.True(shadow.IsAlive));
        Game.StepSeconds(5);
        Assert.All(shadows, shadow => Assert.False(shadow.Active && shadow.IsAlive));
        Assert.Equal(used, Population.m_CurPopNum);
    }

    [Fact]
    public void TheVioletHazeRidesEachShadowJustToTheLeftAndBelowItsBuffRow()
    {
        var original = Soldier();
        PlayOn(Card(CardNo.ShadowCopy, a: 1, h: 12), original);
        var shadow = Assert.Single(Game.Army, unit => unit != original && unit.Active);
        // The haze hangs under the shadow's feet, so the position checked below is relative to
        // them.
        var haze = Assert.Single(shadow.Feet.Children.OfType<PurpleGhostEffect>());
        // The row rises later over the bars; the haze keeps the height the row had when it was set.
        Assert.Equal(-0.1f, haze.LocalX);
        Assert.True(haze.LocalY < shadow.m_Buff.LocalY);
    }

    // The magic trees give every shadow their worth in HP, but for the moths, skeletons and golems that they raise.
    [Theory]
    [InlineData(CardNo.MilitiaShield, true)]
    [InlineData(CardNo.SkeletonM, false)]
    [InlineData(CardNo.Moth, false)]
    [InlineData(CardNo.StoneGolem2, false)]
    public void MagicTreesStrengthenTheShadowsOfAllButTheirOwnSummons(int number, bool strengthened)
    {
        RunDriver.Erect(CardNo.MagicTree, position: 6);
        var trees = GameMgr._BuildingMgr.GetListValue(GameMgr._BuildingMgr.List_MagicTree);
        // With a worth of 0 the strengthened and the exempt cases would look alike, so the test
        // first makes sure that the trees count.
        Assert.True(trees > 0);
        var original = Game.Recruit(number);
        PlayOn(Card(CardNo.ShadowCopy, a: 1, h: 12), original);

        var shadow = Assert.Single(Game.Army, unit => unit != original && unit.Active);
        var gain = strengthened ? trees : 0;
        // The shadow is measured against its original, so whatever the original gained on
        // recruitment cancels out and only the shadow's own gain is left.
        Assert.Equal((original.m_MaxHP + gain, original.m_PlusHP + gain), (shadow.m_MaxHP, shadow.m_PlusHP));
    }

    [Fact]
    public void WithoutSoulsTheShadowsFadeAtOnce()
    {
        var original = Soldier();
        // H is left at 0, so both shadows have no time to live and only the original remains two
        // seconds later.
        PlayOn(Card(CardNo.ShadowCopy, a: 2), original);
        Game.StepSeconds(2);
        Assert.Single(Game.Army, unit => unit.Active && unit.IsAlive);
    }

    [Fact]
    public void AShadowOfASpiritualistCallsUpNoGolems()
    {
        var original = Game.Recruit(CardNo.Spiritualist);
        Game.GiveCard(CardNo.Cheese);
        Game.GiveCard(CardNo.Cheese);
        PlayOn(Card(CardNo.ShadowCopy, a: 1, h: 12), original);
        // Two living units are the original and its one shadow, so any golem would raise the
        // count.
        Assert.Equal(2, Game.Army.Count(unit => unit.Active && unit.IsAlive));
        Assert.DoesNotContain(Game.DiscardPile, card => card.Index == CardNo.Spiritualist);
    }

    [Fact]
    public void ShadowsOfAnUpgradedUnitLeaveNoBonusOnTheNextNewCard()
    {
        var original = Game.Recruit(CardNo.Upgraded(CardNo.MilitiaShield));
        (original.m_PlusAtk, original.m_PlusHP, original.m_EternalAtk) = (4, 5, 3);
        PlayOn(Card(CardNo.ShadowCopy, a: 1, h: 12), original);
        // The next new card is made from the pooled card that the shadow was made from.
        var pool = Game.Deck.Pool_Card;
        // Draining the pool to a single free card forces the next MakeCard to take that one, where
        // a leftover 4, 5 or 3 would show.
        while (pool.Free.Count > 1)
            Game.Deck.MakeCard(CardNo.Cheese, curdeck: false);
        var fresh = Game.Deck.MakeCard(CardNo.Upgraded(CardNo.MilitiaShield), curdeck: false);
        Assert.Equal((0, 0, 0, 0), (fresh.m_PlusAtk, fresh.m_PlusHP, fresh.m_EternalAtk, fresh.m_EternalHp));
    }

    [Fact]
    public void UnderAGreaterSummoningTheRaisedDeadComeUpgraded()
    {
        Game.Play(Card(CardNo.GreaterSummoning));
        Game.WaitForDeck();
        Assert.Equal(1, GameMgr._AdminMgr.m_Admin641Num);
        PlayOn(Card(CardNo.RaiseDead, a: 2), Soldier());
        // Base matches the kind whether or not the unit is upgraded, and m_Upgrade then checks the
        // upgrade by itself.
        Assert.Equal(2, Game.Army.Count(unit => CardNo.Base(unit.m_CardIndex) == CardNo.SkeletonM && unit.m_Upgrade));
        Game.StepSeconds(21);
        Assert.Equal(0, GameMgr._AdminMgr.m_Admin641Num);
    }

    // A martyr's wall gains attack for a while; a communion's gains maximum HP for good.
    [Theory]
    [InlineData(CardNo.Martyr)]
    [InlineData(CardNo.Communion)]
    public void TheRestOfTheVictimsWallGains(int number)
    {
        var (victim, comrade) = (Soldier(), Soldier());
        PlayOn(Card(number, a: 4), victim);
        Game.StepSeconds(3);
        Assert.False(victim.Active && victim.IsAlive);
        var martyr = number == CardNo.Martyr;
        // With A 4, Martyr gives 4 attack, leaves HP at 30 and opens one slot, while Communion
        // gives no attack, raises HP to 34 and opens none.
        Assert.Equal((martyr ? 4f : 0f, martyr ? 30 : 34, martyr ? 1 : 0),
            (comrade.m_Buff.GetValue(BuffIdx.AtkUp), comrade.m_MaxHP, Game.Slots.Count));
        // Together with the 3 seconds above, this passes the slot's C of 20.
        Game.StepSeconds(20);
        Assert.Equal(0f, comrade.m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void ImmurementRaisesTheWallByTheVictimsHp()
    {
        var victim = Soldier(hp: 40);
        var wall = Game.RightWall;
        var before = wall.m_WallUI.m_MaxSum;
        PlayOn(Card(CardNo.Immurement, a: 2), victim);
        // The victim's 40 HP times A 2 adds 80.
        Assert.Equal(before + 80, wall.m_WallUI.m_MaxSum);
    }

    [Fact]
    public void AnOfferingsDeathGivesItsExtraSoulsToTheHand()
    {
        var soulCard = Game.GiveCard(CardNo.EmptyMind);
        var plain = Soldier();
        plain.KillOutright();
        Game.StepSeconds(0.1f);
        // A plain death is measured first. If it brings 1 soul, the offering must bring 1 + 5 more
        // and the card ends at 7.
        var ordinary = soulCard.m_Info.Effect_ValueH;
        var victim = Soldier();
        PlayOn(Card(CardNo.Offering, a: 5), victim);
        Assert.Equal(2 * ordinary + 5, soulCard.m_Info.Effect_ValueH);
        // The extra souls must not stay on the unit once its death has paid them out.
        Assert.Equal(0, victim.m_SoulPlus);
    }

    [Fact]
    public void MutationReplacesTheMostWoundedByRarerUnits()
    {
        var (healthy, hurt) = (Soldier(), Soldier());
        // At 10 of 30 HP this unit is the most wounded, and B 1 allows one replacement, so the
        // healthy one must survive.
        hurt.m_HP = 10;
        var mutation = Give(CardNo.Mutation, edit: record => record.Effect_ValueB = 1);
        PlayOn(mutation, Game.RightWall);
        Game.StepSeconds(3);
        Assert.True(healthy.IsAlive);
        Assert.False(hurt.Active && hurt.IsAlive);
        var newcomer = Assert.Single(Game.Army, unit => unit != healthy && unit != hurt && unit.Active);
        Assert.True(GameMgr._DeckMgr.Record(CardNo.Base(newcomer.m_CardIndex)).Rarity >
            GameMgr._DeckMgr.Record(CardNo.MilitiaShield).Rarity);
    }

    [Theory]
    [InlineData(CardNo.MilitiaShield)]
    [InlineData(CardNo.ElectricRatron)]
    public void AMutatedUnitsReplacementHoldsThePopulationThatItGaveBack(int kind)
    {
        var hurt = Game.Recruit(kind);
        hurt.m_HP = 1;
        var used = Population.m_CurPopNum;
        var mutation = Give(CardNo.Mutation, edit: record => record.Effect_ValueB = 1);
        // With no spare card object, the replacement's template is the one that a robot's scrap then takes.
        var cards = GameMgr._CurDeck.Pool_Card;
        // The loop ends because GetNextObj takes a card out of the free count on each pass.
        while (cards.GetListCount() > 0)
            cards.GetNextObj().Active = false;
        PlayOn(mutation, Game.RightWall);
        Game.StepSeconds(5);
        var newcomer = Assert.Single(Game.Army, unit => unit != hurt && unit.IsLive);
        Assert.Equal(used - hurt.m_PopCost + newcomer.m_PopCost, Population.m_CurPopNum);
        // The counter is also checked against the sum over living units, so a cost returned twice
        // or never taken shows even if the first sum agrees.
        Assert.Equal(GameMgr._PoolMgr.List_OurUnit.Where(unit => !unit.IsDead).Sum(unit => unit.m_PopCost), Population.m_CurPopNum);
    }

    [Fact]
    public void TwoSoulKeepingsLeaveTheirSharesAndEndTogether()
    {
        for (var slot = 0; slot < 2; slot++)
        {
            Game.Play(Give(CardNo.SoulKeeping, edit: record => (record.Effect_ValueB, record.Effect_ValueC) = (30, 60)));
            Game.WaitForDeck();
        }
        var soulCard = Game.GiveCard(CardNo.EmptyMind);
        soulCard.SoulUp(10);
        // An EmptyMind cannot be played while it holds more souls than its B, so B is raised well
        // above 10.
        soulCard.m_Info.Effect_ValueB = 99;
        Game.Play(soulCard);
        Game.WaitForDeck();
        // Each slot keeps 30 percent of the 10 souls, so 3 + 3 = 6 stay on the card.
        Assert.Equal((6, 0), (soulCard.m_Info.Effect_ValueH, GameMgr._AdminMgr.m_Admin608Num));
        // Both slots close within two steps although their C is 60, so it is the use that ends
        // them, not time.
        Game.Step(2);
        Assert.Empty(Game.Slots);
    }
}
