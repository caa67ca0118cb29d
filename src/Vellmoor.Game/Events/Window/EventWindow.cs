namespace Vellmoor.Game;

/// <summary>The look of an event, story or random: a title, a picture, the tale, and up to three choices.</summary>
abstract class EventWindow<TButton> : ScreenCanvas where TButton : ChoiceButton, new()
{
    const int Slots = 3;
    const float SlotStep = 106;
    static readonly Vector2 SlotsCentre = new(0, -236);

    protected EventWindow() : base(SortLayer.Windows)
    {
        Img_Fade = Add(new Dimmer(0.6f) { Active = false });
        // Each event has a picture of its own: the page comes over the dimmer once it is painted.
        var page = Add(new Dialog(null, new(1180, 900)) { Active = false, LocalY = -10, AppearsWhenPainted = true });
        (Obj_Main, Txt_Title) = (page, page.Title);
        page.Add(new Panel(new(592, 376), PanelStyle.Well) { At = new(-236, 166) });
        Img_illuste = page.Add(new Image { Size = new(576, 360), At = new(-236, 166) });
        Txt_Descript = page.Add(
            new Caption(TextStyle.DarkBody) { Size = new(440, 376), At = new(310, 166), Align = TextAlign.Left });
        page.Add(new Divider(1040) { LocalY = -52 });
        m_EventBtn = [.. Enumerable.Range(0, Slots).Select(_ => page.Add(new TButton()))];
    }

    /// <summary>The page, without the dimmer.</summary>
    public Node Obj_Main { get; }

    public Dimmer Img_Fade { get; }
    public Label Txt_Title { get; }
    public Label Txt_Descript { get; }
    public Image Img_illuste { get; }

    /// <summary>The slots, top to bottom. Those in use are active.</summary>
    public IReadOnlyList<TButton> m_EventBtn { get; }

    public bool IsShown => Obj_Main.Active;

    /// <summary>Shows the page over the dimmer. Call <see cref="ChoiceButton.Prepare"/> on the slots it returns.</summary>
    protected TButton[] Show(string title, string script, string picture, int choices)
    {
        (Txt_Title.Text, Txt_Descript.Text, Img_illuste.Sprite) = (title, script, Func.LoadSprite(picture));
        foreach (var (slot, button) in m_EventBtn.Index())
            button.Active = slot < choices;
        TButton[] shown = [.. m_EventBtn.Take(choices)];
        Layout.Column(SlotsCentre, SlotStep, shown);
        Obj_Main.Active = Img_Fade.Active = true;
        return shown;
    }

    protected void Hide()
    {
        foreach (var button in m_EventBtn)
            button.ShowPreview(false);
        Obj_Main.Active = Img_Fade.Active = false;
    }
}
