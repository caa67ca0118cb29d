/*
 * Lays fires, oil, bombs and pill clouds around a straw foe at Spot and reads its Blows and buffs
 * as time is stepped. Some tests play the card, with m_UseNum set by hand in place of a multi-use,
 * to check payment and scaling; others take the effect from its pool and start it directly, to
 * control its strength and time. Busy gives the effects still at work, so an empty result means
 * that they have ended.
 */
namespace Vellmoor.Tests;

/// <summary>Fire, oil, a bomb and a sickly cloud, laid where the card falls.</summary>
public sealed class BlastCardTests : SpellCardTest
{
    const float Spot = 6;

    readonly StrawFoe foe;

    public BlastCardTests()
    {
        foe = Foe(Spot);
        run.SetGold(1000);
    }

    [Theory]
    [InlineData(CardNo.FireWall)]
    [InlineData(CardNo.Oil)]
    public void FurtherUsesArePaidButLayOneSpellAsStrongAsOne(int number)
    {
        var card = run.SetHand(number)[0];
        var cost = card.m_CurCost;
        GameMgr._AdminMgr.m_UseNum = 3;
        // Oil works on a fire that already burns, so one of damage 1 is lit first; its damage has
        // to stay 1 while m_PerValue takes the oil's A.
        if (number == CardNo.Oil)
            PoolMgr.Pool<Ignition>().GetNextObj().FireWallActive(1, new(Spot, 0, 0), Defines.FireTime);
        run.PlayAt(card, Spot);
        run.Step();

        Assert.Equal(1000 - 3 * cost, run.Gold);
        var fire = Assert.Single(Busy<Ignition>());
        Assert.Equal(number == CardNo.FireWall ? card.m_Info.Effect_ValueA : 1, fire.m_Dmg);
        Assert.Equal(number == CardNo.Oil ? card.m_Info.Effect_ValueA : 0, fire.m_PerValue);
        Assert.Equal(1, GameMgr._AdminMgr.m_UseNum);
    }

    [Fact]
    public void OilHeatsTheFiresItTouchesWhileFreshAndOnlyUntilTheyAreLitAgain()
    {
        var early = Take<Ignition>();
        early.FireWallActive(1, new(Spot, 0, 0), 20);
        var far = Take<Ignition>();
        far.FireWallActive(1, new(-Spot, 0, 0), 20);
        // The two amounts add up to 50 on each fire in reach. The fire at -6 is too far away and
        // stays at 0.
        Take<RiseOil>().RiseOilSet(new(Spot, 0, 0), 30);
        Take<RiseOil>().RiseOilSet(new(Spot + 0.5f, 0, 0), 20);
        run.StepSeconds(0.2f);
        var late = Take<Ignition>();
        // Lit 0.2 seconds after the oil and still heated in full, while the one lit after 0.8
        // seconds gets nothing.
        late.FireWallActive(1, new(Spot + 1, 0, 0), 20);
        run.StepSeconds(0.1f);
        Assert.Equal((50f, 50f, 0f), (early.m_PerValue, late.m_PerValue, far.m_PerValue));

        run.StepSeconds(0.5f);
        var tooLate = Take<Ignition>();
        tooLate.FireWallActive(1, new(Spot, 0, 0), 20);
        run.StepSeconds(1);
        Assert.Equal(0, tooLate.m_PerValue);
        Assert.Empty(Busy<RiseOil>());
        // Lighting a fire again sets its heat back, so a fire reused from the pool doesn't keep
        // that of its last use.
        early.FireWallActive(1, new(Spot, 0, 0), 20);
        Assert.Equal(0, early.m_PerValue);
    }

