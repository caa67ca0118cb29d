/*
 * Checks which units an attack range takes as targets, when it drops them and how far a blow
 * reaches. Most tests put an enemy or a recruited soldier against straw opponents at exact
 * distances, step the run so that the boxes report their contacts, and then read the range's lists
 * or target fields. The order matters: a kind, position or box is set first, and a box is switched
 * off and on where its contact has to be reported afresh. The reach, release and last-blow tests
 * call the check itself, so that no step moves anyone in between.
 */
namespace Vellmoor.Tests;

/// <summary>The target box: what an enemy takes on, what it lets go of, and the reach of a blow.</summary>
public sealed class TargetingTests : EnemyTestBase
{
    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    public void AnEnemyLetsGoOfATargetThatIsMoreThanTenAway(float apart, bool keeps)
    {
        var enemy = Afield(UnitKind.Enemy1);
        var soldier = StrawSoldier.Place(enemy.X - apart);
        enemy.m_Enemy = soldier;
        // Called directly, without a step, so the gap is still exactly the row's: a target at 10
        // is kept, one at 10.01 is dropped.
        enemy.m_AttackRange.RangeOutCheck();
        Assert.Equal(keeps, enemy.m_Enemy == soldier);
    }

    [Theory]
    [InlineData((int)UnitKind.Enemy1, (int)UnitKind.Sword, true)]
    [InlineData((int)UnitKind.SuicideRat, (int)UnitKind.Sword, false)]
    [InlineData((int)UnitKind.Spitter, (int)UnitKind.Sword, false)]
    [InlineData((int)UnitKind.Spitter, (int)UnitKind.Watch, true)]
    [InlineData((int)UnitKind.Spitter, (int)UnitKind.BowM, true)]
    [InlineData((int)UnitKind.DeathSpitter, (int)UnitKind.Watch, true)]
    [InlineData((int)UnitKind.DeathSpitter, (int)UnitKind.WatchMan, false)]
    [InlineData((int)UnitKind.B_WeaselArtillery, (int)UnitKind.Sword, false)]
    [InlineData((int)UnitKind.B_WeaselShip, (int)UnitKind.Sword, false)]
    public void SomeEnemiesCareOnlyForSomeSoldiers(int enemyKind, int soldierKind, bool takes)
    {
        var enemy = Afield((UnitKind)enemyKind);
        var soldier = SoldierBefore(enemy, (UnitKind)soldierKind);
        // The lists are filled by contacts between boxes, which are found only as the run steps.
        run.Step(2);
        Assert.Equal(takes, enemy.m_AttackRange.List_AttackUnit.Contains(soldier));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    public void AnEnemyTakesOnlyAWallThatIsStillAheadOfIt(float beyond, bool takes)
    {
        var enemy = Afield(UnitKind.Enemy1);
        enemy.X = Wall.X + beyond;
        // The enemy was moved by hand, so its box is switched off and on to make the wall a new
        // contact, judged from the new place.
        enemy.m_AttackRange.m_BoxCollider.Enabled = false;
        enemy.m_AttackRange.m_BoxCollider.Enabled = true;
        run.Step();
        Assert.Equal(takes, enemy.m_Wall == Wall);
    }

    /// <summary>A battery's box is drawn anew at each entrance, from two narrower to one wider than its reach.</summary>
    [Fact]
    public void ABatterysBoxIsDrawnAnewAtEachEntrance()
    {
        var widths = new HashSet<float>();
        // The width varies between entrances, so many are needed to see all four. If each were
        // equally likely, forty draws would miss one about 4 times in 100,000.
        for (var entrance = 0; entrance < 40; entrance++)
        {
            var gunner = Afield(UnitKind.B_WeaselArtillery);
            widths.Add(gunner.m_AttackRange.m_BoxCollider.Size.X - gunner.m_AttackRange.m_AttackRange);
            gunner.UnitRunAway(false);
            // Waiting until the gunner is free in its pool lets a later entrance use it again, so
            // the test covers a redraw on return as well.
            run.StepUntil(() => Waves.PoolOf(UnitKind.B_WeaselArtillery).Free.Contains(gunner), withinSeconds: 3);
        }
        Assert.Equal([-2f, -1f, 0f, 1f], widths.Order());
    }

    [Theory]
    [InlineData((int)UnitKind.WeaselKing, 2.0f)]
    [InlineData((int)UnitKind.D_Pharaoh, 2.25f)]
    [InlineData((int)UnitKind.Enemy1, 0.25f)]
    public void TheGreatBossesAreReachedFartherOffThanTheirBodies(int kind, float bulk)
    {
        var soldier = run.Recruit(CardNo.SwordM2);
        var reach = soldier.m_AttackRange.AtkRange + bulk;
        var boss = StrawFoe.Place(soldier.X + reach - 0.01f);
        boss.m_Index = (UnitKind)kind;
        Assert.True(soldier.m_AttackRange.InBoxCheck(boss));
        // The boss stood 0.01 inside the limit and now stands 0.01 outside it. For a bulk of 2.0
        // the limit is the soldier's AtkRange plus 2.0, measured between the two X positions.
        boss.X += 0.02f;
        Assert.False(soldier.m_AttackRange.InBoxCheck(boss));
    }

    [Theory]
    [InlineData((int)UnitKind.Enemy1, (int)UnitKind.Sword, 12f, 1)]
    [InlineData((int)UnitKind.Enemy1, (int)UnitKind.HeavyCavarly, 1.4f, 1)]
    [InlineData((int)UnitKind.Enemy1, (int)UnitKind.HeavyCavarly, 1.6f, 0)]
    [InlineData((int)UnitKind.Hunter, (int)UnitKind.Sword, 1.4f, 0)]
    public void ASoldierRetreatingUnderOrdersTakesOneLastBlow(int enemyKind, int soldierKind, float apart, int blows)
    {
        var enemy = Afield((UnitKind)enemyKind);
        var soldier = SoldierBefore(enemy, (UnitKind)soldierKind);
        run.Step();
        enemy.m_Enemy = soldier;

        soldier.m_Buff.BuffSet(BuffIdx.Order, 1, 30);
        // The soldier must be the enemy's target and under the Order buff before its box goes, so
        // that the contact ends as a retreat and not as an ordinary loss.
        soldier.m_Box2d.Enabled = false;
        run.Step();
        soldier.X = enemy.X - apart;
        enemy.m_State = UnitState.Attack;
        enemy.AttackCheck();
        // The state is set to Attack again so that the second check is a real chance to strike.
        // The count must still be 1 where a blow is due, since the first one clears m_RunUnit.
        enemy.m_State = UnitState.Attack;
        enemy.AttackCheck();
        Assert.Equal(blows, soldier.Blows);
        if (blows > 0)
            Assert.Null(enemy.m_AttackRange.m_RunUnit);
    }

    [Theory]
    [InlineData(CardNo.Slash, 0, true)]
    [InlineData(CardNo.GrowthSerum, 0, false)]
    [InlineData(CardNo.Slash, 5.5f, false)]
    public void AHeldCardAimedAtEnemiesOutlinesTheOneUnderIt(int number, float beyondLimit, bool aims)
    {
        run.SetGold(999);
        var enemy = Afield(UnitKind.Enemy1);
        enemy.StunSet(60, null);
        // The first two rows put the enemy 0.5 past the right limit, where Slash still aims; the
        // last puts it 6 past, where the same card does not. The long stun keeps it from walking
        // off meanwhile.
        enemy.X = GameMgr._WallMgr.m_RightLimit + beyondLimit + 0.5f;
        GameMgr._ScreenScroll.CameraMoveBy(new(enemy.X - 4, run.Scene.Camera.Y), 0.1f);
        var card = run.GiveCard(number);
        run.PickUp(card);
        run.Carry(card, new(enemy.X, enemy.Y + 0.5f));
        run.StepSeconds(0.5f);
        // The card has to have reached the enemy in each row, or the rows that expect no aim would
        // pass for the wrong reason.
        Assert.Equal(enemy.X, card.X, 0.3f);
        Assert.Equal((aims, aims), (enemy.m_Outline, card.m_Unit == enemy));
        run.Release();
        run.StepSeconds(0.5f);
        Assert.False(enemy.m_Outline);
    }

    /// <summary>A soldier in a crowd, with many in reach already, takes each foe that it saw coming into reach once.</summary>
    [Fact]
    public void ASoldierTakesEachFoeThatComesIntoReachOnceAlsoInACrowd()
    {
        run.AlarmRightSide();
        var soldier = run.Recruit(CardNo.SwordM2);
        var range = soldier.m_AttackRange;
        // The foes placed at reach plus 2 must be in sight but not yet in reach. If half of
        // m_MoveRange were smaller than that, they would not be seen at all.
        Assert.True(range.m_MoveCheck && range.m_MoveRange / 2 > range.AtkRange + 2);
        var near = Enumerable.Range(0, 20).Select(i => StrawFoe.Place(soldier.X + range.AtkRange * i / 40)).ToList();
        var coming = Enumerable.Range(0, 20).Select(_ => StrawFoe.Place(soldier.X + range.AtkRange + 2)).ToList();
        run.Step(2);
        Assert.Equal((20, 20), (range.List_AttackUnit.Count, range.List_RangeUnit.Count));

        coming.ForEach(foe => foe.X = soldier.X + range.AtkRange / 2);
        run.StepSeconds(0.3f);
        // Compares the whole sequence, so a foe taken twice, left out or added before the near
        // ones fails.
        Assert.Equal([.. near, .. coming], range.List_AttackUnit);
    }

    /// <summary>A range that lost sight of everyone and then sees a foe again looks again as it did the first time.</summary>
    [Fact]
    public void ASoldierThatLostSightOfEveryoneTakesTheNextFoeThatComesIntoReach()
    {
        run.AlarmRightSide();
        var soldier = run.Recruit(CardNo.SwordM2);
        var range = soldier.m_AttackRange;
        foreach (var round in Enumerable.Range(0, 2))
        {
            var foe = StrawFoe.Place(soldier.X + range.AtkRange + 2);
            run.Step(2);
            Assert.Equal((0, 1), (range.List_AttackUnit.Count, range.List_RangeUnit.Count));
            foe.X = soldier.X + range.AtkRange / 2;
            run.StepSeconds(0.3f);
            Assert.Equal([foe], range.List_AttackUnit);

            // Far outside the sight, so both lists empty. The second round then starts from a
            // range that has lost everyone, and this foe stays too far off to be counted in it.
            foe.X = soldier.X + range.m_MoveRange * 4;
            run.Step(2);
            Assert.Equal((0, 0), (range.List_AttackUnit.Count, range.List_RangeUnit.Count));
        }
    }

    /// <summary>A straw soldier of this kind just before the enemy, whose box reports what it touches as that kind.</summary>
    static StrawSoldier SoldierBefore(GameUnit enemy, UnitKind kind)
    {
        var soldier = StrawSoldier.Place(enemy.X - 0.5f);
        soldier.m_Index = kind;
        // The kind is set after the soldier is placed, so its box is switched off and on to have
        // the contact judged by the new kind.
        soldier.m_Box2d.Enabled = false;
        soldier.m_Box2d.Enabled = true;
        return soldier;
    }
}
