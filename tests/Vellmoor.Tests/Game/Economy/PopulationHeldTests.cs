using Vellmoor.Playtest;

namespace Vellmoor.Tests;

/// <summary>The population in use is what the soldiers and the work in hand hold, whatever card put it there.</summary>
public sealed class PopulationHeldTests : IDisposable
{
    readonly RunDriver Run = new();

    public void Dispose() => Run.Dispose();

    static int HeldBySoldiers => GameMgr._PoolMgr.List_OurUnit.Where(unit => !unit.IsDead && !unit.m_ShadowUnit).Sum(unit => unit.m_PopCost);

    static List<string> Unaccounted() => [.. Watch.All.Single(watch => watch.Name == "population").Finds().Select(breach => breach.What)];

    [Fact]
    public void ARansomHoldsItsWorkersUntilItsSlotPaysAndGivesThemBack()
    {
        Run.SetGold(1000);
        Run.SetHand(CardNo.Ransom, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese);
        var ransom = Run.Hand[0];
        var (before, workers, picks) = (GameMgr._PopUI.m_CurPopNum, ransom.m_Info.PopCost, ransom.m_Info.Effect_ValueB);
        Run.Play(ransom);
        Run.WaitForDeck();
        for (var i = 0; i < picks; i++)
        {
            Assert.Empty(Unaccounted());
            Run.Click(Run.Hand.First(card => card.Index == CardNo.Cheese).m_Collider);
            Run.WaitForDeck();
        }
        var slot = Assert.Single(Run.Slots);
        Assert.Equal((before + workers, workers), (GameMgr._PopUI.m_CurPopNum, slot.HeldPopulation));
        Assert.Empty(Unaccounted());
        Run.StepSeconds(slot.sum_time + 1);
        Assert.Equal((before, 0), (GameMgr._PopUI.m_CurPopNum, Run.Slots.Count));
    }

    [Fact]
    public void AStoneSpeakerAndTheGolemsItCallsUpTakeWhatTheyHold()
    {
        Run.SetGold(1000);
        Run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Spiritualist);
        Run.Play(Run.Hand[^1]);
        Run.WaitForDeck();
        Assert.True(GameMgr._PoolMgr.List_OurUnit.Count > 1);
        Assert.Equal(HeldBySoldiers, GameMgr._PopUI.m_CurPopNum);
    }
}
