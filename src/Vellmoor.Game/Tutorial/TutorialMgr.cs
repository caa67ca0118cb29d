using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>
/// The teacher of a run begun with the tutorial: seventeen lessons over the first minutes, and four hints the first
/// time their moment comes. It owns the veil over the game, lifts what a lesson is about above it, and stops and
/// starts the clock; the other managers read its flags to hold back while it teaches.
/// </summary>
sealed partial class TutorialMgr : ScreenCanvas
{
    public const int StepCount = 17, HintCount = 5;
    const int JapaneseIndex = 3;
    const float CardRoom = 250;
    static readonly Clip StepSound = Sfx.TutorialBoxHint;

    readonly Lesson[] Lessons;
    Routine m_CorTuto, m_CorSTuto, _corhandle;

    public TutorialMgr() : base(SortLayer.Tutorial)
    {
        Lessons = MakeLessons();
        Img_Fade = Add(new TutorialFade(FadeImgBtn, CornerButtons));
        Tf_Tuto = Add(new Group { Name = nameof(Tf_Tuto) });
        Obj_FadeEffect = [Add(new PointingHand()), Add(new PointingHand())];
        TutoBoxArr = [.. Lessons.Select(lesson => Add(new TutoBox(lesson.Size) { At = lesson.At }))];
        // The note lies on the veil: a click on it counts as one on the veil.
        foreach (var box in TutoBoxArr)
            box.Pointer.Click += FadeImgBtn;
        TutoBoxArr2 = [.. HintBoxes.Select(place => Add(new TutoBox(HintSize) { At = place }))];
        Card_Tuto12 = TutoBoxArr[12].Add(new Card { UniformScale = 0.5f, At = new(-280, 0) });
        TutoBoxArr[12].MakeRoomLeft(CardRoom);
        Card_Tuto12.Pointer.Enabled = false;
        m_TutorialCheck = new bool[TutoBoxArr.Length];
        m_STutoCheck = new bool[TutoBoxArr2.Length];
    }

    /// <summary>No lessons run in this scene: a run without the tutorial, or one whose lessons are over.</summary>
    public bool m_TutorialOff { get; private set; } = true;

    /// <summary>No hints come in this run.</summary>
    public bool m_STutoOff { get; private set; } = true;

    /// <summary>The run was begun with the tutorial; it stays set after the lessons end.</summary>
    public bool m_TutoRunCheck { get; private set; }

    /// <summary>The veil; a click on it moves a lesson on.</summary>
    public TutorialFade Img_Fade { get; }

    /// <summary>What is lifted here is drawn bright above the veil and takes clicks.</summary>
    public Group Tf_Tuto { get; }

    /// <summary>The hands that point from the card to where it goes, at the first card and at the building.</summary>
    public PointingHand[] Obj_FadeEffect { get; }

    /// <summary>The card of the wall lesson.</summary>
    public Card Card_Tuto12 { get; }

    public TutoBox[] TutoBoxArr { get; }
    public TutoBox[] TutoBoxArr2 { get; }

    /// <summary>Which lessons have begun, for the first ten; the first keeps the lessons from starting twice.</summary>
    public bool[] m_TutorialCheck { get; }

    /// <summary>Which hints have come; each comes once a run.</summary>
    public bool[] m_STutoCheck { get; }

    /// <summary>A click on the veil ends the lesson now.</summary>
    public bool FadeImgBtnCheck { get; private set; }

    /// <summary>The lesson under way: -1 before the first, and 16 after the last.</summary>
    public int m_CurTutoNum { get; private set; } = -1;

    /// <summary>A hint is on screen: the game cannot be paused.</summary>
    public bool m_OptionCheck { get; private set; }

    /// <summary>A hint has been raised and has not ended, whether it waits for its moment or is on screen.</summary>
    public bool m_STutoActCheck { get; private set; }

    public int m_CurSTuto { get; private set; } = -1;

    /// <summary>The language whose texts the notes show.</summary>
    public int m_snum { get; private set; }

    /// <summary>The army card whose population cost the sixth lesson shows.</summary>
    public Card? Card_Tuto6 { get; private set; }

    public float m_SaveTimeScale { get; private set; } = 1;

    /// <summary>
    /// The notes that close by themselves if the player does not click, by text row, with the real seconds each stays on
    /// screen: the lessons that a click or their time ends, and the repair hint. Their texts must be readable in that time.
    /// </summary>
    public IEnumerable<(int Row, float Seconds)> TimedNotes =>
    [
        .. Lessons.Where(lesson => !lesson.WaitsForCard).Select(lesson => (lesson.Row, lesson.Reading + lesson.TimeOut)),
        (Hints[RepairHint].Row, RepairHintSeconds),
    ];

    /// <summary>Whether that hint's note is on screen.</summary>
    public bool IsHintShown(int index) => TutoBoxArr2.ElementAtOrDefault(index) is { Active: true };

    /// <summary>The hint has been raised for <paramref name="about"/> and waits for its moment to show.</summary>
    public bool IsHintWaiting(int index, object about) =>
        m_STutoActCheck && m_CurSTuto == index && Obj_Save == about && !IsHintShown(index);

