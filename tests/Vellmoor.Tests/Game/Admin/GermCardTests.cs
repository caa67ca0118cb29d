/*
 * Puts straw foes around one spot, releases a pooled effect there, either directly through Take or
 * by playing its card, then steps the run and compares the blows each foe recorded with the
 * expected list. Foe, Take, Busy, IsBack and the run are inherited, so the tests hold only
 * positions, values and times. Where IsBack is checked, the steps before it must last until the
 * effect has ended.
 */
namespace Vellmoor.Tests;

/// <summary>Germs, the frog potion and the pike trap.</summary>
public sealed class GermCardTests : SpellCardTest
{
    const float Spot = 6;

    [Fact]
    public void TheGermsTickOnWhoeverIsInThemAndLeaveOnlyAfterTheLastTick()
    {
        var (stays, leaves, comes, dies) = (Foe(Spot), Foe(Spot + 0.5f), Foe(Spot + 9), Foe(Spot - 0.5f));
        var field = Take<BioAttackField>();
        // The last two arguments are the damage of a tick and the number of ticks, here twelve
        // ticks of 4.
        field.BioAttackFieldSet(Spot, Defines.GroundLine, -1, 4, 12);
        // Three single steps let the first tick land before anyone moves, so the leaver has
        // exactly one blow and the newcomer misses only that one: 12 - 1 = 11.
        run.Step();
        run.Step();
        run.Step();
        (leaves.X, comes.X) = (Spot + 9, Spot);
        // The killing loss is itself recorded as a blow, which is why Plenty follows the 4; no
        // tick may come after it.
        dies.SetHP(-StrawFoe.Plenty);
        run.StepSeconds(1.6f);
        // Twelve ticks a fifth of a second apart outlast the cloud's own second and a half.
        Assert.False(IsBack<BioAttackField>());
        run.StepSeconds(1.2f);

        Assert.Equal(Enumerable.Repeat(4, 12), stays.Blows);
        Assert.Equal([4], leaves.Blows);
        Assert.Equal(Enumerable.Repeat(4, 11), comes.Blows);
        Assert.Equal([4, StrawFoe.Plenty], dies.Blows);
        Assert.True(IsBack<BioAttackField>());
    }

    [Fact]
    public void ANewCloudStartsAfreshThoughTheLastOneTickedLong()
    {
        var foe = Foe(Spot);
        Take<BioAttackField>().BioAttackFieldSet(Spot, Defines.GroundLine, -1, 1, 10);
        run.StepSeconds(2.5f);
        // With no ticks asked for, two seconds must be enough for this cloud to go back; any of
        // the first cloud's ticking carried over would keep it out.
        Take<BioAttackField>().BioAttackFieldSet(-Spot, Defines.GroundLine, -1, 2, 0);
        run.StepSeconds(2);
        Assert.Equal(Enumerable.Repeat(1, 10), foe.Blows);
        Assert.True(IsBack<BioAttackField>());
    }

    [Theory]
    [InlineData(CardNo.BioStrike, 3)]
    [InlineData(CardNo.FrogPotion, 3)]
    public void FurtherUsesMakeOneStrikeStrongerOrChangeNothing(int number, int uses)
    {
        var (foe, elite) = (Foe(Spot, hp: 50), Foe(Spot + 0.4f, hp: 50));
        elite.m_Elite = true;
        var card = run.SetHand(number)[0];
        var (damage, frogs) = (card.m_Info.Effect_ValueA, Busy<Frog>().Count());
        // Three uses must give one blow of three times the damage, not three blows.
        GameMgr._AdminMgr.m_UseNum = uses;
        run.PlayAt(card, Spot);
        run.StepSeconds(0.5f);

        if (number == CardNo.BioStrike)
        {
            Assert.Equal([uses * damage], foe.Blows);
            Assert.Equal([uses * damage], elite.Blows);
        }
        else
        {
            // The potion's blow equals the foe's whole 50 health, and the elite beside it is
            // spared although it stands only 0.4 away.
            Assert.Equal([50], foe.Blows);
            Assert.Empty(elite.Blows);
            Assert.Equal(frogs + 1, Busy<Frog>().Count());
            Assert.Single(Busy<UnitChangeEffect>(), puff => Math.Abs(puff.X - Spot) < 0.01f);
        }
        run.StepSeconds(3);
        Assert.True(IsBack<BigBioAttack>() && IsBack<FrogPotion>());
    }

    [Fact]
    public void ThePikesKillSoManyOrdinaryEnemiesAndBurnOneOtherCard()
    {
        var crowd = Enumerable.Range(0, 5).Select(i => Foe(Spot - 0.4f + 0.2f * i, hp: 30)).ToList();
        var elite = Foe(Spot, hp: 30);
        elite.m_Elite = true;
        var hand = run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.PikeTrap);
        var pike = hand[3];
        // B is the number of kills: two of the five ordinary foes die, though all stand within 0.4
        // of the trap.
        pike.m_Info.Effect_ValueB = 2;
        var stock = pike.m_Info.Effect_ValueJ;
        run.PlayAt(pike, Spot);
        run.StepSeconds(2);

        Assert.Equal(2, crowd.Count(foe => foe.IsDead));
        Assert.Empty(elite.Blows);
        Assert.Equal(2, hand.Take(3).Count(run.Deck.Piles.Contains));
        // The copy that went back to the piles carries the reduced stock, so it is looked up
        // there.
        Assert.Equal(stock - 1, run.Deck.Piles.Single(card => card.Index == CardNo.PikeTrap).m_Info.Effect_ValueJ);
        Assert.True(IsBack<Pike>());
    }

    [Fact]
    public void AFoeThatSurvivesTheFirstBlowIsStruckOnceMore()
    {
        var tough = Foe(Spot, hp: 30);
        // The shield lets the foe outlast the first blow, and a single step must then show both.
        tough.m_Buff.BuffSet(BuffIdx.Shield, 10, 60);
        Take<Pike>().PikeSet(Spot, 0, 0, 1);
        run.Step();
        Assert.Equal(2, tough.Blows.Count);
    }
}
