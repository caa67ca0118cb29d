/*
 * Plays the unlock reveal for one group of numbers after another and then loads the title.
 * UnlockViewInit fills LList_Unlock and starts the first group; NextGroup takes a group off the
 * front and runs ShowUnlockViewC, which resets the shared widgets, dresses them as cards or
 * advisors, animates them and at last frees the OK button. OK_Btn then asks for the next group, or
 * leaves when none remains. List_CardPos and m_AdviserCheck carry the layout and kind of the group
 * from the dressing step to the animation, so Reset has to run before either is written.
 */
namespace Vellmoor.Game;

/// <summary>
/// The screen after the result of a run: it covers the result and shows, one level at a time, the cards and advisors
/// that the leader's new levels opened, then leaves for the title.
/// </summary>
sealed class CardUnlock : ScreenCanvas
{
    /// <summary>
    /// The widgets are built once to these counts, and the reveal indexes them by the places in
    /// List_CardPos, so no layout may have more than eight places for cards or four for advisors. A
    /// group whose first number is above LastAdvisor is read as cards.
    /// </summary>
    const int CardSlots = 8, AdvisorSlots = 4, LastAdvisor = 199;
    /// <summary>
    /// ShowAfter equals CoverSeconds, so in the first group the title starts to appear just as the
    /// cover becomes full.
    /// </summary>
    const float CoverSeconds = 2, ShowAfter = 2, TitleFade = 0.5f, ArriveSeconds = 0.5f, NextCardAfter = 0.1f;
    const float CardRevealSeconds = 6, AdvisorRevealSeconds = 3, FillAfter = 3, ButtonFade = 0.3f, ButtonAfter = 0.4f;
    const float LargeScale = 0.8f, SmallScale = 0.6f, IconScale = 0.8f, Top = 165, Bottom = -215;
    static readonly Clip RevealSound = Sfx.UnlockScreenUnlock;

    readonly Group content;

    public CardUnlock() : base(SortLayer.Windows + 3)
    {
        Active = false;
        Img_Fade = Add(new Dimmer(1) { Alpha = 0 });
        content = Add(new Group { Active = false });
        Img_IconOutline = content.Add(new Image("ui/highlight") { Size = new(190), At = new(0, 430) });
        Img_Icon = content.Add(new Image { Size = new(150), KeepAspect = true, At = new(0, 430) });
        Txt_Title = content.Add(new Caption(TextStyle.Title) { Size = new(1200, 70), At = new(0, 285) });
        Img_Button = content.Add(new TextButton("unlock.ok", OK_Btn, ButtonStyle.Gold) { Size = new(260, 76), At = new(0, -440) });
        Txt_Button = Img_Button.Caption;
        Img_Button.Interactable = false;
        Img_Button.ClickRefused = () => GameMgr._KeyMap.RefusedPress("the unlocks' OK", "the unlocks are still being shown");
        // These two stay inactive here: ShowCards and ShowAdvisors only copy their Text into
        // Txt_Title, unless the group has exactly one number.
        Txt_AdUnlockTitle = Add(new Caption(TextStyle.Title, "unlock.advisors") { Active = false });
        Txt_CardTitle = Add(new Caption(TextStyle.Title, "unlock.cards") { Active = false });
        m_CardAnimator = new UnlockCardAni[CardSlots];
        m_Card = new Card[CardSlots];
        for (var i = 0; i < CardSlots; i++)
        {
            // Slot i pairs this effect with m_Card[i]; the reveal puts both at List_CardPos[i].
            m_CardAnimator[i] = content.Add(new UnlockCardAni());
            m_Card[i] = content.Add(new Card { Active = false });
        }
        m_Advisor = [.. Enumerable.Range(0, AdvisorSlots).Select(_ => content.Add(new UnlockAdvisorUI()))];
    }

    public Image Img_Icon { get; }
    public Image Img_IconOutline { get; }
    public Dimmer Img_Fade { get; }
    public Caption Txt_Title { get; }
    public TextButton Img_Button { get; }
    public Label Txt_Button { get; }
    public Card[] m_Card { get; }
    public UnlockCardAni[] m_CardAnimator { get; }
    public UnlockAdvisorUI[] m_Advisor { get; }
    public Caption Txt_AdUnlockTitle { get; }
    public Caption Txt_CardTitle { get; }
    /// <summary>
    /// The places for the group on screen. Its Count, not the size of the group, is how many slots
    /// the reveal moves: ten cards give eight places.
    /// </summary>
    public List<Vector2> List_CardPos { get; } = [];

    /// <summary>A reveal runs, or the scene is being left: OK does nothing.</summary>
    public bool m_SceneLoadCheck { get; private set; }

    /// <summary>
    /// True while the group on screen is one of advisors. Reset clears it, ShowAdvisors sets it,
    /// and each later step of the reveal reads it to choose between panels and cards.
    /// </summary>
    public bool m_AdviserCheck { get; private set; }

