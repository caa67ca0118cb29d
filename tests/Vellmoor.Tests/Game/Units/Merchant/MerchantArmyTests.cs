/*
 * Posts soldiers from cards at a wall, drives the run's simulated clock, and compares their
 * fields, labels and buffs with worked figures. Post, FoeBefore, Run and Wall come from ArmyTest,
 * so a test body holds just the staging, the stepping and the check. Stays are read through two
 * fields: m_VarTime climbs from zero, and the unit leaves once it reaches m_LifeTime. Order
 * matters within a test, because units already out, gold, piles and elapsed half-second steps feed
 * the later figures.
 */
namespace Vellmoor.Tests;

public sealed class MerchantArmyTests : ArmyTest
{
    /// <summary>
    /// Five is outside the reach: 4.99 on either side costs 5 seconds, exactly 5 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 5)]
    [InlineData(-4.99f, 5)]
    [InlineData(5, 0)]
    public void AWatchmanLosesItsCardsSecondsWhenAComradeFallsWithinFive(float distance, float lost)
    {
        var (watchman, comrade) = (Post(CardNo.WatchMan), Post(CardNo.MilitiaShield));
        (watchman.X, comrade.X) = (10, 10 + distance);
        comrade.KillOutright();
        // Lost seconds appear as time already served, so m_VarTime rises to 5 while the limit of
        // 120 stays.
        Assert.Equal((lost, 120f), (watchman.m_VarTime, watchman.m_LifeTime));
    }

    [Fact]
    public void OnlyADeathCountsAndEachWatchmanTradesItsOwnValueUntilItsTimeIsUp()
    {
        var (first, second, spent) = (Post(CardNo.WatchMan), Post(CardNo.WatchMan + 1000), Post(CardNo.WatchMan));
        // A negative value gives time back, which makes the two watchmen move in opposite
        // directions on one death.
        second.m_AtkBuf = -3;
        Post(CardNo.MaceM).GetUnitCard();
        Post(CardNo.MaceM).UnitRunAway(IsOut: true);
        // Put at its limit, this one leaves on its clock's next step and must then ignore later
        // deaths.
        spent.m_VarTime = spent.m_LifeTime;
        Run.StepUntil(() => spent.IsDead);
        var (lived, spentLived) = (first.m_VarTime, spent.m_VarTime);
        // A counted departure would add 5 to the first and take 3 from the second. Equal times
        // therefore show that the card taken back, the runaway and the spent watchman's leaving
        // were not counted.
        Assert.Equal(lived, second.m_VarTime);

        Post(CardNo.MaceM).KillOutright();
        // No step runs between reading the times and the kill, so the differences are exact.
        Assert.Equal((lived + 5, lived - 3, spentLived), (first.m_VarTime, second.m_VarTime, spent.m_VarTime));
        // The label has the opposite sign to the change in m_VarTime: 5 more served is shown as 5
        // lost.
        Assert.Equal(("-5 SV", "+3 SV"), (first.m_UnitLife.Text, second.m_UnitLife.Text));
    }

    [Fact]
    public void ATradeThatUsesUpItsTimeSendsItOffAtTheNextStepOfItsClock()
    {
        var watchman = Post(CardNo.WatchMan);
        // Uses up 0.2 of the clock's half second, which leaves the 0.3 expected below.
        Run.StepSeconds(0.2f);
        watchman.m_VarTime = watchman.m_LifeTime - 5;
        Post(CardNo.MilitiaShield).KillOutright();
        // The trade brings m_VarTime exactly to the limit but does not end the stay itself; the
        // clock's next step does.
        Assert.True(watchman.IsAlive);
        Assert.Equal(0.3f, Run.StepUntil(() => watchman.IsDead), 0.05f);
        // IsDead turns true when the walk-off starts, and the unit stays Active for 2.5 seconds
        // more.
        Assert.Equal(2.5f, Run.StepUntil(() => !watchman.Active), 0.05f);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
    }

