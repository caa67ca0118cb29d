namespace Vellmoor.Tests;

/// <summary>A run with events on and waves off, whose first hand is dealt and whose tax stands still.</summary>
public abstract class EventTest : IDisposable
{
    /// <param name="language">What the run is played in: English unless given.</param>
    protected EventTest(Language language = Language.English)
    {
        Run = new(new() { Events = true }, beforeStart: app => app.Language = language);
        Run.WaitForHand();
        GameMgr._GoldUI.TaxPauseAllTime();
        Run.SetGold(1000);
    }

    private protected RunDriver Run { get; }
    private protected static EventFrame Frame => GameMgr._FixEvent;
    private protected static RewardUI Rewards => GameMgr._RewardUI;

    public void Dispose() => Run.Dispose();

    /// <summary>
    /// Keeps the deck busy for 6 s, handed from one card to the next each second as a long redraw does, and gives the
    /// last card's hold.
    /// </summary>
    private protected BusyScope BusyFromCardToCard(BusyScope card)
    {
        for (var flight = 0; flight < 6; flight++)
        {
            Run.StepSeconds(0.5f);
            var next = Run.Deck.Busy();
            Run.StepSeconds(0.5f);
            card.Dispose();
            card = next;
        }
        return card;
    }

    /// <summary>Opens the event as often as it takes for this button to be among those shown.</summary>
    private protected EventBtn Offer(int index, int button)
    {
        while (true)
        {
            var slots = Run.OpenStory(index).m_EventBtn;
            if (slots.FirstOrDefault(slot => slot.Active && slot.m_BtnIndex == button) is { } found)
                return found;
            Frame.EventFrameExit();
            Frame.List_Recrod.Remove(index);
        }
    }

    /// <summary>Lets the last enemy of a wave fall. A random event that is due is held back.</summary>
    private protected void ClearWave(int wave, float x = 3)
    {
        var foe = Run.PutStrawFoe(x);
        (foe.m_WaveNum, foe.m_SheetNum) = (wave, 0);
        GameMgr._WaveMgr.m_WaveIndex = Math.Max(GameMgr._WaveMgr.m_WaveIndex, wave + 1);
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._WaveMgr.List_WaveList.Add([]);
        Rewards.RewardCheck(foe);
    }

    /// <summary>Plays until the story event asked for is on screen, or none is on its way.</summary>
    private protected void AwaitStory() => Run.StepUntil(() => Frame.IsShown || !Frame.IsPending, withinSeconds: 5);

    private protected void AssertReleased()
    {
        Run.LookAway();
        Run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);
        Assert.True(GameMgr.Instance.UI_Interaction);
        Assert.False(Run.Shows<Dimmer>());
    }

    /// <summary>What an action changes once any chooser is answered, such as "gold+150 deck-1".</summary>
    private protected string Outcome(Action action)
    {
        var before = Readings();
        action();
        Run.StepSeconds(0.5f);
        while (GameMgr._DeckViewMgr.m_UseCheck)
            Run.AnswerChooser();
        AssertReleased();
        return string.Join(' ', Readings().Where(now => now.Value != before[now.Key])
            .Select(now => $"{now.Key}{now.Value - before[now.Key]:+0;-0}"));
    }

    private protected virtual Dictionary<string, float> Readings()
    {
        var (gold, leader, night) = (GameMgr._GoldUI, GameMgr._HeroAbility, GameMgr._NightmareEvent);
        return new()
        {
            ["gold"] = Run.Gold,
            ["people"] = GameMgr._PopUI.m_MaxPopNum,
            ["ceiling"] = GameMgr._PopUI.m_NightPop,
            ["tax"] = gold.m_TaxValue + gold.m_TaxFixValue,
            ["bounty"] = gold.m_HuntFixValue,
            ["advisors"] = GameMgr._AdvisorUI.List_AdIcon.Count,
            ["level"] = leader.m_LeaderLevel,
            ["ability"] = leader.m_CoolTime,
            ["deck"] = Run.Deck.AllCards.Count(),
            ["grumbling"] = Run.Deck.GetIndexList(CardNo.Unrest).Count,
            ["upgraded"] = Run.Deck.AllCards.Count(card => card.m_Upgrade),
            ["blunted"] = Run.Deck.AllCards.Min(card => card.m_EternalAtk),
            ["redraw"] = Run.Deck.m_DrawCoolTime,
            ["draws"] = Run.Deck.m_DrawCardNum,
            ["admin-cost"] = Frame.m_AdminPlusPrice,
            ["product-cost"] = Frame.m_ProductPlusPrice,
            ["building-cost"] = Frame.m_BuildPlusPrice,
            ["attack"] = Run.Army.Sum(unit => unit.m_Buff.GetValue(BuffIdx.AtkUp)),
            ["health"] = Run.Army.Sum(unit => unit.m_HP + unit.m_MaxHP) / 2f,
            ["wait"] = GameMgr._WaveMgr.m_AltarTime,
            ["extending"] = GameMgr._WallMgr.m_ExtendEnable ? 1 : 0,
            ["wall-sites"] = GameMgr._WallMgr.List_WallReady.Count,
            ["towers"] = MathF.Round(night.m_Ad_Bd_BuffValue * 100),
        };
    }
}