    /// <summary>The groups not shown yet.</summary>
    public List<List<int>> LList_Unlock { get; } = [];

    /// <summary>The white over the advisors' portraits, from 0 (clear) to 255.</summary>
    public int Mat_ColorOnly
    {
        get;
        private set
        {
            // Goes to all the panels, shown or not, as a share of 255: 128 becomes about 0.5.
            field = value;
            foreach (var panel in m_Advisor)
                panel.WhiteFill = value / 255f;
        }
    }

    /// <summary>
    /// Two handles, because the white clears in fill while reveal goes on waiting beside it.
    /// </summary>
    Routine reveal, fill;

    /// <summary>Takes over the screen with these groups, which must not be empty.</summary>
    public void UnlockViewInit(IEnumerable<IReadOnlyList<int>> list)
    {
        if (GameMgr._EventMgr.m_GOevent.m_GameOverUI.m_Credit is { IsShown: true } credits)
            credits.Hide();
        LList_Unlock.Clear();
        // Zeros go before the group is judged, since its first number decides between cards and
        // advisors and its Count picks the layout: [0, 205, 206, 207] would pass for four
        // advisors, but becomes three cards.
        LList_Unlock.AddRange(list.Select(group => group.Where(number => number != 0).ToList()));
        m_SceneLoadCheck = true;
        Active = true;
        Img_Fade.Alpha = 0;
        Func.tweens.FadeIn(CoverSeconds, 1, Img_Fade);
        NextGroup();
    }

    public void OK_Btn()
    {
        if (m_SceneLoadCheck)
            return;
        // Closed again at once, so that a second press can neither skip a group nor load the title
        // twice. Only the end of the next reveal reopens it.
        m_SceneLoadCheck = true;
        Img_Button.Interactable = false;
        if (LList_Unlock.Count > 0)
        {
            NextGroup();
            return;
        }
        StopRoutines();
        AchAlarm.Current?.KillAchAlarm();
        TitleScene.Load();
    }

    void NextGroup()
    {
        // Taken off before it is shown, so the Count that OK_Btn tests covers just the groups
        // still to come: with two groups it is 1 during the first and 0 during the second, whose
        // OK leaves.
        var group = LList_Unlock[0];
        LList_Unlock.RemoveAt(0);
        Restart(ref reveal, ShowUnlockViewC(group));
    }

    IEnumerator<Wait> ShowUnlockViewC(List<int> _list)
    {
        Reset();
        // The Count test comes first because a group of nothing but zeros is empty by now and has
        // no first number to look at.
        var cards = _list.Count == 0 || _list[0] > LastAdvisor;
        if (cards)
            ShowCards(_list);
        else
            ShowAdvisors(_list);
        content.Active = true;
        yield return Wait.Seconds(ShowAfter);

        foreach (var visual in (Visual[])[Txt_Title, Img_Icon, Img_IconOutline])
            Func.tweens.FadeIn(TitleFade, 1, visual);
        yield return Wait.Seconds(TitleFade);

        // Five or more places take two rows, 380 apart, so their cards are drawn smaller.
        var scale = List_CardPos.Count < 5 ? LargeScale : SmallScale;
        for (var i = 0; i < List_CardPos.Count; i++)
        {
            // Advisors all start to grow together, since the continue passes over the pause below;
            // cards start 0.1 seconds apart.
            if (m_AdviserCheck)
            {
                m_Advisor[i].At = List_CardPos[i];
                Func.tweens.ScaleTo(ArriveSeconds, 1, m_Advisor[i]);
                continue;
            }
            m_Card[i].m_TrailEffect.Active = true;
            (m_CardAnimator[i].At, m_CardAnimator[i].Obj_Noise.Active) = (List_CardPos[i], true);
            m_Card[i].At = List_CardPos[i];
            Func.tweens.ScaleTo(ArriveSeconds, scale, m_Card[i]);
            yield return Wait.Seconds(NextCardAfter);
        }
        // The one started last still needs its full half second to grow.
        yield return Wait.Seconds(ArriveSeconds);

        foreach (var i in Used)
        {
            if (m_AdviserCheck)
                m_Advisor[i].m_Animator.Active = true;
            else
                m_CardAnimator[i].Enable();
        }
        RevealSound.Play();
        // Both kinds take six seconds from the sound to the button: cards in this one wait,
        // advisors in three seconds here and three more while the white clears.
        yield return Wait.Seconds(m_AdviserCheck ? AdvisorRevealSeconds : CardRevealSeconds);

        if (m_AdviserCheck)
        {
            Restart(ref fill, AdMat_EffectC());
            yield return Wait.Seconds(FillAfter);
        }

        foreach (var i in Used)
        {
            if (m_AdviserCheck)
            {
                (m_Advisor[i].m_Animator.Active, m_Advisor[i].Obj_InfoBox.Active) = (false, true);
                m_Advisor[i].InfoFadeIn(ButtonFade);
            }
            else
            {
                m_Card[i].m_TrailEffect.Active = false;
            }
        }
        Func.tweens.FadeIn(ButtonFade, 1, Img_Button);
        Func.tweens.FadeIn(ButtonFade, 1, Txt_Button);
        // Outlasts the 0.3 second fade, so the button is fully visible before it can be pressed.
        // The flag and Interactable then change together, as OK_Btn goes by the first and the
        // button by the second.
        yield return Wait.Seconds(ButtonAfter);
        m_SceneLoadCheck = false;
        Img_Button.Interactable = true;
    }

