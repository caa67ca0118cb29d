/*
 * Sends the beam, the spark and the storm against rows of straw foes, partly by setting the pooled
 * effect directly and partly by playing its card with several uses. The positions decide who is
 * within reach, and the recorded blows and the Electronic buff show who was struck and how often.
 * Charges add up on a foe, and every third calls down lightning of its own, so that blow appears
 * beside or instead of the effect's damage. Uses have to be set just before the play, because it
 * consumes them.
 */
namespace Vellmoor.Tests;

/// <summary>The beam, the leaping spark and the thunder cloud.</summary>
public sealed class LightningCardTests : SpellCardTest
{
    /// <summary>
    /// The beam ends 100 beyond its start, on the side away from zero: 3 gives 103 and -3 gives
    /// -103. A start at exactly zero goes to the left.
    /// </summary>
    [Theory]
    [InlineData(3, 103)]
    [InlineData(-3, -103)]
    [InlineData(0, -100)]
    public void TheBeamSweepsAwayFromTheCityHall(float x, float end)
    {
        var laser = Take<DemolishLaser>();
        laser.LaserSet(x, 1);
        Assert.Equal(new Vector3(end, 0, 0), laser.Fx_Laser.EndPosition);
        run.StepSeconds(1);
        Assert.Equal(Math.Sign(end), Math.Sign(laser.m_LaserBox.X - x));
    }

    [Fact]
    public void TheBeamHitsEachEnemyItCrossesOnceAndPutsTheNextRedrawOff()
    {
        // The deck must be at rest before its redraw time is read, or the difference would not be
        // the card's alone.
        run.WaitForDeck();
        var (near, far) = (Foe(4), Foe(8));
        var card = run.SetHand(CardNo.Laser)[0];
        var (damage, wait) = (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB);
        var before = run.Deck.m_OnceDrawCoolTime;
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, 3);
        // Two uses double both the damage and the delay, and the redraw already being waited for
        // keeps running.
        Assert.Equal(before + 2 * wait, run.Deck.m_OnceDrawCoolTime);
        Assert.True(run.Deck.m_Corhandle3.IsRunning);

