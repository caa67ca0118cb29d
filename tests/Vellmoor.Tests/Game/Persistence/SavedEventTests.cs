namespace Vellmoor.Tests;

/// <summary>A run saved while a random event's effect lasts comes back with that effect, once, and its slot undoes it.</summary>
public sealed class SavedEventTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Merchant, Events = true });

    static RandEvent Events => GameMgr._RandEvent;

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int> TimedAnswers => new()
    {
        { 17, 0 }, { 29, 0 }, { 33, 0 }, { 33, 1 }, { 34, 0 }, { 42, 0 }, { 42, 1 }, { 48, 0 }, { 51, 0 }, { 52, 0 },
        { 52, 1 }, { 56, 0 }, { 57, 0 }, { 57, 1 }, { 58, 0 },
    };

    [Theory, MemberData(nameof(TimedAnswers))]
    public void ARunSavedUnderAnEventSlotContinuesItOnceAndItsEndUndoesIt(int index, int button)
    {
        game.SetGold(1000);
        game.Answer(game.OpenRandom(index).m_EventBtn[button]);
        game.StepSeconds(20);
        var (before, slot) = (Marks(), Assert.Single(EventSlots()));
        SaveAtWave(2);

        game.RestartAndContinue();

        Assert.Equal(before, Marks());
        var restored = Assert.Single(EventSlots());
        // The soldier given to the pirates is not kept: the slot says only that one went.
        if (index == 34)
            Assert.StartsWith("Let a soldier go to sea", restored.Description);
        else
            Assert.Equal(slot.Description, restored.Description);
        Assert.Equal((slot.Title, slot.EventPicture), (restored.Title, restored.EventPicture));
        Assert.NotEqual("", restored.Title);
        // The old slot ran on for the rest of the wait after the save; the restored one has what was saved.
        Assert.InRange(restored.Remaining, slot.Remaining - 0.1f, slot.Remaining + 3.6f);
        Assert.Equal((true, button), (Events.list_Event[index].clear, Events.list_Event[index].SelectBtnIndex));

        game.Click(GameMgr._KeyMap.Btn_Pause);
        // No wave comes meanwhile, to keep the city standing.
        GameMgr._WaveMgr.b_time = -1000;
        var gold = game.Gold;
        game.StepSeconds(restored.Remaining + 1);
        Assert.Empty(EventSlots());
        Assert.Equal(Marks(cleared: true), Marks());
        if (index == 52)
            Assert.InRange(game.Gold - gold, 950 * (2 - button), 950 * (2 - button) + 400);
    }

    [Fact]
    public void LastingMarksAndTheEventsThatHaveComeAreKeptWithoutSlots()
    {
        game.Answer(game.OpenRandom(15).m_EventBtn[1]);
        game.Answer(game.OpenRandom(26).m_EventBtn[0]);
        game.StepSeconds(2);
        Events.m_PlagueNum = 2;
        Events.m_FloodCheck = true;
        SaveAtWave(2);

        game.RestartAndContinue();

        Assert.Equal((true, 2, true, true, 100), (Events.m_PlagueCheck, Events.m_PlagueNum, Events.m_FloodCheck, Events.m_ButterFly, Events.m_ButterFlyPrice));
        Assert.Empty(EventSlots());
        Assert.Equal([15, 26], Events.list_Event.Where(row => row.clear).Select(row => row.index));
        Assert.Equal(60, Events.list_Event.Count);
    }

    [Fact]
    public void APaidDepositIsNotPaidAgainAfterAContinue()
    {
        game.SetGold(200);
        game.Answer(game.OpenRandom(52).m_EventBtn[1]);
        game.StepSeconds(181);
        SaveAtWave(2);
        var gold = game.Gold;

        game.RestartAndContinue();
        game.Click(GameMgr._KeyMap.Btn_Pause);

        Assert.Empty(EventSlots());
        Assert.Equal(0, Events.m_Event52_Gold);
        Assert.InRange(game.Gold, gold - 5, gold + 40);
    }

    /// <summary>
    /// A visitor saved with the run brings, after a continue, the very offers that the player saw in its window before
    /// leaving: the card or advisor that a button shows, and which three of four texts the recruiting fair has.
    /// </summary>
    [Theory]
    [InlineData(RandomEvent.TravellingFair)]
    [InlineData(RandomEvent.JobSeeker)]
    [InlineData(RandomEvent.RecruitingFair)]
    public void AVisitorsEventOffersWhatItShowedBeforeAContinue(int index)
    {
        GameMgr._PoolMgr.MakeNPC(index);
        SaveAtWave(2);
        var seen = Offers(index);

        game.Restart();
        // The shipped game is not seeded: the continued program's generator stands elsewhere.
        game.App.Random.Next();
        Assert.True(RunChoices.Continue(game.App));
        game.StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
        game.Click(GameMgr._KeyMap.Btn_Pause);
        Assert.Equal(index, Assert.Single(GameMgr._PoolMgr.List_NPC).m_EventIndex);
        Assert.Equal(seen, Offers(index));
    }

    /// <summary>An event that waits for a press to end before it opens is not yet saved, so no save is taken meanwhile.</summary>
    [Fact]
    public void NoRunIsSavedWhileAnEventWaitsToOpen()
    {
        game.WaitForDeck();
        game.MoveTo(new Vector2(0, 380));
        game.Press();
        Events.EventCall(RandomEvent.TravellingFair);
        game.Step();
        Assert.True(Events.IsWaiting);
        Assert.False(GameSaveMgr.Instance.IsCanSaveState());

        game.Release();
        game.StepUntil(() => Events.IsShown);
        game.Answer(Events.m_EventBtn[0]);
        game.StepSeconds(1);
        Assert.True(GameSaveMgr.Instance.IsCanSaveState());
    }

    string Offers(int index) =>
        string.Join(" | ", game.OpenRandom(index).m_EventBtn.Where(button => button.Active).Select(button => button.Txt_Descript.PlainText));

    void SaveAtWave(int index)
    {
        GameMgr._WaveMgr.m_WaveIndex = index;
        game.StepSeconds(3.5f);
        Assert.Equal(index, RecordFile.Load<GameData>(GameSaveMgr.Instance.FilePath).Data_Wave.WaveIndex);
    }

    static List<BonusSlot> EventSlots() => [.. GameMgr._SlotMgr.List_BSlot.Where(slot => slot.Active && slot.m_EventSlotCheck)];

    /// <summary>Every mark that a timed answer sets, and the values that it raises.</summary>
    static string Marks(bool cleared = false)
    {
        if (cleared)
            return "False False False False False False False False False False False 0 1 0 False";
        return string.Join(' ', Events.m_SnowingCheck, GameMgr._PoolMgr.m_SandStormCheck, Events.m_AuroraCheck1,
            Events.m_AuroraCheck, Events.m_PirateLifeCheck, Events.m_Event48Check, Events.m_Event51Check,
            Events.m_Event56Check, Events.m_Event57_0Check, Events.m_Event57_1Check, Events.m_Event58Check,
            Events.m_Event41Value, GameMgr._AdminMgr.m_ExpBoost, Events.m_Event52_Gold, GameMgr._HeroAbility.m_Lock);
    }
}
