using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>
/// One lesson of the script. Its note shows <see cref="Row"/> of the texts. <see cref="Before"/> runs first (its own
/// waits and moves), then the note is shown and <see cref="Enter"/> lifts what it is about. After <see cref="Reading"/>
/// real seconds a click on the veil ends it, and after <see cref="TimeOut"/> more it ends by itself; either way
/// <see cref="Leave"/> puts things back, told whether the click did it. A lesson that waits for a card has neither:
/// the card's play moves the script on.
/// </summary>
sealed record Lesson(Vector2 At, int Row, bool Arrow, float Reading, float TimeOut)
{
    public Vector2 Size { get; init; } = new(660, 200);
    public Func<IEnumerator<Wait>>? Before { get; init; }
    public Action? Enter { get; init; }
    public Action<bool>? Leave { get; init; }
    public bool WaitsForCard { get; init; }

    /// <summary>The lesson number is taken only when its note shows, not when its routine starts.</summary>
    public bool NumberedOnShow { get; init; }

    /// <summary>Stops the clock as the note shows.</summary>
    public bool StopsTime { get; init; }

    /// <summary>The size of its text in Japanese, where the automatic fit reads poorly; null keeps the fit.</summary>
    public float? JapaneseSize { get; init; } = 20;
}

// The seventeen lessons, and the one routine that runs each of them.
sealed partial class TutorialMgr
{
    const float Half = 0.5f, Long = 30, Short = 5, GlideSeconds = 0.5f, AlarmWait = 3, SettleSeconds = 1.5f;
    const int WallCard = CardNo.Wall, LastLesson = 16, CheckedLessons = 10;
    /// <summary>The notes of the soldier and house lessons: short enough to stand above the line that says why a drop was refused.</summary>
    static readonly Vector2 CardNoteSize = new(700, 180);
    static readonly Vector2 SoldierView = new(3.8f, 0), CityView = new(0, 0), SitesView = new(11, 0);
    /// <summary>
    /// The notes about the redraw button: high enough that the button's own note, which a reader points at the button
    /// to see, stands under them in full in every language.
    /// </summary>
    static readonly Vector2 RedrawNoteAt = new(420, 30);
    static readonly Look Mat_Tuto8 = Look.Outline(Collector.Color_Gold);

    // Where the things that are lifted came from.
    Node? Tf_Save, Tf_Save2;
    int m_SiblingIndex;
    readonly List<(Card Card, int Index)> liftedCosts = [];

    // The notes of the last lessons stand clear of the right wall's panel, whose strength shows from the eighth on.
    Lesson[] MakeLessons() =>
    [
        new(new(0, -120), 0, true, 4, Long) { Before = FirstLessonC, Enter = LiftCosts, Leave = _ => PutBackCosts(), JapaneseSize = null },
        new(new(-470, 225), 1, true, 4, Long) { Before = PauseC, Enter = () => Lift(_GoldUI.Tf), Leave = _ => PutBack(_GoldUI.Tf) },
        new(new(0, 300), 2, false, 0, 0) { Before = PauseC, Enter = OfferFirstCard, WaitsForCard = true, JapaneseSize = 18 },
        new(new(330, -40), 3, true, 4, Long) { Before = AwaitAlarmC, Enter = ShowAlarm, Leave = _ => PutBack(RightAlarm), StopsTime = true, NumberedOnShow = true },
        new(new(0, -120), 4, true, 2, Long) { Enter = LiftArmy },
        new(new(0, -120), 5, true, 4, Long) { Enter = ShowPopulationCost, JapaneseSize = 25 },
        new(new(-160, 330), 6, true, 4, Long) { Enter = ShowPopulation, Leave = _ => PutBack(_PopUI.Tf) },
        new(new(-300, 345), 7, false, 0, 0) { Size = CardNoteSize, Before = GlideToSoldierC, Enter = OfferSoldier, WaitsForCard = true, NumberedOnShow = true },
        new(new(-380, 250), 8, true, 4, Long) { Before = SettleC, Enter = ShowGarrison, Leave = PutBackGarrison, StopsTime = true, NumberedOnShow = true },
        new(new(-380, 250), 9, true, 4, Long) { Before = SettleC, Enter = ShowGauge, StopsTime = true },
        new(new(0, -120), 10, true, 5, Long) { Enter = LiftBuilding, StopsTime = true },
        new(new(0, 345), 11, false, 0, 0) { Size = CardNoteSize, Enter = OfferBuilding, WaitsForCard = true, JapaneseSize = null },
        new(new(-240, 285), 12, true, 3.5f, Short) { Size = new(860, 320), Before = SitesC, Enter = ShowSites, Leave = _ => HighlightSites(false), NumberedOnShow = true },
        new(RedrawNoteAt, 13, true, 5, Short) { Enter = LiftDrawButton },
        new(RedrawNoteAt, 14, true, 5, Short) { Leave = _ => PutBack(_CurDeck.Obj_DrawBtn), StopsTime = true, JapaneseSize = 18 },
        new(new(-440, -195), 15, true, 4.5f, Short) { Enter = LiftAbility, Leave = _ => PutBack(_HeroAbility.Tf) },
        new(new(420, 215), 22, true, 5.5f, Short) { Enter = ShowZoom, Leave = LastLeave, StopsTime = true, JapaneseSize = 18 },
    ];