    [Fact]
    public void AHirelingsClockStepsByHalfSecondsAndItsEndIsAWalkOffNotADeath()
    {
        var (hired, watchman) = (Post(CardNo.HiredM), Post(CardNo.WatchMan));
        hired.m_LifeTime = 10;
        Run.StepSeconds(5.2f);
        // In 5.2 seconds the clock takes ten steps of 0.5, giving 5 of 10 and a fraction of one
        // half.
        Assert.Equal((5f, 0.5f), (hired.m_VarTime, hired.m_UnitTimer!.Fraction));
        var x = hired.X;

        Assert.Equal(4.8f, Run.StepUntil(() => hired.IsDead), 0.05f);
        Assert.DoesNotContain(hired, Run.Army);
        // The population is freed as the walk-off starts, not when the unit disappears, so just
        // the watchman's cost is left.
        Assert.Equal(watchman.m_PopCost, GameMgr._PopUI.m_CurPopNum);
        // It lived through the hireling's whole stay, and lost nothing by its going.
        Assert.InRange(watchman.m_VarTime, 9.5f, 10.5f);
        Assert.Equal(2.5f, Run.StepUntil(() => !hired.Active), 0.05f);
        // x was read 4.8 seconds before the end, so this also needs the hireling to hold its place
        // until it walks off.
        Assert.Equal(x - 4, hired.X, 0.01f);
    }

    [Fact]
    public void AHedgeKnightStrikesTheFirstTwoInReachAndEachKillCostsItTime()
    {
        var knight = Post(CardNo.WanderKnight);
        StrawFoe[] foes = [FoeBefore(knight, 0.5f, hp: 1), FoeBefore(knight, 0.6f, hp: 1), FoeBefore(knight, 0.7f)];
        // Stops at the first sign of a blow, so both deaths must come from the same swing.
        Run.StepUntil(() => foes[2].Blows.Count > 0 || foes[0].IsDead);
        Assert.True(foes[0].IsDead && foes[1].IsDead);
        Assert.Empty(foes[2].Blows);
        // Two kills cost twice m_AtkBuf. The tolerance of 0.6 leaves room for a half-second step
        // of the clock before the blow.
        Assert.Equal(2 * knight.m_AtkBuf, knight.m_VarTime, 0.6f);
    }

    /// <summary>
    /// The delay is divided by the attack speed: 0.75 / 1.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    public void TheGildedArchersArrowLeavesThreeQuartersOfASecondIntoItsSwingAtItsAttackSpeed(float haste, float seconds)
    {
        var archer = Post(CardNo.ArrowM);
        if (haste > 0)
            archer.m_Buff.BuffSet(BuffIdx.AtkSpdUp, haste, NewBuff.Permanent);
        FoeBefore(archer, 4);
        Run.StepUntil(() => archer.m_State == UnitState.Attack);
        // The shot is recognised by its clip, timed from the entry into the Attack state.
        Assert.Equal(seconds, Run.StepUntil(() => new Clip(1, 263, 264).IsPlaying), 0.04f);
        Assert.Equal(archer.Traits.Spawn.Offset, archer.X - Wall.X, 0.25f);
        Assert.True(archer.X < Wall.X);
    }

    [Fact]
    public void TheBonusesOfTheCardsComeFromTheTaxTheGarrisonTheDrawPileAndTheTreasury()
    {
        var tax = GameMgr._GoldUI.GetCurTaxValue();
        var knight = Post(CardNo.KnightM2);
        Assert.Equal(26 + 2 * tax, knight.m_MaxHP);
        Assert.Equal(knight.m_MaxHP, knight.m_HP);

        var bow = Post(CardNo.GoldArcher);
        Assert.Equal(40 + 2 * tax, bow.m_LifeTime);

        var brother = Post(CardNo.BrotherM);
        // The two units already out, the knight and the bow, give 4 HP apiece; posting another one
        // earlier would change this figure.
        Assert.Equal(15 + 4 * 2, brother.m_MaxHP);

        Run.SetPiles([], [CardNo.SlaveM, CardNo.SlaveM, CardNo.SlaveM], []);
        Assert.Equal(10 + 3, Post(CardNo.MerchantGuard).m_MaxHP);

        Run.SetGold(90);
        var lord = Post(CardNo.Nobless + 1000);
        // The lord takes the whole treasury and gains seven tenths of it: 90 gold gives 63 HP.
        Assert.Equal((0, 55 + 63), (Run.Gold, lord.m_MaxHP));
        Assert.Equal(lord.m_MaxHP, lord.m_HP);
        // The 1000 added to a card number becomes m_Upgrade, while Index keeps the plain number.
        Assert.Contains(Run.DiscardPile, card => card is { Index: CardNo.Nobless, m_Upgrade: true });
    }

