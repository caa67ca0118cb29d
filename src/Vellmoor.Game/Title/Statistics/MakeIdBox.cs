namespace Vellmoor.Game;

/// <summary>The box in which the player writes the name that the records show. A sign-in to the game service replaces it.</summary>
sealed class MakeIdBox : ScreenCanvas
{
    const int MaxLength = 20;

    readonly Group root;

    public MakeIdBox() : base(SortLayer.Windows + 30)
    {
        Name = nameof(MakeIdBox);
        root = Add(new Group { Name = "Obj_MakeId", Active = false });
        root.Add(new Dimmer { Clicked = Close });
        var page = root.Add(new Dialog("title.name.title", new(760, 380), Close));
        m_InputField = page.Add(new TextField(520, "title.name.hint") { At = new(0, 30), MaxLength = MaxLength });
        m_InputField.Submitted = _ => OK_Btn();
        page.Add(new TextButton("title.name.ok", OK_Btn, ButtonStyle.Green) { At = new(0, -110) });
    }

    public TextInput m_InputField { get; }
    public bool IsShown => root.Active;

    /// <summary>Called when a name has been taken, so that what shows it can follow.</summary>
    public Action? Named { get; set; }

    public void Show()
    {
        m_InputField.Text = SaveData.Profile.GameID ?? "";
        root.Active = true;
        m_InputField.Focus();
    }

    public void Close() => root.Active = false;

    /// <summary>A name that is not empty becomes the player's; an empty one changes nothing and the box stays.</summary>
    public void OK_Btn()
    {
        var name = m_InputField.Text.Trim();
        if (name == "")
            return;
        SaveData.Profile.GameID = name;
        Close();
        SaveData.Instance.Save();
        Named?.Invoke();
    }
}
