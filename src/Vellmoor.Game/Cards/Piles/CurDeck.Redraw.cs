namespace Vellmoor.Game;

// What the draw button does: the first hand, and every redraw after it.
sealed partial class CurDeck
{
    /// <summary>The size of the first hand, and of a redraw before buildings change it.</summary>
    public int m_DrawCardNum { get; set; } = 5;

    public bool m_FirstDraw { get; private set; }

    /// <summary>Holds the draw button: while a draw runs, and at some steps of the tutorial.</summary>
    public bool m_DrawBtnCheck { get; set; }

    /// <summary>The next redraw costs nothing.</summary>
    public bool m_DrawFree
    {
        get;
        private set
        {
            field = value;
            // A free redraw asks for no gold, so its price is never shown as too dear.
            DrawCostTxtColorSet();
        }
    }

    /// <summary>A redraw has been paid for in this run.</summary>
    public bool m_NoPayDraw { get; private set; }

    /// <summary>Why the draw button refuses a press now, in the words of the log; null when it takes it.</summary>
    string? RedrawRefusal =>
        Refusal.Of(Hindrance.Paused | Hindrance.RunOver)
        ?? (!Piles.Any() ? "there are no cards to draw" : m_DrawBtnCheck ? "a draw is under way" : null)
        ?? Refusal.Of(Hindrance.Hint | Hindrance.CardHeld | Hindrance.TimeOffBase)
        ?? (IsCoolingDown && m_FirstDraw && !GameMgr._GoldUI.GoldEnableCheck(m_DrawCost, Mid_Alarm.Gold) ? "gold is short" : null);

    /// <summary>The draw button.</summary>
    public void DrawCurDeck()
    {
        if (RedrawRefusal is { } why)
        {
            GameMgr._KeyMap.RefusedPress("the redraw", why);
            return;
        }
        ShortCutKey();
        GameMgr._DeckViewMgr.m_DeckViewLock = m_DrawBtnCheck = true;
        if (Advisor.Strategist.IsOwned)
            KeepInHand(card => card.Type == CardType.Admin);
        if (GameMgr._RandEvent.m_SnowingCheck)
            KeepInHand(_ => Rand.OneIn(2));

        if (m_FirstDraw)
            Redraw();
        else
            DealFirstHand();
    }

