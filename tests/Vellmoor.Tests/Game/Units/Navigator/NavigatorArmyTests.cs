/*
 * Plays single army units through a stepped simulation and checks their stats, timing, movement
 * and effects. A typical test gets a unit by playing a card or through the inherited Post or
 * Run.Recruit, steps the game until it stands idle on Pos_Save, puts a straw foe in front of it
 * and reads the foe's Blows list. Expected numbers come from the card or the unit itself, so most
 * checks survive a change of balance data. Time moves only when a test steps it, 30 frames to the
 * second, so the order of steps and waits is part of each test.
 */
namespace Vellmoor.Tests;

public sealed class NavigatorArmyTests : ArmyTest
{
    [Fact]
    public void ADeckhandUsesItsCardsStockFadesInAndWandersBehindItsPostUntilAWaveComes()
    {
        // The stock is read before the card is played, because playing it takes one off the same
        // Effect_ValueJ field.
        var card = Run.GiveCard(CardNo.Deckhand);
        var stock = card.m_Info.Effect_ValueJ;
        Run.PlayOn(card, Wall);
        var deckhand = Assert.IsType<Deckhand>(Assert.Single(Run.Army));
        var post = deckhand.X;
        Assert.InRange(post - Wall.X, 1.2f, 1.6f);
        Assert.Equal(stock - 1, card.m_Info.Effect_ValueJ);
        Run.StepSeconds(0.5f);
        // Half opacity after half a second means an even fade of one second; the tolerance absorbs
        // a frame or so of drift.
        Assert.Equal(0.5f, deckhand.m_SkelAni.Color.A, 0.05f);

        var (least, most) = (post, post);
        // Stepping frame by frame for 600 frames, which is 20 seconds, catches the extremes of the
        // stroll that a single long step would hide.
        for (var i = 0; i < 600; i++)
        {
            Run.Step(1);
            (least, most) = (Math.Min(least, deckhand.X), Math.Max(most, deckhand.X));
        }
        Assert.Equal(1, deckhand.m_SkelAni.Color.A);
        // The post lies at least 1.2 past the wall, so the upper limit works out to the post
        // itself: he may stroll back as far as 3 behind the wall but not forward of his post.
        Assert.True(least < post - 0.5f && least >= Wall.X - 3 && most <= Math.Max(post, Wall.X + 1));

        Run.AlarmRightSide();
        // Exact equality is intended: the alarm must bring him back onto the very spot he arrived
        // at, not just near it.
        Run.StepUntil(() => deckhand.m_State == UnitState.Idle && deckhand.X == post);
        deckhand.FightMove(Wall, setback: false);
        Assert.InRange(deckhand.Pos_Save.X - Wall.X, 1.3f, 1.5f);
    }

    [Fact]
    public void AMarineHitsHarderForItsFirstTenSecondsAndSaysSoOnce()
    {
        var card = Run.GiveCard(CardNo.Upgraded(CardNo.Navy));
        var (bonus, stock) = (card.m_Info.Effect_ValueD, card.m_Info.Effect_ValueJ);
        Run.AlarmRightSide();
        Run.Play(card);
        var marine = Assert.IsType<Navy>(Assert.Single(Run.Army));
        var foe = FoeBefore(marine);
        // StepUntil returns the seconds it took. The half second stepped on the next line is added
        // here already, so elapsed is the full time since the card was played.
        var elapsed = Run.StepUntil(() => foe.Blows.Count > 0) + 0.5f;
        Run.StepSeconds(0.5f);

        // The bonus is not folded into m_Attack, which is why it is added here and left out of the
        // last check.
        Assert.Equal(marine.m_Attack + bonus, foe.Blows[0]);
        Assert.Single(marine.Descendants().OfType<UnitDmg>(), text => text.Active && text.Text == $"+{bonus} ATK");
        Assert.Equal(stock - 1, card.m_Info.Effect_ValueJ);
        // Brings the total since arrival to 10.05 seconds, just past the bonus. With a first blow
        // at 2 s, elapsed is 2.5 and 7.55 s remain to be stepped.
        Run.StepSeconds(10.05f - elapsed);
        // Blows up to here may still carry the bonus, so the count is taken now and only the next
        // blow is compared.
        var blows = foe.Blows.Count;
        Run.StepUntil(() => foe.Blows.Count > blows);
        Assert.Equal(marine.m_Attack, foe.Blows[^1]);
    }

