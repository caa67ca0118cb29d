namespace Vellmoor.Game;

/// <summary>The storybook opening, played once per program before the title, in six captioned pages.</summary>
sealed class OpeningShow : ScreenCanvas, IUpdate
{
    public const int Pages = 6;
    static readonly Clip OpeningClip = Sfx.Title.OpeningPrologue;
    const float PageSeconds = 4.5f, PageFade = 0.8f, SkipFade = 0.9f;

    // The pictures melt into each other; a line of text over another is unreadable, so it gives way first.
    const float CaptionFade = PageFade / 2;

    readonly Group root;
    readonly Image[] pictures;
    readonly Label[] captions;
    Routine _corFade, _corSkip, _corShow;
    bool m_SkipCheck;

    public OpeningShow() : base(SortLayer.Overlay - 10)
    {
        Name = nameof(OpeningShow);
        root = Add(new Group { Name = "Obj_Opening", Active = false });
        root.Add(new Dimmer(1));
        pictures = [.. Enumerable.Range(1, Pages).Select(page =>
            root.Add(new Image($"TitleScene/Opening/Page{page}") { Size = new(1280, 800), At = new(0, 80), Alpha = 0 }))];
        captions = [.. Enumerable.Range(1, Pages).Select(page => root.Add(new Caption(TextStyle.Body with { Size = 32 }, $"title.opening.{page}")
        {
            Size = new(1400, 110),
            At = new(0, -410),
            Alpha = 0,
        }))];
        root.Add(new TextButton("title.skip", OpeningSkipBtn) { Name = "OpeningSkip", At = new(800, -470), Width = 200, Height = 64 });
        Img_SkipFade = root.Add(new Dimmer(1) { Alpha = 0, BlocksPointer = false });
    }

    public Dimmer Img_SkipFade { get; }
    public bool IsShown => root.Active;

    /// <summary>Starts the opening. Its last page ends it.</summary>
    public void Show()
    {
        root.Active = true;
        Mgr.PlaySfx(OpeningClip);
        _corShow = Run(ShowC());
    }

    public void Update()
    {
        if (IsShown && !m_SkipCheck && Input.WasPressed(Key.Escape))
            OpeningSkipBtn();
    }

    public void OpeningSkipBtn()
    {
        if (m_SkipCheck || !IsShown)
            return;
        m_SkipCheck = true;
        _corSkip = Run(SkipFadeC());
    }

    /// <summary>Hides the opening and lets the title begin, with its music.</summary>
    public void OpeningEnd()
    {
        _corShow.Stop();
        Mgr._TitleMgr!.StartTitleAnimation();
        root.Active = false;
        Mgr._SfxMgr?.StopSfx(OpeningClip.First);
        Mgr._BGMMgr!.PlaySoundLoop(Track.Title, 1);
    }

    /// <summary>A continue taken while the opening runs stops its fade and its skip.</summary>
    public void StopFadeAndSkip()
    {
        _corFade.Stop();
        _corSkip.Stop();
    }

    IEnumerator<Wait> SkipFadeC()
    {
        Mgr._SfxMgr?.StopSfx(OpeningClip.First);
        _corShow.Stop();
        _corFade = Mgr._tweens!.FadeIn(SkipFade, 1, Img_SkipFade);
        yield return Wait.Seconds(1);
        OpeningEnd();
    }

    IEnumerator<Wait> ShowC()
    {
        var tweens = Mgr._tweens!;
        for (var page = 0; page < Pages; page++)
        {
            var waited = 0f;
            tweens.FadeIn(PageFade, 1, pictures[page]);
            if (page > 0)
            {
                tweens.FadeOut(PageFade, 0, pictures[page - 1]);
                tweens.FadeOut(CaptionFade, 0, captions[page - 1]);
                yield return Wait.Seconds(waited = CaptionFade);
            }
            tweens.FadeIn(page > 0 ? CaptionFade : PageFade, 1, captions[page]);
            yield return Wait.Seconds(PageSeconds - waited);
        }
        OpeningEnd();
    }
}
