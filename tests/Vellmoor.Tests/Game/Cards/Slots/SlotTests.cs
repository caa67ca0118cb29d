/*
 * Tests the timed slots that a played card or an event opens, which count down and then call back.
 * Start opens one with a chosen length, and its callback writes that length into ended, so the
 * list tells which slots paid and in what order. Setting m_SlotOver cancels a slot without that
 * callback, and the slot object is used again later.
 */
namespace Vellmoor.Tests;

public sealed class SlotTests : DeckTest
{
    readonly List<int> ended = [];

    [Fact]
    public void ASlotCountsScaledTimeAndThenCallsBackWithItsOwnCopy()
    {
        var slot = Start(3);
        Run.StepSeconds(1.5f);
        // Halfway through 3 seconds the time shows as a whole 1 and the gauge is half full.
        Assert.Equal(("1", 0.5f), (slot.Txt_Time.Text, MathF.Round(slot.Img_Gauge.Fill, 1)));
        Time.Scale = 0;
        Run.StepSeconds(5);
        Time.Scale = 1;
        Assert.Equal(1.5f, Run.StepUntil(() => Run.Slots.Count == 0), 0.1f);
        Assert.Equal([3], ended);
    }

    [Fact]
    public void TheNinthSlotRunsHiddenAndMovesUpWhenOneIsCancelledOrFinished()
    {
        List<BonusSlot> slots = [.. Enumerable.Range(20, 9).Select(Start)];
        Run.StepSeconds(1);
        Assert.True(slots[8] is { Active: false, var_time: > 1 });
        (slots[0].m_SlotOver, slots[1].var_time) = (true, slots[1].sum_time);
        Run.Step(2);
        Assert.Equal([21], ended);
        Assert.Equal((true, new Vector2(910, 850)), (slots[8].Active, slots[8].At));
    }

    [Fact]
    public void ASlotOpensItsNoteTowardsTheMiddleOfTheScreen()
    {
        List<BonusSlot> slots = [.. Enumerable.Range(20, 3).Select(Start)];
        Run.MoveTo(slots[1]);
        // The sign of the note's x tells the side it opens to: slots 1 and 2 open to opposite
        // sides, and moving the pointer on closes the first note.
        Assert.True(slots[1].Obj_Descript is { Active: true, At.X: > 0 });
        Run.MoveTo(slots[2]);
        Assert.True(slots[2].Obj_Descript is { Active: true, At.X: < 0 } && !slots[1].Obj_Descript.Active);
        Assert.True(Run.ShowsText(slots[2].Title));
    }

    [Fact]
    public void AReusedSlotForgetsItsLastEffect()
    {
        var first = Start(5);
        (first.m_SlotOver, first.m_Gold) = (true, 9);
        Run.Step(2);
        var calls = 0;
        // The verbatim string holds a backslash and an n, which the slot must turn into a line
        // break. Assert.Same proves that the cancelled slot was taken again, so its 9 gold must be
        // gone.
        Assert.Same(first, GameMgr._SlotMgr.EventSlotSet("Snow", @"Cold.\nVery.", 1, "icon/moon", () => calls++));
        Run.MoveTo(first);
        Assert.True(Run.ShowsText("Cold.\nVery."));
        Assert.Equal((true, 0), (first.m_EventSlotCheck, first.m_Gold));
        Run.StepSeconds(1.2f);
        Assert.Equal((1, 0), (calls, ended.Count));
    }

    [Fact]
    public void NothingIsPaidOnceTheRunIsOver()
    {
        // One slot is already running when the game ends and one is started after it; both must
        // vanish without calling back.
        Start(5);
        GameMgr._SlotMgr.GameOverSet();
        Start(0);
        GameMgr._EventMgr.m_GameOver = true;
        Run.StepSeconds(6);
        Assert.Empty(ended);
        Assert.Empty(Run.Slots);
    }

    [Fact]
    public void LabourStrengthensTheLabourersEvenWhenItIsCancelled()
    {
        var labourer = StandIn.Place(UnitKind.SlaveM, 0, hp: 10);
        labourer.m_AtkBuf = 2.9f;
        // The slot is cancelled long before its 5 seconds are over, yet the labourer still gains 2
        // hp and 2 maximum hp.
        Start(5).m_SlotOver = true;
        Run.Step(2);
        Assert.Equal((12, 12, 2), (labourer.m_HP, labourer.m_MaxHP, labourer.m_PlusHP));
    }

    [Fact]
    public void APlayedLabourCardGoesToTheDiscardPileAndPaysAtTheEndOfItsSlot()
    {
        Run.SetPiles([CardNo.Labour], [], []);
        var (info, gold) = (Run.Hand[0].m_Info, Gold);
        Run.Play(Run.Hand[0]);
        Assert.Equal(Collector.m_Col_Green, Assert.Single(Run.Slots).Img_Gauge.Color);
        // The gold must not move until ValueC seconds have passed; it then rises by ValueA.
        Assert.Equal(info.Effect_ValueC, Run.StepUntil(() => Gold != gold), 0.2f);
        Assert.Equal(gold + info.Effect_ValueA, Gold);
        AssertPiles(0, 0, 1);
    }

    BonusSlot Start(int seconds)
    {
        var card = Deck.MakeCard(CardNo.Labour, curdeck: false);
        card.m_Info.Effect_ValueC = seconds;
        var slot = GameMgr._SlotMgr.SlotSet(card, info => ended.Add(info.Effect_ValueC));
        // The card goes back to the pool while its slot has only just started, so the seconds
        // reported later must come from the slot's own copy of the card's info.
        Deck.CardAddPool(card);
        return slot;
    }
}