    /// <summary>The frame that every lesson runs in.</summary>
    IEnumerator<Wait> LessonC(int step)
    {
        var lesson = Lessons[step];
        if (!lesson.NumberedOnShow)
            m_CurTutoNum = step;
        if (step < CheckedLessons)
            m_TutorialCheck[step] = true;
        if (lesson.Before is { } before)
        {
            for (var waits = before(); waits.MoveNext();)
                yield return waits.Current;
        }
        m_CurTutoNum = step;
        if (lesson.StopsTime)
            Func.SetTimeScale(0);
        StepSound.Play();
        ShowNote(TutoBoxArr[step], lesson.Row, lesson.Arrow);
        lesson.Enter?.Invoke();
        if (lesson.WaitsForCard)
            yield break;
        // The last lessons go after seconds that a reader can run short of; their notes show it.
        if (lesson.TimeOut <= Short)
            TutoBoxArr[step].ClosesIn(lesson.Reading + lesson.TimeOut);
        yield return Wait.RealSeconds(lesson.Reading);
        FadeImgBtnCheck = true;
        yield return Wait.RealSeconds(lesson.TimeOut);
        EndLesson(byClick: false);
    }

    void EndLesson(bool byClick)
    {
        var step = m_CurTutoNum;
        FadeImgBtnCheck = false;
        Lessons[step].Leave?.Invoke(byClick);
        TutoBoxArr[step].Active = false;
        if (step == LastLesson)
            FinishScript();
        else
            Restart(ref m_CorTuto, LessonC(step + 1));
    }

    static IEnumerator<Wait> PauseC()
    {
        yield return Wait.RealSeconds(Half);
    }

    // 0: what a card costs.
    IEnumerator<Wait> FirstLessonC()
    {
        _CurDeck.m_DrawBtnCheck = true;
        yield return Wait.RealSeconds(Half);
        Img_Fade.Active = true;
    }

    void LiftCosts()
    {
        liftedCosts.Clear();
        foreach (var card in _CurDeck.ShowCardList)
        {
            var mark = card.m_CardUI.Img_CardCost;
            liftedCosts.Add((card, mark.SiblingIndex));
            mark.SetParent(Tf_Tuto);
        }
    }

    void PutBackCosts()
    {
        foreach (var (card, index) in liftedCosts)
            PutBack(card.m_CardUI.Img_CardCost, card.m_CardUI, index);
        liftedCosts.Clear();
    }

    // 2: the first card to play.
    void OfferFirstCard()
    {
        _GoldUI.PauseTaxSystem();
        Img_Fade.SetPicture(FieldHole);
        if (_CurDeck.ShowCardList.ElementAtOrDefault(2) is not { } card)
            return;
        Lift(card);
        card.SetState(CardState.Tuto);
        card.SetLine(CardLine.Green);
        Obj_FadeEffect[0].PointFrom(card);
    }