    [Fact]
    public void ATaxKnightKeepsTheHPBonusThatItsCardCarried()
    {
        var card = Run.Deck.MakeCard(CardNo.KnightM2, curdeck: false);
        card.m_PlusHP = 5;
        var knight = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // The tax bonus is added to the 5 from the card and does not replace it.
        Assert.Equal(5 + 2 * GameMgr._GoldUI.GetCurTaxValue(), knight.m_PlusHP);
    }

    [Fact]
    public void AGildedArcherHandsOutGoldenSpearsButNotWhenItIsRestored()
    {
        Run.SetHand();
        Post(CardNo.ArrowM + 1000);
        // The spears need time to reach the hand; without the same wait further down, the second
        // count would prove nothing.
        Run.StepSeconds(2);
        Assert.Equal(2, Run.Hand.Count(card => card.Index == CardNo.GoldenSpear));

        var card = Run.Deck.MakeCard(CardNo.ArrowM, curdeck: false);
        RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall));
        Run.StepSeconds(2);
        Assert.Equal(2, Run.Hand.Count(card => card.Index == CardNo.GoldenSpear));
    }

    [Fact]
    public void ABrawlersCardGathersAttackInTheDiscardPileAndItsSoldierKeepsIt()
    {
        var card = Run.Deck.MakeCard(CardNo.Pugree2, curdeck: false);
        GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: true);
        GameMgr._DropDeck.DropCardUpdate(card, add: false, check: true, use_drop: false);
        // The card has gone into the discard pile and come out again, and the gathered attack
        // stays with it.
        Assert.Equal(2, card.m_Info.Effect_ValueH);

        var brawler = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        Assert.Equal(2, brawler.m_Buff.GetValue(BuffIdx.AtkUp));
        // The attack moves to the soldier, so a second unit from this card would not get it again.
        Assert.Equal(0, card.m_Info.Effect_ValueH);
    }

    [Theory]
    [InlineData(0, "attack")]
    [InlineData(1000, "elite_attack")]
    public void ABrawlerFromAnUpgradedCardSwingsItsOwnBlow(int upgrade, string clip)
    {
        var brawler = Post(CardNo.Pugree2 + upgrade);
        var foe = FoeBefore(brawler);
        Run.StepUntil(() => foe.Blows.Count == 1);
        Assert.Equal(clip, brawler.m_SkelAni.Clip);
    }

    /// <summary>The card's 150 HP (200 upgraded) lose one for each gold of the 120 that it costs, as discounts leave it.</summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 80, 110)]
    [InlineData(0, 500, 150)]
    [InlineData(1000, 0, 80)]
    public void AnOgreIsTheWeakerTheDearerItsCard(int upgrade, int discount, int hp)
    {
        var card = Run.Deck.MakeCard(CardNo.PredatorM + upgrade, curdeck: false);
        card.m_Discount = discount;
        // A discount of 80 leaves a cost of 40, so 150 - 40 = 110. One of 500 stops at a cost of
        // zero, which leaves the full 150.
        card.Refresh();
        var ogre = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        Assert.Equal((hp, hp), (ogre.m_MaxHP, ogre.m_HP));
    }

    [Fact]
    public void TheForemanDrivesThoseNearItByTheLabourInTheBonusSlots()
    {
        var (foreman, near) = (Post(CardNo.Director), Post(CardNo.SlaveM));
        Run.StepSeconds(1.1f);
        // With no labour slotted, the foreman gives no attack.
        Assert.False(near.m_Buff.BufCheck(BuffIdx.AtkUp));

        var labour = Run.Deck.MakeCard(CardNo.Labour, curdeck: false);
        labour.m_Info.Effect_ValueC = 60;
        GameMgr._SlotMgr.SlotSet(labour, _ => { });
        Run.Deck.CardAddPool(labour);
        Run.StepSeconds(3.1f);
        // The foreman is among those it drives, and the bonus outlasts the card's return to the
        // pool.
        Assert.Equal([2f, 2f], [foreman.m_Buff.GetValue(BuffIdx.AtkUp), near.m_Buff.GetValue(BuffIdx.AtkUp)]);
    }

    [Fact]
    public void ThePaymasterLengthensTheStayOfHirelingsNearItEveryTwentySeconds()
    {
        var (paymaster, hired, plain) = (Post(CardNo.TopManager), Post(CardNo.HiredM), Post(CardNo.SlaveM));
        Run.StepSeconds(19.9f);
        Assert.Equal(120f, hired.m_LifeTime);
        hired.m_VarTime = 3;
        // The ten seconds first wipe out the 3 already served, and the remaining 7 raise the limit
        // from 120 to 127.
        Run.StepSeconds(0.2f);
        // Its clock may have taken its next step since.
        Assert.Equal(127, hired.m_LifeTime);
        Assert.InRange(hired.m_VarTime, 0, 0.5f);
        Assert.Equal("+10 SV", hired.m_UnitLife.Text);
        // A limit of zero means no limited stay, and the pay must not turn it into one.
        Assert.Equal(0, plain.m_LifeTime);
        Assert.Equal(0, paymaster.m_LifeTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnceTheRunIsOverThePaymasterSaysNothingOverTheEnding(bool win)
    {
        var hired = (Post(CardNo.TopManager), Post(CardNo.HiredM)).Item2;
        Run.StepSeconds(5);
        if (win)
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        else
            GameMgr._EventMgr.GameOver();
        var spoke = false;
        // 250 steps of 0.1 make 25 seconds, well past the next pay at twenty. The label is checked
        // at each step because it may show only briefly.
        for (var step = 0; step < 250; step++)
        {
            Run.StepSeconds(0.1f);
            spoke |= hired.m_UnitLife.IsShowing;
        }
        Assert.True(GameMgr._EventMgr.m_GameOver);
        Assert.False(spoke);
    }

    [Theory]
    [InlineData(49, 1.5f, 3.5f)]
    [InlineData(50, 3.5f, 5.5f)]
    public void ASoldierOnAQuietSideRestsLongerBeforeItStrollsOnceFiftyOfOursAreOut(int crowd, float least, float most)
    {
        // One filler added repeatedly brings the count to one short of the crowd, and the soldier
        // recruited next completes it.
        var (ours, filler) = (GameMgr._PoolMgr.List_OurUnit, Run.Recruit(CardNo.MilitiaShield));
        while (ours.Count < crowd - 1)
            ours.Add(filler);
        var soldier = Run.Recruit(CardNo.SlaveM);
        Assert.Equal((crowd, UnitState.FreeMove), (ours.Count, soldier.m_State));
        Assert.InRange(Run.StepUntil(() => soldier.m_SkelAni.Clip == Defines.run, withinSeconds: 8), least, most + 0.05f);
    }

    [Fact]
    public void ASoldierThatRunsOffDuringAStunRunsOffUnfrozen()
    {
        var guard = Post(CardNo.SlaveM);
        guard.StunSet(10, null);
        Run.StepSeconds(0.5f);
        guard.UnitRunAway(IsOut: true);
        // Most of the ten-second stun is left, so running off itself must lift it and restore the
        // animation's speed.
        Assert.Equal((false, 1f), (guard.StunCheck, guard.m_SkelAni.TimeScale));
        var x = guard.X;
        Run.StepSeconds(1);
        Assert.NotEqual(x, guard.X);
    }
}
