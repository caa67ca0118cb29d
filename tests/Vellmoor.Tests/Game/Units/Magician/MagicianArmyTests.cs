/*
 * Checks the magicians and their creatures: summoners and what they raise, priests' wards,
 * mourners, casters, and cards that spend souls or act on the hand. Some tests post a soldier
 * directly; others build a card, set its effect values and pass it to MakeUnit, since those values
 * are read as the unit is made. The same call under RunDriver.Restoring shows which effects of
 * playing a card must not happen again when a run is restored. The links between a necromancer and
 * its skeletons are followed through death, take-back, flight and a saved run.
 */
namespace Vellmoor.Tests;

public sealed class MagicianArmyTests : ArmyTest
{
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void AnObserversCardEnlargesTheNextRedrawOnlyWhenItIsPlayed(bool restoring, int redrawn)
    {
        Run.WaitForHand();
        // Twelve cards are more than the largest redraw here needs, so the count is not cut short
        // by an empty pile.
        Run.SetPiles([], [.. Enumerable.Repeat(CardNo.Cheese, 12)], []);
        var card = Run.Deck.MakeCard(CardNo.Observer, curdeck: false);
        RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall), restoring);

        Run.ClickRedraw();
        Run.WaitForDeck();
        // Playing the card makes the redraw 6 instead of 5, and the extra is used up: m_PlusDraw
        // is back at 0. A restored observer adds nothing.
        Assert.Equal((redrawn, 0), (Run.Hand.Count, Run.Deck.m_PlusDraw));
    }

    [Fact]
    public void AnObserverShrugsOffCursesButNotOtherHarm()
    {
        var observer = Post(CardNo.Observer);
        observer.m_Buff.BuffSet(BuffIdx.Curse, 3, NewBuff.Permanent);
        observer.m_Buff.BuffSet(BuffIdx.Poison, 1, 5);
        Assert.Equal((false, true), (observer.m_Buff.BufCheck(BuffIdx.Curse), observer.m_Buff.BufCheck(BuffIdx.Poison)));
    }

    [Theory]
    [InlineData(7, 7f)]
    [InlineData(0, 1f)]
    public void AnEntLivesASecondForEachSoulOfItsCardWhichItSpends(int souls, float lives)
    {
        Run.AlarmRightSide();
        var card = Run.Deck.MakeCard(CardNo.Ent, curdeck: false);
        // The souls are set before the unit is made, because making it turns them into seconds and
        // empties the card.
        card.m_Info.Effect_ValueH = souls;
        var ent = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // Seven souls give a timer of 7; with none the timer is still 1, so the ent does not
        // arrive dead.
        Assert.Equal((lives, 0), (ent.m_Buff.GetValue(BuffIdx.Timer), card.m_Info.Effect_ValueH));

        var lived = Run.StepUntil(() => ent.IsDead, withinSeconds: 10);
        Assert.Equal(lives, lived, 0.1f);
        Assert.True(ent.Traits.DeathCry.IsPlaying);
    }

    [Fact]
    public void AGolemStandsAtEaseOnAQuietSideWithoutEverStrollingUntilItsTimeRunsOut()
    {
        // No alarm is raised first, so the golem finds a quiet side.
        var golem = Run.Recruit(CardNo.StoneGolem2);
        var x = golem.X;
        Assert.Equal((UnitState.Idle, "battle_idle"), (golem.m_State, golem.m_SkelAni.Clip));
        Run.StepSeconds(1.5f);
        Assert.Equal((UnitState.FreeMove, Defines.idle), (golem.m_State, golem.m_SkelAni.Clip));

        golem.StunSet(0.5f, null);
        var seconds = golem.m_Buff.GetValue(BuffIdx.Timer);
        // With the 1.5 seconds already stepped this reaches half a second before the end, and the
        // next 0.6 go just past it. The stun must neither lengthen the life nor set the golem
        // walking.
        Run.StepSeconds(seconds - 2);
        Assert.Equal((x, Defines.idle, false), (golem.X, golem.m_SkelAni.Clip, golem.IsDead));
        Run.StepSeconds(0.6f);
        Assert.True(golem.IsDead);
    }

    [Fact]
    public void ANecromancerRaisesItsFirstSkeletonAfterThreeSecondsAndKeepsTwo()
    {
        var necromancer = (Necromancer)Run.Recruit(CardNo.Necromancer);
        // A short m_AtkBuf brings the later raises quickly, yet the first still takes about 3.35
        // seconds.
        necromancer.m_AtkBuf = 2;
        Assert.Equal(3.35f, Run.StepUntil(() => necromancer.Skeletons.Count == 1, withinSeconds: 5), 0.05f);
        Assert.Equal(("summon", necromancer.Outward), (necromancer.m_SkelAni.Clip, necromancer.Facing));
        var first = necromancer.Skeletons[0];
        // The skeleton carries its necromancer's number as m_ChildIndex, and the population counts
        // them both.
        Assert.Equal(
            (necromancer.m_MotherIndex, first.m_PopCost + necromancer.m_PopCost),
            (first.m_ChildIndex, GameMgr._PopUI.m_CurPopNum));
        Assert.True(first.m_Buff.BufCheck(BuffIdx.Curse));
        // The skeleton rises 0.5 to the side of the necromancer, give or take 0.21, while its post
        // lies by the wall.
        Assert.InRange(Math.Abs(first.X - necromancer.X - 0.5f), 0, 0.21f);
        Assert.Equal(Wall.X + 1.3f, first.Pos_Save.X, 0.21f);

        Run.StepSeconds(6);
        // Six seconds leave time for more raises, so a count of two shows a limit and not a lack
        // of time.
        Assert.Equal(2, necromancer.Skeletons.Count);
        Assert.Equal(3, Run.Army.Count);
    }

    [Fact]
    public void ANecromancerThatHasBeenHandedAnEnemyGoesBackToItsPostInsteadOfStandingWhereItWasPut()
    {
        var necromancer = Post(CardNo.Necromancer);
        var post = necromancer.Pos_Save.X;
        // The necromancer is put 1 away from its post, so standing still and going back can be
        // told apart.
        necromancer.X = post + 1;
        var foe = FoeBefore(necromancer, 0.2f);
        Run.StepSeconds(0.1f);
        // The enemy is handed over by hand just before CompleteEvent, so the decision is made with
        // a target already set.
        necromancer.m_Enemy = foe;
        necromancer.CompleteEvent();
        Run.StepSeconds(1.5f);
        Assert.Equal(post, necromancer.X, 0.1f);
    }

    /// <summary>
    /// The ways in which a soldier can leave the field. Each test turns the name into a call of its
    /// own, and "flight" is the default arm there.
    /// </summary>
    public static TheoryData<string> WaysOff => ["death", "take-back", "flight"];

    [Theory, MemberData(nameof(WaysOff))]
    public void ASkeletonStopsCountingForItsNecromancerHoweverItLeaves(string way)
    {
        var necromancer = (Necromancer)Run.Recruit(CardNo.Necromancer);
        necromancer.m_AtkBuf = 1;
        Run.StepUntil(() => necromancer.Skeletons.Count == 2, withinSeconds: 8);
        var gone = necromancer.Skeletons[0];
        Action leave = way switch
        {
            "death" => gone.KillOutright,
            "take-back" => gone.GetUnitCard,
            _ => () => gone.UnitRunAway(IsOut: true),
        };
        // The skeleton must be released within this call, since the checks follow without a step
        // in between.
        leave();
        Assert.Equal((1, null, -1), (necromancer.Skeletons.Count, gone.m_Master, gone.m_ChildIndex));
        // The freed place is filled again, which shows that the necromancer no longer counts the
        // lost skeleton.
        Run.StepUntil(() => necromancer.Skeletons.Count == 2, withinSeconds: 3);
    }

    [Theory, MemberData(nameof(WaysOff))]
    public void ANecromancerThatLeavesMidSpellStillRaisesItsSkeletonButKeepsNone(string way)
    {
        var necromancer = (Necromancer)Run.Recruit(CardNo.Necromancer);
        necromancer.m_AtkBuf = 1;
        Run.StepUntil(() => necromancer.Skeletons.Count == 1, withinSeconds: 5);
        var kept = necromancer.Skeletons[0];
        // The spell that raised the first has to end before the second begins.
        Run.StepUntil(() => necromancer.m_SkelAni.Clip != "summon", withinSeconds: 3);
        // A second spell is now under way but its skeleton has not risen, and the necromancer
        // leaves in that gap.
        Run.StepUntil(() => necromancer.m_SkelAni.Clip == "summon", withinSeconds: 3);
        Action leave = way switch
        {
            "death" => necromancer.KillOutright,
            "take-back" => necromancer.GetUnitCard,
            _ => () => necromancer.UnitRunAway(IsOut: true),
        };
        leave();
        Run.StepUntil(() => Run.Army.OfType<SkeletonM>().Count() == 2, withinSeconds: 1);

        // Beside where the necromancer then stood, give or take a frame of a fleeing one's run.
        var raised = Run.Army.OfType<SkeletonM>().Single(skeleton => skeleton != kept);
        Assert.InRange(raised.X - necromancer.X, 0.15f, 0.85f);
        // The skeleton it already had and the one that rises after it left both end without a
        // master and with the number -1.
        Assert.All([kept, raised], skeleton => Assert.Equal((null, -1), (skeleton.m_Master, skeleton.m_ChildIndex)));
    }

    [Fact]
    public void SkeletonsFindTheirNecromancerAgainInAContinuedRunAndNewNumbersGoPastTheSavedOnes()
    {
        var necromancer = (Necromancer)Run.Recruit(CardNo.Necromancer);
        necromancer.m_AtkBuf = 1;
        Run.StepUntil(() => necromancer.Skeletons.Count == 2, withinSeconds: 8);
        // A number 40 higher than the one given out makes it plain whether new numbers start past
        // the saved ones.
        var number = necromancer.m_MotherIndex + 40;
        necromancer.m_MotherIndex = number;
        // The skeletons are sworn in again so that they take the changed number; with the old one
        // they could not be matched after loading. The list is copied first because Serve may
        // alter it during the walk.
        necromancer.Skeletons.ToList().ForEach(skeleton => skeleton.Serve(necromancer));
        // This skeleton belongs to nobody, and loading must not give it to the necromancer.
        Run.Recruit(CardNo.SkeletonM);
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.OfType<Necromancer>().Single();
        Assert.Equal((number, 2), (restored.m_MotherIndex, restored.Skeletons.Count));
        Assert.Single(Run.Army.OfType<SkeletonM>(), skeleton => skeleton.m_Master is null);
        // A repeated number would leave two necromancers claiming the same skeletons after another
        // save.
        Assert.True(((Necromancer)Run.Recruit(CardNo.Necromancer)).m_MotherIndex > number);
    }

    [Theory]
    [InlineData("death", 2.5f, 3)]
    [InlineData("death", 0, 0)]
    [InlineData("take-back", 3, 0)]
    [InlineData("flight", 3, 0)]
    public void AnAcolyteRaisesSkeletonsAtTheNearestWallOnlyWhenItIsKilled(string way, float raises, int raised)
    {
        var acolyte = Post(CardNo.Acolyte);
        (acolyte.m_AtkBuf, acolyte.X) = (raises, Wall.X + 6);
        GameMgr._AdminMgr.m_Admin641Num = 1;
        // The acolyte's own cost is taken off beforehand, as it is given back whichever way it
        // leaves.
        var population = GameMgr._PopUI.m_CurPopNum - acolyte.m_PopCost;
        Action leave = way switch
        {
            "death" => () => acolyte.SetHP(-acolyte.m_HP),
            "take-back" => acolyte.GetUnitCard,
            _ => () => acolyte.UnitRunAway(IsOut: false),
        };
        leave();
        Run.StepSeconds(1);

        var skeletons = Run.Army.OfType<SkeletonM>().ToList();
        // The number is rounded up: 2.5 raises 3, and 0 raises none. Take-back and flight raise
        // none even with 3 set.
        Assert.Equal(raised, skeletons.Count);
        Assert.All(skeletons, skeleton => Assert.True(skeleton is { m_Master: null, m_ChildIndex: -1, m_Upgrade: true, m_Wall: var wall } && wall == Wall));
        // Skeletons raised by a death still take up population, each at its own cost.
        Assert.Equal(population + skeletons.Sum(skeleton => skeleton.m_PopCost), GameMgr._PopUI.m_CurPopNum);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AMothsDashConfusesWhatItTouchesButTheElite(bool elite, bool confused)
    {
        var moth = (Moth)Post(CardNo.Moth);
        var foe = FoeBefore(moth, 3);
        // The rank is set before the dash, because the confusion is decided when the moth touches
        // the foe.
        foe.m_Elite = elite;
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 6);
        // The blow lands while the dash is still on, so it comes from the touch and not from an
        // ordinary attack.
        Assert.True(moth.m_RushCheck);
        Assert.Equal(confused, foe.m_Buff.BufCheck(BuffIdx.Confusing));
    }

    [Theory, MemberData(nameof(WaysOff))]
    public void AMothThatLeavesMidDashTouchesNothingMore(string way)
    {
        var moth = (Moth)Post(CardNo.Moth);
        var foe = FoeBefore(moth, 3);
        // The moth is removed only once the dash has begun, when it could still strike something
        // on its way.
        Run.StepUntil(() => moth.m_RushCheck, withinSeconds: 6);
        Action leave = way switch
        {
            "death" => moth.KillOutright,
            "take-back" => moth.GetUnitCard,
            _ => () => moth.UnitRunAway(IsOut: true),
        };
        leave();
        // Counted after the moth has left; three more seconds must add nothing.
        var blows = foe.Blows.Count;
        Run.StepSeconds(3);
        Assert.Equal((false, blows), (moth.m_RushCheck, foe.Blows.Count));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void ALampKeepersCardBringsItsMothsUnlessTheRunIsRestored(bool restoring, int moths)
    {
        var card = Run.Deck.MakeCard(CardNo.MothSummoner, curdeck: false);
        // Effect_ValueD is how many moths the card brings.
        card.m_Info.Effect_ValueD = 3;
        RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall), restoring);

        var brought = Run.Army.OfType<Moth>().ToList();
        Assert.Equal(moths, brought.Count);
        Assert.All(brought, moth => Assert.True(moth.m_Buff.BufCheck(BuffIdx.Curse)));
        // Only the moths are counted: MakeUnit, called directly, does not book the keeper's own
        // cost.
        Assert.Equal(brought.Sum(moth => moth.m_PopCost), GameMgr._PopUI.m_CurPopNum);
    }

    /// <summary>
    /// A card's summons book the fee quietly, untouched by the night's shrinking of gains; a necromancer's raise is a
    /// full gain at the necromancer, and an acolyte's dying raise pays none.
    /// </summary>
    [Theory]
    [InlineData(CardNo.MothSummoner, CardNo.Moth, 3, 3 * 4)]
    [InlineData(CardNo.Spiritualist, CardNo.StoneGolem2, 4, 4 * 4)]
    [InlineData(CardNo.Necromancer, CardNo.SkeletonM, 1, 4 / 2)]
    [InlineData(CardNo.Acolyte, CardNo.SkeletonM, 1, 0)]
    public void EachSummonPaysTheSummoningFeeInItsOwnWay(int summoner, int summoned, int summons, int fee)
    {
        // Taxes are stopped so that the difference in gold is the fee alone.
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._ProductMgr.m_Product640Value = 4;
        var night = GameMgr._NightmareEvent;
        (night.m_GetGoldDebuff, night.m_GetGoldDebuffNum, night.m_GetGoldDebuffValue) = (true, 1, 0.5f);
        // Five cards in hand make the stone speaker call four golems, one for each card less one.
        Run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, summoner);
        var card = Run.Hand[^1];
        // A long cooldown keeps the necromancer to the one raise that is counted.
        card.m_Info.Effect_ValueD = summoner switch { CardNo.MothSummoner => 3, CardNo.Necromancer => 30, _ => 1 };
        // With Effect_ValueC at 0 the stone speaker discards nothing.
        card.m_Info.Effect_ValueC = 0;
        var gold = Run.Gold;

        var unit = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        if (summoner == CardNo.Necromancer)
            Run.StepUntil(() => ((Necromancer)unit).Skeletons.Count == 1, withinSeconds: 5);
        else if (summoner == CardNo.Acolyte)
            unit.SetHP(-unit.m_HP);
        Run.StepSeconds(1);

        // The card number is brought back to its base first, so that upgraded golems are counted
        // too.
        Assert.Equal(summons, Run.Army.Count(soldier => CardNo.Base(soldier.m_CardIndex) == summoned));
        // At 4 a summon, three moths pay 12 and four golems 16. The necromancer's 4 is halved by
        // the night to 2, and the acolyte's raise pays 0.
        Assert.Equal(fee, Run.Gold - gold);
    }

    [Fact]
    public void ALampKeepersMothOfLightStrikesTheFirstEnemyInItsWay()
    {
        var keeper = Post(CardNo.MothSummoner);
        // The moths are taken back so that the blows can only be the keeper's. The list is copied
        // because each take-back shortens the army.
        Run.Army.OfType<Moth>().ToList().ForEach(moth => moth.GetUnitCard());
        var (near, far) = (FoeBefore(keeper, 4), FoeBefore(keeper, 5));
        Run.StepUntil(() => near.Blows.Count > 0, withinSeconds: 5);
        Assert.Equal([keeper.m_Attack], near.Blows);
        // The foe one step behind is untouched, so the shot ends at the first enemy it meets.
        Assert.Empty(far.Blows);
    }

    [Fact]
    public void APriestWardsAComradeNearerThanThreeAndAHalfAgainstOneWholeBlow()
    {
        var priest = Post(CardNo.Priest);
        var (near, far) = (Post(CardNo.Observer), Post(CardNo.Observer));
        (near.X, far.X) = (priest.X + 2, priest.X - 3.5f);
        Run.StepUntil(() => near.m_HealEffect.Obj_Shield.Active, withinSeconds: 3);
        // Eight more seconds give the priest time for further wards, yet the comrade at exactly
        // 3.5 gets none and neither does the priest.
        Run.StepSeconds(8);
        Assert.False(far.m_HealEffect.Obj_Shield.Active);
        Assert.False(priest.m_HealEffect.Obj_Shield.Active);

        var hp = near.m_HP;
        // The ward takes the whole 5 and is gone with it; the next 5 comes off the HP in full.
        near.SetHP(-5);
        Assert.Equal((hp, false), (near.m_HP, near.m_HealEffect.Obj_Shield.Active));
        near.SetHP(-5);
        Assert.Equal(hp - 5, near.m_HP);
    }

    /// <summary>One who shoots from behind the wall is warded only once nobody in front is left unwarded.</summary>
    [Theory]
    [InlineData(CardNo.WatchM)]
    [InlineData(CardNo.StoneM)]
    public void APriestWardsTheFrontBeforeThoseWhoShootFromBehindTheWall(int card)
    {
        var priest = Post(CardNo.Priest);
        var (behind, front) = (Post(card), Post(CardNo.Observer));
        (behind.X, front.X) = (priest.X + 1, priest.X + 2);
        // The shooter stands at 1 and the other at 2, so choosing by distance alone would ward the
        // shooter first.
        Run.StepUntil(() => front.m_HealEffect.Obj_Shield.Active || behind.m_HealEffect.Obj_Shield.Active, withinSeconds: 3);
        Assert.Equal((true, false), (front.m_HealEffect.Obj_Shield.Active, behind.m_HealEffect.Obj_Shield.Active));
    }

    [Fact]
    public void APriestSentAtAnEnemyByItsWallHoldsItsPlaceWithoutEverStriking()
    {
        var priest = Post(CardNo.Priest);
        // An attack of 7 marks the priest's blows, since the observer recruited below may strike
        // the foe as well.
        priest.m_Attack = 7;
        var foe = FoeBefore(priest, 0.3f);
        var x = priest.X;
        Run.StepSeconds(0.1f);
        // The wall is made to report the foe directly, and the priest must still hold its place.
        Wall.m_WallUI.CloseEnemyAlarm(foe, Run.Recruit(CardNo.Observer));
        Run.StepSeconds(6);
        Assert.DoesNotContain(priest.m_Attack, foe.Blows);
        Assert.Equal((UnitState.Idle, x), (priest.m_State, priest.X));
    }

    [Fact]
    public void APriestStunnedInTheMiddleOfACharmBesideAnEnemyStandsAtEaseAfterwards()
    {
        var priest = Post(CardNo.Priest);
        Post(CardNo.Observer).X = priest.X + 1;
        var foe = FoeBefore(priest, 0.2f);
        // Reload is the state during the charm, so the stun below interrupts it.
        Run.StepUntil(() => priest.m_State == UnitState.Reload, withinSeconds: 3);
        // With an enemy set, the priest has a target to turn to when the stun ends, and it must
        // still go back to Idle.
        priest.m_Enemy = foe;
        priest.StunSet(0.3f, null);
        Run.StepSeconds(3);
        Assert.Equal(UnitState.Idle, priest.m_State);
    }

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5, false)]
    public void AMournerHealsItsGarrisonAndAZealotGrowsStrongerWhenAComradeDiesNearby(float distance, bool reacts)
    {
        var (mourner, zealot, wounded) = (Post(CardNo.PsychicMaster), Post(CardNo.WarriorM), Post(CardNo.Observer));
        var fallen = Post(CardNo.Observer);
        (mourner.X, zealot.X, fallen.X) = (10, 10, 10 + distance);
        wounded.m_HP = 1;
        // Read before the death, so that the gain can be told from the zealot's usual damage.
        var attack = zealot.GetDmg();
        fallen.KillOutright();

        // The limit of 5 is strict. It is measured to the mourner, while the wounded comrade is
        // healed back at the wall.
        Assert.Equal(reacts ? 1 + mourner.GetDmg() : 1, wounded.m_HP);
        Assert.Equal(reacts ? attack + zealot.m_AtkBuf : attack, zealot.GetDmg());
        Assert.Equal(reacts ? "attack" : Defines.idle, mourner.m_SkelAni.Clip);
        Run.StepSeconds(10.1f);
        // The zealot's gain is over after ten seconds, and its damage is what it was before.
        Assert.Equal(attack, zealot.GetDmg());
    }

    [Theory]
    [InlineData(8, 3)]
    [InlineData(9, 2)]
    [InlineData(10, 0)]
    public void ACovenEldersCardBringsCandleBearersThatFitTheHandWithItselfCounted(int held, int bearers)
    {
        // The number held includes the elder's own card, so a hand of 8 is seven Cheese and the
        // elder.
        Run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, held - 1), CardNo.MasterChief]);
        var card = Run.Hand[^1];
        // Three bearers are offered each time; a hand of 9 leaves room for two and a hand of 10
        // for none.
        card.m_Info.Effect_ValueD = 3;
        Run.SetGold(500);
        Run.PlayOn(card, Wall);
        Run.WaitForDeck();
        Assert.Single(Run.Army.OfType<MasterChief>());
        Assert.Equal(bearers, Run.Hand.Count(card => card.Index == CardNo.Observer));
        Assert.All(Run.Hand.Where(card => card.Index == CardNo.Observer), card => Assert.True(card.m_OneUse));
    }

    [Fact]
    public void AHarvesterHitsHarderForEachSoulOfItsCardAndCarriesTheGain()
    {
        var card = Run.Deck.MakeCard(CardNo.Reaper2, curdeck: false);
        (card.m_Info.Effect_ValueD, card.m_Info.Effect_ValueH) = (2, 5);
        // Two for each of five souls adds 10 to the card's attack.
        var attack = card.m_Atk + 10;
        Run.AlarmRightSide();
        var reaper = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // The gain is also kept apart in m_PlusAtk, and the souls are spent from the card.
        Assert.Equal((attack, 10, 0), (reaper.m_Attack, reaper.m_PlusAtk, card.m_Info.Effect_ValueH));
        Run.StepSeconds(0.4f);
        Assert.Single(reaper.Descendants().OfType<UnitDmg>(), text => text.Active && text.Text == "+10 ATK");

        var foe = FoeBefore(reaper);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 5);
        Assert.Equal(attack, foe.Blows[0]);
    }

    [Fact]
    public void AWailingWidowCursesFromBehindTheWallWhatHerWailStrikes()
    {
        var banshee = Post(CardNo.Banshee);
        // The widow stands about 1 behind the wall and strikes a foe 4 in front of it.
        Assert.InRange(Wall.X - banshee.X, 0.8f, 1.2f);
        var foe = Run.PutStrawFoe(Wall.X + 4);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 5);
        Assert.Equal(banshee.m_Attack, foe.Blows[0]);
        // The strength of the curse is her m_AtkBuf, laid on by the same wail that deals the
        // damage.
        Assert.Equal(banshee.m_AtkBuf, foe.m_Buff.GetValue(BuffIdx.Curse));
    }

    [Fact]
    public void ABriarDruidSlowsItsTargetWithAVineBeforeEachBlow()
    {
        var druid = Post(CardNo.Druid2);
        var foe = FoeBefore(druid);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 5);
        // The slowing is a negative fraction, -0.3 for an m_AtkBuf of 30, and it is already there
        // when the first blow lands.
        Assert.Equal(-druid.m_AtkBuf / 100f, foe.m_Buff.GetValue(BuffIdx.SpdDown), 0.001f);
        Assert.Equal(druid.m_Attack, foe.Blows[0]);
    }

    [Theory]
    [InlineData(1, false, 4)]
    [InlineData(2, false, 9)]
    [InlineData(2, true, 0)]
    public void AStoneSpeakersCardCallsUpUpgradedGolemsForEachCardInTheHandLessOne(int perCard, bool restoring, int golems)
    {
        Run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Spiritualist);
        var card = Run.Hand[^1];
        card.m_Info.Effect_ValueD = perCard;
        RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall), restoring);

        var called = Run.Army.OfType<StoneGolem2>().ToList();
        // The one is taken off after multiplying: five cards at 2 each give 10 - 1 = 9 golems, not
        // 8. The speaker's own card is still in the hand and counts.
        Assert.Equal(golems, called.Count);
        Assert.All(called, golem => Assert.True(golem.m_Upgrade && golem.m_Buff.BufCheck(BuffIdx.Timer)));
        var discards = restoring ? 0 : card.m_Info.Effect_ValueC;
        // MakeUnit leaves the card in the hand, so it is used up here and the four Cheese, less
        // any discards, should remain.
        Run.Deck.CardUseAndDelete(card);
        Run.WaitForDeck();
        Assert.Equal(4 - discards, Run.Hand.Count);
    }

    [Fact]
    public void AStoneSpeakerThrowsAStoneThatStrikesTheFirstEnemyInItsWay()
    {
        var speaker = Post(CardNo.Spiritualist);
        var foe = FoeBefore(speaker, 1.5f);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 5);
        Assert.Equal(speaker.m_Attack, foe.Blows[0]);
    }

    [Theory]
    [InlineData(CardNo.WarriorM, false)]
    [InlineData(CardNo.Observer, true)]
    public void AZealotGoesForAnEnemyAtItsOwnPaceWhateverTheAdvisorWhoHurriesOthers(int card, bool hurried)
    {
        Run.Grant(Advisor.RushMaster);
        var soldier = Post(card);
        var foe = FoeBefore(soldier, 3.5f);
        var x = soldier.X;
        soldier.MoveSet(foe);
        Run.StepSeconds(0.3f);
        // m_MoveSpeed itself does not show the advisor's haste, so the expected pace adds it for
        // the observer and leaves it out for the zealot.
        var pace = soldier.m_MoveSpeed * (hurried ? 1 + Advisor.RushMaster.Fraction : 1);
        Assert.Equal(pace * 0.3f, soldier.X - x, 0.05f);
    }

    [Fact]
    public void AGolemKeepsWhatWasLeftOfItsLifeInAContinuedRun()
    {
        var golem = Run.Recruit(CardNo.StoneGolem2);
        var life = golem.m_Buff.GetValue(BuffIdx.Timer);
        // The run is saved with 12 seconds of the golem's life left.
        Run.StepSeconds(life - 12);
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Run.Army.OfType<StoneGolem2>().Single();
        // Making the golem again must not add a fresh timer beside the saved one.
        Assert.Single(restored.m_Buff.Stacks, stack => stack.Index == BuffIdx.Timer);
        // What its icon shows is what it has left; the restore itself takes a moment of it.
        var left = restored.m_Buff.GetValue(BuffIdx.Timer) - restored.m_Buff.m_VarTime;
        Assert.InRange(left, 9, 12);
        GameMgr._KeyMap.SetPause();
        // The golem dies when the remainder is used up and not after a full new life.
        Assert.Equal(left, Run.StepUntil(() => restored.IsDead, withinSeconds: 20), 0.1f);
    }

    [Fact]
    public void AMournerWhoseGriefEndsAwayFromItsPostWalksBackToIt()
    {
        var mourner = Post(CardNo.PsychicMaster);
        Run.StepSeconds(1);
        mourner.X += 1;
        // The grief is started by hand, so no comrade has to die nearby.
        mourner.AttackSet();
        Assert.Equal((UnitState.Attack, Defines.attack), (mourner.m_State, mourner.m_SkelAni.Clip));
        Run.StepUntil(() => mourner.m_State == UnitState.Idle, withinSeconds: 5);
        // Becoming idle is not enough: the mourner must have covered the distance of 1 back to its
        // post.
        Assert.Equal(mourner.Pos_Save.X, mourner.X, 0.01f);
    }

    [Theory]
    [InlineData(CardNo.MasterChief)]
    [InlineData(CardNo.Priest)]
    public void AnElderOrPriestNotesAnEnemyWithinReachAndStandsAsItStood(int card)
    {
        var elder = Post(card);
        var foe = FoeBefore(elder, 0.3f);
        Run.StepSeconds(3);
        // The enemy is kept in m_Enemy, but that alone must not start an attack.
        Assert.Equal((UnitState.Idle, foe), (elder.m_State, elder.m_Enemy));
        Assert.Empty(foe.Blows);
    }

    [Theory]
    [InlineData(CardNo.MothSummoner)]
    [InlineData(CardNo.Researcher)]
    public void AShooterThatAimsOnceLetsNothingGoWhenItsTargetIsLostDuringTheDraw(int card)
    {
        var shooter = Post(card);
        FoeBefore(shooter, 3);
        Run.StepUntil(() => shooter.m_State == UnitState.Attack);
        // The target is dropped after the draw has begun and before anything is let go.
        shooter.m_Enemy = null;
        // The moment of release comes sooner for a faster attacker, hence the division: an impact
        // at 0.6 with a speed of 1.5 is reached after 0.4 seconds. The extra 0.1 steps just past
        // it.
        Run.StepSeconds(shooter.m_SkelAni.ImpactOf(shooter.m_SkelAni.Clip!) / shooter.m_AtkSpeed + 0.1f);
        Assert.Empty(Run.All<Node>(shot => shot is MothBullet or LaserBullet));
    }
}
