namespace Vellmoor.Game;

/// <summary>The credits: a dark page, the logo, and names that roll up until the last has gone over the top.</summary>
sealed class CreditUI : ScreenCanvas
{
    /// <summary>How fast the names rise, in canvas units a second.</summary>
    const float RollSpeed = 80;

    /// <summary>Where the first name starts below the page's foot, and how far the last goes above its top.</summary>
    const float StartY = -700, PastTop = 600;

    /// <summary>From a heading to its first name, from one name to the next, and the room added before a heading.</summary>
    public const float HeadingStep = 54, LineStep = 50, GroupGap = 60;

    readonly Group root;
    readonly float rollTop, rollSeconds;
    Routine _corhandle, _corhandle2;
    float YPos_Credit;
    bool rolledOnce;

    public CreditUI() : base(SortLayer.Windows + 20)
    {
        Name = nameof(CreditUI);
        root = Add(new Group { Name = "Obj_Credit_Root", Active = false });
        Img_Fade = root.Add(new Dimmer(1) { Alpha = 0 });
        Obj_Credit = root.Add(new Group { Name = nameof(Obj_Credit), At = new(0, StartY) });
        // A heading stands close over its names and well apart from the names before it, so that each group reads as one.
        var y = 0f;
        foreach (var line in Texts.Get("title.credits.roll").Split('\n'))
        {
            var heading = line.StartsWith('#');
            if (heading && y < 0)
                y -= GroupGap;
            Obj_Credit.Add(new Caption(heading ? TextStyle.Heading : TextStyle.Body, null)
            {
                Text = heading ? line[1..].Trim() : line,
                Size = new(1200, 50),
                At = new(0, y),
            });
            y -= heading ? HeadingStep : LineStep;
        }
        // The roll is as long as the names are in this language: a fixed length left the page empty for most of it.
        rollTop = PastTop - y;
        rollSeconds = (rollTop - StartY) / RollSpeed;
        Img_Logo = root.Add(new Image("logo/vellmoor") { Size = new(420, 200), KeepAspect = true, At = new(-650, 360), Alpha = 0 });
        Img_Btn = root.Add(new TextButton("title.close", OffBtn) { At = new(760, -460), Width = 220, Alpha = 0 });
        Img_Btn.Interactable = false;
    }

    public Dimmer Img_Fade { get; }
    public Image Img_Logo { get; }
    public TextButton Img_Btn { get; }
    public Group Obj_Credit { get; }
    public bool IsShown => root.Active;

    /// <summary>After a won run the button skips to the result's end instead of closing.</summary>
    public Action? Skip
    {
        get;
        set
        {
            field = value;
            Img_Btn.Caption.Key = value is null ? "title.close" : "title.skip";
        }
    }

    public void SetCreditUI()
    {
        if (_corhandle2.IsRunning)
            return;
        _corhandle.Stop();
        Img_Fade.Alpha = Img_Logo.Alpha = Img_Btn.Alpha = 0;
        Img_Btn.Interactable = false;
        root.Active = true;
        if (rolledOnce)
            Obj_Credit.LocalY = YPos_Credit;
        else
            (YPos_Credit, rolledOnce) = (Obj_Credit.LocalY, true);
        _corhandle2 = Run(SetCreditUIC());
    }

    public void OffBtn()
    {
        if (Skip is { } skip)
        {
            SkipBtn(skip);
            return;
        }
        Hide();
    }

    /// <summary>Hides the page; a roll that runs goes on behind it until its end.</summary>
    public void Hide() => root.Active = false;

    /// <summary>The seconds from the page's opening until the last name has gone over its top.</summary>
    public float RollEndSeconds => 2 + rollSeconds;

    void SkipBtn(Action skip)
    {
        if (!IsShown)
            return;
        Img_Fade.Interactable = false;
        Func.RunAtBasicTime();
        _corhandle.Stop();
        _corhandle2.Stop();
        Img_Btn.Interactable = false;
        if (GameMgr.InRun)
            GameMgr._BgmMgr.StopAllSound();
        skip();
    }

    IEnumerator<Wait> SetCreditUIC()
    {
        var tweens = Mgr._tweens ?? Func.tweens;
        tweens.FadeIn(1, 1, Img_Fade);
        yield return Wait.Seconds(1);
        tweens.FadeIn(1, 1, Img_Logo);
        yield return Wait.Seconds(1);
        _corhandle = tweens.MoveByLocal(new(Obj_Credit.LocalX, rollTop), rollSeconds, Obj_Credit);
        yield return Wait.Seconds(1);
        tweens.FadeIn(1, 1, Img_Btn);
        yield return Wait.Seconds(1);
        Img_Btn.Interactable = true;
    }
}
