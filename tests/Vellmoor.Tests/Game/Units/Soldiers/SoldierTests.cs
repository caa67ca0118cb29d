/*
 * Drives soldiers through posting, orders, stuns, combat, flight and death, and checks their
 * state, place and timing. Cases that need a soldier at its post take it from Post, which alarms
 * the right side; the others recruit directly and leave it free to wander. Time passes only while
 * Run steps, so a state asserted right after a call is what that call set at once. StepUntil
 * returns the seconds it took, which are compared with the expected durations.
 */
namespace Vellmoor.Tests;

public sealed class SoldierTests : ArmyTest
{
    [Theory]
    [InlineData(CardNo.WatchM, true, -1)]
    [InlineData(CardNo.WatchM, false, -1)]
    [InlineData(CardNo.MaceM, false, 1.4f)]
    public void AppearsBesideItsWallFacingOutward(int card, bool right, float offset)
    {
        var wall = right ? Run.RightWall : Run.LeftWall;
        var soldier = Run.Recruit(card, wall);
        // Absolute values let one offset serve both walls: -1 is a spot nearer the centre than the
        // wall, 1.4 one beyond it. The tolerance lets the spot lie up to 0.2 to either side.
        Assert.Equal(Math.Abs(wall.X) + offset, Math.Abs(soldier.X), 0.201f);
        Assert.Equal(soldier.Outward, soldier.Facing);
        Assert.Contains(soldier, wall.m_WallUI.List_WallUnit);
        Assert.Equal(card == CardNo.WatchM, GameMgr._DeckMgr.m_UseGuardCheck);
    }

    [Theory]
    [InlineData(CardNo.ArmorM2, true)]
    [InlineData(CardNo.MaceM, false)]
    public void OnlyASoldierThatRedrawsItsPostComesBackToAFreshSpotOfIt(int card, bool redraws)
    {
        var soldier = Post(card);
        var first = soldier.Pos_Save.X;
        List<float> posts = [];
        for (var i = 0; i < 4; i++)
        {
            // The soldier is shifted by hand and then ordered back, so each round makes it walk to
            // its post, whose place is read from Pos_Save once it idles.
            soldier.X += 2;
            soldier.BackMoveSet();
            Run.StepUntil(() => soldier.m_State == UnitState.Idle, withinSeconds: 5);
            posts.Add(soldier.Pos_Save.X);
        }
        // One differing post in four rounds is enough, since a fresh draw may land near the first
        // spot. For a soldier that does not redraw, a single difference fails the test.
        Assert.Equal(redraws, posts.Any(post => post != first));
        Assert.All(posts, post => Assert.InRange(post - Wall.X, 1.3f, 1.6f));
    }

    [Theory]
    [InlineData(CardNo.Armory, true)]
    [InlineData(CardNo.Bard, true)]
    [InlineData(CardNo.FlagM, false)]
    [InlineData(CardNo.Director, false)]
    public void AnOfficerHandedAnEnemyPlaysAtItOnlyIfItsKindDoesAndNeverStrikes(int card, bool plays)
    {
        var officer = Post(card);
        var foe = FoeBefore(officer, 0.3f);
        Run.Step();
        // The enemy is assigned directly, past the soldier's own search for one, so the test sees
        // what an officer does with an enemy that it was handed.
        officer.m_Enemy = foe;
        Run.StepSeconds(3);
        Assert.Equal(plays, officer.m_State == UnitState.Attack);
        Assert.Empty(foe.Blows);

        foe.SetHP(-foe.m_HP);
        // The position must equal the saved post exactly, so an officer that played at the foe has
        // to walk the whole way back.
        Run.StepUntil(() => officer.m_State == UnitState.Idle && officer.X == officer.Pos_Save.X, withinSeconds: 5);
    }

