namespace Vellmoor.Game;

/// <summary>One answer to an event. Under the pointer it shows the card or the advisor that goes with it.</summary>
abstract class ChoiceButton : Group
{
    const float LockSeconds = 0.5f;
    const string ValueMark = "(A)", NameMark = "[&]";
    static readonly Vector2 PreviewPlace = new(765, 0);

    Routine unlocking;

    protected ChoiceButton()
    {
        Btn_mine = Add(new TextButton(null, BtnClick, ButtonStyle.Paper)
        {
            Size = new(1050, 96),
            ClickRefused = () => GameMgr._KeyMap.RefusedPress("an event's answer", "the city cannot meet it"),
        });
        (TextStyle.DarkBody with { Size = 26 }).ApplyTo(Txt_Descript);
        Txt_Descript.Wrap = true;
        Btn_mine.Pointer.Enter += () => ShowPreview(Btn_mine.Interactable);
        Btn_mine.Pointer.Exit += () => ShowPreview(false);
    }

    public TextButton Btn_mine { get; }
    public Label Txt_Descript => Btn_mine.Caption;
    public Card m_Card => field ??= Add(new Card { Active = false, UniformScale = 0.85f });
    public AdvisorNote m_AdIcon => field ??= Add(new AdvisorNote { Active = false });

    public int m_EventIndex { get; private set; }

    /// <summary>Which of the event's buttons this is, from 0.</summary>
    public int m_BtnIndex { get; private set; }

    public int m_EffectValue { get; set; }
    public bool m_CardCheck { get; private set; }
    public bool m_AdCheck { get; private set; }
    public bool m_Disable => !Btn_mine.Interactable;

    /// <summary>A click that was meant for the battlefield must not answer a window that has just opened.</summary>
    public bool m_Lock => unlocking.IsRunning;

    /// <summary>Whether the button is still locked as its window opens; a press on it then is logged as refused.</summary>
    protected bool RefusesWhileLocked()
    {
        if (m_Lock)
            GameMgr._KeyMap.RefusedPress("an event's answer", "its window is still opening");
        return m_Lock;
    }

    public static string FillValue(string text, int value) => text.Replace(ValueMark, $"{value}");

    /// <summary>The name takes the place of "[&amp;]", whole: a line does not end inside it.</summary>
    public static string FillName(string text, string name) => text.Replace(NameMark, Texts.Whole(name));

    /// <summary>Makes it an enabled, locked button with no preview; the value takes the place of "(A)".</summary>
    public void Prepare(int eventIndex, int button, string text, int value)
    {
        ShowPreview(false);
        (m_EventIndex, m_BtnIndex, m_EffectValue) = (eventIndex, button, value);
        (m_CardCheck, m_AdCheck, Btn_mine.Interactable) = (false, false, true);
        Txt_Descript.Text = FillValue(text, value);
        unlocking.Stop();
        unlocking = After(Wait.RealSeconds(LockSeconds), () => { });
    }

    /// <summary>The card's name takes the place of "[&amp;]".</summary>
    public void PreviewCard(int number)
    {
        m_Card.FixSetInfo(GameMgr._DeckMgr.Record(number));
        (m_CardCheck, m_Card.Active, m_Card.At) = (true, false, PreviewPlace - At);
        FillName(m_Card.m_Info.Name);
    }

    /// <summary>The advisor's name takes the place of "[&amp;]".</summary>
    public void PreviewAdvisor(int index)
    {
        m_AdIcon.EventIconSet(index);
        (m_AdCheck, m_AdIcon.At) = (true, PreviewPlace - At);
        FillName(AdvisorTable.Current[index].InText);
    }

    /// <param name="text">Null keeps the button's own text.</param>
    public void Disable(string? text = null)
    {
        Btn_mine.Interactable = false;
        Txt_Descript.Text = text ?? Txt_Descript.Text;
    }

    public void ShowPreview(bool shown)
    {
        if (m_CardCheck)
            m_Card.Active = shown;
        if (m_AdCheck)
            m_AdIcon.Active = shown;
    }

    /// <summary>Runs on every click of the enabled button, <see cref="m_Lock"/> or not.</summary>
    public abstract void BtnClick();

    void FillName(string name) => Txt_Descript.Text = FillName(Txt_Descript.Text, name);
}
