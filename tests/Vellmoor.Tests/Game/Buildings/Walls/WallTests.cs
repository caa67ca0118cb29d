/*
 * Runs a whole game through RunDriver and checks how walls take damage, break, block building, get
 * repaired and show all this on their panels. Each test puts the walls and enemies into a state,
 * by direct calls or by pointer presses, then steps the game's time and reads the result from the
 * wall, its panel or the tile row. Holds, thorns and scaffolds depend on stepped time, so the
 * seconds between the calls are part of what is tested. Wall and Panel stand for the right wall of
 * the run; tests that need the left one take it from the run.
 */
namespace Vellmoor.Tests;

public sealed class WallTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each row of a theory gets
    /// its own run and no damage or broken wall carries over; Dispose then ends that run.
    /// </summary>
    readonly RunDriver run = new();

    Wall Wall => run.RightWall;
    WallUI Panel => Wall.m_WallUI;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The second argument of Enumerable.Range is a count, so the open tiles are positions 0 to 6.
    /// The right wall stands at 8.8, which is why 8 passes WallSafeCheck and 9 does not.
    /// </summary>
    [Fact]
    public void ARunStartsBetweenTwoWallsThatOpenTheGroundBehindThem()
    {
        var walls = GameMgr._WallMgr;
        Assert.Equal([-8.8f, 8.8f], run.Walls.Select(wall => MathF.Round(wall.X, 2)));
        Assert.Equal(Enumerable.Range(0, 7), OpenTiles());
        Assert.Equal([18, 18], walls.List_WallReady.Select(slot => slot.m_TileIndex));
        Assert.Equal(13.8f, walls.m_RightLimit, 0.01f);
        Assert.Equal([-4f, 4.4f], walls.List_WallLine.Select(line => MathF.Round(line.X, 2)));
        Assert.True(walls.WallSafeCheck(8) && !walls.WallSafeCheck(9));
        Assert.Same(run.LeftWall, GameMgr._BuildingMgr.GetShortestWall(0));
    }

    /// <summary>
    /// The floor of one comes before the shield: an attack of 0 still costs 1 HP, while a shield of
    /// 10 takes an attack of 4 down to 0. The king's 4 counts three times, which gives 12.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Enemy1, 4, 0, 4)]
    [InlineData(UnitKind.Enemy1, 0, 0, 1)]
    [InlineData(UnitKind.WeaselKing, 4, 0, 12)]
    [InlineData(UnitKind.Enemy1, 4, 3, 1)]
    [InlineData(UnitKind.Enemy1, 4, 10, 0)]
    internal void AHitTakesAtLeastOneAndABossTripleLessTheShield(UnitKind kind, int attack, int shield, int lost)
    {
        // SetHP adds a signed amount, so the wall starts ten points down; the HP to compare with
        // is read only after that.
        Panel.SetHP(-10);
        var before = Panel.m_HP;
        Wall.m_Buff.BuffSet(BuffIdx.Shield, shield, 10);
        Wall.BeAttacked(StandIn.Place(kind, 10, attack: attack));
        Assert.Equal(before - lost, Panel.m_HP);
    }

    [Fact]
    public void ThePictureChangesBelowHalfOfTheBaseMaximumAndAnUpgradeRefillsTheWall()
    {
        var (baseHP, upgradedHP) = (Panel.m_MaxHP, GameMgr._DeckMgr.Record(CardNo.Wall, true).Effect_ValueA);
        // The minus is applied before the integer division, which rounds toward zero. A maximum of
        // 150 goes down to exactly 75 and one of 151 to 76, so the wall is never below half yet
        // and the single point taken next crosses the line in both cases.
        Wall.SetHP(-(int)baseHP / 2);
        Assert.Equal(WallState.Basic, Wall.m_WallState);
        Wall.SetHP(-1);
        Assert.Same(Art.Get("GameScene/Map/Building/Build18_1_1"), Wall.Img_Wall.Sprite);

        // The wall is below half here, so the full gauge and the undamaged picture of level 2 show
        // that the upgrade refilled it as well as raising its maximum.
        Wall.SetLevel(2);
        Assert.Equal($"{upgradedHP} / {upgradedHP}", Panel.Txt_Gauge.Text);
        Assert.Same(Art.Get("GameScene/Map/Building/Build18_2_0"), Wall.Img_Wall.Sprite);
    }

    [Fact]
    public void ALowerMaximumNeverLeavesAStandingWallWithoutHP()
    {
        // HP and maximum stop at 1 so the wall does not count as broken, yet m_CardHP keeps the
        // whole -500 rather than the part that took effect.
        Panel.HP_MaxUpdate(-500, cardCheck: true);
        Assert.Equal((1, 1, -500, false), (Panel.m_HP, Panel.m_MaxHP, Panel.m_CardHP, Wall.m_Repair));
        // The other end of the range: however large the maximum grows, the gauge reads no more
        // than 9999.
        Panel.HP_MaxUpdate(20000, cardCheck: false);
        Assert.Equal("9999 / 9999", Panel.Txt_Gauge.Text);
    }

    [Theory]
    [InlineData(false, "122.5 / 172.5")]
    [InlineData(true, "122 / 172.5")]
    public void AFractionalMaximumShowsTheHPOfAHitButNotOfARepairWithDecimals(bool repair, string shown)
    {
        // The shop adds 15 percent to a base of 150, which makes 172.5; fifty less is 122.5.
        RunDriver.Erect(CardNo.MasonryShop).m_CardInfo.Effect_ValueA = 15;
        Panel.HP_MaxUpdate(150 - (int)Panel.m_MaxHP, cardCheck: false);
        // Adding the whole maximum fills the wall from any HP, because SetHP stops at the maximum;
        // without this the HP after the loss would depend on where it stood before.
        Panel.SetHP(Panel.m_MaxSum);
        // Both ways leave m_HP at 122.5 and only the text differs: the loss through the wall shows
        // the half, the one given straight to the panel shows 122.
        Assert.True(repair ? Panel.SetHP(-50f) : Wall.SetHP(-50));
        Assert.Equal((shown, 122.5f), (Panel.Txt_Gauge.Text, Panel.m_HP));
    }

    /// <summary>
    /// The two applications add up to 8, so the first hit takes the brawler from 50 to 42, while
    /// the archer keeps its 50. The second application lasts 4 seconds and ends the first one's 10
    /// with it, so after 4.2 seconds another hit costs the brawler nothing.
    /// </summary>
    [Fact]
    public void ThornsAddUpSpareShootersAndEndWithTheLatestApplication()
    {
        var (brawler, archer) = (StandIn.Place(UnitKind.Enemy1, 10, hp: 50), StandIn.Place(UnitKind.LizardBow, 14, hp: 50));
        Wall.ReflectSet(5, 0, 10);
        Wall.ReflectSet(3, 0, 4);
        Wall.BeAttacked(brawler);
        Wall.BeAttacked(archer);
        run.StepSeconds(4.2f);
        Wall.BeAttacked(brawler);
        Assert.Equal((42, 50, false), (brawler.m_HP, archer.m_HP, Wall.Img_Thorn.Active));
    }

    [Fact]
    public void ACloakedOrBrokenWallTakesNoHitAndItsAttackerLetsGo()
    {
        // An attack of 1000 is far more than the wall's HP, so the same enemy shows both cases: no
        // loss at all while the wall is cloaked, and a break at one blow once it is not.
        var enemy = StandIn.Place(UnitKind.Enemy1, 10, attack: 1000);
        Wall.GhostImgSet(true);
        enemy.m_Wall = Wall;
        Wall.BeAttacked(enemy);
        Assert.Equal((Panel.m_MaxSum, null), (Panel.m_HP, enemy.m_Wall));

        Wall.GhostImgSet(false);
        Wall.ReflectSet(5, 0, 10);
        enemy.m_Wall = Wall;
        Wall.BeAttacked(enemy);
        Assert.Equal((true, null, 10), (Wall.m_Repair, enemy.m_Wall, enemy.m_HP));
        // SetHP returns true here although the HP stays at 0, so its result does not tell whether
        // anything was healed. A broken wall gets HP back through WallRepair.
        Assert.True(Wall.SetHP(50));
        Assert.Equal(0, Panel.m_HP);
    }

    [Fact]
    public void OnlyTheOutermostBreakLocksTilesAndTheOuterRepairWaitsForTheInner()
    {
        var outer = RunDriver.AddWall();
        // Taken while both right walls stand, to compare with the limit at the end, when the outer
        // wall stands and the inner one is broken.
        var limit = GameMgr._WallMgr.m_RightLimit;
        RunDriver.BreakWall(outer);
        Assert.Equal(Enumerable.Range(0, 7), OpenTiles());
        Assert.True(outer.m_WallUI.m_RepairUI.Active);

        // With both right walls down no tile of the row is open, and the outer wall's repair
        // button goes away until the inner wall is repaired.
        RunDriver.BreakWall(Wall);
        Assert.Empty(OpenTiles());
        Assert.False(outer.m_WallUI.m_RepairUI.Active);
        Assert.Single(GameMgr._WallMgr.List_WallLine);

        Wall.WallRepair(Panel.m_MaxSum);
        Assert.True(outer.m_WallUI.m_RepairUI.Active);
        // One point of HP is enough for the outer wall to stand. When the inner wall then breaks,
        // the ground stays open on both sides of it, positions 0 to 6 and 9 to 16.
        outer.WallRepair(1);
        RunDriver.BreakWall(Wall);
        Assert.Equal([.. Enumerable.Range(0, 7), .. Enumerable.Range(9, 8)], OpenTiles());
        Assert.Equal((WallState.Stop, limit), (outer.m_WallState, GameMgr._WallMgr.m_RightLimit));
    }

    [Fact]
    public void HoldingTheButtonRepairsUnlessAnEnemyHasGotPast()
    {
        var (wall, repair) = (run.LeftWall, run.LeftWall.m_WallUI.m_RepairUI);
        RunDriver.BreakWall(wall);
        run.Press(repair.Button);
        run.StepSeconds(2);
        run.Release();
        run.StepSeconds(1);
        // Two seconds held and one released leave 1.5, so the time gained drains at about half the
        // speed it fills instead of dropping to zero.
        Assert.Equal(1.5f, repair.m_Time, 0.15f);

        run.Press();
        // The left wall stands at -8.8, so -5 is inside it and -12, used below, is outside. The
        // enemy is added to the wave's list by hand, unlike the attackers above that are passed
        // straight to BeAttacked.
        var intruder = StandIn.Place(UnitKind.Enemy1, -5);
        GameMgr._WaveMgr.List_Enemy.Add(intruder);
        run.StepSeconds(2);
        Assert.True(wall.m_Repair);

        intruder.X = -12;
        run.Release();
        run.Press();
        // One second would be too short from zero; it suffices because the refused hold kept the
        // time it had gained.
        run.StepSeconds(1);
        Assert.Equal((false, false, wall.m_WallUI.m_MaxSum), (wall.m_Repair, repair.Active, wall.m_WallUI.m_HP));
        Assert.Equal([wall, Wall], run.Walls);
    }

    /// <summary>
    /// An enemy that walks past a broken wall while its hammer is held lets the whole hold run and then refuses it, and
    /// a pause hides the line that said so: the hammer greys as soon as the enemy is past, and its note says why, paused
    /// or not, where it said to hold the hammer down.
    /// </summary>
    [Fact]
    public void AHammerThatCannotRepairForAnEnemyPastItStandsGreyAndItsNoteSaysWhy()
    {
        var (wall, repair) = (run.LeftWall, run.LeftWall.m_WallUI.m_RepairUI);
        RunDriver.BreakWall(wall);
        var (hold, refusal) = ("Hold the hammer down for 3s to repair", AlarmMgr.CentreText(Mid_Alarm.Repair));
        var lizard = StandIn.Place(UnitKind.Enemy1, wall.X - 2);
        GameMgr._WaveMgr.List_Enemy.Add(lizard);
        run.MoveTo(repair.Button);
        run.Step();
        Assert.Equal((false, Look.Plain), (repair.IsBlocked, repair.Button.Face.Look));
        Assert.True(run.ShowsText(hold));

        run.Press();
        run.StepSeconds(1);
        lizard.X = wall.X + 2;
        run.Step();
        Assert.Equal((true, Look.Grey), (repair.IsBlocked, repair.Button.Face.Look));
        // With the second before it this makes over 3.5 seconds of holding, more than the 3 the
        // note asks for, so the wall stays broken because of the enemy and not for want of time.
        run.StepSeconds(2.5f);
        run.Release();
        run.Click(GameMgr._KeyMap.Btn_Pause);
        // The click on the pause button took the pointer off the hammer, and the note shows only
        // while the pointer is over it.
        run.MoveTo(repair.Button);
        Assert.True(wall.m_Repair);
        Assert.True(run.ShowsText(refusal), "the note does not say why");
        Assert.False(run.ShowsText(hold));

        // The game is still paused here, so the hammer's look and note must follow the enemy
        // without game time passing.
        lizard.X = wall.X - 2;
        run.Step();
        Assert.Equal((false, Look.Plain), (repair.IsBlocked, repair.Button.Face.Look));
        Assert.True(run.ShowsText(hold));
    }

    /// <summary>
    /// The refusal is read whether the game runs or stands paused, and while an arriving wave's banner shows: over the
    /// Paused banner its red line lay across the banner's red cloth, and an older line above it across the wave's. The
    /// lines take the room between and around the banners, clear of the wave's plate at the top.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 2)]
    [InlineData(true, true, 5)]
    public void ARepairRefusedForAnEnemyInsideSaysSoWhereItCanBeRead(bool paused, bool announced, int lines)
    {
        var repair = run.LeftWall.m_WallUI.m_RepairUI;
        RunDriver.BreakWall(run.LeftWall);
        GameMgr._WaveMgr.List_Enemy.Add(StandIn.Place(UnitKind.Enemy1, -5));
        run.WaitForHand();
        if (announced)
        {
            run.Find<WaveCounter>().Announce(3);
            run.StepSeconds(0.4f);
        }
        if (paused)
            run.Click(GameMgr._KeyMap.Btn_Pause);
        // The refusal is one of the counted lines, so two lines take one alarm from this list and
        // five take all four.
        Mid_Alarm[] others = [Mid_Alarm.Gold, Mid_Alarm.Pop, Mid_Alarm.CardFull, Mid_Alarm.Unit_Wall];
        foreach (var other in others[..(lines - 1)])
            GameMgr._AlarmMgr.TxtAlarmSet(other);
        run.Click(repair.Button);

        var shown = run.Find<CentreAlarms>().Children.OfType<Label>().Where(label => label.IsLive).ToList();
        string[] said = [Texts.Get("alarm.centre.Repair"), .. others[..(lines - 1)].Select(other => Texts.Get($"alarm.centre.{other}"))];
        Assert.Equal(said.Order(), shown.Select(line => line.Text).Order());
        var banners = new List<(string What, Widget? Part)>
        {
            ("the Paused banner", GameMgr._KeyMap.Obj_PauseTxt.IsLive ? GameMgr._KeyMap.Obj_PauseTxt : null),
            ("the wave's banner", GameMgr._WaveMgr.ArrivingBanner),
            ("the wave's plate", run.Find<WaveCounter>().Txt_WaveTxt.Parent as Widget),
        };
        // Makes sure the banners asked for are really up and the others are not; a missing banner
        // is left out of the overlap check below, which would then pass without testing it.
        Assert.Equal((paused, announced), (banners[0].Part is not null, banners[1].Part is not null));
        run.StepSeconds(0.4f);
        foreach (var line in shown)
        {
            foreach (var (what, part) in banners.Where(banner => banner.Part is not null))
                Assert.False(Clearance.Box(line).Overlaps(Clearance.Box(part!)), $"\"{line.Text}\" at {Clearance.Box(line)} lies on {what} at {Clearance.Box(part!)}");
        }
        Assert.True(run.LeftWall.m_Repair);
    }

    [Fact]
    public void ARepairScaffoldSinksAllTheWayAndRisesFromThereAtTheNextPress()
    {
        var repair = run.LeftWall.m_WallUI.m_RepairUI;
        RunDriver.BreakWall(run.LeftWall);
        run.Press(repair.Button);
        // Half a second is too short to finish the repair, and the two seconds after the release
        // give the scaffold time to sink fully and switch itself off.
        run.StepSeconds(0.5f);
        run.Release();
        run.StepSeconds(2);
        var scaffold = repair.m_BuildEffect!;
        Assert.False(scaffold.Active);
        Assert.Equal(-1.61f, scaffold.Img_Bone.Y, 0.0001f);
    }

    [Fact]
    public void TheRepairButtonOfABrokenWallIsDrawnOverTheBadgesOfItsGarrison()
    {
        var soldier = run.Recruit(CardNo.MilitiaShield);
        soldier.m_Buff.BuffSet(BuffIdx.Shield, 3, NewBuff.Permanent);
        RunDriver.BreakWall(Wall);
        var (button, badge) = (Panel.m_RepairUI.Button, soldier.m_Buff.Dic_BuffSlot[BuffIdx.Shield].m_Slot);
        // Both must be showing first, since the draw order of a hidden button or badge would prove
        // nothing.
        Assert.True(Stacking.IsShownAt(button, button.XY) && badge.Active);
        Assert.True(Stacking.IsAbove(button, badge));
        Assert.False(Stacking.IsAbove(badge, button));
    }

    [Fact]
    public void AMasonryShopRaisesTheMaximumOfABrokenWallWithoutHealingItAndItsRepairFillsIt()
    {
        var outer = RunDriver.AddWall(right: true);
        RunDriver.BreakWall(outer);
        var shop = RunDriver.Erect(CardNo.MasonryShop, position: 2);
        // The shop adds 30 percent: 150 becomes 195. The broken wall gets the new maximum but
        // stays at 0 HP, while the standing inner wall rises to 195 HP with it and drops back to
        // 150 when the shop is destroyed.
        Assert.Equal((0f, 195f), (outer.m_WallUI.m_HP, outer.m_WallUI.m_MaxSum));
        outer.WallRepair(outer.m_WallUI.m_MaxSum);
        Assert.Equal((195f, 195f), (outer.m_WallUI.m_HP, Panel.m_HP));

        RunDriver.BreakWall(outer);
        shop.BuildingDestroy();
        Assert.Equal((0f, 150f, 150f), (outer.m_WallUI.m_HP, outer.m_WallUI.m_MaxSum, Panel.m_HP));
        outer.WallRepair(outer.m_WallUI.m_MaxSum);
        Assert.Equal("150 / 150", outer.m_WallUI.Txt_Gauge.Text);
    }

    /// <summary>
    /// The post is an offset from the wall. Bowmen stand on its inner side, so the sign turns with
    /// the side, while the shield bearer of the right wall stands outside at 0.9 and has no reach
    /// to mark.
    /// </summary>
    [Theory]
    [InlineData(CardNo.MilitiaBow, true, -0.8f, 12)]
    [InlineData(CardNo.MilitiaBow, false, 0.8f, 12)]
    [InlineData(CardNo.MilitiaShield, true, 0.9f, 0)]
    public void AnArmyCardShowsItsPostAndReach(int card, bool right, float post, int marks)
    {
        var wall = right ? Wall : run.LeftWall;
        wall.GlowSet(true, ColorType.Green, card);
        Assert.Equal((post, marks), (wall.m_ArrangeLine.Obj_Arrow.LocalX, wall.m_ArrangeLine.MarkXs.Count()));
        // A glow without a card must clear the marks of the card before it.
        wall.GlowSet(true, ColorType.White);
        Assert.Empty(wall.m_ArrangeLine.MarkXs);
    }

    /// <summary>
    /// A reach of 2 gives two marks on a side, 0.9 apart and nearest first. The catapult's marks
    /// lie only on the side asked for, the storage's on both, and the farm has none even with the
    /// same value.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Catapult, true, new[] { 6.75f, 7.65f })]
    [InlineData(CardNo.Catapult, false, new[] { -6.75f, -7.65f })]
    [InlineData(CardNo.Storage, true, new[] { 1.35f, 2.25f, -1.35f, -2.25f })]
    [InlineData(CardNo.Farm, true, new float[0])]
    public void ABuildingsReachIsCountedFromItsEdges(int card, bool right, float[] marks)
    {
        var line = run.Add(new ArrangeLine());
        line.ArrangeSet(new CardInfo { Index = card, Effect_ValueD = 2 }, right);
        Assert.Equal(marks, line.MarkXs.Select(x => MathF.Round(x, 2)));
    }

    /// <summary>
    /// A tile counts as open when its m_BuildEnable is false. Only the right row is read, in list
    /// order, so the expected positions must be in that order too.
    /// </summary>
    static IEnumerable<int> OpenTiles() =>
        GameMgr._GroundTileMgr.List_RTile.Where(tile => !tile.m_BuildEnable).Select(tile => tile.RowPosition);
}