    [Theory]
    [InlineData(CardNo.Armory, true)]
    [InlineData(CardNo.Director, true)]
    [InlineData(CardNo.MasterChief, true)]
    [InlineData(CardNo.PsychicMaster, true)]
    [InlineData(CardNo.TopManager, false)]
    [InlineData(CardNo.FlagM, false)]
    [InlineData(CardNo.Missionary2, false)]
    [InlineData(CardNo.Priest, true)]
    [InlineData(CardNo.MothSummoner, true)]
    [InlineData(CardNo.Scorpion, true)]
    [InlineData(CardNo.StoneCar, true)]
    [InlineData(CardNo.CrossBowM, false)]
    public void AnOrderEndsWhatIsLeftOfAStunFromWhichTheSoldierWasRousedOnlyIfItsKindDoes(int card, bool cuts)
    {
        var soldier = Post(card);
        soldier.StunSet(3, null);
        Run.Step();
        // IdleSet rouses the soldier after a single step, with nearly all of the three seconds
        // still to run. The order that follows therefore meets a stun that is left over but no
        // longer holds the soldier.
        soldier.IdleSet(0);
        soldier.FightMove(Wall, setback: false);
        Assert.Equal(!cuts, soldier.StunCheck);
    }

    [Fact]
    public void ACardDroppedOnAWallIsPaidAndFieldsItsSoldier()
    {
        var card = Run.GiveCard(CardNo.WatchM);
        Run.PlayOn(card, Wall);
        Run.WaitForDeck();
        Assert.Same(Wall, Assert.IsType<WatchM>(Assert.Single(Run.Army)).m_Wall);
        Assert.Equal(1, GameMgr._PopUI.m_CurPopNum);
        Assert.Contains(card, Run.DiscardPile);
    }

