/*
 * Feeds experience and life changes to posted soldiers and checks the outcome. ExpUpdate adds to
 * m_CurExp, and once that reaches m_MaxExp the learner leaves the army and its successor arrives
 * as a card in the draw pile, not as a unit on the field. Advisors and the boost must be in place
 * before the gain or life change they act on.
 */
namespace Vellmoor.Tests;

/// <summary>Experience, which promotes the militia up their chains, and the shown changes of a life span.</summary>
public sealed class ExperienceTests : ArmyTest
{
    [Theory]
    [InlineData(CardNo.MilitiaShield, CardNo.SwordM2)]
    [InlineData(CardNo.MilitiaBow, CardNo.BowM2)]
    [InlineData(CardNo.MaceM, CardNo.ArmorM2)]
    [InlineData(CardNo.Corps, 0)]
    public void AFullLearnerLeavesAndComesBackAsTheNextCardWithTwiceItsStrength(int card, int promoted)
    {
        var learner = Post(card);
        (learner.m_Attack, learner.m_MaxHP) = (6, 40);
        var (drawn, population) = (Run.DrawPile.Count, GameMgr._PopUI.m_CurPopNum);
        // The last of a chain learns nothing from its card; given a bar, it would only leave.
        if (promoted == 0)
            learner.m_MaxExp = 10;
        Assert.NotEqual(0, learner.m_MaxExp);

        // One short of full must change nothing; the single point after it tips the bar.
        learner.ExpUpdate(learner.m_MaxExp - 1);
        Assert.Contains(learner, Run.Army);
        learner.ExpUpdate(1);
        Assert.DoesNotContain(learner, Run.Army);
        Assert.Equal(population - learner.m_PopCost, GameMgr._PopUI.m_CurPopNum);
        if (promoted == 0)
        {
            // At the end of a chain the soldier still leaves and frees its population, but no card
            // takes its place.
            Assert.Equal(drawn, Run.DrawPile.Count);
            return;
        }
        // Skipping the cards counted earlier relies on the new one being put at the end of the
        // pile.
        var next = Assert.Single(Run.DrawPile.Skip(drawn));
        // The attack of 6 and maximum HP of 40 set above come back doubled as 12 and 80, while the
        // population cost stays the same.
        Assert.Equal((promoted, 12, 80, learner.m_PopCost), (next.Index, next.m_Atk, next.m_HP, next.m_Info.PopCost));
    }

    [Fact]
    public void AGainOfNothingPaysNothingButStillPromotes()
    {
        Run.Grant(Advisor.Veteran);
        var learner = Post(CardNo.MilitiaShield);
        var gold = Run.Gold;
        // The bar is filled directly, so the call with 0 has only its check for a full bar left to
        // act on.
        learner.m_CurExp = learner.m_MaxExp;
        learner.ExpUpdate(0);
        Assert.Equal(gold, Run.Gold);
        Assert.DoesNotContain(learner, Run.Army);
    }

    [Fact]
    public void TheBoostMultipliesEveryGainAndItsText()
    {
        Run.Grant(Advisor.GrowMan);
        GameMgr._AdminMgr.m_ExpBoost = 2;
        var learner = Post(CardNo.MilitiaShield);
        // A bar this long keeps the gain from promoting the learner and makes the expected
        // fraction simply gain / 100.
        learner.m_MaxExp = 100;
        learner.ExpUpdate(1);
        // The advisor's bonus is added to the point first, and the boost then doubles the sum.
        var gain = (1 + Advisor.GrowMan.ValueA) * 2;
        Assert.Equal((gain, $"+{gain} XP"), (learner.m_CurExp, learner.m_UnitPlusExp.Text));
        Assert.Equal(gain / 100f, learner.m_UnitExp!.Fraction, 0.001f);
    }

    [Theory]
    [InlineData(5, "+5 SV", true)]
    [InlineData(-5, "-5 SV", false)]
    public void ALifeChangeIsShownAndALongerLifeEmploysTheMaster(int change, string shown, bool strengthens)
    {
        Run.Grant(Advisor.EmployMaster);
        var soldier = Post(CardNo.SwordM2);
        soldier.UnitLifeUpdate(change);
        Assert.Equal((shown, strengthens), (soldier.m_UnitLife.Text, soldier.m_Buff.BufCheck(BuffIdx.AtkUp)));
    }
}
