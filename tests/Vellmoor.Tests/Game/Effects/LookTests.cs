/*
 * Checks the passing looks of a battle: particles, stun stars, sleep marks, shields and the
 * numbers that float up over units and buildings. Most tests start a look taken from its pool,
 * step the run and then read whether it shows, has gone back to its pool, or where it stands. For
 * numbers, Room is the space held for one and Drawn is where it stands at the moment; the tests
 * compare these with each other, with the view and with the HUD's boxes. Zoom is set first, since
 * edges and boxes are measured in the view it leaves.
 */
namespace Vellmoor.Tests;

public class LookTests : EffectTest
{
    /// <summary>
    /// Both looks are asked for at 0 and again at 1 second, and read at 2. The heal still shows
    /// because its second start counted afresh, while the speed-up ends by the time of its first
    /// start.
    /// </summary>
    [Fact]
    public void ASecondHealRestartsItsLookButASecondSpeedUpDoesNot()
    {
        var looks = Shooter().m_HealEffect;
        for (var round = 0; round < 2; round++)
        {
            looks.EffectActive();
            looks.SpeedUpEffect();
            Run.StepSeconds(1);
        }

        Assert.Equal((true, false), (looks.IsActiveHeal(), looks.Obj_SpeedUp.Active));
    }

    /// <summary>
    /// Healed at once, a crowd shares the look's particles, each of its units showing half of what one healed alone
    /// does, and the crowd still more than a few such units would.
    /// </summary>
    [Fact]
    public void ACrowdHealedAtOnceSharesTheLooksParticles()
    {
        // The crowd stands from 30 to 30.55 and the lone unit at 50, far enough apart that the
        // counting windows below, 3 to each side, cannot share a particle.
        var crowd = Row(Field, 12, 0.05f);
        var lone = Shooter(Field + 20);
        foreach (var unit in crowd.Append(lone))
            unit.m_HealEffect.EffectActive();
        var (painter, inCrowd, alone) = (new ScenePainter(), 0, 0);
        // The first ten frames are drawn but not counted, so the sums compare the looks once they
        // are under way.
        for (var frame = 0; frame < 45; frame++)
        {
            Run.Step();
            var surface = new ParticleSurface();
            painter.Draw(Run.Scene, surface);
            inCrowd += frame < 10 ? 0 : surface.Places.Count(x => Math.Abs(x - Field - 0.3f) < 3);
            alone += frame < 10 ? 0 : surface.Places.Count(x => Math.Abs(x - Field - 20) < 3);
        }

        // With 100 particles counted for the lone unit, the crowd of twelve must show between 360
        // and 840 by this line, and over 400 by the next.
        Assert.InRange(inCrowd / 12f, alone * 0.3f, alone * 0.7f);
        Assert.True(inCrowd > 4 * alone, $"{inCrowd} in the crowd against {alone} alone");
    }

    /// <summary>Notes where particles were drawn, left to right.</summary>
    sealed class ParticleSurface : ISurface
    {
        public List<float> Places { get; } = [];
        /// <summary>
        /// A view 200 across around Field runs from -70 to 130 and so takes in the crowd as well as
        /// the lone unit.
        /// </summary>
        public Rect View => Rect.Around(new(Field, 0), new(200));