    [Fact]
    public void WhatItsOwnDeathSetsOffCannotPromoteOrSendAwayADyingSoldier()
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        // Setting m_HP directly leaves the soldier at zero without running its death, which is the
        // moment in which experience or a call to leave could still reach it.
        soldier.m_HP = 0;
        soldier.ExpUpdate(soldier.m_MaxExp);
        soldier.UnitRunAway(IsOut: true);
        // Leaving would have freed the population, so a count of 1 shows that the call was
        // refused; the absent SwordM2 card shows the same for the promotion.
        Assert.Equal(1, GameMgr._PopUI.m_CurPopNum);
        Assert.DoesNotContain(Run.DrawPile, card => card.Index == CardNo.SwordM2);
    }

    [Fact]
    public void NoLateCallWalksAFallenSoldier()
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        var foe = Run.PutStrawFoe(soldier.X + 3);
        soldier.KillOutright();
        foreach (var call in (Action[])[soldier.MoveSet, () => soldier.MoveSet(foe), soldier.BackMoveSet])
        {
            call();
            // The pattern is false both when there is no move and when the last one has ended, so
            // either passes; only a move still under way fails.
            Assert.Equal((UnitState.Death, false), (soldier.m_State, soldier.m_MoveInfo is { end: false }));
        }
    }

    [Fact]
    public void WandersAlsoAfterAStunAndKeepsItsPostDuringAWave()
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        var post = soldier.X;
        Assert.InRange(Run.StepUntil(() => soldier.X != post), 1.5f, 3.6f);
        soldier.StunSet(1, null);
        var stunnedAt = soldier.X;
        // The window is the first one, 1.5 to 3.6 seconds, moved on by the one second of stun,
        // with a little slack at the top.
        Assert.InRange(Run.StepUntil(() => soldier.X != stunnedAt), 2.5f, 4.7f);

        soldier.StunSet(1, null);
        // The alarm comes while the soldier is stunned, so it stays in Push at first. Ten seconds
        // cover the rest of the stun and the walk back to the post.
        Run.AlarmRightSide();
        Assert.Equal(UnitState.Push, soldier.m_State);
        Run.StepSeconds(10);
        Assert.Equal(UnitState.Idle, soldier.m_State);
        Assert.Equal(post, soldier.X, 0.06f);

        GameMgr._PoolMgr.TeamUnitFreeCheck();
        Assert.Equal(UnitState.FreeMove, soldier.m_State);
    }

    [Fact]
    public void SalliesWithItsGarrisonStrikesAtItsAttackSpeedAndGoesBack()
    {
        var (soldier, comrade) = (Post(CardNo.MilitiaShield), Post(CardNo.MaceM));
        // Set back by 2.5, the comrade stands about 5.5 from the foe, yet it must set out in the
        // same moment as the soldier, which is 3 away.
        comrade.X -= 2.5f;
        var foe = FoeBefore(soldier, 3);
        Run.Step(2);
        Assert.Equal((UnitState.Walk, UnitState.Walk), (soldier.m_State, comrade.m_State));
        // Blows on the foe are counted whoever deals them, so the comrade is taken out before the
        // timing starts.
        comrade.GetUnitCard();

        soldier.m_Buff.BuffSet(BuffIdx.AtkSpdUp, 1, NewBuff.Permanent);
        Run.StepUntil(() => foe.Blows.Count == 1);
        // A bonus of 1 doubles the attack speed, so a strike takes half its animation: one of 0.8
        // seconds would give 0.4 between blows. Waiting for the first blow gives the measurement a
        // clean start.
        Assert.Equal(soldier.m_SkelAni.LengthOf(Defines.attack) / 2, Run.StepUntil(() => foe.Blows.Count == 2), 0.04f);
        foe.SetHP(-foe.m_HP);
        Run.StepUntil(() => soldier.m_State == UnitState.Idle);
        Assert.Equal(soldier.Pos_Save.X, soldier.X, 0.06f);
    }

    [Fact]
    public void AnOrderWaitsForAStunPassesEnemiesBehindAndStopsForOneAhead()
    {
        var soldier = Post(CardNo.MilitiaShield);
        soldier.StunSet(1, null);
        soldier.FightMove(Run.LeftWall, setback: false);
        Assert.Equal(1, Run.StepUntil(() => soldier.m_State == UnitState.Order), 0.05f);

        // The march goes left, so the foe at +0.5 is behind the soldier although it is much nearer
        // than the one at -6.
        var (behind, ahead) = (FoeBefore(soldier, 0.5f), FoeBefore(soldier, -6));
        Run.StepUntil(() => ahead.Blows.Count > 0);
        Assert.Empty(behind.Blows);
        Assert.False(soldier.m_Buff.BufCheck(BuffIdx.Order));
    }

    [Fact]
    public void AnOrderEndsAStunThatAFoeHasBrokenIntoAndTheSoldierCanBeStunnedAgain()
    {
        var soldier = Post(CardNo.MilitiaShield);
        var foe = FoeBefore(soldier);
        soldier.StunSet(5, null);
        // The alarm makes the soldier attack while its stun still counts as running, which is the
        // mixed state that the order has to clear up.
        soldier.RangeAlarm(foe);
        Assert.Equal((UnitState.Attack, true), (soldier.m_State, soldier.StunCheck));

        soldier.FightMove(Run.LeftWall, setback: false);
        Assert.Equal((UnitState.Order, false, 1f), (soldier.m_State, soldier.StunCheck, soldier.m_SkelAni.TimeScale));
        soldier.StunSet(1, null);
        Assert.Equal(UnitState.Push, soldier.m_State);
        // One second, not the nearly five left of the first stun: the order wiped that out, and
        // the new stun starts from its own length.
        Assert.Equal(1, Run.StepUntil(() => soldier.m_State == UnitState.Order), 0.05f);
    }

    [Theory]
    [InlineData(CardNo.MaceM, true)]
    [InlineData(CardNo.ArmorM2, false)]
    [InlineData(CardNo.Deckhand, true)]
    [InlineData(CardNo.FisherMan, false)]
    [InlineData(CardNo.TreasureHunter2, false)]
    [InlineData(CardNo.FireBat, true)]
    [InlineData(CardNo.FireTank, true)]
    [InlineData(CardNo.Scorpion, true)]
    [InlineData(CardNo.StoneCar, true)]
    [InlineData(CardNo.CrossBowM, false)]
    [InlineData(CardNo.Duck, false)]
    [InlineData(CardNo.Armory, true)]
    public void OnlySomeKindsGiveUpAMarchToABrokenWall(int card, bool givesUp)
    {
        var (soldier, goal) = (Post(card), Run.LeftWall);
        soldier.FightMove(goal, setback: false);
        // The wall breaks only after the march has begun. A second later, Walk means that the
        // soldier has turned away from the order, and Order that it still marches.
        RunDriver.BreakWall(goal);
        Run.StepSeconds(1);
        Assert.Equal(givesUp ? UnitState.Walk : UnitState.Order, soldier.m_State);
    }

    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 3)]
    public void FlightEndsAStunAndNothingCallsItBack(bool deserts, float seconds)
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        // The foe is placed before the soldier is moved to 12, since tuple elements are evaluated
        // from left to right.
        var (foe, start) = (FoeBefore(soldier, 3), soldier.X = 12);
        soldier.StunSet(StunCode.Sleep, null);
        soldier.UnitRunAway(deserts);
        // The guard adds one to the population, so the count of 1 below is the guard's alone and
        // the fleeing soldier no longer counts.
        Run.Recruit(CardNo.WatchM);

        soldier.MoveSet(foe);
        soldier.MoveSet();
        soldier.BackMoveSet();
        soldier.GetUnitCard();
        Assert.Equal((UnitState.Death, 1f, 1), (soldier.m_State, soldier.m_SkelAni.TimeScale, GameMgr._PopUI.m_CurPopNum));
        Assert.Equal(seconds, Run.StepUntil(() => !soldier.Active), 0.05f);
        // A deserter runs ten outward, from 12 to 22, while the other runs in to the centre at 0.
        Assert.Equal(deserts ? start + 10 : 0, soldier.X, 0.2f);
    }

    [Fact]
    public void AHiredSoldierWalksOffWhenItsTimeIsUp()
    {
        var hired = Run.Add(new Hireling());
        var card = Run.Deck.MakeCard(CardNo.MilitiaShield, curdeck: false);
        card.m_Info.Effect_ValueC = 10;
        hired.PlaceAt(Wall);
        hired.CardInfoSet(card);
        hired.Deploy(card, Wall);
        // The soldier is deployed by hand here, so its population has to be entered by hand as
        // well, or the count of zero at the end would prove nothing.
        GameMgr._PopUI.SetPopNum(hired.m_PopCost);

        Run.StepSeconds(5.2f);
        // Exactly one half after 5.2 of ten seconds shows that the bar moves in steps; a running
        // fraction would be off by 0.02.
        Assert.Equal(0.5f, hired.m_UnitTimer!.Fraction);
        hired.m_VarTime -= 2;
        // Taking 2 from m_VarTime gives two more seconds: 5.2 and 6.8 make 12, the ten from the
        // card plus those two.
        Assert.Equal(6.8f, Run.StepUntil(() => hired.IsDead), 0.05f);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
        var leftAt = hired.X;
        Run.StepSeconds(1.25f);
        Assert.Equal(leftAt - 2, hired.X, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CardsInForceAndTheCardsShieldTouchOnlyASoldierThatIsNotRestored(bool restoring)
    {
        var (admin, wall) = (GameMgr._AdminMgr, Wall);
        (admin.m_Admin590Num_1, admin.m_Admin590Num_2, admin.m_Admin578Num) = (2, 3, 7);
        var card = Run.Deck.MakeCard(CardNo.MilitiaShield, curdeck: false);
        var soldier = RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, wall), restoring)!;

        Assert.Equal(
            restoring ? (0, 0, 0f, 0f) : (2, 3, 7f, 1f),
            (card.m_EternalAtk, card.m_EternalHp, soldier.m_Buff.GetValue(BuffIdx.Bomb), soldier.m_Buff.GetValue(BuffIdx.Shield)));
        Run.StepSeconds(4.9f);
        Assert.True(soldier.IsAlive);
        Run.StepSeconds(0.2f);
        // The two steps add up to 5.1 seconds, so a newly fielded soldier dies at about five,
        // while a restored one lives on.
        Assert.Equal(restoring, soldier.IsAlive);
    }

    /// <summary>
    /// A plain soldier with a life bar, so that the countdown can be tested without the habits of
    /// any real hired kind.
    /// </summary>
    sealed class Hireling() : Soldier(new SoldierKind(UnitKind.MilitiaShield) { HasLifeBar = true });
}