    [Fact]
    public void TheBombCountsItsFuseDownAndBlastsOnlyWhoIsBesideItThen()
    {
        var (leaving, dying) = (run.PutStrawFoe(Spot - 0.5f), run.PutStrawFoe(Spot + 0.5f, hp: 1));
        var card = run.SetHand(CardNo.TimeBomb)[0];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB) = (7, 3);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, Spot);
        var bomb = Assert.Single(Busy<Bomb>());
        List<string> shown = [];
        // Stops just short of the fuse of 3 seconds and notes each countdown text once, when it
        // changes.
        for (var t = 0f; t < 2.9f; t += Clock.FrameSeconds)
        {
            if (shown.LastOrDefault() != bomb.Countdown)
                shown.Add(bomb.Countdown);
            run.Step();
            // Moved away after a second beside the bomb, to show that the blast looks at who is
            // there at the end and not at the start.
            if (t is > 1 and < 1.1f)
                leaving.X = Spot - 5;
        }
        dying.SetHP(-1);
        Assert.Equal(["3", "2", "1"], shown);
        Assert.Empty(foe.Blows);

        run.StepSeconds(0.2f);
        // A damage of 7 for each of two uses, dealt as one blow of 14. The list of the dying foe
        // holds a 1 and no 14, though it stands as near.
        Assert.Equal([14], foe.Blows);
        Assert.Empty(leaving.Blows);
        Assert.Equal([1], dying.Blows);
        Assert.Empty(Busy<Bomb>());
    }

    [Fact]
    public void TheBlastIsCappedAndAFuseOfNothingGoesOffAtOnce()
    {
        // 15000 is asked for and MaximumDamage is dealt. The second bomb, with no fuse, has ended
        // before the count below, and its 1 doesn't show among the blows.
        Take<Bomb>().BombActive(new CardInfo { Effect_ValueB = 1 }, new(Spot, -1.3f, 0), 5000 * 3);
        Take<Bomb>().BombActive(new CardInfo { Effect_ValueB = 0 }, new(Spot, -1.3f, 0), 1);
        Assert.Single(Busy<Bomb>());
        run.StepSeconds(1.1f);
        Assert.Equal([Defines.MaximumDamage], foe.Blows);
    }

    [Fact]
    public void ABombBurningAtTheEndOfTheRunNeverGoesOff()
    {
        Take<Bomb>().BombActive(new CardInfo { Effect_ValueB = 2 }, new(Spot, -1.3f, 0), 10);
        run.Step();
        GameMgr._EventMgr.GameOver();
        // Runs past the fuse of 2 seconds, so the silence is due to the end of the run and not to
        // the time.
        run.StepSeconds(3);
        Assert.Empty(foe.Blows);
    }

    [Fact]
    public void ThePillCloudLeavesEnemiesVulnerableOnlyWhileTheyAreInIt()
    {
        var walker = run.PutStrawFoe(Spot + 0.4f);
        var card = run.SetHand(CardNo.PlaguePill)[0];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueC) = (3, 5);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, Spot);
        run.Step();
        // Two uses of 3 add up in one cloud with one slot.
        Assert.Equal(6, foe.m_Buff.GetValue(BuffIdx.Vulnerable));
        Assert.Equal(6, walker.m_Buff.GetValue(BuffIdx.Vulnerable));
        Assert.Single(run.Slots);

        walker.X = Spot + 6;
        run.StepSeconds(0.2f);
        Assert.False(walker.m_Buff.BufCheck(BuffIdx.Vulnerable));
        run.StepSeconds(5);
        Assert.False(foe.m_Buff.BufCheck(BuffIdx.Vulnerable));
        // The stack itself has to be gone, not only its effect.
        Assert.Empty(foe.m_Buff.Stacks);
        Assert.Empty(Busy<PillEffect>());
        Assert.Empty(run.Slots);
    }

    /// <summary>As strong as it was laid, however many times over the card was used.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AContinuedRunLaysThePillCloudAgainForTheSecondsThatWereLeft(int uses)
    {
        var card = run.SetHand(CardNo.PlaguePill)[0];
        GameMgr._AdminMgr.m_UseNum = uses;
        run.PlayAt(card, Spot);
        // Leaves 4.5 seconds at the save. Should they be rounded up to 5, the 5.5 stepped further
        // down still pass the end.
        run.StepSeconds(card.m_Info.Effect_ValueC - 4.5f);
        SaveAndContinue();

        // Hides the field of the same name, whose foe was put into the run before the restart.
        var foe = run.PutStrawFoe(Spot);
        run.Step();
        var slot = Assert.Single(run.Slots);
        Assert.Equal(CardNo.PlaguePill, slot.m_CardInfo!.Index);
        Assert.Equal(uses * card.m_Info.Effect_ValueA, foe.m_Buff.GetValue(BuffIdx.Vulnerable));
        Assert.Single(Busy<PillEffect>());
        run.StepSeconds(5.5f);
        Assert.Empty(Busy<PillEffect>());
        Assert.False(foe.m_Buff.BufCheck(BuffIdx.Vulnerable));
    }
}