    IEnumerable<int> Used => Enumerable.Range(0, List_CardPos.Count);

    /// <summary>The white over the portraits clears in about a second.</summary>
    IEnumerator<Wait> AdMat_EffectC()
    {
        var t = 0f;
        while (true)
        {
            t += Time.Delta * 2;
            if (t >= 2)
                yield break;
            // t goes from 0 to 2 in one second, and the white falls from 255 in step with it:
            // after half a second t is 1, and 127.5 is rounded up to 128.
            var a = (int)MathF.Ceiling((2 - t) * 255 * 0.5f);
            if (a > 0)
                Mat_ColorOnly = a;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Makes the widgets unseen in two ways: icon, title and button by alpha, cards and panels by a
    /// scale of 0, from which the reveal grows them.
    /// </summary>
    void Reset()
    {
        List_CardPos.Clear();
        foreach (var visual in (Visual[])[Img_Icon, Img_IconOutline, Txt_Title, Img_Button, Txt_Button])
            visual.Alpha = 0;
        m_AdviserCheck = false;
        Mat_ColorOnly = 255;
        for (var i = 0; i < CardSlots; i++)
        {
            (m_Card[i].Active, m_Card[i].UniformScale, m_Card[i].m_TrailEffect.Active) = (false, 0, false);
            m_CardAnimator[i].Init();
        }
        foreach (var panel in m_Advisor)
        {
            panel.InfoTransparent();
            (panel.Active, panel.UniformScale, panel.m_Animator.Active, panel.Obj_InfoBox.Active) = (false, 0, false, false);
        }
    }

    void ShowCards(List<int> numbers)
    {
        (Img_Icon.Sprite, Img_Icon.UniformScale, Img_IconOutline.Active) = (Art.Get("icon/deck"), IconScale, true);
        Txt_Title.Text = numbers.Count == 1 ? Texts.Get("unlock.card") : Txt_CardTitle.Text;
        var deck = GameMgr._DeckMgr;
        // Caps the widgets that are dressed, while the layout below goes by the full count: ten
        // numbers dress eight cards and take the layout of eight.
        var shown = Math.Min(numbers.Count, CardSlots);
        for (var i = 0; i < shown; i++)
        {
            m_Card[i].Active = true;
            // Must come before the read on the next line, so that the card is dressed from the
            // entry as the reset leaves it.
            deck.Reset_CardDB(numbers[i]);
            m_Card[i].FixSetInfo(deck.List_CardDB[numbers[i]], sp_check: false);
        }
        // Seven cards, for example, make four at height 165 and three at -215.
        List_CardPos.AddRange(numbers.Count switch
        {
            3 => Row(3, 0),
            4 => Row(4, 0),
            6 => [.. Row(3, Top), .. Row(3, Bottom)],
            7 => [.. Row(4, Top), .. Row(3, Bottom)],
            > 7 => [.. Row(4, Top), .. Row(4, Bottom)],
            _ => [],
        });
    }

    void ShowAdvisors(List<int> numbers)
    {
        (Img_Icon.Sprite, Img_Icon.UniformScale, Img_IconOutline.Active) = (Art.Get("icon/advisor"), IconScale, false);
        Txt_Title.Text = numbers.Count == 1 ? Texts.Get("unlock.advisor") : Txt_AdUnlockTitle.Text;
        m_AdviserCheck = true;
        var shown = Math.Min(numbers.Count, AdvisorSlots);
        for (var i = 0; i < shown; i++)
        {
            m_Advisor[i].Dress(AdvisorTable.Current[numbers[i]]);
            m_Advisor[i].Active = true;
        }
        List_CardPos.AddRange(numbers.Count switch
        {
            1 => [Vector2.Zero],
            2 => [new(-320, 0), new(320, 0)],
            3 => Row(3, 0),
            4 => Row(4, 0),
            _ => [],
        });
    }

    /// <summary>Three slots 400 apart around the middle, or four.</summary>
    static IEnumerable<Vector2> Row(int count, float y) =>
        (count == 3 ? [-400f, 0, 400] : (float[])[-600, -200, 200, 600]).Select(x => new Vector2(x, y));
}
