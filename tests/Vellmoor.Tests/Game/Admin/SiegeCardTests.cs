/*
 * Drives the stone and the lookout both through their cards and directly as objects from Take,
 * then reads the blows that a foe records. Time is stepped to just before and after an expected
 * moment, so the step lengths are part of each check. IsBack shows that the object was returned
 * once its work was over.
 */
namespace Vellmoor.Tests;

/// <summary>The trebuchet's stone and the lookout on the roofs.</summary>
public sealed class SiegeCardTests : SpellCardTest
{
    [Fact]
    public void TheShotIsAsStrongAsThePendingUsesWhichStayForTheNextCard()
    {
        var foe = Foe(6);
        var card = run.SetHand(CardNo.TrebuchetShot)[0];
        card.m_Info.Effect_ValueA = 40;
        GameMgr._AdminMgr.m_UseNum = 3;
        var gold = run.Gold;
        run.PlayAt(card, 6);
        run.StepSeconds(TrebucetStone.Impact + 0.3f);

        // A 40 times three pending uses makes one blow of 120, not three of 40.
        Assert.Equal([120], foe.Blows);
        Assert.Equal(gold - card.m_CurCost, run.Gold);
        Assert.Equal(3, GameMgr._AdminMgr.m_UseNum);
        Assert.Contains(card, run.DiscardPile);
        run.StepSeconds(2.5f);
        Assert.True(IsBack<TrebucetStone>());
    }

    [Theory]
    [InlineData(3f, TrebucetStone.Fire)]
    [InlineData(-3f, TrebucetStone.Fire2)]
    public void TheStoneComesInFromTheCitysSideOfItsSpot(float x, string flight)
    {
        var foe = Foe(x);
        var stone = Take<TrebucetStone>();
        stone.StoneSet(-x, 1);
        // The second call must replace the first: the flight follows the new side and the blow is
        // 5, not 1.
        stone.StoneSet(x, 5);
        Assert.Equal(flight, stone.Flight());
        run.StepSeconds(TrebucetStone.Impact - 0.3f);
        Assert.Empty(foe.Blows);
        run.StepSeconds(0.5f);
        Assert.Equal([5], foe.Blows);
    }

    [Fact]
    public void TheLookoutThrowsAtTheLeftmostEnemyInReachEverySecond()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        var foes = new[] { Foe(farm.X + 5), Foe(farm.X + 2), Foe(farm.X + 4), Foe(farm.X + 30) };
        var tower = Take<CivilDefense>();
        tower.AttackRangeSet(farm.X, farm.Y + 1, 3, 5, farm);
        run.Step();
        run.Step();
        // The foe at +2 is leftmost though it stands second in the array, and the one at +30 is
        // out of reach.
        Assert.Equal(foes[1], tower.m_Target);
        Assert.Equal(3, tower.List_RangeUnit.Count);
        Assert.DoesNotContain(foes[3], tower.List_RangeUnit);
    }

    [Fact]
    public void TheLookoutComesDownWithItsBuildingButItsPopulationStaysOutForTheSlot()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        var foe = Foe(farm.X + 2);
        var card = run.Deck.MakeCard(CardNo.CivilDefense, curdeck: false);
        (card.m_Building, card.m_Info.Effect_ValueC, card.m_Info.Effect_ValueA) = (farm, 6, 3);
        var free = GameMgr._PopUI.GetCurPopNum();
        GameMgr._AdminMgr.AdminCardCheck(card);
        Assert.True(farm.m_Buff.BufCheck(BuffIdx.CivilDefense));
        run.StepSeconds(1.9f);
        farm.BuildingDestroy();
        run.StepSeconds(1.2f);

        Assert.True(IsBack<CivilDefense>());
        run.StepSeconds(2);
        Assert.Equal([3, 3], foe.Blows);
        // About 5.1 seconds have passed, less than C 6, so the population is still out. Two more
        // seconds pass the end and bring it back.
        Assert.Equal(free - card.m_Info.PopCost, GameMgr._PopUI.GetCurPopNum());
        run.StepSeconds(2);
        Assert.Equal(free, GameMgr._PopUI.GetCurPopNum());
    }
}
