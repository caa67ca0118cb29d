/*
 * Fields the scientist's units from their cards and checks what each does on arrival, while it
 * serves and when it breaks. Many effects depend on how a unit comes or goes: being played differs
 * from being restored from a save, and being killed differs from running away or being taken back
 * as a card. The tests therefore set the piles, wrap the arrival in Restoring where it matters,
 * end the unit in a chosen way, and step the run to the moment an effect is due. Enemies placed
 * just inside and just outside the reach mark its limit.
 */
namespace Vellmoor.Tests;

public sealed class ScientistArmyTests : ArmyTest
{
    const int Cheese = CardNo.Cheese;

    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 9, 1)]
    [InlineData(false, 10, 0)]
    public void ATestRatDrawsItsCardsOnlyWhenItIsPlayedAndAsTheHandHasRoom(bool restoring, int held, int drawn)
    {
        // The lists are the hand, the draw pile and the discard pile. Three cards to draw are more
        // than the rat's two, so only the hand's limit of 10 can cut the number: 9 held leaves
        // room for one, 10 for none.
        Run.SetPiles([.. Enumerable.Repeat(Cheese, held)], [Cheese, Cheese, Cheese], []);
        var card = Run.Deck.MakeCard(CardNo.Upgraded(CardNo.TestRat), curdeck: false);
        var rat = RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall), restoring)!;
        Run.StepSeconds(2);

        Assert.Equal((UnitKind.TestRat, held + drawn), (rat.m_Index, Run.Hand.Count));
        Assert.InRange(rat.X - Wall.X, 1.1f, 1.5f);
    }

    [Fact]
    public void AMutantCardFieldsAMutantAndLiesInTheDiscardPileAsATestRat()
    {
        Run.SetPiles([CardNo.Upgraded(CardNo.Mutant)], [], []);
        Run.Play(Run.Hand[0]);
        Run.WaitForDeck();

        var mutant = Assert.IsType<Mutant>(Assert.Single(Run.Army));
        Assert.True(mutant.m_Upgrade);
        // The card goes to the discard pile under the test rat's number but keeps its upgrade.
        Assert.Equal([CardNo.Upgraded(CardNo.TestRat)], Run.DiscardPile.Select(card => card.m_Info.Number));
    }

    [Fact]
    public void WhileLabAssistantsServeAttackSkillsStrikeHarderByTheirValues()
    {
        Run.SetPiles([CardNo.GoldNeedles], [], []);
        var needles = Run.Hand[0];
        // Read before any assistant is posted, as the base for all the sums below.
        var plain = needles.m_Info.Effect_ValueA;
        var (first, second) = (Post(CardNo.Researcher), Post(CardNo.Upgraded(CardNo.Researcher)));
        // The plain assistant adds 2 and the upgraded one 3, and the card already in the hand
        // changes at once.
        Assert.Equal(plain + 2 + 3, needles.m_Info.Effect_ValueA);
        Assert.InRange(first.X - Wall.X, 0.7f, 1.1f);

        first.KillOutright();
        Assert.Equal(plain + 3, needles.m_Info.Effect_ValueA);
        second.UnitRunAway(IsOut: true);
        // One who runs away still counts until it is off the field, unlike one who is killed,
        // whose share goes at once.
        Assert.Equal(plain + 3, needles.m_Info.Effect_ValueA);
        Run.StepUntil(() => !second.Active, withinSeconds: 4);
        Assert.Equal(plain, needles.m_Info.Effect_ValueA);
    }

    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void ACloakedAgentPlayedRightAfterAnArmyCardKeepsItsValueAsAttack(bool afterArmy, bool restoring, int gain)
    {
        // Sets the type of the card played before directly, which spares playing one. The gain is
        // for a fresh arrival only: a restored agent gets none, even after an army card.
        GameMgr.Instance.m_BeforeCardType = afterArmy ? CardType.Army : CardType.Admin;
        var agent = RunDriver.Restoring(() => Post(CardNo.SecretAgent), restoring);

        Assert.Equal(gain, agent.m_Buff.GetValue(BuffIdx.AtkUp));
        Assert.Equal(agent.m_Attack + gain, agent.GetDmg());
        Assert.InRange(Wall.X - agent.X, 0.7f, 1.1f);
    }

    [Fact]
    public void TheBeakedDoctorArrivesFacingTheCityAndItsPillsStrikeAndWeakenWhatTheyTouch()
    {
        var doctor = Post(CardNo.PlagueDoctor);
        Assert.True(doctor.m_SkelAni.FlipX);
        Assert.InRange(Wall.X - doctor.X, 0.95f, 1.45f);

        // The enemy stands on the outer side while the doctor arrives looking the other way, so
        // the doctor has to turn before it strikes.
        var foe = Run.PutStrawFoe(Wall.X + 2.5f);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 6);
        Assert.Equal(doctor.GetDmg(), foe.Blows[0]);
        // Blows holds the bare damage, so the HP lost can exceed it only if the weakness was
        // already on the enemy when the pill struck.
        Assert.True(foe.m_MaxHP - foe.m_HP > foe.Blows[0], "the pill weakens before it strikes");
        Assert.Equal(doctor.m_AtkBuf, foe.m_Buff.GetValue(BuffIdx.Vulnerable));
        Assert.False(doctor.m_SkelAni.FlipX);
    }

    [Fact]
    public void EachUseOfTheLeadersAbilityGivesTheTestGunnersOnTheFieldTheirValueForGood()
    {
        var (first, second) = (Post(CardNo.RifleM), Post(CardNo.Upgraded(CardNo.RifleM)));
        Assert.InRange(first.X - Wall.X, 0.8f, 1.2f);
        for (var use = 0; use < 2; use++)
        {
            // Resets the cooldown before each click, so that both uses count.
            Run.Hero.CoolTimeInit();
            Run.ClickAbility();
            Run.StepSeconds(1);
        }
        var late = Post(CardNo.RifleM);

        // Two uses give the plain gunner 2 × 2 = 4 and the upgraded one 2 × 3 = 6. The one posted
        // afterwards gets nothing from earlier uses.
        Assert.Equal([4f, 6f, 0f], new[] { first, second, late }.Select(gunner => gunner.m_Buff.GetValue(BuffIdx.AtkUp)));
        Assert.Equal(first.m_Attack + 4, first.GetDmg());
    }

    [Fact]
    public void ATestGunnerToldToAttackWithNoTargetTurnsOutward()
    {
        var gunner = Post(CardNo.RifleM);
        // Turned towards the city first, so that the unflipped picture below proves a turn.
        gunner.Face(gunner.X - 5);
        gunner.AttackSet();
        Assert.Equal((UnitState.Attack, false), (gunner.m_State, gunner.m_SkelAni.FlipX));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATinBomberLeavesScrapAndASecondLaterBlowsUpWhereItFellAtItsShareOfItsAttack(bool ratBot, int scrap)
    {
        if (ratBot)
            Run.Grant(Advisor.RatBot);
        Run.SetPiles([Cheese], [], []);
        var bomber = Post(CardNo.BombRatron);
        (bomber.m_Attack, bomber.m_AtkBuf) = (7, 150);
        // An attack of 7 at 150 percent is 10.5, which lands as 11. The blast reaches 1.2 but not
        // 2.5.
        var (near, far) = (FoeBefore(bomber, 1.2f), FoeBefore(bomber, 2.5f));
        bomber.KillOutright();
        // The scrap is there before any step is taken, and it goes to the draw pile: the hand
        // still holds its one card.
        Assert.Equal((scrap, 1), (Run.DrawPile.Count(card => card.Index == CardNo.Scrap), Run.Hand.Count));
        Assert.Equal(Defines.die, bomber.m_SkelAni.Clip);

        // Whatever carries the wreck off, the charge goes off where it fell.
        bomber.X += 6;
        // No step has passed since the bomber fell, so the seconds returned are the whole delay of
        // the charge.
        Assert.Equal(1f, Run.StepUntil(() => near.Blows.Count > 0), 0.05f);
        Assert.Equal([11], near.Blows);
        Assert.Empty(far.Blows);
        // Counted from the blast, so the wreck lies for about 1.8 seconds in all.
        Assert.Equal(0.8f, Run.StepUntil(() => !bomber.Active), 0.05f);
    }

    [Fact]
    public void AChargeStillTickingWhenTheRunIsLeftNeverGoesOff()
    {
        var bomber = Post(CardNo.BombRatron);
        var near = FoeBefore(bomber, 1.2f);
        bomber.KillOutright();
        // Leaves the run halfway through the one-second delay; the 1.5 seconds stepped in the
        // title scene go well past the moment the charge was due.
        Run.StepSeconds(0.5f);

        Run.Open(TitleScene.Build, TitleScene.Name);
        Run.StepSeconds(1.5f);
        Assert.Equal(TitleScene.Name, Run.Scene.Name);
        Assert.Empty(near.Blows);
    }

    [Fact]
    public void ARobotTakenBackOrSentAwayLeavesNoScrapAndSetsNothingOff()
    {
        Run.SetPiles([], [], []);
        var (taken, fled) = (Post(CardNo.BombRatron), Post(CardNo.BombRatron));
        taken.GetUnitCard();
        fled.UnitRunAway(IsOut: false);
        // Put on the spot of the robot taken back, where a charge would strike it; three seconds
        // outlast the delay.
        var foe = Run.PutStrawFoe(taken.X);
        Run.StepSeconds(3);
        Assert.Empty(foe.Blows);
        Assert.DoesNotContain(Run.DrawPile, card => card.Index == CardNo.Scrap);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    public void ATinBulwarkGainsHPForEachDisturbanceInTheHandAndLeavesTwoScrap(bool restoring, int gain)
    {
        // Three cards in the hand count, two Unrest and one Plague, at 2 HP each, which makes 6.
        // The cheese does not count, nor does the Unrest in the discard pile.
        Run.SetPiles([CardNo.Unrest, CardNo.Plague, CardNo.Unrest, Cheese], [], [CardNo.Unrest]);
        var card = Run.Deck.MakeCard(CardNo.DefenceRatron, curdeck: false);
        var bulwark = RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall), restoring)!;
        var hp = card.m_Info.Effect_ValueB;
        // The gain raises HP and maximum alike and is also kept apart in m_PlusHP. A restored
        // bulwark takes none from the hand.
        Assert.Equal((hp + gain, hp + gain, gain), (bulwark.m_HP, bulwark.m_MaxHP, bulwark.m_PlusHP));
        Assert.InRange(bulwark.X - Wall.X, 1.25f, 1.65f);
        Run.StepSeconds(0.35f);
        Assert.Equal(restoring ? [] : ["+6 HP"], Shown(bulwark));

        bulwark.KillOutright();
        Assert.Equal(2, Run.DrawPile.Count(drawn => drawn.Index == CardNo.Scrap));
        Assert.Equal(1.6f, Run.StepUntil(() => !bulwark.Active), 0.05f);
    }

    [Fact]
    public void ASecondAfterATinFumigatorBreaksTheEnemiesAroundItAreVulnerable()
    {
        var fumigator = Post(CardNo.Upgraded(CardNo.PlagueRatron));
        // The near enemy stands behind the fumigator, at -1.2, so the cloud must work on both
        // sides and not only ahead.
        var (near, far) = (FoeBefore(fumigator, -1.2f), FoeBefore(fumigator, 2.5f));
        fumigator.KillOutright();
        Assert.Equal(1f, Run.StepUntil(() => near.m_Buff.BufCheck(BuffIdx.Vulnerable)), 0.05f);
        Assert.Equal((2f, false), (near.m_Buff.GetValue(BuffIdx.Vulnerable), far.m_Buff.BufCheck(BuffIdx.Vulnerable)));
        // The cloud weakens without striking.
        Assert.Empty(near.Blows);
    }

    [Fact]
    public void AnOddEggTakesItsShieldOffEveryHitButARestoredOneKeepsOnlyWhatWasSaved()
    {
        var egg = Post(CardNo.MonsterEgg);
        var hp = egg.m_HP;
        egg.SetHP(-5);
        egg.SetHP(-3);
        // The shield takes 3 off each hit: 5 - 3 = 2 gets through, and 3 - 3 = 0. A shield used up
        // by the first hit would let the second through.
        Assert.Equal(hp - 2, egg.m_HP);

        // Arriving in a restore gives no new shield; whatever was left of it has to come from the
        // saved buffs.
        var restored = RunDriver.Restoring(() => Post(CardNo.MonsterEgg));
        Assert.False(restored.m_Buff.BufCheck(BuffIdx.Shield));
    }

    [Fact]
    public void AnEggCardInTheHandChangesIntoTheHatchlingWhichFieldsAMonsterAndTurnsBackWhenDiscarded()
    {
        Run.SetPiles([CardNo.MonsterEgg, CardNo.Upgraded(CardNo.MonsterEgg)], [CardNo.MonsterEgg], []);
        Run.SetGold(999);
        Run.Deck.TransCardCheck();
        // Only the cards in the hand change, each keeping its upgrade; the egg in the draw pile
        // stays an egg.
        Assert.Equal([CardNo.Monster, CardNo.Upgraded(CardNo.Monster)], Run.Hand.Select(card => card.m_Info.Number));
        Assert.Equal(CardNo.MonsterEgg, Run.DrawPile[0].m_Info.Number);

        Run.Play(Run.Hand[1]);
        Run.WaitForDeck();
        var monster = Assert.IsType<Monster>(Assert.Single(Run.Army));
        Assert.True(monster.m_Upgrade);
        Assert.InRange(monster.X - Wall.X, 1.15f, 1.65f);
        // Once discarded, the hatchling is an egg card again and still upgraded.
        Assert.Equal([CardNo.Upgraded(CardNo.MonsterEgg)], Run.DiscardPile.Select(card => card.m_Info.Number));
    }

    [Fact]
    public void WhenATinJesterBreaksTheEnemiesAroundItAreStunnedForItsValueInSeconds()
    {
        var jester = Post(CardNo.SurpriseRatron);
        // Only whole seconds count: 2.6 is cut to a stun of 2, where rounding would give 3.
        jester.m_AtkBuf = 2.6f;
        var (near, far) = (FoeBefore(jester, 1.2f), FoeBefore(jester, 2.5f));
        jester.KillOutright();
        Assert.Equal(2.1f, Run.StepUntil(() => !jester.Active), 0.05f);
        Assert.Equal([2f], near.Stuns);
        Assert.Empty(far.Stuns);
    }

    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(4, false, 1)]
    [InlineData(4, true, 2)]
    public void ASecondAfterATinSparkerBreaksItChargesTheEnemiesAroundItSoManyTimes(int charges, bool doubled, int left)
    {
        if (doubled)
            Run.Grant(Advisor.ElectroMan);
        var sparker = Post(CardNo.ElectricRatron);
        // Three charges use themselves up, so 3 leaves 0 and 4 leaves 1. With the advisor 4 counts
        // as 8, which leaves 2 after two rounds of three.
        sparker.m_AtkBuf = charges;
        var (near, far) = (FoeBefore(sparker, 2.7f), FoeBefore(sparker, 3.3f));
        sparker.KillOutright();
        // Steps to just before the second is up and then just past it, which pins the delay
        // between 0.95 and 1.05 seconds.
        Run.StepSeconds(0.95f);
        Assert.False(near.m_Buff.BufCheck(BuffIdx.Electronic));
        Run.StepSeconds(0.1f);
        Assert.Equal(left, near.m_Buff.GetValue(BuffIdx.Electronic));
        Assert.False(far.m_Buff.BufCheck(BuffIdx.Electronic));
    }

    /// <summary>The gains that float over a unit now.</summary>
    static List<string> Shown(GameUnit unit) =>
        [.. unit.Descendants().OfType<UnitDmg>().Where(text => text.Active && text.Text.StartsWith('+')).Select(text => text.Text)];

    [Theory]
    [InlineData(2f, false, 2, 1)]
    [InlineData(1.7f, true, 1, 0)]
    public void ATinScoutThatBreaksBanksItsValueInExtraDraws(float value, bool ratBot, int banked, int scrap)
    {
        if (ratBot)
            Run.Grant(Advisor.RatBot);
        Run.SetPiles([], [], []);
        var scout = Post(CardNo.ScoutRatron);
        // Only whole draws are banked, so 1.7 gives 1. The advisor does away with the scrap but
        // not with the draws.
        scout.m_AtkBuf = value;
        scout.KillOutright();
        Assert.Equal((banked, scrap), (Run.Deck.m_PlusDraw, Run.DrawPile.Count(card => card.Index == CardNo.Scrap)));
        Assert.Equal(2.5f, Run.StepUntil(() => !scout.Active), 0.05f);

        // A scout taken back as a card is not broken, so the bank must stay as it was.
        Post(CardNo.ScoutRatron).GetUnitCard();
        Assert.Equal(banked, Run.Deck.m_PlusDraw);
    }

    [Fact]
    public void ATinMinerDigsByItsWallIgnoringEnemiesAndPaysAllThatItDugWhenItBreaks()
    {
        var miner = Post(CardNo.MiningRatron);
        miner.m_Attack = 5;
        Assert.InRange(miner.X - Wall.X, 0.65f, 1.15f);
        // The enemy is well within reach the whole time, so its lack of blows shows that the miner
        // passes it over.
        var foe = FoeBefore(miner, 0.5f);
        Assert.Equal(1f, Run.StepUntil(() => miner.m_State is UnitState.Heal or UnitState.Reload), 0.05f);
        // At 5 a time this stops at the third dig, with 15 in store. Breaking the miner then takes
        // the gold from 100 to 115.
        Run.StepUntil(() => miner.m_Buff.GetValue(BuffIdx.Mining) >= 15, withinSeconds: 40);
        Assert.Empty(foe.Blows);

        Run.SetGold(100);
        miner.KillOutright();
        Assert.Equal((115, 1), (Run.Gold, Run.DrawPile.Count(card => card.Index == CardNo.Scrap)));
    }

    [Fact]
    public void AnEnemyThatTheGarrisonPointsOutToAMinerNeverKeepsItAtItsDiggings()
    {
        var miner = Post(CardNo.MiningRatron);
        var foe = FoeBefore(miner, 0.3f);
        Wall.m_WallUI.CloseEnemyAlarm(foe, foe);
        // Makes sure that the alarm really gave the miner a target; without one the rest would
        // prove nothing.
        Assert.Same(foe, miner.m_Enemy);

        // The foe keeps at its side, out to the spot and while it digs.
        Run.StepUntil(() =>
        {
            foe.X = miner.X + 0.3f;
            // The pattern after "is" takes both states as one test, so the miner must have dug
            // something and be on its way back or already idle.
            return miner.m_Buff.BufCheck(BuffIdx.Mining) && miner.m_State is UnitState.Walk or UnitState.Idle;
        }, withinSeconds: 6);
        Run.StepUntil(() => miner.m_State == UnitState.Idle, withinSeconds: 4);
        Assert.Equal(miner.Pos_Save.X, miner.X, 0.1f);
        Assert.Empty(foe.Blows);
    }

    [Fact]
    public void AMinerBackFromASavedRunPaysTheGoldThatItsIconShows()
    {
        var miner = Post(CardNo.MiningRatron);
        miner.m_Attack = 6;
        // With 6 from each dig, two digs are in store when the run is saved.
        Run.StepUntil(() => miner.m_Buff.GetValue(BuffIdx.Mining) >= 12, withinSeconds: 40);
        var dug = (int)miner.m_Buff.GetValue(BuffIdx.Mining);
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var back = Assert.IsType<MiningRatron>(Assert.Single(Run.Army));
        // It digs no more as the run comes back, and pays all that its icon shows, the saved gold included.
        var shown = (int)back.m_Buff.GetValue(BuffIdx.Mining);
        // The restored icon must show the saved sum, neither lost nor counted twice, before the
        // payment is compared with it.
        Assert.Equal(dug, shown);
        Run.SetGold(100);
        back.KillOutright();
        Assert.Equal(100 + shown, Run.Gold);
    }

    [Fact]
    public void ATripCutShortByAnOrderIsTakenUpAgainBeyondTheWallOnceTheMinerIsBack()
    {
        var miner = Post(CardNo.MiningRatron);
        Run.StepUntil(() => miner.m_State == UnitState.Reload);
        // The order comes while the miner is out but has dug nothing yet, as the check for 0 below
        // confirms.
        miner.FightMove(Wall, setback: false);
        Run.StepUntil(() => miner.m_State == UnitState.Idle);
        Assert.Equal(0, miner.m_Buff.GetValue(BuffIdx.Mining));
        Assert.InRange(Wall.X - miner.X, 0.65f, 1.15f);

        Run.StepUntil(() => miner.m_State == UnitState.Reload, withinSeconds: 4);
        // The miner stood on the city side of the wall a moment ago, so this range proves that it
        // went out again, and the step after it that the digging is carried through.
        Assert.InRange(miner.X - Wall.X, 1.15f, 2.85f);
        Run.StepUntil(() => miner.m_Buff.BufCheck(BuffIdx.Mining), withinSeconds: 2);
    }
}