        public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint)
        {
            // Particles are told from other sprites by the folder in their path; the units' own
            // sprites would otherwise swell the counts.
            if (sprite.Path.StartsWith("particle/", StringComparison.Ordinal))
                Places.Add(toWorld.Translation.X);
        }

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint) { }

        public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint) { }

        public void PushClip(Rect world) { }

        public void PopClip() { }
    }

    /// <summary>
    /// The stars last 0.5 seconds and are read at 0.6. The unit must drop its reference by then,
    /// because the node may already be serving another unit.
    /// </summary>
    [Fact]
    public void AUnitForgetsItsStarsWhenTheyEnd()
    {
        var unit = Shooter();
        Effects.ActiveStunEffect(default, StunEffect.UsualScale, 0.5f, unit);
        Assert.NotNull(unit.m_StunEffect);
        Run.StepSeconds(0.6f);

        Assert.Null(unit.m_StunEffect);
    }

    /// <summary>
    /// Stars are pooled, so the node that the first enemy wore can become the second's. If the
    /// first still held on to it, its death would take the stars off the second.
    /// </summary>
    [Fact]
    public void ADyingEnemyLeavesAloneTheStarsThatItsOwnHaveBecome()
    {
        var (first, second) = (Run.Spawn(UnitKind.Enemy1, Field), Run.Spawn(UnitKind.Enemy1, Field + 3));
        first.StunSet(0.5f, null);
        var stars = first.m_StunEffect!;
        // The first stun of 0.5 seconds must be over here, so that its stars are back in the pool
        // for the second enemy to receive.
        Run.StepSeconds(0.6f);
        second.StunSet(3, null);
        Assert.Same(stars, second.m_StunEffect);

        // SetHP takes a change rather than a new value, so minus the present health kills.
        first.SetHP(-first.m_HP);
        Run.StepSeconds(0.5f);

        Assert.True(stars.Active);
        // The stars now belong to the second enemy, so its death, unlike the first's, must return
        // them at once, long before their 3 seconds are up.
        second.SetHP(-second.m_HP);
        Assert.True(IsFree(stars));
    }

    /// <summary>
    /// A pooled node may be returned early and started again while a timer of its earlier use is
    /// still pending. Each case makes that happen for one kind of node and checks that the old
    /// timer does not cut the new use short.
    /// </summary>
    [Theory]
    [InlineData("stars")]
    [InlineData("sleep")]
    [InlineData("number")]
    [InlineData("fire")]
    [InlineData("arrow")]
    [InlineData("ball")]
    [InlineData("vine")]
    public void NoTimerOfAnEarlierUseEndsTheNextOne(string kind)
    {
        var sleeper = Shooter();
        // Sleep marks vanish when their unit wakes, so the unit has to be asleep for their case to
        // test the timer alone.
        sleeper.m_Sleep = true;
        // Starts a use that lasts about the given seconds, and tells whether a use is still under way.
        (Func<float, Node> Start, Func<Node, bool> IsGoing) use = kind switch
        {
            "stars" => (seconds => Effects.ActiveStunEffect(Ground(Field), seconds), node => node.Active),
            "sleep" => (seconds => Started<ZZZEffect>(mark => mark.ZZZActive(sleeper, default, seconds)), node => node.Active),
            "number" => (_ => Started<GoldBEffect>(number => number.EffectActvie(Ground(Field), 5)), node => node.Active),
            "fire" => (seconds => Started<Ignition>(fire => fire.BowIgnitionActive(1, Ground(Field), seconds)), node => node.Active),
            "arrow" => (seconds => Started<BowArrow>(arrow =>
            {
                arrow.SpearSet(sleeper);
                // An arrow has no duration to set, so the distance stands in for it: one second
                // asks for a flight to x 34, six seconds for one to x 54. The ball's case does the
                // same with 5 units a second.
                arrow.ThrowSpear(false, new(Field, -1, 0), Ground(Field + seconds * 4));
            }), node => ((BowArrow)node).m_Box2D.Enabled),
            "ball" => (seconds => Started<CannonBall>(ball => ball.TeamBallFire(new(Field, -1.5f, 0), Ground(Field + 5 * seconds), 1)),
                node => ((CannonBall)node).Spr_Spear.Active),
            _ => (seconds => Started<DruidVine>(vine => vine.VineSet(sleeper, seconds, seconds > 1 ? 50 : 0)), node => node.Active),
        };
        // The first use would end at 1 second but is returned at 0.3, leaving 0.7 on its timer.
        // The second is read 1.4 seconds after its start, when that old timer has long run out and
        // its own 6 seconds have not.
        var first = use.Start(1);
        Run.StepSeconds(0.3f);
        MemoryPool.Return(first);
        var second = use.Start(6);
        Run.StepSeconds(1.4f);

        // Unless the pool handed out the very same node, no timer of an earlier use could touch it
        // and the next check would prove nothing.
        Assert.Same(first, second);
        Assert.True(use.IsGoing(second));
    }

    /// <summary>
    /// Takes a node from its pool, runs the given start on it and hands it back, so that a test can
    /// start and keep a look in one expression.
    /// </summary>
    static T Started<T>(Action<T> start) where T : Node, new()
    {
        var node = Take<T>();
        start(node);
        return node;
    }

    /// <summary>
    /// The marks are given 30 seconds but the sleeper wakes after about one, so their quick return
    /// can come only from the waking and not from their own timer.
    /// </summary>
    [Fact]
    public void SleepMarksGoWithinATenthOfASecondOfWaking()
    {
        var sleeper = Shooter();
        sleeper.m_Sleep = true;
        var marks = Started<ZZZEffect>(mark => mark.ZZZActive(sleeper, default, 30));
        Run.StepSeconds(1.05f);
        sleeper.m_Sleep = false;

        Assert.InRange(Run.StepUntil(() => IsFree(marks)), 0, 0.1f);
    }

    /// <summary>
    /// Soldiers are pooled too. Whatever still hangs on one when it is returned would show on the
    /// next soldier made from the same node, so a curse, an overload and an invincibility, the last
    /// two set for 30 seconds, must all be gone at once.
    /// </summary>
    [Fact]
    public void MarksAndProtectionsDoNotReachAUnitsNextLife()
    {
        var (soldier, curse, overload) = (Post(CardNo.MilitiaShield), Take<CurseEffect>(), Take<OverloadEffect>());
        curse.CurseEffectSet(soldier);
        overload.EffectSetC(soldier.m_HealEffect, 30);
        soldier.m_HealEffect.InvincibilityEffect(30);
        MemoryPool.Return(soldier);

        Assert.True(IsFree(curse) && IsFree(overload));
        Assert.Empty(soldier.Descendants().OfType<UnitMark>());
        Assert.False(soldier.m_HealEffect.Obj_Invincibility.Active);
    }

    [Fact]
    public void GoldNumbersShowLossesInRedAndTheBountyBonusInGreen()
    {
        // The hunt's bonus of 3 is added to a bounty as a part of its own, so a kill worth 12
        // reads +12 with a green +3 behind it. Plain gold numbers do not carry it.
        GameMgr._GoldUI.HuntGoldUpdate(3);
        var numbers = new[]
        {
            Started<GoldBEffect>(number => number.EffectActvie(Ground(Field), -5)),
            Started<GoldBEffect>(number => number.EffectActvie(Ground(Field), -5, "Tithe")),
            Started<GoldBEffect>(number => number.EffectActvie_Enemy(Ground(Field), 12)),
        };
        Run.StepSeconds(0.5f);

        Assert.Equal(
            [("-5", Collector.m_Col_LRed), ("-5", Collector.m_Col_Red), ($"+12({Defines.TextColor_Green}+3{Defines.TextColor_End})", Color.White)],
            numbers.Select(number => (number.Txt_GoldValue.Text, number.Txt_GoldValue.Color)));
        // Started on one spot, they rise to a stack rather than print over each other; the titled one leaves room for its title.
        Assert.Equal([0.6f, 1.12f, 1.93f], numbers.Select(number => MathF.Round(number.Y - Defines.GroundLine, 2)));
        // The numbers stand in rising order, so comparing neighbours is enough to show that the
        // whole stack is clear.
        Assert.False(numbers[0].Room.Overlaps(numbers[1].Room) || numbers[1].Room.Overlaps(numbers[2].Room));
        // Half a second has passed already, which puts the life of a gold number at about one and
        // a half seconds.
        Assert.InRange(Run.StepUntil(() => numbers.All(IsFree)), 0.9f, 1.1f);
    }

    /// <summary>
    /// Damage, healing, experience, life, gold, citizens and health gains come from different
    /// classes, yet they must all give way to one another. The test starts them on two soldiers and
    /// on one spot over a head, then compares their rooms pair by pair.
    /// </summary>
    [Fact]
    public void NumbersOfEveryKindThatRiseOnOneSpotStandClearOfEachOther()
    {
        var (soldier, neighbour) = (Post(CardNo.SwordM2), Post(CardNo.BowM2));
        // The selected soldier's arrows stay over its head, and the numbers keep clear of them too.
        neighbour.MoveUISet(true);
        var overHead = soldier.Position + new Vector3(0, soldier.Height + 0.8f, 0);
        soldier.m_UnitDmg.ActiveDmg(12);
        soldier.m_UnitHeal.ActiveDmg(5);
        soldier.m_UnitPlusExp.ActiveExp(11);
        soldier.m_UnitLife.ActiveLife(-1);
        neighbour.m_UnitPlusExp.ActiveExp(3);
        var bounty = Started<GoldBEffect>(number => number.EffectActvie_Enemy(overHead, 11));
        var citizens = Started<PopBEffect>(number => number.EffectActvie(overHead, 2));
        var gain = Started<UnitDmg>(text => text.ActiveMaxHP_UpEffect(5, overHead, soldier));
        // A second blow comes while the number of the first still shows, so a number that is
        // started again has to keep clear as well.
        soldier.m_UnitDmg.ActiveDmg(30);
        Run.StepSeconds(0.45f);

        IFloatingText[] shown = [soldier.m_UnitDmg, soldier.m_UnitHeal, soldier.m_UnitPlusExp, soldier.m_UnitLife,
            neighbour.m_UnitPlusExp, bounty, citizens, gain, neighbour.m_MoveUI!];
        // A number that had already gone, or never came up, would clash with nothing, so all must
        // be showing before the comparison counts.
        Assert.All(shown, text => Assert.True(text.IsShowing));
        // Asking for the lower index first takes each pair once and keeps a text from being
        // compared with itself.
        var clashes = from one in shown.Index()
                      from other in shown.Index()
                      where one.Index < other.Index && one.Item.Room.Overlaps(other.Item.Room)
                      select $"{Text(one.Item)} and {Text(other.Item)}";
        Assert.Empty(clashes);

        // Puts what a text reads into the failure message, since the texts share an interface that
        // is used here only for room and showing.
        static string Text(IFloatingText text) => text switch
        {
            FloatingNumber number => number.Txt_GoldValue.Text,
            UnitDmg number => number.Text,
            _ => "the arrows",
        };
    }

    /// <summary>
    /// A rising amount keeps clear of a blow's number all the way up, not only where it comes to rest: it rises through
    /// the room below, where a blow struck in the same moment or just after would print over it, and a window that
    /// stops time can hold it there ("9" on the "+" of "+18").
    /// </summary>
    [Theory]
    [InlineData("blow first", 0f, false)]
    [InlineData("same frame", 0f, false)]
    [InlineData("blow while it rises", 0.1f, false)]
    [InlineData("time stops while it rises", 0.1f, true)]
    public void ARisingAmountAndABlowsNumberStandClearOfEachOtherAllTheWayUp(string order, float blowAfter, bool stopTime)
    {
        // A hunt bonus of 18 makes the bounty's text long, and so wide enough to reach over the
        // blow's number beside it.
        GameMgr._GoldUI.HuntGoldUpdate(18);
        var soldier = Post(CardNo.SwordM2);
        var overHead = soldier.Position + new Vector3(0, soldier.Height, 0);
        if (order == "blow first")
            soldier.m_UnitDmg.ActiveDmg(9);
        var bounty = Started<GoldBEffect>(number => number.EffectActvie_Enemy(overHead, 5));
        Run.StepSeconds(blowAfter);
        // Frames go on being stepped at a scale of 0, so a number caught halfway up stays there
        // for the whole loop.
        if (stopTime)
            Time.Scale = 0;
        if (order != "blow first")
            soldier.m_UnitDmg.ActiveDmg(9);

        for (var step = 0; step < 30; step++)
        {
            // The room must hold the number wherever it is on its way up. Others keep clear of the
            // room alone, so a number drawn outside it could be printed over.
            Assert.True(Inside(bounty.Drawn, bounty.Room), $"{order}, frame {step}: drawn at {bounty.Drawn}, outside its room {bounty.Room}");
            Assert.False(bounty.Drawn.Overlaps(soldier.m_UnitDmg.Room), $"{order}, frame {step}: {bounty.Drawn} under the blow's {soldier.m_UnitDmg.Room}");
            Run.Step();
        }

        // The small margin lets through rounding errors where the drawn box ends exactly on the
        // room's edge.
        static bool Inside(Rect box, Rect room) =>
            box.Min.X >= room.Min.X - 1e-4f && box.Min.Y >= room.Min.Y - 1e-4f && box.Max.X <= room.Max.X + 1e-4f && box.Max.Y <= room.Max.Y + 1e-4f;
    }

    /// <summary>Kills' bounties, large with the hunt's share, in a thick crowd of the fallen ones' kin.</summary>
    [Fact]
    public void BountiesRiseOverTheHeadsOfTheCrowdWhereTheirEnemiesFell()
    {
        // With 25 as the hunt's share the bounties are wide, which makes it hardest to find them
        // room above the crowd.
        GameMgr._GoldUI.HuntGoldUpdate(25);
        // Six enemies stand from 3 to 4, a fifth of a unit apart, so their heads and bars leave no
        // gap between them.
        var crowd = Enumerable.Range(0, 6).Select(place => Run.Spawn(UnitKind.Enemy1, 3 + 0.2f * place)).ToList();
        // The height is taken while all six stand, before four of them fall.
        var heads = crowd.Max(enemy => enemy.HeadY);
        // Struck, so that the bars over the crowd show, which a bounty keeps clear of.
        crowd.ForEach(enemy => enemy.SetHP(-1));
        Run.StepSeconds(0.1f);
        foreach (var fallen in crowd.Take(4))
            fallen.SetHP(-fallen.m_HP);
        Run.StepSeconds(0.45f);

        // Four kills must give four separate bounties, still showing after 0.45 seconds; fewer
        // would let the checks below pass too easily.
        var bounties = Run.All<GoldBEffect>().Where(number => number.IsShowing).ToList();
        Assert.Equal(4, bounties.Count);
        Assert.All(bounties, bounty => Assert.Contains("+25", bounty.Txt_GoldValue.Text));
        Assert.All(bounties, bounty => Assert.True(bounty.Room.Min.Y >= heads, $"a bounty {bounty.Room} among heads as high as {heads}"));
    }

    /// <summary>
    /// Three soldiers gain experience on the same spot, a tenth of a unit inside the view's left
    /// edge. Their numbers have to stack and also shift inward, as a number centred on a soldier
    /// would be cut off there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void StackedNumbersAtTheViewsEdgeStayWhollyInViewWithRoomBetweenThem(int zoom)
    {
        ZoomTo(zoom);
        var soldiers = Enumerable.Range(0, 3).Select(_ => Post(CardNo.SwordM2)).ToList();
        var edge = Run.Scene.Camera.View.Min.X;
        foreach (var soldier in soldiers)
        {
            soldier.Position = soldier.Position with { X = edge + 0.1f };
            soldier.m_UnitPlusExp.ActiveExp(1);
        }
        Run.StepSeconds(0.45f);

        var camera = Run.Scene.Camera.View;
        var rooms = soldiers.Select(soldier => soldier.m_UnitPlusExp.Room).ToList();
        Assert.All(rooms, room => Assert.True(camera.Contains(room.Min) && camera.Contains(room.Max), $"zoom {zoom}: {room} out of {camera}"));
        // A room holds the ink line around the letters, so two of them a few pixels apart, above or beside each
        // other, show their outlines apart.
        var pixel = camera.Height / Camera.ScreenSize.Y;
        // Pairs each room with those after it in the list: three rooms give three pairs.
        foreach (var (one, other) in rooms.SelectMany((one, i) => rooms.Skip(i + 1).Select(other => (one, other))))
        {
            // This is the larger of the gaps along the two axes, and a gap is negative where the
            // rooms overlap on that axis. Two rooms 0.05 apart in height that share 0.4 of their
            // width give 0.05; rooms that truly overlap give a number below zero.
            var apart = Math.Max(Math.Max(other.Min.Y - one.Max.Y, one.Min.Y - other.Max.Y), Math.Max(other.Min.X - one.Max.X, one.Min.X - other.Max.X));
            Assert.True(apart >= 2 * pixel, $"zoom {zoom}: {one} and {other} touch");
        }
    }

    /// <summary>
    /// The scroll arrow stands at the view's edge, just where numbers near the edge are pushed to
    /// when they are kept in view. Both rules must hold together, on either side and at the nearest
    /// and widest zoom tested.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void NumbersThatRiseAtTheViewsEdgeStandClearOfItsScrollArrow(int zoom, bool right)
    {
        ZoomTo(zoom);
        var arrows = GameMgr._MoveArrow;
        // The arrow is part of the HUD, so its box is first brought into the same space as the
        // rooms of the numbers. It is measured after zooming, because the zoom changes what it
        // covers.
        var arrow = Clearance.Box(right ? arrows.Obj_RightArrow : arrows.Obj_LeftArrow);
        var view = Run.Scene.Camera.View;
        var soldiers = Enumerable.Range(0, 3).Select(_ => Post(CardNo.SwordM2)).ToList();
        // One spot is a tenth of a unit inside the edge; the other is centred on the arrow and 0.2
        // below its foot, so that rising from it leads straight into the arrow.
        var (onEdge, underArrow) = (right ? view.Max.X - 0.1f : view.Min.X + 0.1f, arrow.Centre with { Y = arrow.Min.Y - 0.2f });
        foreach (var soldier in soldiers)
        {
            soldier.Position = soldier.Position with { X = onEdge };
            soldier.m_UnitPlusExp.ActiveExp(1);
        }
        // A bounty and a soldier's gain that would rise right where the arrow stands.
        var bounty = Started<GoldBEffect>(number => number.EffectActvie_Enemy(new(underArrow, 0), 11));
        var gain = Started<UnitDmg>(text => text.ActiveMaxHP_UpEffect(5, new(underArrow, 0), soldiers[0]));
        Run.StepSeconds(0.45f);

        IFloatingText[] shown = [.. soldiers.Select(soldier => soldier.m_UnitPlusExp), bounty, gain];
        Assert.All(shown, text => Assert.True(text.IsShowing));
        foreach (var text in shown)
            Assert.False(text.Room.Overlaps(arrow), $"zoom {zoom}: {text.Room} under the arrow {arrow}");
        var clashes = from one in shown.Index()
                      from other in shown.Index()
                      where one.Index < other.Index && one.Item.Room.Overlaps(other.Item.Room)
                      select $"{one.Item.Room} and {other.Item.Room}";
        Assert.Empty(clashes);
    }

    /// <summary>
    /// A second gain joins the number already showing instead of starting a new one, so the place
    /// found for the first must be corrected once the soldier has moved closer to the edge.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ANumberOverASoldierWhoWalksOnTowardTheViewsEdgeStaysWhollyInView(int zoom)
    {
        ZoomTo(zoom);
        var soldier = Post(CardNo.SwordM2);
        var edge = Run.Scene.Camera.View.Max.X;
        // At 0.6 from the edge the number finds its place; half a unit further on, the same offset
        // from the soldier could push it out of view.
        soldier.Position = soldier.Position with { X = edge - 0.6f };
        soldier.m_UnitPlusExp.ActiveExp(1);
        Run.Step();
        // He steps out as the number still shows, and gains again: the running total keeps its place on him.
        soldier.Position = soldier.Position with { X = edge - 0.1f };
        soldier.m_UnitPlusExp.ActiveExp(1);
        Run.StepSeconds(0.3f);

        var (camera, room) = (Run.Scene.Camera.View, soldier.m_UnitPlusExp.Room);
        Assert.True(soldier.m_UnitPlusExp.IsShowing);
        Assert.True(camera.Contains(room.Min) && camera.Contains(room.Max), $"zoom {zoom}: {room} out of {camera}");
    }

    /// <summary>
    /// Keeping numbers in view is meant for units that can be seen. For a soldier 6 units beyond
    /// the edge it would leave numbers hanging at the border with nobody under them, so those must
    /// stay out of sight with him.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void NumbersOfWhatLiesOutOfSightStayWithItAndDoNotHangAtTheViewsEdge(int zoom, bool right)
    {
        ZoomTo(zoom);
        var view = Run.Scene.Camera.View;
        var soldier = Post(CardNo.SwordM2);
        soldier.Position = soldier.Position with { X = right ? view.Max.X + 6 : view.Min.X - 6 };
        soldier.m_UnitPlusExp.ActiveExp(1);
        // A bounty paid where he fights, out there too.
        var bounty = Started<GoldBEffect>(number => number.EffectActvie_Enemy(soldier.Position, 11));
        Run.StepSeconds(0.45f);

        IFloatingText[] shown = [soldier.m_UnitPlusExp, bounty];
        // No overlap with the view at all is allowed, so even a sliver of a number at the edge
        // fails.
        foreach (var text in shown)
            Assert.False(text.Room.Overlaps(Run.Scene.Camera.View), $"zoom {zoom}: {text.Room} shows in {Run.Scene.Camera.View}");
    }

    /// <summary>
    /// The outline is drawn outside the letters, so a number whose letters just fit can still lose
    /// part of its ink. The test measures letters and outline together at either edge, for
    /// experience and for a blow's smaller number.
    /// </summary>
    [Theory]
    [InlineData(1, -1, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(2, -1, true)]
    public void TheInkLineAroundANumberAtTheViewsEdgeShowsWholeToo(int zoom, int side, bool damage)
    {
        ZoomTo(zoom);
        var soldier = Post(CardNo.SwordM2);
        var view = Run.Scene.Camera.View;
        soldier.Position = soldier.Position with { X = side < 0 ? view.Min.X + 0.05f : view.Max.X - 0.05f };
        // A blow's small number, the smallest that rises, has the thickest ink line for its size once far out.
        var number = damage ? soldier.m_UnitDmg : soldier.m_UnitPlusExp;
        if (damage)
            number.ActiveDmg(6);
        else
            number.ActiveExp(1);
        Run.StepSeconds(0.45f);

        // Glyphs are set on whole pixels and their pictures rounded out to them, so ink nearer the edge than a pixel
        // of the screen loses its last column.
        var label = number.Children.OfType<Label>().Single();
        // The outline lies on both sides, hence twice its width: letters 20 by 10 with an outline
        // of 2 give a box of 24 by 14. The label's transform then carries the box into the world,
        // with the label's scale and place.
        var ink = Rect.Around(Vector2.Zero, label.MeasuredSize + new Vector2(label.Outline * 2)).Transformed(label.ToWorld);
        // The view's height in world units over the screen's height in pixels gives the size of
        // one pixel at this zoom.
        var pixel = view.Height / Camera.ScreenSize.Y;
        var inside = new Rect(view.Min + new Vector2(pixel), view.Max - new Vector2(pixel));
        Assert.True(inside.Contains(ink.Min) && inside.Contains(ink.Max), $"zoom {zoom}: the ink {ink} comes within a pixel of the edge of {view}");
    }

    /// <summary>A number that takes the room it is given, and shows nowhere once it has been placed.</summary>
    sealed class Unshown(Rect room) : IFloatingText
    {
        public Rect Room => room;
        /// <summary>
        /// Counting as not showing keeps this number from becoming an obstacle itself.
        /// </summary>
        public bool IsShowing => false;
    }

    /// <summary>
    /// The rows reach from 0 to 2.98 over the spot, and a place keeps 0.04 clear. Going under needs
    /// the room's 0.3 plus 0.04, a move of -0.34; at three times the price that is 1.02, still less
    /// than the 3.02 over the top. One missing row leaves 0.32 free, too little for 0.38; two leave
    /// 0.62, so the room settles at 1.18 plus 0.04, or 1.22.
    /// </summary>
    [Theory]
    // Under the stack costs three times its height, and is nearer all the same.
    [InlineData(false, 0, -0.34f)]
    // Kept from going under its spot, it goes over the stack, or into a gap in it that has room for it.
    [InlineData(true, 0, 3.02f)]
    [InlineData(true, 1, 3.02f)]
    [InlineData(true, 2, 1.22f)]
    public void ANumberUnderAStackOfRowsTakesTheNearestPlaceWithRoomForIt(bool floored, int gapRows, float lift)
    {
        // Ten rows across the number's column and those beside it, 0.28 high with 0.02 between them, the first at its
        // foot; some are left out for a gap.
        var numbers = GameMgr._BEffectMgr.Numbers;
        // The spot lies below the middle of the view, so that a place over the stack is still in
        // view and can be chosen.
        var spot = Run.Scene.Camera.View.Centre - new Vector2(0, 1);
        numbers.Rows = [.. Enumerable.Range(0, 10).Where(row => row < 4 || row >= 4 + gapRows)
            .Select(row => new Rect(spot + new Vector2(-3, 0.3f * row), spot + new Vector2(3, 0.3f * row + 0.28f)))];
        var room = new Rect(spot + new Vector2(-0.3f, 0), spot + new Vector2(0.3f, 0.3f));

        // The last argument is the lowest height that the room's foot may take. The spot itself
        // rules out going under the stack, while negative infinity leaves only the view as a
        // limit.
        var move = numbers.Place(new Unshown(room), room, floored ? spot.Y : float.NegativeInfinity);

        // The rows reach 3 to either side, so stepping aside would be a long way and the move must
        // be straight up or down.
        Assert.Equal(0, move!.Value.X);
        Assert.Equal(lift, move.Value.Y, 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NumbersOverTheCityHallStayInViewBelowTheHudsTopPanelsAtEveryZoom(int zoom)
    {
        ZoomTo(zoom);
        // A hand of Cheese played at once: gold and citizens stacked on one spot, as high as the view's top.
        var hall = GameMgr._GoldUI.Pos_CityHall;
        // The second spot is only 0.3 below the view's top, where numbers have no space to rise
        // and must be placed lower, clear of the panels.
        var spots = new[] { hall, hall with { Y = Run.Scene.Camera.View.Max.Y - 0.3f } };
        var numbers = spots.SelectMany(spot => Enumerable.Range(0, 3).SelectMany(_ => new FloatingNumber[]
        {
            Started<GoldBEffect>(number => number.EffectActvie(spot, 30)),
            Started<PopBEffect>(number => number.EffectActvie(spot, 6)),
        })).ToList();
        Run.StepSeconds(0.45f);

        var camera = Run.Scene.Camera.View;
        var hud = Run.Scene.Camera.Screen.Children.OfType<ScreenCanvas>()
            .Where(canvas => canvas is { Visible: true, IsLive: true, SortOrder: >= SortLayer.Hud and < SortLayer.Cards })
            .SelectMany(canvas => canvas.Descendants()).OfType<Widget>()
            .Where(part => part.IsLive && part.Visible && part.Bounds.Width > 0 && part is Panel or IconButton or HudCounter)
            .Select(part => (part.Name, Box: Clearance.Box(part))).ToList();
        // If the filter above found no panel in the upper half of the view, the overlap checks
        // below would pass without testing anything.
        Assert.Contains(hud, panel => panel.Box.Min.Y > camera.Centre.Y);
        foreach (var number in numbers)
        {
            var shown = number.Room;
            Assert.True(camera.Contains(shown.Min) && camera.Contains(shown.Max), $"zoom {zoom}: {number.Txt_GoldValue.Text} at {shown} out of {camera}");
            foreach (var (name, box) in hud)
                Assert.False(box.Overlaps(number.Room), $"zoom {zoom}: {number.Txt_GoldValue.Text} at {number.Room} behind {name} {box}");
        }
    }

    /// <summary>
    /// Sweeps the view with a grid of starting points and starts one gold number from each. The
    /// place where it will rest must lie in view and clear of the HUD, which is first filled with
    /// an advisor, notices and a timed slot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ANumberThatRisesAnywhereInTheViewComesToRestClearOfEverythingTheHudDraws(int zoom)
    {
        ZoomTo(zoom);
        // The HUD as it stands in a run under way: an advisor and its bar, notices down the left, a timed slot.
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Recruiter2);
        GameMgr._AlarmMgr.MakeWaveAlarm(1);
        GameMgr._AlarmMgr.MakeNPC_Alarm();
        GameMgr._SlotMgr.EventSlotSet("Snow", "Cold.", 60, "icon/moon", null);
        // The HUD's boxes are measured once for the whole sweep, so whatever slides in must have
        // come to rest by now.
        Run.StepSeconds(2);

        var view = Run.Scene.Camera.View;
        // Cards and tooltips are left out with all that they contain, and so are parts beyond the
        // view; the rest of what is live and visible on these layers counts as an obstacle.
        var hud = Run.Scene.Camera.Screen.Children.OfType<ScreenCanvas>()
            .Where(canvas => canvas is { Visible: true, IsLive: true, SortOrder: >= SortLayer.Hud and <= SortLayer.Cards })
            .SelectMany(canvas => canvas.Descendants().Select(part => (Canvas: canvas, Part: part)))
            .Where(entry => entry.Part is Widget { IsLive: true, Visible: true, Bounds.Width: > 0 }
                && entry.Part.Closest<Card>() is null && entry.Part.Closest<Tooltip>() is null)
            .Select(entry => (Part: $"{entry.Canvas.GetType().Name}'s {entry.Part.Parent?.GetType().Name}/{entry.Part.GetType().Name}",
                Box: Clearance.Box((Widget)entry.Part)))
            .Where(part => part.Box.Overlaps(view))
            .ToList();
        var faults = new List<string>();
        for (var x = view.Min.X + 0.3f; x < view.Max.X; x += 0.4f)
        {
            // Starting points begin at the ground line, as nothing rises from below it here.
            for (var y = Defines.GroundLine; y < view.Max.Y; y += 0.5f)
            {
                var number = Started<GoldBEffect>(number => number.EffectActvie(new(x, y, 0), 10));
                var room = number.Room;
                // The number goes back before the next one starts. Left showing, it would be an
                // obstacle itself, and later numbers would be tested against a growing pile
                // instead of the HUD.
                MemoryPool.Return(number);
                // The room is judged against the view first, so a number that fails here is
                // reported once, as out of view, and not as lying under a panel too.
                if (!view.Contains(room.Min) || !view.Contains(room.Max))
                    faults.Add($"from ({x:0.0}, {y:0.0}) out of view at {room}");
                else if (hud.FirstOrDefault(part => part.Box.Overlaps(room)) is { Part: { } under })
                    faults.Add($"under {under}");
            }
        }
        // Many starting points fail in the same way, so the message gives the full count but lists
        // each different fault once.
        Assert.True(faults.Count == 0, $"zoom {zoom}: {faults.Count} of them, " + string.Join("; ", faults.Distinct()));
    }

    /// <summary>
    /// A crowded left wall holds off raid after raid under the notices, with the view scrolled back and forth at the
    /// widest zoom: no number of a kill, a blow or a gain shows under the notices, the counters or the buttons, nor in
    /// the band of the HUD at the top of the view, nor prints over another, though notices slide in over them and the
    /// view carries them under the counters.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(1, 3f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    public void TheNumbersOfAFightUnderTheNoticesNeverShowUnderTheHudNorOverEachOther(int zoom, float scroll)
    {
        ZoomTo(zoom);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Left);
        GameMgr._PoolMgr.TeamUnitFightCheck(right: false);
        // Seven swordsmen and seven bowmen stand at one wall, so that their numbers crowd the same
        // small space.
        for (var i = 0; i < 14; i++)
            Run.Recruit(i % 2 == 0 ? CardNo.SwordM2 : CardNo.BowM2, Run.LeftWall);
        GameMgr._GoldUI.HuntGoldUpdate(1);
        for (var i = 0; i < 3; i++)
            GameMgr._AlarmMgr.MakeWaveAlarm(i % 2);
        Run.StepSeconds(1);
        var camera = Run.Scene.Camera;
        // The shown count adds up numbers over frames, not separate numbers; it serves at the end
        // to prove that there was something to check.
        var (faults, shown) = (new List<string>(), 0);
        for (var raid = 0; raid < 4; raid++)
        {
            // The six raiders start from 3 to 4.5 units outside the wall, and so reach it shortly
            // after one another.
            for (var k = 0; k < 6; k++)
                Run.Spawn(UnitKind.Enemy1, Run.LeftWall.X - 3 - 0.3f * k);
            for (var frame = 0; frame < 30 * 8; frame++)
            {
                // The view jumps every 60 frames, out at frames 0 and 120 and back at 60 and 180,
                // so it ends each raid of 240 frames where it began. Numbers placed before a jump
                // must get clear of the HUD that has moved over them.
                if (scroll != 0 && frame % 60 == 0)
                    camera.Position = camera.Position with { X = camera.Position.X + (frame % 120 == 0 ? scroll : -scroll) };
                Run.Step();
                // A floating number is judged by where it is drawn in this very frame, since it
                // may still be rising; a unit's number is judged by its room. Numbers wholly out
                // of view can cover nothing and are dropped.
                var numbers = Run.All<FloatingNumber>(number => number.IsLive).Select(number => (number.Txt_GoldValue.Text, Box: number.Drawn))
                    .Concat(Run.All<UnitDmg>(number => number.IsLive).Select(number => (number.Text, Box: number.Room)))
                    .Where(number => camera.View.Overlaps(number.Box)).ToList();
                shown += numbers.Count;
                // The boxes are measured anew in each frame, because notices slide and the view
                // moves.
                var hud = Hud();
                // The counters, the wave's gauge and the buttons stand in the top sixth or so of the view.
                var band = camera.View.Max.Y - (camera.View.Height * 0.15f);
                foreach (var (text, box) in numbers)
                {
                    // With no overlap FirstOrDefault gives a default pair whose name is null, and
                    // the pattern does not match; it matches only when a part was found, whose
                    // name it then takes.
                    if (hud.FirstOrDefault(part => part.Box.Overlaps(box)) is { Part: { } under })
                        faults.Add($"{text} under {under}");
                    else if (box.Max.Y > band)
                        faults.Add($"{text} in the HUD's band at {box.Max.Y:0.00} over {band:0.00}");
                }
                faults.AddRange(from one in numbers.Index()
                                from other in numbers.Index()
                                where one.Index < other.Index && one.Item.Box.Overlaps(other.Item.Box)
                                select $"{one.Item.Text} over {other.Item.Text}");
            }
        }
        // A fight that showed hardly any numbers would have no faults either, so enough of them
        // must have been seen.
        Assert.True(shown > 500, $"only {shown} numbers shown");
        Assert.True(faults.Count == 0, $"zoom {zoom}: {faults.Count} frames, " + string.Join("; ", faults.Distinct().Take(12)));

        // What covers the numbers: all that the HUD draws but the cards and their notes, and the glow at an edge.
        List<(string Part, Rect Box)> Hud() => [.. camera.Screen.Children.OfType<ScreenCanvas>()
            .Where(canvas => canvas is { Visible: true, IsLive: true, SortOrder: (>= SortLayer.Hud and <= SortLayer.Cards) or SortLayer.Paused })
            .SelectMany(canvas => canvas.Descendants()).OfType<Widget>()
            .Where(part => part is { IsLive: true, Visible: true, Bounds.Width: > 0 } and not EdgeWarning
                && part.Closest<Card>() is null && part.Closest<Tooltip>() is null && part.Closest<Dimmer>() is null)
            .Select(part => ($"{part.Parent?.GetType().Name}/{part.GetType().Name}", Clearance.Box(part)))];
    }

    /// <summary>
    /// The cost is measured in bytes allocated by starting one more number, which unlike time comes
    /// out the same on each run. The figure with 40 numbers showing must equal the one with none,
    /// so the search for a free place may not allocate for each obstacle.
    /// </summary>
    [Fact]
    public void StartingAGoldNumberCostsNoMoreWhileManyShow()
    {
        // A crowded battle starts dozens a second among dozens showing.
        const int Showing = 40;
        long Start(int showing)
        {
            // These stand 1.5 apart from Field to the right, and the measured one 3 to the left,
            // so all of them lie apart and none has to be moved.
            for (var i = 0; i < showing; i++)
                Started<GoldBEffect>(number => number.EffectActvie(Ground(Field + 1.5f * i), 5));
            // The count is of this thread alone, so that other tests running alongside do not
            // disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var last = Started<GoldBEffect>(number => number.EffectActvie(Ground(Field - 3), 5));
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The measured number started last, so once it is free the others, which live as long,
            // have ended too and the next round begins with an empty field.
            Run.StepUntil(() => IsFree(last));
            return bytes;
        }

        // This round is thrown away. It fills the pool and does the work of first use, which would
        // otherwise be charged to the first round that is compared.
        Start(Showing);
        Assert.Equal(Start(0), Start(Showing));
    }

    /// <summary>
    /// A shield caught halfway through fading in must stop there when invincibility takes over,
    /// rather than go on beneath it. The life look runs beside both and outlasts the call that
    /// turns the others off.
    /// </summary>
    [Fact]
    public void InvincibilityHaltsAShieldFadingInAndAllEffectOffSparesTheLifeLook()
    {
        var looks = Shooter().m_HealEffect;
        looks.ShielEffectActive(true);
        Run.StepSeconds(0.15f);
        looks.InvincibilityEffect(3, 0.1f);
        // The opacity is read right after invincibility starts; finding the same value 0.3 seconds
        // later is what shows that the fade has halted.
        var alpha = looks.Obj_Shield.Children.OfType<SpriteNode>().Single().Alpha;
        looks.LifeEffectActive();
        Run.StepSeconds(0.3f);

        // The range makes sure that the shield was caught partway: neither still unseen nor faded
        // in much further.
        Assert.InRange(alpha, 0.01f, 0.17f);
        Assert.Equal(alpha, looks.Obj_Shield.Children.OfType<SpriteNode>().Single().Alpha);
        looks.AllEffectOff();
        Assert.Equal((false, false, true), (looks.Obj_Shield.Active, looks.Obj_Invincibility.Active, looks.Obj_LifeEffect.Active));
        // Nothing stops the life look from outside, so this shows that it ends by itself within
        // 1.6 seconds of its start.
        Run.StepSeconds(1.3f);
        Assert.False(looks.Obj_LifeEffect.Active);
    }

    /// <summary>
    /// Gold, card and mining looks are refused after the end of the run, while deaths, smoke,
    /// flashes and stun stars still come.
    /// </summary>
    [Fact]
    public void OnceTheRunHasEndedOnlyTheLastingSignsOfBattleAppear()
    {
        GameMgr._EventMgr.m_GameOver = true;
        var at = Ground(Field);
        // The order matters: the expected counts and the pools read below follow the same order,
        // seven refused and then seven allowed. An effect added here needs its place in all three.
        Action[] entries =
        [
            () => Effects.ActiveGoldBonus(at, 5), () => Effects.ActiveUseEffect(at), () => Effects.ActiveBoomEffect(at),
            () => Effects.ActiveGrenadeEffect(at), () => Effects.ActiveBallEffect(at), () => Effects.ActiveAtkCardEffect(at),
            () => Effects.ActiveMiningEffect(at), () => Effects.AcitveDeathEffect(at), () => Effects.MiniSmokeEffect(at),
            () => Effects.SwordAtkEffect(at), () => Effects.UnitLightningHitEffect(at), () => Effects.ActiveLionEffect(at),
            () => Effects.AcitveCannonBoomEffect(at), () => Effects.ActiveStunEffect(at, 1),
        ];
        Array.ForEach(entries, entry => entry());

        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1],
        [
            Shown<GoldBEffect>(), Shown<CardUseSparkle>(), Shown<BoomEffect>(), Shown<GrenadeEffect>(), Shown<BallEffect>(),
            Shown<AtkCardEffect>(), Shown<MiningEffect>(), Shown<DeathEffect>(), Shown<MiniSmoke>(), Shown<SwordFlash>(),
            Shown<LightningHitEffect>(), Shown<LionEffect>(), Shown<CannonBoomEffect>(), Shown<StunEffect>(),
        ]);

        // A pool keeps its nodes as children whether they are in use or not, so the active ones
        // among them are the effects now showing.
        static int Shown<T>() where T : Node, new() => PoolMgr.Pool<T>().Children.OfType<T>().Count(effect => effect.Active);
    }

    /// <summary>
    /// Four calls are made but two numbers are expected: a change of zero shows nothing, and
    /// neither does one made after the run has ended.
    /// </summary>
    [Fact]
    public void NumbersAreSignedAndStopWithTheRun()
    {
        Effects.ActivePopBonus(default, 0);
        Effects.ActivePopBonus(default, 2);
        Effects.ActivePopBonus(default, -2);
        GameMgr._EventMgr.m_GameOver = true;
        Effects.ActivePopBonus(default, 7);

        var shown = PoolMgr.Pool<PopBEffect>().Children.OfType<PopBEffect>().Where(number => number.Active);
        Assert.Equal([("+2", Color.White), ("-2", Collector.Color_Red)],
            shown.Select(number => (number.Txt_GoldValue.Text, number.Txt_GoldValue.Color)));
    }

    /// <summary>Zooms the view to the level by its button and lets the view settle.</summary>
    void ZoomTo(int zoom)
    {
        RunDriver.ZoomTo(zoom);
        // Views and HUD boxes read while the zoom is still moving would be out of date by the time
        // numbers are placed.
        Run.StepSeconds(0.5f);
    }
}

