/*
 * Gives stacks to posted units, steps the simulated clock and reads back the sums, the stack
 * records, the icons and the unit's own figures. BuffSet returns its stack, while Give takes a
 * record that may have served before, so tests of Give look it up in Stacks. Two tables map a name
 * to a way of ending a stack, and theories pick from them by that name. Time.Scale and m_GameOver
 * are shared state that changes how timers run, so a test that sets one midway and goes on must
 * set it back first.
 */
namespace Vellmoor.Tests;

/// <summary>The buff holder: stacks, their running sums and timers, their icons, and the kinds that it acts on itself.</summary>
public sealed class BuffTests : ArmyTest
{
    [Fact]
    public void StacksAddUpUnderOneIconAndRunOutOneByOne()
    {
        var buffs = Post(CardNo.SwordM2).m_Buff;
        buffs.BuffSet(BuffIdx.AtkUp, 3, 5);
        buffs.BuffSet(BuffIdx.AtkUp, 2, 10);
        // The icon is held from here on, because its slot can no longer be looked up once the last
        // stack is gone.
        var icon = buffs.Dic_BuffSlot[BuffIdx.AtkUp].m_Slot;
        Assert.Equal((5f, "5"), (buffs.GetValue(BuffIdx.AtkUp), icon.Number));

        // The 3 runs out at 5 seconds and the 2 at 10, so the sum goes from 5 to 2 to 0.
        Run.StepSeconds(5.1f);
        Assert.Equal((2f, "2"), (buffs.GetValue(BuffIdx.AtkUp), icon.Number));
        Run.StepSeconds(5);
        Assert.False(buffs.BufCheck(BuffIdx.AtkUp));
        Assert.Equal(0, buffs.GetValue(BuffIdx.AtkUp));
        Assert.False(icon.Active);
    }

