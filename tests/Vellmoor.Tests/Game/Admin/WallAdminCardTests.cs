/*
 * Plays cards on a wall and checks what becomes of its HP, its garrison, the population and the
 * hand. The constructor stops the taxes and provides population and gold, so that the plays are
 * not held up by cost. Most effects go through the deck or a slot, so a test waits for the deck or
 * steps time before it looks at the result.
 */
namespace Vellmoor.Tests;

/// <summary>Administration cards played on a wall for the wall itself, or to call its garrison home.</summary>
public sealed class WallAdminCardTests : IDisposable
{
    readonly RunDriver run = new();

    public WallAdminCardTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._PopUI.MaxPopUpdate_NQC(20);
        run.SetGold(5000);
    }

    Wall Wall => run.RightWall;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ABarricadeShowsTheWholeGainItsUsesGave()
    {
        var hand = run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Barricade);
        hand[2].m_Info.Effect_ValueA = 5;
        var before = Wall.m_WallUI.m_MaxHP;
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayOn(hand[2], Wall);
        // The texts are collected before the wait, because only those still active are listed and
        // they may be gone afterwards.
        var shown = Wall.Children.OfType<UnitDmg>().Where(text => text.Active).Select(text => text.Text).ToList();
        run.WaitForDeck();

        // Two cards discarded and the barricade itself, at 5 each, twice.
        Assert.Equal(before + 30, Wall.m_WallUI.m_MaxHP);
        // One text must show the whole 30 rather than 15 for each use, and the space after it
        // keeps a longer number such as 300 from matching.
        Assert.Contains(shown, text => text.StartsWith("+30 "));
        Assert.Empty(run.Hand);
    }

    [Fact]
    public void ABarricadeLetGoOverABrokenWallIsNotPlayedAndTheHandStays()
    {
        var hand = run.SetHand(CardNo.Cheese, CardNo.Barricade);
        RunDriver.BreakWall(Wall);
        // Read after the wall is broken, so that only the drop could change it.
        var before = Wall.m_WallUI.m_MaxHP;
        run.DropAt(hand[1], Wall.X);
        run.WaitForDeck();

        Assert.Equal(hand, run.Hand);
        Assert.Equal(before, Wall.m_WallUI.m_MaxHP);
    }

    [Fact]
    public void ARecallSendsUpToASoldiersBackAsFreeCardsThatKeepTheirGains()
    {
        var soldiers = Enumerable.Range(0, 3).Select(_ => run.Recruit(CardNo.MilitiaShield)).ToList();
        // The gain is given to the units, not to the card, to show that a recall carries it back
        // into the hand.
        soldiers.ForEach(soldier => soldier.m_EternalAtk = 4);
        var card = run.SetHand(CardNo.Recall)[0];
        card.m_Info.Effect_ValueA = 2;
        run.PlayOn(card, Wall);
        run.StepSeconds(2);
        run.WaitForDeck();

        // The card's value of 2 is the limit: of three soldiers two become cards and one stays
        // alive.
        Assert.Equal(1, soldiers.Count(soldier => soldier.IsAlive));
        Assert.Equal(2, run.Hand.Count);
        Assert.All(run.Hand, returned =>
            Assert.Equal((CardNo.MilitiaShield, 0, 4, true), (returned.Index, returned.m_CurCost, returned.m_EternalAtk, returned.m_OneUse)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RepointingMendsOnlyAStandingWallAndAlwaysGivesThePopulationBack(bool breaks)
    {
        var card = run.SetHand(CardNo.Scaffolding)[0];
        card.m_Info.Effect_ValueA = 50;
        // The wall is hurt first so that the mending has something to restore.
        Wall.SetHP(-20);
        var hp = Wall.m_WallUI.m_HP;
        run.PlayOn(card, Wall);
        run.WaitForDeck();
        // The card's population is tied up for as long as its slot runs.
        Assert.Equal((card.m_Info.PopCost, 1), (GameMgr._PopUI.m_CurPopNum, Wall.List_450Slot.Count));

        if (breaks)
            RunDriver.BreakWall(Wall);
        // Moving each slot's time to its full length ends the work at the next steps, without
        // waiting it out.
        run.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        run.StepUntil(() => run.Slots.Count == 0);

        Assert.Equal((0, 0), (GameMgr._PopUI.m_CurPopNum, Wall.List_450Slot.Count));
        // A value of 50 restores half of the maximum HP, rounded up, but never above m_MaxSum.
        if (!breaks)
            Assert.Equal(Math.Min(hp + Func.Ceil(Wall.m_WallUI.m_MaxHP * 0.5f), Wall.m_WallUI.m_MaxSum), Wall.m_WallUI.m_HP);
    }

    /// <summary>A shield far above twice the base HP, and walls made invulnerable.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADemolishedWallBreaksWhateverItsShieldUnlessWallsAreInvulnerable(bool invulnerable)
    {
        var wall = RunDriver.AddWall(right: false);
        wall.m_Buff.BuffSet(BuffIdx.Shield, 5 * wall.m_WallUI.m_MaxHP, 100);
        GameMgr._WallMgr.m_Strong = invulnerable;
        var foe = run.PutStrawFoe(wall.X - 1.5f);
        var card = run.SetHand(CardNo.Demolition)[0];
        run.PlayOn(card, wall);
        run.StepSeconds(1);
        // The broken state shows in m_Repair. The foe beside the wall takes its one blow in both
        // cases, even when the wall holds.
        Assert.Equal(!invulnerable, wall.m_Repair);
        Assert.Equal([card.m_Info.Effect_ValueA], foe.Blows);
    }
}
