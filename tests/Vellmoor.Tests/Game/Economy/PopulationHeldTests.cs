/*
 * Checks that the population counter agrees with what soldiers and working slots hold while cards
 * are played, saved, continued or cut off by the end of a run. xUnit builds the class anew for
 * each test, so each has its own RunDriver, disposed afterwards; results are read through the
 * GameMgr statics that the driver sets up. PayRansom brings a ransom to the point where its slot
 * runs and hands back the figures from before, from which both ransom tests go on. Unaccounted
 * asks the game's own population watch for breaches, beside the exact sums.
 */
namespace Vellmoor.Tests;

/// <summary>The population in use is what the soldiers and the work in hand hold, whatever card put it there.</summary>
public sealed class PopulationHeldTests : IDisposable
{
    readonly RunDriver Run = new();

    public void Dispose() => Run.Dispose();

    /// <summary>
    /// Dead units and shadow units may still be in the list, but their cost is not counted, so the
    /// counter must not include it either.
    /// </summary>
    static int HeldBySoldiers => GameMgr._PoolMgr.List_OurUnit.Where(unit => !unit.IsDead && !unit.m_ShadowUnit).Sum(unit => unit.m_PopCost);

    /// <summary>
    /// Single makes a missing or renamed watch fail the test, where a plain filter would give an
    /// empty list and pass.
    /// </summary>
    static List<string> Unaccounted() => [.. Watch.All.Single(watch => watch.Name == "population").FindNow().Select(breach => breach.What)];

    [Fact]
    public void ARansomHoldsItsWorkersUntilItsSlotPaysAndGivesThemBack()
    {
        var (before, workers) = PayRansom(notoriety: 0);
        var slot = Assert.Single(Run.Slots);
        Assert.Equal((before + workers, workers), (GameMgr._PopUI.m_CurPopNum, slot.HeldPopulation));
        Assert.Empty(Unaccounted());
        Run.StepSeconds(slot.sum_time + 1);
        Assert.Equal((before, 0), (GameMgr._PopUI.m_CurPopNum, Run.Slots.Count));
    }

    [Fact]
    public void ARunSavedWhileARansomWaitsGetsItsWorkersAndItsGoldWhenItEnds()
    {
        const int Notoriety = 40;
        var (before, workers) = PayRansom(Notoriety);
        var slot = Assert.Single(Run.Slots);
        // Each pick is worth its notoriety times value A: if A were 3 and two picks were asked
        // for, 40 * 2 * 3 would make 240 gold.
        var (description, gold) = (slot.Description, Notoriety * PickCount * RansomRecord.Effect_ValueA);
        GameMgr._WaveMgr.m_WaveIndex = 2;
        Run.StepSeconds(3.5f);
        // The test never asks for a save, so the file must have been written during the steps
        // above; the wave index of 2 proves that it is newer than the change.
        var saved = RecordFile.Load<GameData>(GameSaveMgr.Instance.FilePath);
        Assert.Equal(2, saved.Data_Wave.WaveIndex);
        var left = Assert.Single(saved.List_SlotData).SumTime;

        Run.RestartAndContinue();

        var restored = Assert.Single(Run.Slots);
        Assert.Equal((before + workers, workers, description), (GameMgr._PopUI.m_CurPopNum, restored.HeldPopulation, restored.Description));
        Assert.InRange(restored.Remaining, left - 0.1f, left + 0.1f);
        Assert.Empty(Unaccounted());
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        GameMgr._WaveMgr.b_time = -1000;
        var balance = Run.Gold;
        Run.StepSeconds(restored.Remaining + 1);
        Assert.Equal((before, 0), (GameMgr._PopUI.m_CurPopNum, Run.Slots.Count));
        // Taxes come in meanwhile.
        Assert.InRange(Run.Gold - balance, gold, gold + 60);
    }

    static CardInfo RansomRecord => GameMgr._DeckMgr.Record(CardNo.Ransom);

    static int PickCount => RansomRecord.Effect_ValueB;

    /// <summary>Plays a ransom and makes its picks, each of that notoriety, so that its slot starts.</summary>
    (int Before, int Workers) PayRansom(int notoriety)
    {
        Run.SetGold(1000);
        Run.SetHand(CardNo.Ransom, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese);
        var ransom = Run.Hand[0];
        // Both figures are taken before the play, because the play itself moves the counter.
        var (before, workers) = (GameMgr._PopUI.m_CurPopNum, ransom.m_Info.PopCost);
        Run.Play(ransom);
        Run.WaitForDeck();
        for (var i = 0; i < PickCount; i++)
        {
            // Checked before each pick too, while the workers are held but the slot has not yet
            // started.
            Assert.Empty(Unaccounted());
            // The hand is searched anew each round, as a clicked pick leaves it; the four cheeses
            // suffice for a PickCount of up to four.
            var pick = Run.Hand.First(card => card.Index == CardNo.Cheese);
            pick.NotorietyUpdate(notoriety);
            Run.Click(pick.m_Collider);
            Run.WaitForDeck();
        }
        return (before, workers);
    }

    [Fact]
    public void AStoneSpeakerAndTheGolemsItCallsUpTakeWhatTheyHold()
    {
        Run.SetGold(1000);
        Run.SetHand(CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Spiritualist);
        Run.Play(Run.Hand[^1]);
        Run.WaitForDeck();
        // With a single unit on the field, the sum below would prove nothing about the golems.
        Assert.True(GameMgr._PoolMgr.List_OurUnit.Count > 1);
        Assert.Equal(HeldBySoldiers, GameMgr._PopUI.m_CurPopNum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndOfARunDropsTheWorkUnderWayAndBreaksNoWatchAsTheResultComesUp(bool won)
    {
        // The field stops as the run ends: a slot that holds citizens is dropped without giving them back, since no
        // one will ever be put to work again.
        Run.SetGold(1000);
        Run.SetHand(CardNo.Scouting, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese);
        Run.Play(Run.Hand[0]);
        Run.WaitForDeck();
        Assert.True(Assert.Single(Run.Slots).HeldPopulation > 0);
        const float Look = 0.5f;
        var (watchman, result) = (new Watchman(Watch.All), GameMgr._EventMgr.m_GOevent.m_GameOverUI);

        if (won)
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        else
            GameMgr._EventMgr.GameOver();
        // The watches are run after each half second up to the result. After 60 such steps without
        // one, the assertion fails rather than let the loop run on.
        for (var seconds = 0f; !result.Active; seconds += Look)
        {
            Assert.True(seconds < 30, "no result");
            Run.StepSeconds(Look);
            watchman.Look(seconds);
        }

        Assert.Empty(Run.Slots);
        Assert.Empty(watchman.Errors);
    }
}