    [Fact]
    public void NothingRunsOutWhileTimeStandsStill()
    {
        var soldier = Post(CardNo.SwordM2);
        soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 1);
        soldier.m_Buff.BuffSet(BuffIdx.Curse, 2, NewBuff.Permanent);
        var hp = soldier.m_HP;
        Time.Scale = 0;
        // Eight seconds would be enough for the one-second stack to end and for the curse to
        // strike at five.
        Run.StepSeconds(8);
        Assert.Equal((3f, hp), (soldier.m_Buff.GetValue(BuffIdx.AtkUp), soldier.m_HP));
        Time.Scale = 1;
        // The stack still has its whole second, since none of the standstill was counted.
        Run.StepSeconds(1.1f);
        Assert.False(soldier.m_Buff.BufCheck(BuffIdx.AtkUp));
    }

    /// <summary>Each way of taking one stack out: it stops that stack's timer, so its value comes off once only.</summary>
    static readonly Dictionary<string, Action<NewBuff, BufInfo2>> Removals = new()
    {
        ["by value and duration"] = (buffs, stack) => buffs.SelectValueOff(BuffIdx.SpdUp, 0.2f, 10),
        ["by value"] = (buffs, stack) => buffs.SelectValueOff(BuffIdx.SpdUp, 0.2f),
        ["by value and time left"] = (buffs, stack) => buffs.SelectValueOff_Cond(BuffIdx.SpdUp, 0.2f, 10),
        ["by its timer"] = (buffs, stack) => buffs.SelectValueOff(BuffIdx.SpdUp, stack._corhandle),
        ["by the timer, asking"] = (buffs, stack) => Assert.True(buffs.IsCorRunning(BuffIdx.SpdUp, stack._corhandle)),
    };

    [Theory]
    [InlineData("by value and duration")]
    [InlineData("by value")]
    [InlineData("by value and time left")]
    [InlineData("by its timer")]
    [InlineData("by the timer, asking")]
    public void AStackTakenOutComesOffOnceAndItsTimerEnds(string way)
    {
        var soldier = Post(CardNo.SwordM2);
        var buffs = soldier.m_Buff;
        var taken = buffs.BuffSet(BuffIdx.SpdUp, 0.2f, 10);
        buffs.BuffSet(BuffIdx.SpdUp, 0.5f, 30);
        // Brings the speed up to date with both stacks, so that the drop after the removal can be
        // seen.
        soldier.MoveSpeedUpdate();
        var speed = soldier.m_MoveSpeed;
        // Leaves 9 of the 10 seconds. The removal by duration must still match the 10 that was
        // given, and the one by time left accepts 9 against 10.
        Run.StepSeconds(1);

        Removals[way](buffs, taken);
        Assert.Equal(0.5f, buffs.GetValue(BuffIdx.SpdUp), 0.0001f);
        Assert.True(soldier.m_MoveSpeed < speed);
        // This passes the removed stack's own end. A timer still running would take off another
        // 0.2 and leave 0.3.
        Run.StepSeconds(10);
        Assert.Equal(0.5f, buffs.GetValue(BuffIdx.SpdUp), 0.0001f);
        Assert.Single(buffs.Stacks, stack => stack.Index == BuffIdx.SpdUp);
    }

    /// <summary>
    /// Stacks of one frame and the same seconds share a countdown, yet each counts and runs out at its own place among
    /// the routines: a routine started between two of them sees the first counted and gone before the second.
    /// </summary>
    [Fact]
    public void StacksOfOneCastCountAndRunOutEachAtItsOwnPlaceAmongTheRoutines()
    {
        // Three units keep the sums apart, while the order of the calls below fixes the order of
        // the routines.
        var (first, second, third) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        var seen = new List<string>();
        // Watch captures this variable before it is set. It waits a frame before its first read,
        // so it never meets the null.
        BufInfo2 b = null!;
        var a = first.m_Buff.BuffSet(BuffIdx.AtkUp, 1, 0.2f);
        first.Run(Watch());
        b = second.m_Buff.BuffSet(BuffIdx.AtkUp, 1, 0.2f);
        var stopped = third.m_Buff.BuffSet(BuffIdx.AtkUp, 1, 0.2f);
        // With its routine stopped, this stack neither counts nor ends, though its companions of
        // the same cast do.
        stopped._corhandle.Stop();
        // Nine frames cover the countdown of about six steps and the one row after it.
        Run.Step(9);

        // A stack on its own clock counts 0.2 - 1/30 - 1/30 ... and runs out once that is no longer above zero.
        var (left, expected) = (0.2f, new List<string>());
        // Repeats the subtraction in the same float arithmetic, so that rounding gives the same
        // text and the same number of rows.
        for (var before = left; left > 0; before = left)
        {
            left -= Clock.FrameSeconds;
            // The watcher sits between the two: a has already counted this frame, and b still
            // shows the value from before. In the last row of the loop a is gone and b is still
            // there.
            expected.Add($"{left} {before} {left > 0} True");
        }
        // One frame later b has run out too, and both records keep their final time.
        expected.Add($"{left} {left} False False");
        // The watcher goes on adding rows after the end, so just the predicted ones are compared.
        Assert.Equal(expected, seen.Take(expected.Count));
        Assert.Equal((1f, 0.2f), (third.m_Buff.GetValue(BuffIdx.AtkUp), stopped.time));

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.Frame;
                seen.Add($"{a.time} {b.time} {first.m_Buff.BufCheck(BuffIdx.AtkUp)} {second.m_Buff.BufCheck(BuffIdx.AtkUp)}");
            }
        }
    }

    /// <summary>When the run ends, a stack whose place the frame's routines have passed runs out in the next frame.</summary>
    [Fact]
    public void AtTheEndOfTheRunStacksRunOutAtTheirPlacesAsIfEachHadItsOwnClock()
    {
        var (first, second) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        first.m_Buff.BuffSet(BuffIdx.AtkUp, 1, 60);
        // This routine stands between the two stacks, so the flag is set after the first has had
        // its turn and before the second.
        first.After(Wait.Seconds(1), () => GameMgr._EventMgr.m_GameOver = true);
        second.m_Buff.BuffSet(BuffIdx.AtkUp, 1, 60);
        Run.StepSeconds(1);
        Assert.True(GameMgr._EventMgr.m_GameOver);
        // The second stack sees the flag in this same frame and ends with 59 seconds unserved; the
        // first has to wait for its next turn.
        Assert.Equal((1f, 0f), (first.m_Buff.GetValue(BuffIdx.AtkUp), second.m_Buff.GetValue(BuffIdx.AtkUp)));
        Run.Step();
        Assert.Equal(0f, first.m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void ARemovalThatMatchesNoStackChangesNothing()
    {
        var buffs = Run.PutStrawFoe(Wall.X + 30).m_Buff;
        buffs.BuffSet(BuffIdx.Vulnerable, 10, 200);
        // Leaves 150 of the 200 seconds, the figure that the near misses below are built around.
        Run.StepSeconds(50);
        // The caller names the duration that it gave; a stack that has run for a while still matches.
        buffs.SelectValueOff(BuffIdx.Vulnerable, 10, 150);
        buffs.SelectValueOff(BuffIdx.Vulnerable, 7);
        // The time left, 150, is above the 100 named here, so the stack stays.
        buffs.SelectValueOff_Cond(BuffIdx.Vulnerable, 10, 100);
        // A routine that belongs to no stack matches nothing.
        buffs.SelectValueOff(BuffIdx.Vulnerable, new Routine());
        Assert.Equal((10f, true), (buffs.GetValue(BuffIdx.Vulnerable), buffs.BufCheck(BuffIdx.Vulnerable)));

        // The duration that was given matches, although just 150 seconds of it are left.
        buffs.SelectValueOff(BuffIdx.Vulnerable, 10, 200);
        Assert.Equal((0f, false), (buffs.GetValue(BuffIdx.Vulnerable), buffs.BufCheck(BuffIdx.Vulnerable)));
    }

    /// <summary>Each way in which a given stack goes: its record is used again, but never for two stacks at once.</summary>
    static readonly Dictionary<string, Action<RunDriver, GameUnit>> Goings = new()
    {
        ["runs out with its cast"] = (run, unit) => run.StepSeconds(1.1f),
        // Once the game is over, a stack given counts on a clock of its own, which sees it run out at once.
        ["runs out on its own clock"] = (run, unit) =>
        {
            GameMgr._EventMgr.m_GameOver = true;
            unit.m_Buff.Give(BuffIdx.Training, 2, 1);
            run.Step();
        },
        ["taken out"] = (run, unit) => unit.m_Buff.SelectValueOff(BuffIdx.Training, 1),
        ["cleared with its kind"] = (run, unit) => unit.m_Buff.BuffOff(BuffIdx.Training),
        ["refused"] = (run, unit) => { },
    };

    [Theory]
    [InlineData("runs out with its cast")]
    [InlineData("runs out on its own clock")]
    [InlineData("taken out")]
    [InlineData("cleared with its kind")]
    [InlineData("refused")]
    public void AGivenStackIsAnOrdinaryStackWhoseRecordIsUsedAgainOnceItIsGone(string way)
    {
        var soldier = Post(CardNo.SwordM2);
        var (buffs, maxHP) = (soldier.m_Buff, soldier.m_MaxHP);
        // Zero seconds is the refused case: no stack is made, and the lookup below finds null.
        buffs.Give(BuffIdx.Training, 1, way == "refused" ? 0 : 1);
        var given = buffs.Stacks.SingleOrDefault(stack => stack.Index == BuffIdx.Training);
        Goings[way](Run, soldier);
        // Measured and not assumed, because the ways differ: a Training stack that runs out leaves
        // its value in the maximum HP, and one cleared with its kind does not.
        var gained = soldier.m_MaxHP - maxHP;
        Assert.DoesNotContain(buffs.Stacks, stack => stack.Index == BuffIdx.Training);

        // With the flag still set, the next two stacks would run out at once.
        GameMgr._EventMgr.m_GameOver = false;
        buffs.Give(BuffIdx.Training, 4, 2);
        buffs.Give(BuffIdx.Training, 8, 2);
        var again = buffs.Stacks.Where(stack => stack.Index == BuffIdx.Training).ToList();
        // Two distinct records show that one was not handed out twice. The time of 2 shows that a
        // used record starts afresh.
        Assert.Equal((2, 12f, 2f), (again.Distinct().Count(), buffs.GetValue(BuffIdx.Training), again[0].time));
        if (given is not null)
            Assert.Contains(given, again);
        // They gain as any stack does when they run out.
        Run.StepSeconds(2.1f);
        // Both new stacks pay out in full, 4 + 8, on top of what the first round gained.
        Assert.Equal((gained + 12, false), (soldier.m_MaxHP - maxHP, buffs.BufCheck(BuffIdx.Training)));
    }

    /// <summary>
    /// A rally or an order taken off and given again in one frame reuses its record within the countdown that it has
    /// just left, which another unit's stack still shares.
    /// </summary>
    [Fact]
    public void AGivenStackGivenAgainInItsFrameCountsOnceInTheCountdownThatItLeft()
    {
        var (first, second) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        var (firstHP, secondHP) = (first.m_MaxHP, second.m_MaxHP);
        first.m_Buff.Give(BuffIdx.Training, 1, 2);
        second.m_Buff.Give(BuffIdx.Training, 1, 2);
        var left = first.m_Buff.Stacks.Single(stack => stack.Index == BuffIdx.Training);
        // Clearing the first unit's stack leaves the countdown running for the second unit.
        first.m_Buff.BuffOff(BuffIdx.Training);
        first.m_Buff.Give(BuffIdx.Training, 4, 2);
        Assert.Same(left, first.m_Buff.Stacks.Single(stack => stack.Index == BuffIdx.Training));

        Run.StepSeconds(1);
        // A record entered twice in the countdown would lose two seconds for each one and stand at
        // zero here.
        Assert.Equal(1, first.m_Buff.Stacks.Single(stack => stack.Index == BuffIdx.Training).time, 0.05f);
        Run.StepSeconds(1.1f);
        // The first unit gains just the 4: the cleared stack of 1 pays nothing, and the second
        // unit's stack is not disturbed.
        Assert.Equal((4, 1), (first.m_MaxHP - firstHP, second.m_MaxHP - secondHP));
        Assert.Equal((false, false), (first.m_Buff.BufCheck(BuffIdx.Training), second.m_Buff.BufCheck(BuffIdx.Training)));
        // Waits on past both ends to show that neither stack pays out a second time.
        Run.StepSeconds(2);
        Assert.Equal((4, 1), (first.m_MaxHP - firstHP, second.m_MaxHP - secondHP));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void AStackOfNoTimeIsNotApplied(float seconds)
    {
        var soldier = Post(CardNo.SwordM2);
        var attack = soldier.m_Attack;
        soldier.m_Buff.BuffSet(BuffIdx.Fight, 10, seconds);
        Run.Step();
        Assert.Equal((false, attack), (soldier.m_Buff.BufCheck(BuffIdx.Fight), soldier.m_Attack));
        // A refused stack must not linger in the list either, where a sum of zero would hide it.
        Assert.DoesNotContain(soldier.m_Buff.Stacks, stack => stack.Index == BuffIdx.Fight);
    }

    [Theory]
    [InlineData((int)BuffIdx.Fight)]
    [InlineData((int)BuffIdx.Training)]
    public void FightAndTrainingGainForGoodWhenTheyRunOut(int kind)
    {
        var soldier = Post(CardNo.SwordM2);
        var (attack, hp, maxHP) = (soldier.m_Attack, soldier.m_HP, soldier.m_MaxHP);
        soldier.m_Buff.BuffSet((BuffIdx)kind, 4, 10);
        Run.StepSeconds(9.9f);
        // Until it runs out, the stack changes neither figure.
        Assert.Equal((attack, maxHP), (soldier.m_Attack, soldier.m_MaxHP));
        Run.StepSeconds(0.2f);

        var fight = (BuffIdx)kind == BuffIdx.Fight;
        // Fight pays into the attack and m_PlusAtk, Training into the maximum HP and m_PlusHP; the
        // other pair must stay as it was.
        Assert.Equal(fight ? (attack + 4, 4, maxHP, 0) : (attack, 0, maxHP + 4, 4),
            (soldier.m_Attack, soldier.m_PlusAtk, soldier.m_MaxHP, soldier.m_PlusHP));
        // Training raises the current HP along with the maximum.
        Assert.Equal(fight ? hp : hp + 4, soldier.m_HP);
        Assert.False(soldier.m_Buff.BufCheck((BuffIdx)kind));
    }

    [Fact]
    public void ATimerDoesNotStackAndKillsThroughEveryProtection()
    {
        var soldier = Post(CardNo.SwordM2);
        soldier.m_Buff.BuffSet(BuffIdx.Timer, 3, 3);
        // The second timer is ignored. Had it replaced the first, the icon would show about 8
        // below and the soldier would outlive the test.
        soldier.m_Buff.BuffSet(BuffIdx.Timer, 9, 9);
        soldier.m_Buff.BuffSet(BuffIdx.Invincibility, 1, 60);
        soldier.m_Buff.BuffSet(BuffIdx.Shield, 50, 60);
        var icon = soldier.m_Buff.Dic_BuffSlot[BuffIdx.Timer].m_Slot;
        Run.StepSeconds(1.5f);
        // A remaining second and a half is shown as 2.
        Assert.Equal("2", icon.Number);
        Run.StepSeconds(1.6f);
        Assert.True(soldier.IsDead);
    }

    [Fact]
    public void ACurseStrikesEveryFiveSecondsWithItsGrowingSum()
    {
        var soldier = Post(CardNo.SwordM2);
        (soldier.m_HP, soldier.m_MaxHP) = (100, 100);
        // A shield could take the damage in place of the HP that is measured here.
        soldier.m_Buff.BuffOff(BuffIdx.Shield);
        soldier.m_Buff.BuffSet(BuffIdx.Curse, 2, NewBuff.Permanent);
        Run.StepSeconds(4.9f);
        Assert.Equal(100, soldier.m_HP);
        Run.StepSeconds(0.2f);
        Assert.Equal(98, soldier.m_HP);
        // The sum is now 5, so the second strike takes 98 to 93.
        soldier.m_Buff.BuffSet(BuffIdx.Curse, 3, NewBuff.Permanent);
        Run.StepSeconds(5);
        Assert.Equal(93, soldier.m_HP);
    }

    [Theory]
    [InlineData((int)UnitKind.Observer)]
    [InlineData((int)UnitKind.WarriorM)]
    public void SomeCannotBeCursed(int kind)
    {
        var soldier = Post(CardNo.SwordM2);
        // The kind is changed after posting, so the same soldier serves both cases.
        soldier.m_Index = (UnitKind)kind;
        var stack = soldier.m_Buff.BuffSet(BuffIdx.Curse, 2, NewBuff.Permanent);
        // A refused curse still returns a stack, not null; its id of 0 tells that it was not
        // applied.
        Assert.Equal((false, 0), (soldier.m_Buff.BufCheck(BuffIdx.Curse), stack.m_ID));
    }

    /// <summary>
    /// A value above zero takes the second picture, and zero goes with the negative one.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "GameScene/UI/UI_WallMoveArrow2")]
    [InlineData(0f, "GameScene/UI/UI_WallMoveArrow")]
    [InlineData(-1.5f, "GameScene/UI/UI_WallMoveArrow")]
    public void AnOrderPointsWhereItsFirstStackLeads(float value, string picture) =>
        Assert.Equal(picture, BuffSlot.PictureOf(BuffIdx.Order, value));

    [Fact]
    public void FireChargesAreAQueueWithACount()
    {
        var buffs = Post(CardNo.SwordM2).m_Buff;
        buffs.BuffSet(BuffIdx.AtkDown, -3, 60);
        foreach (var charge in (float[])[4, 5, 6])
            buffs.BuffSet(BuffIdx.FireReady, charge, 1);
        var (weakness, charges) = (buffs.Dic_BuffSlot[BuffIdx.AtkDown].m_Slot, buffs.Dic_BuffSlot[BuffIdx.FireReady].m_Slot);
        // The charges were given one second, yet after two they are still there: they go by being
        // popped, not by time.
        Run.StepSeconds(2);
        // One icon shows its sum without the sign, 3 for -3. The other counts its charges, 3, and
        // not their sum of 15.
        Assert.Equal(("3", "3"), (weakness.Number, charges.Number));
        Assert.Equal([4f, 5f, 6f], [buffs.PopFireReady(), buffs.PopFireReady(), buffs.PopFireReady()]);
        Assert.False(buffs.BufCheck(BuffIdx.FireReady));
        // Popping an empty queue gives 0 and does not throw.
        Assert.Equal(0, buffs.PopFireReady());
    }

    /// <summary>
    /// The factor is one plus both sums: 1 + 0.2 - 0.5 = 0.7, while 1 - 2 = -1 is lifted to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.5f, 0.7f)]
    [InlineData(0f, -2f, 0.1f)]
    [InlineData(0f, 0f, 1f)]
    public void TheSpeedFactorNeverFallsBelowATenth(float up, float down, float factor)
    {
        var buffs = Post(CardNo.SwordM2).m_Buff;
        // A zero leaves the buff out altogether, so the last case reads the factor with no speed
        // stack at all.
        if (up != 0)
            buffs.BuffSet(BuffIdx.SpdUp, up, 60);
        if (down != 0)
            buffs.BuffSet(BuffIdx.SpdDown, down, 60);
        Assert.Equal(factor, buffs.GetSpdValue(), 0.0001f);
    }

    [Fact]
    public void IconsStandInACentredRow()
    {
        var buffs = Post(CardNo.SwordM2).m_Buff;
        // Removes the buffs that a posted soldier may start with, which would take places in the
        // row.
        buffs.AllBuffOff();
        foreach (var kind in (BuffIdx[])[BuffIdx.AtkUp, BuffIdx.Fire, BuffIdx.Thorn, BuffIdx.Bomb, BuffIdx.Rage])
            buffs.BuffSet(kind, 1, 60);
        // Icons stand 0.2 apart around zero in the order they were given; rounding takes out the
        // float noise.
        Assert.Equal([-0.4f, -0.2f, 0, 0.2f, 0.4f], buffs.Dic_BuffSlot.Values.Select(kind => MathF.Round(kind.m_Slot.LocalX, 4)));
        buffs.BuffOff(BuffIdx.Fire);
        // The gap closes and the row is centred anew: four icons span 0.6, from -0.3 to 0.3.
        Assert.Equal([-0.3f, -0.1f, 0.1f, 0.3f], buffs.Dic_BuffSlot.Values.Select(kind => MathF.Round(kind.m_Slot.LocalX, 4)));
    }

    [Fact]
    public void AUnitsStackIdsStartAgainAfterItsBuffsAreCleared()
    {
        var buffs = Post(CardNo.SwordM2).m_Buff;
        buffs.BuffSet(BuffIdx.AtkUp, 1, 60);
        buffs.AllBuffOff();
        // A stack was given before the clearing, so a counter that ran on would be past 4 here.
        Assert.Equal(4, buffs.BuffSet(BuffIdx.AtkUp, 1, 60).m_ID);
    }
}