    /// <summary>
    /// A hint about something else has been raised. What opens a window of its own, pressed now, would wait behind the
    /// hint, out of sight, until the player had done what the hint asks; so the press is not taken.
    /// </summary>
    public bool HoldsForOtherThan(int hint) => m_STutoActCheck && m_CurSTuto != hint;

    protected override void SetUp()
    {
        Init();
        _EventMgr.m_GameOverEvent += EndWithTheRun;
    }

    /// <summary>
    /// A run that ends while a lesson is up ends the lessons too, and the veil and notes go: they would lie over the
    /// ending and take the clicks meant for the result. A hint that waits ends unseen by itself.
    /// </summary>
    void EndWithTheRun()
    {
        m_CorTuto.Stop();
        (m_TutorialOff, Visible) = (true, false);
    }

    public void Init()
    {
        var (func, profile) = (Func.Instance, SaveData.Profile);
        m_snum = profile.LanguageIndex;
        if (func.SceneLoad)
            (m_TutorialOff, m_STutoOff, m_TutoRunCheck) = (func.TutorialOff, func.TutorialOff, !func.TutorialOff);
        if (profile.CallGameData)
            (m_TutorialOff, m_STutoOff, m_TutoRunCheck) = (true, true, false);
        Log_Controller.Log("Tutorial Active Check : " + (m_TutorialOff ? "True" : "False"));
        if (m_snum == JapaneseIndex)
            FixJapaneseSizes();
    }

    /// <summary>
    /// The Japanese sizes are written on a scale whose body text is 20, and are kept in those proportions on ours, where
    /// body text is larger: taken as they stand, the notes read a third smaller than in every other language.
    /// </summary>
    static float OnOurScale(float size) => MathF.Round(size * TextStyle.DarkBody.Size / 20);

    void FixJapaneseSizes()
    {
        for (var step = 0; step < TutoBoxArr.Length; step++)
        {
            if (Lessons[step].JapaneseSize is { } size)
                TutoBoxArr[step].FixTextSize(OnOurScale(size));
        }
        foreach (var hint in (int[])[0, 1, 3, 4])
            TutoBoxArr2[hint].FixTextSize(OnOurScale(20));
    }

    /// <summary>Called by the deck once its first draw is in the hand.</summary>
    public void RunTutorial(int index)
    {
        if (index != 0 || m_TutorialOff)
            return;
        Restart(ref m_CorTuto, LessonC(0));
    }

    /// <summary>
    /// A click on the veil: the first finishes a note that is still being typed, the next, or any once the note could
    /// be read, ends the lesson. A lesson that waits for a card only has its typing finished.
    /// </summary>
    public void FadeImgBtn()
    {
        var box = TutoBoxArr.ElementAtOrDefault(m_CurTutoNum);
        if (FadeImgBtnCheck && box is { Active: true })
        {
            FadeImgBtnCheck = false;
            m_CorTuto.Stop();
            if (!Lessons[m_CurTutoNum].WaitsForCard)
                EndLesson(byClick: true);
        }
        else if (box is { Active: true })
        {
            FadeImgBtnCheck = true;
            box.TypingStop();
        }
    }

    /// <summary>The first card has been played: the first wave comes, and the lesson on the alarm begins.</summary>
    public void Tutorial3() => Restart(ref m_CorTuto, LessonC(3));

    /// <summary>The soldier has been sent: the lesson on the garrison begins.</summary>
    public void Tutorial8() => Restart(ref m_CorTuto, LessonC(8));

    /// <summary>The building has been placed: the lesson on the wall sites begins.</summary>
    public void Tutorial12()
    {
        m_CorTuto.Stop();
        TutoBoxArr[11].Active = Obj_FadeEffect[1].Active = false;
        Img_Fade.ClearPicture();
        Restart(ref m_CorTuto, LessonC(12));
    }

    /// <summary>
    /// The last lesson has ended: once the deck is still, the run plays as any other. The view stays as the last lesson
    /// left it, with both walls in sight as its note asks for a soldier on each, and at the zoom that the button shows.
    /// </summary>
    void FinishScript()
    {
        Img_Fade.Active = false;
        ShowHand();
        Func.RunAtBasicTime();
        // The garrison's lesson opened the right wall's panel, which no pointer has entered: it closes as any other.
        RightWall?.m_WallUI.LetGo();
        Restart(ref _corhandle, TutoCorClearC());
    }

    IEnumerator<Wait> TutoCorClearC()
    {
        yield return Wait.Until(() => _CurDeck.IsSettled);
        ShowHand();
        m_TutorialOff = true;
    }

    static void ShowHand()
    {
        foreach (var card in _CurDeck.ShowCardList.Where(card => card.m_State != CardState.Show))
            card.SetState(CardState.Show);
    }

    static string Script(int row) => Texts.Get($"tutorial.{row}");

    static void ShowNote(TutoBox box, int row, bool arrow)
    {
        box.DescriptSet(Script(row));
        box.Active = true;
        box.SetTyping(arrow);
    }
}