    [Fact]
    public void AMarineThatIsRestoredHasNoArrivalBonus()
    {
        var card = Run.Deck.MakeCard(CardNo.Navy, curdeck: false);
        // Making the unit inside Restoring marks it as brought back rather than newly played, and
        // that alone must hold back the arrival buff.
        var marine = RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall))!;
        Assert.False(marine.m_Buff.BufCheck(BuffIdx.AtkUp));
    }

    [Fact]
    public void AFisherGainsMaximumHPAndHealsWithEveryTreasureBox()
    {
        var fisher = Post(CardNo.FisherMan);
        var (step, maxHP) = ((int)fisher.m_AtkBuf, fisher.m_MaxHP);
        Assert.True(step > 0);
        // SetHP adds its argument to the current HP. A wound one larger than a single step leaves
        // room to tell healing apart from the rise of the maximum.
        fisher.SetHP(-(step + 1));
        for (var box = 0; box < 2; box++)
        {
            GameMgr._RewardUI.CheatRewardBox(RewardBoxUI.Ordinary);
            Run.Click(Run.OpenBox(GameMgr._RewardUI.List_RewardBoxUI[0]).Tf_ExitBtn);
        }

        // With a maximum of 50 and a step of 5, the wound leaves 44; two boxes then give 54 HP out
        // of 60, with 10 counted in m_PlusHP.
        Assert.Equal((maxHP + 2 * step, maxHP + step - 1, 2 * step), (fisher.m_MaxHP, fisher.m_HP, fisher.m_PlusHP));
        Assert.Single(fisher.Descendants().OfType<UnitDmg>(), text => text.Active && text.Text == $"+{step} HP");
    }

    [Fact]
    public void ABoatswainsCardDrawsItsStockAndHeShootsFromPacesOffWithAFlashThatFades()
    {
        // Cheese is put only in the second pile, so each Cheese found in the hand later must have
        // been drawn by the boatswain's card. Eight of them must be enough to cover its stock.
        Run.SetPiles([CardNo.Noncom], [.. Enumerable.Repeat(CardNo.Cheese, 8)], []);
        Run.SetGold(999);
        var card = Run.Hand[0];
        var stock = card.m_Info.Effect_ValueJ;
        Run.AlarmRightSide();
        Run.PlayOn(card, Wall);
        // The draw takes game time, so the hand is counted only once the deck has settled.
        Run.WaitForDeck();
        Assert.Equal(stock, Run.Hand.Count(drawn => drawn.m_Info.Index == CardNo.Cheese));

        var boatswain = Assert.IsType<Noncom>(Assert.Single(Run.Army));
        Run.StepUntil(() => boatswain.m_State == UnitState.Idle && boatswain.X == boatswain.Pos_Save.X);
        var foe = FoeBefore(boatswain, 2.5f);
        Run.StepUntil(() => foe.Blows.Count > 0);
        Assert.Equal(boatswain.m_Attack, foe.Blows[0]);
        var flash = Assert.Single(boatswain.Descendants().OfType<Emitter>(), emitter => emitter.Preset.Name == "muzzle-flash");
        Assert.True(flash.IsPlaying && flash.Parent!.LocalX > 0);
        // Taking all of the foe's HP ends the shooting; otherwise a fresh shot could restart the
        // flash during the wait.
        foe.SetHP(-foe.m_HP);
        Run.StepSeconds(1.5f);
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void ACommodoreQuickensHisWallsGarrisonForTenSeconds()
    {
        var deckhand = Post(CardNo.Deckhand);
        var commodore = Run.Recruit(CardNo.Commander);
        // The card holds a percentage while the buff holds a fraction: 20 on the card would be 0.2
        // here.
        var quicker = Run.Deck.MakeCard(CardNo.Commander, curdeck: false).m_Info.Effect_ValueH * 0.01f;
        Assert.True(quicker > 0);
        // The commodore is part of the garrison he quickens, so both units must show the same
        // value.
        Assert.Equal((quicker, quicker), (deckhand.m_Buff.GetValue(BuffIdx.AtkSpdUp), commodore.m_Buff.GetValue(BuffIdx.AtkSpdUp)));
        Run.StepSeconds(10.1f);
        Assert.Equal(0, deckhand.m_Buff.GetValue(BuffIdx.AtkSpdUp));
    }

    [Fact]
    public void ACommodoreKeepsHisPostAndShootsOnlyWhatComesIntoReach()
    {
        var commodore = Post(CardNo.Commander);
        Run.StepUntil(() => commodore.m_State == UnitState.Idle && commodore.X == commodore.Pos_Save.X);
        var post = commodore.X;
        // Half of Reach is the distance he can shoot to, so this foe stands 2 units too far and
        // the next one half a unit inside.
        var far = FoeBefore(commodore, commodore.Traits.Reach / 2 + 2);
        Run.StepSeconds(3);
        Assert.Equal((post, 0), (commodore.X, far.Blows.Count));

        var near = FoeBefore(commodore, commodore.Traits.Reach / 2 - 0.5f);
        Run.StepUntil(() => near.Blows.Count > 0);
        Assert.Equal((post, commodore.m_Attack), (commodore.X, near.Blows[0]));
    }

    [Fact]
    public void ACommodoreCalledToAnEnemyOutOfReachTurnsToItButKeepsHisPlace()
    {
        var commodore = Post(CardNo.Commander);
        var caller = Run.Recruit(CardNo.Deckhand);
        Run.StepUntil(() => commodore.m_State == UnitState.Idle && commodore.X == commodore.Pos_Save.X);
        var post = commodore.X;
        // This foe is on the left, behind him and out of reach, so turning to it shows up as
        // FlipX.
        var foe = Run.PutStrawFoe(post - commodore.Traits.Reach / 2 - 1.5f, 10000);
        Wall.m_WallUI.CloseEnemyAlarm(foe, caller);
        Run.StepSeconds(3);

        Assert.Equal((post, UnitState.Idle, true), (commodore.X, commodore.m_State, commodore.m_SkelAni.FlipX));
        // The state is Idle while the clip is still the run, so the two are checked separately.
        Assert.Equal(Defines.run, commodore.m_SkelAni.Clip);
        Assert.Empty(foe.Blows);
    }

    [Fact]
    public void ACommodoreWhoseTargetFallsWalksOnTowardsAnEnemyThatHeWasShownAndShootsIt()
    {
        var commodore = Post(CardNo.Commander);
        Run.StepUntil(() => commodore.m_State == UnitState.Idle && commodore.X == commodore.Pos_Save.X);
        var (post, near) = (commodore.X, FoeBefore(commodore, 2));
        var far = FoeBefore(commodore, commodore.Traits.Reach / 2 + 2);
        // Handing the far foe to the range by hand is what sets this case apart from the one where
        // he ignores an enemy out of reach: here he knows of it before his target falls.
        commodore.m_AttackRange.See(far);
        Run.StepUntil(() => near.Blows.Count > 0);
        near.SetHP(-near.m_HP);

        Run.StepUntil(() => commodore.m_State == UnitState.Walk, withinSeconds: 3);
        Run.StepUntil(() => far.Blows.Count > 0, withinSeconds: 6);
        // The far foe is 2 units beyond his reach, so he has to leave his post by more than 1 to
        // hit it.
        Assert.True(commodore.X > post + 1);
    }

    [Fact]
    public void AFortuneSeekerHitsHarderForGoodWithEveryTreasureBox()
    {
        var seeker = Post(CardNo.TreasureHunter2);
        var step = (int)seeker.m_AtkBuf;
        Assert.True(step > 0);
        for (var box = 0; box < 2; box++)
        {
            GameMgr._RewardUI.CheatRewardBox(RewardBoxUI.Ordinary);
            Run.Click(Run.OpenBox(GameMgr._RewardUI.List_RewardBoxUI[0]).Tf_ExitBtn);
        }
        Run.StepUntil(() => seeker.m_State == UnitState.Idle && seeker.X == seeker.Pos_Save.X);
        var foe = FoeBefore(seeker, 2.5f);
        Run.StepUntil(() => foe.Blows.Count > 0);
        // Both boxes add up and last: an attack of 10 with a step of 3 gives a blow of 16. The
        // gain stays outside m_Attack.
        Assert.Equal(seeker.m_Attack + 2 * step, foe.Blows[0]);
    }

    [Fact]
    public void AFortuneSeekerTakenBackRightAfterAShotComesBackWithoutItsFlash()
    {
        var seeker = Post(CardNo.TreasureHunter2);
        var foe = FoeBefore(seeker, 2.5f);
        Run.StepUntil(() => foe.Blows.Count > 0);
        var flash = Assert.Single(seeker.Descendants().OfType<Emitter>(), emitter => emitter.Preset.Name == "muzzle-flash");
        Assert.True(flash.IsPlaying);
        // The unit is taken back while the flash is still playing, and the foe is removed
        // afterwards so that no new shot can light it again.
        seeker.GetUnitCard();
        foe.SetHP(-foe.m_HP);

        // The pool must hand out the same object again; with a fresh one the flash check below
        // would prove nothing.
        Assert.Same(seeker, Run.Recruit(CardNo.TreasureHunter2));
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void AMusketeerFiresFasterByHisStockStandsReadyInEitherStanceAndGoesAfterWhatHeSees()
    {
        var card = Run.GiveCard(CardNo.Shooter);
        var stock = card.m_Info.Effect_ValueJ;
        Run.AlarmRightSide();
        Run.PlayOn(card, Wall);
        var musketeer = Assert.IsType<Shooter>(Assert.Single(Run.Army));
        Assert.Equal(stock * 0.01f, musketeer.m_Buff.GetValue(BuffIdx.AtkSpdUp), 0.0001f);
        Assert.True(GameMgr._DeckMgr.m_UseGuardCheck);

        Run.StepUntil(() => musketeer.m_State == UnitState.Idle && musketeer.X == musketeer.Pos_Save.X);
        var stances = new HashSet<string>();
        // The stance is picked at random on each IdleSet, so 40 draws make it very unlikely that
        // one of the two never appears. Sorting the set afterwards removes the order of drawing.
        for (var draw = 0; draw < 40; draw++)
        {
            musketeer.IdleSet(0);
            stances.Add(musketeer.m_SkelAni.Clip!);
        }
        Assert.Equal(["attack idle A", "attack idle B"], stances.Order());

        var post = musketeer.X;
        // He starts 0.8 short of his range, so a blow can land only after he has stepped forward.
        var foe = FoeBefore(musketeer, musketeer.Traits.Reach / 2 + 0.8f);
        Run.StepUntil(() => foe.Blows.Count > 0);
        Assert.True(musketeer.X > post);
        Assert.Equal(musketeer.m_Attack, foe.Blows[0]);
    }

    [Fact]
    public void AMusketeerOnAQuietSideStrollsAtEaseAndTakesUpAStanceWhenAWaveComes()
    {
        var musketeer = Run.Recruit(CardNo.Shooter);
        var clips = new HashSet<string>();
        // Ten seconds of single frames, with no alarm raised, collect the clips he uses at ease;
        // an attack stance among them would fail the check.
        for (var i = 0; i < 300; i++)
        {
            Run.Step(1);
            clips.Add(musketeer.m_SkelAni.Clip!);
        }
        Assert.Equal([Defines.idle, Defines.run], clips.Order());

        Run.AlarmRightSide();
        Run.StepUntil(() => musketeer.m_State == UnitState.Idle && musketeer.X == musketeer.Pos_Save.X);
        Assert.StartsWith("attack idle", musketeer.m_SkelAni.Clip);
    }

    [Fact]
    public void ABuccaneerFiresAndSlashesInTurnAndComesAboardHardierByHisCardsNotoriety()
    {
        var card = Run.GiveCard(CardNo.Pirate2);
        // Notoriety is raised and the special values are refreshed before the card is read or
        // played, since the arrival gain is taken from the card as it then stands.
        card.NotorietyUpdate(10);
        card.SpecialValueCheck();
        var (gain, hp) = (card.m_Info.Effect_ValueH, card.m_Info.Effect_ValueB);
        Assert.True(gain > 0);
        Run.AlarmRightSide();
        Run.PlayOn(card, Wall);
        var pirate = Assert.IsType<Pirate2>(Assert.Single(Run.Army));
        Assert.Equal((hp + gain, hp + gain), (pirate.m_HP, pirate.m_MaxHP));

        Run.StepUntil(() => pirate.m_State == UnitState.Idle && pirate.X == pirate.Pos_Save.X);
        var foe = FoeBefore(pirate);
        var swings = new List<string>();
        // The condition also records: on the frame a new blow shows up, it notes the clip being
        // played. It adds one entry a frame, which relies on blows not landing in the same frame.
        Run.StepUntil(() =>
        {
            if (foe.Blows.Count > swings.Count)
                swings.Add(pirate.m_SkelAni.Clip!);
            return swings.Count == 3;
        });
        Assert.Equal(["attack_B", "attack_A", "attack_B"], swings);
        Assert.All(foe.Blows, blow => Assert.Equal(pirate.m_Attack, blow));
    }

    [Fact]
    public void ARestoredBuccaneerHasNoArrivalHP()
    {
        var card = Run.Deck.MakeCard(CardNo.Pirate2, curdeck: false);
        card.NotorietyUpdate(10);
        card.SpecialValueCheck();
        var pirate = RunDriver.Restoring(() => GameMgr._PoolMgr.MakeUnit(card, Wall))!;
        // The card carries the same raised notoriety as in the test above, yet a restored unit
        // gets the plain Effect_ValueB with no gain.
        Assert.Equal(card.m_Info.Effect_ValueB, pirate.m_MaxHP);
    }

    [Fact]
    public void AMortarCrewLobsABallFromBehindTheWallThatBurstsAmongTheEnemiesWhereItLands()
    {
        var mortar = Post(CardNo.Mortar2);
        Assert.InRange(Wall.X - mortar.X, 1.1f, 1.7f);
        Assert.True(GameMgr._DeckMgr.m_UseGuardCheck);
        var target = Wall.X + 4;
        // Eleven foes stand 0.5 apart from 1.5 to 6.5 in front of the wall, so wherever in that
        // row the ball lands, the burst has neighbours to hit.
        var foes = Enumerable.Range(0, 11).Select(i => Run.PutStrawFoe(target - 2.5f + i * 0.5f, 10000)).ToList();

        Run.StepUntil(() => Run.All<CannonBall>().Any(ball => ball.Active));
        // Timed from the frame the ball becomes active, so this is the flight alone, without the
        // wind-up.
        var flight = Run.StepUntil(() => foes.Any(foe => foe.Blows.Count > 0), withinSeconds: 4);
        Assert.True(flight >= 1.4f, $"the ball landed after {flight} s");
        Assert.All(foes.SelectMany(foe => foe.Blows), blow => Assert.Equal(mortar.m_Attack, blow));
        Assert.True(foes.Count(foe => foe.Blows.Count > 0) >= 2);
    }

    [Fact]
    public void AMortarCrewChoosesItsShotOneFrameAfterItsWindUpEnds()
    {
        var mortar = Post(CardNo.Mortar2);
        FoeBefore(mortar, 4);
        Run.StepUntil(() => mortar.m_State == UnitState.Attack);
        // The impact time is given for normal speed; dividing by TimeScale turns it into game
        // seconds at the unit's attack speed.
        var windUp = mortar.m_SkelAni.ImpactOf(Defines.attack) / mortar.m_SkelAni.TimeScale;
        var launch = Run.StepUntil(() => Run.All<CannonBall>().Any(ball => ball.Active));
        // Comparing whole frames avoids float noise. A wind-up of 0.5 s is 15 frames, so the ball
        // must appear on the 16th.
        Assert.Equal(MathF.Round(windUp * 30) + 1, MathF.Round(launch * 30));
    }

    [Fact]
    public void AMortarCrewKeepsShellingItsTargetWhenANearerEnemyComesIntoReach()
    {
        var mortar = Post(CardNo.Mortar2);
        var far = FoeBefore(mortar, mortar.Traits.Reach / 2 - 0.5f);
        Run.StepUntil(() => mortar.m_State == UnitState.Attack);
        var near = FoeBefore(mortar, 1);
        // Eight seconds leave time for at least two shots, so a change of target after the first
        // would show.
        Run.StepSeconds(8);
        Assert.True(far.Blows.Count >= 2, $"{far.Blows.Count} blows on the target");
        Assert.Empty(near.Blows);
    }

    [Fact]
    public void AMortarCrewWithoutAWallStandsWhereItIsAndFiresAgainAtTheNextEnemy()
    {
        var mortar = Post(CardNo.Mortar2);
        var first = Run.PutStrawFoe(Wall.X + 3, 10000);
        Run.StepUntil(() => mortar.m_State == UnitState.Attack);
        // With no wall and a saved post 2 units back, a crew that still walked home would visibly
        // move; it has to stay in place instead.
        mortar.m_Wall = null;
        mortar.Pos_Save = mortar.Pos_Save with { X = mortar.X - 2 };
        var place = mortar.X;
        first.SetHP(-first.m_HP);
        Run.StepUntil(() => mortar.m_State == UnitState.Idle, withinSeconds: 3);
        Assert.Equal(place, mortar.X);

        Run.PutStrawFoe(Wall.X + 3, 10000);
        Run.StepUntil(() => mortar.m_State == UnitState.Attack, withinSeconds: 3);
        Assert.Equal(place, mortar.X);
    }

    [Fact]
    public void ACaptainCutsThreeTimesASwingAndGrowsHardierAtEveryNotorietyCardButNotAtHisOwn()
    {
        var captain = Post(CardNo.BlackBeard);
        var (gain, maxHP) = ((int)captain.m_AtkBuf, captain.m_MaxHP);
        Assert.True(gain > 0);
        Run.StepUntil(() => captain.m_State == UnitState.Idle && captain.X == captain.Pos_Save.X);
        var foe = FoeBefore(captain);
        Run.StepUntil(() => foe.Blows.Count > 0);
        // Measured from the first cut to the third, about 3 or 4 frames. The further 0.3 s below
        // shows that no fourth cut follows in the same swing.
        var flurry = Run.StepUntil(() => foe.Blows.Count == 3, withinSeconds: 0.3f);
        Assert.InRange(flurry, 0.09f, 0.15f);
        Run.StepSeconds(0.3f);
        Assert.Equal(3, foe.Blows.Count);
        Assert.All(foe.Blows, blow => Assert.Equal(captain.m_Attack, blow));

        captain.SetHP(-5);
        Run.SetGold(1000);
        Run.Play(Run.GiveCard(CardNo.Thief2));
        Run.Play(Run.GiveCard(CardNo.BlackBeard));
        Run.Play(Run.GiveCard(CardNo.Cheese));
        // Thief2 and the second BlackBeard count, Cheese does not. With a maximum of 60 and a gain
        // of 4, that gives 68 maximum, 63 HP after the wound of 5, and 8 in m_PlusHP.
        Assert.Equal((maxHP + 2 * gain, maxHP + 2 * gain - 5, 2 * gain), (captain.m_MaxHP, captain.m_HP, captain.m_PlusHP));
        var second = Assert.Single(Run.Army.OfType<BlackBeard>(), unit => unit != captain);
        // The newcomer is already on the field when the check runs, but his own card must not have
        // raised him.
        Assert.Equal(0, second.m_PlusHP);
    }

    [Fact]
    public void ACutpurseLiftsHerDamageInGoldAndSlowsTheRedrawOnlyWhileOnTheField()
    {
        var thief = Post(CardNo.Thief2);
        var delay = (int)thief.m_AtkBuf;
        Assert.True(delay > 0);
        Assert.Equal(delay, GameMgr._PoolMgr.GetThiefValue());
        Run.StepUntil(() => thief.m_State == UnitState.Idle && thief.X == thief.Pos_Save.X);
        var foe = FoeBefore(thief);
        var gold = Run.Gold;
        Run.StepUntil(() => foe.Blows.Count > 0);
        // A lower bound is enough, as the foe may bring in gold in other ways too.
        Assert.True(Run.Gold - gold >= thief.m_Attack, $"{Run.Gold - gold} gold for a blow of {thief.m_Attack}");

        thief.UnitRunAway(IsOut: true);
        // The delay is asked of the pool, not of the unit, so it must drop to zero once she has
        // left.
        Assert.Equal(0, GameMgr._PoolMgr.GetThiefValue());
    }

    [Fact]
    public void AShantySingerLendsUnitsNearHimAttackForEachQuestCardEverySixSeconds()
    {
        var bard = Post(CardNo.Bard);
        var (near, far) = (Run.Recruit(CardNo.Deckhand), Run.Recruit(CardNo.Deckhand, Run.LeftWall));
        Run.StepSeconds(1.1f);
        Assert.Equal(0, bard.m_Buff.GetValue(BuffIdx.AtkUp));

        for (var quest = 0; quest < 3; quest++)
            Run.Deck.MakeCard(CardNo.QuestFieldUnits, curdeck: true);
        // The count covers quest cards the deck may already have held, hence at least three. Three
        // cards with an m_AtkBuf of 2 would lend 6.
        var song = GameMgr._CurDeck.GetTypeNum(CardType.Quest) * bard.m_AtkBuf;
        Assert.True(song >= 3 * bard.m_AtkBuf && bard.m_AtkBuf > 0);
        Run.StepSeconds(6);
        Assert.Equal((song, song, 0f), (bard.m_Buff.GetValue(BuffIdx.AtkUp), near.m_Buff.GetValue(BuffIdx.AtkUp), far.m_Buff.GetValue(BuffIdx.AtkUp)));
        // At 12.1 s in all the buff has run out while the playing clip goes on, so the loan is
        // shorter than the gap between songs.
        Run.StepSeconds(5);
        Assert.Equal(0, near.m_Buff.GetValue(BuffIdx.AtkUp));
        Assert.Equal(Defines.attack, bard.m_SkelAni.Clip);
    }

    [Fact]
    public void AShantySingerHandedAnEnemyBesideHimPlaysAtItWithoutEverStrikingAndGoesBackWhenItFalls()
    {
        var bard = Post(CardNo.Bard);
        var foe = FoeBefore(bard, 0.3f);
        Run.Step();
        // The enemy is assigned directly, which puts him in the Attack state without relying on
        // his own search for a target.
        bard.m_Enemy = foe;
        Run.StepUntil(() => bard.m_State == UnitState.Attack, withinSeconds: 3);
        Run.StepSeconds(3);
        Assert.Equal((UnitState.Attack, Defines.attack), (bard.m_State, bard.m_SkelAni.Clip));
        Assert.Empty(foe.Blows);

        foe.SetHP(-foe.m_HP);
        Run.StepUntil(() => bard.m_State == UnitState.Idle && bard.X == bard.Pos_Save.X, withinSeconds: 5);
    }

    [Fact]
    public void AShipsChaplainBlessesOneUnitNearHimForGoodEveryTwentyEightSecondsButNeverAChaplain()
    {
        var chaplain = Post(CardNo.Missionary2);
        var other = Run.Recruit(CardNo.Missionary2);
        // Just past one full period with only chaplains about: neither blesses the other, and the
        // skill clip does not play either.
        Run.StepSeconds(28.2f);
        Assert.Equal((0f, 0f), (chaplain.m_Buff.GetValue(BuffIdx.AtkUp), other.m_Buff.GetValue(BuffIdx.AtkUp)));
        Assert.NotEqual(Defines.skill, chaplain.m_SkelAni.Clip);

        var deckhand = Run.Recruit(CardNo.Deckhand);
        // The deckhand arrives after a period has passed unused, and the blessing is not given
        // late: at 54.2 s there is still nothing, and at 56.4 s, past the second period, it has
        // come.
        Run.StepSeconds(26);
        Assert.Equal(0, deckhand.m_Buff.GetValue(BuffIdx.AtkUp));
        Run.StepSeconds(2.2f);
        // Both chaplains bless the same deckhand, so the two gifts add up to twice m_AtkBuf.
        Assert.Equal(2 * chaplain.m_AtkBuf, deckhand.m_Buff.GetValue(BuffIdx.AtkUp));
        Assert.Equal(Defines.skill, chaplain.m_SkelAni.Clip);

        chaplain.KillOutright();
        other.KillOutright();
        // Both givers are gone for 30 seconds and the value still stands, so it depends neither on
        // time nor on their presence.
        Run.StepSeconds(30);
        Assert.Equal(2 * chaplain.m_AtkBuf, deckhand.m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void AShipsChaplainWalkingBackWithNoTargetStopsWhereHeIsAtTheEndOfHisFirstStride()
    {
        var chaplain = Post(CardNo.Missionary2);
        Run.Step();
        // Four units is farther than one run cycle carries him, so he cannot have reached his post
        // when the clip ends.
        chaplain.X = chaplain.Pos_Save.X + 4;
        chaplain.BackMoveSet();
        Assert.Equal((UnitState.Walk, Defines.run), (chaplain.m_State, chaplain.m_SkelAni.Clip));

        Run.StepSeconds(chaplain.m_SkelAni.LengthOf(Defines.run) + 0.1f);
        Assert.Equal((UnitState.Idle, Defines.idle), (chaplain.m_State, chaplain.m_SkelAni.Clip));
        var stoppedAt = chaplain.X;
        Assert.True(stoppedAt - chaplain.Pos_Save.X > 1, $"stopped at {stoppedAt}, post {chaplain.Pos_Save.X}");
        // A further wait shows that he has really stopped and does not resume the walk to his
        // post.
        Run.StepSeconds(3);
        Assert.Equal(stoppedAt, chaplain.X);
    }
}