        // Long enough for the whole sweep and the beam's return, so a second blow on either foe
        // would have been recorded.
        run.StepSeconds(10.2f);
        Assert.Equal([2 * damage], near.Blows);
        Assert.Equal([2 * damage], far.Blows);
        Assert.True(IsBack<DemolishLaser>());
    }

    /// <summary>
    /// Reach is measured from the foe struck last: from 1.7 to 3.4 is a gap of 1.7 and is leapt,
    /// while 3.6 leaves 1.9, which is too far.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 3)]
    [InlineData(3.6f, 2)]
    public void TheSparkLeapsToEnemiesCloserThanItsReach(float third, int struck)
    {
        var foes = new[] { Foe(0), Foe(1.7f), Foe(third) };
        var chain = Take<ChainLightning>();
        chain.ActiveChainLightning(foes[0], 5, single: false, ChainLightning.ChargeStrike, 1);
        run.StepSeconds(0.2f);
        // The list keeps the foes in the order in which they were struck.
        Assert.Equal(foes.Take(struck), chain.list_unit);
        Assert.All(foes.Take(struck), foe => Assert.Equal([5], foe.Blows));
        Assert.All(foes.Take(struck), foe => Assert.Equal(1, foe.m_Buff.GetValue(BuffIdx.Electronic)));
        Assert.False(IsBack<ChainLightning>());
        run.StepSeconds(0.5f);
        Assert.True(IsBack<ChainLightning>());
    }

    [Fact]
    public void TheSparkStrikesTwentyAtMostNeverOneTwiceAndNoDiverUnderWater()
    {
        var diver = Foe(0.5f);
        diver.m_Index = UnitKind.LizardMarine;
        // The switched-off box marks the diver as under water. It lies amid the crowd, so only
        // that can keep the spark away.
        diver.m_Box2d.Enabled = false;
        var crowd = Enumerable.Range(0, 25).Select(i => Foe(i * 0.3f)).ToList();
        var card = run.SetHand(CardNo.ChainLightning)[0];
        // B is the charges given for each use: 2 * 2 = 4.
        card.m_Info.Effect_ValueB = 2;
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayOn(card, crowd[0]);
        run.StepSeconds(2);

        // Four charges each: the third called down lightning and one is left; then the spark's own blow.
        var damage = 2 * card.m_Info.Effect_ValueA;
        Assert.Equal(20, crowd.Count(foe => foe.Blows.SequenceEqual([Defines.ElectronicDmg, damage])));
        // Neighbours are 0.3 apart, well within reach, so the five are left out by the limit of
        // twenty and not by distance.
        Assert.Equal(5, crowd.Count(foe => foe.Blows.Count == 0));
        Assert.Empty(diver.Blows);
        Assert.All(crowd.Where(foe => foe.Blows.Count > 0), foe => Assert.Equal(1, foe.m_Buff.GetValue(BuffIdx.Electronic)));
        Assert.Equal(1, GameMgr._AdminMgr.m_UseNum);
        Assert.True(IsBack<ChainLightning>());
    }

    [Fact]
    public void WithoutAnEnemyTheSparkCastsNothingAndTheFurtherUsesAreLost()
    {
        var card = run.SetHand(CardNo.ChainLightning)[0];
        GameMgr._AdminMgr.m_UseNum = 3;
        var gold = run.Gold;
        GameMgr._AdminMgr.AdminCardCheck(card);
        // The uses fall back to 1 even though nothing was cast, so they cannot pass to the next
        // card.
        Assert.Equal((gold, 1), (run.Gold, GameMgr._AdminMgr.m_UseNum));
        Assert.True(IsBack<ChainLightning>());
    }

    [Fact]
    public void TheDefectorsBoltIsOnePlainStrikeFromTheSky()
    {
        var (foe, next) = (Foe(2), Foe(2.5f));
        Take<ChainLightning>().ActiveChainLightning(foe, 20000, single: true, ChainLightning.PlainStrike, 0);
        // The strike falls in the call itself, before any step, and 20000 is cut down to the
        // greatest damage allowed.
        Assert.Equal([Defines.MaximumDamage], foe.Blows);
        run.StepSeconds(0.35f);
        Assert.False(IsBack<ChainLightning>());
        run.StepSeconds(0.1f);
        Assert.True(IsBack<ChainLightning>());
        // The other foe stands only 0.5 away; it is the single strike that keeps the bolt from
        // leaping.
        Assert.Empty(next.Blows);
        Assert.False(foe.m_Buff.BufCheck(BuffIdx.Electronic));
    }

    [Fact]
    public void TheCloudStrikesSoOftenASecondWithABoltForEachUse()
    {
        var (under, aside) = (Foe(5), Foe(12));
        var card = run.SetHand(CardNo.ThunderStorm)[0];
        (card.m_Info.Effect_ValueB, card.m_Info.Effect_ValueC) = (4, 3);
        // B is strikes a second and C the seconds, so 4 * 3 = 12 strikes, each with one bolt for
        // each of the two uses.
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, 5);
        run.StepSeconds(0.3f);
        // The cloud has not struck yet after 0.3 seconds.
        Assert.False(under.m_Buff.BufCheck(BuffIdx.Electronic));

        run.StepSeconds(3.3f);
        // Twelve strikes of two bolts: 24 charges, every third of which calls down lightning.
        Assert.Equal(Enumerable.Repeat(Defines.ElectronicDmg, 8), under.Blows);
        Assert.Empty(aside.Blows);
        // The cloud stays out for a moment after its last strike and is back within the next half
        // second.
        Assert.False(IsBack<ThunderStorm>());
        run.StepSeconds(0.5f);
        Assert.True(IsBack<ThunderStorm>());
    }
}