    // 3: the alarm of the first wave, which the first card set off.
    WaveAlarm RightAlarm => _WaveMgr.m_WaveAlarm_right;

    IEnumerator<Wait> AwaitAlarmC()
    {
        Img_Fade.ClearPicture();
        Obj_FadeEffect[0].Active = false;
        _GoldUI.ResumeTaxSystem();
        var waited = 0f;
        while (!RightAlarm.Active && waited < AlarmWait)
        {
            yield return Wait.Frame;
            waited += Time.RealDelta;
        }
    }

    void ShowAlarm()
    {
        RightAlarm.Active = true;
        Lift(RightAlarm);
        RightAlarm.SiblingIndex = 0;
        Img_Fade.Active = true;
    }

    // 4: the army cards. They stay lifted for the next lesson.
    static IEnumerable<Card> ArmyCards => _CurDeck.ShowCardList.Where(card => card.Type == CardType.Army);

    void LiftArmy()
    {
        if (RightAlarm.Face.Value == 1)
            RightAlarm.Active = false;
        Tf_Save = _CurDeck.ShowCardList.FirstOrDefault()?.Parent ?? _CurDeck.Tf_Hand;
        foreach (var card in ArmyCards)
            card.SetParent(Tf_Tuto);
    }

    // 5: what a soldier costs in population.
    void ShowPopulationCost()
    {
        foreach (var card in ArmyCards)
        {
            card.SetParent(Tf_Save ?? _CurDeck.Tf_Hand);
            card.ZWriteSet10();
        }
        Card_Tuto6 = ArmyCards.LastOrDefault();
        if (Card_Tuto6 is not null)
            Lift(Card_Tuto6.m_CardUI.Img_CardPop);
    }

    // 6: the population.
    void ShowPopulation()
    {
        if (Card_Tuto6 is { } card)
            PutBack(card.m_CardUI.Img_CardPop);
        Lift(_PopUI.Tf);
    }

    // 7: a soldier for the right wall.
    static Wall? RightWall => _BuildingMgr.List_Wall.ElementAtOrDefault(1);

    static IEnumerator<Wait> GlideToSoldierC()
    {
        _ScreenScroll.CameraMoveBy(SoldierView, GlideSeconds);
        yield return Wait.RealSeconds(Half);
    }

    void OfferSoldier()
    {
        if (ArmyCards.FirstOrDefault() is { } card)
        {
            card.SetParent(Tf_Tuto);
            card.SetState(CardState.Tuto);
            card.ZWriteSet10();
        }
        RightWall?.Img_Wall.Look = Mat_Tuto8;
        Img_Fade.SetPicture(WallHole);
    }

    // 8: the garrison's panel.
    IEnumerator<Wait> SettleC()
    {
        RightWall?.Img_Wall.Look = Collector.Mat_SprDefault;
        yield return Wait.RealSeconds(SettleSeconds);
    }

    void ShowGarrison()
    {
        foreach (var unit in _PoolMgr.List_OurUnit)
        {
            unit.MoveUI_On();
            unit.Crowd_On();
        }
        if (RightWall?.m_WallUI is not { } panel)
            return;
        panel.OnCheck();
        panel.HP_OnCheck();
        Lift(panel.Obj_UI);
        panel.Obj_UI.LocalZ = 0;
        panel.Obj_LeftDir.Interactable = false;
    }

    void PutBackGarrison(bool byClick)
    {
        if (RightWall?.m_WallUI is not { } panel)
            return;
        panel.Obj_LeftDir.Interactable = true;
        if (!byClick)
            panel.Obj_LeftDir.Active = false;
        PutBack(panel.Obj_UI);
        panel.Obj_UI.LocalZ = 0;
        panel.Obj_LeftDir.Look = Collector.Mat_SprDefault;
    }

    // 9: the wall's strength and the population. Both stay lifted for the next lesson.
    void ShowGauge()
    {
        Lift(_PopUI.Tf);
        if (RightWall?.m_WallUI.Img_GaugeFrame is not { } gauge)
            return;
        (Tf_Save2, m_SiblingIndex) = (gauge.Parent, gauge.SiblingIndex);
        gauge.SetParent(Tf_Tuto);
        gauge.Look = Mat_Tuto8;
    }

