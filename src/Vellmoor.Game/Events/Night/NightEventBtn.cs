/*
 * Applies the penalty of a night event when its button is pressed. EventCheck finds the entry for
 * m_EventIndex in Penalties and hands it the two effect values; the entry writes straight to
 * shared game state or calls a static helper that also refreshes the cards or buildings concerned.
 * Index and values must be set before the press, as nothing here fills them. A repeated event
 * replaces some fields and adds to others, so read its entry before changing how it stacks.
 */
namespace Vellmoor.Game;

/// <summary>Chooses one of two night events, and lays its lasting penalty on the run.</summary>
sealed class NightEventBtn : Group
{
    const float ShortestWait = 1;

    /// <summary>By the event's row; each takes the row's two values.</summary>
    static readonly Dictionary<int, Action<int, int>> Penalties = new()
    {
        [NightEvent.WearyHands] = (percent, _) => SlowBuildings(percent),
        [NightEvent.FaintHearts] = (percent, _) => WeakenArmy(percent),
        [NightEvent.NightPrices] = (percent, _) => RaiseCosts(percent),
        [NightEvent.TarnishedCoin] = (percent, _) => (Night.m_GetGoldDebuff, Night.m_GetGoldDebuffValue, Night.m_GetGoldDebuffNum) =
            (true, percent / 100f, Night.m_GetGoldDebuffNum + 1),
        [NightEvent.LostMessengers] = (seconds, _) => Deck.m_DrawCoolTime += seconds,
        [NightEvent.GreedyClerks] = (percent, _) => RaiseRedrawCost(percent),
        [NightEvent.EmptyChairs] = (count, wave) => (Night.m_KillAdvisor, Night.m_KillAdvisorValue, Night.m_KillAdvisorWave) =
            (true, Night.m_KillAdvisorValue + count, wave),
        [NightEvent.HeavyCrown] = (percent, _) => GameMgr._HeroAbility.m_CoolTime *= 1 + percent / 100f,
        [NightEvent.RottenBeams] = (count, _) => (Night.m_DestroyBuilding, Night.m_DestroyBuildingValue) =
            (true, Night.m_DestroyBuildingValue + count),
        [NightEvent.Whispers] = (cards, _) => (Night.m_RebellionDebuff, Night.m_RebellionDebuffValule) =
            (true, Night.m_RebellionDebuffValule + cards),
        [NightEvent.GutteringCandles] = (_, _) => (Night.m_RedrawCardNumDebuff, Night.m_RedrawCardNumDebuffNum) =
            (true, Night.m_RedrawCardNumDebuffNum + 1),
        [NightEvent.RestlessHordes] = (seconds, _) => HastenWaves(seconds),
    };

    /// <summary>
    /// The first is both the key into Penalties and the row number in m_NightmareDB, so the two
    /// must share their numbering.
    /// </summary>
    public int m_EventIndex, m_EffectValue, m_EffectValue2;

    public NightEventBtn() => Btn_mine = Add(new TextButton(null, EventCheck, ButtonStyle.Red)
    {
        Size = new(570, 90),
        ClickRefused = () => GameMgr._KeyMap.RefusedPress("a night event's answer", "its terms are not met"),
    });

    public TextButton Btn_mine { get; }
    public Label Txt_Descript => Btn_mine.Caption;

    static NightmareEvent Night => GameMgr._NightmareEvent;
    static CurDeck Deck => GameMgr._CurDeck;

    public void EventCheck()
    {
        // An index without an entry brings no penalty, yet the answer still goes through the steps
        // below and closes the frame.
        Penalties.GetValueOrDefault(m_EventIndex)?.Invoke(m_EffectValue, m_EffectValue2);
        // Kept on odd clear counts alone: 3 stores the choice, 4 does not. A later answer with the
        // same Condition_ValueA replaces the earlier one.
        if (GameMgr._WaveMgr.m_ClearNum % 2 == 1)
            Night.Dic_EventChoice[Night.m_NightmareDB.Rows[m_EventIndex].Condition_ValueA] = m_EventIndex;
        Sfx.Chosen.Start();
        Night.EventFrameExit();
    }

    static void SlowBuildings(int percent)
    {
        GameMgr._DeckMgr.AllBuildTimeDebuff(percent);
        foreach (var building in GameMgr._BuildingMgr.List_Building)
        {
            building.InfoUpdate();
            building.StorageCheck(true);
        }
        foreach (var card in Deck.Piles.Where(card => card.Type == CardType.Build))
        {
            // Scales the card's present value, so repeats compound. MathF.Round takes halves to
            // the even number: 10 at 25 percent is 12.5 and becomes 12.
            card.m_Info.Effect_ValueC = (int)MathF.Round(card.m_Info.Effect_ValueC * (1 + percent / 100f));
            card.CardUpdate();
        }
    }

    static void WeakenArmy(int percent)
    {
        foreach (var card in Deck.Piles.Where(card => card.Type == CardType.Army))
        {
            var info = card.m_Info;
            (card.m_PlusAtk, card.m_EternalAtk, info.Effect_ValueA) =
                (Less(card.m_PlusAtk), Less(card.m_EternalAtk), Less(info.Effect_ValueA));
            (card.m_PlusHP, card.m_EternalHp, info.Effect_ValueB) =
                (Less(card.m_PlusHP), Less(card.m_EternalHp), Less(info.Effect_ValueB));
            card.Refresh();
        }

        // Rounds up, each value by itself: 7 at 20 percent is 5.6 and becomes 6, while 1 stays 1
        // for any cut below 100 percent.
        int Less(int value) => Func.Ceil(value * (1 - percent / 100f));
    }

    static void RaiseCosts(int percent)
    {
        GameMgr._DeckMgr.AllCardCostIncreaseDebuff(percent);
        // Cards that now cost nothing are passed over. The others take their cost from the record,
        // read after the debuff call above, and are not scaled here.
        foreach (var card in Deck.Piles.Where(card => card.m_CurCost != 0))
        {
            card.m_Info.MouseCost = GameMgr._DeckMgr.Record(card.Index, card.m_Upgrade).MouseCost;
            card.Refresh();
        }
    }

    /// <summary>
    /// Shares add up rather than compound: 20 and then 30 percent give 0.5. The total must be
    /// written before the draw cost is worked out again.
    /// </summary>
    static void RaiseRedrawCost(int percent)
    {
        (Night.m_RedrawGoldDebuff, Night.m_RedrawGoldDebuffValue) = (true, Night.m_RedrawGoldDebuffValue + percent / 100f);
        Deck.DrawCostUpdate();
    }

    /// <summary>
    /// With a basic wait of 30, a fix of 0 and 40 seconds to take off, the fix stops at -29 and not
    /// -40, which leaves 1.
    /// </summary>
    static void HastenWaves(int seconds)
    {
        var waves = GameMgr._WaveMgr;
        // Never under a second, also where the shortened wait would come to less than one but not below nought.
        waves.m_FixWaveTime = Math.Max(waves.m_FixWaveTime - seconds, ShortestWait - waves.m_BasicWaitTime);
    }
}
