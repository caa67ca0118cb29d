/*
 * Plays cards with hand-set values through the run driver and compares the manager's counters, the
 * buildings and the leader's ability before and after the cards' time. PlayUnder can first play a
 * MultiUse card, so that one play counts as several uses, and it returns when the deck has
 * settled. The tests then read the effect, step the clock past the slot's seconds and expect the
 * starting values again. Game state is shared through GameMgr, so after a restart the buildings
 * have to be looked up anew.
 */
namespace Vellmoor.Tests;

/// <summary>Cards for the city's work, the leader's ability and the attack skills: what each adds, and that it goes.</summary>
public sealed class CityWorkCardTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;
    static HeroAbility Hero => GameMgr._HeroAbility;

    /// <summary>
    /// The pool keeps its finished fires as children, so they are filtered by Active; otherwise an
    /// earlier fire would be counted again.
    /// </summary>
    static List<Ignition> Fires => [.. PoolMgr.Pool<Ignition>().Children.OfType<Ignition>().Where(fire => fire.Active)];

    /// <summary>
    /// Effect_ValueA holds the strength and Effect_ValueC the seconds of the slot. The default of
    /// 10 seconds is what lets the tests step 11 and expect the slot to have ended.
    /// </summary>
    Card Timed(int number, int a, int seconds = 10, int cost = 0) =>
        Give(number, cost, record => (record.Effect_ValueA, record.Effect_ValueC) = (a, seconds));

    /// <summary>
    /// Plays the card so that it counts for the given number of uses; with one use no MultiUse card
    /// is played. The node is the target for cards that work on something, and null plays the card
    /// without one.
    /// </summary>
    void PlayUnder(int uses, Card card, Node? on = null)
    {
        if (uses > 1)
        {
            // The MultiUse card has to be in force before the tested card is played, hence the
            // wait that follows. Its 60 seconds are far more than that play needs.
            Game.Play(Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (uses, 60)));
            Game.WaitForDeck();
        }
        if (on is null)
            Game.Play(card);
        else
            Game.PlayOn(card, on);
        Game.WaitForDeck();
    }

    [Fact]
    public void RushJobsMultiplyTheSpeedForTheirTimeAndThenLeaveNothing()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        PlayUnder(2, Timed(CardNo.RushJob, 50), farm);
        // Two uses at 50 per cent multiply: 1.5 × 1.5 = 2.25, where adding them would give 2. Each
        // use has a buff stack and a slot of its own.
        Assert.Equal((2.25f, 2, 2), (farm.m_AccelTime, farm.m_Buff.Stacks.Count(stack => stack.Index == BuffIdx.Working), Game.Slots.Count));
        Game.StepSeconds(11);
        Assert.Equal((1f, 0, 0), (farm.m_AccelTime, farm.m_Buff.Stacks.Count(), Game.Slots.Count));
    }

    // Cards that raise a counter of the manager while their slot runs. Those that scale count each use.
    [Theory]
    [InlineData(CardNo.SupplyChain, 1)]
    [InlineData(CardNo.Autopsy, 3)]
    [InlineData(CardNo.Automation, 3)]
    [InlineData(CardNo.Catalyst, 3)]
    [InlineData(CardNo.Amplifier, 3)]
    public void ACounterHoldsWhatItsSlotsAddedUntilTheyEnd(int number, int counted)
    {
        Gold = 1000;
        PlayUnder(3, Timed(number, 5, cost: 10));
        // With A at 5, a counted value of 1 gives 5 and one of 3 gives 15. The gold falls by 3 ×
        // 10 in both cases, so a use that adds nothing to the counter is still paid for. Rounding
        // removes the float error of the amplifier's fraction.
        Assert.Equal((5 * counted, 970), ((int)MathF.Round(Counter(number)), Gold));
        Game.StepSeconds(11);
        // No rounding here: the counter must come back to exactly zero, without a remainder from
        // adding and subtracting floats.
        Assert.Equal(0, Counter(number));
    }

    /// <summary>
    /// Reads the counter that belongs to the card. The amplifier takes the default arm, and its
    /// value is a fraction, so it is multiplied by 100 to compare with the card's A: 0.15 becomes
    /// 15.
    /// </summary>
    static float Counter(int number) => number switch
    {
        CardNo.SupplyChain => Admin.m_Admin469Num,
        CardNo.Autopsy => Admin.m_Admin542Num,
        CardNo.Automation => Admin.m_Admin543Num,
        CardNo.Catalyst => Admin.m_Admin566Value,
        _ => Admin.GetAmpValue() * 100,
    };

    [Fact]
    public void AmplifiersEndInAnyOrderAndTakeOffOnlyTheirOwn()
    {
        Game.Play(Timed(CardNo.Amplifier, 20, seconds: 30));
        Game.WaitForDeck();
        Game.Play(Timed(CardNo.Amplifier, 10, seconds: 5));
        Game.WaitForDeck();
        // Six seconds end the second amplifier, which had 5, while the first still has most of its
        // 30. Removing the oldest entry instead of the ended one would leave 10 in the list.
        Game.StepSeconds(6);
        Assert.Equal([20f], Admin.List_Admin503);
        Assert.Equal(0.2f, Admin.GetAmpValue(), 3);
    }

    [Fact]
    public void AChainReactionGrowsWithEachAdministrationCardAndShowsItsBonus()
    {
        Game.Play(Timed(CardNo.ChainReaction, 4, seconds: 60));
        Game.WaitForDeck();
        for (var card = 0; card < 3; card++)
        {
            Game.Play(Give(CardNo.Doctorate, edit: record => record.Effect_ValueA = 1));
            Game.WaitForDeck();
        }
        // Three administration cards at 4 each make 12; the chain reaction does not count itself,
        // or it would be 16. The slot's Effect_ValueH carries the same number for display, and
        // each Doctorate adds its 1 to the leader.
        Assert.Equal((12, 12, 3), (Admin.GetAdmin507Value(), Game.Slots.Single().m_CardInfo!.Effect_ValueH, Hero.m_LeaderPlus));
        Game.StepSeconds(61);
        // The list is checked along with the sum, since leftover entries could still add to a
        // later chain.
        Assert.Equal((0, 0), (Admin.GetAdmin507Value(), Admin.List_Admin507.Count));
    }

    [Fact]
    public void HandsOnAdvancesTheWorkAndTurnsAReadyAbilityIntoAOneOffCooldown()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        // The work's real length is the check time less what administration has taken off, and the
        // card's percentage is measured against that.
        var period = farm.m_CheckTime - farm.m_AdminTime;
        // Starting from zero makes the later reading the card's own advance: 2 uses × 25 per cent
        // is half the period.
        farm.m_SaveTime = 0;
        Assert.Equal(0, Hero.Img_FadeBox.Fill);
        PlayUnder(2, Timed(CardNo.HandsOn, 25, seconds: 20), farm);
        // The farm's own clock runs on while the card flies.
        Assert.InRange(farm.m_SaveTime, period * 0.5f, period * 0.5f + 2);
        // The ability was ready, with an empty fade box, so there was no cooldown to shorten. The
        // card's 20 seconds for each of 2 uses become a single cooldown of 40.
        Assert.Equal(40, Hero.m_OnceCoolTime);
        Game.StepSeconds(1);
        Assert.InRange(Hero.Img_FadeBox.Fill, 0.9f, 1);
    }

    [Fact]
    public void ArsonLightsFiresAcrossTheBuildingAndBreaksAShieldedWall()
    {
        var house = RunDriver.Erect(CardNo.Farm, position: 2);
        // Effect_ValueD sets how many fires the building takes: 4 fires one unit apart, centred on
        // it, stand at -1.5, -0.5, 0.5 and 1.5.
        house.m_CardInfo.Effect_ValueD = 4;
        Game.PlayOn(Give(CardNo.Arson, edit: record => record.Effect_ValueA = 7), house);
        Game.WaitForDeck();
        Assert.True(house.m_Destroy);
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f], Fires.Select(fire => MathF.Round(fire.X - house.X, 2)).Order());
        Assert.All(Fires, fire => Assert.Equal(7, fire.m_Dmg));

        // The house's fires must burn out first, or they would be counted among the three on the
        // wall.
        Game.StepSeconds(Defines.FireTime + 1);
        var wall = Game.RightWall;
        // A shield of 500 lasting 60 seconds is still up when the arson lands, so the wall's fall
        // shows that the shield does not stop it.
        wall.m_Buff.BuffSet(BuffIdx.Shield, 500, 60);
        Game.PlayOn(Give(CardNo.Arson, edit: record => record.Effect_ValueA = 7), wall);
        Game.WaitForDeck();
        Assert.Equal(3, Fires.Count);
        Assert.True(wall.m_WallUI.m_HP <= 0);
    }

    [Fact]
    public void FireChargesAndLeaderLevelsGrowWithTheUses()
    {
        var tower = RunDriver.Erect(CardNo.PostGuard, position: 2);
        PlayUnder(2, Give(CardNo.FireShot, edit: record => (record.Effect_ValueA, record.Effect_ValueB) = (100, 3)), tower);
        // Effect_ValueB is the number of charges, so 2 uses × 3 give 6 stacks. The Doctorate below
        // reaches 6 by 3 uses × 2.
        Assert.Equal(6, tower.m_Buff.Stacks.Count(stack => stack.Index == BuffIdx.FireReady));
        PlayUnder(3, Give(CardNo.Doctorate, edit: record => record.Effect_ValueA = 2));
        Assert.Equal(6, Hero.m_LeaderPlus);
    }

    [Fact]
    public void QualityControlUpgradesTheBuildingsCardsOnceWhileItRuns()
    {
        Gold = 1000;
        var dairy = RunDriver.Erect(CardNo.Dairy, position: 2);
        PlayUnder(3, Timed(CardNo.QualityControl, 0, cost: 10), dairy);
        // Three uses cost 3 × 10 gold but raise the building's mark just once.
        Assert.Equal((1, 970), (dairy.m_UpgradeMaking, Gold));
        Game.StepSeconds(11);
        Assert.Equal(0, dairy.m_UpgradeMaking);
    }

    [Fact]
    public void ARobotNetworkChargesTheAbilityByItsValueForEachUse()
    {
        // The robot goes into the deck before the network card is given, because the card's
        // Effect_ValueH is read without playing it: 7 × 1 robot.
        Game.Deck.MakeCard(CardNo.ScoutRatron, curdeck: true);
        // Its charge is A for each robot card of the deck.
        var network = Give(CardNo.RobotNetwork, edit: record => record.Effect_ValueA = 7);
        Assert.Equal(7, network.m_Info.Effect_ValueH);
        var charged = Hero.m_SaveTime;
        PlayUnder(2, network);
        // Two uses add 14; the extra second allows for the ability's own clock, which runs during
        // the play.
        Assert.InRange(Hero.m_SaveTime - charged, 14, 15);
    }

    [Fact]
    public void AContinuedRunHasItsRushJobAndFireChargesExactlyOnce()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        var tower = RunDriver.Erect(CardNo.PostGuard, position: 6);
        Game.PlayOn(Timed(CardNo.RushJob, 50, seconds: 40), farm);
        Game.WaitForDeck();
        Game.PlayOn(Give(CardNo.FireShot, edit: record => (record.Effect_ValueA, record.Effect_ValueB) = (70, 2)), tower);
        Game.WaitForDeck();
        Game.Play(Timed(CardNo.Autopsy, 6, seconds: 40));
        Game.WaitForDeck();
        // The odd 0.4 leaves a fraction on the slots, so the whole seconds seen after continuing
        // show that the rest is rounded up: about 29.6 becomes 30.
        Game.StepSeconds(10.4f);
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();

        // The restart builds the run again, so the old references are good only for their
        // positions.
        var (farmBack, towerBack) = (At(farm.X), At(tower.X));
        // A job restored twice would show 2.25 here instead of 1.5.
        Assert.Equal(1.5f, farmBack.m_AccelTime);
        Assert.Single(farmBack.m_Buff.Stacks, stack => stack.Index == BuffIdx.Working);
        Assert.Equal([70f, 70f], towerBack.m_Buff.Stacks.Where(stack => stack.Index == BuffIdx.FireReady).Select(stack => stack.Value));
        // The slot comes back with the number that it was played with, and the seconds that were left.
        Assert.Equal((6, 2), (Admin.m_Admin542Num, Game.Slots.Count));
        Assert.All(Game.Slots, slot => Assert.Equal(MathF.Ceiling(slot.sum_time), slot.sum_time));
        Assert.All(Game.Slots, slot => Assert.InRange(slot.sum_time, 27, 30));
        Time.Scale = 1;
        // No slot has more than 30 seconds left, so 31 end them all.
        Game.StepSeconds(31);
        Assert.Equal((1f, 0, 0), (farmBack.m_AccelTime, Admin.m_Admin542Num, Game.Slots.Count));
    }

    [Fact]
    public void ALentCardGoesBackToThePoolOnceTheWorkIsSurelyOver()
    {
        var lent = Game.Deck.MakeCard(CardNo.Cheese, curdeck: false);
        // The routine is run directly with a lent card. The card must still be out of the pool at
        // 3.5 seconds and back in it at 3.9, which brackets the moment of its return.
        Admin.Run(Admin.AdminEffect466C(lent));
        Game.StepSeconds(3.5f);
        Assert.DoesNotContain(lent, Game.Deck.Pool_Card.Free);
        Game.StepSeconds(0.4f);
        Assert.Contains(lent, Game.Deck.Pool_Card.Free);
    }

    /// <summary>
    /// Compares X exactly and throws unless one building stands there, so a building restored twice
    /// at the same spot fails the test.
    /// </summary>
    static Building At(float x) => GameMgr._BuildingMgr.List_Building.Single(building => building.X == x);
}
