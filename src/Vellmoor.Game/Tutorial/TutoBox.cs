namespace Vellmoor.Game;

/// <summary>
/// One lesson's or hint's note: it types its text letter by letter, then shows a bobbing arrow to go on. It grows faint
/// while a carried card or the pointer is over it, so that it never hides the card's text or the counters behind it. A
/// pointer that was already resting there when the note showed (the click that put the last note away) is not taken as
/// looking behind it until it moves.
/// </summary>
sealed class TutoBox : Panel, IUpdate
{
    const float TypingSeconds = 0.015f;
    const float Margin = 44;
    const float Faint = 0.25f, FadeSpeed = 6;

    /// <summary>The line along the note's foot that shows how long a note that closes by itself still stands.</summary>
    const float ClosingHeight = 8, ClosingInset = 70;

    Routine _corArrow, _corhandle, _corClosing;

    /// <summary>Where the pointer rested when the note showed, until it moves.</summary>
    Vector2? restingPointer;

    public TutoBox(Vector2 size) : base(size, PanelStyle.Paper)
    {
        Active = false;
        Txt_Descript = Add(new Caption(TextStyle.DarkBody) { Size = size - new Vector2(Margin * 2, Margin * 1.6f), At = new(0, 8) });
        Txt_Descript.Tags = true;
        Obj_Arrow = Add(new Image("ui/mark/down") { Size = new(34, 34), At = new(size.X / 2 - 40, -size.Y / 2 + 30), Active = false });
        Obj_Arrow.Run(BobC());
        Tf_Effect = [Add(new Highlight(new(96, 96)) { Active = false })];
        Img_Closing = Add(new Image("ui/gauge-fill")
        {
            Size = new(0, ClosingHeight),
            At = new(0, (-size.Y / 2) + 18),
            Color = UiColor.FadedInk,
            FillMode = FillMode.FromLeft,
            Active = false,
        });
    }

    /// <summary>
    /// Shown on a note that closes by itself: it drains over the note's time on screen, so that a reader sees that the
    /// note will go, and when.
    /// </summary>
    public Image Img_Closing { get; }

    public Caption Txt_Descript { get; }

    /// <summary>Shown once the whole text can be read, on a note that has one.</summary>
    public Image Obj_Arrow { get; }

    /// <summary>The markers that a hint places by what it points at.</summary>
    public Node[] Tf_Effect { get; }

    public string str_Descript { get; private set; } = "";

    public bool ArrowCheck { get; private set; }

    /// <summary>Whether the text is still being typed.</summary>
    public bool IsTyping => _corhandle.IsRunning;

    public void DescriptSet(string text) => Txt_Descript.Text = text;

    /// <summary>Keeps the left of the note clear, for a card shown beside the text.</summary>
    public void MakeRoomLeft(float width)
    {
        Txt_Descript.Size -= new Vector2(width, 0);
        Txt_Descript.LocalX += width / 2;
    }

    /// <summary>Fixes the text's size, for a script that reads best at one size.</summary>
    public void FixTextSize(float size) => (Txt_Descript.BestFit, Txt_Descript.FontSize) = (false, size);

    public void SetTyping(bool arrow)
    {
        ArrowCheck = arrow;
        restingPointer = Input.ScreenPoint;
        str_Descript = Txt_Descript.Text;
        Txt_Descript.Text = "";
        _corhandle.Stop();
        _corhandle = Func.tweens.TypingEffect_RT2(str_Descript, TypingSeconds, Txt_Descript);
        _corArrow.Stop();
        _corArrow = Run(ArrowActiveC());
    }

    /// <summary>Shows the line along the foot, full, and drains it over these real seconds. It runs under the text alone, clear of a card shown beside it and of the arrow.</summary>
    public void ClosesIn(float seconds)
    {
        _corClosing.Stop();
        (Img_Closing.Width, Img_Closing.LocalX) = (Txt_Descript.Size.X - (2 * ClosingInset), Txt_Descript.LocalX);
        (Img_Closing.Fill, Img_Closing.Active) = (1, true);
        _corClosing = Run(ClosingC(seconds));
    }

    IEnumerator<Wait> ClosingC(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += Time.RealDelta)
        {
            Img_Closing.Fill = 1 - (passed / seconds);
            yield return Wait.Frame;
        }
        Img_Closing.Fill = 0;
    }

    public void TypingStop()
    {
        _corArrow.Stop();
        _corhandle.Stop();
        Txt_Descript.Text = str_Descript;
        Obj_Arrow.Active = ArrowCheck;
    }

    public void Update()
    {
        var box = Bounds.Transformed(ToWorld);
        if (restingPointer != Input.ScreenPoint)
            restingPointer = null;
        var covers = (restingPointer is null && box.Contains(Input.WorldPoint))
            || (GameMgr.Instance.SelectOfCard is { m_ClickCheck: true, m_CardUI.Img_CardBack: var held }
                && box.Overlaps(held.Bounds.Transformed(held.ToWorld)));
        var step = FadeSpeed * Time.RealDelta;
        Alpha = Txt_Descript.Alpha = Obj_Arrow.Alpha = Img_Closing.Alpha = Math.Clamp(covers ? Faint : 1, Alpha - step, Alpha + step);
    }

    IEnumerator<Wait> ArrowActiveC()
    {
        yield return Wait.For(_corhandle);
        Obj_Arrow.Active = ArrowCheck;
    }

    IEnumerator<Wait> BobC()
    {
        var home = Obj_Arrow.At;
        for (var passed = 0f; ; passed += Time.RealDelta)
        {
            Obj_Arrow.At = home + new Vector2(0, MathF.Abs(MathF.Sin(passed * 5)) * 8);
            yield return Wait.Frame;
        }
    }
}
