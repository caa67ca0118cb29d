/*
 * Follows a knight through its ranks: the slot that comes with it times its service, and when the
 * time is up the knight leaves, frees its population and sends the next rank's card to the draw
 * pile. Leaving early ends the slot without a promotion, and the last rank has no slot at all. The
 * tests move the slot's var_time up to its sum_time instead of waiting.
 */
namespace Vellmoor.Tests;

public sealed class KnightTests : ArmyTest
{
    [Theory]
    [InlineData(CardNo.KnightM, CardNo.KnightMVeteran)]
    [InlineData(CardNo.KnightM + 1000, CardNo.KnightMVeteran)]
    [InlineData(CardNo.KnightMVeteran + 1000, CardNo.KnightMChampion)]
    public void AKnightWhoOutlivesItsSlotLeavesFreesItsPopulationAndSendsTheBaseCardOfTheNextRank(int card, int next)
    {
        var knight = Run.Recruit(card);
        var slot = Assert.Single(Run.Slots);
        Assert.Same(slot, knight.m_Slot);
        Assert.Equal(knight.m_PopCost, GameMgr._PopUI.m_CurPopNum);

        slot.var_time = slot.sum_time;
        Run.StepUntil(() => !knight.Active);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
        Assert.DoesNotContain(knight, Run.Army);
        // The filter lets every rank through, so a second card or one of the wrong rank fails too.
        Assert.Equal([next], Run.DrawPile.Where(drawn => drawn.Index is >= CardNo.KnightM and <= CardNo.KnightMChampion).Select(drawn => drawn.Index));
    }

    [Fact]
    public void APromotedKnightFreesAllThePopulationThatItsDrilledCardTook()
    {
        var card = Run.Deck.MakeCard(CardNo.KnightMVeteran, curdeck: false);
        // Raises the cost of this one card from 1 to 3. Freeing only the usual 1 would leave 2
        // taken.
        card.m_Info.PopCost += 2;
        var knight = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // MakeUnit is called directly here, so the population is entered by hand.
        GameMgr._PopUI.SetPopNum(card.m_Info.PopCost);
        Assert.Equal(3, GameMgr._PopUI.m_CurPopNum);

        knight.m_Slot!.var_time = knight.m_Slot.sum_time;
        Run.StepUntil(() => !knight.Active);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("runs away")]
    [InlineData("is taken back")]
    public void AKnightWhoLeavesBeforeItsSlotEndsItAndIsNotPromoted(string how)
    {
        var knight = Run.Recruit(CardNo.KnightM);
        var slot = knight.m_Slot!;
        Action leave = how switch
        {
            "dies" => knight.KillOutright,
            "runs away" => () => knight.UnitRunAway(IsOut: true),
            _ => knight.GetUnitCard,
        };
        leave();
        Run.StepSeconds(1);
        Assert.Empty(Run.Slots);
        Assert.True(slot.m_SlotOver || !slot.Active);
        Assert.DoesNotContain(Run.DrawPile, drawn => drawn.Index == CardNo.KnightMVeteran);
    }

    [Fact]
    public void AChampionHasNoSlotEvenOnAPooledSquireStrikesFiveAtOnceAndEarnsItsAchievement()
    {
        var squire = Run.Recruit(CardNo.KnightM);
        squire.KillOutright();
        // The squire must be inactive before the pool can hand the same object out again as the
        // champion. Only then does the null slot below prove that nothing is left of its earlier
        // service.
        Run.StepUntil(() => !squire.Active);
        SaveData.Profile.AchievmentLock[21] = true;

        var champion = Post(CardNo.KnightMChampion);
        Assert.Same(squire, champion);
        Assert.Null(champion.m_Slot);
        Assert.Empty(Run.Slots);
        Assert.False(SaveData.Profile.AchievmentLock[21]);

        // Seven stand in reach of a blow that takes five, so two must stay untouched.
        var foes = Enumerable.Range(0, 7).Select(_ => FoeBefore(champion, 0.5f)).ToList();
        Run.StepUntil(() => foes[0].Blows.Count > 0);
        Assert.Equal(5, foes.Count(foe => foe.Blows.Count == 1));
        Assert.Equal(2, foes.Count(foe => foe.Blows.Count == 0));
    }

    [Fact]
    public void ASquireOfAContinuedRunKeepsTheTimeThatItsSlotHadLeft()
    {
        var knight = Run.Recruit(CardNo.KnightM);
        // Long enough that a slot started anew, with its time near 0, could not match the saved
        // time within 0.05.
        Run.StepSeconds(12);
        var passed = knight.m_Slot!.var_time;
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();
        var restored = Assert.IsType<KnightM>(Assert.Single(Run.Army));
        Assert.Equal(passed, restored.m_Slot!.var_time, 0.05f);
        Assert.Single(Run.Slots);
    }
}