    /// <summary>Calls off whatever the player is doing with a card, and clears the marks of its targets.</summary>
    public void ShortCutKey()
    {
        GameMgr._GroundTileMgr.ActiveBuildableTile(false);
        foreach (var card in ShowCardList.ToArray())
            card.StateReset();
        GameMgr.Instance.SelectOfShowCardID = 0;
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
        {
            wall.m_WallUI.CardCheck(false);
            wall.Obj_Arrow.Active = false;
            wall.GlowSet(false);
        }
        GameMgr._WallMgr.List_WallReady.ForEach(marker => marker.WallHighlight(false));
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.ShortCut);
    }

    /// <summary>How many cards a redraw would ask for now.</summary>
    public int GetDrawCardNum()
    {
        var (city, night) = (GameMgr._BuildingMgr, GameMgr._NightmareEvent);
        var count = m_DrawCardNum + city.GetListValue(city.List_Library) + city.GetListValue(city.List_Lighthouse)
            - city.GetListValueB(city.List_Wharf) - city.GetListValueB(city.List_CoastFortress);
        for (var times = 0; night.m_RedrawCardNumDebuff && times < night.m_RedrawCardNumDebuffNum; times++)
            count = Func.Ceil(count * 0.5f);
        return Math.Max(1, Math.Min(count, CardsLeft));
    }

    /// <summary>Discards the hand, but for the cards that stay, and draws a new one.</summary>
    public void ShowCardDrop() =>
        InTurn(() => IsAtRest, RedrawC(), then: () => DrawCard(GetDrawCardNum(), DrawType.Redraw));

    /// <summary>Discards the whole hand and draws; with <paramref name="c_check"/>, once the deck is at rest.</summary>
    public Routine ShowCardDrop(int num, bool c_check) =>
        InTurn(() => !c_check || IsAtRest, DiscardHandC(), then: () => DrawCard(Math.Min(num, CardsLeft), DrawType.Plain));

    public void AdminEffect77(int num) => ShowCardDrop(num, c_check: true);

    IEnumerator<Wait> FirstDraw(float time)
    {
        using var busy = Busy();
        m_DrawBtnCheck = true;
        yield return Wait.Seconds(time);
        m_DrawBtnCheck = false;
        DrawCurDeck();
    }

    void DealFirstHand()
    {
        m_FirstDraw = true;
        if (m_LoadDraw is null)
            Img_FadeBack.Fill = 0;

        // A saved cooldown may have run out before its hand was dealt, and the button then says so.
        m_DrawFree = !IsCoolingDown;
        DrawCard(m_LoadDraw ?? m_DrawCardNum, DrawType.Plain);
    }

    void KeepInHand(Func<Card, bool> stays)
    {
        foreach (var card in ShowCardList.Where(card => card.m_CantDrop <= 0).Where(stays))
        {
            card.m_CantDrop = 0;
            card.CantDropUpdate(1);
        }
    }

    void Redraw()
    {
        ProvokeEnemies();
        List_corDrawCheck.ForEach(request => request.Stop());
        List_corDrawCheck.Clear();
        Sfx.Redraw.Play();
        if (!m_DrawFree)
            PayForRedraw();
        if (Advisor.Captain.IsOwned)
            m_OnceDrawCoolTime -= ShowCardList.Count;
        m_Corhandle3.Stop();
        ShowCardDrop();
        UpdateDrawCost();
        if (Advisor.Recruiter2.IsOwned)
        {
            var recruits = Enumerable.Range(0, Advisor.Recruiter2.ValueA)
                .Select(_ => MakeOneUseCard(GameMgr._DeckMgr.GetRandomIndex(CardType.Army)));
            SendFishCard([.. recruits], Arrival.MarkedOneUse, cor: true);
        }
    }

    static void ProvokeEnemies()
    {
        GameMgr._WaveMgr.m_Pharaoh?.SkillStackCheck();
        foreach (var scorpion in GameMgr._WaveMgr.List_Scorpion.Where(scorpion => scorpion.m_Invincibility).ToArray())
            scorpion.InvincibilityKill();
    }

    void PayForRedraw()
    {
        (m_OnceDrawCoolTime, m_NoPayDraw) = (0, true);
        GameMgr._GoldUI.SetGoldValue(-m_DrawCost, GoldType.Draw);

        var night = GameMgr._NightmareEvent;
        for (var made = 0; night.m_RebellionDebuff && made < night.m_RebellionDebuffValule; made++)
        {
            var unrest = MakeCard(CardNo.Unrest, curdeck: true);
            if (made == 0)
                GameMgr._ActCardBox.ActSendCard(unrest);
        }
    }

    IEnumerator<Wait> RedrawC()
    {
        var city = GameMgr._BuildingMgr;
        if (city.List_Wharf.Count > 0)
            GameMgr._GoldUI.GainAtCityHall(city.GetListValue(city.List_Wharf), GoldType.Wharf);
        ReDraw(basic_time: true);
        ShowCardLock(true);
        ShowCardList.ForEach(ReadyToLeave);
        foreach (var card in HandFromTheRight())
        {
            if (card.m_CantDrop > 0)
            {
                card.GreenLineCheck();
                (card.m_Collider.Enabled, card.m_TrailEffect.Active) = (true, false);
                continue;
            }
            CardShowToDrop(card);
            yield return Wait.Seconds(0.03f);
        }
        yield return Wait.Seconds(0.41f);
    }

    IEnumerator<Wait> DiscardHandC()
    {
        ShowCardLock(true);
        ShowCardList.ForEach(ReadyToLeave);
        foreach (var wait in DiscardC(HandFromTheRight(), 0.1f))
            yield return wait;
        yield return Wait.Seconds(0.5f);
    }
}