    // 10: the building cards.
    static Card? FirstBuilding => _CurDeck.ShowCardList.Find(card => card.Type == CardType.Build);

    void LiftBuilding()
    {
        PutBack(_PopUI.Tf);
        if (RightWall?.m_WallUI.Img_GaugeFrame is { } gauge && Tf_Save2 is { } parent)
        {
            PutBack(gauge, parent, m_SiblingIndex);
            gauge.Look = Collector.Mat_SprDefault;
        }
        Img_Fade.ClearPicture();
        if (FirstBuilding is { } card)
        {
            card.SetParent(Tf_Tuto);
            card.ZWriteSet10();
        }
    }

    // 11: the building to place.
    void OfferBuilding()
    {
        if (FirstBuilding is { } card)
        {
            card.SetParent(Tf_Tuto);
            card.SetState(CardState.Tuto);
            card.ZWriteSet10();
            Obj_FadeEffect[1].PointFrom(card);
        }
        _ScreenScroll.CameraMoveBy(CityView, GlideSeconds);
        Img_Fade.SetPicture(PlotHole);
    }

    // 12: the wall card and the sites beyond the walls. Time runs through it.
    IEnumerator<Wait> SitesC()
    {
        Func.RunAtBasicTime();
        _GroundTileMgr.ShowOffAllTile();
        yield return Wait.RealSeconds(3);
        m_CurTutoNum = 12;
        _GroundTileMgr.ShowOffAllTile();
        Card_Tuto12.FixSetInfo(_DeckMgr.Record(WallCard));
        _ScreenScroll.CameraMoveBy(SitesView, GlideSeconds);
        yield return Wait.RealSeconds(Half);
    }

    void ShowSites()
    {
        Img_Fade.SetPicture(SitesHole);
        HighlightSites(true);
    }

    static void HighlightSites(bool lit)
    {
        foreach (var site in _WallMgr.List_WallReady)
            site.TutorialHighlight(lit);
    }

    // 13 and 14: the draw button, which is lifted at 13 and put back at the end of 14.
    void LiftDrawButton()
    {
        Img_Fade.ClearPicture();
        Func.RunAtBasicTime();
        Lift(_CurDeck.Obj_DrawBtn);
        _CurDeck.m_DrawBtnCheck = false;
    }

    // 15: the leader's ability.
    void LiftAbility()
    {
        Lift(_HeroAbility.Tf);
        _HeroAbility.m_Lock = false;
    }

    // 16: the zoom, and the camera is the player's again.
    void ShowZoom()
    {
        var ring = _ScreenScroll.Obj_ZoomHighlight;
        Lift(ring);
        ring.Visible = true;
        _ScreenScroll.CameraMoveBy(CityView, GlideSeconds);
        After(Wait.RealSeconds(Half), () => _ScreenScroll.ScreenUnlock(ScrollLock.Opening));
    }

    void LastLeave(bool byClick)
    {
        var ring = _ScreenScroll.Obj_ZoomHighlight;
        ring.SetParent(_ScreenScroll.Obj_ZoomSlot);
        ring.Visible = false;
        if (byClick)
        {
            _ScreenScroll.ScreenUnlock(ScrollLock.Opening);
            _CurDeck.m_DrawBtnCheck = false;
        }
    }

    /// <summary>Lifts an element above the veil and remembers where it came from.</summary>
    void Lift(Node element)
    {
        (Tf_Save, m_SiblingIndex) = (element.Parent, element.SiblingIndex);
        element.SetParent(Tf_Tuto);
    }

    /// <summary>Puts back what <see cref="Lift"/> took, if it is still lifted.</summary>
    void PutBack(Node element)
    {
        if (Tf_Save is { } parent)
            PutBack(element, parent, m_SiblingIndex);
    }

    void PutBack(Node element, Node parent, int index)
    {
        if (element.Parent != Tf_Tuto)
            return;
        element.SetParent(parent);
        element.SiblingIndex = index;
    }
}