/// <summary>
/// Opens the panels that dim the field and checks that floating numbers are drawn beneath the
/// dimmer. It starts a run of its own with events turned on instead of using the shared base class.
/// </summary>
public sealed class FloatingNumberLayerTests
{
    [Theory]
    [InlineData("reward list")]
    [InlineData("reward cards")]
    [InlineData("chooser")]
    [InlineData("shop")]
    [InlineData("event")]
    internal void TheFieldsFloatingNumbersStayUnderAPanelsDimmer(string panel)
    {
        using var run = new RunDriver(new() { Events = true });
        switch (panel)
        {
            case "reward list":
                GameMgr._RewardUI.OpenList(1, mayReroll: false);
                break;
            case "reward cards":
                GameMgr._RewardUI.OpenList(3, mayReroll: false);
                GameMgr._RewardUI.GetLegendCardBtn();
                break;
            case "chooser":
                GameMgr._DeckViewMgr.SetDeleteView();
                break;
            case "shop":
                // The merchant has to arrive and begin selling before a click on his marker can
                // open the shop.
                GameMgr._RewardUI.SendMerchant(0);
                run.StepUntil(() => GameMgr._RewardUI.m_MerchantState == Merchant.Selling);
                run.Click(run.Find<MerchantIcon>().Marker);
                break;
            case "event":
                GameMgr._RandEvent.EventCall(0);
                break;
        }
        // The panels open by different paths, so the test waits for the dimmer itself and not for
        // a set time.
        run.StepUntil(() => run.All<Dimmer>(d => d.IsLive).Count > 0);
        // Numbers that rise as the panel opens, and the gold that it pays out behind it.
        GameMgr._BEffectMgr.ActiveGoldBonus_Enemy(new(0, -1, 0), 8);
        GameMgr._BEffectMgr.ActiveGoldBonus(new(1, -1, 0), 42);
        GameMgr._BEffectMgr.ActivePopBonus(new(2, -1, 0), 1);
        run.Step(3);
        var dimmer = run.All<Dimmer>(d => d.IsLive).First();
        var numbers = run.All<FloatingNumber>(n => n.IsLive);
        // Without a live number the loop below would pass with nothing checked.
        Assert.NotEmpty(numbers);
        // The text itself is compared with the dimmer, since it is the part that would shine
        // through.
        foreach (var number in numbers)
            Assert.True(Stacking.IsAbove(dimmer, number.Txt_GoldValue), $"{number.Txt_GoldValue.Text} over the {panel}'s dimmer");
    }
}
