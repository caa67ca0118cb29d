/*
 * Plays the soul cards and their effects on straw foes and checks the soul factor, the blows and
 * the gold that come of it. Where a card is played, its values and m_UseNum are set first, because
 * the play works from both. Time moves only when a test steps the run that the base class sets up.
 * A test that lays an effect ends by checking that its pool has it back.
 */
namespace Vellmoor.Tests;

/// <summary>The soul ground, the soul blast and the broken mind.</summary>
public sealed class SoulSpellCardTests : SpellCardTest
{
    const float Spot = 6;

    [Fact]
    public void TheSoulGroundRaisesTheFactorOfWhoeverIsOnItOnlyWhileTheyStay()
    {
        var (foe, walker) = (Foe(Spot), Foe(Spot + 0.3f));
        var card = run.SetHand(CardNo.SoulField)[0];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueC) = (50, 5);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, Spot);
        Take<SoulArea>().SoulAreaSet(Spot, Defines.GroundLine, -1, 5, 20);
        run.Step();
        // Two uses at 50 % add 1 and the second area adds 20 %, all on a base of 1: 1 + 1 + 0.2 =
        // 2.2.
        Assert.Equal(2.2f, foe.m_SoulPer, 0.001f);

        walker.X = Spot + 20;
        run.Step();
        Assert.Equal(1, walker.m_SoulPer, 0.001f);
        walker.X = Spot;
        run.Step();
        Assert.Equal(2.2f, walker.m_SoulPer, 0.001f);

        // Both areas last 5 seconds, so the factors must fall back although both units still stand
        // there.
        run.StepSeconds(5.5f);
        Assert.Equal((1f, 1f), (foe.m_SoulPer, walker.m_SoulPer));
        Assert.True(IsBack<SoulArea>());
    }

    [Fact]
    public void AFreshEnemyGivesItsSoulsOnceOver()
    {
        var enemy = RunDriver.Call(UnitKind.Enemy4, right: true);
        Assert.Equal(1, enemy.m_SoulPer);
    }

    [Fact]
    public void TheSoulBlastHitsTheLivingEnemiesThereOnceByAllItsUsesAndSpendsTheSouls()
    {
        var foe = Foe(Spot);
        var soldier = run.Recruit(CardNo.MilitiaShield);
        (soldier.X, soldier.m_State) = (Spot + 0.3f, UnitState.Idle);
        var hp = soldier.m_HP;
        var card = run.SetHand(CardNo.SoulBlast)[0];
        card.m_Info.Effect_ValueH = 20;
        // The damage in Effect_ValueA follows from the souls in Effect_ValueH, so it is read only
        // after this call.
        card.SpecialValueCheck();
        var damage = card.m_Info.Effect_ValueA;
        GameMgr._AdminMgr.m_UseNum = 3;
        run.PlayAt(card, Spot);
        run.StepSeconds(0.2f);

        Assert.True(damage > 0);
        // The three uses are folded into a single blow of three times the damage.
        Assert.Equal([3 * damage], foe.Blows);
        Assert.Equal(hp, soldier.m_HP);
        Assert.Equal(0, run.DiscardPile.Single(copy => copy.Index == CardNo.SoulBlast).m_Info.Effect_ValueH);
        run.StepSeconds(1.5f);
        Assert.True(IsBack<SoulAttack2>());
    }

    [Fact]
    public void TheBrokenMindStrikesOnceWhateverTheUsesWhichAreStillPaid()
    {
        var foe = Foe(Spot);
        var card = run.SetHand(CardNo.MentalBreak)[0];
        card.m_Info.Effect_ValueH = 20;
        card.SpecialValueCheck();
        var (damage, cost) = (card.m_Info.Effect_ValueA, card.m_CurCost);
        GameMgr._AdminMgr.m_UseNum = 3;
        run.PlayOn(card, foe);
        // The flash hangs on the foe's feet, so it has to move along with the foe.
        foe.X = Spot + 1;
        run.Step();

        Assert.Equal([damage], foe.Blows);
        Assert.Equal(2000 - 3 * cost, run.Gold);
        var flash = Assert.Single(foe.Feet.Children.OfType<MentalBreakEffect>());
        Assert.Equal(foe.X, flash.X, 0.01f);
        run.StepSeconds(1.6f);
        Assert.True(IsBack<MentalBreakEffect>());
    }

    [Fact]
    public void TheWideSoulStrikeHurtsWhoeverStaysInItOfEitherSide()
    {
        var (stays, leaves) = (Foe(Spot), Foe(Spot + 0.5f));
        var strike = Take<SoulAttackEffect>();
        strike.SoulAttack(Spot, Defines.GroundLine + 0.5f, 0, 4, 9);
        run.Step();
        // The blow falls later than the first step, so a foe that leaves now is spared.
        leaves.X = Spot + 10;
        run.StepSeconds(0.3f);
        Assert.Equal([9], stays.Blows);
        Assert.Empty(leaves.Blows);
        run.StepSeconds(1);
        Assert.True(IsBack<SoulAttackEffect>());
    }
}
